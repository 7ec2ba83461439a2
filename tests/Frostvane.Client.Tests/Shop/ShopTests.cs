/*
 * Checks the shop from its texts to its whole screen: card values and sprite names, the opening of
 * packs, rewards, deal and pack tiles, previews, the room left in the inventory, and the screen's
 * sections and menu. Most tests build a layout on an IdentityStage, fill it through its component,
 * let the driver run some frames and then read labels, bounds or pixels. Several set the static
 * DataCollection before they build or refill, since the shop reads its state from there. World
 * coordinates run upwards from the screen's centre, two units to a pixel of the captured picture.
 */
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Features.Shop.Opening;
using Frostvane.Client.Features.Shop.Rewards;
using Frostvane.Client.Features.Shop.Screen;
using Frostvane.Client.Features.Shop.Sponsor;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Shopping;

namespace Frostvane.Client.Tests.Shop;

/// <summary>
/// Many tests here write to DataCollection or change the language, both shared by the process, so
/// they must not run beside others that do the same.
/// </summary>
[Collection(ClientStatics.Name)]
public class ShopTests
{
    /// <summary>
    /// A build card of value 0 has no text at all rather than "0%". Currency of 2500 is shortened
    /// to 2.5K while 999 stays whole, and a player card has no value text.
    /// </summary>
    [Theory]
    [InlineData(ItemType.BOOSTER, 0, 25, "25%")]
    [InlineData(ItemType.BUILDING_UPGRADE, 2, 0, "")]
    [InlineData(ItemType.BUILDING_UPGRADE, 2, 15, "15%")]
    [InlineData(ItemType.CURRENCY_CARD, 1, 2500, "(/COIN)2.5K")]
    [InlineData(ItemType.CURRENCY_CARD, 0, 999, "(/DOLLAR)999")]
    [InlineData(ItemType.PLAYER_CARD, 1, 0, "")]
    public void ItemValuesReadAsTheCardShowsThem(byte type, ushort subType, long value, string expected) =>
        Assert.Equal(expected, FVXCard.GetValueByItemTypes(type, subType, value));

    // A medic card's days read in the one days text for every count: one day too reads "1 days".
    [Theory]
    [InlineData("en-US", 1, "1 days")]
    [InlineData("en-US", 3, "3 days")]
    [InlineData("sv-SE", 1, "1 dagar")]
    [InlineData("de-DE", 1, "1 Tage")]
    public void AMedicCardsDaysReadInTheDaysTextForEveryCount(string language, long days, string expected)
    {
        // Called for the language it sets; the stage it returns is not needed.
        _ = IdentityStage.Speaking(language);
        Assert.Equal(expected, FVXCard.GetValueByItemTypes(ItemType.MEDIC, 0, days));
    }

    // The state holds a sponsor record at all times: only one that the server never filled, the standard sponsor's id
    // without a reward time, stands for a club without a sponsor.
    [Theory]
    [InlineData(Sponsors.BLX_STANDARD, false, false)]
    [InlineData(Sponsors.BLX_STANDARD, true, true)]
    [InlineData(Sponsors.BETTING_SPONSOR, false, true)]
    [InlineData(Sponsors.BETTING_SPONSOR, true, true)]
    public void AClubHasASponsorOnceTheServerFilledItsRecord(byte id, bool rewardTime, bool expected)
    {
        // A default DateTime stands for a reward time that was never filled in. The date in the
        // other case matters only in not being the default.
        var sponsor = new State.Model.Sponsorship.Sponsor
        {
            SponsorID = id,
            NextRewardTime = rewardTime ? new DateTime(2026, 12, 31, 0, 0, 0, DateTimeKind.Utc) : default,
        };
        Assert.Equal(expected, TeamSponsors.HasSponsor(sponsor));
    }

    [Fact]
    public void DrillsAndBuildCardsNameTheirPicturesAndTheGoalieDrillsSaySo()
    {
        Assert.Equal("card_hammer_time", FVXCard.GetCardSpriteNameByItemTypes(ItemType.BUILDING_UPGRADE, 2));
        // A drill gets the border sprite's name here, not a picture of its own.
        Assert.Equal(FVXCard.BorderSprite, FVXCard.GetCardSpriteNameByItemTypes(ItemType.TRAINING_DRILL, 11));
        Assert.Equal(" (G)", FVXCard.GetSubTitleAppendByItemTypes(ItemType.TRAINING_DRILL, 134));
        // Drills 102 and 135 share one subtitle key, so the key alone cannot tell them apart.
        Assert.Equal(
            FVXCard.GetSubTitleTranslationKeyByItemTypes(ItemType.TRAINING_DRILL, 102, 0),
            FVXCard.GetSubTitleTranslationKeyByItemTypes(ItemType.TRAINING_DRILL, 135, 0)
        );
        // Rarity 3 has no sprite and gives null, which a caller has to allow for.
        Assert.Null(FVXCard.RaritySprite(3));
    }

