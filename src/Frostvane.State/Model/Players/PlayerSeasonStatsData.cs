/*
 * Holds a player's cup and ranked counters together with ratings for single games, and merges
 * server messages into them. UpdateStats hands each nested object to the Stats instance it belongs
 * to, and that instance overwrites only the counters that the message carries, so a partial
 * message is enough. The ratings list is exchanged as a whole instead. Stats can also be built on
 * its own from one object through CreateFrom.
 */
using Counter = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.wwStat;
using Key = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.Stats.Current;

namespace Frostvane.State.Model.Players;

/// <summary>A player's statistics for one span: all time, this season or the last.</summary>
public sealed class PlayerSeasonStatsData
{
    public string? SeasonGUID { get; set; }
    public Stats Challenge { get; } = new();
    public Stats Ranked { get; } = new();
    public List<MatchRating> MatchRatings { get; set; } = [];

    /// <summary>
    /// The season id and both Stats objects keep what they hold when their part of the message is
    /// missing. The Stats objects are updated in place, so references to them stay current.
    /// </summary>
    public void UpdateStats(IBLXObject source)
    {
        SeasonGUID = source.GetString(Key.CONTEXT) ?? SeasonGUID;
        // A failed read leaves the earlier ratings in place; a successful one drops them all, so
        // the message must carry the complete list.
        if (NetworkMessageUtility.TryDeserializeBLXObjectArray<MatchRating>(Key.MATCH_RATINGS, source, out var ratings))
            MatchRatings = ratings;
        if (source.TryGetObject(NET.wPlayerDetailed.wStat.CUP, out var cup))
            Challenge.Update(cup);
        if (source.TryGetObject(NET.wPlayerDetailed.wStat.RANKED, out var ranked))
            Ranked.Update(ranked);
    }

    /// <summary>The counters of one competition, or of one match.</summary>
    public sealed class Stats
    {
        public int GamesPlayed { get; set; }
        public int Goals { get; set; }
        public int Assists { get; set; }
        public int IceTime { get; set; }
        public int PlusMinus { get; set; }
        public int PenaltyMinutes { get; set; }
        public int ThreeVsFiveGoals { get; set; }
        public int FiveVsThreeGoals { get; set; }
        public int PowerplayGoalsAllTypes { get; set; }
        public int BoxplayGoalsAllTypes { get; set; }
        public int SixVsFiveGoals { get; set; }
        public int FiveVsSixGoals { get; set; }
        public int SixVsFourGoals { get; set; }
        public int FourVsSixGoals { get; set; }
        public int SixVsThreeGoals { get; set; }
        public int ThreeVsSixGoals { get; set; }
        public int FourVsFourGoals { get; set; }
        public int ThreeVsThreeGoals { get; set; }
        public int FourVsThreeGoals { get; set; }
        public int ThreeVsFourGoals { get; set; }
        public int Hits { get; set; }
        public int Shots { get; set; }
        public int Faceoffs { get; set; }
        public int FaceoffsWon { get; set; }
        public int ShotsAgainst { get; set; }
        public int GoalsAgainst { get; set; }

        /// <summary>To one decimal; -1 when the player has played no game.</summary>
        public float AverageRating { get; set; }
        /// <summary>
        /// A fraction from 0 to 1: 30 shots with 3 goals against give 27 / 30 = 0.9. The cast comes
        /// before the division because integer division would cut that to 0, and the zero check
        /// avoids a NaN for players who faced no shot.
        /// </summary>
        public float SavePercentage => ShotsAgainst == 0 ? 0 : (float)(ShotsAgainst - GoalsAgainst) / ShotsAgainst;

        /// <summary>
        /// Starts from a new object, so a counter that the source lacks reads 0 here, where Update
        /// on an existing object would keep the old number.
        /// </summary>
        public static Stats CreateFrom(IBLXObject source)
        {
            var stats = new Stats();
            stats.Update(source);
            return stats;
        }

