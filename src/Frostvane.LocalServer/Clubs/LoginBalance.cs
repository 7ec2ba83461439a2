/*
 * Puts the balance numbers into a login answer in two stages. The values that the club balance
 * lists by name come first: KeyOf turns each name into its wire key through a table built by
 * reflection over the login key constants. The values whose keys are written out in code follow,
 * taken from the club balance and the standard match balance, with the chemistry values in a
 * nested object that the private Fill completes. A name in the balance without a matching constant
 * throws, so the login fails instead of going out without that value.
 */
using System.Collections.Frozen;
using System.Reflection;
using Frostvane.LocalServer.Matches.Simulation;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseLogin;

namespace Frostvane.LocalServer.Clubs;

/// <summary>Adds to a login answer the balance values by which the client prices, limits and grades.</summary>
internal static class LoginBalance
{
    /// <summary>
    /// Built once, when the type is first used. IsLiteral keeps only constants, which
    /// GetRawConstantValue needs, and the ushort filter makes the unboxing cast valid. GetFields
    /// does not look into nested classes, so a key such as those in LeagueDetails cannot be reached
    /// by name.
    /// </summary>
    private static readonly FrozenDictionary<string, ushort> KeysByName = typeof(Key)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.FieldType == typeof(ushort))
        .ToFrozenDictionary(field => field.Name, field => (ushort)field.GetRawConstantValue()!);

    public static void Fill(BLXDatabase answer)
    {
        var clubs = ClubBalance.Current;
        var values = clubs.Login;
        // Each of the four maps holds one number type and passes its values to Add in that type,
        // so moving a name to another map changes the type that Add receives.
        foreach (var (name, value) in values.Bytes)
            answer.Add(KeyOf(name), value);
        foreach (var (name, value) in values.UInt16s)
            answer.Add(KeyOf(name), value);
        foreach (var (name, value) in values.Int32s)
            answer.Add(KeyOf(name), value);
        foreach (var (name, value) in values.Floats)
            answer.Add(KeyOf(name), value);

        var match = MatchBalance.Standard;
        var ratings = match.Ratings;
        // These keys are added without a look at what the maps above put in, so a name listed
        // there as well would be added twice. Roles and leagues are numbered by their place in the
        // list, from 1: the first entry has index 0 and is sent as 1, so reordering either list
        // reassigns its values.
        answer
            .Add(Key.SEASON_LENGTH_DAYS, clubs.SeasonLengthDays)
            .Add(Key.TEAM_PREPARATION_MISSING_DAILY_TRAINING_PENALTY, (byte)clubs.Preparation.DailyTraining)
            .Add(Key.TEAM_PREPARATION_MISSING_DAILY_EXTRA_TRAINING_PENALTY, (byte)clubs.Preparation.ExtraTraining)
            .Add(Key.PLAYER_RECHARGE_RATE, (float)clubs.EnergyRechargePerHour)
            .Add(Key.MATCH_SIMULATION_SPEED, match.Playback.TimeScale)
            .Add(Key.RATING_START_VALUE, ratings.Default)
            .Add(Key.RATING_CHANGE_GOAL, ratings.Goal)
            .Add(Key.RATING_CHANGE_ASSIST, ratings.Assist)
            .Add(Key.RATING_CHANGE_SHOT, ratings.Shot)
            .Add(Key.RATING_CHANGE_PENALTY, ratings.Penalty)
            .Add(Key.RATING_CHANGE_GOALIE_SAVED, ratings.GoalieSave)
            .Add(Key.RATING_CHANGE_GOALIE_CONCEEDED, ratings.GoalieConceded)
            .Add(Key.RATING_CHANGE_ON_ICE_GOAL_SCORED, ratings.OnIceGoalScored)
            .Add(Key.RATING_CHANGE_ON_ICE_GOAL_CONCEEDED, ratings.OnIceGoalConceded)
            .Add(Key.RATING_CHANGE_ON_ICE_SHOT_SCORED, ratings.OnIceShotScored)
            .Add(Key.RATING_CHANGE_ON_ICE_SHOT_CONCEEDED, ratings.OnIceShotConceded)
            .AddArray(
                Key.FACILITY_LVL2PLUS_CATEGORIES,
                values.FacilityLevels.Select(level => new BLXArray(0).Set(level))
            )
            .AddObjects(
                Key.ARENA_PROPERTIES_MAX_VALUES_ARRAY,
                values.ArenaMaxValues,
                (element, property) =>
                    element.Add(NET.wProperty.TYPE, property.Key).Add(NET.wProperty.VALUE, property.Value)
            )
            .AddArray(Key.FACILITY_ACADEMY_NUMBER_OF_SPOTS, values.AcademySpots)
            .AddArray(Key.FACILITY_TRAINING_INDIVIDUAL_SLOTS, values.IndividualTrainingSlots)
            .AddArray(Key.SOCIAL_PACK_LEVEL_THRESHOLDS, values.SocialPackThresholds)
            .AddObjects(
                Key.ROLE_SKILL_WEIGHTS,
                clubs.SkillWeights.InRoleOrder.Index(),
                (element, role) =>
                    element
                        .Add(NET.BaseClass.Role.TYPE, (byte)(role.Index + 1))
                        .AddObjects(
                            NET.BaseClass.Role.SKILL_WEIGHTS,
                            role.Item,
                            (weight, pair) =>
                                weight
                                    .Add(NET.BaseClass.Role.Weight.TYPE, pair.Key)
                                    .Add(NET.BaseClass.Role.Weight.VALUE, pair.Value)
                        )
            )
            .AddObject(Key.CHEMISTRY_CONFIGURATION, chemistry => Fill(chemistry, values.Chemistry))
            .AddObjects(
                Key.DIVISION_DETAILS,
                values.LeagueRewards.Index(),
                (element, league) =>
                    element
                        .Add(Key.LeagueDetails.LEAGUE_ID, (byte)(league.Index + 1))
                        .Add(Key.LeagueDetails.QUALIFICATION_COIN_REWARD, league.Item)
            );
    }

    /// <summary>
    /// Runs inside the AddObject callback of the public Fill, on the nested object. Its keys come
    /// from ChemistryConfiguration and are named in code, so they do not pass through KeyOf.
    /// </summary>
    private static void Fill(BLXObject target, ClubBalance.ChemistryValues values) =>
        target
            .Add(
                NET.BaseClass.ChemistryConfiguration.MATCH_RATING_AMOUNT_TO_USE_FOR_TEMPERATURE_CALCULATIONS,
                values.MatchRatings
            )
            .Add(NET.BaseClass.ChemistryConfiguration.MENTALITY_PERCENTAGE_BONUS, values.MentalityBonus)
            .Add(NET.BaseClass.ChemistryConfiguration.SPECIAL_SKILL_PERCENTAGE_BONUS, values.SpecialSkillBonus)
            .Add(NET.BaseClass.ChemistryConfiguration.NATIONALITY_PERCENTAGE_BONUS, values.NationalityBonus)
            .Add(NET.BaseClass.ChemistryConfiguration.COLD_RATING_THRESHOLD, values.Cold)
            .Add(NET.BaseClass.ChemistryConfiguration.HOT_RATING_THRESHOLD, values.Hot);

    /// <summary>
    /// The lookup is case-sensitive, so a name must match its constant exactly.
    /// </summary>
    private static ushort KeyOf(string name) =>
        KeysByName.TryGetValue(name, out var key)
            ? key
            : throw new InvalidDataException($"The login has no balance value named {name}.");
}
