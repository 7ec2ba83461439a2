namespace Frostvane.Client.Runtime.Settings.Typed;

/// <summary>A stored UTC time, kept as whole seconds since 1970 in 32 bits, so up to 2038-01-19 03:14:07.</summary>
public sealed class UnixDateTime(string key) : StoredSettingsContainer(key)
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private int? value;

    /// <summary>Setting it writes it to the store at once; null deletes the key. Parts of a second are dropped.</summary>
    public DateTime? Value
    {
        get => value is { } seconds ? UnixTimeSecondsToDateTime(seconds) : null;
        set
        {
            this.value = value is { } time ? DateTimeToUnixTimeSeconds(time) : null;
            SetStoredSettings();
        }
    }

    public static DateTime UnixTimeSecondsToDateTime(int seconds) => Epoch.AddSeconds(seconds);

    public static int DateTimeToUnixTimeSeconds(DateTime time) => (int)(time - Epoch).TotalSeconds;

    public override void LoadFromStoredSettings() => value = LoadInt();

    public override void SetStoredSettings() => WriteInt(value);
}
