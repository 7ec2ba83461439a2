/*
 * Collects, by player GUID, the subscriptions a card holds on a player, together with a timed
 * callback for the end of his contract. TrackContractExpiration stores its own subscription
 * through RegisterSubscription, so RemovePlayer ends contract tracking along with the rest. A
 * contract that runs out only triggers the handler; the player stays tracked until RemovePlayer or
 * Dispose is called.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.State.Model.Players;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards;

/// <summary>What a card holds on single players, and their contract ends, so that one call lets a player go.</summary>
public sealed class PlayerStateTracker(Func<ScheduledEventManager?>? scheduler = null) : IDisposable
{
    private readonly Dictionary<string, List<IDisposable>> playerSubscriptions = [];
    private readonly TimedItemCallbackHandler<PlayerData> contractExpirationTracker = new(null, scheduler);

    /// <summary>
    /// True after any registered subscription, even without contract tracking.
    /// </summary>
    public bool IsTracked(PlayerData player) => playerSubscriptions.ContainsKey(player.PlayerGUID);

    /// <summary>
    /// The tracker takes over disposing of the subscription. Repeated calls for a player add to his
    /// list and replace nothing.
    /// </summary>
    public void RegisterSubscription(PlayerData player, IDisposable subscription)
    {
        if (!playerSubscriptions.TryGetValue(player.PlayerGUID, out var list))
            playerSubscriptions[player.PlayerGUID] = list = [];
        list.Add(subscription);
    }

    /// <summary>Calls <paramref name="onContractExpired"/> when the contract ends, following moves of its end.</summary>
    public void TrackContractExpiration(PlayerData player, Action<PlayerData> onContractExpired)
    {
        RegisterSubscription(
            player,
            player.Contract.ExpireTimeObservable.Subscribe(expiry =>
            {
                // The old callback goes first, or the handler would still run at the former end.
                // If 18:00 moves to 20:00, the callback is set for 20:00; if it moves to a time
                // already past, the handler runs at once.
                contractExpirationTracker.Remove(player);
                // The expiry is server time, so it is compared with the server clock and converted
                // to local time for scheduling.
                if (DateTimeServer.UtcNow >= expiry)
                    onContractExpired(player);
                else
                    contractExpirationTracker.ScheduleCallback(
                        DateTimeServer.ServerTimeToLocalTime(expiry),
                        player,
                        onContractExpired
                    );
            })
        );
        // Schedules the end as it stands, so that tracking does not depend on the date being
        // moved.
        contractExpirationTracker.ScheduleCallback(
            DateTimeServer.ServerTimeToLocalTime(player.Contract.ExpireTime),
            player,
            onContractExpired
        );
    }

    /// <summary>Ends everything held for the player; false when he was not tracked.</summary>
    public bool RemovePlayer(PlayerData player)
    {
        // This early return leaves no contract callback behind, since TrackContractExpiration
        // registers its subscription before this class schedules for the player.
        if (!playerSubscriptions.Remove(player.PlayerGUID, out var list))
            return false;
        foreach (var subscription in list)
            subscription.Dispose();
        contractExpirationTracker.Remove(player);
        return true;
    }

    public void Dispose()
    {
        foreach (var list in playerSubscriptions.Values)
        {
            foreach (var subscription in list)
                subscription.Dispose();
        }
        playerSubscriptions.Clear();
        // Ending the subscriptions stops the watching of the dates; callbacks already scheduled
        // need their own clearing.
        contractExpirationTracker.Clear();
    }
}
