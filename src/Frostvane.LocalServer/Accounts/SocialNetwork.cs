using System.Text.Json;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Microsoft.AspNetCore.Http;

namespace Frostvane.LocalServer.Accounts;

/// <summary>A member of the stand-in social network: one per device that signs in, known by a secret of that device.</summary>
public sealed class SocialMember
{
    public required string Id { get; init; }
    public required string DeviceHash { get; init; }
    public required string FirstName { get; init; }
    public required string LastName { get; init; }

    /// <summary>The access token of the last sign-in; a new sign-in replaces it.</summary>
    public string? TokenHash { get; set; }

    public List<string> SentInvites { get; init; } = [];
}

/// <summary>Finds a member of the social network by a digest of its device or of its token: "device:" or "token:" and
/// the digest.</summary>
public sealed class SocialKey
{
    public required string Id { get; init; }
    public required string MemberId { get; init; }
}

/// <summary>
/// The stand-in for the social network that clients sign in to: it signs a device's member in, tells who holds an
/// access token, and takes app invites. The game server asks it whose token a link request carries.
/// </summary>
public static class SocialNetwork
{
    private const int MinDeviceLength = 16;
    private const int MaxBodyBytes = 4096;
    private const int MaxInviteLength = 500;

    // A member's invites beyond this many are forgotten, the oldest first.
    internal const int InvitesKept = 100;

