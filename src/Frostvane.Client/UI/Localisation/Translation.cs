using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;
using Frostvane.Net.Logging;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.UI.Localisation;

/// <summary>
/// Turns translation keys into the texts of the selected language. The dictionary holds that language's texts only: a
/// key that it lacks shows the caller's default, or the key itself.
/// </summary>
public sealed partial class Translation : Component
{
    public const string SELECTED_LANGUAGE_KEY = "Translation.SelectedLanguage";

    public TranslationSettings settings = new();

    /// <summary>The languages of the picker; sorted by their list order when the component starts.</summary>
    public List<TranslationLanguage> languages = [];

    public TranslationLanguage? selectedLanguage;

    public readonly Dictionary<string, string> languageDictionary = [];

    public readonly TranslationLabelTracker labelTracker = new();

    /// <summary>Cycles the languages with the space key.</summary>
    public bool debugProcess;

    public int languageIndex;

    private TaskCompletionSource<TranslationLanguage> languageChanged = NewSource<TranslationLanguage>();

    /// <summary>The language of the device, which chooses the first language when none is stored.</summary>
    public CultureInfo SystemLanguage { get; set; } = CultureInfo.InstalledUICulture;

    /// <summary>The localisation of the running game, or none before it has woken.</summary>
    public static Translation? Instance =>
        Stage.CurrentOrNull?.Find<Translation>() is { IsDestroyed: false } translation ? translation : null;

    private StoredSettings Stored => Stage.Find<StoredSettings>() ?? Stage.GetOrCreate<StoredSettings>();

    /// <summary>Completes with the localisation once it has chosen its language.</summary>
    public static Task<Translation> InstanceAsync() => Stage.Current.GetOrCreate<InstanceSource>().Source.Task;

    /// <summary>Completes with the new language at the next real change of language.</summary>
    public Task<TranslationLanguage> OnLanguageChangedAsync() => languageChanged.Task;

    /// <summary>
    /// Raised at each real change of language. A screen that goes away unsubscribes; one that awaited the next change
    /// instead would be kept, with all that it shows, until the player changed the language.
    /// </summary>
    public event Action<TranslationLanguage>? LanguageChanged;

    public string GetString(string key) => GetString(key, "");

    /// <summary>A text that the game writes in English, or the selected language's own text for it under the key.</summary>
    public static string OrEnglish(string key, string english) => Instance?.GetString(key, english) ?? english;

    public string GetString(string key, params (string Name, string? Value)[] dynamicValues) =>
        GetString(key, "", dynamicValues);

    /// <summary>The stored override, else the language's text, else the default, else the key itself.</summary>
    public string GetString(string key, string? defaultValue)
    {
        if (selectedLanguage is { } language)
        {
            var overrideKey = GetStoredSettingsKey(language, key);
            if (Stored.HasKey(overrideKey))
            {
                return Stored.GetString(overrideKey);
            }
        }

        return languageDictionary.TryGetValue(key, out var text) ? text
            : string.IsNullOrEmpty(defaultValue) ? key
            : defaultValue;
    }

    /// <summary>Replaces every "%{name}" of each pair in turn; a value of none removes the placeholder.</summary>
    public string GetString(string key, string? defaultValue, params (string Name, string? Value)[] dynamicValues)
    {
        var text = GetString(key, defaultValue);
        foreach (var (name, value) in dynamicValues)
        {
            text = text.Replace("%{" + name + "}", value ?? "", StringComparison.Ordinal);
        }

        return text;
    }

    public void SetLanguage(TranslationLanguage language)
    {
        languageDictionary.Clear();
        language.Load(languageDictionary);

        RefreshScrollMenu();
        var changed = selectedLanguage is null || selectedLanguage.code != language.code;
        selectedLanguage = language;
        Stored.SetString(SELECTED_LANGUAGE_KEY, language.code);
        Stored.Save();
        UpdateLanguage(language);
        TellServer(language);
        if (changed)
        {
            var previous = languageChanged;
            languageChanged = NewSource<TranslationLanguage>();
            previous.TrySetResult(language);
            Stage.Guard(() => LanguageChanged?.Invoke(language));
        }
    }

