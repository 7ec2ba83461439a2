/*
 * Keeps the player's special-skill slots, a list in which the position identifies the slot. Both
 * the detailed reader and UpdateSpecialSkills fetch a slot through SpecialSkillAt, which creates
 * it if needed, and then let UpdateFrom fill it. A slot's level is not read from the message but
 * derived from its value by GetLevel and the configured thresholds.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.SpecialSkill;

namespace Frostvane.State.Model.Players;

public sealed partial class PlayerData
{
    /// <summary>Updates the slots that the array names and returns whether it named any.</summary>
    public bool UpdateSpecialSkills(BLXObjectArray slots)
    {
        // A slot's own index wins over its place in the array: a lone element with index 2 updates
        // the third slot, not the first.
        foreach (var (index, slot) in slots.Objects.Index())
            SpecialSkillAt(slot.GetByte(Key.SKILL_INDEX) ?? index).UpdateFrom(slot);
        return slots.Count > 0;
    }

    private SpecialSkill SpecialSkillAt(int index)
    {
        // Fills any gap with blank slots, so asking for index 2 of an empty list creates three.
        // The index must not be negative.
        while (SpecialSkills.Count <= index)
            SpecialSkills.Add(new SpecialSkill());
        return SpecialSkills[index];
    }

    /// <summary>One of a player's special-skill slots.</summary>
    public sealed class SpecialSkill(byte skillType, byte level) : ISpecialSkill, IBLXObjectDeserializable
    {
        public SpecialSkill()
            : this(0, 0) { }

        public byte SkillType { get; set; } = skillType;
        public byte Type
        {
            get => SkillType;
            set => SkillType = value;
        }
        public byte Level { get; set; } = level;
        public byte Value { get; set; }
        public bool IsActive { get; set; }
        public byte UnlockLevel { get; set; }

        public static SpecialSkill CreateFrom(IBLXObject source)
        {
            var slot = new SpecialSkill();
            slot.UpdateFrom(source);
            return slot;
        }

        /// <summary>
        /// The cast selects the int overload; without it the method would call itself endlessly.
        /// </summary>
        public static byte GetLevel(byte value) => GetLevel((int)value);

        /// <summary>The level of a wider value, as an upgrade card's value is read.</summary>
        public static byte GetLevel(int value)
        {
            var config = DataCollection.Config;
            // Each threshold belongs to the higher level: a value equal to the bronze threshold is
            // already BRONZE. The checks rely on thresholds that ascend.
            return value < config.SpecialSkillBronzeThreshold ? Protocol.Codes.SpecialSkill.Level.BASIC
                : value < config.SpecialSkillSilverThreshold ? Protocol.Codes.SpecialSkill.Level.BRONZE
                : value < config.SpecialSkillGoldThreshold ? Protocol.Codes.SpecialSkill.Level.SILVER
                : Protocol.Codes.SpecialSkill.Level.GOLD;
        }

        public bool UpdateFrom(IBLXObject source)
        {
            SkillType = source.GetByte(Key.TYPE) ?? SkillType;
            Value = source.GetByte(Key.VALUE) ?? Value;
            Level = GetLevel(source.GetByte(Key.VALUE) ?? 0);
            // A missing flag means active and a missing unlock level means 0; neither keeps the
            // earlier value.
            IsActive = source.GetBoolean(Key.IS_ACTIVE) ?? true;
            UnlockLevel = source.GetByte(Key.UNLOCK_LEVEL) ?? 0;
            return true;
        }
    }
}
