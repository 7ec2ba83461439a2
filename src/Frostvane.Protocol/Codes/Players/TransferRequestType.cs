namespace Frostvane.Protocol.Codes;

/// <summary>The positions that a refresh of the transfer list asks for.</summary>
public static class TransferRequestType
{
    public const byte RANDOM = 1;
    public const byte DEFENDERS = 2;
    public const byte FORWARDS = 3;
    public const byte GOALKEEPERS = 4;
}
