/*
 * Checks that settings survive a round trip through their file, and what happens when the file is
 * damaged or cannot be written. Each test has a temporary folder of its own, deleted afterwards.
 * Values are read back through a second StoredSettings, so they come from the disk and not from
 * the first one's memory.
 */
using Frostvane.Engine.Storage;

namespace Frostvane.Engine.Tests.Storage;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    private string FilePath => Path.Combine(_folder.FullName, "settings.json");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void SavedValuesComeBackWithTheirKinds()
    {
        var settings = new StoredSettings(FilePath);
        settings.SetString("name", "7");
        settings.SetInt("count", -7);
        settings.SetInt("gone", 1);
        settings.DeleteKey("gone");
        Assert.True(settings.Save());

        var read = new StoredSettings(FilePath);
        // The name was stored as text, so GetInt gives the fallback 3 and does not parse the "7".
        Assert.Equal(
            ("7", -7, 3, false),
            (read.GetString("name"), read.GetInt("count"), read.GetInt("name", 3), read.HasKey("gone"))
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"a": 1, "b": 1.5}""")]
    public void ADamagedFileIsSetAside(string text)
    {
        File.WriteAllText(FilePath, text);
        var warnings = new List<string>();

        // One unusable value condemns the whole file: in the last case "a" is a plain 1, yet it is
        // dropped with "b".
        Assert.False(new StoredSettings(FilePath, warnings.Add).HasKey("a"));
        Assert.Single(warnings);
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void ARefusedSaveKeepsTheChangesAndSaysWhy()
    {
        // The settings file's folder is a plain file, so the disk refuses every write.
        var blocker = Path.Combine(_folder.FullName, "blocked");
        File.WriteAllText(blocker, "");
        var settings = new StoredSettings(Path.Combine(blocker, "settings.json"));
        settings.SetString("name", "7");

        Assert.False(settings.TrySave(out var failure));
        Assert.IsAssignableFrom<IOException>(failure);
        Assert.False(settings.Save());

        File.Delete(blocker);
        // Nothing is set again before this save, so the value must have been kept through the
        // refused ones. The folder is gone along with the blocker, so saving has to create it.
        Assert.True(settings.TrySave(out failure));
        Assert.Null(failure);
        Assert.Equal("7", new StoredSettings(Path.Combine(blocker, "settings.json")).GetString("name"));
    }
}
