/*
 * Checks how the loading screen's settings are read from JSON over given defaults and written
 * back, and which picture names are accepted. A key that is absent or unreadable keeps its
 * default, while a text that fails as a whole gives back the defaults object itself and logs an
 * error. The tests of reading share s_defaults as both the fallback and the value to compare with.
 */
using Frostvane.Client.UI.Loading;
using Frostvane.Engine;

namespace Frostvane.Client.Tests.UI.Scenes;

public class LoadingScreenSettingsTests
{
    private static readonly LoadingScreenSettings s_defaults = new();

    [Fact]
    public void ASettingsTextOverridesTheDefaultsAndWritesBackInItsOwnForm()
    {
        // Upper-case FALSE still counts as false, while "maybe" and "nonsense" can't be read and
        // leave the defaults standing. The one text_color key sets the colour of both the name and
        // the tips.
        var settings = LoadingScreenSettings.FromJson(
            """{"background_file_name": "winter.png", "show_app_logo": "FALSE", "show_loading_tips": "maybe", "text_color": "#FF0000", "loading_text_color": "0x00FF0080", "progress_bar_color": "nonsense"}""",
            s_defaults
        );

        Assert.Equal(
            ("winter.png", true, false, true),
            (settings.BackgroundFileName, settings.ShowAppName, settings.ShowAppLogo, settings.ShowLoadingTips)
        );
        Assert.Equal(
            (new Colour(1, 0, 0), new Colour(1, 0, 0)),
            (settings.AppNameTextColor, settings.LoadingTipsTextColor)
        );
        // The last two of the eight digits are the alpha: hex 80 is 128, so about 0.502.
        Assert.Equal(128 / 255f, settings.LoadingTextColor.A, 3);
        Assert.Equal(
            (s_defaults.VersionTextColor, s_defaults.ProgressBarColor),
            (settings.VersionTextColor, settings.ProgressBarColor)
        );
        // Colours are written without # or 0x, with alpha digits where they aren't opaque, and
        // text_color comes back as the two keys it filled.
        Assert.Equal(
            """{"background_file_name":"winter.png","show_app_name":true,"show_app_logo":false,"show_loading_tips":true,"app_name_text_color":"FF0000","loading_tips_text_color":"FF0000","loading_text_color":"00FF0080","version_text_color":"B9CBE4","progress_bar_color":"F9B22C","progress_bar_background_color":"00000066"}""",
            settings.ToJson()
        );
        Assert.Equal(settings, LoadingScreenSettings.FromJson(settings.ToJson(), s_defaults));
        Assert.NotEqual(settings, s_defaults);
    }

    // Whatever goes wrong while reading, not only a malformed text, gives the defaults and a logged error.
    [Theory]
    [InlineData("{\"background_file_name\": ")]
    [InlineData(null)]
    public void ADamagedTextGivesTheDefaults(string? text)
    {
        var errors = new List<string>();
        Net.Logging.Debug.LogErrorEvent.Subscribe(errors.Add);
        try
        {
            Assert.Same(s_defaults, LoadingScreenSettings.FromJson(text!, s_defaults));
            Assert.Contains(errors, error => error.Contains("LoadingScreen: LoadingScreenSettings Exception:"));
        }
        finally
        {
            // Two errors.Add delegates are equal, having the same target and method, so this one
            // can stand for the subscribed one; in the finally block it also runs when an
            // assertion fails.
            Net.Logging.Debug.LogErrorEvent.Desubscribe(errors.Add);
        }
    }

    /// <summary>
    /// Subfolders are accepted, but the fourth name goes into seasons and then up twice, which ends
    /// one level above the start.
    /// </summary>
    [Theory]
    [InlineData("winter.png", true)]
    [InlineData("seasons/winter.png", true)]
    [InlineData("../settings.json", false)]
    [InlineData("seasons/../../settings.json", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void OnlyANameInsideTheStorageNamesAPicture(string name, bool safe) =>
        Assert.Equal(safe, DynamicLoadingBackgroundPreloader.IsSafeFileName(name));
}
