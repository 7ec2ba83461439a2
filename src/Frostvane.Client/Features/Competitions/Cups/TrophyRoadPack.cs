/*
 * Fills the view of one pack from the road's data: its content and price, the claimed mark and the
 * claim button. Setup can run again on the same view, so it sets the claim state both ways.
 */
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Challenges;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>A pack on the trophy road, its price in pucks, and the mark once it is claimed.</summary>
public sealed class TrophyRoadPack : Component
{
    public required CardPack cardPack { get; init; }
    public required Node claimedImage { get; init; }
    public required Button claimButton { get; init; }
    public required Label claimButtonLabel { get; init; }

    public void Setup(
        TrophyRoadData.TrophyRoadPack trophyRoadPack,
        TrophyRoadData trophyRoad,
        CardPack.OnCardPackButtonClicked clickedCallback
    )
    {
        Node.SetActive(true);
        // A null Pack skips the card and the price, while the claim state below still applies.
        if (trophyRoadPack.Pack is { } content)
        {
            cardPack.SetCardPack(content, !trophyRoadPack.IsClaimed, true);
            claimButtonLabel.Text = $"(/PUCK){CupLook.Number(trophyRoadPack.ClaimCost)}";
        }
        // Assigned rather than added, so a repeated Setup replaces the earlier callback.
        cardPack.onButtonClickedCallback = clickedCallback;
        claimedImage.SetActive(trophyRoadPack.IsClaimed);
        claimButton.IsEnabled = trophyRoad.CanClaim(trophyRoadPack);
        claimButton.SetActive(!trophyRoadPack.IsClaimed);
        claimButtonLabel.SetActive(!trophyRoadPack.IsClaimed);
    }
}