    [Fact]
    public void AnOpeningMergesLikeCardsDrillsByRarityAloneAndAnEmptyOneFinishesAtOnce()
    {
        var world = new IdentityStage();
        var controller = world.Screen.Add(new Widget()).Attach(new CardController());
        static ItemData Item(byte type, ushort subType, long value, byte rarity = 1, ushort amount = 1) =>
            new()
            {
                Type = type,
                SubType = subType,
                Value = value,
                Rarity = rarity,
                Amount = amount,
            };

        // Like cards merge into one entry whose Count adds up the amounts. Boosters merge by sub
        // type, drills only by rarity, so the epic drills 3 and 8 become one card.
        var cards = controller.ParseCardPackItems([
            Item(ItemType.BOOSTER, 0, 25, amount: 3),
            Item(ItemType.BOOSTER, 1, 25, amount: 2),
            Item(ItemType.TRAINING_DRILL, 3, 0, ItemRarityType.EPIC),
            Item(ItemType.TRAINING_DRILL, 8, 0, ItemRarityType.EPIC),
            // A drill of subtype 5 whose value is another drill's rarity is not counted on that drill's card.
            Item(ItemType.TRAINING_DRILL, 5, ItemRarityType.EPIC, ItemRarityType.RARE),
        ]);
        // In order: booster 0 three times, booster 1 twice, the two epic drills together, and the
        // rare drill alone.
        Assert.Equal([3, 2, 2, 1], cards.Select(card => card.Count));
        // The merged drill card carries a sub type of its own, since neither 3 nor 8 would stand
        // for both.
        Assert.Equal(CardController.trainingCardPackOpeningVisualsSubType, cards[2].SubType);

        // Both controllers below add to this one counter, so the second one's finish brings it to
        // 2.
        var finished = 0;
        var empty = world.Screen.Add(new Widget()).Attach(new CardController { onFinishedOpen = () => finished++ });
        // The stack is filled before the first reveal. With nothing in it, that reveal is itself
        // the end of the opening.
        empty.PopulateCardStack(empty.ParseCardPackItems([]));
        empty.RevealNextCard();
        Assert.Equal(1, finished);
        // An empty stack is finished once: further taps, and a tap after a skip, end nothing again.
        empty.RevealNextCard();
        Assert.Equal(1, finished);
        var skipped = world.Screen.Add(new Widget()).Attach(new CardController { onFinishedOpen = () => finished++ });
        skipped.PopulateCardStack(skipped.ParseCardPackItems([Item(ItemType.BOOSTER, 0, 1, 1)]));
        Assert.True(skipped.InstantOpenPack());
        skipped.RevealNextCard();
        // The skip and the tap after it together finish this opening exactly once: the counter
        // goes from 1 to 2, not to 3.
        Assert.Equal(2, finished);
    }

    // A paused card stays in the pose its flip had reached, and stays on show, until a tap plays it on: that tap
    // flips nothing more, and the flip it resumes ends the card.
    [Fact]
    public void APausedFlipHoldsTheCardWhereItIsAndOneTapPlaysItOn()
    {
        var world = new IdentityStage();
        var card = CardAnimatorHelper.AttachTo(world.Screen.Add(new Widget().Sized(200)));
        world.Driver.Frames(1);
        card.OnCardClicked();
        // Five frames bring the card partway into its flip, which is where the pause has to catch
        // it.
        world.Driver.Frames(5);
        card.PauseAnimating();
        // The pose is taken after the pause and compared again once time has passed, so any
        // movement while paused shows.
        var pose = (card.Node.LocalPosition, card.Node.LocalRotation);
        world.Driver.Advance(1);
        Assert.False(card.Node.IsDestroyed);
        Assert.Equal(pose, (card.Node.LocalPosition, card.Node.LocalRotation));
        // A card that had never begun to turn would hold its pose as well; a rotation other than 0
        // proves that the flip was under way.
        Assert.NotEqual(0, pose.LocalRotation);
        // A different click handler from the one that began the flip: on a paused card it only
        // lets the flip play on.
        card.OnPlayerCardClicked();
        world.Driver.Advance(1);
        // The resumed flip runs to its end and destroys the card, without a second tap.
        Assert.True(card.Node.IsDestroyed);
    }

    // The case and the cards are played by their animators' triggers; taps on a case that is bursting or on a card
    // that is flying away let no further card out, so each tap at rest shows exactly one card.
    [Fact]
    public void AnOpeningShowsOneCardForEachTapAtRest()
    {
        // Follows two cards through one opening. Each stage is tapped twice, once at rest and once
        // three frames later during its animation, and the counter may rise by one only.
        var world = new IdentityStage();
        var overlay = world.Screen.Add(PackOpeningLayout.Build()).Require<PackOpeningOverlay>();
        var controller = overlay.CardController;
        overlay.ShowPack(false);
        controller.PopulateCardStack(
            controller.ParseCardPackItems([
                new ItemData
                {
                    Type = ItemType.BOOSTER,
                    Value = 25,
                    Amount = 1,
                },
                new ItemData
                {
                    Type = ItemType.MEDIC,
                    Value = 3,
                    Amount = 1,
                },
            ])
        );
        world.Driver.Frames(2);
        var open = overlay.CurrentCardCase!.Require<CardCaseAnimatorHelper>();
        open.OnCardCaseClicked();
        world.Driver.Frames(3);
        // The case is already bursting, so this tap must not let out a second card.
        open.OnCardCaseClicked();
        world.Driver.Advance(1);
        // Two taps on the case, one card out.
        Assert.Equal(1, controller.cardCounter);
        Assert.True(overlay.CurrentCardCase.IsDestroyed);

        // The first card's node is there to be fetched only once the case has let the card out.
        var first = controller.cardStack[0].SceneNodeInstance.Require<CardAnimatorHelper>();
        first.OnCardClicked();
        world.Driver.Frames(3);
        // The card is already flying away, so this tap must not count.
        first.OnCardClicked();
        world.Driver.Advance(1);
        // The first card's first tap brought out the second card; its other tap added nothing.
        Assert.Equal(2, controller.cardCounter);
        Assert.True(first.Node.IsDestroyed);
    }

