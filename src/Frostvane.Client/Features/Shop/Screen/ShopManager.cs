using Frostvane.Client.Features.Home;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Client.UI.Widgets.Grids;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Shopping;

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>
/// The shop screen: builds its sections top to bottom (special offers, daily deals, card packs, cash), keeps the top
/// menu's highlights, staggers the pack pictures' idle motions, and points the tutorial at the starter pack.
/// </summary>
public sealed partial class ShopManager : Component
{
    private const int MaxEnables = 1_000_000;

    public required ScrollView contentScrollView { get; init; }
    public required Widget ShopTopAnchor { get; init; }
    public required Widget specialOfferBottomAnchor { get; init; }
    public required Widget dailyDealsContainerAnchor { get; init; }
    public AnimationScale? circleAnimation { get; init; }
    public required DailyDealsSponsorPack sponsorPackHandler { get; init; }
    public required Func<Widget> CardPackOfferArchetype { get; init; }
    public required Func<Widget> CardPackArchetype { get; init; }
    public required ShopSlideListComponent SpecialOfferList { get; init; }
    public Widget? CardPackLabel { get; init; }
    public GridHelper? CardPackGrid { get; init; }
    public Widget? CashLabel { get; init; }
    public GridHelper? CashGrid { get; init; }
    public required Widget DailyDealsLabel { get; init; }
    public required GridHelper DailyDealsGrid { get; init; }
    public required Label dailyDealsTimer { get; init; }
    public required Func<Widget> GridClosedOverlay { get; init; }
    public required ScrollMenuShop m_TopArchetype { get; init; }
    public required Sprite offerPackTopArchetype { get; init; }
    public required Sprite cardsTopArchetype { get; init; }

    /// <summary>The header container of the cash offers, which hangs below the card packs' grid.</summary>
    public required Widget CashHeaderContainer { get; init; }

    /// <summary>How far the special offers push the daily deals down while there are any.</summary>
    public const int SpecialOffersHeight = 1242;

    public int specialOffersCounter { get; private set; }
    public bool hasSpecialBackground { get; private set; }
    public List<CardPack> animatedPacks { get; } = [];
    public CardPack? startPack { get; set; }
    public string reasonString { get; set; } = "shop.closed";
    public DailyDeals? dailyDeals { get; private set; }
    public DailyDealsCard? latestBoughtDailyDeal { get; private set; }
    public int enableTracker { get; private set; }

    /// <summary>The section that the next opening scrolls to.</summary>
    private static ShopSection? s_pendingSection;

    public static ShopManager? Instance => StageSingleton.Find<ShopManager>();

    /// <summary>Opens the shop tab, at a section when one is named.</summary>
    public static void Open(ShopSection? section = null)
    {
        s_pendingSection = section;
        NotificationManager.Instance?.GoToShop();
        if (Instance is { IsActiveAndEnabled: true } shop)
            shop.ScrollToPendingSection();
    }

    public static bool IsInternalShopEnabled() => DataCollection.Shop.InternalEnabled == 1;

    public void UpdateShop()
    {
        contentScrollView.ResetPosition();
        animatedPacks.Clear();
        PopulateSpecialCardPackGrid();
        UpdateTopBarSpecialOffersButton(specialOffersCounter);
        UpdateTopBarCardsOffersButton(DailyDealsCard.CanGetSponsor());
        PopulateDailyDealsGrid();
        if (specialOffersCounter >= 1)
        {
            circleAnimation?.Node.SetActive(!hasSpecialBackground);
            specialOfferBottomAnchor.BottomAnchor.Set(0, -SpecialOffersHeight);
        }
        else
        {
            circleAnimation?.Node.SetActive(false);
            specialOfferBottomAnchor.BottomAnchor.Set(0, 0);
        }
        specialOfferBottomAnchor.TopAnchor.Set(0, 0);
        PopulateCardPackGrid();
        PopulateCashGrid();
        dailyDealsContainerAnchor.GetComponent<AutoResizeHeight>()?.Resize();
        if (Node.ActiveInTree)
            StartTasklet("ScrollReset", ResetScroll());
    }

    public void PopulateSpecialCardPackGrid()
    {
        var onboardingDone =
            DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState == OnboardingState.FINISHED;
        var offers = DataCollection
            .Shop.SpecialPacks.Where(pack =>
                !(onboardingDone && pack.Definition.CardPackID == ItemType.CardPack.SIGN_UP_START_PACK)
            )
            .ToList();
        specialOffersCounter = offers.Count;
        hasSpecialBackground = SpecialOfferList.SetShopOffers(this, offers);
    }

