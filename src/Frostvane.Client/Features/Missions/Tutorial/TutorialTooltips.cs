using System.Numerics;
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Async;
using TutorialEvents = Frostvane.Client.Features.Analytics.Strings.Tutorial;

namespace Frostvane.Client.Features.Missions.Tutorial;

/// <summary>The home screen's tooltips of the guided tutorial, and the chains that their closing starts.</summary>
public static class TutorialTooltips
{
    /// <summary>How far above its target the mission tooltip's arrow points.</summary>
    public const float MissionTooltipRise = 200;

    /// <summary>How far above the ranked card's top edge the opponent tooltip points.</summary>
    public const float OpponentTooltipGap = 35;

    private const float LargeCardHeight = 690;

    /// <summary>How far below the countdown's centre the timer tooltip, which hangs under it, points.</summary>
    public const float TimerTooltipDrop = 55;

    /// <summary>
    /// Where the backdrop of the tutorial's home tooltips lies: over the top bar and the tab bar too, so that a tab
    /// pressed before a task has narrowed the tabs cannot take the player to a screen under a tooltip that stays.
    /// </summary>
    public const int BackdropDepth = MainNavigatorLayout.BarsDepth + 100;

    private static MainScreenManager? Home => MainScreenManager.Instance;

    private static MainNavigator? Tabs => MainNavigator.Instance;

    /// <summary>The narrowing of the last two tasks: every tab but the club's is switched off.</summary>
    public static void LeaveOnlyClub()
    {
        Tabs?.TempDisableSocialToggle();
        Tabs?.TempDisableSquadToggle();
        Tabs?.TempDisableMainToggle();
        Tabs?.TempDisableShopToggle();
    }

    /// <summary>The mentor's welcome, once his picture is there; its button goes on.</summary>
    public static void ShowWelcomeToFVX(Action then) => ShowWelcomeAsync(then).Forget();

    private static async Task ShowWelcomeAsync(Action then)
    {
        var picture = QVImageLoader.Instance is { } loader
            ? await loader.GetTextureAsync(loader.QVStartSocialLeagueCups)
            : null;
        // A game that began meanwhile has the task entered again after its summary, welcome and all.
        if (PopupManager.IsMatchPopupActive())
            return;
        Guide(
            PopupManager
                .CreateInfoDialog("general.info.onboard.title", "general.info.onboard.text", picture, false, then)
                ?.Node
        );
    }

    /// <summary>Points at the opponent of the selected ranked game; without one the chain stops here.</summary>
    public static void ShowUpcomingMatchTooltip1(OnboardingTutorialState owner)
    {
        if (Home is not { rankTooltip: { } tooltip } home || SelectedRankedGame(home) is not { } element)
        {
            // Nothing to point at: the chain ends here, and the tabs are all free.
            OnboardingTutorialStateManager.Instance?.Settle();
            return;
        }
        var settings = tooltip.settings;
        settings.backgroundDepth = BackdropDepth;
        Centre(element.Node, settings);
        settings.targetedObject = element.Node;
        // A press on the lifted card's emblem or preview button would open the opponent's club or the preview under
        // a tooltip that stays: it closes the tooltip instead, as a press beside the card does.
        settings.targetPressCloses = true;
        settings.OnClose = () =>
        {
            AnalyticsEvents.Log(TutorialEvents.FirstOpponent);
            if (IsCurrent(owner))
                ShowUpcomingMatchTooltip2(owner);
        };
        tooltip.tooltipText = "tooltip.tutorial.ranked_match_opponent";
        tooltip.usePercentage = false;
        // Just above the card's top edge: the small card beside the home cards is half as high as the large one.
        tooltip.position = Offset(
            element.Node,
            0,
            (element.Node.Box?.Height ?? LargeCardHeight) / 2f + OpponentTooltipGap
        );
        Guide(tooltip.Show()?.Node);
    }

    /// <summary>Points at the countdown of the selected ranked game: that is when it starts.</summary>
    public static void ShowUpcomingMatchTooltip2(OnboardingTutorialState owner)
    {
        if (
            Home is not { } home
            || SelectedRankedGame(home) is not { } element
            || PopupManager.CreateToolTip() is not { } tooltip
        )
        {
            OnboardingTutorialStateManager.Instance?.Settle();
            return;
        }
        var target = element.countdownParent ?? element.Node;
        // The bubble hangs under the countdown and points up at it.
        var settings = new ToolTipSettings { flip = true, backgroundDepth = BackdropDepth };
        Centre(target, settings);
        settings.targetedObject = target;
        settings.OnClose = () =>
        {
            AnalyticsEvents.Log(TutorialEvents.FirstGameStartSoon);
            if (IsCurrent(owner))
                ShowShopTooltip();
        };
        tooltip.SetupToolTip(
            Translate("tooltip.tutorial.ranked_match_timer"),
            Offset(target, 0, -TimerTooltipDrop),
            settings
        );
        Guide(tooltip.Node);
    }