    [Fact]
    public void TheStarterPackGroupsTheSquadBySixesWingsFirstWithTheBestStarred()
    {
        static PlayerData Player(byte position, float average)
        {
            var player = Cards.CardFixture.Player("Ola", "Berg", position, 0, 1, 1, (1, average));
            player.Status = PlayerStatus.ACTIVE_IN_TEAM;
            return player;
        }
        // The centres average 50 to 57 and both wings 70. The wings come last in the list, so only
        // BuildCards can put them first.
        List<PlayerData> squad =
        [
            .. Enumerable.Range(0, 8).Select(i => Player(PlayerPosition.CENTER, 50 + i)),
            Player(PlayerPosition.LEFT_WING, 70),
            Player(PlayerPosition.LEFT_WING, 70),
        ];
        // The coach is active like the others but gets no card: the cards below hold 2 + 6 + 2 =
        // 10 players, which is the squad without him.
        squad.Add(new PlayerData("coach") { Position = 5, Status = PlayerStatus.ACTIVE_IN_TEAM });

        var cards = StarterPack.BuildCards(squad);

        // A card holds at most six players of one position, so eight centres make a card of six
        // and a card of two.
        Assert.Equal(
            [(PlayerPosition.LEFT_WING, 2), (PlayerPosition.CENTER, 6), (PlayerPosition.CENTER, 2)],
            cards.Select(card => (card.Players[0].Position, card.Players.Count))
        );
        // StarPlayerID is a place in the card's own Players, not a player's id. Both wings average
        // 70, and the first of them gets the star.
        Assert.Equal(0, cards[0].StarPlayerID);
        // -1 means that no player on this card is starred: the best centre is on the next one.
        Assert.Equal(-1, cards[1].StarPlayerID);
        // The centre of average 57 is the second player on the second centre card, hence 1.
        Assert.Equal(1, cards[2].StarPlayerID);
    }

    [Fact]
    public void TheSeasonsRewardsReadAsOneTotalAKindTwoSpacesApart()
    {
        // Both calls add to this one dictionary, so the second adds to the first one's cash
        // instead of replacing it.
        var rewards = new Dictionary<byte, List<Reward>>();
        Reward.CategoriseRewards(rewards, [new CashReward { Amount = 50_000 }]);
        Reward.CategoriseRewards(rewards, [new CashReward { Amount = 15_000 }, new CoinReward { Amount = 20 }]);
        // The cash is 50,000 + 15,000 = 65,000, shortened to 65K. This text shortens its sums,
        // unlike the prices on the deals.
        Assert.Equal("(/DOLLAR)65K  (/COIN)20", SeasonRewardWidget.GetRewardString(rewards));
    }

    // Prices and rewards are written as their icon and the plain amount; a shortened or grouped figure ("15K",
    // "25,000") read otherwise than the amount asked or given.
    [Fact]
    public void DealPricesAndCelebratedRewardsShowTheirWholeAmount()
    {
        var world = new IdentityStage();
        var deal = world.Screen.Add(TileLayouts.DealTile()).Require<DailyDealsCard>();
        foreach (
            var (cost, text) in new[]
            {
                (new Cost { Type = CostType.CASH, Amount = 15_000 }, "(/DOLLAR)15000"),
                (new Cost { Type = CostType.COIN, Amount = 1_200 }, "(/COIN)1200"),
            }
        )
        {
            // Both costs are written to the same tile, so the second also shows that the earlier
            // price is replaced.
            deal.SetupCost(cost);
            Assert.Equal(text, deal.costLabel.Text);
        }

        // The last value of each row says whether the reward leads somewhere. Only the item reward
        // does, and its coins are written with the big icon.
        foreach (
            var (reward, text, leads) in new (Reward, string, bool)[]
            {
                (new CashReward { Amount = 25_000 }, "(/DOLLAR)25000", false),
                (new CoinReward { Amount = 25 }, "(/COIN)25", false),
                (
                    new ItemReward
                    {
                        Item = new ItemData
                        {
                            Type = ItemType.CURRENCY_CARD,
                            SubType = ItemType.CurrencyCard.COIN,
                            Value = 1_500,
                        },
                    },
                    "(/BIGCOIN)1500",
                    true
                ),
            }
        )
        {
            // Each reward gets a new container, so no text or picture of the reward before it can
            // be read by mistake.
            var bottom = world
                .Screen.Add(CelebrationLayouts.Bottom().Require<Widget>())
                .Require<RewardBottomContainer>();
            var goTo = RewardsPanelCreator.SetupRewardWidget(bottom, reward, 0);
            Assert.Equal(text, bottom.valueLabel.Text);
            // SetupRewardWidget returns null for plain cash and coins, so a caller must expect to
            // get no target.
            Assert.Equal(leads, goTo is not null);
        }
    }