    public void PopulateCardPackGrid()
    {
        if (CardPackGrid is null)
            return;
        if (!IsInternalShopEnabled())
        {
            DisableShopGrid(CardPackGrid, CardPackLabel);
            return;
        }
        RemoveClosedOverlay(CardPackGrid, CardPackLabel);
        var packs = FillCardPackList();
        // A reused tile keeps the template it was made from, so a change of template starts the tiles afresh.
        var template = packs.Count == 1 ? CardPackOfferArchetype : CardPackArchetype;
        if (CardPackGrid.gridItemArchetype != template)
        {
            CardPackGrid.SetNumberOfItems(0, false);
            CardPackGrid.gridItemArchetype = template;
        }
        CardPackGrid.SetNumberOfItems(packs.Count, false);
        for (var i = 0; i < packs.Count; i++)
        {
            if (CardPackGrid.gridItems[i].GetComponent<CardPack>() is not { } tile)
                continue;
            tile.SetCardPack(packs[i], true, false);
            tile.Node.Name = "Pack" + packs[i].Definition.CardPackID;
            tile.buyButton?.Node.Name = "BuyPack" + packs[i].Definition.CardPackID;
            tile.onButtonClickedCallback = OnCardPackButtonClicked;
            tile.shopManager = this;
            if (packs.Count > 1 && tile.looper is not null)
                animatedPacks.Add(tile);
        }
        CardPackLabel?.SetActive(true);
        LayOut(CardPackGrid, 10, 0);
        for (var k = 0; k < animatedPacks.Count; k++)
        {
            if (animatedPacks[k].looper is { } looper)
            {
                looper.timeBeforeFirstAnimationStart = 2 + 7 * k;
                looper.intervalBetweenAnimationStart = 7 * animatedPacks.Count;
            }
        }
    }

    public void PopulateCashGrid()
    {
        if (CashGrid is null)
            return;
        if (!IsInternalShopEnabled())
        {
            DisableShopGrid(CashGrid, CashLabel);
            return;
        }
        RemoveClosedOverlay(CashGrid, CashLabel);
        var offers = FillCashList();
        CashGrid.SetNumberOfItems(offers.Count, false);
        for (var i = 0; i < offers.Count; i++)
        {
            if (CashGrid.gridItems[i].GetComponent<ShopItem>() is not { } tile)
                continue;
            tile.SetShopItem(offers[i]);
            tile.button.Node.Name = "BuyCash" + i;
            tile.onItemClickedCallback = OnCashItemClicked;
        }
        CashLabel?.SetActive(true);
        LayOut(CashGrid, 50, 120);
    }

    public static List<CardPackContentData> FillCardPackList() =>
        [
            .. DataCollection
                .Shop.Packs.Values.Where(pack =>
                    pack.Definition.AvailabilityType == CardPackAvailabilityType.REGULAR_OFFER
                )
                .OrderBy(pack => pack.Definition.Weight),
        ];

    public static List<ShopItemData> FillCashList()
    {
        var shop = DataCollection.Shop;
        return
        [
            Cash(shop.CoinToCashSmallReturn, "cash 1", shop.CoinToCashSmallPrice),
            Cash(shop.CoinToCashMediumReturn, "cash 2", shop.CoinToCashMediumPrice),
            Cash(shop.CoinToCashBigReturn, "cash 3", shop.CoinToCashBigPrice),
        ];
    }

    public void AddAnimatedPack(CardPack pack) => animatedPacks.Add(pack);

    public void UpdateTopBarSpecialOffersButton(int extraOfferCounter) =>
        offerPackTopArchetype.Gradient =
            extraOfferCounter != 0 ? new Gradient(BLXColor.TopGradientYellow, BLXColor.BottomGradientYellow) : null;

    public void UpdateTopBarCardsOffersButton(bool sponsor) =>
        cardsTopArchetype.Gradient = sponsor
            ? new Gradient(BLXColor.TopGradientYellow, BLXColor.BottomGradientYellow)
            : null;

    /// <summary>
    /// Closes the gap of a card-pack header that the layout has switched off: the cash header then hangs from the
    /// stack's top anchor instead of the card packs' grid.
    /// </summary>
    public void CompressShopStack()
    {
        if (CardPackLabel is not { Node.ActiveSelf: false } || CashGrid is null)
            return;
        HangBelow(CashHeaderContainer, ShopTopAnchor, CashHeaderContainer.Height);
        CashHeaderContainer.UpdateAnchors();
    }

    /// <summary>Hangs a section's header container, by its top and bottom, a section's gap below an element.</summary>
    public static void HangBelow(Widget container, Widget above, int height)
    {
        container.TopAnchor.Set(above.Node, 0, -ShopScreenLayout.SectionGap);
        container.BottomAnchor.Set(above.Node, 0, -ShopScreenLayout.SectionGap - height);
    }

    public void ScrollShopDivList(ScrollView scrollView, int index) => m_TopArchetype.ScrollToTarget(index);

