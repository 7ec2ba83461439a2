/*
 * Builds the widgets of one history row and wires them into a MatchHistoryItem. Texts start empty
 * and both side markers are made, since the item's SetMatchHistory fills in the game and leaves
 * one marker active. Positions are fixed offsets from the card's left and right edges, so a change
 * to one width has to be carried through to its neighbours.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.History;

/// <summary>The history row: result square, date, both clubs with emblems, and the ranking points.</summary>
public static class MatchHistoryLayout
{
    public const int RowHeight = 230;

    /// <summary>The row's height with the gap below it.</summary>
    public const int Pitch = RowHeight + Theme.Gap;

    public static MatchHistoryItem Row(int width = Stage.Width)
    {
        // The root is one Pitch high and the card inside it only RowHeight, at the top, which
        // leaves the gap below the card.
        var root = new Widget { Touchable = true }
            .Sized(width, Pitch)
            .Named("HistoryRow");
        // A row of full stage width gives up a margin on each side; a row already narrower than
        // that keeps its whole width for the card.
        var card = root.Add(
            Theme.Card(RowHeight).Sized(Math.Min(width, Stage.Width - 2 * Theme.Margin), RowHeight).CentreX().Top()
        );
        var square = card.Add(Theme.Shape(BLXColor.Green, 24).Sized(200, 150).Left(30).CentreY().Named("Result"));
        // A word in place of the score, such as a forfeit, shrinks to stay inside its square.
        var result = square.Add(
            Theme
                .Text("", 50, FontFace.Black, Colour.White)
                .Centre()
                .Wide(176)
                .Aligned(TextAlignment.Center)
                .UpperCase()
                .Named("Score")
        );
        (result.MaxLines, result.Overflow) = (1, TextOverflow.Shrink);
        var date = card.Add(Theme.Small("").CentreX(40).Top(20).Named("Date"));
        // The home side runs from the left: the square ends at 30 + 200 = 230, the emblem covers
        // 260 to 370 and the name starts at 385. The away side mirrors the emblem and name from
        // the right: 40 to 150, then 165.
        var homeEmblem = IdentityLayout.Emblem(card.Node, 110);
        homeEmblem.Node.Require<Widget>().Left(260).CentreY(-10);
        var awayEmblem = IdentityLayout.Emblem(card.Node, 110);
        awayEmblem.Node.Require<Widget>().Right(40).CentreY(-10);
        var homeName = card.Add(
            Theme.Text("", 36, FontFace.Bold, Theme.Ink).Left(385).Wide(330).CentreY(-10).Aligned(TextAlignment.Left)
        );
        var awayName = card.Add(
            Theme.Text("", 36, FontFace.Bold, Theme.Ink).Right(165).Wide(330).CentreY(-10).Aligned(TextAlignment.Right)
        );
        homeName.MaxLines = awayName.MaxLines = 2;
        var homeFlag = card.Add(
            Theme.Shape(BLXColor.Yellow, 6).Sized(110, 10).Left(260).Bottom(22).Named("HomeMarker")
        );
        var awayFlag = card.Add(
            Theme.Shape(BLXColor.Yellow, 6).Sized(110, 10).Right(40).Bottom(22).Named("AwayMarker")
        );
        // The label spans the space between both emblems, so that the item can put the points
        // under either club's name by alignment alone.
        var points = card.Add(
            Theme.Text("", 36, FontFace.Bold, BLXColor.Blue).Left(385).Right(165).Bottom(16).Named("Points")
        );
        var item = root.Attach(
            new MatchHistoryItem
            {
                background = card,
                resultSquare = square,
                resultLabel = result,
                dateLabel = date,
                homeTeamName = homeName,
                awayTeamName = awayName,
                rankPointsLabel = points,
                homeTeamEmblem = homeEmblem,
                awayTeamEmblem = awayEmblem,
                homeTeamFlag = homeFlag.Node,
                awayTeamFlag = awayFlag.Node,
            }
        );
        root.Attach(new Button()).WhenClicked(item.OnItemPressed);
        return item;
    }
}
