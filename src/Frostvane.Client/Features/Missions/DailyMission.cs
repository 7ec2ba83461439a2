using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Competitions.Cups;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Missions;

/// <summary>
/// The home screen's daily challenge button: a pip for every win of the day, the counter, yellow while a step can be
/// claimed, and the claim itself on press; otherwise it opens the daily challenge panel.
/// </summary>
public sealed class DailyMission : Component, ITimedEventHandler
{
    public const int challengeRequiredWins = 7;
    public const ushort ChallengePackId = 1;

    public StyledButton? button;
    public TranslationLabel? MissionBottomLabel;
    public Label? MissionLabel;

    /// <summary>The action text under the title; the home tile has none, its counter says it.</summary>
    public Label? ActionLabel;

    /// <summary>The face, drawn with the yellow or the blue gradient.</summary>
    public Sprite? missionBackground;

    /// <summary>The tile's animation, if its template has one.</summary>
    public Tweener? animator;

    /// <summary>The template with the cups popup, and that popup once made; the home tile makes neither.</summary>
    public Func<ChallengeTop>? DailyMissionWidgetArchetype;
    public ChallengeTop? ct;

    public Colour topGradientButtonBlue = Colour.Hex("338BEF");
    public Colour bottomGradientButtonBlue = Colour.Hex("156ACA");
    public List<Sprite> progressSprites = [];

    private bool finalIsClaimed;
    private bool finalIsClaimable;
    private IDisposable? onDailyChallengeCacheUpdatedSubscription;

    public static DailyMission? Instance =>
        Stage.CurrentOrNull?.Find<DailyMission>() is { IsDestroyed: false } live ? live : null;

    protected override void Awake() => Stage.Provide(this);

    public bool FinalIsClaimable => finalIsClaimable;
    public bool FinalIsClaimed => finalIsClaimed;

    private static DailyChallengeManager Manager =>
        DataCollection.ChallengeManager.DailyChallengeCache.DailyChallengeManager;

    /// <summary>Adds the pips and the counter to the home screen's daily tile and the controller to it.</summary>
    public static DailyMission Attach(StyledButton tile)
    {
        var root = tile.Node.Require<Widget>();
        var pips = root.Add(new Widget().FillWidth(40).Bottom(22).High(22).Named("DailyPips"));
        List<Sprite> sprites = [];
        // The pips are only shown or hidden, never recoloured: dark on pale slots, they read on the blue face and on
        // the yellow one alike.
        for (var i = 0; i < challengeRequiredWins; i++)
        {
            var slot = pips.Add(
                Theme.Circle(Colour.White.WithAlpha(0.3f), 22).SpanX(i / 7f, (i + 1) / 7f).Named("PipSlot")
            );
            sprites.Add(slot.Add(Theme.Circle(Theme.Ink, 22).Centre().Named("Pip")));
        }
        // The caption moves above the pips as well as the counter.
        var bottom = TileCounter.Add(tile, "DailyCounter", "general.cup.games_won", Theme.SmallSize - 6, 50, 40, 94);
        return root.Attach(
            new DailyMission
            {
                button = tile,
                MissionBottomLabel = bottom,
                MissionLabel = tile.Caption,
                missionBackground = tile.Face,
                progressSprites = sprites,
            }
        );
    }

    protected override void Start()
    {
        onDailyChallengeCacheUpdatedSubscription =
            DataCollection.ChallengeManager.DailyChallengeCache.OnCacheUpdated.Subscribe(_ =>
            {
                if (!IsDestroyed && Node.ActiveInTree)
                    UpdateState();
            });
        UpdateState();
    }

    protected override void OnEnable() => UpdateState();

    protected override void OnDestroy() => onDailyChallengeCacheUpdatedSubscription?.Dispose();

    public void HandleEvent(TimedEventType type, object? data) { }

    /// <summary>Yesterday's challenge while one of its steps waits, else today's.</summary>
    public static DailyChallenge ShownChallenge =>
        Manager.PreviousChallenge is { IsClaimable: true } previous ? previous : Manager.ActiveChallenge;

    public void UpdateState()
    {
        var challenge = ShownChallenge;
        finalIsClaimed = challenge.ClaimState >= 4 && challenge.Wins >= challengeRequiredWins && !challenge.HasEnded;
        if (finalIsClaimed)
            finalIsClaimable = false;
        UpdateLabel(finalIsClaimed);
        if (challenge.IsClaimable)
        {
            TileCounter.SetStyle(button, MissionBottomLabel, ButtonStyle.Main);
            SetFace(BLXColor.TopGradientYellow, BLXColor.BottomGradientYellow);
            finalIsClaimable = true;
        }
        UpdateProgressBar(challenge);
    }

    private void SetFace(Colour top, Colour bottom)
    {
        if (missionBackground is null)
            return;
        missionBackground.Colour = Colour.White;
        missionBackground.Gradient = new Gradient(top, bottom);
    }

    public void UpdateLabel(bool claimed)
    {
        if (MissionBottomLabel is null)
            return;
        if (claimed)
            MissionBottomLabel.SetKey("general.daily_claimed");
        else
            MissionBottomLabel.SetKeyWithDynamicValues(
                "general.cup.games_won",
                ("%{0}", ShownChallenge.Wins.ToString(CultureInfo.InvariantCulture)),
                ("%{1}", challengeRequiredWins.ToString(CultureInfo.InvariantCulture))
            );
    }

