/*
 * Sends the requests about teams, their names, jerseys, line-ups and rewarded advertisements, and
 * files a callback for each answer. How an answer finds its request differs: a team look-up is
 * matched by the team id that the answer repeats, numbered requests by their echoed number, and
 * the rest by answer type alone, so only one of those can wait at a time. Static spam guards wrap
 * some requests and are shared by all callers. Some methods check their input first and then
 * either call back at once with MALFORMED or, for an empty list of user levels, do nothing.
 */
using AdKey = Frostvane.Protocol.Identifiers.NET.RequestRewardedAdvertisement;
using JerseyKey = Frostvane.Protocol.Identifiers.NET.RequestEditTeamJersey;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about a team and what belongs to it.</summary>
public static class TeamRequests
{
    /// <summary>
    /// The first type argument is the value the request is made with, here the team id, and the
    /// others are those of its callback. The two guards below follow the same pattern, each for its
    /// own request, so the three do not hold each other up.
    /// </summary>
    private static readonly RequestMessageSpamProtection<string, byte, TeamData?> teamMessageSpamProtection = new(
        RequestTeam
    );
    private static readonly RequestMessageSpamProtection<
        string,
        byte,
        TeamData?
    > teamClubInformationMessageSpamProtection = new(RequestTeamClubInformation);
    private static readonly RequestMessageSpamProtection<string, byte, TeamData?> teamPreparationMessageSpamProtection =
        new(RequestTeamPreparation);
    /// <summary>
    /// Built without a request because RequestChangeJerseyAsync hands one over with each call. The
    /// guard is not told the jersey id, so it cannot tell two changes apart: if a change to jersey
    /// 7 is under way, a call for jersey 9 sends nothing and completes with the answer for 7. Check
    /// the returned value rather than assume it is the jersey asked for.
    /// </summary>
    private static readonly RequestMessageSpamProtection<byte, int> changeJerseyMessageSpamProtection = new(null);

    // The rewarded-advertisement requests number themselves, the availability and the claim from one counter.
    private static ushort messageID;

    /// <summary>
    /// The id is given twice: once as the request's field and once as the key to look for in the
    /// answer's field, which has its own identifier. Requests for different teams can therefore
    /// wait side by side without numbers.
    /// </summary>
    public static void RequestTeam(string teamGUID, Action<byte, TeamData?>? callback) =>
        new BLXDatabase(ClientRequests.TEAM)
            .Add(NET.RequestTeam.TEAM_OBJECT_ID, teamGUID)
            .SendKeyed(ServerMessageType.TEAM, NET.ResponseTeam.TEAM_OBJECT_ID, teamGUID, callback, "Team");

    public static void RequestTeamWithSpamProtection(string teamID, Action<byte, TeamData?>? callback) =>
        teamMessageSpamProtection.SendRequest(teamID, callback);

    public static Task<(byte Code, TeamData? Value)> RequestTeamAsync(string teamGUID) =>
        Sending.ResultAsync<TeamData?>(done => RequestTeam(teamGUID, done));

    /// <summary>
    /// A null or empty id is left out and the message names no team. RequestTeam, in contrast,
    /// needs an id, because its answer is matched by it.
    /// </summary>
    public static void RequestTeamClubInformation(string? teamGUID, Action<byte, TeamData?>? callback) =>
        new BLXDatabase(ClientRequests.CLUB_INFO)
            .AddIfSet(NET.RequestClubInfo.TEAM_OBJECT_ID, teamGUID)
            .SendNumbered(ServerMessageType.CLUB_INFO, callback, "Club information");

    public static void RequestTeamClubInformationWithSpamProtection(string teamID, Action<byte, TeamData?>? callback) =>
        teamClubInformationMessageSpamProtection.SendRequest(teamID, callback);

    /// <summary>
    /// For the user's own team the message carries null instead of the id. The pending request
    /// keeps the real id under "teamID" in both cases, so the answer's handler can still tell which
    /// team was asked about.
    /// </summary>
    public static void RequestTeamPreparation(string teamGUID, Action<byte, TeamData?>? callback) =>
        new BLXDatabase(ClientRequests.TEAM_PREPARATION)
            .Add(
                NET.RequestTeamPreparation.TEAM_OBJECT_ID,
                DataCollection.TeamManager.IsMyTeam(teamGUID) ? null : teamGUID
            )
            .SendNumbered(
                ServerMessageType.TEAM_PREPARATION,
                Sending.Pending(callback, "Team preparation").With("teamID", teamGUID)
            );

