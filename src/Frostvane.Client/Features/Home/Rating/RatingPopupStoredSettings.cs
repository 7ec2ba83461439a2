/*
 * Holds the rating prompt's two persisted values, which RatingPopupManager loads on waking, checks
 * before asking, and updates when the wait starts or the player answers.
 */
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.Settings.Typed;
using Boolean = Frostvane.Client.Runtime.Settings.Typed.Boolean;

namespace Frostvane.Client.Features.Home.Rating;

/// <summary>Whether the player has rated the game, and when the rating prompt was last put off.</summary>
public sealed class RatingPopupStoredSettings : IStoredSettingsContainer
{
    /// <summary>
    /// Null means unanswered; the manager takes any other value, even false, as an answer.
    /// </summary>
    public Boolean UserHasRated { get; private set; } = new(RatingPopupManager.StoredSettingsUserHasRatedKey);

    /// <summary>
    /// While null, the next eligible win only starts the wait.
    /// </summary>
    public UnixDateTime LastPopupTime { get; private set; } = new(RatingPopupManager.StoredSettingsLastPopupTimeKey);

    public void LoadFromStoredSettings()
    {
        // Loading replaces both wrapper objects, so references taken earlier go stale.
        UserHasRated = new Boolean(RatingPopupManager.StoredSettingsUserHasRatedKey);
        UserHasRated.LoadFromStoredSettings();
        LastPopupTime = new UnixDateTime(RatingPopupManager.StoredSettingsLastPopupTimeKey);
        LastPopupTime.LoadFromStoredSettings();
    }

    public void SetStoredSettings()
    {
        UserHasRated.SetStoredSettings();
        LastPopupTime.SetStoredSettings();
    }

    public void SaveStoredSettings() => StoredSettingsUtilities.Store.Save();
}
