using System.Security.Cryptography;
using System.Text;

namespace Frostvane.Protocol.Chat;

/// <summary>
/// What a club shows the plain chat socket in place of its session token, which never crosses it: the club's id, a
/// fresh random value and a code over both, keyed by a key that only the token gives. The chat server holds that key
/// for as long as the club's game session is logged in, takes each ticket once, and none from a club without one.
/// </summary>
public static class ChatTicket
{
    /// <summary>The header of the socket's opening request that carries the ticket.</summary>
    public const string Header = "Authorization";

    /// <summary>The scheme before the ticket in the header.</summary>
    public const string Scheme = "Ticket";

    /// <summary>The reason with which the chat server turns a club away.</summary>
    public const string Refusal = "Invalid username or password";

    /// <summary>The key that a session token gives for its tickets.</summary>
    public static byte[] Key(string sessionToken) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(sessionToken), "chat ticket"u8);

    /// <summary>A new ticket for the club, from its session token.</summary>
    public static string Make(string clubId, string sessionToken)
    {
        var nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        return $"{clubId}.{nonce}.{Code(Key(sessionToken), clubId, nonce)}";
    }

    /// <summary>The club and the fresh value of a ticket that is well formed; nothing is checked yet.</summary>
    public static (string ClubId, string Nonce)? Read(string? ticket) =>
        ticket?.Split('.') is [{ Length: > 0 and <= 64 } club, { Length: 32 } nonce, { Length: 64 }]
            ? (club, nonce)
            : null;

    /// <summary>Whether the ticket was made with the token that gave the key.</summary>
    public static bool Matches(string ticket, byte[] key) =>
        ticket.Split('.') is [var club, var nonce, var code]
        && CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Code(key, club, nonce)),
            Encoding.ASCII.GetBytes(code)
        );

    private static string Code(byte[] key, string clubId, string nonce) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{clubId}.{nonce}")));
}