    public static void RequestTeamPreparationWithSpamProtection(string teamGUID, Action<byte, TeamData?>? callback) =>
        teamPreparationMessageSpamProtection.SendRequest(teamGUID, callback);

    /// <summary>
    /// Not numbered, unlike the club information, so look-ups for several teams have to be made one
    /// after another. The same holds for RequestLineupAverage.
    /// </summary>
    public static void RequestTeamWinStreak(string? teamGUID, Action<byte, TeamData?>? callback) =>
        new BLXDatabase(ClientRequests.GET_WINNING_STREAK)
            .Add(NET.RequestGetWinningStreak.TEAM_OBJECT_ID, teamGUID)
            .Send(ServerMessageType.GET_WINNING_STREAK, callback, "Team win streak");

    public static void RequestLineupAverage(string? teamGUID, Action<byte, TeamData?>? callback) =>
        new BLXDatabase(ClientRequests.GET_LINEUP_SKILL_AVG)
            .Add(NET.RequestGetLineupAvg.TEAM_OBJECT_ID, teamGUID)
            .Send(ServerMessageType.GET_LINEUP_SKILL_AVG, callback, "Lineup average");

    public static void RequestCoachHelp(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.COACH_HELP).Send(ServerMessageType.COACH_HELP, callback, "Autopick");

    /// <summary>
    /// A type or cost of 0 is left out of the message, but the type is stored for the handler even
    /// then. With type 0 and cost 500, the message holds only the cost, while "targetType" is still
    /// 0.
    /// </summary>
    public static void RequestTransferOffers(byte type, ushort expectedCost, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.NEW_TRANSFER_OFFERS)
            .AddIfSet(NET.RequestNewTransferOffers.REQUEST_TYPE, type)
            .AddIfSet(NET.RequestNewTransferOffers.EXPECTED_COST, expectedCost)
            .Send(
                ServerMessageType.NEW_TRANSFER_OFFERS,
                Sending.Pending(callback, "Transfer offers").With("targetType", type)
            );

    public static void RequestTeamUsernames(
        IEnumerable<string> teamGUIDs,
        Action<byte, List<TeamUsernameData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.TEAM_USERNAME)
            .AddTeams(teamGUIDs)
            .SendNumbered(ServerMessageType.TEAM_USERNAME, callback, "Team username");

    /// <summary>An empty list sends nothing and calls nobody.</summary>
    public static void RequestUserLevels(
        IReadOnlyCollection<string> teamGUIDs,
        Action<byte, List<UserLevelData>?>? callback
    )
    {
        // The parameter is a collection with a known count, so this test does not have to run
        // through a sequence. RequestTeamUsernames takes a plain sequence and makes no such test.
        if (teamGUIDs.Count > 0)
            new BLXDatabase(ClientRequests.REQUEST_USER_LEVEL)
                .AddTeams(teamGUIDs)
                .SendNumbered(ServerMessageType.USER_LEVEL, callback, "User level");
    }

    public static void RequestEditTeamName(string? newTeamName, Action<byte, long>? callback)
    {
        // The callback runs here, before the method returns, with 0 as the second value. A name of
        // blanks passes this test and is left to the server.
        if (string.IsNullOrEmpty(newTeamName))
            callback?.Invoke(ResponseCode.MALFORMED, 0);
        else
            new BLXDatabase(ClientRequests.EDIT_TEAM_NAME)
                .Add(NET.RequestEditTeamName.NEW_TEAM_NAME, newTeamName)
                .Send(ServerMessageType.EDIT_TEAM_NAME, callback, "Edit team name");
    }

    public static void RequestEditTeamJersey(
        string? color1,
        string? color2,
        string? color3,
        int emblemID,
        int symbolID,
        Action<byte>? callback
    )
    {
        // One missing colour refuses the whole change, and nothing is sent. The emblem and symbol
        // ids are not checked, and they are added even when 0, since Add is used for them.
        if (string.IsNullOrEmpty(color1) || string.IsNullOrEmpty(color2) || string.IsNullOrEmpty(color3))
            callback?.Invoke(ResponseCode.MALFORMED);
        else
            new BLXDatabase(ClientRequests.EDIT_TEAM_JERSEY)
                .Add(JerseyKey.COLOR_1, color1)
                .Add(JerseyKey.COLOR_2, color2)
                .Add(JerseyKey.COLOR_3, color3)
                .Add(JerseyKey.SHAPE, emblemID)
                .Add(JerseyKey.MOTIF, symbolID)
                .Send(ServerMessageType.EDIT_TEAM_JERSEY, callback, "Edit team jersey");
    }

