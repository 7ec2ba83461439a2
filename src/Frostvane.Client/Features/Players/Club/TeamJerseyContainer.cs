/*
 * Builds the row of jersey cards from the wardrobe and lets a tap change the worn jersey.
 * SetUpJerseys clears the old cards, makes one per jersey and starts the selector at the worn one.
 * A tap on another card runs WearAsync, which sends the request and on success has
 * ChangeSelectedJersey update the cards in place. That method walks jerseyObjects, so a card
 * missing from the list would keep its old check mark.
 */
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>
/// The club's own jerseys in a sideways selector, the worn one in the middle; a tap on one that it does not wear makes
/// the club wear it.
/// </summary>
public sealed class TeamJerseyContainer : Component
{
    public required ScrollSelect scrollSelect { get; init; }
    public required Func<Node, SelectJerseyCard> jerseyArchetype { get; init; }
    public required ScrollViewCenterOnObject centerOnObject { get; init; }
    public required UIMultiDragScrollView dragScrollView { get; init; }

    public List<SelectJerseyCard> jerseyObjects { get; } = [];

    /// <summary>The node that holds the cards, side by side.</summary>
    public Node CardHolder => scrollSelect.m_Grid.Node;

    public void SetUpJerseys(TeamData team)
    {
        // The cards come from the wardrobe in DataCollection, so the team passed in does not
        // change what is shown.
        _ = team;
        // Up and down, a drag on the row goes to the page around it.
        dragScrollView.verticalScrollView ??= Node.Parent?.GetComponentInParent<ScrollView>();
        // Walks a copy, since destroying a child may change Children during the loop.
        foreach (var child in CardHolder.Children.ToList())
            child.Destroy();
        scrollSelect.m_Grid.Reposition();
        // Catches listed cards that are no longer children of the holder; those already destroyed
        // are skipped.
        foreach (var card in jerseyObjects.Where(card => !card.IsDestroyed))
            card.Node.Destroy();
        jerseyObjects.Clear();
        var wardrobe = DataCollection.JerseyManager;
        SelectJerseyCard? worn = null;
        foreach (var jersey in wardrobe.Jerseys)
        {
            // Without a current id the designed jersey counts as worn. If the current id matches
            // no jersey, no card is selected and StartAt is skipped.
            var selected = wardrobe.CurrentJerseyID is { } current
                ? jersey.JerseyID == current
                : jersey.JerseyID == CustomJersey.DesignedJerseyID;
            var card = CreateCustomJersey(jersey, jerseyArchetype, selected);
            jerseyObjects.Add(card);
            if (selected)
                worn = card;
        }
        scrollSelect.m_Grid.Reposition();
        // The start is chosen after the grid has placed the new cards and before the selector is
        // initialised; keep this order.
        if (worn is not null)
            scrollSelect.StartAt(worn.Node, this);
        scrollSelect.InitializeScrollSelect();
    }

    public SelectJerseyCard CreateCustomJersey(
        CustomJersey customJersey,
        Func<Node, SelectJerseyCard> template,
        bool isSelected
    )
    {
        var card = template(CardHolder);
        card.CustomJersey = customJersey;
        // The card takes over the row's scroll views, so a drag that begins on it moves the same
        // views. The vertical one must therefore be set before the cards are made.
        card.DragScrollView.horizontalScrollView = dragScrollView.horizontalScrollView;
        card.DragScrollView.verticalScrollView = dragScrollView.verticalScrollView;
        UpdateCustomJersey(card, isSelected);
        return card;
    }

    public void UpdateCustomJersey(SelectJerseyCard card, bool isSelected)
    {
        card.Jersey.ShowFront(card.CustomJersey?.Jersey, true);
        card.CheckBox.SetActive(isSelected);
        // This method also runs again on existing cards, so without clearing, each update would
        // add one more request per tap. The worn card is left without a handler.
        card.Button.Clicks.Clear();
        if (isSelected || card.CustomJersey is not { } jersey)
            return;
        card.Button.Clicks.Add(() => _ = WearAsync(jersey.JerseyID));
    }

    public void ChangeSelectedJersey(int jerseyID)
    {
        foreach (var card in jerseyObjects)
            UpdateCustomJersey(card, card.CustomJersey?.JerseyID == jerseyID);
    }

    private async Task WearAsync(int jerseyID)
    {
        // The click does not await this task, so an exception is logged here instead of being lost
        // with it.
        try
        {
            var (code, worn) = await TeamRequests.RequestChangeJerseyAsync(jerseyID);
            // The check mark follows the id in the answer, not the one that was asked for.
            if (code == ResponseCode.SUCCEEDED)
                ChangeSelectedJersey(worn);
            else
                Feedback.Show("FAILED");
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Stage.LogError(
                $"TeamJerseyContainer RequestChangeJerseyAsync Exception: {error.Message} {error.StackTrace}"
            );
        }
    }
}
