/*
 * Turns a match summary into three lists sorted by time: goals, assists and shoot-out attempts.
 * UpdateHistoryEvents first collects them from the events of both sides' players, so those have to
 * be read beforehand. Only when that yields nothing does it parse the summary's own lists, through
 * the Update methods of the two record structs. The results are gathered in local lists and then
 * copied into the match's public lists, which stay the same objects.
 */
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
            // An AssistEvent is a GoalEvent too, so without the inner test each assist would be
            // listed as a goal.
            if (playerEvent is GoalEvent goal)
            {
                (goal is AssistEvent ? assists : goals).Add(
                    new()
                    {
                        GoalTime = goal.Time,
                        FirstName = player.FirstName,
                        LastName = player.LastName,
                        HomeTeam = isHome,
                        GoalType = goal.GoalType,
                    }
                );
            }
            else if (playerEvent.Type is GameEventType.PENALTY_SHOT_GOAL or GameEventType.PENALTY_SHOT_MISS)
            {
                var result =
                    playerEvent.Type == GameEventType.PENALTY_SHOT_GOAL
                        ? PenaltyShotResult.GOAL
                        : PenaltyShotResult.MISS;
                shootOut.Add(
                    new()
                    {
                        FirstName = player.FirstName,
                        LastName = player.LastName,
                        HomeTeam = isHome,
                        Result = result,
                        Time = playerEvent.Time,
                    }
                );
            }
        }

        // The two sources never mix: one credited goal, assist or attempt is enough to leave the
        // summary's lists unread, so nothing is listed twice.
        if (goals.Count + assists.Count + shootOut.Count == 0)
        {
            goals.AddRange(source.GetObjects(Key.GOAL_SCORERS).Select(ReadScorer));
            assists.AddRange(source.GetObjects(Key.ASSIST_SCORERS).Select(ReadScorer));
            shootOut.AddRange(
                source
                    .GetObjects(Key.PENALTY_TAKERS)
                    .Select(
                        (element, index) =>
                        {
                            var attempt = new PenaltyTakers();
                            attempt.Update(element);
                            // No time is read from the element, so its position stands in: the
                            // attempts get 0, 1, 2 and so on, and the sort below keeps them in the
                            // order sent.
                            attempt.Time = (ushort)index;
                            return attempt;
                        }
                    )
            );
        }

        // Events are collected player by player, so they need sorting: a home player's goals at
        // 100 and 900 and a guest's at 500 arrive as 100, 900, 500. The sort is stable, so among
        // events at equal times the home side stays first.
        Refill(HistoryGoalScorers, goals.OrderBy(goal => goal.GoalTime));
        Refill(HistoryGoalAssistScorers, assists.OrderBy(assist => assist.GoalTime));
        Refill(HistoryPenaltyTakers, shootOut.OrderBy(attempt => attempt.Time));

        static HistoryGoalScorer ReadScorer(IBLXObject element)
        {
            var scorer = new HistoryGoalScorer();
            scorer.Update(element);
            return scorer;
        }

        static void Refill<T>(List<T> list, IEnumerable<T> entries)
        {
            // The entries are lazy and are enumerated in AddRange, after the list has been
            // emptied, so they must not be drawn from the list itself.
            list.Clear();
            list.AddRange(entries);
        }
    }

    /// <summary>A goal or an assist in the summary. The time is in game seconds.</summary>
    public record struct HistoryGoalScorer
    {
        public int GoalTime { get; set; }
        public string? FirstName { get; set; }
        public string? LastName { get; set; }
        public bool HomeTeam { get; set; }
        public byte GoalType { get; set; }

        public readonly string ShortName => PersonName.ShortOrLast(FirstName, LastName);

        public void Update(IBLXObject element)
        {
            GoalTime = element.GetInt32(Key.GoalScorer.TIME_OF_GOAL) ?? GoalTime;
            FirstName = element.GetString(Key.PlayerEvent.FIRST_NAME) ?? FirstName;
            LastName = element.GetString(Key.PlayerEvent.LAST_NAME) ?? LastName;
            HomeTeam = element.GetBoolean(Key.PlayerEvent.HOME_TEAM) ?? HomeTeam;
            // Unlike the fields above, the type has no fallback to its old value: a missing or
            // unknown text gives REGULAR.
            GoalType = element.GetString(Key.GoalScorer.GOAL_TYPE) switch
            {
                "pp" => Protocol.Codes.GoalType.FIVE_VS_FOUR,
                "5v3" => Protocol.Codes.GoalType.FIVE_VS_THREE,
                "bp" => Protocol.Codes.GoalType.FOUR_VS_FIVE,
                "3v5" => Protocol.Codes.GoalType.THREE_VS_FIVE,
                _ => Protocol.Codes.GoalType.REGULAR,
            };
        }
    }

    /// <summary>A shoot-out attempt in the summary. The time only orders the attempts.</summary>
    public record struct PenaltyTakers
    {
        public string? FirstName { get; set; }
        public string? LastName { get; set; }
        public bool HomeTeam { get; set; }
        /// <summary>
        /// Attempts built from events hold PenaltyShotResult values; those read from the summary
        /// hold its number unchanged.
        /// </summary>
        public int Result { get; set; }
        public ushort Time { get; set; }

        public readonly string ShortName => PersonName.ShortOrLast(FirstName, LastName);

        /// <summary>
        /// Time is not touched here; the caller numbers the attempts.
        /// </summary>
        public void Update(IBLXObject element)
        {
            FirstName = element.GetString(Key.PlayerEvent.FIRST_NAME) ?? FirstName;
            LastName = element.GetString(Key.PlayerEvent.LAST_NAME) ?? LastName;
            HomeTeam = element.GetBoolean(Key.PlayerEvent.HOME_TEAM) ?? HomeTeam;
            Result = element.GetInt32(Key.PenaltyTaker.RESULT) ?? Result;
        }
    }
}
