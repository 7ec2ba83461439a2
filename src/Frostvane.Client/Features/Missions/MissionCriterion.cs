/*
 * Turns criterion records into objects that know their progress, their text and the screen a
 * player should be sent to. MissionCriterionFactory finds the concrete subclasses of
 * MissionCriterion by reflection and keeps one prototype of each, filed under the type ids it
 * lists. For a record it looks up the prototype by base type, and the prototype's CreateFrom makes
 * a new object of its own class bound to that record. A new kind therefore needs a parameterless
 * constructor, ids that no other kind lists, and its own CreateFrom.
 */
using System.Globalization;
using System.Reflection;
using Frostvane.Client.Features.Competitions.Cups;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Localisation;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Objectives;
using Criterion = Frostvane.Protocol.Codes.MissionCriterionType;

namespace Frostvane.Client.Features.Missions;

/// <summary>Marks the kinds of mission criteria; every subclass of <see cref="MissionCriterion"/> inherits it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class MissionCriterionAttribute : Attribute;

/// <summary>What a criterion says about itself: a text key, its placeholder values and, optionally, other amounts.</summary>
public sealed class MissionDescription(string descriptionKey, Dictionary<string, string>? dynamicValues)
{
    public string DescriptionKey { get; } = descriptionKey;
    /// <summary>
    /// Keyed by placeholder name, which is "0" throughout these kinds; null when the text takes no
    /// values.
    /// </summary>
    public Dictionary<string, string>? DynamicValues { get; } = dynamicValues;
    /// <summary>
    /// A function, not a number, so a description made earlier still gives the amount as it stands
    /// when asked. Null unless the kind replaces the plain amounts.
    /// </summary>
    public Func<long>? AdaptedCompletedAmount { get; set; }
    public Func<long>? AdaptedRequiredAmount { get; set; }
}

/// <summary>One criterion of a mission or an achievement, read from the server's record on demand.</summary>
[MissionCriterion]
public abstract class MissionCriterion
{
    private IDeepLink? deepLink;

    /// <summary>
    /// A prototype keeps this empty record, since the registry creates it without one; Bind sets
    /// the real record on the objects handed out.
    /// </summary>
    public ObjectiveCriterionData data { get; protected set; } = new(0, null);

    public virtual long CompletedAmount => data.CompletedAmount;
    public virtual int ExtendedCompletedAmount => data.ExtendedCompletedAmount;
    public virtual int RequiredAmount => data.RequiredAmount;
    /// <summary>
    /// Goes through the virtual amounts, so a kind that overrides CompletedAmount changes its
    /// completion as well. Reaching the amount is enough: 3 of 3 is completed.
    /// </summary>
    public virtual bool IsCompleted => CompletedAmount >= RequiredAmount;
    /// <summary>
    /// Read from the prototype while the registry is built. An id listed by two kinds would go to
    /// whichever was registered last.
    /// </summary>
    public abstract List<ushort> HandledCriterionTypes { get; }
    /// <summary>
    /// Called on a prototype and must return a new object, because the prototype is shared. Each
    /// subclass overrides it with its own type; an inherited version would produce the parent's
    /// kind and lose the subclass's behaviour.
    /// </summary>
    public abstract MissionCriterion CreateFrom(ObjectiveCriterionData record);
    /// <summary>
    /// Null means that the kind has no text for this combination of type, sub type and amounts.
    /// </summary>
    public abstract MissionDescription? Description { get; }

    public virtual IDeepLink? InstantiateDeepLink() => null;

    /// <summary>Made on first request and kept; a kind that has none is asked again next time.</summary>
    public IDeepLink? DeepLink => deepLink ??= InstantiateDeepLink();

    protected ushort Type => data.Type.BaseType;
    /// <summary>
    /// Null when the type carries no sub type, which the switches below treat as a case of its own.
    /// </summary>
    protected byte? SubType => data.Type.TryGetSubType(out var sub) ? sub : null;

    /// <summary>
    /// The constructor runs before the record is set, so a kind must not read data in its
    /// constructor.
    /// </summary>
    protected T Bind<T>(ObjectiveCriterionData record)
        where T : MissionCriterion, new() => new() { data = record };

    /// <summary>
    /// For texts that name the required amount: 5 becomes the value "5" for placeholder "0",
    /// without group separators in any culture.
    /// </summary>
    protected MissionDescription Counted(string key) =>
        new(key, new() { ["0"] = RequiredAmount.ToString(CultureInfo.InvariantCulture) });

