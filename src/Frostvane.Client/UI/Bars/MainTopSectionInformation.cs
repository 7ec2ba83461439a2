/*
 * Connects the account to the top bar's visible counters. Awake picks the layout for the current
 * device and starts listening to the account; from then on each StateUpdate pushes fresh values
 * into that layout. Other code reaches the bar through Instance, to read its height or to lock a
 * counter.
 */
using Frostvane.Client.Runtime.Widgets.Devices;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.UI.Bars;

/// <summary>The top bar: it follows the account, and lets reward animations hold a counter while they fly in.</summary>
public sealed class MainTopSectionInformation : Component, IListener
{
    public List<(Device device, TopSectionInformation topSection)> deviceTopSectionPairs = [];
    public TopSectionInformation? currentTopSection;

    private readonly Dictionary<Device, TopSectionInformation> deviceTopSectionDictionary = [];
    private State.Model.Accounts.Account? listened;

    /// <summary>
    /// Null without a stage, before Awake has provided the bar, or once it is destroyed, so callers
    /// must allow for its absence.
    /// </summary>
    public static MainTopSectionInformation? Instance =>
        Stage.CurrentOrNull?.Find<MainTopSectionInformation>() is { IsDestroyed: false } bar ? bar : null;

    /// <summary>The current layout's background; its height is the top bar's.</summary>
    public Widget? TopSectionWidget => currentTopSection?.background;

    public void UpdateValues(bool instant, bool showChangeValue)
    {
        UpdateEconomyValues(instant, showChangeValue);
        currentTopSection?.SetExperienceAndLevel(DataCollection.Account.Experience, instant, showChangeValue);
    }

    public void UpdateEconomyValues(bool instant, bool showChangeValue) =>
        currentTopSection?.UpdateEconomyValues(instant, showChangeValue);

    public void LockCoins(bool locked) => currentTopSection?.CoinLock = locked;

    public void LockCash(bool locked) => currentTopSection?.CashLock = locked;

    public void LockExperience(bool locked) => currentTopSection?.ExperienceLock = locked;

    /// <summary>
    /// A change in the account is animated and its difference shown, unlike the silent fill in
    /// Start and OnEnable.
    /// </summary>
    public void StateUpdate() => UpdateValues(false, true);

    protected override void Awake()
    {
        Stage.Provide(this);
        foreach (var (device, topSection) in deviceTopSectionPairs)
        {
            // The first layout given for a device wins; a later duplicate is ignored and switched
            // off below.
            deviceTopSectionDictionary.TryAdd(device, topSection);
        }

        // With neither a layout for this device nor a default one this stays null, and updates and
        // locks do nothing.
        currentTopSection =
            deviceTopSectionDictionary.GetValueOrDefault(DeviceSpecificManager.Current)
            ?? deviceTopSectionDictionary.GetValueOrDefault(Device.Default);
        foreach (var (_, topSection) in deviceTopSectionPairs)
        {
            topSection.SetActive(topSection == currentTopSection);
        }

        Listen();
    }

    // A new login brings a new account, which the bar takes up when it shows again.
    protected override void OnEnable()
    {
        // The first enabling is left to Awake and Start, which already listen and fill the values.
        if (HasStarted)
        {
            Listen();
            UpdateValues(true, false);
        }
    }

    protected override void Start() => UpdateValues(true, false);

    protected override void OnDestroy() => listened?.RemoveListener(this);

    private void Listen()
    {
        // Compared by account, so repeated calls do not register twice. The old account is let go
        // first, or its changes would still drive the bar.
        if (listened != DataCollection.Account)
        {
            listened?.RemoveListener(this);
            listened = DataCollection.Account;
            listened.AddListener(this);
        }
    }
}
