namespace Frostvane.Protocol.Codes;

/// <summary>The slot numbers of a line-up.</summary>
public static class TeamLineup
{
    public const byte LINE_1_ATT_LEF = 10;
    public const byte LINE_1_ATT_CEN = 14;
    public const byte LINE_1_ATT_RIG = 18;
    public const byte LINE_1_DEF_LEF = 2;
    public const byte LINE_1_DEF_RIG = 3;
    public const byte LINE_2_ATT_LEF = 11;
    public const byte LINE_2_ATT_CEN = 15;
    public const byte LINE_2_ATT_RIG = 19;
    public const byte LINE_2_DEF_LEF = 4;
    public const byte LINE_2_DEF_RIG = 5;
    public const byte LINE_3_ATT_LEF = 12;
    public const byte LINE_3_ATT_CEN = 16;
    public const byte LINE_3_ATT_RIG = 20;
    public const byte LINE_3_DEF_LEF = 6;
    public const byte LINE_3_DEF_RIG = 7;
    public const byte LINE_4_ATT_LEF = 13;
    public const byte LINE_4_ATT_CEN = 17;
    public const byte LINE_4_ATT_RIG = 21;
    public const byte LINE_4_DEF_LEF = 8;
    public const byte LINE_4_DEF_RIG = 9;
    /// <summary>
    /// Power play unit k has defenders 20 + 2k and 21 + 2k and forwards 25 + k, 27 + k and 29 + k.
    /// </summary>
    public const byte PP_1_ATT_LEF = 26;
    public const byte PP_1_ATT_CEN = 28;
    public const byte PP_1_ATT_RIG = 30;
    public const byte PP_1_DEF_LEF = 22;
    public const byte PP_1_DEF_RIG = 23;
    public const byte PP_2_ATT_LEF = 27;
    public const byte PP_2_ATT_CEN = 29;
    public const byte PP_2_ATT_RIG = 31;
    public const byte PP_2_DEF_LEF = 24;
    public const byte PP_2_DEF_RIG = 25;
    /// <summary>
    /// A box play unit has four slots, with no right forward.
    /// </summary>
    public const byte BP_1_ATT_LEF = 36;
    public const byte BP_1_ATT_CEN = 38;
    public const byte BP_1_DEF_LEF = 32;
    public const byte BP_1_DEF_RIG = 33;
    public const byte BP_2_ATT_LEF = 37;
    public const byte BP_2_ATT_CEN = 39;
    public const byte BP_2_DEF_LEF = 34;
    public const byte BP_2_DEF_RIG = 35;
    public const byte GOALIE_1 = 0;
    public const byte GOALIE_2 = 1;
    public const byte BENCH_COACH = 40;
    public const byte EXTRA_FORWARD = 41;
}
