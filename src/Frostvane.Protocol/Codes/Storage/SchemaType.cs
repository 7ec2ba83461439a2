namespace Frostvane.Protocol.Codes;

/// <summary>The version of the stored data's schema.</summary>
public static class SchemaType
{
    public const int VERSION = 9;
}
