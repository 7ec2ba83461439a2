/*
 * Watches the names of logged events for four milestones and keeps a counter for each in the
 * stored settings. The manager passes in each event name after the back end has taken the event; a
 * matching name leads to its handler, which supplies the attribution name, counter key and target
 * to the shared counting method. Since the counters are stored, the count carries on across runs.
 */
using Frostvane.Client.Features.Analytics.Strings;
using Frostvane.Client.Runtime.Settings;

namespace Frostvane.Client.Features.Analytics;

/// <summary>Counts a few milestones per installation, and tells attribution once each reaches its target.</summary>
public sealed class PostInstallEventHandler(IAttributionService? attribution)
{
    /// <summary>
    /// Names must match exactly, including case; other events pass without effect.
    /// </summary>
    public void LogPostInstallEvent(string eventName)
    {
        if (eventName == Strings.Home.ClaimSponsor)
        {
            HandleClaimSponsorPostInstallEvent();
        }
        else if (eventName == Game.ThirdPeriodWatched)
        {
            HandleWatchedThirdPeriodPostInstallEvent();
        }
        else if (eventName == Settings.ShareInitiated)
        {
            HandleSharedPostInstallEvent();
        }
        else if (eventName == Strings.Onboarding.SuccessfulRegister)
        {
            HandleRegisteredPostInstallEvent();
        }
    }

    public void HandleClaimSponsorPostInstallEvent() =>
        HandlePostInstallEvent(
            PostInstall.ClaimSponsorX4,
            PostInstall.StoredSettingsKeys.ClaimSponsorCount,
            PostInstall.EventTargets.ClaimSponsorTarget
        );

    public void HandleWatchedThirdPeriodPostInstallEvent() =>
        HandlePostInstallEvent(
            PostInstall.WatchedThirdPeriodX3,
            PostInstall.StoredSettingsKeys.WatchedThirdPeriodCount,
            PostInstall.EventTargets.WatchedThirdPeriodTarget
        );

    public void HandleSharedPostInstallEvent() =>
        HandlePostInstallEvent(
            PostInstall.Shared,
            PostInstall.StoredSettingsKeys.SharedCount,
            PostInstall.EventTargets.SharedTarget
        );

    public void HandleRegisteredPostInstallEvent() =>
        HandlePostInstallEvent(
            PostInstall.Registered,
            PostInstall.StoredSettingsKeys.RegisteredCount,
            PostInstall.EventTargets.RegisteredTarget
        );

    /// <summary>Saved at once, so that a milestone is told once however the run ends.</summary>
    public void HandlePostInstallEvent(string attributionEvent, string counterKey, int target)
    {
        var store = StoredSettingsUtilities.Store;
        var count = store.GetInt(counterKey, 0);
        // A counter at its target stops for good, which is what keeps the event from being sent
        // again.
        if (count >= target)
        {
            return;
        }

        store.SetInt(counterKey, count + 1);
        // Must come before the send: if sending threw first, the stored count could still be short
        // of the target and the milestone would be told again.
        store.Save();
        if (count + 1 >= target)
        {
            // The event name alone carries the milestone, so the values are empty.
            attribution?.SendEvent(attributionEvent, new Dictionary<string, string>());
        }
    }
}
