/*
 * Runs a repeating wait for each registered unit: Schedule numbers a turn, and RotateAsync waits,
 * updates the unit and schedules the next turn. Units may register before or after Initialize,
 * which schedules those already listed. Nothing cancels a wait; a turn checks on waking whether
 * its unit is still listed under the same number, and otherwise ends the chain. Interact stands
 * apart from the rotation and answers taps from the picture the unit shows at that moment.
 */
using System.Numerics;
using Frostvane.Client.Features.Ads.Sponsors;
using Frostvane.Net;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Services;

/// <summary>
/// The desktop's second in-game ad service: once started it puts a made-up advertiser's picture on every unit that
/// is switched on, changes it every so often, and answers a tap on a menu unit with the advertiser's offer.
/// Nothing leaves the machine.
/// </summary>
public sealed class LocalShowcaseAds : IShowcaseAds
{
    private readonly List<IShowcaseUnit> units = [];
    /// <summary>
    /// The number of the latest turn scheduled for each unit; a waking turn that carries a
    /// different number does nothing.
    /// </summary>
    private readonly Dictionary<IShowcaseUnit, int> generations = [];
    /// <summary>
    /// Shared by all units, so successive fills move through the sponsors whichever unit asks.
    /// Starting at 1, a list of three gives entries 1, 2, 0.
    /// </summary>
    private int turn = 1;

    public TimeSpan FirstAdDelay { get; init; } = TimeSpan.FromSeconds(2);

    public TimeSpan RotationTime { get; init; } = TimeSpan.FromSeconds(25);

    /// <summary>While false, activations fail, as when the service has no ads to give.</summary>
    public bool Fills { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public bool RestrictedUserData { get; private set; } = true;

    public List<(string UnitId, Vector2 Position)> Interactions { get; } = [];

    public event Action<string>? UnitActivated;
    public event Action<string>? UnitActivationFailed;
    public event Action<string>? UnitDeactivated;

    public void SetMainCamera(string cameraName) { }

    public ShowcasePlatformMode PlatformMode { get; private set; } = ShowcasePlatformMode.Mobile;

    public void SetPlatformMode(ShowcasePlatformMode mode) => PlatformMode = mode;

    public void SetSandboxMode(bool on) { }

    public void SetLogs(bool on) { }

    public void Initialize(string? key, ShowcasePlatformMode mode, bool restrictedUserData, ShowcaseUserData userData)
    {
        // Stored ahead of the guard, so a repeated call still updates the restriction without
        // scheduling the units twice.
        RestrictedUserData = restrictedUserData;
        if (IsInitialized)
            return;
        IsInitialized = true;
        // Loops over a copy, so the list may change while units are being scheduled.
        foreach (var unit in units.ToList())
            Schedule(unit, FirstAdDelay);
    }

    public void Initialize(ShowcaseUserData userData) => Initialize(null, PlatformMode, RestrictedUserData, userData);

    public void SetRestrictedUserData(bool restricted) => RestrictedUserData = restricted;

    public void Register(IShowcaseUnit unit)
    {
        if (units.Contains(unit))
            return;
        units.Add(unit);
        if (IsInitialized)
            Schedule(unit, FirstAdDelay);
    }

    public void Unregister(IShowcaseUnit unit)
    {
        // A wait already running is left to finish; it then finds the unit missing and stops. The
        // unit keeps its last picture.
        units.Remove(unit);
        generations.Remove(unit);
    }

    public void Interact(string unitId, Vector2 position)
    {
        // Recorded before any check, so taps on unknown or non-menu units are listed too.
        Interactions.Add((unitId, position));
        if (units.Find(u => u.UnitId == unitId) is not { Kind: ShowcaseUnitKind.InMenu } unit)
            return;
        // A unit whose picture belongs to no sponsor, or to Arena, gives no offer.
        if (AdCreatives.SponsorOf(unit.Material) is { } sponsor && sponsor != AdSponsor.Arena)
        {
            Debug.Log($"Showing the offer of {sponsor.Name}");
            unit.ApplyAd(AdCreatives.Offer(sponsor));
            UnitActivated?.Invoke(unit.UnitId);
        }
    }

    private void Schedule(IShowcaseUnit unit, TimeSpan delay)
    {
        // A unit not seen before counts as 0 and gets number 1; its next turn gets 2.
        var generation = generations[unit] = generations.GetValueOrDefault(unit) + 1;
        _ = RotateAsync(unit, delay, generation);
    }

    private async Task RotateAsync(IShowcaseUnit unit, TimeSpan delay, int generation)
    {
        await Ambient.Delay(delay);
        // Checked after the wait, since the unit may have left or been rescheduled meanwhile.
        if (!units.Contains(unit) || generations.GetValueOrDefault(unit) != generation)
            return;
        // A unit that is not live loses its picture once, with one event, and is looked at again
        // after the short FirstAdDelay, so it need not wait a whole rotation when it comes back.
        if (!unit.IsLive)
        {
            if (unit.Material is not null)
            {
                unit.ApplyAd(null);
                UnitDeactivated?.Invoke(unit.UnitId);
            }
            Schedule(unit, FirstAdDelay);
            return;
        }

        // A failed turn leaves the current picture in place and uses up no sponsor; the rotation
        // goes on, so setting Fills again takes effect at a later turn.
        if (!Fills)
        {
            UnitActivationFailed?.Invoke(unit.UnitId);
        }
        else
        {
            var sponsor = AdSponsor.All[turn++ % AdSponsor.All.Count];
            unit.ApplyAd(
                unit.Kind == ShowcaseUnitKind.InMenu ? AdCreatives.Banner(sponsor) : AdCreatives.Board(sponsor)
            );
            UnitActivated?.Invoke(unit.UnitId);
        }
        Schedule(unit, RotationTime);
    }
}
