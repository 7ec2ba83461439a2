namespace Frostvane.Client.Runtime.Settings;

/// <summary>
/// The flags of first visits and of tips seen. Each is saved to disk as soon as it is set, beside the host's save at
/// the end: a kill right after an introduction must not bring it back at the next start.
/// </summary>
public static class FirstVisits
{
    /// <summary>Whether the flag is still unset; it is set and saved then, so that its introduction is shown once.</summary>
    public static bool Take(string flag)
    {
        if (StoredSettingsUtilities.GetBool(flag, false))
            return false;
        Mark(flag);
        return true;
    }

    /// <summary>Sets the flag and saves the settings at once.</summary>
    public static void Mark(string flag)
    {
        StoredSettingsUtilities.SetBool(flag, true);
        StoredSettingsUtilities.Store.Save();
    }
}
