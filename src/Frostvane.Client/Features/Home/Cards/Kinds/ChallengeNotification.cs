/*
 * Binds a card to a challenge through its type, even if that challenge is not known yet.
 * Initialize looks the type up: if found, it subscribes to the challenge's updates; if not, it
 * waits for new challenges, and OnNewChallengeAvailable calls it again when the type matches. The
 * waiting subscription sits both in its own field and in the shared list, and the two must be kept
 * in step.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.UI.Popups;
using Frostvane.State;
using Frostvane.State.Model.Challenges;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A card that follows the first known challenge of one challenge type, stored by that type.</summary>
public abstract class ChallengeNotification : Notification
{
    protected readonly List<IDisposable> subscriptions = [];
    private IDisposable? onChallengeAvailableSubscription;

    protected ChallengeNotification(NotificationType kind)
        : base(kind) { }

    protected ChallengeNotification(NotificationType kind, byte challengeType)
        : base(kind)
    {
        // Must precede Initialize, which looks the challenge up by this value.
        ChallengeID = challengeType;
        Initialize();
    }

    public ChallengeData? Challenge { get; private set; }

    public byte ChallengeID { get; private set; }

    public virtual void Initialize()
    {
        if (DataCollection.ChallengeManager.TryGetChallenge(ChallengeID, out var challenge))
        {
            Challenge = challenge;
            // The wait is over: ending it here keeps later arrivals of the same type from running
            // Initialize again and adding a second update subscription.
            if (onChallengeAvailableSubscription is not null)
            {
                onChallengeAvailableSubscription.Dispose();
                subscriptions.Remove(onChallengeAvailableSubscription);
                onChallengeAvailableSubscription = null;
            }
            subscriptions.Add(challenge.OnBaseInformationUpdated.Subscribe(OnChallengeBaseInformationUpdated));
            return;
        }
        // Already waiting; a second subscription would handle each arrival twice.
        if (onChallengeAvailableSubscription is not null)
            return;
        onChallengeAvailableSubscription = DataCollection.ChallengeManager.OnNewChallengeAvailable.Subscribe(
            OnNewChallengeAvailable
        );
        subscriptions.Add(onChallengeAvailableSubscription);
    }

    private void OnNewChallengeAvailable(ChallengeData challenge)
    {
        if (challenge.Type != ChallengeID)
            return;
        Initialize();
        // Hands the arriving challenge over directly, so the derived card takes in its data
        // without waiting for a later update.
        OnChallengeBaseInformationUpdated(challenge);
    }

    public abstract void OnChallengeBaseInformationUpdated(ChallengeData challenge);

    // Challenge cards never expire by themselves.
    public override bool HasExpired() => false;

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        writer.Write(ChallengeID);
    }

    public override void Deserialize(BinaryReader reader)
    {
        base.Deserialize(reader);
        ChallengeID = reader.ReadByte();
        Initialize();
    }

    public override void DeepLink()
    {
        if (PopupManager.CreateChallengePanel() is not null)
            PopupManager.Instance?.Open();
    }

    public override void Dispose()
    {
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
        // Left set, this would make a later Initialize believe it is still waiting and return
        // without subscribing.
        onChallengeAvailableSubscription = null;
    }
}
