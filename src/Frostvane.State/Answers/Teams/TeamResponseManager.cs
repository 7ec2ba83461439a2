/*
 * Applies the answers about teams to the shared team, facility, jersey, account and advertisement
 * data, and gives the requester what it asked for. The constructor ties each message type to a
 * handler: those added with AddQuery return the result, those added with AddUpdate only change
 * state, and those added with AddResponseConnection get the code and report the outcome
 * themselves, through the callback or an event. Handlers whose answer names a team find it with
 * TeamNamedBy; most others work on MyTeam. Coins spent on a change are taken off here, when its
 * answer is handled.
 */
using AdKey = Frostvane.Protocol.Identifiers.NET.ResponseRewardedAdvertisement;
using AverageKey = Frostvane.Protocol.Identifiers.NET.ResponseGetLineupAvg;
using JerseyKey = Frostvane.Protocol.Identifiers.NET.ResponseEditTeamJersey;

namespace Frostvane.State.Answers.Teams;

/// <summary>Handles the answers about teams, the user's own club above all.</summary>
public sealed class TeamResponseManager : ResponseManager
{
    public TeamResponseManager()
    {
        AddQuery(ServerMessageType.TEAM, TeamResponse);
        AddQuery(ServerMessageType.CLUB_INFO, TeamClubInformationResponse);
        AddQuery(ServerMessageType.GET_LINEUP_SKILL_AVG, TeamLineupSkillAverageResponse);
        AddQuery(ServerMessageType.GET_WINNING_STREAK, TeamWinningStreakResponse);
        AddResponseConnection(ServerMessageType.TEAM_PREPARATION, TeamPreparationResponse);
        AddUpdate(ServerMessageType.COACH_HELP, CoachHelpResponse);
        AddUpdate(ServerMessageType.NEW_TRANSFER_OFFERS, NewTransferOffersResponse);
        AddQuery(ServerMessageType.USER_LEVEL, UserLevelResponse);
        AddQuery(ServerMessageType.TEAM_USERNAME, TeamUsernameResponse);
        AddQuery(ServerMessageType.EDIT_TEAM_NAME, EditTeamNameResponse);
        AddUpdate(ServerMessageType.EDIT_TEAM_JERSEY, EditTeamJerseyResponse);
        AddResponseConnection(ServerMessageType.SEASON_SUMMARY, HandleSeasonSummaryResponse);
        AddResponseConnection(ServerMessageType.REWARDED_ADVERTISEMENTS, HandleRewardedAdvertisementResponse);
        AddUpdate(ServerMessageType.INVENTORY, RefreshInventoryResponse);
        AddQuery(ServerMessageType.JERSEY_MANAGER_CHANGE_JERSEY, HandleChangeJerseyResponse);
        AddQuery(ServerMessageType.SPONSOR_ADVERTISEMENT_INFORMATION, HandleSponsorAdvertisementInformationResponse);
    }

    private static TeamManager Teams => DataCollection.TeamManager;

    /// <summary>
    /// A GUID not met before gets a new team record, so null means only that the answer named no
    /// team. The handlers pass that null on as their result.
    /// </summary>
    private static TeamData? TeamNamedBy(IBLXObject message, ushort key) =>
        message.TryGetString(key, out var teamGUID) ? Teams.GetOrCreate(teamGUID) : null;

    private static TeamData? TeamResponse(BLXDatabase message, ResponseData request)
    {
        if (TeamNamedBy(message, NET.ResponseTeam.TEAM_OBJECT_ID) is not { } team)
            return null;

        team.UpdateFull(message);
        // The account's TeamObjectID is filled in by the login answer. Only a match lets the
        // reader write to the user's own data, so opening another club changes that club's record
        // alone.
        if (team.TeamGUID == DataCollection.Account.TeamObjectID)
            OwnClubReader.Read(message, team);
        return team;
    }

