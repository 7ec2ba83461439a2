using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Legal;

/// <summary>Holds the licence agreement and the privacy policy for the popup manager's popups that show them.</summary>
public sealed class LegalTextLoader : Component
{
    public const string eulaFileName = "Legal/eula.txt";
    public const string privacyPolicyFileName = "Legal/privacy_policy.txt";

    public static LegalTextLoader? Instance { get; private set; }

    /// <summary>The licence agreement, as UTF-8 text.</summary>
    public string EULA = "";

    /// <summary>The privacy policy, as UTF-8 text.</summary>
    public string PrivacyPolicy = "";

    // The texts are read when they are first asked for, not while the game starts: every popup that shows them opens
    // long after the start, and the start has nothing to spare.
    private bool read;

    /// <summary>Calls back at once with the licence text; does nothing while there is none.</summary>
    public void GetEULAAsync(Action<string> callback)
    {
        ReadOnce();
        if (EULA.Length > 0)
            callback(EULA);
    }

    /// <summary>Calls back at once with the privacy policy; does nothing while there is none.</summary>
    public void GetPrivacyPolicyAsync(Action<string> callback)
    {
        ReadOnce();
        if (PrivacyPolicy.Length > 0)
            callback(PrivacyPolicy);
    }

    protected override void Awake()
    {
        Instance = this;
        EULA = "";
        PrivacyPolicy = "";
        read = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void ReadOnce()
    {
        if (read)
            return;
        read = true;
        EULA = Read(eulaFileName);
        PrivacyPolicy = Read(privacyPolicyFileName);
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
