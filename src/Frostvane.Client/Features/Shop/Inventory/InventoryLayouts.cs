using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Features.Shop.Opening;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>The templates of the inventory: item cards, the card and pack scrolls, the tiles and the space counter.</summary>
public static class InventoryLayouts
{
    public const int CardWidth = 560;
    public const int CardHeight = 780;
    public const int SmallWidth = 340;
    public const int SmallHeight = 470;

    // Two lines of the small card's 34-unit description.
    private const int SmallDescriptionHeight = 82;

    // How far the sell button hangs below the card, and the share of its dialog size at which the card draws it.
    private const int SellDrop = 210;
    private const float SellScale = 0.6f;

    // The large card's content frame: the content area of a card 1/0.42 times this one's size, drawn at 0.42.
    public const float LargeContentScale = 0.42f;
    public const int LargeContentWidth = 1333;
    public const int LargeContentHeight = 1000;

    // Tall enough for a card and the sell button that hangs below it.
    public const int ScrollHeight = 1100;

    /// <summary>The large item card of the tabs and the pack opening.</summary>
    public static Widget BaseCard() => Build(CardWidth, CardHeight, small: false);

    /// <summary>The small item card of the overview grid.</summary>
    public static Widget SmallCard() => Build(SmallWidth, SmallHeight, small: true);

    private static Widget Build(int width, int height, bool small)
    {
        var root = new Widget().Sized(width, height).Named("Card");
        var background = root.Add(
            Theme
                .Shape(Colour.White)
                .With(card => card.ShadowColour = Colour.Black.WithAlpha(0.3f))
                .Fill()
                .Named("CardShadow")
        );
        // On a training slot the card stands on the ice: white at the top, the rink's grey at the bottom.
        var trainingBackground = root.Add(
            Theme
                .Shape(Colour.White)
                .With(card => card.Gradient = new Gradient(Colour.White, BLXColor.LightGray))
                .Fill()
                .Named("TrainingBackground")
        );
        trainingBackground.SetActive(false);
        var contentArea = root.Add(
            new Widget().FillWidth().Top(small ? 60 : 110).Bottom(small ? 130 : 250).Named("Content")
        );
        // The large content is laid out in the measure of a larger card and drawn at this card's size: its frame is
        // that larger card's content area, scaled down as a whole.
        var contentParent = contentArea;
        if (!small)
        {
            contentParent = contentArea.Add(
                new Widget().Sized(LargeContentWidth, LargeContentHeight).Centre().Named("ContentFrame")
            );
            contentParent.Node.LocalScale = new(LargeContentScale);
        }
        var title = root.Add(
            Theme
                .Text("", small ? Theme.SmallSize : Theme.BodySize, FontFace.Black)
                .UpperCase()
                // The small card's count badge sits on its top right corner: a long title keeps clear of it, and a
                // drill's name that one line cannot hold takes two balanced lines of a smaller size, centred where the
                // one line stands.
                .FillWidth(small ? 46 : 24)
                .Top(small ? 12 : 34)
                .High(small ? 68 : 64)
                .Aligned(TextAlignment.Center)
                .With(label =>
                    (label.MaxLines, label.Overflow, label.BalancedWrap) = (small ? 2 : 1, TextOverflow.Shrink, small)
                )
                .Named("Title")
        );
        var subTitle = small
            ? null
            : root.Add(
                Theme
                    .Text("", Theme.SmallSize, FontFace.Bold)
                    .FillWidth(24)
                    .Top(small ? 70 : 100)
                    .High(small ? 48 : 56)
                    .Aligned(TextAlignment.Center)
                    .With(label => label.MaxLines = 1)
                    .Named("SubTitle")
            );
        var description = root.Add(
            Theme
                .Text("", small ? 34 : Theme.SmallSize, FontFace.Regular)
                .FillWidth(30)
                .Bottom(small ? 20 : 36)
                // Room for two lines: a description wraps onto its second line and only shrinks when even two
                // lines cannot hold its longest word or all of it. Its lines are balanced, so that a last word
                // never stands alone under a full line.
                .High(small ? SmallDescriptionHeight : 110)
                .Aligned(TextAlignment.Center)
                .With(label => (label.MaxLines, label.Overflow, label.BalancedWrap) = (2, TextOverflow.Shrink, true))
                .Named("Description")
        );
        var value = root.Add(
            Theme
                .Text("", small ? Theme.BodySize : Theme.TitleSize, FontFace.Black)
                .FillWidth(24)
                .High(small ? 64 : 90)
                .Bottom(small ? 40 : 160)
                .Aligned(TextAlignment.Center)
                .With(label => label.MaxLines = 1)
                .Named("ValueLabel")
        );
        // The rarity ribbon hangs over the top left corner, above the title's letters, which may run to the card's
        // edge.
        var rarity = root.Add(new Sprite().Sized(small ? 90 : 130, small ? 50 : 70).Left(-10).Top(-26).Named("Rarity"));
        var count = root.Add(
            Theme.Circle(BLXColor.Red, small ? 72 : 100).Right(small ? -26 : -18).Top(small ? -26 : -18).Named("Count")
        );
        var countLabel = count.Add(
            Theme
                .Text("", small ? Theme.SmallSize : Theme.BodySize, FontFace.Black, Colour.White)
                .Fill()
                .Aligned(TextAlignment.Center)
        );
        // A card selector dims the cards that are not chosen; elsewhere the card shows undimmed.
        var dimming = root.Add(Theme.Shape(Colour.Black.WithAlpha(0.45f)).Fill().Named("Overlay"));
        dimming.SetActive(false);
        root.Attach(new CardOverlayContainer { overlay = dimming.Node });
        // The sell button is a big dialog button, drawn at the card's measure: a little narrower than the card.
        var sell = root.Add(DialogRows.Button().CentreX().Bottom(-SellDrop).Named("Sell"));
        sell.Node.LocalScale = new(SellScale);
        root.Attach(new Button().WhenClicked(() => root.GetComponent<InventoryItem>()?.ItemClicked()));
        CardAnimatorHelper.AttachTo(root);
        root.Attach(
            new InventoryItem
            {
                background = background,
                trainingBackground = trainingBackground,
                contentCreator = root.Attach(new InventoryItemContentCreator { parent = contentParent }),
                title = title,
                subTitle = small ? null : subTitle,
                value = value,
                description = description,
                count = count,
                countLabel = countLabel,
                rarity = rarity,
                sellButton = sell,
                useSmallCardContent = small,
            }
        );
        return root;
    }

