/*
 * Names a position apart from its unit; EXTRA_FORWARD is 5 as a role but 41 as a slot.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>A slot's role within its unit.</summary>
public static class TeamLineupRole
{
    public const byte LEFT_WINGER = 0;
    public const byte CENTER_FORWARD = 1;
    public const byte RIGHT_WINGER = 2;
    public const byte LEFT_DEFENDER = 3;
    public const byte RIGHT_DEFENDER = 4;
    public const byte EXTRA_FORWARD = 5;
    public const byte GOALIE = 6;
}
