/*
 * Checks fan clubs, the odds feed, the odds sponsor and the remote configuration against running
 * test servers. The fan club tests send requests built by the small helpers and compare the
 * answers with the tables in the game's world. Where a match or a season has to end, they write
 * the fixture or season into its table and then raise the event, as the events carry just an id or
 * a number. One test works on FanPoints alone, without a server, and shows the rules by which the
 * other figures start anew. The odds feed and the configuration are fetched over HTTP from
 * addresses in the server's deployment.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Xml.Linq;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.FanZone;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;
using ClubKey = Frostvane.Protocol.Identifiers.NET.ResponseGetClubInformation;
using StatisticsKey = Frostvane.Protocol.Identifiers.NET.Fans.Statistics;

namespace Frostvane.LocalServer.Tests.FanZone;

public class FanZoneTests
{
    /// <summary>
    /// Asks for the fan club that the given team supports, so it takes a team's id and not a fan
    /// club's.
    /// </summary>
    private static BLXDatabase GetClub(string teamId) =>
        new BLXDatabase(ClientRequests.FANS_GET_CLUB).Add(NET.RequestGetClubInformation.TEAM_ID, teamId);

    /// <summary>
    /// The team is the manager's club in the game, the club is the fan club it wants to support.
    /// Both are strings, so swapping them would still compile.
    /// </summary>
    private static BLXDatabase Support(string teamId, string clubId) =>
        new BLXDatabase(ClientRequests.FANS_SET_FAVOURITE_CLUB)
            .Add(NET.RequestSetFansClub.TEAM_ID, teamId)
            .Add(NET.RequestSetFansClub.CLUB_ID, clubId);

    private static BLXDatabase Leave(string teamId) =>
        new BLXDatabase(ClientRequests.FANS_REMOVE_FAVOURITE_CLUB).Add(NET.RequestRemoveFansClub.TEAM_ID, teamId);

    private static BLXDatabase TopList(int region) =>
        new BLXDatabase(ClientRequests.FANS_GET_CLUB_LIST).Add(NET.RequestFansTopClubsInRegion.REGION, region);

    /// <summary>
    /// Gives -1 when the statistics or the figure are missing, so that a gap in the answer cannot
    /// pass for a club with zero points.
    /// </summary>
    private static int TotalOf(IBLXObject club) =>
        club.GetObject(NET.Fans.ClubStatistics.STATISTICS)?.GetInt32(StatisticsKey.TOTAL_POINTS) ?? -1;

    /// <summary>
    /// Walks through the whole life of a choice: no fan club, refused requests, a choice with its
    /// standings, and leaving again, after which the server answers as it did at the start.
    /// </summary>
    [Fact]
    public async Task AClubPicksAFanClubForItselfOnlyFindsItsFellowSupportersAndLeavesIt()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        Assert.Equal(ResponseCode.FANS_NO_CLUB_REGISTERED, await client.CodeOfAsync(GetClub(clubId)));

        var names = await client.AskAsync(new BLXDatabase(ClientRequests.FANS_GET_CLUB_NAMES_LIST));
        var presentations = names.GetObjects(NET.ResponseFansClubNames.CLUB_PRESENTATIONS).ToList();
        Assert.Equal(FanClubs.All.Count, presentations.Count);
        // Each colour is sent as eight upper-case hex digits. A missing colour is null and fails
        // the match as well.
        Assert.All(
            presentations,
            club =>
                Assert.All(
                    new[]
                    {
                        NET.Fans.ClubPresentation.COLOR_1,
                        NET.Fans.ClubPresentation.COLOR_2,
                        NET.Fans.ClubPresentation.COLOR_3,
                    },
                    key => Assert.Matches("^[0-9A-F]{8}$", club.GetString(key))
                )
        );
        var harriers = FanClubs.All[0].Id;

        // Another club's choice, an unknown fan club and a leave without a fan club are refused.
        var other = server.Running.Game.Run(world => world.Table<Club>().All.First(club => club.IsComputerRun).Id);
        // The fan club is a valid one here, so the refusal comes from the team, which is not the
        // client's own. The next line turns this round, with the right team and an unknown fan
        // club, and gets a different code.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Support(other, harriers)));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Support(clubId, "no-such-club")));
        Assert.Equal(ResponseCode.FANS_NO_CLUB_REGISTERED, await client.CodeOfAsync(Leave(clubId)));

        var set = await client.AskAsync(Support(clubId, harriers));
        Assert.Equal(harriers, set.GetString(NET.ResponseSetFansClub.CLUB_ID));
        var info = await client.AskAsync(GetClub(clubId));
        Assert.Equal(ResponseCode.SUCCEEDED, info.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(harriers, info.GetObject(ClubKey.CLUB_STATISTIC)?.GetString(NET.Fans.ClubStatistics.CLUB_ID));
        var teams = info.GetObjects(ClubKey.TEAM_STATISTICS).ToList();
        // The computer-run supporters, less any whose slot the new manager took, and the new one.
        var computerRun = server.Running.Game.Run(world =>
            FanZoneFeature.Supporters(world, harriers).Count(support => support.Id != clubId)
        );
        // One manager was founded, so at most one computer-run supporter can have lost its slot.
        // With 5 supporters per fan club there would be 4 or 5 left here, and 5 or 6 teams with
        // the new one.
        Assert.InRange(computerRun, FanZoneFeature.ComputerSupporters - 1, FanZoneFeature.ComputerSupporters);
        Assert.Equal(computerRun + 1, teams.Count);
        // The fan count must agree with the number of teams listed.
        Assert.Equal(teams.Count, info.GetInt32(ClubKey.FAN_COUNT));
        // The new supporter has no points yet, so it stands last.
        Assert.Equal(teams.Count, info.GetInt32(ClubKey.CLIENT_POSITION_IN_CLUB));
        // The list runs from best to worst, so the position, which counts from 1, and the last
        // index mean the same place.
        Assert.Equal(clubId, teams[^1].GetString(NET.Fans.TeamStatistics.TEAM_ID));
        Assert.Single(teams, team => team.GetString(NET.Fans.TeamStatistics.TEAM_ID) == clubId);

        // Every fellow supporter is a club whose team can be looked at.
        var fellow = teams[0].GetString(NET.Fans.TeamStatistics.TEAM_ID)!;
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await client.CodeOfAsync(new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, fellow))
        );
        // The statistics name the season they belong to, and it must be the one the world has as
        // its current season.
        var season = teams[0].GetObject(NET.Fans.TeamStatistics.STATISTICS)?.GetString(StatisticsKey.SEASON_ID);
        Assert.Equal(server.Running.Game.Run(world => Seasons.SeasonFeature.Current(world)!.Id), season);

        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Leave(clubId)));
        Assert.Equal(ResponseCode.FANS_NO_CLUB_REGISTERED, await client.CodeOfAsync(GetClub(clubId)));
    }

    /// <summary>
    /// The support entries and the clubs are in separate tables linked by id, so removing a club
    /// must remove its support too. The test founds twelve clubs and then looks for entries left
    /// behind.
    /// </summary>
    [Fact]
    public async Task AComputerRunClubWhoseSlotANewManagerTakesSupportsNoFanClubAnyMore()
    {
        await using var server = await TestServer.StartAsync();
        // Each new manager takes a computer-run club's slot, and that club is gone; a dozen hit some supporters.
        for (var founded = 0; founded < 12; founded++)
        {
            // One a minute, as no more than ten guests in ten minutes come from one address.
            server.Clock.Advance(TimeSpan.FromMinutes(1));
            // The client is disposed at the end of each round, so the connections do not pile up.
            using var client = await server.ConnectAsync();
            Assert.Equal(ResponseCode.SUCCEEDED, (await client.FoundAsync($"Club {founded}")).GetByte(0));
        }

        // Peek gives null for an id without a club, so an entry whose club is gone fails here.
        server.Running.Game.Run(world =>
            Assert.All(world.Table<FanSupport>().All, support => Assert.NotNull(world.Table<Club>().Peek(support.Id)))
        );
    }

    /// <summary>
    /// Compares the world list and one region's list with the table of fan clubs, then lets the
    /// manager's club win a league game and looks for the points in both its own and its fan club's
    /// figures.
    /// </summary>
    [Fact]
    public async Task TopListsHoldARegionOrTheWorldAndALeagueWinCountsForTheClubAndItsFanClub()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;

        var world = await client.AskAsync(TopList(RegionType.WORLD));
        // The region goes out as a number and comes back as text.
        Assert.Equal("29", world.GetString(NET.ResponseFansTopClubsInRegion.REGION));
        Assert.Equal(FanClubs.All.Count, world.GetObjects(NET.ResponseFansTopClubsInRegion.CLUBS_STATISTICS).Count());
        var canada = await client.AskAsync(TopList(RegionType.CANADA));
        // The comparison minds the order, so the region's fan clubs must come as they stand in the
        // table, without clubs from elsewhere.
        Assert.Equal(
            FanClubs.All.Where(club => club.Region == RegionType.CANADA).Select(club => club.Id),
            canada
                .GetObjects(NET.ResponseFansTopClubsInRegion.CLUBS_STATISTICS)
                .Select(club => club.GetString(NET.Fans.ClubStatistics.CLUB_ID))
        );

        var harriers = FanClubs.All[0].Id;
        await client.AskAsync(Support(clubId, harriers));
        // Finds the one fan club in a list and throws if it is missing. The lists passed in below
        // are for Canada, so the first fan club in the table has to belong to that region.
        int Total(BLXDatabase list) =>
            TotalOf(
                list.GetObjects(NET.ResponseFansTopClubsInRegion.CLUBS_STATISTICS)
                    .Single(club => club.GetString(NET.Fans.ClubStatistics.CLUB_ID) == harriers)
            );
        // Taken after the club has joined, so the later difference comes from the game alone.
        var before = Total(await client.AskAsync(TopList(RegionType.CANADA)));

        server.Running.Game.Run(world =>
        {
            // An opponent that supports another fan club, so that only the club's own win counts.
            var opponent = world
                .Table<Club>()
                .All.First(club => club.Id != clubId && world.Table<FanSupport>().Peek(club.Id)?.FanClubId != harriers)
                .Id;
            // The fixture is stored as finished and won by the home side before the event is
            // raised, because the event brings just the id and its handlers have to look up the
            // rest. The type is a ranked league game, the kind whose win is expected to count.
            world.Table<Fixture>()["fan-test"] = new Fixture
            {
                Id = "fan-test",
                GameType = GameType.RANKED_LEAGUE_GAME,
                Home = clubId,
                Guest = opponent,
                KickOff = world.Now,
                Round = 1,
                HomeWon = true,
                Finished = true,
            };
            world.Raise(new MatchFinished("fan-test"));
        });

        // The fan club gains the points of one win, no more, on top of what its supporters had.
        Assert.Equal(before + FanZoneFeature.WinPoints, Total(await client.AskAsync(TopList(RegionType.CANADA))));
        var info = await client.AskAsync(GetClub(clubId));
        // The manager's club started from zero, so its own points are exactly one win's.
        Assert.Equal(FanZoneFeature.WinPoints, info.GetInt32(ClubKey.CLIENT_FAN_RANKING_POINTS));
    }

    /// <summary>
    /// Works out the winners from the standings that a client sees, starts a new season in the
    /// world, and then compares titles and points with those of before.
    /// </summary>
    [Fact]
    public async Task ASeasonsEndGivesTheBestFanClubOfTheWorldAndOfEachRegionATitleAndTheNextSeasonStartsFromZero()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        await client.FoundAsync();
        // As with the total, -1 marks a missing figure, so the later check for 0 cannot be met by
        // an answer without statistics.
        int SeasonPoints(IBLXObject club) =>
            club.GetObject(NET.Fans.ClubStatistics.STATISTICS)?.GetInt32(StatisticsKey.SEASON_POINTS) ?? -1;
        var before = (await client.AskAsync(TopList(RegionType.WORLD)))
            .GetObjects(NET.ResponseFansTopClubsInRegion.CLUBS_STATISTICS)
            .Select(club => (Id: club.GetString(NET.Fans.ClubStatistics.CLUB_ID)!, Points: SeasonPoints(club)))
            .ToList();
        // On equal points MaxBy keeps the first club of the list, so the list's order settles a
        // tie here, and the server has to settle it the same way.
        var best = before.MaxBy(club => club.Points).Id;
        var regionBest = before
            .GroupBy(club => FanClubs.Find(club.Id)!.Region)
            .Select(region => region.MaxBy(club => club.Points).Id)
            .ToHashSet();
        // The titles are copied into tuples of numbers, so the later award cannot change them.
        var titlesBefore = server.Running.Game.Run(world =>
            world
                .Table<FanClubRecord>()
                .All.ToDictionary(record => record.Id, record => (record.WorldTitles, record.RegionalTitles))
        );

        server.Running.Game.Run(world =>
        {
            // The old season has to be read before its place in the table is overwritten, as the
            // new one takes its number, cycle and rounds from it.
            var last = Seasons.SeasonFeature.Current(world)!;
            world.Table<Seasons.Season>()[Seasons.Season.CurrentId] = new Seasons.Season
            {
                Number = last.Number + 1,
                Id = "next-season",
                Start = world.Now,
                FirstKickOff = world.Now,
                Cycle = last.Cycle,
                Rounds = last.Rounds,
            };
            // Raised after the new season is in place, so that handlers find it as the current
            // one.
            world.Raise(new Seasons.SeasonBegun(last.Number + 1));
        });

        var titles = server.Running.Game.Run(world =>
            world
                .Table<FanClubRecord>()
                .All.ToDictionary(record => record.Id, record => (record.WorldTitles, record.RegionalTitles))
        );
        // The best fan club of the world is also the best of its region and so gets both titles:
        // from 1 and 2 it would go to 2 and 3. Another region's best would go from 0 and 1 to 0
        // and 2, and the rest stay as they were. The lookup throws if a record exists now that was
        // not there before.
        Assert.All(
            titles,
            pair =>
                Assert.Equal(
                    (
                        titlesBefore[pair.Key].WorldTitles + (pair.Key == best ? 1 : 0),
                        titlesBefore[pair.Key].RegionalTitles + (regionBest.Contains(pair.Key) ? 1 : 0)
                    ),
                    pair.Value
                )
        );
        var after = (await client.AskAsync(TopList(RegionType.WORLD))).GetObjects(
            NET.ResponseFansTopClubsInRegion.CLUBS_STATISTICS
        );
        // The season points are back to zero for all fan clubs, and the statistics name the new
        // season.
        Assert.All(after, club => Assert.Equal(0, SeasonPoints(club)));
        Assert.All(
            after,
            club =>
                Assert.Equal(
                    "next-season",
                    club.GetObject(NET.Fans.ClubStatistics.STATISTICS)?.GetString(StatisticsKey.SEASON_ID)
                )
        );
    }

    /// <summary>
    /// Points are held as three sums, for all time, the season and the round. Adding to a new
    /// season or round restarts the sums that belong to it, and reading for another season or round
    /// shows those sums as zero.
    /// </summary>
    [Fact]
    public void PointsStartAnewInANewSeasonOrRoundAndStaleFiguresCountAsNone()
    {
        var points = new FanPoints();
        // Season and round are the same in both calls, so 30 and 5 add up to 35 in all three sums.
        points.Add("s1", 1, 1, 30);
        points.Add("s1", 1, 1, 5);
        Assert.Equal((35, 35, 35), (points.Points, points.SeasonPoints, points.RoundPoints));
        // Round 2 of the same season: the total and the season grow from 35 to 50, the round
        // starts again with 15.
        points.Add("s1", 2, 1, 15);
        Assert.Equal((50, 50, 15, 2), (points.Points, points.SeasonPoints, points.RoundPoints, points.Round));
        // A new season restarts the season and the round with 30, while the total goes on from 50
        // to 80.
        points.Add("s2", 1, 1, 30);
        Assert.Equal((80, 30, 30, 1), (points.Points, points.SeasonPoints, points.RoundPoints, points.Round));

        // The last points were for round 1 of this season, so asked for round 2 the season's 30
        // still hold and the round has none.
        var stale = points.Current("s2", 2);
        Assert.Equal((80, 30, 0), (stale.Points, stale.SeasonPoints, stale.RoundPoints));
        // The round number 1 matches the last one added, but it belonged to season s2. In s3 both
        // sums are therefore zero, and the result carries the season that was asked for.
        var gone = points.Current("s3", 1);
        Assert.Equal((80, 0, 0, "s3"), (gone.Points, gone.SeasonPoints, gone.RoundPoints, gone.SeasonId));
        // The same figures twice give 80 and 80.
        Assert.Equal(160, FanPoints.Sum([points, points], "s2", 1).Points);
    }

    /// <summary>
    /// Reads the odds feed over HTTP as an outside service would be read: first with another key,
    /// then with the server's own, and at last while the feed is switched off.
    /// </summary>
    [Fact]
    public async Task TheOddsFeedAnswersOnlyItsKeyListsBegunGamesFirstAndCanBeDown()
    {
        await using var server = await TestServer.StartAsync();
        var access = server.Running.Deployment.OddsFeed!;
        Assert.Matches("^[0-9A-F]{8}$", access.Key);
        // The text form of the access data must leave the key out, so that printing the object
        // does not show it.
        Assert.DoesNotContain(access.Key, access.ToString());
        using HttpClient http = new();
        // The keywords stay the same in all calls and the key alone varies, so a different status
        // comes from the key or from the feed's state.
        string Address(string key) => $"{access.BaseUrl}{OddsFeed.Path}?key={key}&keywords=ice-hockey,nhl&and=true";

        Assert.Equal(HttpStatusCode.Forbidden, (await http.GetAsync(Address("00000000"))).StatusCode);
        // GetStringAsync throws unless the answer is a success, so reaching the parser already
        // means that the key was accepted.
        var document = XDocument.Parse(await http.GetStringAsync(Address(access.Key)));
        var events = document.Root!.Elements("Event").ToList();
        Assert.Equal(OddsFeed.Games, events.Count);
        // The order counts: with 5 games of which 2 have started, the list would be true, true,
        // false, false, false.
        Assert.Equal(
            Enumerable.Range(0, OddsFeed.Games).Select(game => game < OddsFeed.Started ? "true" : "false"),
            events.Select(game => (string?)game.Attribute("started"))
        );
        foreach (var game in events)
        {
            // Each game has exactly one money-line market, as Single throws on none or several.
            var moneyLine = game.Descendants("Market")
                .Single(market => (string?)market.Attribute("cname") == "money-line");
            Assert.Equal("to-win", (string?)moneyLine.Attribute("type_cname"));
            // The outcomes are keyed by side. Two outcomes for the same side would throw here.
            var sides = moneyLine.Descendants("Outcome").ToDictionary(o => (string)o.Attribute("type_cname")!);
            // Decimal odds include the stake, so a price has to be above 1 to pay anything. The
            // invariant culture reads the point as a decimal separator on any machine.
            Assert.True(double.Parse((string)sides["home"].Attribute("price_dec")!, CultureInfo.InvariantCulture) > 1);
            Assert.True(double.Parse((string)sides["away"].Attribute("price_dec")!, CultureInfo.InvariantCulture) > 1);
            Assert.NotEqual(sides["home"].Element("Names")!.Value, sides["away"].Element("Names")!.Value);
        }

        // The right key is used again, so the 503 comes from the switch and not from the key.
        server.Running.OddsFeed.Up = false;
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync(Address(access.Key))).StatusCode);
    }

    /// <summary>
    /// Signs the odds sponsor, checks it in both the signing answer and the team answer, and then
    /// goes back.
    /// </summary>
    [Fact]
    public async Task TheOddsSponsorIsSignedWithItsLiveOddsEventsAndLeftForTheOwnSponsor()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        BLXDatabase Sign(byte id) =>
            new BLXDatabase(ClientRequests.SIGN_SPONSOR).Add(NET.RequestSignSponsor.SPONSOR_ID, id);
        // Reads the sponsor from the team answer, so the tests see what is kept for the club and
        // not just what the signing replied. Gives null if the answer has no sponsor information.
        async Task<byte?> TeamSponsorAsync() =>
            (await client.AskAsync(new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, clubId)))
                .GetObject(NET.ResponseTeam.SPONSOR_INFORMATION)
                ?.GetByte(NET.wSponsorInformation.SPONSOR_ID);

        Assert.Equal(ResponseCode.UNAVAILABLE, await client.CodeOfAsync(Sign(5)));
        var signed = await client.AskAsync(Sign(OddsSponsor.Id));
        Assert.Equal(OddsSponsor.Id, signed.GetByte(NET.wSponsorInformation.SPONSOR_ID));
        // The signing answer brings the sponsor's analytics events along, and one of them has to
        // be triggered at the live odds.
        Assert.Contains(
            signed.GetObjects(NET.wSponsorInformation.ANALYTICS_EVENTS),
            e => e.GetByte(NET.Analytics.Event.TRIGGER_LOCATION) == Protocol.Codes.Analytics.TriggerLocation.LIVE_ODDS
        );
        Assert.Equal(OddsSponsor.Id, await TeamSponsorAsync());

        // Signing nobody in particular goes back to the club's own sponsor.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(new BLXDatabase(ClientRequests.SIGN_SPONSOR)));
        Assert.NotEqual(OddsSponsor.Id, await TeamSponsorAsync());
    }

    /// <summary>
    /// Runs two servers side by side and gives an override to one of them, so a setting shared
    /// between servers would show up in the other's configuration.
    /// </summary>
    [Fact]
    public async Task ARegionsRemoteSettingIsLaidOverTheBalanceFilesForThatServerOnly()
    {
        await using var canadian = await TestServer.StartAsync();
        await using var other = await TestServer.StartAsync();
        // Set while the server is already running. The configuration fetched afterwards must
        // contain it, so no restart is needed.
        canadian.Running.ConfigurationOverrides["canadian_player"] = JsonSerializer.SerializeToElement(true);
        using HttpClient http = new();
        async Task<Dictionary<string, JsonElement>> ConfigurationAsync(TestServer server) =>
            JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
                await http.GetStringAsync(server.Running.Deployment.RemoteConfigurationUrl)
            )!;

        var overridden = await ConfigurationAsync(canadian);
        Assert.True(overridden["canadian_player"].GetBoolean());
        // A setting that was not overridden is still there, so the override is merged into the
        // configuration and does not replace it.
        Assert.True(overridden.ContainsKey("number_of_ads_per_day"));
        Assert.False((await ConfigurationAsync(other)).ContainsKey("canadian_player"));
    }
}
