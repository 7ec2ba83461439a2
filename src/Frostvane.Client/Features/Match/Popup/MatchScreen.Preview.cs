using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

// The preview before the face-off: both team columns, the cup's drawn opponent, the arena board, the countdown and the start trigger.
public sealed partial class MatchScreen
{
    /// <summary>
    /// Shows the preview and counts down to the start; once the columns stand, the buttons come in and the start
    /// trigger waits for the kick-off. The tutorial's game waits with "soon" until its tooltips have walked the player
    /// through the tactics, and only then shows the preview's buttons.
    /// </summary>
    public async Task PrepareMatchPreviewAsync(Task preMatchScreenAnimationTask)
    {
        if (game is not { } match)
        {
            return;
        }

        foreach (var line in preMatchPlayerLines)
        {
            line.SetGame(match);
        }

        // The tutorial's game is started by its tooltips, at the end of their chain.
        if (tutorial && showTeamStrength)
        {
            showTeamStrength = false;
            StartTasklet(
                Later(
                    0.6f,
                    () =>
                    {
                        if (!IsDestroyed)
                        {
                            Home.Notifications.NotificationManager.Instance?.ShowTeamStrengthToolTip(this);
                            AnchorToSecondTab(tacticsToolTipTarget, preGameMenu);
                        }
                    }
                )
            );
        }

        SetMainGameState(MatchPanelState.PREMATCH);
        GoToPage(MatchPanelState.PREMATCH);
        prematchEntryAnimationManager?.PlayPrematchEntryAnimation();
        // The countdown, or "soon" for the tutorial's game until the server names its start.
        if (tutorial)
        {
            jumbotron.SetPreGameTimerText("general.info.soon");
        }
        else
        {
            jumbotron.StartPreGameTimer(match.StartTime);
        }

        if (IsRegularChallengeGame(match) && !tutorial && preGameBillboard is { } board)
        {
            if (!await ShowPreGameBillboardAsync(board, preMatchScreenAnimationTask))
            {
                return;
            }
        }
        else
        {
            await Task.WhenAny(preMatchScreenAnimationTask, destroyed.Task);
            if (IsDestroyed)
            {
                return;
            }

            // The tutorial's game brings its buttons in when its change-tactics tooltip closes.
            if (!tutorial)
            {
                PlayPreGameButtonAnimation();
            }

            preGameBillboard?.Hide();
            _ = ResetTacticsScrollViewAsync(1);
        }

        matchStarter?.Stop();
        matchStarter = new MatchStarter(
            match,
            started =>
            {
                if (IsDestroyed)
                {
                    return;
                }

                if (started is null)
                {
                    CloseMatchScreen();
                }
                else
                {
                    StartMatch();
                }
            }
        );
    }

    /// <summary>
    /// Lets a cup game's arena board look for an advertiser while the draw is revealed: one found first is shown for
    /// at least three seconds with the tactics below it; a board that finds none by then is hidden again. False when
    /// the page went meanwhile.
    /// </summary>
    public async Task<bool> ShowPreGameBillboardAsync(PreGameBillboardSlot board, Task preMatchScreenAnimationTask)
    {
        board.Prepare();
        var available = board.preGameBillboard.OnIsAdvertisementAvailableAsync();
        var first = await Task.WhenAny(available, preMatchScreenAnimationTask, destroyed.Task);
        if (IsDestroyed)
        {
            return false;
        }

        if (first == available && available.Result)
        {
            GoToPage(MatchPanelState.PREMATCH);
            board.Show(true);
            board.preGameBillboard.SetRendererState(true);
            var shownLongEnough = new TaskCompletionSource();
            After(Wait.Seconds(3), () => shownLongEnough.TrySetResult());
            await Task.WhenAny(Task.WhenAll(shownLongEnough.Task, preMatchScreenAnimationTask), destroyed.Task);
        }
        else
        {
            board.Hide();
            await Task.WhenAny(preMatchScreenAnimationTask, destroyed.Task);
        }

        if (IsDestroyed)
        {
            return false;
        }

        PlayPreGameButtonAnimation();
        return true;
    }

    /// <summary>Puts a tutorial tooltip's target under the lower edge of a strip's second tab, where the tooltips
    /// about that tab point.</summary>
    private static void AnchorToSecondTab(Node target, ScrollMenu menu)
    {
        if (menu.buttons.Count > 1 && !menu.buttons[1].IsDestroyed)
        {
            target.SetParent(menu.buttons[1]);
            target.Require<Widget>().CentreX().Bottom();
        }
    }