    // A deal that can no longer be bought fades as one card: where its face meets its foot no lighter band shows
    // behind the type line, as one half-clear shape over the other made one.
    [Fact]
    public void AFadedDealIsOneEvenCardWhereItsFaceMeetsItsFoot()
    {
        var world = new IdentityStage();
        var deal = world.Screen.Add(TileLayouts.DealTile().CentreX().CentreY()).Require<DailyDealsCard>();
        // Null in place of a buy method is what marks the deal as one that can no longer be
        // bought.
        deal.SetupBuyButtonMethod(null);
        world.Driver.Frames(2);
        using var picture = world.Driver.Capture(720, 1280);
        var tile = deal.Require<Widget>().WorldBounds;
        // The foot fills the lowest DealFootHeight units of the tile, so the face begins at this
        // height.
        var seam = tile.Bottom + TileLayouts.DealFootHeight;
        // Left of the centred texts and above the buy button, just over and just under the seam.
        var x = (int)(360 + (tile.Left + 60) / 2);
        // Halving turns units into pixels, and y is taken from 640 because the picture counts
        // downwards. The sample lies 20 units, or 10 pixels, above the seam.
        var face = picture.GetPixel(x, (int)(640 - (seam + 20) / 2));
        // Six units, or 3 pixels, below the seam and still in the foot.
        var foot = picture.GetPixel(x, (int)(640 - (seam - 6) / 2));
        // The differences of red, green and blue are added together, and 12 in all is allowed.
        Assert.True(
            Math.Abs(face.Red - foot.Red) + Math.Abs(face.Green - foot.Green) + Math.Abs(face.Blue - foot.Blue) <= 12,
            $"face {face}, foot {foot}"
        );
    }

    /// <summary>
    /// One tile is filled again and again from packs with more and with less in them, so a label
    /// that a fill forgets to write or hide keeps the earlier pack's state and shows up here.
    /// </summary>
    [Fact]
    public void ARefilledPackTileKeepsNothingOfThePackBefore()
    {
        var world = new IdentityStage();
        var tile = world.Screen.Add(TileLayouts.Pack()).Require<CardPack>();
        var rich = Pack(offerValue: 3, coins: 500, cashMin: 1000, cashMax: 5000);
        tile.SetCardPack(rich, true, false);
        Assert.True(tile.discountLabel!.Node.ActiveSelf);

        // A value of 1 shows the label with the text it had; 0 hides it.
        var written = tile.discountLabel.Text;
        tile.SetCardPack(Pack(offerValue: 1, coins: 0, cashMin: 0, cashMax: 0), true, false);
        Assert.True(tile.discountLabel.Node.ActiveSelf);
        Assert.Equal(written, tile.discountLabel.Text);
        // With coins and cash both 0, the first currency label must go as well as the discount.
        tile.SetCardPack(Pack(offerValue: 0, coins: 0, cashMin: 0, cashMax: 0), true, false);
        Assert.False(tile.discountLabel.Node.ActiveSelf);
        Assert.False(tile.currencyLabel1!.Node.ActiveSelf);
        // The way back matters too: labels that were hidden have to be switched on again.
        tile.SetCardPack(rich, true, false);
        Assert.True(tile.currencyLabel1.Node.ActiveSelf && tile.currencyLabel2!.Node.ActiveSelf);
        // Cash takes the first currency label, and a range is written as lowest and highest with a
        // hyphen between.
        Assert.Equal("(/DOLLAR)1000-5000", tile.currencyLabel1.Text);

        // A fixed sum, as the starter pack's, is one number; the tile writes its sums in full.
        tile.SetCardPack(Pack(offerValue: 0, coins: 10, cashMin: 10_000, cashMax: 10_000), true, false);
        // With lowest and highest both 10,000 the hyphen goes, and the sum is not shortened to
        // 10K.
        Assert.Equal("(/DOLLAR)10000", tile.currencyLabel1.Text);
    }

    // The small tile's subtitle is already the shop's smallest text: it must not shrink below it in any language.
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void APackTilesSubtitleKeepsItsSizeInEveryLanguage(string language)
    {
        var world = IdentityStage.Speaking(language);
        var tile = world.Screen.Add(TileLayouts.Pack()).Require<CardPack>();
        tile.SetCardPack(Pack(offerValue: 1, coins: 0, cashMin: 1000, cashMax: 5000), true, false);
        world.Driver.Frames(1);
        var subtitle = tile.subnameLabel!;
        // A shown size equal to the set one means that the text was not shrunk to fit, and it must
        // not overflow instead.
        Assert.Equal((subtitle.FontSize, false), (subtitle.ShownFontSize, subtitle.Overflows));
    }