    /// <summary>
    /// Without a team ID the update is skipped and the result is null.
    /// </summary>
    private static TeamData? TeamClubInformationResponse(BLXDatabase message, ResponseData request)
    {
        var team = TeamNamedBy(message, NET.ResponseClubInfo.TEAM_OBJECT_ID);
        team?.ClubInfo.Update(message);
        return team;
    }

    private static TeamData? TeamLineupSkillAverageResponse(BLXDatabase message, ResponseData request)
    {
        var team = TeamNamedBy(message, AverageKey.TEAM_OBJECT_ID);
        // The average is optional and the old one stays without it; the ratings are handed on
        // either way. The conditional assignment does nothing when no team was named.
        if (message.TryGetByte(AverageKey.TEAM_LINEUP_SKILL_AVG, out var average))
            team?.CurrentSkillAverage = average;
        team?.UpdateRatings(message, AverageKey.ATTACK_VALUE, AverageKey.DEFENSE_VALUE, AverageKey.GOALIE_VALUE);
        return team;
    }

    private static TeamData? TeamWinningStreakResponse(BLXDatabase message, ResponseData request)
    {
        var team = TeamNamedBy(message, NET.ResponseGetWinningStreak.TEAM_OBJECT_ID);
        // A streak of 0 is stored like any other; only a missing one leaves the old value.
        if (message.TryGetInt16(NET.ResponseGetWinningStreak.WINNING_STREAK, out var streak))
            team?.WinningStreak = streak;
        return team;
    }

