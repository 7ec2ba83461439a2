/*
 * Hands the club's home cards to the HomeNotificationManager and adds more as the account level
 * and building upgrades change. SetupNotifications subscribes on its first call after creation or
 * after Disable, but makes cards on every call. Later cards come from two events: an account level
 * that crosses an unlock level, and an upgrade that starts or ends. Disable ends the subscriptions
 * and leaves the cards already handed over to the manager.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Home.Cards.Setup;

/// <summary>Makes the club's cards: buildings, academy places, trainings, the weekend challenge and the group ranking.</summary>
public sealed class BuildingNotificationSetupManager(HomeNotificationManager notificationManager)
    : NotificationSetupManager(notificationManager)
{
    private readonly List<IDisposable> subscriptions = [];
    private bool isEnabled;

    public bool IsEnabled => isEnabled;

    public override void SetupNotifications()
    {
        var buildings = DataCollection.FacilityManager;
        // Guards the subscriptions alone. Without it, a repeated call would subscribe again and
        // one upgrade change would be handled twice.
        if (!isEnabled)
        {
            subscriptions.Add(DataCollection.Account.LevelObservable.Subscribe(OnAccountLevelChanged));
            // Buildings at their top level are passed over, having no further upgrade to follow.
            foreach (var building in buildings.FacilityList.Values.Where(building => !building.IsMaxLevel))
            {
                subscriptions.Add(
                    building.IsUpgradingServerConfirmedObservable.Subscribe(running =>
                        OnIsUpgradingChanged(building, running)
                    )
                );
            }
            isEnabled = true;
        }
        // ToList copies the selection first, so a change to FacilityList while cards are added
        // cannot break the loop.
        foreach (var building in buildings.FacilityList.Values.Where(building => !building.IsMaxLevel).ToList())
        {
            if (BuildingUpgradingNotification.TryCreate(building, out var upgrading))
                notificationManager.AddNotification(upgrading!);
        }
        SetupStartUpgradNotification();
        notificationManager.AddNotification(new BuildingAvailableAcademySlotsNotification(buildings.AcademyFacility));
        notificationManager.AddNotification(new PerformTeamTrainingNotification(buildings.TrainingFacility));
        notificationManager.AddNotification(new PerformIndividualTrainingNotification(buildings.TrainingFacility));
        notificationManager.AddNotification(new PlayChallengeNotification(ChallengeType.SOCIAL_WEEKEND));
        notificationManager.AddNotification(new LastSocialLeagueRankingNotification(true));
    }

    /// <summary>
    /// Shared by the set-up, the level change and the end of an upgrade. TryCreate decides whether
    /// there is a card to add, so callers need not check first.
    /// </summary>
    private void SetupStartUpgradNotification()
    {
        if (BuildingStartUpgradeNotification.TryCreate(out var card))
            notificationManager.AddNotification(card!);
    }

    private void OnAccountLevelChanged((int PreviousLevel, int NewLevel) change)
    {
        var config = DataCollection.Config;
        // Holds when the change crosses either unlock level, even in a jump over several. With an
        // unlock level of 5, a change from 4 to 7 counts, but 5 to 6 does not, because 5 had
        // already reached it.
        if (
            change.PreviousLevel < config.AcademyUnlockLevel && config.AcademyUnlockLevel <= change.NewLevel
            || change.PreviousLevel < config.BoardRoomUnlockLevel && config.BoardRoomUnlockLevel <= change.NewLevel
        )
            SetupStartUpgradNotification();
    }

    private void OnIsUpgradingChanged(FacilityData building, bool running)
    {
        // The end of an upgrade leads to a try for a start card, its beginning to a card for this
        // building. The upgrading card is not removed here.
        if (!running)
        {
            SetupStartUpgradNotification();
            return;
        }
        if (BuildingUpgradingNotification.TryCreate(building, out var card))
            notificationManager.AddNotification(card!);
    }

    public override void Disable()
    {
        // Lets Dispose follow an earlier Disable without doing the work twice.
        if (!isEnabled)
            return;
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
        // Reset so that the next SetupNotifications subscribes anew, to the buildings then below
        // their top level.
        isEnabled = false;
    }

    public override void Dispose()
    {
        base.Dispose();
        Disable();
    }
}
