using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;

namespace Frostvane.LocalServer.Development.Arena;

/// <summary>Names the arena: the first name is free, every later one costs the rename price in coins.</summary>
internal static class ArenaNaming
{
    /// <summary>As many characters as the rename dialog lets the player type.</summary>
    public const int MaxLength = 20;

    public static void Register(Routes routes) =>
        routes.On(ClientRequests.SET_ARENA_NAME, ServerMessageType.SET_ARENA_NAME, Rename);

    private static void Rename(Request request)
    {
        var club = request.World.Table<Club>()[request.ClubId];
        // The client sends the name with its line breaks made blanks and trimmed; so is it kept.
        var name = (request.Message.GetString(NET.RequestSetArenaName.ARENA_NAME) ?? throw Refusal.Malformed())
            .Replace('\n', ' ')
            .Replace('\r', ' ')
            .Trim();
        Refusal.Unless(Wording.IsName(name) && name.Length <= MaxLength, ResponseCode.REJECTED);
        Refusal.Unless(!Wording.IsProfane(name), NET.ResponseSetArenaName.ResponseCode.PROFANITY_DETECTED);
        if (club.ArenaName.Length > 0)
            club.Wallet.PayCoins(ClubBalance.Current.Login.Bytes["RENAME_ARENA_COIN_PRICE"]);
        club.ArenaName = name;
    }
}
