/*
 * Rebuilds the star cards from the team's scouted players. Each run destroys the old cards, then
 * makes, places and fills one for each star with a usable slot number, lowest average first. The
 * manager's browsing list, if there is a manager, is refilled in step with the cards.
 */
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>The scouted stars' cards, each in the slot that the server gave him.</summary>
public sealed class ScoutedPlayerGrid : Component
{
    public List<Node> slots { get; init; } = [];
    public List<ScoutedPlayerCard> currentCards { get; } = [];
    public required Func<ScoutedPlayerCard> scoutedPlayerArchetype { get; init; }
    public ScoutingManager? manager { get; set; }

    public void PopulateGrid()
    {
        foreach (var card in currentCards)
            card.Node.Destroy();
        currentCards.Clear();
        var browsing = manager?.allScoutedPlayersList;
        browsing?.Clear();

        var stars = DataCollection
            .TeamManager.MyTeam.GetScoutedSpecialPlayers()
            .OrderBy(player => player.PlayerScoreAverage)
            .ToList();
        foreach (var player in stars)
        {
            // Slot numbers count from 1, so 3 goes to slots[2]; a 0, or a 4 with three slots, has
            // no place and that star is left out.
            if (player.ScoutPositionIdentifier == 0 || player.ScoutPositionIdentifier > slots.Count)
                continue;
            var card = scoutedPlayerArchetype();
            slots[player.ScoutPositionIdentifier - 1].Add(card.Node);
            card.Node.Require<Widget>().CentreX().CentreY();
            card.manager = manager;
            card.SetPlayer(player);
            // Taken before the card joins the list, so the first card gets 0 and the index also
            // finds its player in the browsing list.
            card.itemOrderIndex = currentCards.Count;
            browsing?.Add(player);
            currentCards.Add(card);
        }
    }
}
