/*
 * Shows how the user's team stands after a match and, for a daily cup game, swaps between boost
 * cards and a rewarded advertisement. Setup shows the preparation and starts SetupAdsOrCardsAsync,
 * which shows the cards first and goes on to SetupAdvertisementsStage2Async once the server has
 * finished the game. That stage loads an ad, waits for a tap, shows the ad and claims the reward,
 * after which the cards and the preparation are refreshed. One timer for the offer and one task
 * for the section's destruction bound its waits for a loaded ad and a tap.
 */
using System.Globalization;
using Frostvane.Client.Features.Ads.Rewarded;
using Frostvane.Client.Features.Home.Settings;
using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The user's preparation after the match and, after a cup game, the boost cards or the energy offer.</summary>
public sealed class TeamStatusSummary : Component
{
    /// <summary>
    /// This node and the ads node take turns: the cards are the resting state, and the offer
    /// replaces them only while it waits for a tap or for its ad to show.
    /// </summary>
    public required Node cards { get; init; }
    public required Node ads { get; init; }
    public required Button adsButton { get; init; }
    public required ProgressBar preparationBar { get; init; }

    /// <summary>Takes taps on the preparation bar's card.</summary>
    public Button? preparationButton { get; init; }

    /// <summary>What a tap on the preparation bar does; a summary from the history has none.</summary>
    public Action? onPreparationPressed { get; set; }
    public required TranslationLabel preparationLabel { get; init; }
    public required TranslationLabel energyRecoveryLabel { get; init; }
    public required Label adsLeftLabel { get; init; }
    public required SummaryBoostCard[] summaryCards { get; init; }

    /// <summary>What the match did to the line-up, under the preparation bar.</summary>
    public RewardsWidget? rewards { get; init; }

    /// <summary>
    /// Holds the wait for the server's end of the game, so that OnDestroy can drop it before it
    /// starts the second stage.
    /// </summary>
    private readonly List<IDisposable> subscriptions = [];
    /// <summary>
    /// Completes on destruction, so that asynchronous steps can race against it or check it before
    /// touching nodes. Continuations run asynchronously, which keeps the waiting code from running
    /// inside OnDestroy.
    /// </summary>
    private readonly TaskCompletionSource onDestroyedTaskCompletionSource = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    /// <summary>
    /// A game of others hides the whole section and returns early, leaving the currency lock as it
    /// is.
    /// </summary>
    public void Setup(GameData game, string targetTeamID)
    {
        _ = targetTeamID;
        if (!game.IsMyGame)
        {
            Node.SetActive(false);
            return;
        }

        // The match's rewards may show in the top bar from now on.
        SetCurrencyLock(false);
        Node.SetActive(true);
        UpdatePreparation();
        rewards?.Setup(game);
        if (game.GameType == GameType.DAILY_CUP_GAME)
        {
            // Not awaited: the cards are set up before the method first waits, so they are in
            // place when Setup returns, and the offer may follow later.
            _ = SetupAdsOrCardsAsync(game);
        }
        else
        {
            cards.SetActive(false);
            ads.SetActive(false);
        }
    }

    /// <summary>The label and the bar show the team's preparation.</summary>
    public void UpdatePreparation()
    {
        var preparation = DataCollection.TeamManager.MyTeam.Preparation;
        preparationLabel.SetDynamicValue("value", preparation.ToString()).UpdateLabel();
        // The bar takes a share while the preparation is counted in hundredths, so 85 fills it to
        // 0.85.
        preparationBar.Value = preparation / 100f;
    }

    public void SetupCards()
    {
        foreach (var card in summaryCards)
        {
            // Clearing comes before subscribing because this method runs again after a claimed
            // reward; subscribing precedes the refresh so that the refresh already reports back.
            card.ClearRefreshed();
            card.OnRefreshed += UpdatePreparation;
            card.RefreshState();
        }
    }

