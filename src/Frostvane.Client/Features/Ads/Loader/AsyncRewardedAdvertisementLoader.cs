using Frostvane.Client.Features.Ads.Rewarded;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Loader;

/// <summary>
/// The loader popup's content: it loads an ad in up to three attempts, shows it, and when it was watched to the
/// reward runs the caller's action once the overlay has closed. The button gives up and closes the overlay.
/// </summary>
public sealed class AsyncRewardedAdvertisementLoader : Component
{
    // The title names the state in these plain English words in every language.
    public const string Unavailable = "Unavailable";
    public const string Loading = "Loading advertisement";
    public const string Failed = "Failed to load advertisement";

    public static readonly TimeSpan AttemptTimeout = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(5);

    // Completed on the main thread, whose queue takes the waits' continuations in the same frame.
    private readonly TaskCompletionSource<bool> cancelTaskCompletionSource = new();
    private Action? onFinished;
    private string placementID = "";
    private bool callOnFinishedIfFailed;

    // Set once the overlay has closed, by the player or by anything else, while this loader lived: from then on a
    // finished ad runs its action at once and leaves every later overlay alone.
    private bool closed;

    public required Button Button { get; init; }
    public required Label ButtonLabel { get; init; }
    public required Label TitleLabel { get; init; }

    /// <summary>The line under the title: what the ad pays while one may come, a word of advice once none will.</summary>
    public Label? ExplanationLabel { get; init; }
    public ModularPanel? Panel { get; private set; }

    /// <summary>The attempts made so far.</summary>
    public int Attempts { get; private set; }

    public void SetupRewardedAdvertisment(
        string placementID,
        bool callOnFinishedIfFailed,
        Action? onFinished,
        ModularPanel? panel
    )
    {
        this.placementID = placementID;
        this.callOnFinishedIfFailed = callOnFinishedIfFailed;
        this.onFinished = onFinished;
        Panel = panel;
    }

    protected override void Start()
    {
        Button.WhenClicked(GiveUp);
        if (onFinished is null)
        {
            TitleLabel.Text = Unavailable;
            OfferOnlyClose();
            return;
        }

        TitleLabel.Text = Loading;
        WatchOverlayAsync().Forget();
        LoadAsync(3).Forget();
    }

    protected override void OnDestroy()
    {
        // The panel goes when the overlay closes.
        closed = true;
        cancelTaskCompletionSource.TrySetResult(true);
    }

    // With no ad to come there is nothing to cancel: the button only closes, and the line under the title no longer
    // promises what a watched ad pays.
    private void OfferOnlyClose()
    {
        ButtonLabel.GetComponent<TranslationLabel>()?.SetKey("ads.loader.close");
        ExplanationLabel?.GetComponent<TranslationLabel>()?.SetKey("ads.loader.try_later");
    }

    private void GiveUp()
    {
        if (cancelTaskCompletionSource.TrySetResult(true))
            PopupManager.Instance?.Close();
    }

    private async Task WatchOverlayAsync()
    {
        if (PopupManager.Instance is { } manager)
        {
            await manager.OnClosedAsync();
            closed = true;
        }
    }

    public async Task LoadAsync(int maximumAttempts)
    {
        var cancel = cancelTaskCompletionSource.Task;
        try
        {
            for (Attempts = 0; Attempts < maximumAttempts; )
            {
                Attempts++;
                var last = Attempts >= maximumAttempts;
                var manager = AsyncAdManager.Instance;
                var request =
                    manager?.RefreshRewardedAdvertisementAsync() ?? Task.FromResult<IAsyncAdvertisement>(null!);
                // Each attempt counts its own focused time.
                using var delay = new ApplicationFocusAsyncDelay(false);
                using var stopDelay = new CancellationTokenSource();
                var timeout = delay.PausableDelayAsync(AttemptTimeout, stopDelay.Token);
                var first = await Task.WhenAny(request, cancel, timeout);
                if (first == timeout)
                    continue;
                stopDelay.Cancel();
                if (first == cancel)
                    return;
                if (!request.IsCompletedSuccessfully || request.Result is not { } advertisement)
                    continue;
                if (advertisement.OnExpiredAsync().IsCompleted)
                    continue;

                if (!await advertisement.ShowAsync(placementID))
                {
                    Debug.Log("Advertisement RewardedAdvertisementLoader: Show failed");
                    if (last)
                        break;
                    using var stopPause = new CancellationTokenSource();
                    var pause = Ambient.Delay(RetryPause, stopPause.Token);
                    if (await Task.WhenAny(pause, cancel) == cancel)
                    {
                        stopPause.Cancel();
                        return;
                    }
                    continue;
                }

                await Task.WhenAny(advertisement.OnDismissedAsync(), advertisement.OnFinishedAsync());
                var (rewarded, _) = await advertisement.OnFinishedAsync();
                if (rewarded)
                    FinishAfterClose(closeOverlay: true);
                else if (!closed)
                    PopupManager.Instance?.Close();
                return;
            }

            if (!IsDestroyed)
            {
                TitleLabel.Text = Failed;
                OfferOnlyClose();
            }
            if (callOnFinishedIfFailed)
                FinishAfterClose(closeOverlay: false);
        }
        finally
        {
            onFinished = null;
        }
    }

    // The caller's action runs once the overlay has closed: at once when it already has.
    private void FinishAfterClose(bool closeOverlay)
    {
        if (onFinished is not { } finished)
            return;
        void Run()
        {
            try
            {
                finished();
            }
            catch (Exception failure)
            {
                Stage.LogError(failure);
            }
        }

        if (closed || PopupManager.Instance is not { } manager)
        {
            Run();
            return;
        }

        manager.OnClosed += Run;
        if (closeOverlay)
            manager.Close();
    }
}
