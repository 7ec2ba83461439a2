/*
 * Builds the daily challenge widget and its countdown row, then keeps the widget in step with the
 * cached challenge. DailyChallengeLayout makes the nodes, attaches the controller and wires the
 * clicks; DailyMissionPanelCreator puts both parts into a dialog, hands the countdown to the
 * controller and calls Initialize. From then on RefreshChallengeInternal redraws the bar, marks
 * and button from the state in DataCollection, first at once and again on a cache update, until
 * the controller is destroyed. The challenge is only read here: claiming belongs to DailyMission,
 * which also holds the number of wins needed and the pack id.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Competitions.Cups;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Material.Icons;

namespace Frostvane.Client.Features.Missions;

/// <summary>The daily challenge's widget in its panel: the bar of the day's wins with its reward marks.</summary>
public sealed class DailyChallengePopupController : Component
{
    public ProgressBar? challengeProgressBar;
    public Widget? firstReward;
    public Widget? secondReward;
    public Widget? thirdReward;
    public Widget? packReward;
    public Label? timerLabel;
    public Label? progressLabel;
    public StyledButton? challengeButton;
    /// <summary>
    /// Built apart from the widget by DailyChallengeLayout.Timer and assigned by the panel's
    /// creator; while it is null, StartTimer does nothing.
    /// </summary>
    public TimeCountdownComponent? countdown;
    private readonly List<IDisposable> subscriptions = [];

    /// <summary>
    /// Looked up through the cache on each use instead of being kept, so a refresh reads whichever
    /// manager the cache holds at that moment.
    /// </summary>
    private static State.Model.Challenges.DailyChallengeManager Manager =>
        DataCollection.ChallengeManager.DailyChallengeCache.DailyChallengeManager;

    /// <summary>
    /// Call once, after countdown has been assigned: the first refresh starts the timer, and a
    /// further call would add a second subscription.
    /// </summary>
    public void Initialize()
    {
        RefreshChallengeInternal();
        subscriptions.Add(
            DataCollection.ChallengeManager.DailyChallengeCache.OnCacheUpdated.Subscribe(_ =>
            {
                if (!IsDestroyed)
                    RefreshChallengeInternal();
            })
        );
    }

    protected override void OnDestroy()
    {
        // The subscription's callback holds this controller, and the cache is reached through
        // static state, so it has to be released here and not left to the panel's closing.
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
    }

    /// <summary>Whether the day is done: every step claimed.</summary>
    public bool IsFinished { get; private set; }

    public void RefreshChallengeInternal()
    {
        // Without a bar nothing is refreshed, so the timer, IsFinished and the button keep their
        // state too.
        if (challengeProgressBar is null)
            return;
        StartTimer();
        // Today's challenge, even while the home tile still shows yesterday's because a step of it
        // can be claimed.
        var challenge = Manager.ActiveChallenge;
        // The cast keeps the fraction: 3 wins of 7 fill about 0.43 of the bar. Wins beyond 7 stop
        // at 1 here, while the label below still shows the real count, such as 9/7.
        challengeProgressBar.Value = Math.Min(challenge.Wins / (float)DailyMission.challengeRequiredWins, 1);
        progressLabel?.Text =
            challenge.Wins.ToString(CultureInfo.InvariantCulture) + "/" + DailyMission.challengeRequiredWins;
        // Both conditions are needed: 7 wins with claim state 3 still leave the day open, and so
        // does claim state 4 with 6 wins.
        IsFinished = challenge.ClaimState >= 4 && challenge.Wins >= DailyMission.challengeRequiredWins;
        // In the built layout this is the DailyBar area, so the tint and the dimming reach the bar
        // and the marks but not the win count or the play button, which hang one level higher.
        var root = challengeProgressBar.Node.Parent ?? challengeProgressBar.Node;
        foreach (var sprite in root.GetComponentsInChildren<Sprite>(true))
        {
            // A finished day greys the marks out; a new day, which may begin while the panel is open, gives them back
            // their own colours.
            var own = ownColours.TryGetValue(sprite, out var kept) ? kept : ownColours[sprite] = sprite.Colour;
            sprite.Alpha = 1;
            sprite.Colour =
                IsFinished ? FinishedTint
                : sprite.SpriteName == "icon_coin_font_bigger" ? Colour.White
                : own;
        }
        foreach (var label in root.GetComponentsInChildren<Label>(true))
            label.Alpha = IsFinished ? 0.5f : 1;
        // A day still to play shows the button unless it is already on screen and working: the button stays
        // enabled when a finished day hides it, so it is its being active and enabled that a new day looks at.
        if (IsFinished)
            challengeButton?.Node.SetActive(false);
        else if (challengeButton is { IsActiveAndEnabled: false } hidden)
            hidden.Node.SetActive(true);
    }

    private static readonly Colour FinishedTint = Colour.Hex("7599C4FF");
    /// <summary>
    /// Each sprite's colour as first seen, stored before any tint is applied; later refreshes read
    /// it from here, since by then the sprite itself may carry the finished tint.
    /// </summary>
    private readonly Dictionary<Sprite, Colour> ownColours = [];

    public void StartTimer()
    {
        var end = Manager.ActiveChallenge.EndTime;
        // A default DateTime lies in year 1, so an end time that was never set starts no
        // countdown.
        if (end.Year > 1)
            countdown?.StartCountdown(end);
    }

    public void UpdateDailyRewardResetTime() { }

    public void OpenRewardPackInfo()
    {
        // A pack id missing from the shop makes the press do nothing.
        if (DataCollection.Shop.Packs.TryGetValue(DailyMission.ChallengePackId, out var pack))
            PopupManager.ConfirmCardDialog(null, pack, true, false);
    }

    public void ShowRewardTooltipFirst() => ShowRewardTooltip(firstReward, Manager.WinReward1);

    /// <summary>
    /// The number in the reward's name is the count of wins, not the mark's place: the second mark
    /// stands at 3 wins, the third at 5.
    /// </summary>
    public void ShowRewardTooltipSecond() => ShowRewardTooltip(secondReward, Manager.WinReward3);

    public void ShowRewardTooltipThird() => ShowRewardTooltip(thirdReward, Manager.WinReward5);

    public void ShowRewardTooltip(Widget? target, byte reward)
    {
        // The tooltip is created last, so none is made for a mark that is missing or not shown.
        if (target is null || !target.Node.ActiveInTree || PopupManager.CreateToolTip() is not { } tooltip)
            return;
        var settings = new ToolTipSettings
        {
            block = false,
            closeTime = 2,
            backgroundColor = Colour.Black,
            textColor = Colour.White,
            borderPadding = 40,
            maxWidth = 350,
        };
        var offset = EngineUtilities.GetObjectOffset(target.Node);
        tooltip.SetupToolTip(
            MissionTexts.Translate("general.cup.reward")
                + "\n(/COIN)[B]"
                + reward.ToString(CultureInfo.InvariantCulture)
                + "[/B]",
            new Vector2(offset.X, offset.Y + 80),
            settings
        );
    }
}

/// <summary>The widgets of the daily challenge panel.</summary>
public static class DailyChallengeLayout
{
    private const int Width = Stage.Width - 2 * Theme.Margin;

    /// <summary>
    /// Returns the controller, whose node is the widget's root. The bar starts at 0 and the count
    /// is empty until Initialize fills them.
    /// </summary>
    public static DailyChallengePopupController Widget()
    {
        var root = new Widget().Sized(Width, 500).Named("DailyChallenge");
        // The count stands clear of the text above the widget, the marks under it.
        var area = root.Add(new Widget().FillWidth(60).Top(140).High(260).Named("DailyBar"));
        var bar = Theme.Bar(BLXColor.Yellow, 0, 44);
        area.Add(bar.Node.Require<Widget>()).FillWidth().Top(70);
        var progress = root.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, Colour.White)
                .FillWidth()
                .Top(60)
                .High(80)
                .Aligned(TextAlignment.Center)
                .Named("DailyProgress")
        );
        Widget Mark(int wins, string name, bool pack)
        {
            var x = (float)wins / DailyMission.challengeRequiredWins;
            // Subtracting 70, half the mark's width of 140, centres it on its share of the bar:
            // the mark for 7 wins has its centre at Width - 120.
            var mark = area.Add(new Widget().Sized(140, 200).Top(10).Left((int)(x * (Width - 120)) - 70).Named(name));
            mark.Add(Theme.Circle(pack ? BLXColor.Yellow : Colour.White, 100).CentreX().Top().Named("MarkFace"));
            // The refresh recognises the coin by this sprite name and keeps it white on an open
            // day, so the name must match there.
            mark.Add(
                pack
                    ? Theme.Icon(MaterialIconKind.Cards, 64, BLXColor.DarkBlue).CentreX().Top(18)
                    : new Sprite("icon_coin_font_bigger") { Fit = Engine.Widgets.PictureFit.Contain }
                        .Sized(64, 64)
                        .CentreX()
                        .Top(18)
            );
            mark.Add(
                Theme
                    .Text(wins.ToString(CultureInfo.InvariantCulture), Theme.SmallSize, FontFace.Black, Colour.White)
                    .FillWidth()
                    .Bottom()
                    .High(60)
                    .Aligned(TextAlignment.Center)
            );
            return mark;
        }
        var first = Mark(1, "DailyReward1", false);
        var second = Mark(3, "DailyReward3", false);
        var third = Mark(5, "DailyReward5", false);
        // The last mark ends the bar only while its 7 equals challengeRequiredWins; a change to
        // that constant has to be carried over here.
        var pack = Mark(7, "DailyRewardPack", true);
        // The widget's own way to a cup game, which a finished day takes away: no win counts any more that day.
        var play = root.Add(
            Theme.Button("", ButtonStyle.Normal, 380, 105).CentreX().Top(375).Named("DailyChallengePlay")
        );
        play.Caption.Node.Attach(new TranslationLabel("general.lastbatch.play"));
        play.Caption.Modifier = TextModifier.ToUppercase;
        play.WhenClicked(ChallengeTop.GoToChallengePopupIfMatchPopupIsntActive);
        var controller = root.Attach(
            new DailyChallengePopupController
            {
                challengeButton = play,
                challengeProgressBar = bar,
                firstReward = first,
                secondReward = second,
                thirdReward = third,
                packReward = pack,
                progressLabel = progress,
            }
        );
        // The clicks are wired last because their handlers are methods of the controller, which
        // itself needs the finished marks.
        first.Attach(new Button()).WhenClicked(controller.ShowRewardTooltipFirst);
        second.Attach(new Button()).WhenClicked(controller.ShowRewardTooltipSecond);
        third.Attach(new Button()).WhenClicked(controller.ShowRewardTooltipThird);
        pack.Attach(new Button()).WhenClicked(controller.OpenRewardPackInfo);
        return controller;
    }

    /// <summary>
    /// The component sits on the time label, not on the row, so a caller must add the label's
    /// parent to a dialog or the icon is left out.
    /// </summary>
    public static TimeCountdownComponent Timer()
    {
        var row = new Widget().Sized(Width, 120).Named("DailyTimer");
        row.Add(Theme.Icon(MaterialIconKind.TimerOutline, 60, Theme.MutedWhite).CentreY().Right(Width / 2 + 110));
        var time = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Theme.MutedWhite)
                .Left(Width / 2 - 100)
                .Sized(400, 80)
                .CentreY()
                .Aligned(TextAlignment.Left)
                .Named("DailyTime")
        );
        return time.Attach(new TimeCountdownComponent { timeLabel = time });
    }
}
