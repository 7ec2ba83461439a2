/*
 * Turns the numeric codes of buildings, arena properties, coach abilities and match events into
 * translation keys or finished text, and builds short texts about players and clubs. The lookups
 * share one pattern: a range check, then a table indexed by the code less its first value, with a
 * fixed fallback outside the range. Methods that return a key leave translating to the caller,
 * while the others go through Translate. Leader titles and streaks read the live data in
 * DataCollection, and GetStreakString may also send a request.
 */
using System.Text;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Localisation;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;
using SkillCategory = Frostvane.State.Model.Players.PlayerSkillData.SkillCategory;

namespace Frostvane.Client.Runtime;

public static partial class EngineUtilities
{
    /// <summary>
    /// Fallback for building types without an entry; GetFacilityName returns it without passing it
    /// to Translate.
    /// </summary>
    private const string Unknown = "UNKNOWN";
    /// <summary>
    /// Stands in for the name or category key of an arena property that ArenaUpgrade does not know.
    /// </summary>
    private const string MissingText = "text.is.missing";
    private const string AbilityKeyPrefix = "general.team_information.staff_members.special_skills.";

    /// <summary>
    /// Indexed by building type less 1, so the order is part of the meaning: type 3 reads index 2,
    /// the scout office. A new entry also needs the upper bound of 11 raised in both methods that
    /// check it.
    /// </summary>
    private static readonly string[] FacilityNameKeys =
    [
        "club.arena.headline",
        "SUPPORTER FACILITIES",
        "club.scout_office.headline",
        "club.youth_academy.headline",
        "club.training_facilities.headline",
        "club.head_office.headline",
        "club.medical_facilities.headline",
        "club.arena.arena_upgrades.seats",
        "club.arena.arena_upgrades.parkinglot",
        "club.arena.arena_upgrades.bars",
        "club.arena.arena_upgrades.lounges",
    ];

    /// <summary>Arena properties 20 to 37: the property's key and its category; 31, the trophy room, has neither.</summary>
    private static readonly (string Key, int Category)?[] ArenaUpgrades =
    [
        ("club.arena.scoreboard", 1),
        ("club.arena.lights", 1),
        ("club.arena.parking_lot", 1),
        ("club.arena.bar", 3),
        ("club.arena.stands", 0),
        ("club.arena.fast_food", 3),
        ("club.arena.supporter_area", 4),
        ("club.arena.seats", 0),
        ("club.arena.merchandise", 4),
        ("club.arena.tifo", 4),
        ("club.arena.vip_seats", 0),
        null,
        ("club.arena.crowd_interaction", 4),
        ("club.arena.hotel_and_shopping", 4),
        ("club.arena.restaurant", 3),
        ("club.arena.suites", 0),
        ("club.arena.amenities", 1),
        ("club.arena.employees", 1),
    ];

    /// <summary>
    /// Indexed by the category number in ArenaUpgrades. No upgrade there uses category 2, but its
    /// empty entry must stay, or 3 and 4 would point at the wrong headings.
    /// </summary>
    private static readonly string[] ArenaCategoryKeys =
    [
        "club.arena.capacity",
        "club.arena.arena_comfort",
        "",
        "club.arena.food_and_beverage",
        "club.arena.supporter_endorsements",
    ];

    /// <summary>
    /// Middle parts of keys, not whole ones: ability 1 becomes the prefix, then "power_play", then
    /// "_name" or "_desc". The index is the ability less 1.
    /// </summary>
    private static readonly string[] CoachAbilities =
    [
        "power_play",
        "overtime",
        "penalty_kill",
        "academy_dev",
        "def_strat",
        "off_strat",
        "cup_spec",
    ];

    /// <summary>Match events 1 to 34, by their type.</summary>
    private static readonly string[] EventHeadlineKeys =
    [
        "match_events.goal",
        "match_events.shot.headline",
        "match_events.pass",
        "match_events.hit",
        "match_events.injury.headline",
        "match_events.penalty.headline",
        "match_events.penalty_shot_goal.headline",
        "match_events.faceoff",
        "match_events.assist",
        "match_events.penalty_shot_missed.headline",
        "match_events.penalty_time_expired",
        "match_events.powerplay",
        "match_events.boxplay",
        "match_events.boxplay_over",
        "match_events.new_puck_owner",
        "match_events.penalty_goal_expired",
        "match_events.minor_penalty_expired",
        "match_events.major_penalty_expired",
        "match_events.personal_penalty_expired",
        "match_events.possession",
        "match_events.puck_zone_1",
        "match_events.puck_zone_2",
        "match_events.puck_zone_0",
        "match_events.on_ice_goal_scored",
        "match_events.on_ice_goal_conceeded",
        "match_events.end_of_period",
        "match_events.puck_zone_change",
        "match_events.icing",
        "match_events.offside",
        "match_events.danger_zone",
        "match_events.player_change_out",
        "match_events.player_change_in",
        "match_events.home_team_energy",
        "match_events.guest_team_energy",
    ];

