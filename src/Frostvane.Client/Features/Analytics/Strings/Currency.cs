/*
 * Supplies fixed strings for currency events: two event names at the top, the parameter keys in
 * Parameters, and the values that go with those keys in Currencies, Sources and Sinks. A caller
 * picks an event, then pairs a key with a value from the matching group. The class holds no state,
 * since each property returns a literal. A member can be renamed with its callers, but changing a
 * literal changes what the back end receives.
 */
namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the insufficient-coins and insufficient-cash dialogs (with `Parameters.Currency` and the currency names), the arena and facility upgrades (currency names), the entry point's currency events and the inventory's item callback (the sources `ChallengeTopList`, `SocialLeagueMVP` and `CurrencyCard`).</summary>
public static class Currency
{
    public static string InsufficientFunds => "currency_insufficientFunds";

    public static string InsufficientFundsGoToShop => "currency_insufficientFundsGoToShop";

    public static class Parameters
    {
        public static string Source => "source";

        public static string Sink => "sink";

        /// <summary>
        /// This may share the outer class's name because its direct parent is Parameters; C#
        /// forbids a member named like the type that directly encloses it.
        /// </summary>
        public static string Currency => "currency";
    }

    /// <summary>
    /// Values for the currency key; they carry a prefix that the member names lack, so they must
    /// not be built from those names.
    /// </summary>
    public static class Currencies
    {
        public static string Coins => "FVXCoins";

        public static string Cash => "FVXCash";
    }

    public static class Sources
    {
        public static string AchievementClaim => "achievementClaim";

        public static string CardPack => "cardPack";

        public static string ChallengeClaim => "challengeClaim";

        /// <summary>
        /// The literal is shortened, as it is for SkillAverageIncrease, so it can't be derived from
        /// the member name.
        /// </summary>
        public static string ManagerLevelIncrease => "managerLvlIncr";

        public static string SkillAverageIncrease => "skillAvgIncr";

        public static string ChallengeTopList => "challengeTopList";

        public static string MatchPlayed => "matchPlayed";

        public static string MissionClaim => "missionClaim";

        public static string Sponsor => "sponsor";

        public static string StartPack => "startPack";

        public static string SeasonEnd => "seasonEnd";

        public static string Promotion => "promotion";

        public static string Signup => "signup";

        /// <summary>
        /// Sinks has the same literal, as it does for cardPack, so the value alone doesn't tell
        /// income from spending; the key sent with it does.
        /// </summary>
        public static string CoinToCash => "coinToCash";

        public static string SocialLeagueMVP => "socialLeagueMVP";

        public static string EndOfChallengeReward => "endOfChallengeReward";

        public static string CurrencyCard => "currencyCard";
    }

    public static class Sinks
    {
        public static string FireAcademy => "fireAcademy";

        public static string ArenaRename => "arenaRename";

        public static string RecruitAcademy => "recruitAcademy";

        public static string PotentialAnalyze => "potentialAnalyze";

        public static string Training => "training";

        public static string NewCoach => "newCoach";

        public static string CoinToCash => "coinToCash";

        public static string CardPack => "cardPack";

        public static string BuildingUpgrade => "buildingUpgrade";

        public static string RefreshTransferOffer => "refreshTransferOffer";

        public static string SuccessfulSignPlayer => "successfulSignPlayer";

        public static string FailedSignPlayer => "failedSignPlayer";

        public static string CreateSocialGroup => "createSocialGroup";

        public static string TeamRename => "teamRename";
    }
}
