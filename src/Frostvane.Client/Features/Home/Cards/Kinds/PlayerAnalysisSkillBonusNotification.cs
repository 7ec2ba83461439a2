/*
 * Shows a card while a player has a special skill slot that is unlocked but not yet active.
 * TryCreate builds the card and keeps it if HasExpired finds such a slot; later changes of the
 * skills trigger the same test again. DeepLink opens the player's panel without dismissing the
 * card.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>An unlocked special skill slot that waits to be claimed. Never stored.</summary>
public sealed class PlayerAnalysisSkillBonusNotification : ActiveFieldPlayerNotification
{
    private static readonly TimeSpan Snooze = TimeSpan.FromHours(24);

    public PlayerAnalysisSkillBonusNotification()
        : base(NotificationType.PLAYER_ANALYSIS_SKILL_BONUS_AVAILABLE) { }

    private PlayerAnalysisSkillBonusNotification(PlayerData player)
        : base(NotificationType.PLAYER_ANALYSIS_SKILL_BONUS_AVAILABLE, player) { }

    /// <summary>
    /// The card has to exist before it can be judged, and by then it may hold subscriptions, so a
    /// rejected one is disposed of and the result is null.
    /// </summary>
    public static bool TryCreate(PlayerData player, out PlayerAnalysisSkillBonusNotification? card) =>
        KeepUnlessExpired(new PlayerAnalysisSkillBonusNotification(player), out card);

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add(Player!.SpecialSkillsObservable.Subscribe(_ => Reevaluate()));
    }

    /// <summary>
    /// The null test must come before SpecialSkills is read. An active slot at level 0 and an
    /// inactive one at level 5 leave nothing to claim, so the card expires; one inactive slot at
    /// level 0 keeps it.
    /// </summary>
    public override bool HasExpired(PlayerData? player) =>
        base.HasExpired(player)
        || player is not { IsPlayer: true }
        || !player.SpecialSkills.Exists(slot => !slot.IsActive && slot.UnlockLevel == 0);

    public override bool TryGetDismissalExpirationTimeInternal(out DateTime time)
    {
        // Counted from the moment of the call: 10:00 UTC gives 10:00 UTC the next day.
        time = DateTimeServer.UtcNow + Snooze;
        return true;
    }

    public override void DeepLink()
    {
        if (Player is { } player)
            NotificationManager.Instance?.GoToPlayerPanel(player);
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new PlayerAnalysisSkillBonusNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.PLAYER_ANALYSIS_SKILL_BONUS_AVAILABLE];
}
