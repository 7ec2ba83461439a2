using System.Numerics;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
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
    private const int ButtonsHeight = 170;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.LinesScreen);
        Build(screen);
    }

    public static LineupRefresher Build(Panel screen)
    {
        screen.Add(Theme.Background());
        var menu = screen.Add(
            new Widget().FillWidth().Top(Theme.TopBarHeight + TeamStripLayout.Height + 30).High(150).Named("TopMenu")
        );
        var chips = menu.Add(new Widget().Fill().Named("Preparation"));
        var preparation = PreparationChips(chips);
        var swap = menu.Add(new Widget().Fill().Named("Parking"));
        var container = SwapContainer(swap);
        var pick = menu.Add(new Widget().Fill().Named("Picking"));
        var useCard = UseCard(pick);

        var info = screen.Add(Theme.Card(220, Colour.Hex("EEF3F8")).CentreX().Top(InfoTop).Named("TeamInfo"));
        var lineTitle = info.Add(Theme.Title("", Theme.Ink).Left(50).Top(34).Named("LineTitle"));
        var lineLabel = lineTitle.Node.Attach(new TranslationLabel("team.line"));
        var mentality = info.Add(Theme.Small("").Left(50).Top(122).Named("Mentality"));
        var mentalityLabel = mentality.Node.Attach(new TranslationLabel("team.tactics.balanced"));
        var figures = info.Add(new Widget().Right(40).FillHeight().Wide(620).Named("Figures"));
        var (attack, attackCaption, attackFill) = Figure(figures, 0, "team.lines.attack", BLXColor.Blue);
        var (defence, _, defenceFill) = Figure(figures, 1, "team.lines.defence", BLXColor.Blue);
        var (chemistry, _, chemistryFill) = Figure(figures, 2, "team.lines.chemistry", BLXColor.Green);
        chemistryFill.SetActive(false);
        var teamInfo = info.Attach(
            new TeamInfo
            {
                leftRating = attack,
                rightRating = defence,
                chemistryRating = chemistry,
                leftLabel = attackCaption,
                leftFill = attackFill,
                rightFill = defenceFill,
                rightGroup = defence.Node.Parent!,
                chemistryGroup = chemistry.Node.Parent!,
                mentalityLabel = mentalityLabel,
                infoContainer = figures.Node,
            }
        );

        var tools = screen.Add(new Widget().Right(Theme.Margin).Top(SlotsTop + 4).Sized(260, 100).Named("Tools"));
        var faceoff = tools.Add(ToolButton(MaterialIconKind.Whistle, "Faceoff").Left());
        var autoPick = tools.Add(ToolButton(MaterialIconKind.AutoFix, "AutoPick").Right());

        var skillToggle = screen.Add(
            new Widget().Right(Theme.Margin + 280).Top(SlotsTop + 4).Sized(420, 100).Named("SkillToggle")
        );
        var mentalityRow = screen.Add(
            new Widget().Left(Theme.Margin).Top(SlotsTop + 4).Sized(600, 100).Named("MentalityRow")
        );
        var selector = Tactics.ChoiceRowLayout.Icons(
            mentalityRow,
            5,
            100,
            parts => new Tactics.TacticsSelector { faces = parts.Faces, icons = parts.Icons }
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
        slotParent.LocalPosition = new Vector2(0, 300);
        var view = clip.Attach(
            new ScrollView
            {
                Axis = ScrollAxis.Horizontal,
                DragsWhenContentFits = false,
                EndPadding = 240,
            }
        );
        area.Attach(new DragScrollView { ScrollView = view });

        var skillContent = screen.Add(new Widget().FillWidth().Top(SlotsTop + 110).High(440).Named("SkillContent"));
        var skillViewer = Skills.SkillViewerLayout.Build(skillToggle, skillContent);

        var row = screen.Add(
            new Widget().FillWidth().Bottom(Theme.TabBarHeight + 40).High(ButtonsHeight).Named("LineButtons")
        );
        var buttons = new LineButton[7];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i] = LineButtonView(row, i);

        var dragRoot = screen.AddChild("DragRoot");
        var navigator = TeamStripLayout.Build(screen, 0);
        _ = navigator;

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
                topMenuItems = [chips.Node, swap.Node, pick.Node],
                swapContainer = container,
                scrollView = view,
                faceoffButton = faceoff.Node,
                autoPickButton = autoPick.Node,
                useCardContainer = useCard,
                boostButtons = preparation.boosts,
                skillViewer = skillViewer,
            }
        );
        preparation.boosts[0].boostButton.Clicks.Add(refresher.BoostEnergy);
        preparation.boosts[1].boostButton.Clicks.Add(refresher.BoostMorale);
        preparation.boosts[2].boostButton.Clicks.Add(refresher.BoostHeal);
        foreach (var boost in preparation.boosts)
            boost.coinSprite.Require<Button>().Clicks.Add(refresher.GoToShop);
        refresher.TeamBoosted += preparation.Refresh;
        foreach (var button in buttons)
            button.Node.Require<Button>().Clicks.Add(() => refresher.SetLineup(button.Line));
        faceoff.Clicks.Add(refresher.ChooseFaceoff);
        autoPick.Clicks.Add(refresher.OpenAutoPickPopup);
        useCard.Node.FindDescendant("Cancel")?.Require<Button>().Clicks.Add(refresher.ResetTopMenu);
        refresher.TacticsSelectorChanged += selector.Setup;
        selector.OnToggleChanged += () =>
        {
            refresher.UpdateTeamInfo();
            refresher.RefreshChemistry(null, false);
        };
        preparation.Refresher = refresher;
        screen.Attach(preparation);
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
        var captain = visuals.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow)
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .Top(40)
                .Named("Role")
        );
        var faceoffPick = slot.Add(
            Theme
                .Button("team.lines.take_faceoff", ButtonStyle.Main, 300, 110)
                .CentreX()
                .Bottom(30)
                .Named("FaceoffPick")
        );
        faceoffPick.Caption.Node.Attach(new TranslationLabel("team.lines.take_faceoff"));
        faceoffPick.SetActive(false);
        var findLeader = slot.Add(
            Theme.Button("", ButtonStyle.Main, 300, 110).CentreX().Bottom(30).Named("FindLeader")
        );
        findLeader.Caption.Node.Attach(new TranslationLabel("team.lines.find_leader"));
        findLeader.SetActive(false);
        var component = slot.Attach(
            new PlayerCardSlot
            {
                isTinySlot = tiny,
                positionLabel = position.Node.Attach(new TranslationLabel()),
                captainLabel = captain.Node.Attach(new TranslationLabel()),
                visualsContainer = visuals.Node,
                faceOffButton = faceoffPick,
                selectCaptainButton = findLeader,
            }
        );
        faceoffPick.Clicks.Add(component.SelectFaceOff);
        findLeader.Clicks.Add(PlayerCardSlot.SelectCaptain);
        if (tiny)
            slot.Node.LocalScale = new Vector2(0.5f);
        return component;
    }

    /// <summary>The player card with what the lines add: dimmer, injury mark and face-off mark.</summary>
    public static LineInformation Card(Node parent)
    {
        var card = CardLayout.Player(parent);
        var face = card.Node.Box as Widget;
        var injury = card.Node.Add(Theme.Shape(BLXColor.Red, 30).Sized(150, 60).Left(18).Top(150).Named("Injury"));
        injury.Add(Theme.Icon(MaterialIconKind.MedicalBag, 38).Left(14).CentreY());
        var days = injury.Add(Theme.Text("", 36, FontFace.Black, Colour.White).Right(18).CentreY());
        injury.SetActive(false);
        var faceoffMark = card.Node.Add(Theme.Circle(BLXColor.Yellow, 70).Right(20).Top(150).Named("FaceoffMark"));
        faceoffMark.Add(Theme.Icon(MaterialIconKind.Whistle, 44, Theme.Ink).Centre());
        faceoffMark.SetActive(false);
        var flash = card.Node.Add(Theme.Shape(Colour.White, 18).FillWidth(12).High(70).Bottom(12).Named("BarFlash"));
        flash.SetActive(false);
        var flagHolder = card.nationalityIcon.Node.Parent!;
        var flagBackground = flagHolder.Add(
            new Sprite("flag_background_inactive") { Fit = PictureFit.Stretch }
                .Sized(92, 68)
                .Right(12)
                .Top(14)
                .Named("FlagBackground")
        );
        flagBackground.Node.SiblingIndex = card.nationalityIcon.Node.SiblingIndex;
        var dimmer = card.Node.Add(Theme.Shape(Colour.Black.WithAlpha(0.55f), 28).Fill().Named("Dimmer"));
        dimmer.SetActive(false);
        _ = face;
        return card.Node.Attach(
            new LineInformation
            {
                card = card,
                injuryLabel = days,
                faceoffIcon = faceoffMark.Node,
                dimmer = dimmer,
                barFlash = flash,
                flagBackground = flagBackground,
            }
        );
    }

    public static ChainView Chain(Node parent)
    {
        var disc = parent.Add(
            Theme
                .Circle(BLXColor.Green, 76)
                .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.35f))
                .Named("Chain")
        );
        var icon = disc.Add(Theme.Icon(MaterialIconKind.Link, 48).Centre());
        return disc.Node.Attach(new ChainView { disc = disc, icon = icon });
    }

    private static (Label Value, TranslationLabel Caption, ProgressBar Fill) Figure(
        Widget figures,
        int column,
        string key,
        Colour colour
    )
    {
        var group = figures.Add(new Widget().FillHeight().SpanX(column / 3f, (column + 1) / 3f));
        var value = group.Add(
            Theme.Text("", Theme.TitleSize, FontFace.Black, colour).Aligned(TextAlignment.Center).FillWidth().Top(22)
        );
        var fill = group.Add(Theme.Bar(colour, 0, 12).FillWidth(40).Top(112));
        var caption = group.Add(Theme.Caption("").Aligned(TextAlignment.Center).FillWidth().Top(136));
        return (value, caption.Node.Attach(new TranslationLabel(key)), fill);
    }

    private static Button ToolButton(MaterialIconKind icon, string name)
    {
        var disc = Theme
            .Circle(BLXColor.Blue, 100)
            .With(shape => shape.Gradient = new(BLXColor.TopGradientShopBlue, BLXColor.Blue))
            .Named(name);
        disc.Add(Theme.Icon(icon, 60).Centre());
        return disc.Attach(new Button());
    }

    private static LineButton LineButtonView(Widget row, int index)
    {
        var face = row.Add(
            Theme
                .Shape(BLXColor.Blue, 24)
                .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.3f))
                .FillHeight()
                .Sized(190, ButtonsHeight)
                .Left(Theme.Margin + index * 214)
                .Named("Line" + index)
        );
        var caption = face.Add(
            Theme.Text("", Theme.BodySize, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill()
        );
        var badge = face.Add(Theme.Badge());
        badge.SetActive(false);
        face.Attach(new Button());
        return face.Attach(
            new LineButton
            {
                face = face,
                caption = caption,
                badge = badge,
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

            var boost = chip.Add(
                Theme
                    .Circle(BLXColor.Yellow, 96)
                    .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.35f))
                    .Right(18)
                    .CentreY()
                    .Named("Boost" + i)
            );
            boost.Add(Theme.Icon(MaterialIconKind.Plus, 64, Theme.Ink).Centre());
            var shop = chip.Add(Theme.Circle(Colour.White.WithAlpha(0.16f), 96).Right(18).CentreY().Named("Shop" + i));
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
        var hint = well.Add(Theme.Small("", Theme.MutedWhite).Left(40).CentreY().Wide(420).Named("ParkHint"));
        hint.MaxLines = 2;
        hint.Overflow = TextOverflow.Shrink;
        hint.Node.Attach(new TranslationLabel("team.lines.park_hint"));
        var slots = new List<PlayerCardSlot>();
        for (var i = 0; i < 4; i++)
        {
            var holder = well.AddChild("Park" + i);
            holder.LocalPosition = new Vector2(-80 + i * 200, 0);
            var slot = Slot(holder, tiny: true);
            slot.Node.LocalScale = new Vector2(0.27f);
            slots.Add(slot);
        }
        return well.Attach(new PlayerSwapContainer { slots = slots });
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
                faceOffIcon = faceoff.Node,
                valueLabel = value.Node.Attach(new TranslationLabel()),
                infoLabel = info.Node.Attach(new TranslationLabel()),
            }
        );
    }
}
