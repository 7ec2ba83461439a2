/*
 * Holds one item or stack, reads it from a server object, and decides what stacks with what. The
 * virtual members let a subclass name the item types it serves, create itself and read its own
 * data on top of the base read. UpdateFrom also reaches outside the item: a player card updates
 * the club's team, and pack details go through the shop. Merge does not check its argument, so ask
 * IsSameItem first, and work on a Copy when the source stack must stay unchanged.
 */
using CardKey = Frostvane.Protocol.Identifiers.NET.CurrencyCard.SpecialCard;
using Key = Frostvane.Protocol.Identifiers.NET.wItems;

namespace Frostvane.State.Model.Items;

/// <summary>A card or pack, or a stack of like ones.</summary>
[Item]
public class ItemData : IFactoryBlueprint<byte, IBLXObject>
{
    private static readonly ushort[] TrainingSkillKeys =
    [
        Key.TRAINING_SKILL_ID_1,
        Key.TRAINING_SKILL_ID_2,
        Key.TRAINING_SKILL_ID_3,
        Key.TRAINING_SKILL_ID_4,
    ];

    public byte Type { get; set; }
    public ushort SubType { get; set; }

    /// <summary>No rarity matches any rarity when items are compared.</summary>
    public byte Rarity { get; set; }
    public long Value { get; set; }
    public ushort Amount { get; set; } = 1;

    /// <summary>A sticky item is never used up.</summary>
    public bool Sticky { get; set; }
    public HashSet<string> PreviewIDs { get; private set; } = [];
    public CardPackContentData? CardPackContentData { get; set; }
    /// <summary>
    /// IsSameItem compares this by reference, so two items with separate data objects stay apart
    /// even when their contents are equal.
    /// </summary>
    public BLXObject? DataObject { get; private set; }
    public List<PlayerData> Players { get; } = [];
    public int StarPlayerID { get; set; } = -1;
    public int TrainingIntensity { get; set; }
    public List<int> TrainingSkillIDs { get; } = [];
    public List<SpecialCard> SpecialCards { get; private set; } = [];

    public bool IsTeamBooster => Type == ItemType.BOOSTER;

    public TrainingEventData.ItemIdentifiers ItemIdentifiers =>
        new()
        {
            Type = Type,
            SubType = SubType,
            Rarity = Rarity,
            Value = Value,
        };

    /// <summary>
    /// The rarity wildcard works one way: an item without rarity matches a rare one, but the rare
    /// one asked about the item without rarity answers false.
    /// </summary>
    public bool IsSameIdentifiers(ItemData other) =>
        Type == other.Type
        && SubType == other.SubType
        && Value == other.Value
        && (Rarity == ItemRarityType.NO_RARITY || Rarity == other.Rarity);

    /// <summary>Whether <paramref name="other"/> stacks onto this item.</summary>
    public virtual bool IsSameItem(ItemData other) =>
        Type == ItemType.CARD_PACK
            ? other.Type == ItemType.CARD_PACK && SubType == other.SubType
            : IsSameIdentifiers(other) && Sticky == other.Sticky && ReferenceEquals(DataObject, other.DataObject);

    /// <summary>
    /// For a pack only the amount, previews and contents are combined; rarity and special cards are
    /// left alone.
    /// </summary>
    public virtual void Merge(ItemData other)
    {
        Amount += other.Amount;
        if (Type == ItemType.CARD_PACK)
        {
            PreviewIDs.UnionWith(other.PreviewIDs);
            if (CardPackContentData is null)
                CardPackContentData = other.CardPackContentData;
            else if (other.CardPackContentData is { } content)
                CardPackContentData.Merge(content);
            return;
        }

        // A stack without rarity takes on the incoming one, and from then on matches only that
        // rarity.
        if (Rarity == ItemRarityType.NO_RARITY)
            Rarity = other.Rarity;
        // Only like special cards are merged; one without a like card here is not added. The next full read of the
        // club brings the stack as the server keeps it.
        foreach (var card in other.SpecialCards)
        {
            foreach (var held in SpecialCards)
                held.TryMerge(card);
        }
    }

    /// <summary>A copy to stack apart: what is merged into the one leaves the other as it was.</summary>
    public ItemData Copy()
    {
        // The shallow clone keeps the runtime class and shares every reference, so the members
        // that Merge changes in place are replaced below. DataObject stays shared, which lets the
        // copy still stack with its source.
        var copy = (ItemData)MemberwiseClone();
        copy.PreviewIDs = [.. PreviewIDs];
        copy.CardPackContentData = CardPackContentData?.Copy();
        copy.SpecialCards =
        [
            .. SpecialCards.Select(card => new SpecialCard
            {
                Type = card.Type,
                SubType = card.SubType,
                Amount = card.Amount,
            }),
        ];
        return copy;
    }

