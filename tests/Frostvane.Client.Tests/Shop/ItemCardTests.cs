using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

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
        var translation = Translation.Instance!;
        translation.SetLanguage(translation.languages.Single(each => each.code == language));
        var kinds = new (byte Type, byte SubType)[]
        {
            (ItemType.BOOSTER, 0),
            (ItemType.MEDIC, 0),
            (ItemType.BUILDING_UPGRADE, 0),
            (ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.CUT_PRICE),
        };
        var cards = kinds
            .Select(
                (kind, index) =>
                    InventoryItemCreationHelper.CreateInventoryItem(
                        world.Screen.Node,
                        () => InventoryLayouts.SmallCard().Left(40 + index % 3 * 360).Top(60 + index / 3 * 500),
                        new ItemData
                        {
                            Type = kind.Type,
                            SubType = kind.SubType,
                            Value = 20,
                        },
                        new InventoryItemCreationHelper.Data()
                    )!
            )
            .ToList();
        world.Shot("item-cards-" + language);

        foreach (var card in cards.Where(card => card.description!.Text.Length > 0))
        {
            var (description, value) = (card.description!, card.value!);
            Assert.False(description.Overflows, description.Text);
            Assert.True(description.WorldBounds.Height > 0, description.Text);
            // Y runs upwards: the value stands wholly above the description.
            Assert.True(
                value.WorldBounds.Bottom >= description.WorldBounds.Top,
                $"{value.Text} over {description.Text}"
            );
            // And the picture stands wholly above the value.
            var picture = card.content!.GetComponentsInChildren<Sprite>().First();
            Assert.True(picture.WorldBounds.Bottom >= value.WorldBounds.Top, $"the picture over {value.Text}");
        }
    }
}