    /// <summary>
    /// For texts whose number is something other than the required amount, such as a rank or a
    /// minimum score.
    /// </summary>
    protected static MissionDescription Valued(string key, long value) =>
        new(key, new() { ["0"] = value.ToString(CultureInfo.InvariantCulture) });

    protected static MissionDescription Plain(string key) => new(key, null);

    protected SimpleDeepLink Link(Action action) => new(action, this);

    /// <summary>
    /// Looked up on each read. A link that first stores it in a local keeps the hub from the time
    /// the link was made, and does nothing if there was none.
    /// </summary>
    protected static NotificationManager? Hub => NotificationManager.Instance;
}

/// <summary>Simple actions and counters.</summary>
public class BasicMissionCriterion : MissionCriterion
{
    public override List<ushort> HandledCriterionTypes =>
        [6, 3, 8, 2, 1, 4, 5, 11, 12, 13, 14, 19, 18, 21, 22, 23, 30, 34, 37, 39, 40];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) => Bind<BasicMissionCriterion>(record);

    /// <summary>
    /// The cases for an amount of 1 must stand before the general ones. RECRUIT_PLAYER with amount
    /// 1 gives the singular text whatever its sub type; with amount 3 and sub type 20 it gives the
    /// academy text with "3"; with a sub type not listed it gives null.
    /// </summary>
    public override MissionDescription? Description =>
        Type switch
        {
            Criterion.REPLACE_INJURED_PLAYER => Plain("missions.mission.replace_injured_player"),
            Criterion.RECRUIT_PLAYER when RequiredAmount == 1 => Plain("missions.mission.recruit_player"),
            Criterion.RECRUIT_PLAYER => SubType switch
            {
                null => Counted("missions.mission.recruit_players"),
                30 => Counted("missions.mission.recruit_cardpack_players"),
                20 => Counted("missions.mission.recruit_academy_players"),
                _ => null,
            },
            Criterion.CHANGE_TACTICS => Plain("missions.mission.change_tactics"),
            Criterion.SWAP_PLAYER_POSITION => Plain("missions.mission.swap_player_position"),
            Criterion.VIEW_TEAM_STATISTICS => Plain("missions.mission.view_team_statistics"),
            Criterion.ASSIGN_TRAINING => SubType switch
            {
                null => Plain("missions.mission.assign_training"),
                1 => Counted("missions.mission.complete_individual_training"),
                _ => null,
            },
            Criterion.EXTEND_PLAYER_CONTRACT => Plain("missions.mission.extend_player_contract"),
            Criterion.ADD_PLAYER_TO_LINEUP => Plain("missions.mission.add_player_to_lineup"),
            Criterion.COMPLETE_CUP when RequiredAmount == 1 => Plain("missions.mission.complete_cup"),
            Criterion.COMPLETE_CUP => Counted("missions.mission.complete_cups"),
            Criterion.START_CUP_MATCH => Plain("missions.mission.start_cup_match"),
            Criterion.VIEW_TEAM => Plain("missions.mission.view_team"),
            Criterion.ACTIVATE_TEAM_BOOSTERS => Plain("missions.mission.apply_team_booster"),
            Criterion.APPOINT_NEW_CAPTAIN => Plain("missions.mission.appoint_new_captain"),
            Criterion.REACH_LEAGUE => ReachLeague(),
            Criterion.GAIN_RANKING_POINTS => Counted("missions.mission.collect_ranking_points"),
            Criterion.SHUTOUT_WIN_MATCHES => Counted("missions.mission.shutout_win_matches"),
            Criterion.PLAYER_ANALYSIS => Counted("missions.mission.analyze_players"),
            Criterion.PLAY_ONBOARDING_GAME => Plain("missions.mission.play_match_ranked"),
            Criterion.CONSECUTIVE_TRAINING => Counted("missions.mission.consecutive_daily_training"),
            _ => null,
        };

    /// <summary>
    /// The required amount is a division number here, not a count, so it is turned into a name for
    /// the text and has to fit a byte.
    /// </summary>
    private MissionDescription ReachLeague() =>
        new(
            "missions.mission.advance_to_league",
            new() { ["0"] = EngineUtilities.GetDivisionName((byte)RequiredAmount) }
        )
        {
            // Showing division numbers as progress would mean little, so the player sees 0 of 1
            // until the criterion is completed and then 1 of 1.
            AdaptedCompletedAmount = () => IsCompleted ? 1 : 0,
            AdaptedRequiredAmount = () => 1,
        };

    public override IDeepLink? InstantiateDeepLink()
    {
        var hub = Hub;
        // ASSIGN_TRAINING without a sub type leads to the development screen; with any sub type it
        // leads through the facilities to training. Types not listed have no link.
        return Type switch
        {
            Criterion.REPLACE_INJURED_PLAYER => new GoToInjuredPlayerDeepLink(2),
            Criterion.RECRUIT_PLAYER => Link(() =>
            {
                hub?.GoToScout();
                hub?.ShowScoutButtonTooltip();
            }),
            Criterion.CHANGE_TACTICS => Link(() => hub?.GoToTactics()),
            Criterion.ASSIGN_TRAINING when SubType is null => Link(() =>
                UI.Navigation.MainNavigator.Instance?.SetToDevelopment()
            ),
            Criterion.ASSIGN_TRAINING => Link(() =>
            {
                hub?.GoToFacilities();
                hub?.GoToTraining();
            }),
            Criterion.EXTEND_PLAYER_CONTRACT => new GotoPlayerWithLowestContractTimeLeft(this),
            Criterion.ADD_PLAYER_TO_LINEUP => Link(() => hub?.GoToReserves()),
            Criterion.ACTIVATE_TEAM_BOOSTERS => Link(() => hub?.GoToPreparationAndShowEnergyBoostTooltip()),
            Criterion.APPOINT_NEW_CAPTAIN => Link(() => hub?.GoToCaptains()),
            Criterion.PLAY_ONBOARDING_GAME => Link(() => hub?.GoToOnboardingMatch()),
            _ => null,
        };
    }
}

