namespace Frostvane.Client.UI.Localisation;

/// <summary>How the localisation is set up for this build.</summary>
public sealed class TranslationSettings
{
    /// <summary>The first part of every stored override key.</summary>
    public string projectID = "";

    /// <summary>While false, a change of language refreshes no labels.</summary>
    public bool downloadStringUpdates = true;
}
