/*
 * Indexes the academy's building properties from 0 to 3, nested so that callers write
 * Academy.BuildingProperties.SIZE.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The properties of the youth academy.</summary>
public static class Academy
{
    public static class BuildingProperties
    {
        public const byte SIZE = 0;
        public const byte RECRUITMENT_QUALITY = 1;
        public const byte RECRUITMENT_SELECTION = 2;
        public const byte MAX_SIZE = 3;
    }
}
