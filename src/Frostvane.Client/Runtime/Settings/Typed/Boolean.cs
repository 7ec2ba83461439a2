namespace Frostvane.Client.Runtime.Settings.Typed;

/// <summary>A stored bool, kept as 1 or 0.</summary>
public sealed class Boolean(string key) : StoredSettingsContainer(key)
{
    private int? value;

    /// <summary>Setting it writes it to the store at once; null deletes the key.</summary>
    public bool? Value
    {
        get => value is { } held ? held > 0 : null;
        set
        {
            this.value = value is { } flag ? (flag ? 1 : 0) : null;
            SetStoredSettings();
        }
    }

    public override void LoadFromStoredSettings() => value = LoadInt();

    public override void SetStoredSettings() => WriteInt(value);
}