    /// <summary>Asks the server to start the tutorial's game soon, and counts down to the start it gives.</summary>
    public void StartOnboardingGame() =>
        GameRequests.RequestStartOnboardingGame(
            DataCollection.TeamManager.MyTeam.TeamGUID,
            (code, start) =>
            {
                // A success comes with its start; one that names none calls nobody back, and the board stays at "soon".
                if (code == ResponseCode.SUCCEEDED && !IsDestroyed)
                {
                    jumbotron.StartPreGameTimer(start);
                }
            }
        );

    /// <summary>Brings the preview's buttons in, unless the page has gone on to the match.</summary>
    public void PlayPreGameButtonAnimation()
    {
        var shown = CurrentPage is not MatchPanelState.GAME and not MatchPanelState.MATCHSUMMARY;
        preGameButtons.SetActive(shown);
        if (shown && preGameButtonAnimator is { } animator)
        {
            animator.Rebind();
            animator.Update(0);
            animator.Play("ShowAnimation");
        }
    }

    /// <summary>
    /// Fills both preview columns and plays their entrance; the task completes when the columns stand. A daily cup
    /// game draws its opponent on a reel first.
    /// </summary>
    public async Task SetupHomeAndGuestPreGameScreenAsync(GameTeamData homeTeam, GameTeamData guestTeam)
    {
        if (game is not { } match)
        {
            return;
        }

        var account = DataCollection.Account;
        var me = $"{account.FirstName} {account.LastName}".Trim();
        preMatchHomeTeamContent.Apply(
            homeTeam,
            Colour.Hex("18488E"),
            match.IsMyHomeGame ? me : homeTeam.PersistentTeam.UserName
        );
        preMatchHomeTeamContent.ToolTipTarget?.SetActive(true);
        SetupHomeTeamAverages(homeTeam);
        preMatchGuestTeamContent.Apply(
            guestTeam,
            Colour.Hex("0E3A6C"),
            match.IsMyHomeGame ? guestTeam.PersistentTeam.UserName : me
        );
        preMatchGuestTeamContent.ToolTipTarget?.SetActive(true);
        SetupGuestTeamAverages(guestTeam);
        // A trophy-road game keeps the opponent's star rating to itself.
        var trophyRoad = match.GameTag == ChallengeType.TROPHY_ROAD;
        SetupStarPlayers(
            homeTeam,
            guestTeam,
            !(trophyRoad && !match.IsMyHomeGame),
            !(trophyRoad && match.IsMyHomeGame)
        );

        // The user's tactics fade in below the columns and take touches once they stand.
        EnableTacticsToggleButtonColliders(false);
        foreach (var selector in tacticsSelectors)
        {
            selector.Setup(selector.CurrentLineupType);
        }

        minutesOnIce.Setup();
        if (IsRegularChallengeGame(match))
        {
            await RevealOpponentAsync(match);
            return;
        }

        closeButton.SetActive(!tutorial);
        var tasks = new List<Task>();
        foreach (var column in new[] { preMatchHomeTeamContent, preMatchGuestTeamContent })
        {
            column.TeamEmblemSlotMachine?.SetActive(false);
            column.ShowNames(true);
            column.EmblemParts.SetActive();
            column.SetEmblemTouchable(true);
            tasks.Add(MoveEmblemAsync(column, 0));
            if (column.StatsContainer is { } stats)
            {
                tasks.Add(SetupTweenerTaskAsync<TweenAlpha>(stats.Node, FadeIn()));
            }

            column.ShowRanking(column == preMatchHomeTeamContent ? homeTeam.PersistentTeam : guestTeam.PersistentTeam);
        }

        tasks.Add(SetupTweenerTaskAsync<TweenAlpha>(preferredTacticsLabel, FadeIn(0.1f)));
        _ = FadeInTacticsPanelAsync(0.6f);
        _ = ResetTacticsScrollViewAsync(1);
        await Task.WhenAll(tasks);
    }

    /// <summary>Logs the failure of a step that nothing waits for.</summary>
    private static async Task Reported(Task step, string name)
    {
        try
        {
            await step;
        }
        catch (Exception failure)
        {
            Debug.LogFailure(name, failure);
        }
    }

    /// <summary>A fade from hidden to shown, with the template's length unless one is given.</summary>
    private static Action<TweenAlpha> FadeIn(float? duration = null, float delay = 0) =>
        tween =>
        {
            (tween.From, tween.To, tween.Delay) = (0, 1, delay);
            if (duration is { } seconds)
            {
                tween.Duration = seconds;
            }

            tween.ResetToBeginning();
            tween.PlayForward();
        };

