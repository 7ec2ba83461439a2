/*
 * Places a game's sequences one after another on the server clock and turns each into events with
 * display delays. The constructor fixes the start time and builds the sequences; a caller then
 * repeats TryGetMatchScreenEventsForNextSequence, and each successful call moves a shared index on
 * by one. Nothing rewinds that index, so another playback needs a new instance. Goals gathers
 * across these calls, which lets an assist join a goal from an earlier sequence.
 */
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>One playback of one game: the periods placed on the server clock, handed out one at a time.</summary>
public sealed class PlaybackHandler
{
    public const int TIME_BETWEEN_PERIODS_IN_SECONDS = 5;

    private int nextSequenceIndex;

    public PlaybackHandler(GameData game, bool playFromBeginning)
    {
        Game = game;
        StartTime = playFromBeginning ? DateTimeServer.UtcNow.AddSeconds(1) : game.StartTime;
        Sequences = SequenceCreator.CreateSequences(game);
    }

    public GameData Game { get; }
    public DateTime StartTime { get; }
    public List<Sequence> Sequences { get; }

    /// <summary>Every goal handed out so far; an assist joins the last one.</summary>
    public List<MatchScreenEvent> Goals { get; } = [];

    public bool HasMoreSequences()
    {
        Debug.Log(string.Format("Next: {0} | Count: {1}", nextSequenceIndex, Sequences.Count));
        return nextSequenceIndex < Sequences.Count;
    }

    /// <summary>
    /// Gives the number of the last period that has events, not a count of sequences: with events
    /// in periods 1 and 3 only, it returns 3.
    /// </summary>
    public int GetPeriodCount() => Sequences.Count == 0 ? 0 : Sequences[^1].Period;

    /// <summary>Negative while the sequence's scheduled start lies ahead.</summary>
    public float GetTimeSinceSequenceStart(int sequenceIndex)
    {
        var elapsed = (DateTimeServer.UtcNow - StartTime).TotalSeconds;
        // Each earlier sequence takes its real length plus the five-second break off the elapsed
        // time. With a first sequence of 60 s, 70 s after StartTime gives 70 - 65 = 5 for index 1.
        for (var i = 0; i < sequenceIndex && i < Sequences.Count; i++)
        {
            elapsed -= Sequences[i].TotalRealTime.TotalSeconds + TIME_BETWEEN_PERIODS_IN_SECONDS;
        }

        return (float)elapsed;
    }

    public bool TryGetMatchScreenEventsForNextSequence(
        out List<MatchScreenEvent> events,
        out int period,
        bool playFromBeginning
    )
    {
        (events, period) = ([], 0);
        if (nextSequenceIndex >= Sequences.Count)
        {
            return false;
        }

        Debug.Log(string.Format("GET SEQUENCE INDEX: {0}", nextSequenceIndex));
        var sequence = Sequences[nextSequenceIndex];
        period = sequence.Period;
        var elapsed = GetTimeSinceSequenceStart(nextSequenceIndex);
        var reference = DateTimeServer.UtcNow;
        var myTeam = DataCollection.TeamManager.MyTeam.TeamGUID;
        foreach (var item in sequence.GetEventsByGameTime(sequence.LowestGameTime))
        {
            var data = item.EventData;
            var team = data.IsHomeTeam ? Game.HomeTeam : Game.GuestTeam;
            // From the beginning, delays count from this call; otherwise the time already elapsed
            // comes off. An event at 12 s with 20 s elapsed gets -8 and is marked as skipped, but
            // it is still handed out, and a skipped goal still enters Goals.
            var delay = playFromBeginning ? item.NormalizedDelay : item.NormalizedDelay - elapsed;
            var shown = new MatchScreenEvent(
                data,
                reference,
                delay,
                MatchScreenEvent.GetTitle(data, period, team.TeamGUID == myTeam),
                data.Player
            )
            {
                Skip = delay < 0,
            };
            if (data.EventType == GameEventType.GOAL)
            {
                Goals.Add(shown);
            }
            else if (data.EventType == GameEventType.ASSIST && Goals.Count > 0 && data.Player is { } assist)
            {
                Goals[^1].AssistPlayers.Add(assist);
            }

            events.Add(shown);
        }

        nextSequenceIndex++;
        return true;
    }
}
