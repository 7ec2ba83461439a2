using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Grids;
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

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>
/// The shop as the player sees it: under the top bar a strip of section buttons, then one scrolling column of the
/// special offers, the daily deals with their countdown, the card packs and the cash offers.
/// </summary>
public static class ShopScreenLayout
{
    public const int MenuHeight = 130;
    public const int ContentTop = Theme.TopBarHeight + MenuHeight + 10;

    /// <summary>
    /// A section's tiles, in rows that hang from a mark at the given top; the grid grows downwards to hold them.
    /// </summary>
    private static GridHelper Grid(Widget section, int top, string name, Func<Widget> tile)
    {
        var mark = section.Add(new Widget().Sized(Inner, 0).CentreX().Top(top).Named(name + "Top"));
        var tiles = mark.Add(new Widget().Sized(Inner, 100).CentreX().Named(name));
        return tiles.Attach(new GridHelper { gridItemArchetype = tile, gridItemParent = tiles });
    }

    private static readonly int Inner = Stage.Width - 2 * Theme.Margin;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.ShopScreen);
        Build(screen).SceneLoaded();
    }

    public static ShopManager Build(Node screen)
    {
        screen.Add(Theme.Background());
        screen.Add(new Sprite("pattern_ice") { Colour = Colour.White.WithAlpha(0.06f), Fit = PictureFit.Cover }.Fill());

        var list = screen.Add(Theme.List(spacing: SectionGap).Top(ContentTop).BetweenBars().FillWidth());
        list.View.EndPadding = 120;
        // The sections hang under each other from the stack's top anchor, each by its top and bottom from the
        // element above it, so that a section that grows or shrinks moves those below.
        var stack = list.View.Node.AddChild("Sections");
        var top = stack.Add(new Widget().FillWidth().Top().High(0).Named("ShopTop"));

        // The room of the special offers: the shop moves its bottom down by the offers' height while there are any.
        var offerRoom = stack.Add(new Widget().Named("SpecialOfferBottom"));
        offerRoom.LeftAnchor.Set(top.Node, 0);
        offerRoom.RightAnchor.Set(top.Node, 1);
        offerRoom.TopAnchor.Set(top.Node, 0, 0);
        offerRoom.BottomAnchor.Set(top.Node, 0, 0);
        // The offers fill the room but for the gap above the daily deals; with no room they have no height.
        var offers = offerRoom.Add(new Widget().FillWidth().Top().Named("SpecialOffers"));
        offers.BottomAnchor.SetToParent(0, ShopManager.SpecialOffersHeight - OffersHeight);
        var circle = offers.Add(
            new Sprite("pattern_rays") { Colour = BLXColor.LightBlue.WithAlpha(0.12f), Fit = PictureFit.Contain }
                .Sized(1500)
                .CentreX()
                .Top(-200)
        );
        var pulse = circle.Attach(new UI.Widgets.Animation.AnimationScale());
        var slide = SlideList(offers.Node);

        var deals = Hang(top, offerRoom, 110, "DailyDeals");
        var dealsHeader = Header(deals.Node, "shop.daily_deals.title", MaterialIconKind.CalendarStar);
        var timerHolder = deals.Add(
            Theme.Shape(Colour.Black.WithAlpha(0.3f), 30).Sized(380, 70).Right(Theme.Margin).Top(0)
        );
        timerHolder.Add(Theme.Icon(MaterialIconKind.TimerOutline, 46, BLXColor.Yellow).Left(18).CentreY());
        var timer = timerHolder.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
                .Left(76)
                .Right(10)
                .FillHeight()
                .Named("DealsTimer")
        );
        // The deals' tiles stand in a container below the header that a height fitter keeps as tall as their grid;
        // it hangs from a mark where the tiles begin.
        var dealsTop = deals.Add(new Widget().FillWidth().Bottom().High(0).Named("DealsTop"));
        var dealsContainer = stack.Add(new Widget().Named("DealsContainer"));
        dealsContainer.LeftAnchor.Set(dealsTop.Node, 0);
        dealsContainer.RightAnchor.Set(dealsTop.Node, 1);
        dealsContainer.TopAnchor.Set(dealsTop.Node, 1);
        dealsContainer.BottomAnchor.Set(dealsTop.Node, 1, -100);
        var dealTiles = Grid(dealsContainer, 0, "DealsGrid", TileLayouts.DealTile);
        dealsContainer.Attach(
            new AutoResizeHeight
            {
                resizeTarget = dealsContainer,
                resizeReference = dealTiles.gridItemParent.Require<Widget>(),
            }
        );

        // The sponsor's pack heads the packs, over the grid of those on sale.
        const int packGridTop = 110 + Sponsor.SponsorLayouts.TileHeight + 40;
        var packs = Hang(top, dealsContainer, packGridTop, "CardPacks");
        var packsHeader = Header(packs.Node, "shop.card_packs.title", MaterialIconKind.Cards);
        var sponsorTile = Sponsor.SponsorLayouts.Tile(packs.Node, Inner);
        sponsorTile.Require<Widget>().CentreX().Top(110);
        var packTiles = Grid(packs, packGridTop, "PacksGrid", TileLayouts.Pack);

        var cash = Hang(top, packTiles.gridItemParent.Require<Widget>(), 110, "CashOffers");
        var cashHeader = Header(cash.Node, "shop.cash_offers.title", MaterialIconKind.Cash);
        var cashTiles = Grid(cash, 110, "CashGrid", TileLayouts.CashTile);

        var menuBar = screen.Add(new Widget().FillWidth().Top(Theme.TopBarHeight).High(MenuHeight).Named("ShopMenu"));
        menuBar.Add(new Sprite { Colour = BLXColor.DarkBlueGray }.Fill());
        // The menu makes its buttons again each time the shop opens; the rims of the offers' and the packs' buttons,
        // which the shop lights, lie under them so that they outlive them. A button is chosen as the other tab strips'
        // are, underlined; a lit rim only says that its section holds something for the player.
        string[] sections = ["shop.menu.offers", "shop.menu.deals", "shop.menu.packs", "shop.menu.cash"];
        var faces = menuBar.Add(new Widget().FillWidth(20).FillHeight(12).Named("MenuFaces"));
        var strip = menuBar.Add(new Widget().FillWidth(20).FillHeight(12).Named("MenuStrip"));
        var block = menuBar.Add(
            new Widget { Touchable = true }
                .Fill()
                .Named("MenuBlock")
        );
        block.SetActive(false);
        // The first button that each rebuild makes is the chosen one, also when a section gets no button.
        ScrollMenuShop? menu = null;
        menu = strip.Attach(
            new ScrollMenuShop
            {
                menuList = [.. sections],
                notificationConnections = ["SHOP_NEW_OFFER", "", "", ""],
                scrollTable = strip,
                scrollMenuButton = () => MenuButton(chosen: menu?.buttons.Count is null or 0),
                selectionGroup = MenuGroup,
                fitToWidth = true,
                panelParent = list.View,
                block = block.Node,
            }
        );
        menu.scrollTargets.AddRange([offers.Node, deals.Node, packs.Node, cash.Node]);
        var offerHighlight = Highlight(faces.Node, menu, 0);
        var cardsHighlight = Highlight(faces.Node, menu, 2);

        var sponsor = deals.Attach(new Tiles.DailyDealsSponsorPack());
        return screen.Attach(
            new ShopManager
            {
                contentScrollView = list.View,
                ShopTopAnchor = top,
                specialOfferBottomAnchor = offerRoom,
                dailyDealsContainerAnchor = dealsContainer,
                circleAnimation = pulse,
                sponsorPackHandler = sponsor,
                CardPackOfferArchetype = TileLayouts.WidePack,
                CardPackArchetype = TileLayouts.Pack,
                SpecialOfferList = slide,
                CardPackLabel = packsHeader,
                CardPackGrid = packTiles,
                CashLabel = cashHeader,
                CashHeaderContainer = cash,
                CashGrid = cashTiles,
                DailyDealsLabel = dealsHeader,
                DailyDealsGrid = dealTiles,
                dailyDealsTimer = timer,
                GridClosedOverlay = TileLayouts.ClosedOverlay,
                m_TopArchetype = menu,
                offerPackTopArchetype = offerHighlight,
                cardsTopArchetype = cardsHighlight,
            }
        );
    }

    /// <summary>The gap between one section and the next.</summary>
    public const int SectionGap = 50;

    /// <summary>What the special offers take of their room: the list and its page markers.</summary>
    private const int OffersHeight = 1140;

    /// <summary>A section's header container, hung by its top and bottom from the bottom of the element above.</summary>
    private static Widget Hang(Widget top, Widget above, int height, string name)
    {
        var section = top.Node.Parent!.Add(new Widget().Named(name));
        section.LeftAnchor.Set(top.Node, 0);
        section.RightAnchor.Set(top.Node, 1);
        ShopManager.HangBelow(section, above, height);
        return section;
    }

    private static Widget Header(Node section, string key, MaterialIconKind icon)
    {
        var header = section.Add(new Widget().FillWidth(Theme.Margin).Top().High(90).Named("Header"));
        header.Add(Theme.Icon(icon, 70, BLXColor.Yellow).Left().CentreY());
        header.Add(Theme.Title("", Colour.White).Left(100).CentreY().High(90)).Attach(new TranslationLabel(key));
        return header;
    }

    private static ShopSlideListComponent SlideList(Node parent)
    {
        var area = parent.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .Top()
                .Named("OfferList")
        );
        // The list is 1060 tall while the offers have their room, and nothing without it.
        area.BottomAnchor.SetToParent(0, OffersHeight - 1060);
        var clip = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .Fill()
                .Named("OfferClip")
        );
        var view = clip.Attach(new ScrollView { Axis = ScrollAxis.Horizontal, ContentPivot = new(0.5f, 0.5f) });
        var grid = clip.AddChild("Offers")
            .Attach(
                new Grid
                {
                    Direction = GridDirection.Horizontal,
                    CellWidth = Stage.Width,
                    CellHeight = 1060,
                    Pivot = Pivot.Center,
                }
            );
        var centre = clip.Attach(new ScrollViewCenterOnObject());
        var drag = area.Attach(new DragScrollView { ScrollView = view });
        var marker = parent.Add(PageMarkerLayout.Strip().CentreX());
        marker.TopAnchor.Set(area.Node, 0, -10);
        return area.Attach(
            new ShopSlideListComponent
            {
                scrollView = grid,
                view = view,
                specialPackArchetype = TileLayouts.SpecialPack,
                DragScrollView = drag,
                CenterOnChild = centre,
                pageMarkerContainer = marker.Node,
                pageMarkerArchetype = PageMarkerLayout.MakeDot,
            }
        );
    }

    private static Toggle MenuButton(bool chosen)
    {
        var root = new Widget { Touchable = true }.Named("ShopMenuButton");
        root.Add(new Sprite { Colour = Colour.White.WithAlpha(0.08f), CornerRadius = 24 }).Fill(8);
        var label = root.Add(Theme.Caption("", Colour.White).Fill(10).Aligned(TextAlignment.Center));
        label.Attach(new TranslationLabel());
        var line = root.Add(Theme.Shape(BLXColor.Yellow).High(8).FillWidth(40).Bottom(22).Named("ChosenLine"));
        var badge = root.Add(Theme.Badge());
        badge.Attach(new NotificationObject());
        // The point that the strip centres on when the button is tapped; the menu moves it near the strip's ends.
        var centre = root.Add(new Widget().Sized(1).CentreX().CentreY().Named("CentrePoint"));
        root.Attach(new CentreOnClick { Target = centre.Node });
        root.Attach(new Button());
        void Show(bool on)
        {
            label.Colour = on ? Colour.White : Theme.MutedWhite.WithAlpha(0.8f);
            line.SetActive(on);
        }
        Show(chosen);
        return root.Attach(new Toggle { StartsOn = chosen, ShowValue = Show });
    }

    /// <summary>The toggle group of the menu's buttons, of which one is chosen.</summary>
    public const int MenuGroup = 141;

    private static Sprite Highlight(Node faces, ScrollMenuShop menu, int position)
    {
        var count = menu.menuList.Count;
        var rim = faces
            .Add(new Sprite { CornerRadius = 24, StrokeWidth = 6 })
            .SpanX((float)position / count, (float)(position + 1) / count, 8)
            .FillHeight(8);
        rim.Attach(new MenuHighlight());
        return rim;
    }

    /// <summary>
    /// A rim that the shop lights with a gradient, around the menu's button at its position: while lit it shows in
    /// full colour, since the gradient is multiplied with the rim's colour; unlit it is not drawn.
    /// </summary>
    private sealed class MenuHighlight : Component
    {
        protected override void Update()
        {
            var rim = Require<Sprite>();
            rim.Colour = rim.Gradient is not null ? Colour.White : Colour.White.WithAlpha(0);
        }
    }
}
