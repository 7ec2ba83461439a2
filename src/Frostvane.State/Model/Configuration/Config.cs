/*
 * Stores the game's balance values in one mutable object, which the Update method of the other
 * half fills from a login answer. Some properties start with a usable default; the rest are zero,
 * null or empty until a value arrives, so read them after login. Tables by level use two schemes:
 * FacilityLevels is a list counted from 0, while the dictionaries use the level itself, counted
 * from 1. Setters do not validate or raise events, so a reader sees whatever was assigned last.
 */
namespace Frostvane.State.Model.Configuration;

/// <summary>The prices, allowances and thresholds that the server sends at login.</summary>
public sealed partial class Config
{
    /// <summary>
    /// Sizes the initial FacilityLevels list and sets the default upgrade limit, so both start out
    /// in agreement.
    /// </summary>
    private const byte FacilityLevelCount = 13;

    /// <summary>Server time minus the device's UTC time.</summary>
    public TimeSpan ServerTimeOffset { get; set; }
    public DateTime ConfigUpdateTime { get; set; }
    /// <summary>
    /// Negative by default. Update does not assign this or the energy minimum below, so a login
    /// answer leaves both unchanged.
    /// </summary>
    public float PreMatchStartPushNotificationInMinutes { get; set; } = -3;
    public float ChallengeMinTeamEnergyAllowed { get; set; } = 0.25f;
    public float FirePlayerPenalty { get; set; }
    /// <summary>
    /// Held as a duration, although the answer states it in hours.
    /// </summary>
    public TimeSpan AnalyzeTime { get; set; }
    /// <summary>
    /// Null until an answer with a readable chemistry object has arrived, so callers must handle
    /// its absence.
    /// </summary>
    public ChemistryConfiguration? ChemistryConfiguration { get; set; }
    public PlayerRoleSkillWeights PlayerRoleSkillWeights { get; set; } = new();
    /// <summary>
    /// Not filled by Update.
    /// </summary>
    public Dictionary<byte, LeagueData> Divisions { get; set; } = [];
    /// <summary>
    /// Emptied and refilled in place when new thresholds arrive, so do not enumerate it while an
    /// answer is being applied.
    /// </summary>
    public List<int> SocialPackLevelThresholds { get; set; } = [];
    /// <summary>
    /// Keyed by the property type from the answer. A type that was not received has no entry, so
    /// look it up with TryGetValue.
    /// </summary>
    public Dictionary<byte, int> ArenaPropertiesMaxValues { get; set; } = [];
    /// <summary>
    /// A separate setting after construction: changing it does not add levels to FacilityLevels.
    /// </summary>
    public byte FacilityLevelUpgradesMax { get; set; } = FacilityLevelCount;

    /// <summary>Entry k holds the stat categories of level k + 1.</summary>
    public List<FacilityLevel> FacilityLevels { get; set; } =
    [.. Enumerable.Range(0, FacilityLevelCount).Select(_ => new FacilityLevel())];

    /// <summary>By facility level, counted from 1.</summary>
    public Dictionary<byte, byte> AcademyNumberOfSpots { get; set; } = [];

    /// <summary>By facility level, counted from 1.</summary>
    public Dictionary<byte, byte> IndividualTrainingSlotsPerLevel { get; set; } = [];
    /// <summary>
    /// The highest value at any level, not the value of the highest level. DefaultIfEmpty supplies
    /// a 0, so before login the result is 0 instead of an exception from Max on an empty sequence.
    /// </summary>
    public byte MaxIndividualTrainingSlots => IndividualTrainingSlotsPerLevel.Values.DefaultIfEmpty().Max();

    // A player card takes the colour of the highest tier that its skill average reaches.
    public int playerBackgroundSkillAverageLightBlueThreshold { get; set; } = 30;
    /// <summary>
    /// The defaults rise from 30 to 99 and must keep rising for the tiers to stay distinct. An
    /// average of 72 reaches Silver3 at 70 but not Silver2 at 80; one below 30 reaches none.
    /// </summary>
    public int playerBackgroundSkillAverageDarkBlueThreshold { get; set; } = 40;
    public int PlayerBackgroundSkillAverageBronze2Threshold { get; set; } = 50;
    public int PlayerBackgroundSkillAverageBronze1Threshold { get; set; } = 60;
    /// <summary>
    /// Within a metal a lower number is the better tier: Silver3 at 70, Silver2 at 80, Silver1 at
    /// 85.
    /// </summary>
    public int PlayerBackgroundSkillAverageSilver3Threshold { get; set; } = 70;
    public int PlayerBackgroundSkillAverageSilver2Threshold { get; set; } = 80;
    public int PlayerBackgroundSkillAverageSilver1Threshold { get; set; } = 85;
    public int PlayerBackgroundSkillAverageGold2Threshold { get; set; } = 90;
    public int PlayerBackgroundSkillAverageGold1Threshold { get; set; } = 95;
    /// <summary>
    /// The top tier, so it must be tested first when the thresholds are checked from high to low.
    /// </summary>
    public int PlayerBackgroundSkillAverageDiamondThreshold { get; set; } = 99;

    public ushort ExperienceRewardType1 { get; set; }
    public ushort ExperienceRewardType2 { get; set; }
    public ushort ExperienceRewardType3 { get; set; }
    public ushort ExperienceRewardType4 { get; set; }
    public ushort ExperienceRewardType5 { get; set; }
    public int AllTimeHighSkillReward { get; set; }

    /// <summary>
    /// A number of minutes bought by one coin, not a price: a larger value makes finishing cheaper.
    /// It is 0 before login, so check it before dividing by it.
    /// </summary>
    public byte FacilityUpgradeMinutesPerCoin { get; set; }
    public byte BuildingsMaximumLevelDifference { get; set; }
    public byte ArenaRenameCoinPrice { get; set; }
    public byte BoardRoomUnlockLevel { get; set; }
    public byte AppointNewCoachCoinCost { get; set; }

