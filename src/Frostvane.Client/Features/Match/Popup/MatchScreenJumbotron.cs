using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>The scoreboard: title and countdown before the match, score, clock and penalties during it, and its flashing headlines.</summary>
public sealed class MatchScreenJumbotron : Component
{
    public enum State
    {
        PreGame = 0,
        Game = 1,
        ShootOut = 2,
        SpecialEvent = 3,
    }

    public required Node preGameWidget { get; init; }
    public required TranslationLabel gameTitleLabel { get; init; }
    public required TranslationLabel arenaNameLabel { get; init; }

    /// <summary>The home arena's level, under the countdown.</summary>
    public TranslationLabel? arenaCapacityLabel { get; init; }
    public required Node gameWidget { get; init; }
    public required Node scoreWidget { get; init; }
    public required EmblemDisplayer homeTeamEmblem { get; init; }
    public required EmblemDisplayer guestTeamEmblem { get; init; }
    public required Label homeTeamNameLabel { get; init; }
    public required Label guestTeamNameLabel { get; init; }
    public required Label homeTeamScoreLabel { get; init; }
    public required Label guestTeamScoreLabel { get; init; }
    public required Label homePenaltyLabel { get; init; }
    public required Label homePenaltyLabel2 { get; init; }
    public required Label guestPenaltyLabel { get; init; }
    public required Label guestPenaltyLabel2 { get; init; }
    public required Label periodScoresLabel { get; init; }
    public required Node specialEventWidget { get; init; }
    public required Label specialEventLabel { get; init; }
    public required Sprite dynamicColorBackground { get; init; }
    public required Node posessionBarWidget { get; init; }
    public required VisualisationBar visualisationBar { get; init; }
    public required Node eventBarWidget { get; init; }
    public required Label eventLabel { get; init; }
    public required Node shootOutBar { get; init; }
    public required MatchScreenShootOutContainer homeTeamShootOut { get; init; }
    public required MatchScreenShootOutContainer guestTeamShootOut { get; init; }
    public required Node preGameTimerWidget { get; init; }
    public required Label preGameCountdownTimer { get; init; }

    /// <summary>The caption over the countdown, "Starts in", shown while there is time to count.</summary>
    public TranslationLabel? preGameTimerCaption { get; init; }
    public required Node gameTimerWidget { get; init; }
    public required Label periodLabel { get; init; }
    public required Label gameTimeLabel { get; init; }
    public required Node shootOutRoundWidget { get; init; }
    public required TranslationLabel shootOutRoundLabel { get; init; }
    public Breaks.AdvertisementScreenController? advertisementScreenController { get; init; }

    /// <summary>The gloss over the board while a game or its shoot-out is on.</summary>
    public Node? shineTexture { get; init; }

    /// <summary>The shoot-out's backdrop, which slides down into the board from above its top edge.</summary>
    public Widget? shootOutBackground { get; init; }

    /// <summary>Slides the break's advertisement into view when one is ready; false when there is none.</summary>
    public bool ShowAdvertisementScreen() => advertisementScreenController?.OpenScreenIfAvailable() ?? false;

    public void CloseAdvertisementScreen() => advertisementScreenController?.CloseScreen();

    public MatchScreen? matchScreen { get; set; }

    public State state { get; private set; } = State.PreGame;
    private State stateBefore = State.PreGame;
    private bool periodEnd;
    private Tasklet? currentSpecialEvent;
    private Action? currentSpecialEventEnd;

    protected override void Start()
    {
        dynamicColorBackground.Node.SetActive(false);
        specialEventWidget.SetActive(false);
        foreach (var label in new[] { homePenaltyLabel, homePenaltyLabel2, guestPenaltyLabel, guestPenaltyLabel2 })
        {
            label.Node.SetActive(false);
        }

        eventLabel.Text = "";
        SetState(state);
    }

