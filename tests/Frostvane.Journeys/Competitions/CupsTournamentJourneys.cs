using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Cups;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Competitions;

public class CupsTournamentJourneys
{
    private static long Coins(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);

    private static async Task OpenKnockoutAsync(Game game)
    {
        await ScrollToKnockoutAsync(game);
        await EnterKnockoutAsync(game);
    }

    private static async Task ScrollToKnockoutAsync(Game game)
    {
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await CupsPlay.ScrollToAsync(game, "COIN KNOCKOUT");
    }

    private static async Task EnterKnockoutAsync(Game game)
    {
        await game.TapAsync("COIN KNOCKOUT");
        await game.WaitForTextAsync("Empty seat");
        await game.PlayAsync(1);
    }

    [Fact]
    public async Task AClubWithoutAnInvitationSeesTheInvitationalButCannotJoin()
    {
        await using var game = await CupsPlay.StartAsync();
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await CupsPlay.ScrollToAsync(game, "CHAMPIONS INVITATIONAL");
        // Its card shows the seats taken, and no button below them.
        await game.DragAsync(new System.Numerics.Vector2(0, -600), new System.Numerics.Vector2(0, 200));
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/invitational-card");
        await game.TapAsync("CHAMPIONS INVITATIONAL");
        await game.WaitForTextAsync("Empty seat");
        await game.PlayAsync(1);
        // Without an invitation the page offers no way in.
        Assert.False(game.Shows("PLAY"), string.Join(" | ", game.Texts));
        await game.ShotAsync("competitions/invitational-not-invited");
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.TOURNAMENT_JOIN));
    }

    [Fact]
    public async Task AClubInvitedByACupTakesASeatInTheInvitationalForItsInvitation()
    {
        await using var game = await CupsPlay.StartAsync();
        // Winning the blitz cup brought an invitation.
        game.Server.Running.Game.Run(world =>
            TournamentInvitations.Grant(world, game.ClubId!, "champions_invitational")
        );
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await CupsPlay.ScrollToAsync(game, "CHAMPIONS INVITATIONAL");
        await game.TapAsync("CHAMPIONS INVITATIONAL");
        await game.WaitForTextAsync("PLAY");
        await game.ShotAsync("competitions/invitational-invited");
        await game.TapAsync("PLAY");
        await game.WaitForTextAsync("LEAVE");
        await game.ShotAsync("competitions/invitational-joined");
        // The computer clubs fill the other seats, and the bracket begins with him in it.
        await game.WaitForTextAsync("QUARTER FINAL");
        await game.PlayAsync(1);
        Assert.True(game.Shows("North Bay Lynx"));
        await game.ShotAsync("competitions/invitational-bracket");
        Assert.False(
            game.Server.Running.Game.Run(world =>
                TournamentInvitations.Holds(world, game.ClubId!, "champions_invitational")
            )
        );
    }

    [Fact]
    public async Task JoiningACoinTournamentAsksFirstTakesASeatAndOffersLeave()
    {
        await using var game = await CupsPlay.StartAsync();
        var before = Coins(game);
        await OpenKnockoutAsync(game);
        await game.ShotAsync("competitions/tournament-lobby");

        await game.TapAsync("Play");
        await game.WaitForTextAsync("20");
        await game.ShotAsync("competitions/tournament-confirm");
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.TOURNAMENT_JOIN));
        await game.TapAsync("20");
        await game.WaitForTextAsync("LEAVE");
        await game.WaitForTextAsync("Seat taken");
        await game.PlayAsync(1);
        // The join's answer brings the seats, not the start: the page shows the tournament as that answer has it.
        Assert.True(game.Shows("Starts when all seats are taken"), string.Join(" | ", game.Texts));
        await game.ShotAsync("competitions/tournament-joined");
        Assert.Equal(before - 20, Coins(game));

        await game.TapAsync("LEAVE");
        await game.WaitUntilAsync(() => !game.Shows("Seat taken"), "the seat given back");
        Assert.Equal(before, Coins(game));
    }

    [Fact]
    public async Task WithTooFewCoinsNothingIsSent()
    {
        await using var game = await CupsPlay.StartAsync(Clubs.Broke);
        await OpenKnockoutAsync(game);
        await game.TapAsync("Play");
        await game.PlayAsync(1.5);
        await game.ShotAsync("competitions/tournament-no-coins");
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.TOURNAMENT_JOIN));
    }

    [Fact]
    public async Task AStartedBracketPagesByRoundAndItsEndShowsTheRewardAndMovesTheCardToFinished()
    {
        await using var game = await CupsPlay.StartAsync();
        await OpenKnockoutAsync(game);
        await TakeASeatUntilTheDrawAsync(game);
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/tournament-bracket");
        await game.TapAsync("NextRound");
        await game.WaitForTextAsync("SEMI FINAL");
        await game.ShotAsync("competitions/tournament-semi-final");
        await game.TapAsync("NextRound");
        await game.WaitForTextAsync("FINAL");
        await game.TapAsync("PreviousRound");
        await game.WaitForTextAsync("SEMI FINAL");

        // The whole bracket is played; the manager's own games open as they start and are closed at their summaries.
        // The reward waits for the match popup to close: a summary left open held it back until the next league game,
        // a round away, took the popup over, and left that game to come up in the middle of the journey.
        for (var minute = 0; minute < 90 && !game.Shows("Congratulations!"); minute++)
        {
            game.Clock.Advance(TimeSpan.FromMinutes(1));
            await game.PlayAsync(1);
            if ((game.ShowsScene("MatchScreen") || game.ShowsSummary()) && game.Shows("CLOSE"))
                await game.TapAsync("CLOSE");
        }
        // A club that goes out before the final is paid as it goes out. The page of its game plays at the frames' pace,
        // so its reward comes after the bracket's end as a rule; on a busy host whose page ended early it came while
        // the semi-finals were due. The bracket plays on behind the reward meanwhile.
        bool Crowned() =>
            game.Server.Running.Game.Run(world => world.Table<TournamentRun>().All.Single().WinnerId is not null);
        for (var minute = 0; minute < 30 && !Crowned(); minute++)
        {
            game.Clock.Advance(TimeSpan.FromMinutes(1));
            await game.PlayAsync(1);
        }
        var bracket = game.Server.Running.Game.Run(world =>
        {
            var run = world.Table<TournamentRun>().All.Single();
            var games = run.Games.Select(each =>
                world.Table<LocalServer.Matches.Fixture>().Find(each.FixtureId) is { } fixture
                    ? $"round {each.Round} at {each.Start:HH:mm:ss}: {(fixture.Finished ? "played" : "due")}"
                    : $"round {each.Round}: no fixture"
            );
            return (run.WinnerId, Games: string.Join(", ", games));
        });
        Assert.True(
            bracket.WinnerId is not null,
            $"At {game.Clock.GetUtcNow():HH:mm:ss} the bracket has no winner: {bracket.Games}. On screen: {string.Join(" | ", game.Texts)}"
        );
        await game.WaitForTextAsync("Congratulations!", 30);
        await game.PlayAsync(1.5);
        await game.ShotAsync("competitions/tournament-reward");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        Assert.False(game.ShowsScene("MatchScreen") || game.ShowsSummary(), string.Join(" | ", game.Texts));

        // The lobby lists the bracket among the finished ones; it opens on its final.
        await CupsPlay.OpenLobbyAsync(game);
        await CupsPlay.ScrollToAsync(game, "STANDINGS");
        await game.PlayAsync(1);
        Assert.False(game.Shows("ACTIVE CHALLENGES"));
        await game.ShotAsync("competitions/tournament-finished-card");
        await game.TapAsync("STANDINGS");
        await game.WaitForTextAsync("FINAL");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/tournament-final");
    }

    // Killed during a bracket game and started again: the game goes on where it was, and once it has ended the
    // bracket holds its score.
    [Fact]
    public async Task ABracketGameResumedAfterAKillEndsWithItsScoreInTheBracket()
    {
        await using var game = await CupsPlay.StartAsync();
        await OpenKnockoutAsync(game);
        await TakeASeatUntilTheDrawAsync(game);
        // The clock goes to the club's game in one step and then keeps pace with it, as for a viewer: strides of a
        // minute while its page still loaded played the game through to its summary on a busy host.
        var kickOff = game.Server.Running.Game.Run(world =>
            world
                .Table<TournamentRun>()
                .All.Single()
                .Games.Where(each => each.Home == game.ClubId || each.Guest == game.ClubId)
                .Min(each => each.Start)
        );
        if (kickOff - TimeSpan.FromSeconds(2) > game.Clock.GetUtcNow().UtcDateTime)
            game.MoveClockTo(kickOff - TimeSpan.FromSeconds(2));
        await game.WaitForLiveGameAsync();
        await game.PlayAsync(20);
        var fixture = game.Server.Running.Game.Run(world =>
            world
                .Table<TournamentRun>()
                .All.Single()
                .Games.Single(each => each.Home == game.ClubId || each.Guest == game.ClubId)
                .FixtureId
        );

        await game.RestartAsync();
        await game.WaitForLiveGameAsync();
        await game.PlayAsync(2);
        await game.ShotAsync("competitions/tournament-resumed");
        await game.TapAsync("LeaveMatch");
        await game.PlayAsync(2);
        await game.ShotAsync("competitions/tournament-resumed-home");
        Assert.True(game.ShowsScene(Game.HomeScene), string.Join(" | ", game.Texts));

        for (
            var second = 0;
            second < 400
                && !game.Server.Running.Game.Run(world => world.Table<LocalServer.Matches.Fixture>()[fixture].Finished);
            second++
        )
            await game.PlayAsync(1);
        await game.PlayAsync(5);
        await game.ShotAsync("competitions/tournament-resumed-ended");
        var played = game.Server.Running.Game.Run(world => world.Table<LocalServer.Matches.Fixture>()[fixture]);
        // Out of the bracket, the club is told its place. The word comes from the server after the game, later on a
        // busy host than the few seconds played since.
        if (!played.Won(game.ClubId!))
        {
            await game.WaitForTextAsync("Congratulations!");
            await game.TapAsync("OK");
            await game.PlayAsync(2);
        }
        await CupsPlay.OpenLobbyAsync(game);
        await CupsPlay.ScrollToAsync(game, "ACTIVE CHALLENGES");
        await game.DragAsync(new System.Numerics.Vector2(0, -500), new System.Numerics.Vector2(0, 300));
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/tournament-resumed-lobby");
        await game.TapAsync("STANDINGS");
        await game.PlayAsync(2);
        await game.ShotAsync("competitions/tournament-resumed-bracket");
        Assert.True(game.Shows("North Bay Lynx"), string.Join(" | ", game.Texts));
        var goals = game.Stage.Run(() =>
            game.FindAll("Goals")
                .Select(node => node.GetComponent<Frostvane.Engine.Widgets.Label>()?.Text)
                .OfType<string>()
                .ToList()
        );
        Assert.Contains($"{played.HomeGoals}", goals);
        Assert.Contains($"{played.GuestGoals}", goals);
    }

    [Fact]
    public async Task AKnockoutCardShowsItsSeatsAndOnceRunningItsCountdownClearOfItsButton()
    {
        await using var game = await CupsPlay.StartAsync();
        await ScrollToKnockoutAsync(game);
        await game.PlayAsync(1);
        Assert.True(CardPartsClearOfButtons(game, "PlayerCount") >= 2);

        await EnterKnockoutAsync(game);
        await TakeASeatUntilTheDrawAsync(game);

        // Back in the lobby, the running bracket's card counts down to its next round above its button.
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        await CupsPlay.OpenLobbyAsync(game);
        await CupsPlay.ScrollToAsync(game, "ACTIVE CHALLENGES");
        await game.DragAsync(new System.Numerics.Vector2(0, -500), new System.Numerics.Vector2(0, 300));
        await game.PlayAsync(1);
        Assert.True(game.Shows("Next round in"));
        Assert.True(CardPartsClearOfButtons(game, "Time") >= 1);
        await game.ShotAsync("competitions/tournament-running-card");
    }

    /// <summary>
    /// Checks that on every shown card with a button the named text (the seats or the time) is written and does not
    /// lie under the button; gives the number of such cards.
    /// </summary>
    private static int CardPartsClearOfButtons(Game game, string part) =>
        game.Stage.Run(() =>
        {
            var checkedCards = 0;
            foreach (var card in game.FindAll("ChallengeJoin").Where(card => card.ActiveInTree))
            {
                var nodes = card.Subtree().Where(node => node.ActiveInTree).ToList();
                var button = nodes.Find(node => node.Name == "PlayButton");
                var text = nodes.Find(node =>
                    node.Name == part && node.GetComponent<Frostvane.Engine.Widgets.Label>() is { Text.Length: > 0 }
                );
                if (button is null || text is null)
                    continue;
                Assert.False(text.Box!.WorldBounds.Overlaps(button.Box!.WorldBounds), $"{part} under the button");
                checkedCards++;
            }
            return checkedCards;
        });

    // Pays the seat's twenty coins and waits for the draw: the empty seats go to computer clubs soon after, and the
    // first round is drawn at once.
    private static async Task TakeASeatUntilTheDrawAsync(Game game)
    {
        await game.TapAsync("Play");
        await game.WaitForTextAsync("20");
        await game.TapAsync("20");
        await game.WaitForTextAsync("LEAVE");
        await game.PlayAsync(25);
        await game.WaitForTextAsync("QUARTER FINAL");
    }
}
