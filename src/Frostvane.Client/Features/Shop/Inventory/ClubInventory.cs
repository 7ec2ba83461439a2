using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>The rule of room in the inventory.</summary>
public static class ClubInventory
{
    /// <summary>Boosters, drills, build cards, medic cards and special-skill cards take room; packs, money and players none.</summary>
    public static bool IsLimited(byte type) =>
        type
            is ItemType.BOOSTER
                or ItemType.TRAINING_DRILL
                or ItemType.BUILDING_UPGRADE
                or ItemType.MEDIC
                or ItemType.SPECIAL_SKILL_CARD;
}
