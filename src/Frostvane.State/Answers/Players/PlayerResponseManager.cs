/*
 * Applies server answers about contracts, releases, potential analyses and special skills to the
 * players held by the user's team, and books their price or refund on the account. Most handlers
 * run on success only and find their player by the GUID in the message; the start of an analysis
 * takes it from the request instead. Signing goes through one shared method, which callers adapt
 * with delegates for lookup, activation and the test for a new signing. Both ways to finish an
 * analysis meet in one reader, and observers are told after the values they may read are in place.
 */
using static Frostvane.State.Model.Accounts.Account;
using OnboardingKey = Frostvane.Protocol.Identifiers.NET.ResponseSignOnboardingTeamMember;
using ResultKey = Frostvane.Protocol.Identifiers.NET.ResponsePlayerPotentialAnalyzeResult;
using SignKey = Frostvane.Protocol.Identifiers.NET.ResponseSignPlayer;
using SkillKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateSpecialSkill;

namespace Frostvane.State.Answers.Players;

/// <summary>Handles the answers about one of the user's players: contracts, analyses and special skills.</summary>
public sealed class PlayerResponseManager : ResponseManager
{
    public PlayerResponseManager()
    {
        AddUpdate(ServerMessageType.ANALYZE_PLAYER_POTENTIAL, AnalysePlayerResponse);
        AddUpdate(ServerMessageType.COIN_PLAYER_POTENTIAL_ANALYZE, CoinFinishPlayerAnalysisResponse);
        AddUpdate(ServerMessageType.GET_PLAYER_POTENTIAL_ANALYZE_RESULT, PlayerAnalyzeResultsResponse);
        AddUpdate(ServerMessageType.KICK_PLAYER, FirePlayerResponse);
        // Registered with the raw code, because a rejected offer also has to be booked; AddUpdate
        // would pass a rejection straight to the requester.
        AddResponseConnection(ServerMessageType.SIGN_PLAYER, SignPlayerResponse);
        AddUpdate(ServerMessageType.SIGN_ONBOARDING_TEAM_MEMBER, SignOnboardingPlayerResponse);
        AddQuery(ServerMessageType.ACTIVATE_SPECIAL_SKILL, ActivateSpecialSkillResponse);
    }

    private static TeamData MyTeam => DataCollection.TeamManager.MyTeam;

    /// <summary>The answer to a contract offer, for a player or a coach. A rejected offer has its price too.</summary>
    internal static void HandleSignPlayerResponse(
        byte code,
        BLXDatabase message,
        ResponseData request,
        Func<string, PlayerData?> getPlayer,
        Action<PlayerData> activatePlayer,
        bool requestLineupAverage,
        Func<PlayerData, bool> isNewSigning
    )
    {
        // Any other code, or an answer that names no known player, books nothing, but the
        // requester still gets the code.
        if (
            code is not (ResponseCode.SUCCEEDED or ResponseCode.REJECTED)
            || !message.TryGetString(SignKey.PLAYER_GUID, out var guid)
            || getPlayer(guid) is not { } player
        )
        {
            request.Callback(code);
            return;
        }

        // Asked before activatePlayer runs: for players, activation sets the status to active in
        // the team, and the test is whether the player is not active yet. Asked later, a new
        // signing could pass for a renewal.
        var isNew = isNewSigning(player);
        var accepted = code == ResponseCode.SUCCEEDED;
        // Just the accepted coach is split into new and renewed: a new coach books under NewCoach,
        // a renewed one under SuccessfulSignCoach, while an accepted player books under
        // SuccessfulSignPlayer either way.
        var sink = (accepted, player.Position) switch
        {
            (true, PlayerPosition.COACH) => isNew ? CurrencySink.NewCoach : CurrencySink.SuccessfulSignCoach,
            (true, _) => CurrencySink.SuccessfulSignPlayer,
            (false, PlayerPosition.COACH) => CurrencySink.FailedSignCoach,
            (false, _) => CurrencySink.FailedSignPlayer,
        };
        if (message.TryGetInt32(SignKey.CASH_COST, out var cashCost))
            DataCollection.Account.RemoveCash(cashCost, sink);
        if (message.TryGetInt32(SignKey.COIN_COST, out var coinCost))
            DataCollection.Account.RemoveCoins(coinCost, sink);
        if (message.TryGetByte(SignKey.PLAYER_RESPONSE_CODE, out var reaction))
            player.Contract.CurrentOfferResponse = reaction;

        // The status, contract and events change on acceptance alone. A rejection has by now paid
        // its price and stored the reaction, and adds one to the count of offers.
        if (accepted)
        {
            activatePlayer(player);
            if (isNew && requestLineupAverage)
                TeamRequests.RequestLineupAverage(MyTeam.TeamGUID, null);
            // Read before the signing events are raised, so that their listeners find the new
            // contract terms on the player.
            ReadSignedContract(message, player);
            if (isNew)
                TriggerPlayerSignedEvents(player, cashCost, coinCost);
        }
        else
        {
            player.Contract.OfferTimes++;
        }

        // Called last, so the requester sees the booked costs and the updated player.
        request.Callback(code);
    }

