/*
 * Keeps the state of one bracket: its seats, the games still to come, the games played and the
 * winner. Read applies an in-play message to it, and the queries work from the lists as they then
 * stand. A played game extends an upcoming one with goals, so both kinds share the reading of
 * teams, round and start time.
 */
using GameKey = Frostvane.Protocol.Identifiers.NET.TournamentInplayMessage.TournamentGameRecord;
using Key = Frostvane.Protocol.Identifiers.NET.TournamentInplayMessage;

namespace Frostvane.State.Model.Tournaments;

public sealed partial class TournamentData
{
    /// <summary>One bracket of a started tournament.</summary>
    public sealed class TournamentInstance(string id)
    {
        public string ID { get; } = id;
        public string? TypeID { get; set; }
        public List<UpcomingGame> UpcomingGames { get; private set; } = [];
        public List<PlayedGame> PlayedGames { get; private set; } = [];
        public string? WinnerID { get; set; }
        public OrderedDictionary<string, SeatData> SeatList { get; } = [];

        public bool IsActive => WinnerID is null;

        public SeatData GetOrCreateSeatData(string teamID) => SeatList.GetOrAdd(teamID, team => new SeatData(team));

        /// <summary>
        /// Looks at both lists, since the earliest game may already have been played. With no games
        /// at all it gives DateTime.MaxValue, which sorts after any real start.
        /// </summary>
        public DateTime GetLowestGameStartTime() =>
            UpcomingGames.Concat(PlayedGames).MinBy(game => game.StartTime)?.StartTime ?? DateTime.MaxValue;

        /// <summary>
        /// One lost game is enough. At 1:3 the home team is out and the guest is not. A comparison
        /// with null goals is false, so a game without a result puts out nobody, nor does a draw.
        /// </summary>
        public bool HasTeamBeenEliminated(string teamID) =>
            WinnerID != teamID
            && PlayedGames.Exists(game =>
                game.HomeID == teamID
                    ? game.HomeGoals < game.GuestGoals
                    : game.GuestID == teamID && game.GuestGoals < game.HomeGoals
            );

        internal void Read(IBLXObject source)
        {
            ReadSeats(source, Key.PARTICIPANTS, SeatList, keepFirst: false);
            // The array replaces the whole list, even when it is empty; a message without the key
            // keeps the former games. The seats above are instead cleared on each message.
            if (source.TryGetObjectArray(Key.UPCOMING_GAMES, out _))
                UpcomingGames = source.GetRecords<UpcomingGame>(Key.UPCOMING_GAMES);
            if (source.TryGetObjectArray(Key.PLAYED_GAMES, out _))
                PlayedGames = source.GetRecords<PlayedGame>(Key.PLAYED_GAMES);
            WinnerID = source.GetString(Key.WINNER) ?? WinnerID;
        }

        /// <summary>A game that has been drawn.</summary>
        public class UpcomingGame : IBLXObjectDeserializable
        {
            public string? GameID { get; set; }
            public string? HomeID { get; set; }
            public string? GuestID { get; set; }
            public DateTime StartTime { get; set; }

            /// <summary>From 1; the highest round is the final.</summary>
            public int Round { get; set; }
            public int GameNumber { get; set; }

            public virtual bool UpdateFrom(IBLXObject source)
            {
                GameID = source.GetString(GameKey.GAME_ID) ?? GameID;
                Round = source.GetUInt16(GameKey.TOURNAMENT_GAME_ROUND) ?? Round;
                GameNumber = source.GetUInt16(GameKey.TOURNAMENT_GAME_NUMBER) ?? GameNumber;
                StartTime = source.GetDateTime(GameKey.START_TIME) ?? StartTime;
                HomeID = source.GetString(GameKey.HOME_ID) ?? HomeID;
                GuestID = source.GetString(GameKey.GUEST_ID) ?? GuestID;
                return true;
            }
        }

        /// <summary>A game that has been played; its goals are null until the result is known.</summary>
        public sealed class PlayedGame : UpcomingGame
        {
            public int? HomeGoals { get; set; }
            public int? GuestGoals { get; set; }

            public override bool UpdateFrom(IBLXObject source)
            {
                // Assigned without a fallback, unlike the fields of the base class: a record
                // without goals sets them to null, which HasTeamBeenEliminated takes as undecided.
                HomeGoals = source.GetByte(GameKey.HOME_GOALS);
                GuestGoals = source.GetByte(GameKey.GUEST_GOALS);
                return base.UpdateFrom(source);
            }
        }
    }
}
