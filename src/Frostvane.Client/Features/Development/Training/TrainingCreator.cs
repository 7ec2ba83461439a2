/*
 * Assembles the training screen from one main panel, with a facility header and three tabbed
 * pages, plus four side panels created in the same pass. CreateTrainingPanel attaches a
 * TrainingManager to the main panel, and the private builders make the widgets and store the ones
 * needed later in that manager or in the IndividualTrainingHandler. Widgets whose size depends on
 * their content get callbacks that set a new height and then recalculate the tables of their page.
 * The manager is initialised only after the builders have filled its references, so a new builder
 * belongs before that call.
 */
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Development.Training.Cards;
using Frostvane.Client.Features.Development.Training.Individual;
using Frostvane.Client.Features.Development.Training.Players;
using Frostvane.Client.Features.Development.Training.Results;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Features.Shop.Screen;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>Builds the training screen each time it is opened: the two rows of slots and the log, and the side
/// panels for drill cards, players, individual drills and results.</summary>
public sealed class TrainingCreator
{
    /// <summary>
    /// Hex text that SidePanel converts for the inventory, player list and individual drill panels.
    /// The results panel is built without SidePanel and takes ResultBackground instead.
    /// </summary>
    public const string BACKGROUND_COLOR = "E4ECEE";
    public const string ResultBackground = "185DAD";
    public const int TabGroup = 151;

    /// <summary>The picture behind the main panel's pages.</summary>
    public static Picture scrollBackground { get; set; } = TrainingLayouts.ScrollBackground;

    /// <summary>The tint of the header's background picture behind the head; the panels' top blue by default.</summary>
    public static ColorReference headerColor { get; set; } = new(BLXColor.TopGradientBlue);
    /// <summary>
    /// The two keys and the picture chooser are read when CreateHeader adds the info button, so a
    /// changed value shows on the next screen built, not on one already open.
    /// </summary>
    public static string infoTitleKey { get; set; } = "general.info.training.title";
    public static string infoTextKey { get; set; } = "general.info.training.text";
    public static Func<QVImageLoader, string> infoPicture { get; set; } = loader => loader.QVTraining;

    /// <summary>The training screen; the screen keeps a reference to the builder that made it.</summary>
    public ModularPanel? CreateTrainingPanel(bool tutorialMode)
    {
        // Without a main panel nothing else is built, and the caller gets null. The side panels
        // are treated differently: when one of them can't be created, its manager property is null
        // and the screen is still returned.
        if (PopupManager.CreatePanel(true, !tutorialMode) is not { } panel)
            return null;
        panel.Node.Name = "TrainingPanel";
        panel.BackButtonColor = Colour.White;
        panel.SetBackgroundTexture(scrollBackground, false, Colour.White);
        // Attached before the pages exist because every builder below writes its widgets into this
        // manager.
        var manager = panel.Node.Attach(
            new TrainingManager { tutorialMode = tutorialMode, TrainingCreatorReference = this }
        );
        var individual = panel.Node.Attach(new IndividualTrainingHandler());
        manager.IndividualTrainingHandler = individual;

        // The start footer belongs to the trainings' page: the log and the drills show under nothing.
        Panel? footer = null;
        // The header is built first, yet its tab callback needs the footer that CreateTrainingPage
        // returns later. The lambda captures the variable, not its value, so it sees the holder
        // once that is assigned; until then the null check skips it.
        CreateHeader(
            panel,
            manager,
            tutorialMode,
            index =>
            {
                // The page is switched first, since the next line reads the panel's scroll index
                // to decide whether the footer shows. Index 0 is the trainings page, the first
                // dialog added.
                panel.SetCurrentDialog(index);
                footer?.Node.SetActive(panel.CurrentScrollIndex == 0);
            }
        );
        // These three calls add the dialogs in the same order as the tabs in CreateHeader: 0
        // trainings, 1 log, 2 drills. The tab index is passed straight to SetCurrentDialog, so
        // reordering one list without the other opens the wrong page.
        footer = CreateTrainingPage(panel, manager);
        CreateTrainingLog(panel, manager);
        CreateDrillPage(panel, manager);
        manager.InventoryPanel = CreateTrainingInventory(manager, tutorialMode);
        manager.PlayerListPanel = CreateTrainingPlayerList(manager);
        manager.IndividualTrainingInventoryPanel = CreateIndividualTrainingInventory(manager, individual);
        manager.TrainingAnimationPanel = CreateTrainingAnimation(manager, tutorialMode);
        // Comes after the four side panels have been created, so that the main panel is the
        // current one when building ends.
        PopupManager.SetCurrentPanel(panel);

        // Runs once the rows, start button, log templates, drill strip, side panels and upgrader
        // have been handed over. Moving it up would initialise the manager with some of them still
        // unset.
        manager.Initialize();
        // The rows are fitted after Initialize, so the fit works on what the manager has put in
        // them by then.
        if (manager.basicTraining is { } basic)
            TrainingLayouts.FitRow(basic);
        if (manager.extraTraining is { } extra)
            TrainingLayouts.FitRow(extra);
        panel.UpdateTablesNextUpdate(false);
        return panel;
    }