    // A deal's icon is anchored to the tile's background by the offsets of its kind, as they stand, in every language;
    // no picture, the drills' groups of three included, reaches down into the type and value lines.
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void EveryDealsIconSitsAtItsKindsOffsets(string language)
    {
        var world = IdentityStage.Speaking(language);
        var cost = new Cost { Type = CostType.CASH, Amount = 20000 };
        // Each row pairs a kind with the setup method that fills its tile. The expected offsets
        // below are matched to these rows by position, so the two lists must keep the same order
        // and length.
        var setups = new (byte Type, ushort SubType, Action<DailyDealsCard, ItemData> Setup)[]
        {
            (ItemType.BOOSTER, ItemType.Booster.ENERGY, (deal, item) => deal.SetupBoosterCard(item, cost)),
            (ItemType.BOOSTER, ItemType.Booster.MORALE, (deal, item) => deal.SetupBoosterCard(item, cost)),
            (ItemType.MEDIC, 0, (deal, item) => deal.SetupMedicCard(item, cost)),
            (ItemType.TRAINING_DRILL, 1, (deal, item) => deal.SetupTrainingCard(item, cost)),
            (ItemType.TRAINING_DRILL, 130, (deal, item) => deal.SetupTrainingCard(item, cost)),
            (ItemType.BUILDING_UPGRADE, 1, (deal, item) => deal.SetupBuildingCard(item, cost)),
            (ItemType.BUILDING_UPGRADE, 2, (deal, item) => deal.SetupBuildingCard(item, cost)),
            (ItemType.BUILDING_UPGRADE, 3, (deal, item) => deal.SetupBuildingCard(item, cost)),
            (ItemType.CARD_PACK, 1, (deal, item) => deal.SetupCardPack(item, cost)),
        };
        // ToList runs the selection at once, so that every tile is on the stage before the shot is
        // taken.
        var tiles = setups
            .Select(
                (setup, index) =>
                {
                    // Three tiles a row, 20 units apart: index 4 stands in the second column of
                    // the second row.
                    var tile = world.Screen.Add(
                        TileLayouts
                            .DealTile()
                            .Left(20 + index % 3 * (TileLayouts.DealWidth + 20))
                            .Top(60 + index / 3 * (TileLayouts.DealHeight + 20))
                    );
                    var deal = tile.Require<DailyDealsCard>();
                    setup.Setup(
                        deal,
                        new ItemData
                        {
                            Type = setup.Type,
                            SubType = setup.SubType,
                            Value = 25,
                        }
                    );
                    return deal;
                }
            )
            .ToList();
        world.Shot("deal-pictures-" + language);

        // Each offset is the distance from an edge of the background to the same edge of the icon,
        // so a negative right or top lies inside the tile. The two drills have null: only their
        // distance from the texts is checked.
        var offsets = new (int Left, int Bottom, int Right, int Top)?[]
        {
            (120, 210, -120, -90),
            (100, 210, -100, -90),
            (100, 210, -100, -90),
            null,
            null,
            (40, 127, -40, -40),
            (40, 127, -40, -40),
            (40, 127, -40, -40),
            (0, 170, 0, -50),
        };
        foreach (var (deal, offset) in tiles.Zip(offsets))
        {
            var texts = deal.cardTypeLabel.Label!.WorldBounds.Top;
            // Sprites that are switched off are skipped, as a tile may hold more than its kind
            // shows. The bottom of each shown one must lie at or above the top of the type line.
            foreach (var picture in deal.iconSprites.Where(sprite => sprite.Node.ActiveSelf))
                Assert.True(picture.WorldBounds.Bottom >= texts, deal.cardTypeLabel.Label.Text);
            if (offset is not { } expected)
                continue;
            var icon = deal.iconSprites[0];
            var (area, box) = (deal.background!.WorldBounds, icon.WorldBounds);
            // Rounded to whole units, so that floating-point remains in the bounds do not count as
            // a difference.
            Assert.Equal(
                expected,
                (
                    (int)MathF.Round(box.Left - area.Left),
                    (int)MathF.Round(box.Bottom - area.Bottom),
                    (int)MathF.Round(box.Right - area.Right),
                    (int)MathF.Round(box.Top - area.Top)
                )
            );
        }
    }

    // Every text the fill writes, its price and countdown too, is in the tiles' black on every tile, the special
    // offer's pink one included.
    [Fact]
    public void APackTilesTextsAreWrittenInTheTilesBlack()
    {
        var world = new IdentityStage();
        // The tiles' countdowns step on the frame-loop hub, which this test makes rather than borrow from another.
        _ = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        foreach (var layout in new[] { TileLayouts.Pack(), TileLayouts.SpecialPack(), TileLayouts.WidePack() })
        {
            var tile = world.Screen.Add(layout).Require<CardPack>();
            var pack = Pack(offerValue: 3, coins: 500, cashMin: 1000, cashMax: 5000);
            // Set before the fill, which reads it. An end two days ahead keeps the countdown
            // running and on show.
            pack.ExpirationDate = DateTime.UtcNow.AddDays(2);
            tile.SetCardPack(pack, true, false);
            Assert.Equal(CardPack.labelColor, tile.costLabel!.Colour);
            Assert.Equal(CardPack.labelColor, tile.countdownTimer!.TimeLabel!.Colour);
            Assert.True(tile.countdownTimer.Node.ActiveSelf);
            // OfType drops the labels that a layout leaves null. The name is part of the
            // comparison so that a failure says which label has the wrong colour.
            foreach (
                var label in new[]
                {
                    tile.nameLabel,
                    tile.numberOfCardsLabel,
                    tile.discountLabel,
                    tile.currencyLabel1,
                    tile.currencyLabel2,
                }.OfType<Label>()
            )
                Assert.Equal((label.Node.Name, CardPack.labelColor), (label.Node.Name, label.Colour));
        }
    }

