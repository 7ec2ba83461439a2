using System.Globalization;
using System.Reflection;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Lines;

public class LinesJourneys
{
    internal const string LinesScene = "Prepare_Team_Screen_Portrait";

    [Fact]
    public async Task TheWingAndTheCentreSwapAndStaySwappedAfterANewLogin()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenLinesAsync(game);
        var (wing, centre) = (NameIn(game, "LW"), NameIn(game, "C"));
        var placed = Figures(game);
        await game.ShotAsync("lines/journey-line1");

        await game.DragAsync("LW", "C");
        await game.PlayAsync(2);
        Assert.Equal((centre, wing), (NameIn(game, "LW"), NameIn(game, "C")));
        // Out of position both lose their links, and the line's ratings fall with them.
        var swapped = Figures(game);
        Assert.True(swapped.Attack < placed.Attack && swapped.Defence < placed.Defence, $"{placed} then {swapped}");
        await game.ShotAsync("lines/journey-after-swap");

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await OpenLinesAsync(game);
        Assert.Equal((centre, wing), (NameIn(game, "LW"), NameIn(game, "C")));
        Assert.Equal(swapped, Figures(game));
    }

    [Fact]
    public async Task ARefusedMoveOrRoleChangePutsTheCardsBackWithoutAMessage()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenLinesAsync(game);
        var (wing, centre) = (NameIn(game, "LW"), NameIn(game, "C"));
        game.Refuse(ClientRequests.MOVE_LINEUP, ResponseCode.FAILED);

        await game.DragAsync("LW", "C");
        await game.WaitUntilAsync(
            () => (NameIn(game, "LW"), NameIn(game, "C")) == (wing, centre),
            "the cards back in their places"
        );
        await game.PlayAsync(2);
        // The cards going back are the refusal's whole message.
        Assert.False(game.Shows("That did not work. Please try again."));
        await game.ShotAsync("lines/journey-refused");

        // The captain and an assistant swapped, the server keeps them as they were.
        await game.TapAsync("LEADERS");
        await game.PlayAsync(2);
        var (captain, assistant) = (NameIn(game, "Captain"), NameIn(game, "Assistant1"));
        var held = Held(game, club => club.Tactics.RoleHolder(StrategyType.TEAM_ASSISTANT_CAPTAIN_1));
        game.Refuse(ClientRequests.CHANGE_STRATEGY, ResponseCode.FAILED);
        await game.DragAsync("Captain", "Assistant1");
        await game.WaitUntilAsync(
            () => (NameIn(game, "Captain"), NameIn(game, "Assistant1")) == (captain, assistant),
            "the leaders back in their places"
        );
        await game.PlayAsync(2);
        Assert.Equal((captain, assistant), (NameIn(game, "Captain"), NameIn(game, "Assistant1")));
        Assert.Equal(held, Held(game, club => club.Tactics.RoleHolder(StrategyType.TEAM_ASSISTANT_CAPTAIN_1)));
        Assert.False(game.Shows("That did not work. Please try again."));
        await game.ShotAsync("lines/journey-role-refused");

        // The captain takes the assistant's role and gives up the captaincy; the assistant, whose contract has run
        // out meanwhile, is refused it. The captaincy stands empty on both sides, and nobody holds two roles.
        game.Allow(ClientRequests.CHANGE_STRATEGY);
        var (captainId, assistantId) = Leaders(game);
        game.Server.Running.Game.Run(world =>
            world.Table<LocalServer.Clubs.Club>()[game.ClubId!].FindPlayer(assistantId!)!.ContractEnd =
                world.Now.AddDays(-1)
        );
        await game.DragAsync("Captain", "Assistant1");
        await game.WaitUntilAsync(() => Leaders(game) == ((string?)null, captainId), "the half-refused change");
        await game.PlayAsync(2);
        Assert.Equal(((string?)null, captainId), Leaders(game));
        Assert.Equal(("", captain.Replace("(C)", "(A)")), (NameIn(game, "Captain"), NameIn(game, "Assistant1")));
        await game.ShotAsync("lines/journey-role-half-refused");
    }

    [Fact]
    public async Task ARoleChangeAnsweredAfterItsTimeOutShowsOnTheOpenScreenAsTheServerHoldsIt()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenLinesAsync(game);
        await game.TapAsync("LEADERS");
        await game.PlayAsync(2);
        var (captain, assistant) = (NameIn(game, "Captain"), NameIn(game, "Assistant1"));
        var captainId = Held(game, club => club.Tactics.RoleHolder(StrategyType.TEAM_CAPTAIN));
        game.Hold(ClientRequests.CHANGE_STRATEGY);

        // The captain takes the assistant's role, but the answer is slow: the client gives up on it and puts the
        // two back.
        await game.DragAsync("Captain", "Assistant1");
        await game.PlayAsync(1);
        Assert.NotEqual(captain, NameIn(game, "Captain"));
        await game.WaitUntilAsync(() => NameIn(game, "Captain") == captain, "the captain back in his slot", 40);
        Assert.Equal(assistant, NameIn(game, "Assistant1"));

        // The answer comes after all: the open screen shows what the server did, the captain as an assistant and
        // the captaincy empty.
        game.Allow(ClientRequests.CHANGE_STRATEGY);
        await game.WaitUntilAsync(() => NameIn(game, "Captain") == "", "the captaincy empty");
        await game.PlayAsync(1);
        Assert.Equal(captain.Replace("(C)", "(A)"), NameIn(game, "Assistant1"));
        Assert.Equal(((string?)null, captainId), Leaders(game));
        await game.ShotAsync("lines/journey-role-late");
    }

    [Fact]
    public async Task AStalledMoveShowsTheSpinnerAfterASecondUntilItsTimeOut()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenLinesAsync(game);
        game.Stall(ClientRequests.MOVE_LINEUP);

        await game.DragAsync("LW", "C");
        await game.PlayAsync(0.5);
        Assert.Equal((true, false), (game.ShowsScene("Spinner"), game.Shows("Change Lineup")));
        await game.PlayAsync(1);
        Assert.True(game.Shows("Change Lineup"));
        await game.ShotAsync("lines/journey-stalled");
        await game.PlayAsync(10);
        Assert.True(game.ShowsScene("Spinner"));
        await game.WaitUntilAsync(() => !game.ShowsScene("Spinner"), "the spinner to go", 15);
    }

    [Fact]
    public async Task ASkaterDroppedInGoalIsRefusedAndNothingIsSent()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenLinesAsync(game);
        await game.TapAsync("Line5");
        await game.PlayAsync(2);
        await game.ShotAsync("lines/journey-reserves");
        var sent = game.Server.Running.Game.TimesReceived(ClientRequests.MOVE_LINEUP);
        // The lift calls up the parking row, which slides in over the menu.
        await game.CarryAsync("Reserve1", "Park0");
        await game.PlayAsync(1);
        await game.TapAsync("Line4");
        await game.PlayAsync(2);
        var parked = game.Server.Running.Game.TimesReceived(ClientRequests.MOVE_LINEUP);
        Assert.Equal(sent, parked);
        await game.ShotAsync("lines/journey-parked");
        await game.DragAsync("Park0", "G1");
        await game.WaitForTextAsync("NOT ALLOWED");
        await game.ShotAsync("lines/journey-goalie-refused");
        Assert.Equal(parked, game.Server.Running.Game.TimesReceived(ClientRequests.MOVE_LINEUP));
        await game.TapAsync("OK");
        // A skater refused in goal closes the position refusal, which logs the goalie event as a goalie's does.
        await game.WaitUntilAsync(
            () => Analytics(game).Contains("event PopupDialog.Team.IllegalSwapGoalieOk"),
            "the refusal's analytics event"
        );
        Assert.DoesNotContain("event PopupDialog.Team.IllegalSwapOk", Analytics(game));

        // Dropped on the fourth line's left wing, the parked reserve plays there and the wing goes to the bench.
        await game.TapAsync("Line3");
        await game.PlayAsync(2);
        var reserve = NameIn(game, "Park0");
        var wing = NameIn(game, "LW");
        await game.DragAsync("Park0", "LW");
        await game.WaitUntilAsync(
            () => game.Server.Running.Game.TimesReceived(ClientRequests.MOVE_LINEUP) > parked,
            "the move on the server"
        );
        await game.WaitUntilAsync(() => NameIn(game, "LW") == reserve, "the reserve on the wing");
        Assert.NotEqual(wing, reserve);
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-parked-dropped");

        // The parking row's clear button drops a parked card, and the reserves show that player again.
        await game.TapAsync("Line5");
        await game.PlayAsync(2);
        var benched = NameIn(game, "Reserve1");
        await game.CarryAsync("Reserve1", "Park0");
        await game.PlayAsync(1);
        Assert.False(game.Shows(benched), benched + " parked");
        await game.TapAsync("ClearParking");
        await game.WaitUntilAsync(() => game.FindAll("ClearParking").All(node => !node.ActiveInTree), "the row gone");
        await game.PlayAsync(2);
        Assert.True(game.Shows(benched), benched);
        await game.ShotAsync("lines/journey-parking-cleared");

        // Let go over the row beside its slots, the card parks in the first free slot all the same.
        benched = NameIn(game, "Reserve1");
        await game.CarryAsync("Reserve1", "ParkHint");
        await game.PlayAsync(1);
        Assert.False(game.Shows(benched), benched + " back among the reserves");
        Assert.True(game.Stage.Run(() => Slot(game, "Park0")!.Subtree().Any(node => node.Name == "TinyCard")));
        await game.ShotAsync("lines/journey-parked-beside-slots");
    }

    [Fact]
    public async Task AnAcademyProspectPlaysOnALineAndCaptainsTheTeamAfterANewLogin()
    {
        var (started, id, name) = await Development.AcademyJourneys.WithAProspectAsync(fromReserves: true);
        await using var game = started;
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await OpenLinesAsync(game);

        // The prospect waits among the reserves; parked, he is dropped on the fourth line's left wing.
        await MoveAsync(
            game,
            name,
            ("Line5", "Line3", "LW"),
            () => Held(game, club => club.Lineup.GetValueOrDefault(TeamLineup.LINE_4_ATT_LEF)) == id,
            "him on the wing"
        );
        await game.PlayAsync(1);
        Assert.Equal(name, NameIn(game, "LW"));
        await game.ShotAsync("lines/journey-prospect-on-line");

        // The special teams' reserves are the players of the lines, he among them now; he is made captain.
        await game.TapAsync("LEADERS");
        await game.PlayAsync(1);
        await MoveAsync(
            game,
            name,
            ("Line6", "Line0", "Captain"),
            () => Held(game, club => club.Tactics.RoleHolder(StrategyType.TEAM_CAPTAIN)) == id,
            "him as captain"
        );
        await game.PlayAsync(1);
        Assert.Equal(name + " (C)", NameIn(game, "Captain"));
        await game.ShotAsync("lines/journey-prospect-captain");

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await OpenLinesAsync(game);
        await game.TapAsync("Line3");
        await game.PlayAsync(2);
        Assert.Equal(name + " (C)", NameIn(game, "LW"));
        await game.TapAsync("LEADERS");
        await game.PlayAsync(2);
        Assert.Equal(name + " (C)", NameIn(game, "Captain"));
    }

    [Fact]
    public async Task TheCoachsLineupPutsTheAcademysBestProspectOnTheFirstLineWithHisPinkStar()
    {
        // The prospect waits among the reserves, better at his position than anyone of the squad.
        var (started, id, name) = await Development.AcademyJourneys.WithAProspectAsync(
            fromReserves: true,
            alter: prospect =>
            {
                foreach (var skill in prospect.Skills.Keys.ToList())
                    prospect.Skills[skill] = 95;
                prospect.SkillAverage = LocalServer.Clubs.ClubFactory.SkillAverage(prospect.Position, prospect.Skills);
            }
        );
        await using var game = started;
        // He lifts the club's average to its best yet, which home celebrates first.
        await game.WaitForTextAsync("NEW BEST TEAM");
        await game.TapAsync("OK");
        await OpenLinesAsync(game);
        var position = Held(game, club => club.FindPlayer(id)!.Position);
        var slot = position switch
        {
            PlayerPosition.LEFT_WING => "LW",
            PlayerPosition.CENTER => "C",
            PlayerPosition.RIGHT_WING => "RW",
            _ => "LD",
        };
        Assert.False(NameIn(game, slot).StartsWith(name, StringComparison.Ordinal));

        await game.TapAsync("AutoPick");
        await game.TapAsync("YES");
        await game.WaitUntilAsync(
            () => Held(game, club => club.Lineup.Where(e => e.Value == id).Select(e => e.Key).Contains(SlotOf(slot))),
            "him on the first line"
        );
        // A leader's role, which the coach may give him too, follows his name.
        await game.WaitUntilAsync(
            () => NameIn(game, slot).StartsWith(name, StringComparison.Ordinal),
            "his card on the first line"
        );
        await game.PlayAsync(1);
        // His card wears the academy's star, as it did among the reserves.
        Assert.Contains(
            "(/BIGPINKSTAR)",
            game.Stage.Run(() => Slot(game, slot)!.Subtree().Select(n => n.GetComponent<Label>()?.Text).ToList())
        );
        Assert.Equal(PlayerStatus.ACADEMY_PLAYER, Held(game, club => club.FindPlayer(id)!.Status));
        await game.ShotAsync("lines/journey-prospect-auto-pick");

        // Opened from the line, he is a prospect of the academy too, with the academy's contract.
        await game.TapAsync(slot);
        await Players.PlayerJourneys.WaitForPopupAsync(game);
        await game.ShotAsync("lines/journey-prospect-card");
        await game.TapAsync("Contract");
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-prospect-contract");
    }

    private static byte SlotOf(string name) =>
        name switch
        {
            "LW" => TeamLineup.LINE_1_ATT_LEF,
            "C" => TeamLineup.LINE_1_ATT_CEN,
            "RW" => TeamLineup.LINE_1_ATT_RIG,
            _ => TeamLineup.LINE_1_DEF_LEF,
        };

    // The club as the server holds it.
    private static T Held<T>(Game game, Func<LocalServer.Clubs.Club, T> read) =>
        game.Server.Running.Game.Run(world => read(world.Table<LocalServer.Clubs.Club>()[game.ClubId!]));

    // The captain and the first assistant as the server holds them.
    private static (string? Captain, string? Assistant) Leaders(Game game) =>
        Held(
            game,
            club =>
                (
                    club.Tactics.RoleHolder(StrategyType.TEAM_CAPTAIN),
                    club.Tactics.RoleHolder(StrategyType.TEAM_ASSISTANT_CAPTAIN_1)
                )
        );

    // Drags a player of the shown reserves, scrolled into sight, to the first parking slot.
    // Parks the player from the page where he is, and drops him on a slot of another page, until the server holds it.
    private static async Task MoveAsync(
        Game game,
        string name,
        (string From, string To, string Slot) way,
        Func<bool> held,
        string what
    )
    {
        await game.TapAsync(way.From);
        await game.PlayAsync(2);
        await ParkAsync(game, name);
        await game.TapAsync(way.To);
        await game.PlayAsync(2);
        await game.DragAsync("Park0", way.Slot);
        await game.WaitUntilAsync(held, what);
    }

    private static async Task ParkAsync(Game game, string name)
    {
        var card = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .First(node => node.ActiveInTree && node.Name == "Name" && node.GetComponent<Label>()?.Text == name)
        );
        await game.ScrollIntoViewAsync(card);
        // The lift calls up the parking row, which slides in over the menu.
        await game.CarryAsync(name, "Park0");
        await game.PlayAsync(1);
    }

    [Fact]
    public async Task ALinesMentalityIsKeptAfterANewLogin()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenLinesAsync(game);
        await game.TapAsync("Option4");
        await game.WaitForTextAsync("Total attack");
        await game.ShotAsync("lines/journey-mentality");

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await OpenLinesAsync(game);
        await game.WaitForTextAsync("Total attack");
    }

    [Fact]
    public async Task TheLinesScreenLoadsTheClubsLatestLeagueGamesAndAnswersEachPlayersFormFromThem()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The club stays away until its next three league games have been played.
        var third = game.Server.Running.Game.Run(world =>
            world
                .Table<LocalServer.Matches.Fixture>()
                .All.Where(fixture => fixture.Round > 0 && !fixture.Finished && fixture.Involves(game.ClubId!))
                .OrderBy(fixture => fixture.KickOff)
                .Skip(2)
                .First()
        );
        await game.WaitForHomeScreenLoadedAsync();
        await game.RestartAsync(away: third.KickOff + TimeSpan.FromMinutes(30) - game.Clock.GetUtcNow().UtcDateTime);
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");
        await OpenLinesAsync(game);
        // The client runs in its own load context: its components are read by name.
        dynamic loader = game.Stage.Run(() =>
            (object)
                game
                    .Stage.Root.Subtree()
                    .SelectMany(node => node.Components)
                    .Single(component => component.GetType().Name == "HotColdManager")
        );
        await game.WaitUntilAsync(
            () => game.Stage.Run(() => loader.initialLoad && !loader.loading && loader.matchesLoading == 0),
            "the club's latest games"
        );
        var games = game.Stage.Run(() => ((IEnumerable<dynamic>)loader.cachedMatches.Values).ToList());
        Assert.Equal(3, games.Count);
        Assert.All(games, each => Assert.Equal(GameType.RANKED_LEAGUE_GAME, (byte)each.GameType));
        var extensions = ((object)loader)
            .GetType()
            .Assembly.GetType("Frostvane.Client.Features.Lines.PlayerDataExtensions")!;
        MethodInfo Check(string name) =>
            extensions
                .GetMethods()
                .Single(method =>
                    method.Name == name && method.GetParameters()[1].ParameterType == typeof(Action<bool>)
                );

        // Each forward of the first line: his form as the loader judges it, from his ratings in those games.
        var forms = new List<(string Name, float Rating, bool Hot, bool Cold)>();
        foreach (var slot in new[] { "LW", "C", "RW" })
            game.Stage.Run(() =>
            {
                dynamic card = Slot(game, slot)!
                    .Subtree()
                    .SelectMany(node => node.Components)
                    .First(component => component.GetType().Name == "LineInformation");
                var player = card.Player;
                var played = new List<float>();
                foreach (var each in games)
                {
                    dynamic side = each.MyGameTeam!;
                    if (side is null || !side.Players.ContainsKey((string)player.PlayerGUID))
                        continue;
                    float rating = side!.Players[(string)player.PlayerGUID].GameStats.AverageRating;
                    if (rating > 0)
                        played.Add(rating);
                }
                float? answered = null;
                bool? hot = null,
                    cold = null;
                loader.GetPlayerRating((string)player.PlayerGUID, (Action<float>)(answer => answered = answer));
                Check("IsHot").Invoke(null, [(object)player, (Action<bool>)(answer => hot = answer)]);
                Check("IsCold").Invoke(null, [(object)player, (Action<bool>)(answer => cold = answer)]);
                Assert.NotEmpty(played);
                Assert.Equal(played.Average(), answered!.Value, 3);
                forms.Add(((string)player.Name, answered.Value, hot!.Value, cold!.Value));
            });
        Assert.All(forms, form => Assert.False(form.Hot && form.Cold, $"{form}"));
        await game.ShotAsync("lines/journey-form");
    }

    /// <summary>The events that the game has logged, without their times.</summary>
    private static List<string> Analytics(Game game)
    {
        var path = Path.Combine(game.DeviceFolder, "analytics.log");
        return File.Exists(path) ? [.. File.ReadLines(path).Select(line => line[(line.IndexOf(' ') + 1)..])] : [];
    }

    internal static async Task OpenLinesAsync(Game game)
    {
        // The tab bar settles on home first.
        await game.PlayAsync(1);
        await game.TapAsync("team");
        await game.PlayAsync(1);
        // The team tab introduces itself the first time.
        if (game.Shows("YOUR TEAM"))
            await game.TapAsync("OK");
        await game.WaitUntilAsync(
            () => game.ShowsScene(LinesScene) && Slot(game, "LW") is not null,
            "the lines screen"
        );
        await game.PlayAsync(2);
    }

    private static Frostvane.Engine.Nodes.Node? Slot(Game game, string name) =>
        game.Stage.Root.Subtree().FirstOrDefault(node => node.Name == name && node.ActiveInTree);

    /// <summary>The rating box's attack and defence figures, in that order.</summary>
    private static (float Attack, float Defence) Figures(Game game)
    {
        var figures = Slot(game, "Figures")!
            .Subtree()
            // A language with a decimal comma writes 46,0.
            .Select(node => node.GetComponent<Label>()?.Text.Replace(',', '.'))
            .Select(text =>
                float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : (float?)null
            )
            .OfType<float>()
            .ToArray();
        return (figures[0], figures[1]);
    }

    internal static string NameIn(Game game, string slot) =>
        Slot(game, slot)
            ?.Subtree()
            .Select(node => node.GetComponent<Label>())
            .FirstOrDefault(label => label?.Node.Name == "Name")
            ?.Text
        ?? "";
}
