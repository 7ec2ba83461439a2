using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Shop;

public sealed class ItemCardTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void TheSmallCardShowsItsWholeDescriptionClearOfItsValue(string language)
    {
        var world = new IdentityStage();
        var cards = Cards(world, language, SmallInRows);
        world.Shot("item-cards-" + language);

        foreach (var card in cards)
        {
            var (description, value) = (card.description!, card.value!);
            Assert.NotEmpty(description.Text);
            Assert.False(description.Overflows, description.Text);
            Assert.True(description.WorldBounds.Height > 0, description.Text);
            // Y runs upwards: the value stands wholly above the description, and the build card's picture, which
            // reaches its box's edges, above the value.
            Assert.True(
                value.WorldBounds.Bottom >= description.WorldBounds.Top,
                $"{value.Text} over {description.Text}"
            );
            if (card.Item!.Type == ItemType.BUILDING_UPGRADE && value.Text.Length > 0)
            {
                var picture = card.content!.Subtree().First(node => node.Name == "Picture").Require<Widget>();
                Assert.True(picture.WorldBounds.Bottom >= value.WorldBounds.Top, $"the picture over {value.Text}");
            }
        }
    }

    // The price cut's banknote ran out at the right and the hammers' heads at the left: the card cut them off.
    [Theory]
    [InlineData("card_hammer")]
    [InlineData("card_hammer_time")]
    [InlineData("card_hammer_cash")]
    public void ABuildCardsPictureLeavesItsEdgesClear(string name)
    {
        var picture = Frostvane.Engine.Art.ArtLibrary.Shared.Find(name);
        Assert.NotNull(picture);
        using var image = picture.Rasterise(200, 200);
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        for (var i = 0; i < 200; i++)
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(i, 0), (i, 199), (0, i), (199, i)])
                Assert.True(bitmap.GetPixel(x, y).Alpha == 0, $"{name} is painted at its edge at ({x}, {y})");
    }

    // A greedy break left "team" alone under "Boosts every player of the".
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void ADescriptionOnTwoLinesLeavesNoWordAloneOnItsLast(string language)
    {
        var world = new IdentityStage();
        var large = Cards(
            world,
            language,
            index => InventoryLayouts.BaseCard().Left(40 + index % 2 * 700).Top(60 + index / 2 * 820)
        );
        world.Shot("item-cards-large-" + language);
        AssertNoWordAlone(large);
        large.ForEach(card => card.Node.Destroy());
        AssertNoWordAlone(Cards(world, language, SmallInRows));

        static void AssertNoWordAlone(List<InventoryItem> cards)
        {
            // A last line of one long word ("Verkürzt die" over "Ausbauzeit") is as even as the text allows; a short
            // word alone under a long line is what the balanced break is there to prevent.
            foreach (var description in cards.Select(card => card.description!).Where(label => label.LineCount > 1))
            {
                Assert.False(description.Overflows, description.Text);
                var (last, longest) = (description.ShownLines[^1], description.ShownLines.Max(line => line.Length));
                Assert.True(
                    last.Contains(' ') || last.Length * 2 >= longest,
                    $"\"{last}\" alone in {description.Text}"
                );
            }
        }
    }

    // A pack drew "Defensive skating", whose small card's title ran out of its box.
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void EveryCardTitleFitsItsBox(string language)
    {
        var world = new IdentityStage();
        var drills = Enumerable.Range(0, 20).Concat(Enumerable.Range(100, 16)).Concat(Enumerable.Range(130, 6));
        var kinds = drills
            .Concat([150, 151])
            .Select(subType => (ItemType.TRAINING_DRILL, (ushort)subType))
            .Concat(Enumerable.Range(0, 12).Select(subType => (ItemType.SPECIAL_SKILL_CARD, (ushort)subType)))
            .Concat(
                new (byte, ushort)[]
                {
                    (ItemType.BOOSTER, 0),
                    (ItemType.BOOSTER, 1),
                    (ItemType.MEDIC, 0),
                    (ItemType.CURRENCY_CARD, 0),
                }
            )
            .ToList();
        // Twelve small cards to a shot, and then one large card of each kind, four to a shot.
        var pages = kinds
            .Chunk(12)
            .Select(page => (Card: (Func<int, Widget>)SmallAt, Kinds: page))
            .Concat(kinds.DistinctBy(kind => kind.Item1).Chunk(4).Select(page => ((Func<int, Widget>)LargeAt, page)));
        foreach (var ((card, page), number) in pages.Select((page, number) => (page, number)))
        {
            var cards = Cards(world, language, card, page, value: 1);
            // The shot fails on a title that overflows.
            world.Shot($"item-card-titles-{language}-{number}");
            Assert.All(cards, each => Assert.False(each.title!.Overflows, each.title.Text));
            // Nor may a title break inside a word: its lines, joined where they broke, give back its text.
            Assert.All(
                cards.Select(each => each.title!).Where(title => title.Text.Length > 0),
                title =>
                    Assert.Equal(
                        title.Text.ToUpperInvariant(),
                        string.Concat(title.ShownLines.Select(line => line.EndsWith('-') ? line : line + " "))
                            .TrimEnd()
                            .ToUpperInvariant()
                    )
            );
            cards.ForEach(each => each.Node.Destroy());
        }

        static Widget SmallAt(int index) =>
            InventoryLayouts.SmallCard().Left(20 + index % 3 * 350).Top(40 + index / 3 * 480);

        static Widget LargeAt(int index) =>
            InventoryLayouts.BaseCard().Left(-20 + index % 2 * 540).Top(40 + index / 2 * 820);
    }

    // A special-skill card showed a hexagon a sixth of the card's width at its top; a large drill card's picture
    // stands in its content box at the table's place, and stays on the card.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardWithoutTextsBelowItsPictureHasThePictureInItsMiddle(bool small)
    {
        var world = new IdentityStage();
        var kinds = new (byte, ushort)[]
        {
            (ItemType.TRAINING_DRILL, 5),
            (ItemType.TRAINING_DRILL, 1),
            (ItemType.TRAINING_DRILL, 131),
            (ItemType.SPECIAL_SKILL_CARD, 130),
            (ItemType.SPECIAL_SKILL_CARD, 0),
        };
        var cards = Cards(
            world,
            "en-US",
            small
                ? index => InventoryLayouts.SmallCard().Left(20 + index % 3 * 350).Top(40 + index / 3 * 480)
                : index => InventoryLayouts.BaseCard().Left(-20 + index % 2 * 540).Top(40 + index / 2 * 820),
            kinds.Where(kind => !small || kind.Item1 == ItemType.SPECIAL_SKILL_CARD),
            value: 1
        );
        world.Shot(small ? "item-cards-small-pictures" : "item-cards-large-drills");

        foreach (var card in cards)
        {
            var face = card.Require<Widget>().WorldBounds;
            var pictures = card.content!.Subtree()
                .Select(node => (Widget?)node.GetComponent<Sprite>() ?? node.GetComponent<DrawnWidget>())
                .OfType<Widget>()
                .Where(picture => picture.Node.ActiveInTree)
                .ToList();
            var top = pictures.Max(picture => picture.WorldBounds.Top);
            var bottom = pictures.Min(picture => picture.WorldBounds.Bottom);
            var name = card.Node.Name;
            Assert.True(bottom >= face.Bottom + 40, $"{name}: the picture runs off the card's foot");
            if (card.Item!.Type == ItemType.SPECIAL_SKILL_CARD)
            {
                Assert.True(top <= card.title!.WorldBounds.Bottom, $"{name}: the picture reaches into the title");
                Assert.InRange((top + bottom) / 2, face.Centre.Y - 60, face.Centre.Y + 60);
            }
            var sides = pictures.Select(picture => picture.WorldBounds).ToList();
            Assert.True(sides.Min(side => side.Left) >= face.Left, $"{name}: the picture runs off the card's left");
            Assert.True(sides.Max(side => side.Right) <= face.Right, $"{name}: the picture runs off the card's right");
            Assert.True(top - bottom >= face.Height / 3, $"{name}: the picture is {top - bottom} tall");
        }
    }

    // "183" filled the round badge to its rim.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCountBadgeLeavesRoomAroundEveryNumber(bool small)
    {
        var world = new IdentityStage();
        int[] numbers = [2, 42, 183, 1250];
        var cards = Cards(
            world,
            "en-US",
            small
                ? index => InventoryLayouts.SmallCard().Left(40 + index * 350).Top(60)
                : index => InventoryLayouts.BaseCard().Left(40 + index % 2 * 700).Top(60 + index / 2 * 950),
            numbers.Select(_ => (ItemType.BOOSTER, (ushort)0))
        );
        foreach (var (card, number) in cards.Zip(numbers))
            card.ShowCount(number);
        world.Driver.Frames(1);
        world.Shot(small ? "item-card-counts-small" : "item-card-counts");

        var corners = cards.Select(card => card.count.WorldBounds.Right - card.Require<Widget>().WorldBounds.Right);
        Assert.Single(corners.Distinct());
        foreach (var card in cards)
        {
            var (badge, label) = (card.count, card.countLabel);
            Assert.Equal(label.FontSize, label.ShownFontSize);
            Assert.True(
                label.PrintedSize.X <= badge.Width - badge.Height * 0.35f,
                $"{label.Text} fills its badge of {badge.Width}"
            );
        }
    }

    // The kinds whose cards carry a description: the boosters, the medic card and each of the three build cards.
    // On the training screen's drill tab the drill's name ("Counter-attacks") was drawn over the top of its picture,
    // the clipboard's clip. Every drill's picture on the large card starts below the box of its name.
    [Fact]
    public void ALargeDrillCardsPictureStandsBelowItsName()
    {
        var world = new IdentityStage();
        var drills = Enumerable.Range(0, 20).Concat(Enumerable.Range(100, 16)).Concat(Enumerable.Range(130, 6));
        foreach (var subType in drills)
        {
            var card = Cards(
                    world,
                    "en-US",
                    _ => InventoryLayouts.BaseCard().Left(40).Top(60),
                    [(ItemType.TRAINING_DRILL, (ushort)subType)]
                )
                .Single();
            var subTitle = card.subTitle!;
            Assert.NotEmpty(subTitle.Text);
            // Only the picture is drawn, on the stage's own ground, so that whatever is painted is the picture's.
            foreach (var node in card.Node.Subtree())
                if (node.Name is "CardShadow" or "TrainingBackground" or "Title" or "SubTitle" or "Count" or "Rarity")
                    node.SetActive(false);
            world.Driver.Frames(2);
            using var picture = world.Driver.Capture(720, 1280);
            var bounds = card.Require<Widget>().WorldBounds;
            var nameBottom = 640 - subTitle.WorldBounds.Bottom / 2;
            card.Node.Destroy();
            world.Driver.Frames(1);
            using var ground = world.Driver.Capture(720, 1280);
            var (left, right) = ((int)(360 + bounds.Left / 2), (int)(360 + bounds.Right / 2));
            var (top, bottom) = ((int)(640 - bounds.Top / 2), (int)(640 - bounds.Bottom / 2));
            var painted = Enumerable
                .Range(top, bottom - top)
                .First(y =>
                    Enumerable.Range(left, right - left).Any(x => picture.GetPixel(x, y) != ground.GetPixel(x, y))
                );
            Assert.True(
                painted >= nameBottom,
                $"drill {subType}: its picture from {painted}, its name down to {nameBottom}"
            );
        }
    }

    private static readonly (byte, ushort)[] s_describedKinds =
    [
        (ItemType.BOOSTER, ItemType.Booster.ENERGY),
        (ItemType.MEDIC, 0),
        (ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.BASIC),
        (ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.CUT_TIME),
        (ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.CUT_PRICE),
    ];

    private static Widget SmallInRows(int index) =>
        InventoryLayouts.SmallCard().Left(40 + index % 4 * 350).Top(60 + index / 4 * 480);

    // A skill card's hexagon reads the value's low 8 bits: a value past 255 shows as its low byte does, not as the
    // top level.
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(25)]
    public void ASkillCardsHexagonReadsTheLowByteOfItsValue(int low)
    {
        var config = State.DataCollection.Config;
        var thresholds = (
            config.SpecialSkillBronzeThreshold,
            config.SpecialSkillSilverThreshold,
            config.SpecialSkillGoldThreshold
        );
        (config.SpecialSkillBronzeThreshold, config.SpecialSkillSilverThreshold, config.SpecialSkillGoldThreshold) = (
            10,
            20,
            30
        );
        using var restore = new Restore(() =>
            (config.SpecialSkillBronzeThreshold, config.SpecialSkillSilverThreshold, config.SpecialSkillGoldThreshold) =
                thresholds
        );
        var world = new IdentityStage();
        (Engine.Colour, bool) Look(long value)
        {
            var card = Cards(
                    world,
                    "en-US",
                    _ => InventoryLayouts.BaseCard().Left(40).Top(60),
                    [(ItemType.SPECIAL_SKILL_CARD, 1)],
                    value
                )
                .Single();
            var hexagon = card.Node.GetComponentInChildren<Features.Players.SpecialSkills.SpecialSkillHexagon>()!;
            return (hexagon.BackgroundLeft.Colour, hexagon.UpgradeIndicator.Node.ActiveSelf);
        }
        Assert.Equal(Look(low), Look(256 + low));
        Assert.Equal(Look(low), Look(1024 + low));
        Assert.NotEqual(Look(low), Look(35));
    }

    // Only an upgrade card of value 0 itself is the empty hexagon: one whose low byte is 0 but whose value is not
    // stays an upgrade card, on the large and the small card.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(256, false)]
    [InlineData(512, false)]
    public void OnlyAValueOfNoughtDrawsTheEmptyHexagon(long value, bool empty)
    {
        var world = new IdentityStage();
        foreach (var small in new[] { false, true })
        {
            var card = Cards(
                    world,
                    "en-US",
                    _ =>
                        small
                            ? InventoryLayouts.SmallCard().Left(40).Top(60)
                            : InventoryLayouts.BaseCard().Left(40).Top(60),
                    [(ItemType.SPECIAL_SKILL_CARD, 0)],
                    value
                )
                .Single();
            var hexagon = card.Node.GetComponentInChildren<Features.Players.SpecialSkills.SpecialSkillHexagon>()!;
            Assert.Equal(empty, hexagon.Empty.ActiveSelf);
            Assert.Equal(!empty, hexagon.UpgradeIcon.Node.ActiveSelf);
        }
    }

    // A player card shows its players on the small card as on the large one: a squad card six, a star player's card
    // its one player by his full name; without a player the card is hidden.
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(2, 0, 0)]
    [InlineData(1, 3, 3)]
    public void ASmallPlayerCardShowsItsPlayers(ushort subType, int players, int shown)
    {
        var world = new IdentityStage();
        IdentityStage.Speak("en-US");
        var item = new ItemData { Type = ItemType.PLAYER_CARD, SubType = subType };
        for (var i = 0; i < players; i++)
            item.Players.Add(new PlayerData("p" + i) { FirstName = "Anna", LastName = "Berg" + i });
        var card = InventoryItemCreationHelper.CreateInventoryItem(
            world.Screen.Node,
            () => InventoryLayouts.SmallCard().Left(40).Top(60),
            item,
            new InventoryItemCreationHelper.Data()
        )!;
        var cards = card.Node.GetComponentsInChildren<Features.Players.Cards.PlayerCard>();
        Assert.Equal(shown, cards.Count);
        if (subType == 2 && shown == 1)
        {
            Assert.Equal("Anna Berg0", cards[0].nameLabel!.Text);
            world.Shot("inventory-small-star-player");
        }
        else if (subType == 1)
            world.Shot("inventory-small-squad");
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private static List<InventoryItem> Cards(
        IdentityStage world,
        string language,
        Func<int, Widget> card,
        IEnumerable<(byte Type, ushort SubType)>? kinds = null,
        long value = 20
    )
    {
        IdentityStage.Speak(language);
        return
        [
            .. (kinds ?? s_describedKinds).Select(
                (kind, index) =>
                    InventoryItemCreationHelper.CreateInventoryItem(
                        world.Screen.Node,
                        () => card(index),
                        new ItemData
                        {
                            Type = kind.Type,
                            SubType = kind.SubType,
                            Value = value,
                        },
                        new InventoryItemCreationHelper.Data()
                    )!
            ),
        ];
    }
}
