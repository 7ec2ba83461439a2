/*
 * Checks how labels get their text from keys, dynamic values and the selected language, and how a
 * text's characters choose its font. The constructor writes a small English and a smaller German
 * file and starts the fixture in its default English. Most tests then create labels, set values,
 * run a frame and read the text, and several switch to German to see which texts follow. The font
 * tests at the end are pure lookups that use no labels.
 */
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Tests.UI.Localisation;

public sealed class TranslationLabelTests : IDisposable
{
    private readonly TranslationFixture game = new();

    public TranslationLabelTests()
    {
        // German has only "hi" and "pts", which are the texts that the language changes below can
        // be seen in.
        game.File(
                "en",
                "a.json",
                """{"hi": "Hi %{name}", "ranking": {"top_100": "Top 100 of 100"}, "pts": "points", "two": "ab", "n": "0 of 10"}"""
            )
            .File("de", "a.json", """{"hi": "Hallo %{name}", "pts": "Punkte"}""");
        game.Start();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALabelFollowsItsKeyItsValuesAndTheLanguage()
    {
        var (label, translated) = game.Label("hi");
        // A second value for the same name replaces the first, so "Bo" shows.
        translated.SetDynamicValue("name", "Ann").SetDynamicValue("name", "Bo");
        var (points, pointsLabel) = game.Label("");
        // Each call overrides the one before: the key "n" gives way to "hi", and the plain value
        // "pts" to the translation of the key "pts". "Hi %{name}" thus becomes "Hi points", and
        // "Hallo Punkte" in German.
        pointsLabel.SetKeyWithDynamicValues("n", ("0", "pts"));
        pointsLabel.SetKeyAndDynamicValuesWithoutFormat("hi", ("name", "pts"));
        pointsLabel.SetDynamicValue("name", "pts", useAsTranslationKey: true);
        game.Driver.Frames();
        Assert.Equal(("Hi Bo", "Hi points"), (label.Text, points.Text));

        // An inactive label must follow the language too, and at once: no frame runs between the
        // change and the check.
        label.SetActive(false);
        game.Translation.SetLanguage(game.Language("de-DE"));

        Assert.Equal(("Hallo Bo", "Hallo Punkte"), (label.Text, points.Text));
    }

    [Fact]
    public void ATimeStampIsWrittenInTheSelectedLanguageAndFollowsAChange()
    {
        var node = game.Stage.Root.Add(new Engine.Widgets.Label());
        var stamp = node.Attach(new Frostvane.Client.Runtime.Timing.TimeStampLabel());
        game.Translation.SetLanguage(game.Language("en-US"));
        stamp.SetTimeStamp(new DateTime(2026, 3, 5, 14, 30, 0, DateTimeKind.Utc));
        game.Driver.Frames();
        // Only the month and the half-day mark are checked, not the hour.
        Assert.Contains("March", node.Text);
        // The platform may put a narrow no-break space before PM, which the font lacks.
        Assert.Contains(" PM", node.Text);

        // As with the translated labels, the change must reach a hidden label without waiting for
        // a frame.
        node.SetActive(false);
        game.Translation.SetLanguage(game.Language("de-DE"));

        Assert.Contains("März", node.Text);
    }

    [Fact]
    public void AMissingKeyKeepsTheSceneTextWithoutPilingUpItsPrefixAndSuffix()
    {
        var (label, translated) = game.Label("nowhere", "Scene text");
        // With this off, a missing key leaves the scene's text in place; the second label below
        // keeps the default and shows the key itself.
        translated.overwriteTextIfNoKey = false;
        translated.prependingString = "<";
        translated.AppendText(">");
        // The label is written here and again by the language change. Each pass must start from
        // the bare scene text, or the second would give "<<Scene text>>".
        translated.UpdateLabel();
        game.Translation.SetLanguage(game.Language("de-DE"));

        Assert.Equal("<Scene text>", label.Text);
        var (shown, _) = game.Label("nowhere", "Scene text");
        game.Driver.Frames();
        Assert.Equal("nowhere", shown.Text);
    }

    [Fact]
    public void APlainTextOrADefaultTextOutlivesTheFirstDrawingAndALanguageChange()
    {
        // The season's headline with the remote text, set before the label has drawn itself once.
        var (headline, headliner) = game.Label("hi");
        var season = headline.Attach(
            new Frostvane.Client.Features.Missions.TimeCountdownWithBackground { Headliner = headliner }
        );
        season.SetCustomText("Season one");
        // A reward tier whose key has no translation, and one whose key has.
        var titles = new[] { ("nowhere", "Winner"), ("pts", "Podium") }
            .Select(tier =>
            {
                var built = Frostvane.Client.Features.Social.Leaderboards.SocialLeaderboardLayout.Title(
                    game.Stage.Root
                );
                built.Setup(
                    Frostvane.Client.Features.Social.Leaderboards.SocialLeaderboardRewardTierSettings.NoReward with
                    {
                        TitleKey = tier.Item1,
                        DefaultText = tier.Item2,
                    },
                    []
                );
                return built.TitleLabel!;
            })
            .ToList();
        game.Driver.Frames();
        // "Winner" shows because "nowhere" has no text. "Podium" does not, because a translation
        // goes before the default text.
        Assert.Equal(("Season one", "Winner", "points"), (headline.Text, titles[0].Text, titles[1].Text));

        game.Translation.SetLanguage(game.Language("de-DE"));

        // "hi" does have a German text, so the headline would change here if the custom text had
        // not taken the key's place.
        Assert.Equal(("Season one", "Winner", "Punkte"), (headline.Text, titles[0].Text, titles[1].Text));
    }

    [Fact]
    public void TheTopHundredShowsFiftyAndAPartialTextIsCut()
    {
        var (top, _) = game.Label("ranking.top_100");
        var (cut, cutLabel) = game.Label("two");
        cutLabel.usePartialString = true;
        // Longer than the two letters of "ab": the text must come out whole, not fail on the
        // missing third letter. With length 1 below it is cut to "a".
        cutLabel.partialStringLength = 3;
        var (other, _) = game.Label("n");
        game.Driver.Frames();
        // Both hundreds of the English text turn into 50, while the figures under another key stay
        // as written.
        Assert.Equal(("Top 50 of 50", "ab", "0 of 10"), (top.Text, cut.Text, other.Text));

        cutLabel.partialStringLength = 1;
        cutLabel.UpdateLabel();
        Assert.Equal("a", cut.Text);
    }

    [Fact]
    public void ACombinerJoinsItsLabelsOnceAFrame()
    {
        var (_, first) = game.Label("pts");
        var (_, second) = game.Label("hi");
        var joined = game.Stage.Root.Add(new Engine.Widgets.Label());
        var combiner = joined.Attach(new TranslationLabelCombiner { divider = " | ", labels = [first, second] });
        var texts = new List<string>();
        // Records each change of the joined text, so the number of entries shows how often the
        // combiner wrote.
        joined.TextChanged += () => texts.Add(joined.Text);
        game.Driver.Frames();
        second.SetDynamicValue("name", "A");
        second.SetDynamicValue("name", "B");
        game.Driver.Frames();

        // One entry for each frame: "Hi A" is missing because both values were set before the
        // second frame ran. A placeholder without a value stays as it is written.
        Assert.Equal(["points | Hi %{name}", "points | Hi B"], texts);
        // The flag is down again after the join, so no further update is pending.
        Assert.False(combiner.UpdateEndOfFrame);
    }

    /// <summary>
    /// The last letter of the second text is a Cyrillic one that looks like a Latin "o", and that
    /// single letter decides. Japanese has no type of its own here and counts as Latin.
    /// </summary>
    [Theory]
    [InlineData("Hello", GlyphType.Latin)]
    [InlineData("Hellо", GlyphType.Cyrillic)]
    [InlineData("こんにちは", GlyphType.Latin)]
    public void TheScriptOfATextChoosesItsFonts(string text, GlyphType glyphs) =>
        Assert.Equal(glyphs, TranslationFontManager.GetGlyphTypeByString(text));

    /// <summary>
    /// Single unit letters, as in "3d 4h" or "150K", still count as figures, but a whole word such
    /// as "goals" makes a text. An empty string is not a number.
    /// </summary>
    [Theory]
    [InlineData("12:45", true)]
    [InlineData("+1,500", true)]
    [InlineData("3d 4h", true)]
    [InlineData("150K", true)]
    [InlineData("12 goals", false)]
    [InlineData("", false)]
    public void OnlyFiguresAndTheirMarksTakeTheNumberFont(string text, bool number)
    {
        // Four different faces, so the result shows both which pair was used and which of its two:
        // without bold it is the second.
        var fonts = new FontManager
        {
            textFonts = new(Frostvane.Engine.Art.FontFace.Bold, Frostvane.Engine.Art.FontFace.Medium),
            numberFonts = new(Frostvane.Engine.Art.FontFace.Black, Frostvane.Engine.Art.FontFace.Regular),
        };
        Assert.Equal(number, FontManager.IsNumberText(text));
        Assert.Equal(
            number ? Frostvane.Engine.Art.FontFace.Regular : Frostvane.Engine.Art.FontFace.Medium,
            fonts.GetFontToUse(text, bold: false)
        );
    }
}