    public virtual IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new ItemData();

    /// <summary>
    /// The base class claims no item type; a subclass returns the types it is built for.
    /// </summary>
    public virtual IReadOnlyList<byte> GetBlueprintIdentifiers() => [];

    /// <summary>
    /// A key missing from the source keeps the value already held, so a partial object can update
    /// an item.
    /// </summary>
    public virtual bool UpdateFrom(IBLXObject source)
    {
        Type = source.GetByte(Key.ITEM_TYPE) ?? Type;
        SubType = source.GetUInt16(Key.ITEM_SUB_TYPE) ?? SubType;
        Amount = source.GetUInt16(Key.AMOUNT) ?? Amount;
        Value = source.GetInt32(Key.ITEM_VALUE) ?? Value;
        Rarity = source.GetByte(Key.RARITY) ?? Rarity;
        Sticky = source.GetBoolean(Key.IS_STICKY) ?? Sticky;

        // Unlike the values above, this has no fallback: a source without item data clears what an
        // earlier read stored.
        DataObject = source.GetObject(Key.ITEM_DATA);
        if (DataObject?.GetString(NET.wPlayerDetailed.GUID) is { } playerGUID)
            ReadPlayer(playerGUID, DataObject);

        // Type must be read by now, because the same key holds an array of cards for a currency
        // card and a single object for a pack.
        if (Type == ItemType.CURRENCY_CARD && source.GetObjectArray(Key.ITEM_DESCRIPTION) is { } cards)
            SpecialCards = [.. cards.Objects.Select(SpecialCard.CreateFrom)];
        else if (Type == ItemType.CARD_PACK)
            ReadPack(source.GetObject(Key.ITEM_DESCRIPTION));

        TrainingIntensity = source.GetInt32(Key.TRAINING_INTENSITY) ?? TrainingIntensity;
        foreach (var key in TrainingSkillKeys)
        {
            // Missing and negative ids are skipped and repeats dropped: 5, -1, 5, 7 adds 5 and 7.
            // Ids from an earlier read stay.
            if (source.GetInt32(key) is >= 0 and int skill && !TrainingSkillIDs.Contains(skill))
                TrainingSkillIDs.Add(skill);
        }
        return true;
    }

    // The server sends a player card only once its player belongs to the club.
    private void ReadPlayer(string guid, IBLXObject source)
    {
        var teams = DataCollection.TeamManager;
        // Asked before GetOrCreatePlayer, after which the player would be found every time. The
        // announcement waits until Update has filled him in.
        var isNew = teams.MyTeam.GetPlayer(guid) is null;
        var player = teams.MyTeam.GetOrCreatePlayer(guid);
        player.Update(source);
        Players.Add(player);
        if (isNew)
            teams.ActivePlayerAvailable(player);
    }

    private void ReadPack(IBLXObject? information)
    {
        if (information is not null)
        {
            PreviewIDs = CardPackContentData.GetUpdatedPreviewIDs(information);
            CardPackContentData = DataCollection.Shop.UpdatePackInformation(information, SubType);
        }
        else if (DataCollection.Shop.Packs.TryGetValue(SubType, out var known))
        {
            // Without details of its own the pack borrows the shop's definition, in a new content
            // object, so that a later Merge does not run on the shop's entry.
            CardPackContentData = new CardPackContentData { Definition = known.Definition };
            CardPackContentData.AdoptGenericPreview(known);
        }
    }

    /// <summary>What a currency card was awarded for, and how often.</summary>
    public sealed class SpecialCard
    {
        public byte Type { get; set; }
        public byte SubType { get; set; }
        public ushort Amount { get; set; } = 1;

        public bool IsSame(SpecialCard other) => Type == other.Type && SubType == other.SubType;

        /// <summary>
        /// Amounts add up only when type and subtype agree: 2 and 3 of a kind give 5, while an
        /// unlike card returns false and changes nothing.
        /// </summary>
        public bool TryMerge(SpecialCard other)
        {
            if (!IsSame(other))
                return false;
            Amount += other.Amount;
            return true;
        }

        internal static SpecialCard CreateFrom(IBLXObject source) =>
            new()
            {
                Type = source.GetByte(CardKey.TYPE) ?? 0,
                SubType = source.GetByte(CardKey.SUBTYPE) ?? 0,
                Amount = source.GetUInt16(CardKey.AMOUNT) ?? 1,
            };
    }
}