    public void SetState(State newState)
    {
        // A headline in play keeps the board as it is; it goes back to the mode from before the headline. A live
        // page shown again meanwhile is the mode to go back to: a goal on the statistics page, whose board is hidden
        // and waits in the pre-game mode, would otherwise bring the pre-game title and countdown back over the score.
        if (state == State.SpecialEvent)
        {
            if (newState is State.Game or State.ShootOut)
            {
                stateBefore = newState;
            }

            return;
        }

        state = newState;
        preGameWidget.SetActive(false);
        preGameTimerWidget.SetActive(false);
        foreach (var node in new[] { gameWidget, posessionBarWidget, eventBarWidget, gameTimerWidget })
        {
            node.SetActive(false);
        }

        SetShootOutBarActive(false);
        shineTexture?.SetActive(newState is State.Game or State.ShootOut);
        switch (newState)
        {
            case State.ShootOut:
                SetShootOutBarActive(true);
                break;
            case State.Game:
                foreach (var node in new[] { gameWidget, posessionBarWidget, eventBarWidget })
                {
                    node.SetActive(true);
                }

                gameTimerWidget.SetActive(!shootOutRoundWidget.ActiveSelf);
                break;
            case State.PreGame:
                preGameWidget.SetActive(true);
                preGameTimerWidget.SetActive(true);
                break;
        }
    }

    public void SetShootOutBarActive(bool active)
    {
        shootOutBar.SetActive(active);
        shootOutRoundWidget.SetActive(active);
        gameWidget.SetActive(active);
        posessionBarWidget.SetActive(active);
        eventBarWidget.SetActive(active);
        if (active)
        {
            gameTimerWidget.SetActive(false);
        }

        SlideShootOutBackground(active);
    }

    // Shown, the backdrop's top sits on the board's top edge; hidden, one height above it (offsets count upwards).
    private void SlideShootOutBackground(bool shown)
    {
        if (shootOutBackground is not { } backdrop)
        {
            return;
        }

        var to = shown ? 0 : (int)backdrop.Height;
        var tween = backdrop.Node.GetComponent<TweenAnchor>();
        if (tween is null || !backdrop.Node.ActiveInTree)
        {
            tween?.Stop();
            backdrop.TopAnchor.Absolute = to;
            return;
        }

        if (tween.to == to && (tween.IsPlaying || backdrop.TopAnchor.Absolute == to))
        {
            return;
        }

        tween.from = backdrop.TopAnchor.Absolute;
        tween.to = to;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void SetGameTitle(string key, params (string Name, string? Value)[] values)
    {
        gameTitleLabel.SetKeyAndDynamicValuesWithoutFormat(key, values);
    }

    public void SetArenaName(string name)
    {
        arenaNameLabel.keyString = name;
        arenaNameLabel.UpdateLabel();
    }

    /// <summary>The arena line's figure; an empty text hides the line.</summary>
    public void SetArenaCapacity(string text)
    {
        if (arenaCapacityLabel is not { } label)
        {
            return;
        }

        label.SetDynamicValue("value", text);
        label.UpdateLabel();
        label.Node.SetActive(text.Length > 0);
    }

    public void InitializeEmblems(JerseyData home, JerseyData guest)
    {
        _ = homeTeamEmblem.ApplyAsync(home, true);
        _ = guestTeamEmblem.ApplyAsync(guest, true);
        homeTeamEmblem.Node.SetActive(true);
        guestTeamEmblem.Node.SetActive(true);
    }

    public void InitializePosessionBar(Colour home, Colour guest) => visualisationBar.SetupColors(home, guest);

    /// <summary>The start that the pre-game countdown runs towards; none while the board says "soon".</summary>
    public DateTime? PreGameTimerTarget { get; private set; }

    public void StartPreGameTimer(DateTime startTime)
    {
        PreGameTimerTarget = startTime;
        EngineUtilities.StartCountdownTimer(preGameCountdownTimer, startTime, null);
        RefreshPreGameCaption(DateTimeServer.UtcNow);
    }

    /// <summary>Whether "Starts in" stands over the countdown.</summary>
    public bool ShowsStartsIn { get; private set; } = true;

    /// <summary>
    /// "Starts in" stands only over a running countdown. A word in its place ("soon" in the first game) takes no
    /// caption, and once the start has come, while the game is fetched (the page says that it loads), caption and the
    /// countdown's "0" go.
    /// </summary>
    public void RefreshPreGameCaption(DateTime now)
    {
        var counting = PreGameTimerTarget is { } target && target > now;
        if (!counting && PreGameTimerTarget is not null)
        {
            preGameCountdownTimer.GetComponent<Runtime.Timing.TimeCountdownComponent>()?.StopCountdown();
            PreGameTimerTarget = null;
            preGameCountdownTimer.Text = "";
        }

        if (counting == ShowsStartsIn)
            return;
        ShowsStartsIn = counting;
        preGameTimerCaption?.Node.SetActive(counting);
    }

    protected override void Update()
    {
        if (state == State.PreGame)
            RefreshPreGameCaption(DateTimeServer.UtcNow);
    }

    public void SetPreGameTimerText(string key)
    {
        PreGameTimerTarget = null;
        preGameCountdownTimer.GetComponent<Runtime.Timing.TimeCountdownComponent>()?.StopCountdown();
        preGameCountdownTimer.Text = Translation.Instance?.GetString(key) ?? key;
        RefreshPreGameCaption(DateTimeServer.UtcNow);
    }

    public void SetScores(int home, int guest)
    {
        homeTeamScoreLabel.Text = home.ToString();
        guestTeamScoreLabel.Text = guest.ToString();
    }

    public void SetEventText(string text) => eventLabel.Text = text;

    public void SetPeriodScores(string text) => periodScoresLabel.Text = text;

    public void SetPosessionBar(int homePosession) =>
        visualisationBar.updateValues(homePosession.ToString(), (100 - homePosession).ToString());

    public void UpdateGameTimer(TimeSpan gameTime, int period)
    {
        if (period == 5)
        {
            if (!shootOutRoundWidget.ActiveSelf)
            {
                gameTimerWidget.SetActive(false);
                shootOutRoundWidget.SetActive(true);
                SetShootOutRound("1/3");
            }

            return;
        }

        periodLabel.Text = PeriodName(period);
        gameTimeLabel.Text = EngineUtilities.FormatMatchTime(gameTime, period < 4 ? 20 : 5);
    }

    /// <summary>Gives both rows of the shoot-out bar a dot per round, all open.</summary>
    public void SetupShootOut(int rounds)
    {
        foreach (var row in new[] { homeTeamShootOut, guestTeamShootOut })
        {
            row.SetNumberOfDots(rounds);
            row.ResetDots();
        }
    }

    public void SetShootOutRound(string round)
    {
        shootOutRoundLabel.SetKeyAndDynamicValuesWithoutFormat(shootOutRoundLabel.keyString, ("x", round));
    }

    /// <summary>"1st", "2nd", "3rd", "4th": the board's period reads in English in every language.</summary>
    public static string PeriodName(int period) =>
        period
        + period switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };

