using System.Security.Cryptography;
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
            // SQLite would take these for a new world, and the old one would be gone.
            "empty",
            "random bytes",
            "another program's SQLite file",
            // Closing a connection that found it damaged would merge the log into it.
            "truncated, with a write-ahead log beside it",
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
        if (damage == "truncated, with a write-ahead log beside it")
        {
            File.WriteAllBytes(world + "-wal", LogOfChanges(world));
            damage = "truncated";
        }
        if (damage is "empty" or "random bytes")
        {
            File.WriteAllBytes(world, damage == "empty" ? [] : RandomNumberGenerator.GetBytes(5000));
            return;
        }
        if (damage == "another program's SQLite file")
        {
            File.Delete(world);
            using var other = new SqliteConnection($"Data Source={world};Pooling=False");
            other.Open();
            using var create = other.CreateCommand();
            create.CommandText = "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine')";
            create.ExecuteNonQuery();
            return;
        }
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

    /// <summary>A write-ahead log of a few committed changes to the world, as a killed server leaves it.</summary>
    private static byte[] LogOfChanges(string world)
    {
        using var connection = new SqliteConnection($"Data Source={world};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_autocheckpoint = 0";
        command.ExecuteNonQuery();
        for (var change = 0; change < 5; change++)
        {
            command.CommandText = $"INSERT INTO documents VALUES ('Note', 'n{change}', '{{}}')";
            command.ExecuteNonQuery();
        }
        // Read while the connection is open: its closing would merge the log into the file and delete it.
        using var log = new FileStream(world + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[log.Length];
        log.ReadExactly(bytes);
        return bytes;
    }

    [Fact]
    public async Task ALogThatBreaksOffBeforeCommittedChangesIsReportedAndKept()
    {
        await using var server = await TestServer.StartAsync();
        using (var client = await server.ConnectAsync())
            await client.FoundAsync("Kept Club");
        await server.StopAsync();
        var world = Path.Combine(server.Options.DataFolder, "world.db");
        var log = LogOfChanges(world);
        // Random bytes in the first change's page: SQLite would drop that change and every one after it.
        RandomNumberGenerator.Fill(log.AsSpan(32 + 24 + 100, 64));
        File.WriteAllBytes(world + "-wal", log);
        var before = Snapshot(server.Options.DataFolder);

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => server.RestartAsync());

        Assert.Contains(world, refused.Message);
        Assert.Contains("write-ahead log breaks off", refused.Message);
        var kept = world + "-wal.damaged";
        Assert.Contains(kept, refused.Message);
        Assert.Equal(log, File.ReadAllBytes(kept));
        before[Path.GetFileName(kept)] = Convert.ToHexString(log);
        Assert.Equal(before, Snapshot(server.Options.DataFolder));
    }

    [Theory]
    [InlineData("whole", 5)]
    // A server killed in the middle of writing a change leaves it unfinished, and it was never answered.
    [InlineData("cut inside its last change", 4)]
    public async Task ALogThatSqliteCanApplyWholeOpensWithEveryChange(string log, int notes)
    {
        await using var server = await TestServer.StartAsync();
        await server.StopAsync();
        var world = Path.Combine(server.Options.DataFolder, "world.db");
        var bytes = LogOfChanges(world);
        File.WriteAllBytes(world + "-wal", log == "whole" ? bytes : bytes[..^100]);

        await server.RestartAsync();

        await server.StopAsync();
        using var connection = new SqliteConnection($"Data Source={world};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM documents WHERE kind = 'Note'";
        Assert.Equal((long)notes, count.ExecuteScalar());
    }

    // The world file and whatever SQLite keeps beside it, by name and content; not the index of the log in shared
    // memory, which SQLite makes anew from the log.
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory
            .EnumerateFiles(folder, "world.db*")
            .Where(path => !path.EndsWith("-shm", StringComparison.Ordinal))
            .ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(File.ReadAllBytes(path)));
}