    /// <summary>
    /// From here to the scouted player prices the values come from ReadScouting.
    /// </summary>
    public byte ScoutOfficePlayerBidCostBase { get; set; }
    public byte TransferRefreshCostBase { get; set; }
    public byte ScoutedPlayerFixedContractLength { get; set; }
    public byte TransferTargetDefenderCost { get; set; }
    public byte TransferTargetForwardCost { get; set; }
    public byte TransferTargetGKCost { get; set; }
    public byte TransferTargetRandomCost { get; set; }
    public byte TransferStartSlots { get; set; }
    public byte TransferMaxSlots { get; set; }
    public int ScoutPlayer1Price { get; set; }
    public int ScoutPlayer2Price { get; set; }
    public int ScoutPlayer3Price { get; set; }

    /// <summary>
    /// Zero until login, which a plain comparison of levels would take as unlocked.
    /// </summary>
    public byte AcademyUnlockLevel { get; set; }
    public int AcademyTargetRandomCost { get; set; }
    public int AcademyTargetDefenderCost { get; set; }
    public int AcademyTargetForwardCost { get; set; }
    public int AcademyTargetGKCost { get; set; }
    public int AcademyExtraBoostCostBase { get; set; }
    public int AcademyFirePlayerCost { get; set; }

    public byte DailyExtraTrainingCostBase { get; set; }
    public byte DailyAcademyExtraTrainingCostBase { get; set; }
    public byte DailyTrainingPreparationPenalty { get; set; }
    public byte DailyExtraTrainingPreparationPenalty { get; set; }
    public byte TeamTrainingCoinCost { get; set; }
    public byte TeamTrainingFreeCount { get; set; }
    public byte AcademyTrainingCoinCost { get; set; }
    public byte AcademyTrainingFreeCount { get; set; }
    public byte IndividualTrainingCoinCost { get; set; }
    public byte IndividualTrainingFreeCount { get; set; }

    public byte ContractLength { get; set; }

    /// <summary>In days. A player ages one year per season.</summary>
    public byte SeasonLength { get; set; }
    public float ContractExtensionCostMultiplier { get; set; }
    /// <summary>
    /// One multiplier per contract length. They start at 0, so a price computed before login would
    /// come out as 0.
    /// </summary>
    public float PlayerContract1SeasonMultiplier { get; set; }
    public float PlayerContract2SeasonsMultiplier { get; set; }
    public float PlayerContract3SeasonsMultiplier { get; set; }
    public float PlayerContract4SeasonsMultiplier { get; set; }
    public float PlayerContract5SeasonsMultiplier { get; set; }
    public byte Player2_4SeasonMaxAge { get; set; }
    public byte Player4_5SeasonMaxAge { get; set; }
    public byte PlayerContractLowestAllowedRenegotiationDaysLeft { get; set; }

    /// <summary>The fraction of full energy regained per hour.</summary>
    public float PlayerRechargeRate { get; set; }

    /// <summary>Coins per remaining hour.</summary>
    public byte AnalyzeFinishBaseCost { get; set; }
    /// <summary>
    /// Zero until login, when any skill value would reach all three tiers.
    /// </summary>
    public byte SpecialSkillBronzeThreshold { get; set; }
    public byte SpecialSkillSilverThreshold { get; set; }
    public byte SpecialSkillGoldThreshold { get; set; }

    public float MatchEventTimeScale { get; set; }
    public byte LockMatchMinutes { get; set; }

    /// <summary>The live rating with which a player starts a match; the values below move it.</summary>
    public float DefaultRating { get; set; }
    /// <summary>
    /// An amount to apply to a rating, not a rating itself; the same holds for the values down to
    /// RatingShot.
    /// </summary>
    public float RatingGoal { get; set; }
    public float RatingAssist { get; set; }
    public float RatingGoalieConceed { get; set; }
    public float RatingGoalieSave { get; set; }
    public float RatingOnIceGoalConceeded { get; set; }
    public float RatingOnIceGoalScored { get; set; }
    public float RatingOnIceShotConceeded { get; set; }
    public float RatingOnIceShotScored { get; set; }
    public float RatingPenalty { get; set; }
    public float RatingShot { get; set; }

    public byte DailyCupMinimumMinutesToNextGame { get; set; }
    public byte ChallengeRegularWinPoints { get; set; }
    /// <summary>
    /// An int, where the points for a win are a byte, so it can hold a negative number.
    /// </summary>
    public int ChallengeRegularLossPoints { get; set; }
    public byte ChallengeOvertimeWinPoints { get; set; }
    public int ChallengeOvertimeLossPoints { get; set; }
    /// <summary>
    /// Kept apart from the points for the result, as is the big win bonus, so neither is already
    /// included in the win points.
    /// </summary>
    public byte ChallengeCleanSheetBonusPoints { get; set; }
    public byte ChallengeBigWinBonusPoints { get; set; }

    /// <summary>
    /// An int, though the login answer delivers it as a byte.
    /// </summary>
    public int SocialUnlockLevel { get; set; }
    public byte SocialGroupMaxSize { get; set; }
    public byte SocialGroupCreationCost { get; set; }
    public byte SocialMostValuablePlayerBonus { get; set; }

    public int MaxItemLimit { get; set; }
    /// <summary>
    /// Unsigned 16-bit like the jersey cost below; widen it before subtracting, as in a check of
    /// the remaining coins.
    /// </summary>
    public ushort EditTeamNameCost { get; set; }
    public ushort EditTeamJerseyCost { get; set; }
}
