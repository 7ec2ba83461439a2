/*
 * Builds the training log under one list node and sends an analytics event for each new training.
 * InitializeTrainingLog picks the node and builds the list once; HandleTrainingResponse has it
 * rebuilt after a successful training and then passes the new trainings to
 * LogTrainingAnalyticsEvents. A rebuild walks the facility's stored events from last to first and
 * stacks headings and rows with a running offset, which onLogRebuilt finally receives as the
 * height. Both halves read the same TrainingFacility, so it has to hold the new trainings before
 * either runs.
 */
using System.Numerics;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Training;
using Names = Frostvane.Client.Features.Analytics.Strings.Training;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>The training log page, newest first, and the analytics of new trainings.</summary>
public sealed partial class TrainingManager
{
    /// <summary>How far apart the log's lines, dividers and empty-day lines stand.</summary>
    public const int LogStep = 160;

    /// <summary>
    /// Null until InitializeTrainingLog has run; until then GenerateTrainingLogList returns without
    /// building or reporting anything.
    /// </summary>
    public Node? logList { get; private set; }
    /// <summary>
    /// Invoked once per log entry and has to return a new item each time, because a rebuild
    /// destroys the items placed before.
    /// </summary>
    public Func<TrainingLogItem>? logItemTemplate { get; set; }
    public Func<Widget>? emptyDayTemplate { get; set; }
    public Func<TranslationLabel>? dividerTemplate { get; set; }

    /// <summary>Fires after the log page has been rebuilt, with its new height, for the page to lay itself out.</summary>
    public Action<int>? onLogRebuilt { get; set; }

    public void InitializeTrainingLog(Node logListHeader)
    {
        logList = logListHeader.FindDescendant("LogItemsWrapper", true) ?? logListHeader;
        GenerateTrainingLogList();
    }

    public void GenerateTrainingLogList()
    {
        if (logList is not { } list)
            return;
        // Everything under the node goes, not just log rows, so nothing permanent may be kept
        // there.
        list.DestroyChildren();
        // One reading of the server clock serves both day limits, so midnight passing during the
        // build cannot split them.
        var now = DateTimeServer.UtcNow;
        var today = now.Date;
        var yesterday = now.AddDays(-1).Date;
        var offset = 80;
        var dividers = 0;
        bool noTodayYet = true,
            pastSeen = false,
            earlierAdded = false;
        var log = DataCollection.FacilityManager.TrainingFacility.TrainingEvents;
        if (log.Count == 0)
        {
            // An empty log reports 0 instead of the starting offset of 80, after the old rows have
            // been removed.
            onLogRebuilt?.Invoke(0);
            return;
        }
        // The headings rely on dates only falling in this direction, so the stored list has to run
        // from oldest to newest.
        for (var i = log.Count - 1; i >= 0; i--)
        {
            var training = log[i];
            // Skipping before the day checks keeps a hidden training from producing a heading of
            // its own.
            if (training.PlayerTrainings.Count == 1 && !training.PlayerTrainings[0].TargetPlayer.IsStatusActive)
                continue;
            var day = training.Date.Date;
            if (day == today)
                noTodayYet = false;
            else if (day < today)
            {
                // Reached with noTodayYet still set only at the first past entry. With one
                // training yesterday, one earlier and all templates set, the empty-day line stands
                // at 80, the headings at 240 and 560, the rows at 400 and 720, and 880 is
                // reported.
                if (noTodayYet && emptyDayTemplate?.Invoke() is { } empty)
                {
                    Place(list, empty.Node, offset);
                    offset += LogStep;
                }
                if (!pastSeen)
                {
                    if (day == yesterday)
                        AddLogListDivider(
                            "club.training_facilities.yesterday",
                            ref dividers,
                            ref offset,
                            list,
                            dividerTemplate
                        );
                    else
                    {
                        AddLogListDivider(
                            "club.training_facilities.earlier",
                            ref dividers,
                            ref offset,
                            list,
                            dividerTemplate
                        );
                        // Stops the next older entry from adding the same heading again.
                        earlierAdded = true;
                    }
                }
                else if (day < yesterday && !earlierAdded)
                {
                    AddLogListDivider(
                        "club.training_facilities.earlier",
                        ref dividers,
                        ref offset,
                        list,
                        dividerTemplate
                    );
                    earlierAdded = true;
                }
                pastSeen = true;
                noTodayYet = false;
            }
            if (logItemTemplate?.Invoke() is not { } line)
                continue;
            Place(list, line.Node, offset);
            line.SetTrainingManager(this);
            line.SetTrainingEvent(training);
            offset += LogStep;
        }
        onLogRebuilt?.Invoke(offset);
    }

    /// <summary>
    /// Both counters advance only when the template yields a divider, so a missing template leaves
    /// no gap in the list.
    /// </summary>
    public static void AddLogListDivider(
        string key,
        ref int dividerCount,
        ref int offset,
        Node list,
        Func<TranslationLabel>? template
    )
    {
        if (template?.Invoke() is not { } divider)
            return;
        divider.SetKey(key);
        Place(list, divider.Node, offset);
        offset += LogStep;
        dividerCount++;
    }

    // A line placed at an offset stands that many units below the list's origin.
    private static void Place(Node list, Node line, int offset)
    {
        list.Add(line);
        line.LocalPosition = new Vector2(0, -offset);
    }

    /// <summary>One event per new training, with its number among the day's trainings of its type.</summary>
    public static void LogTrainingAnalyticsEvents(List<TrainingEventData> trainingEvents)
    {
        var facility = DataCollection.FacilityManager.TrainingFacility;
        var counts = new Dictionary<byte, int>();
        // The day is the device's own UTC day.
        foreach (var type in Slots.TrainingSlotTypeContainer.Types)
            counts[type] =
                facility.GetTrainingEventsAfterDateOfType(Ambient.UtcNow, type).Count
                - trainingEvents.Count(training => training.Type == type);
        foreach (var training in trainingEvents)
        {
            // A type outside the container's Types has no starting count and is not logged.
            if (counts.ContainsKey(training.Type))
                LogTrainingAnalyticsEvent(training, ++counts[training.Type]);
        }
    }

    /// <summary>The event of one new training, numbered among the day's trainings of its type; the older training
    /// manager logs through it too.</summary>
    internal static void LogTrainingAnalyticsEvent(TrainingEventData training, int times)
    {
        var number = new AnalyticsParameter(Names.Parameters.NumberOfTimes, times);
        switch (training.Type)
        {
            case TrainingType.TEAM:
                Log(Names.TeamTraining, number);
                break;
            case TrainingType.ACADEMY:
                Log(Names.AcademyTraining, number);
                break;
            // An individual training without a player names nobody, and is not logged.
            case TrainingType.INDIVIDUAL when training.PlayerTrainings.FirstOrDefault()?.TargetPlayer is { } player:
                Log(
                    Names.IndividualTraining,
                    number,
                    new(Names.Parameters.PlayerPosition, TypeToStringUtility.PositionShortString(player.Position)),
                    new(Names.Parameters.PlayerStatus, EnginePlayer.GetStatusAsString(player.Status))
                );
                break;
        }
    }

    /// <summary>
    /// The task is discarded, so callers neither wait for the event nor see it fail; without a
    /// manager instance nothing is sent.
    /// </summary>
    private static void Log(string name, params AnalyticsParameter[] parameters) =>
        _ = AnalyticsManager.Instance?.LogEventAsync(name, parameters);
}
