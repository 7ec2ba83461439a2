using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development.HeadOffice;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Development;

public class HeadOfficeJourneys
{
    [Fact]
    public async Task TheChartSwitchesItsRangeACoachIsAppointedAndAnExpiredOfferLeadsBackWithItsMessage()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 500_000, coins: 100, managerLevel: 6);
        // Three weeks of home games and salaries.
        game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[game.ClubId!];
            var economy = ClubEconomy.Of(world, club);
            // The season began with 42,000 less than he holds now.
            economy.LastCash = club.Wallet.Cash;
            economy.Season = LocalServer.Seasons.SeasonFeature.Current(world)!.Number;
            economy.SeasonOpeningCash = club.Wallet.Cash - 42_000;
            var today = world.Now.Date;
            for (var day = 21; day >= 1; day--)
                economy.Book.Add(
                    new()
                    {
                        Date = today.AddDays(-day),
                        Income = day % 2 == 0 ? 24_000 + day * 700 : 3_000,
                        Expenses = 9_000 + day % 3 * 2_500,
                        Balance = club.Wallet.Cash - day * 4_000,
                    }
                );
        });
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await DevelopmentPlay.OpenClubTabAsync(game);
        await DevelopmentPlay.OpenAsync(game, "HeadOfficeTile");
        await game.WaitForTextAsync("SEASON RESULT");
        // In full digits, in every language.
        await game.WaitUntilAsync(
            () => game.Texts.Any(text => text.EndsWith("42000", StringComparison.Ordinal)),
            "the season's result"
        );
        await game.ShotAsync("development/head-office-economy");
        await game.TapAsync("Range30");
        await game.PlayAsync(1);
        await game.ShotAsync("development/head-office-economy-month");
        await game.ScrollIntoViewAsync(game.FindAll("DailyIncome")[0]);
        await game.ShotAsync("development/head-office-economy-sponsor");
        await game.ScrollIntoViewAsync(game.FindAll("SeasonResult")[0]);

        await game.TapAsync("HEAD COACH");
        await game.PlayAsync(1);
        await game.ShotAsync("development/head-office-coach");
        AssertContractFollowsCoach(game);
        var oldCoach = Coach(game);

        await game.TapAsync("OTHER COACHES");
        await game.PlayAsync(2);
        await game.ShotAsync("development/head-office-candidates");
        // The strip starts at the first candidate, in its middle.
        var grid = game.Visible("AppointCoach")!.Parent!.FindDescendant("Grid")!;
        var offset = game.Stage.Run(() =>
            grid.Children[0].Box!.WorldBounds.Centre.X - grid.Parent!.Box!.WorldBounds.Centre.X
        );
        Assert.InRange(offset, -20, 20);
        await game.TapAsync("AppointCoach");
        await game.PlayAsync(1);
        // The offer's title and button are in the player's language, as every other text.
        await game.WaitForTextAsync("SIGN COACH");
        // A new coach costs coins as well as his salary, and the offer button says how many.
        await game.PlayAsync(1);
        Assert.False(game.Shows("OFFER"));
        await game.ShotAsync("development/head-office-offer");
        await game.TapAsync(DevelopmentPlay.CoinButton(game, "30"));
        await game.PlayAsync(6);
        await game.WaitUntilAsync(() => Coach(game) != oldCoach, "a new coach");
        Assert.Equal(70, DevelopmentPlay.Wallet(game).Coins);
        await game.ShotAsync("development/head-office-appointed");
        AssertContractFollowsCoach(game);
        DevelopmentPlay.AssertBooked(game);
        // He is a new signing: what he cost is logged as spent on a new coach.
        Assert.Contains(
            File.ReadLines(Path.Combine(game.DeviceFolder, "analytics.log")),
            line => line.Contains("newCoach", StringComparison.Ordinal)
        );

        // While he looks at the other candidate, the list runs out on the server; the answer brings new ones and
        // the main page.
        await game.TapAsync("OTHER COACHES");
        await game.PlayAsync(2);
        game.Server.Running.Game.Run(world =>
            world.Table<CoachCandidates>()[game.ClubId!].Expires = world.Now.AddMinutes(-1)
        );
        await game.TapAsync("AppointCoach");
        await game.PlayAsync(1);
        await game.TapAsync(DevelopmentPlay.CoinButton(game, "30"));
        await game.WaitForTextAsync("The offer has run out. Here are new candidates.", 20);
        await game.ShotAsync("development/head-office-expired");
        DevelopmentPlay.AssertBooked(game);
    }

    [Fact]
    public async Task ACoachOnHisLastDayCountsOneDayInTheDaysText()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 500_000, coins: 100, managerLevel: 6);
        game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].Players.Single(p => p.Position == PlayerPosition.COACH).ContractEnd =
                world.Now.AddDays(1.5)
        );
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await DevelopmentPlay.OpenClubTabAsync(game);
        await DevelopmentPlay.OpenAsync(game, "HeadOfficeTile");
        await game.TapAsync("HEAD COACH");
        await game.PlayAsync(1);
        await game.ShotAsync("development/head-office-coach-last-day");
        if (JourneyLanguage.Code is null)
            // The days text is one for every count: only its number changes.
            Assert.True(game.Shows("1 days left"), string.Join(" | ", game.Texts));
    }

    // The contract stands under the special skill, or, for a coach without one, right under his face.
    private static void AssertContractFollowsCoach(Game game) =>
        game.Stage.Run(() =>
        {
            var root = game.Stage.Root;
            var face = root.FindDescendant("CoachFace")!.Box!.WorldBounds;
            var contract = root.FindDescendant("CoachContract")!.Box!.WorldBounds;
            var gap = face.Min.Y - contract.Max.Y;
            if (root.FindDescendant("SpecialSkill", includeInactive: true)!.ActiveInTree)
                Assert.InRange(gap, 250, 400);
            else
                Assert.InRange(gap, 0, 100);
        });

    private static string Coach(Game game) =>
        game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].Players.Single(p => p.Position == PlayerPosition.COACH).Id
        );
}
