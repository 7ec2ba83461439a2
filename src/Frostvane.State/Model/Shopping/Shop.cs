/*
 * Keeps one stored pack per type in Packs, which GetOrCreatePack creates on first mention.
 * UpdatePackInformation returns a fresh object for the contents it reads, and uses the stored pack
 * to carry the definition and preview from one message to the next. UpdateSpecialPackInformation
 * instead lists the stored pack itself in SpecialPacks.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation;

namespace Frostvane.State.Model.Shopping;

/// <summary>The shop's prices, its kinds of card pack, the limited offers and the daily deals.</summary>
public sealed class Shop
{
    /// <summary>
    /// Means that the caller has no fallback, so 65535 cannot be passed as one.
    /// </summary>
    public const ushort NoPackType = ushort.MaxValue;

    private readonly List<CardPackContentData> _specialPacks = [];

    /// <summary>The shop is open while this is 1.</summary>
    public int InternalEnabled { get; set; }
    public int CoinToCashSmallPrice { get; set; }
    public long CoinToCashSmallReturn { get; set; }
    public int CoinToCashMediumPrice { get; set; }
    public long CoinToCashMediumReturn { get; set; }
    public int CoinToCashBigPrice { get; set; }
    public long CoinToCashBigReturn { get; set; }

    /// <summary>Cash paid for each card sold.</summary>
    public long ItemSellReward { get; set; }
    public byte EnergyBoosterCost { get; set; }
    public byte MoraleBoosterCost { get; set; }
    public byte MedicBoosterCost { get; set; }
    public Dictionary<ushort, CardPackContentData> Packs { get; set; } = [];
    public DailyDealManager DailyDealManager { get; set; } = new();

    /// <summary>The limited offers; each read drops those that have expired.</summary>
    public List<CardPackContentData> SpecialPacks
    {
        get
        {
            // A pack without an expiry date stays. Expiry is judged against the server clock at
            // the moment of reading.
            _specialPacks.RemoveAll(pack => pack.TryGetExpirationDate(out var end) && end < DateTimeServer.UtcNow);
            return _specialPacks;
        }
    }

    /// <summary>Reads one pack's contents, and keeps its definition and generic preview for all packs of the kind.</summary>
    public CardPackContentData? UpdatePackInformation(
        IBLXObject packInformationObject,
        ushort fallbackCardType = NoPackType
    )
    {
        var namedType = packInformationObject.GetObject(Key.DEFINITION)?.GetUInt16(Key.Definition.CARD_PACK_TYPE);
        if (namedType is null && fallbackCardType == NoPackType)
            return null;

        // The type named in the object wins: a named 4 with a fallback of 7 gives 4.
        var type = namedType ?? fallbackCardType;
        var content = new CardPackContentData(type);
        content.UpdateFrom(packInformationObject);

        var stored = GetOrCreatePack(type);
        // A message with a definition refreshes the stored one; a message without it takes the
        // stored one, so the result carries the kind's definition either way.
        if (content.ContainsDefinition)
            stored.Definition.Update(content.Definition);
        else
            content.Definition = stored.Definition;
        stored.AdoptGenericPreview(content);
        return content;
    }

    public CardPackContentData? UpdateSpecialPackInformation(IBLXObject specialPackInformationObject)
    {
        if (specialPackInformationObject.GetUInt16(Key.Definition.CARD_PACK_TYPE) is not { } type)
            return null;

        var pack = GetOrCreatePack(type);
        // The getter purges before this call adds, so an old expiry still on the stored pack
        // cannot drop it before the next line sets the new date.
        SpecialPacks.Add(pack);
        pack.ExpirationDate = specialPackInformationObject.GetDateTime(Key.EXPIRE_DATE) ?? pack.ExpirationDate;
        return pack;
    }

    public void RemoveSpecialPack(CardPackContentData pack)
    {
        // Packs of another availability are left in the list, where only their expiry removes
        // them.
        if (
            pack.Definition.AvailabilityType
            is CardPackAvailabilityType.SPECIAL_OFFER
                or CardPackAvailabilityType.STARTER_PACK
        )
            SpecialPacks.Remove(pack);
    }

    private CardPackContentData GetOrCreatePack(ushort type) => Packs.GetOrAdd(type, id => new CardPackContentData(id));
}