    /// <summary>
    /// Fills the head with the facility header and the tabs, and stores the upgrader in the
    /// manager. The showPage callback receives the index of the chosen tab.
    /// </summary>
    private static void CreateHeader(
        ModularPanel panel,
        TrainingManager manager,
        bool tutorialMode,
        Action<int> showPage
    )
    {
        var head = panel.HeadDialog;
        head.UseDefaultSpacers(false, false);
        var header = FacilityLayouts.Header();
        head.SetBackgroundTexture(header.backgroundTexture, false, headerColor);
        head.AddExistingWidget(header.Node);
        // The upgrader holds the same header that is configured below. The header's facility panel
        // is created for the training building before Setup runs for that building type.
        var upgrader = panel.Node.Attach(new FacilityUpgrader { header = header });
        header.CreateFacilityPanel(BuildingType.TRAINING_FACILITIES);
        header.SetFacilityTitle("club.training_facilities.headline");
        FacilityLayouts.UseSmallTitle(header);
        upgrader.Setup(BuildingType.TRAINING_FACILITIES);
        manager.upgrader = upgrader;
        // The button is removed after Setup, so the header is complete before the tutorial version
        // is cut down.
        if (tutorialMode)
            FacilityLayouts.WithoutUpgradeButton(header);

        FacilityInfoButton.Add(header, infoTitleKey, infoTextKey, infoPicture);

        // Tabs across the whole width, as the other facility pages have them: the trainings, the log, and the drill
        // cards that the club holds.
        var tabs = head.AddScrollMenu(
            [
                new ScrollMenuData("club.training_facilities.tab.training"),
                new ScrollMenuData("club.training_facilities.tab.log"),
                new ScrollMenuData("club.training_facilities.tab.drills"),
            ],
            TabGroup,
            true,
            BLXColor.DarkestBlue.WithAlpha(0.6f),
            showPage
        );
        // AddScrollMenu can return null, in which case the screen goes without tab marking.
        if (tabs is not null)
        {
            tabs.Node.Name = "TrainingTabs";
            // The mark is set whenever the menu reports that it is populated, and the index is
            // read at that moment, so it follows the page then showing and not the one at build
            // time.
            tabs.onMenuPopulated += () => tabs.MarkMenuItem(panel.CurrentScrollIndex);
        }
    }

