/*
 * Ties one key to the shared settings store, leaving subclasses to hold the value and to convert
 * it through LoadInt and WriteInt.
 */
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Runtime.Settings.Typed;

/// <summary>One stored value under one key, held in memory as a nullable value.</summary>
public abstract class StoredSettingsContainer(string key) : IStoredSettingsContainer
{
    public string Key { get; } = key;

    protected static StoredSettings Store => StoredSettingsUtilities.Store;

    public abstract void LoadFromStoredSettings();

    public abstract void SetStoredSettings();

    /// <summary>
    /// The key check keeps a missing setting (null) apart from a stored 0.
    /// </summary>
    protected int? LoadInt() => Store.HasKey(Key) ? Store.GetInt(Key, 0) : null;

    protected void WriteInt(int? value)
    {
        if (value is { } number)
        {
            Store.SetInt(Key, number);
        }
        else
        {
            Store.DeleteKey(Key);
        }
    }
}