    /// <summary>
    /// A field that the answer leaves out keeps its present value, so a partial answer erases
    /// nothing. The time of the next free bid belongs to the team, the other values to the player
    /// or the contract.
    /// </summary>
    private static void ReadSignedContract(IBLXObject source, PlayerData player)
    {
        var contract = player.Contract;
        player.JerseyNumber = source.GetByte(SignKey.PLAYER_JERSEY_NUMBER) ?? player.JerseyNumber;
        MyTeam.NextFreePlayerBid = source.GetDateTime(SignKey.NEXT_FREE_PLAYER_BID) ?? MyTeam.NextFreePlayerBid;
        contract.ExpireTime = source.GetDateTime(SignKey.CONTRACT_END_TIME) ?? contract.ExpireTime;
        contract.ActivationTime = source.GetDateTime(SignKey.ACTIVATION_TIME) ?? contract.ActivationTime;
        contract.HasNoSellProfit = source.GetBoolean(SignKey.NO_SELL_PROFIT) ?? contract.HasNoSellProfit;
        // The salary agreed is the one paid from now on, and the one that a release refunds a share of.
        if ((uint?)source.GetInt32(SignKey.DYNAMIC_SALARY) is { } salary)
            (contract.DynamicSalary, contract.Salary) = (salary, salary);
        player.RetireFlag = source.GetBoolean(SignKey.RETIRE_FLAG) ?? player.RetireFlag;
    }

    private static void TriggerPlayerSignedEvents(PlayerData player, int cashCost, int coinCost)
    {
        DataCollection.TeamManager.ActivePlayerAvailable(player);
        DataCollection.TeamManager.OnPlayerSignedNewContract.TriggerEvent(player, cashCost, coinCost);
    }

    /// <summary>
    /// Supplies the rules for squad players: lookup in the user's team, activation by status, and a
    /// player who is not yet active counts as new. A new one also has the lineup average requested.
    /// </summary>
    private static void SignPlayerResponse(byte code, BLXDatabase message, ResponseData request) =>
        HandleSignPlayerResponse(
            code,
            message,
            request,
            MyTeam.GetPlayer,
            player => player.Status = PlayerStatus.ACTIVE_IN_TEAM,
            requestLineupAverage: true,
            player => !player.IsStatusActive
        );

    /// <summary>
    /// Books no cost and raises no signing event. If the player is unknown, the onboarding states
    /// in the same answer are not read either; the requester still gets the success code from the
    /// AddUpdate wrapper.
    /// </summary>
    private static void SignOnboardingPlayerResponse(BLXDatabase source, ResponseData request)
    {
        if (MyTeam.GetPlayer(source.GetString(OnboardingKey.PLAYER_GUID)) is not { } player)
            return;

        player.JerseyNumber = source.GetByte(OnboardingKey.PLAYER_JERSEY_NUMBER) ?? player.JerseyNumber;
        player.Status = PlayerStatus.ACTIVE_IN_TEAM;
        if (source.TryGetObject(OnboardingKey.ONBOARDING_STATE, out var states))
            DataCollection.ObjectiveManager.OnboardingStates = OnboardingStates.CreateFrom(states);
    }

    private static void FirePlayerResponse(BLXDatabase message, ResponseData request)
    {
        var team = MyTeam;
        if (team.GetPlayer(message.GetString(NET.ResponseKickPlayer.PLAYER_GUID)) is not { } player)
            return;

        // Decided while the status is still the old one, since it is set to disabled below.
        // Releasing an academy player costs coins at the configured price; any other player brings
        // in the contract's refund as cash.
        if (player.Status == PlayerStatus.ACADEMY_PLAYER)
            DataCollection.Account.RemoveCoins(DataCollection.Config.AcademyFirePlayerCost, CurrencySink.FireAcademy);
        else
            DataCollection.Account.AddCash(player.Contract.RefundValue, CurrencySource.PlayerRefund);

        // Compared by GUID, so releasing a coach who is not the team's current one leaves the post
        // as it is.
        if (player.Position == PlayerPosition.COACH && team.Coach?.PlayerGUID == player.PlayerGUID)
            team.Coach = null;
        team.LineupHandler.RemovePlayer(player);
        team.Tactics.ForgetPlayer(player.PlayerGUID);
        team.Players.Remove(player.PlayerGUID);
        player.Status = PlayerStatus.DISABLED;
        // Disposed last, after the lineup, the tactics and the team's players have let go of him
        // and the status is set.
        player.Dispose();
    }

    private static void AnalysePlayerResponse(BLXDatabase source, ResponseData request)
    {
        // An answer whose request is gone (abandoned at a logout, say) no longer knows its player.
        if (!request.TryGet("targetPlayer", out PlayerData? player) || player is null)
            return;

        var analysis = player.PlayerAnalysis;
        analysis.StartTime =
            source.GetDateTime(NET.ResponsePlayerPotentialAnalyze.ANALYZE_START_TIME) ?? analysis.StartTime;
        analysis.EndTime = source.GetDateTime(NET.ResponsePlayerPotentialAnalyze.ANALYZE_END_TIME) ?? analysis.EndTime;
        // Raised after both times are stored, so observers of the running analysis can read its
        // start and end.
        analysis.IsBeingAnalyzedObservable.OnChanged(true);
    }