/// <summary>Training on consecutive days within a time window.</summary>
public class TimewindowCriterion : BasicMissionCriterion
{
    /// <summary>
    /// Replaces the inherited ids instead of adding to them, so type 32 comes here and the others
    /// stay with BasicMissionCriterion. The texts and links still come from the parent's switches.
    /// </summary>
    public override List<ushort> HandledCriterionTypes => [32];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) => Bind<TimewindowCriterion>(record);

    /// <summary>
    /// The window's length travels in the first extra value; 86400 gives a Timewindow of one day.
    /// </summary>
    public int TimewindowSeconds => data.ExtraData1<int>();
    public TimeSpan Timewindow => TimeSpan.FromSeconds(TimewindowSeconds);
}

/// <summary>Match counts of a match type.</summary>
public class MatchCriterion : MissionCriterion
{
    /// <summary>
    /// These ids share one class because they all carry a match type in the first extra value;
    /// Description then tells them apart by Type.
    /// </summary>
    public override List<ushort> HandledCriterionTypes => [10, 20, 25, 35, 38, 42];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) => Bind<MatchCriterion>(record);

    public byte MatchType => data.ExtraData1<byte>();

    /// <summary>
    /// The match type is tested before the amount. PLAY_MATCH for a ranked or cup match has a fixed
    /// text, whatever the amount, while other match types choose between singular and plural.
    /// WIN_MATCHES with a match type other than cup and amount 5 gives the win_matches text with
    /// "5"; a single cup win has no text. Box-play goals have a text only for amounts other than 1
    /// and match types other than cup and ranked.
    /// </summary>
    public override MissionDescription? Description =>
        Type switch
        {
            Criterion.PLAY_MATCH => MatchType switch
            {
                Protocol.Codes.MatchType.RANKED => Plain("missions.mission.play_match_ranked"),
                Protocol.Codes.MatchType.CUP => Plain("missions.mission.play_match_cup"),
                _ when RequiredAmount == 1 => Plain("missions.mission.play_match"),
                _ => Counted("missions.mission.play_matches"),
            },
            Criterion.WIN_MATCHES => MatchType switch
            {
                Protocol.Codes.MatchType.CUP when RequiredAmount == 1 => null,
                Protocol.Codes.MatchType.CUP => Counted("missions.mission.win_challenge_games"),
                _ when RequiredAmount == 1 => Plain("missions.mission.win_match"),
                _ => Counted("missions.mission.win_matches"),
            },
            // The better-opponent kind has no text of its own and shares the box-play one.
            Criterion.SCORE_BOXPLAY_GOALS or Criterion.WIN_VS_BETTER_OPPONENT => MatchType
                is Protocol.Codes.MatchType.CUP
                    or Protocol.Codes.MatchType.RANKED
            || RequiredAmount == 1
                ? null
                : Counted("missions.mission.score_boxplay_goals"),
            Criterion.WORLD_CUP_WIN_GAMES => Plain(WorldCupText()),
            _ => null,
        };

    /// <summary>
    /// Returns a finished sentence instead of a text key. The number is put in here because Plain
    /// passes on no placeholder values.
    /// </summary>
    private string WorldCupText()
    {
        var one = RequiredAmount == 1;
        var text = MatchType switch
        {
            2 => one ? "World Cup: Win {0} ranked game" : "World Cup: Win {0} ranked games",
            1 => one ? "World Cup: Win {0} challenge game" : "World Cup: Win {0} challenge games",
            _ => one ? "World Cup: Win {0} game" : "World Cup: Win {0} games",
        };
        // Match type 2 with amount 3 gives "World Cup: Win 3 ranked games".
        return text.Replace("{0}", RequiredAmount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The link is the shared one, so it carries no criterion.
    /// </summary>
    public override IDeepLink? InstantiateDeepLink() =>
        Type == Criterion.WIN_MATCHES ? MissionCriterionFactory.CupsLink : null;
}

/// <summary>
/// Takes the match type from its parent and adds a minimum from the second extra value. Its text
/// names that minimum, not the number of matches required.
/// </summary>
public class HighscoringMatchesCriterion : MatchCriterion
{
    public override List<ushort> HandledCriterionTypes => [29];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<HighscoringMatchesCriterion>(record);

    public byte MinimumRequirement => data.ExtraData2<byte>();

    public override MissionDescription? Description =>
        Valued("missions.mission.win_high_scoring_match", MinimumRequirement);
}

/// <summary>
/// Here the match type is a set of bits, so one criterion can accept several types; MatchCriterion
/// compares its match type as a single value.
/// </summary>
public class ConsecutiveWinsCriterion : MissionCriterion
{
    public override List<ushort> HandledCriterionTypes => [9];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<ConsecutiveWinsCriterion>(record);

    public byte MatchType => data.ExtraData1<byte>();

    /// <summary>
    /// One shared bit is enough: a mask of 3 accepts match type 2, a mask of 1 does not, and a mask
    /// of 0 accepts nothing.
    /// </summary>
    public bool IsCorrectMatchType(byte matchType) => (MatchType & matchType) != 0;

    public override MissionDescription? Description =>
        RequiredAmount == 1 ? Plain("missions.mission.win_match") : Counted("missions.mission.win_consecutive_matches");

    /// <summary>
    /// Tests the cup bit alone, so a mask that joins cup with other types still leads to the cups.
    /// </summary>
    public override IDeepLink? InstantiateDeepLink() =>
        (MatchType & Protocol.Codes.MatchType.CUP) != 0 ? MissionCriterionFactory.CupsLink : null;
}

/// <summary>
/// The building is given by the criterion's sub type, and the required amount is the level to
/// reach.
/// </summary>
public class UpgradeBuildingCriterion : MissionCriterion
{
    public override List<ushort> HandledCriterionTypes => [7];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<UpgradeBuildingCriterion>(record);

    /// <summary>
    /// A missing sub type becomes 0, so that the switches need no null case.
    /// </summary>
    public byte BuildingType => SubType ?? 0;

    public override MissionDescription? Description
    {
        get
        {
            var key = BuildingType switch
            {
                Protocol.Codes.BuildingType.TRAINING_FACILITIES => "missions.mission.upgrade_training_facility",
                Protocol.Codes.BuildingType.SCOUT_OFFICE => "missions.mission.upgrade_scout_office",
                Protocol.Codes.BuildingType.ARENA => "missions.mission.upgrade_arena",
                _ => null,
            };
            // Leaves before the amounts are adapted, so a building without its own text keeps the
            // record's plain progress.
            if (key is null)
                return Plain("missions.mission.upgrade_building");
            // A building is either at the level to reach or not: the progress shows 0 or 1 of 1.
            var description = Counted(key);
            // With a required level of 5, level 4 gives 0 and level 5 gives 1, while the text
            // still names level 5. The amounts are read at each call, not when the description is
            // made.
            description.AdaptedCompletedAmount = () => data.CompletedAmount == data.RequiredAmount ? 1 : 0;
            description.AdaptedRequiredAmount = () => 1;
            return description;
        }
    }

    /// <summary>
    /// The training link is shared and looks up the hub when it runs; the arena link is made for
    /// this criterion. Other buildings, the scout office among them, have a text but no link.
    /// </summary>
    public override IDeepLink? InstantiateDeepLink()
    {
        var hub = Hub;
        return BuildingType switch
        {
            Protocol.Codes.BuildingType.TRAINING_FACILITIES => MissionCriterionFactory.TrainingUpgradeLink,
            Protocol.Codes.BuildingType.ARENA => Link(() => hub?.GoToArena()),
            _ => null,
        };
    }
}

/// <summary>
/// Counts upgraded components instead of the building's level. Its own Description drops the
/// parent's 0 or 1 of 1, so the progress shows the real count.
/// </summary>
public class UpgradeBuildingComponentAmountCriterion : UpgradeBuildingCriterion
{
    public override List<ushort> HandledCriterionTypes => [41];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<UpgradeBuildingComponentAmountCriterion>(record);

    /// <summary>
    /// Not part of the text, which names just the number of components.
    /// </summary>
    public byte RequiredBuildingLevel => data.ExtraData1<byte>();

    public override MissionDescription? Description =>
        BuildingType == Protocol.Codes.BuildingType.ARENA
            ? Counted(
                RequiredAmount == 1
                    ? "missions.mission.upgrade_arena_component"
                    : "missions.mission.upgrade_arena_components"
            )
            : Plain("missions.mission.upgrade_building_components");

    /// <summary>
    /// Replaces the parent's choice of links completely: the arena has one, the training facilities
    /// have none here.
    /// </summary>
    public override IDeepLink? InstantiateDeepLink()
    {
        var hub = Hub;
        return BuildingType == Protocol.Codes.BuildingType.ARENA ? Link(() => hub?.GoToArena()) : null;
    }
}

/// <summary>Counts beyond a 32-bit number: the extended amount holds the thousand-millions.</summary>
public class LargeNumberMissionCriterion : MissionCriterion
{
    public override List<ushort> HandledCriterionTypes => [24];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<LargeNumberMissionCriterion>(record);

    /// <summary>
    /// An extended amount of 2 with 500,000,000 gives 2,500,000,000. The L suffix makes the product
    /// a long; in 32 bits it would overflow from an extended amount of 3. IsCompleted compares this
    /// full value with the required amount.
    /// </summary>
    public override long CompletedAmount => ExtendedCompletedAmount * 1_000_000_000L + data.CompletedAmount;

    /// <summary>
    /// There is no text for this kind, so whoever shows criteria has to cope with null.
    /// </summary>
    public override MissionDescription? Description => null;
}

/// <summary>The team's preparation: read live from the team until the server reports it reached.</summary>
public class TeamReadyCriterion : MissionCriterion
{
    public const string PreparationTooltipSetting = "tooltip.preparation_screen";

    public override List<ushort> HandledCriterionTypes => [26];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) => Bind<TeamReadyCriterion>(record);

    /// <summary>
    /// Once the record shows the amount reached, its value is used and a later drop in preparation
    /// cannot undo completion. Before that the team's value counts: with 80 required, 0 in the
    /// record and a preparation of 85, IsCompleted is already true. That path needs the team to be
    /// loaded.
    /// </summary>
    public override long CompletedAmount =>
        data.CompletedAmount == data.RequiredAmount
            ? data.CompletedAmount
            : DataCollection.TeamManager.MyTeam.Preparation;

    public override MissionDescription? Description => Counted("missions.mission.get_team_ready");

    public override IDeepLink? InstantiateDeepLink()
    {
        // Runs when the link is made, not when it is followed, so merely reading DeepLink, or a
        // mission's DeepLinks, writes the setting. DeepLink keeps the link, so this happens once
        // per criterion object.
        StoredSettingsUtilities.SetBool(PreparationTooltipSetting, false);
        var hub = Hub;
        return Link(() => hub?.GoToPreparation());
    }
}

