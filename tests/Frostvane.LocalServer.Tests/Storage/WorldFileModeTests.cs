using Frostvane.LocalServer.Hosting;

namespace Frostvane.LocalServer.Tests.Storage;

/// <summary>The world holds password and token digests: none of its files is for other users' eyes.</summary>
public class WorldFileModeTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public async Task EveryFileOfTheWorldIsTheOwnersOnlyAlsoInAFolderThatWasThere()
    {
        if (OperatingSystem.IsWindows())
            return;
        // A folder that the player made, as the system makes it, with a world that an older server left readable.
        var folder = Directory.CreateTempSubdirectory("frostvane-modes-");
        try
        {
            File.SetUnixFileMode(folder.FullName, (UnixFileMode)0b111_101_101);
            var options = new ServerOptions(folder.FullName);
            await using (var first = await LocalDeployment.StartAsync(options))
                AssertOwnerOnly(folder.FullName);
            var world = Path.Combine(folder.FullName, "world.db");
            File.SetUnixFileMode(world, (UnixFileMode)0b110_100_100);
            File.WriteAllBytes(world + "-wal.damaged", []);
            File.SetUnixFileMode(world + "-wal.damaged", (UnixFileMode)0b110_100_100);

            await using var second = await LocalDeployment.StartAsync(options);
            second.Game.Run(world => world.NewId());

            AssertOwnerOnly(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void AssertOwnerOnly(string folder)
    {
        var files = Directory.GetFiles(folder, "world.db*");
        Assert.Contains(files, file => file.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Contains(files, file => file.EndsWith("-shm", StringComparison.Ordinal));
        Assert.All(files, file => Assert.Equal(OwnerOnly, File.GetUnixFileMode(file)));
    }
}