    private async Task FadeInTacticsPanelAsync(float? duration)
    {
        await SetupTweenerTaskAsync<TweenAlpha>(tacticsPanel, FadeIn(duration));
        if (!IsDestroyed)
        {
            EnableTacticsToggleButtonColliders(true);
        }
    }

    /// <summary>Moves a column's emblem to its place, over the tween's length or the one given (0 jumps).</summary>
    private Task MoveEmblemAsync(PrematchTeamContent column, float? duration) =>
        SetupTweenerTaskAsync<TweenAnchor>(
            column.TeamEmblem.Node,
            tween =>
            {
                tween.from = tween.value;
                tween.to = column.TeamEmblemAnimationTarget.TopAnchor.Absolute;
                if (duration is { } seconds)
                {
                    tween.Duration = seconds;
                }

                tween.ResetToBeginning();
                tween.PlayForward();
            }
        );

    /// <summary>
    /// Plays the tween of kind <typeparamref name="T"/> on <paramref name="parent"/> as <paramref name="setupAction"/>
    /// sets it up, and completes when it has finished or the page is gone; at once when there is no such tween.
    /// </summary>
    public async Task SetupTweenerTaskAsync<T>(Node parent, Action<T> setupAction)
        where T : Tweener
    {
        if (parent.GetComponent<T>() is not { } tween)
        {
            return;
        }

        var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Done() => finished.TrySetResult();
        tween.OnFinished += Done;
        try
        {
            setupAction(tween);
            // A tween that stops without reporting, or reports on another frame, still lets the steps go on.
            StartTasklet(WhileTweening(tween, finished));
            await Task.WhenAny(finished.Task, destroyed.Task);
        }
        finally
        {
            tween.OnFinished -= Done;
        }
    }

    private static IEnumerator<Wait> WhileTweening(Tweener tween, TaskCompletionSource finished)
    {
        do
        {
            yield return Wait.Frame;
        } while (tween.IsPlaying && !tween.IsDestroyed);

        finished.TrySetResult();
    }

    /// <summary>The star player of each side, with his rating unless it is kept back.</summary>
    public void SetupStarPlayers(
        GameTeamData homeTeam,
        GameTeamData guestTeam,
        bool showHomeRating,
        bool showGuestRating
    )
    {
        homeStarPlayerWidget.Apply(homeTeam, JerseyOf(homeTeam), showHomeRating);
        guestStarPlayerWidget.Apply(guestTeam, JerseyOf(guestTeam), showGuestRating);
    }

    public static void SetupTeamTacticsLabel(GameTeamData team, TranslationLabel tacticsLabel) =>
        PrematchTeamContent.SetupTeamTacticsLabel(team.PersistentTeam, tacticsLabel);

    public void SetupHomeTeamAverages(GameTeamData homeTeam) =>
        preMatchHomeTeamContent.SetupAverages(homeTeam.PersistentTeam);

    public void SetupGuestTeamAverages(GameTeamData guestTeam) =>
        preMatchGuestTeamContent.SetupAverages(guestTeam.PersistentTeam);

    /// <summary>A daily cup game that is drawn rather than scheduled; tag 255 previews as a league game.</summary>
    public static bool IsRegularChallengeGame(GameData game) =>
        game.GameType == GameType.DAILY_CUP_GAME && game.GameTag != 255;

    private PrematchTeamContent MyColumn =>
        game?.IsMyHomeGame == false ? preMatchGuestTeamContent : preMatchHomeTeamContent;

    private PrematchTeamContent OpponentColumn =>
        game?.IsMyHomeGame == false ? preMatchHomeTeamContent : preMatchGuestTeamContent;