    /// <summary>The culture of the selected language for dates and numbers, or none when the platform lacks it.</summary>
    public CultureInfo? GetCultureInformation()
    {
        var name = selectedLanguage?.code switch
        {
            "cs" => "cs-CZ",
            "ru" => "ru-RU",
            "fi" => "fi-FI",
            var other => other,
        };
        return name is null ? null : EngineUtilities.PlatformCulture(name);
    }

    public string GetStoredSettingsKey(TranslationLanguage language, string key) =>
        $"{settings.projectID}.{language.code}.{key}";

    public void SetUpdatedString(TranslationLanguage language, string key, string value)
    {
        Stored.SetString(GetStoredSettingsKey(language, key), value);
        Stored.Save();
    }

    public void RemoveUpdatedString(TranslationLanguage language, string key)
    {
        Stored.DeleteKey(GetStoredSettingsKey(language, key));
        Stored.Save();
    }

    public static bool TryGetLocalLanguageSetting(out string code)
    {
        var stored = StoredOf(Stage.Current);
        code = stored.HasKey(SELECTED_LANGUAGE_KEY) ? stored.GetString(SELECTED_LANGUAGE_KEY) : "";
        return code.Length > 0;
    }

    public static void SetLocalLanguageSetting(string code, bool saveToDisk)
    {
        var stored = StoredOf(Stage.Current);
        stored.SetString(SELECTED_LANGUAGE_KEY, code);
        if (saveToDisk)
        {
            stored.Save();
        }
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        Stage.Provide(this);
    }

    protected override void Start()
    {
        languages = [.. languages.OrderBy(language => language.listOrder)];
        if (TryGetLocalLanguageSetting(out var code) && FindLanguage(code) is { } stored)
        {
            selectedLanguage = stored;
            SetLanguage(stored);
        }
        else
        {
            SetDefaultLanguage();
        }

        Stage.GetOrCreate<InstanceSource>().Source.TrySetResult(this);
    }

    protected override void LateUpdate()
    {
        if (debugProcess && languages.Count > 0 && Stage.Keyboard.WasPressed(Key.Space))
        {
            SetLanguage(languages[languageIndex % languages.Count]);
            languageIndex = (languageIndex + 1) % languages.Count;
        }
    }

    /// <summary>The language of the device when the game has it, else English, else the first one there is.</summary>
    private void SetDefaultLanguage()
    {
        if (languages.Count == 0)
        {
            return;
        }

        var code = SystemLanguage.TwoLetterISOLanguageName switch
        {
            "cs" => "cs",
            "fi" => "fi",
            "fr" => "fr-FR",
            "de" => "de-DE",
            "ja" => "ja",
            "ru" => "ru",
            "es" => "es-ES",
            "sv" => "sv-SE",
            _ => LanguageCatalogue.English,
        };
        SetLanguage(FindLanguage(code) ?? FindLanguage(LanguageCatalogue.English) ?? languages[0]);
    }

    private TranslationLanguage? FindLanguage(string code) => languages.Find(language => language.code == code);

    private void UpdateLanguage(TranslationLanguage language)
    {
        if (settings.downloadStringUpdates)
        {
            labelTracker.UpdateLabels();

            UserPropertiesUtility.SetLanguageUserProperty(language.englishName);
        }
    }

    partial void RefreshScrollMenu();

    private static void TellServer(TranslationLanguage language)
    {
        try
        {
            if (DataCollection.TeamManager.MyTeam.TeamGUID is not { Length: > 0 })
            {
                Debug.Log(
                    $"[Translation] The server was not told of the language {language.code}: the account has no team yet"
                );
                return;
            }

            AccountRequests.UpdateAccountLanguage(language.code);
        }
        catch (Exception error)
        {
            Debug.Log($"[Translation] The server was not told of the language {language.code}: {error.Message}");
        }
    }

    private static StoredSettings StoredOf(Stage stage) =>
        stage.Find<StoredSettings>() ?? stage.GetOrCreate<StoredSettings>();

    private static TaskCompletionSource<T> NewSource<T>() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private sealed class InstanceSource
    {
        public TaskCompletionSource<Translation> Source { get; } = NewSource<Translation>();
    }
}
