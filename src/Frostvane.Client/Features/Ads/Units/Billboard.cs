/*
 * Chooses which ad unit a board shows and keeps choosing until the board is destroyed. The first
 * EnableAdvertisements shows the default unit and starts a single loop; later calls to enable or
 * disable only flip the active flag and signal the loop, which hides the listed units and waits
 * while the board is off. Each pass waits for an available ad, picks a unit, shows it through
 * ShowTargetAdvertisementUnit and sleeps until staleness or the active flag changes. The units do
 * their own requesting and ageing, and the board only reacts to their signals.
 */
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Ads.Units;

/// <summary>
/// One ad board of the arena: it shows at most one of its units, the first fresh one that has an ad, a stale one or
/// the default for a minimum time when none is fresh, and moves on whenever a unit's staleness changes.
/// </summary>
public class Billboard : Component
{
    private readonly TaskCompletionSource<bool> onDestroyedTaskCompletionSource = new();
    private TaskCompletionSource<bool> isActiveChangedTaskCompletionSource = new();
    private bool isActive;
    private Task? showAdsTask;

    /// <summary>
    /// May be in the list or outside it. The board activates, requests ads for and switches the
    /// drawing of listed units only; one outside the list is just shown and hidden.
    /// </summary>
    public required AdvertisementUnit DefaultAdvertisementUnit { get; init; }

    public List<AdvertisementUnit> AdvertisementUnits { get; init; } = [];

    /// <summary>
    /// Applies to whichever unit is kept when none is fresh, and only while that unit is stale; 0
    /// means no hold.
    /// </summary>
    public int MinimumDefaultAdUnitDisplayTimeSeconds { get; init; } = 3;

    public bool EnableAdsOnStart { get; init; }

    public bool IsActive => isActive;

    /// <summary>The unit on screen now, if any.</summary>
    public AdvertisementUnit? Shown { get; private set; }

    public void EnableAdvertisements()
    {
        if (!isActive)
        {
            isActive = true;
            foreach (var unit in AdvertisementUnits)
                unit.SetActive(true);
            // Sent after the flag and the nodes are set, since the loop may resume inside this
            // call and read them.
            Signal(true);
        }

        if (showAdsTask is null)
        {
            // With an empty list the loop returns at once, so this call is what puts the default
            // unit on the board.
            ShowDefaultAdvertisementUnit();
            showAdsTask = ShowAdsLoopAsync();
        }
    }

    public void DisableAdvertisements()
    {
        if (!isActive)
            return;
        isActive = false;
        foreach (var unit in AdvertisementUnits)
            unit.SetActive(false);
        Signal(false);
    }

    public AdvertisementUnit ShowTargetAdvertisementUnit(AdvertisementUnit target)
    {
        // The others are hidden even if they already were, which keeps their shown time at zero
        // until their next turn.
        foreach (var unit in AdvertisementUnits)
        {
            if (unit == target)
                unit.ShowAdvertisement();
            else
                unit.HideAdvertisement();
        }
        // A default unit outside the list shows alone.
        if (!AdvertisementUnits.Contains(DefaultAdvertisementUnit))
        {
            if (target == DefaultAdvertisementUnit)
                target.ShowAdvertisement();
            else
                DefaultAdvertisementUnit.HideAdvertisement();
        }
        Shown = target;
        return target;
    }

    public AdvertisementUnit ShowDefaultAdvertisementUnit() => ShowTargetAdvertisementUnit(DefaultAdvertisementUnit);

    /// <summary>True once the first unit reports an ad; false when it was destroyed first, or there is none.</summary>
    public async Task<bool> OnIsAdvertisementAvailableAsync()
    {
        if (AdvertisementUnits.Count == 0)
            return false;
        // The task is already complete, so reading Result does not block; a null unit stands for
        // one that was destroyed.
        var first = await Task.WhenAny(AdvertisementUnits.Select(unit => unit.OnAdvertisementIsAvailableAsync()));
        return first.Result is not null;
    }

    /// <summary>Switches the drawing of every unit on or off.</summary>
    public void SetRendererState(bool enabled)
    {
        foreach (var unit in AdvertisementUnits)
            unit.SetRendererState(enabled);
    }

    protected override void Awake()
    {
        isActive = false;
        foreach (var unit in AdvertisementUnits)
            unit.SetActive(false);
    }

    protected override void Start()
    {
        if (EnableAdsOnStart)
            EnableAdvertisements();
    }

    protected override void OnDestroy() => onDestroyedTaskCompletionSource.TrySetResult(true);

