/*
 * Offers coaches on a fixed set of cards, keeps one card selected and signs its coach when the
 * player goes on. Start fills the cards from the OnboardingManager and selects the first; Next
 * signs and then hands over to the stage handler.
 */
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>Lets the new manager sign one of the coaches offered with the club.</summary>
public sealed class CoachPicker : Component
{
    public required List<StaffCard> coachCards { get; init; }

    public StaffCard? currentSelection { get; private set; }

    public void Select(StaffCard card)
    {
        currentSelection = card;
        foreach (var other in coachCards)
            other.EnableOverlay(other != card);
    }

    public void Next()
    {
        // With no selection, or a card without a player, there is nobody to sign and the
        // onboarding goes on at once.
        if (currentSelection?.player is not { } player)
        {
            OnboardingManager.Instance?.stageHandler.ShowStageReward();
            return;
        }

        PlayerRequests.RequestSignOnboardingPlayer(
            player,
            code =>
            {
                // Any other code leaves the page and the selection as they are, so Next can be
                // pressed again.
                if (code == ResponseCode.SUCCEEDED)
                    OnboardingManager.Instance?.stageHandler.ShowStageReward();
            }
        );
    }

    protected override void Start()
    {
        var coaches = OnboardingManager.Instance?.GetOnboardingCoachChoices() ?? [];
        // The shorter list sets the limit: with three cards and two coaches, the third card is
        // left unfilled.
        for (var i = 0; i < Math.Min(coachCards.Count, coaches.Count); i++)
        {
            coachCards[i].SetPlayerCardContent(coaches[i], true);
            coachCards[i].EnableOverlay(false);
        }

        if (coachCards.Count > 0)
            Select(coachCards[0]);
    }
}
