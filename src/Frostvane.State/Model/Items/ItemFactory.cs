namespace Frostvane.State.Model.Items;

/// <summary>Turns item objects into records of the right class.</summary>
public sealed class ItemFactory
{
    private readonly GenericFactory<ItemData, ItemAttribute, IBLXObject, byte> factory = new(
        source => IdentifierExtractors.TryGetByte(source, NET.wItems.ITEM_TYPE),
        new ItemData()
    );

    private ItemFactory() { }

    public static ItemFactory Instance { get; } = new();

    public void Prepare() => factory.Initialize();

    /// <summary>The item, or null when the object names no item type.</summary>
    public ItemData? CreateFrom(IBLXObject source) => factory.CreateFromOrDefault(source);

    public List<ItemData> CreateFrom(IEnumerable<IBLXObject> sources) =>
        [.. sources.Select(CreateFrom).OfType<ItemData>()];
}
