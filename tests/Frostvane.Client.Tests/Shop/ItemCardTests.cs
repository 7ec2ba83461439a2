using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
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
        var cards = new[] { ItemType.BOOSTER, ItemType.MEDIC, ItemType.BUILDING_UPGRADE }
            .Select(
                (type, index) =>
                    InventoryItemCreationHelper.CreateInventoryItem(
                        world.Screen.Node,
                        () => InventoryLayouts.SmallCard().Left(40 + index * 360).Top(60),
                        new ItemData
                        {
                            Type = type,
                            SubType = 0,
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
        }
    }
}
