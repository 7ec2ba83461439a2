/*
 * Builds the widget trees behind the player popup and the value-development view, with all texts
 * empty or translated and no player data. The public methods follow one pattern: make the root,
 * add the children at fixed offsets, attach the section's component with references to those
 * children, and return that component, which fills them later. PlayerInfoCreator uses most of
 * these methods as its default templates. Labels or buttons that exclude each other are often
 * stacked in the same place, so the component has to show one and hide the other. Many offsets
 * depend on each other, so change them together.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Players.SpecialSkills;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Grids;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>Builds the sections of the player popup: the top block, the three buttons and the content cards.</summary>
public static class PlayerInfoLayout
{
    /// <summary>
    /// The top block and the rating row span the whole stage, while the content cards take the
    /// narrower measures of PlayersLayout.
    /// </summary>
    private const int Width = Stage.Width;
    /// <summary>
    /// Left edge of the text column beside the jersey; star, number, flag, facts and the shooting
    /// row are placed from it.
    /// </summary>
    private const int Column = 560;
    /// <summary>
    /// Skills builds exactly this grid, 4 cards of 4 rows, so 16 skill rows exist whatever the
    /// player's data holds.
    /// </summary>
    private const int SkillsPerCategory = 4;
    private const int Categories = 4;

    /// <summary>How far the shooting sprites reach left of the side label.</summary>
    private const int ShootsGap = 160;
    private static readonly Colour CardInk = Theme.Ink;

    public static PlayerInformationTop Top()
    {
        // The block has two layers: "Slide" carries the identity and the injury card and can be
        // moved, while the background, the arrows and the edit button hang on the block itself and
        // stay put.
        var block = new Widget().Sized(Width, PlayerInformationTop.STANDARD_HEIGHT).Named("PlayerInfoTop");
        var background = block.Add(
            new Sprite { Colour = Colour.White }
                .Fill()
                .Named("TopBackground")
        );
        var slide = block.Add(new Widget().Fill().Named("Slide"));
        var tween = slide.Attach(
            new SlideTween
            {
                Duration = 0.3f,
                Curve = Curve.EaseInOut,
                Rest = PlayerInformationTop.standardPosition,
            }
        );
        // Disabled so that the block rests in its standard position until the component starts a
        // slide.
        tween.Enabled = false;
        var upper = slide.Add(
            new Widget().FillWidth().Top().High(PlayerInformationTop.STANDARD_HEIGHT).Named("Identity")
        );

        var jersey = IdentityLayout.PlayerJersey(upper.Node, 380);
        jersey.Node.Require<Widget>().Left(130).Top(130);
        // Star, number and the other identity texts start empty; the component writes them for
        // each player shown.
        var star = upper.Add(Theme.Text("", Theme.TitleSize, FontFace.Black).Left(Column).Top(45).Named("Star"));
        var number = upper.Add(Theme.Text("", Theme.TitleSize, FontFace.Black).Left(Column).Top(120).Named("Number"));
        var name = upper.Add(
            Theme.Text("", Theme.TitleSize, FontFace.Black).OneLine(Column + 130, 130).Top(120).Named("Name")
        );
        var flag = upper.Add(new Sprite().Sized(90, 60).Left(Column).Top(230).Named("Flag"));
        // The flag is 90 wide, so it ends at 650 and the position begins 20 further on at 670.
        var position = upper.Add(Theme.Heading("").Left(Column + 110).Top(232).Named("Position"));
        var captain = upper.Add(Theme.Heading("").Left(Column + 260).Top(232).Named("Captain"));
        // The key is fixed here, so the component has just to show or hide the label.
        var retire = PlayersLayout.Key(
            upper.Node,
            Theme.Caption("", BLXColor.Red).Left(Column + 200).Top(65).Named("Retire"),
            "general.player_information.retires"
        );

        // The three facts stand side by side, starting at 560, 810 and 1060.
        var age = Fact(upper.Node, 0, MaterialIconKind.Cake);
        var weight = Fact(upper.Node, 1, MaterialIconKind.WeightKilogram);
        var height = Fact(upper.Node, 2, MaterialIconKind.HumanMaleHeight);

        // The row is centred in the column right of the jersey; its sprites stand left of the side label.
        var shootsRow = upper.Add(new Widget().Left(Column).Right().Top(430).High(70).Named("ShootsRow"));
        var shoots = shootsRow.Add(new Widget().CentreY().Sized(520, 70).Named("Shoots"));
        var side = PlayersLayout.Key(shoots.Node, Theme.Body("").Right().CentreY(), "general.player_information.left");
        // Both sticks are children of the side label, so they move with it when the row is
        // centred. From the label's left edge they cover -160 to -100 and -90 to -30, which leaves
        // 30 before the text.
        var left = side.Label!.Node.Add(
            Theme.Icon(MaterialIconKind.HockeySticks, 60).Left(-ShootsGap).CentreY().Named("ShootsLeft")
        );
        // Mirroring the one icon gives the left-hand stick, so the pair faces opposite ways.
        left.FlipX = true;
        var right = side.Label.Node.Add(
            Theme.Icon(MaterialIconKind.HockeySticks, 60).Left(-ShootsGap + 70).CentreY().Named("ShootsRight")
        );
        // Handed on as centerInfo, so the component can have the row centred again after the
        // side's text changes.
        var centring = shootsRow.Attach(new LabelCentering { widgetList = [shoots] });

        // The captions keep their fixed translations, so just the bars are passed on.
        var (energy, _) = Condition(upper.Node, 0, "general.player_information.condition.energy");
        var (morale, _) = Condition(upper.Node, 1, "general.player_information.condition.morale");

        // Starts exactly at the block's lower edge, directly under the identity part, and comes
        // into place when the slide layer moves up.
        var heal = slide.Add(
            Theme
                .Card(200, Colour.White)
                .Sized(PlayersLayout.CardWidth, 200)
                .CentreX()
                .Top(PlayerInformationTop.STANDARD_HEIGHT)
                .Named("Injury")
        );
        heal.Add(Theme.RoundIcon(MaterialIconKind.MedicalBag, BLXColor.Red, 130).Left(40).CentreY());
        var injuryCaption = PlayersLayout.Key(
            heal.Node,
            Theme.Caption("", Theme.MutedInk).Left(200).Top(40),
            "general.player_information.injured"
        );
        var injury = heal.Add(Theme.Title("", BLXColor.Red).Left(200).Top(90).Named("InjuryDays"));
        // The days are written through this modifier rather than the label itself, which is why
        // the component receives it as injuryLabel.
        var injuryCounter = injury.Attach(new AnimatedTextModifier { textColor = BLXColor.Red });
        var (healButton, _) = PlayersLayout.KeyButton(heal.Node, "", ButtonStyle.Positive, 400, 130);
        healButton.Right(40).CentreY().Named("Heal");
        // This caption and the one for missing medic cards lie centred on the same button, whose
        // own caption is empty. The component gets both nodes and must show one at a time.
        var healLabel = PlayersLayout
            .Key(
                healButton.Node,
                Theme.Heading("", Colour.White).UpperCase().Centre(),
                "general.player_information.heal"
            )
            .Node;
        var noCards = PlayersLayout
            .Key(
                healButton.Node,
                Theme.Caption("", Colour.White).Centre(),
                "general.player_information.get_medic_cards"
            )
            .Node;
        _ = injuryCaption;

        // Hung on the block and not on the slide layer, so paging stays possible in the same spot
        // while the identity moves.
        var arrowLeft = block.Add(
            Theme.IconButton(MaterialIconKind.ChevronLeft, Colour.White, 110).Named("PreviousPlayer")
        );
        arrowLeft.Require<Widget>().Left(10).Top(300);
        var arrowRight = block.Add(
            Theme.IconButton(MaterialIconKind.ChevronRight, Colour.White, 110).Named("NextPlayer")
        );
        arrowRight.Require<Widget>().Right(10).Top(300);
        var edit = block.Add(Theme.IconButton(MaterialIconKind.Pencil, Colour.White, 80).Named("EditPlayer"));
        edit.Require<Widget>().Right(40).Top(40);

        // Attached after the whole tree exists, because the initializer needs the finished
        // widgets. A new child the component should control must be built above and passed here.
        var top = block.Attach(
            new PlayerInformationTop
            {
                playerDisplayer = jersey,
                starLabel = star,
                playerNationality = flag,
                positionLabel = position,
                numberLabel = number,
                nameLabel = name,
                captainLabel = captain,
                energyBar = energy,
                moraleBar = morale,
                leftShotSprite = left,
                rightShotSprite = right,
                leftRightLabel = side,
                ageLabel = age,
                weightLabel = weight,
                heightLabel = height,
                healPlayerContainer = heal.Node,
                injuryLabel = injuryCounter,
                healPlayerButton = healButton,
                noCardsContainer = noCards,
                healPlayerLabel = healLabel,
                retireLabel = retire,
                positionTweener = tween,
                arrowLeftButton = arrowLeft,
                arrowRightButton = arrowRight,
                editPlayerButton = edit.Node,
                background = background,
                shootsContainer = shoots,
                centerInfo = centring,
                block = block,
            }
        );
        // Every shown player hides the button again; the editor stays a tool of the template.
        edit.Clicks.Add(top.EditPlayerButtonClick);
        return top;
    }

    /// <summary>
    /// Builds the three tiles for rating, contract and market value from one local helper, then
    /// fills each with its own labels.
    /// </summary>
    public static PlayerInfoRatingContract RatingContract()
    {
        var root = new Widget().Sized(Width, 300).Named("RatingContract");
        var background = root.Add(new Sprite { Colour = BLXColor.LightGray }.Fill());
        // With a gap of 40 the tiles sit at -440, 0 and 440 from the centre, so the row is 3 * 400
        // + 2 * 40 = 1280 wide.
        const int buttonWidth = 400;
        (Button Button, Sprite Face, SlideTween Tween, Widget Inner) Tile(int index, string name)
        {
            // The slot holds the tile's place in the row while the inner widget slides within it,
            // so the tween needs no knowledge of the tile's offset.
            var slot = root.Add(
                new Widget()
                    .Sized(buttonWidth, 230)
                    .CentreY()
                    .CentreX((index - 1) * (buttonWidth + 40))
                    .Named(name + "Slot")
            );
            var inner = slot.Add(new Widget().Fill().Named(name));
            var tween = inner.Attach(new SlideTween { Duration = 0.3f, Curve = Curve.EaseInOut });
            tween.Enabled = false;
            var face = inner.Add(Theme.Shape(BLXColor.Blue).Fill().Named("Face"));
            // The button sits on the coloured face, which fills the tile, so the whole tile takes
            // the tap and moves along with the tween.
            var button = face.Attach(new Button());
            return (button, face, tween, inner);
        }

        var (rating, ratingFace, ratingTween, ratingInner) = Tile(0, "Rating");
        // The sum is 55, the offset the other two titles use, so the three captions stand on one
        // line.
        var ratingTitle = ratingInner.Add(Theme.Caption("", Theme.MutedWhite).CentreX().CentreY(25 + 30).UpperCase());
        ratingTitle.Node.Attach(new TranslationLabel("general.player_information.ratings"));
        var ratingLabel = ratingInner.Add(
            Theme
                .Text("", 36, FontFace.Bold, Colour.White)
                .CentreX()
                .CentreY(-30)
                .Named("Ratings")
                .With(l => l.MaxLines = 1)
        );
        // The form mark is a disc on the tile's corner, clear of the centred title however long that is.
        Sprite Mark(MaterialIconKind icon, string disc, Colour tint, string name) =>
            ratingInner.Add(
                Theme
                    .Circle(Colour.Hex(disc), 64)
                    .Right(-16)
                    .Top(-16)
                    .Named(name)
                    .With(mark => mark.Add(Theme.Icon(icon, 40, tint).Centre()))
            );
        // Both discs take the same corner, 16 beyond the tile's edges, so the section must show at
        // most one of them.
        var hot = Mark(MaterialIconKind.Fire, "732152", BLXColor.Yellow, "Hot");
        var cold = Mark(MaterialIconKind.Snowflake, "017BA3", Colour.White, "Cold");

        var (contract, contractFace, contractTween, contractInner) = Tile(1, "Contract");
        var contractTitle = PlayersLayout.Key(
            contractInner.Node,
            Theme.Caption("", Theme.MutedWhite).CentreX().CentreY(55).UpperCase(),
            "general.player_information.contract.title"
        );
        _ = contractTitle;
        // The running countdown and the label of days left share one spot; the section receives
        // both and has to hide one.
        var countdown = contractInner.Add(Theme.Heading("", Colour.White).CentreX().CentreY(-30).Named("ContractTime"));
        var days = PlayersLayout.Key(
            contractInner.Node,
            Theme.Heading("", Colour.White).CentreX().CentreY(-30).Named("ContractDays"),
            "general.player_information.contract.days_left"
        );

        var (value, valueFace, valueTween, valueInner) = Tile(2, "Value");
        PlayersLayout.Key(
            valueInner.Node,
            Theme.Caption("", Theme.MutedWhite).CentreX().CentreY(55).UpperCase(),
            "general.player_information.market_value"
        );
        var valueLabel = valueInner.Add(Theme.Heading("", Colour.White).CentreX().CentreY(-30).Named("MarketValue"));
        _ = valueFace;

        // The faces of the rating and contract tiles are passed on so that their colour can
        // change; the value tile keeps its blue.
        var section = root.Attach(
            new PlayerInfoRatingContract
            {
                background = background,
                ratingButton = rating,
                contractButton = contract,
                contractButtonBackground = contractFace,
                valueButton = value,
                ratingLabel = ratingLabel,
                contractLabel = countdown,
                dayContractLabel = days,
                valueLabel = valueLabel,
                ratingTweener = ratingTween,
                contractTweener = contractTween,
                valueTweener = valueTween,
                ratingBackground = ratingFace,
                hotSprite = hot.Node,
                coldSprite = cold.Node,
                ratingTitleLabel = ratingTitle,
            }
        );
        // The handlers are methods of the section, so they can be added only once it is attached.
        rating.Clicks.Add(section.RatingButtonClick);
        contract.Clicks.Add(section.ContractButtonClick);
        value.Clicks.Add(section.ValueButtonClick);
        return section;
    }

    /// <summary>
    /// Builds the card for analysing a player's potential. It holds the parts of several states at
    /// once: the note for unknown potential, progress bar and timer, the start or finish-now
    /// captions, and the claim button. The section switches between them.
    /// </summary>
    public static AnalyzePlayerPotential Analysis()
    {
        var card = PlayersLayout.Section(620, "AnalyzePotential");
        PlayersLayout.Key(
            card.Node,
            Theme.Title("", CardInk).Left(50).Top(40).UpperCase(),
            "general.player_information.analysis.title"
        );
        // The same key as on the overall-potential card, where the text takes the values "min" and
        // "max".
        var potential = PlayersLayout.Key(
            card.Node,
            Theme.Heading("", BLXColor.Blue).Right(50).Top(50),
            "general.player_information.analysis.potential"
        );
        // Below the title with room to breathe; the text stands right beside its icon.
        var unknown = card.Add(new Widget().FillWidth(50).Top(140).High(60).Named("UnknownPotential"));
        unknown.Add(Theme.Icon(MaterialIconKind.HelpCircle, 54, Theme.MutedInk).Left().CentreY());
        PlayersLayout.Key(
            unknown.Node,
            Theme.Caption("", Theme.MutedInk).Left(74).CentreY(),
            "general.player_information.analysis.unknown"
        );
        // Its height is not fixed, and bar and timer hang below it, so a longer text pushes both
        // down.
        var explanation = PlayersLayout.Key(
            card.Node,
            Theme.Small("", Theme.MutedInk).FillWidth(50).Top(210).With(l => l.MaxLines = 2),
            "general.player_information.analysis.text"
        );
        // The bar and the timer follow the explanation, which takes a second line in some languages; two lines still
        // leave the timer clear above the button.
        var bar = card.Add(
                Theme.Bar(BLXColor.Blue, 0, 36).FillWidth(50).Below(explanation.Node, 18).Named("AnalysisProgress")
            )
            .Node.Require<Engine.Controls.ProgressBar>();
        // The button's upper edge lies at 620 - 40 - 140 = 440, and the timer with its height of
        // 60 must end above that. Raise the card's height if anything is added between them.
        var timer = card.Add(new Widget().FillWidth(50).Below(bar.Node, 8).High(60).Named("Timer"));
        timer.Add(Theme.Icon(MaterialIconKind.TimerSand, 50, Theme.MutedInk).Left().CentreY());
        var timerLabel = timer.Add(Theme.Body("", CardInk).Left(70).CentreY().Named("TimeLeft"));

        var analyse = card.Add(Theme.Button("", ButtonStyle.Normal, 620, 140).Left(50).Bottom(40).Named("Analyze"));
        // The button's own caption gives way to the labels added below: either the start text
        // alone or the finish-now text with its cost.
        analyse.Caption.SetActive(false);
        // In capitals, as the captions of the theme's buttons are.
        var start = PlayersLayout
            .Key(
                analyse.Node,
                Theme.Heading("", Colour.White).UpperCase().Centre(),
                "general.player_information.analysis.start"
            )
            .Label!;
        // Placed by height alone; its horizontal place comes from the centring that it shares with
        // the cost.
        var paidKey = PlayersLayout.Key(
            analyse.Node,
            Theme.Heading("", Colour.White).UpperCase().CentreY(),
            "general.player_information.analysis.finish_now"
        );
        // Hidden until an analysis runs, it would get its text only once shown, after the pair was centred.
        paidKey.UpdateLabel();
        var paid = paidKey.Label!;
        var cost = analyse.Add(Theme.Heading("", Colour.White).CentreY().Named("FinishCost"));
        // The pair stands in the button's middle as wide as it reads, so a longer cost moves the text aside.
        (paid.Overflow, cost.Overflow) = (TextOverflow.ResizeFreely, TextOverflow.ResizeFreely);
        // Passed to the section as buttonLabelCentering, because the pair has to be centred again
        // when the cost text changes its width.
        var finishPair = analyse.Node.Attach(new LabelCentering { widgetList = [paid, cost], padding = 30 });
        // Same size and place as the analyse button, so one of the two must be hidden whenever the
        // other is shown.
        var claim = card.Add(
            Theme.Button("", ButtonStyle.Main, 620, 140).Left(50).Bottom(40).Named("ClaimSpecialSkill")
        );
        claim.Caption.Node.Attach(new TranslationLabel("general.player_information.analysis.claim"));
        var pack = AnalysisPackTile(card.Node);

        var section = card.Attach(
            new AnalyzePlayerPotential
            {
                overallPotentialLabel = potential,
                analyzeButton = analyse,
                claimButton = claim,
                buttonLabel = start,
                paidAnalysisLabel = paid,
                paidAnalysisCostLabel = cost,
                timerContainer = timer.Node,
                timerLabel = timerLabel,
                progressBar = bar,
                cardPack = pack,
                unknownPotential = unknown.Node,
                buttonLabelCentering = finishPair,
            }
        );
        // The claim handler belongs to the section and is therefore added after the attach.
        claim.Clicks.Add(section.ActivateSpecialSkill);
        return section;
    }

    /// <summary>The reward of a full analysis: the pack's picture, its name and what it holds; its price is not shown.</summary>
    private static Shop.Tiles.CardPack AnalysisPackTile(Node parent)
    {
        // Stands at the card's lower right, level with the buttons at the lower left; both keep 40
        // from the bottom.
        var tile = parent.Add(new Widget().Right(50).Bottom(40).Sized(460, 150).Named("AnalysisPack"));
        tile.Touchable = true;
        // Contain keeps the picture's proportions within 110 by 150, and the texts start at 130,
        // which leaves 20 between them.
        var picture = tile.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(110, 150)
                .Left()
                .CentreY()
                .Named("AnalysisPackPicture")
        );
        var caption = PlayersLayout.Key(
            tile.Node,
            Theme.Small("", Theme.MutedInk).Left(130).Right().Top(4).With(l => l.MaxLines = 1),
            "general.player_information.analysis.reward"
        );
        _ = caption;
        var name = tile.Add(
            Theme.Heading("", CardInk).Left(130).Right().CentreY().With(l => l.MaxLines = 1).Named("AnalysisPackName")
        );
        var count = tile.Add(Theme.Small("", CardInk).Left(130).Right().Bottom(4).With(l => l.MaxLines = 1));
        // Gives CardPack a cost label to write to while no price appears on the tile.
        var cost = tile.Add(Theme.Small("").Hidden());
        return tile.Attach(
            new Shop.Tiles.CardPack
            {
                cardPackTexture = picture,
                nameLabel = name,
                numberOfCardsLabel = count,
                costLabel = cost,
            }
        );
    }

    /// <summary>
    /// Builds the card that names the player's mentality at the upper right and shows its icons in
    /// a row at the bottom.
    /// </summary>
    public static TraitsWidget Traits()
    {
        var card = PlayersLayout.Section(300, "Traits");
        PlayersLayout.Key(
            card.Node,
            Theme.Title("", CardInk).Left(50).Top(40).UpperCase(),
            "general.player_information.traits"
        );
        // The empty key is a placeholder; the section sets the real one for the player shown.
        var label = PlayersLayout.Key(card.Node, Theme.Heading("", BLXColor.Blue).Right(50).Top(50), "");
        // A row of the lines' chemistry icons, one for each mentality that suits him: columns of one icon each, so
        // that the pool spreads its five places across the row's width.
        var row = card.Add(new Widget().Sized(5 * TraitPitch, TraitDisc).Left(50).Bottom(40).Named("TraitIcons"));
        // One cell per line with vertical direction makes every icon a column of its own, so the
        // icons run from left to right, 150 apart.
        row.Attach(
            new Grid
            {
                Direction = GridDirection.Vertical,
                MaxPerLine = 1,
                Pivot = Pivot.TopLeft,
                CellWidth = TraitPitch,
                CellHeight = TraitDisc,
            }
        );
        // The 5 here and the 5 in the row's width belong together; 5 * 150 gives a row of 750.
        // TraitIcon is passed as the factory from which the grid makes its icons.
        var icons = row.Attach(new Lines.Cards.LineupIconGrid { itemArchetype = TraitIcon, rows = 5 });
        return card.Attach(new TraitsWidget { iconGrid = icons, mentalityLabel = label });
    }

    /// <summary>
    /// Diameter of an icon's disc. The pitch below must stay larger, or neighbouring discs touch;
    /// 150 against 120 leaves 30 between them.
    /// </summary>
    private const int TraitDisc = 120;
    private const int TraitPitch = 150;

    /// <summary>
    /// Makes one cell for the trait row. The disc is centred in the wider cell with 15 free on
    /// either side, and the symbol of 72 sits in it with a margin of 24.
    /// </summary>
    private static Lines.Cards.LineupIcon TraitIcon(Node parent)
    {
        var holder = parent.Add(new Widget().Sized(TraitPitch, TraitDisc).Named("Trait"));
        var background = holder.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(TraitDisc)
                .Centre()
        );
        var icon = background.Add(
            new Sprite { Fit = PictureFit.Contain, Colour = Colour.White }
                .Sized(72)
                .Centre()
        );
        return holder.Attach(new Lines.Cards.LineupIcon { background = background, iconSprite = icon });
    }

    /// <summary>
    /// Builds the card with its empty slot area; the slots themselves are made through the grid
    /// from the Slot factory.
    /// </summary>
    public static SpecialSkillsWidget SpecialSkills()
    {
        var card = PlayersLayout.Section(480, "SpecialSkills");
        PlayersLayout.Key(
            card.Node,
            Theme.Title("", CardInk).Left(50).Top(40).UpperCase(),
            "general.player_information.special_skills"
        );
        // The area is 480 - 130 - 30 = 320 high, which is exactly SlotHeight. Change the card,
        // these margins or the slot together, or the slots no longer fit.
        var area = card.Add(new Widget().FillWidth(30).Top(130).Bottom(30).Named("Slots"));
        var grid = area.Attach(new GridHelper { gridItemParent = area, gridItemArchetype = Slot });
        return card.Attach(new SpecialSkillsWidget { GridHelper = grid });
    }

    private const int SlotHeight = 320;

    /// <summary>
    /// Builds one slot with the parts for its different states lying over each other;
    /// SpecialSkillWidget gets them all and decides what is seen.
    /// </summary>
    private static Widget Slot()
    {
        var slot = new Widget().Sized(300, SlotHeight).Named("SpecialSkillSlot");
        var hexagon = SpecialSkillHexagon.Build(slot.Node, 220);
        hexagon.Require<Widget>().CentreX().Top();
        // At 200 wide and 10 from the top, the lock disc is centred on the 220 hexagon and covers
        // the same spot.
        var locked = slot.Add(Theme.Circle(Colour.Hex("D6E1EE"), 200).CentreX().Top(10).Named("Locked"));
        locked.Add(Theme.Icon(MaterialIconKind.Lock, 100, Theme.MutedInk).Centre());
        // Name and claim text share the slot's bottom edge, so they are not meant to be visible
        // together. The name's key is set with the skill.
        var name = PlayersLayout.Key(
            slot.Node,
            Theme.Caption("", CardInk).FillWidth(10).Bottom(10).Aligned(TextAlignment.Center).With(l => l.MaxLines = 2),
            ""
        );
        var claim = PlayersLayout.Key(
            slot.Node,
            Theme.Heading("", BLXColor.Blue).CentreX().Bottom(20).UpperCase(),
            "general.player_information.special_skill.claim"
        );
        var widget = slot.Attach(
            new SpecialSkillWidget
            {
                SpecialSkillHexagon = hexagon,
                lockedContainer = locked.Node,
                skillNameLabel = name,
                claimLabel = claim,
            }
        );
        slot.Touchable = true;
        // The whole slot is the button, so a tap on hexagon, lock or text reaches the same
        // handler.
        slot.Attach(new Button()).Clicks.Add(widget.Clicked);
        return slot;
    }

    /// <summary>
    /// Builds the card that OverallPotentialContainer.SetValues fills.
    /// </summary>
    public static OverallPotentialContainer OverallPotential()
    {
        var card = PlayersLayout.Section(260, "OverallPotential");
        PlayersLayout.Key(
            card.Node,
            Theme.Title("", CardInk).Left(50).Top(40).UpperCase(),
            "general.player_information.overall_potential"
        );
        var label = PlayersLayout.Key(
            card.Node,
            Theme.Heading("", BLXColor.Blue).Right(50).Top(50),
            "general.player_information.analysis.potential"
        );
        // SetValues writes the average onto this bar through ApplyText, so it is built with a
        // label; the bars of the single skills do without, as their value stands in a box.
        var bar = PlayersLayout.TwoPartBar(card.Node, BLXColor.Blue, Colour.Hex("9CC6F2"), 56, withLabel: true);
        bar.Require<Widget>().FillWidth(50).Bottom(50);
        return card.Attach(new OverallPotentialContainer { overallPotentialLabel = label, overallPotentialBar = bar });
    }

    /// <summary>
    /// Builds the skill cards as one tall widget, stacked at computed offsets rather than by a
    /// layout component.
    /// </summary>
    public static SkillsContent Skills()
    {
        const int row = 110;
        // A card is 150 + 4 * 110 = 590 high, so the whole is 4 * (590 + Theme.Gap). The last gap
        // stays free below the last card. The scroll content needs this height up front, so it
        // must follow any change to the cards.
        var root = new Widget()
            .Sized(PlayersLayout.CardWidth, Categories * (150 + SkillsPerCategory * row + Theme.Gap))
            .Named("SkillCategories");
        var categories = new List<SkillCategoryWidget>();
        for (var c = 0; c < Categories; c++)
        {
            // The same sum as in the root's height above; if one changes alone, the cards overrun
            // the root or leave a hole.
            var cardHeight = 150 + SkillsPerCategory * row;
            var card = root.Add(
                Theme
                    .Card(cardHeight)
                    .Sized(PlayersLayout.CardWidth, cardHeight)
                    .CentreX()
                    .Top(c * (cardHeight + Theme.Gap))
                    .Named("SkillCategory")
            );
            // Title and skill names get empty keys here and their real ones when a category is
            // filled.
            var title = PlayersLayout.Key(card.Node, Theme.Title("", CardInk).Left(50).Top(40).UpperCase(), "");
            // This sprite and the next two are hidden and one unit in size: they are never seen
            // and just carry a colour to the category widget.
            var current = card.Add(
                new Sprite { Colour = BLXColor.Blue }
                    .Sized(1)
                    .Hidden()
            );
            var potential = card.Add(
                new Sprite { Colour = Colour.Hex("9CC6F2") }
                    .Sized(1)
                    .Hidden()
            );
            var max = card.Add(
                new Sprite { Colour = BLXColor.Yellow }
                    .Sized(1)
                    .Hidden()
            );
            var skills = new List<SkillWidget>();
            for (var s = 0; s < SkillsPerCategory; s++)
            {
                // Rows start at 140, 250, 360 and 470 and are 100 high, so the last ends at 570,
                // 20 above the card's edge.
                var line = card.Add(new Widget().FillWidth(50).Top(140 + s * row).High(row - 10).Named("Skill"));
                var name = PlayersLayout.Key(line.Node, Theme.Body("", CardInk).Left().Top(), "");
                var bar = PlayersLayout.TwoPartBar(line.Node, BLXColor.Blue, Colour.Hex("9CC6F2"), 40);
                // Keeping 120 free on the right leaves room for the value box of 100 and a gap of
                // 20.
                bar.Require<Widget>().Left().Right(120).Bottom(4);
                var valueBox = line.Add(Theme.Shape(BLXColor.Blue, 20).Sized(100, 60).Right().Bottom());
                var value = valueBox.Add(Theme.Text("", 40, FontFace.Bold, Colour.White).Centre());
                skills.Add(
                    line.Attach(
                        new SkillWidget
                        {
                            skillTitle = name,
                            skillValueLabel = value,
                            progressBar = bar,
                        }
                    )
                );
            }
            categories.Add(
                card.Attach(
                    new SkillCategoryWidget
                    {
                        skillCategoryTitle = title,
                        skillWidgets = skills,
                        currentSkillColor = current,
                        potentialSkillColor = potential,
                        maxSkillColor = max,
                    }
                )
            );
        }
        // The categories are listed from top to bottom, and the skills in each likewise, so an
        // index in these lists matches the place on screen.
        return root.Attach(new SkillsContent { skillCategoryWidgets = categories });
    }

    /// <summary>
    /// Builds the value-development view: the market value with its change, a chart of seven days,
    /// and the coach's assessment below.
    /// </summary>
    public static PlayerValueDevelopment ValueDevelopment()
    {
        // The parts are stacked by hand: the chart runs from 260 to 680 and the coach's part from
        // 720 to 960, which leaves 20 at the bottom of the 980.
        var root = new Widget().Sized(1160, 980).Named("ValueDevelopment");
        PlayersLayout.Key(
            root.Node,
            Theme.Title("", CardInk).CentreX().Top(10).UpperCase(),
            "general.player_information.value_development"
        );
        var value = root.Add(Theme.Headline("", BLXColor.Blue).CentreX(-120).Top(110).Named("Value"));
        var percent = root.Add(Theme.Heading("", Theme.MutedInk).CentreX(260).Top(140).Named("Change"));
        // A column from the bottom: the loss's label, its bar growing down from under the day, the day, the gain's
        // bar growing up, its label; each bar has the chart's full height of 110 to itself.
        var chart = root.Add(Theme.Card(420, Colour.White).Sized(1160, 420).CentreX().Top(260).Named("Chart"));
        var columns = new List<DayStatChange>();
        const int count = 7;
        for (var i = 0; i < count; i++)
        {
            // Columns are placed from the right edge, so index 0 is the rightmost and index 6 ends
            // 40 from the left: 1160 - 990 - 130. A column is 420 - 2 * 20 = 380 high.
            var column = chart.Add(new Widget().FillHeight(20).Wide(130).Right(30 + i * 160).Named("Day"));
            // The bars' inner ends lie at 160 and 220 from the top, which leaves 60 for the day
            // between them. Pivots at those ends make a change of height grow outwards; the height
            // of 50 is just the start value.
            var up = column.Add(
                Theme.Shape(BLXColor.Green, 10).Wide(60).High(50).CentreX().Bottom(220).Pivoted(Pivot.Bottom)
            );
            var down = column.Add(
                Theme.Shape(BLXColor.Red, 10).Wide(60).High(50).CentreX().Top(220).Pivoted(Pivot.Top)
            );
            var upLabel = column.Add(Theme.Caption("", BLXColor.Green).CentreX().Top());
            var downLabel = column.Add(Theme.Caption("", BLXColor.Red).CentreX().Bottom());
            var day = column.Add(Theme.Caption("", Theme.MutedInk).CentreX().CentreY());
            // The labels count from 1 at the right to 7 at the left.
            day.Text = i == 0 ? "1" : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            columns.Add(
                column.Attach(
                    new DayStatChange
                    {
                        dayLabel = day,
                        positiveBar = up,
                        negativeBar = down,
                        positiveLabel = upLabel,
                        negativeLabel = downLabel,
                    }
                )
            );
        }
        // The list keeps the loop's order, so its first entry is the rightmost column, labelled 1.
        var progress = chart.Attach(new PlayerProgress { background = chart, dayStatChangeList = columns });
        var coach = root.Add(new Widget().Sized(1160, 240).CentreX().Top(720).Named("CoachAnalysis"));
        var photo = coach.Add(new TextureWidget().Sized(200).Left().CentreY());
        photo.Add(Theme.RoundIcon(MaterialIconKind.Whistle, BLXColor.Blue, 200).Centre());
        // PlayerCoachAnalyze.Setup replaces the empty key with the coach's comment, which may take
        // up to four lines here.
        var assessment = PlayersLayout.Key(
            coach.Node,
            Theme.Body("", CardInk).Left(240).Right().CentreY().With(l => (l.MaxLines, l.BalancedWrap) = (4, true)),
            ""
        );
        var coachAnalyze = coach.Attach(new PlayerCoachAnalyze { assessmentLabel = assessment, coachTexture = photo });
        return root.Attach(
            new PlayerValueDevelopment
            {
                valueLabel = value,
                percentageLabel = percent,
                playerProgress = progress,
                coachAnalyze = coachAnalyze,
            }
        );
    }

    /// <summary>
    /// Adds one icon with an empty text beside it and returns just the text label, which the
    /// component fills. The cells are 240 wide at steps of 250, so they stay 10 apart.
    /// </summary>
    private static Label Fact(Node parent, int index, MaterialIconKind icon)
    {
        var cell = parent.Add(new Widget().Left(Column + index * 250).Top(330).Sized(240, 80).Named("Fact"));
        cell.Add(Theme.Icon(icon, 50, Theme.MutedWhite).Left().CentreY());
        return cell.Add(Theme.Body("").Left(60).CentreY());
    }

    /// <summary>
    /// Adds a captioned bar in the left half for index 0 or the right half for index 1; other
    /// indexes are not provided for.
    /// </summary>
    private static (DynamicFillerProgressBar Bar, Label Caption) Condition(Node parent, int index, string key)
    {
        // The margins mirror each other: index 0 gives 130 left and 750 right, index 1 gives 750
        // left and 130 right, so both cells are equally wide at any stage width.
        var cell = parent.Add(
            new Widget().Left(130 + index * 620).Right(130 + (1 - index) * 620).Top(560).High(100).Named("Condition")
        );
        // A pale backing keeps the caption and the bar readable on every background of the block, light or dark.
        cell.Add(Theme.Shape(Colour.White.WithAlpha(0.7f), 20).Fill(-14).Named("ConditionBacking"));
        var caption = PlayersLayout.Key(cell.Node, Theme.Caption("").Left(12).Top(), key).Label!;
        var track = cell.Add(Theme.Shape(Theme.BarTrack, 34).FillWidth().Bottom(10).High(34).Named("Bar"));
        // The fill is a child of the track and covers it fully at first; the progress bar
        // component then sizes it to the value.
        var fill = track.Add(Theme.Shape(BLXColor.Green, 34).Fill().Named("ProgressBarFillImage"));
        var bar = track.Attach(new DynamicFillerProgressBar { fillImage = fill, UseAnchor = true });
        return (bar, caption);
    }
}
