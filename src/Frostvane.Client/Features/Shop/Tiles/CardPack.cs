/*
 * Shows one card pack as a shop offer and passes clicks on to its owner. SetCardPack stores the
 * pack first and then fills each part that the layout supplied, since nearly all widgets are
 * optional. The helpers work from the same preview, and their results decide what else may show:
 * players take precedence over the guaranteed card's picture, and both push the coins into the
 * small picture. A click goes to onButtonClickedCallback, either directly or through a confirm
 * dialog. When the offer runs out, the countdown asks the shop manager to refresh.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Features.Shop.Screen;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>The offer tile of one card pack: picture, name, contents, value, expiry and price.</summary>
public sealed class CardPack : Component
{
    public delegate void OnCardPackButtonClicked(CardPackContentData packData, bool bypassDetails);

    /// <summary>
    /// Opaque black, given to each text the tile writes, in place of the colour its layout set.
    /// </summary>
    public static readonly Colour labelColor = new(0, 0, 0, 1);

    public required TextureWidget cardPackTexture { get; init; }
    public Label? nameLabel { get; init; }
    public Label? subnameLabel { get; init; }
    public Label? numberOfCardsLabel { get; init; }
    public Label? discountLabel { get; init; }
    public Label? currencyLabel1 { get; init; }
    public Label? currencyLabel2 { get; init; }
    public Label? costLabel { get; init; }
    public Sprite? flag { get; init; }
    public Sprite? coinsBig { get; init; }
    public Sprite? coinsSmall { get; init; }
    public Sprite? guaranteedCardSprite { get; init; }
    public TranslationLabel? guaranteedCardLabel { get; init; }
    public TranslationLabel? guaranteedCardType { get; init; }
    public Label? guaranteedCardAmountLabel { get; init; }
    public JerseyDisplayer? jersey { get; init; }
    public CountdownWidget? countdownTimer { get; init; }
    public Node? backgroundPanel { get; init; }
    public DragScrollView? dragScrollView { get; init; }
    public CardPopAnimated? decoration { get; init; }
    public IntervalAnimationLooper? looper { get; init; }
    public Button? buyButton { get; init; }

    /// <summary>
    /// Read when the countdown ends, not when it starts, so it may be set after SetCardPack.
    /// </summary>
    public ShopManager? shopManager { get; set; }
    public OnCardPackButtonClicked? onButtonClickedCallback { get; set; }
    public CardPackContentData? data { get; private set; }
    public TimeCountdownComponent? countdown { get; private set; }
    public bool usePuckCost { get; private set; }
    /// <summary>
    /// While false, OnCardPackOfferClicked does nothing; OnButtonClicked still works.
    /// </summary>
    public bool packPreview { get; private set; } = true;

    public void SetCardPack(CardPackContentData? newData, bool packPreview, bool usePuckCost)
    {
        // No pack means no tile: it is hidden, and the next call with a pack shows it again.
        if (newData is null)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        (data, this.packPreview, this.usePuckCost) = (newData, packPreview, usePuckCost);
        var preview = newData.Preview;
        if (costLabel is not null)
        {
            // The two flags are opposites, so exactly one kind of price is asked for.
            costLabel.Text = EngineUtilities.GetPackCostString(newData, !usePuckCost, usePuckCost);
            costLabel.Colour = labelColor;
        }
        // Must follow the assignment of data above, as it reads the card count from there.
        SetAmountOfAnimatedCards();
        PackPicture.ShowShop3DRenderAsync(cardPackTexture, newData.Definition.Shop3DRenderSprite).Forget();

        if (nameLabel is not null)
        {
            // The second line gives way when the pack guarantees items. It is only touched when
            // there is a name label too.
            subnameLabel?.SetActive(preview is null || preview.GuaranteedItems.Count == 0);
            Write(nameLabel, newData.Definition.PackName ?? "");
        }
        if (numberOfCardsLabel is not null)
        {
            // The number comes first and the translated word follows it.
            TranslationCombinationLabel.Show(
                numberOfCardsLabel,
                ("", Number(preview?.Cards ?? 0) + " "),
                ("shop.cards", "")
            );
            numberOfCardsLabel.Colour = labelColor;
        }

        FillMoney(preview);

        // A value above 1 writes the discount; 1 shows the label with the text it already had; 0 hides it.
        var discounted = preview is not null && preview.OfferValue != 0;
        if (discountLabel is not null)
        {
            if (preview is { OfferValue: > 1 })
                TranslationCombinationLabel.Show(
                    discountLabel,
                    ("", Number(preview.OfferValue) + "X "),
                    ("squad.sort.value", "")
                );
            discountLabel.Colour = labelColor;
            // The label's parent is switched as well, so whatever surrounds the discount
            // disappears with it.
            discountLabel.SetActive(discounted);
            discountLabel.Node.Parent?.SetActive(discounted);
        }

        // Both the widget and its time label are checked here; LabelCountdown relies on that.
        if (countdownTimer is { TimeLabel: not null })
        {
            if (newData.TryGetExpirationDate(out var expiry))
                LabelCountdown(expiry);
            else
                countdownTimer.Node.SetActive(false);
        }

        var players = preview?.Players ?? [];
        if (jersey is not null)
        {
            jersey.Node.SetActive(players.Count > 0);
            if (players.Count > 0)
                jersey.ShowFront(DataCollection.TeamManager.MyTeam.Jersey, true);
        }
        if (flag is not null)
        {
            // The flag comes from the first player with a known nationality, who need not be the
            // first in the list.
            var first = players.FirstOrDefault(player => player.Nationality.HasValue);
            flag.SetActive(first.Nationality.HasValue);
            if (first.Nationality is { } nationality)
                flag.SpriteName = RegionUtilities.GetFlagFromNationality(nationality);
        }

        // True also when players hide the guaranteed picture, because its texts still take up
        // room.
        var guaranteedShown = FillGuaranteed(preview, players.Count > 0);
        var coins = preview?.Coins ?? 0;
        // At most one coin picture shows: the big one when the coins stand alone, the small one
        // beside players or a guaranteed card, and neither when there are no coins.
        coinsBig?.SetActive(coins != 0 && !(players.Count > 0 || guaranteedShown));
        coinsSmall?.SetActive(coins != 0 && (players.Count > 0 || guaranteedShown));
    }

    public void OnButtonClicked() => OnActivated();

    public void OnActivated()
    {
        if (data is not null)
            onButtonClickedCallback?.Invoke(data, false);
    }

    public void OnCardPackOfferClicked()
    {
        // The dialog is handed OnActivated, so the owner's callback is reached through it rather
        // than called here.
        if (packPreview && data is not null)
            PopupManager.ConfirmCardDialog(OnActivated, data, false, usePuckCost);
    }

    /// <summary>A pack of one or two cards fans out that many behind it.</summary>
    public void SetAmountOfAnimatedCards()
    {
        // The steps below use indexes 1 and 2, so fewer than three cards leave nothing to do.
        if (decoration is null || decoration.cards.Count < 3)
            return;
        var cards = data?.Preview?.Cards ?? 0;
        // One card hides two of the three and two cards hide one. Any other count, including the 0
        // of a missing preview, leaves them as they are.
        if (cards == 1)
        {
            decoration.cards[1].SetActive(false);
            decoration.cards[2].SetActive(false);
        }
        else if (cards == 2)
        {
            decoration.cards[2].SetActive(false);
        }
    }

    private void FillMoney(CardPackContentData.PreviewData? preview)
    {
        // Labels are used up in this order, with absent ones dropped. Coins of 50 and cash of 100
        // to 200 put "(/COIN)50" in currencyLabel2 and "(/DOLLAR)100-200" in currencyLabel1; cash
        // alone goes to currencyLabel2. With a single label, coins win and the cash is not shown.
        var labels = new Queue<Label>(new[] { currencyLabel2, currencyLabel1 }.OfType<Label>());
        // The amount is tested before the label is taken, so a pack without coins leaves the first
        // label free for the cash.
        if (preview is { Coins: not 0 } && labels.TryDequeue(out var coinLabel))
            Show(coinLabel, "(/COIN)" + Number(preview.Coins));
        // Either bound is enough: 0 and 500 show "0-500", while equal bounds show one number.
        if (preview is { } p && (p.CashMin > 0 || p.CashMax > 0) && labels.TryDequeue(out var cashLabel))
            Show(cashLabel, "(/DOLLAR)" + Number(p.CashMin) + (p.CashMin < p.CashMax ? "-" + Number(p.CashMax) : ""));
        // Labels that received no amount are hidden, so they keep no text from an earlier pack on
        // screen.
        foreach (var left in labels)
            left.SetActive(false);
    }

    private bool FillGuaranteed(CardPackContentData.PreviewData? preview, bool hasPlayers)
    {
        if (guaranteedCardSprite is null)
            return false;
        // An item qualifies only if its picture, subtitle and title are all known; the first that
        // does is shown and the others are passed over.
        var chosen = preview?.GuaranteedItems.FirstOrDefault(item =>
            FVXCard.GetCardSpriteNameByItemTypes(item.Type, item.SubType).Length > 0
            && FVXCard.GetSubTitleTranslationKeyByItemTypes(item.Type, item.SubType, item.Value).Length > 0
            && FVXCard.GetTitleTranslationKeyByItemTypes(item.Type, item.SubType).Length > 0
        );
        if (chosen is null)
        {
            guaranteedCardSprite.SetActive(false);
            guaranteedCardLabel?.Node.SetActive(false);
            return false;
        }
        // The picture leaves its place to the jersey when there are players, while the texts below
        // are shown either way.
        guaranteedCardSprite.SetActive(!hasPlayers);
        guaranteedCardSprite.SpriteName = FVXCard.GetCardSpriteNameByItemTypes(chosen.Type, chosen.SubType);
        guaranteedCardLabel?.SetKey(
            FVXCard.GetSubTitleTranslationKeyByItemTypes(chosen.Type, chosen.SubType, chosen.Value)
        );
        guaranteedCardLabel?.Label?.Colour = labelColor;
        guaranteedCardLabel?.Node.SetActive(true);
        guaranteedCardType?.SetKey(FVXCard.GetTitleTranslationKeyByItemTypes(chosen.Type, chosen.SubType));
        guaranteedCardType?.Label?.Colour = labelColor;
        guaranteedCardType?.Node.SetActive(true);
        if (guaranteedCardAmountLabel is not null)
        {
            guaranteedCardAmountLabel.Text = Number(chosen.Amount) + "X";
            guaranteedCardAmountLabel.Colour = labelColor;
            guaranteedCardAmountLabel.SetActive(false);
        }
        return true;
    }

    private void LabelCountdown(DateTime expiry)
    {
        // The earlier timer must stop first, or two of them would write to the same label when the
        // tile is filled again.
        countdown?.StopCountdown();
        countdownTimer!.Node.SetActive(true);
        countdownTimer.TimeLabel!.Colour = labelColor;
        countdown = EngineUtilities.StartCountdownTimer(
            countdownTimer.TimeLabel!,
            expiry,
            () =>
            {
                // The whole shop is refreshed rather than this tile alone. The check skips a
                // manager that is missing or was destroyed while the timer ran.
                if (shopManager is { IsDestroyed: false } shop)
                    shop.UpdateShop();
            }
        );
    }

    private void Show(Label label, string text)
    {
        // Turned on again because FillMoney may have hidden this label for an earlier pack.
        label.SetActive(true);
        Write(label, text);
    }

    private void Write(Label label, string text)
    {
        label.Text = text;
        label.Colour = labelColor;
    }

    /// <summary>
    /// Takes a long so that counts and money amounts can share it; the invariant culture keeps the
    /// digits the same in each language.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
