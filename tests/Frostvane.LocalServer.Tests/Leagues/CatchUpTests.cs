using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Frostvane.LocalServer.Hosting;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.LocalServer.Tests.Leagues;

public class CatchUpTests
{
    // Every kind of document in the world after a month away, as the catch-up wrote them once each game rolled dice of
    // its own and each start the world's: the count and the first bytes of a digest over ids and bodies. Accounts hold
    // a random salt and are left out.
    private static readonly Dictionary<string, string> AfterAMonth = new()
    {
        ["Appointment"] = "5 4964A6E2531FBF78",
        ["Club"] = "186 0BACC79F11DF6A15",
        ["ClubChore"] = "1 3CE4BA8288FD73A2",
        ["ClubEconomy"] = "1 D0F46BF007FC1DE1",
        ["ClubInventory"] = "1 31A124835E8C76C7",
        ["ClubObjectives"] = "1 B657124042602FCF",
        // With the season's games counted once each, as wins, overtime wins and losses.
        ["ClubSeasons"] = "1 F53BE64652E9D856",
        ["FanCalendar"] = "1 86BD2B431977F557",
        ["FanClubRecord"] = "24 4735139B98504BDB",
        ["FanSupport"] = "185 34398D7A000E017B",
        ["Fixture"] = "1901 22AD3041FDE4F024",
        ["GroupMembership"] = "148 D26372A385DB579D",
        ["InboxLetter"] = "20 0D9E8435D0A453D5",
        ["LeagueHonours"] = "1 1ECF24E604A229BB",
        ["OnboardingProgress"] = "1 8951BD10347544CD",
        ["PlayerStatistics"] = "21 68C6029096B4FB29",
        ["Season"] = "1 B7507734A32EDC3E",
        ["SocialGroup"] = "12 51D869B1BED9D346",
        // With the cups' overtime wins kept in place of their overtime games.
        ["Standing"] = "186 9FB7E2A26683A846",
        ["WorldDice"] = "1 6EE5EBDA385F4B16",
    };

    [Fact]
    public async Task AMonthCaughtUpWritesTheSameWorldForTheSameSeed()
    {
        await using var server = await TestServer.StartAsync();
        using (var client = await server.ConnectAsync())
            await client.FoundAsync();
        await server.RestartAsync(TimeSpan.FromDays(30));
        await server.StopAsync();

        var digests = Digests(Path.Combine(server.Options.DataFolder, "world.db"));
        digests.Remove("Account");
        Assert.Equal(AfterAMonth.OrderBy(kind => kind.Key), digests.OrderBy(kind => kind.Key));
    }