    // The footer's holder, which the main panel shows while this page is the current one.
    private static Panel CreateTrainingPage(ModularPanel panel, TrainingManager manager)
    {
        // The first dialog, page 0: the basic row, a separator and the extra row, with both rows
        // stored in the manager, where CreateTrainingPanel picks them up for fitting.
        var page = panel.AddDialog(false);
        var basic = TrainingLayouts.Row("BasicTraining");
        page.AddExistingWidget(basic.Node);
        page.AddSpacer(50);
        page.AddExistingWidget(TrainingLayouts.RowSeparator().Node);
        var extra = TrainingLayouts.Row("ExtraTraining");
        page.AddExistingWidget(extra.Node);
        page.AddSpacer(120);
        manager.basicTraining = basic;
        manager.extraTraining = extra;

        // The footer stands over the page; the page ends with room for it so that the last row scrolls clear.
        var holder = panel.Node.Add(
            new Panel().FillWidth().Bottom().High(TrainingLayouts.FooterHeight).Named("FooterPanel")
        );
        // Puts the footer 10 above the deepest panel found in the page. With inner depths of 3 and
        // 7 it gets 17; with no panels DefaultIfEmpty supplies 0 and it gets 10. The rows must
        // already be in the page, or their panels would not be counted.
        holder.Depth =
            page.GetComponentsInChildren<Panel>(true).Select(inner => inner.Depth).DefaultIfEmpty().Max() + 10;
        var footer = TrainingLayouts.Footer();
        holder.Add(footer.Node.Require<Widget>().Fill());
        manager.startButton = footer;
        page.AddSpacer(TrainingLayouts.FooterHeight);
        return holder;
    }

    /// <summary>
    /// Builds page 1. The list widget only reserves space; the manager fills it from the templates
    /// and reports the height it needs.
    /// </summary>
    private static void CreateTrainingLog(ModularPanel panel, TrainingManager manager)
    {
        var page = panel.AddDialog(false);
        page.AddSpacer(40);
        var list = TrainingLayouts.LogList();
        page.AddExistingWidget(list.Node);
        page.AddSpacer(80);
        // The three templates are methods, not finished widgets, so each call yields a new line,
        // empty day or divider.
        manager.logItemTemplate = TrainingLayouts.LogLine;
        manager.emptyDayTemplate = TrainingLayouts.EmptyDay;
        manager.dividerTemplate = TrainingLayouts.Divider;
        // The list is never lower than 200: a rebuilt height of 120 gives 200, while 950 stays
        // 950. The page is recalculated afterwards because the spacer below the list has to move
        // with it.
        manager.onLogRebuilt = height =>
        {
            list.Height = Math.Max(200, height);
            page.RecalculateTables();
        };
        // Called last because the templates and the rebuild callback have to be in place before
        // the log is initialised with its list node.
        manager.InitializeTrainingLog(list.Node);
    }

    // The third page: every drill card of the club in a strip to swipe through, one card chosen at a time.
    private static void CreateDrillPage(ModularPanel panel, TrainingManager manager)
    {
        var page = panel.AddDialog(false);
        page.AddSpacer(60);
        // The outer widget goes into the page for layout, while the manager gets the strip, the
        // part it works with.
        var (drills, strip) = TrainingLayouts.DrillStrip();
        page.AddExistingWidget(drills.Node);
        page.AddSpacer(80);
        manager.drillStrip = strip;
    }

    /// <summary>
    /// Shared start for the three plain side panels: the back and close flags go to PopupManager,
    /// and the head loses its default spacers so that each builder sets its own spacing. Null means
    /// that no panel could be made, and callers pass it on.
    /// </summary>
    private static ModularPanel? SidePanel(bool back, bool close, Colour backButton)
    {
        if (PopupManager.CreatePanel(back, close) is not { } side)
            return null;
        side.BackButtonColor = backButton;
        side.SetBackgroundColor(BLXColor.HexToColor(BACKGROUND_COLOR));
        side.HeadDialog.UseDefaultSpacers(false, false);
        return side;
    }

    private static Label? Title(ModularDialog dialog, string key) =>
        dialog.AddText(
            key,
            new LabelSettings
            {
                fontSize = 90,
                fontStyle = FontStyle.Bold,
                colorTint = Theme.Ink,
                maxLinesCount = 1,
                alignment = TextAlignment.Center,
            }
        );

