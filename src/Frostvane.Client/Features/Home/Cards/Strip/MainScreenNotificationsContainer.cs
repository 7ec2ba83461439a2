using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Home.Cards.Strip;

/// <summary>
/// The home screen's strip of cards: one widget per active card, sorted when the strip is built, following the
/// card manager afterwards, and telling the home screen whether there is anything to show.
/// </summary>
public sealed class MainScreenNotificationsContainer : Component
{
    private readonly List<MainScreenNotificationComponent> components = [];
    private IDisposable? subscription;
    private bool isInitialized;

    /// <summary>Whether the strip has been built.</summary>
    public bool IsInitialized => isInitialized;
    private HomeNotificationManager? manager;

    /// <summary>The paged strip and its page markers.</summary>
    public required ScrollSelect scrollSelect { get; init; }

    public required ScrollView ScrollView { get; init; }

    /// <summary>The object that holds the widgets side by side.</summary>
    public required Node Content { get; init; }
    public required Grid Grid { get; init; }

    /// <summary>Brings a card to the middle of the strip; the selector hears of each card it settles on.</summary>
    public required CenterOnChild Centre { get; init; }
    public required Func<Node, MainScreenNotificationComponent> PlayerNotificationArchetype { get; init; }
    public required Func<Node, MainScreenNotificationComponent> BuildingNotificationArchetype { get; init; }
    public required Func<Node, MainScreenNotificationComponent> ArenaNotificationArchetype { get; init; }
    public required Func<Node, MainScreenNotificationComponent> TrainingNotificationArchetype { get; init; }
    public required Func<Node, MainScreenNotificationComponent> ChallengeNotificationArchetype { get; init; }
    public required Func<Node, MainScreenNotificationComponent> SocialNotificationArchetype { get; init; }

    /// <summary>Moves the row of cards from its start to where it stands: the row slides in.</summary>
    public IReadOnlyList<Tweener> PositionTween { get; init; } = [];

    public Action<bool>? OnIsActiveChanged;

    public IReadOnlyList<MainScreenNotificationComponent> Components => components;

    private static bool StageIsDone => OnboardingManager.Instance is { } onboarding && onboarding.IsDoneStage();

    public bool IsActive =>
        StageIsDone
        && DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState == OnboardingState.FINISHED
        && components.Count > 0;

    public void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        manager = NotificationManager.Instance?.HomeNotificationManager;
        if (manager is not null)
        {
            foreach (var card in manager.ActiveNotifications)
            {
                if (CreateWidget(card) is { } widget)
                    components.Add(widget);
            }
        }
        components.Sort((a, b) => a.Notification!.CompareTo(b.Notification));
        for (var index = 0; index < components.Count; index++)
            components[index].Node.SiblingIndex = index;
        if (manager is not null)
        {
            manager.OnNotificationActivated += OnNotificationActivated;
            manager.OnNotificationDeactivated += OnNotificationDeactivated;
        }
        OnIsActiveChanged?.Invoke(IsActive);
        Relayout();
        subscription = DataCollection.ObjectiveManager.OnboardingStatesUpdated.Subscribe(_ =>
            OnIsActiveChanged?.Invoke(IsActive)
        );
        // The onboarding's last stage can end without a new onboarding state from the server: the strip would stay
        // hidden with its cards in it until a card came or went.
        OnboardingManager.StageChanged += OnStageChanged;
        Centre.SpringStrength = 8;
        // Built at the container's own start, the widgets come after the selector counted none: one dot each.
        RebuildPageMarkers();
    }

    private void OnStageChanged() => OnIsActiveChanged?.Invoke(IsActive);

    private MainScreenNotificationComponent? CreateWidget(Notification card)
    {
        Func<Node, MainScreenNotificationComponent>? archetype = card.NotificationType switch
        {
            NotificationType.INJURED_LINEUP_PLAYER
            or NotificationType.EXPIRING_CONTRACT
            or NotificationType.ACTIVE_PLAYER_ANALYSIS
            or NotificationType.PLAYER_ANALYSIS_FINISHED
            or NotificationType.PLAYER_ANALYSIS_SKILL_BONUS_AVAILABLE => PlayerNotificationArchetype,
            NotificationType.START_UPGRADE_BUILDING
            or NotificationType.UPGRADING_BUILDING
            or NotificationType.FINISHED_UPGRADE_BUILDING => card
                is BuildingNotification { Building.FacilityType: BuildingType.ARENA }
                ? ArenaNotificationArchetype
                : BuildingNotificationArchetype,
            NotificationType.BUILDING_AVAILABLE_ACADEMY_SLOTS => BuildingNotificationArchetype,
            NotificationType.TEAM_TRAINING_AVAILABLE or NotificationType.INDIVIDUAL_TRAINING_AVAILABLE =>
                TrainingNotificationArchetype,
            NotificationType.PLAY_CHALLENGE => ChallengeNotificationArchetype,
            NotificationType.LAST_SOCIAL_LEAGUE_RANKING => SocialNotificationArchetype,
            _ => null,
        };
        if (archetype is null)
            return null;
        var widget = archetype(Content);
        widget.SetNotification(card);
        return widget;
    }

    private void OnNotificationActivated(Notification card)
    {
        if (CreateWidget(card) is not { } widget)
            return;
        components.Add(widget);
        widget.Node.SiblingIndex = components.Count - 1;
        Relayout();
        if (!StageIsDone)
            return;
        if (components.Count == 1)
            OnIsActiveChanged?.Invoke(true);
        RebuildPageMarkers();
    }

    private void OnNotificationDeactivated(Notification card)
    {
        var widget = components.Find(each => ReferenceEquals(each.Notification, card));
        if (widget is null)
            return;
        components.Remove(widget);
        widget.Node.Destroy();
        Relayout();
        if (!StageIsDone)
            return;
        if (components.Count == 0)
            OnIsActiveChanged?.Invoke(false);
        RebuildPageMarkers();
    }

    private void Relayout()
    {
        if (!IsActiveAndEnabled)
            return;
        Grid.Reposition();
    }

    /// <summary>Dots for the widgets there are now; the chosen card keeps its dot, or the first one is lit.</summary>
    private void RebuildPageMarkers()
    {
        if (scrollSelect.m_PageMarker is not { } marker)
            return;
        marker.CreatePageMarkers(components.Count);
        var selected = scrollSelect.m_SelectedCard is { } card
            ? components.FindIndex(widget => widget.Node == card)
            : 0;
        scrollSelect.selectedIndex = Math.Max(0, selected);
        marker.UpdatePageMarkers(scrollSelect.selectedIndex);
    }

    protected override void Awake() => Centre.Centered += scrollSelect.CardChanged;

    protected override void Start()
    {
        scrollSelect.Start();
        Initialize();
    }

    protected override void OnEnable()
    {
        Relayout();
        ScrollView.ResetPosition();
    }

    protected override void OnDestroy()
    {
        Centre.Centered -= scrollSelect.CardChanged;
        subscription?.Dispose();
        OnboardingManager.StageChanged -= OnStageChanged;
        if (manager is not null)
        {
            manager.OnNotificationActivated -= OnNotificationActivated;
            manager.OnNotificationDeactivated -= OnNotificationDeactivated;
        }
    }
}
