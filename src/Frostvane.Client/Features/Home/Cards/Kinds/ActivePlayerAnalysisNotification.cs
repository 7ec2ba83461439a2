/*
 * Shows a running analysis and hands over to other cards when it stops. A change of
 * IsBeingAnalyzed asks for a re-check, HasExpired then turns true, and the manager expires the
 * card and collects the follow-ups from TryGetPostExpirationNotifications.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A player's potential analysis that is running; when it ends the finished card follows.</summary>
public sealed class ActivePlayerAnalysisNotification : ActiveFieldPlayerNotification
{
    private static readonly TimeSpan Snooze = TimeSpan.FromHours(12);

    public ActivePlayerAnalysisNotification()
        : base(NotificationType.ACTIVE_PLAYER_ANALYSIS) { }

    private ActivePlayerAnalysisNotification(PlayerData player)
        : base(NotificationType.ACTIVE_PLAYER_ANALYSIS, player) { }

    public static bool TryCreate(PlayerData player, out ActivePlayerAnalysisNotification? card)
    {
        card = null;
        // A fully analysed player is turned away before a card is built, with card left null.
        if (player.IsFullyAnalyzed)
            return false;
        return KeepUnlessExpired(new ActivePlayerAnalysisNotification(player), out card);
    }

    public override void Initialize()
    {
        base.Initialize();
        // The new value is ignored, because the re-check reads IsBeingAnalyzed again through
        // HasExpired.
        Subscriptions.Add(Player!.PlayerAnalysis.IsBeingAnalyzedObservable.Subscribe(_ => Reevaluate()));
    }

    public override bool HasExpired(PlayerData? player) =>
        base.HasExpired(player) || player is not { IsPlayer: true } || !player.PlayerAnalysis.IsBeingAnalyzed;

    /// <summary>
    /// Only a player still in the club under contract gets the follow-up cards: a released, unsigned or missing
    /// player has no completed analysis to announce.
    /// </summary>
    public override bool TryGetPostExpirationNotifications(out List<Notification>? followUps)
    {
        followUps = null;
        // HasExpired is also true when the contract ran out in the middle of an analysis; this
        // test keeps that case from announcing a result.
        if (Player is not { IsPlayer: true } player || !IsStillInClub(player))
            return false;
        followUps = [new PlayerAnalysisFinishedNotification(player)];
        // The bonus card is optional, while the finished card is in the list whenever true is
        // returned.
        if (PlayerAnalysisSkillBonusNotification.TryCreate(player, out var bonus))
            followUps.Add(bonus!);
        return true;
    }

    public override bool TryGetDismissalExpirationTimeInternal(out DateTime time)
    {
        // The base class shortens this to the contract's end: dismissed at 09:00 the card returns
        // at 21:00, or expires at 15:00 if the contract ends then.
        time = DateTimeServer.UtcNow + Snooze;
        return true;
    }

    /// <summary>
    /// Saved for as long as the analysis runs, snoozed or not.
    /// </summary>
    public override bool ShouldSave() => !HasExpired();

    public override void DeepLink()
    {
        if (Player is { } player)
            NotificationManager.Instance?.GoToPlayerPanel(player);
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new ActivePlayerAnalysisNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.ACTIVE_PLAYER_ANALYSIS];
}
