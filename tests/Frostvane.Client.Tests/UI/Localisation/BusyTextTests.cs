/*
 * Checks that LoadingSpinner.BusyText turns the English lock texts into Swedish, using the bundled
 * language files and not made-up ones. Each test first starts the fixture in sv-SE, because
 * BusyText takes only the text and no language. One test walks the whole "busy" table, the other
 * pins single texts.
 */
using System.Text.Json;
using Frostvane.Client.UI.Loading;

namespace Frostvane.Client.Tests.UI.Localisation;

/// <summary>
/// The requests write their lock texts in English; the spinner shows each in the selected language, found under the
/// key that the text itself gives.
/// </summary>
public sealed class BusyTextTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own stage and
    /// its own selected language.
    /// </summary>
    private readonly TranslationFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryLockTextOfTheGameShowsInSwedishAndAnUnknownOneAsItStands()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "lang");
        var english = Busy(Path.Combine(folder, "en", "general.json"));
        var swedish = Busy(Path.Combine(folder, "sv", "general.json"));
        game.Start("sv-SE", folder);

        // Assert.All passes on an empty collection, so a minimum count guards against a table that
        // was not read.
        Assert.True(english.Count > 90, $"only {english.Count} lock texts were read");
        // The English value goes in and the Swedish value under the same key must come out; a key
        // missing in Swedish throws and fails the test.
        Assert.All(english, pair => Assert.Equal(swedish[pair.Key], LoadingSpinner.BusyText(pair.Value)));
        Assert.Equal("Byter kedjor", LoadingSpinner.BusyText("Change Lineup"));
        Assert.Equal("RADERAR KONTO", LoadingSpinner.BusyText("DELETE ACCOUNT"));
        Assert.Equal("Some new request", LoadingSpinner.BusyText("Some new request"));
    }

    [Theory]
    [InlineData("Change strategy", "Byter taktik")]
    [InlineData("Challenge login info", "Cupinformation")]
    [InlineData("FANS GET CLUB", "HÄMTAR SUPPORTERKLUBB")]
    [InlineData("FANS GET CLUB NAME LIST", "HÄMTAR KLUBBNAMN")]
    [InlineData("FANS GET CLUB NAME LIST WITH LIST", "HÄMTAR KLUBBNAMN")]
    [InlineData("Validate third party login", "Kontrollerar inloggningen")]
    public void TheLockTextsOfTacticsFanClubsChallengesAndOutsideLoginsShowInSwedish(string lockText, string shown)
    {
        game.Start("sv-SE", Path.Combine(AppContext.BaseDirectory, "assets", "lang"));

        Assert.Equal(shown, LoadingSpinner.BusyText(lockText));
    }

    /// <summary>
    /// The values are copied into strings before the document is disposed, as its elements cannot
    /// be read afterwards.
    /// </summary>
    private static Dictionary<string, string> Busy(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        return document
            .RootElement.GetProperty("busy")
            .EnumerateObject()
            .ToDictionary(property => property.Name, property => property.Value.GetString()!);
    }
}
