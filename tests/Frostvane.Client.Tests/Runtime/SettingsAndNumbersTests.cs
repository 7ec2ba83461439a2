/*
 * Covers the stored settings, both through the static helpers and as typed values, and the texts
 * that EngineUtilities makes from money, numbers, times and measures. The helpers work on the
 * store that the stage provides, so giving Stage.Provide a new StoredSettings on the same file
 * plays the part of a restart. Tests that change the current culture put it back in a finally
 * block, and tests that write a file delete it there. The remaining tests are tables of input and
 * expected text.
 */
using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.Settings.Typed;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Widgets;
using Typed = Frostvane.Client.Runtime.Settings.Typed;

namespace Frostvane.Client.Tests.Runtime;

public sealed class SettingsAndNumbersTests : RuntimeTest
{
    /// <summary>
    /// Looked up at each use, so it follows a store that a test provides later.
    /// </summary>
    private StoredSettings Store => StoredSettingsUtilities.Store;

    [Fact]
    public void Empty_texts_are_stored_as_the_marker_and_bools_are_true_only_for_one()
    {
        StoredSettingsUtilities.SetString("empty", "");
        StoredSettingsUtilities.SetString("null", null);
        // Written straight to the store, the empty text skips the helper that would replace it
        // with the marker. The helper then reads it as if the key were missing and gives the
        // default.
        Store.SetString("raw", "");
        Store.SetInt("two", 2);
        StoredSettingsUtilities.SetBool("yes", true);

        // The marker comes back as ordinary text: the key exists, so the default is not used.
        Assert.Equal("Err01", StoredSettingsUtilities.GetString("empty", "default"));
        Assert.Equal("Err01", Store.GetString("null"));
        Assert.Equal("default", StoredSettingsUtilities.GetString("raw", "default"));
        Assert.Equal("default", StoredSettingsUtilities.GetString("missing", "default"));
        // A stored 2 is not 1 and so reads as false. The default of true counts only when the key
        // is missing.
        Assert.False(StoredSettingsUtilities.GetBool("two", true));
        Assert.True(StoredSettingsUtilities.GetBool("missing", true));
        Assert.True(StoredSettingsUtilities.GetBool("yes", false));
    }

