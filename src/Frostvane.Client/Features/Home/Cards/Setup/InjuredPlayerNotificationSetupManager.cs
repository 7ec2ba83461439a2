/*
 * Watches the team for injuries with a subscription for each player and for each lineup slot
 * found, held in one list that Disable empties. Setup walks the roster and then the lineup, and a
 * player who joins later comes in through SetupNewPlayerNotification. Both kinds of change end in
 * SetupNotification, where the card's own TryCreate decides whether there is a card to add.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Cards.Setup;

/// <summary>Makes an injured card when a main-line player is hurt, or a hurt player is put into a main line.</summary>
public sealed class InjuredPlayerNotificationSetupManager(HomeNotificationManager notificationManager)
    : NotificationSetupManager(notificationManager)
{
    private readonly List<IDisposable> subscriptions = [];

    public int WatchCount => subscriptions.Count;

    public override void SetupNotifications()
    {
        var team = DataCollection.TeamManager.MyTeam;
        foreach (var person in team.Players.Values.ToList())
            SetupNewPlayerNotification(person);
        // Both ends are included, so the walk covers the run of tags from first to last; a tag
        // without slot data is skipped.
        for (var tag = TeamLineup.GOALIE_1; tag <= TeamLineup.LINE_4_ATT_RIG; tag++)
        {
            if (team.LineupHandler.LineupData.GetValueOrDefault(tag) is { } slot)
                subscriptions.Add(slot.PlayerGUIDObservable.Subscribe(OnPositionPlayerChange));
        }
    }

    public void SetupNewPlayerNotification(PlayerData player)
    {
        if (!player.IsPlayer)
            return;
        subscriptions.Add(
            player.IsInjuredObservable.Subscribe(injured =>
            {
                if (injured)
                    SetupNotification(player);
            })
        );
        // Tried once directly as well, so a player already hurt at setup need not wait for a
        // change.
        SetupNotification(player);
    }

    private void OnPositionPlayerChange((string? Previous, string? New) change)
    {
        // An emptied slot brings a null or empty id, and an id outside the team finds no player;
        // neither makes a card.
        if (
            !string.IsNullOrEmpty(change.New)
            && DataCollection.TeamManager.MyTeam.Players.GetValueOrDefault(change.New) is { } person
        )
            SetupNotification(person);
    }

    private void SetupNotification(PlayerData player)
    {
        if (InjuredPlayerNotification.TryCreate(player, out var card))
            notificationManager.AddNotification(card!);
    }

    public override void Disable()
    {
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
    }
}