    [Fact]
    public void APackWithoutAPreviewShowsNothingPromisedAndIsFoundWithoutAnInventoryId()
    {
        var world = new IdentityStage();
        // Nothing is added to Previews, so there are no card counts to read. The braces after
        // Definition set properties on the object already there and do not make a new one.
        var bare = new CardPackContentData(2)
        {
            Definition =
            {
                BackgroundSprite = "pack_rookie_back",
                CoinPrice = 25,
                PackName = "Rookie Pack",
            },
        };
        var promo = world.Screen.Add(TileLayouts.PackPreview(800, 1200, "inventory.open")).Require<CardCasePromo>();
        promo.ApplyData(bare.Definition, bare.Preview, CardCasePromo.ShowButton.Dynamic);
        Assert.Equal("0", promo.countLabel.Text);
        Assert.Equal(("0 RARE", "0 EPIC"), (promo.raresLabel.Text, promo.epicLabel.Text));
        // The counts' words stay English in every language.
        IdentityStage.Speak("sv-SE");
        // Filled again because the texts are written by the fill; a change of language alone would
        // leave the old ones and prove nothing.
        promo.ApplyData(bare.Definition, bare.Preview, CardCasePromo.ShowButton.Dynamic);
        Assert.Equal(("0 RARE", "0 EPIC"), (promo.raresLabel.Text, promo.epicLabel.Text));
        // The words keep to their own thirds of the row.
        world.Driver.Frames();
        Assert.False(promo.raresLabel.Overflows || promo.epicLabel.Overflows);
        // With no overlap in their boxes, and no overflow as checked above, the two words cannot
        // run into each other.
        Assert.True(promo.raresLabel.WorldBounds.Right <= promo.epicLabel.WorldBounds.Left);

        var tile = world.Screen.Add(InventoryLayouts.PackTile()).Require<InventoryShopItem>();
        // The finder looks at the tile's item, so it is set by hand here, where no parser has
        // filled the tile.
        tile.item = new ItemData
        {
            Type = ItemType.CARD_PACK,
            SubType = 2,
            CardPackContentData = bare,
        };
        // The finder is built and at once asked about the tile. It must say yes with any value and
        // without an inventory id, as this pack has none to match.
        Assert.True(
            InventoryParser.GetTargetCardPackFunction(
                ItemType.CARD_PACK,
                2,
                InventoryParser.AnyValue,
                bare.Preview?.InventoryID
            )(tile)
        );
    }

    [Fact]
    public void APackPreviewsMoneyStandsUnderItsPictureInTheInventoryAndInThePopup()
    {
        var world = new IdentityStage();
        var pack = Pack(offerValue: 0, coins: 0, cashMin: 5000, cashMax: 10000);
        var stored = world.Screen.Add(InventoryLayouts.PackTile()).Require<InventoryShopItem>().promo!;
        var shown = world.Screen.Add(TileLayouts.PackPreview(1100, 1500, "")).Require<CardCasePromo>();
        // The same component is used by two layouts of different size, and both have to keep the
        // picture clear of the money.
        foreach (var promo in new[] { stored, shown })
        {
            promo.ApplyData(pack.Definition, pack.Preview, CardCasePromo.ShowButton.Hidden);
            world.Driver.Frames();
            // A preview shortens its sums, where the shop's pack tile writes them in full.
            Assert.Equal("(/BIGDOLLAR)5K-10K", promo.cashCoinLabel.Text);
            // The picture's lower edge lies at or above the money's upper edge, as y runs upwards.
            Assert.True(promo.cardImageContainer.WorldBounds.Bottom >= promo.cashCoinLabel.WorldBounds.Top);
        }
    }

    [Fact]
    public void EveryDealButACardPackIsHeldAgainstAFullInventory()
    {
        // Nine items of ten allowed leave room for exactly one more, which every case below is
        // measured against.
        DataCollection.Config.MaxItemLimit = 10;
        // An update from an empty array clears what other tests left in the static inventory.
        DataCollection.Inventory.Update(new Frostvane.Protocol.Wire.BLXObjectArray(0));
        DataCollection.Inventory.AddItem(
            new ItemData
            {
                Type = ItemType.BOOSTER,
                Value = 10,
                Rarity = 1,
                Amount = 9,
            }
        );
        // Three packs would make 12, yet they are let through: a card pack is not held against the
        // limit.
        Assert.True(
            ShopManager.HasRoomFor(
                new ItemData
                {
                    Type = ItemType.CARD_PACK,
                    SubType = 2,
                    Amount = 3,
                }
            )
        );
        // 9 + 5 = 14 is too many, so currency counts by its amount like any other item.
        Assert.False(ShopManager.HasRoomFor(new ItemData { Type = ItemType.CURRENCY_CARD, Amount = 5 }));
        // 9 + 2 = 11, one over the limit.
        Assert.False(ShopManager.HasRoomFor(new ItemData { Type = ItemType.PLAYER_CARD, Amount = 2 }));
        // 9 + 1 = 10: reaching the limit exactly is still allowed.
        Assert.True(ShopManager.HasRoomFor(new ItemData { Type = ItemType.MEDIC, Amount = 1 }));
        // 9 + 2 = 11 again, now with a booster of another sub type: the total counts, not the
        // number of one kind.
        Assert.False(
            ShopManager.HasRoomFor(
                new ItemData
                {
                    Type = ItemType.BOOSTER,
                    SubType = 1,
                    Amount = 2,
                }
            )
        );
    }

