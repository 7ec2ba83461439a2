using Key = Frostvane.Protocol.Identifiers.NET.ResponseMatchSummary;

namespace Frostvane.State.Model.Matches;

public sealed partial class GameData
{
    /// <summary>Rebuilds the goals, assists and shoot-out from the players' events or, lacking those, the summary.</summary>
    public void UpdateHistoryEvents(IBLXObject source)
    {
        List<HistoryGoalScorer> goals = [],
            assists = [];
        List<PenaltyTakers> shootOut = [];

        var credited =
            from side in new[] { HomeTeam, GuestTeam }
            from player in side.Players.Values
            from playerEvent in player.Events ?? []
            select (isHome: side == HomeTeam, player, playerEvent);
        foreach (var (isHome, player, playerEvent) in credited)
        {
            if (playerEvent is GoalEvent goal)
            {
                (goal is AssistEvent ? assists : goals).Add(
                    new(goal.Time, player.FirstName, player.LastName, isHome, goal.GoalType)
                );
            }
            else if (playerEvent.Type is GameEventType.PENALTY_SHOT_GOAL or GameEventType.PENALTY_SHOT_MISS)
            {
                var result =
                    playerEvent.Type == GameEventType.PENALTY_SHOT_GOAL
                        ? PenaltyShotResult.GOAL
                        : PenaltyShotResult.MISS;
                shootOut.Add(new(player.FirstName, player.LastName, isHome, result, playerEvent.Time));
            }
        }

        if (goals.Count + assists.Count + shootOut.Count == 0)
        {
            goals.AddRange(source.GetObjects(Key.GOAL_SCORERS).Select(HistoryGoalScorer.CreateFrom));
            assists.AddRange(source.GetObjects(Key.ASSIST_SCORERS).Select(HistoryGoalScorer.CreateFrom));
            shootOut.AddRange(source.GetObjects(Key.PENALTY_TAKERS).Select(PenaltyTakers.CreateFrom));
        }

        Refill(HistoryGoalScorers, goals.OrderBy(goal => goal.GoalTime));
        Refill(HistoryGoalAssistScorers, assists.OrderBy(assist => assist.GoalTime));
        Refill(HistoryPenaltyTakers, shootOut.OrderBy(attempt => attempt.Time));

        static void Refill<T>(List<T> list, IEnumerable<T> entries)
        {
            list.Clear();
            list.AddRange(entries);
        }
    }

    /// <summary>A goal or an assist in the summary. The time is in game seconds.</summary>
    public readonly record struct HistoryGoalScorer(
        int GoalTime,
        string FirstName,
        string LastName,
        bool HomeTeam,
        byte GoalType
    )
    {
        public string ShortName => PersonName.ShortOrLast(FirstName, LastName);

        public static HistoryGoalScorer CreateFrom(IBLXObject source) =>
            new(
                source.GetInt32(Key.GoalScorer.TIME_OF_GOAL) ?? 0,
                source.GetString(Key.PlayerEvent.FIRST_NAME) ?? "",
                source.GetString(Key.PlayerEvent.LAST_NAME) ?? "",
                source.GetBoolean(Key.PlayerEvent.HOME_TEAM) ?? false,
                source.GetString(Key.GoalScorer.GOAL_TYPE) switch
                {
                    "pp" => Protocol.Codes.GoalType.FIVE_VS_FOUR,
                    "5v3" => Protocol.Codes.GoalType.FIVE_VS_THREE,
                    "bp" => Protocol.Codes.GoalType.FOUR_VS_FIVE,
                    "3v5" => Protocol.Codes.GoalType.THREE_VS_FIVE,
                    _ => Protocol.Codes.GoalType.REGULAR,
                }
            );
    }

    /// <summary>A shoot-out attempt in the summary. The time only orders the attempts.</summary>
    public readonly record struct PenaltyTakers(
        string FirstName,
        string LastName,
        bool HomeTeam,
        int Result,
        ushort Time
    )
    {
        public string ShortName => PersonName.ShortOrLast(FirstName, LastName);

        public static PenaltyTakers CreateFrom(IBLXObject source, int order) =>
            new(
                source.GetString(Key.PlayerEvent.FIRST_NAME) ?? "",
                source.GetString(Key.PlayerEvent.LAST_NAME) ?? "",
                source.GetBoolean(Key.PlayerEvent.HOME_TEAM) ?? false,
                source.GetInt32(Key.PenaltyTaker.RESULT) ?? PenaltyShotResult.MISS,
                (ushort)order
            );
    }
}
