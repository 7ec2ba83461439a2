/*
 * Brings a manager back to the home screen after days or weeks, or after the game that lifts his
 * level, and checks what he is told and in which order. The time away is passed to the restart,
 * and the server has played the games that fell in it by the time its tables are read. The
 * expected numbers are taken from the server's world and then looked for on the screen. Messages
 * cover one another, so each has to be closed before the next can be checked.
 */
using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Seasons;

namespace Frostvane.Journeys.Home;

public class LongAwayJourneys
{
    // Two weeks away span several seasons and many games: the last season's end comes first, then the summary of the
    // club's latest game, and nothing more after it.
    [Fact]
    public async Task AManagerBackAfterTwoWeeksSeesTheLastSeasonsEndAndThenHisLatestGame()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForHomeScreenLoadedAsync();
        await game.RestartAsync(away: TimeSpan.FromDays(14));
        // The season's number isn't known yet, so the wait goes by the ending of the text; the
        // exact title is checked below.
        await game.WaitUntilAsync(
            () => game.Texts.Any(text => text.EndsWith(" IS OVER", StringComparison.Ordinal)),
            "a season's end"
        );
        var (seasons, latest, home, guest) = game.Server.Running.Game.Run(world =>
        {
            // The finished game with the latest kick-off is the one the summary should be about.
            // At least one must exist, which two weeks away ensure.
            var latest = world
                .Table<Fixture>()
                .All.Where(fixture => fixture.Finished && fixture.Involves(game.ClubId!))
                .MaxBy(fixture => fixture.KickOff)!;
            var roster = new StoredClubs();
            return (
                world.Table<ClubSeasons>()[game.ClubId!].Seasons.ToList(),
                latest,
                roster.FaceOf(world, latest.Home).Name,
                roster.FaceOf(world, latest.Guest).Name
            );
        });
        // With one season alone, a client that showed the first instead of the last would go
        // unnoticed.
        Assert.True(seasons.Count > 1, $"{seasons.Count} season ended while away");
        // The list runs from the oldest to the newest, so the last entry is the season that has to
        // be shown.
        var last = seasons[^1];
        Assert.True(game.Shows($"SEASON {last.Number} IS OVER"), string.Join(" | ", game.Texts));
        await game.WaitForTextAsync($"{last.Wins} W · {last.OvertimeGames} OT · {last.Losses} L");
        await game.PlayAsync(1);
        await game.ShotAsync("home/back-after-two-weeks-season");