    [Fact]
    public void AClosedShopShowsOneNoticeOverEachClosedSectionHoweverOftenItIsBuiltAndNoneOnceItOpens()
    {
        var world = new IdentityStage();
        // Closes the shop before it is built, so the grids start out closed.
        DataCollection.Shop.InternalEnabled = 0;
        var shop = ShopScreenLayout.Build(world.Screen.Node);
        world.Driver.Frames(2);
        // Inactive nodes are counted too, so a notice that was only hidden would still be found.
        int Notices() =>
            world.Screen.Node.Subtree(includeInactive: true).Count(node => node.Name == "GridClosedOverlay");
        // Both sections are filled twice, as when the shop is opened again; a notice added by each
        // fill would make four.
        for (var build = 0; build < 2; build++)
        {
            shop.PopulateCardPackGrid();
            shop.PopulateCashGrid();
        }
        Assert.Equal(2, Notices());
        // Each notice stands where its section's grid stands, and the grid is switched off meanwhile.
        world.Driver.Frames(2);
        var notices = world
            .Screen.Node.Subtree(includeInactive: true)
            .Where(node => node.Name == "GridClosedOverlay")
            .Select(node => node.Require<Widget>())
            .ToList();
        foreach (var grid in new[] { shop.CardPackGrid!, shop.CashGrid! })
        {
            Assert.False(grid.Enabled);
            var top = grid.gridItemParent.WorldBounds.Top;
            // Any notice whose top is within one unit of the grid's will do, since the notices
            // come in no fixed order.
            Assert.Contains(notices, notice => Math.Abs(notice.WorldBounds.Top - top) < 1);
        }
        world.Shot("shop-closed");

        // A later login finds the shop open again: its tiles are not left under the notice.
        DataCollection.Shop.InternalEnabled = 1;
        shop.PopulateCardPackGrid();
        shop.PopulateCashGrid();
        // The notices are removed, not just switched off, and without waiting for a frame.
        Assert.Equal(0, Notices());
        // The cash section has its three tiles back.
        Assert.Equal(3, shop.CashGrid!.gridItems.Count);
    }

    // The sections hang from each other: the special offers' room pushes the deals down by its height only while
    // there are offers, and with the pack header switched off the cash offers hang from the stack's top anchor.
    [Fact]
    public void TheSectionsHangUnderEachOtherFromTheStacksTopAnchor()
    {
        var world = new IdentityStage();
        // The offers' tiles may carry countdowns, which step on the frame-loop hub.
        _ = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        var shop = ShopScreenLayout.Build(world.Screen.Node);
        world.Driver.Frames(2);
        var top = shop.ShopTopAnchor;
        // The deals' section is the parent of its label and is measured as a whole.
        var deals = shop.DailyDealsLabel.Node.Parent!.Require<Widget>();
        // The gap between two sections. It is positive when the section lies below the other, as y
        // runs upwards.
        float Below(Widget above, Widget section) => above.WorldBounds.Bottom - section.WorldBounds.Top;

        // The last 0 comes after an offer and proves that the room closes again, which a first
        // pass without offers cannot show.
        foreach (var offers in new[] { 0, 1, 0 })
        {
            DataCollection.Shop.SpecialPacks.Clear();
            if (offers > 0)
                DataCollection.Shop.SpecialPacks.Add(Pack(offerValue: 2, coins: 0, cashMin: 0, cashMax: 0));
            shop.UpdateShop();
            world.Driver.Frames(2);
            var room = shop.specialOfferBottomAnchor.WorldBounds;
            // The anchor's own height is the room: the full offers' height with an offer, and
            // nothing without.
            Assert.Equal(offers > 0 ? ShopManager.SpecialOffersHeight : 0, room.Height, 1f);
            Assert.Equal(top.WorldBounds.Bottom, room.Top, 1f);
            // The deals hang from the lower edge of the offers' room and so move with it; the gap
            // itself stays the same in every pass.
            Assert.Equal(ShopScreenLayout.SectionGap, Below(shop.specialOfferBottomAnchor, deals), 1f);
        }
        Assert.Equal(
            ShopScreenLayout.SectionGap,
            Below(shop.CardPackGrid!.gridItemParent.Require<Widget>(), shop.CashHeaderContainer),
            1f
        );

        // Kept for the last check: closing up the stack may move the cash header but must not
        // stretch it.
        var height = shop.CashHeaderContainer.Height;
        // Switched off before CompressShopStack, which has to find the header gone in order to
        // hang the cash offers elsewhere.
        shop.CardPackLabel!.SetActive(false);
        shop.CompressShopStack();
        world.Driver.Frames(2);
        // The cash header now hangs straight from the top anchor, with the same gap it had under
        // the packs' grid.
        Assert.Equal(ShopScreenLayout.SectionGap, Below(top, shop.CashHeaderContainer), 1f);
        Assert.Equal(height, shop.CashHeaderContainer.Height);
    }

