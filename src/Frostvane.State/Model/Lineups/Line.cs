/*
 * Gives access to the positions of one line by slot tag and by role. LineupHandler.CreateLine
 * fills Positions; the first read of any role property then sorts them into the role fields
 * through Initialised, and later reads use those fields.
 */
using Frostvane.Protocol.Datastructures;

namespace Frostvane.State.Model.Lineups;

/// <summary>One line or unit. The goalie line has no roles and a box-play unit no right wing.</summary>
public sealed class Line : ILine
{
    private bool initialised;
    private LineupPosition? leftWing;
    private LineupPosition? center;
    private LineupPosition? rightWing;
    private LineupPosition? leftDefender;
    private LineupPosition? rightDefender;

    public Line(byte lineID)
    {
        LineID = lineID;
        // Property initialisers run before the constructor body, so Positions already exists here.
        IPositions = new ValueConversionDictionary<byte, LineupPosition, ILineupPosition>(Positions);
    }

    public byte LineID { get; set; }
    public Dictionary<byte, LineupPosition> Positions { get; } = [];
    public IDictionary<byte, ILineupPosition> IPositions { get; }

    public LineupPosition? LeftWing => Initialised().leftWing;
    public LineupPosition? Center => Initialised().center;
    public LineupPosition? RightWing => Initialised().rightWing;
    public LineupPosition? LeftDefender => Initialised().leftDefender;
    public LineupPosition? RightDefender => Initialised().rightDefender;

    public ILineupPosition? ILeftWing => LeftWing;
    public ILineupPosition? ICenter => Center;
    public ILineupPosition? IRightWing => RightWing;
    public ILineupPosition? ILeftDefender => LeftDefender;
    public ILineupPosition? IRightDefender => RightDefender;

    /// <summary>Assigns the role positions on the first read; the line's slots are all in place by then, and a
    /// slot's role never changes.</summary>
    private Line Initialised()
    {
        if (initialised)
            return this;
        // Nothing resets this flag, so a position put into Positions after the first role read
        // shows up there but not in the role properties. Fill the line completely before reading a
        // role.
        initialised = true;
        foreach (var position in Positions.Values)
        {
            // A role without a case here is ignored, and its position can be reached only through
            // Positions. If two positions had the same role, the later one would be kept.
            switch (Lineup.GetTeamLineupRoleFromLineupPositionID(position.Position))
            {
                case TeamLineupRole.LEFT_WINGER:
                    leftWing = position;
                    break;
                case TeamLineupRole.CENTER_FORWARD:
                    center = position;
                    break;
                case TeamLineupRole.RIGHT_WINGER:
                    rightWing = position;
                    break;
                case TeamLineupRole.LEFT_DEFENDER:
                    leftDefender = position;
                    break;
                case TeamLineupRole.RIGHT_DEFENDER:
                    rightDefender = position;
                    break;
            }
        }
        return this;
    }
}
