using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rewards;
using RemoteKeys = Frostvane.Client.Session.RemoteConfig.Strings.Ads;

namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>
/// Asks the server whether an ad may be watched for a game and claims its reward; remembers the one game whose ad
/// was watched but not yet paid, so that a later login claims it.
/// </summary>
public sealed class GameRewardedAdvertisements
{
    public const string PendingGameKey = "PRAGame";

    private string? pendingRewardedGameID;

    public GameRewardedAdvertisements()
    {
        // An empty id went in as the store's empty marker; like a missing one it leaves nothing owed.
        var stored = StoredSettingsUtilities.GetString(PendingGameKey, "");
        pendingRewardedGameID = stored is "" or StoredSettingsUtilities.EmptyMarker ? null : stored;
    }

    /// <summary>The watched game that waits for its reward; none when nothing is owed.</summary>
    public string? PendingRewardedGameID => pendingRewardedGameID;

    /// <summary>The day's limit of the remote configuration, at most 255; a missing value reads as 0.</summary>
    public static byte DailyLimit()
    {
        long limit = 0;
        RemoteConfigManager.Instance?.TryGetLongValue(RemoteKeys.NumberOfAdsPerDay, out limit);
        return (byte)Math.Clamp(limit, 0, byte.MaxValue);
    }

    public void RequestIsRewardedAdvertismentAvailableForGame(
        string gameGUID,
        Action<bool, RewardedAdvertismentResponse?> callback
    )
    {
        if (!DataCollection.RewardedAdvertisements.IsRewardedAdvertisementAvailable(DateTimeServer.UtcNow))
        {
            callback(false, null);
            return;
        }

        TeamRequests.RequestIsRewardedAdvertisementAvailableForGame(
            gameGUID,
            DailyLimit(),
            (code, response) =>
            {
                var available =
                    code == ResponseCode.SUCCEEDED
                    && response is not null
                    && response.RewardedAdvertismentExpirationTime > DateTimeServer.UtcNow;
                callback(available, available ? response : null);
            }
        );
    }

    public Task<(
        bool Available,
        RewardedAdvertismentResponse? Response
    )> RequestIsRewardedAdvertismentAvailableForGameAsync(string gameGUID)
    {
        var done = new TaskCompletionSource<(bool, RewardedAdvertismentResponse?)>();
        RequestIsRewardedAdvertismentAvailableForGame(
            gameGUID,
            (available, response) => done.TrySetResult((available, response))
        );
        return done.Task;
    }

    public void RequestClaimAdvertismentReward(string gameGUID, Action<byte, Reward?> callback) =>
        TeamRequests.RequestClaimAdvertisementReward(
            gameGUID,
            DailyLimit(),
            (code, response) =>
            {
                if (code is ResponseCode.SUCCEEDED or ResponseCode.REJECTED)
                    DeleteRewardedGameID(gameGUID);
                callback(code, code == ResponseCode.SUCCEEDED ? response?.Reward : null);
            }
        );

    public Task<(byte Code, Reward? Reward)> RequestClaimAdvertisementRewardAsync(string gameGUID) =>
        Async.CallbackToAsync<string, byte, Reward?>(gameGUID, RequestClaimAdvertismentReward);

    public void WatchedRewardedAdvertismentForGameID(string? gameGUID) => SaveRewardedGameID(gameGUID);

    public void TryClaimPendingAdvertismentRewards(Action? onFinished)
    {
        if (pendingRewardedGameID is not { } pending)
        {
            onFinished?.Invoke();
            return;
        }

        RequestClaimAdvertismentReward(
            pending,
            (code, _) =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    DeleteRewardedGameID(pending);
                onFinished?.Invoke();
            }
        );
    }

    public Task TryClaimPendingAdvertismentRewardsAsync() => Async.CallbackToAsync(TryClaimPendingAdvertismentRewards);

    private void SaveRewardedGameID(string? gameGUID)
    {
        if (gameGUID is null || gameGUID == pendingRewardedGameID)
            return;
        try
        {
            StoredSettingsUtilities.SetString(PendingGameKey, gameGUID);
            // Kept on disk at once, so that a quit before the claim still pays at the next login.
            StoredSettingsUtilities.Store.Save();
            pendingRewardedGameID = gameGUID;
        }
        catch (Exception failure)
        {
            Debug.LogError(failure);
        }
    }

    private void DeleteRewardedGameID(string gameGUID)
    {
        if (pendingRewardedGameID is null || pendingRewardedGameID != gameGUID)
            return;
        var store = StoredSettingsUtilities.Store;
        store.DeleteKey(PendingGameKey);
        store.Save();
        pendingRewardedGameID = null;
    }
}
