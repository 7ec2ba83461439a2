using Keys = Frostvane.Protocol.Identifiers.NET.BaseClass.Event;
using PeriodKeys = Frostvane.Protocol.Identifiers.NET.BaseClass.GameTeam.Period;

namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>Writes a simulated match as the client reads it.</summary>
public static class MatchWriter
{
    /// <summary>The events array of the <c>EVENTS</c> answer.</summary>
    public static void AddEvents(this IBLXContainer answer, MatchResult result) =>
        answer.AddObjects(
            NET.ResponseGameEvents.EVENTS,
            result.Events,
            (o, e) =>
            {
                o.Add(Keys.GAME_EVENT_TYPE, e.Type)
                    .Add(Keys.GAME_TIME, e.Second)
                    .Add(Keys.TEAM, e.Team)
                    .Add(Keys.PLAYER_GUID, e.PlayerId)
                    .Add(Keys.GAME_EVENT_SUB_TYPE, e.SubType)
                    .Add(Keys.AMOUNT, e.Amount)
                    .Add(Keys.PENALTY_TYPE, e.Reason)
                    .Add(Keys.TIME_SPEED, e.Speed)
                    .Add(Keys.LINE, e.Line);
            }
        );

    /// <summary>The periods array of a match's team object, from which the client takes the score.</summary>
    public static void AddPeriods(this IBLXContainer team, SideResult side) => team.AddPeriods(side.Periods);

    public static void AddPeriods(this IBLXContainer team, IEnumerable<PeriodStatistics> periods) =>
        team.AddObjects(
            NET.BaseClass.GameTeam.PERIODS,
            periods,
            (o, period) =>
            {
                o.Add(PeriodKeys.PERIOD_NUMBER, period.Number).Add(PeriodKeys.GOALS, (byte)period.Goals);

                // The client has room for no other figure of a shoot-out.
                if (period.Number == MatchClock.ShootOut)
                    return;
                o.Add(PeriodKeys.SHOTS, (ushort)period.Shots)
                    .Add(PeriodKeys.ICINGS, (ushort)period.Icings)
                    .Add(PeriodKeys.OFFSIDES, (ushort)period.Offsides)
                    .Add(PeriodKeys.INJURIES, (byte)period.Injuries)
                    .Add(PeriodKeys.MINOR_PENALTIES, (byte)period.MinorPenalties)
                    .Add(PeriodKeys.MINOR_DOUBLE_PENALTIES, (byte)period.DoubleMinorPenalties)
                    .Add(PeriodKeys.MAJOR_PENALTIES, (byte)period.MajorPenalties)
                    .Add(PeriodKeys.POWERPLAY_SESSIONS, (byte)period.Powerplays);
            }
        );

    /// <summary>The events array of a match's player object, from which the summary lists scorers and takers.</summary>
    public static void AddPlayerEvents(this IBLXContainer player, MatchResult result, string playerId) =>
        player.AddObjects(
            NET.GamePlayer.EVENTS,
            result.Events.Where(e => e.PlayerId == playerId && IsCredited(e)),
            (o, e) =>
                o.Add(NET.GamePlayer.Event.TYPE, e.Type)
                    .Add(NET.GamePlayer.Event.TIME, e.Second)
                    .Add(NET.GamePlayer.GoalEvent.GOAL_TYPE, e.GoalType)
        );

    /// <summary>The result with only the events that its summary needs: a small fraction of the size to store.</summary>
    public static MatchResult WithoutPlayback(this MatchResult result) =>
        result with
        {
            Events = [.. result.Events.Where(IsCredited)],
        };

    private static bool IsCredited(MatchEvent e) =>
        e.Type
            is GameEventType.GOAL
                or GameEventType.ASSIST
                or GameEventType.PENALTY
                or GameEventType.PENALTY_SHOT_GOAL
                or GameEventType.PENALTY_SHOT_MISS;
}
