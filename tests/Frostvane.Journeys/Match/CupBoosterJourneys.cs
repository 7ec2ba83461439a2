using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Match;

public class CupBoosterJourneys
{
    private static int Held(Game game, ushort booster) =>
        game.Server.Running.Game.Run(world =>
            world
                .Table<ClubInventory>()[game.ClubId!]
                .Items.Where(item => item.Type == ItemType.BOOSTER && item.SubType == booster)
                .Sum(item => item.Amount)
        );

    [Fact]
    public async Task AfterACupGameOneTapUsesTheListedBoostersAndWithoutAnyItLeadsToTheShop()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // A tired and downcast team, with energy boosters but no morale booster, plays a cup game soon.
        var cup = await game.BookCupGameAndLogInAsync(
            TimeSpan.FromMinutes(2),
            world =>
            {
                var club = world.Table<Club>()[game.ClubId!];
                foreach (var player in club.Players)
                    (player.Energy, player.Morale) = (45, 60);
                world
                    .Table<ClubInventory>()[club.Id]
                    .Items.RemoveAll(item => item.Type == ItemType.BOOSTER && item.SubType == ItemType.Booster.MORALE);
            }
        );
        // The manager has switched rewarded videos off, so the summary offers no video in place of the boost cards.
        // It then asks no ad network for one either, whose answer would come at no set moment of the journey.
        await Home.SettingsJourneys.OpenSettingsAsync(game);
        await game.TapAsync("Account settings");
        await game.TapAsync("AdsSwitch");
        await game.PlayAsync(0.5);
        // Off, the knob rests beside "Off", right of the track's centre.
        Assert.True(game.Stage.Run(() => game.FindAll("AdsSwitch")[0].Children[0].LocalPosition.X > 0));
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.Empty(game.FindAll("AdsSwitch"));
        var energyBoosters = Held(game, ItemType.Booster.ENERGY);
        Assert.True(energyBoosters > 0);

        game.MoveClockTo(cup.KickOff - TimeSpan.FromSeconds(2));
        await game.PlayAsync(0.5);
        await game.PlayToTheSummaryAsync();
        await game.WaitUntilAsync(
            () => game.Stage.Run(() => game.Stage.Root.Subtree().Any(n => n.Name == "BoostENERGY" && n.ActiveInTree)),
            "the boost cards"
        );
        await game.PlayAsync(1);
        await game.ShotAsync("match/cup-summary");
        // The status cards are the last section of the overview.
        await game.DragAsync(new System.Numerics.Vector2(0, -1000), new System.Numerics.Vector2(0, 700));
        await game.PlayAsync(1);
        await game.DragAsync(new System.Numerics.Vector2(0, -1000), new System.Numerics.Vector2(0, 500));
        await game.PlayAsync(1);
        await game.ShotAsync("match/cup-boosters");

        var energyBefore = game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].Players.Min(player => player.Energy)
        );
        await game.TapAsync("BoostENERGY");
        await game.WaitUntilAsync(() => Held(game, ItemType.Booster.ENERGY) < energyBoosters, "the boosters used");
        Assert.Equal(0, Held(game, ItemType.Booster.ENERGY));
        var energyAfter = game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].Players.Min(player => player.Energy)
        );
        Assert.True(energyAfter > energyBefore, $"energy {energyBefore} -> {energyAfter}");
        await game.PlayAsync(1);
        await game.ShotAsync("match/cup-boosted");

        // No morale booster is held: the card leads to the shop and the summary closes.
        await game.TapAsync("BoostMORALE");
        await game.WaitUntilAsync(() => game.ShowsScene("Shop_Portrait"), "the shop");
        await game.WaitUntilAsync(() => !game.ShowsSummary(), "the summary to close");
        await game.PlayAsync(1);
        await game.ShotAsync("match/cup-to-shop");
    }
}
