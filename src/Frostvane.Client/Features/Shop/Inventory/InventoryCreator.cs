using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Shop.Opening;
using Frostvane.Client.Features.Shop.Screen;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>
/// Builds the inventory panel, the pack panel in which received packs are opened, and the card pickers, from its
/// templates. The popup manager holds one; one that starts in a scene opens the inventory at once.
/// </summary>
public sealed class InventoryCreator : Component
{
    public const int SummaryTop = 284;

    // The gap above the pack-opening widget on the reveal page.
    private const int RevealTop = 25;

    /// <summary>The keys of the inventory's tabs, in their order on its strip.</summary>
    internal static readonly string[] Tabs =
    [
        "shop.packs",
        "inventory.menu.all_cards",
        "general.player_information.energy",
        "general.player_information.morale",
        "inventory.menu.medical",
        "inventory.menu.building",
        "inventory.menu.drills",
        "inventory.menu.special_skills",
    ];

    private static readonly string[] Badges =
    [
        NotificationManager.INVENTORY_SHOPITEMS,
        // The all tab has no node of its own in the badge tree, so its dot never lights.
        "INVENTORY_ALL",
        NotificationManager.INVENTORY_ENERGY,
        NotificationManager.INVENTORY_MORALE,
        NotificationManager.INVENTORY_MEDICAL,
        NotificationManager.INVENTORY_BUILDING,
        NotificationManager.INVENTORY_DRILLS,
        NotificationManager.INVENTORY_SPECIAL_SKILLS,
    ];

    /// <summary>The space counter of the header.</summary>
    public Func<InventorySpace> spaceCountArchetype { get; init; } = InventoryLayouts.SpaceCounter;

    /// <summary>A card scroll, with its empty state.</summary>
    public Func<ScrollSelect> ScrollItemWidget { get; init; } = () => InventoryLayouts.CardScroll(marker: false);

    /// <summary>The scroll of the pack and currency card tiles.</summary>
    public Func<ScrollSelect> ScrollPackWidget { get; init; } =
        () => InventoryLayouts.CardScroll(InventoryLayouts.CardWidth + 260, marker: false);

    /// <summary>The tab strip of the header, and the template of its tabs.</summary>
    public Func<ScrollMenu> ScrollMenuWidget { get; init; } = DialogRows.ScrollMenu;

    public Func<Node> ScrollMenuButtonWidget { get; init; } = () => ScrollMenuLayout.Tab(ModularDialog.MenuToggleGroup);

    /// <summary>The dots under a scroll.</summary>
    public Func<PageMarker> pageMarker { get; init; } = () => PageMarkerLayout.Build();

    /// <summary>The pack-opening widget of the pack panel's reveal page.</summary>
    public Func<PackOpeningOverlay> newPack { get; init; } = PackOpeningLayout.Build;

    /// <summary>The item overview of the all-cards page and of the pack panel's summary.</summary>
    public Func<InventoryOverview> overview { get; init; } = () => OverviewLayout(InventoryLayouts.SmallCard);

    /// <summary>The build-card chooser of an upgrade.</summary>
    public Func<BuildCardSelect> buildCardScrollItemWidget { get; init; } = BuildCardChooser;

    /// <summary>The close button of a pack panel that stands apart from the panel stack.</summary>
    public Func<StyledButton> separatePanelCloseButton { get; init; } = InventoryLayouts.SeparatePanelCloseButton;

    public Func<Widget> baseCard { get; init; } = InventoryLayouts.BaseCard;

    public Func<Widget> packArchetype { get; init; } = InventoryLayouts.PackTile;

    public Func<Widget> currencyCardArchetype { get; init; } = InventoryLayouts.CurrencyTile;

    /// <summary>The faint stripes behind the panel, and under the header's colour.</summary>
    public Picture? backgroundTexture { get; init; } = ArtLibrary.Shared.Find("pattern_stripes");

    public Colour headerBackgroundColor { get; init; } = Colour.Hex("0E3664");

