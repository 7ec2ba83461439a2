namespace Frostvane.Client.Runtime.Settings.Typed;

/// <summary>A stored text, kept as it is; an empty text stays empty.</summary>
public sealed class String : StoredSettingsContainer
{
    private string? value;

    public String(string key)
        : base(key) { }

    public String(string key, bool loadInstantly)
        : base(key)
    {
        if (loadInstantly)
        {
            LoadFromStoredSettings();
        }
    }

    /// <summary>Setting it writes it to the store at once; null deletes the key.</summary>
    public string? Value
    {
        get => value;
        set
        {
            this.value = value;
            SetStoredSettings();
        }
    }

    public override void LoadFromStoredSettings() => value = Store.HasKey(Key) ? Store.GetString(Key) : null;

    public override void SetStoredSettings()
    {
        if (value is null)
        {
            Store.DeleteKey(Key);
        }
        else
        {
            Store.SetString(Key, value);
        }
    }
}