        await game.TapAsync("OK");
        await game.WaitForTextAsync("MATCH SUMMARY");
        Assert.True(game.Shows($"{latest.HomeGoals} - {latest.GuestGoals}"), string.Join(" | ", game.Texts));
        // The summary writes the clubs' names in capitals, so the server's names are raised before
        // they are compared.
        Assert.True(game.Shows(home.ToUpperInvariant()) && game.Shows(guest.ToUpperInvariant()));
        await game.PlayAsync(2);
        await game.ShotAsync("home/back-after-two-weeks-summary");

        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");
        // Five seconds leave room for a summary of an older game, or another season's end, to turn
        // up wrongly.
        await game.PlayAsync(5);
        Assert.False(game.Shows("MATCH SUMMARY") || game.Shows("IS OVER"), "A second summary came.");
        await game.ShotAsync("home/back-after-two-weeks");
    }

    // Days away bring many games into the season: the head office measures the season's result from the cash that
    // the club held when the season began, whatever round it has reached, not from nothing.
    [Fact]
    public async Task BackAfterThreeDaysTheHeadOfficeShowsWhatTheSeasonHasEarnedSoFar()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForHomeScreenLoadedAsync();
        await game.RestartAsync(away: TimeSpan.FromDays(3));
        // The season that ended while he was away is announced first, and its OK must be tapped
        // before the summary can come up.
        await game.WaitForTextAsync("OK");
        await game.TapAsync("OK");
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");

        await Development.DevelopmentPlay.OpenClubTabAsync(game);
        await Development.DevelopmentPlay.OpenAsync(game, "HeadOfficeTile");
        await game.WaitForTextAsync("SEASON RESULT");
        var (round, opening) = game.Server.Running.Game.Run(world =>
        {
            var season = SeasonFeature.Current(world)!;
            var economy = Frostvane.LocalServer.Development.HeadOffice.ClubEconomy.Of(
                world,
                world.Table<Club>()[game.ClubId!]
            );
            // The round is the number of whole cycles since the season's start, plus one: 2.5
            // cycles in, the cast cuts to 2 and gives round 3.
            return ((int)((world.Now - season.Start) / season.Cycle) + 1, economy.SeasonOpeningCash);
        });
        // In the first round little has happened since the opening cash was noted, so the journey
        // wants a later one.
        Assert.True(round > 1, $"round {round}");
        // With 900 in cash now and 600 at the opening, 300 has been earned.
        var earned = game.ClientWallet.Cash - opening;
        // Earnings below the whole cash prove that the opening cash was above zero, so a result
        // measured from nothing would show a different number.
        Assert.True(earned > 0 && earned < game.ClientWallet.Cash, $"{earned} earned of {game.ClientWallet.Cash}");
        await game.WaitForTextAsync(earned.ToString(System.Globalization.CultureInfo.InvariantCulture), 10);
        await game.PlayAsync(1);
        await game.ShotAsync("home/back-after-three-days-head-office");
    }

    // The game that lifts the manager to the academy's level pays the level's coins and opens the academy: its card
    // comes on the home screen, its tile unlocks, and its first opening introduces it.
    [Fact]
    public async Task TheGameThatLiftsTheManagerToTheAcademysLevelOpensTheAcademy()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The level is read from the balance and not written here, so the journey still fits if
        // the level is changed.
        var unlock = ClubBalance.Current.Login.Bytes["MISC_ACADEMY_UNLOCK_LVL"];
        game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[game.ClubId!];
            // Five points short of the level, so that one game's experience is enough to reach it.
            // The level before it is marked as claimed, which leaves just the new level's reward
            // to be paid.
            club.Experience = Frostvane.Protocol.Rules.Experience.GetExperienceNeeded((ushort)unlock) - 5;
            club.LastManagerLevelClaimed = (byte)(unlock - 1);
        });
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(2);
        // Read after the login and before the game, so that the rise further down covers only what
        // comes in between.
        var coinsBefore = Coins(game);

        // Stops two seconds before the kick-off, so that the client is there when the game begins
        // and doesn't find it already over.
        game.MoveClockTo(game.NextGame().KickOff - TimeSpan.FromSeconds(2));
        await game.PlayAsync(0.5);
        await game.PlayToTheSummaryAsync();
        await game.PlayAsync(3);
        await game.ShotAsync("home/level-up-summary");
        var (level, claimed, coins) = game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[game.ClubId!];
            return (
                Frostvane.Protocol.Rules.Experience.GetLevel(club.Experience),
                club.LastManagerLevelClaimed,
                club.Wallet.Coins
            );
        });
        // Both must equal the unlock level: the manager rose by one level and no further, and its
        // reward was claimed along with it.
        Assert.Equal((unlock, unlock), (level, (int)claimed));
        Assert.True(coins > coinsBefore, $"{coinsBefore} coins before, {coins} after");
        // The server pays first and the client's wallet follows, so this waits for the two to
        // agree instead of comparing at once.
        await game.WaitUntilAsync(
            () => game.ClientWallet.Coins == coins,
            () => $"{game.ClientWallet.Coins} coins shown"
        );

        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");
        await game.SwipeToCardAsync("Empty places");
        await game.ShotAsync("home/level-up-academy-card");

        await Development.DevelopmentPlay.OpenClubTabAsync(game);
        await game.ShotAsync("home/level-up-club");
        await game.TapAsync("AcademyTile");
        await game.WaitForTextAsync(
            "Recruit young prospects, train them every day and bring the best of them into your team."
        );
        await game.ShotAsync("home/level-up-academy-intro");
        await game.TapAsync("OK");
        await game.WaitForTextAsync("MAKE AN OFFER");
        await game.PlayAsync(1);
        await game.ShotAsync("home/level-up-academy");
    }

    /// <summary>
    /// The coins as the server holds them, not as the client shows them.
    /// </summary>
    private static long Coins(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);
}
