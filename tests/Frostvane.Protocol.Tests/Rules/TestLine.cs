/*
 * Builds a line for rule tests straight from a list of players. A player's index in the list is
 * his role: on a goalie line that index is the position itself, and on other lines Lineup turns
 * line and role into the position that keys the map. The role properties go the other way, from
 * position back to role, so a player is found only where the two mappings in Lineup agree.
 */
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;

namespace Frostvane.Protocol.Tests.Rules;

/// <summary>A unit whose players are given in role order, left wing first.</summary>
internal sealed class TestLine(byte lineID, params IPlayer?[] players) : ILine
{
    // Reversed, so that the rules cannot lean on the map's order.
    public IDictionary<byte, ILineupPosition> IPositions { get; } =
        players
            .Select(
                ILineupPosition (player, role) =>
                    new Slot(
                        lineID == TeamLineupCategory.GOALIES
                            ? (byte)role
                            : Lineup.GetTeamLineupPositionIDFromRole(lineID, (byte)role)
                    )
                    {
                        // A null player still gets a slot, with IsEmpty true; a role that has no
                        // slot at all gives null from At.
                        IPlayer = player,
                    }
            )
            .Reverse()
            .ToDictionary(slot => slot.Position);
    public byte LineID { get; set; } = lineID;
    public ILineupPosition? ILeftWing => At(TeamLineupRole.LEFT_WINGER);
    public ILineupPosition? IRightWing => At(TeamLineupRole.RIGHT_WINGER);
    public ILineupPosition? ICenter => At(TeamLineupRole.CENTER_FORWARD);
    public ILineupPosition? IRightDefender => At(TeamLineupRole.RIGHT_DEFENDER);
    public ILineupPosition? ILeftDefender => At(TeamLineupRole.LEFT_DEFENDER);

    private ILineupPosition? At(byte role) => IPositions.Values.FirstOrDefault(slot => slot.Role == role);

    private sealed class Slot(byte position) : ILineupPosition
    {
        public IPlayer? IPlayer { get; set; }
        public byte Position => position;
        public string? PlayerID { get; set; }
        public bool IsEmpty => IPlayer is null;
        public byte Role => Lineup.GetTeamLineupRoleFromLineupPositionID(position);
    }
}
