/*
 * Numbers the kinds of group state update from 0, where a default byte means POINTS_ONLY and not
 * FULL.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>Codes of the social group requests.</summary>
public static partial class Social
{
    public static class GroupStateUpdateType
    {
        public const byte POINTS_ONLY = 0;
        public const byte FULL = 1;
        public const byte EVENT_END = 2;
        public const byte UPDATE_PACK_DATA = 3;
        public const byte PREVIEW = 4;
    }
}
