/*
 * Fills a sideways scrolling grid with one tile per special offer and keeps a row of page markers
 * in step with the centred tile. SetShopOffers rebuilds the whole list: it discards the old tiles,
 * makes new ones, then matches the markers to them, lays out the grid and lights the first marker.
 * After Awake, each tile chosen by the centring component reaches PackChanged, which moves the lit
 * marker. A tile's place in listItems is also its marker's index, so the two lists must change
 * together.
 */
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>The special offers, swiped sideways, with a page marker for each; the starter pack pushes out those before it.</summary>
public sealed class ShopSlideListComponent : Component
{
    public required Grid scrollView { get; init; }
    public required ScrollView view { get; init; }
    public required Func<Widget> specialPackArchetype { get; init; }
    public required DragScrollView DragScrollView { get; init; }
    public required ScrollViewCenterOnObject CenterOnChild { get; init; }

    /// <summary>Holds the markers; a grid on it, when there is one, lines them up.</summary>
    public required Node pageMarkerContainer { get; init; }

    /// <summary>One marker, whose colour tween runs forwards to the chosen look and backwards to the plain one.</summary>
    public required Func<PageMarkerDot> pageMarkerArchetype { get; init; }

    // Made with the component: the shop fills the list while its screen is still being built, before this wakes.
    public List<Node> listItems { get; } = [];
    public List<PageMarkerDot> pageMarkerItems { get; private set; } = [];
    public List<CardPackContentData> currentSpecialOffers { get; } = [];
    /// <summary>
    /// The tile made last by SetShopOffers, not the one that is centred.
    /// </summary>
    public CardPack? cardPack { get; private set; }
    /// <summary>
    /// Index of the lit marker, or -1 while none is lit, as happens with fewer than two tiles.
    /// </summary>
    public int currentSelected { get; private set; } = -1;
    public Node? SelectedSceneNode { get; set; }

    /// <summary>
    /// Returns true if the background panel of at least one tile made here is active, counting
    /// tiles that the starter pack then displaces.
    /// </summary>
    public bool SetShopOffers(ShopManager manager, List<CardPackContentData> specialOffers)
    {
        foreach (var old in listItems)
            Discard(old);
        listItems.Clear();
        currentSpecialOffers.Clear();
        (SelectedSceneNode, currentSelected) = (null, -1);

        // Counted on the list as given, before repeats are skipped or tiles displaced.
        var several = specialOffers.Count > 1;
        DragScrollView.Enabled = several;
        var background = false;
        foreach (var offer in specialOffers)
        {
            if (currentSpecialOffers.Contains(offer))
                continue;
            var tile = specialPackArchetype();
            scrollView.Node.Add(tile);
            cardPack = tile.Require<CardPack>();
            cardPack.SetCardPack(offer, true, false);
            if (cardPack.dragScrollView is { } drag)
                drag.Enabled = several;
            cardPack.shopManager = manager;
            cardPack.onButtonClickedCallback = manager.OnCardPackButtonClicked;
            if (several)
                manager.AddAnimatedPack(cardPack);
            if (offer.Definition.CardPackID == ItemType.CardPack.SIGN_UP_START_PACK)
            {
                manager.startPack = cardPack;
                // Offers A, starter, B leave the tiles starter and B with two markers, while
                // currentSpecialOffers still holds all three, so a second A later in the list is
                // skipped too.
                foreach (var before in listItems)
                    Discard(before);
                listItems.Clear();
            }
            listItems.Add(tile.Node);
            currentSpecialOffers.Add(offer);
            background |= cardPack.backgroundPanel?.ActiveSelf ?? false;
        }

        CreatePageMarkers(listItems.Count);
        ResetPosition();
        // Lights the first marker directly, since PackChanged is not subscribed until Awake.
        UpdatePageMarkers(0);
        return background;
    }

    /// <summary>
    /// Reuses markers from the front of the old list and makes only those lacking: going from three
    /// to two keeps two and destroys one. A count of 0 or 1 leaves none.
    /// </summary>
    public void CreatePageMarkers(int count)
    {
        var setAside = pageMarkerItems;
        pageMarkerItems = [];
        if (count > 1)
        {
            for (var i = 0; i < count; i++)
            {
                PageMarkerDot marker;
                if (setAside.Count > 0)
                {
                    marker = setAside[0];
                    setAside.RemoveAt(0);
                }
                else
                {
                    marker = pageMarkerArchetype();
                    pageMarkerContainer.Add(marker.Node);
                }
                marker.tween.PlayReverse();
                pageMarkerItems.Add(marker);
            }
        }
        foreach (var spare in setAside)
        {
            spare.Node.SetParent(Stage.Root);
            spare.Node.Destroy();
        }
        pageMarkerContainer.GetComponent<Grid>()?.Reposition();
    }

    public void ResetPosition()
    {
        // The grid places its tiles first, because centring picks the nearest by position.
        scrollView.Reposition();
        view.ResetPosition();
        CenterOnChild.CenterOnNearestObject();
    }

    public void UpdatePageMarkers(int index)
    {
        // PackChanged passes -1 when the centred node is not in listItems; the lit marker then
        // stays as it is.
        if (index == -1 || pageMarkerItems is not { Count: >= 2 } markers || index >= markers.Count)
            return;
        // The old marker is reversed before the new one plays, so choosing the same index again
        // still ends with it running forwards.
        if (currentSelected != -1 && currentSelected < markers.Count)
            markers[currentSelected].tween.PlayReverse();
        markers[index].tween.PlayForward();
        currentSelected = index;
    }

    // Out of the grid at once, so that the grid lines up only the tiles that stay.
    private void Discard(Node tile)
    {
        tile.SetParent(Stage.Root);
        tile.Destroy();
    }

    private void PackChanged(Node centred)
    {
        SelectedSceneNode = centred;
        UpdatePageMarkers(listItems.IndexOf(centred));
    }

    protected override void Awake() => CenterOnChild.onObjectChosen += PackChanged;
}
