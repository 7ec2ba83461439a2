/*
 * Checks how clubs come into being: by a manager's sign-up, by the factory for computer-run clubs,
 * and not at all when the name is refused. The tests act through a client or directly in the
 * server's world, then read the stored clubs back. Two helpers hold the rules that a new club has
 * to meet: AssertPlayable for its squad and line-up, AssertOfTheirYears for the ages. Both take
 * the world's time from the caller, as contracts and birthdays are judged against it.
 */
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Tests.Clubs;

public class ClubFoundingTests
{
    [Fact]
    public async Task ASignUpFoundsAClubWithAFullSquadInALegalLineup()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync("North Bay Lynx")).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;

        var (club, now) = server.Running.Game.Run(world => (world.Table<Club>()[clubId], world.Now));
        // The manager's id is the club's id: a sign-up gives one id to both.
        Assert.Equal(("North Bay Lynx", clubId, "1770D5"), (club.Name, club.ManagerId, club.Jersey.Colour1));
        Assert.True(club.Wallet.Cash > 0 && club.Wallet.Coins > 0);
        AssertPlayable(club, now);
        AssertOfTheirYears(club, now);
    }

    [Fact]
    public async Task ComputerRunClubsGetTheirOwnNamesAndPlayableSquads()
    {
        await using var server = await TestServer.StartAsync();
        // Thirty clubs of one country are founded in a single run, so each name also has to differ
        // from those given moments before.
        var clubs = server.Running.Game.Run(world =>
            Enumerable.Range(0, 30).Select(_ => ClubFactory.FoundComputerRun(world, Location.SWEDEN, 30)).ToList()
        );

        // Names are compared in upper case, because two names that differ in their case alone
        // count as the same name.
        Assert.Equal(clubs.Count, clubs.Select(club => club.Name.ToUpperInvariant()).Distinct().Count());
        var now = server.Running.Game.Run(world => world.Now);
        foreach (var club in clubs)
        {
            Assert.Null(club.ManagerId);
            AssertPlayable(club, now);
            AssertOfTheirYears(club, now);
        }
        // Reads the first club back from the table, which shows that the factory stores what it
        // returns.
        var stored = server.Running.Game.Run(world => world.Table<Club>()[clubs[0].Id]);
        Assert.Equal(clubs[0].Players.Select(player => player.Id), stored.Players.Select(player => player.Id));
    }

    [Fact]
    public async Task ComputerRunClubsKeepTheirPlayersUnderContractWhileTheManagerIsAway()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // The dates are copied into a list before the restart, so that later changes to the
        // players cannot reach them.
        var ownContracts = server.Running.Game.Run(world =>
            world.Table<Club>()[clubId].Players.Select(p => p.ContractEnd).ToList()
        );

        // The server comes back after sixty days away. AssertPlayable then demands contract ends
        // later than the new time, so contracts that ran out meanwhile must have been renewed.
        await server.RestartAsync(away: TimeSpan.FromDays(60));
        var (clubs, now) = server.Running.Game.Run(world => (world.Table<Club>().All.ToList(), world.Now));
        var computerRun = clubs.Where(club => club.IsComputerRun).ToList();
        Assert.NotEmpty(computerRun);
        foreach (var club in computerRun)
            AssertPlayable(club, now);
        // The manager's own contracts must stay as they were, whether or not they ran out:
        // renewing them is left to him.
        Assert.Equal(ownContracts, clubs.Single(club => club.Id == clubId).Players.Select(p => p.ContractEnd));
    }

    [Fact]
    public async Task TheSuggestedClubNameIsOneThatNoClubHasYet()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        async Task<string> SuggestedAsync() =>
            (await client.AskAsync(new BLXDatabase(ClientRequests.LOCATION_LOOKUP))).GetString(
                NET.ResponseLocationLookup.TEAM_NAME
            )!;
        // Gives the names to computer-run clubs that do not yet carry a Frostvik name, so a later
        // call cannot free a name taken earlier. Zip stops at the shorter list: with fewer such
        // clubs than names, the remaining names would stay free.
        void Take(params string[] names) =>
            server.Running.Game.Run(world =>
            {
                var clubs = world.Table<Club>();
                // ToList ends the reading of the table before the loop writes to it. Without it,
                // the loop would change the collection it is walking through.
                foreach (
                    var (club, name) in clubs
                        .All.Where(club =>
                            club.IsComputerRun && !club.Name.StartsWith("Frostvik", StringComparison.OrdinalIgnoreCase)
                        )
                        .Zip(names)
                        .ToList()
                )
                {
                    club.Name = name;
                    clubs[club.Id] = club;
                }
            });

        // Leaves one of the five nicknames free. The odd spelling of the owls checks that a name
        // counts as taken whatever its case.
        Take("Frostvik Lynx", "FROSTVIK owls", "Frostvik Storm", "Frostvik Wolves");
        // Asked ten times because a single right answer could be luck: a blind pick among five
        // nicknames would hit the free one in one case out of five.
        for (var ask = 0; ask < 10; ask++)
            Assert.Equal("Frostvik Comets", await SuggestedAsync());

        // With every nickname taken, a number tells the suggestion apart.
        Take("Frostvik Comets");
        var numbered = await SuggestedAsync();
        // Which nickname gets the number is left open; the number itself has to start at 2.
        Assert.Matches(@"^Frostvik (Lynx|Owls|Storm|Wolves|Comets) 2$", numbered);
        Take(numbered);
        var next = await SuggestedAsync();
        Assert.NotEqual(numbered, next);
        // Founds a club under the suggestion, so a suggested name must also pass the checks made
        // at sign-up.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(WireClient.Founding(next)));
    }

    /// <summary>
    /// The three names fail for different reasons: the first is the existing club's name in another
    /// case, the second holds a banned word, the third is nothing but blanks.
    /// </summary>
    [Theory]
    [InlineData("north BAY lynx", ResponseCode.TEAM_ALREADY_REGISTERED)]
    [InlineData("Shitty Sharks", NET.ResponseTempSignup.ResponseCode.PROFANITY_DETECTED)]
    [InlineData("   ", ResponseCode.MALFORMED)]
    public async Task ARefusedClubNameLeavesNoAccountBehind(string name, byte code)
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        await client.FoundAsync("North Bay Lynx");

        Assert.Equal(code, await client.CodeOfAsync(WireClient.Founding(name)));
        // The one account and the one managed club are those of the first founding. Computer-run
        // clubs are left out of the count, since the world holds them as well.
        Assert.Equal(
            (1, 1),
            server.Running.Game.Run(world =>
                (world.Table<Account>().Count, world.Table<Club>().All.Count(club => !club.IsComputerRun))
            )
        );
    }

    // A new coach is of a coach's years, where he had been given a player's.
    private static void AssertOfTheirYears(Club club, DateTime now)
    {
        var (shape, season) = (ClubBalance.Current.Players, ClubBalance.Current.Season);
        foreach (var player in club.Players)
        {
            // Ages are counted in seasons, one season being one year of life. If a season lasted
            // 30 days, a player born 600 days ago would be 20.
            var age = (now - player.Birthday) / season;
            if (player.Position == PlayerPosition.COACH)
                Assert.InRange(age, shape.CoachYoungest, shape.CoachOldest + 1);
            else
                Assert.InRange(age, shape.Youngest, shape.Oldest + 1);
        }
    }

    /// <summary>
    /// States what any new club must satisfy before it can play, and serves managed and
    /// computer-run clubs alike. The order goes from the squad to the single players and then to
    /// the slots, so a failure points at the lowest level that is wrong.
    /// </summary>
    private static void AssertPlayable(Club club, DateTime now)
    {
        var squad = club.Players.ToLookup(player => player.Position);
        Assert.True(squad[PlayerPosition.GOALIE].Count() >= 2);
        // Eight defenders fill the two defence places on four lines without anyone playing twice.
        Assert.True(squad[PlayerPosition.DEFENDER].Count() >= 8);
        Assert.Single(squad[PlayerPosition.COACH]);
        foreach (var player in club.Players)
        {
            Assert.True(player.ContractEnd > now && player.Birthday < now);
            Assert.NotEmpty(player.Skills);
            Assert.InRange(player.SkillAverage, 1, 99);
            // The stored average has to agree with one worked out anew from the skills, since the
            // two are kept separately.
            Assert.Equal(player.SkillAverage, ClubFactory.SkillAverage(player.Position, player.Skills));
            Assert.All(
                player.SpecialSkills,
                slot =>
                    Assert.Contains(
                        slot.Type,
                        Frostvane.Protocol.Rules.Player.GetSpecialSkillsBasedOnPosition(player.Position)
                    )
            );
        }
        Assert.Equal(club.Players.Count, club.Players.Select(p => (p.FirstName, p.LastName)).Distinct().Count());
        // Of 25 people, 24 different numbers above zero are expected. A repeated number, or a
        // second person without one, makes the count too small.
        Assert.Equal(
            club.Players.Count - 1,
            club.Players.Where(p => p.JerseyNumber > 0).Select(p => p.JerseyNumber).Distinct().Count()
        );

        // Every slot of the forty is filled, and by a player who suits it.
        Assert.Equal(Enumerable.Range(0, 40).Select(slot => (byte)slot), club.Lineup.Keys.Order());
        // A slot that names someone outside the club gives no player here, and the test then fails
        // on the null.
        foreach (var (slot, playerId) in club.Lineup)
        {
            var player = club.FindPlayer(playerId)!;
            // The two goalie slots get their unit by hand; the other slots ask the protocol's own
            // rule.
            var unit = slot is TeamLineup.GOALIE_1 or TeamLineup.GOALIE_2
                ? TeamLineupCategory.GOALIES
                : Lineup.GetTeamLineupCategoryFromPositionID(slot);
            Assert.True(Lineup.HasPositionSpecialization(player.Position, unit, slot), $"slot {slot}");
        }
        // Nobody may fill two of the five roles of one line. Lines are not compared with one
        // another here, nor are the slots beyond these four lines.
        foreach (var line in Enumerable.Range(0, 4))
        {
            var players = Enumerable
                .Range(0, 5)
                .Select(role => club.Lineup[Lineup.GetTeamLineupPositionIDFromRole((byte)line, (byte)role)]);
            Assert.Equal(5, players.Distinct().Count());
        }
        Assert.Equal(6, club.Tactics.Roles.Count);
    }
}
