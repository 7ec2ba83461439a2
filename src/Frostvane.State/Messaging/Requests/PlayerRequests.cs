using CoachKey = Frostvane.Protocol.Identifiers.NET.RequestChangeCoach;
using SignKey = Frostvane.Protocol.Identifiers.NET.RequestSignPlayer;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about one player or coach.</summary>
public static class PlayerRequests
{
    public static void RequestStartPlayerAnalysis(PlayerData player, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.ANALYZE_PLAYER_POTENTIAL)
            .Add(NET.RequestPlayerPotentialAnalyze.PLAYER_ID, player.PlayerGUID)
            .Send(
                ServerMessageType.ANALYZE_PLAYER_POTENTIAL,
                Sending.Pending(callback, "Player analysis").With("targetPlayer", player)
            );

    public static void RequestPlayerFinishAnalysis(PlayerData player, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.COIN_PLAYER_ANALYZE)
            .Add(NET.RequestCoinPlayerPotentialAnalyze.PLAYER_ID, player.PlayerGUID)
            .Send(ServerMessageType.COIN_PLAYER_POTENTIAL_ANALYZE, callback, "Finish player analysis");

    public static void RequestPlayerAnalyzeResults(PlayerData player, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.GET_PLAYER_ANALYZE_RESULT)
            .Add(NET.RequestPlayerPotentialAnalyzeResult.PLAYER_ID, player.PlayerGUID)
            .Send(ServerMessageType.GET_PLAYER_POTENTIAL_ANALYZE_RESULT, callback, "Player analysis result");

    public static void RequestActivateSpecialSkill(
        PlayerData player,
        byte skillIndex,
        Action<byte, List<ItemData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.ACTIVATE_SPECIAL_SKILL)
            .Add(NET.RequestActivateSpecialSkill.PLAYER_ID, player.PlayerGUID)
            .AddIfSet(NET.RequestActivateSpecialSkill.SKILL_INDEX, skillIndex)
            .Send(ServerMessageType.ACTIVATE_SPECIAL_SKILL, callback, "Claim Player analysis reward");

    public static void RequestFirePlayer(PlayerData player, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.KICK_PLAYER)
            .Add(NET.RequestKickPlayer.ACCOUNT_TYPE, AccountType.CASH)
            .Add(NET.RequestKickPlayer.PLAYER_GUID, player.PlayerGUID)
            .Send(ServerMessageType.KICK_PLAYER, callback, "Fire player");

    public static void RequestSignPlayer(
        PlayerData player,
        int bid,
        int days,
        bool allowCoinToCashConversion,
        Action<byte>? callback
    ) =>
        new BLXDatabase(ClientRequests.SIGN_PLAYER)
            .Add(SignKey.PLAYER_GUID, player.PlayerGUID)
            .Add(SignKey.BID, bid)
            .Add(SignKey.DAYS_TO_SIGN, days)
            .AddIfSet(SignKey.ALLOW_COIN_TO_CASH_CONVERSION, allowCoinToCashConversion)
            .SendNumbered(ServerMessageType.SIGN_PLAYER, callback, "Sign player");

    public static void RequestChangeCoach(
        PlayerData? coach,
        int bid,
        int days,
        bool allowCoinToCashConversion,
        Action<byte>? callback
    )
    {
        if (coach is not null)
            new BLXDatabase(ClientRequests.CHANGE_COACH)
                .Add(CoachKey.COACH_PLAYER_ID, coach.PlayerGUID)
                .Add(CoachKey.COACH_CASH_BID, bid)
                .Add(CoachKey.CONTRACT_LENGTH_DAYS, days)
                .AddIfSet(CoachKey.ALLOW_COIN_TO_CASH_CONVERSION, allowCoinToCashConversion)
                .SendNumbered(ServerMessageType.CHANGE_COACH, callback, "Change coach");
    }

    public static void RequestRefreshCoaches(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.CHANGE_COACH).SendNumbered(
            ServerMessageType.CHANGE_COACH,
            callback,
            "Refresh coach"
        );

    public static void RequestPlayer(string teamGUID, string playerGUID, Action<byte, PlayerData?>? callback) =>
        new BLXDatabase(ClientRequests.PLAYER)
            .Add(NET.RequestPlayer.TEAM_ID, teamGUID)
            .Add(NET.RequestPlayer.PLAYER_GUID, playerGUID)
            .Send(ServerMessageType.PLAYER, callback, "Player");

    public static void RequestSignOnboardingPlayer(PlayerData player, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.SIGN_ONBOARDING_TEAM_MEMBER)
            .Add(NET.RequestSignOnboardingTeamMember.PLAYER_GUID, player.PlayerGUID)
            .Send(ServerMessageType.SIGN_ONBOARDING_TEAM_MEMBER, callback, "Sign player");
}