    public void HideGameTimer()
    {
        periodLabel.Node.SetActive(false);
        gameTimeLabel.Node.SetActive(false);
    }

    public void UpdateHomePenalty(TimeSpan gameTime, TimeSpan end) =>
        ShowPenalty(homeTeamEmblem, homePenaltyLabel, end - gameTime);

    public void UpdateSecondHomePenalty(TimeSpan gameTime, TimeSpan end) =>
        ShowPenalty(homeTeamEmblem, homePenaltyLabel2, end - gameTime);

    public void UpdateGuestPenalty(TimeSpan gameTime, TimeSpan end) =>
        ShowPenalty(guestTeamEmblem, guestPenaltyLabel, end - gameTime);

    public void UpdateSecondGuestPenalty(TimeSpan gameTime, TimeSpan end) =>
        ShowPenalty(guestTeamEmblem, guestPenaltyLabel2, end - gameTime);

    public void DisableHomePenalty(bool secondHomePenalty) =>
        DisablePenalty(
            homeTeamEmblem,
            secondHomePenalty ? homePenaltyLabel2 : homePenaltyLabel,
            homePenaltyLabel,
            secondHomePenalty
        );

    public void DisableGuestPenalty(bool secondGuestPenalty) =>
        DisablePenalty(
            guestTeamEmblem,
            secondGuestPenalty ? guestPenaltyLabel2 : guestPenaltyLabel,
            guestPenaltyLabel,
            secondGuestPenalty
        );

    /// <summary>
    /// The first clock of a side stands in the middle of its place, 110 in from its top and bottom edges, and moves
    /// up by 40 while a second penalty runs below it.
    /// </summary>
    public static void PlaceFirstPenalty(Label first, bool two)
    {
        if (two)
        {
            first.Top(70).Bottom(150);
        }
        else
        {
            first.Top(110).Bottom(110);
        }
    }

    /// <summary>Penalty clocks read minutes and seconds, two digits each.</summary>
    public static string PenaltyText(TimeSpan left) =>
        $"{Math.Max(0, (int)left.TotalMinutes):00}:{Math.Max(0, left.Seconds):00}";