    /// <summary>Lights the shop tab and points at it; its closing leads into the shop with every other tab off.</summary>
    public static void ShowShopTooltip()
    {
        if (Tabs is not { ShopToggle: { } shop } tabs || Home is not { giftTooltip: { } tooltip })
        {
            OnboardingTutorialStateManager.Instance?.Settle();
            return;
        }
        tabs.HighlightShopButton(true);
        var settings = tooltip.settings;
        // The lifted tab must draw above the tab bar that it came from.
        settings.backgroundDepth = BackdropDepth;
        settings.targetedObject = shop.Node;
        settings.targetedObjectOldPos = shop.Node.LocalPosition;
        // A press on the lifted tab would open the shop under a tooltip that stays: it closes the tooltip instead,
        // whose closing leads into the shop.
        settings.targetPressCloses = true;
        settings.OnClose = () =>
        {
            AnalyticsEvents.Log(TutorialEvents.Gift);
            PopupManager.Instance?.EnableSettingsButton(false);
            NotificationManager.Instance?.GoToShop();
            Tabs?.TempDisableSocialToggle();
            Tabs?.TempDisableSquadToggle();
            Tabs?.TempDisableMainToggle();
            Tabs?.TempDisableClubToggle();
        };
        tooltip.usePercentage = false;
        tooltip.position = Offset(shop.Node, 0, 130);
        Guide(tooltip.Show()?.Node);
    }

    /// <summary>Points at the preparation bar; its closing runs <paramref name="then"/>.</summary>
    public static void ShowPreparationTooltip(Action then)
    {
        if (Home is not { preparationTooltip: { } tooltip } home || home.preparationBar.Node.Parent is not { } bar)
        {
            then();
            return;
        }
        var settings = tooltip.settings;
        settings.backgroundDepth = BackdropDepth;
        Centre(bar, settings);
        settings.targetedObject = bar;
        // The lifted bar would open the preparation panel under a tooltip that stays: a press on it closes the
        // tooltip and moves on instead, as a press beside it does.
        settings.targetPressCloses = true;
        settings.OnClose = then;
        tooltip.usePercentage = false;
        tooltip.position = Offset(bar, 0, 100);
        Guide(tooltip.Show()?.Node);
    }

    /// <summary>
    /// Points at the mission button. Its closing narrows the tabs as the task asks, forbids the settings button and
    /// opens the missions panel in its tutorial mode.
    /// </summary>
    public static void ShowMissionTooltip(string textKey, Action narrowTabs)
    {
        if (Home is not { missionTooltip: { } tooltip })
            return;
        var settings = tooltip.settings;
        settings.backgroundDepth = BackdropDepth;
        settings.targetedObject = tooltip.Node;
        settings.targetedObjectOldPos = tooltip.Node.LocalPosition;
        settings.tutorialInputBlock = true;
        settings.OnClose = () =>
        {
            // The tutorial can end under the tooltip, as when a league game completes its last task and its reward
            // is claimed: the button then opens the missions panel as it always does, with its close button.
            var over =
                State.DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState
                == Protocol.Codes.OnboardingState.FINISHED;
            if (!over)
            {
                narrowTabs();
                PopupManager.Instance?.EnableSettingsButton(false);
            }
            if (PopupManager.CreateMissionPanel(!over) is { } panel)
            {
                if (!over)
                    Guide(panel.Node);
                PopupManager.Instance?.Open();
            }
        };
        tooltip.tooltipText = textKey;
        tooltip.usePercentage = false;
        tooltip.position = Offset(tooltip.Node, 0, MissionTooltipRise);
        Guide(tooltip.Show()?.Node);
    }

    /// <summary>
    /// The selected element of the slider in sight when it is a ranked game. Beside the cards the large slider is
    /// hidden, and its card, lifted over the dimming, stood larger and lower than the small card under it.
    /// </summary>
    public static GameSlideListElement? SelectedRankedGame(MainScreenManager home) =>
        home.ShownUpcomingGames.SelectedListItem is { } element
        && element.GetListItemType() == GameSlideListElement.ListItemType.RankedGame
            ? element
            : null;

    /// <summary>
    /// Moves the target sideways into the middle of the screen while it is lifted, and records where it goes back to
    /// when the tooltip closes. The screen's middle is at 0; the target's own box decides where its middle is.
    /// The target goes back to its own place, not to x 0: the ranked card stands at its own x among the slider's
    /// cards, and put back at 0 it would leave its place in that row.
    /// </summary>
    public static void Centre(Node target, ToolTipSettings settings)
    {
        // The tooltip reads a recorded (0, 0) as none recorded and would keep the moved place: a hair off it is kept.
        var local = target.LocalPosition;
        settings.targetedObjectOldPos = local == Vector2.Zero ? new Vector2(0, 0.0001f) : local;
        var middle = target.Box?.WorldBounds.Centre.X ?? target.WorldPosition.X;
        target.WorldPosition -= new Vector2(middle, 0);
    }

    private static Vector2 Offset(Node target, float right, float up)
    {
        var offset = EngineUtilities.GetObjectOffset(target);
        return new Vector2(offset.X + right, offset.Y + up);
    }

    private static bool IsCurrent(OnboardingTutorialState owner) =>
        OnboardingTutorialStateManager.Instance?.GetState() == owner;

    private static void Guide(Node? shown) => OnboardingTutorialStateManager.Instance?.Guide(shown);

    private static string Translate(string key) => Translation.Instance?.GetString(key, key) ?? key;
}
