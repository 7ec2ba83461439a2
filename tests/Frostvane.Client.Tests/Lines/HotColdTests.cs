/*
 * Tests the recent form of players: the average rating that HotColdManager works out from its
 * cached games, the hot, cold or normal verdict on a pair, and the sorting of slot indexes into
 * forwards and defenders. The rating tests attach a manager to the stage's root and fill
 * cachedMatches by hand with games from Game. A question put through GetPlayerRating waits for a
 * load, whereas CalculateAverageRating reads the cache at once.
 */
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Tests.Lines;

[Collection(ClientStatics.Name)]
public class HotColdTests
{
    /// <summary>
    /// Builds a game with the own team as the home side and the given average ratings. The home
    /// side takes its GUID from MyTeam, so the team must be in place before this is called.
    /// </summary>
    private static GameData Game(string guid, params (string Player, float Rating)[] ratings)
    {
        var game = new GameData(guid);
        game.HomeTeam.TeamGUID = DataCollection.TeamManager.MyTeam.TeamGUID;
        game.GuestTeam.TeamGUID = "rivals";
        foreach (var (player, rating) in ratings)
            game.HomeTeam.Players[player] = new PlayerData(player)
            {
                GameStats = new PlayerSeasonStatsData.Stats { AverageRating = rating },
            };
        // A rival of the same id in the other side does not count.
        game.GuestTeam.Players["ek"] = new PlayerData("ek")
        {
            GameStats = new PlayerSeasonStatsData.Stats { AverageRating = 1 },
        };
        return game;
    }

    [Fact]
    public void ARatingIsTheMeanOfTheOwnSidesRatingsAboveZeroAndWaitsForTheFirstLoad()
    {
        using var lines = new LinesStage();
        var manager = lines.Stage.Root.AddChild("HotCold").Attach(new HotColdManager());
        float? answered = null;
        manager.GetPlayerRating("ek", rating => answered = rating);
        Assert.Null(answered);

        manager.cachedMatches["a"] = Game("a", ("ek", 8), ("berg", 6));
        manager.cachedMatches["b"] = Game("b", ("ek", 0), ("berg", 7));
        manager.cachedMatches["c"] = Game("c", ("ek", 6.5f));
        // For ek the mean is (8 + 6.5) / 2 = 7.25: the 0 of game b is left out, as counting it
        // would give 14.5 / 3, about 4.83. For berg it is (6 + 7) / 2 = 6.5, and a player in no
        // game gets 0.
        Assert.Equal(7.25f, manager.CalculateAverageRating("ek"), 3);
        Assert.Equal(6.5f, manager.CalculateAverageRating("berg"), 3);
        Assert.Equal(0, manager.CalculateAverageRating("nobody"));

        List<float>? all = null;
        // Filling the cache by hand is not a load, so this question stays open although the
        // ratings can already be worked out.
        manager.GetPlayerRatings(["ek", "", "berg"], ratings => all = ratings);
        Assert.Null(all);
    }

    /// <summary>
    /// A rating of 8 makes a pair hot and one of 4 makes it cold, while 7.9 and 4.1 leave it
    /// normal, so the rows stand on both sides of each limit. A 0 does not count as a very low
    /// rating.
    /// </summary>
    [Theory]
    [InlineData(8f, 5f, PairCondition.Hot)]
    [InlineData(5f, 4f, PairCondition.Cold)]
    [InlineData(8f, 4f, PairCondition.Normal)]
    [InlineData(0f, 5f, PairCondition.Normal)]
    [InlineData(7.9f, 4.1f, PairCondition.Normal)]
    public void APairIsHotOrColdByEitherPlayersFormAndNeitherWhenItHoldsBoth(
        float first,
        float second,
        PairCondition condition
    )
    {
        using var lines = new LinesStage();
        var (left, right) = (new PlayerData("ek"), new PlayerData("berg"));
        Assert.Equal(condition, LineChemistry.GetPairCondition(left, first, right, second));
        // No recent ratings are neither hot nor cold.
        Assert.False(left.IsCold(0));
    }

    // A line or power-play unit has three forward slots and two defender slots, a box-play unit two of each.
    [Theory]
    [InlineData(LineupType.LINE2, 2, true, true)]
    [InlineData(LineupType.PP1, 2, true, true)]
    [InlineData(LineupType.PP2, 4, true, false)]
    [InlineData(LineupType.BP1, 2, true, false)]
    [InlineData(LineupType.BP2, 1, true, true)]
    [InlineData(LineupType.BP1, 4, false, false)]
    [InlineData(LineupType.LINE1, 5, false, false)]
    [InlineData(LineupType.LINE1, -1, false, false)]
    [InlineData(LineupType.GOAL, 0, false, false)]
    public void ASlotIndexIsAForwardOrADefenderSlotByItsLine(LineupType line, int index, bool classed, bool forward) =>
        Assert.Equal((classed, forward), (LineChemistry.TryGetPositionIsForwardOrDefender(index, line, out var f), f));

    // A load whose three league games are all cached brings no game answer: the question that waited for the load is
    // answered as the load ends, not only after a later one that fetches a game.
    [Fact]
    public void ALoadOfGamesThatAreAllCachedAnswersTheQuestionsThatWaitedForIt()
    {
        using var lines = new LinesStage();
        var manager = lines.Stage.Root.AddChild("HotCold").Attach(new HotColdManager());
        // These ids are the ones that the match history below names, so the manager finds its
        // games in the cache.
        foreach (var (id, rating) in new[] { ("a", 6f), ("b", 7f), ("c", 8f) })
            manager.cachedMatches[id] = Game(id, ("ek", rating));
        float? answered = null;
        manager.GetPlayerRating("ek", rating => answered = rating);
        // The question is asked before the load starts; the reply below answers the history
        // request of this load.
        lines.Stage.Run(manager.LoadMatches);
        // The newest first, each a day before the one above it.
        var now = lines.Time.GetUtcNow().UtcDateTime;
        LinesStage.Reply(
            ServerMessageType.MATCH_HISTORY,
            ResponseCode.SUCCEEDED,
            answer =>
                answer.AddObjects(
                    NET.ResponseMatchHistory.MATCHES,
                    new[] { ("c", (byte)3), ("b", (byte)2), ("a", (byte)1) },
                    (line, game) =>
                        line.Add(NET.ResponseMatchHistory.Match.GAME_ID, game.Item1)
                            .Add(NET.ResponseMatchHistory.Match.START_TIME, now.AddDays(game.Item2 - 4))
                            .Add(NET.ResponseMatchHistory.Match.SEASON_GAME_NUMBER, game.Item2)
                            .Add(NET.ResponseMatchHistory.Match.GAME_TYPE, GameType.RANKED_LEAGUE_GAME)
                )
        );
        // No game answer is given, so the end of the load has to bring the rating: (6 + 7 + 8) / 3
        // = 7.
        lines.Driver.Frames(2);
        Assert.Equal(7, answered);
    }
}
