using Frostvane.Protocol.Datastructures;

namespace Frostvane.State.Model.Lineups;

/// <summary>One line or unit. The goalie line has no roles and a box-play unit no right wing.</summary>
public sealed class Line : ILine
{
    public Line(byte lineID)
    {
        LineID = lineID;
        IPositions = new ValueConversionDictionary<byte, LineupPosition, ILineupPosition>(Positions);
    }

    public byte LineID { get; set; }
    public Dictionary<byte, LineupPosition> Positions { get; } = [];
    public IDictionary<byte, ILineupPosition> IPositions { get; }

    public LineupPosition? LeftWing => WithRole(TeamLineupRole.LEFT_WINGER);
    public LineupPosition? Center => WithRole(TeamLineupRole.CENTER_FORWARD);
    public LineupPosition? RightWing => WithRole(TeamLineupRole.RIGHT_WINGER);
    public LineupPosition? LeftDefender => WithRole(TeamLineupRole.LEFT_DEFENDER);
    public LineupPosition? RightDefender => WithRole(TeamLineupRole.RIGHT_DEFENDER);

    public ILineupPosition? ILeftWing => LeftWing;
    public ILineupPosition? ICenter => Center;
    public ILineupPosition? IRightWing => RightWing;
    public ILineupPosition? ILeftDefender => LeftDefender;
    public ILineupPosition? IRightDefender => RightDefender;

    private LineupPosition? WithRole(byte role) => Positions.Values.FirstOrDefault(position => position.Role == role);
}