    /// <summary>
    /// The range check guards the table: type 0 would read index -1 and type 12 would read past the
    /// last entry, and both would throw.
    /// </summary>
    public static string GetFacilityNameKey(byte buildingType) =>
        buildingType is >= 1 and <= 11 ? FacilityNameKeys[buildingType - 1] : Unknown;

    /// <summary>The translated name of a building; "UNKNOWN", untranslated, outside types 1 to 11.</summary>
    public static string GetFacilityName(byte buildingType, byte componentType = 0) =>
        buildingType is >= 1 and <= 11 ? Translate(GetFacilityNameKey(buildingType)) : Unknown;

    /// <summary>
    /// Only the academy and the head office have a level in the configuration; other types give 0.
    /// The configuration is read on each call, so a changed level shows at once.
    /// </summary>
    public static byte GetFacilityUnlockLevel(byte buildingType) =>
        buildingType switch
        {
            Protocol.Codes.BuildingType.YOUTH_ACADEMY => DataCollection.Config.AcademyUnlockLevel,
            Protocol.Codes.BuildingType.HEAD_OFFICE => DataCollection.Config.BoardRoomUnlockLevel,
            _ => 0,
        };

    /// <summary>
    /// Property 0 is capacity and lies outside the upgrade table, so it is handled first. Property
    /// 23 reads index 3 and gives the bar's key; 31 and unlisted values give the missing-text key.
    /// </summary>
    public static string GetArenaPropertyNameKey(byte arenaProperty) =>
        arenaProperty == 0 ? "club.arena.capacity" : ArenaUpgrade(arenaProperty)?.Key ?? MissingText;

    /// <summary>
    /// Category 2 and numbers outside 0 to 4 both give an empty string, so a caller cannot tell
    /// them apart.
    /// </summary>
    public static string GetArenaCategoryNameKey(int category) =>
        category is >= 0 and < 5 ? ArenaCategoryKeys[category] : "";

    /// <summary>
    /// Takes two steps, from property to category and from category to heading: 23 has category 3,
    /// which gives food and beverage.
    /// </summary>
    public static string GetArenaPropertyCategoryNameKey(byte arenaProperty) =>
        arenaProperty == 0 ? ArenaCategoryKeys[0]
        : ArenaUpgrade(arenaProperty) is { } upgrade ? ArenaCategoryKeys[upgrade.Category]
        : MissingText;

    /// <summary>
    /// Returns the bare key part, not a translation. Outside 1 to 7 the fallback is still placed
    /// between prefix and ending by the two methods below, so they return a key and do not throw.
    /// </summary>
    public static string GetCoachAbilityString(byte coachAbility) =>
        coachAbility is >= 1 and <= 7 ? CoachAbilities[coachAbility - 1] : "#AbilityName";

    public static string GetCoachAbilityNameAsKey(byte coachAbility) =>
        AbilityKeyPrefix + GetCoachAbilityString(coachAbility) + "_name";

    public static string GetCoachAbilityDescriptionAsKey(byte coachAbility) =>
        AbilityKeyPrefix + GetCoachAbilityString(coachAbility) + "_desc";

    /// <summary>The translated headline of a match event; empty for the silent ones, "Unhandled Event" for others.</summary>
    public static string EventTypeToString(byte eventType) =>
        eventType switch
        {
            >= 1 and <= 34 => Translate(EventHeadlineKeys[eventType - 1]),
            Protocol.Codes.GameEventType.ENERGY_FOR_LINE or Protocol.Codes.GameEventType.LINEUP_CHANGE => "",
            _ => "Unhandled Event",
        };

    /// <summary>The position's letters as the game's codes write them, in every language; "-" for staff.</summary>
    public static string GetPositionShortString(byte position) => TranslationKeys.GetPlayerPositionShortKey(position);

