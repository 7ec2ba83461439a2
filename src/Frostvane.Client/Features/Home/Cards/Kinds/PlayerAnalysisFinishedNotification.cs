/*
 * Keeps a home card open from the end of a player's analysis until the user follows it, dismisses
 * it or a new analysis starts. OnActivated posts a matching message through NotificationManager
 * and hands it DeepLink as its action. These endings run through Dismiss, which withdraws the
 * message, marks the card and asks for a re-check, in which HasExpired reports true.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Session.Activities;
using Frostvane.Client.UI.Localisation;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A finished potential analysis, also told in the coach's bar, until the player has looked at it.</summary>
public sealed class PlayerAnalysisFinishedNotification : ActiveFieldPlayerNotification
{
    private bool isDismissed;
    private NotificationMessage? message;

    public PlayerAnalysisFinishedNotification()
        : base(NotificationType.PLAYER_ANALYSIS_FINISHED) { }

    internal PlayerAnalysisFinishedNotification(PlayerData player)
        : base(NotificationType.PLAYER_ANALYSIS_FINISHED, player) { }

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add(
            Player!.PlayerAnalysis.IsBeingAnalyzedObservable.Subscribe(running =>
            {
                // A new analysis outdates the finished one, so the card ends itself.
                if (running)
                    Dismiss();
            })
        );
    }

    public override bool HasExpired(PlayerData? player) =>
        isDismissed || player is not { IsPlayer: true } || base.HasExpired(player);

    public override bool OnActivated()
    {
        // If an analysis is active for this player, the card ends before a message is posted, and
        // false keeps the manager from announcing it.
        if (
            Session.GameManager.Existing?.ActivityManager is { } activities
            && Player is { } player
            && activities.HasActivity(new Activity("analysisActive", new Property("playerID", player.PlayerGUID)))
        )
        {
            Dismiss();
            return false;
        }
        var text =
            Translation.Instance?.GetString("notifications.analysis_completed", ("name", Player?.Name ?? "")) ?? "";
        if (NotificationManager.Instance is { } hub)
            message = hub.ShowMessage(text, DeepLink);
        return true;
    }

    public override void Dismiss()
    {
        if (isDismissed)
            return;
        CancelNotificationMessage();
        // Must be set before Reevaluate, because the re-check reads it through HasExpired. The
        // base Dismiss is not called, so the card expires here instead of being snoozed.
        isDismissed = true;
        Reevaluate();
    }

    /// <summary>
    /// The dismissed flag is not part of the record, so a dismissed card must not be stored: read
    /// back, it would count as open again.
    /// </summary>
    public override bool ShouldSave() => !HasExpired();

    public override void DeepLink()
    {
        if (Player is { } player)
            NotificationManager.Instance?.GoToPlayerPanel(player);
        Dismiss();
    }

    public override void Dispose()
    {
        base.Dispose();
        CancelNotificationMessage();
    }

    private void CancelNotificationMessage()
    {
        if (message is { IsCancelled: false })
            message.Cancel();
        // Dropping the reference makes a later call do nothing, as when Dispose follows Dismiss.
        message = null;
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new PlayerAnalysisFinishedNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.PLAYER_ANALYSIS_FINISHED];
}
