using System.Globalization;
using Frostvane.Client.Runtime.Settings.Typed;
using Frostvane.Engine;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Session.Registration;

/// <summary>The stored consent with the privacy-policy version it was given for, as "1.4.0|2".</summary>
public sealed class UserDataUsageConsentStoredSettingsContainer : IStoredSettingsContainer
{
    public static readonly string USER_DATA_CONSENT_STORED_SETTINGS_KEY = "user_data_consent";

    private static readonly Version None = new(0, 0, 0);

    public Version Version { get; set; } = None;

    public UserDataUsageConsent Consent { get; set; }

    /// <summary>Set at start-up when the answer was given for another policy version; never stored.</summary>
    public bool HasExpired { get; set; }

    private static StoredSettings Store => Stage.Current.GetOrCreate<StoredSettings>();

    public void LoadFromStoredSettings()
    {
        (Consent, Version) = (UserDataUsageConsent.NOT_DETERMINED, None);
        if (!Store.HasKey(USER_DATA_CONSENT_STORED_SETTINGS_KEY))
            return;

        var pieces = Store.GetString(USER_DATA_CONSENT_STORED_SETTINGS_KEY).Split('|');
        if (
            pieces.Length >= 2
            && ParseVersion(pieces[0]) is { } version
            && int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var consent)
        )
            (Consent, Version) = ((UserDataUsageConsent)consent, version);
    }

    /// <summary>An undetermined consent is never stored: its key goes.</summary>
    public void SetStoredSettings()
    {
        if (Consent == UserDataUsageConsent.NOT_DETERMINED)
            Store.DeleteKey(USER_DATA_CONSENT_STORED_SETTINGS_KEY);
        else
            Store.SetString(
                USER_DATA_CONSENT_STORED_SETTINGS_KEY,
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}|{1}",
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}.{1}.{2}",
                        Version.Major,
                        Version.Minor,
                        Math.Max(0, Version.Build)
                    ),
                    (int)Consent
                )
            );
    }

    /// <summary>A major number is needed; a missing or unreadable minor or revision counts as 0.</summary>
    public static Version? ParseVersion(string? text)
    {
        var parts = (text ?? "").Split('.');
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var major) || major < 0)
            return null;

        return new Version(major, Part(parts, 1), Part(parts, 2));
    }

    private static int Part(string[] parts, int index) =>
        parts.Length > index
        && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
        && value >= 0
            ? value
            : 0;
}
