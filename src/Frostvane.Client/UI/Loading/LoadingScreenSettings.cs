/*
 * Holds the look of the loading screens as plain values and converts it to and from JSON. Reading
 * starts from a copy of the given defaults and overrides only what the text supplies, so a partial
 * text is enough; writing puts out the full set of values. The preloader reads the remote value
 * this way, and the stored settings container uses both directions to carry the look over to the
 * next start. Equality compares values, with a small tolerance for colours.
 */
using System.Text;
using System.Text.Json;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Net.Logging;

namespace Frostvane.Client.UI.Loading;

/// <summary>The look of the loading screens: the background picture, what shows, and the colours of the texts and the bar.</summary>
public sealed class LoadingScreenSettings
{
    /// <summary>
    /// The keys are shared by FromJson and ToJson. Renaming one makes texts stored under the old
    /// name fall back to the default for that value, without an error.
    /// </summary>
    public const string BACKGROUND_FILE_NAME = "background_file_name";
    public const string SHOW_APP_NAME = "show_app_name";
    public const string SHOW_APP_LOGO = "show_app_logo";
    public const string SHOW_LOADING_TIPS = "show_loading_tips";
    public const string APP_NAME_TEXT_COLOR = "app_name_text_color";
    public const string LOADING_TIPS_TEXT_COLOR = "loading_tips_text_color";
    public const string LOADING_TEXT_COLOR = "loading_text_color";
    public const string VERSION_TEXT_COLOR = "version_text_color";
    public const string PROGRESS_BAR_COLOR = "progress_bar_color";
    public const string PROGRESS_BAR_BACKGROUND_COLOR = "progress_bar_background_color";

    /// <summary>Sets the app name, the loading text and the tips at once; read before the specific colours.</summary>
    public const string TEXT_COLOR = "text_color";

    // The engine's colour equality: the squared differences of the four components add up to less than this.
    private const float SameColour = 1e-10f;

    /// <summary>
    /// When this equals the name in the defaults, the preloader skips the preload of a picture.
    /// </summary>
    public string BackgroundFileName { get; set; } = LoadingScreenLayout.DefaultPicture;
    public bool ShowAppName { get; set; } = true;
    public bool ShowAppLogo { get; set; } = true;
    public bool ShowLoadingTips { get; set; } = true;
    public Colour AppNameTextColor { get; set; } = Colour.White;
    public Colour LoadingTipsTextColor { get; set; } = Colour.White;
    public Colour LoadingTextColor { get; set; } = Colour.White;
    public Colour VersionTextColor { get; set; } = Theme.MutedWhite;
    public Colour ProgressBarColor { get; set; } = BLXColor.Yellow;
    public Colour ProgressBarBackgroundColor { get; set; } = Colour.Black.WithAlpha(0.4f);

    /// <summary>
    /// A shallow copy is enough for FromJson: setting a property on the copy leaves the source as
    /// it was.
    /// </summary>
    public LoadingScreenSettings Copy() => (LoadingScreenSettings)MemberwiseClone();

    /// <summary>A copy of the defaults with what the text sets; the defaults themselves when it cannot be read.</summary>
    public static LoadingScreenSettings FromJson(string text, LoadingScreenSettings defaults)
    {
        try
        {
            // The elements can be read only until the document is disposed, so every value is
            // taken out before the return.
            using var document = JsonDocument.Parse(text);
            var json = document.RootElement;
            var settings = defaults.Copy();
            if (Text(json, BACKGROUND_FILE_NAME) is { } file)
            {
                settings.BackgroundFileName = file;
            }

            // Null means that no flag was read, which is different from false: with a default of
            // true, a text saying false gives false, and a text without the key gives true.
            settings.ShowAppName = Flag(json, SHOW_APP_NAME) ?? settings.ShowAppName;
            settings.ShowAppLogo = Flag(json, SHOW_APP_LOGO) ?? settings.ShowAppLogo;
            settings.ShowLoadingTips = Flag(json, SHOW_LOADING_TIPS) ?? settings.ShowLoadingTips;
            // The shorthand must come before the specific keys, which then override it. With a red
            // text_color and a blue loading_text_color, the app name and the tips turn red and the
            // loading text blue; the version text and the bar keep their defaults.
            if (ColourOf(json, TEXT_COLOR) is { } all)
            {
                (settings.AppNameTextColor, settings.LoadingTextColor, settings.LoadingTipsTextColor) = (all, all, all);
            }

            settings.AppNameTextColor = ColourOf(json, APP_NAME_TEXT_COLOR) ?? settings.AppNameTextColor;
            settings.LoadingTipsTextColor = ColourOf(json, LOADING_TIPS_TEXT_COLOR) ?? settings.LoadingTipsTextColor;
            settings.LoadingTextColor = ColourOf(json, LOADING_TEXT_COLOR) ?? settings.LoadingTextColor;
            settings.VersionTextColor = ColourOf(json, VERSION_TEXT_COLOR) ?? settings.VersionTextColor;
            settings.ProgressBarColor = ColourOf(json, PROGRESS_BAR_COLOR) ?? settings.ProgressBarColor;
            settings.ProgressBarBackgroundColor =
                ColourOf(json, PROGRESS_BAR_BACKGROUND_COLOR) ?? settings.ProgressBarBackgroundColor;
            return settings;
        }
        // Any failure, not only a malformed text: settings that cannot be read must leave the loading screen as it is.
        catch (Exception error)
        {
            Debug.LogError($"LoadingScreen: LoadingScreenSettings Exception:{error}");
            // A half-filled copy is dropped here. The result is the very instance passed in, so
            // changing a property on it would change the defaults too.
            return defaults;
        }
    }

