/*
 * Builds the widget trees of the club popup and of the jersey editor, and ties each tree to the
 * component that drives it. A builder makes a root widget, adds labels, buttons and lists to it,
 * then attaches a component whose fields point at those children, so callers work with the
 * component and not with the tree. Rows and cards whose number depends on data are not built here:
 * their private builders are handed over uncalled as archetypes. History has to run before
 * SeasonStrip, whose buttons need the list component it returns. No state is kept between calls,
 * so each call gives a fresh tree.
 */
using Frostvane.Client.Features.Match.History;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>Builds the parts of the club popup and of the jersey editor.</summary>
public static class ClubLayout
{
    /// <summary>
    /// Used both for a record's row and for the height of the records card, so the card keeps
    /// fitting its rows when this changes.
    /// </summary>
    public const int RecordHeight = 110;
    /// <summary>
    /// Taken from the match history's own pitch because GameRow uses that layout's row.
    /// </summary>
    public const int GameRowHeight = MatchHistoryLayout.Pitch;
    /// <summary>
    /// The pitch of a season row with its gap: the card is 290 - 20 = 270 high and the list puts 20
    /// between cards. The 20 stands in SeasonRow and in History, so change them together.
    /// </summary>
    public const int SeasonRowHeight = 290;
    /// <summary>
    /// The pitch of a card in the jersey row. The visible card is 30 narrower, 310, which leaves
    /// the space between neighbours.
    /// </summary>
    public const int JerseyCardWidth = 340;
    public const int TabGroup = 64;
    private const int Width = PlayersLayout.CardWidth;

    /// <summary>
    /// The order must match the order in which ClubPanelCreator adds its pages, since a tab's index
    /// is used as the index of its page: 0 is the club page, 1 the seasons and 2 the lines.
    /// </summary>
    public static readonly string[] TabKeys =
    [
        "general.team_information.manager",
        "general.team_information.seasons",
        "club.training_facilities.training_type.team_training_short",
    ];

    /// <summary>
    /// Bundles the header's three handles, because the builder given to the head dialog can return
    /// just one component. ClubPanelCreator takes it apart again: Info and Emblem go to
    /// ClubInformationPanel, and Tabs gets its callbacks there.
    /// </summary>
    public sealed class HeaderParts : Component
    {
        public required ClubInformationInfoLabelPair Info { get; init; }
        public required EmblemDisplayer Emblem { get; init; }
        public required UI.Bars.ScrollMenu Tabs { get; init; }
    }

    /// <summary>
    /// The left edge shared by the name and the line below it; the podium icon and the ranking
    /// points are offset from it, to 700 and 780, so the whole text block moves with this value.
    /// </summary>
    private const int TextLeft = 460;

