/*
 * Applies account answers to the shared account, team, objectives and matches. Handlers for
 * recovery codes, passwords and deletion just forward the code; the others run on success only,
 * and the requester is called after the state has changed. Coins and rewards are booked here under
 * a source that tells where they came from. Experience can set off a further step: a higher level
 * sends a claim request, and the coins for a level are added when the level-up answer arrives.
 */
using DraftKey = Frostvane.Protocol.Identifiers.NET.ResponseSignUpDraftTeam;

namespace Frostvane.State.Answers.Session;

/// <summary>Handles the answers about the user's account: experience, claims, links and the first squad.</summary>
public sealed class AccountResponseManager : ResponseManager
{
    public AccountResponseManager()
    {
        AddResponseConnection(ServerMessageType.RECOVERY_CODE, ConfirmRecoveryCodeResponse);
        AddResponseConnection(ServerMessageType.NEW_PASSWORD, NewPasswordResponse);
        AddResponseConnection(ServerMessageType.DELETE_ACCOUNT, DeleteAccountResponse);
        AddUpdate(ServerMessageType.SEASON_REWARD, SeasonRewardResponse);
        AddUpdate(ServerMessageType.ALL_TIME_HIGH_SKILL_CLAIM, AllTimeHighSkillClaimResponse);
        AddUpdate(ServerMessageType.USER_REWARD_NOTIFICATION, ExperienceReceivedResponse);
        AddUpdate(ServerMessageType.LINK_THIRD_PARTY_ACCOUNT, LinkThirdPartyAccountResponse);
        AddUpdate(ServerMessageType.SIGN_UP_DRAFT_TEAM_PLAYERS, SignupDraftTeamPlayersResponse);
        AddUpdate(ServerMessageType.MANAGER_LEVEL_UP, ManagerLevelUpResponse);
        AddUpdate(ServerMessageType.LOCATION_LOOKUP, LocationResponse);
        AddQuery(ServerMessageType.CLAIM_VOUCHER, ClaimVoucherResponse);
    }

    /// <summary>Changes nothing; the requester gets the code alone.</summary>
    private static void ConfirmRecoveryCodeResponse(byte code, BLXDatabase message, ResponseData request) =>
        request.Callback(code);

    /// <summary>Changes nothing; the requester gets the code alone.</summary>
    private static void NewPasswordResponse(byte code, BLXDatabase message, ResponseData request) =>
        request.Callback(code);

    /// <summary>Changes nothing; the requester gets the code alone.</summary>
    private static void DeleteAccountResponse(byte code, BLXDatabase message, ResponseData request) =>
        request.Callback(code);

    private static Account Account => DataCollection.Account;

    /// <summary>
    /// The amount comes from the message as a byte, so one answer adds 255 coins at most; without
    /// it nothing is added.
    /// </summary>
    private static void ManagerLevelUpResponse(BLXDatabase message, ResponseData request)
    {
        if (message.TryGetByte(NET.ResponseManagerLevelUpReward.CLAIMED_COINS, out var coins))
            Account.AddCoins(coins, Account.CurrencySource.ManagerLevelIncrease);
    }

    private static void ExperienceReceivedResponse(BLXDatabase message, ResponseData request)
    {
        if (!message.TryGetByte(NET.Notification.USER_EXPERIENCE, out var rewardType))
            return;

        var config = DataCollection.Config;
        // Kept from before the experience is added, to detect a rise. The comparison yields one
        // claim however far the level climbs: from 4 to 6 sends a single request.
        var levelBefore = Account.Level;
        // The message carries a type and the amount comes from the configuration. An unlisted
        // type, such as 6, adds 0 and so leads to no claim.
        Account.Experience += rewardType switch
        {
            1 => config.ExperienceRewardType1,
            2 => config.ExperienceRewardType2,
            3 => config.ExperienceRewardType3,
            4 => config.ExperienceRewardType4,
            5 => config.ExperienceRewardType5,
            _ => 0,
        };
        if (Account.Level > levelBefore)
            AccountRequests.RequestClaimManagerLevelUpReward(null);
    }