    protected override void Start()
    {
        if (CreateInventoryPanel(null) is not null)
            PopupManager.Instance?.Open();
    }

    public ModularPanel? CreateInventoryPanel(Func<InventoryShopItem, bool>? targetItemFunction)
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "InventoryPanel";
        var parser = panel.Node.Attach(new InventoryParser());
        var inventory = panel.Node.Attach(new Inventory { parser = parser, panel = panel });
        // The stripes lie over the screens' blue; under the header's tint they lie over the header's own colour.
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        panel.SetBackgroundTexture(backgroundTexture, true, Colour.White);

        var head = panel.HeadDialog;
        head.SetPanelSizeBackgroundTexture(backgroundTexture, headerBackgroundColor);
        head.SetBackgroundColor(headerBackgroundColor);
        head.UseDefaultSpacers(true, false);
        head.SetDefaultSpacerSize(80, 0);
        head.AddText(
            "inventory.inventory_header",
            new LabelSettings
            {
                fontSize = 80,
                colorTint = Colour.White,
                fontStyle = FontStyle.Bold,
                spacingY = 0,
            }
        );
        inventory.spaceCounter = head.AddWidget(spaceCountArchetype);
        inventory.spaceCounter?.Refresh();
        var menu = head.AddScrollMenu(
            [.. Tabs.Select((tab, i) => new ScrollMenuData(tab, Badges[i]))],
            ModularDialog.MenuToggleGroup,
            false,
            Colour.White.WithAlpha(0),
            index => TabSelected(panel, index),
            ScrollMenuWidget
        );
        inventory.menuWidget = menu;
        if (menu is not null)
        {
            menu.scrollMenuButton = ScrollMenuButtonWidget;
            // The tabs draw over the header's card, and the layer that blocks them while the strip is off over both.
            menu.scrollTable?.Node.GetComponentInParent<Panel>()?.Depth = head.m_Container.Depth + 1;
            menu.block?.Box?.Depth = head.m_Container.Depth + 2;
        }
        // The strip marks the page that shows from the start, the packs' unless the cards' is chosen on opening.
        menu?.onMenuPopulated = () =>
        {
            if (panel.CurrentScrollIndex < menu.buttons.Count)
                menu.buttons[panel.CurrentScrollIndex].GetComponent<Toggle>()?.Set(true);
        };

        var packs = Page(panel, 140, 160, ScrollPackWidget);
        var all = panel.AddDialog(false);
        var overview = all.AddWidget(this.overview);
        overview?.PrepareOverview(null, item => inventory.SelectMenuItem(item), false);
        all.AddSpacer(60);
        all.AddButton(new DialogButton("shop.headline", all.GetOrAttach<GoToShop>().Go, 700).SetupBigBlue());
        inventory.overview = overview;
        inventory.overviewDialog = all;
        var energy = Page(panel, 150, 150, ScrollItemWidget);
        var morale = Page(panel, 150, 150, ScrollItemWidget);
        var medic = Page(panel, 150, 150, ScrollItemWidget);
        var building = Page(panel, 150, 150, ScrollItemWidget);
        var drills = Page(panel, 150, 150, ScrollItemWidget);
        var skills = Page(panel, 150, 150, ScrollItemWidget);

        parser.SetupReferences(
            packs,
            drills,
            medic,
            energy,
            morale,
            building,
            skills,
            baseCard,
            packArchetype,
            currencyCardArchetype
        );
        parser.ParseItems(null, targetItemFunction, enableSellButton: true);

