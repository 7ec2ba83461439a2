using System.Net;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;

namespace Frostvane.LocalServer.Tests.Leagues;

/// <summary>A world that managers fill makes room for the next, and no one machine fills it in a hurry.</summary>
public class FullWorldTests
{
    // The guest sign-up's answer, on a session of the server's own from that address.
    private static byte? Found(GameServer game, string address, string clubName)
    {
        var session = game.Open(IPAddress.Parse(address));
        try
        {
            game.Receive(session, WireClient.Founding(clubName));
            while (session.Outgoing.TryRead(out var frame))
            {
                var answer = new BLXDatabase(frame);
                if (answer.DatabaseIdentifier == ServerMessageType.TEMP_SIGNUP)
                    return answer.GetByte(NET.Default.RESPONSE_CODE);
            }
            return null;
        }
        finally
        {
            game.Closed(session);
        }
    }

    [Fact]
    public async Task TheTwoHundredthGuestIsAdmittedAndTheAddedDivisionsPlayTheRestOfTheSeason()
    {
        await using var server = await TestServer.StartAsync();
        var game = server.Running.Game;
        // Two hours on, the season's first round has been played.
        server.Clock.Advance(TimeSpan.FromHours(2));

        // From two hundred machines, more managers than the world has clubs, as many a minute as the world admits.
        List<byte?> codes = [];
        for (var guest = 0; guest < 200; guest++)
        {
            if (guest % 30 == 0 && guest > 0)
                server.Clock.Advance(TimeSpan.FromMinutes(1));
            codes.Add(Found(game, $"10.0.{guest / 100}.{guest % 100 + 1}", $"Guest Club {guest}"));
        }

        Assert.All(codes, code => Assert.Equal(ResponseCode.SUCCEEDED, code));
        game.Run(world =>
        {
            var balance = LeagueBalance.Standard;
            var lowest = balance.Lowest;
            var divisions = LeagueTables.Divisions(world, lowest);
            Assert.True(divisions > lowest.Divisions, $"{divisions} divisions");
            Assert.All(
                Enumerable.Range(0, divisions),
                division => Assert.Equal(balance.PoolSize, LeagueTables.Division(world, lowest.Id, division).Count)
            );
            Assert.True(world.Table<Standing>().All.Count(s => !s.Managed) >= balance.PoolSize);

            // The added divisions play the rounds still to come, and nobody watches the one gone by.
            var season = Seasons.SeasonFeature.Current(world)!;
            var added = world
                .Table<Fixture>()
                .All.Where(f => f.Season == season.Number && f.LeagueId == lowest.Id && f.Division >= lowest.Divisions)
                .ToList();
            Assert.Equal(
                Enumerable.Range(2, season.Rounds - 1).Select(round => (byte)round),
                added.Select(f => f.Round).Distinct().Order()
            );
            Assert.All(added, f => Assert.True(f.KickOff >= world.Now));

            // Nobody goes down from the lowest league, however long its table has grown.
            Assert.Equal(
                LeagueTables.Members(world, lowest.Id).Count() + 1,
                LeagueTables.RelegationLine(world, balance, lowest, 0)
            );
        });
    }

    [Fact]
    public async Task GuestsFromOneAddressAreLimitedWithACodeOfTheirOwnAndOthersAreNot()
    {
        await using var server = await TestServer.StartAsync();
        var game = server.Running.Game;
        const string flooding = "10.1.0.1";

        // A name refused as profane is no club, and does not count.
        Assert.Equal(NET.ResponseTempSignup.ResponseCode.PROFANITY_DETECTED, Found(game, flooding, "Bastard"));
        var codes = Enumerable.Range(0, 11).Select(guest => Found(game, flooding, $"Flood Club {guest}")).ToList();
        Assert.All(codes[..10], code => Assert.Equal(ResponseCode.SUCCEEDED, code));
        Assert.Equal(ResponseCode.UNAVAILABLE, codes[10]);
        Assert.Equal(ResponseCode.SUCCEEDED, Found(game, "10.1.0.2", "Neighbour Club"));

        server.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(ResponseCode.SUCCEEDED, Found(game, flooding, "Patient Club"));
    }
}
