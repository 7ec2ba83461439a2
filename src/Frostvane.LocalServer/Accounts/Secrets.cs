/*
 * Turns random tokens and codes into an unsalted digest that can be looked up by value, and
 * passwords into a salted, slow hash that Matches recomputes to compare.
 */
using System.Security.Cryptography;
using System.Text;

namespace Frostvane.LocalServer.Accounts;

/// <summary>Makes tokens and codes, and the hashes under which they and passwords are stored.</summary>
public static class Secrets
{
    /// <summary>
    /// Not stored with the hash, so changing it makes existing password hashes stop matching.
    /// </summary>
    private const int Iterations = 210_000;

    public static string NewToken() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    /// <summary>Short enough to type, without characters that look alike.</summary>
    public static string NewRecoveryCode() => RandomNumberGenerator.GetString("ABCDEFGHJKLMNPQRSTUVWXYZ23456789", 8);

    public static string Digest(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        // Two hex parts, 32 and 64 characters, which Matches splits at the colon.
        return $"{Convert.ToHexString(salt)}:{Convert.ToHexString(Stretch(password, salt))}";
    }

    /// <summary>
    /// Null, or anything but two parts, is false; a part that isn't hex throws.
    /// </summary>
    public static bool Matches(string password, string? stored) =>
        stored?.Split(':') is [var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Stretch(password, Convert.FromHexString(salt)),
            Convert.FromHexString(hash)
        );

    private static byte[] Stretch(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA512, 32);
}
