/*
 * Turns one card class into two looks, individual or team training, by choosing a sprite and a
 * translation key from the notification's type. The base class stores the card before it calls
 * Initiated, and the gradient is the same for both.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Cards.Strip;

/// <summary>The training card of the strip.</summary>
public static class TrainingWidget
{
    /// <summary>A training that can be done again today: a cone for individual training, a puck for the team's.</summary>
    public sealed class TrainingNotification : MainScreenNotificationComponent
    {
        public required TranslationLabel TrainingType { get; init; }
        public required Sprite TrainingCardSprite { get; init; }

        public override (string Top, string Bottom) HexColorCombination() => ("1E3664", "12254D");

        public override void Initiated()
        {
            // Sprite and text are set together in each case so that they cannot disagree. A
            // missing card or another type matches no case and leaves both as they were built.
            switch (Notification?.NotificationType)
            {
                case NotificationType.INDIVIDUAL_TRAINING_AVAILABLE:
                    TrainingCardSprite.SpriteName = "cone";
                    TrainingType.SetKey("club.training_facilities.training_type.individual_training_short");
                    break;
                case NotificationType.TEAM_TRAINING_AVAILABLE:
                    TrainingCardSprite.SpriteName = "puck";
                    TrainingType.SetKey("club.training_facilities.training_type.team_training_short");
                    break;
            }
        }
    }
}
