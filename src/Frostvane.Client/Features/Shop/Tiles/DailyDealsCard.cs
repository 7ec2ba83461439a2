/*
 * Fills one daily-deal tile from an item and its price, or makes it the sponsor's free pack or an
 * empty place. The item setups share a path: Prepare stores the item and brings the shared parts
 * to a common start, the setup chooses pictures, texts and colours, and SetupCost writes the
 * price. The buy action comes separately through SetupBuyButtonMethod, which belongs after the
 * setup, since the setup writes colours and the shadow that dimming changes. The sponsor's tile
 * skips Prepare and SetupCost: SetSponsorState reads the shared sponsor data to decide whether its
 * button works, and can be called again without a new setup.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Features.Shop.Sponsor;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Shopping;
using Kind = Frostvane.Protocol.Codes.ItemType;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>A daily-deal tile, or the sponsor's free pack in the first place of the section.</summary>
public sealed class DailyDealsCard : Card
{
    public const string SponsorPackIcon = "art_shop_pack_icon2D_gfx_icon_sponsor_front";

    public required Node count { get; init; }
    /// <summary>
    /// Builds a new widget at each call; TileLayouts passes FlyingDeal, the copy that flies to the
    /// team tab.
    /// </summary>
    public required Func<Widget> cardArchetype { get; init; }
    /// <summary>
    /// Needs at least one sprite, because the single-picture setups index the first directly; a
    /// training card can use three.
    /// </summary>
    public required List<Sprite> iconSprites { get; init; }
    public required TextureWidget customIcon { get; init; }
    public required TranslationLabel cardTypeLabel { get; init; }
    public required TranslationLabel valueLabel { get; init; }
    public required Label costLabel { get; init; }
    public required Sprite buttonBackground { get; init; }
    public required Button button { get; init; }
    /// <summary>
    /// Lies over the same area as costLabel on the buy button, so SetupCost shows one and hides the
    /// other.
    /// </summary>
    public required Node adContainer { get; init; }
    public required Button backgroundButton { get; init; }
    public required Widget backgroundCollider { get; init; }
    public required ISpriteAtlas shopAtlas { get; init; }
    /// <summary>
    /// TileLayouts fills this atlas with names that begin with "card_" only, so a picture named
    /// otherwise has to come from another atlas.
    /// </summary>
    public required ISpriteAtlas cardsAtlas { get; init; }
    public required ISpriteAtlas trainingAtlas { get; init; }
    /// <summary>
    /// The root of the tile: SetAlpha dims the widgets found under it, the buy button's included.
    /// </summary>
    public required Widget tile { get; init; }
    /// <summary>
    /// Null on an empty tile and on the sponsor's, which stand for no item.
    /// </summary>
    public ItemData? itemData { get; private set; }

    public void SetupBoosterCard(ItemData item, Cost cost)
    {
        Prepare(item);
        var energy = item.SubType == Kind.Booster.ENERGY;
        var morale = item.SubType == Kind.Booster.MORALE;
        if (energy || morale)
        {
            SetupIconSprite(energy ? "card_stamina" : "card_morale", cardsAtlas);
            // On a face 420 wide and 460 high, energy gets 420 - 120 - 120 = 180 by 460 - 210 - 90
            // = 160, and morale a wider 220 by 160.
            Inset(iconSprites[0], energy ? 120 : 100, 210, energy ? -120 : -100, -90);
            cardTypeLabel.SetKey(energy ? "general.player_information.energy" : "general.player_information.morale");
            ShowValue(FVXCard.GetValueByItemTypes(item.Type, item.SubType, item.Value), Colour.White);
            Paint(
                energy
                    ? new(BLXColor.TopGradientEnergy, BLXColor.BottomGradientEnergy)
                    : new(BLXColor.TopGradientMorale, BLXColor.BottomGradientMorale)
            );
        }
        else
        {
            Paint(null);
        }
        cardTypeLabel.Label!.Colour = Colour.White;
        shadow?.SetActive(false);
        Count(item);
        SetupCost(cost);
    }

    /// <summary>
    /// Draws the drill from up to three overlapping pictures where sprite definitions exist for the
    /// subtype, and otherwise falls back to one general picture. There is no value line, so the
    /// type line moves down into its place.
    /// </summary>
    public void SetupTrainingCard(ItemData item, Cost cost)
    {
        Prepare(item);
        if (TrainingCardSpriteDefinitions.TryGetSpriteDefintions(item.SubType, out var sprites))
        {
            for (var i = 0; i < iconSprites.Count; i++)
            {
                // Sprites beyond the definition's count are switched off, so a tile that showed
                // three pictures before keeps none of them by accident.
                iconSprites[i].SetActive(i < sprites.Count);
                if (i < sprites.Count)
                {
                    iconSprites[i].Atlas = trainingAtlas.Find;
                    iconSprites[i].SpriteName = sprites[i];
                }
            }
            if (sprites.Count == 3)
            {
                // The three offsets give pictures of nearly one size, about 320 by 260 on a 420 by
                // 460 face, staggered to the top, the right and the left. The second runs 16 past
                // the right edge and the third 11 past the left.
                Inset(iconSprites[0], 50, 200, -50, 0);
                Inset(iconSprites[1], 115, 116, 16, -84);
                Inset(iconSprites[2], -11, 87, -111, -113);
            }
            else
            {
                Inset(iconSprites[0], 0, 70, 0, 0);
            }
        }
        else
        {
            SetupIconSprite("dumbell", trainingAtlas);
            // A bottom offset of 70 is enough here because the value line is hidden: the type line
            // then ends at 6 + 56 = 62.
            Inset(iconSprites[0], 0, 70, 0, 0);
        }
        cardTypeLabel.SetKey(FVXCard.GetSubTitleTranslationKeyByItemTypes(item.Type, item.SubType, item.Value));
        cardTypeLabel.Label!.Colour = Colour.Black;
        valueLabel.Node.SetActive(false);
        PaintWhite();
        Count(item);
        SetupCost(cost);
    }

    public void SetupBuildingCard(ItemData item, Cost cost)
    {
        Prepare(item);
        SetupIconSprite(FVXCard.GetCardSpriteNameByItemTypes(item.Type, item.SubType), trainingAtlas);
        // Both text lines are shown, and they reach 6 + 2 * 56 = 118 above the face's bottom, so
        // the picture starts at 127.
        Inset(iconSprites[0], 40, 127, -40, -40);
        cardTypeLabel.SetKey(FVXCard.GetDescriptionTranslationKeyByItemTypes(item.Type, item.SubType));
        cardTypeLabel.Label!.Colour = Colour.Black;
        ShowValue(FVXCard.GetValueByItemTypes(item.Type, item.SubType, item.Value), Colour.Black);
        PaintWhite();
        Count(item);
        SetupCost(cost);
    }

    public void SetupMedicCard(ItemData item, Cost cost)
    {
        Prepare(item);
        SetupIconSprite("card_medic", cardsAtlas);
        Inset(iconSprites[0], 100, 210, -100, -90);
        cardTypeLabel.SetKey("cards.medic_card_title");
        cardTypeLabel.Label!.Colour = Colour.White;
        ShowValue(FVXCard.GetValueByItemTypes(item.Type, item.SubType, item.Value), Colour.White);
        Paint(new(BLXColor.TopGradientInjury, BLXColor.BottomGradientInjury));
        shadow?.SetActive(false);
        Count(item);
        SetupCost(cost);
    }

    /// <summary>
    /// The face is not painted here and keeps the colours it has, which on a fresh tile is the
    /// shop's blue under the white name. The badge stays hidden whatever the amount.
    /// </summary>
    public void SetupCardPack(ItemData item, Cost cost)
    {
        Prepare(item);
        // A subtype with no known pack gives null, and the tile then shows the picture and price
        // with an empty name.
        var pack = DataCollection.Shop.Packs.GetValueOrDefault(item.SubType);
        SetupIconSprite(SponsorPackIcon, shopAtlas);
        Inset(iconSprites[0], 0, 170, 0, -50);
        cardTypeLabel.SetKey("");
        cardTypeLabel.AppendText(pack?.Definition.PackName ?? "");
        cardTypeLabel.Label!.Colour = Colour.White;
        valueLabel.Node.SetActive(false);
        count.SetActive(false);
        SetupCost(cost);
    }

    /// <summary>
    /// The fallback for an item with no setup of its own: picture and texts stay blank, but the
    /// count and the price are still shown.
    /// </summary>
    public void SetupUnknownItem(ItemData item, Cost cost)
    {
        Prepare(item);
        SetupIconSprite("", trainingAtlas);
        Inset(iconSprites[0], 0, 70, 0, 0);
        cardTypeLabel.SetKey("");
        cardTypeLabel.AppendText("");
        cardTypeLabel.Label!.Colour = Colour.Black;
        valueLabel.Node.SetActive(false);
        PaintWhite();
        Count(item);
        SetupCost(cost);
    }

    /// <summary>A tile whose deal brings no item: nothing to show and nothing to buy.</summary>
    public void SetupEmpty()
    {
        itemData = null;
        DisableIconSprites();
        customIcon.SetActive(false);
        cardTypeLabel.SetKey("");
        cardTypeLabel.AppendText("");
        valueLabel.Node.SetActive(false);
        count.SetActive(false);
        raritySprite?.SetActive(false);
        costLabel.Text = "";
        adContainer.SetActive(false);
        PaintWhite();
        // Has to follow PaintWhite, which switches the shadow on: with no action this call
        // switches it off again, disables the button and dims the tile.
        SetupBuyButtonMethod(null);
    }

    /// <summary>
    /// Writes the price and the button's colours, but neither enables the button nor gives it an
    /// action. An amount of 0 means free, whatever the cost type.
    /// </summary>
    public void SetupCost(Cost cost)
    {
        var rememberedDefault = button.NormalColour;
        var rememberedDisabled = button.DisabledColour;
        buttonBackground.Gradient = null;
        adContainer.SetActive(false);
        // Undoes an earlier advertisement cost, which hides this label.
        costLabel.SetActive(true);
        var translated = costLabel.GetOrAttach<TranslationLabel>();
        Colour defaultColour,
            disabledColour;
        if (cost.Amount != 0)
        {
            translated.SetKey("");
            // A cost of 500 coins becomes "(/COIN)500"; a non-zero amount of a type other than
            // coins or cash leaves the text blank.
            translated.AppendText(
                cost.Type switch
                {
                    CostType.COIN => "(/COIN)" + cost.Amount,
                    CostType.CASH => "(/DOLLAR)" + cost.Amount,
                    _ => "",
                }
            );
            defaultColour = disabledColour = BLXColor.SemiDarkBlue;
        }
        else
        {
            translated.AppendText(null);
            translated.SetKey("general.sponsors.sponsors.free");
            // White lets the gradient set below show in its own colours, where the paid button
            // uses a flat dark blue.
            defaultColour = Colour.White;
            buttonBackground.Gradient = new Gradient(BLXColor.TopGradientMorale, BLXColor.BottomGradientMorale);
            disabledColour = BLXColor.Yellow;
            // A free deal paid for by watching an advertisement shows the symbol in place of the
            // word for free.
            if (cost.Type == CostType.ADVERTISEMENT)
            {
                adContainer.SetActive(true);
                costLabel.SetActive(false);
            }
        }
        disabledColour = disabledColour.WithAlpha(0.5f);
        // Compared after the alpha is applied, so that a repeated setup with the same kind of
        // price writes no colours to the button.
        if (defaultColour != rememberedDefault || disabledColour != rememberedDisabled)
        {
            button.DisabledColour = disabledColour;
            button.NormalColour = defaultColour;
        }
    }

    /// <summary>
    /// Null means the deal can't be bought: the button is disabled, the tile goes to half alpha and
    /// loses its shadow. Passing an action later restores the button and the alpha, but not the
    /// shadow, which PaintWhite brings back.
    /// </summary>
    public void SetupBuyButtonMethod(Action? buyAction)
    {
        // Cleared first, so that a tile set up twice doesn't buy twice on one press.
        button.Clicks.Clear();
        if (buyAction is not null)
        {
            button.Clicks.Add(buyAction);
            button.IsEnabled = true;
            SetAlpha(1);
        }
        else
        {
            button.IsEnabled = false;
            SetAlpha(0.5f);
            shadow?.SetActive(false);
        }
    }

    public void SetupIconSprite(string name, ISpriteAtlas atlas)
    {
        customIcon.SetActive(false);
        for (var i = 0; i < iconSprites.Count; i++)
            iconSprites[i].SetActive(i == 0);
        // The sprite receives the atlas's lookup, not the atlas, so the name is resolved only
        // among that atlas's pictures.
        iconSprites[0].Atlas = atlas.Find;
        iconSprites[0].SpriteName = name;
    }

    public void DisableIconSprites()
    {
        foreach (var sprite in iconSprites)
            sprite.SetActive(false);
    }

    public void SetBackgroundButtonState(bool enabled)
    {
        backgroundButton.Enabled = enabled;
        backgroundCollider.Touchable = enabled;
    }

    public void EnableBackgroundButton(Action onClick)
    {
        SetBackgroundButtonState(true);
        backgroundButton.SetClick(onClick);
    }

    public void SetupSponsorPack()
    {
        itemData = null;
        // The pink pair is the default for each end on its own: a sponsor that gives only a top
        // colour keeps the pink bottom.
        var (top, bottom) = (BLXColor.TopGradientPink, BLXColor.BottomGradientPink);
        var sponsor = DataCollection.Sponsor;
        if (TeamSponsors.HasSponsor(sponsor))
        {
            if (sponsor.CardPackSmallTopGradient is { } topText)
                top = EngineUtilities.StringToColor(topText);
            if (sponsor.CardPackSmallBottomGradient is { } bottomText)
                bottom = EngineUtilities.StringToColor(bottomText);
            // A press on the face, as opposed to the buy button, only reports the sponsor's click
            // events; with no events to report the face takes no presses.
            if (sponsor.Events.Count > 0)
                EnableBackgroundButton(() =>
                    _ = Ads.Tracking.Utilities.CallEventsAsync(
                        sponsor.Events,
                        Frostvane.Protocol.Codes.Analytics.TriggerLocation.SPONSOR_PACK_CLICKED
                    )
                );
            else
                SetBackgroundButtonState(false);
        }
        count.SetActive(false);
        raritySprite?.SetActive(false);
        background!.Colour = Colour.White;
        background.Gradient = new Gradient(top, bottom);
        var picture = sponsor.CardPackSmallIconName;
        if (!string.IsNullOrEmpty(picture))
        {
            DisableIconSprites();
            customIcon.SetActive(true);
            // Not awaited, so the rest of the setup runs at once and customIcon shows the texture
            // it already has until the sponsor's arrives.
            ShowSponsorIconAsync(picture, sponsor.CardPackSmallIsFullSize).Forget();
        }
        else
        {
            customIcon.SetActive(false);
            SetupIconSprite(SponsorPackIcon, shopAtlas);
            Inset(iconSprites[0], 0, 170, 0, -50);
        }
        buttonBackground.Colour = Colour.White;
        buttonBackground.Gradient = new Gradient(BLXColor.TopGradientMorale, BLXColor.BottomGradientMorale);
        button.DisabledColour = BLXColor.Yellow.WithAlpha(0.5f);
        button.Clicks.Clear();
        button.Clicks.Add(OnClickSponsorPack);
        valueLabel.Node.SetActive(false);
        adContainer.SetActive(false);
        SetSponsorState();
        cardTypeLabel.Label!.Colour = Colour.White;
        cardTypeLabel.SetKey("shop.daily_deals.sponsor");
        cardTypeLabel.AppendText(null);
        costLabel.SetActive(true);
        costLabel.GetOrAttach<TranslationLabel>().AppendText(null);
        costLabel.GetOrAttach<TranslationLabel>().SetKey("general.sponsors.sponsors.free");
    }

    public static bool CanGetSponsor() => DataCollection.Sponsor.RewardIsAvailable;

    /// <summary>
    /// Changes only the button's state and the alpha. The click handler stays in place, so the tile
    /// can become available again without another SetupSponsorPack.
    /// </summary>
    public void SetSponsorState()
    {
        var available = CanGetSponsor();
        button.IsEnabled = available;
        SetAlpha(available ? 1 : 0.5f);
    }

    public void OnClickSponsorPack()
    {
        // Checked again at the press, since the reward may have gone since the state was last
        // chosen.
        if (!CanGetSponsor())
            return;
        Sponsor.SponsorRewards.Claim(HandleClaimRewardResponse);
    }

    /// <summary>
    /// Hands SetSponsorState on as a callback, so that the tile can choose its state afresh once
    /// the claim's answer has been handled.
    /// </summary>
    public void HandleClaimRewardResponse(byte responseCode, Reward[]? rewards) =>
        Sponsor.SponsorRewards.HandleClaimAnswer(responseCode, rewards, SetSponsorState, showSummary: false);

    /// <summary>The sponsor's small pack picture from the content store; a full-size one fills the whole tile.</summary>
    private async Task ShowSponsorIconAsync(string name, bool fullSize)
    {
        if (SponsorLoader.Instance is not { } loader)
            return;
        await EngineUtilities.TryChangeTextureAsync(
            customIcon,
            () => loader.GetSponsorCardPackSmallIconAsync(name),
            () =>
            {
                // The tile may be destroyed while the picture loads, so its anchors are left alone
                // then. Zero offsets fill the face, not the foot with the buy button; a smaller
                // picture keeps the margins it was built with.
                if (fullSize && !IsDestroyed)
                    Inset(customIcon, 0, 0, 0, 0);
                return Task.FromResult(true);
            }
        );
    }

    private void Prepare(ItemData item)
    {
        itemData = item;
        Setup(item);
        SetRarity(item.Rarity);
        customIcon.SetActive(false);
        // Shown by default, so a setup without a value line has to hide it after this call.
        valueLabel.Node.SetActive(true);
        cardTypeLabel.AppendText(null);
    }

    private void Count(ItemData item)
    {
        countLabel?.Text = item.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The badge appears from two up: an amount of 1 writes "1" but hides it.
        count.SetActive(item.Amount > 1);
    }

    private void ShowValue(string text, Colour colour)
    {
        valueLabel.Node.SetActive(true);
        valueLabel.SetKey("");
        valueLabel.AppendText(text);
        valueLabel.Label!.Colour = colour;
    }

    private void Paint(Gradient? gradient)
    {
        // White leaves the gradient untinted. The tile's foot multiplies this colour by the
        // gradient's bottom one, so another colour here would change both parts.
        background!.Colour = Colour.White;
        background.Gradient = gradient;
    }

    private void PaintWhite()
    {
        // Keeps the face's present alpha, unlike Paint, so a dimmed face stays dimmed.
        background!.Colour = Colour.White.WithAlpha(background.Colour.A);
        background.Gradient = null;
        shadow?.SetActive(true);
    }

    private void SetAlpha(float alpha)
    {
        // Replaces each widget's alpha instead of scaling it, so dimming twice still gives 0.5 and
        // a later 1 restores full strength.
        foreach (var widget in tile.Node.GetComponentsInChildren<Widget>(true))
            widget.Colour = widget.Colour.WithAlpha(alpha);
    }

    /// <summary>
    /// Anchors a picture to the tile's face with offsets from its left, bottom, right and top edges; the face ends
    /// above the buy button and its texts fill its lowest strip, which every deal's offsets leave clear.
    /// </summary>
    private void Inset(Widget sprite, int left, int bottom, int right, int top)
    {
        var area = background!;
        // Left and bottom count from the face's near edges and right and top from its far ones, so
        // a negative right or top moves inward and a positive one sticks out.
        sprite.LeftAnchor.Set(area.Node, 0, left);
        sprite.RightAnchor.Set(area.Node, 1, right);
        sprite.BottomAnchor.Set(area.Node, 0, bottom);
        sprite.TopAnchor.Set(area.Node, 1, top);
        sprite.UpdateAnchors();
    }
}
