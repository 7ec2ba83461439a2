namespace Frostvane.Protocol.Codes;

/// <summary>The rarity of an item.</summary>
public static class ItemRarityType
{
    public const byte NO_RARITY = 0;
    public const byte COMMON = 1;
    public const byte RARE = 2;
    public const byte EPIC = 4;
}
