/*
 * Covers how JSON language files become texts by key, how the language is chosen and stored, and
 * how texts, server names and numbers are then read. Most tests write small files into language
 * folders through `game`, call Start, and query the Translation it returns. Files and any stored
 * code have to be in place before Start, because loading and choosing happen there. One test reads
 * the bundled language files instead, and the last one drives the settings' flag switch on the
 * fixture's stage.
 */
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Tests.UI.Localisation;

public sealed class TranslationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so files and stored settings
    /// never pass from one case to the next.
    /// </summary>
    private readonly TranslationFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FilesFlattenToDottedKeysAndTheFirstTextOfAKeyWins()
    {
        // Nested objects join their names with dots, and numbers and booleans turn into text. The
        // literal key "x.y" and the nested x, y both flatten to "x.y", and the earlier "dotted"
        // stays. Likewise "Later" in b.json loses to "Yes", while the new key general.no is added.
        game.File(
                "en",
                "a.json",
                """{"general": {"yes": "Yes", "n": 3, "on": true}, "top": "Top", "x.y": "dotted", "x": {"y": "nested"}}"""
            )
            .File("en", "b.json", """{"general": {"yes": "Later", "no": "No"}}""");
        var translation = game.Start();

        Assert.Equal(
            ["Yes", "No", "3", "true", "Top", "dotted"],
            new[] { "general.yes", "general.no", "general.n", "general.on", "top", "x.y" }.Select(translation.GetString)
        );
    }

    [Fact]
    public void ServerNamesShowInTheChosenLanguageAndNumbersAsInEnglish()
    {
        game.File("en", "a.json", """{"names": {"starter_pack": "Starter Pack", "all_star_pack": "All-Star Pack"}}""")
            .File("sv", "a.json", """{"names": {"starter_pack": "Startpaket", "all_star_pack": "All-star-paket"}}""");
        game.Start("sv-SE");

        // " All-Star  Pack" still finds all_star_pack, so stray spaces and the hyphen don't matter
        // to the lookup. A name without a key comes back unchanged and null gives an empty text.
        // The number keeps its English comma although Swedish is selected.
        Assert.Equal(
            ["Startpaket", "All-star-paket", "Frozen Pond Club", "", "3,000"],
            [
                ServerNames.Of("Starter Pack"),
                ServerNames.Of(" All-Star  Pack"),
                ServerNames.Of("Frozen Pond Club"),
                ServerNames.Of(null),
                Frostvane.Client.Runtime.EngineUtilities.GetGroupedNumber(3000),
            ]
        );
    }

    [Fact]
    public void AMissingKeyShowsItselfOrTheDefault()
    {
        game.File("en", "a.json", """{"a": "A"}""");
        var translation = game.Start();

        // The default is used only when the key is missing: "a" has a text, so "Fallback" is
        // ignored there.
        Assert.Equal(
            ("missing.key", "Fallback", "A"),
            (
                translation.GetString("missing.key"),
                translation.GetString("missing.key", "Fallback"),
                translation.GetString("a", "Fallback")
            )
        );
    }

    // The dictionary holds the selected language's texts only: a text that it lacks shows the key or the default,
    // never the English text.
    [Fact]
    public void ADamagedFileOrAMissingTextShowsTheKeyNotEnglish()
    {
        var errors = new List<string>();
        // The event is static, so the finally block has to take the handler off again, or later
        // errors from other tests would land in this list. A second `errors.Add` delegate equals
        // the first, which lets Desubscribe find it.
        Net.Logging.Debug.LogErrorEvent.Subscribe(errors.Add);
        try
        {
            // The German a.json lacks its closing brace, so "hello" is lost with it, while b.json
            // beside it still loads. "only" exists in English alone and therefore shows its key.
            game.File("en", "a.json", """{"hello": "Hello", "bye": "Bye"}""")
                .File("en", "b.json", """{"only": "English only"}""")
                .File("de", "a.json", """{"hello": "Hallo" """)
                .File("de", "b.json", """{"bye": "Tschüss"}""");
            var translation = game.Start("de-DE");

            // A damaged file does not cost the language its selection.
            Assert.Equal("de-DE", translation.selectedLanguage?.code);
            Assert.Equal(
                ["hello", "Tschüss", "only", "Fallback"],
                [
                    .. new[] { "hello", "bye", "only" }.Select(translation.GetString),
                    translation.GetString("only", "Fallback"),
                ]
            );
            Assert.Contains(
                errors,
                error => error.Contains("[Translation] Error in JSON parsing!\n", StringComparison.Ordinal)
            );
        }
        finally
        {
            Net.Logging.Debug.LogErrorEvent.Desubscribe(errors.Add);
        }
    }

    [Fact]
    public void PlaceholdersAreReplacedInTheOrderGiven()
    {
        game.File("en", "a.json", """{"t": "%{a} and %{a}, %{b}"}""");
        var translation = game.Start();

        // The first pair replaces both %{a}, so the second pair for "a" finds nothing left to
        // replace.
        Assert.Equal("1 and 1, 2", translation.GetString("t", ("a", "1"), ("a", "9"), ("b", "2")));
        // An inserted value is open to later pairs: "a" puts in %{b}, which the pair for "b" then
        // turns into "x".
        Assert.Equal("x and x, x", translation.GetString("t", ("a", "%{b}"), ("b", "x")));
        // A null value inserts nothing, and a placeholder without a pair stays in the text as
        // written.
        Assert.Equal(" and , %{b}", translation.GetString("t", ("a", null)));
    }

    [Fact]
    public void AStoredOverrideWinsOverTheFile()
    {
        game.File("en", "a.json", """{"a": "A"}""");
        var translation = game.Start();

        translation.SetUpdatedString(translation.selectedLanguage!, "a", "Changed");
        Assert.Equal("Changed", translation.GetString("a"));
        // Removing the override brings the file's text back, so the override must not overwrite
        // it.
        translation.RemoveUpdatedString(translation.selectedLanguage!, "a");
        Assert.Equal("A", translation.GetString("a"));
    }

    /// <summary>
    /// The rows in turn: nothing stored takes the device's language; a device language without a
    /// folder falls back to en-US; a stored code beats the device; an unknown stored code counts as
    /// none.
    /// </summary>
    [Theory]
    [InlineData(null, "de-DE", "de-DE")]
    [InlineData(null, "ja-JP", "en-US")]
    [InlineData("en-US", "de-DE", "en-US")]
    [InlineData("xx", "de-DE", "de-DE")]
    public void TheLanguageComesFromTheStoredCodeElseFromTheDevice(string? stored, string device, string chosen)
    {
        game.File("en", "a.json", "{}").File("de", "a.json", "{}");
        if (stored is not null)
        {
            game.Stored.SetString(Translation.SELECTED_LANGUAGE_KEY, stored);
        }

        var translation = game.Start(device);

        // The choice is also written back, so in the last row the unknown "xx" is replaced by
        // "de-DE" in the settings.
        Assert.Equal(
            (chosen, chosen),
            (translation.selectedLanguage?.code, game.Stored.GetString(Translation.SELECTED_LANGUAGE_KEY))
        );
        Assert.True(Translation.InstanceAsync().IsCompletedSuccessfully);
    }

    [Fact]
    public async Task OnlyARealChangeOfLanguageWakesItsWaiters()
    {
        game.File("en", "a.json", """{"a": "A"}""").File("de", "a.json", """{"a": "Ä"}""");
        var translation = game.Start();
        var change = translation.OnLanguageChangedAsync();

        // Setting the language that is already selected must leave the waiting task pending.
        translation.SetLanguage(game.Language("en-US"));
        Assert.False(change.IsCompleted);
        translation.SetLanguage(game.Language("de-DE"));

        Assert.True(change.IsCompleted);
        Assert.Equal(("de-DE", "Ä"), ((await change).code, translation.GetString("a")));
        // A completed wait serves one change only; asking again gives a new pending task for the
        // next one.
        Assert.False(translation.OnLanguageChangedAsync().IsCompleted);
    }

    [Theory]
    [InlineData("en-US", "en-US")]
    [InlineData("de-DE", "de-DE")]
    public void TheCultureIsThatOfTheLanguage(string code, string culture)
    {
        game.File("en", "a.json", "{}").File("de", "a.json", "{}");
        var translation = game.Start();
        translation.SetLanguage(game.Language(code));

        Assert.Equal(culture, translation.GetCultureInformation()?.Name);
    }

    [Fact]
    public void EachShippedFileHasTheSameKeysInEveryLanguageThatHasIt()
    {
        // Grouping by file name alone puts the same file from different languages into one group
        // for comparison.
        var files = LanguageCatalogue
            .FromFolder(LanguageCatalogue.BundledFolder)
            .SelectMany(language => language.files)
            .GroupBy(Path.GetFileName)
            .ToList();

        // Guards the next check, which would pass on an empty list or on files that exist in one
        // language only.
        Assert.Contains(files, file => file.Key == "general.json" && file.Count() >= 2);
        // Each file's sorted keys are joined into one string, so a single distinct string means
        // equal keys. A language that lacks the whole file is not reported.
        Assert.All(files, file => Assert.Single(file.Select(KeysOf).DistinctBy(keys => string.Join(",", keys))));
    }

    /// <summary>
    /// Goes through the game's own parser to get flattened keys, and sorts them so that the order
    /// within a file makes no difference.
    /// </summary>
    private static List<string> KeysOf(string file)
    {
        var dictionary = new Dictionary<string, string>();
        TranslationLanguage.ParseLanguageFile(File.ReadAllText(file), dictionary);
        return [.. dictionary.Keys.Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void TheFlagSwitchSelectsByCodeAndLightsOnlyTheSelectedFlag()
    {
        game.File("en", "a.json", """{"a": "A"}""").File("de", "a.json", """{"a": "B"}""");
        var translation = game.Start();
        // The flag nodes carry the language codes as names and exist before the switch is attached
        // to their parent.
        var flags = game.Stage.Root.AddChild("Flags");
        var english = flags.AddChild("en-US").Attach(new Frostvane.Engine.Widgets.Sprite("en-US"));
        var german = flags.AddChild("de-DE").Attach(new Frostvane.Engine.Widgets.Sprite("de-DE"));
        var toggle = flags.Attach(new Frostvane.Client.Features.Home.Settings.toggleCountry());
        game.Driver.Frames(2);
        Assert.Equal(("en-US", "en-US_over"), (toggle.currentLangCode, english.SpriteName));

        // A code without a language leaves the selection as it was.
        toggle.setLang("xx");
        Assert.Equal("en-US", toggle.currentLangCode);
        toggle.setLang("de-DE");
        Assert.Equal(("B", "de-DE"), (translation.GetString("a"), toggle.currentLangCode));
        // The selected flag's sprite name gains "_over", and the flag left behind returns to its
        // plain name and the unselected colour.
        Assert.Equal(("en-US", "de-DE_over"), (english.SpriteName, german.SpriteName));
        Assert.Equal(
            (Frostvane.Client.Features.Home.Settings.toggleCountry.UnselectedColour, Frostvane.Engine.Colour.White),
            (english.Colour, german.Colour)
        );
    }
}