    private static void ShowPenalty(EmblemDisplayer emblem, Label label, TimeSpan left)
    {
        label.Node.SetActive(true);
        emblem.Node.Require<Box>().Alpha = 0.3f;

        label.Text = PenaltyText(left);
    }

    private static void DisablePenalty(EmblemDisplayer emblem, Label label, Label first, bool second)
    {
        emblem.Node.Require<Box>().Alpha = 1;
        label.Node.SetActive(false);
        if (second)
        {
            PlaceFirstPenalty(first, false);
        }
    }

    /// <summary>A flashing headline over the board in a club's colour; each text pair takes a second.</summary>
    public void TriggerSpecialEvent(Colour colour, int repeats, Action? onEnd, params TupleS[] texts)
    {
        if (periodEnd)
        {
            return;
        }

        gameWidget.SetActive(false);
        SetupSpecialEventAnimation(
            colour,
            repeats,
            () =>
            {
                onEnd?.Invoke();
                gameWidget.SetActive(true);
            },
            texts
        );
    }

    /// <summary>Counts the break down from one number to another, a second each.</summary>
    public Task TriggerEndOfPeriodCountdownAsync(int startSecond, int endSecond)
    {
        periodEnd = true;
        var done = new TaskCompletionSource();
        var texts = new List<TupleS>();
        for (var second = startSecond; second >= endSecond; second--)
        {
            texts.Add(new TupleS(second.ToString(), ""));
        }

        gameWidget.SetActive(true);
        scoreWidget.SetActive(false);
        SetupSpecialEventAnimation(
            new Colour(0, 0, 0, 0),
            1,
            () =>
            {
                scoreWidget.SetActive(true);
                periodEnd = false;
                done.TrySetResult();
            },
            [.. texts]
        );
        if (currentSpecialEvent is null)
        {
            // Off the stage the break cannot be shown; it ends at once rather than never.
            scoreWidget.SetActive(true);
            periodEnd = false;
            done.TrySetResult();
        }

        return done.Task;
    }

    private void SetupSpecialEventAnimation(Colour colour, int repeats, Action onEnd, TupleS[] texts)
    {
        currentSpecialEvent?.Stop();
        currentSpecialEvent = null;
        currentSpecialEventEnd = onEnd;
        dynamicColorBackground.Colour = colour;
        specialEventLabel.Colour =
            colour.R > 0.6f && colour.G > 0.6f && colour.B > 0.6f ? new Colour(0, 0, 0, 1) : new Colour(1, 1, 1, 1);
        // The routine runs on the page rather than on the board, which the events, ratings and line-ups pages hide:
        // a goal or a break goes on behind them, and the board shows where they stand when it comes back.
        var page = (Component?)matchScreen ?? this;
        if (page.Node.ActiveInTree)
        {
            currentSpecialEvent = page.StartTasklet(SpecialEvent(repeats, texts));
        }
    }

    private IEnumerator<Wait> SpecialEvent(int repeats, TupleS[] texts)
    {
        if (state != State.SpecialEvent)
        {
            stateBefore = state;
        }

        state = State.SpecialEvent;
        specialEventWidget.SetActive(true);
        dynamicColorBackground.Node.SetActive(true);
        var label = specialEventLabel.Node.Require<Box>();
        var fade = specialEventLabel.Node.GetComponent<Frostvane.Engine.Animation.TweenAlpha>();
        fade?.Duration = 0.2f;
        for (var repeat = 0; repeat < repeats; repeat++)
        {
            foreach (var text in texts)
            {
                specialEventLabel.Text = text.first;
                eventLabel.Text = text.second;
                if (fade is null)
                {
                    label.Alpha = 1;
                }
                else
                {
                    fade.PlayForward();
                }

                yield return Wait.Seconds(0.8f);
                if (fade is null)
                {
                    label.Alpha = 0.25f;
                }
                else
                {
                    fade.PlayReverse();
                }

                yield return Wait.Seconds(0.2f);
            }
        }

        dynamicColorBackground.Node.SetActive(false);
        specialEventWidget.SetActive(false);
        state = stateBefore;
        SetState(stateBefore);
        currentSpecialEvent = null;
        var end = currentSpecialEventEnd;
        currentSpecialEventEnd = null;
        end?.Invoke();
    }
}