    private static void TeamPreparationResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code != ResponseCode.SUCCEEDED)
        {
            request.Callback(code);
            return;
        }

        request.TryGet("teamID", out string? teamGUID);
        // The team is known from the request, not from the answer; a missing or empty ID stands
        // for the user's own team.
        var team = string.IsNullOrEmpty(teamGUID) ? Teams.MyTeam : Teams.GetOrCreate(teamGUID);
        var preparation = message.GetByte(NET.ResponseTeamPreparation.TEAM_PREPARATION);
        // The nullable value is kept apart from the team's, because the check before the event
        // below must tell a value that came with this answer from one the team already had.
        team.Preparation = preparation ?? team.Preparation;
        request.Callback(code, team);

        // Screens take this event as the user's own value: the match screen asks for the opponent's, which would
        // otherwise fill the user's bars, and an answer without a value would empty them while his team keeps it.
        if (preparation is { } value && Teams.IsMyTeam(team.TeamGUID))
            Teams.PreparationManager.OnPreparationReceived.TriggerEvent(value);
    }

    private static void CoachHelpResponse(BLXDatabase message, ResponseData request)
    {
        if (message.TryGetObjectArray(NET.ResponseTeam.LINEUPS, out var lineups))
            Teams.MyTeam.LineupHandler.Update(lineups);
        if (message.TryGetObject(NET.ResponseTeam.TACTICS, out var tactics))
            Teams.MyTeam.Tactics.Update(tactics);
        // Passed on even when the answer holds no value, so UpdatePreparation has to accept null.
        Teams.UpdatePreparation(message.GetByte(NET.ResponseTeam.TEAM_PREPARATION));
    }

    private static void NewTransferOffersResponse(BLXDatabase source, ResponseData request)
    {
        // The old offers go first: removed after the update, the new ones with the same statuses
        // would go with them. They are removed even when the answer brings no players.
        Teams.MyTeam.RemovePlayers(PlayerStatus.TRANSFER_OFFER, PlayerStatus.SCOUT_SPECIAL_OFFER);
        if (source.TryGetObjectArray(NET.ResponseNewTransferOffers.PLAYERS, out var players))
            Teams.MyTeam.UpdatePlayers(players);

        var office = DataCollection.FacilityManager.TransferFacility;
        // Compares the stored time, before this answer replaces it, with the server's clock.
        // Stored 12:00 and now 12:05, the refresh was free: no coins go and the count returns to
        // 0. At 11:55, or at exactly 12:00, it is a paid one.
        if (office.NextFreeTransferOffer < DateTimeServer.UtcNow)
        {
            office.NextFreeTransferOffer =
                source.GetDateTime(NET.ResponseNewTransferOffers.NEXT_FREE_UPDATE) ?? office.NextFreeTransferOffer;
            office.TransferRefreshTimes = 0;
            return;
        }

        // A request without a target type is priced as type 1.
        request.TryGet("targetType", out byte targetType, (byte)1);
        DataCollection.Account.RemoveCoins(
            office.TransferRefreshCost(targetType),
            Account.CurrencySink.RefreshTransferOffer
        );
        // Counted after the price is asked for; the other way round, TransferRefreshCost would be
        // called with this refresh already included.
        office.TransferRefreshTimes++;
    }

    /// <summary>
    /// OfType drops the entries for which CreateFrom gives null, so the list can be shorter than
    /// the array in the answer. Nothing is stored; the list is only returned.
    /// </summary>
    private static List<UserLevelData> UserLevelResponse(BLXDatabase message, ResponseData request) =>
        [
            .. message
                .GetObjects(NET.ResponseUserLevel.USER_LEVEL_ARRAY)
                .Select(UserLevelData.CreateFrom)
                .OfType<UserLevelData>(),
        ];

    /// <summary>
    /// Filters like the level list above: null entries fall out and the order of the rest is kept.
    /// </summary>
    private static List<TeamUsernameData> TeamUsernameResponse(BLXDatabase message, ResponseData request) =>
        [
            .. message
                .GetObjects(NET.ResponseTeamUsername.TEAM_INFORMATION)
                .Select(TeamUsernameData.CreateFrom)
                .OfType<TeamUsernameData>(),
        ];

    // The answer gives the configured cost as it stands; the request's callback takes it widened to 64 bits, as the
    // rename dialog that it shares with the arena expects.
    private static ushort EditTeamNameResponse(BLXDatabase message, ResponseData request)
    {
        // Read once, so that the amount taken from the account and the amount reported to the
        // requester are the same.
        var cost = DataCollection.Config.EditTeamNameCost;
        // A success that does not repeat the new name leaves the club its old one rather than none.
        Teams.MyTeam.Name = message.GetString(NET.ResponseEditTeamName.NEW_TEAM_NAME) ?? Teams.MyTeam.Name;
        DataCollection.Account.RemoveCoins(cost, Account.CurrencySink.TeamRename);
        return cost;
    }

    /// <summary>
    /// Builds the design from the answer, then copies it into the wardrobe and, if it is being
    /// worn, onto the team. The coins are taken in either case.
    /// </summary>
    private static void EditTeamJerseyResponse(BLXDatabase message, ResponseData request)
    {
        // A missing shape or motif becomes 0 and a missing colour an empty string, so the copies
        // below replace the whole design and do not merge it with the old one.
        var design = new JerseyData
        {
            Badge = (byte)(message.GetInt32(JerseyKey.SHAPE) ?? 0),
            Symbol = (byte)(message.GetInt32(JerseyKey.MOTIF) ?? 0),
            Color1 = message.GetString(JerseyKey.COLOR_1) ?? "",
            Color2 = message.GetString(JerseyKey.COLOR_2) ?? "",
            Color3 = message.GetString(JerseyKey.COLOR_3) ?? "",
        };

        var wardrobe = DataCollection.JerseyManager;
        wardrobe.Find(CustomJersey.DesignedJerseyID)?.Jersey?.Copy(design);
        // The team's jersey changes only when the designed one is worn or none has been chosen.
        // With another jersey on, the new design waits in the wardrobe until
        // HandleChangeJerseyResponse puts it on.
        if (wardrobe.CurrentJerseyID is null or CustomJersey.DesignedJerseyID)
            Teams.MyTeam.Jersey.Copy(design);
        DataCollection.Account.RemoveCoins(
            DataCollection.Config.EditTeamJerseyCost,
            Account.CurrencySink.TeamEditJersey
        );
    }

    private static int HandleChangeJerseyResponse(BLXDatabase message, ResponseData request)
    {
        // An answer whose request is gone (abandoned at a logout, say) no longer knows which jersey was asked for.
        if (!request.TryGet("jerseyID", out int jerseyID))
            return 0;

        DataCollection.JerseyManager.CurrentJerseyID = jerseyID;
        // The ID is stored even if the wardrobe has no such jersey; the team then keeps its
        // present look. Copying the values keeps the wardrobe's object and the team's apart.
        if (DataCollection.JerseyManager.Find(jerseyID)?.Jersey is { } worn)
            Teams.MyTeam.Jersey.Copy(worn);
        return jerseyID;
    }

    /// <summary>
    /// The code is not looked at: what counts is whether a summary came. It is stored on the team
    /// before the event, so listeners find it there too.
    /// </summary>
    private static void HandleSeasonSummaryResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (!message.TryGetObject(NET.SeasonSummary.LAST_SEASON_SUMMARY, out var source))
            return;

        var summary = Teams.MyTeam.LastSeasonSummary = SeasonSummaryData.CreateFrom(source);
        Teams.OnSeasonSummaryReceived.TriggerEvent(summary);
    }

    private static void HandleRewardedAdvertisementResponse(byte code, BLXDatabase message, ResponseData request)
    {
        // A refusal also says how many rewards are left and when the next one comes.
        var advertisements = DataCollection.RewardedAdvertisements;
        var response = new RewardedAdvertismentResponse();
        // The chained assignments write each value to the response for the requester and to the
        // shared data for later readers, so the two agree.
        if (message.TryGetDateTime(AdKey.NEXT_AVAILABLE_REWARD_TIME, out var next))
            response.NextAvailableRewardIncreaseTime = advertisements.NextAdvertisementCountIncrease = next;
        if (message.TryGetByte(AdKey.AVAILABLE_REWARDS, out var available))
        {
            // The maximum is read only along with a count, and falls back on it: 3 available and
            // no maximum gives 3 of 3.
            response.AvailableRewards = advertisements.RewardedAdvertisementCount = available;
            response.MaximumAvailableRewards = advertisements.MaximumRewardedAdvertisementCount =
                message.GetByte(AdKey.MAXIMUM_AVAILABLE_REWARDS) ?? available;
        }

        if (code == ResponseCode.SUCCEEDED)
        {
            if (message.TryGetObject(AdKey.REWARD, out var reward))
                response.Reward = RewardFactory.Instance.CreateFrom(reward);
            // Applied only after a success and only if the answer held a reward, before the
            // callback, so the requester sees the account with the reward in it.
            response.Reward?.Apply(Account.CurrencySource.RewardedAdvertisment);
            if (message.TryGetDateTime(AdKey.REWARDED_ADVERTISMENT_EXPIRATION_TIME, out var expiration))
                response.RewardedAdvertismentExpirationTime = expiration;
            Teams.UpdatePreparation(message.GetByte(AdKey.TEAM_PREPARATION_VALUE));
        }

        request.Callback(code, response);
    }

    /// <summary>
    /// A missing array is replaced by an empty one under the same key, so Update runs for every
    /// answer handled here.
    /// </summary>
    private static void RefreshInventoryResponse(BLXDatabase message, ResponseData request) =>
        DataCollection.Inventory.Update(
            message.GetObjectArray(NET.ResponseInventory.ITEMS) ?? new(NET.ResponseInventory.ITEMS)
        );

    /// <summary>
    /// Stores nothing; a field that the answer lacks is null in the result, and the requester has
    /// to allow for that.
    /// </summary>
    private static SponsorAdvertisementInformation HandleSponsorAdvertisementInformationResponse(
        BLXDatabase message,
        ResponseData request
    ) =>
        new()
        {
            IceSymbol = message.GetString(NET.ResponseSponsorAdvertisementInformation.ICE_SYMBOL),
            SponsorPackBackground = message.GetString(
                NET.ResponseSponsorAdvertisementInformation.SPONSOR_PACK_BACKGROUND
            ),
        };
}