    /// <summary>The ten keys in their fixed order; the shorthand colour is never written.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, because disposing flushes what it
        // still holds; reading earlier could give a cut-off text.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString(BACKGROUND_FILE_NAME, BackgroundFileName);
            writer.WriteBoolean(SHOW_APP_NAME, ShowAppName);
            writer.WriteBoolean(SHOW_APP_LOGO, ShowAppLogo);
            writer.WriteBoolean(SHOW_LOADING_TIPS, ShowLoadingTips);
            writer.WriteString(APP_NAME_TEXT_COLOR, BLXColor.ColorToHex(AppNameTextColor));
            writer.WriteString(LOADING_TIPS_TEXT_COLOR, BLXColor.ColorToHex(LoadingTipsTextColor));
            writer.WriteString(LOADING_TEXT_COLOR, BLXColor.ColorToHex(LoadingTextColor));
            writer.WriteString(VERSION_TEXT_COLOR, BLXColor.ColorToHex(VersionTextColor));
            writer.WriteString(PROGRESS_BAR_COLOR, BLXColor.ColorToHex(ProgressBarColor));
            writer.WriteString(PROGRESS_BAR_BACKGROUND_COLOR, BLXColor.ColorToHex(ProgressBarBackgroundColor));
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The file name is compared exactly, case included, and the flags must match; only the colours
    /// have a tolerance.
    /// </summary>
    public bool Equals(LoadingScreenSettings? other) =>
        other is not null
        && BackgroundFileName == other.BackgroundFileName
        && (ShowAppName, ShowAppLogo, ShowLoadingTips) == (other.ShowAppName, other.ShowAppLogo, other.ShowLoadingTips)
        && Same(AppNameTextColor, other.AppNameTextColor)
        && Same(LoadingTipsTextColor, other.LoadingTipsTextColor)
        && Same(LoadingTextColor, other.LoadingTextColor)
        && Same(VersionTextColor, other.VersionTextColor)
        && Same(ProgressBarColor, other.ProgressBarColor)
        && Same(ProgressBarBackgroundColor, other.ProgressBarBackgroundColor);

    public override bool Equals(object? obj) => Equals(obj as LoadingScreenSettings);

    /// <summary>
    /// Equal objects must have equal hashes, and colours that count as the same may differ
    /// slightly, so they are kept out. Settings that differ only in flags or colours share a hash
    /// and are told apart by Equals. Changing the file name changes the hash, so it must stay fixed
    /// while the object is a key in a hash table.
    /// </summary>
    public override int GetHashCode() => BackgroundFileName.GetHashCode(StringComparison.Ordinal);

    /// <summary>
    /// A difference in a single component must stay below about 0.00001: 0.000005 squared is
    /// 2.5e-11 and passes, while one step of 1/255 squared is about 1.5e-5 and does not.
    /// </summary>
    private static bool Same(Colour a, Colour b)
    {
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return r * r + g * g + bl * bl + al * al < SameColour;
    }

    /// <summary>
    /// This helper and the two below turn a failed read into null, so that FromJson can fall back
    /// with a null check or the ?? operator.
    /// </summary>
    private static string? Text(JsonElement json, string key) =>
        JsonValueReader.TryGetString(json, key, out var text) ? text : null;

    private static bool? Flag(JsonElement json, string key) =>
        JsonValueReader.TryGetBoolean(json, key, out var flag) ? flag : null;

    private static Colour? ColourOf(JsonElement json, string key) =>
        JsonValueReader.TryGetColor(json, key, out var colour) ? colour : null;
}
