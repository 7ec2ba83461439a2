using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>The line where the current season began, with the division's name on the side that has room.</summary>
public sealed class BoardRoomChartSeasonLine : Component
{
    public required Sprite line { get; init; }
    public required Sprite flag { get; init; }
    public required Label rightDivisionName { get; init; }
    public required Label leftDivisionName { get; init; }

    public void SetColor(Colour colour)
    {
        line.Colour = colour;
        flag.Colour = colour;
        SetTextColor(colour);
    }

    public void SetTextColor(Colour colour)
    {
        rightDivisionName.Colour = colour;
        leftDivisionName.Colour = colour;
    }

    /// <summary>In the chart's right half the name stands left of the line, else right of it.</summary>
    public Label GetDivisionLabelBasedOnIndex(int index, int max)
    {
        var left = index < max / 2;
        leftDivisionName.SetActive(left);
        rightDivisionName.SetActive(!left);
        return left ? leftDivisionName : rightDivisionName;
    }
}