/// <summary>
/// The item's type and sub type come from the first and second extra values; the required amount is
/// how many to gain.
/// </summary>
public class GainItemCriterion : MissionCriterion
{
    public override List<ushort> HandledCriterionTypes => [27];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) => Bind<GainItemCriterion>(record);

    public byte ItemType => data.ExtraData1<byte>();
    public ushort ItemSubType => data.ExtraData2<ushort>();

    /// <summary>
    /// A missing challenge counts as having no reward, because the pattern fails on null.
    /// </summary>
    public static bool IsRewardAvailable(State.Model.Challenges.DailyChallenge? challenge) =>
        challenge is { IsClaimable: true };

    /// <summary>
    /// Card packs alone have texts, and of those just two sub types. A sponsor pack uses the
    /// counted text even for 1; a cup winner pack has a singular text.
    /// </summary>
    public override MissionDescription? Description =>
        ItemType != Protocol.Codes.ItemType.CARD_PACK ? null
        : ItemSubType == Protocol.Codes.ItemType.CardPack.SPONSOR ? Counted("missions.mission.claim_sponsor_packs")
        : ItemSubType != Protocol.Codes.ItemType.CardPack.CUP_WINNER ? null
        : RequiredAmount == 1 ? Plain("missions.mission.claim_challenge_pack")
        : Counted("missions.mission.claim_challenge_packs");

    public override IDeepLink? InstantiateDeepLink()
    {
        if (ItemSubType != Protocol.Codes.ItemType.CardPack.CUP_WINNER)
            return null;
        var daily = DataCollection.ChallengeManager.DailyChallengeCache.DailyChallengeManager;
        // The previous challenge is checked too, since its reward may still be waiting. If either
        // can be claimed, the link is one that does nothing; otherwise it opens the daily mission.
        // DeepLink keeps the choice, so this object does not follow a later claim.
        return IsRewardAvailable(daily.PreviousChallenge) || IsRewardAvailable(daily.ActiveChallenge)
            ? MissionCriterionFactory.NoWhereLink
            : MissionCriterionFactory.DailyMissionLink;
    }
}

