/*
 * Splits the players by how far their analysis has come. A fully analysed player is tried for the
 * skill-bonus card and not watched; another gets a subscription that tries the running-analysis
 * card when an analysis starts. Setup and later arrivals go through the same
 * SetupNewPlayerNotification, and Disable ends the subscriptions.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Cards.Setup;

/// <summary>Makes the running-analysis card when an analysis starts, and the skill-bonus card for analysed players.</summary>
public sealed class PlayerAnalysisNotificationSetupManager(HomeNotificationManager notificationManager)
    : NotificationSetupManager(notificationManager)
{
    private readonly List<IDisposable> subscriptions = [];

    public int WatchCount => subscriptions.Count;

    public override void SetupNotifications()
    {
        foreach (var person in DataCollection.TeamManager.MyTeam.Players.Values.ToList())
            SetupNewPlayerNotification(person);
    }

    public void SetupNewPlayerNotification(PlayerData player)
    {
        if (!player.IsPlayer)
            return;
        // Returns before subscribing, so WatchCount leaves out players who were fully analysed
        // when they were looked at.
        if (player.IsFullyAnalyzed)
        {
            SetupPlayerAnalysisSkillBonusNotification(player);
            return;
        }
        subscriptions.Add(
            player.PlayerAnalysis.IsBeingAnalyzedObservable.Subscribe(running =>
            {
                if (running)
                    SetupActivePlayerAnalysisNotification(player);
            })
        );
        // Catches an analysis that is already running when the watch begins; TryCreate turns down
        // a player with no card to show.
        SetupActivePlayerAnalysisNotification(player);
    }

    private void SetupActivePlayerAnalysisNotification(PlayerData player)
    {
        if (ActivePlayerAnalysisNotification.TryCreate(player, out var card))
            notificationManager.AddNotification(card!);
    }

    private void SetupPlayerAnalysisSkillBonusNotification(PlayerData player)
    {
        if (PlayerAnalysisSkillBonusNotification.TryCreate(player, out var card))
            notificationManager.AddNotification(card!);
    }

    public override void Disable()
    {
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
    }
}
