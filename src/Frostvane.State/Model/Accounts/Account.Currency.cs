/*
 * Names the reasons for a change of cash or coins, one enum for income and one for spending. The
 * account's add and remove methods pass them to the subscribers of its currency events.
 */
namespace Frostvane.State.Model.Accounts;

public sealed partial class Account
{
    /// <summary>Where cash or coins came from.</summary>
    public enum CurrencySource
    {
        CardPack,
        ManagerLevelIncrease,
        /// <summary>
        /// The value 2 is left out, so numbering goes on from 3 and ChallengeTopList is 4. A member
        /// inserted further up would renumber those below it.
        /// </summary>
        SkillAverageIncrease = 3,
        ChallengeTopList,
        ChallengeClaim,
        MatchPlayed,
        AchievementClaim,
        MissionClaim,
        Sponsor,
        StartPack,
        SeasonEnd,
        Promotion,
        Signup,
        CoinToCash,
        SocialLeagueMVP,
        EndOfChallenge,
        SellItem,
        PlayerRefund,
        AutomatedReward,
        SocialReward,
        RewardedAdvertisment,
        TournamentLeave,
        ClaimVoucher,
        DailyDeal,
        TrophyRoadPack,
    }

    /// <summary>What cash or coins were spent on.</summary>
    public enum CurrencySink
    {
        /// <summary>
        /// Counts from 0 apart from the sources: CoinToCash is 6 here but 14 there.
        /// </summary>
        FireAcademy,
        ArenaRename,
        RecruitAcademy,
        PotentialAnalyze,
        Training,
        NewCoach,
        CoinToCash,
        CardPack,
        BuildingUpgrade,
        RefreshTransferOffer,
        SuccessfulSignPlayer,
        FailedSignPlayer,
        CreateSocialGroup,
        TeamRename,
        TournamentJoin,
        TeamEditJersey,
        DailyDeal,
        SuccessfulSignCoach,
        FailedSignCoach,
    }
}