    public async Task SetupAdsOrCardsAsync(GameData game)
    {
        // The cards are shown before any check, so each early exit up to the offer itself leaves
        // them in place.
        ads.SetActive(false);
        cards.SetActive(true);
        SetupCards();
        var settings = StoredAppSettings.CreateAndLoadFromStoredSettings();
        // The order matters: "enabled" has a value only after TryGetBoolValue was called, and the
        // comparison with true also turns a missing manager into no ads.
        var showAds =
            settings.HasEnabledAdvertisments
            && RemoteConfigManager.Instance?.TryGetBoolValue(Strings.Ads.ShowBetweenPeriods, out var enabled) == true
            && enabled
            && game.GameType == GameType.DAILY_CUP_GAME
            && DataCollection.RewardedAdvertisements.IsRewardedAdvertismentAvailableSoon(DateTimeServer.UtcNow);
        if (!showAds)
        {
            return;
        }

        // Starts the loading early to shorten the wait in the second stage, which asks the manager
        // again and uses that result.
        _ = AsyncAdManager.Instance?.LoadRewardedAdvertisementAsync();
        // The server is asked for the offer only once it has finished the game; until then the
        // subscription waits for that moment.
        if (game.IsFinishedOnServerThisSession)
        {
            await SetupAdvertisementsStage2Async(game);
        }
        else
        {
            subscriptions.Add(game.IsFinishedOnServerThisSessionObservable.Subscribe(_ => StartStage2(game)));
        }
    }

    private void StartStage2(GameData game) => _ = SetupAdvertisementsStage2Async(game);

    /// <summary>
    /// Runs from the server's offer to the claimed reward. Destruction of the section stops it
    /// while it waits for an ad or a tap, but a reward already earned is still claimed.
    /// </summary>
    public async Task SetupAdvertisementsStage2Async(GameData game)
    {
        // A destroyed section, a missing manager or a manager without the server part ends the
        // stage before any request.
        if (
            onDestroyedTaskCompletionSource.Task.IsCompleted
            || AsyncAdManager.Instance is not { GameRewardedAdvertisements: { } server } manager
        )
        {
            return;
        }

        var (available, response) = await server.RequestIsRewardedAdvertismentAvailableForGameAsync(game.GameGUID);
        // Destruction is checked again because the section may have gone while the request was
        // under way.
        if (!available || response is null || onDestroyedTaskCompletionSource.Task.IsCompleted)
        {
            return;
        }

        // The time left by the server's clock: an offer that expires at 12:10 and is answered at
        // 12:04 gets a timer of six minutes.
        var offerTime = response.RewardedAdvertismentExpirationTime - DateTimeServer.UtcNow;
        if (offerTime <= TimeSpan.Zero)
        {
            return;
        }

        using var stopTimeout = new CancellationTokenSource();
        // This one timer spans loading, the wait for a tap, replacement ads and the claim's
        // retries, so no step starts the offer's time anew.
        var timeout = Ambient.Delay(offerTime, stopTimeout.Token);
        energyRecoveryLabel.SetDynamicValue("0", (response.Reward?.Amount ?? 0).ToString()).UpdateLabel();
        // Null means that the offer ended, the section was destroyed or the loading failed; the
        // cards are still showing then.
        var ad = await WaitForAdAsync(manager.LoadRewardedAdvertisementAsync(), manager, timeout);
        if (ad is null)
        {
            stopTimeout.Cancel();
            return;
        }

        ads.SetActive(true);
        cards.SetActive(false);
        ShowOffersLeft(response.AvailableRewards, response.MaximumAvailableRewards);
        // TrySetResult lets further taps pass without effect, where SetResult would throw on the
        // second one.
        var clicked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        adsButton.SetClick(() => clicked.TrySetResult());
        var first = await Task.WhenAny(timeout, onDestroyedTaskCompletionSource.Task, clicked.Task);
        if (first != clicked.Task)
        {
            // Only the offer's end brings the cards back; after destruction the nodes are left
            // alone.
            if (first == timeout)
            {
                SkipAds();
            }

            stopTimeout.Cancel();
            return;
        }

        // Repeats until an ad was really shown: one that expired while waiting for the tap, or
        // whose ShowAsync gives false, is replaced by a fresh one without asking for another tap.
        while (true)
        {
            if (!ad.OnExpiredAsync().IsCompleted && await ad.ShowAsync(Placement.AfterChallengeGame))
            {
                break;
            }

            ad = await WaitForAdAsync(manager.RefreshRewardedAdvertisementAsync(), manager, timeout);
            if (ad is null)
            {
                if (timeout.IsCompleted)
                {
                    SkipAds();
                }

                return;
            }
        }

        // The cards return before the ad's result is awaited, so they are in place whether or not
        // a reward follows.
        if (!onDestroyedTaskCompletionSource.Task.IsCompleted)
        {
            SkipAds();
        }

        var (rewarded, _) = await ad.OnFinishedAsync();
        if (!rewarded)
        {
            return;
        }

        // Called once, before the claims, so that a retry does not report the ad as watched again.
        server.WatchedRewardedAdvertismentForGameID(game.GameGUID);
        // Success, rejection and an exception end the loop; another code is logged and tried again
        // after ten seconds while the offer lasts. With quick answers and 25 seconds left, claims
        // go out at about 0, 10, 20 and 30 seconds, and the last failure finds the timer
        // completed.
        while (true)
        {
            byte code;
            try
            {
                (code, _) = await server.RequestClaimAdvertisementRewardAsync(game.GameGUID);
            }
            catch (Exception failure)
            {
                Debug.Log(
                    "Advertisment SetupAdvertisments: RequestClaimAdvertismentReward exception: "
                        + failure.Message
                        + " "
                        + failure.StackTrace
                );
                return;
            }

            if (code == ResponseCode.SUCCEEDED)
            {
                stopTimeout.Cancel();
                // The reward is claimed even if the section has gone, but only a living section is
                // redrawn.
                if (!onDestroyedTaskCompletionSource.Task.IsCompleted)
                {
                    SetupCards();
                    UpdatePreparation();
                }

                return;
            }

            if (code == ResponseCode.REJECTED)
            {
                stopTimeout.Cancel();
                return;
            }

            Debug.Log(
                string.Format("Advertisement SetupAdvertisments: RequestClaimAdvertismentReward failed {0}", code)
            );
            if (timeout.IsCompleted)
            {
                return;
            }

            await Ambient.Delay(TimeSpan.FromMilliseconds(10_000));
        }
    }