    private static void AllTimeHighSkillClaimResponse(BLXDatabase message, ResponseData request)
    {
        // Without a claimed value the averages stay and no coins are paid.
        if (!message.TryGetByte(NET.ResponseClaimSkillAvgATH.CLAIMED_SKILL_VALUE, out var average))
            return;

        var team = DataCollection.TeamManager.MyTeam;
        // The one claimed value sets all three averages, so the current one equals both the record
        // and the last claim afterwards. The coins come from the configuration, not from the
        // answer.
        team.AllTimeHighSkillAverage = average;
        team.CurrentSkillAverage = average;
        team.LastClaimedSkillAverage = average;
        Account.AddCoins(DataCollection.Config.AllTimeHighSkillReward, Account.CurrencySource.SkillAverageIncrease);
    }

    /// <summary>
    /// The four parts are independent: one that is missing leaves its stored state alone and does
    /// not stop the others.
    /// </summary>
    private static void SignupDraftTeamPlayersResponse(BLXDatabase message, ResponseData request)
    {
        var team = DataCollection.TeamManager.MyTeam;
        if (message.TryGetObject(DraftKey.ONBOARDING_STATE, out var states))
            DataCollection.ObjectiveManager.OnboardingStates = OnboardingStates.CreateFrom(states);
        if (message.TryGetObjectArray(DraftKey.PLAYERS, out var players))
            team.UpdatePlayers(players);
        if (message.TryGetObjectArray(DraftKey.LINEUP, out var lineup))
            team.LineupHandler.Update(lineup);
        if (message.TryGetObjectArray(DraftKey.NEXT_GAMES, out var games))
            DataCollection.MatchManager.UpdateMyGames(games);
    }

    private static void SeasonRewardResponse(BLXDatabase message, ResponseData request)
    {
        // The rewards are held by the summaries that the requester filed with the request; the
        // answer merely names match types. Without the summaries nothing can be paid or marked.
        if (!request.TryGet("gameModeSummaries", out IEnumerable<GameModeSummaryData>? summaries) || summaries is null)
            return;

        var paidTypes = message
            .GetObjects(NET.ResponseClaimSeasonReward.MATCH_TYPE_ARRAY)
            .Select(element => element.GetByte(NET.BaseClass.MatchTypeArrayObject.MATCH_TYPE))
            .ToHashSet();
        // If the request holds summaries for types 1 and 2 and the answer names type 1, the
        // rewards of type 1 are applied, yet both summaries end up claimed.
        foreach (var summary in summaries)
        {
            if (paidTypes.Contains(summary.MatchType))
            {
                summary.Rewards.ForEach(reward => reward.Apply(Account.CurrencySource.SeasonEnd));
                summary.PromotionRewards.ForEach(reward => reward.Apply(Account.CurrencySource.Promotion));
            }

            summary.Claimed = true;
        }
    }

    private static void LinkThirdPartyAccountResponse(BLXDatabase message, ResponseData request)
    {
        // The login type is known from the request alone; without it the ID in the answer is not
        // stored.
        if (request.TryGet("loginType", out byte loginType))
            Account.SetOutsideID(loginType, message.GetString(NET.ResponseLinkThirdPartyAccount.THIRD_PARTY_ID));
    }

    /// <summary>
    /// A field that is missing from the answer is filled with the account's present value, so a
    /// partial answer keeps the rest.
    /// </summary>
    private static void LocationResponse(BLXDatabase message, ResponseData request) =>
        Account.LoadLocationData(
            message.GetString(NET.ResponseLocationLookup.TEAM_NAME) ?? Account.LocationGeneratedName,
            message.GetString(NET.ResponseLocationLookup.CITY) ?? Account.LocationCity,
            message.GetString(NET.ResponseLocationLookup.COUNTRY_CODE) ?? Account.LocationCountryCode
        );

    private static List<Reward>? ClaimVoucherResponse(BLXDatabase message, ResponseData request)
    {
        if (!message.TryGetObjectArray(NET.ClaimVoucherResponse.REWARDS, out var array))
            return null;

        var rewards = RewardFactory.Instance.CreateFrom(array.Objects);
        // Applied before the requester receives them, so applying them again there would pay the
        // voucher twice. An answer without a reward array gives null instead of an empty list.
        rewards.ForEach(reward => reward.Apply(Account.CurrencySource.ClaimVoucher));
        return rewards;
    }
}