    public void ShowStarterPackTooltip()
    {
        if (startPack is not { IsDestroyed: false } pack || pack.buyButton is not { } buy)
            return;
        After(
            Wait.Frame,
            () =>
                After(
                    Wait.WaitForEndOfFrame,
                    () =>
                    {
                        // The button is lifted out of its tile while the tooltip shows: it keeps its place in the
                        // tile for its return, and stands moved back by its parent's sideways offset meanwhile.
                        var oldPosition = buy.Node.LocalPosition;
                        buy.Node.LocalPosition -= new System.Numerics.Vector2(buy.Node.Parent?.LocalPosition.X ?? 0, 0);
                        var settings = new ToolTipSettings
                        {
                            enableColoredBackground = false,
                            tutorialInputBlock = true,
                            flip = true,
                            backgroundColor = new Colour(0, 0, 0, 1),
                            textColor = new Colour(1, 1, 1, 1),
                            borderMargin = 100,
                            targetedObject = buy.Node,
                            targetedObjectOldPos = oldPosition,
                            OnClose = () =>
                            {
                                pack.onButtonClickedCallback?.Invoke(pack.data!, false);
                                _ = Analytics.AnalyticsManager.Instance?.LogEventAsync(
                                    Analytics.Strings.Onboarding.ClaimStarterPack
                                );
                            },
                        };
                        var text = Translation.Instance?.GetString("tooltip.tutorial.claim_starter_pack") ?? "";
                        UI.Popups.PopupManager.CreateToolTip()
                            ?.SetupToolTip(
                                text,
                                buy.Node.WorldPosition - new System.Numerics.Vector2(0, 125),
                                settings
                            );
                    }
                )
        );
    }

    /// <summary>The scene is built switched off; its load counts as the first enable, which builds nothing.</summary>
    public void SceneLoaded() => CountEnable();

    protected override void OnEnable()
    {
        CountEnable();
        if (enableTracker < 2)
            return;
        if (circleAnimation is { Node.ActiveSelf: true } circle)
            circle.Setup();
        UpdateShop();
        contentScrollView.PullInsideBounds();
        CompressShopStack();
        contentScrollView.ResetPosition();
        m_TopArchetype.PopulateMenu();
        ScrollToPendingSection();
    }

    protected override void Awake()
    {
        StageSingleton.Claim(this);
        m_TopArchetype.shopManager = this;
    }

    protected override void Update()
    {
        UpdateTopBarSpecialOffersButton(specialOffersCounter);
        UpdateTopBarCardsOffersButton(DailyDealsCard.CanGetSponsor());
    }

    /// <summary>
    /// A closed section shows one notice over where its tiles would be. The notice is made once: a rebuild while the
    /// shop stays closed leaves it as it is.
    /// </summary>
    private void DisableShopGrid(GridHelper grid, Widget? header)
    {
        // The grid is switched off; it is emptied too, so that tiles of an earlier, open build do not stay on show.
        grid.SetNumberOfItems(0, false);
        grid.Enabled = false;
        var holder = header ?? grid.gridItemParent;
        if (holder.Node.FindChild(ClosedOverlayName) is null)
        {
            var overlay = holder.Add(GridClosedOverlay());
            overlay.Node.Name = ClosedOverlayName;
            // It stands where the grid stands, as tall as its template made it.
            var height = overlay.Height;
            overlay.TopAnchor.Set(grid.gridItemParent.Node, 1, 0);
            overlay.BottomAnchor.Set(grid.gridItemParent.Node, 1, -height);
            overlay.UpdateAnchors();
            overlay.Node.LocalScale = new(1);
            overlay.GetComponentInChildren<TranslationLabel>()?.SetKey(reasonString);
        }
        // With no tiles the grid is as tall as its padding: the notice's room.
        LayOut(grid, 0, 360);
    }

    /// <summary>Rows of two or three tiles with equal gaps at the edges and between them, the grid as tall as its rows.</summary>
    private static void LayOut(GridHelper grid, int verticalOffset, int bottomPadding) =>
        grid.CreateGrid(2, 3, GridHelper.GridLayout.CenterStretchGrid, verticalOffset, bottomPadding, true);

    private const string ClosedOverlayName = "GridClosedOverlay";

    /// <summary>A shop that opens again, at a later login, takes the notice away from over its tiles.</summary>
    private static void RemoveClosedOverlay(GridHelper grid, Widget? header)
    {
        grid.Enabled = true;
        (header ?? grid.gridItemParent).Node.FindChild(ClosedOverlayName)?.Destroy();
    }

    private void CountEnable()
    {
        if (enableTracker <= MaxEnables - 1)
            enableTracker++;
    }

    private void ScrollToPendingSection()
    {
        if (s_pendingSection is not { } section)
            return;
        s_pendingSection = null;
        After(Wait.Seconds(0.1f), () => m_TopArchetype.ScrollToTarget((int)section));
    }

    private IEnumerator<Wait> ResetScroll()
    {
        yield return Wait.WaitForEndOfFrame;
        contentScrollView.ResetPosition();
        yield return Wait.WaitForEndOfFrame;
        m_TopArchetype.UpdateScrollPositions();
        SpecialOfferList.ResetPosition();
    }

    private static ShopItemData Cash(long amount, string sprite, int price) =>
        new()
        {
            PaymentType = ShopItemData.CurrencyType.Coins,
            RewardType = ShopItemData.CurrencyType.InGameMoney,
            Amount = amount,
            ItemSprite = sprite,
            Cost = price,
        };
}
