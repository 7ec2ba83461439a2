/*
 * Keeps one consent answer and its policy version under a single key of the stage's
 * StoredSettings. UserDataUsageConsentManager loads it on waking, works out HasExpired itself, and
 * after an answer sets the properties and calls SetStoredSettings. That call does not save to
 * disk; the manager calls Save afterwards.
 */
using System.Globalization;
using Frostvane.Client.Runtime.Settings.Typed;
using Frostvane.Engine;
using Frostvane.Engine.Storage;
using Version = Frostvane.Client.Runtime.Version;

namespace Frostvane.Client.Session.Registration;

/// <summary>The stored consent with the privacy-policy version it was given for, as "1.4.0|2".</summary>
public sealed class UserDataUsageConsentStoredSettingsContainer : IStoredSettingsContainer
{
    public static readonly string USER_DATA_CONSENT_STORED_SETTINGS_KEY = "user_data_consent";

    /// <summary>
    /// Stands for "no version known" while nothing readable is stored.
    /// </summary>
    private static readonly Version None = new(0, 0, 0);

    public Version Version { get; set; } = None;

    public UserDataUsageConsent Consent { get; set; }

    /// <summary>Set at start-up when the answer was given for another policy version; never stored.</summary>
    public bool HasExpired { get; set; }

    /// <summary>
    /// Looked up at each use, so it follows the current stage.
    /// </summary>
    private static StoredSettings Store => Stage.Current.GetOrCreate<StoredSettings>();

    /// <summary>
    /// Resets both values first, so a missing or malformed entry leaves NOT_DETERMINED and 0.0.0
    /// and not the earlier values. HasExpired is not touched.
    /// </summary>
    public void LoadFromStoredSettings()
    {
        (Consent, Version) = (UserDataUsageConsent.NOT_DETERMINED, None);
        if (!Store.HasKey(USER_DATA_CONSENT_STORED_SETTINGS_KEY))
            return;

        var pieces = Store.GetString(USER_DATA_CONSENT_STORED_SETTINGS_KEY).Split('|');
        // "1.4.0|2" gives version 1.4.0 and AUTHORIZED, while "1.4.0" alone has one piece and
        // keeps the reset values. Pieces after the second are ignored.
        if (
            pieces.Length >= 2
            && Version.TryParse(pieces[0], out var version)
            && version is not null
            && int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var consent)
        )
            (Consent, Version) = ((UserDataUsageConsent)consent, version);
    }

    /// <summary>An undetermined consent is never stored: its key goes.</summary>
    public void SetStoredSettings()
    {
        // The number is written, not the name, so renumbering UserDataUsageConsent would change
        // the meaning of answers already stored.
        if (Consent == UserDataUsageConsent.NOT_DETERMINED)
            Store.DeleteKey(USER_DATA_CONSENT_STORED_SETTINGS_KEY);
        else
            Store.SetString(
                USER_DATA_CONSENT_STORED_SETTINGS_KEY,
                string.Format(CultureInfo.InvariantCulture, "{0}|{1}", Version, (int)Consent)
            );
    }
}