    public static void RequestIsRewardedAdvertisementAvailableForGame(
        string? gameID,
        byte rewardLimit,
        Action<byte, RewardedAdvertismentResponse?>? callback
    ) => RequestAdvertisement(gameID, claim: false, rewardLimit, callback);

    /// <summary>
    /// With a null or empty game id the task still completes, with MALFORMED and no value, because
    /// RequestAdvertisement calls back in that case too.
    /// </summary>
    public static Task<(
        byte Code,
        RewardedAdvertismentResponse? Value
    )> RequestIsRewardedAdvertisementAvailableForGameAsync(string? gameID, byte rewardLimit) =>
        Sending.ResultAsync<RewardedAdvertismentResponse?>(done =>
            RequestAdvertisement(gameID, claim: false, rewardLimit, done)
        );

    /// <summary>
    /// Differs from the availability request only in the claim flag; both wait for the same answer
    /// type and are told apart by number.
    /// </summary>
    public static void RequestClaimAdvertisementReward(
        string? gameID,
        byte rewardLimit,
        Action<byte, RewardedAdvertismentResponse?>? callback
    ) => RequestAdvertisement(gameID, claim: true, rewardLimit, callback);

    public static void RequestRefreshInventory(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.INVENTORY).Send(ServerMessageType.INVENTORY, callback);

    /// <summary>
    /// Jersey id 0 is left out of the message yet stored under "jerseyID", so the handler sees the
    /// id that was passed. This method does not go through the spam guard; only the task version
    /// does.
    /// </summary>
    public static void RequestChangeJersey(int jerseyID, Action<byte, int>? callback) =>
        new BLXDatabase(ClientRequests.JERSEY_MANAGER_CHANGE_JERSEY)
            .AddIfSet(NET.RequestJerseyManagerChangeJersey.JERSEY_ID, jerseyID)
            .SendNumbered(
                ServerMessageType.JERSEY_MANAGER_CHANGE_JERSEY,
                Sending.Pending(callback).With("jerseyID", jerseyID)
            );

    /// <summary>While a change is under way this sends nothing and completes with that change's answer.</summary>
    public static Task<(byte Code, int Value)> RequestChangeJerseyAsync(int jerseyID) =>
        Sending.ResultAsync<int>(done =>
            changeJerseyMessageSpamProtection.SendRequest(answered => RequestChangeJersey(jerseyID, answered), done)
        );

    /// <summary>
    /// A location of 0 is left out. The task's own callback is filed directly with the numbered
    /// request, without a lock text.
    /// </summary>
    public static Task<(byte Code, SponsorAdvertisementInformation? Value)> RequestSponsorAdvertisementInformationAsync(
        byte location
    ) =>
        Sending.ResultAsync<SponsorAdvertisementInformation?>(done =>
            new BLXDatabase(ClientRequests.SPONSOR_ADVERTISEMENT_INFORMATION)
                .AddIfSet(NET.RequestSponsorAdvertisementInformation.LOCATION, location)
                .SendNumbered(ServerMessageType.SPONSOR_ADVERTISEMENT_INFORMATION, done)
        );

    private static void RequestAdvertisement(
        string? gameID,
        bool claim,
        byte rewardLimit,
        Action<byte, RewardedAdvertismentResponse?>? callback
    )
    {
        if (string.IsNullOrEmpty(gameID))
        {
            // Refused before the counter is touched, so no number is used up by a request that is
            // never sent.
            callback?.Invoke(ResponseCode.MALFORMED, null);
            return;
        }
        // The claim flag is sent only when true, so a message without it asks about availability.
        // The limit is always added, even when 0. The counter has to be passed by reference: with
        // messageID at 4, this request goes out as 4 and the next one as 5, whereas a copy would
        // give both the same number and mix up their answers.
        new BLXDatabase(ClientRequests.REWARDED_ADVERTISEMENTS)
            .Add(AdKey.GAME_ID, gameID)
            .AddIfSet(AdKey.CLAIM_REWARD, claim)
            .Add(AdKey.LIMIT, rewardLimit)
            .SendNumberedFrom(ref messageID, ServerMessageType.REWARDED_ADVERTISEMENTS, Sending.Pending(callback));
    }
}
