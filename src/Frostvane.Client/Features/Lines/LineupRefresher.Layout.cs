/*
 * Computes slot coordinates and names from a slot's index and its line, and keeps the button row
 * and caption in step with the line. The position and name helpers are pure functions; SpecialX
 * returns null where the grid's own x should stand. UpdateLineButtons picks one of two button
 * tables, binds the shared buttons from it by index, then marks the selected one. SetLineLabel
 * works apart from that and reads currentLineup, so that field must be set before it is called.
 */
using System.Numerics;
using Frostvane.Client.UI.Styling;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>Where the slots of each line stand, and the line buttons with the line's caption.</summary>
public sealed partial class LineupRefresher
{
    /// <summary>
    /// SpecialX's offsets of 240 are half of this, so a row of two keeps the same gap; change them
    /// together.
    /// </summary>
    internal const int ColumnSpacing = 480;

    private const int RowSpacing = 580;

    public static readonly int[] ForwardSlots =
    [
        10,
        14,
        18,
        11,
        15,
        19,
        12,
        16,
        20,
        13,
        17,
        21,
        26,
        28,
        30,
        27,
        29,
        31,
        36,
        38,
        37,
        39,
    ];

    /// <summary>
    /// The order is the order on screen, since entry i goes to lineButtons[i].
    /// </summary>
    private static readonly (string Caption, LineupType Line)[] RegularButtons =
    [
        ("1", LineupType.LINE1),
        ("2", LineupType.LINE2),
        ("3", LineupType.LINE3),
        ("4", LineupType.LINE4),
        ("G", LineupType.GOAL),
        ("R", LineupType.RESERVE),
    ];

    /// <summary>
    /// RESERVE stands in both tables, so it can be reached from either row.
    /// </summary>
    private static readonly (string Caption, LineupType Line)[] SpecialButtons =
    [
        ("C", LineupType.LEADERS),
        ("SO", LineupType.PENALTY_TAKERS),
        ("PP1", LineupType.PP1),
        ("PP2", LineupType.PP2),
        ("PK1", LineupType.BP1),
        ("PK2", LineupType.BP2),
        ("R", LineupType.RESERVE),
    ];

    /// <summary>Places slot i of a build of the given line, before the special placements.</summary>
    public static Vector2 SlotPosition(int index, LineupType line)
    {
        // The first six slots fill two rows of three; later ones add columns of two to the right.
        // Index 4 gives column 1, row 1, so x is 0 and y is -630 on a line other than the reserve;
        // index 7 gives column 3, row 1, so x is 960.
        var (column, row) = index < 6 ? (index % 3, index / 3) : (index / 2, index % 2);
        // The reserve list stands higher than a line, whose slots leave room above for the line's marks.
        return new(
            ColumnSpacing * column - ColumnSpacing,
            -RowSpacing * row + (line == LineupType.RESERVE ? 100 : -50)
        );
    }

    /// <summary>The name of slot i of a line, by the position that it stands for.</summary>
    public static string SlotName(LineupType line, int index) =>
        line switch
        {
            <= LineupType.PP2 => index switch
            {
                0 => "LW",
                1 => "C",
                2 => "RW",
                3 => "LD",
                _ => "RD",
            },
            LineupType.BP1 or LineupType.BP2 => index switch
            {
                0 => "LF",
                1 => "CF",
                2 => "LD",
                _ => "RD",
            },
            LineupType.GOAL => "G" + (index + 1),
            LineupType.LEADERS => index == 0 ? "Captain" : "Assistant" + index,
            LineupType.PENALTY_TAKERS => "Shooter" + (index + 1),
            _ => "Reserve" + index,
        };

    /// <summary>Centres the rows that hold fewer than three slots.</summary>
    public static float? SpecialX(int index, int count) =>
        count switch
        {
            1 => 0,
            2 => index == 0 ? -240 : 240,
            4 => index % 2 == 0 ? -240 : 240,
            5 when index >= 3 => index == 3 ? -240 : 240,
            _ => null,
        };

    public void UpdateLineButtons(LineupType newLine)
    {
        // The badge connections are made before the loop below binds badges to the buttons.
        CreateChemistryBadges();
        // Null means that the line belongs to no single row, as with RESERVE: the buttons and
        // isSpecialLineup then stay as they were.
        var set = newLine switch
        {
            <= LineupType.LINE4 or LineupType.GOAL => RegularButtons,
            >= LineupType.PP1 and <= LineupType.BP2 or LineupType.LEADERS or LineupType.PENALTY_TAKERS =>
                SpecialButtons,
            _ => null,
        };
        if (set is not null)
        {
            // This compares array references, so set must be the table itself and not a copy.
            isSpecialLineup = set == SpecialButtons;
            for (var i = 0; i < lineButtons.Length; i++)
            {
                // Buttons past the end of the table are hidden: the regular row uses six, the
                // special row seven.
                var shown = i < set.Length;
                lineButtons[i].Node.SetActive(shown);
                if (shown)
                {
                    lineButtons[i].Bind(set[i].Caption, set[i].Line);
                    lineButtons[i].BindBadge();
                }
            }
        }
        lineButtonCentering.CenterLabelPair();
        // Selection comes after binding because it compares each button's line and whether it is
        // shown.
        SelectButton(newLine);
        if (currentLineupState != LineupState.DEFAULT)
        {
            // The mode is kept in a local so that it can be entered again after the pass through
            // DEFAULT.
            var mode = currentLineupState;
            UpdateLineupState(LineupState.DEFAULT, false);
            UpdateLineupState(mode, false);
        }
        else
        {
            ResetTopMenu();
        }
    }

    private void SetLineLabel()
    {
        // The label is reused, so leftovers are cleared first; otherwise the " 1" of PP1 would
        // still follow the goalkeepers' caption.
        lineLabel.appendingString = "";
        lineLabel.staticKeys.Clear();
        lineLabel.staticValues.Clear();
        switch (currentLineup)
        {
            case <= LineupType.LINE4:
                // The enum's number is raised by one for display, so a value of 2 reads as 3.
                lineLabel
                    .SetKey("team.line")
                    .SetDynamicValue(
                        "number",
                        ((int)currentLineup + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    );
                break;
            case LineupType.PP1 or LineupType.PP2:
                // Both units share one text key, and only this suffix tells them apart.
                lineLabel.appendingString = currentLineup == LineupType.PP1 ? " 1" : " 2";
                lineLabel.SetKey("match_events.powerplay");
                break;
            case LineupType.BP1 or LineupType.BP2:
                lineLabel.appendingString = currentLineup == LineupType.BP1 ? " 1" : " 2";
                lineLabel.SetKey("match_events.boxplay");
                break;
            case LineupType.GOAL:
                lineLabel.SetKey("team.lineups.goalkeepers");
                break;
            case LineupType.RESERVE:
                lineLabel.SetKey("team.lineups.reserves");
                break;
            case LineupType.LEADERS:
                lineLabel.SetKey("team.tactics.leaders");
                break;
            case LineupType.PENALTY_TAKERS:
                // A placeholder text until the key's own is found.
                if (lineLabel.Label is { } shown)
                    shown.Text = "<Shootouts>";
                lineLabel.SetKey("team.lineups.penalty_takers");
                break;
        }
    }

    private void SelectButton(LineupType line)
    {
        // Hidden buttons keep their last line. After a change from the special to the regular row
        // the seventh still holds RESERVE, so the line alone would not be enough to match on.
        foreach (var button in lineButtons)
            button.SetSelected(button.Node.ActiveSelf && button.Line == line);
    }
}
