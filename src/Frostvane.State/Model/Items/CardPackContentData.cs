/*
 * Combines the definition of a pack kind with previews of what single packs hold. UpdateFrom lays
 * a message over both, handing the parts to DefinitionData.Read and PreviewData.Read. Merge and
 * AdoptGenericPreview bring in previews from another record of this type. Previews are found by
 * inventory id, with one shared entry for those that have none.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation;

namespace Frostvane.State.Model.Items;

/// <summary>What a card pack is and what it promises before it is opened.</summary>
public sealed partial class CardPackContentData(ushort cardPackID = 0)
{
    /// <summary>
    /// A dictionary key can't be null, so a preview without an id is stored under this one.
    /// </summary>
    private const string GenericKey = "";

    public DefinitionData Definition { get; set; } = new() { CardPackID = cardPackID };

    /// <summary>Previews by inventory id; the empty id stands for every pack without a preview of its own.</summary>
    public OrderedDictionary<string, PreviewData> Previews { get; } = [];
    public DateTime ExpirationDate { get; set; }

    /// <summary>
    /// The pack id alone doesn't suffice, as the constructor sets it before any definition has
    /// arrived.
    /// </summary>
    public bool ContainsDefinition => !string.IsNullOrEmpty(Definition.BackgroundSprite);
    /// <summary>
    /// The first preview in order of insertion, be it generic or a single pack's; null when there
    /// are none.
    /// </summary>
    public PreviewData? Preview => Previews.Values.FirstOrDefault();
    public PreviewData? GenericPreview =>
        Previews.Values.FirstOrDefault(preview => string.IsNullOrEmpty(preview.InventoryID));
    /// <summary>
    /// Counts the previews tied to a pack of their own: three previews with a generic one among
    /// them give 2.
    /// </summary>
    public int UniquePreviewCount => Previews.Count - (GenericPreview is null ? 0 : 1);

    public static CardPackContentData CreateFrom(IBLXObject packInformation)
    {
        var content = new CardPackContentData();
        content.UpdateFrom(packInformation);
        return content;
    }

    /// <summary>
    /// Lists the ids that a message names, without changing any record. OfType drops the nulls of
    /// generic previews, and the set folds repeated ids into one.
    /// </summary>
    public static HashSet<string> GetUpdatedPreviewIDs(IBLXObject packInformation) =>
        [
            .. packInformation
                .GetObjects(Key.PREVIEWS)
                .Select(preview => preview.GetString(Key.Preview.ID))
                .OfType<string>(),
        ];

    /// <summary>
    /// The default date stands for no expiry, so the result is false until a message has brought
    /// one.
    /// </summary>
    public bool TryGetExpirationDate(out DateTime date) => (date = ExpirationDate) != default;

    public bool UpdateFrom(IBLXObject packInformation)
    {
        ExpirationDate = packInformation.GetDateTime(Key.EXPIRE_DATE) ?? ExpirationDate;
        if (packInformation.GetObject(Key.DEFINITION) is { } definition)
        {
            // The outer object repeats the pack kind under the definition's key.
            Definition.CardPackID = packInformation.GetUInt16(Key.Definition.CARD_PACK_TYPE) ?? Definition.CardPackID;
            // Runs after the outer id is set, so the definition's own id wins if it has one. With
            // 7 outside and 9 inside the result is 9, but it stays 7 if the definition lacks its
            // sprite, because Read then returns early.
            Definition.Read(definition);
        }

        foreach (var element in packInformation.GetObjects(Key.PREVIEWS))
        {
            var id = element.GetString(Key.Preview.ID);
            // A known id updates its preview in place, and previews that the message doesn't name
            // remain. If an id occurs twice in one message, the later fields win.
            Previews.GetOrAdd(id ?? GenericKey, _ => new PreviewData(id)).Read(element);
        }
        return true;
    }

    /// <summary>A copy whose previews change apart; the definition stays shared, as the shop's is.</summary>
    public CardPackContentData Copy()
    {
        var copy = new CardPackContentData { Definition = Definition, ExpirationDate = ExpirationDate };
        foreach (var (id, preview) in Previews)
            copy.Previews.Add(id, preview);
        return copy;
    }

    /// <summary>
    /// Previews already held win over the other's, except the generic one, which the other's
    /// replaces. Holding A and a generic preview, a merge with A, B and a generic one keeps the old
    /// A, adds B and takes the new generic. Definition and expiry stay as they are.
    /// </summary>
    public void Merge(CardPackContentData other)
    {
        foreach (var preview in other.Previews.Values)
            Previews.TryAdd(preview.InventoryID ?? GenericKey, preview);
        // Needed because TryAdd leaves an existing generic preview untouched.
        AdoptGenericPreview(other);
    }

    /// <summary>
    /// Does nothing if the other has no generic preview, so the present one isn't lost.
    /// </summary>
    internal void AdoptGenericPreview(CardPackContentData other)
    {
        if (other.GenericPreview is { } preview)
            Previews[GenericKey] = preview;
    }

    /// <summary>The name, pictures and price of a kind of pack.</summary>
    public sealed class DefinitionData
    {
        public ushort CardPackID { get; set; }
        public ushort? CoinPrice { get; set; }

        /// <summary>The product under which a store sells the pack; empty for a pack that only coins buy.</summary>
        public string ProductID { get; set; } = "";
        public string? PackName { get; set; }
        public string? Shop3DRenderSprite { get; set; }

        /// <summary>A definition without this picture counts as not yet received.</summary>
        public string? BackgroundSprite { get; set; }
        public byte AvailabilityType { get; set; }
        public ushort Weight { get; set; }
        public bool AllowMultiplePurchases { get; set; }

        /// <summary>
        /// A price of 0 is still a price and returns true; only a missing one returns false.
        /// </summary>
        public bool TryGetCoinPrice(out ushort price)
        {
            price = CoinPrice ?? 0;
            return CoinPrice.HasValue;
        }

        /// <summary>
        /// Copies into the existing object, so content records that share this definition see the
        /// change. Unlike Read, it also takes over nulls and empty values.
        /// </summary>
        public void Update(DefinitionData other)
        {
            CardPackID = other.CardPackID;
            CoinPrice = other.CoinPrice;
            ProductID = other.ProductID;
            PackName = other.PackName;
            Shop3DRenderSprite = other.Shop3DRenderSprite;
            BackgroundSprite = other.BackgroundSprite;
            AvailabilityType = other.AvailabilityType;
            Weight = other.Weight;
            AllowMultiplePurchases = other.AllowMultiplePurchases;
        }

        internal void Read(IBLXObject source)
        {
            // Without a sprite nothing is read, so a partial definition can't clear the price or
            // product of a complete one.
            if (source.GetString(Key.Definition.SPRITE) is not { } sprite)
                return;
            BackgroundSprite = sprite;
            CardPackID = source.GetUInt16(Key.Definition.CARD_PACK_TYPE) ?? CardPackID;
            // Price, product and multiple purchase fall back to none when absent, whereas the
            // other fields keep their old value. A pack that loses its coin price therefore
            // doesn't go on showing the old one.
            CoinPrice = source.GetUInt16(Key.Definition.COIN_PRICE);
            ProductID = source.GetString(Key.Definition.SHOP_ID) ?? "";
            PackName = source.GetString(Key.Definition.PACK_NAME) ?? PackName;
            Shop3DRenderSprite = source.GetString(Key.Definition.SPRITE_3D) ?? Shop3DRenderSprite;
            AvailabilityType = source.GetByte(Key.Definition.CARD_PACK_AVAILABILITY_TYPE) ?? AvailabilityType;
            Weight = source.GetUInt16(Key.Definition.WEIGHT) ?? Weight;
            AllowMultiplePurchases = source.GetBoolean(Key.Definition.ALLOW_MULTIPLE_PURCHASES) ?? false;
        }
    }
}
