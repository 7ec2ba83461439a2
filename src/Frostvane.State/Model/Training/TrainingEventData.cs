/*
 * Reads a training message into its type, date, drill card and a list of results per player, and
 * sums these up for display or use elsewhere. Update gathers the results without applying them;
 * Apply then passes the call on to each result, which changes its own player.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wTrainingEvent;

namespace Frostvane.State.Model.Training;

/// <summary>One training that took place, with each player's result.</summary>
public sealed class TrainingEventData
{
    public byte Type { get; set; }
    public ItemIdentifiers ItemInformation { get; } = new();
    public DateTime Date { get; set; }
    public List<PlayerTrainingData> PlayerTrainings { get; } = [];

    /// <summary>
    /// Integer division drops the fraction, so losses of 5 and 8 give 6. With no players the
    /// divisor is 1 and the average 0.
    /// </summary>
    public byte AverageEnergyLoss =>
        (byte)(PlayerTrainings.Sum(result => result.EnergyLoss) / Math.Max(1, PlayerTrainings.Count));

    /// <summary>
    /// Built from the reported values before and after, not from the players' current skills, so
    /// Apply does not change it.
    /// </summary>
    public float TotalSkillIncrease =>
        PlayerTrainings.SelectMany(result => result.SkillIncreases).Sum(skill => skill.ValueAfter - skill.ValueBefore);

    public void Update(IBLXObject source)
    {
        Type = source.GetByte(Key.EVENT_TYPE) ?? Type;
        Date = source.GetDateTime(Key.DATE) ?? Date;
        if (source.GetObject(Key.ITEM) is { } item)
            ItemInformation.Update(item);
        foreach (var (guid, element) in source.GetIdentified(Key.PLAYERS, Key.Player.GUID))
        {
            // The result is tied to the player of the user's own team with this guid, and each
            // Update call appends to the list.
            var result = new PlayerTrainingData(DataCollection.TeamManager.MyTeam.GetOrCreatePlayer(guid));
            result.Update(element);
            PlayerTrainings.Add(result);
        }
    }

    public void Apply() => PlayerTrainings.ForEach(result => result.Apply());

    /// <summary>The drill card that a training used.</summary>
    public sealed class ItemIdentifiers
    {
        public byte Type { get; set; }
        public ushort SubType { get; set; }
        public byte Rarity { get; set; }
        public long Value { get; set; }

        public ItemData AsItem =>
            new()
            {
                Type = Type,
                SubType = SubType,
                Rarity = Rarity,
                Value = Value,
            };

        public void Update(IBLXObject source)
        {
            Type = source.GetByte(Key.Item.TYPE) ?? Type;
            SubType = source.GetUInt16(Key.Item.SUBTYPE) ?? SubType;
            // Read as a 32-bit number and widened to the long; a missing field keeps the value
            // held.
            Value = source.GetInt32(Key.Item.VALUE) ?? Value;
            Rarity = source.GetByte(Key.Item.RARITY) ?? Rarity;
        }
    }
}