    [Fact]
    public void A_player_who_switches_to_imperial_sees_pounds_and_feet_after_a_restart()
    {
        // The random name keeps runs at the same time from sharing a file. The file does not exist
        // yet, so the first reads below show the defaults: sound off and metric on.
        var file = Path.Combine(Path.GetTempPath(), $"settings-{Guid.NewGuid():N}.json");
        try
        {
            Stage.Provide(new StoredSettings(file));
            Assert.False(FVXPlayerSettings.GetSoundEnabled());
            Assert.True(FVXPlayerSettings.GetUsingMetricMeasurement());
            Assert.Equal("80 kg", EngineUtilities.GetWeightBasedOnSettings(80));
            Assert.Equal("182 cm", EngineUtilities.GetHeightBasedOnSettings(182));

            // No Save follows, so the setter itself must bring the value to disk for the next
            // store to read it.
            FVXPlayerSettings.SetUsingMetricMeasurement(false);
            Stage.Provide(new StoredSettings(file));
            Assert.False(FVXPlayerSettings.GetUsingMetricMeasurement());
            // 80 kg is about 176.4 pounds, shown as 176.
            Assert.Equal("176 lbs", EngineUtilities.GetWeightBasedOnSettings(80));
            // The height is rounded to whole inches before it is split into feet. 185 / 2.54 is
            // 72.8, so 73 inches or 6' 1"; 182 gives 71.7, so 72 inches or 6' 0". Rounding only
            // after the split would show 5' 12" for 182.
            Assert.Equal("6' 1\"", EngineUtilities.GetHeightBasedOnSettings(185));
            Assert.Equal("6' 0\"", EngineUtilities.GetHeightBasedOnSettings(182));
            Assert.Equal("5' 11\"", EngineUtilities.GetHeightBasedOnSettings(180));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_first_visit_is_told_once_and_is_on_disk_at_once_while_the_helpers_writes_wait_for_the_save()
    {
        var file = Path.Combine(Path.GetTempPath(), $"settings-{Guid.NewGuid():N}.json");
        try
        {
            var store = new StoredSettings(file);
            Stage.Provide(store);
            // Take both answers and marks the visit, so asking a second time gives false. Code
            // that only wants to look must not call it.
            Assert.True(FirstVisits.Take("arena_introScreenSeen"));
            Assert.False(FirstVisits.Take("arena_introScreenSeen"));
            StoredSettingsUtilities.SetBool("energy_tooltipSeen", true);
            StoredSettingsUtilities.SetString("last_tab", "shop");

            // A kill now: the first visit is on disk, the helpers' plain writes are not.
            var unsaved = new StoredSettings(file);
            Assert.True(unsaved.HasKey("arena_introScreenSeen"));
            Assert.False(unsaved.HasKey("energy_tooltipSeen"));
            Assert.False(unsaved.HasKey("last_tab"));

            // The host's save at the end of the game keeps them for the next launch.
            store.Save();
            Stage.Provide(new StoredSettings(file));
            Assert.False(FirstVisits.Take("arena_introScreenSeen"));
            Assert.True(StoredSettingsUtilities.GetBool("energy_tooltipSeen", false));
            // Visits are kept by key, so a screen that was never taken is still a first visit
            // after the restart.
            Assert.True(FirstVisits.Take("fanzone_introScreenSeen"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Typed_settings_load_write_and_delete_their_key()
    {
        var flag = new Typed.Boolean("flag") { Value = true };
        Assert.Equal(1, Store.GetInt("flag"));
        // Setting null removes the key instead of storing a 0, so "not set" stays distinct from
        // false.
        flag.Value = null;
        Assert.False(Store.HasKey("flag"));

        Store.SetString("name", "");
        // The typed string reads the store directly, so an empty text stays empty and becomes
        // neither the marker nor a default.
        Assert.Equal("", new Typed.String("name", loadInstantly: true).Value);
        // Without loadInstantly the value stays null, even though the key exists, until
        // LoadFromStoredSettings is called.
        var later = new Typed.String("name");
        Assert.Null(later.Value);
        later.LoadFromStoredSettings();
        Assert.Equal("", later.Value);

        // The time is stored in whole seconds, so the 900 milliseconds are cut off, not rounded up
        // to the next second. It must also come back as UTC.
        var time = new UnixDateTime("time") { Value = new DateTime(2030, 1, 2, 12, 0, 0, 900, DateTimeKind.Utc) };
        var read = new UnixDateTime("time");
        read.LoadFromStoredSettings();
        Assert.Equal(new DateTime(2030, 1, 2, 12, 0, 0, DateTimeKind.Utc), read.Value);
        Assert.Equal(DateTimeKind.Utc, read.Value?.Kind);
        time.Value = null;
        // Loading a deleted key clears the value read before, so no old time is left behind.
        read.LoadFromStoredSettings();
        Assert.Null(read.Value);
    }

    /// <summary>
    /// The digits past the third are cut and not rounded: 1,999 gives 1.99K, and 999,999 stays 999K
    /// instead of turning into 1000K. Zeros at the end of the decimals are dropped, as in 1.5K, and
    /// the sign does not count as a digit.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-999, "-999")]
    [InlineData(1_000, "1K")]
    [InlineData(1_500, "1.5K")]
    [InlineData(1_999, "1.99K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(9_999_999, "9.99M")]
    [InlineData(123_456_789, "123M")]
    [InlineData(1_990_000_000, "1.99B")]
    [InlineData(-2_500, "-2.5K")]
    public void Money_is_shortened_to_three_digits_and_cut(long amount, string text) =>
        Assert.Equal(text, EngineUtilities.GetShortenedMonetaryValue(amount));

    // The short amounts, the placements, the positions' letters and the decimals of ratings are English in every
    // language, as is the culture that the game sets.
    [Theory]
    [InlineData("sv-SE")]
    [InlineData("de-DE")]
    public void Short_money_placements_positions_and_decimals_stay_English_in_every_language(string code)
    {
        var translation = Stage
            .Root.AddChild("Localisation")
            .Attach(new Translation { languages = LanguageCatalogue.FromFolder(LanguageCatalogue.BundledFolder) });
        // Both the game's language and the current culture are switched, as either could leak into
        // the texts. Swedish and German write a decimal comma, so formatting by culture would give
        // "1,23M".
        translation.SetLanguage(translation.languages.Single(each => each.code == code));
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(code);
        try
        {
            Assert.Equal(
                ["1.23M", "-2.5K", "25.7M", "123K"],
                new long[] { 1_234_567, -2_500, 25_700_000, 123_456 }.Select(EngineUtilities.GetShortenedMonetaryValue)
            );
            Assert.Equal(["1st", "2nd", "3rd", "11th"], new[] { 1, 2, 3, 11 }.Select(EngineUtilities.GetOrdinal));
            Assert.Equal(
                ["G", "D", "LW", "C", "RW", "COACH", "-"],
                new byte[] { 0, 1, 2, 3, 4, 5, 6 }.Select(EngineUtilities.GetPositionShortString)
            );
            Assert.Equal("6.4", Features.Match.Playback.MatchRatingLines.GetFormatedRating(6.44f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// These cultures group digits with a comma, a dot or a space, but the text must have commas in
    /// all of them. The negative case checks the minus sign too, which cultures may also write in
    /// their own way.
    /// </summary>
    [Theory]
    [InlineData(3_000, "en-US", "3,000")]
    [InlineData(3_000, "de-DE", "3,000")]
    [InlineData(3_000, "sv-SE", "3,000")]
    [InlineData(-1_234_567, "sv-SE", "-1,234,567")]
    [InlineData(999, "de-DE", "999")]
    [InlineData(12_500, "fr-FR", "12,500")]
    public void Whole_numbers_are_grouped_the_en_US_way_in_every_culture(long value, string culture, string text)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(text, EngineUtilities.GetGroupedNumber(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_label_that_shows_no_number_shortens_to_zero()
    {
        // A label whose text can't be read as a number counts as 0 and does not throw.
        Assert.Equal("0", EngineUtilities.GetShortenedMonetaryValue(new Label("cash")));
        Assert.Equal("12.3K", EngineUtilities.GetShortenedMonetaryValue(new Label("12345")));
    }

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(23, "rd")]
    [InlineData(101, "st")]
    [InlineData(22, "nd")]
    [InlineData(111, "st")]
    [InlineData(112, "nd")]
    [InlineData(213, "rd")]
    [InlineData(0, "th")]
    public void Ordinal_suffixes_are_English(int number, string suffix) =>
        Assert.Equal(suffix, EngineUtilities.GetOrdinalSuffix(number));

    /// <summary>
    /// The time left is counted from the last full second of the period: 5:30 into 20 minutes gives
    /// 20 - 5 - 1 = 14 minutes and 59 - 30 = 29 seconds. At 20:00 the next period begins and the
    /// clock starts again at 19:59.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, "19:59")]
    [InlineData(5, 30, 20, "14:29")]
    [InlineData(19, 59, 20, "20:00")]
    [InlineData(20, 0, 20, "19:59")]
    [InlineData(7, 0, 0, "08:59")]
    public void The_match_clock_runs_down_within_a_period(int minutes, int seconds, int period, string text) =>
        Assert.Equal(text, EngineUtilities.FormatMatchTime(new TimeSpan(0, minutes, seconds), period));

    /// <summary>
    /// At most the two highest units are shown and the rest is dropped, so 2 days, 5 hours and 1
    /// minute loses its minute. With onlyHighest one unit is left. Hours, minutes and seconds are
    /// padded to two digits, days are not.
    /// </summary>
    [Theory]
    [InlineData(86_400, true, "1d")]
    [InlineData(3_599, false, "59m:59s")]
    [InlineData(2 * 86_400 + 5 * 3_600 + 60, false, "2d:05h")]
    [InlineData(5 * 3_600 + 7 * 60, false, "05h:07m")]
    [InlineData(5 * 60 + 7, true, "05m")]
    public void Countdown_texts(int seconds, bool onlyHighest, string text) =>
        Assert.Equal(text, EngineUtilities.GetStringFromTimespan(TimeSpan.FromSeconds(seconds), onlyHighest));

    /// <summary>
    /// Properties 20 and 26 show two percent per point, so 3 gives +6% and -2 gives -4%, while 24
    /// shows the plain amount. Zero has neither sign nor percent.
    /// </summary>
    [Theory]
    [InlineData(20, 3, "+6%")]
    [InlineData(20, 0, "0")]
    [InlineData(26, -2, "-4%")]
    [InlineData(24, 3, "+3")]
    public void Arena_property_effects(byte property, int amount, string text) =>
        Assert.Equal(text, EngineUtilities.GetArenaPropertyAmountText(property, amount));

    // A span of no length is over from its start, not a number that no fade reaches.
    [Fact]
    public void Normalised_time_is_clamped()
    {
        // The second argument is a length and not an end time: from 10 over 10, the time 15 is
        // half way. Times before the start give 0 and times after the end give 1.
        Assert.Equal(
            [0f, 0.5f, 1f],
            [.. new[] { 0f, 15, 40 }.Select(now => EngineUtilities.GetNormalizedTime01(10, 10, now))]
        );
        Assert.Equal(
            [0f, 1f, 1f],
            [.. new[] { 9f, 10, 11 }.Select(now => EngineUtilities.GetNormalizedTime01(10, 0, now))]
        );
    }
}
