using System.Numerics;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Lines;

/// <summary>Builds the lines screen: the team strip, preparation chips, rating box, the slots and the line buttons.</summary>
public static class LinesScreenLayout
{
    private const int InfoTop = Theme.TopBarHeight + TeamStripLayout.Height + 210;
    private const int SlotsTop = InfoTop + 250;

    /// <summary>The row of the mentality, the skill and the tools, close under the rating box: the reserve list's
    /// first row stands higher than a line's and reaches up to it.</summary>
    private const int ToolsTop = SlotsTop - 14;
    private const int ButtonsHeight = 170;
    private const int FiguresWidth = 620;

    // A card's chemistry icons: square cells down the left of its face, from this far below its top.
    private const int IconCell = 80;
    private const int IconsTop = 124;

    // The chain view fills the gap between two cards, centred on their middles, so that its ends stay off both
    // cards and their icons; its rows meet the icon rows.
    private const int ChainWidth = LineupRefresher.ColumnSpacing - CardLayout.Width;
    private const int ChainEndWidth = 44;
    private const int ChainEndHeight = 36;
    private const int ChainHeight = CardLayout.Height - 2 * IconsTop;

    private const int ReserveMargin = 1440 / 2 - LineupRefresher.ColumnSpacing - CardLayout.Width / 2;

    private const int ToolSize = 100;

    /// <summary>The band of the name, which the lines card's face reaches down over.</summary>
    private const int NameStrip = 60;

    /// <summary>The lines card's dark foot under the face, which holds the energy and morale bars.</summary>
    private const int NameFootHeight = 130 - NameStrip;
    private const int ToolGap = 24;

