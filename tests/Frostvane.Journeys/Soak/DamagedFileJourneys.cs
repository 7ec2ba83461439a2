using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Soak;

/// <summary>Whatever the device's own files hold after a crash or a bad disk, the game still starts.</summary>
public class DamagedFileJourneys
{
    private static readonly byte[][] Damages =
    [
        [],
        [0x7B, 0x22, 0xFF, 0x00],
        [.. Enumerable.Repeat((byte)'x', 3000)],
    ];

    public static TheoryData<string> Kinds => ["settings", "cards", "cache", "credentials", "keys"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task ADamagedFileOfTheDeviceNeverStopsALaunch(string kind)
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("LEAGUE MATCH");
        await game.PlayAsync(3);
        if (kind == "cards")
        {
            // A dismissed card is what the club's card file keeps.
            await game.TapAsync(game.Shows("ARENA") ? "ArenaCardDismiss" : "BuildingCardDismiss");
            await game.PlayAsync(3);
        }

        for (var round = 0; round < Damages.Length; round++)
        {
            List<string> damaged = [];
            await game.RestartAsync(whileAway: () => damaged = Damage(game, kind, Damages[round]));
            Assert.NotEmpty(damaged);
            if (kind is "credentials" or "settings" or "keys")
            {
                // The session or the name of the account is gone with its file: the player logs in again.
                await game.WaitForTextAsync("I HAVE AN ACCOUNT");
                await game.LogInAsync();
            }
            await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), $"home after damage to {kind}");
            await game.WaitForTextAsync("LEAGUE MATCH");
        }
        if (kind == "cache")
        {
            // A damaged sidecar is told at the error level, and the content map starts empty.
            const string told = "SyncManager: TryLoadMetaDataFromDiskAsync Exception:";
            Assert.Contains(game.Errors, error => error.Contains(told, StringComparison.Ordinal));
            game.ForgetErrors(told);
        }
        await game.ShotAsync($"soak/home-after-damaged-{kind}");

        // What the game wrote in place of the damaged files is sound: the next start goes home by itself.
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), $"home on the start after damage to {kind}");
    }

    // Overwrites the files of that kind, and gives their paths.
    private static List<string> Damage(Game game, string kind, byte[] damage)
    {
        var files = Directory
            .EnumerateFiles(game.DeviceFolder, "*", SearchOption.AllDirectories)
            .Where(path =>
                kind switch
                {
                    "settings" => Path.GetFileName(path) == "settings.json",
                    "cards" => Path.GetFileName(path).StartsWith(game.ClubId!, StringComparison.Ordinal),
                    "credentials" => Path.GetFileName(path) == "credentials.json",
                    "keys" => Path.GetFileName(Path.GetDirectoryName(path)) == "keys",
                    _ => Path.GetExtension(path) is ".blx" or ".meta" or ".bin" or ".png" or ".jpg",
                }
            )
            .ToList();
        foreach (var file in files)
            File.WriteAllBytes(file, damage);
        return files;
    }
}
