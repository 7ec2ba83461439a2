using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Frostvane.LocalServer.Tests.Leagues;

public class CatchUpTests
{
    // Every kind of document in the world after a month away, as the catch-up wrote them before it was made fast: the
    // count and the first bytes of a digest over ids and bodies. Accounts hold a random salt and are left out.
    private static readonly Dictionary<string, string> AfterAMonth = new()
    {
        ["Appointment"] = "5 EEADCA8857D05EE6",
        ["Club"] = "186 6C870CCF858593D3",
        ["ClubChore"] = "1 3CE4BA8288FD73A2",
        ["ClubEconomy"] = "1 00BAC5DA0B0EABBE",
        ["ClubInventory"] = "1 31A124835E8C76C7",
        // With the count of claimed missions that the record has kept since; the month itself is unchanged.
        ["ClubObjectives"] = "1 9846C8CEEC115F1D",
        // With the season's games counted once each, as wins, overtime wins and losses; the month itself is unchanged.
        ["ClubSeasons"] = "1 903E8B9A09C7AF5D",
        ["FanCalendar"] = "1 146A281FA3EC3867",
        ["FanClubRecord"] = "24 80622E38DBE955DE",
        ["FanSupport"] = "185 9FFA8A5198437E1A",
        ["Fixture"] = "1901 234EB313B6D9B68D",
        ["GroupMembership"] = "148 D26372A385DB579D",
        ["InboxLetter"] = "20 DB48FFC3DD1B0556",
        ["LeagueHonours"] = "1 81231899F2017C03",
        ["OnboardingProgress"] = "1 8951BD10347544CD",
        ["PlayerStatistics"] = "21 4243759CBA692C31",
        ["Season"] = "1 5B839BF16870EF78",
        ["SocialGroup"] = "12 51D869B1BED9D346",
        // With the cups' overtime wins kept in place of their overtime games.
        ["Standing"] = "186 455801C039BCF905",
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
