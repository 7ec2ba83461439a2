using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>Plays the penalty shots of a shoot-out one by one: the puck, a dot per shot, the round and each goal's headline.</summary>
public sealed class ShootOutHandler : Component
{
    public const int Rounds = 3;
    public const float OpeningDelay = 1.5f;
    public const float ShotAnimation = 1f;

    private MatchScreen? matchScreen;
    private GameData? game;

    public liveEventHandler? liveEvent { get; init; }

    public void Initialize(MatchScreen? screen, GameData match) => (matchScreen, game) = (screen, match);

    public void DisplayPenaltyShots(List<GameEventData> shots, MatchScreenEventHandler handler)
    {
        if (!Node.ActiveInTree)
        {
            Finish(shots, handler);
            return;
        }

        StartTasklet(Play(shots, handler));
    }

    private IEnumerator<Wait> Play(List<GameEventData> shots, MatchScreenEventHandler handler)
    {
        var board = matchScreen?.jumbotron;
        board?.homeTeamShootOut.Setup(Rounds);
        board?.guestTeamShootOut.Setup(Rounds);
        board?.SetState(MatchScreenJumbotron.State.ShootOut);
        yield return Wait.Seconds(OpeningDelay);
        var (homeTaken, guestTaken) = (0, 0);
        foreach (var shot in shots)
        {
            var goal = shot.EventType == GameEventType.PENALTY_SHOT_GOAL;
            var home = shot.IsHomeTeam;
            var round = (home ? ++homeTaken : ++guestTaken);
            board?.SetShootOutRound($"{Math.Max(homeTaken, guestTaken)}/{Math.Max(Rounds, round)}");
            liveEvent?.CreateEvent(
                (home, goal) switch
                {
                    (true, true) => LiveEventType.HOMESHOOTOUTGOAL,
                    (true, false) => LiveEventType.HOMESHOOTOUTMISS,
                    (false, true) => LiveEventType.GUESTSHOOTOUTGOAL,
                    _ => LiveEventType.GUESTSHOOTOUTMISS,
                },
                new LiveEventSettings
                {
                    usePlayerLabel = true,
                    playerReferences = shot.Player is { } taker ? [taker] : [],
                    puckAnimationSpeed = 1.2f,
                }
            );
            yield return Wait.Seconds(ShotAnimation);
            (home ? board?.homeTeamShootOut : board?.guestTeamShootOut)?.Mark(goal);
            handler.AddShootOutShot(shot);
            if (goal)
            {
                SoundManager.Instance?.PlayOneShot(SoundButtonTypes.CHEER, 1);
                board?.TriggerSpecialEvent(
                    Popup.MatchScreen.TeamPrimaryColour(game, home),
                    1,
                    null,
                    (
                        Translation.Instance?.GetString("match_events.goal_headline") ?? "",
                        shot.Player is { } scorer ? $"{scorer.JerseyNumber}. {scorer.ShortName}" : ""
                    )
                );
            }

            yield return Wait.Seconds(goal ? 2.2f : 1.2f);
        }

        Finish(shots, handler);
    }

    private static void Finish(List<GameEventData> shots, MatchScreenEventHandler handler)
    {
        handler.RegisterShootOutResult(
            shots.Count(s => s.IsHomeTeam && s.EventType == GameEventType.PENALTY_SHOT_GOAL),
            shots.Count(s => !s.IsHomeTeam && s.EventType == GameEventType.PENALTY_SHOT_GOAL)
        );
        _ = handler.StartPeriodCountdownAsync();
    }
}
