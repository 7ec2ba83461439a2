/*
 * Turns live match figures into bars and labels. The energy part works through a line-to-sprite
 * map that Initialize fills, so it must run before energies or the active line are set. The
 * statistic part keeps two running totals that reach the screen only when ApplyValues is called.
 */
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>A team's four line energy bars, the line on the ice and the average energy.</summary>
public sealed class MatchEnergyBars : Component
{
    public required Sprite line1Filling { get; init; }
    public required Sprite line2Filling { get; init; }
    public required Sprite line3Filling { get; init; }
    public required Sprite line4Filling { get; init; }
    public Colour inactiveColor { get; init; } = Colour.Hex("8FA3C0");
    public Colour activeColor { get; init; } = Colour.Hex("00C7FB");
    public required Label averageEnergyLabel { get; init; }
    public required Label activeLineLabel { get; init; }

    private readonly Dictionary<int, Sprite> lineEnergySprites = [];
    /// <summary>
    /// Holds only the lines reported since Initialize, so a line without a value doesn't pull the
    /// average down.
    /// </summary>
    private readonly Dictionary<int, int> lineEnergyValues = [];

    public void Initialize()
    {
        lineEnergySprites.Clear();
        lineEnergySprites[1] = line1Filling;
        lineEnergySprites[2] = line2Filling;
        lineEnergySprites[3] = line3Filling;
        lineEnergySprites[4] = line4Filling;
        lineEnergyValues.Clear();
    }

    public void SetLineEnergy(int lineID, int energy)
    {
        // Ids without a bar, such as the power-play units, are dropped here and stay out of the
        // average.
        if (!lineEnergySprites.TryGetValue(lineID, out var filling))
        {
            return;
        }

        filling.Node.LocalScale = new(energy / 100f, 1);
        lineEnergyValues[lineID] = energy;
        // The value is stored first, so the count is at least one; energies 80 and 60 alone give
        // "70%".
        averageEnergyLabel.Text = $"{lineEnergyValues.Values.Sum() / (double)lineEnergyValues.Count:0}%";
    }

    public void SetActiveLine(int lineID)
    {
        foreach (var (line, filling) in lineEnergySprites)
        {
            // For ids 5 to 8 no bar matches, so all four turn inactive while the label still names
            // the unit.
            filling.Colour = line == lineID ? activeColor : inactiveColor;
        }

        // An id above 8 has no name and leaves the previous text standing.
        if (LineName(lineID) is { } name)
        {
            activeLineLabel.Text = name;
        }
    }

    /// <summary>"L1" to "L4", the power-play units "P1" and "P2", the box-play units "B1" and "B2".</summary>
    public static string? LineName(int lineID) =>
        lineID switch
        {
            < 5 => "L" + lineID,
            5 => "P1",
            6 => "P2",
            7 => "B1",
            8 => "B2",
            _ => null,
        };
}

/// <summary>A two-sided statistic row: the home and guest values and a bar between them.</summary>
public sealed class MatchScreenStatSet : Component
{
    public int value1;
    public int value2;
    public required Label teamValue1 { get; init; }
    public required Label teamValue2 { get; init; }
    public required VisualisationBar visualisationBar { get; init; }

    public void AddValue1(int value) => value1 += value;

    public void AddValue2(int value) => value2 += value;

    /// <summary>
    /// Call after adding values; the bar receives the same text as the labels.
    /// </summary>
    public void ApplyValues()
    {
        teamValue1.Text = value1.ToString();
        teamValue2.Text = value2.ToString();
        visualisationBar.updateValues(teamValue1.Text, teamValue2.Text);
    }
}
