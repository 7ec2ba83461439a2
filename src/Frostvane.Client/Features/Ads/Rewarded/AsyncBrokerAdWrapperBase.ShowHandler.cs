/*
 * Turns the ad network's opened and show-failed events, together with a time limit, into one
 * awaited result. The constructor subscribes through two delegates given by the owner, ShowAsync
 * starts the timer and asks the network to show, and Dispose unsubscribes through the same
 * delegates. One instance serves one attempt, because its completion source can be completed only
 * once.
 */
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Services;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Rewarded;

public abstract partial class AsyncBrokerAdWrapperBase
{
    /// <summary>One attempt to show an ad: it ends when the network reports the ad opened or failed, or after 30 s of focused time.</summary>
    public sealed class AsyncShowAdvertisementHandler : IDisposable
    {
        public static readonly TimeSpan ShowTimeout = TimeSpan.FromSeconds(30);

        private readonly TaskCompletionSource<(bool Shown, AdMediationError? Error)> taskCompletionSource = new();
        /// <summary>
        /// Called with true to add the given handler and with false to remove it, so the owner's
        /// event fields stay out of this class.
        /// </summary>
        private readonly Action<bool, Action> onRewardedVideoAdOpenedSubscriber;
        private readonly Action<bool, Action<AdMediationError>> onRewardedVideoAdShowFailedSubscriber;
        private readonly Action onShown;
        private readonly Action<AdMediationError> onShowFailed;
        private bool disposed;

        public AsyncShowAdvertisementHandler(
            Action<bool, Action> onRewardedVideoAdOpenedSubscriber,
            Action<bool, Action<AdMediationError>> onRewardedVideoAdShowFailedSubscriber
        )
        {
            this.onRewardedVideoAdOpenedSubscriber = onRewardedVideoAdOpenedSubscriber;
            this.onRewardedVideoAdShowFailedSubscriber = onRewardedVideoAdShowFailedSubscriber;
            onShown = OnShown;
            onShowFailed = OnShowFailed;
            // Subscribed here rather than in ShowAsync, so that a report raised inside
            // ShowRewardedVideo is already caught.
            onRewardedVideoAdOpenedSubscriber(true, onShown);
            onRewardedVideoAdShowFailedSubscriber(true, onShowFailed);
        }

        /// <summary>The network that shows the ad.</summary>
        public required IAdMediation Sdk { private get; init; }

        public static AdMediationError TimeoutError => new(408, "Timeout");

        public static AdMediationError ShowExceptionError => new(418, "showRewardedVideo exception");

        public void OnShown() => taskCompletionSource.TrySetResult((true, null));

        /// <summary>
        /// Only the first report counts, and a missing error becomes ShowExceptionError, so a
        /// reported failure carries an error.
        /// </summary>
        public void OnShowFailed(AdMediationError? error) =>
            taskCompletionSource.TrySetResult((false, error ?? ShowExceptionError));

        public async Task<(bool Shown, AdMediationError? Error)> ShowAsync(string placementName)
        {
            using var delay = new ApplicationFocusAsyncDelay(false);
            using var stop = new CancellationTokenSource();
            var timeout = delay.PausableDelayAsync(ShowTimeout, stop.Token);
            try
            {
                Sdk.ShowRewardedVideo(placementName);
            }
            catch (Exception failure)
            {
                Debug.LogError(
                    string.Format(
                        "Advertisement BrokerAdWrapper AsyncShowHandler showRewardedVideo exception: {0}",
                        failure
                    )
                );
                stop.Cancel();
                return (false, ShowExceptionError);
            }

            // If the timer wins, a later report is no longer read and the attempt stays failed
            // with TimeoutError.
            if (await Task.WhenAny(timeout, taskCompletionSource.Task) == taskCompletionSource.Task)
            {
                stop.Cancel();
                return taskCompletionSource.Task.Result;
            }
            return (false, TimeoutError);
        }

        public void Dispose()
        {
            // Without the flag, a second Dispose would call the owner's delegates with false
            // again.
            if (disposed)
                return;
            disposed = true;
            onRewardedVideoAdOpenedSubscriber(false, onShown);
            onRewardedVideoAdShowFailedSubscriber(false, onShowFailed);
        }
    }
}