    /// <summary>
    /// Builds the team drill inventory from a basic category and a single-use category, both stored
    /// in the manager's trainingInventory. In tutorial mode the back and close flags are off and
    /// the shop link is left out, so the panel offers neither way out.
    /// </summary>
    private static ModularPanel? CreateTrainingInventory(TrainingManager manager, bool tutorialMode)
    {
        if (SidePanel(!tutorialMode, !tutorialMode, Colour.Black) is not { } side)
            return null;
        side.Node.Name = "TrainingInventoryPanel";
        var page = side.AddDialog(false);
        page.AddSpacer(220);
        Title(page, "club.training_facilities.training_type.team_training");
        page.AddSpacer(60);
        var basic = BasicCategory();
        page.AddExistingWidget(basic.Node);
        page.AddSpacer(50);
        var single = Category("club.training_facilities.single_use_drills", "SingleUseDrills");
        page.AddExistingWidget(single.Node);
        manager.trainingInventory.basicCards = basic;
        manager.trainingInventory.singleUseCards = single;
        if (!tutorialMode)
        {
            page.AddSpacer(50);
            page.AddExistingWidget(ShopLink(side).Node);
            page.AddSpacer(50);
        }
        return side;
    }

    /// <summary>
    /// Unlike Category, this card has a fixed height of 640, and its tile area is the size of one
    /// small card. The hint and the countdown start at 420, to the right of that area.
    /// </summary>
    private static TrainingInventoryGeneralCardCategory BasicCategory()
    {
        var root = Theme.Card(640).Named("BasicDrills");
        var title = root.Add(
            Theme
                .Text("", 44, FontFace.Black, Theme.Ink)
                .UpperCase()
                .Aligned(TextAlignment.Left)
                .Left(40)
                .Right(40)
                .Top(30)
                .High(60)
        );
        title.Attach(new TranslationLabel("club.training_facilities.basic_drill"));
        var hint = root.Add(
            Theme
                .Text("", 34, FontFace.Regular, Theme.MutedInk)
                .Aligned(TextAlignment.Left)
                .Left(420)
                .Right(40)
                .Top(130)
                .High(200)
                .Named("BasicDrillHint")
        );
        hint.MaxLines = 4;
        hint.Attach(new TranslationLabel("club.training_facilities.basic_drill_hint"));
        var tiles = root.Add(
            new Widget()
                .Sized(InventoryLayouts.SmallWidth, InventoryLayouts.SmallHeight)
                .Left(40)
                .Top(120)
                .Named("BasicTiles")
        );
        var grid = tiles.Attach(
            new Grid
            {
                Direction = GridDirection.Horizontal,
                CellWidth = InventoryLayouts.SmallWidth + 20,
                CellHeight = InventoryLayouts.SmallHeight,
                Pivot = Pivot.Left,
            }
        );
        // The caption and the time share one holder, so a single switch shows or hides both. It
        // starts hidden; the countdown component sits on the same node and writes to the time
        // label.
        var timer = root.Add(new Widget().Left(420).Right(40).Top(380).High(120).Named("BasicCountdown"));
        var caption = timer.Add(
            Theme.Text("", 34, FontFace.Bold, Theme.MutedInk).Aligned(TextAlignment.Left).FillWidth().Top().High(50)
        );
        caption.Attach(new TranslationLabel("club.training_facilities.basic_drill_again_in"));
        var time = timer.Add(
            Theme.Text("", 50, FontFace.Black, BLXColor.Blue).Aligned(TextAlignment.Left).FillWidth().Bottom().High(64)
        );
        var countdown = timer.Attach(new TimeCountdownComponent { timeLabel = time });
        timer.Node.SetActive(false);
        return root.Attach(
            new TrainingInventoryGeneralCardCategory
            {
                parent = tiles.Node,
                grid = grid,
                cardArchetype = InventoryLayouts.SmallCard,
                countdown = countdown,
            }
        );
    }