    // The loaded ad, asking for a fresh one while the one at hand has expired; none on the offer's end or the
    // section's destruction.
    private async Task<IAsyncAdvertisement?> WaitForAdAsync(
        Task<IAsyncAdvertisement> loading,
        AsyncAdManager manager,
        Task timeout
    )
    {
        while (true)
        {
            // A failed or cancelled loading also counts as completed, so success is checked before
            // Result is read, which would otherwise throw.
            if (
                await Task.WhenAny(loading, onDestroyedTaskCompletionSource.Task, timeout) != loading
                || !loading.IsCompletedSuccessfully
            )
            {
                return null;
            }

            if (!loading.Result.OnExpiredAsync().IsCompleted)
            {
                return loading.Result;
            }

            loading = manager.RefreshRewardedAdvertisementAsync();
        }
    }

    public void SkipAds()
    {
        ads.SetActive(false);
        cards.SetActive(true);
    }

    public static void SetCurrencyLock(bool locked)
    {
        // Without a top bar there is nothing to lock or release.
        if (MainTopSectionInformation.Instance is not { } top)
        {
            return;
        }

        top.LockCash(locked);
        top.LockCoins(locked);
        top.LockExperience(locked);
    }

    /// <summary>The offers left today over the daily maximum, as "%{0}/%{1}" in every language.</summary>
    public void ShowOffersLeft(int available, int maximum)
    {
        var (left, most) = (
            available.ToString(CultureInfo.InvariantCulture),
            maximum.ToString(CultureInfo.InvariantCulture)
        );
        // The label keeps its key; the values stay with it, so a change of language writes the same counts.
        adsLeftLabel.GetComponent<TranslationLabel>()?.SetDynamicValue("0", left).SetDynamicValue("1", most);
        // The text is written directly from the fixed template, which relies on GetKey giving the
        // same marks as the template holds; 3 left of 5 then reads "3/5".
        adsLeftLabel.Text = OffersLeftTemplate
            .Replace(TranslationLabel.GetKey("0"), left, StringComparison.Ordinal)
            .Replace(TranslationLabel.GetKey("1"), most, StringComparison.Ordinal);
    }

    public const string OffersLeftTemplate = "%{0}/%{1}";

    /// <summary>
    /// The subscriptions go first, so that no second stage starts any more; completing the task
    /// then wakes the waits that race against it.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var subscription in subscriptions)
        {
            subscription.Dispose();
        }

        subscriptions.Clear();
        onDestroyedTaskCompletionSource.TrySetResult();
    }
}
