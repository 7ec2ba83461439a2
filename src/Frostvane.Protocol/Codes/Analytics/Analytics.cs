/*
 * Fixes the numbers of tracking events: the kind of event, the type of a parameter and the place
 * of the trigger. Each number is written out, so reordering the members changes no code.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>Codes of the tracking events that the server defines.</summary>
public static class Analytics
{
    public static class EventType
    {
        public const byte TRACKING = 0;
        public const byte CALL_URL = 1;
        public const byte OPEN_URL = 2;
    }

    public static class Parameter
    {
        /// <summary>
        /// Zero is UNDEFINED, so a Type that was never set does not pass for STRING.
        /// </summary>
        public enum Type : byte
        {
            UNDEFINED = 0,
            STRING = 1,
            INT32 = 2,
            FLOAT32 = 3,
        }
    }

    public static class TriggerLocation
    {
        public const byte CENTER_ICE = 0;
        public const byte SHOP = 1;
        public const byte PERIOD_PAUSE = 2;
        public const byte SPONSOR_VIDEO_CLICKED = 3;
        public const byte LIVE_ODDS = 4;
        public const byte SPONSOR_PACK_CLICKED = 5;
    }
}