    // The desktop hands each start fresh dice: copies of a world, one running while its club's first game is played and
    // two started at different moments after, each with other dice, must still play every game that they all played
    // alike, that one first; also copies of a world that was made before it kept its dice.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task CopiesOfAWorldPlayedLiveOrCaughtUpAtDifferentMomentsPlayTheSameGames(bool diceKept)
    {
        await using var server = await TestServer.StartAsync();
        string clubId;
        using (var client = await server.ConnectAsync())
            clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        await server.StopAsync();

        var world = Path.Combine(server.Options.DataFolder, "world.db");
        if (!diceKept)
        {
            using var connection = new SqliteConnection($"Data Source={world};Pooling=False");
            connection.Open();
            using var forget = connection.CreateCommand();
            forget.CommandText = "DELETE FROM documents WHERE kind = 'WorldDice'";
            Assert.Equal(1, forget.ExecuteNonQuery());
        }
        var first = Games(world)
            .Where(game => game is { League: true, Finished: false } && game.Involves(clubId))
            .MinBy(game => game.KickOff)!;
        // One copy runs while the game is played, two start once it is long over; the first two stop at one moment.
        var day = TimeSpan.FromHours(20);
        List<Dictionary<string, Game>> copies = [];
        foreach (
            var (start, end, dice) in new[]
            {
                (-TimeSpan.FromMinutes(1), day, 4),
                (day, day, 2),
                (TimeSpan.FromDays(3), TimeSpan.FromDays(3), 3),
            }
        )
        {
            var folder = Directory.CreateTempSubdirectory("frostvane-copy-");
            try
            {
                File.Copy(world, Path.Combine(folder.FullName, "world.db"));
                var clock = new FakeTimeProvider(new DateTimeOffset(first.KickOff + start, TimeSpan.Zero));
                var options = server.Options with
                {
                    DataFolder = folder.FullName,
                    Time = clock,
                    Random = new Random(dice),
                };
                await using (var copy = await LocalDeployment.StartAsync(options))
                {
                    if (start != end)
                    {
                        clock.Advance(TimeSpan.FromMinutes(2));
                        Assert.True(
                            copy.Game.Run(w => w.Table<Fixture>()[first.Id] is { Started: true, Finished: false })
                        );
                        clock.SetUtcNow(new DateTimeOffset(first.KickOff + end, TimeSpan.Zero));
                        copy.Game.Run(_ => { });
                    }
                }
                copies.Add(Games(Path.Combine(folder.FullName, "world.db")).ToDictionary(game => game.Id));
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }

        var (live, early, late) = (copies[0], copies[1], copies[2]);
        Assert.Equal(early.Values.OrderBy(game => game.Id), live.Values.OrderBy(game => game.Id));
        // The later copy has dropped the older games that nobody watched from its tables.
        Assert.True(early[first.Id].Finished);
        Assert.Equal(early[first.Id], late[first.Id]);
        var played = early.Values.Where(game => game.Finished && late.ContainsKey(game.Id)).ToList();
        Assert.True(played.Count >= 10, $"{played.Count} games played in both");
        Assert.All(played, game => Assert.Equal(game, late[game.Id]));
    }

    private sealed record Game(
        string Id,
        string Home,
        string Guest,
        DateTime KickOff,
        bool League,
        bool Finished,
        int HomeGoals,
        int GuestGoals,
        int Decision
    )
    {
        public bool Involves(string clubId) => Home == clubId || Guest == clubId;
    }

    private static List<Game> Games(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, body FROM documents WHERE kind = 'Fixture' AND body IS NOT NULL";
        using var reader = command.ExecuteReader();
        List<Game> games = [];
        while (reader.Read())
        {
            var body = JsonDocument.Parse((byte[])reader.GetValue(1)).RootElement;
            int Number(string name) => body.TryGetProperty(name, out var value) ? value.GetInt32() : 0;
            games.Add(
                new(
                    reader.GetString(0),
                    body.GetProperty("Home").GetString()!,
                    body.GetProperty("Guest").GetString()!,
                    body.GetProperty("KickOff").GetDateTime(),
                    Number("GameType") == GameType.RANKED_LEAGUE_GAME && Number("Round") > 0,
                    body.TryGetProperty("Finished", out var finished) && finished.GetBoolean(),
                    Number("HomeGoals"),
                    Number("GuestGoals"),
                    Number("Decision")
                )
            );
        }
        return games;
    }

    private static Dictionary<string, string> Digests(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT kind, id, body FROM documents ORDER BY kind, id";
        using var reader = command.ExecuteReader();
        Dictionary<string, (IncrementalHash Hash, int Count)> kinds = [];
        while (reader.Read())
        {
            var kind = reader.GetString(0);
            var (hash, count) = kinds.GetValueOrDefault(
                kind,
                (IncrementalHash.CreateHash(HashAlgorithmName.SHA256), 0)
            );
            hash.AppendData(Encoding.UTF8.GetBytes(reader.GetString(1)));
            hash.AppendData(reader.IsDBNull(2) ? [] : (byte[])reader.GetValue(2));
            kinds[kind] = (hash, count + 1);
        }
        return kinds.ToDictionary(
            kind => kind.Key,
            kind => $"{kind.Value.Count} {Convert.ToHexString(kind.Value.Hash.GetHashAndReset())[..16]}"
        );
    }
}