    public void UpdateProgressBar(DailyChallenge challenge)
    {
        for (var i = 0; i < progressSprites.Count; i++)
            progressSprites[i].SetActive(i < challenge.Wins);
    }

    public void OpenDailyMissionPopup()
    {
        if (Manager.IsClaimable)
        {
            TileCounter.SetStyle(button, MissionBottomLabel, ButtonStyle.Normal);
            SetFace(topGradientButtonBlue, bottomGradientButtonBlue);
            finalIsClaimable = false;
            LockCounters(true);
            ChallengeRequests.RequestClaimChallengeReward(RewardResponseReceived);
            return;
        }
        if (PopupManager.CreateDailyMissionPanel() is not null)
            PopupManager.Instance?.Open();
    }

    private static void LockCounters(bool locked)
    {
        MainTopSectionInformation.Instance?.LockCash(locked);
        MainTopSectionInformation.Instance?.LockCoins(locked);
    }

    public void RewardResponseReceived(byte code, DailyChallenge? challenge, List<ItemData>? rewards)
    {
        switch (code)
        {
            case ResponseCode.TOO_MANY_CARDS:
                PopupManager.InformationDialog(
                    "inventory.not_enough_space",
                    "inventory.not_enough_space_description",
                    callback: () => NotificationManager.Instance?.GoToInventoryEnergyCard()
                );
                LockCounters(false);
                UpdateState();
                return;
            case ResponseCode.SUCCEEDED:
                // Without a pack panel to wait for, the counters are released at once.
                if (
                    rewards is { Count: > 0 }
                    && DataCollection.Shop.Packs.TryGetValue(ChallengePackId, out var pack)
                    && PopupManager.CreatePackPanel(rewards, pack, null, false, true, false) is { } panel
                )
                {
                    panel.OnClosing += () => LockCounters(false);
                    PopupManager.Instance?.Open();
                }
                else
                    LockCounters(false);
                UpdateState();
                AnalyticsEvents.Log(
                    Analytics.Strings.Challenge.ChallengeReward,
                    new AnalyticsParameter(
                        Analytics.Strings.Challenge.Parameters.ClaimLevel,
                        (long)(challenge?.ClaimState ?? 1) - 1
                    )
                );
                return;
            default:
                LockCounters(false);
                UpdateState();
                return;
        }
    }
}

/// <summary>Builds the daily challenge panel: the wins of the day, the rewards on the way, the time left, the cups.</summary>
public sealed class DailyMissionPanelCreator
{
    /// <summary>The template of the countdown row.</summary>
    public Func<Runtime.Timing.TimeCountdownComponent> timer { get; init; } = DailyChallengeLayout.Timer;

    /// <summary>The template of the challenge widget.</summary>
    public Func<DailyChallengePopupController> DailyMissionWidgetArchetype { get; init; } = DailyChallengeLayout.Widget;

    /// <summary>The panel's pattern; one of the panels' own when none is set.</summary>
    public Picture? background;

    public ModularPanel? CreateDailyMissionPanel(bool tutorialMode = false)
    {
        if (PopupManager.CreatePanel(false, true) is not { } panel)
            return null;
        panel.Node.Name = "DailyMissionPanel";
        panel.DisableHeadDialog();
        // The pattern's white tint is the colour under the gradient, which is set after it so that it stays.
        panel.SetBackgroundPattern(ModularPanel.PatternType.NORMAL, Colour.White);
        panel.SetBackgroundGradient(BLXColor.DarkBlue, BLXColor.DarkBlue);
        if (background is not null)
            panel.SetBackgroundTexture(background, true, Colour.White);
        var dialog = panel.AddDialog();
        dialog.AddSpacer(500);
        dialog.AddText("general.daily_mission", LabelSettings.WhiteTitle(100));
        dialog.AddSpacer(10);
        dialog.AddSpacer(70);
        dialog.AddText(
            "missions.challenge.daily_wins",
            new LabelSettings
            {
                fontSize = 60,
                colorTint = Colour.White,
                spacingY = 50,
                margin = 300,
                alignment = TextAlignment.Center,
                translationParam = [("%{0}", "7")],
            }
        );
        var controller = DailyMissionWidgetArchetype();
        dialog.AddExistingWidget(controller.Node);
        var countdown = timer();
        dialog.AddExistingWidget(countdown.Node.Parent ?? countdown.Node);
        controller.countdown = countdown;
        var widget = controller.Require<Engine.Widgets.Widget>();
        widget.Node.LocalPosition = widget.Node.LocalPosition with { X = -40 };
        dialog.AddSpacer(500);
        var go = Theme.Button("", ButtonStyle.Quiet, 700, DialogButton.BigHeight).Named("DailyGo");
        go.Caption.Node.Attach(new TranslationLabel("general.go"));
        go.Caption.Modifier = TextModifier.ToUppercase;
        go.WhenClicked(ChallengeTop.GoToChallengePopupIfMatchPopupIsntActive);
        dialog.AddExistingWidget(go.Node);
        controller.Initialize();
        PopupManager.SetCurrentPanel(panel);
        panel.UpdateTablesNextUpdate(false);
        return panel;
    }
}