        var held = DataCollection.Inventory.Items;
        if (
            !held.Exists(item => item.Type == ItemType.CARD_PACK)
            && !held.Exists(item => item.Type == ItemType.CURRENCY_CARD)
        )
        {
            if (PopupManager.Instance is { } layer)
                layer.OnOpened = () => menu?.SelectMenuItem(1);
        }
        return panel;
    }

    /// <summary>The inventory on the tab of an item's kind, the energy cards for a booster of subtype 0.</summary>
    public static void SelectTab(ItemData item) => Inventory.Instance?.SelectMenuItem(item);

    public ModularDialog? CreateTeamCardPopup(
        List<ItemData> itemList,
        Action<ItemData>? callback,
        bool enableCloseOnSceneOverlayClick
    )
    {
        if (PopupManager.CreatePopup() is not { } popup)
            return null;
        popup.UseDefaultSpacers(true, false);
        popup.SetBackgroundColor(Colour.White.WithAlpha(0));
        popup.SetContainerAnchors(0, 1);
        popup.SceneOverlay?.Colour = Theme.PickerDim;
        popup.EnableCloseOnSceneOverlayClick(enableCloseOnSceneOverlayClick);
        var parser = popup.Node.Attach(new InventoryParser());
        var scroll = popup.AddWidget(ScrollItemWidget, true);
        popup.AddSpacer(100);
        Markers(popup, scroll, bright: true);
        popup.AddSpacer(50);
        if (scroll?.GetComponent<InventoryNoCards>() is { } empty)
            empty.dialog = popup;
        var use = popup.AddButton(
            new DialogButton(
                "inventory.use_card",
                () =>
                {
                    if (scroll?.m_SelectedCard?.GetComponent<InventoryItem>()?.Item is { } chosen)
                        callback?.Invoke(chosen);
                    return false;
                },
                800
            ).SetupBigBlue()
        );
        parser.SetupReferences(null, null, scroll, scroll, scroll, null, null, baseCard, null, null);
        parser.ParseItems(itemList, null, enableSellButton: false);
        // The centring helper tells the card it brings to rest only after a drag: until then the first card is the
        // choice, or the use button of a popup left as it opened would pass no card.
        if (scroll is { m_SelectedCard: null } && scroll.m_Grid.Node.Children is [var first, ..])
        {
            scroll.CardChanged(first);
            scroll.CenterOnTarget(first);
        }
        if (scroll is not null && scroll.m_Grid.Node.Children.Count == 0)
        {
            scroll.Require<Widget>().Touchable = false;
            use?.Node.SetActive(false);
        }
        return popup;
    }

    /// <summary>The panel in which received cards are revealed one by one, then summed up.</summary>
    public ModularPanel? CreatePackPanel(
        List<ItemData> items,
        CardPackContentData data,
        Func<TextureWidget, string, Task>? customApplyDynamicTextureAsync,
        bool simpleDeepLink,
        bool showSummary,
        bool separatePanel
    )
    {
        _ = simpleDeepLink;
        var panel = separatePanel
            ? PopupManager.CreateSeparatePanel(true, false, false)
            : PopupManager.CreatePanel(false, false);
        if (panel is null)
            return null;
        panel.Node.Name = "PackPanel";
        panel.m_EnableBackButton = false;
        panel.m_EnableCloseButton = false;
        panel.HeadDialog.SetBackgroundColor(Colour.White.WithAlpha(0));
        panel.HeadDialog.UseDefaultSpacers(false);
        panel.DisableHeadDialog();
        panel.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);

        var reveal = panel.AddDialog(false);
        reveal.SetPivot(Pivot.Center);
        reveal.UseDefaultSpacers(false, true);
        reveal.AddSpacer(RevealTop);
        var overlay = reveal.AddWidget(newPack, true);
        if (overlay is null)
            return panel;
        // The dark ground of the pack-opening widget reaches down the whole page, to the page's end spacer.
        var page = separatePanel
            ? Stage.Height
            : (int)(PopupManager.Instance?.PanelHeight ?? Stage.Height) - Theme.SheetTopGap;
        overlay.Node.Require<Widget>().Height = Math.Max(
            PackOpeningLayout.Height,
            page - RevealTop - ModularDialog.DefaultSpacer
        );
        var controller = overlay.CardController;
        var definition = data.Definition;
        var sponsorCase =
            definition.CardPackID == ItemType.CardPack.SPONSOR
            && DataCollection.Sponsor.SponsorID == Sponsors.BETTING_SPONSOR;
        overlay.ShowPack(sponsorCase);
        var cards = controller.ParseCardPackItems(items);
        if (overlay.CurrentCardCase?.GetComponent<CardCaseAnimatorHelper>() is { } packCase)
        {
            packCase.PackTypeLabel.Text = ServerNames.Of(definition.PackName);
            packCase.CardCountLabel.Text = cards
                .Sum(card => card.Count)
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The panel does not wait for the picture.
            (
                customApplyDynamicTextureAsync is { } custom && definition.BackgroundSprite is { Length: > 0 } name
                    ? custom(packCase.texture, name)
                    : Tiles.PackPicture.ShowBackgroundAsync(packCase.texture, definition.BackgroundSprite)
            ).Forget();
        }
        controller.PopulateCardStack(cards);
        overlay
            .ParticleSystem.GetOrAttach<RenderQueueModifier>()
            .With(order =>
                (order.m_target, order.m_type) = (
                    panel.BackgroundTextureReference,
                    RenderQueueModifier.RenderType.FRONT
                )
            )
            .CalculateRenderQueue();
        var starter = definition.CardPackID == ItemType.CardPack.SIGN_UP_START_PACK;
        controller.useInfoLabel = starter;
        // Closing the starter pack is the guided tutorial's first task done.
        if (starter && !separatePanel && PopupManager.Instance is { } layer)
            layer.OnClosed = () => Missions.Tutorial.OnboardingTutorialStateManager.Instance?.NextState();

        var summary = panel.AddDialog(false);
        summary.UseDefaultSpacers(false, true);
        if (separatePanel && summary.AddWidget(separatePanelCloseButton, true) is { } close)
        {
            close.SetClick(() => panel.CloseAnimated());
            summary.AddSpacer(SummaryTop - (int)close.Require<Widget>().Height);
        }
        else
        {
            summary.AddSpacer(SummaryTop);
        }
        // Named before it becomes a row: the dialog orders its rows by the names that it gives them.
        var overview = summary.AddWidget(() => this.overview().With(made => made.Node.Name = "PackSummary"));
        overview?.PrepareOverview(items, null, true);
        controller.InventoryOverview = overview;
        if (overview is not null)
        {
            var rows = overview.SetupGrid();
            var height = (int)(rows * overview.grid.CellHeight);
            overview.Require<Widget>().Height = height;
            // A short summary is held down towards the panel's middle.
            if (height + SummaryTop < page - 695)
                summary.AddSpacer(page - height - 979);
        }
        summary.AddSpacer(235);
        if (starter)
            summary.AddButton(new DialogButton("onboarding.ok", () => PopupManager.Instance?.Close()).SetupBigWhite());

        controller.onFinishedOpen = () =>
        {
            if (showSummary)
            {
                if (overlay.CurrentCardCase is { IsDestroyed: false } left)
                    left.Destroy();
                panel.NextDialog();
                panel.m_EnableCloseButton = true;
                PopupManager.Instance?.UpdateButtons(panel);
                overview?.PopulateOverviewAnimated(panel, 0.1f);
            }
            else if (separatePanel)
            {
                panel.CloseAnimated();
            }
            else
            {
                PopupManager.Instance?.Close();
            }
        };
        return panel;
    }

    /// <summary>The chooser of the build card that pays for an upgrade; it closes once a card is handed on.</summary>
    public ModularDialog? CreateBuildingCardPopup(FacilityBase facilityBase, Action<ItemData> itemSelectedCallback)
    {
        if (PopupManager.CreatePopup() is not { } popup)
            return null;
        popup.UseDefaultSpacers(false);
        popup.SetBackgroundColor(Colour.White.WithAlpha(0));
        popup.SetContainerAnchors(0, 1);
        popup.SceneOverlay?.Colour = Theme.PickerDim;
        popup.EnableCloseOnSceneOverlayClick(true);
        popup.AddSpacer(50);
        var chooser = popup.AddWidget(buildCardScrollItemWidget);
        if (chooser is not null)
        {
            chooser.Upgradable = facilityBase;
            chooser.upgradeFunc = item =>
            {
                itemSelectedCallback(item);
                popup.CloseDialog();
            };
        }
        return popup;
    }

    /// <summary>The build cards in a row, the cost and time of the upgrade with the chosen one, and the upgrade button.</summary>
    public static BuildCardSelect BuildCardChooser()
    {
        var root = new Widget().Sized(Stage.Width, InventoryLayouts.ScrollHeight + 520).Named("BuildCardChooser");
        // The chooser's cost and time stand where the upgrade page keeps its own: a card of their own keeps the page's
        // figures, faint under the dim, from showing between them.
        root.Add(Theme.Shape(Colour.Hex("1A2740")).Sized(860, 420).CentreX().Bottom().Named("UpgradeCostCard"));
        var cost = root.Add(Theme.Title("", Colour.White).CentreX().Bottom(300).High(90).Named("UpgradeCost"));
        var counter = cost.Attach(new UI.Widgets.Progress.AnimatedTextModifier { prependingString = "(/BIGDOLLAR)" });
        var time = root.Add(Theme.Heading("", Colour.White).CentreX().Bottom(232).High(60).Named("UpgradeTime"));
        var highlight = time.Attach(
            new Engine.Animation.TweenColour
            {
                From = Colour.White,
                To = BLXColor.Green,
                Duration = 0.2f,
            }
        );
        var upgrade = root.Add(
            Theme.Button("", ButtonStyle.Main, 700, 150).CentreX().Bottom(62).Named("UpgradeWithCard")
        );
        upgrade.Caption.Attach(new UI.Localisation.TranslationLabel("inventory.upgrade"));
        var chooser = (BuildCardSelect)
            InventoryLayouts.CardScroll(
                makeSelect: (view, grid, marker) =>
                    new BuildCardSelect
                    {
                        m_ScrollView = view,
                        m_Grid = grid,
                        m_PageMarker = marker,
                        m_BuildCardArchetype = InventoryLayouts.BaseCard,
                        upgradeCostLabelScroll = counter,
                        upgradeTimeLabel = time,
                        upgradeTimeHighlight = highlight,
                    }
            );
        root.Add(chooser.Require<Widget>().Top());
        upgrade.SetClick(chooser.UpgradeButtonPressed);
        return chooser;
    }

    /// <summary>A grid of small cards that sums items up by kind.</summary>
    public static InventoryOverview OverviewLayout(Func<Widget> card)
    {
        var root = new Widget().Sized(Stage.Width - 2 * Theme.Margin, 500).Named("Overview");
        var grid = root.Attach(
            new Grid
            {
                CellWidth = InventoryLayouts.SmallWidth + 40,
                CellHeight = InventoryLayouts.SmallHeight + 40,
                MaxPerLine = 2,
                Pivot = Pivot.Top,
                FitWidget = true,
            }
        );
        return root.Attach(new InventoryOverview { BaseCard = card, grid = grid });
    }

    private ScrollSelect? Page(ModularPanel panel, int above, int below, Func<ScrollSelect> scroll)
    {
        var page = panel.AddDialog(false);
        page.AddSpacer(above);
        var made = page.AddWidget(scroll, true);
        page.AddSpacer(below);
        Markers(page, made);
        return made;
    }

    /// <summary>A page marker as the scroll's dots, in a row of its own under it.</summary>
    private PageMarker? Markers(ModularDialog page, ScrollSelect? scroll, bool bright = false)
    {
        var marker = page.AddWidget(pageMarker);
        if (marker is null)
            return null;
        marker.brightColors = bright;
        scroll?.m_PageMarker = marker;
        return marker;
    }

    private static void TabSelected(ModularPanel panel, int index)
    {
        panel.SetCurrentDialog(index);
        foreach (var centring in panel.Node.GetComponentsInChildren<UI.Widgets.Lists.ScrollViewCenterOnObject>(true))
            centring.Delay(0.5f);
        if (index >= 2 && index < Badges.Length)
            NotificationManager.Instance?.FinishNotify(Badges[index]);
    }
}