    [Fact]
    public void TheMenusBadgesAreBoundAgainByButtonPosition()
    {
        var world = new IdentityStage();
        var shop = ShopScreenLayout.Build(world.Screen.Node);
        world.Driver.Frames(2);
        var menu = shop.m_TopArchetype;
        menu.PopulateMenu();
        var badges = menu.buttons.Select(button => button.GetComponentInChildren<NotificationObject>(true)).ToList();
        Assert.All(badges, Assert.NotNull);
        // Every badge is given a foreign id first, so one that the update passes over would still
        // read ELSEWHERE.
        foreach (var badge in badges)
            badge!.SetIdentifier("ELSEWHERE");

        menu.UpdateNotificationConnections();
        // Only the first button has an id of its own; the others are written empty, not left
        // alone.
        Assert.Equal(["SHOP_NEW_OFFER", "", "", ""], badges.Select(badge => badge!.m_Identifier));

        // With a section's button switched off, the ids follow the positions of the buttons that are left.
        menu.EnableMenuButton(0, false);
        menu.UpdateNotificationConnections();
        // The buttons are read afresh, since switching one off changes the list. The id stays with
        // the first position, although another section's button stands there now.
        Assert.Equal(
            ["SHOP_NEW_OFFER", "", ""],
            menu.buttons.Select(button => button.GetComponentInChildren<NotificationObject>(true)!.m_Identifier)
        );
    }

    [Fact]
    public void TheMenusLitRimsOutliveItsRebuiltButtonsOneButtonIsChosenAndEveryButtonStaysOnScreen()
    {
        var world = new IdentityStage();
        var shop = ShopScreenLayout.Build(world.Screen.Node);
        // The menu makes its buttons shortly after it starts, and again each time the shop opens.
        world.Driver.Advance(0.2);
        // Populated twice more on top of the menu's own start, so that the rims have been through
        // rebuilds before they are checked.
        shop.m_TopArchetype.PopulateMenu();
        shop.m_TopArchetype.PopulateMenu();
        // The sponsor's reward waits, which lights the packs' button; there is no special offer.
        DataCollection.Sponsor.NextRewardTime = DateTimeServer.UtcNow.AddMinutes(-1);
        world.Driver.Frames(2);

        // Both rims stay active whether lit or not. A lit one has a gradient and full alpha, an
        // unlit one no gradient and an alpha of 0.
        Assert.True(shop.cardsTopArchetype.Node.ActiveInTree);
        Assert.NotNull(shop.cardsTopArchetype.Gradient);
        Assert.Equal(1f, shop.cardsTopArchetype.Colour.A);
        Assert.True(shop.offerPackTopArchetype.Node.ActiveInTree);
        Assert.Null(shop.offerPackTopArchetype.Gradient);
        Assert.Equal(0f, shop.offerPackTopArchetype.Colour.A);
        var buttons = shop.m_TopArchetype.buttons.Select(button => button.Require<Widget>().WorldBounds).ToList();
        var screen = world.Screen.WorldBounds;
        Assert.Equal(4, buttons.Count);
        // The upper limit is the button's own right edge, so the check that counts here is that
        // its left edge is not beyond the screen's.
        Assert.All(buttons, bounds => Assert.InRange(bounds.Left, screen.Left, bounds.Right));
        Assert.All(buttons, bounds => Assert.InRange(bounds.Right, bounds.Left, screen.Right));
        // The offers' rim lies around the first button, and the packs' rim around the third.
        Assert.True(buttons[0].Contains(shop.offerPackTopArchetype.WorldBounds.Centre));
        Assert.True(buttons[2].Contains(shop.cardsTopArchetype.WorldBounds.Centre));

        // One button is chosen, the offers' at first, and a lit rim does not choose its button; a tap moves the mark.
        bool[] Chosen() =>
            [
                .. shop.m_TopArchetype.buttons.Select(button =>
                    button.Node.FindDescendant("ChosenLine", true)!.ActiveSelf
                ),
            ];
        // The packs' rim is lit at this point, yet the mark is on the first button.
        Assert.Equal([true, false, false, false], Chosen());
        world.Driver.Tap(shop.m_TopArchetype.buttons[2].Node);
        world.Driver.Frames(2);
        Assert.Equal([false, false, true, false], Chosen());
        // The line that is drawn and each button's Value must agree; either could be wrong alone.
        Assert.Equal([false, false, true, false], shop.m_TopArchetype.buttons.Select(button => button.Value).ToArray());

        // A rebuild without the deals' button chooses its first button again, and only that one.
        shop.m_TopArchetype.EnableMenuButton(1, false);
        shop.m_TopArchetype.EnableMenuButton(1, true);
        shop.m_TopArchetype.EnableMenuButton(3, false);
        world.Driver.Frames(2);
        // The third button was chosen before the rebuild. The mark goes back to the first of the
        // three that are left instead of staying at its old position.
        Assert.Equal([true, false, false], Chosen());
    }

    /// <summary>
    /// A pack with a preview of five cards. An amount of 0 stands for nothing of that kind, and
    /// equal cash limits make a fixed sum.
    /// </summary>
    private static CardPackContentData Pack(byte offerValue, ushort coins, int cashMin, int cashMax)
    {
        var pack = new CardPackContentData(3)
        {
            Definition =
            {
                BackgroundSprite = "pack_pro_back",
                CoinPrice = 60,
                PackName = "Pro Pack",
            },
        };
        // The offer, coins and cash are kept in the preview, not in the definition. The test of a
        // pack without a preview therefore builds its own instead of calling this.
        pack.Previews[""] = new CardPackContentData.PreviewData
        {
            Cards = 5,
            OfferValue = offerValue,
            Coins = coins,
            CashMin = cashMin,
            CashMax = cashMax,
        };
        return pack;
    }
}
