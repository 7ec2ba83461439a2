namespace Frostvane.Protocol.Rules;

/// <summary>One unit of a line-up.</summary>
public interface ILine
{
    /// <summary>The unit's slots by line-up position id.</summary>
    IDictionary<byte, ILineupPosition> IPositions { get; }

    /// <summary>A <see cref="Codes.TeamLineupCategory"/> value.</summary>
    byte LineID { get; set; }
    ILineupPosition? ILeftWing { get; }
    ILineupPosition? IRightWing { get; }
    ILineupPosition? ICenter { get; }
    ILineupPosition? IRightDefender { get; }
    ILineupPosition? ILeftDefender { get; }
}