    private void Signal(bool active)
    {
        // The field gets its fresh task first, because the loop may resume inside TrySetResult and
        // must not pick up the completed one again.
        var old = isActiveChangedTaskCompletionSource;
        isActiveChangedTaskCompletionSource = new();
        old.TrySetResult(active);
    }

    // Stale units first, then the smaller priority value: the reverse of the units' own order.
    private static int CandidateOrder(AdvertisementUnit a, AdvertisementUnit b) => b.CompareTo(a);

    private async Task ShowAdsLoopAsync()
    {
        if (AdvertisementUnits.Count == 0)
            return;
        try
        {
            foreach (var unit in AdvertisementUnits)
                unit.RequestAdvertisement();
            var destroyed = onDestroyedTaskCompletionSource.Task;
            if (isActive)
                ShowDefaultAdvertisementUnit();
            while (true)
            {
                if (!isActive)
                {
                    // Hiding stops the units' timers and zeroes their shown time, so nothing ages
                    // while the board is off.
                    foreach (var unit in AdvertisementUnits)
                        unit.HideAdvertisement();
                    while (!isActive)
                    {
                        // The field is read again on each round, as every signal puts a new task
                        // there.
                        await Task.WhenAny(isActiveChangedTaskCompletionSource.Task, destroyed);
                        if (destroyed.IsCompleted)
                            return;
                    }
                    ShowDefaultAdvertisementUnit();
                }

                // One task serves all waits of this pass, so switching off and on again in between
                // still wakes them.
                var active = isActiveChangedTaskCompletionSource.Task;
                await Task.WhenAny([
                    destroyed,
                    active,
                    .. AdvertisementUnits.Select(unit => (Task)unit.OnAdvertisementIsAvailableAsync()),
                ]);
                if (destroyed.IsCompleted)
                    return;
                if (!isActive)
                    continue;

                var candidates = AdvertisementUnits.Where(unit => unit.IsAdvertisementAvailable).ToList();
                // Stale units lead, but the search below skips them, so among fresh units with
                // priorities 1 and 5 the 1 is shown. The sort is not stable, so the order of equal
                // priorities is not fixed.
                candidates.Sort(CandidateOrder);
                if (candidates.FirstOrDefault(unit => !unit.IsStale) is { } fresh)
                {
                    ShowTargetAdvertisementUnit(fresh);
                    // Only this unit's staleness or the board's own state ends the showing;
                    // another unit that gets an ad meanwhile has to wait.
                    await Task.WhenAny(fresh.OnAdvertisementIsStaleChangedAsync(), destroyed, active);
                    if (destroyed.IsCompleted)
                        return;
                    continue;
                }

                AdvertisementUnit? kept = null;
                foreach (var unit in candidates)
                {
                    if (!unit.IsAdvertisementAvailable)
                        continue;
                    // The first candidate is taken unless the unit on screen is among them. With
                    // stale units of priority 1 and 4 and the 4 on screen, the 4 stays, so the
                    // board does not flip between stale ads.
                    if (kept is null || unit == Shown)
                        kept = unit;
                }
                kept = kept is null ? ShowDefaultAdvertisementUnit() : ShowTargetAdvertisementUnit(kept);

                // A change in any listed unit ends this wait, since a unit that turns fresh again
                // may replace the kept one.
                await Task.WhenAny([
                    destroyed,
                    active,
                    .. AdvertisementUnits.Select(unit => (Task)unit.OnAdvertisementIsStaleChangedAsync()),
                ]);
                if (destroyed.IsCompleted)
                    return;
                if (!isActive)
                    continue;

                var minimum = TimeSpan.FromSeconds(MinimumDefaultAdUnitDisplayTimeSeconds);
                // A stale unit replaced too soon would only flash up. With a minimum of 3 s and 1
                // s shown, it stays up to 2 s more, or less if its own staleness changes.
                if (kept.IsStale && kept.UnitShownTime < minimum)
                {
                    var cancellation = new TaskCompletionSource();
                    await Task.WhenAny(
                        kept.WaitUntilTargetShowTimeOrIsStaleChanged(minimum, cancellation.Task),
                        destroyed,
                        active
                    );
                    // Ends the stopwatch check, which would otherwise go on after the wait was
                    // left for another reason.
                    cancellation.TrySetResult();
                    if (destroyed.IsCompleted)
                        return;
                }
            }
        }
        catch (Exception)
        {
            // The units keep their last shown state.
        }
    }
}

/// <summary>A board whose ads have their black side bars painted over; the colour and backing are scene values.</summary>
public sealed class NoBlackBarsBillboard : Billboard
{
    public Engine.Colour BlackBarReplacementColor { get; init; }

    public Engine.Widgets.TextureWidget? BackgroundMeshRenderer { get; init; }
}
