/*
 * Holds one reason per code, with NONE at 0; shortages 1 to 5 follow PlayerPosition's 0 to 4, each
 * one higher.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>Why a team could not play.</summary>
public static class WalkOverType
{
    public const byte NONE = 0;
    public const byte NO_GOALIES = 1;
    public const byte TOO_FEW_DEFENDERS = 2;
    public const byte TOO_FEW_LEFT_WINGS = 3;
    public const byte TOO_FEW_CENTERS = 4;
    public const byte TOO_FEW_RIGHT_WINGS = 5;
    public const byte NOT_ENOUGH_ENERGY = 6;
}