/// <summary>
/// The text names the rank to reach, not the required amount, and exists for the challenge mode
/// alone.
/// </summary>
public class FinishGameModeWithMinimumRankCriterion : MissionCriterion
{
    public override List<ushort> HandledCriterionTypes => [28];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<FinishGameModeWithMinimumRankCriterion>(record);

    public byte GameModes => data.ExtraData1<byte>();
    public int RequiredMinimumRank => data.ExtraData2<int>();

    public override MissionDescription? Description =>
        GameModes == Protocol.Codes.GameMode.CHALLENGE
            ? Valued("missions.mission.finish_challenge_with_rank", RequiredMinimumRank)
            : null;
}

/// <summary>The base of the kinds with a minimum value; it handles no criterion type itself.</summary>
public class MinimumRequirementCriterion : MissionCriterion
{
    /// <summary>
    /// The class is not abstract, so the registry does create a prototype of it, but an empty list
    /// files it under no id.
    /// </summary>
    public override List<ushort> HandledCriterionTypes => [];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<MinimumRequirementCriterion>(record);

    public int MinimumRequirement => data.ExtraData1<int>();

    // Only its kinds describe themselves; the registry never hands out the base.
    public override MissionDescription? Description =>
        throw new NotSupportedException("Not implemented: a minimum-requirement criterion is described by its kinds.");
}

