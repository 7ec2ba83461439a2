/*
 * Fills the season objectives page with a countdown and a row for each listed mission, and carries
 * out the claims. Initialize builds the list and then listens on the timeline: a mission update
 * refreshes that mission's row, while the season refresh requests the missions anew and rebuilds
 * the list. A click on a completed, unclaimed row arrives at OnMissionClicked, goes out as a
 * request and, on success, ends in a rebuild too. Rebuilds go through SetupMissionWidgets, which
 * empties and refills activeMissions, so a row must not be held across one.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Competitions.Cups;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Session;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Objectives;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Missions;

/// <summary>The season objectives page: a row per mission, the season's countdown, and the claims.</summary>
public sealed class MissionPanelComponent : Component, ITimedEventHandler
{
    public ListContentSizeFitter? listContentSizeFitter;

    /// <summary>The row of a mission whose rewards hold no card pack.</summary>
    public Func<MissionInformationComponent>? MissionWidgetArchetype;

    /// <summary>The row of a mission with a card pack among its rewards: it shows the pack instead of tokens.</summary>
    public Func<MissionInformationComponent>? CardpackMissionWidgetArchetype;
    public Func<TimeCountdownWithBackground>? timerWidget;
    public TimeCountdownWithBackground? timer;
    /// <summary>
    /// The rows now in the list, keyed by the record's Type; HandleEvent finds the row to refresh
    /// here.
    /// </summary>
    public readonly Dictionary<ushort, MissionInformationComponent> activeMissions = [];

    /// <summary>
    /// True only if a timeline existed in Initialize, so that OnDestroy undoes nothing that was not
    /// done.
    /// </summary>
    private bool subscribed;

    // A rebuilt list moves rows under the finger: the second click of a double click on a claim, or on the button
    // that opened the panel, must not press what has come there.
    private readonly DoubleTapGuard afterRebuild = new();

    public void Initialize()
    {
        SetupMissionWidgets(false);
        if (MainEventTimeLineComponent.Instance is { } timeline)
        {
            timeline.Subscribe(TimedEventType.MissionUpdated, this);
            timeline.Subscribe(TimedEventType.MissionSeasonRefresh, this);
            subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (!subscribed || MainEventTimeLineComponent.Instance is not { } timeline)
            return;
        timeline.Unsubscribe(TimedEventType.MissionUpdated, this);
        timeline.Unsubscribe(TimedEventType.MissionSeasonRefresh, this);
        // The refresh event scheduled by UpdateSeasonTimer goes as well, as this panel is no
        // longer there to answer it.
        timeline.RemoveEventType(TimedEventType.MissionSeasonRefresh);
    }

    /// <summary>The records in the order of the list: open ones by weight, then the claimed season missions.</summary>
    public static List<ObjectiveData> Ordered(IEnumerable<ObjectiveData> missions)
    {
        var all = missions.ToList();
        // The sort is stable, so open missions of equal weight keep their incoming order. Claimed
        // missions outside the SEASONAL category are left out altogether: open ones of weight 5
        // and 9 with one claimed seasonal mission give 9, 5, claimed.
        var open = all.Where(mission => !mission.IsClaimed)
            .OrderBy(mission => mission.IsClaimed)
            .ThenByDescending(mission => mission.Weight)
            .ToList();
        var claimed = all.Where(mission => mission.IsClaimed && mission.Category == MissionCategory.SEASONAL);
        return [.. open, .. claimed];
    }

    public void SetupMissionWidgets(bool missionUpdate)
    {
        if (listContentSizeFitter is not { } list)
            return;
        // The widgets and the dictionary are emptied together, or an update could refresh a row
        // that has left the list. The guard is held before new rows appear, and the timer is added
        // before them so that it comes first in the list.
        list.ClearChildren();
        activeMissions.Clear();
        afterRebuild.Hold();
        timer = null;
        SetUpTimer();
        foreach (var record in Ordered(DataCollection.ObjectiveManager.Missions.Values))
            CreateMissionInformationWidget(record, OnMissionClicked);
        // Rows already ask for this through Resized as they are filled; this last call also covers
        // a list in which no row was made.
        ReAnchorList();
    }

    /// <summary>
    /// Re-anchors the rows one under another; the list, a row of its page, takes their height so that the page lays
    /// out and scrolls them.
    /// </summary>
    public void ReAnchorList()
    {
        if (listContentSizeFitter is not { } list)
            return;
        list.ReAnchor();
        // The height follows the content but does not drop below 1, even when the list is empty.
        list.Require<Widget>().Height = Math.Max(1, list.ContentHeight);
    }

    private void CreateMissionInformationWidget(ObjectiveData record, Action<ObjectiveData> callback)
    {
        var template = record.TryGetCardPackReward(out _) ? CardpackMissionWidgetArchetype : MissionWidgetArchetype;
        if (template is null || listContentSizeFitter is null)
            return;
        var row = AddWidget(template(), record.IsClaimed);
        row.OnMissionClicked = callback;
        // The guard is asked at each click, not once when the row is made, so a row refuses clicks
        // only while the guard holds.
        row.TakesClicks = () => afterRebuild.TakesTaps;
        row.Mission = DataConverter.ConvertMissionData(record);
        row.Resized = ReAnchorList;
        // Refresh comes after Mission and Resized are set: without a Mission it returns at once,
        // and without Resized the list would not hear of the height it chooses.
        row.Refresh();
        activeMissions[record.Type] = row;
    }

    public MissionInformationComponent AddWidget(MissionInformationComponent template, bool claimed)
    {
        // The list must be set before this is called; the private caller checks that first.
        listContentSizeFitter!.AddChild(template.Node.Require<Widget>());
        return template;
    }

    public void SetUpTimer()
    {
        // A single mission gets no countdown row, yet UpdateSeasonTimer still schedules the
        // refresh for it.
        if (DataCollection.ObjectiveManager.Missions.Count > 1 && timerWidget is not null)
        {
            timer = timerWidget();
            listContentSizeFitter?.AddChild(timer.Node.Require<Widget>());
        }
        UpdateSeasonTimer();
    }

    private void UpdateSeasonTimer()
    {
        var missions = DataCollection.ObjectiveManager.Missions.Values;
        // Max throws on an empty sequence of dates, so an empty set of missions must leave here.
        if (missions.Count == 0)
            return;
        var latest = missions.Max(mission => mission.ExpirationTime);
        // When no mission has an expiry later than the smallest date, there is nothing to count
        // down to and no refresh to schedule.
        if (latest <= DateTime.MinValue)
            return;
        if (timer is not null)
        {
            timer.TimeCountdownComponent?.StartCountdown(latest);
            // A non-empty text from the remote configuration replaces the translated headline;
            // otherwise the headline keeps its key.
            if (
                Session.RemoteConfig.RemoteConfigManager.Instance?.TryGetStringValue("mission_introtext", out var text)
                    == true
                && !string.IsNullOrEmpty(text)
            )
                timer.SetCustomText(text);
        }
        if (MainEventTimeLineComponent.Instance is { } timeline)
        {
            // Rebuilds come here again, so the earlier event is removed first and refreshes do not
            // pile up. The new one falls five seconds after the last expiry: an end at 12:00:00
            // gives a refresh at 12:00:05.
            timeline.RemoveEventType(TimedEventType.MissionSeasonRefresh);
            timeline.AddEvent(TimedEventType.MissionSeasonRefresh, latest.AddSeconds(5), null);
        }
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        switch (type)
        {
            case TimedEventType.MissionUpdated when data is ObjectiveData record:
                // The event's record serves only to find the row, which then redraws from its own
                // Mission. A mission without a row is passed over.
                if (activeMissions.TryGetValue(record.Type, out var row))
                    row.Refresh();
                break;
            case TimedEventType.MissionSeasonRefresh:
                if (
                    GameManager.Instance.SpamPreventionManager?.TryRegisterMessage(
                        ClientRequests.REFRESH_MISSIONS,
                        TimeSpan.FromSeconds(15)
                    ) != false
                )
                    ObjectivesRequests.RequestRefreshMissions(
                        (_, _) =>
                        {
                            // The answer may come after the panel is gone, when there is no list
                            // left to build. Its two values are not looked at.
                            if (!IsDestroyed)
                                SetupMissionWidgets(true);
                        }
                    );
                break;
        }
    }

    public void OnMissionClicked(ObjectiveData record) =>
        ObjectivesRequests.RequestCompleteMission(record, OnMissionCompletedResponse);

    private void OnMissionCompletedResponse(byte code, ObjectiveData? completedMission)
    {
        if (code == ResponseCode.SUCCEEDED)
        {
            CompleteMissionAndUpdateAvailableMissions(completedMission);
            return;
        }
        MissionTexts.ShowFailure("general.lastbatch.errorfeedback.failed");
    }

    private void CompleteMissionAndUpdateAvailableMissions(ObjectiveData? record)
    {
        // A success without a record, or one that arrives after the panel is destroyed, is neither
        // logged nor followed by a rebuild.
        if (record is null || IsDestroyed)
            return;
        AnalyticsEvents.Log(
            Analytics.Strings.Mission.Completed,
            new AnalyticsParameter(
                Analytics.Strings.Mission.Parameters.MissionID,
                record.Type.ToString(CultureInfo.InvariantCulture)
            )
        );
        // Only the first reward is looked at: a pack standing second does not open the inventory.
        if (record.Rewards.Values.FirstOrDefault() is ItemReward { Item: { Type: ItemType.CARD_PACK } pack })
            ChallengeTop.PerformActionIfMatchPopupIsntActive(() =>
                ChallengeTop.CloseActivePopupAndPerformActionOnClosed(() =>
                {
                    // The popup opens only if an inventory panel was made. All this sits in
                    // callbacks handed to ChallengeTop, so the rebuild below does not depend on
                    // the pack being shown.
                    if (
                        PopupManager.CreateInventoryPanel(
                            InventoryParser.GetTargetCardPackFunction(
                                pack.Type,
                                pack.SubType,
                                InventoryParser.AnyValue,
                                pack.CardPackContentData?.Preview?.InventoryID
                            )
                        )
                        is not null
                    )
                        PopupManager.Instance?.Open();
                })
            );
        SetupMissionWidgets(true);
    }
}

/// <summary>The season's countdown row: a headline and the time left.</summary>
public sealed class TimeCountdownWithBackground : Component
{
    public TimeCountdownComponent? TimeCountdownComponent;
    public TranslationLabel? Headliner;

    public void SetCustomText(string text)
    {
        if (Headliner is null)
            return;
        // The text is shown as it is given, and a language change or the label's first drawing must not wipe it.
        Headliner.overwriteTextIfNoKey = false;
        // The key is cleared before the text is written, so the given text is what the label holds
        // at the end.
        Headliner.SetKey("");
        if (Headliner.Label is { } label)
            label.Text = text;
    }
}
