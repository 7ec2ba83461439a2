using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>
/// Plays the penalty shots of a shoot-out as a scene of their own: the shooter's card skating in, the puck on the
/// rink, a dot per shot in each side's row, the round and each goal's headline; then hands the result back.
/// </summary>
public sealed class ShootOutHandler : Component
{
    public const int Rounds = 3;
    public const float OpeningDelay = 1.5f;
    public const float AfterShot = 0.2f;

    /// <summary>The longest a shot's animation may hold the loop, should the animation never report its end.</summary>
    public const float LongestShot = 5f;

    private MatchScreen? matchScreen;
    private GameTeamData? homeTeam;
    private GameTeamData? guestTeam;

    public liveEventHandler? liveEvent { get; init; }

    /// <summary>The shooter's card and its animator, with the sub-state that reports the shot's end.</summary>
    public LiveEventAnimationHandler? animationHandler { get; init; }
    public Animator? penaltyShotAnimator { get; init; }

    public int HomeShots { get; private set; }
    public int GuestShots { get; private set; }
    public int HomeGoals { get; private set; }
    public int GuestGoals { get; private set; }

    public void Initialize(MatchScreen? screen, GameTeamData home, GameTeamData guest) =>
        (matchScreen, homeTeam, guestTeam) = (screen, home, guest);

    public void DisplayPenaltyShots(List<GameEventData> shootOutEvents, MatchScreenEventHandler handler)
    {
        if (!Node.ActiveInTree)
        {
            Finish(shootOutEvents, handler);
            return;
        }

        StartTasklet(Play(shootOutEvents, handler));
    }

    private IEnumerator<Wait> Play(List<GameEventData> shots, MatchScreenEventHandler handler)
    {
        var board = matchScreen?.jumbotron;
        (HomeShots, GuestShots, HomeGoals, GuestGoals) = (0, 0, 0, 0);
        board?.SetState(MatchScreenJumbotron.State.ShootOut);
        board?.SetShootOutBarActive(true);
        board?.SetupShootOut(Rounds);
        UpdateRoundUI(1);
        yield return Wait.Seconds(OpeningDelay);
        foreach (var shot in shots)
        {
            var goal = shot.EventType == GameEventType.PENALTY_SHOT_GOAL;
            var home = shot.IsHomeTeam;
            _ = home ? ++HomeShots : ++GuestShots;
            if (HomeShots != GuestShots)
            {
                UpdateRoundUI(Math.Max(HomeShots, GuestShots));
            }

            var row = home ? board?.homeTeamShootOut : board?.guestTeamShootOut;
            row?.AddSelection();
            animationHandler?.ShowShooter(home ? homeTeam : guestTeam, shot.Player, shot.EventType);

            if (penaltyShotAnimator is { } animator)
            {
                animator.SetTrigger("PenaltyShot");
                animator.SetBool(PenaltyShotAnimationSubState.SubStateBool, true);
                yield return Wait.Frame;
                for (var waited = 0f; animator.GetBool(PenaltyShotAnimationSubState.SubStateBool); waited += 1 / 60f)
                {
                    if (waited > LongestShot)
                    {
                        animator.SetBool(PenaltyShotAnimationSubState.SubStateBool, false);
                        break;
                    }

                    yield return Wait.Frame;
                }
            }

            CreateShotLiveEvent(home, goal, handler);
            yield return Wait.Seconds(AfterShot);
            row?.AddShot(goal);
            if (goal)
            {
                // The shots fly to the top net, where the guest team's goals land in regular play.
                handler.StartBigEvent(
                    false,
                    true,
                    MatchScreen.TeamPrimaryColour(home ? homeTeam : guestTeam, home),
                    2,
                    new TupleS(
                        Translation.Instance?.GetString("match_events.goal_headline") ?? "",
                        shot.Player is { } scorer ? $"{scorer.JerseyNumber}. {scorer.ShortName}" : ""
                    )
                );
                _ = home ? ++HomeGoals : ++GuestGoals;
                yield return Wait.Seconds(1);
            }

            yield return Wait.Seconds(1);
            row?.RemoveSelection();
        }

        animationHandler?.HideShooter();
        Finish(shots, handler);
    }

    /// <summary>"1/3" to "3/3"; from the fourth round on, sudden death with one dot a side and the round alone.</summary>
    public void UpdateRoundUI(int round)
    {
        var board = matchScreen?.jumbotron;
        if (round > Rounds)
        {
            board?.SetupShootOut(1);
            board?.SetShootOutRound(round.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        board?.SetShootOutRound($"{round}/{Rounds}");
    }

    /// <summary>The puck flies from the shooter's card to the top net; a miss shows the goalie's save there.</summary>
    public void CreateShotLiveEvent(bool isHomeTeam, bool isGoal, MatchScreenEventHandler handler)
    {
        if (liveEvent is null)
        {
            return;
        }

        var start = animationHandler?.ShooterRinkPosition ?? new System.Numerics.Vector2(0, -0.2f);
        var goalie = isHomeTeam ? handler.guestGoalie : handler.homeGoalie;
        liveEvent.CreateEvent(
            (isHomeTeam, isGoal) switch
            {
                (true, false) => LiveEventType.HOMESHOOTOUTMISS,
                (true, true) => LiveEventType.HOMESHOOTOUTGOAL,
                (false, false) => LiveEventType.GUESTSHOOTOUTMISS,
                _ => LiveEventType.GUESTSHOOTOUTGOAL,
            },
            new LiveEventSettings
            {
                useCalculatedArea = true,
                calculatedArea = new RinkArea(start.X, start.Y, 0.00001f, 0.00001f),
                showIcon = false,
                playerReferences = goalie is null ? [] : [goalie],
            }
        );
    }

    private void Finish(List<GameEventData> shots, MatchScreenEventHandler handler)
    {
        handler.RegisterShootOutResult(
            shots.Count(s => s.IsHomeTeam && s.EventType == GameEventType.PENALTY_SHOT_GOAL),
            shots.Count(s => !s.IsHomeTeam && s.EventType == GameEventType.PENALTY_SHOT_GOAL)
        );
        _ = handler.StartPeriodCountdownAsync();
    }
}
