using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Legal;

/// <summary>Holds the licence agreement and the privacy policy for the popups that show them.</summary>
public sealed class LegalTextLoader : Component
{
    private const string eulaFileName = "Legal/eula.txt";
    private const string privacyPolicyFileName = "Legal/privacy_policy.txt";

    public static LegalTextLoader? Instance { get; private set; }

    public string EULA { get; private set; } = "";

    public string PrivacyPolicy { get; private set; } = "";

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
        EULA = "";
        PrivacyPolicy = "";
        EULA = Read(eulaFileName);
        PrivacyPolicy = Read(privacyPolicyFileName);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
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
