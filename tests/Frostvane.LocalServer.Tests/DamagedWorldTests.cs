using Frostvane.LocalServer.Hosting;
using Microsoft.Data.Sqlite;

namespace Frostvane.LocalServer.Tests;

/// <summary>However the world file is damaged, the server says so plainly and leaves every byte of it alone.</summary>
public class DamagedWorldTests
{
    public static TheoryData<string> Damages =>
        [
            "truncated",
            "a document that is not JSON",
            "a document of the wrong shape",
            // The kind that the server reads ahead first, on a worker of its own, while the rest is read.
            "the last kind's first document, not JSON",
        ];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ADamagedWorldIsNamedInTheMessageAndKeptAsItWas(string damage)
    {
        await using var server = await TestServer.StartAsync();
        // A world with a club in it, so that its documents are read at the start.
        using (var client = await server.ConnectAsync())
            await client.FoundAsync("Kept Club");
        await server.StopAsync();
        var world = Path.Combine(server.Options.DataFolder, "world.db");
        Damage(world, damage);
        var before = Snapshot(server.Options.DataFolder);

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => server.RestartAsync());

        Assert.Contains(world, refused.Message);
        Assert.Contains("damaged", refused.Message);
        Assert.Equal(before, Snapshot(server.Options.DataFolder));
    }

    private static void Damage(string world, string damage)
    {
        if (damage == "truncated")
        {
            var bytes = File.ReadAllBytes(world);
            File.WriteAllBytes(world, bytes[..(bytes.Length / 3)]);
            return;
        }

        using var connection = new SqliteConnection($"Data Source={world};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = damage.StartsWith("the last kind", StringComparison.Ordinal)
            ? "UPDATE documents SET body = $body WHERE rowid = "
                + "(SELECT max(first) FROM (SELECT min(rowid) AS first FROM documents GROUP BY kind))"
            : "UPDATE documents SET body = $body WHERE rowid = (SELECT rowid FROM documents WHERE kind = 'Club' LIMIT 1)";
        command.Parameters.AddWithValue(
            "$body",
            damage.EndsWith("not JSON", StringComparison.Ordinal)
                ? new byte[] { 0x7B, 0xFF, 0x00 }
                : "[1, 2, 3]"u8.ToArray()
        );
        Assert.Equal(1, command.ExecuteNonQuery());
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        checkpoint.ExecuteNonQuery();
    }

    // The world file and whatever SQLite keeps beside it, by name and content.
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory
            .EnumerateFiles(folder, "world.db*")
            .ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(File.ReadAllBytes(path)));
}
