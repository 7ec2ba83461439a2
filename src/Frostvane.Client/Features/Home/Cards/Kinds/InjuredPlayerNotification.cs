/*
 * Keeps a card for an injured player while he holds at least one main line slot. Initialize counts
 * his slots and subscribes to changes in them and to his injury flag. Each slot change adjusts the
 * count, and when it reaches zero a reevaluation lets HasExpired end the card. The count is not
 * stored but taken afresh from the lineup whenever the card binds to a player.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>An injured player who stands in a main line; it goes when he is fit or out of every main line.</summary>
public sealed class InjuredPlayerNotification : ActiveFieldPlayerNotification
{
    private static readonly TimeSpan Snooze = TimeSpan.FromHours(22);

    public InjuredPlayerNotification()
        : base(NotificationType.INJURED_LINEUP_PLAYER) { }

    private InjuredPlayerNotification(PlayerData player)
        : base(NotificationType.INJURED_LINEUP_PLAYER, player) { }

    /// <summary>The main line slots that hold the player.</summary>
    public byte mainLinePositionCount { get; private set; }

    public override byte Priority => 2;

    public static bool TryCreate(PlayerData player, out InjuredPlayerNotification? card) =>
        KeepUnlessExpired(new InjuredPlayerNotification(player), out card);

    public override void Initialize()
    {
        base.Initialize();
        // HasExpired treats a count of zero as expired, so the count must be taken while binding,
        // before the card is first judged.
        CountOccupiedMainLinePositionsAndSubscribeToChanges(Player!);
        Subscriptions.Add(Player!.IsInjuredObservable.Subscribe(_ => Reevaluate()));
    }

    private void CountOccupiedMainLinePositionsAndSubscribeToChanges(PlayerData player)
    {
        var slots = DataCollection.TeamManager.MyTeam.LineupHandler.LineupData;
        // Both ends are included, and the loop steps through the enum values between them, so the
        // main line tags must stay contiguous and in this order.
        var (first, last) = player.IsGoalie
            ? (TeamLineup.GOALIE_1, TeamLineup.GOALIE_2)
            : (TeamLineup.LINE_1_DEF_LEF, TeamLineup.LINE_4_ATT_RIG);
        byte count = 0;
        for (var tag = first; tag <= last; tag++)
        {
            // A tag without a slot is neither counted nor watched.
            if (slots.GetValueOrDefault(tag) is not { } slot)
                continue;
            // Slots held by others are watched too, since the player may be moved into one of them
            // later.
            Subscriptions.Add(slot.PlayerGUIDObservable.Subscribe(OnLineupPositionPlayerChanged));
            if (slot.PlayerGUID == player.PlayerGUID)
                count++;
        }
        mainLinePositionCount = count;
    }

    private void OnLineupPositionPlayerChanged((string? Previous, string? New) change)
    {
        var guid = Player?.PlayerGUID;
        // The test above zero keeps the byte from wrapping to 255. A player in two slots who is
        // taken out of one goes from 2 to 1 and the card stays; leaving the other gives 0 and
        // triggers the reevaluation.
        if (change.Previous == guid && mainLinePositionCount > 0)
            mainLinePositionCount--;
        else if (change.New == guid)
            mainLinePositionCount++;
        if (mainLinePositionCount == 0)
            Reevaluate();
    }

    /// <summary>
    /// A null player or a member of staff fails the pattern and counts as expired before the injury
    /// is looked at.
    /// </summary>
    public override bool HasExpired(PlayerData? player) =>
        base.HasExpired(player)
        || player is not { IsPlayer: true }
        || !player.IsInjured()
        || mainLinePositionCount == 0;

    public override bool IsActive() => base.IsActive() && Player?.IsInjured() == true;

    public override bool TryGetExpirationTime(out DateTime time)
    {
        if (!base.TryGetExpirationTime(out time))
            return false;
        // The earlier time wins: a base expiry in 5 days and an injury that ends in 2 give 2 days.
        if (Player!.InjuryEndTime < time)
            time = Player.InjuryEndTime;
        return true;
    }

    public override bool TryGetDismissalExpirationTimeInternal(out DateTime time)
    {
        time = DateTimeServer.UtcNow + Snooze;
        return true;
    }

    public override bool ShouldSave() => DismissedIntoFuture();

    public override void DeepLink()
    {
        if (Player is { } player)
            NotificationManager.Instance?.GoToTeam(player);
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new InjuredPlayerNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.INJURED_LINEUP_PLAYER];
}
