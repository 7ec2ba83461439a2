using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>The events of one period, each with its real delay from the period's first event.</summary>
public sealed class Sequence
{
    public Sequence(float baseTimeMultiplier, int period, IEnumerable<GameEventData> events)
    {
        BaseTimeMultiplier = baseTimeMultiplier;
        Period = period;
        Events = [.. events.Select(data => new SequenceEvent(data))];
        LowestGameTime = ushort.MaxValue;
        foreach (var item in Events)
        {
            LowestGameTime = Math.Min(LowestGameTime, item.EventData.GameTime);
            HighestGameTime = Math.Max(HighestGameTime, item.EventData.GameTime);
        }

        // A speed change governs the gaps after it, not the one that leads up to it.
        var (multiplier, sum, previous) = (baseTimeMultiplier, 0f, (int)LowestGameTime);
        foreach (var item in Events)
        {
            sum += multiplier * (item.EventData.GameTime - previous);
            previous = item.EventData.GameTime;
            item.NormalizedDelay = sum;
            if (item.EventData.EventType == GameEventType.TIME_SPEED)
            {
                multiplier = item.EventData.TimeSpeed;
            }
        }

        TotalRealTime = TimeSpan.FromMilliseconds(Math.Round(sum * 1000.0));
    }

    public List<SequenceEvent> Events { get; }
    public float BaseTimeMultiplier { get; }
    public int Period { get; }
    public ushort LowestGameTime { get; }
    public ushort HighestGameTime { get; }
    public ushort TotalGameTime => (ushort)(Events.Count == 0 ? 0 : HighestGameTime - LowestGameTime);
    public TimeSpan TotalRealTime { get; }

    /// <summary>The events from the first one at that second to the end; none when no event has it.</summary>
    public List<SequenceEvent> GetEventsByGameTime(ushort gameTime)
    {
        var first = Events.FindIndex(item => item.EventData.GameTime == gameTime);
        return first < 0 ? [] : Events[first..];
    }

    public sealed class SequenceEvent(GameEventData eventData)
    {
        public GameEventData EventData { get; } = eventData;

        /// <summary>Real seconds from the start of the sequence.</summary>
        public float NormalizedDelay { get; set; }
    }
}