    // The opponent of a cup game is drawn: its emblem turns up on a reel, then both sides' figures fade in.
    private async Task RevealOpponentAsync(GameData match)
    {
        closeButton.SetActive(false);
        foreach (var column in new[] { preMatchHomeTeamContent, preMatchGuestTeamContent })
        {
            column.SetEmblemTouchable(false);
            column.HideRanking();
            column.StatsContainer?.Alpha = 0;
        }

        tacticsPanel.Require<Box>().Alpha = 0;
        preferredTacticsLabel.Require<Box>().Alpha = 0;
        MyColumn.TeamEmblemSlotMachine?.SetActive(false);
        MyColumn.ShowNames(true);
        var opponent = OpponentColumn;
        if (match.GameTag == ChallengeType.TROPHY_ROAD)
        {
            opponent.ToolTipTarget?.SetActive(false);
            opponent.TeamEmblemSlotMachine?.SetActive(false);
        }
        else if (opponent.TeamEmblemSlotMachine is { } reel)
        {
            opponent.EmblemParts.SetInactive();
            opponent.PlaceEmblemOnReel();
            opponent.ShowNames(false);
            reel.SetActive(true);
            // The reel measures itself when it first wakes, once the preview stands.
            if (Session.GameManager.ExistingFrameUpdateHandler is { } frames)
            {
                await frames.WaitUntilNextFrameAsync();
            }

            if (IsDestroyed)
            {
                return;
            }

            await Task.WhenAny(reel.StartAnimationAsync(JerseyOf(opponentTeam ?? match.GuestTeam)), destroyed.Task);
            if (IsDestroyed)
            {
                return;
            }
        }

        await PerformSlotMachineFinishedAnimationsAsync(null);
    }

    /// <summary>
    /// After the draw: shows the opponent's emblem and names, moves both emblems to their places, then fades in both
    /// sides' figures and the tactics. <paramref name="completion"/> completes once the emblems have moved.
    /// </summary>
    public async Task PerformSlotMachineFinishedAnimationsAsync(TaskCompletionSource? completion)
    {
        var opponent = OpponentColumn;
        opponent.EmblemParts.SetActive();
        opponent.TeamEmblemSlotMachine?.SetActive(false);
        opponent.ShowNames(true);
        await SlotMachineFinishedMoveTeamEmblemsAsync();
        if (IsDestroyed)
        {
            return;
        }

        _ = ResetTacticsScrollViewAsync(1);
        completion?.TrySetResult();
        await SlotMachineFinishedPerformAlphaTweensAsync();
    }

    /// <summary>Both emblems move from where they stand to their places.</summary>
    public Task SlotMachineFinishedMoveTeamEmblemsAsync() =>
        Task.WhenAll(MoveEmblemAsync(preMatchHomeTeamContent, null), MoveEmblemAsync(preMatchGuestTeamContent, null));

    /// <summary>Both sides' figures fade in over a second, the tactics with them; then the tactics take touches.</summary>
    public async Task SlotMachineFinishedPerformAlphaTweensAsync()
    {
        var fades = new List<Task>();
        foreach (var column in new[] { preMatchHomeTeamContent, preMatchGuestTeamContent })
        {
            if (column.StatsContainer is { } stats)
            {
                fades.Add(SetupTweenerTaskAsync<TweenAlpha>(stats.Node, FadeIn(1)));
            }
        }

        fades.Add(SetupTweenerTaskAsync<TweenAlpha>(preferredTacticsLabel, FadeIn()));
        fades.Add(SetupTweenerTaskAsync<TweenAlpha>(tacticsPanel, FadeIn()));
        await Task.WhenAll(fades);
        if (!IsDestroyed)
        {
            EnableTacticsToggleButtonColliders(true);
        }
    }

    /// <summary>Sets whether the choice buttons of the pre-game tactics take touches.</summary>
    public void EnableTacticsToggleButtonColliders(bool enabled)
    {
        foreach (var selector in tacticsSelectors)
        {
            selector.EnableButtonColliders(enabled);
        }

        foreach (var row in minutesOnIce.Rows)
        {
            row.EnableButtonColliders(enabled);
        }
    }

    /// <summary>Scrolls the preview's tactics back to their top after some frames, once their rows have their
    /// heights.</summary>
    public async Task ResetTacticsScrollViewAsync(int waitForNextFrameCount)
    {
        for (var i = 0; i < waitForNextFrameCount; i++)
        {
            if (Session.GameManager.ExistingFrameUpdateHandler is not { } frames)
            {
                break;
            }

            await frames.WaitUntilNextFrameAsync();
        }

        // The one exception: the tutorial's walk to a row that its bubble describes and that the player must change
        // to go on. The entry ends later the busier the machine is; resetting after the walk would leave the bubble
        // pointing at a row out of sight, and the tutorial stuck.
        if (!IsDestroyed && tutorialScrolledFor != game?.GameGUID)
        {
            pregameTacticsScrollView.ResetPosition();
        }
    }

    // The game whose tactics the tutorial has brought to a row.
    private string? tutorialScrolledFor;

    /// <summary>The tutorial brings a row of the tactics into sight: an entry that ends after it leaves them there.</summary>
    public void KeepTacticsScrolled() => tutorialScrolledFor = game?.GameGUID;
}