    // How far the parking slots stand in from the well's left end.
    private const int ParkingInset = 44;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.LinesScreen);
        Build(screen);
    }

    public static LineupRefresher Build(Panel screen)
    {
        screen.Add(Theme.Background());
        // The top menu's three items take turns: one slides in from below while the others slide out, clipped.
        var menu = screen.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top(Theme.TopBarHeight + TeamStripLayout.Height + 30)
                .High(150)
                .Named("TopMenu")
        );
        var chips = menu.Add(new Widget().Fill().Named("Preparation"));
        var preparation = PreparationChips(chips);
        var swap = menu.Add(new Widget().Fill().Named("Parking"));
        var container = SwapContainer(swap);
        var pick = menu.Add(new Widget().Fill().Named("Picking"));
        var useCard = UseCard(pick);
        foreach (var (item, resting) in new[] { (chips, true), (swap, false), (pick, false) })
        {
            var slide = item.Attach(new UI.Widgets.Animation.AnchorUpdater());
            slide.SetAnchor(0, resting ? 0 : -1);
            slide.verticalAnchor = resting ? 0 : -1;
            item.SetActive(resting);
        }

        var info = screen.Add(Theme.Card(220, Colour.Hex("EEF3F8")).CentreX().Top(InfoTop).Named("TeamInfo"));
        var lineTitle = info.Add(Theme.Title("", Theme.Ink).Left(50).Top(34).Named("LineTitle"));
        var lineLabel = lineTitle.Node.Attach(new TranslationLabel("team.line"));
        // The shown line's mentality, named by the tactics selector, and its figures go together: on the lines that
        // have no ratings both are hidden.
        var ratings = info.Add(new Widget().Fill().Named("Ratings"));
        var mentality = ratings.Add(Theme.Small("").Left(50).Top(122).Named("Mentality"));
        var mentalityLabel = mentality.Node.Attach(new TranslationLabel());
        var figures = ratings.Add(new Widget().Right(40).FillHeight().Wide(FiguresWidth).Named("Figures"));
        var (attack, attackCaption) = Figure(figures, "team.lines.attack", BLXColor.Blue);
        var (defence, defenceCaption) = Figure(figures, "team.lines.defence", BLXColor.Blue);
        // The figures shown stand as one group, both side by side or goalkeeping alone, centred in a room as wide as
        // they are, which keeps to the box's right edge: a lone figure ends where the two end.
        var figureCentering = figures.Attach(
            new LabelCentering
            {
                resizeThisWidget = true,
                widgetList = [attack.Node.Parent!.Require<Widget>(), defence.Node.Parent!.Require<Widget>()],
            }
        );
        var teamInfo = info.Attach(
            new TeamInfo
            {
                leftRatingContainer = attack.Node.Parent!.GetComponent<SkillRatingContainer>()!,
                rightRatingContainer = defence.Node.Parent!.GetComponent<SkillRatingContainer>()!,
                leftLabel = attackCaption,
                rightLabel = defenceCaption,
                infoContainer = ratings.Node,
                labelCentering = figureCentering,
            }
        );

        // The skill star, the face-off whistle and the auto-pick wand stand in a row, the same gap between each two.
        var tools = screen.Add(
            new Widget().Right(Theme.Margin).Top(ToolsTop).Sized(2 * ToolSize + ToolGap, ToolSize).Named("Tools")
        );
        var faceoff = tools.Add(ToolButton(MaterialIconKind.Whistle, "Faceoff").Left());
        var autoPick = tools.Add(ToolButton(MaterialIconKind.AutoFix, "AutoPick").Right());

        var skillToggle = screen.Add(
            new Widget()
                .Right(Theme.Margin + 2 * (ToolSize + ToolGap))
                .Top(ToolsTop)
                .Sized(420, ToolSize)
                .Named("SkillToggle")
        );
        var mentalityRow = screen.Add(
            new Widget().Left(Theme.Margin).Top(ToolsTop).Sized(600, 100).Named("MentalityRow")
        );
        var selector = Tactics.ToggleSelectorLayout.Icons(
            mentalityRow,
            100,
            (button, centering) =>
                new Tactics.TacticsSelector
                {
                    buttonArchetype = button,
                    labelCentering = centering,
                    valueLabel = mentalityLabel,
                }
        );

        var area = screen.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .Top(SlotsTop + 110)
                .Bottom(Theme.TabBarHeight + ButtonsHeight + 40)
                .Named("SlotArea")
        );
        var clip = area.Add(new Panel().Fill());
        var slotParent = clip.AddChild("Slots");
        slotParent.LocalPosition = new Vector2(0, 290);
        var view = clip.Attach(
            new ScrollView
            {
                Axis = ScrollAxis.Horizontal,
                DragsWhenContentFits = false,
                // The reserves scroll between the same margins that a line of three cards keeps at both sides.
                StartPadding = ReserveMargin,
                EndPadding = ReserveMargin,
            }
        );
        area.Attach(new DragScrollView { ScrollView = view });
        // The rating box switches the area's scrolling with this node, which shows nothing itself.
        var scrolling = area.Node.AddChild("Scrolling");
        scrolling.Attach(new ScrollSwitch { view = view });
        teamInfo.scrollContainer = scrolling;

        var skillContent = screen.Add(new Widget().FillWidth().Top(SlotsTop + 110).High(440).Named("SkillContent"));
        var skillViewer = Skills.SkillViewerLayout.Build(skillToggle, skillContent);

        var row = screen.Add(
            new Widget().FillWidth().Bottom(Theme.TabBarHeight + 40).High(ButtonsHeight).Named("LineButtons")
        );
        var buttons = new LineButton[7];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i] = LineButtonView(row, i);
        var lineButtonCentering = row.Attach(
            new LabelCentering { widgetList = [.. buttons.Select(button => button.face)], padding = 24 }
        );

        var dragRoot = screen.AddChild("DragRoot");

        var refresher = screen.Attach(
            new LineupRefresher
            {
                slotParent = slotParent,
                slotArchetype = parent => Slot(parent, tiny: false),
                cardArchetype = Card,
                chainArchetype = Chain,
                dragRoot = dragRoot,
                teamInfo = teamInfo,
                lineLabel = lineLabel,
                lineButtons = buttons,
                lineButtonCentering = lineButtonCentering,
                topMenuItems = [chips.Node, swap.Node, pick.Node],
                swapContainer = container,
                scrollView = view,
                faceoffButton = faceoff.Node,
                autoPickButton = autoPick.Node,
                useCardContainer = useCard,
                boostButtons = preparation.boosts,
                skillViewer = skillViewer,
                tacticsSelector = selector,
            }
        );
        preparation.boosts[0].boostButton.Clicks.Add(refresher.BoostEnergy);
        preparation.boosts[1].boostButton.Clicks.Add(refresher.BoostMorale);
        preparation.boosts[2].boostButton.Clicks.Add(refresher.BoostHeal);
        foreach (var boost in preparation.boosts)
            boost.coinSprite.Require<Button>().Clicks.Add(refresher.GoToShop);
        refresher.TeamBoosted += preparation.Refresh;
        foreach (var button in buttons)
            button.click.target = refresher.Node;
        faceoff.Clicks.Add(refresher.ChooseFaceoff);
        autoPick.Clicks.Add(screen.Attach(new AutoPickTeamHandler()).OpenAutoPickPopup);
        useCard.Node.FindDescendant("Cancel")?.Require<Button>().Clicks.Add(refresher.ResetTopMenu);
        preparation.Refresher = refresher;
        screen.Attach(preparation);
        // The form loader of the cards' hot and cold checks: a load starts each time the screen opens, and does
        // nothing while the club has played no game since the last one.
        var form = screen.Node.AddChild("HotCold").Attach(new HotColdManager());
        screen.Attach(new FormLoad { loader = form });
        Match.Lock.MatchLockLayout.Blocker(screen.Node, Theme.TopBarHeight);
        return refresher;
    }

    /// <summary>One slot: a faint outline with the position's name, on which a card lies.</summary>
    public static PlayerCardSlot Slot(Node parent, bool tiny)
    {
        var slot = parent.Add(
            new Widget { Touchable = true }
                .Sized(CardLayout.Width, CardLayout.Height)
                .Named("Slot")
        );
        var visuals = slot.Add(Theme.Shape(Colour.White.WithAlpha(0.07f), 28).Fill().Named("Visuals"));
        visuals.Add(Theme.Shape(Colour.White.WithAlpha(0.28f), 28).With(frame => frame.StrokeWidth = 5).Fill());
        visuals.Add(
            Theme.Icon(MaterialIconKind.AccountPlusOutline, 120, Colour.White.WithAlpha(0.35f)).CentreX().CentreY(60)
        );
        var position = visuals.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Shrink))
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .High(110)
                .CentreY(-70)
                .Named("Position")
        );
        // A leader slot's role stands above the slot, where the card laid on it leaves it in sight.
        var captain = visuals.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow)
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .Top(-66)
                .Named("Role")
        );
        // Both buttons stand on every slot of a line, switched on where they can be used: one at the top, one at the
        // foot. The parking row's small slots take neither.
        (Button? faceoffPick, Button? findLeader) = (null, null);
        if (!tiny)
            (faceoffPick, findLeader) = SlotButtons(slot);
        // The face-off taker's mark, where the card lying on the slot shows its own.
        var faceoffMark = slot.Add(Theme.Circle(BLXColor.Yellow, 70).Right(20).Top(150).Named("SlotFaceoffMark"));
        faceoffMark.Add(Theme.Icon(MaterialIconKind.Whistle, 44, Theme.Ink).Centre());
        faceoffMark.SetActive(false);
        var component = slot.Attach(
            new PlayerCardSlot
            {
                isTinySlot = tiny,
                positionLabel = position.Node.Attach(new TranslationLabel()),
                captainLabel = captain.Node.Attach(new TranslationLabel()),
                visualsContainer = visuals.Node,
                faceOffButton = faceoffPick,
                selectCaptainButton = findLeader,
                faceoffIcon = faceoffMark.Node,
            }
        );
        faceoffPick?.Clicks.Add(component.SelectFaceOff);
        findLeader?.Clicks.Add(PlayerCardSlot.SelectCaptain);
        if (tiny)
            slot.Node.LocalScale = new Vector2(0.5f);
        return component;
    }

    private static (Button, Button) SlotButtons(Widget slot)
    {
        var faceoffPick = slot.Add(
            Theme
                .Button("team.lines.take_faceoff", ButtonStyle.Main, 300, 110)
                .CentreX()
                .Bottom(30)
                .Named("FaceoffPick")
        );
        faceoffPick.Caption.Node.Attach(new TranslationLabel("team.lines.take_faceoff"));
        faceoffPick.IsEnabled = false;
        var findLeader = slot.Add(Theme.Button("", ButtonStyle.Main, 300, 110).CentreX().Top(20).Named("FindLeader"));
        findLeader.Caption.Node.Attach(new TranslationLabel("team.lines.find_leader"));
        findLeader.IsEnabled = false;
        // Switched off, they show nothing: a card half seen over its slot in a picking mode would show them through.
        faceoffPick.DisabledAlpha = findLeader.DisabledAlpha = 0;
        return (faceoffPick, findLeader);
    }

    /// <summary>
    /// The player card with what the lines add: chemistry icons, form mark, injury and face-off marks, and a
    /// small form for the parking row.
    /// </summary>
    public static LineInformation Card(Node parent)
    {
        var holder = parent.Add(
            new Widget { Touchable = true }
                .Sized(CardLayout.Width, CardLayout.Height)
                .Named("LineCard")
        );
        // The lines card takes the squad's card for its look and fills it itself.
        var card = CardLayout.Player(holder.Node, twoBars: true);
        card.DestroyComponent();
        if (card.Node.Box is Sprite frame)
        {
            frame.Colour = BLXColor.JerseyWhite;
            frame.Gradient = new Gradient(Colour.Hex("283858"), Colour.Hex("101B30"));
        }
        var face = card.tierFace!;
        // The name stands on the face, in the tier's ink; the dark foot keeps the bars alone.
        face.Bottom(NameFootHeight);
        card.playerDisplayer.Node.Require<Widget>().Bottom(28 + NameStrip);
        // The star stands apart before the rating, so that the form's colours fall on the figure alone.
        var star = face.Add(Theme.Text("", 48, FontFace.Black).Left(16).Top(26).Named("RatingStar"));
        card.generalSkillLabel.Left(70);
        // Low on the jersey, under its number, and dark: an injured player's card is red itself.
        var injury = card.Node.Add(Theme.Shape(Theme.Ink, 28).Sized(150, 56).Right(14).Top(306).Named("Injury"));
        injury.Add(Theme.Icon(MaterialIconKind.MedicalBag, 38).Left(14).CentreY());
        var days = injury.Add(Theme.Text("", 36, FontFace.Black, Colour.White).Right(18).CentreY());
        injury.SetActive(false);
        var faceoffMark = card.Node.Add(Theme.Circle(BLXColor.Yellow, 70).Right(20).Top(150).Named("FaceoffMark"));
        var faceoffTint = faceoffMark.Add(Theme.Icon(MaterialIconKind.Whistle, 44, Theme.Ink).Centre());
        faceoffMark.SetActive(false);
        var energyBar = card.energyBar!;
        var moraleBar = card.Node.FindDescendant("MoraleBar")!.Require<ProgressBar>();
        var flagHolder = card.nationalityIcon.Node.Parent!;
        var flagBackground = flagHolder.Add(
            new Sprite("flag_background_inactive") { Fit = PictureFit.Stretch }
                .Sized(92, 68)
                .Right(12)
                .Top(14)
                .Named("FlagBackground")
        );
        flagBackground.Node.SiblingIndex = card.nationalityIcon.Node.SiblingIndex;
        var formIcon = face.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(50, 50)
                .Left(170)
                .Top(22)
                .Named("Form")
        );
        formIcon.SetActive(false);

        // The chemistry icons stand in a column down the left of the face.
        var icons = face.Add(new Widget().Sized(IconCell, 3 * IconCell).Left(4).Top(IconsTop).Named("Icons"));
        icons.Attach(
            new Grid
            {
                Direction = GridDirection.Vertical,
                CellWidth = IconCell,
                CellHeight = IconCell,
            }
        );
        var iconGrid = icons.Attach(new Cards.LineupIconGrid { itemArchetype = Icon });

        var tiny = Tiny(holder);
        var badge = holder.Add(Theme.Badge().Named("ProfileBadge"));
        badge.SetActive(false);
        var profile = badge.Attach(new Home.Notifications.NotificationObject());
        // A picked card swells once and settles, so that the player sees which one was taken.
        var selected = card.Node.Attach(
            new Animator(
                new AnimationClip("Idle"),
                new AnimationClip("Select", 0.35f) { Next = "Idle" }.Track(
                    scale => card.Node.LocalScale = new Vector2(scale),
                    (0, 1),
                    (0.12f, 1.08f),
                    (0.35f, 1)
                )
            )
            {
                DefaultClip = "Idle",
            }.On("Select", "Select")
        );
        return holder.Attach(
            new LineInformation
            {
                background = face,
                backgroundFoot = card.tierFoot,
                flag = card.nationalityIcon,
                playerDisplayer = card.playerDisplayer,
                energyBar = energyBar,
                moraleBar = moraleBar,
                energyBarFlash = energyBar.Node.FindChild("Flash")?.GetComponent<Sprite>(),
                moraleBarFlash = moraleBar.Node.FindChild("Flash")?.GetComponent<Sprite>(),
                playerName = card.nameLabel!,
                position = card.positionLabel,
                ratingValue = card.generalSkillLabel,
                ratingStar = star,
                injuryLabel = days,
                faceoffIcon = faceoffMark.Node,
                faceoffTint = faceoffTint,
                flagBackground = flagBackground,
                mainCardBase = card.Node,
                iconGrid = iconGrid,
                playerFormUI = face.Attach(new Cards.PlayerFormUI { formIcon = formIcon }),
                notificationObjectProfile = profile,
                selectedAnimator = selected,
                tinyCardBase = tiny.Base.Node,
                tinyBackground = tiny.Background,
                tinyFlag = tiny.Flag,
                tinyJerseyNumber = tiny.Number,
                tinyNumberMark = tiny.NumberMark,
                tinyEnergyBar = tiny.Energy,
                tinyMoraleLabel = tiny.Morale,
                tinyPosition = tiny.Position,
                tinyStarRating = tiny.Star,
                // A dropped card settles on its slot in a few tenths of a second.
                animationSpeed = 0.07f,
            }
        );
    }

    /// <summary>One chemistry icon: a disc that lights, with the mentality or skill on it.</summary>
    private static Cards.LineupIcon Icon(Node parent)
    {
        var holder = parent.Add(new Widget().Sized(IconCell, IconCell).Named("LineupIcon"));
        var background = holder.Add(
            new Sprite("icon_background_mentality_inactive") { Fit = PictureFit.Contain }
                .Sized(IconCell - 2, IconCell - 2)
                .Centre()
        );
        var icon = holder.Add(
            new Sprite { Fit = PictureFit.Contain, Colour = Colour.White }
                .Sized(48, 48)
                .Centre()
        );
        var flare = new Animator(
            new AnimationClip("Idle"),
            new AnimationClip("Flare", 0.4f) { Next = "Idle" }.Track(
                scale => holder.Node.LocalScale = new Vector2(scale),
                (0, 1),
                (0.15f, 1.35f),
                (0.4f, 1)
            )
        )
        {
            DefaultClip = "Idle",
        }.On("Flare", "Flare");
        holder.Attach(flare);
        return holder.Attach(
            new Cards.LineupIcon
            {
                background = background,
                iconSprite = icon,
                animator = flare,
            }
        );
    }

    /// <summary>The card's small form: rating, position, flag, jersey number, energy and a morale arrow, readable when small.</summary>
    private static (
        Widget Base,
        Sprite Background,
        Sprite Flag,
        Label Number,
        Label NumberMark,
        ProgressBar Energy,
        Label Morale,
        Label Position,
        Label Star
    ) Tiny(Widget holder)
    {
        var tiny = holder.Add(new Widget().Fill().Named("TinyCard"));
        var background = tiny.Add(
            Theme
                .Shape(Colour.White, 44)
                .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.35f))
                .Fill()
                .Named("TinyBackground")
        );
        var position = tiny.Add(Theme.Text("", 84, FontFace.Black).Left(28).Top(18).Named("TinyPosition"));
        var flag = tiny.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(120, 80)
                .Right(24)
                .Top(26)
                .Named("TinyFlag")
        );
        // The rating is what a manager compares, so it stands large in the middle as on the big card; the jersey
        // number sits small in a corner with its hash mark, so that nobody takes it for the rating.
        var star = tiny.Add(
            Theme
                .Text("", 150, FontFace.Black)
                .Aligned(TextAlignment.Center)
                .FillWidth()
                .CentreY(-6)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Named("TinyStar")
        );
        var hash = tiny.Add(Theme.Text("#", 70, FontFace.Bold).Left(28).Bottom(76).Named("TinyNumberMark"));
        var number = tiny.Add(Theme.Text("", 84, FontFace.Black).Left(76).Bottom(70).Named("TinyNumber"));
        var morale = tiny.Add(Theme.Text("", 84, FontFace.Black).Right(28).Bottom(70).Named("TinyMorale"));
        var energy = tiny.Add(Theme.Bar(BLXColor.Energy, 0, 34).FillWidth(28).Bottom(24).Named("TinyEnergy"));
        tiny.SetActive(false);
        return (tiny, background, flag, number, hash, energy, morale, position, star);
    }

    public static EnginePlayerChemistry Chain(Node parent)
    {
        // Each chain row stands level with a row of the cards' icons.
        var view = parent.Add(new Widget().Sized(ChainWidth, ChainHeight).Named("Chain"));
        view.Attach(
            new Grid
            {
                Direction = GridDirection.Vertical,
                CellWidth = ChainWidth,
                CellHeight = IconCell,
            }
        );
        var grid = view.Attach(new ChainGrid { itemArchetype = ChainLink });
        return view.Attach(new EnginePlayerChemistry { grid = grid });
    }

    /// <summary>
    /// One chain: an end at each card that brings what it stands for, and the link that joins the two ends when both
    /// share it; the link is drawn to lie on the ends, so a whole chain shows no loose pieces.
    /// </summary>
    private static ChemistryChain ChainLink(Node parent)
    {
        var holder = parent.Add(new Widget().Sized(ChainWidth, IconCell).Named("ChemistryChain"));
        var left = holder.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(ChainEndWidth, ChainEndHeight)
                .Left()
                .CentreY()
        );
        var right = holder.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(ChainEndWidth, ChainEndHeight)
                .Right()
                .CentreY()
        );
        var full = holder.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(ChainWidth, 54)
                .Centre()
        );
        var replay = new Animator(
            new AnimationClip("Idle"),
            new AnimationClip("Replay", 0.45f) { Next = "Idle" }.Track(
                scale => full.Node.LocalScale = new Vector2(scale, 1),
                (0, 0.2f),
                (0.3f, 1.1f),
                (0.45f, 1)
            )
        )
        {
            DefaultClip = "Idle",
        }.On("Replay", "Replay");
        holder.Attach(replay);
        return holder.Attach(
            new ChemistryChain
            {
                leftAnchor = left,
                rightAnchor = right,
                fullChain = full,
                chainAnimator = replay,
            }
        );
    }

    /// <summary>One figure of the rating box; a rated one gets a fill out of 99 and glows green or red on a change.</summary>
    private static (Label Value, TranslationLabel Caption) Figure(Widget figures, string key, Colour colour)
    {
        // Placed side by side by the box's centring of its figures.
        var group = figures.Add(new Widget().FillHeight().Wide(FiguresWidth / 3));
        var glow = group.Add(Theme.Shape(Colour.White, 24).FillWidth(20).Top(14).High(90).Named("Glow"));
        glow.Attach(SkillRatingContainer.GlowAnimator(glow, 0.8f));
        glow.Node.SetActive(false);
        var value = group.Add(
            Theme.Text("", Theme.TitleSize, FontFace.Black, colour).Aligned(TextAlignment.Center).FillWidth().Top(22)
        );
        var caption = group.Add(Theme.Caption("").Aligned(TextAlignment.Center).FillWidth().Top(136));
        var bar = group.Add(Theme.FillBar(colour, 12).FillWidth(40).Top(112));
        group.Attach(
            new SkillRatingContainer
            {
                fillSprite = (Sprite)bar.fillImage!,
                ratingLabel = value,
                glowSprite = glow,
                glowTime = 0.8f,
                // Soft, behind the figure.
                increaseColor = BLXColor.Green.WithAlpha(0.6f),
                decreaseColor = BLXColor.Red.WithAlpha(0.6f),
            }
        );
        return (value, caption.Node.Attach(new TranslationLabel(key)));
    }

    private static Button ToolButton(MaterialIconKind icon, string name)
    {
        var disc = Theme
            .Circle(BLXColor.Blue, ToolSize)
            .With(shape => shape.Gradient = new(BLXColor.TopGradientShopBlue, BLXColor.Blue))
            .Named(name);
        disc.Add(Theme.Icon(icon, 60).Centre());
        return disc.Attach(new Button());
    }

    private const int LineButtonWidth = 168;

    private static LineButton LineButtonView(Widget row, int index)
    {
        var face = row.Add(
            Theme
                .Shape(BLXColor.Blue, 24)
                .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.3f))
                .FillHeight()
                // Seven buttons and their gaps fit between the screen's margins.
                .Sized(LineButtonWidth, ButtonsHeight)
                .Named("Line" + index)
        );
        var caption = face.Add(
            Theme.Text("", Theme.BodySize, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill()
        );
        var badge = face.Add(Theme.Badge());
        badge.SetActive(false);
        face.Attach(new Button());
        // A press tells the screen the button's line by name; the screen is made after its buttons and aims them.
        var click = face.Attach(
            new Development.HeadOffice.ToggleClick { function = LineupRefresher.SetLineupIndexMessage }
        );
        return face.Attach(
            new LineButton
            {
                face = face,
                caption = caption,
                badge = badge,
                click = click,
                badgeObject = badge.Attach(new Home.Notifications.NotificationObject()),
                colourTween = face.Attach(
                    new TweenColour
                    {
                        From = BLXColor.Blue,
                        To = LineButton.Chosen,
                        Duration = 0.15f,
                    }
                ),
            }
        );
    }

    private static PreparationChips PreparationChips(Widget chips)
    {
        var width = (1440 - 2 * Theme.Margin - 2 * 30) / 3;
        (MaterialIconKind Icon, Colour Tint, string Key)[] kinds =
        [
            (MaterialIconKind.LightningBolt, BLXColor.Energy, "team.lines.energy"),
            (MaterialIconKind.EmoticonHappyOutline, BLXColor.Morale, "team.lines.morale"),
            (MaterialIconKind.MedicalBag, BLXColor.Red, "team.lines.medic"),
        ];
        var bars = new ProgressBar[3];
        var buttons = new Button[3];
        var boosts = new Boosts.BoostButtonContainer[3];
        for (var i = 0; i < kinds.Length; i++)
        {
            var chip = chips.Add(
                Theme
                    .Shape(Colour.Black.WithAlpha(0.3f), 24)
                    .Sized(width, 150)
                    .Left(Theme.Margin + i * (width + 30))
                    .Named(kinds[i].Key)
            );
            chip.Touchable = true;
            chip.Add(Theme.Icon(kinds[i].Icon, 70, kinds[i].Tint).Left(24).CentreY());
            var caption = chip.Add(Theme.Caption("", Colour.White).Left(110).Top(30));
            caption.Node.Attach(new TranslationLabel(kinds[i].Key));
            var bar = chip.Add(Theme.Bar(kinds[i].Tint, 0, 20).Left(110).Right(126).Bottom(38));
            bars[i] = bar;
            buttons[i] = chip.Attach(new Button());

            // Blue with a white plus, as the preparation's boosts: a boost is no screen's main action.
            var boost = chip.Add(
                Theme
                    .Circle(BLXColor.Blue, 96)
                    .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.35f))
                    .Right(18)
                    .CentreY()
                    .Named("Boost" + i)
            );
            boost.Add(Theme.Icon(MaterialIconKind.Plus, 64, Colour.White).Centre());
            // Solid, as it covers the switched-off boost button under it.
            var shop = chip.Add(Theme.Circle(BLXColor.Blue, 96).Right(18).CentreY().Named("Shop" + i));
            shop.Add(Theme.Icon(MaterialIconKind.CartOutline, 56, Colour.White).Centre());
            shop.Attach(new Button());
            boosts[i] = chip.Attach(
                new Boosts.BoostButtonContainer { boostButton = boost.Attach(new Button()), coinSprite = shop.Node }
            );
        }
        return new PreparationChips
        {
            bars = bars,
            buttons = buttons,
            boosts = boosts,
        };
    }

    private static PlayerSwapContainer SwapContainer(Widget swap)
    {
        var well = swap.Add(Theme.Well(150).CentreX().Top());
        // The row itself takes a card let go beside its slots, which parks it in the first free one.
        well.Touchable = true;
        // The clear button at the row's end sends the parked players back to where the lines hold them.
        var clear = well.Add(Theme.Circle(Colour.White.WithAlpha(0.14f), 90).Right(30).CentreY().Named("ClearParking"));
        clear.Add(Theme.Icon(MaterialIconKind.Close, 56, Colour.White).Centre());
        clear.Attach(new Button());
        var hint = well.Add(Theme.Small("", Theme.MutedWhite).Right(140).CentreY().Wide(380).Named("ParkHint"));
        hint.MaxLines = 2;
        hint.Overflow = TextOverflow.Shrink;
        hint.Node.Attach(new TranslationLabel("team.lines.park_hint"));
        var slots = new List<PlayerCardSlot>();
        // The slots stand on a root a little in from the well's left end, so that the first card has room beside it.
        var root = well.AddChild("ParkSlots");
        root.LocalPosition = new Vector2(ParkingInset, 0);
        for (var i = 0; i < 4; i++)
        {
            var holder = root.AddChild("Park" + i);
            holder.LocalPosition = new Vector2(-600 + i * 250, 0);
            var slot = Slot(holder, tiny: true);
            slot.Node.LocalScale = new Vector2(0.27f);
            slots.Add(slot);
        }
        var container = well.Attach(new PlayerSwapContainer { slots = slots });
        clear.Node.Require<Button>().Clicks.Add(container.ClearSlotEvent);
        return container;
    }

    private static UseCardContainer UseCard(Widget pick)
    {
        var well = pick.Add(Theme.Well(150).CentreX().Top());
        var picture = well.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(100, 124)
                .Left(30)
                .CentreY()
                .Named("Card")
        );
        var faceoff = well.Add(Theme.Circle(BLXColor.Yellow, 100).Left(30).CentreY().Named("FaceoffIcon"));
        faceoff.Add(Theme.Icon(MaterialIconKind.Whistle, 60, Theme.Ink).Centre());
        var value = well.Add(
            Theme
                .Heading("", Colour.White)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Left(160)
                .Right(300)
                .Top(20)
                .High(64)
                .Named("CardValue")
        );
        var info = well.Add(
            Theme
                .Small("", Theme.MutedWhite)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Left(160)
                .Right(300)
                .Bottom(20)
                .High(50)
                .Named("CardInfo")
        );
        var cancel = well.Add(Theme.Button("", ButtonStyle.Quiet, 240, 110).Right(30).CentreY().Named("Cancel"));
        cancel.Caption.Node.Attach(new TranslationLabel("team.lines.cancel"));
        return well.Attach(
            new UseCardContainer
            {
                card = picture,
                faceOffIcon = faceoff,
                valueLabel = value.Node.Attach(new TranslationLabel()),
                infoLabel = info.Node.Attach(new TranslationLabel()),
            }
        );
    }

    /// <summary>Starts a load of the form loader whenever the lines screen opens for a logged-in club.</summary>
    private sealed class FormLoad : Component
    {
        public required HotColdManager loader { get; init; }

        protected override void OnEnable()
        {
            // Without a club there are no games to ask for.
            if (!string.IsNullOrEmpty(State.DataCollection.TeamManager.MyTeam.TeamGUID))
                loader.LoadMatches();
        }
    }
}