    /// <summary>
    /// The result is applied first, and the coins are taken only if it named a player. A player
    /// unknown to the club is still charged for; an answer without a player ID or without a price
    /// costs nothing.
    /// </summary>
    private static void CoinFinishPlayerAnalysisResponse(BLXDatabase message, ResponseData request)
    {
        if (
            HandlePlayerAnalysisResult(message)
            && message.TryGetByte(NET.ResponseCoinPlayerPotentialAnalyze.COIN_PRICE, out var price)
        )
            DataCollection.Account.RemoveCoins(price, CurrencySink.PotentialAnalyze);
    }

    /// <summary>
    /// Applies the same result as the coin variant but charges nothing, so whether a player was
    /// named does not matter here.
    /// </summary>
    private static void PlayerAnalyzeResultsResponse(BLXDatabase message, ResponseData request) =>
        HandlePlayerAnalysisResult(message);

    /// <summary>Returns whether the result named a player, known to the club or not.</summary>
    private static bool HandlePlayerAnalysisResult(IBLXObject source)
    {
        if (!source.TryGetString(ResultKey.PLAYER_ID, out var guid))
            return false;
        if (MyTeam.GetPlayer(guid) is not { } player)
            return true;

        var analysis = player.PlayerAnalysis;
        analysis.UpdateSkillAverageRange(source, ResultKey.SKILL_AVERAGE_MIN, ResultKey.SKILL_AVERAGE_MAX);
        if (source.TryGetObjectArray(ResultKey.PLAYER_POTENTIAL_DEVELOPMENT, out var ceilings))
            PlayerSkillData.UpdateSkillDictionary(analysis.AnalyzedSkills, ceilings);
        // The slots are updated here, but their observers are told at the end, when the rest of
        // the result has been read.
        var slotsChanged =
            source.TryGetObjectArray(ResultKey.SPECIAL_SKILL_SLOTS, out var slots) && player.UpdateSpecialSkills(slots);
        analysis.EndTime =
            source.GetDateTime(NET.ResponseCoinPlayerPotentialAnalyze.ANALYSIS_END_TIME) ?? analysis.EndTime;
        if (source.TryGetArray(ResultKey.MENTALITY, out var array) && array.TryGetBytes(out var mentalities))
        {
            // The received list replaces the old preferences instead of adding to them; without
            // one they stay.
            player.PreferredMentalities.Clear();
            player.PreferredMentalities.AddRange(mentalities);
        }

        // Closes the analysis span: with an end at 12:00 the start becomes 12:00 too, which leaves
        // a length of zero. It must follow the reading of the end time above.
        analysis.StartTime = analysis.EndTime;
        analysis.IsBeingAnalyzedObservable.OnChanged(false);
        if (slotsChanged)
            player.SpecialSkillsObservable.OnChanged(player.SpecialSkills);
        return true;
    }

    /// <summary>Gives the reward items, which it leaves to the requester to put into the inventory.</summary>
    private static List<ItemData>? ActivateSpecialSkillResponse(BLXDatabase message, ResponseData request)
    {
        // Without a player ID the requester gets the success code with null, and neither items nor
        // skills are read.
        if (!message.TryGetString(SkillKey.PLAYER_ID, out var guid))
            return null;

        // Created before the player is looked up, so the requester gets the items even if the club
        // does not know the player.
        var items = ItemFactory.Instance.CreateFrom(message.GetObjects(SkillKey.REWARD_ITEMS));
        if (MyTeam.GetPlayer(guid) is { } player)
            ApplySpecialSkill(player, message);
        return items;
    }

    /// <summary>Reads what an activated special skill did to its player.</summary>
    private static void ApplySpecialSkill(PlayerData player, IBLXObject message)
    {
        PlayerSkillDataV2.UpdateSkills(
            player,
            message.GetObjects(SkillKey.UPDATED_SKILLS).Select(PlayerSkillDataV2.CreateFrom)
        );
        var slotsChanged =
            message.TryGetObjectArray(SkillKey.SPECIAL_SKILL_SLOTS, out var slots) && player.UpdateSpecialSkills(slots);
        if (message.TryGetObjectArray(SkillKey.SKILL_CHANGES, out var changes))
            player.Development.UpdateDevelopmentFromSkillChangeArray(changes, incrementExistingValues: true);
        player.PlayerAnalysis.UpdateSkillAverageRange(message, SkillKey.SKILL_AVERAGE_MIN, SkillKey.SKILL_AVERAGE_MAX);
        // Told last, so that observers of the slots find the skills, development and average range
        // already updated.
        if (slotsChanged)
            player.SpecialSkillsObservable.OnChanged(player.SpecialSkills);
    }
}
