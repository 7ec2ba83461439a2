using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>Goals, shots and penalty minutes of both sides in the period being played.</summary>
public sealed class PeriodScoreContainer
{
    public int homePeriodGoals;
    public int guestPeriodGoals;
    public int homePeriodShots;
    public int guestPeriodShots;
    public int homePeriodPenaltyMinutes;
    public int guestPeriodPenaltyMinutes;

    /// <summary>An event's amount: its value, or 1 when the value is 0.</summary>
    public static int Amount(GameEventData data) => data.Value == 0 ? 1 : data.Value;

    /// <summary>
    /// Counts an event for its side. A goal is also a shot, as on the page's live rows and in the summary, so that
    /// the shots of a period's end row agree with them.
    /// </summary>
    public void Add(GameEventData data)
    {
        var home = data.IsHomeTeam;
        switch (data.EventType)
        {
            case GameEventType.GOAL when home:
                homePeriodGoals += Amount(data);
                homePeriodShots += Amount(data);
                break;
            case GameEventType.GOAL:
                guestPeriodGoals += Amount(data);
                guestPeriodShots += Amount(data);
                break;
            case GameEventType.SHOT when home:
                homePeriodShots += Amount(data);
                break;
            case GameEventType.SHOT:
                guestPeriodShots += Amount(data);
                break;
            case GameEventType.PENALTY when home:
                homePeriodPenaltyMinutes += Amount(data);
                break;
            case GameEventType.PENALTY:
                guestPeriodPenaltyMinutes += Amount(data);
                break;
        }
    }

    public void Reset()
    {
        (homePeriodGoals, guestPeriodGoals, homePeriodShots, guestPeriodShots) = (0, 0, 0, 0);
        (homePeriodPenaltyMinutes, guestPeriodPenaltyMinutes) = (0, 0);
    }

    public PeriodScoreContainer Copy() => (PeriodScoreContainer)MemberwiseClone();
}