        /// <summary>
        /// The numbers received are totals that overwrite, not increments, so applying the same
        /// message twice changes nothing further.
        /// </summary>
        public void Update(IBLXObject source)
        {
            // Has to be read before the rating at the end, which divides by it. A rating sum of
            // 333 over 5 games gives 66.6 tenths, or 6.66, stored as 6.7. If a message raises the
            // games but has no rating sum, the average stays as it was.
            GamesPlayed = source.GetInt32(Counter.GAMES_PLAYED) ?? GamesPlayed;
            Goals = source.GetInt32(Counter.GOALS) ?? Goals;
            Assists = source.GetInt32(Counter.ASSISTS) ?? Assists;
            IceTime = source.GetInt32(Counter.ICE_TIME) ?? IceTime;
            PlusMinus = source.GetInt32(Counter.PLUS_MINUS) ?? PlusMinus;
            PenaltyMinutes = source.GetInt32(Counter.PENALTY_MINUTES) ?? PenaltyMinutes;
            ThreeVsFiveGoals = source.GetInt32(Counter.THREE_VS_FIVE_GOALS) ?? ThreeVsFiveGoals;
            FiveVsThreeGoals = source.GetInt32(Counter.FIVE_VS_THREE_GOALS) ?? FiveVsThreeGoals;
            PowerplayGoalsAllTypes = source.GetInt32(Counter.POWERPLAY_GOALS_ALL_TYPES) ?? PowerplayGoalsAllTypes;
            BoxplayGoalsAllTypes = source.GetInt32(Counter.BOXPLAY_GOALS_ALL_TYPES) ?? BoxplayGoalsAllTypes;
            SixVsFiveGoals = source.GetInt32(Counter.SIX_VS_FIVE_GOALS) ?? SixVsFiveGoals;
            FiveVsSixGoals = source.GetInt32(Counter.FIVE_VS_SIX_GOALS) ?? FiveVsSixGoals;
            SixVsFourGoals = source.GetInt32(Counter.SIX_VS_FOUR_GOALS) ?? SixVsFourGoals;
            FourVsSixGoals = source.GetInt32(Counter.FOUR_VS_SIX_GOALS) ?? FourVsSixGoals;
            SixVsThreeGoals = source.GetInt32(Counter.SIX_VS_THREE_GOALS) ?? SixVsThreeGoals;
            ThreeVsSixGoals = source.GetInt32(Counter.THREE_VS_SIX_GOALS) ?? ThreeVsSixGoals;
            FourVsFourGoals = source.GetInt32(Counter.FOUR_VS_FOUR_GOALS) ?? FourVsFourGoals;
            ThreeVsThreeGoals = source.GetInt32(Counter.THREE_VS_THREE_GOALS) ?? ThreeVsThreeGoals;
            FourVsThreeGoals = source.GetInt32(Counter.FOUR_VS_THREE_GOALS) ?? FourVsThreeGoals;
            ThreeVsFourGoals = source.GetInt32(Counter.THREE_VS_FOUR_GOALS) ?? ThreeVsFourGoals;
            Hits = source.GetInt32(Counter.HITS) ?? Hits;
            Shots = source.GetInt32(Counter.SHOTS) ?? Shots;
            Faceoffs = source.GetInt32(Counter.FACEOFF_COUNT) ?? Faceoffs;
            FaceoffsWon = source.GetInt32(Counter.FACEOFFS_WON) ?? FaceoffsWon;
            ShotsAgainst = source.GetInt32(Counter.SHOTS_AGAINST) ?? ShotsAgainst;
            GoalsAgainst = source.GetInt32(Counter.GOALS_AGAINST) ?? GoalsAgainst;

            // The server sends the sum of all ratings, in tenths. The average is taken in double: in float a tie such
            // as 0.05 would lie just above the midpoint and round away from the even digit.
            if (source.TryGetInt32(Counter.RATING, out var sum))
                AverageRating =
                    GamesPlayed < 1
                        ? -1
                        : (float)Math.Round((double)(float)sum / GamesPlayed / 10, 1, MidpointRounding.ToEven);
        }
    }

    /// <summary>The player's rating in one game.</summary>
    public sealed class MatchRating : IMatchRating, IBLXObjectDeserializable
    {
        public byte GameNumber { get; set; }

        /// <summary>In tenths.</summary>
        public byte RawRating { get; set; }
        /// <summary>
        /// A view of RawRating in whole points: 72 reads as 7.2. The setter cuts off anything finer
        /// than a tenth, so 7.25 is stored as 72, and a byte can hold no more than 25.5.
        /// </summary>
        public float Rating
        {
            get => RawRating / 10f;
            set => RawRating = (byte)(value * 10);
        }

        /// <summary>
        /// Returns false, with nothing changed, only when both fields are missing; one of them is
        /// enough for the entry to count as read.
        /// </summary>
        public bool UpdateFrom(IBLXObject source)
        {
            var number = source.GetByte(Key.MatchRating.GAME_NUMBER);
            var rating = source.GetByte(Key.MatchRating.RAW_RATING);
            if (number is null && rating is null)
                return false;

            GameNumber = number ?? GameNumber;
            // Unlike the game number, a missing rating is not kept from before: an update with
            // only a game number sets the rating to 0.
            RawRating = rating ?? 0;
            return true;
        }
    }
}
