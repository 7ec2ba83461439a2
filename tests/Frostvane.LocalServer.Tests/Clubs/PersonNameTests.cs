/*
 * Checks that players get first and last names from the lists of one country, and that no squad
 * shows the same name twice. The first test compares the lists themselves, and the others draft
 * squads through a client or found computer-run clubs in the world. IsOf is the shared measure: it
 * looks a full name up in the lists that PersonNames.For returns for a nationality. Because a
 * mixed squad's players do not record a country, its test works backwards from the names to the
 * countries.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;

namespace Frostvane.LocalServer.Tests.Clubs;

public class PersonNameTests
{
    /// <summary>
    /// Both names must be in the lists of the same nationality, so a German first name with a
    /// surname found only in the Swedish list fails. The fixed seed keeps the result the same from
    /// run to run.
    /// </summary>
    private static bool IsOf(byte nationality, string first, string last) =>
        PersonNames.For(nationality, new Random(0)) is var pool
        && pool.First.Contains(first)
        && pool.Last.Contains(last);

    [Fact]
    public void EveryCountryThatAClubCanBeFoundedInHasNamesOfItsOwn()
    {
        // The range counts from 0 up to and including ROMANIA, with MIXED left out because it is
        // no country of its own. A country with a code above ROMANIA needs a longer range here.
        var offered = Enumerable
            .Range(0, Location.ROMANIA + 1)
            .Select(code => (byte)code)
            .Where(c => c != Location.MIXED);
        // The sequences must match element by element, so a missing country fails as much as an
        // extra one.
        Assert.Equal(offered, PersonNames.Nationalities.Order());
        // No two countries share a list, so that a German squad does not sound Austrian or Swiss as a whole.
        var lists = PersonNames.Nationalities.Select(code => PersonNames.For(code, new Random(0))).ToList();
        // Each list is joined into one string and compared as a whole. Two countries may therefore
        // share single names, but not an identical list.
        Assert.Equal(lists.Count, lists.Select(pool => string.Join(",", pool.First)).Distinct().Count());
        Assert.Equal(lists.Count, lists.Select(pool => string.Join(",", pool.Last)).Distinct().Count());
    }

    [Theory]
    [InlineData(Location.GERMANY, "Müller")]
    [InlineData(Location.SWEDEN, "Lindqvist")]
    [InlineData(Location.CZECH_REPUBLIC, "Dvořák")]
    public async Task ADraftedSquadTakesTheNamesOfItsCountry(byte country, string typicalSurname)
    {
        // A known surname ties the list to the right country. Without it, lists swapped between
        // two countries would still pass the checks below, as those ask the same lists.
        Assert.Contains(typicalSurname, PersonNames.For(country, new Random(0)).Last);
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var drafted = await client.AskAsync(
            new BLXDatabase(ClientRequests.SIGN_UP_DRAFT_TEAM_PLAYERS).Add(NET.RequestSignupDraftTeam.LOCATION, country)
        );

        var sent = drafted.GetObjects(NET.ResponseSignUpDraftTeam.PLAYERS).ToList();
        // Assert.All passes on an empty list, so an answer without players has to be caught first.
        Assert.NotEmpty(sent);
        Assert.All(
            sent,
            player =>
                Assert.True(
                    IsOf(
                        country,
                        player.GetString(NET.wPlayerDetailed.FIRST_NAME)!,
                        player.GetString(NET.wPlayerDetailed.LAST_NAME)!
                    ),
                    $"{player.GetString(NET.wPlayerDetailed.FIRST_NAME)} {player.GetString(NET.wPlayerDetailed.LAST_NAME)}"
                )
        );
        // The names above were checked as sent, while this looks at the stored club and compares
        // first name and surname as a pair.
        var club = server.Running.Game.Run(world => world.Table<Club>()[clubId]);
        Assert.Equal(club.Players.Count, club.Players.Select(p => (p.FirstName, p.LastName)).Distinct().Count());
    }

    [Fact]
    public async Task NoSquadOfAnyCountryCarriesTwoPlayersWhoseShownNamesAreEqual()
    {
        await using var server = await TestServer.StartAsync();
        // MIXED is not among the nationalities, so it is added to have its squad checked as well.
        foreach (var country in PersonNames.Nationalities.Append(Location.MIXED))
        {
            // One a minute, as no more than ten guests in ten minutes come from one address.
            server.Clock.Advance(TimeSpan.FromMinutes(1));
            using var client = await server.ConnectAsync();
            var clubId = (await client.FoundAsync($"Club {country}")).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
            await client.AskAsync(
                new BLXDatabase(ClientRequests.SIGN_UP_DRAFT_TEAM_PLAYERS).Add(
                    NET.RequestSignupDraftTeam.LOCATION,
                    country
                )
            );
            // The scout's offers come from the same hands and stand beside the squad in the transfer list.
            var club = server.Running.Game.Run(world =>
            {
                var stored = world.Table<Club>()[clubId];
                LocalServer.Development.Scouting.ScoutingFeature.Refill(world, stored, TransferRequestType.RANDOM);
                return stored;
            });

            // The lists and the screens show a player as his initial and surname, as "L. Larsson".
            var twice = club
                .Players.GroupBy(player => $"{player.FirstName[0]}. {player.LastName}")
                .Where(shown => shown.Count() > 1)
                .Select(shown => shown.Key);
            // This is stricter than comparing full names: Lars Larsson and Leif Larsson differ,
            // yet both are shown as "L. Larsson". The message gives the country code and the names
            // that clash.
            Assert.True(!twice.Any(), $"{country}: {string.Join(", ", twice)}");
        }
    }

    [Fact]
    public async Task AMixedSquadDrawsEachNameFromOneCountry()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        await client.AskAsync(
            new BLXDatabase(ClientRequests.SIGN_UP_DRAFT_TEAM_PLAYERS).Add(
                NET.RequestSignupDraftTeam.LOCATION,
                Location.MIXED
            )
        );

        var club = server.Running.Game.Run(world => world.Table<Club>()[clubId]);
        Assert.All(club.Players, player => Assert.Equal(Location.MIXED, player.Nationality));
        // Each player is stored as MIXED, so the possible countries are found by trying his name
        // against the lists of each one. A name may fit several.
        var countries = club
            .Players.Select(player =>
                PersonNames.Nationalities.Where(code => IsOf(code, player.FirstName, player.LastName)).ToList()
            )
            .ToList();
        // An empty entry means that first name and surname came from different countries. It also
        // has to be ruled out before found[0] is read below.
        Assert.All(countries, Assert.NotEmpty);
        // Only the first match of each player is counted, and at least four different countries
        // must appear.
        Assert.True(
            countries.Select(found => found[0]).Distinct().Count() > 3,
            "a mixed squad comes from many countries"
        );
    }

    [Fact]
    public async Task AGeneratedPlayersNameIsOfHisNationalityWhichIsMostOftenHisClubs()
    {
        await using var server = await TestServer.StartAsync();
        // The players of eight clubs are pooled, so that the share measured below depends less on
        // the chance of a single squad.
        var players = server.Running.Game.Run(world =>
            Enumerable
                .Range(0, 8)
                .SelectMany(_ => ClubFactory.FoundComputerRun(world, Location.GERMANY, 30).Players)
                .ToList()
        );

        Assert.All(
            players,
            player => Assert.True(IsOf(player.Nationality, player.FirstName, player.LastName), player.ToString())
        );
        // The bounds are inclusive and the division drops the remainder: of 160 players at least
        // 53 must be German. A squad with only German players passes too.
        Assert.InRange(
            players.Count(player => player.Nationality == Location.GERMANY),
            players.Count / 3,
            players.Count
        );
    }
}
