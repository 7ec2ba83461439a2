using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>One player's row in a line table: his name and a label per column.</summary>
public sealed class PlayerStatsSummary : Component
{
    public enum PlayerPosition
    {
        C = 0,
        LW = 1,
        RW = 2,
        LD = 3,
        RD = 4,
        G = 5,
    }

    public required Label nameLabel { get; init; }
    public required PlayerPosition position { get; init; }
    public required List<Label> statLabels { get; init; }

    public int GetLineupID(int currentLine) => LineupID(position, currentLine);

    /// <summary>The slot of a position in line 0 to 3, as the line-up numbers it.</summary>
    public static int LineupID(PlayerPosition position, int line) =>
        position switch
        {
            PlayerPosition.C => line + 14,
            PlayerPosition.LW => line + 10,
            PlayerPosition.RW => line + 18,
            PlayerPosition.LD => 2 * line + 2,
            PlayerPosition.RD => 2 * line + 3,
            PlayerPosition.G => 0,
            _ => line,
        };

    /// <summary>The name and one text per column, or dashes where there is nothing to show.</summary>
    public void Fill(string? name, IReadOnlyList<string>? values)
    {
        nameLabel.Text = name ?? "-";
        for (var i = 0; i < statLabels.Count; i++)
        {
            statLabels[i].Text = values is not null && i < values.Count ? values[i] : "-";
        }
    }
}

/// <summary>One line's table: a header over a row per position.</summary>
public sealed class LineStatSummary : Component
{
    public required UI.Localisation.TranslationLabel lineHeader { get; init; }
    public required List<PlayerStatsSummary> players { get; init; }
}