    /// <summary>
    /// Builds a titled block whose height follows its cards. The single-use drills and the fitting
    /// drills both use it, with their own title key and node name.
    /// </summary>
    private static TrainingInventoryCategory Category(string titleKey, string name)
    {
        var root = new Widget().Sized(Stage.Width, 200).Named(name);
        var title = root.Add(
            Theme
                .Text("", 44, FontFace.Black, Theme.Ink)
                .UpperCase()
                .Aligned(TextAlignment.Left)
                .FillWidth(Theme.Margin + 40)
                .Top(0)
                .High(60)
        );
        title.Attach(new TranslationLabel(titleKey));
        // The width matches three grid cells of SmallWidth + 40, the same cell width and line
        // limit as set on the grid below. Change these together, or the columns no longer fill the
        // centred area.
        var tiles = root.Add(
            new Widget().Sized(3 * (InventoryLayouts.SmallWidth + 40), 100).CentreX().Top(90).Named("Tiles")
        );
        var grid = tiles.Attach(
            new Grid
            {
                Direction = GridDirection.Horizontal,
                MaxPerLine = 3,
                CellWidth = InventoryLayouts.SmallWidth + 40,
                CellHeight = InventoryLayouts.SmallHeight + 40,
                Pivot = Pivot.TopLeft,
                FitWidget = true,
            }
        );
        // The 90 is the top offset of the tiles, which leaves room for the title. Content 600 high
        // makes the block 690, and an empty grid makes it 190 because at least 100 is kept for the
        // tiles.
        grid.Repositioned += () => root.Height = 90 + Math.Max(100, (int)grid.ContentSize.Y);
        return root.Attach(
            new TrainingInventoryCategory
            {
                parent = tiles.Node,
                grid = grid,
                cardArchetype = InventoryLayouts.SmallCard,
            }
        );
    }

    /// <summary>
    /// The button is 700 wide, so it is wrapped in a holder of full stage width, which keeps it
    /// centred when the page stacks its widgets. The click handler is the GoToShop component on the
    /// button itself.
    /// </summary>
    private static Widget ShopLink(ModularPanel side)
    {
        var link = Theme.Button("", ButtonStyle.Normal, 700, 140).Named("DrillShopLink");
        link.Caption.Attach(new TranslationLabel("club.training_facilities.more_drills_in_shop"));
        link.WhenClicked(link.GetOrAttach<GoToShop>().Go);
        var holder = new Widget().Sized(Stage.Width, 140);
        holder.Add(link).CentreX().CentreY();
        return holder;
    }

    /// <summary>
    /// Builds the player picker, with the title and column header in the head and the rows in the
    /// page below. The TrainingPlayerList on the panel's node creates rows through PlayerRow and is
    /// stored in the manager.
    /// </summary>
    private static ModularPanel? CreateTrainingPlayerList(TrainingManager manager)
    {
        if (SidePanel(true, true, Colour.Black) is not { } side)
            return null;
        side.Node.Name = "TrainingPlayerListPanel";
        var head = side.HeadDialog;
        head.SetBackgroundColor(Colour.White.WithAlpha(0));
        head.AddSpacer(220);
        Title(head, "onboarding.pick_player");
        head.AddSpacer(50);
        var header = TrainingLayouts.PlayerHeader();
        head.AddExistingWidget(header.Node);
        var page = side.AddDialog(false);
        page.AddSpacer(20);
        // Two widgets come back: the content, whose height is set here, and the rows holder inside
        // the list component, which receives the player rows.
        var content = TrainingLayouts.PlayerListContent(out var rows);
        page.AddExistingWidget(content.Node);
        page.AddSpacer(80);
        var list = side.Node.Attach(
            new TrainingPlayerList { listContent = rows, playerListItemArchetype = TrainingLayouts.PlayerRow }
        );
        list.playerListHeader = header;
        // After a refresh the height is worked out from the number of players, and the page is
        // then recalculated to fit it.
        list.onRefreshed = count =>
        {
            content.Height = TrainingLayouts.PlayerListHeight(count);
            page.RecalculateTables();
        };
        manager.playerList = list;
        return side;
    }