/// <summary>
/// Adds the latest value to the parent's minimum, so that progress can show how near the last
/// attempt came.
/// </summary>
public class LastValueMinimumRequirementCriterion : MinimumRequirementCriterion
{
    public override List<ushort> HandledCriterionTypes => [31, 36];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<LastValueMinimumRequirementCriterion>(record);

    public int LastValue => data.ExtraData2<int>();

    /// <summary>
    /// With a minimum of 10 and a last value of 7 the progress shows 7 of 10. IsCompleted is not
    /// affected and still compares the record's completed and required amounts. The spelling inside
    /// the keys is part of the key and has to match the localisation entries.
    /// </summary>
    public override MissionDescription? Description =>
        new(
            Type == Criterion.SEASON_SCORE_INDIVIDUAL_PLAYER_GOALS
                ? "missions.mission.season_score_indiviudal_player_goals"
                : "missions.mission.season_perform_indiviudal_player_assists",
            new() { ["0"] = MinimumRequirement.ToString(CultureInfo.InvariantCulture) }
        )
        {
            AdaptedCompletedAmount = () => LastValue,
            AdaptedRequiredAmount = () => MinimumRequirement,
        };
}

/// <summary>
/// Uses all three extra values: the minimum, the last value and the match type. Its descriptions
/// set no adapted amounts, unlike the parent's.
/// </summary>
public class PlayMatchLastValueMinimumRequirementCriterion : LastValueMinimumRequirementCriterion
{
    public override List<ushort> HandledCriterionTypes => [33];

