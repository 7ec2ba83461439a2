using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Shop.Screen;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>The shop's tiles: packs in three shapes, the pack preview, the cash offer and the deal card.</summary>
public static class TileLayouts
{
    public const int PackWidth = 420;
    public const int PackHeight = 700;
    public const int DealWidth = 420;
    public const int DealHeight = 600;

    /// <summary>
    /// A deal's face, which its pictures and texts stand on, ends this far above the tile's bottom; below it the
    /// buy button stands on the tile's foot.
    /// </summary>
    public const int DealFootHeight = 140;

    /// <summary>The height of a deal's type and value lines, which stack up from the face's bottom.</summary>
    public const int DealTextHeight = 56;
    public const int CashWidth = 420;
    public const int CashHeight = 520;

    private static readonly Colour[] FanColours =
    [
        BLXColor.LightBlue,
        BLXColor.Yellow,
        BLXColor.Pink,
        BLXColor.Green,
        BLXColor.Red,
        Colour.Hex("9B6CFF"),
    ];

    /// <summary>A pack of the grid, three to a row.</summary>
    public static Widget Pack() => PackTile(PackWidth, PackHeight, wide: false, special: false);

    /// <summary>The one pack on sale, across the whole width.</summary>
    public static Widget WidePack() => PackTile(Stage.Width - 2 * Theme.Margin, 640, wide: true, special: false);

    /// <summary>A special offer at the top of the shop, with its countdown and its value.</summary>
    public static Widget SpecialPack() => PackTile(Stage.Width - 2 * Theme.Margin, 1040, wide: true, special: true);

    private static Widget PackTile(int width, int height, bool wide, bool special)
    {
        var root = new Widget().Sized(width, height).Named(special ? "SpecialOffer" : "CardPackTile");
        var back = root.Add(
            Theme
                .Shape(Colour.White)
                .With(card =>
                    (card.Gradient, card.ShadowColour) = (
                        special
                            ? new(BLXColor.TopGradientPink, BLXColor.BottomGradientPink)
                            : new(Colour.White, BLXColor.LightGray),
                        Colour.Black.WithAlpha(0.3f)
                    )
                )
                .Fill()
                .Named("TileBack")
        );
        var panel = root.Add(
            new Sprite("pattern_rays") { Colour = Colour.White.WithAlpha(0.18f), Fit = PictureFit.Contain }
                .Fill(20)
                .Named("SpecialBackground")
        );
        panel.SetActive(special);
        // Every text of a tile is in the tiles' black, the special offer's too.
        var ink = CardPack.labelColor;

        // The special offer's pack leaves the right half of the tile to its texts.
        var pictureArea = wide
            ? new Widget().Sized(special ? width / 2 - 40 : height - 200, height - 140).Left(40).Top(special ? 150 : 40)
            : new Widget().Sized(width - 60, 270).CentreX().Top(130);
        root.Add(pictureArea.Named("PictureArea"));
        var fan = new List<Sprite>();
        // On a narrow tile the fan is smaller and lower, so that its cards stay under the name and the subtitle.
        for (var i = 0; i < 3; i++)
        {
            var card = pictureArea.Add(
                Theme
                    .Shape(Colour.White, 18)
                    .Sized(wide ? 170 : 150, wide ? 240 : 210)
                    .CentreX(-60 + 60 * i)
                    .CentreY(wide ? 40 : 10)
                    .Named("FanCard" + i)
            );
            card.Node.LocalRotation = -16 + 16 * i;
            fan.Add(card);
        }
        var picture = pictureArea.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Fill()
                .Named("PackPicture")
        );
        picture.Touchable = true;
        var idle = new Animator(
            new AnimationClip("Idle"),
            new AnimationClip("Wiggle", 1.2f) { Next = "Idle" }.Track(
                angle => picture.Tilt = angle,
                (0, 0),
                (0.15f, 5),
                (0.35f, -5),
                (0.55f, 3),
                (0.8f, -1.5f),
                (1.2f, 0)
            )
        )
        {
            DefaultClip = "Idle",
        }.On("Wiggle", "Wiggle");
        picture.Attach(idle);
        var looper = picture.Attach(new IntervalAnimationLooper { trigger = "Wiggle" });

