using System.Globalization;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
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
    public Label? MissionLabel;
    public TranslationLabel? MissionBottomLabel;

    /// <summary>The action text under the title; the home tile has none, its counter says it.</summary>
    public Label? ActionLabel;

    /// <summary>The face, drawn with the yellow or the blue gradient.</summary>
    public Sprite? missionBackground;

    /// <summary>The tile's animation, if its template has one.</summary>
    public Tweener? animator;

    public Colour topGradientButtonBlue = Colour.Hex("338BEF");
    public Colour bottomGradientButtonBlue = Colour.Hex("156ACA");

    private bool subscribed;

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
        return tile.Node.Attach(
            new MissionButtonComponent
            {
                button = tile,
                MissionLabel = tile.Caption,
                MissionBottomLabel = bottom,
                missionBackground = tile.Face,
            }
        );
    }

    protected override void Awake() => Subscribe();

    /// <summary>A button made before the timeline was up subscribes once it is.</summary>
    protected override void Start()
    {
        Subscribe();
        UpdateState();
    }

    private void Subscribe()
    {
        if (subscribed || MainEventTimeLineComponent.Instance is not { } timeline)
            return;
        subscribed = true;
        foreach (var type in Subscribed)
            timeline.Subscribe(type, this);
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
        if (missionBackground is { } face)
        {
            face.Colour = Colour.White;
            face.Gradient = IsHighlighted
                ? new Gradient(BLXColor.TopGradientYellow, BLXColor.BottomGradientYellow)
                : new Gradient(topGradientButtonBlue, bottomGradientButtonBlue);
        }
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
                    PopupManager.CreateMissionRewardPanel(DataConverter.ConvertMissionData(record));
                },
                record.Type == MissionType.ASSIGN_TRAINING ? 7 : 1,
                Invoker.DelayType.Seconds
            );
    }
}
