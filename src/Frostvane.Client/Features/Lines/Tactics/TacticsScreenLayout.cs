/*
 * Puts together the widgets of the tactics screen and connects them to the components that read
 * and send the choices. Build adds one card after another to a single scrolling list, and most
 * cards come from a helper that starts with Section, places buttons or rows at fixed offsets and
 * attaches a handler. The handlers, not this code, load the stored tactics and send the requests.
 * TacticsScreen is attached last with references to the parts, and sets up the mentality selectors
 * and ice-time rows again whenever it is enabled.
 */
using Frostvane.Client.Features.Lines.Tactics.Systems;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;
using Material.Icons;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>Builds the tactics screen: mentality per line, special teams, systems, ice time and the pulled goalie.</summary>
public static class TacticsScreenLayout
{
    /// <summary>
    /// The built TacticsScreen need not be kept here, since Build attaches it to the screen's node.
    /// </summary>
    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.TacticsScreen);
        Build(screen);
    }

    public static TacticsScreen Build(Panel screen)
    {
        screen.Add(Theme.Background());
        // The list starts below both the top bar and the team strip, hence the sum of their
        // heights.
        var list = screen.Add(Theme.List().FillWidth().Top(Theme.TopBarHeight + TeamStripLayout.Height).BetweenBars());
        var rows = new List<ToggleSelector>();
        // LineSections fills this list as it builds. TacticsScreen.OnEnable later walks it, so a
        // selector missing here would not be set up again.
        var selectors = new List<TacticsSelector>();

        var folds = LineSections(list, selectors);

        // Captions, press methods and the handler's button values are matched by place alone.
        // Place 0 is the shots caption, ManyShotsButtonPressed and the value 5, so a new order has
        // to be made in all three. The same holds for the other groups below.
        var (powerplay, _) = ButtonGroup<PowerplayStrategySelectionHandler>(
            list,
            "team.tactics.power_play",
            "Powerplay",
            ["team.tactics.shots", "team.tactics.mixed", "team.tactics.controlled"],
            handler => [handler.ManyShotsButtonPressed, handler.MixedButtonPressed, handler.ControlledButtonPressed]
        );
        ButtonGroup<BoxplayStrategySelectionHandler>(
            list,
            "team.tactics.box_play",
            "Boxplay",
            ["team.tactics.small_box", "team.tactics.balanced", "team.tactics.large_box"],
            handler => [handler.SmallBoxButtonPressed, handler.BalancedButtonPressed, handler.LargeBoxButtonPressed]
        );
        var forecheck = Forechecking(list);
        ButtonGroup<ZoneEntryStrategySelectionHandler>(
            list,
            "team.tactics.sections.zone_entry",
            "ZoneEntry",
            ["team.tactics.dump_and_chase", "team.tactics.mixed", "team.tactics.controlled"],
            handler => [handler.DumpNChaseButtonPressed, handler.MixedButtonPressed, handler.ControlledButtonPressed]
        );
        ButtonGroup<ZoneBreakoutStrategySelectionHandler>(
            list,
            "team.tactics.sections.breakout",
            "Breakout",
            ["team.tactics.rim", "team.tactics.mixed", "team.tactics.passing"],
            handler => [handler.RimButtonPressed, handler.MixedButtonPressed, handler.PassingButtonPressed]
        );

        // The same 130 goes to both calls, so the card is as tall as its rows need: 130 + 4 * 230
        // = 1050.
        var ice = Section(list, "team.tactics.sections.ice_time", IceTimeHeight(130));
        var iceTime = IceTimeRows(ice, 130);
        rows.AddRange(iceTime.Rows);

        var pull = PullGoalie(list);

        Leaders(list);
        // The properties are init-only and OnEnable walks the selectors, so the sections above
        // have to be built before this component is attached.
        return screen.Attach(
            new TacticsScreen
            {
                rows = rows,
                iceTime = iceTime,
                selectors = selectors,
                folds = folds,
                forecheck = forecheck,
                pullGoalie = pull,
            }
        );
    }

    /// <summary>Bottom offsets of the line sections when folded and unfolded; the first carries the card title.</summary>
    private const int TitleSpace = 250;
    /// <summary>
    /// A folded card is 250 high, so the rink picture begins 20 below its edge and stays out of
    /// sight until the card grows. In the first section both figures move down by 110, to 360 and
    /// 380.
    /// </summary>
    private const int PictureTop = 270;

    /// <summary>Small enough that the longest of the pull-the-goalie captions fits without shrinking.</summary>
    internal const int PullGoalieCaptionSize = Theme.SmallSize;

    /// <summary>
    /// One section per line: its name, chosen mentality and the row of mentality icons; unfolded, a rink picture of
    /// how the line skates. A change the server takes unfolds the section, and so does a tap on its arrow.
    /// </summary>
    private static TacticsToggleHandler LineSections(ScrollList list, List<TacticsSelector> selectors)
    {
        var sections = new Sprite[4];
        var handlers = new List<OverallTacticsSelectionHandler>();
        // The loop counter doubles as the LineupType of the line, so it starts at 0; the number
        // shown to the player is the counter plus one.
        for (var line = 0; line < 4; line++)
        {
            // The first section also carries the caption for mentality, so its whole content moves
            // down by 110 and its card is 110 taller.
            var top = line == 0 ? 110 : 0;
            var card = sections[line] = list.Rows.Node.Add(Theme.Card(250 + top).Named("LineSection" + line));
            // The content is taller than the folded card. Clipping it to a panel that fills the
            // card means that changing the card's height alone reveals or hides the picture.
            var clip = card.Add(new Panel { Clipping = Clipping.Clip }.Fill());
            if (line == 0)
                clip.Add(Theme.Caption("", Theme.MutedInk).Left(50).Top(45))
                    .Attach(new TranslationLabel("team.tactics.sections.mentality"));
            var name = clip.Add(Theme.Heading("", Theme.Ink).Left(50).Top(top + 30).Wide(260));
            name.Node.Attach(new TranslationLabel("team.line")).SetDynamicValue("number", line + 1);
            var value = clip.Add(
                Theme.Small("").Right(50).Top(top + 34).Wide(480).Aligned(Engine.Text.TextAlignment.Right)
            );
            var icons = clip.Add(new Widget().Left(50).Right(50).High(120).Top(top + 110));
            // Icons supplies the button template and the centring, and the callback makes the
            // selector around them. The callback also gives it the text on the right, where the
            // chosen mentality is named.
            var selector = ToggleSelectorLayout.Icons(
                icons,
                110,
                (button, centering) =>
                    new TacticsSelector
                    {
                        buttonArchetype = button,
                        labelCentering = centering,
                        valueLabel = value.Node.Attach(new TranslationLabel()),
                    }
            );
            // This gives the selector its line. TacticsScreen.OnEnable only repeats Setup with
            // CurrentLineupType, so the line has to be chosen here first.
            selector.Setup((LineupType)line);
            selectors.Add(selector);
            var rink = clip.Add(new Widget().Sized(800, 500).CentreX().Top(top + PictureTop).Named("LineRink" + line));
            // The picture templates keep the order of MentalityPictures. They are functions, so no
            // rink picture is created until the handler calls one.
            handlers.Add(
                card.Attach(
                    new OverallTacticsSelectionHandler
                    {
                        tacticsSelector = selector,
                        rinkSprite = rink.Node,
                        tacticsSpriteArchetypes = [.. MentalityPictures.Select(Picture)],
                        line = (LineupType)line,
                    }
                )
            );
        }
        // One handler on the list's node serves all four sections. For each it gets a function
        // that reads the card's size as a negative offset and one that sets the size from such an
        // offset. The curve gives 1.6 at t = 0 and 0.6 at t = 1.
        var handler = list.Rows.Node.Attach(
            new TacticsToggleHandler
            {
                lineSections =
                [
                    .. sections.Select(
                        (card, index) =>
                        {
                            // Only the first section's offset includes TitleSpace. At 360 high it
                            // reads -(360 + 250) = -610, while the others read -250 when folded.
                            var extra = index == 0 ? TitleSpace : 0;
                            return (
                                (Func<int>)(() => -(card.Height + extra)),
                                (Action<int>)(
                                    offset =>
                                    {
                                        // This must stay the exact inverse of the reading
                                        // function: for the first section -610 gives 610 - 250 =
                                        // 360 again. If only one of them changed, the card would
                                        // jump as soon as it was written.
                                        card.Height = -offset - extra;
                                        // The cards below have to move as this one grows or
                                        // shrinks.
                                        list.Rows.RepositionLater();
                                    }
                                )
                            );
                        }
                    ),
                ],
                foldAnimationSpeed = 2400,
                curve = t => 1.6f - t,
            }
        );
        // The fold handler needs all the cards and each section needs the fold handler, so this
        // link can only be made after the loop.
        foreach (var section in handlers)
            section.tacticsToggleHandler = handler;
        return handler;
    }

    /// <summary>The rink pictures of the five mentalities, from defensive to total attack.</summary>
    public static readonly string[] MentalityPictures =
    [
        "tactics_rink_defensive",
        "tactics_rink_counter",
        "tactics_rink_balanced",
        "tactics_rink_offensive",
        "tactics_rink_total_attack",
    ];

    /// <summary>The rink pictures of the four forechecking systems.</summary>
    public static readonly string[] ForecheckPictures =
    [
        "tactics_forecheck_131",
        "tactics_forecheck_221",
        "tactics_forecheck_212zone",
        "tactics_forecheck_212puck",
    ];

    /// <summary>
    /// Returns a function that remembers the sprite's name. Each call adds a new picture that fills
    /// the given parent and returns its node, so the caller has to destroy the old one, as
    /// ForecheckSystemSelectionHandler.UpdateTactics does.
    /// </summary>
    private static Func<Node, Node> Picture(string sprite) =>
        parent =>
            parent
                .Add(
                    new Sprite { SpriteName = sprite }
                        .Fill()
                        .Named("RinkPicture")
                )
                .Node;

    /// <summary>A card with a title and a fixed group of buttons, of which the chosen one is yellow.</summary>
    private static (T Handler, Sprite Card) ButtonGroup<T>(
        ScrollList list,
        string key,
        string name,
        string[] captions,
        Func<T, Action[]> presses,
        int extraHeight = 0
    )
        where T : Component, new()
    {
        // The buttons take 140 to 270 of the card, which leaves 60 below them in the basic height
        // of 330.
        var card = Section(list, key, 330 + extraHeight);
        var row = card.Add(new Widget().FillWidth(40).High(130).Top(140).Named(name));
        var (faces, marks) = ButtonFaces(row, name, captions);
        // The index -1 stands for no button. The real one is set by StrategyButtonGroup.Mark once
        // the stored value has been read, and remains unset if that value belongs to no button.
        row.Attach(
            new ToggleButtonSelectionHandler
            {
                buttons = faces,
                toggledSprites = marks,
                startSelectedButtonIndex = -1,
                untoggledColor = Colour.White,
                toggledColor = Theme.Ink,
            }
        );
        // The handler has to share the row's node with the selection handler, because Mark looks
        // that up on its own node with Require. Attaching it second means that the selection
        // handler is already there.
        var handler = row.Attach(new T());
        // Press methods are paired with the buttons by place. There must be as many as captions:
        // one too many would index past the faces, and one too few would leave a button that does
        // nothing.
        foreach (var (index, press) in presses(handler).Index())
            faces[index].Require<Button>().Clicks.Add(press);
        return (handler, card);
    }

    /// <summary>Equal buttons across a row, each with a yellow mark for when it is the chosen one.</summary>
    private static (Node[] Faces, Sprite[] Marks) ButtonFaces(Widget row, string name, string[] captions)
    {
        // Both arrays run parallel to the captions, so faces[i] and marks[i] belong to the same
        // button.
        var faces = new Node[captions.Length];
        var marks = new Sprite[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            // With three captions, button 1 spans from 1/3 to 2/3 of the row. The float in the
            // division matters, as whole numbers would give 0. Each side gives up half a gap, so
            // neighbours stand a full gap apart.
            var face = row.Add(
                Theme
                    .Shape(Colour.White, 24)
                    .With(shape =>
                    {
                        shape.Gradient = new Gradient(BLXColor.TopGradientShopBlue, BLXColor.Blue);
                        shape.ShadowColour = Colour.Black.WithAlpha(0.25f);
                        shape.TouchMargin = 6;
                    })
                    .FillHeight()
                    .SpanX((float)i / captions.Length, (i + 1f) / captions.Length, ToggleSelectorLayout.Gap / 2)
                    .Named(name + i)
            );
            face.Attach(new Button());
            marks[i] = face.Add(
                Theme
                    .Shape(Colour.White, 24)
                    .With(shape => shape.Gradient = new Gradient(Colour.Hex("FFD45C"), BLXColor.Yellow))
                    .Fill()
            );
            // A translated caption may wrap onto a second line, and shrinks if that is still too
            // little room.
            face.Add(
                    Theme
                        .Text("", 38, FontFace.Bold, Colour.White)
                        .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Shrink))
                        .Aligned(Engine.Text.TextAlignment.Center)
                        .Fill(12)
                )
                .Node.Attach(new TranslationLabel(captions[i]));
            faces[i] = face.Node;
        }
        return (faces, marks);
    }

    /// <summary>The four forechecking systems over a rink picture of the chosen one.</summary>
    private static ForecheckSystemSelectionHandler Forechecking(ScrollList list)
    {
        // The extra 540 makes room for the rink picture, which takes 310 to 810 of the 870 and
        // leaves 60 below.
        var card = Section(list, "team.tactics.sections.forechecking", 330 + 540);
        var row = card.Add(new Widget().FillWidth(40).High(130).Top(140).Named("Forecheck"));
        string[] keys =
        [
            "team.tactics.forecheck.1",
            "team.tactics.forecheck.2",
            "team.tactics.forecheck.3",
            "team.tactics.forecheck.4",
        ];
        var rink = card.Add(new Widget().Sized(800, 500).CentreX().Top(310).Named("ForecheckRink"));
        var built = ButtonFaces(row, "Forecheck", keys);
        // This repeats the wiring of ButtonGroup because ForecheckSystemSelectionHandler has
        // required members, and C# does not accept such a type for the new() constraint there.
        var group = row.Attach(
            new ToggleButtonSelectionHandler
            {
                buttons = built.Faces,
                toggledSprites = built.Marks,
                startSelectedButtonIndex = -1,
                untoggledColor = Colour.White,
                toggledColor = Theme.Ink,
            }
        );
        // It must be on the same node as the selection handler, which UpdateTactics fetches with
        // Require. The pictures are in the order of the buttons, since one index picks both.
        var handler = row.Attach(
            new ForecheckSystemSelectionHandler
            {
                rinkSprite = rink.Node,
                tacticsSpriteArchetypes = [.. ForecheckPictures.Select(Picture)],
            }
        );
        // Place i must hold the method for system i + 1, because UpdateTactics marks the button at
        // the system's number less one.
        Action[] presses =
        [
            handler.Forecheck131ButtonPressed,
            handler.Forecheck221ButtonPressed,
            handler.Forecheck212ZoneButtonPressed,
            handler.Forecheck212PuckButtonPressed,
        ];
        foreach (var (index, press) in presses.Index())
            built.Faces[index].Require<Button>().Clicks.Add(press);
        return handler;
    }

    /// <summary>Four buttons: never, or one, two or five minutes before the end.</summary>
    private static PullGoalieContainer PullGoalie(ScrollList list)
    {
        var card = Section(list, "team.tactics.sections.pull_goalie", 330);
        string[] keys =
        [
            "team.tactics.pull.never",
            "team.tactics.pull.1",
            "team.tactics.pull.2",
            "team.tactics.pull.5",
        ];
        // The order follows PullGoalieContainer.ButtonState, so place 3 stands for five minutes
        // and not three.
        var buttons = new StyledButton[4];
        var row = card.Add(new Widget().FillWidth(40).High(130).Top(140));
        for (var i = 0; i < 4; i++)
        {
            // Each button takes a quarter of the row, less half a gap on either side; 4f keeps the
            // division from being cut to 0.
            buttons[i] = row.Add(
                Theme
                    .Button("", ButtonStyle.Quiet, 200, 130)
                    .SpanX(i / 4f, (i + 1) / 4f, ToggleSelectorLayout.Gap / 2)
                    .FillHeight()
                    .Named("PullGoalie" + i)
            );
            // The chosen button is switched off but stays solid, and the four captions share one size.
            buttons[i].FadesWhenDisabled = false;
            buttons[i].Caption.FontSize = PullGoalieCaptionSize;
            buttons[i].Caption.Node.Attach(new TranslationLabel(keys[i]));
        }
        // No clicks are added here, because the container adds its own in Awake. That is also why
        // the four buttons must exist before it is attached.
        return card.Attach(
            new PullGoalieContainer
            {
                neverButton = buttons[0],
                oneMinButton = buttons[1],
                twoMinButton = buttons[2],
                fiveMinButton = buttons[3],
            }
        );
    }

    /// <summary>The captain and the two assistants as cards, each with the button that picks another.</summary>
    private static IceLeaderHandler Leaders(ScrollList list)
    {
        const int cardTop = 200;
        // The height is the 200 above the player cards, 460 for the cards and 200 for the button
        // below: 860 in all.
        var card = Section(list, "team.tactics.leaders", cardTop + 460 + 200);
        var cards = new LineInformation[3];
        var empties = new Node[3];
        var buttons = new StyledButton[3];
        // These names carry meaning: PickLeadersOnIceOpener.SlotOf finds the slot by looking for
        // "Captain", "1" or "2" in them. A name with none of these would open the popup for the
        // slot picked last.
        string[] names = ["CaptainButton", "Assistant1Button", "Assistant2Button"];
        string[] roles = ["team.tactics.captain", "team.tactics.assistant", "team.tactics.assistant"];
        for (var i = 0; i < 3; i++)
        {
            // Each leader gets a third of the card, in the order captain, first assistant, second
            // assistant, and the arrays below keep that order.
            var column = card.Add(new Widget().SpanX(i / 3f, (i + 1) / 3f).FillHeight().Named("Leader" + i));
            column
                .Add(Theme.Heading("", BLXColor.Blue).UpperCase().CentreX().Top(120))
                .Attach(new TranslationLabel(roles[i]));
            var holder = column.Add(
                new Widget()
                    .Sized(Players.Cards.CardLayout.Width, Players.Cards.CardLayout.Height)
                    .CentreX()
                    .Top(cardTop)
            );
            holder.Node.LocalScale = new System.Numerics.Vector2(0.9f);
            cards[i] = LinesScreenLayout.Card(holder.Node);
            // The cards only display the leaders here; a change goes through the button and the
            // popup.
            cards[i].EnableDrag(false);
            // The placeholder fills the same holder as the player card, so both lie in one place.
            // IceLeaderHandler receives the two as a pair for each slot.
            var empty = holder.Add(Theme.Shape(Theme.Ink.WithAlpha(0.06f), 28).Fill().Named("EmptyLeader"));
            empty.Add(Theme.Icon(MaterialIconKind.AccountQuestionOutline, 160, Theme.MutedInk).CentreX().CentreY(40));
            empty
                .Add(
                    Theme
                        .Small("", Theme.MutedInk)
                        .Aligned(Engine.Text.TextAlignment.Center)
                        .FillWidth(30)
                        .CentreY(-110)
                )
                .Attach(new TranslationLabel("team.tactics.no_leader"));
            empties[i] = empty.Node;
            buttons[i] = column.Add(Theme.Button("", ButtonStyle.Main, 300, 120).CentreX().Bottom(50).Named(names[i]));
            buttons[i].Caption.Node.Attach(new TranslationLabel("team.tactics.change_leader"));
        }
        var handler = card.Attach(
            new IceLeaderHandler
            {
                CaptainPlayerCard = cards[0],
                Assistant1PlayerCard = cards[1],
                Assistant2PlayerCard = cards[2],
                CaptainEmptyCard = empties[0],
                Assistant1EmptyCard = empties[1],
                Assistant2EmptyCard = empties[2],
            }
        );
        // The opener has to be on the same node as IceLeaderHandler, since LeaderPicked looks for
        // it there with GetComponent. Without it, a picked player would be dropped with no error.
        var opener = card.Attach(new PickLeadersOnIceOpener());
        // The loop variable is new in each round, so every button passes its own node and thereby
        // its own name.
        foreach (var button in buttons)
            button.Clicks.Add(() => opener.OpenScene(button.Node));
        return handler;
    }

    /// <summary>A row of mentality icons for each of the four lines, 150 apart from <paramref name="top"/> on.</summary>
    public static List<TacticsSelector> MentalityRows(Widget card, int top)
    {
        var selectors = new List<TacticsSelector>();
        for (var line = 0; line < 4; line++)
        {
            var type = (LineupType)line;
            // A row is 130 high in a step of 150, which leaves 20 between rows. With top at 100
            // the rows start at 100, 250, 400 and 550.
            var row = card.Add(
                new Widget().FillWidth(50).High(130).Top(top + line * 150).Named("MentalityLine" + line)
            );
            var name = row.Add(Theme.Heading("", Theme.Ink).Left().CentreY().Wide(230));
            name.Node.Attach(new TranslationLabel("team.line")).SetDynamicValue("number", line + 1);
            var value = row.Add(Theme.Small("").Right().CentreY().Wide(330).Aligned(Engine.Text.TextAlignment.Right));
            // The side margins clear the 230 wide name on the left and the 330 wide value on the
            // right by 10 each.
            var icons = row.Add(new Widget().Left(240).Right(340).FillHeight());
            var selector = ToggleSelectorLayout.Icons(
                icons,
                110,
                (button, centering) =>
                    new TacticsSelector
                    {
                        buttonArchetype = button,
                        labelCentering = centering,
                        valueLabel = value.Node.Attach(new TranslationLabel()),
                    }
            );
            // Setup ties the selector to its line, so the returned list runs in line order.
            selector.Setup(type);
            selectors.Add(selector);
        }
        return selectors;
    }

    /// <summary>How far apart the lines' ice-time rows stand: the row of levels and the slider under it.</summary>
    public const int IceTimeRowSpacing = 230;

    /// <summary>The height that the four ice-time rows take from <paramref name="top"/> on.</summary>
    public static int IceTimeHeight(int top) => top + 4 * IceTimeRowSpacing;

    /// <summary>
    /// The ice-time levels of the four lines, <see cref="IceTimeRowSpacing"/> apart from <paramref name="top"/> on;
    /// under each row a slider over the same levels, which names its level above it when the player lets go.
    /// </summary>
    public static MinutesOnIceSliderHandler IceTimeRows(Widget card, int top)
    {
        var rows = new List<ToggleSelector>();
        for (var line = 0; line < 4; line++)
        {
            // With top at 130 the rows start at 130, 360, 590 and 820. The last ends at 1020,
            // inside the 1050 that IceTimeHeight(130) gives.
            var row = card.Add(
                new Widget().FillWidth(50).High(200).Top(top + line * IceTimeRowSpacing).Named("IceTimeLine" + line)
            );
            var name = row.Add(Theme.Heading("", Theme.Ink).Left().CentreY(40).Wide(230));
            name.Node.Attach(new TranslationLabel("team.line")).SetDynamicValue("number", line + 1);
            // The level buttons take the upper 120 of the 200, and the slider starts below them at
            // 160.
            var options = row.Add(new Widget().Left(240).Right().Top().High(120));
            var selector = ToggleSelectorLayout.Captions(
                options,
                button => new ToggleSelector { buttonArchetype = button }
            );
            rows.Add(selector);
            var slider = row.Add(Theme.Slider().Left(280).Right(40).Top(160).Named("IceTimeSlider" + line))
                .Node.Require<Slider>();
            // The tooltip is made first because IcetimeSliderToolTip needs it. IceTimeSlider then
            // joins the slider to the selector of the same row, so both work on one line's level.
            var tip = slider.Attach(new ShowToolTip());
            slider.Attach(new IcetimeSliderToolTip { slider = slider, tooltip = tip });
            slider.Attach(new IceTimeSlider { row = selector, slider = slider });
        }
        // A small widget without any drawing of its own, which only gives the handler a node to
        // use as its tooltip target.
        var target = card.Add(new Widget().Sized(10, 10).CentreX().Top(top).Named("IceTimeTarget"));
        // The handler has a separate property for each line, so the loop above must have made
        // exactly the four rows used here.
        var handler = card.Attach(
            new MinutesOnIceSliderHandler
            {
                toggleSelectorLine1 = rows[0],
                toggleSelectorLine2 = rows[1],
                toggleSelectorLine3 = rows[2],
                toggleSelectorLine4 = rows[3],
                tooltipTarget = target.Node,
            }
        );
        // Setup needs the rows and the target, so it comes after them. TacticsScreen.OnEnable
        // calls it again for the tactics screen.
        handler.Setup();
        return handler;
    }

    /// <summary>
    /// The height is fixed, not measured from the content, so a caller that adds or moves widgets
    /// must adjust the number it passes. The title starts at 45, and the callers place their
    /// content from 120 or lower to stay clear of it.
    /// </summary>
    private static Sprite Section(ScrollList list, string key, int height)
    {
        var card = list.Rows.Node.Add(Theme.Card(height));
        var title = card.Add(Theme.Caption("", Theme.MutedInk).Left(50).Top(45));
        title.Node.Attach(new TranslationLabel(key));
        return card;
    }
}