    /// <summary>The skill headings of a player's card, in their order; staff have none.</summary>
    public static List<SkillCategory> GetSkillCategoryOrder(PlayerData player) =>
        player.Position switch
        {
            Protocol.Codes.PlayerPosition.GOALIE =>
            [
                SkillCategory.GoalTending,
                SkillCategory.PuckControl,
                SkillCategory.Physique,
                SkillCategory.Mentality,
            ],
            <= Protocol.Codes.PlayerPosition.RIGHT_WING =>
            [
                SkillCategory.Attack,
                SkillCategory.Defense,
                SkillCategory.Physique,
                SkillCategory.General,
            ],
            _ => [],
        };

    /// <summary>"C" for the own club's captain, "A" for either assistant, else empty.</summary>
    public static string TryGetLeaderTitle(string? playerGUID)
    {
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        // A missing GUID must stop here, or it could equal a leader slot that holds no player and
        // earn a letter.
        if (string.IsNullOrEmpty(playerGUID))
        {
            return "";
        }

        // The captain is tested first, so a GUID that also stood in an assistant slot would still
        // give "C".
        return playerGUID == tactics.TeamCaptain ? "C"
            : playerGUID == tactics.AssistantCaptain1 || playerGUID == tactics.AssistantCaptain2 ? "A"
            : "";
    }

    /// <summary>
    /// A club's last five known games as "W-L-W", the oldest first. Without a known game it asks the server for
    /// them and gives the empty text meanwhile; <paramref name="arrived"/> runs when they have come, so that a
    /// screen can show them then.
    /// </summary>
    public static string GetStreakString(string teamGUID, Action? arrived = null)
    {
        var history = DataCollection.MatchManager.MatchHistory(teamGUID);
        // With no game known, each call sends a new request, so a screen that calls this
        // repeatedly before the answer comes asks repeatedly.
        if (history.Count == 0)
        {
            GameRequests.RequestMatchHistory(
                5,
                0,
                teamGUID,
                arrived is null
                    ? null
                    : (code, _) =>
                    {
                        // After a failed request arrived does not run, and the screen keeps the
                        // empty text it was given.
                        if (code == ResponseCode.SUCCEEDED)
                            arrived();
                    }
            );
            return "";
        }

        var streak = new StringBuilder();
        var first = true;
        // Take runs before Reverse because the history starts with the newest game: this picks the
        // latest five and then turns them round. A history of L, W, W becomes "W-W-L".
        foreach (var game in history.Take(5).Reverse())
        {
            // The hyphen goes before each game but the first, so the text neither starts nor ends
            // with one because of the loop.
            if (!first)
            {
                streak.Append('-');
            }

            first = false;
            streak.Append(
                game.Winner.TeamGUID == teamGUID ? "W"
                : game.Loser.TeamGUID == teamGUID ? "L"
                : ""
            );
        }

        return streak.ToString();
    }

    /// <summary>The translation of a key with each "%{name}" replaced by its value, pair by pair.</summary>
    public static string InsertDynamicValuesIntoTranslatedString(string key, IEnumerable<TupleS> values)
    {
        // Pairs are applied in turn to the text as it then stands, so a value that itself contains
        // a later pair's label has that label replaced as well.
        var text = Translate(key);
        foreach (var pair in values)
        {
            // A null value removes the label from the text. A label that the translation lacks
            // changes nothing.
            text = text.Replace(TranslationLabel.GetKey(pair.first), pair.second ?? "", StringComparison.Ordinal);
        }

        return text;
    }

    public static string GetDivisionName(byte leagueID)
    {
        // The appended text is added after translation and is not translated here.
        var division = DivisionManager.Visuals(leagueID);
        return Translate(division.DivisionTranslationKey) + division.GetAppendText();
    }

    /// <summary>
    /// Null means either a property outside 20 to 37 or the empty entry at 31, so callers need just
    /// one fallback for both.
    /// </summary>
    private static (string Key, int Category)? ArenaUpgrade(byte arenaProperty) =>
        arenaProperty is >= 20 and <= 37 ? ArenaUpgrades[arenaProperty - 20] : null;

    /// <summary>
    /// Falls back to the key when there is no Translation instance or it returns null, so callers
    /// get a string to show either way.
    /// </summary>
    private static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;
}
