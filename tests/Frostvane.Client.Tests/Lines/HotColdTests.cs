using Frostvane.Client.Features.Lines;
using Frostvane.Client.Tests.Identity;
using Frostvane.State;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Lines;

[Collection(ClientStatics.Name)]
public class HotColdTests
{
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
        Assert.Equal(7.25f, manager.CalculateAverageRating("ek"), 3);
        Assert.Equal(6.5f, manager.CalculateAverageRating("berg"), 3);
        Assert.Equal(0, manager.CalculateAverageRating("nobody"));

        List<float>? all = null;
        manager.GetPlayerRatings(["ek", "", "berg"], ratings => all = ratings);
        Assert.Null(all);
    }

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
}