    public override MissionCriterion CreateFrom(ObjectiveCriterionData record) =>
        Bind<PlayMatchLastValueMinimumRequirementCriterion>(record);

    public byte MatchType => data.ExtraData3<byte>();

    /// <summary>
    /// Match type 1 has no text, 2 has the league text, and any other value the general one.
    /// </summary>
    public override MissionDescription? Description =>
        MatchType switch
        {
            1 => null,
            2 => Valued("missions.mission.win_league_game_with_academy_players", MinimumRequirement),
            _ => Valued("missions.mission.win_with_academy_players", MinimumRequirement),
        };
}

/// <summary>Hands out the criterion kind that handles a record's criterion type.</summary>
public static class MissionCriterionFactory
{
    /// <summary>
    /// Null until Initialize has finished, then a complete map that is not changed again, which
    /// lets CreateFrom read it without the lock. The values are shared prototypes and are never
    /// handed out themselves.
    /// </summary>
    private static Dictionary<ushort, MissionCriterion>? criterionInstances;

    /// <summary>The links that do not depend on their criterion, made once.</summary>
    internal static readonly SimpleDeepLink CupsLink = new(ChallengeTop.GoToChallengePopup, null);

    // Made once, these read the hub when they run: a hub bound at the link's making would be gone after a new sign-in.
    internal static readonly SimpleDeepLink DailyMissionLink = new(
        () => NotificationManager.Instance?.GoToDailyMission(),
        null
    );
    /// <summary>
    /// Does nothing when followed, yet is not null, so it still counts as a link in
    /// Mission.DeepLinks.
    /// </summary>
    internal static readonly SimpleDeepLink NoWhereLink = new(() => { }, null);
    internal static readonly SimpleDeepLink TrainingUpgradeLink = new(
        () => NotificationManager.Instance?.GoToFacilityUpgradePanel(Protocol.Codes.BuildingType.TRAINING_FACILITIES),
        null
    );

    /// <summary>
    /// Held only while the map is built; later calls return before reaching it.
    /// </summary>
    private static readonly Lock gate = new();

    /// <summary>
    /// Finds the kinds of criteria among the client's types, once. The launch's worker that walks the types calls it
    /// first; the main thread, asking while it is under way, waits for that walk instead of walking them again.
    /// </summary>
    public static void Initialize()
    {
        if (Volatile.Read(ref criterionInstances) is not null)
            return;
        lock (gate)
        {
            // A thread that waited for the lock finds the map finished here and does not walk the
            // types again.
            if (criterionInstances is not null)
                return;
            // Filled as a local first, so that no other thread can see a map with some kinds
            // missing.
            Dictionary<ushort, MissionCriterion> map = [];
            foreach (var type in Reflection.GetTypesWith<MissionCriterionAttribute>(allowInheritedAttributes: true))
            {
                // Abstract classes cannot be created and are skipped. A concrete kind without a
                // public parameterless constructor makes CreateInstance throw, which ends
                // Initialize with no map set.
                if (type.IsAbstract || Activator.CreateInstance(type) is not MissionCriterion instance)
                    continue;
                // The id lists are read once, here, so a kind's list must not depend on a record.
                foreach (var id in instance.HandledCriterionTypes)
                    map[id] = instance;
            }

            // Published last: a thread that sees the reference also sees every entry written
            // before it.
            Volatile.Write(ref criterionInstances, map);
        }
    }

    public static MissionCriterion? CreateFrom(ObjectiveCriterionData record)
    {
        Initialize();
        // The map cannot be null after Initialize has returned. Base type 29 finds the
        // HighscoringMatchesCriterion prototype, which returns a new object for the record; an id
        // that no kind lists gives null, and callers leave that criterion out.
        return Volatile.Read(ref criterionInstances)!.TryGetValue(record.Type.BaseType, out var prototype)
            ? prototype.CreateFrom(record)
            : null;
    }
}
