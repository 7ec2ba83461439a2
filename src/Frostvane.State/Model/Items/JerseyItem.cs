/*
 * Adds a jersey to the base item, built from the data object that the base read stores, so the
 * base read has to come first.
 */
namespace Frostvane.State.Model.Items;

/// <summary>An item that grants a jersey for the club's wardrobe.</summary>
public sealed class JerseyItem : ItemData
{
    public CustomJersey? Jersey { get; set; }

    public override bool IsSameItem(ItemData other) =>
        base.IsSameItem(other) && other is JerseyItem item && Jersey?.JerseyID == item.Jersey?.JerseyID;

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new JerseyItem();

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [ItemType.JERSEY_ITEM];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        // Read into a local first, so that a failed read returns false and leaves the earlier
        // Jersey in place.
        var jersey = new CustomJersey();
        if (DataObject is null || !jersey.UpdateFrom(DataObject))
            return false;
        Jersey = jersey;
        return true;
    }
}
