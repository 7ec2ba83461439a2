/*
 * Draws a division's bar and places the team's marker on it. InitializeProgressBar stores the
 * league and division, works out the section borders from the widget widths and then calls
 * UpdateRankProgressBar, which turns the team's value into a share of the distance between the two
 * thresholds. GetMarkerXPosition maps that share to an offset between the borders. The borders and
 * DivisionID are shared state, so initialization has to come before any update.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Rankings;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Home.Division;

/// <summary>
/// A division's bar: relegation, middle and promotion sections, with a marker placed between the thresholds.
/// Positions are horizontal offsets from the bar's left end, in layout units.
/// </summary>
public sealed class CurrentDivisionProgressBar : Component
{
    public Label? relegationPointLabel { get; init; }
    public Label? relegationTextLabel { get; init; }
    public Label? promotionPointLabel { get; init; }
    public Label? promotionTextLabel { get; init; }
    public required Sprite leftBarSection { get; init; }
    public required Sprite midBarSection { get; init; }
    public required Sprite rightBarSection { get; init; }
    public Colour promotionColor { get; init; }
    public Colour relegationColor { get; init; }
    public required Widget rankingPointMarker { get; init; }
    public EmblemDisplayer? rankingPointMarkerEmblem { get; init; }
    public Label? rankingPointLabel { get; init; }
    public Sprite? rankingFlag { get; init; }

    /// <summary>The bar's width; the sections lie inside it.</summary>
    public required Widget track { get; init; }

    /// <summary>
    /// The ends are those of the whole bar, the mid positions the borders of the middle section. A
    /// bar 300 wide with end sections of 60 gives 0, 300, 60 and 240.
    /// </summary>
    public int leftEndPosition;
    public int rightEndPosition;
    public int leftMidPosition;
    public int rightMidPosition;

    public bool initialized { get; private set; }
    public byte LeagueID { get; private set; }
    public int DivisionID { get; private set; }

    public void InitializeProgressBar(
        TeamData team,
        byte leagueID,
        int divisionID,
        int rankingPoints,
        int demotion,
        int promotion,
        int teamValue
    )
    {
        LeagueID = leagueID;
        DivisionID = divisionID;
        leftBarSection.Colour = relegationColor;
        rightBarSection.Colour = promotionColor;
        relegationPointLabel?.Text = demotion.ToString();
        promotionPointLabel?.Text = promotion.ToString();
        // Switched on again each time, since an earlier call for another division may have hidden
        // them.
        leftBarSection.SetActive(true);
        rightBarSection.SetActive(true);
        relegationTextLabel?.SetActive(true);
        leftEndPosition = 0;
        rightEndPosition = track.Width;
        leftMidPosition = leftBarSection.Width;
        rightMidPosition = track.Width - rightBarSection.Width;
        midBarSection.Left(leftBarSection.Width).Right(rightBarSection.Width);
        // No relegation: the section disappears and the middle one grows to the left end, so the
        // marker's scale starts at 0 instead of at the section's width.
        if (demotion < 1)
        {
            leftMidPosition = leftEndPosition;
            midBarSection.Left(0);
            leftBarSection.SetActive(false);
            relegationTextLabel?.SetActive(false);
        }
        // The same on the right for a promotion threshold of zero: the scale then ends at the
        // bar's right end.
        if (promotion == 0)
        {
            rightMidPosition = rightEndPosition;
            midBarSection.Right(0);
            rightBarSection.SetActive(false);
        }
        // Needs the borders and DivisionID set above.
        UpdateRankProgressBar(team, leagueID, rankingPoints, teamValue, demotion, promotion);
        initialized = true;
    }

    public void UpdateRankProgressBar(
        TeamData team,
        byte leagueID,
        int rankingPoints,
        int teamValue,
        int demotion,
        int promotion
    )
    {
        rankingFlag?.Colour = DivisionManager.Visuals(leagueID).IconColor;
        rankingPointLabel?.Text = teamValue.ToString();
        int relative,
            span;
        var reversed = false;
        // A lower relegation threshold means that more is better, as with points: with 100 and
        // 300, a value of 150 is 50 of 200, a quarter of the way from the left border. Equal
        // thresholds leave no distance, so a span of 1 is used and a value equal to them sits on
        // the left border.
        if (demotion < promotion)
            (relative, span) = (teamValue - demotion, promotion - demotion);
        else if (demotion == promotion)
            (relative, span) = (teamValue - demotion, 1);
        else
        {
            (relative, span) = (teamValue - promotion, demotion - promotion);
            // Places count from 1, so without a promotion threshold the scale shifts by one. With
            // relegation at 10, place 1 becomes 0 of 9 and lies at the right end, and place 10
            // becomes 9 of 9 at the left border.
            if (promotion == 0 && DivisionID >= 0)
                (relative, span) = (relative - 1, span - 1);
            reversed = true;
        }
        // The shift above can bring the span to 0, for thresholds 1 and 0, and the step is divided
        // by it.
        var x = GetMarkerXPosition(relative, Math.Max(span, 1), reversed);
        rankingPointMarker.CentreX((int)MathF.Round(x), at: 0);
        _ = rankingPointMarkerEmblem?.ApplyAsync(team.Jersey, true);
    }

    /// <summary>
    /// The span must not be zero. The result is clamped to the bar's ends, not to the section
    /// borders, so a value beyond a threshold moves into the end section. With borders 60 and 240,
    /// a relative value of -20 in a span of 200 gives 42, and -80 would give -12 and stops at 0.
    /// </summary>
    public float GetMarkerXPosition(int relativeRank, int span, bool reversed)
    {
        var step = (float)(rightMidPosition - leftMidPosition) / span;
        var x = reversed ? rightMidPosition - step * relativeRank : leftMidPosition + step * relativeRank;
        return Math.Clamp(x, leftEndPosition, rightEndPosition);
    }

    /// <summary>The span of an open league whose top has no bound, read from its first ranking page.</summary>
    public ushort GetRankSpan(byte leagueID, ushort low, ushort high, IReadOnlyList<RankingData>? page)
    {
        // The largest ushort marks a top without a bound; any other value is used as it is, and
        // the labels stay untouched.
        if (high == ushort.MaxValue)
        {
            var shown = page is { Count: > 0 };
            if (shown)
            {
                // The points of the 48th entry serve as the top, or those of the last entry on a
                // shorter page: 20 entries give index 19.
                high = (ushort)page![Math.Min(page.Count - 1, 47)].RankingPoints;
                promotionPointLabel?.Text = high.ToString();
            }
            // Without a page there is no figure to show, so the promotion labels are hidden and
            // the span is measured from the unbounded value.
            promotionPointLabel?.SetActive(shown);
            promotionTextLabel?.SetActive(shown);
        }
        return unchecked((ushort)(high - low));
    }
}