    /// <summary>
    /// Builds the panel for one player's drills: coach tip, skills, fitting cards and a shop
    /// button. The first three go to the handler, not to the manager, since the handler fills them
    /// for the chosen player.
    /// </summary>
    private static ModularPanel? CreateIndividualTrainingInventory(
        TrainingManager manager,
        IndividualTrainingHandler handler
    )
    {
        if (SidePanel(true, true, Colour.Black) is not { } side)
            return null;
        side.Node.Name = "IndividualTrainingPanel";
        // Back leads to the player list instead of the default target. The property is read when
        // the button is pressed, and if that panel could not be created, nothing happens.
        side.BackFunction = () =>
        {
            if (manager.PlayerListPanel is { } players)
                PopupManager.SetCurrentPanel(players);
        };
        var page = side.AddDialog(false);
        page.AddSpacer(155);
        var tip = TrainingLayouts.CoachTipCard();
        page.AddExistingWidget(tip.Node);
        page.AddSpacer(50);
        var skills = TrainingLayouts.SkillList();
        skills.onResized = () => page.RecalculateTables();
        page.AddExistingWidget(skills.Node);
        page.AddSpacer(20);
        var cards = Category("club.training_facilities.fitting_drills", "FittingDrills");
        page.AddExistingWidget(cards.Node);
        // Category has already subscribed its own handler to this event, and handlers run in order
        // of subscription. The block therefore has its new height before the page is recalculated.
        cards.grid?.Repositioned += () => page.RecalculateTables();
        page.AddSpacer(60);
        page.AddButton(new DialogButton("shop.headline", page.GetOrAttach<GoToShop>().Go, 700).SetupBigBlue());
        page.AddSpacer(60);
        handler.CoachTip = tip;
        handler.PlayerSkillsList = skills;
        handler.TrainingInventoryCategory = cards;
        return side;
    }

    /// <summary>
    /// Builds the results panel, which keeps its back button in tutorial mode but loses the close
    /// flag, like the main panel. The TrainingAnimator gets both columns, the two card templates,
    /// the single-card root and the top widget.
    /// </summary>
    private static ModularPanel? CreateTrainingAnimation(TrainingManager manager, bool tutorialMode)
    {
        if (PopupManager.CreatePanel(true, !tutorialMode) is not { } side)
            return null;
        side.Node.Name = "TrainingResultPanel";
        side.BackButtonColor = Colour.White;
        side.SetBackgroundPattern(ModularPanel.PatternType.NORMAL, BLXColor.HexToColor(ResultBackground));
        side.HeadDialog.UseDefaultSpacers(false, false);
        side.HeadDialog.SetBackgroundColor(Colour.White.WithAlpha(0));
        var top = TrainingLayouts.TopWidget();
        side.HeadDialog.AddExistingWidget(top.Node);
        var page = side.AddDialog(false);
        // The root of a single result card: in the content, over everything else, at the content's centre.
        var root = page.m_Container.Node.Add(new Panel().Sized(10, 10).Centre().Named("SingleResultRoot"));
        root.Depth = 9000;
        var columns = TrainingLayouts.ResultColumns(out var left, out var right);
        page.AddExistingWidget(columns.Node);
        page.AddSpacer(100);
        var animator = columns.Node.Attach(
            new TrainingAnimator
            {
                leftTable = left,
                rightTable = right,
                trainingResultCardArchetype = TrainingLayouts.ResultCard,
                trainingNoResultCardArchetype = TrainingLayouts.NoResultCard,
            }
        );
        animator.singleCardRoot = root.Node;
        animator.trainingTopWidget = top;
        // Takes the height of the taller column, with a minimum of 100: columns of 480 and 720
        // give 720, and two empty ones give 100. The page is then laid out again with that height.
        void Fit()
        {
            columns.Height = (int)Math.Max(100, Math.Max(left.ContentSize.Y, right.ContentSize.Y));
            page.RecalculateTables();
        }
        // Either column can grow on its own, so both trigger the fit, which compares the two each
        // time.
        left.Repositioned += Fit;
        right.Repositioned += Fit;
        manager.trainingAnimation = animator;
        return side;
    }
}
