using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Shop;

/// <summary>The "shop" section of the balance file.</summary>
public sealed record ShopBalance(
    int SmallPrice,
    long SmallCash,
    int MediumPrice,
    long MediumCash,
    int BigPrice,
    long BigCash,
    long SellReward,
    SponsorBalance Sponsor,
    PackKind[] Packs,
    int DealsPerDay,
    DealKind[] Deals
)
{
    public static ShopBalance Current => Balance.Section<ShopBalance>("shop");

    public PackKind? Pack(ushort id) => Array.Find(Packs, pack => pack.Id == id);
}

/// <summary>The club's sponsor, what its reward pack holds, and the picture that it puts on the centre ice.</summary>
public sealed record SponsorBalance(
    byte Id,
    string Name,
    int CycleHours,
    int ContractDays,
    int CardsMin,
    int CardsMax,
    int CashMin,
    int CashMax,
    string Top,
    string Bottom,
    string? Rink = null
);

/// <summary>A kind of card pack: how it looks, what it costs and what it promises.</summary>
/// <param name="OfferDays">How long a special offer lasts from the club's founding.</param>
/// <param name="Guaranteed">The cards that the preview promises, beyond the counts.</param>
/// <param name="ShopId">The product under which a store sells the pack, for those that a store sells.</param>
public sealed record PackKind(
    ushort Id,
    string Name,
    string Picture,
    ushort Price,
    byte Availability,
    ushort Weight,
    byte Cards,
    byte Rare,
    byte Epic,
    ushort Coins,
    int CashMin,
    int CashMax,
    byte OfferValue,
    bool Multiple,
    int OfferDays,
    GuaranteedItem[]? Guaranteed = null,
    string? ShopId = null
);

/// <summary>A card that every pack of a kind holds, as its preview names it.</summary>
public sealed record GuaranteedItem(byte Type, ushort SubType, int Value, ushort Amount);

/// <summary>One deal of the pool: an item and what it costs.</summary>
public sealed record DealKind(
    byte Type,
    ushort SubType,
    int Value,
    byte Rarity,
    ushort Amount,
    byte CostType,
    int Cost
);
