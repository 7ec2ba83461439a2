using System.Globalization;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Objectives;

namespace Frostvane.Client.Features.Missions;

/// <summary>
/// The home screen's mission button: how many missions are accomplished, yellow while something waits to be claimed,
/// and the completed popup when a mission is done.
/// </summary>
public sealed class MissionButtonComponent : Component, ITimedEventHandler
{
    private static readonly TimedEventType[] Subscribed =
    [
        TimedEventType.MissionAmountChanged,
        TimedEventType.MissionUpdated,
    ];

    public StyledButton? button;
    public TranslationLabel? MissionBottomLabel;

    /// <summary>Whether the button shows the yellow face.</summary>
    public bool IsHighlighted { get; private set; }

    /// <summary>Adds the accomplished counter to the home screen's mission tile and the controller to it.</summary>
    public static MissionButtonComponent Attach(StyledButton tile)
    {
        var bottom = TileCounter.Add(
            tile,
            "MissionAccomplished",
            "general.accomplished",
            Theme.SmallSize - 4,
            18,
            44,
            70
        );
        return tile.Node.Attach(new MissionButtonComponent { button = tile, MissionBottomLabel = bottom });
    }

    protected override void Start()
    {
        if (MainEventTimeLineComponent.Instance is { } timeline)
            foreach (var type in Subscribed)
                timeline.Subscribe(type, this);
        UpdateState();
    }

    protected override void OnEnable() => UpdateState();

    protected override void OnDestroy()
    {
        if (MainEventTimeLineComponent.Instance is { } timeline)
            foreach (var type in Subscribed)
                timeline.Unsubscribe(type, this);
    }

    public void OpenMissionPopup()
    {
        if (DataCollection.ObjectiveManager.Missions.Count == 0)
            return;
        if (PopupManager.CreateMissionPanel(false) is not null)
            PopupManager.Instance?.Open();
    }

    public void UpdateState()
    {
        var missions = DataCollection.ObjectiveManager.Missions.Values.ToList();
        var completed = missions.Count(mission => mission.IsCompleted);
        var waiting = missions.Count(mission => mission.IsCompleted && !mission.IsClaimed);
        MissionBottomLabel?.SetKeyWithDynamicValues(
            "general.accomplished",
            ("%{0}", completed.ToString(CultureInfo.InvariantCulture)),
            ("%{1}", missions.Count.ToString(CultureInfo.InvariantCulture))
        );
        var badge = NotificationManager.Instance?.GetConnections().GetValueOrDefault(NotificationManager.ACHIEVEMENTS);
        IsHighlighted = missions.Count == 1 || waiting > 0 || badge?.IsActive() == true;
        TileCounter.SetStyle(button, MissionBottomLabel, IsHighlighted ? ButtonStyle.Main : ButtonStyle.Normal);
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type == TimedEventType.MissionAmountChanged)
        {
            UpdateState();
            return;
        }
        if (type != TimedEventType.MissionUpdated)
            return;
        UpdateState();
        if (
            data is ObjectiveData { IsCompleted: true, IsClaimed: false } record
            && GameManager.Instance.MissionManager?.ShowMissionCompletedPopup(record.Type, DateTimeServer.UtcNow)
                == true
        )
            Invoker.Run(
                () =>
                {
                    // The celebration takes the screen: a tutorial tooltip left on the home screen would stand over
                    // it and point at nothing. Claiming the reward moves the tutorial on by itself.
                    PopupManager.CloseAllTooltipsNoCloseEvents();
                    PopupManager.CreateMissionRewardPanel(record);
                },
                record.Type == MissionType.ASSIGN_TRAINING ? 7 : 1,
                Invoker.DelayType.Seconds
            );
    }
}
