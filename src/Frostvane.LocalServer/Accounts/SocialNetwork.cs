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

/// <summary>
/// The stand-in for the social network that clients sign in to: it signs a device's member in, tells who holds an
/// access token, and takes app invites. The game server asks it whose token a link request carries.
/// </summary>
public static class SocialNetwork
{
    private const int MinDeviceLength = 16;
    private const int MaxBodyBytes = 4096;
    private const int MaxInviteLength = 500;

    /// <summary>How long an access token is given out for, as the network's tokens are.</summary>
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);

    private static readonly string[] FirstNames = ["Alva", "Elin", "Oskar", "Nils", "Maja", "Linnea", "Viktor", "Hugo"];
    private static readonly string[] LastNames = ["Lindqvist", "Sandberg", "Holm", "Ek", "Nyström", "Åberg", "Falk"];

    /// <summary>Signs the device's member in, making the member at its first sign-in; a fresh token each time, with the
    /// moment it expires.</summary>
    public static (string Token, SocialMember Member, DateTime Expires) SignIn(World world, string device)
    {
        var members = world.Table<SocialMember>();
        var deviceHash = Secrets.Digest(device);
        var member =
            members.All.FirstOrDefault(known => known.DeviceHash == deviceHash)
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
        var token = Secrets.NewToken();
        member.TokenHash = Secrets.Digest(token);
        members[member.Id] = member;
        return (token, member, world.Now + TokenLifetime);
    }

    public static SocialMember? Holder(World world, string? token) =>
        string.IsNullOrEmpty(token)
            ? null
            : world.Table<SocialMember>().All.FirstOrDefault(member => member.TokenHash == Secrets.Digest(token));

    /// <summary>Serves "sign-in" (POST), "me" (GET) and "app-requests" (POST) under the network's address.</summary>
    public static async Task AnswerAsync(HttpContext http, GameServer game, string path)
    {
        var request = http.Request;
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
                var (token, member, expires) = game.Run(world => SignIn(world, device));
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
                if (game.Run(world => Holder(world, Bearer(request))) is not { } me)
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
                var sent = game.Run(world =>
                {
                    if (Holder(world, bearer) is not { } sender)
                        return false;
                    sender.SentInvites.Add(message);
                    world.Table<SocialMember>()[sender.Id] = sender;
                    return true;
                });
                if (!sent)
                {
                    http.Response.StatusCode = StatusCodes.Status401Unauthorized;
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