        var textLeft =
            !wide ? 20
            : special ? width / 2 + 20
            : height - 120;
        Label Line(int top, int size, FontFace font, string name) =>
            root.Add(
                Theme
                    .Text("", size, font, ink)
                    .Left(textLeft)
                    .Right(wide ? 40 : 20)
                    .Top(top)
                    .High(size + 16)
                    .Aligned(wide ? TextAlignment.Left : TextAlignment.Center)
                    .With(label => label.MaxLines = 1)
                    .Named(name)
            );
        var nameTop = wide ? (special ? 170 : 60) : 24;
        var name = Line(nameTop, wide ? Theme.TitleSize : Theme.BodySize, FontFace.Black, "PackName").UpperCase();
        var subname = Line(nameTop + (wide ? 90 : 60), wide ? Theme.SmallSize : 34, FontFace.Regular, "PackSubname");
        // The narrow tile's subtitle is at the smallest size already: it takes all the width it can, so as not to shrink.
        if (!wide)
            subname.Left(16).Right(16);
        subname.Attach(new TranslationLabel("shop.card_packs.subtitle"));
        // A narrow tile stacks its count and both prices between the picture and the button.
        var count = Line(wide ? nameTop + 150 : 404, Theme.SmallSize + 4, FontFace.Bold, "NumberOfCards");
        var currency2 = Line(wide ? nameTop + 210 : 456, Theme.SmallSize, FontFace.Bold, "Currency2");
        var currency1 = Line(wide ? nameTop + 265 : 502, Theme.SmallSize, FontFace.Bold, "Currency1");
        var discount = root.Add(
            Theme.Shape(BLXColor.Red, 40).Sized(300, 80).Right(30).Top(special ? 40 : 30).Named("Discount")
        );
        var discountLabel = discount.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Colour.White)
                .UpperCase()
                .Fill()
                .Aligned(TextAlignment.Center)
        );
        discountLabel.SetActive(false);
        discount.SetActive(false);
        var coinsBig = pictureArea.Add(new Sprite("icon_coin_font_bigger").Sized(90).Right(0).Top(0).Named("CoinsBig"));
        var coinsSmall = pictureArea.Add(
            new Sprite("icon_coin_font_bigger").Sized(60).Right(10).Top(10).Named("CoinsSmall")
        );
        // The time is written in the tiles' black, on a light plate that it reads on over any picture.
        var timerHolder = root.Add(
            Theme.Shape(Colour.White.WithAlpha(0.85f), 30).Sized(420, 70).Left(40).Top(50).Named("Countdown")
        );
        timerHolder.Add(Theme.Icon(MaterialIconKind.TimerOutline, 50, CardPack.labelColor).Left(16).CentreY());
        var timer = timerHolder.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, CardPack.labelColor)
                .Left(80)
                .Right(10)
                .FillHeight()
                .Named("TimeLabel")
        );
        var countdown = timerHolder.Attach(new Runtime.Timing.CountdownWidget { TimeLabel = timer });
        timerHolder.SetActive(false);

        var buyWidth = wide ? 520 : width - 60;
        var buy = root.Add(
            // The price is written in the tiles' black: every pack's button is the yellow one, which carries dark ink.
            Theme.Button("", ButtonStyle.Main, buyWidth, wide ? 120 : 110)
        );
        if (wide)
            buy.Right(40).Bottom(40);
        else
            buy.CentreX().Bottom(20);
        buy.Node.Name = "BuyPack";
        buy.Caption.Modifier = TextModifier.None;

        var tile = root.Attach(
            new CardPack
            {
                cardPackTexture = picture,
                nameLabel = name,
                subnameLabel = subname,
                numberOfCardsLabel = count,
                discountLabel = discountLabel,
                currencyLabel1 = currency1,
                currencyLabel2 = currency2,
                costLabel = buy.Caption,
                coinsBig = coinsBig,
                coinsSmall = coinsSmall,
                countdownTimer = countdown,
                backgroundPanel = panel.Node,
                dragScrollView = root.Attach(new DragScrollView()),
                decoration = pictureArea.Attach(new CardPopAnimated { cards = fan, colors = [.. FanColours] }),
                looper = looper,
                buyButton = buy,
            }
        );
        buy.SetClick(tile.OnButtonClicked);
        picture.Attach(new Button().WhenClicked(tile.OnCardPackOfferClicked));
        coinsBig.SetActive(false);
        coinsSmall.SetActive(false);
        return root;
    }

    /// <summary>
    /// The preview of a pack, with an optional button under it: the theme's with its caption's key, or a dialog's button
    /// (<paramref name="dialogButton"/>), which the dialog sets up from a description of its own.
    /// </summary>
    public static Widget PackPreview(int width, int height, string? buttonKey, bool dialogButton = false)
    {
        var root = new Widget().Sized(width, height).Named("PackPreview");
        var card = root.Add(
            Theme
                .Shape(Colour.White)
                .With(face =>
                    (face.Gradient, face.ShadowColour) = (
                        new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue),
                        Colour.Black.WithAlpha(0.35f)
                    )
                )
                .FillWidth()
                .Top()
                .Bottom(buttonKey is null && !dialogButton ? 0 : 170)
        );
        var name = card.Add(
            Theme
                .Title("", Colour.White)
                .FillWidth(30)
                .Top(40)
                .High(90)
                .Aligned(TextAlignment.Center)
                .Named("PreviewName")
        );
        // The picture ends a little above the line of money, which would otherwise stand glued to its foot.
        var images = card.Add(new Widget().FillWidth(40).Top(150).Bottom(370).Named("CardImageContainer"));
        var picture = images.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Fill()
                .Named("PreviewPicture")
        );
        var facts = card.Add(new Widget().FillWidth(40).Bottom(60).High(200).Named("Facts"));
        // Each fact has a third of the row, and a long word shrinks to fit it rather than run into its neighbour.
        Label Fact(int third, MaterialIconKind icon, Colour tint, string name)
        {
            var cell = facts.Add(new Widget().SpanX(third / 3f, (third + 1) / 3f, 10).FillHeight());
            cell.Add(Theme.Icon(icon, 70, tint).CentreX().Top());
            return cell.Add(
                Theme
                    .Heading("", Colour.White)
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                    .FillWidth()
                    .Bottom(10)
                    .High(70)
                    .Aligned(TextAlignment.Center)
                    .Named(name)
            );
        }
        var count = Fact(0, MaterialIconKind.Cards, Colour.White, "PreviewCount");
        var rares = Fact(1, MaterialIconKind.StarFourPoints, BLXColor.LightBlue, "PreviewRares");
        var epics = Fact(2, MaterialIconKind.Crown, BLXColor.Yellow, "PreviewEpics");
        var money = card.Add(
            Theme
                .Heading("", Colour.White)
                .FillWidth(30)
                .Bottom(270)
                .High(70)
                .Aligned(TextAlignment.Center)
                .Named("PreviewMoney")
        );
        var players = card.Add(new Widget().FillWidth(40).Bottom(330).High(260).Named("Players"));
        var grid = players.Attach(
            new Grid
            {
                CellWidth = 600,
                CellHeight = 260,
                Pivot = Pivot.Center,
            }
        );
        Button? button = null;
        if (dialogButton)
        {
            var row = UI.Dialogs.DialogRows.Button();
            root.Add(row.Require<Widget>().CentreX().Bottom(10).Named("PreviewButton"));
            button = row.Require<Button>();
        }
        else if (buttonKey is not null)
        {
            var styled = root.Add(
                Theme.Button("", ButtonStyle.Main, 560, 130).CentreX().Bottom(10).Named("PreviewButton")
            );
            styled.Caption.Attach(new TranslationLabel(buttonKey));
            button = styled;
        }
        root.Attach(
            new CardCasePromo
            {
                texture = picture,
                playerArchetype = PlayerRow,
                playerGrid = grid,
                packNameLabel = name,
                countLabel = count,
                raresLabel = rares,
                epicLabel = epics,
                cashCoinLabel = money,
                cardImageContainer = images,
                button = button,
            }
        );
        return root;
    }

    private static Widget PlayerRow()
    {
        var row = new Widget().Sized(380, 250).Named("PlayerRow");
        var jersey = IdentityLayout.Jersey(row.Node, 150, withName: false);
        jersey.Node.Require<Widget>().Left(0).CentreY();
        var flag = row.Add(new Sprite().Sized(72, 48).Left(170).Top(40));
        var star = row.Add(Theme.Heading("", Colour.White).Left(170).Top(100));
        var seasons = row.Add(Theme.Small("", Theme.MutedWhite).Left(170).Top(170));
        row.Attach(
            new PlayerGridItem
            {
                jersey = jersey,
                flagSprite = flag,
                starValueLabel = star,
                seasonsLabel = seasons,
            }
        );
        return row;
    }

    /// <summary>A cash offer: its picture, the cash and the coins it costs.</summary>
    public static Widget CashTile()
    {
        var root = new Widget().Sized(CashWidth, CashHeight).Named("CashTile");
        root.Add(
            Theme
                .Shape(Colour.White)
                .With(card =>
                    (card.Gradient, card.ShadowColour) = (
                        new(Colour.White, BLXColor.LightGray),
                        Colour.Black.WithAlpha(0.3f)
                    )
                )
                .Fill()
        );
        var sprite = root.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(300, 220)
                .CentreX()
                .Top(40)
                .Named("CashPicture")
        );
        var amount = root.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black)
                .FillWidth(20)
                .Top(280)
                .High(86)
                .Aligned(TextAlignment.Center)
                .Named("CashAmount")
        );
        var cost = Theme.Button("", ButtonStyle.Normal, CashWidth - 60, 120);
        root.Add(cost.CentreX().Bottom(24));
        cost.Node.Name = "BuyCash";
        cost.Caption.Modifier = TextModifier.None;
        root.Attach(
            new ShopItem
            {
                amountLabel = amount,
                costLabel = cost.Caption,
                itemSprite = sprite,
                button = cost,
            }
        );
        return root;
    }

    // The deal icons' atlases lend the shipped art: the shop's pictures, the cards' pictures, and every picture for
    // the drills and builds, whose art is named after the drills rather than by one prefix.
    private static readonly Lazy<ISpriteAtlas> ShopAtlas = new(() =>
        Shipped(name => name.StartsWith("art_shop", StringComparison.Ordinal))
    );
    private static readonly Lazy<ISpriteAtlas> CardsAtlas = new(() =>
        Shipped(name => name.StartsWith("card_", StringComparison.Ordinal))
    );
    private static readonly Lazy<ISpriteAtlas> TrainingAtlas = new(() => Shipped(_ => true));

    private static SharedSpriteAtlas Shipped(Func<string, bool> holds) =>
        new([.. ArtLibrary.Shared.Names.Where(holds).Order(StringComparer.Ordinal)], ArtLibrary.Shared.Find);

    /// <summary>A daily deal: its item's picture and name, a badge, and the button with the price.</summary>
    public static Widget DealTile()
    {
        var root = new Widget().Sized(DealWidth, DealHeight).Named("DealTile");
        var shadow = root.Add(Theme.Shape(Colour.Black.WithAlpha(0.25f)).Fill().Named("DealShadow"));
        shadow.Node.LocalPosition = new(0, -10);
        // The face and the foot are square and meet edge to edge in a window that rounds the card's corners: where
        // one lay over the other, a faded tile showed a lighter band there.
        var card = root.Add(
            new Panel { Clipping = Clipping.Clip, CornerRadius = Theme.Corner }
                .Fill()
                .Named("DealCard")
        );
        // The foot carries the buy button and takes the colour of the face's lower edge, so that the two read as
        // one card.
        var foot = card.Add(Theme.Shape(Colour.White, 0).FillWidth().Bottom().High(DealFootHeight));
        foot.Node.Name = "DealFoot";
        // A fresh tile's face is the shop's blue, on which a card pack's white name reads well.
        var background = card.Add(
            Theme
                .Shape(Colour.White, 0)
                .With(face =>
                    face.Gradient = new Gradient(BLXColor.TopGradientShopBlue, BLXColor.BottomGradientShopBlue)
                )
                .FillWidth()
                .Top()
                .Named("DealBack")
        );
        background.BottomAnchor.SetToParent(0, DealFootHeight);
        foot.Attach(new FaceFollower { face = background });
        background.Touchable = true;
        var backgroundButton = background.Attach(new Button());
        backgroundButton.Enabled = false;
        var icons = new List<Sprite>();
        for (var i = 0; i < 3; i++)
        {
            var icon = background.Add(new Sprite { Fit = PictureFit.Contain }.Named("Icon" + i));
            icons.Add(icon);
        }
        // The sponsor's own pack picture comes from the content store; until it has come, the shipped pack stands in.
        var custom = background.Add(
            new TextureWidget
            {
                MainTexture = ArtLibrary.Shared.Find(DailyDealsCard.SponsorPackIcon),
                Fit = PictureFit.Contain,
            }
                .Fill(40)
                .Named("CustomIcon")
        );
        custom.SetActive(false);
        // The type line stands over the value line at the face's bottom, and takes its place when it is hidden:
        // the pictures' offsets leave that strip clear.
        var texts = background.Add(new Widget().FillWidth(16).Bottom(6).High(2 * DealTextHeight).Named("DealTexts"));
        texts.Attach(new Table { Columns = 1, Pivot = Pivot.Bottom });
        var type = texts.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black)
                .UpperCase()
                .FillWidth()
                .High(DealTextHeight)
                .Aligned(TextAlignment.Center)
                .With(l => l.MaxLines = 1)
                .Named("DealType")
        );
        var value = texts.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .FillWidth()
                .High(DealTextHeight)
                .Aligned(TextAlignment.Center)
                .Named("DealValue")
        );
        var rarity = root.Add(new Sprite().Sized(120, 64).Left(-10).Top(-14).Named("Rarity"));
        var count = root.Add(Theme.Circle(BLXColor.Red, 90).Right(-14).Top(-14).Named("Count"));
        var countLabel = count.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, Colour.White).Fill().Aligned(TextAlignment.Center)
        );
        var buttonBack = root.Add(
            Theme.Shape(BLXColor.SemiDarkBlue, 30).FillWidth(24).Bottom(16).High(110).Named("BuyDeal")
        );
        buttonBack.Touchable = true;
        var button = buttonBack.Attach(new Button());
        var cost = buttonBack.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .Fill()
                .Aligned(TextAlignment.Center)
                .Named("DealCost")
        );
        var ad = buttonBack.Add(new Widget().Fill().Named("AdSymbol"));
        ad.Add(Theme.Icon(MaterialIconKind.PlayCircle, 80, Theme.Ink).Centre());
        ad.SetActive(false);
        root.Attach(
            new DailyDealsCard
            {
                background = background,
                shadow = shadow,
                raritySprite = rarity,
                countSprite = count,
                countLabel = countLabel,
                count = count.Node,
                cardArchetype = FlyingDeal,
                iconSprites = icons,
                customIcon = custom,
                cardTypeLabel = type.Attach(new TranslationLabel()),
                valueLabel = value.Attach(new TranslationLabel()),
                costLabel = cost,
                buttonBackground = buttonBack,
                button = button,
                adContainer = ad.Node,
                backgroundButton = backgroundButton,
                backgroundCollider = background,
                shopAtlas = ShopAtlas.Value,
                cardsAtlas = CardsAtlas.Value,
                trainingAtlas = TrainingAtlas.Value,
                tile = root,
            }
        );
        return root;
    }

    /// <summary>Gives a deal's foot the colour of its face's lower edge, its fading included.</summary>
    private sealed class FaceFollower : Component
    {
        public required Sprite face { get; init; }

        protected override void Update()
        {
            var foot = Require<Sprite>();
            foot.Colour = face.Colour * (face.Gradient?.Bottom ?? Colour.White);
        }
    }

    /// <summary>The copy of a deal card that flies to the team tab.</summary>
    public static Widget FlyingDeal()
    {
        var root = new Widget().Sized(DealWidth, DealHeight - DealFootHeight).Named("FlyingDeal");
        var background = root.Add(Theme.Shape(Colour.White).Fill());
        // The flight anchors the picture to the face by its kind's insets; the texts stand below, as on the deal.
        var sprite = background.Add(new Sprite { Fit = PictureFit.Contain });
        var type = background.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Colour.White)
                .UpperCase()
                .FillWidth(16)
                .Bottom(6 + DealTextHeight)
                .High(DealTextHeight)
                .Aligned(TextAlignment.Center)
                .With(l => l.MaxLines = 1)
        );
        var value = background.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .FillWidth(16)
                .Bottom(6)
                .High(DealTextHeight)
                .Aligned(TextAlignment.Center)
        );
        var rarity = root.Add(new Sprite().Sized(120, 64).Left(-10).Top(-14));
        var count = root.Add(Theme.Circle(BLXColor.Red, 90).Right(-14).Top(-14));
        var countLabel = count.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, Colour.White).Fill().Aligned(TextAlignment.Center)
        );
        root.Attach(
            new BoosterCardAnimated
            {
                background = background,
                boosterSprite = sprite,
                raritySprite = rarity,
                valueLabel = value,
                cardTypeLabel = type,
                countLabel = countLabel,
                count = count.Node,
            }
        );
        return root;
    }

    /// <summary>The notice over a section while the shop is closed.</summary>
    public static Widget ClosedOverlay()
    {
        var root = new Widget().FillWidth().Top(110).High(340).Named("ClosedOverlay");
        root.Add(Theme.Shape(Colour.Black.WithAlpha(0.45f)).Fill());
        root.Add(Theme.Icon(MaterialIconKind.Lock, 110, Theme.MutedWhite).CentreX().Top(50));
        root.Add(Theme.Heading("", Colour.White).FillWidth(40).Top(190).High(70).Aligned(TextAlignment.Center))
            .Attach(new TranslationLabel());
        return root;
    }
}
