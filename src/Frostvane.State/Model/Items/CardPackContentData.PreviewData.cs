/*
 * Holds the contents that a pack guarantees and can tell whether two packs promise the same. Read
 * lays a message over the present values, so a partial message changes only the fields it carries.
 * Compare checks the plain numbers first and then walks both lists in step, using
 * PlayerPreviewData.Compare for players and the items' own test for guaranteed items.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation.Preview;
using PlayerKey = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation.Preview.PlayerDetails;

namespace Frostvane.State.Model.Items;

public sealed partial class CardPackContentData
{
    /// <summary>What one pack, or any pack of a stack, is sure to hold.</summary>
    public sealed class PreviewData(string? inventoryID = "")
    {
        /// <summary>
        /// Null or empty marks the preview as generic, which CardPackContentData.GenericPreview
        /// looks for. It is fixed at construction, and Read leaves it alone.
        /// </summary>
        public string? InventoryID { get; } = inventoryID;
        public ushort Coins { get; set; }
        public int CashMin { get; set; }
        public int CashMax { get; set; }
        public byte Cards { get; set; }
        public byte RareMin { get; set; }
        public byte EpicMin { get; set; }
        public byte OfferValue { get; set; }
        public byte EnergyCards { get; set; }
        public byte MoraleCards { get; set; }
        public byte BuildCards { get; set; }
        public byte MedicCards { get; set; }
        public byte TrainingCards { get; set; }
        public List<PlayerPreviewData> Players { get; private set; } = [];
        public List<ItemData> GuaranteedItems { get; private set; } = [];

        /// <summary>Whether both promise the same, whichever packs they describe.</summary>
        public bool Compare(PreviewData other) =>
            (Coins, CashMin, CashMax, OfferValue) == (other.Coins, other.CashMin, other.CashMax, other.OfferValue)
            && (Cards, RareMin, EpicMin) == (other.Cards, other.RareMin, other.EpicMin)
            && (EnergyCards, MoraleCards, MedicCards) == (other.EnergyCards, other.MoraleCards, other.MedicCards)
            && (BuildCards, TrainingCards) == (other.BuildCards, other.TrainingCards)
            && Pairwise(Players, other.Players, (a, b) => a.Compare(b))
            && Pairwise(GuaranteedItems, other.GuaranteedItems, (a, b) => a.IsSameItem(b));

        /// <summary>
        /// An omitted number keeps its old value, while a number sent as 0 overwrites it. With 5
        /// cards known, a message that holds only coins leaves the 5 in place.
        /// </summary>
        internal void Read(IBLXObject source)
        {
            Cards = source.GetByte(Key.CARDS) ?? Cards;
            CashMax = source.GetInt32(Key.CASH_MAX) ?? CashMax;
            CashMin = source.GetInt32(Key.CASH_MIN) ?? CashMin;
            Coins = source.GetUInt16(Key.COINS) ?? Coins;
            OfferValue = source.GetByte(Key.OFFER_VALUE) ?? OfferValue;
            RareMin = source.GetByte(Key.CARDS_GUARANTEED_RARE) ?? RareMin;
            EpicMin = source.GetByte(Key.CARDS_GUARANTEED_EPIC) ?? EpicMin;
            EnergyCards = source.GetByte(Key.CARDS_GUARANTEED_ENERGY_BOOSTERS) ?? EnergyCards;
            MoraleCards = source.GetByte(Key.CARDS_GUARANTEED_MORALE_BOOSTERS) ?? MoraleCards;
            BuildCards = source.GetByte(Key.CARDS_GUARANTEED_BUILD_CARDS) ?? BuildCards;
            MedicCards = source.GetByte(Key.CARDS_GUARANTEED_HEALTH_CARDS) ?? MedicCards;
            TrainingCards = source.GetByte(Key.CARDS_GUARANTEED_TRAINING_CARDS) ?? TrainingCards;
            // A list that is sent replaces the old one entirely, so an empty array clears the
            // players and a missing one keeps them. The guaranteed items follow the same rule.
            if (source.GetObjectArray(Key.PLAYERS) is { } players)
                Players = [.. players.Objects.Select(PlayerPreviewData.CreateFrom)];
            if (source.GetObjectArray(Key.GUARANTEED_ITEMS) is { } items)
                GuaranteedItems = ItemFactory.Instance.CreateFrom(items.Objects);
        }

        /// <summary>
        /// Zip stops at the end of the shorter list, so without the count check a list of two would
        /// equal its own first entry. Order matters: the same entries in another order are not the
        /// same.
        /// </summary>
        private static bool Pairwise<T>(List<T> first, List<T> second, Func<T, T, bool> same) =>
            first.Count == second.Count && first.Zip(second, same).All(equal => equal);

        /// <summary>A player card that a pack promises.</summary>
        public readonly record struct PlayerPreviewData(
            byte ContractLength,
            byte SkillMin,
            byte SkillMax,
            byte? Nationality,
            List<byte> Positions
        )
        {
            /// <summary>
            /// The result tells an absent nationality from one whose value is 0, as both give 0 in
            /// the out parameter.
            /// </summary>
            public bool TryGetNationality(out byte nationality)
            {
                nationality = Nationality ?? 0;
                return Nationality.HasValue;
            }

            /// <summary>
            /// The equality that a record struct generates would compare the position lists by
            /// reference, so two previews read from separate messages would differ even with like
            /// positions. SequenceEqual compares the entries, in order.
            /// </summary>
            public bool Compare(PlayerPreviewData other) =>
                (ContractLength, SkillMin, SkillMax) == (other.ContractLength, other.SkillMin, other.SkillMax)
                && Positions.SequenceEqual(other.Positions);

            /// <summary>
            /// Missing numbers become 0, but a missing nationality stays null so that
            /// TryGetNationality can report it. A position entry without a value is kept as 0 and
            /// still counts in the list.
            /// </summary>
            internal static PlayerPreviewData CreateFrom(IBLXObject source) =>
                new(
                    source.GetByte(PlayerKey.PLAYER_CONTRACT_LENGTH) ?? 0,
                    source.GetByte(PlayerKey.PLAYER_SKILL_MIN) ?? 0,
                    source.GetByte(PlayerKey.PLAYER_SKILL_MAX) ?? 0,
                    source.GetByte(PlayerKey.NATIONALITY),
                    [
                        .. source
                            .GetObjects(PlayerKey.PLAYER_POSITIONS)
                            .Select(entry => entry.GetByte(PlayerKey.Position.POSITION) ?? 0),
                    ]
                );
        }
    }
}
