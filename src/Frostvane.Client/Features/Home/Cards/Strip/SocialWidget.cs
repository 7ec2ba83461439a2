/*
 * Fills the strip's card about the last group event with the total points and the rank, on a fixed
 * green gradient. SetNotification of the base class calls Initiated after storing the card.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Cards.Strip;

/// <summary>The group ranking card of the strip.</summary>
public static class SocialWidget
{
    /// <summary>The group's points and the club's place in the group's last event.</summary>
    public sealed class SocialNotification : MainScreenNotificationComponent
    {
        public required Label Points { get; init; }
        public required TranslationLabel Ranking { get; init; }

        public override (string Top, string Bottom) HexColorCombination() => ("00C87F", "12A568");

        public override void Initiated()
        {
            // Any other class of card leaves the labels as they were built.
            if (Notification is not LastSocialLeagueRankingNotification card)
                return;
            SetHeader(Header, "LAST EVENT", "notifications.home_notification.last_social_ranking");
            Points.Text = "(/CROWN) " + card.TotalPoints;
            // The rank is passed as the value for "0", apart from the label's own text.
            Ranking.SetDynamicValue("0", card.Rank.ToString());
        }
    }
}