    /// <summary>
    /// The texts start blank because the builder knows no club. They are passed to the
    /// ClubInformationInfoLabelPair, which also answers the edit button.
    /// </summary>
    public static HeaderParts Header()
    {
        var root = new Widget().Sized(Stage.Width, 560).Named("ClubHeader");
        root.Add(
            new Sprite
            {
                Colour = Colour.White,
                Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue),
            }.Fill()
        );
        // The emblem stands clear of the panel's back button, which a club opened from another page shows top left.
        var emblem = IdentityLayout.Emblem(root.Node, 250);
        emblem.Node.Require<Widget>().Left(Theme.Margin + 110).Top(80);
        var title = root.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, Colour.White)
                .Left(TextLeft)
                // Clear of the information and close buttons.
                .Right(330)
                // A long name takes a second line, smaller, above the rating, rather than being cut mid-word.
                .Top(60)
                .High(125)
                .Aligned(TextAlignment.Left)
                .Named("ClubName")
                .With(l => l.MaxLines = 2)
        );
        // Has the same position as the rating label added next, so text in both at once would
        // overlap.
        var info = root.Add(Theme.Body("", Theme.MutedWhite).Left(TextLeft).Top(190));
        var rating = root.Add(Theme.Heading("", Colour.White).Left(TextLeft).Top(190).Named("ClubRating"));
        var flag = root.Add(Theme.Icon(MaterialIconKind.PodiumGold, 60, BLXColor.Yellow).Left(TextLeft + 240).Top(190));
        var rank = root.Add(Theme.Heading("", Colour.White).Left(TextLeft + 320).Top(190).Named("RankingPoints"));
        var edit = root.Add(Theme.IconButton(MaterialIconKind.Pencil, Colour.White, 90).Named("EditClub"));
        edit.Require<Widget>().Right(Theme.Margin).Top(200);
        // Fixed to the bottom edge of the header, so the tabs follow when the header's height of
        // 560 changes.
        var strip = root.Add(new Widget().FillWidth().Bottom().High(UI.Bars.ScrollMenuLayout.Height).Named("ClubTabs"));
        var tabs = UI.Bars.ScrollMenuLayout.Build(strip.Node, TabKeys, TabGroup);
        var pair = root.Attach(
            new ClubInformationInfoLabelPair
            {
                titelLabel = title,
                infoLabel = info,
                ratingLabel = rating,
                rankFlag = flag,
                rankLabel = rank,
                editButton = edit,
            }
        );
        // Wired after the pair is attached, because the handler is a method of the pair, which
        // itself needs the button first.
        edit.Clicks.Add(pair.OnEditButtonPressed);
        return root.Attach(
            new HeaderParts
            {
                Info = pair,
                Emblem = emblem,
                Tabs = tabs,
            }
        );
    }

    /// <summary>
    /// Only the flag and the name are handed to ManagerTop; the caption between them is set by its
    /// translation key and needs no further filling.
    /// </summary>
    public static ManagerTop Manager()
    {
        // The strip fills the page's top spacer; its card stands clear of the tabs above it, as the seasons
        // strip's buttons do.
        var strip = new Widget().Sized(Width, 150).Named("ManagerTop");
        // Centred at 130 in a strip of 150, which leaves 10 free above and below the card.
        var card = strip.Add(Theme.Card(130, Colour.White).Sized(Width, 130).CentreY().Named("ManagerCard"));
        var flag = card.Add(new Sprite().Sized(90, 60).Left(50).CentreY());
        PlayersLayout.Key(
            card.Node,
            Theme.Caption("", Theme.MutedInk).Left(170).Top(12),
            "general.team_information.manager_title"
        );
        var name = card.Add(Theme.Heading("", Theme.Ink).Left(170).Bottom(10).Named("ManagerName"));
        return strip.Attach(new ManagerTop { flag = flag, managerName = name });
    }

    /// <summary>
    /// Returns the strip of trophies, not the ClubTrophies attached to the card around it.
    /// ClubPanelCreator finds that one by searching upwards from the strip, so the strip has to
    /// stay inside the card.
    /// </summary>
    public static Missions.Trophies.TrophyContainer Trophies()
    {
        var card = PlayersLayout.Section(700, "Trophies");
        PlayersLayout.Key(
            card.Node,
            Theme.Title("", Theme.Ink).Left(50).Top(40).UpperCase(),
            "general.team_information.trophies"
        );
        var area = card.Add(
            new Widget().FillWidth(40).Top(140).High(Missions.Trophies.TrophyLayout.CardHeight).Named("TrophyStrip")
        );
        var strip = Missions.Trophies.TrophyLayout.Strip(area);
        // This label's node is what ClubTrophies receives as its emptyLabel. The cup icon made
        // next is moved beneath it, so switching the one node shows or hides text and icon
        // together.
        var empty = PlayersLayout.Key(
            card.Node,
            Theme.Body("", Theme.MutedInk).CentreX().CentreY(-40),
            "general.team_information.no_trophies"
        );
        // Above the text, with a line's room between them.
        card.Add(Theme.Icon(MaterialIconKind.TrophyOutline, 90, Theme.MutedInk.WithAlpha(0.5f)).CentreX().CentreY(100))
            .Node.SetParent(empty.Node);
        var room = card.Add(Theme.Button("", ButtonStyle.Main, 460, 100).CentreX().Bottom(25).Named("TrophyRoom"));
        room.Caption.Node.Attach(new TranslationLabel("general.team_information.trophy_room"));
        var trophies = card.Attach(
            new ClubTrophies
            {
                strip = strip,
                emptyLabel = empty.Node,
                trophyRoomButton = room.Node,
            }
        );
        // The handler belongs to the component that takes the button, so the click can be wired
        // only once both exist.
        room.WhenClicked(trophies.OpenTrophyRoom);
        return strip;
    }

    public static TeamJerseyContainer Jerseys()
    {
        // The strip takes what is left of this height: 520 - 130 - 30 = 360, the same 360 that is
        // passed to the card selector. A change to one of these numbers needs the others adjusted.
        var card = PlayersLayout.Section(520, "Jerseys");
        PlayersLayout.Key(
            card.Node,
            Theme.Title("", Theme.Ink).Left(50).Top(40).UpperCase(),
            "general.team_information.jerseys"
        );
        var strip = card.Add(
            new Widget { Touchable = true }
                .FillWidth(50)
                .Top(130)
                .Bottom(30)
                .Named("JerseyStrip")
        );
        // Fills the strip, so cards are cut off at the strip's edges as they scroll past.
        var clip = strip.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        // The row stands in the club page, which scrolls up and down: a drag goes to the one or the other by its
        // first direction.
        var (select, view, centre, _) = CardSelectorLayout.Build(
            strip,
            clip,
            JerseyCardWidth,
            360,
            forwardsDrags: false
        );
        // Tied here to the row's horizontal view and also given to the container. The cards that
        // JerseyCard makes carry a drag view of their own, for which no scroll view is set at that
        // point.
        var drag = strip.Attach(new UIMultiDragScrollView { horizontalScrollView = view });
        return card.Attach(
            new TeamJerseyContainer
            {
                scrollSelect = select,
                jerseyArchetype = JerseyCard,
                centerOnObject = centre,
                dragScrollView = drag,
            }
        );
    }

    public static ClubRecords Records()
    {
        // The 160 is the list's top offset of 140 plus its bottom offset of 20, so the list gets
        // exactly one RecordHeight for each record. Three records would give a card of 160 + 330 =
        // 490 and a list of 330.
        var card = PlayersLayout.Section(160 + ClubRecords.NUMBER_OF_RECORDS * RecordHeight, "Records");
        PlayersLayout.Key(
            card.Node,
            Theme.Title("", Theme.Ink).Left(50).Top(40).UpperCase(),
            "general.team_information.records"
        );
        var list = card.Add(new Widget().FillWidth(50).Top(140).Bottom(20).Named("RecordList"));
        // No gap is needed, as each record row draws its own divider along its bottom edge.
        list.Attach(StackedRows(0));
        return card.Attach(new ClubRecords { recordsList = list, recordItemArchetype = Record });
    }

    /// <summary>
    /// Takes the history because its buttons choose which of that component's two lists is on show.
    /// The returned component still lacks its dialog, which ClubPanelCreator sets once the page
    /// exists.
    /// </summary>
    public static SeasonsButtons SeasonStrip(ClubHistory history)
    {
        var strip = new Widget().Sized(Width, 150).Named("SeasonsStrip");
        // Each button stands in a holder whose alpha tween fades it between dimmed and full; this season's games
        // are chosen at first.
        StyledButton Faded(Widget holder, string name, bool chosen)
        {
            // The tween runs from the dimmed alpha to full, so one component serves both
            // directions of the fade.
            var fade = holder.Node.Attach(new TweenAlpha { From = UnchosenAlpha, To = 1 });
            // Applies the starting look at once: a sample of 1 gives full alpha, a sample of 0
            // gives UnchosenAlpha, 0.45.
            fade.Sample(chosen ? 1 : 0);
            // Switched off so that the sampled alpha stands; left enabled, the tween would start
            // fading the button as soon as the strip is shown.
            fade.Enabled = false;
            return holder.Add(Theme.Button("", ButtonStyle.Normal, Width / 2 - 20, 130).Fill().Named(name));
        }
        // Each holder is 20 narrower than half the strip, and the two sit at opposite edges, so 40
        // stays free between them. The chosen flag has to agree with the list that History leaves
        // active, the current season's.
        var current = Faded(strip.Add(new Widget().Sized(Width / 2 - 20, 130).Left().CentreY()), "CurrentSeason", true);
        current.Caption.Node.Attach(new TranslationLabel("general.team_information.current_season"));
        var all = Faded(strip.Add(new Widget().Sized(Width / 2 - 20, 130).Right().CentreY()), "AllSeasons", false);
        all.Caption.Node.Attach(new TranslationLabel("general.team_information.all_seasons"));
        var buttons = strip.Attach(
            new SeasonsButtons
            {
                currentSeasonButton = current,
                allSeasonsButton = all,
                history = history,
            }
        );
        current.Clicks.Add(buttons.CurrentSeasonClicked);
        all.Clicks.Add(buttons.AllSeasonsClicked);
        return buttons;
    }

    /// <summary>The alpha of the season button whose list is not shown.</summary>
    public const float UnchosenAlpha = 0.45f;

    /// <summary>
    /// Builds two lists in the same place, this season's games and all seasons, of which one is
    /// active at a time. Both fill from archetypes, so neither has a row yet when this returns.
    /// </summary>
    public static ClubHistory History()
    {
        // Room for ten game rows and 40 to spare. ClubPanelCreator gives the component a resized
        // callback for recalculating the page's tables.
        var root = new Widget().Sized(Width, 10 * GameRowHeight + 40).Named("ClubHistory");
        var current = root.Add(new Widget().FillWidth().Top().High(10 * GameRowHeight).Named("CurrentSeasonGames"));
        // The rows get a widget of their own inside the container, beside the empty card, so the
        // table stacks rows only and does not place that card among them.
        var games = current.Add(new Widget().FillWidth().Top().High(GameRowHeight).Named("MatchHistory"));
        games.Attach(StackedRows(0));
        var noGames = NoEntries(current.Node, "general.team_information.no_games", MaterialIconKind.HockeyPuck);
        var all = root.Add(new Widget().FillWidth().Top().High(10 * SeasonRowHeight).Named("AllSeasonsList"));
        // Starts hidden to match SeasonStrip, where the current season's button is the one at full
        // alpha.
        all.SetActive(false);
        var seasons = all.Add(new Widget().FillWidth().Top().High(SeasonRowHeight).Named("SeasonHistory"));
        // With cards of 270 this gap of 20 gives the pitch of SeasonRowHeight.
        seasons.Attach(StackedRows(20));
        var noSeasons = NoEntries(all.Node, "general.team_information.no_seasons", MaterialIconKind.CalendarBlank);
        return root.Attach(
            new ClubHistory
            {
                currentSeasonContainer = current.Node,
                matchHistoryList = games,
                matchObjectArchetype = GameRow,
                noGamesLabel = noGames,
                allSeasonsContainer = all.Node,
                seasonHistoryList = seasons,
                seasonObjectArchetype = SeasonRow,
                noSeasonsLabel = noSeasons,
            }
        );
    }

    // A card of the lines view: the lines screen's card at two thirds of its size, five abreast.
    private const float LineCardScale = 0.64f;
    /// <summary>
    /// The height of a line's card without the gap below it; rows are placed at multiples of this
    /// height plus Theme.Gap.
    /// </summary>
    private const int LineRowHeight = 480;

    /// <summary>
    /// Builds five rows of card slots up front, unlike the lists elsewhere, since the number of
    /// lines and slots is fixed. The cards themselves come later, from the playerArchetype.
    /// </summary>
    public static TeamLineupContainer Lines()
    {
        var root = new Widget().Sized(Width, 5 * (LineRowHeight + Theme.Gap)).Named("TeamLines");
        var lines = new List<LineupItem>();
        for (var l = 0; l < 5; l++)
        {
            var row = root.Add(
                Theme
                    .Card(LineRowHeight, BLXColor.DarkBlue)
                    .Sized(Width, LineRowHeight)
                    .With(card => card.Gradient = new(BLXColor.SemiDarkBlue, BLXColor.DarkBlue))
                    .CentreX()
                    .Top(l * (LineRowHeight + Theme.Gap))
                    .Named("TeamLine")
            );
            var title = PlayersLayout.Key(
                row.Node,
                Theme.Heading("", Colour.White).Left(40).Top(24).UpperCase(),
                "team.line"
            );
            // The row's position decides its line, so ShownLines must hold at least five entries
            // and its order is the order on the page.
            var type = TeamLineupContainer.ShownLines[l];
            var count = type == State.Model.Lineups.LineupHandler.LineupType.GOAL ? 2 : 5;
            var slots = new List<Features.Lines.PlayerCardSlot>();
            // Spreads the slots evenly about the middle, a fifth of the width apart. Five slots
            // stand at -2, -1, 0, 1 and 2 fifths; the two of the GOAL line stand at -0.5 and 0.5,
            // so they stay centred rather than starting at the left.
            for (var s = 0; s < count; s++)
            {
                // Scaling shrinks the card about its centre but leaves the widget's own size, so
                // at 0.64 the visible edge sits (1 - 0.64) / 2 = 0.18 of the card's height above
                // the widget's bottom. Lowering the holder by that much puts the visible edge 30
                // above the row's bottom.
                var holder = row.Add(
                    new Widget()
                        .Sized(Cards.CardLayout.Width, Cards.CardLayout.Height)
                        .CentreX((int)((s - (count - 1) / 2f) * (Width / 5)))
                        .Bottom(30 - (int)(Cards.CardLayout.Height * (1 - LineCardScale) / 2))
                        .Named("LineSlot")
                );
                // The scale is on the holder, so the slot and its card can be built at their
                // normal measures inside it.
                holder.Node.LocalScale = new System.Numerics.Vector2(LineCardScale);
                slots.Add(Features.Lines.LinesScreenLayout.Slot(holder.Node, tiny: false));
            }
            lines.Add(row.Attach(new LineupItem { lineLabel = title, currentLineupSlots = slots }));
        }
        return root.Attach(
            new TeamLineupContainer { playerArchetype = Features.Lines.LinesScreenLayout.Card, Lines = lines }
        );
    }

    private const int EditorWidth = 1160;
    private const int EditorHeight = 1580;
    /// <summary>
    /// Three cells make a page of 1080, which fits the editor's width of 1160. The picker's
    /// position, its height and its page marker are all worked out from this value.
    /// </summary>
    private const int EditorEmblemCell = 360;

    /// <summary>
    /// The jersey editor: the preview, the three colour boxes and the emblem button on its main page, and the colour
    /// and emblem pickers' popups over it, both pickers serving this editor.
    /// </summary>
    public static EditJersey JerseyEditor()
    {
        var root = new Widget().Sized(EditorWidth, EditorHeight).Named("EditJersey");
        // The main page has a container of its own because the editor and both pickers are given
        // it separately from the popups that lie over it.
        var main = root.Add(new Widget().Fill().Named("EditJerseyMain"));
        PlayersLayout.Key(
            main.Node,
            Theme.Title("", Theme.Ink).CentreX().Top(60).UpperCase(),
            "general.team_information.jersey"
        );
        // A single preview serves the editor and both pickers, so a picked colour and a picked
        // emblem end up on the same jersey.
        var preview = IdentityLayout.Jersey(main.Node, 460, withName: false);
        preview.Node.Require<Widget>().CentreX().Top(170);
        var boxes = main.Add(new Widget().FillWidth().High(360).Top(640).Named("ColourBoxes"));
        // The fractions 1/6, 1/2 and 5/6 are the centres of three equal thirds, which spaces the
        // three boxes evenly across the row.
        var primary = ColorPickerLayout.ColourBox(
            boxes,
            "PrimaryColorBox",
            "general.team_information.colour_primary",
            1 / 6f,
            Theme.Ink,
            bumps: false
        );
        var secondary = ColorPickerLayout.ColourBox(
            boxes,
            "SecondaryColorBox",
            "general.team_information.colour_secondary",
            0.5f,
            Theme.Ink,
            bumps: false
        );
        var tertiary = ColorPickerLayout.ColourBox(
            boxes,
            "TertiaryColorBox",
            "general.team_information.colour_trim",
            5 / 6f,
            Theme.Ink,
            bumps: false
        );
        var (emblemButton, _) = PlayersLayout.KeyButton(
            main.Node,
            "general.team_information.emblem_shape",
            ButtonStyle.Normal,
            700,
            150
        );
        emblemButton.CentreX().Top(1070).Named("EmblemButton");
        var (cancel, _) = PlayersLayout.KeyButton(main.Node, "general.bidding.cancel", ButtonStyle.Quiet, 500, 150);
        cancel.Left(20).Bottom(40).Named("CancelJersey");
        // The caption starts blank and is passed to the editor as costLabel.
        var cost = main.Add(Theme.Button("", ButtonStyle.Main, 500, 150).Right(20).Bottom(40).Named("BuyJersey"));

        var palettePopup = root.Add(new Widget().Fill().Named("ColorPickerPopup"));
        palettePopup.Add(Theme.Title("", Theme.Ink).Key("onboarding.pick_color").UpperCase().CentreX().Top(60));
        var (grid, outline, filling) = ColorPickerLayout.Palette(palettePopup, 200);

        var emblemPopup = root.Add(new Widget().Fill().Named("EmblemPickerPopup"));
        var emblemTitle = emblemPopup.Add(Theme.Title("", Theme.Ink).UpperCase().CentreX().Top(60));
        var emblemDescription = emblemPopup.Add(
            Theme.Body("", Theme.MutedInk).Aligned(TextAlignment.Center).FillWidth(40).Top(170)
        );
        // The pages begin at 280 and are three cells high, ending at 1360; the marker at 320 +
        // 1080 = 1400 therefore stands 40 below them.
        var marker = emblemPopup.Add(PageMarkerLayout.BuildOnLight().CentreX().Top(320 + 3 * EditorEmblemCell));
        var pages = EmblemPickerLayout.Pages(
            emblemPopup.Add(new Widget().FillWidth().Top(280).High(3 * EditorEmblemCell)),
            marker,
            3 * EditorEmblemCell,
            3 * EditorEmblemCell
        );

        // Created here because both pickers take a reference to it, but left unattached until they
        // are in place.
        var editor = new EditJersey
        {
            mainContainer = main,
            jerseyDisplayer = preview,
            costButton = cost,
            costLabel = cost.Caption,
            cancelButton = cancel,
        };
        // The border parts may be null here if the preview has no emblem, but the EmblemPicker
        // below throws InvalidOperationException in that case, so no editor is returned without
        // one.
        var colours = root.Attach(
            new ColorPicker
            {
                ColorPickerPopup = palettePopup,
                paletteGrid = grid,
                primaryColorBox = primary,
                secondaryColorBox = secondary,
                tertiaryColorBox = tertiary,
                Jersey = preview,
                paletteBoxArchetype = ColorPickerLayout.PaletteBox,
                colorPickerSelectionOutline = outline,
                colorPickerSelectionFilling = filling,
                emblemBorderBack = preview.Emblem?.borderBack,
                emblemBorderMiddle = preview.Emblem?.borderMiddle,
                MainContent = main,
                editJersey = editor,
                onboarding = false,
            }
        );
        // The loop variable is a new one on each turn, so every handler keeps its own box and
        // opens the palette for that colour.
        foreach (var box in new[] { primary, secondary, tertiary })
            box.Attach(new Button()).WhenClicked(() => colours.OpenColorPickerPopup(box.Node));
        // The archetypes are lambdas so that this editor's cell size goes in with them; the picker
        // supplies just the parent. JerseyEmblem is required: a preview without an emblem stops
        // the build here.
        var emblems = root.Attach(
            new EmblemPicker
            {
                EmblemPickerPopup = emblemPopup,
                scrollSelect = pages,
                emblemContainerArchetype = rows =>
                    EmblemPickerLayout.Page(rows, 3 * EditorEmblemCell, EditorEmblemCell),
                emblemArchetype = page => EmblemPickerLayout.Choice(page, EditorEmblemCell, 280),
                Jersey = preview.Node.Require<Widget>(),
                JerseyEmblem =
                    preview.Emblem ?? throw new InvalidOperationException("The jersey preview has no emblem."),
                editJersey = editor,
                mainContainer = main,
                onboarding = false,
                titleLabel = emblemTitle,
                descriptionLabel = emblemDescription,
            }
        );
        // One click drives two components: the editor handles it first, then the picker opens its
        // popup.
        emblemButton.Clicks.Add(() =>
        {
            editor.EmblemButtonClick();
            emblems.OpenEmblemPickerPopup();
        });
        // Hidden from the start, as it fills the same area as the main page and is opened by the
        // emblem button.
        emblemPopup.SetActive(false);
        // The editor starts after the pickers: it holds the club's own colours, also one outside the palette, until
        // the player picks.
        return root.Attach(editor);
    }

    /// <summary>A vertical list: its rows stack from the top down in their order, with the given gap between them.</summary>
    private static Table StackedRows(int gap) =>
        new()
        {
            Columns = 1,
            Spacing = new System.Numerics.Vector2(0, gap),
            Pivot = Pivot.Top,
        };

    /// <summary>
    /// Returns the card's node, not a component, so that ClubHistory can switch the whole message
    /// with its icon. The card hangs in the list's container and therefore disappears along with it
    /// when the other list is chosen.
    /// </summary>
    private static Node NoEntries(Node parent, string key, MaterialIconKind icon)
    {
        var box = parent.Add(Theme.Card(360).Sized(Width, 360).CentreX().Top().Named("Empty"));
        box.Add(Theme.Icon(icon, 140, Theme.MutedInk.WithAlpha(0.5f)).CentreX().Top(50));
        PlayersLayout.Key(box.Node, Theme.Body("", Theme.MutedInk).CentreX().Bottom(60), key);
        return box.Node;
    }

    /// <summary>
    /// Makes one row in the given list with both labels blank; the returned RecordItem is how
    /// ClubRecords reaches them.
    /// </summary>
    private static RecordItem Record(Node parent)
    {
        var row = parent.Add(new Widget().FillWidth().High(RecordHeight).Named("Record"));
        row.Add(Theme.Divider().FillWidth().Bottom());
        var name = PlayersLayout.Key(row.Node, Theme.Body("", Theme.MutedInk).Left().CentreY(), "");
        var value = row.Add(Theme.Heading("", Theme.Ink).Right().CentreY().Named("RecordValue"));
        return row.Attach(new RecordItem { nameLabel = name, valueLabel = value });
    }

    /// <summary>
    /// Reuses the match history's row at this page's width, so a change to that layout shows here
    /// too.
    /// </summary>
    private static MatchHistoryItem GameRow(Node parent)
    {
        return parent.Add(MatchHistoryLayout.Row(Width));
    }

    /// <summary>
    /// Makes the card for one season. Its height leaves out the 20 that the list's spacing adds, so
    /// that card and gap together come to SeasonRowHeight.
    /// </summary>
    private static SeasonHistoryItem SeasonRow(Node parent)
    {
        var row = parent.Add(
            Theme.Card(SeasonRowHeight - 20).Sized(Width, SeasonRowHeight - 20).Named("HistorySeason")
        );
        var season = row.Add(Theme.Heading("", Theme.Ink).Left(40).Top(24));
        var league = row.Add(Theme.Small("", Theme.MutedInk).Left(40).Top(90));
        var position = row.Add(Theme.Title("", BLXColor.Blue).Right(40).Top(24));
        var points = row.Add(Theme.Small("", Theme.MutedInk).Right(40).Top(110));
        // The league's record on the left and the cups' on the right, each under its name.
        PlayersLayout.Key(
            row.Node,
            Theme.Caption("", Theme.MutedInk).Left(40).Bottom(80).UpperCase(),
            "ranking.league"
        );
        PlayersLayout.Key(
            row.Node,
            Theme.Caption("", Theme.MutedInk).Left(640).Bottom(80).UpperCase(),
            "general.cup.cup"
        );
        // Columns are 200 apart starting at 40: cells 0 to 2 stand at 40, 240 and 440 under the
        // league's caption, cells 3 to 5 at 640, 840 and 1040. Cell 3 lines up with the cup
        // caption at 640, so a new spacing means moving that caption as well.
        Label Cell(int i, Colour colour) => row.Add(Theme.Small("", colour).Left(40 + i * 200).Bottom(24));
        return row.Attach(
            new SeasonHistoryItem
            {
                seasonLabel = season,
                leagueLabel = league,
                positionLabel = position,
                pointsLabel = points,
                gamesWonLabel = Cell(0, BLXColor.Green),
                OTGamesWonLabel = Cell(1, Theme.Ink),
                gamesLostLabel = Cell(2, BLXColor.Red),
                challengesWonLabel = Cell(3, BLXColor.Green),
                OTChallengesWonLabel = Cell(4, Theme.Ink),
                challengesLostLabel = Cell(5, BLXColor.Red),
            }
        );
    }

    /// <summary>
    /// Makes one jersey for the row. The card stays 30 under the row's pitch in width and, at 340,
    /// fits within the strip's height of 360.
    /// </summary>
    private static SelectJerseyCard JerseyCard(Node parent)
    {
        var card = parent.Add(Theme.Shape(BLXColor.LightGray, 24).Sized(JerseyCardWidth - 30, 340).Named("JerseyCard"));
        // The button and the drag view are both attached to this shape, so the shape itself has to
        // take touches for a tap or a drag to reach them.
        card.Touchable = true;
        var jersey = IdentityLayout.Jersey(card.Node, 260, withName: false);
        jersey.Node.Require<Widget>().CentreX().Top(20);
        // Only the node is handed on, so the mark can be shown or hidden as a whole.
        var check = card.Add(Theme.RoundIcon(MaterialIconKind.Check, BLXColor.Green, 70).Right(10).Top(10));
        var button = card.Attach(new Button());
        return card.Attach(
            new SelectJerseyCard
            {
                Jersey = jersey,
                Button = button,
                CheckBox = check.Node,
                DragScrollView = card.Attach(new UIMultiDragScrollView()),
            }
        );
    }
}
