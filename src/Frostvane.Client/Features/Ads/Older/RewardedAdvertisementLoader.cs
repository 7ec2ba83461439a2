/*
 * Takes the player from a loading popup to a rewarded ad of the older AdManager.
 * SetupRewardedAdvertisment has to run before Start, which reads the stored callback and either
 * waits for the manager's initialisation or begins loading. Loaded, failed and timeout events lead
 * to Show or to another attempt; Show closes the popup and opens the ad from the popup manager's
 * close event. Handlers and timer are kept in fields, so that each outcome, the close button and
 * destruction can undo them.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net;

namespace Frostvane.Client.Features.Ads.Older;

/// <summary>The older loader popup's content: up to two loading attempts of 30 s, then the ad after the overlay closed.</summary>
public sealed class RewardedAdvertisementLoader : Component
{
    private Advertisement? advertisement;
    private Action? onFinished;
    private string placementID = "";
    private bool shown;
    private TimedAction? timedAction;
    private int loadingAttempt;
    private bool registeredOnInitialized;
    private bool shouldCleanUpCallbacks;
    private Action<string>? loaded;
    private Action<string>? failed;

    public required Button Button { get; init; }
    public required Label ButtonLabel { get; init; }
    public required Label TitleLabel { get; init; }
    public ModularPanel? Panel { get; private set; }

    public void SetupRewardedAdvertisment(string placementID, Action? onFinished, ModularPanel? panel)
    {
        this.placementID = placementID;
        this.onFinished = onFinished;
        Panel = panel;
    }

    public void OnInitialized()
    {
        if (AdManager.Instance is { } manager)
            manager.OnInitialized -= OnInitialized;
        registeredOnInitialized = false;
        StartLoadingAttempt();
    }

    protected override void Start()
    {
        Button.WhenClicked(() =>
        {
            CleanUp();
            PopupManager.Instance?.Close();
        });
        if (onFinished is null)
        {
            TitleLabel.Text = Loader.AsyncRewardedAdvertisementLoader.Unavailable;
            return;
        }
        if (AdManager.Instance is not { } manager)
            return;
        if (!manager.IsInitialized)
        {
            TitleLabel.Text = Loader.AsyncRewardedAdvertisementLoader.Loading;
            manager.Initialize();
            // Asked again because Initialize can finish within the call, as EditorAdWrapper's
            // does; subscribing then would wait for an event that has already passed.
            if (!manager.IsInitialized)
            {
                manager.OnInitialized += OnInitialized;
                registeredOnInitialized = true;
                return;
            }
        }
        StartLoadingAttempt();
    }

    protected override void OnDestroy() => CleanUp();

    /// <summary>
    /// Runs from the close button and again on destruction; the two flags turn the second
    /// unsubscribing into a no-op.
    /// </summary>
    private void CleanUp()
    {
        if (registeredOnInitialized && AdManager.Instance is { } manager)
            manager.OnInitialized -= OnInitialized;
        registeredOnInitialized = false;
        RemoveCallbacks();
        timedAction?.Cancel();
    }

    private void StartLoadingAttempt()
    {
        // Counts only attempts that had to wait for loading: a failure at 1 tries again, and a
        // failure at 2 ends with the failed text.
        if (loadingAttempt > 1 || AdManager.Instance is not { } manager)
            return;
        advertisement = manager.RefreshRewardedAdvertisement();
        if (advertisement is null)
            return;
        if (advertisement.State != AdvertisementState.Loading)
        {
            Show();
            return;
        }
        timedAction = Session.GameManager.ExistingFrameUpdateHandler?.TriggerOnTime(
            Ambient.UtcNow.AddSeconds(30),
            OnTimeout
        );
        loadingAttempt++;
        // Kept in fields because RemoveCallbacks must pass the same delegates to take them off; a
        // new lambda would not match.
        loaded = _ => OnLoaded();
        failed = _ => OnFailed();
        advertisement.OnLoaded += loaded;
        advertisement.OnFailed += failed;
        shouldCleanUpCallbacks = true;
        TitleLabel.Text = Loader.AsyncRewardedAdvertisementLoader.Loading;
    }

    private void RemoveCallbacks()
    {
        if (!shouldCleanUpCallbacks || advertisement is null)
            return;
        advertisement.OnLoaded -= loaded;
        advertisement.OnFailed -= failed;
        shouldCleanUpCallbacks = false;
    }

    private void OnLoaded()
    {
        RemoveCallbacks();
        timedAction?.Cancel();
        Show();
    }

    private void OnTimeout() => OnFailed();

    private void OnFailed()
    {
        timedAction?.Cancel();
        // The old handlers must go before the next attempt overwrites advertisement, loaded and
        // failed, after which they could no longer be removed.
        RemoveCallbacks();
        if (loadingAttempt > 1)
        {
            if (!IsDestroyed)
                TitleLabel.Text = Loader.AsyncRewardedAdvertisementLoader.Failed;
            return;
        }
        StartLoadingAttempt();
    }

    private void Show()
    {
        if (shown || PopupManager.Instance is not { } popups)
            return;
        shown = true;
        var ad = advertisement;
        var finished = onFinished;
        popups.OnClosed += () =>
        {
            if (ad is null)
                return;
            // Added before the ad is shown, so that an ad which finishes inside that call still
            // reaches the caller.
            ad.OnFinished += _ =>
            {
                try
                {
                    finished?.Invoke();
                }
                catch (Exception)
                {
                    // A failing caller does not stop the ad.
                }
            };
            ad.Show(placementID);
        };
        popups.Close();
    }
}
