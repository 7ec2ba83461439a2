namespace Frostvane.Protocol.Codes;

/// <summary>The properties of the scout office.</summary>
public static class TransferProperty
{
    public const byte SPOTS_AVAILABLE = 0;
    public const byte TARGETED_REFRESH_UNLOCK_LEVEL = 1;
}