    /// <summary>A sideways card selector with its page marker; cards go into <see cref="ScrollSelect.m_Grid"/>.</summary>
    public static ScrollSelect CardScroll(
        int cellWidth = CardWidth + 80,
        int height = ScrollHeight,
        bool brightMarker = false,
        bool marker = true,
        Func<ScrollView, Grid, PageMarker?, ScrollSelect>? makeSelect = null
    )
    {
        var area = new Widget { Touchable = true }
            .FillWidth()
            .High(marker ? height + 90 : height)
            .Named("CardScroll");
        var clip = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top()
                .High(height)
                .Named("Clip")
        );
        var dots = marker ? area.Add(PageMarkerLayout.Build().CentreX().Bottom(10)) : null;
        dots?.brightColors = brightMarker;
        var empty = area.Add(Theme.EmptyState(MaterialIconKind.CardsOutline, "").Named("NoCards"));
        var emptyText = empty.Node.GetComponentInChildren<Label>();
        emptyText?.Attach(new TranslationLabel("inventory.no_cards"));
        var toShop = empty.Add(Theme.Button("", ButtonStyle.Main, 600, 130).CentreX().Top(420));
        toShop.Caption.Attach(new TranslationLabel("shop.headline"));
        var select = CardSelectorLayout.Build(area, clip, cellWidth, height, dots, makeSelect: makeSelect).Select;
        var noCards = area.Attach(new InventoryNoCards { scroll = select, content = empty.Node });
        toShop.SetClick(noCards.GoToShop);
        return select;
    }

    /// <summary>A stored pack: its preview with an open button, and a count badge.</summary>
    public static Widget PackTile()
    {
        var root = new Widget().Sized(CardWidth + 200, ScrollHeight).Named("PackTile");
        var promo = root.Add(
            TileLayouts.PackPreview(CardWidth + 200, ScrollHeight - 40, "inventory.open").CentreX().Top()
        );
        var count = root.Add(Theme.Circle(BLXColor.Red, 100).Right(10).Top(0).Named("Count"));
        count.Add(Theme.Text("", Theme.BodySize, FontFace.Black, Colour.White).Fill().Aligned(TextAlignment.Center));
        count.SetActive(false);
        root.Attach(new InventoryShopItem { count = count.Node, promo = promo.Node.Require<CardCasePromo>() });
        return root;
    }

    /// <summary>A currency card: its coin or cash picture, what it was won for, its amount and a button to cash it.</summary>
    public static Widget CurrencyTile()
    {
        var root = new Widget().Sized(CardWidth, ScrollHeight).Named("CurrencyTile");
        var card = root.Add(
            Theme
                .Shape(Colour.White)
                .With(face => face.Gradient = new(BLXColor.TopGradientYellow, BLXColor.BottomGradientYellow))
                .With(face => face.ShadowColour = Colour.Black.WithAlpha(0.3f))
                .Sized(CardWidth, CardHeight)
                .CentreX()
                .Top(20)
        );
        var icon = card.Add(
            // Cash is the template's own picture and heading; a coin card puts its own in their place.
            new Sprite("cash 2") { Fit = PictureFit.Contain }
                .Sized(360)
                .CentreX()
                .Top(150)
                .Named("MainIcon")
        );
        var top = card.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .UpperCase()
                .FillWidth(30)
                .Top(40)
                .High(70)
                .Aligned(TextAlignment.Center)
        );
        var amount = card.Add(
            Theme
                .Text("", 90, FontFace.Black, Colour.White)
                .FillWidth(30)
                .Bottom(80)
                .High(110)
                .Aligned(TextAlignment.Center)
        );
        var button = root.Add(Theme.Button("", ButtonStyle.Main, 460, 130).CentreX().Bottom(40).Named("Activate"));
        button.Caption.Attach(new TranslationLabel("inventory.activate"));
        var count = root.Add(Theme.Circle(BLXColor.Red, 100).Right(-10).Top(0).Named("Count"));
        count.Add(Theme.Text("", Theme.BodySize, FontFace.Black, Colour.White).Fill().Aligned(TextAlignment.Center));
        count.SetActive(false);
        root.Attach(
            new InventoryCurrencyCard
            {
                mainIcon = icon,
                topLabel = top.Attach(new TranslationLabel("shop.cash")),
                amountLabel = amount,
                button = button,
            }
        );
        root.Attach(new InventoryShopItem { count = count.Node, cardPack = false });
        return root;
    }

    /// <summary>The close button under the cards of a pack opened apart from the panel stack.</summary>
    public static StyledButton SeparatePanelCloseButton()
    {
        var button = Theme.Button("", ButtonStyle.Normal, 500, DialogButton.NormalHeight).Named("SeparatePanelClose");
        button.Caption.Attach(new TranslationLabel("general.close"));
        return button;
    }

    /// <summary>"12/200" over a bar of the room that the cards take.</summary>
    public static InventorySpace SpaceCounter()
    {
        var root = new Widget().Sized(Stage.Width - 2 * Theme.Margin, 120).Named("SpaceCounter");
        root.Add(Theme.Caption("", Theme.MutedWhite).Left().Top(4)).Attach(new TranslationLabel("inventory.space"));
        var label = root.Add(Theme.Heading("", Colour.White).Right().Top().Named("SpaceCount"));
        var bar = root.Add(Theme.Bar(BLXColor.BrightBlue, 0, 30).FillWidth().Bottom(10));
        return root.Attach(new InventorySpace { spaceCountLabel = label, bar = bar });
    }
}
