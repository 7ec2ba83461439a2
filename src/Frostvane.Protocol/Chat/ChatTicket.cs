using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Frostvane.Protocol.Chat;

/// <summary>
/// What a club shows the plain chat socket in place of its session token, which never crosses it: the club's id, the
/// moment it was made on the server's clock, a fresh random value and a code over them, keyed by a key that only the
/// token gives. The chat server holds that key for as long as the club's game session is logged in, and takes a ticket
/// once, within a minute of its making and only when it was made after that login; none from a club without one.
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

    /// <summary>How long a ticket may wait before it is shown.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    /// <summary>A new ticket for the club, from its session token, made at the moment given on the server's clock.</summary>
    public static string Make(string clubId, string sessionToken, DateTime made)
    {
        var stamp = new DateTimeOffset(DateTime.SpecifyKind(made, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
        var body = $"{clubId}.{stamp.ToString(CultureInfo.InvariantCulture)}.{Nonce()}";
        return $"{body}.{Code(Key(sessionToken), body)}";
    }

    private static string Nonce() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>The club, the moment of making and the fresh value of a ticket that is well formed; nothing is checked
    /// yet.</summary>
    public static (string ClubId, DateTime Made, string Nonce)? Read(string? ticket) =>
        ticket?.Split('.')
            is [{ Length: > 0 and <= 64 } club, { Length: > 0 and <= 15 } stamp, { Length: 32 } nonce, { Length: 64 }]
        && long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var milliseconds)
        && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? (club, DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime, nonce)
            : null;

    /// <summary>Whether the ticket was made with the token that gave the key.</summary>
    public static bool Matches(string ticket, byte[] key) =>
        ticket.LastIndexOf('.') is > 0 and var end
        && CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Code(key, ticket[..end])),
            Encoding.ASCII.GetBytes(ticket[(end + 1)..])
        );

    private static string Code(byte[] key, string body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(body)));
}
