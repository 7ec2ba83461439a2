/*
 * Copies the balance values of a login answer into the config. Update runs one reader per subject,
 * and these assign to the properties declared in the other half of this class. Single values
 * follow one pattern: read a key with a typed getter and, if that yields null, keep the held
 * value, so an answer may be partial while a received zero does overwrite. Tables have rules of
 * their own in ReadTables: most are merged entry by entry, but the social thresholds are replaced
 * as a whole.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseLogin;

namespace Frostvane.State.Model.Configuration;

public sealed partial class Config
{
    /// <summary>Takes the balance values that a login answer carries and keeps the others.</summary>
    public void Update(IBLXObject source)
    {
        // The readers assign to separate properties and do not use each other's results, so their
        // order does not matter.
        ReadManagerRewards(source);
        ReadFacilities(source);
        ReadScouting(source);
        ReadAcademy(source);
        ReadTraining(source);
        ReadContracts(source);
        ReadPlayers(source);
        ReadMatches(source);
        ReadCups(source);
        ReadGroups(source);
        ReadClub(source);
        ReadTables(source);

        // The duration is accepted as a float or as a byte: the byte is read only when the float
        // getter yields null. Both are hours, so 1.5 becomes 1 hour 30 minutes. With neither
        // present, AnalyzeTime stays as it is.
        if (
            (source.GetFloat(Key.PLAYER_POTENTIAL_ANALYZE_TIME) ?? source.GetByte(Key.PLAYER_POTENTIAL_ANALYZE_TIME)) is
            { } hours
        )
            AnalyzeTime = TimeSpan.FromHours(hours);
        // Assigned only on success, so an answer without a usable chemistry object leaves the
        // current one, which may still be null.
        if (
            NetworkMessageUtility.TryDeserializeBLXObject<ChemistryConfiguration>(
                Key.CHEMISTRY_CONFIGURATION,
                source,
                out var chemistry
            )
        )
            ChemistryConfiguration = chemistry;
    }

    /// <summary>
    /// Writes into the existing collections instead of assigning new ones, so code that holds a
    /// reference to one of them sees the new values.
    /// </summary>
    private void ReadTables(IBLXObject source)
    {
        // Both lists carry one byte per level and no level number; the position gives the level.
        ReadPerLevel(source.GetByteList(Key.FACILITY_ACADEMY_NUMBER_OF_SPOTS), AcademyNumberOfSpots);
        ReadPerLevel(source.GetByteList(Key.FACILITY_TRAINING_INDIVIDUAL_SLOTS), IndividualTrainingSlotsPerLevel);

        // The table starts at level 2.
        foreach (var (level, row) in FacilityLevels.Skip(1).Zip(source.GetArrayList(Key.FACILITY_LVL2PLUS_CATEGORIES)))
        {
            // A row that holds no bytes is skipped, but it still uses up its level, so the rows
            // after it stay aligned. The first row goes to FacilityLevels[1], which is level 2,
            // and level 1 is not touched. Zip stops at the shorter side, so with 13 levels at most
            // 12 rows are used.
            if (!row.TryGetBytes(out var categories))
                continue;

            // The position in the row is the category index. Take limits it to 0 up to and
            // including FacilityCategory.THIRD, so extra bytes are ignored; a shorter row leaves
            // the remaining categories at their held values.
            foreach (var (category, value) in categories.Take(FacilityCategory.THIRD + 1).Index())
                level[category] = value;
        }

        // Merged by type: types that the answer does not mention keep their maximum, and when a
        // type occurs twice the later entry wins.
        foreach (var property in source.GetObjects(Key.ARENA_PROPERTIES_MAX_VALUES_ARRAY))
        {
            // An entry counts only with both a type and a value; half an entry does not create a
            // key or set a maximum to zero.
            if (
                property.TryGetByte(NET.wProperty.TYPE, out var type)
                && property.TryGetInt32(NET.wProperty.VALUE, out var value)
            )
                ArenaPropertiesMaxValues[type] = value;
        }

        // Both reads must succeed before the list is cleared, so a missing array, or one that
        // cannot be read as 16-bit numbers, leaves the old thresholds in place.
        if (
            source.TryGetArray(Key.SOCIAL_PACK_LEVEL_THRESHOLDS, out var array)
            && array.TryGetUInt16(out var thresholds)
        )
        {
            // Cleared first because this table is a plain sequence: adding without clearing would
            // append the thresholds again at every login.
            SocialPackLevelThresholds.Clear();
            // The cast is needed because the list holds int and a sequence of ushort does not
            // convert to a sequence of int.
            SocialPackLevelThresholds.AddRange(thresholds.Select(points => (int)points));
        }

        // The weights object merges or replaces by its own rules; here it is only left alone when
        // the array is absent.
        if (source.TryGetObjectArray(Key.ROLE_SKILL_WEIGHTS, out var roles))
            PlayerRoleSkillWeights.Update(roles);
    }

    /// <summary>
    /// Turns a list counted from 0 into a table counted from 1: the values 2, 3, 5 become level 1 =
    /// 2, level 2 = 3 and level 3 = 5. Levels past the end of a shorter list keep their old
    /// entries, since the dictionary is not cleared.
    /// </summary>
    private static void ReadPerLevel(IReadOnlyList<byte> values, Dictionary<byte, byte> byLevel)
    {
        foreach (var (index, value) in values.Index())
            byLevel[(byte)(index + 1)] = value;
    }

    /// <summary>
    /// The getter type must match the width of the property: the five experience rewards are
    /// 16-bit, while the skill reward is a full int.
    /// </summary>
    private void ReadManagerRewards(IBLXObject source)
    {
        ExperienceRewardType1 = source.GetUInt16(Key.CONFIG_USER_EXPERIENCE_REWARD_TYPE_1) ?? ExperienceRewardType1;
        ExperienceRewardType2 = source.GetUInt16(Key.CONFIG_USER_EXPERIENCE_REWARD_TYPE_2) ?? ExperienceRewardType2;
        ExperienceRewardType3 = source.GetUInt16(Key.CONFIG_USER_EXPERIENCE_REWARD_TYPE_3) ?? ExperienceRewardType3;
        ExperienceRewardType4 = source.GetUInt16(Key.CONFIG_USER_EXPERIENCE_REWARD_TYPE_4) ?? ExperienceRewardType4;
        ExperienceRewardType5 = source.GetUInt16(Key.CONFIG_USER_EXPERIENCE_REWARD_TYPE_5) ?? ExperienceRewardType5;
        AllTimeHighSkillReward = source.GetInt32(Key.CLAIM_SKILL_AVG_ATH_REWARD) ?? AllTimeHighSkillReward;
    }

    private void ReadFacilities(IBLXObject source)
    {
        // The key speaks of tokens and the property of coins; the value is stored without
        // conversion.
        FacilityUpgradeMinutesPerCoin = source.GetByte(Key.MINUTES_PER_TOKEN) ?? FacilityUpgradeMinutesPerCoin;
        BuildingsMaximumLevelDifference =
            source.GetByte(Key.MISC_MAX_BUILDING_LEVEL_DIFF) ?? BuildingsMaximumLevelDifference;
        ArenaRenameCoinPrice = source.GetByte(Key.RENAME_ARENA_COIN_PRICE) ?? ArenaRenameCoinPrice;
        // The head office key fills the board room level, so a search for only one of the two
        // names misses the other end.
        BoardRoomUnlockLevel = source.GetByte(Key.MISC_HEAD_OFFICE_UNLOCK_LVL) ?? BoardRoomUnlockLevel;
        AppointNewCoachCoinCost = source.GetByte(Key.SIGN_NEW_COACH_COIN_COST) ?? AppointNewCoachCoinCost;
    }

    /// <summary>
    /// Costs and slot counts are bytes here and cannot exceed 255; the three scouted player prices
    /// are read as 32-bit integers.
    /// </summary>
    private void ReadScouting(IBLXObject source)
    {
        ScoutOfficePlayerBidCostBase = source.GetByte(Key.SCOUT_OFFICE_PLAYER_BID_COST) ?? ScoutOfficePlayerBidCostBase;
        TransferRefreshCostBase = source.GetByte(Key.TRANSFER_REFRESH_COST) ?? TransferRefreshCostBase;
        ScoutedPlayerFixedContractLength =
            source.GetByte(Key.SCOUT_SPECIAL_PLAYER_CONTRACT_LENGTH) ?? ScoutedPlayerFixedContractLength;
        TransferTargetDefenderCost =
            source.GetByte(Key.TRANSFER_REFRESH_COIN_PRICE_DEFENDER) ?? TransferTargetDefenderCost;
        TransferTargetForwardCost =
            source.GetByte(Key.TRANSFER_REFRESH_COIN_PRICE_FORWARD) ?? TransferTargetForwardCost;
        TransferTargetGKCost = source.GetByte(Key.TRANSFER_REFRESH_COIN_PRICE_GOALKEEPER) ?? TransferTargetGKCost;
        TransferTargetRandomCost = source.GetByte(Key.TRANSFER_REFRESH_COIN_PRICE_RANDOM) ?? TransferTargetRandomCost;
        // The starting and maximum slot counts are read independently and are not checked against
        // each other.
        TransferStartSlots = source.GetByte(Key.TRANSFER_LEVEL1_START_SPOTS) ?? TransferStartSlots;
        TransferMaxSlots = source.GetByte(Key.TRANSFER_MAX_SLOTS) ?? TransferMaxSlots;
        ScoutPlayer1Price = source.GetInt32(Key.SCOUT_PLAYER1_PRICE) ?? ScoutPlayer1Price;
        ScoutPlayer2Price = source.GetInt32(Key.SCOUT_PLAYER2_PRICE) ?? ScoutPlayer2Price;
        ScoutPlayer3Price = source.GetInt32(Key.SCOUT_PLAYER3_PRICE) ?? ScoutPlayer3Price;
    }

    /// <summary>
    /// The costs here are 32-bit integers, unlike the similar transfer target costs, which are
    /// bytes. The number of academy spots per level is a table and is read in ReadTables.
    /// </summary>
    private void ReadAcademy(IBLXObject source)
    {
        AcademyUnlockLevel = source.GetByte(Key.MISC_ACADEMY_UNLOCK_LVL) ?? AcademyUnlockLevel;
        AcademyTargetRandomCost =
            source.GetInt32(Key.FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_RANDOM) ?? AcademyTargetRandomCost;
        AcademyTargetDefenderCost =
            source.GetInt32(Key.FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_DEFENDER) ?? AcademyTargetDefenderCost;
        AcademyTargetForwardCost =
            source.GetInt32(Key.FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_FORWARD) ?? AcademyTargetForwardCost;
        AcademyTargetGKCost = source.GetInt32(Key.FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_GK) ?? AcademyTargetGKCost;
        AcademyExtraBoostCostBase = source.GetInt32(Key.FACILITY_ACADEMY_COIN_COST_BOOST) ?? AcademyExtraBoostCostBase;
        AcademyFirePlayerCost = source.GetInt32(Key.FACILITY_ACADEMY_FIRE_PLAYER_COIN_COST) ?? AcademyFirePlayerCost;
    }

    /// <summary>
    /// For team, academy and individual training there is a coin cost and a number of free sessions
    /// per day. Individual training slots depend on the facility level and come from ReadTables.
    /// </summary>
    private void ReadTraining(IBLXObject source)
    {
        DailyExtraTrainingCostBase = source.GetByte(Key.DAILY_EXTRA_TRAINING) ?? DailyExtraTrainingCostBase;
        DailyAcademyExtraTrainingCostBase =
            source.GetByte(Key.DAILY_EXTRA_ACADEMY_TRAINING) ?? DailyAcademyExtraTrainingCostBase;
        // The two preparation penalties have similar keys: this one is for missed daily training,
        // the next for missed daily extra training.
        DailyTrainingPreparationPenalty =
            source.GetByte(Key.TEAM_PREPARATION_MISSING_DAILY_TRAINING_PENALTY) ?? DailyTrainingPreparationPenalty;
        DailyExtraTrainingPreparationPenalty =
            source.GetByte(Key.TEAM_PREPARATION_MISSING_DAILY_EXTRA_TRAINING_PENALTY)
            ?? DailyExtraTrainingPreparationPenalty;
        TeamTrainingCoinCost = source.GetByte(Key.FACILITY_TRAINING_COIN_COST_TEAM) ?? TeamTrainingCoinCost;
        TeamTrainingFreeCount = source.GetByte(Key.FACILITY_TRAINING_MAX_FREE_TEAM_PER_DAY) ?? TeamTrainingFreeCount;
        AcademyTrainingCoinCost = source.GetByte(Key.FACILITY_TRAINING_COIN_COST_ACADEMY) ?? AcademyTrainingCoinCost;
        AcademyTrainingFreeCount =
            source.GetByte(Key.FACILITY_TRAINING_MAX_FREE_ACADEMY_PER_DAY) ?? AcademyTrainingFreeCount;
        IndividualTrainingCoinCost =
            source.GetByte(Key.FACILITY_TRAINING_COIN_COST_INDIVIDUAL) ?? IndividualTrainingCoinCost;
        IndividualTrainingFreeCount =
            source.GetByte(Key.FACILITY_TRAINING_MAX_FREE_INDIVIDUAL_PER_DAY) ?? IndividualTrainingFreeCount;
    }

    private void ReadContracts(IBLXObject source)
    {
        ContractLength = source.GetByte(Key.CONTRACT_LENGTH) ?? ContractLength;
        SeasonLength = source.GetByte(Key.SEASON_LENGTH_DAYS) ?? SeasonLength;
        // Multipliers are floats so that they can hold fractions. There is one for extensions and
        // one for each contract length from 1 to 5 seasons, each kept separately when its key is
        // absent.
        ContractExtensionCostMultiplier =
            source.GetFloat(Key.CONTRACT_EXTENSION_COST_MULTIPLIER) ?? ContractExtensionCostMultiplier;
        PlayerContract1SeasonMultiplier =
            source.GetFloat(Key.PLAYER_CONTRACT_1_SEASON_MULTIPLIER) ?? PlayerContract1SeasonMultiplier;
        PlayerContract2SeasonsMultiplier =
            source.GetFloat(Key.PLAYER_CONTRACT_2_SEASONS_MULTIPLIER) ?? PlayerContract2SeasonsMultiplier;
        PlayerContract3SeasonsMultiplier =
            source.GetFloat(Key.PLAYER_CONTRACT_3_SEASONS_MULTIPLIER) ?? PlayerContract3SeasonsMultiplier;
        PlayerContract4SeasonsMultiplier =
            source.GetFloat(Key.PLAYER_CONTRACT_4_SEASONS_MULTIPLIER) ?? PlayerContract4SeasonsMultiplier;
        PlayerContract5SeasonsMultiplier =
            source.GetFloat(Key.PLAYER_CONTRACT_5_SEASONS_MULTIPLIER) ?? PlayerContract5SeasonsMultiplier;
        // The digits in these two names are season counts, not ages: the value is the maximum age
        // for that range of contract lengths.
        Player2_4SeasonMaxAge = source.GetByte(Key.PLAYER_CONTRACT_2_4_SEASONS_MAX_AGE) ?? Player2_4SeasonMaxAge;
        Player4_5SeasonMaxAge = source.GetByte(Key.PLAYER_CONTRACT_4_5_SEASONS_MAX_AGE) ?? Player4_5SeasonMaxAge;
        PlayerContractLowestAllowedRenegotiationDaysLeft =
            source.GetByte(Key.PLAYER_CONTRACT_LOWEST_ALLOWED_RENEGOTIATION_DAYS_LEFT)
            ?? PlayerContractLowestAllowedRenegotiationDaysLeft;
    }

    private void ReadPlayers(IBLXObject source)
    {
        PlayerRechargeRate = source.GetFloat(Key.PLAYER_RECHARGE_RATE) ?? PlayerRechargeRate;
        // The price per hour for finishing an analysis; the duration itself is read in Update,
        // because it may arrive as two number types.
        AnalyzeFinishBaseCost =
            source.GetByte(Key.PLAYER_POTENTIAL_ANALYZE_COIN_PRICE_PER_HOUR) ?? AnalyzeFinishBaseCost;
        // The three thresholds are stored as received, with no check that they rise from bronze to
        // gold.
        SpecialSkillBronzeThreshold = source.GetByte(Key.SPECIAL_SKILL_BRONZE_THRESHOLD) ?? SpecialSkillBronzeThreshold;
        SpecialSkillSilverThreshold = source.GetByte(Key.SPECIAL_SKILL_SILVER_THRESHOLD) ?? SpecialSkillSilverThreshold;
        SpecialSkillGoldThreshold = source.GetByte(Key.SPECIAL_SKILL_GOLD_THRESHOLD) ?? SpecialSkillGoldThreshold;
    }

    private void ReadMatches(IBLXObject source)
    {
        // The key calls this a simulation speed, the property a time scale; the number is passed
        // on without inverting it.
        MatchEventTimeScale = source.GetFloat(Key.MATCH_SIMULATION_SPEED) ?? MatchEventTimeScale;
        LockMatchMinutes = source.GetByte(Key.LOCK_MATCH_MINUTES) ?? LockMatchMinutes;
        DefaultRating = source.GetFloat(Key.RATING_START_VALUE) ?? DefaultRating;
        // Rating changes are signed floats, stored as received. A change that should lower a
        // rating must therefore arrive negative or be subtracted by the code that uses it.
        RatingGoal = source.GetFloat(Key.RATING_CHANGE_GOAL) ?? RatingGoal;
        RatingAssist = source.GetFloat(Key.RATING_CHANGE_ASSIST) ?? RatingAssist;
        RatingGoalieConceed = source.GetFloat(Key.RATING_CHANGE_GOALIE_CONCEEDED) ?? RatingGoalieConceed;
        RatingGoalieSave = source.GetFloat(Key.RATING_CHANGE_GOALIE_SAVED) ?? RatingGoalieSave;
        RatingOnIceGoalConceeded = source.GetFloat(Key.RATING_CHANGE_ON_ICE_GOAL_CONCEEDED) ?? RatingOnIceGoalConceeded;
        RatingOnIceGoalScored = source.GetFloat(Key.RATING_CHANGE_ON_ICE_GOAL_SCORED) ?? RatingOnIceGoalScored;
        RatingOnIceShotConceeded = source.GetFloat(Key.RATING_CHANGE_ON_ICE_SHOT_CONCEEDED) ?? RatingOnIceShotConceeded;
        RatingOnIceShotScored = source.GetFloat(Key.RATING_CHANGE_ON_ICE_SHOT_SCORED) ?? RatingOnIceShotScored;
        RatingPenalty = source.GetFloat(Key.RATING_CHANGE_PENALTY) ?? RatingPenalty;
        RatingShot = source.GetFloat(Key.RATING_CHANGE_SHOT) ?? RatingShot;
    }

    /// <summary>
    /// Points for wins and bonuses are read as bytes, so they lie between 0 and 255. Points for
    /// losses are read as 32-bit integers, which leaves room for negative values.
    /// </summary>
    private void ReadCups(IBLXObject source)
    {
        DailyCupMinimumMinutesToNextGame =
            source.GetByte(Key.DAILY_CUP_MINIMUM_MINUTES_TO_NEXT_GAME) ?? DailyCupMinimumMinutesToNextGame;
        ChallengeRegularWinPoints = source.GetByte(Key.CHALLENGE_POINTS_REGULAR_TIME_WIN) ?? ChallengeRegularWinPoints;
        ChallengeRegularLossPoints =
            source.GetInt32(Key.CHALLENGE_POINTS_REGULAR_TIME_LOSS) ?? ChallengeRegularLossPoints;
        ChallengeOvertimeWinPoints = source.GetByte(Key.CHALLENGE_POINTS_OVERTIME_WIN) ?? ChallengeOvertimeWinPoints;
        ChallengeOvertimeLossPoints =
            source.GetInt32(Key.CHALLENGE_POINTS_OVERTIME_LOSS) ?? ChallengeOvertimeLossPoints;
        ChallengeCleanSheetBonusPoints =
            source.GetByte(Key.CHALLENGE_POINTS_CLEAN_SHEET) ?? ChallengeCleanSheetBonusPoints;
        ChallengeBigWinBonusPoints = source.GetByte(Key.CHALLENGE_POINTS_BIG_WIN) ?? ChallengeBigWinBonusPoints;
    }

    private void ReadGroups(IBLXObject source)
    {
        // Read as a byte although the property is an int, so a received level cannot exceed 255.
        SocialUnlockLevel = source.GetByte(Key.SOCIAL_UNLOCK_LVL) ?? SocialUnlockLevel;
        SocialGroupMaxSize = source.GetByte(Key.SOCIAL_GROUP_MAX_SIZE) ?? SocialGroupMaxSize;
        SocialGroupCreationCost = source.GetByte(Key.SOCIAL_GROUP_CREATION_COST) ?? SocialGroupCreationCost;
        SocialMostValuablePlayerBonus =
            source.GetByte(Key.SOCIAL_GROUP_MOST_VALUABLE_PLAYER_BONUS) ?? SocialMostValuablePlayerBonus;
    }

    /// <summary>
    /// The inventory limit is a 32-bit integer; the two edit prices are 16-bit and reach at most
    /// 65535.
    /// </summary>
    private void ReadClub(IBLXObject source)
    {
        MaxItemLimit = source.GetInt32(Key.MISC_INVENTORY_MAX_SIZE) ?? MaxItemLimit;
        EditTeamNameCost = source.GetUInt16(Key.TEAM_RENAME_COIN_PRICE) ?? EditTeamNameCost;
        EditTeamJerseyCost = source.GetUInt16(Key.TEAM_EDIT_JERSEY_COIN_PRICE) ?? EditTeamJerseyCost;
    }
}
