namespace Frostvane.Client.Runtime.Settings.Typed;

/// <summary>A record of stored settings that can read itself and write itself back, as the version wipe needs.</summary>
public interface IStoredSettingsContainer
{
    void LoadFromStoredSettings();

    /// <summary>Writes what is held; an absent value deletes its key.</summary>
    void SetStoredSettings();
}
