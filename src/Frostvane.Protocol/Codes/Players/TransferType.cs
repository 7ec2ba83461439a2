namespace Frostvane.Protocol.Codes;

/// <summary>The list that an offered player comes from.</summary>
public static class TransferType
{
    public const byte REGULAR_TRANSFER = 0;
    public const byte SCOUT_OFFER = 1;
}
