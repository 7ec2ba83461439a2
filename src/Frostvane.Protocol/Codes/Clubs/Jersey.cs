/*
 * Gives byte codes to club emblems and to ready-made jerseys. Symbol and CustomSymbol share no
 * number, whereas JerseyID counts again from 0, so a bare byte is ambiguous until the reader knows
 * whether it is an emblem or a jersey.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The emblem symbols and ready-made jerseys.</summary>
public static class Jersey
{
    /// <summary>
    /// These values stay below the CustomSymbol range, which starts at 129.
    /// </summary>
    public static class Symbol
    {
        public const byte BEAVER = 0;
        public const byte SHARK = 33;
        public const byte TIGER = 34;
    }

    /// <summary>
    /// Club symbols carry their own value in the name, and 133 has no name here. National emblems
    /// follow from 140.
    /// </summary>
    public static class CustomSymbol
    {
        public const byte CLUB_SYMBOL_129 = 129;
        public const byte CLUB_SYMBOL_130 = 130;
        public const byte CLUB_SYMBOL_131 = 131;
        public const byte CLUB_SYMBOL_132 = 132;
        public const byte CLUB_SYMBOL_134 = 134;
        public const byte CLUB_SYMBOL_135 = 135;
        public const byte CLUB_SYMBOL_136 = 136;
        public const byte CLUB_SYMBOL_137 = 137;
        public const byte CLUB_SYMBOL_138 = 138;
        public const byte CLUB_SYMBOL_139 = 139;
        public const byte SWEDEN = 140;
        public const byte FINLAND = 141;
        public const byte GERMANY = 142;
        public const byte CANADA = 143;
        public const byte USA = 144;
        public const byte CZECH_REPUBLIC = 145;
        public const byte SWITZERLAND = 146;
    }

    /// <summary>
    /// National jerseys list the same seven countries twice in one order, so an away code is the
    /// home code plus 7: SWEDEN_HOME 13 gives SWEDEN_AWAY 20. The national emblems use another
    /// country order, so no fixed offset links an emblem to a jersey.
    /// </summary>
    public static class JerseyID
    {
        public const byte DEFAULT_JERSEY = 0;
        public const byte CLUB_JERSEY_1 = 1;
        public const byte CLUB_JERSEY_2 = 2;
        public const byte CLUB_JERSEY_3 = 3;
        public const byte CLUB_JERSEY_4 = 4;
        public const byte CLUB_JERSEY_5 = 5;
        public const byte CLUB_JERSEY_6 = 6;
        public const byte CLUB_JERSEY_7 = 7;
        public const byte CLUB_JERSEY_8 = 8;
        public const byte CLUB_JERSEY_9 = 9;
        public const byte CLUB_JERSEY_10 = 10;
        public const byte USA_HOME = 11;
        public const byte CANADA_HOME = 12;
        public const byte SWEDEN_HOME = 13;
        public const byte FINLAND_HOME = 14;
        public const byte GERMANY_HOME = 15;
        public const byte SWITZERLAND_HOME = 16;
        public const byte CZECH_REPUBLIC_HOME = 17;
        public const byte USA_AWAY = 18;
        public const byte CANADA_AWAY = 19;
        public const byte SWEDEN_AWAY = 20;
        public const byte FINLAND_AWAY = 21;
        public const byte GERMANY_AWAY = 22;
        public const byte SWITZERLAND_AWAY = 23;
        public const byte CZECH_REPUBLIC_AWAY = 24;
    }
}
