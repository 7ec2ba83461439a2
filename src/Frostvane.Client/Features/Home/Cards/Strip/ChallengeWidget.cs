using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Features.Home.Cards.Strip;

/// <summary>The challenge card of the strip.</summary>
public static class ChallengeWidget
{
    /// <summary>The challenge's name and the time left to queue for it.</summary>
    public sealed class ChallengeNotification : MainScreenNotificationComponent
    {
        private readonly List<IDisposable> subscriptions = [];

        public required PlayerWidget.Progress Progress { get; init; }
        public required TranslationLabel ChallengeLabel { get; init; }

        public override (string Top, string Bottom) HexColorCombination() => ("CEC07B", "A29563");

        public override void Initiated()
        {
            if (Notification is not PlayChallengeNotification card)
                return;
            // The challenge's own name as the server gives it, in every language; kept when the label first draws
            // itself with no key to look up.
            ChallengeLabel.overwriteTextIfNoKey = false;
            ChallengeLabel.Label?.Text = card.Challenge?.Name ?? "";
            SetHeader(Header, "CHALLENGE", "notifications.home_notification.challenge");
            StartCountdown(card.QueueEndTime);
            subscriptions.Add(card.QueueEndTimeObservable.Subscribe(StartCountdown));
        }

        private void StartCountdown(DateTime end)
        {
            Progress.Node.SetActive(true);
            Progress.ShowRunning();
            Progress.FinishCostLabel.Node.SetActive(false);
            Progress.CountdownComponent.StartCountdown(end, () => Progress.Node.SetActive(false));
        }

        protected override void OnDestroy()
        {
            foreach (var subscription in subscriptions)
                subscription.Dispose();
            subscriptions.Clear();
        }
    }
}
