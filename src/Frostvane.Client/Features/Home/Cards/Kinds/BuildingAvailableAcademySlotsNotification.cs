/*
 * Keeps a running count of free academy places and shows the card while it is above zero and the
 * manager's level is high enough. The count is the academy's size less the tracked academy
 * players: UpdateSlots handles a new size, TryRegisterActivePlayer takes a place and
 * OnPlayerNotEligibleForAcademySlot gives it back. A changed count asks for a re-check of the
 * card. Initialize must run first, as it attaches the sources and makes the first count.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Net.Events;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Players;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>Free places in the youth academy, shown while there are any and the academy is unlocked.</summary>
public sealed class BuildingAvailableAcademySlotsNotification : BuildingNotification
{
    private static readonly TimeSpan Snooze = TimeSpan.FromHours(22);

    private readonly PlayerStateTracker playerChangesTracker = new();
    private readonly Observable<int> availableSlotsObservable = new();
    /// <summary>
    /// Records that Initialize attached the team manager's handler, so Dispose detaches it once and
    /// only if it was attached.
    /// </summary>
    private bool onNewPlayerAvailableSubscribed;
    private int availableSlots;
    /// <summary>
    /// The size already contained in availableSlots; UpdateSlots needs it to work out the
    /// difference.
    /// </summary>
    private int totalSlots;

    public BuildingAvailableAcademySlotsNotification()
        : base(NotificationType.BUILDING_AVAILABLE_ACADEMY_SLOTS) { }

    public BuildingAvailableAcademySlotsNotification(FacilityData academy)
        : base(NotificationType.BUILDING_AVAILABLE_ACADEMY_SLOTS, academy) { }

    /// <summary>
    /// Counted signed: with more academy players than places, or no known size, there are none free rather than
    /// a wrapped-round 255.
    /// </summary>
    public int AvailableSlots
    {
        get => availableSlots;
        private set
        {
            // An unchanged count raises nothing, which spares the card a needless re-check.
            if (value == availableSlots)
                return;
            availableSlots = value;
            availableSlotsObservable.OnChanged(value);
        }
    }

    public Frostvane.Net.Events.IObservable<int> AvailableSlotsObservable => availableSlotsObservable;

    public override void Initialize()
    {
        var academy = Building!;
        Subscriptions.Add(
            academy.IsUpgradingServerConfirmedObservable.Subscribe(running =>
            {
                // The size is read again only when an upgrade is no longer running.
                if (!running)
                    UpdateSlots();
            })
        );
        Subscriptions.Add(availableSlotsObservable.Subscribe(_ => Reevaluate()));
        // Attached before the loop over present players; a player who arrives by both ways is
        // still counted once, thanks to the IsTracked test.
        DataCollection.TeamManager.OnActivePlayerAvailable.Subscribe(TryRegisterActivePlayer);
        onNewPlayerAvailableSubscribed = true;
        // Once the unlock level is reached, further level changes cannot alter the card, so they
        // are watched only below it.
        if (DataCollection.Account.Level < DataCollection.Config.AcademyUnlockLevel)
            Subscriptions.Add(DataCollection.Account.LevelObservable.Subscribe(OnManagerLevelChanged));
        UpdateSlots();
        foreach (var person in DataCollection.TeamManager.MyTeam.Players.Values.ToList())
            TryRegisterActivePlayer(person);
    }

    public void UpdateSlots()
    {
        var total = Building is { } academy ? Size(academy) : 0;
        // Applies only the change in size, so places already taken stay taken. With size 5 and 3
        // players, 2 are free; after growth to 7 this gives 7 + 2 - 5 = 4. On the first call both
        // old values are 0 and the result is the full size.
        AvailableSlots = total + AvailableSlots - totalSlots;
        totalSlots = total;
    }

    private static int Size(FacilityData academy) =>
        academy.PropertyContainer.Properties.TryGetValue(Academy.BuildingProperties.SIZE, out var size)
            ? Convert.ToInt32(size, System.Globalization.CultureInfo.InvariantCulture)
            : 0;

    public void TryRegisterActivePlayer(PlayerData player)
    {
        // The IsTracked test keeps the count right, since each tracked player has taken exactly
        // one place.
        if (player.Status != PlayerStatus.ACADEMY_PLAYER || playerChangesTracker.IsTracked(player))
            return;
        playerChangesTracker.TrackContractExpiration(player, OnPlayerNotEligibleForAcademySlot);
        // Leaving the academy, by promotion for example, frees the place just as the end of the
        // contract does.
        playerChangesTracker.RegisterSubscription(
            player,
            player.StatusObservable.Subscribe(status =>
            {
                if (status != PlayerStatus.ACADEMY_PLAYER)
                    OnPlayerNotEligibleForAcademySlot(player);
            })
        );
        AvailableSlots--;
    }

    private void OnPlayerNotEligibleForAcademySlot(PlayerData player)
    {
        // Contract end and status change can both report the same player; the place is given back
        // only when the tracker really removed him.
        if (playerChangesTracker.RemovePlayer(player))
            AvailableSlots++;
    }

    private void OnManagerLevelChanged((int PreviousLevel, int NewLevel) change)
    {
        var unlock = DataCollection.Config.AcademyUnlockLevel;
        // True only for the step across the unlock level: with 10 as the unlock, 9 to 10 and 8 to
        // 12 pass, 10 to 11 does not.
        if (change.PreviousLevel < unlock && unlock <= change.NewLevel)
            Reevaluate();
    }

    public override bool IsActive() =>
        AvailableSlots > 0 && DataCollection.Account.Level >= DataCollection.Config.AcademyUnlockLevel;

    /// <summary>
    /// Dismissed at 20:00, the card may return at 18:00 the next day, if places are still free
    /// then.
    /// </summary>
    protected override void OnDismissedInternal() => DismissalExpirationTime = DateTimeServer.UtcNow + Snooze;

    /// <summary>
    /// The file is needed only to remember a snooze; the count itself is worked out afresh in
    /// Initialize.
    /// </summary>
    public override bool ShouldSave() => DismissedIntoFuture();

    public override void DeepLink() => NotificationManager.Instance?.GoToAcademy();

    public override void Dispose()
    {
        base.Dispose();
        if (onNewPlayerAvailableSubscribed)
        {
            // This handler is not held in Subscriptions, so it is detached by hand; otherwise the
            // team manager would go on calling a disposed card.
            DataCollection.TeamManager.OnActivePlayerAvailable.Desubscribe(TryRegisterActivePlayer);
            onNewPlayerAvailableSubscribed = false;
        }
        playerChangesTracker.Dispose();
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new BuildingAvailableAcademySlotsNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.BUILDING_AVAILABLE_ACADEMY_SLOTS];
}
