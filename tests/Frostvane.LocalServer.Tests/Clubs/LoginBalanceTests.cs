/*
 * Checks the balance values that a founding client receives at login, mostly by feeding the answer
 * into the client's own Config and asking the client's rules about it. Each test starts a server,
 * founds a club and calls Config.Update before it reads any setting. The tests then look for
 * values left at zero, for form thresholds on the wrong scale and for skill averages that differ
 * between client and server.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Rules;
using Frostvane.State.Model.Configuration;
using Frostvane.State.Model.Players;

namespace Frostvane.LocalServer.Tests.Clubs;

public class LoginBalanceTests
{
    [Fact]
    public async Task TheLoginCarriesEveryBalanceValueThatTheClientCannotDoWithout()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        Config config = new();
        config.Update(login);

        Assert.Equal(1, login.GetInt32(NET.ResponseLogin.SHOP_INTERNAL_ENABLED));
        // Experience is expected to be zero for a new club, so it is checked by itself and not in
        // the list below, where zero means failure.
        Assert.Equal(0, login.GetInt32(NET.ResponseLogin.USER_INFORMATION_EXPERIENCE));
        // The settings have different numeric types, so each is converted to double before it is
        // compared with zero. Collections are represented by their count, and a missing chemistry
        // configuration counts as 0 and fails too.
        Assert.All(
            [
                config.FacilityUpgradeMinutesPerCoin,
                config.PlayerRechargeRate,
                config.MatchEventTimeScale,
                config.ExperienceRewardType5,
                config.SeasonLength,
                config.BuildingsMaximumLevelDifference,
                config.MaxItemLimit,
                config.SocialGroupMaxSize,
                config.SpecialSkillBronzeThreshold,
                config.SpecialSkillSilverThreshold,
                config.SpecialSkillGoldThreshold,
                config.DefaultRating,
                config.EditTeamNameCost,
                config.TeamTrainingFreeCount,
                config.AnalyzeTime.TotalHours,
                config.FacilityLevels[^1].Category3,
                config.MaxIndividualTrainingSlots,
                config.AcademyNumberOfSpots.Count,
                config.SocialPackLevelThresholds.Count,
                config.ChemistryConfiguration?.HotRatingThreshold ?? 0,
            ],
            value => Assert.NotEqual(0, Convert.ToDouble(value))
        );
        Assert.Equal(12, login.GetObjects(NET.ResponseLogin.DIVISION_DETAILS).Count());
    }

    [Fact]
    public async Task FormThresholdsLieOnTheGameRatingScale()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        Config config = new();
        config.Update(await client.FoundAsync());
        var chemistry = config.ChemistryConfiguration!;

        // A player rated the start value in his last games is neither; a poor run is cold, a strong one hot.
        Assert.False(TemperatureManager.IsCold(config.DefaultRating, chemistry));
        // Both checks on the default rating matter: a threshold on a scale up to 100, say 75 for
        // hot, would pass here but fail below, where 8 must count as hot.
        Assert.False(TemperatureManager.IsHot(config.DefaultRating, chemistry));
        Assert.True(TemperatureManager.IsCold(4.5f, chemistry));
        Assert.True(TemperatureManager.IsHot(8f, chemistry));
    }

    [Fact]
    public async Task TheClientWorksOutTheSameSkillAverageAsTheServer()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        Config config = new();
        config.Update(login);

        var clubId = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // The club is read from the server's own world, which gives the average as the server
        // holds it. The weights used below come from the login, so a difference in either shows
        // up.
        var club = server.Running.Game.Run(world => world.Table<Club>()[clubId]);
        foreach (var player in club.Players)
        {
            var skills = player.Skills.Select(skill => new PlayerSkillData.CommonSkill
            {
                Type = skill.Key,
                Value = skill.Value,
            });
            // The tolerance of 0.001 allows for float rounding when the two sides add up in a
            // different order.
            Assert.Equal(
                player.SkillAverage,
                config.PlayerRoleSkillWeights.GetWeightedAverageSkill(player.Position, skills),
                0.001f
            );
        }
    }
}
