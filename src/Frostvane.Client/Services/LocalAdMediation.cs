/*
 * Holds at most one loaded film and trades it for events. Init starts the first load, LoadAsync
 * puts a sponsor and a length into the slot, and ShowRewardedVideo empties the slot into a player
 * whose callbacks are passed on as events. LoadRewardedVideo does nothing until Init has run. The
 * manual-loading switch decides both who starts loads and which events report them, so set it
 * before Init.
 */
using System.Net;
using System.Net.Http.Json;
using Frostvane.Client.Features.Ads.Player;
using Frostvane.Client.Features.Ads.Sponsors;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Services;

/// <summary>
/// The desktop's rewarded-video network. It asks the deployment's ad network which advertiser's film to play, or
/// plays the house films in turn when the deployment names none, and plays it in a panel that can be closed at any
/// time: only a film watched to its end earns the reward. Nothing but the one request leaves the machine.
/// </summary>
public sealed class LocalAdMediation(Uri? adNetwork, HttpClient http) : IAdMediation
{
    public const float HouseFilmSeconds = 15;

    private readonly Dictionary<string, string> metaData = [];
    private bool manualLoading;
    private bool initialized;
    private bool loading;
    /// <summary>
    /// Counts house films handed out so far; it only grows, and FetchAsync wraps it to the list's
    /// length.
    /// </summary>
    private int houseTurn;
    /// <summary>
    /// Null means nothing to show. LoadAsync fills it and ShowRewardedVideo takes it, so one load
    /// serves one showing.
    /// </summary>
    private (AdSponsor Sponsor, float Seconds)? loaded;

    public bool IsRewardedVideoAvailable => loaded is not null;

    public bool Consent { get; private set; }

    public IReadOnlyDictionary<string, string> MetaData => metaData;

    /// <summary>The film on screen, if any.</summary>
    public RewardedAdPlayer? Playing { get; private set; }

    public event Action? InitializationCompleted;
    public event Action? RewardedAdReady;
    public event Action<AdMediationError>? RewardedAdLoadFailed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? AdOpened;
    public event Action<AdMediationError>? AdShowFailed;
    public event Action<string>? AdClicked;
    public event Action<string>? AdRewarded;
    public event Action? AdClosed;

    public void SetMetaData(string key, string value) => metaData[key] = value;

    public void SetConsent(bool consent) => Consent = consent;

    public void SetManualLoadRewardedVideo(bool manual) => manualLoading = manual;

    public void Init(string appKey, params string[] adUnits)
    {
        if (initialized)
            return;
        // Set before the event, so that a handler may call LoadRewardedVideo at once and pass its
        // guard.
        initialized = true;
        Debug.Log($"Local ad network ready for {string.Join(", ", adUnits)}");
        InitializationCompleted?.Invoke();
        if (!manualLoading)
            LoadRewardedVideo();
    }

    public void LoadRewardedVideo()
    {
        if (!initialized || loading)
            return;
        if (loaded is not null)
        {
            // A film in hand is announced again rather than replaced, so repeated calls use up no
            // further film.
            Ready();
            return;
        }
        loading = true;
        // Without an ad network nothing is awaited on the way, so the result events are raised
        // before this call returns.
        _ = LoadAsync();
    }

    public void ShowRewardedVideo(string placementName)
    {
        if (loaded is not { } film || Playing is not null)
        {
            AdShowFailed?.Invoke(new AdMediationError(509, "No ad to show"));
            return;
        }

        var parent = FVXSceneManager.Instance?.Node ?? Stage.Current.Root;
        // The slot is emptied before the film starts, so availability reads false during play and
        // the next film can be loaded meanwhile.
        loaded = null;
        var player = Playing = RewardedAdPlayer.Show(parent, film.Sponsor, film.Seconds);
        player.OnRewarded = () => AdRewarded?.Invoke(placementName);
        player.OnClicked = () => AdClicked?.Invoke(placementName);
        player.OnClosed = () =>
        {
            // Cleared before AdClosed, so that a handler may show another film without meeting the
            // guard above.
            Playing = null;
            AdClosed?.Invoke();
            if (!manualLoading)
            {
                // Listeners hear false first, then true once LoadRewardedVideo has a film again.
                RewardedVideoAvailabilityChanged?.Invoke(false);
                LoadRewardedVideo();
            }
        };
        AdOpened?.Invoke();
    }

    public void OnApplicationPause(bool paused) { }

    private void Ready()
    {
        if (manualLoading)
            RewardedAdReady?.Invoke();
        else
            RewardedVideoAvailabilityChanged?.Invoke(true);
    }

    private async Task LoadAsync()
    {
        try
        {
            loaded = await FetchAsync();
        }
        catch (Exception failure)
            when (failure is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            Debug.LogWarning($"The ad network did not answer: {failure.Message}");
            loaded = null;
        }
        finally
        {
            // Cleared before the events below, so that a handler that retries is not turned away
            // as already loading.
            loading = false;
        }

        if (loaded is not null)
            Ready();
        else if (manualLoading)
            RewardedAdLoadFailed?.Invoke(new AdMediationError(509, "No fill"));
        else
            RewardedVideoAvailabilityChanged?.Invoke(false);
    }

    private async Task<(AdSponsor, float)?> FetchAsync()
    {
        if (adNetwork is null)
        {
            // With three sponsors, turns 0, 1, 2, 3 pick entries 0, 1, 2, 0.
            var sponsor = AdSponsor.All[houseTurn++ % AdSponsor.All.Count];
            return (sponsor, HouseFilmSeconds);
        }

        using var answer = await http.GetAsync(new Uri(adNetwork, "ads/rewarded"));
        // Any status but 200, even another success such as 204, counts as no fill and logs no
        // warning.
        if (answer.StatusCode != HttpStatusCode.OK)
            return null;
        var fill = await answer.Content.ReadFromJsonAsync(ClientWebJson.Default.Fill);
        // An empty answer, a length of zero or less, or a sponsor that Find does not know is also
        // no fill.
        return fill is { Seconds: > 0 } && AdSponsor.Find(fill.Sponsor) is { } advertiser
            ? (advertiser, fill.Seconds)
            : null;
    }

    internal sealed record Fill(string Sponsor, float Seconds);
}
