namespace Frostvane.Client.Content;

/// <summary>The sprite atlases that the atlas loader keeps.</summary>
public static class AtlasIdentifier
{
    public const byte DEFAULT = 0;
    public const byte COACHES = 1;
    public const byte CUSTOM_EMBLEMS = 2;
    public const byte CUSTOM_EMBLEMS_NATIONAL_1 = 3;
}
