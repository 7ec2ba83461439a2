using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Legal;

/// <summary>
/// Holds the licence agreement and the privacy policy for the popups that show them, in the selected language where
/// the legal folder has a folder of that language's texts ("sv"), and in English otherwise.
/// </summary>
public sealed class LegalTextLoader : Component
{
    private const string eulaFileName = "Legal/eula.txt";
    private const string privacyPolicyFileName = "Legal/privacy_policy.txt";

    public static LegalTextLoader? Instance { get; private set; }

    private readonly Dictionary<string, (string EULA, string PrivacyPolicy)> translations = new(StringComparer.Ordinal);

    private string eula = "";
    private string privacyPolicy = "";

    // The texts are read when they are first asked for, not while the game starts: every popup that shows them opens
    // long after the start, and the start has nothing to spare.
    private bool read;

    public string EULA => ReadOnce().Translated()?.EULA is { Length: > 0 } text ? text : eula;

    public string PrivacyPolicy =>
        ReadOnce().Translated()?.PrivacyPolicy is { Length: > 0 } text ? text : privacyPolicy;

    /// <summary>Calls back at once with the licence text; does nothing while there is none.</summary>
    public void GetEULAAsync(Action<string> callback)
    {
        if (EULA.Length > 0)
            callback(EULA);
    }

    /// <summary>Calls back at once with the privacy policy; does nothing while there is none.</summary>
    public void GetPrivacyPolicyAsync(Action<string> callback)
    {
        if (PrivacyPolicy.Length > 0)
            callback(PrivacyPolicy);
    }

    protected override void Awake()
    {
        Instance = this;
        eula = "";
        privacyPolicy = "";
        translations.Clear();
        read = false;
    }

    private LegalTextLoader ReadOnce()
    {
        if (read)
            return this;
        read = true;
        eula = Read(eulaFileName);
        privacyPolicy = Read(privacyPolicyFileName);
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "legal");
        if (!Directory.Exists(folder))
            return this;
        foreach (var language in Directory.EnumerateDirectories(folder).Select(Path.GetFileName).OfType<string>())
        {
            translations[language] = (
                ReadTranslation(language, eulaFileName),
                ReadTranslation(language, privacyPolicyFileName)
            );
        }

        return this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private (string EULA, string PrivacyPolicy)? Translated() =>
        Translation.Instance?.selectedLanguage?.code is { } code
        && code != LanguageCatalogue.English
        && translations.TryGetValue(LanguageCatalogue.FolderOf(code), out var texts)
            ? texts
            : null;

    // A language's folder may leave out a text, which then stays English.
    private string ReadTranslation(string language, string resource)
    {
        var name = resource[(resource.IndexOf('/') + 1)..];
        var translated = $"Legal/{language}/{name}";
        return File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", translated.ToLowerInvariant()))
            ? Read(translated)
            : "";
    }

    // The resources ship in the assets folder beside the game, lower-cased.
    private string Read(string resource)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", resource.ToLowerInvariant());
        try
        {
            return File.ReadAllText(path, System.Text.Encoding.UTF8);
        }
        catch (IOException error)
        {
            Stage.LogError($"LegalTextLoader cannot read {resource}: {error.Message}");
            return "";
        }
    }
}