    /// <summary>How long an access token is given out for, as the network's tokens are.</summary>
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);

    private static readonly string[] FirstNames = ["Alva", "Elin", "Oskar", "Nils", "Maja", "Linnea", "Viktor", "Hugo"];
    private static readonly string[] LastNames = ["Lindqvist", "Sandberg", "Holm", "Ek", "Nyström", "Åberg", "Falk"];

    /// <summary>Signs the device's member in, making the member at its first sign-in; a fresh token each time, with the
    /// moment it expires.</summary>
    public static (string Token, SocialMember Member, DateTime Expires) SignIn(World world, string device)
    {
        var token = Secrets.NewToken();
        return SignIn(world, Secrets.Digest(device), token, Secrets.Digest(token));
    }

    // The digests are made before the server's lock is taken.
    private static (string Token, SocialMember Member, DateTime Expires) SignIn(
        World world,
        string deviceHash,
        string token,
        string tokenHash
    )
    {
        var members = world.Table<SocialMember>();
        var keys = world.Table<SocialKey>();
        var member =
            (keys.Peek(DeviceKey(deviceHash)) is { } known ? members.Peek(known.MemberId) : null)
            ?? new SocialMember
            {
                // Numeric, as the network's user ids are.
                Id = (world.Random.NextInt64(1_000_000_000_000, 9_999_999_999_999)).ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                ),
                DeviceHash = deviceHash,
                FirstName = FirstNames[world.Random.Next(FirstNames.Length)],
                LastName = LastNames[world.Random.Next(LastNames.Length)],
            };
        if (member.TokenHash is { } replaced)
            keys.Remove(TokenKey(replaced));
        member.TokenHash = tokenHash;
        members[member.Id] = member;
        keys[DeviceKey(deviceHash)] = new SocialKey { Id = DeviceKey(deviceHash), MemberId = member.Id };
        keys[TokenKey(tokenHash)] = new SocialKey { Id = TokenKey(tokenHash), MemberId = member.Id };
        return (token, member, world.Now + TokenLifetime);
    }

    public static SocialMember? Holder(World world, string? token) =>
        string.IsNullOrEmpty(token) ? null : HolderOfDigest(world, Secrets.Digest(token));

    private static SocialMember? HolderOfDigest(World world, string? tokenHash) =>
        tokenHash is not null
        && world.Table<SocialKey>().Peek(TokenKey(tokenHash)) is { } key
        && world.Table<SocialMember>().Peek(key.MemberId) is { } member
        && member.TokenHash == tokenHash
            ? member
            : null;

    private static string DeviceKey(string deviceHash) => $"device:{deviceHash}";

    private static string TokenKey(string tokenHash) => $"token:{tokenHash}";

    /// <summary>Gives the members of a world from before the keys their keys.</summary>
    internal static void Register(World world) =>
        world.On<WorldStarted>(_ =>
        {
            var keys = world.Table<SocialKey>();
            foreach (var member in world.Table<SocialMember>().All.ToList())
            {
                if (keys.Peek(DeviceKey(member.DeviceHash)) is null)
                    keys[DeviceKey(member.DeviceHash)] = new()
                    {
                        Id = DeviceKey(member.DeviceHash),
                        MemberId = member.Id,
                    };
                if (member.TokenHash is { } hash && keys.Peek(TokenKey(hash)) is null)
                    keys[TokenKey(hash)] = new() { Id = TokenKey(hash), MemberId = member.Id };
            }
        });

    /// <summary>
    /// What the network lets through: sign-ins from one address and from all together, and invites from one member, so
    /// many within a window; a player who signs in now and then and invites a few friends meets none of them.
    /// </summary>
    public sealed class Limits
    {
        private readonly Lock gate = new();
        private readonly Throttle signInsByAddress = new(20, TimeSpan.FromMinutes(10));
        private readonly Throttle signIns = new(120, TimeSpan.FromMinutes(1));
        private readonly Throttle invites = new(20, TimeSpan.FromMinutes(1));

        internal bool AllowSignIn(string address, DateTime now)
        {
            lock (gate)
            {
                if (!signInsByAddress.Allows(address, now) || !signIns.Allows("", now))
                    return false;
                signInsByAddress.Count(address, now);
                signIns.Count("", now);
                return true;
            }
        }

        internal bool AllowInvite(string memberId, DateTime now)
        {
            lock (gate)
                return invites.Allow(memberId, now);
        }
    }

    /// <summary>Serves "sign-in" (POST), "me" (GET) and "app-requests" (POST) under the network's address.</summary>
    public static async Task AnswerAsync(HttpContext http, GameServer game, Limits limits, string path)
    {
        var request = http.Request;
        var address = http.Connection.RemoteIpAddress?.ToString() ?? "";
        switch (path.Split('?')[0])
        {
            case "sign-in" when HttpMethods.IsPost(request.Method):
                if (
                    await ReadAsync(http) is not { } signIn
                    || Text(signIn, "device") is not { Length: >= MinDeviceLength } device
                )
                {
                    http.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }
                if (!limits.AllowSignIn(address, game.Now))
                {
                    http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                    return;
                }
                var (deviceHash, fresh) = (Secrets.Digest(device), Secrets.NewToken());
                var freshHash = Secrets.Digest(fresh);
                var (token, member, expires) = game.Run(world => SignIn(world, deviceHash, fresh, freshHash));
                await http.Response.WriteAsJsonAsync(
                    new
                    {
                        access_token = token,
                        user_id = member.Id,
                        expires_at = DateTime.SpecifyKind(expires, DateTimeKind.Utc),
                    }
                );
                return;

            case "me" when HttpMethods.IsGet(request.Method):
                var digest = Bearer(request) is { Length: > 0 } shown ? Secrets.Digest(shown) : null;
                if (game.Run(world => HolderOfDigest(world, digest)) is not { } me)
                {
                    http.Response.StatusCode = StatusCodes.Status401Unauthorized;
                    return;
                }
                var fields = (request.Query["fields"].ToString() is { Length: > 0 } asked ? asked : "id").Split(',');
                var profile = new Dictionary<string, string>();
                foreach (var field in fields)
                {
                    if (field == "id")
                        profile["id"] = me.Id;
                    else if (field == "first_name")
                        profile["first_name"] = me.FirstName;
                    else if (field == "last_name")
                        profile["last_name"] = me.LastName;
                }
                await http.Response.WriteAsJsonAsync(profile);
                return;

            case "app-requests" when HttpMethods.IsPost(request.Method):
                var bearer = Bearer(request);
                var invite = await ReadAsync(http);
                var message = invite is null ? null : Text(invite.Value, "message");
                if (message is not { Length: > 0 and <= MaxInviteLength })
                {
                    http.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }
                var bearerHash = bearer is { Length: > 0 } ? Secrets.Digest(bearer) : null;
                var now = game.Now;
                var sent = game.Run(world =>
                {
                    if (HolderOfDigest(world, bearerHash) is not { } sender)
                        return StatusCodes.Status401Unauthorized;
                    if (!limits.AllowInvite(sender.Id, now))
                        return StatusCodes.Status429TooManyRequests;
                    sender.SentInvites.Add(message);
                    if (sender.SentInvites.Count > InvitesKept)
                        sender.SentInvites.RemoveRange(0, sender.SentInvites.Count - InvitesKept);
                    world.Table<SocialMember>()[sender.Id] = sender;
                    return StatusCodes.Status200OK;
                });
                if (sent != StatusCodes.Status200OK)
                {
                    http.Response.StatusCode = sent;
                    return;
                }
                await http.Response.WriteAsJsonAsync(new { sent = true });
                return;

            default:
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
        }
    }

    private static string? Bearer(HttpRequest request) =>
        request.Headers.Authorization.ToString() is { } header && header.StartsWith("Bearer ", StringComparison.Ordinal)
            ? header["Bearer ".Length..].Trim()
            : null;

    // A body of any transfer encoding, read only up to its limit.
    private static async Task<JsonElement?> ReadAsync(HttpContext http)
    {
        if (http.Request.ContentLength is > MaxBodyBytes)
            return null;
        var buffer = new byte[MaxBodyBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await http.Request.Body.ReadAsync(buffer.AsMemory(length))) > 0)
            length += read;
        if (length > MaxBodyBytes)
            return null;
        try
        {
            using var document = JsonDocument.Parse(buffer.AsMemory(0, length));
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement body, string name) =>
        body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
