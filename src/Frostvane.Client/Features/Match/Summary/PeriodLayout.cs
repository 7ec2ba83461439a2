using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The period group and its goal row, dark for the rink, light for the summary.</summary>
public static class PeriodLayout
{
    public const int HeaderHeight = 110;
    public const int CellHeight = 96;

    /// <summary>The rink's board is narrow: its rows are taller, so that a scorer and two assistants fit in three lines.</summary>
    public const int BoardCellHeight = 3 * BoardNameSize * 6 / 5 + 24;

    // The board's names, as large as text that must be read.
    private const int BoardNameSize = 34;

    public static PeriodObject Group(int width, bool dark, string titleKey = "match_events.period")
    {
        var ink = dark ? Colour.White : Theme.Ink;
        // A widget, so that a list can hang the groups one under another; the light card lies behind it.
        var group = new Widget().Named("PeriodGroup");
        group.Width = width;
        group.Height = HeaderHeight + 40;
        if (!dark)
            group.Add(Theme.Card(HeaderHeight + 40).Fill());
        var title = group.Add(Theme.Heading("", ink).CentreX().Top(34).UpperCase().Named("PeriodTitle"));
        var label = title.Attach(new TranslationLabel(titleKey));
        var grid = group.Add(new Widget().FillWidth().Top(HeaderHeight).High(1).Named("Goals"));
        return group.Attach(
            new PeriodObject
            {
                periodLabel = label,
                eventGrid = grid,
                eventArchetype = () => Row(width, dark),
                cellHeight = dark ? BoardCellHeight : CellHeight,
                baseHeight = HeaderHeight + 40,
            }
        );
    }

    public static PeriodEvent Row(int width, bool dark)
    {
        var ink = dark ? Colour.White : Theme.Ink;
        var muted = dark ? Theme.MutedWhite : Theme.MutedInk;
        var row = new Widget().Sized(width, dark ? BoardCellHeight : CellHeight).Left().Named("GoalRow");
        row.Add(
            Theme.Shape(dark ? Colour.White.WithAlpha(0.06f) : Colour.Hex("EEF2F8"), 20).FillWidth(30).FillHeight(6)
        );
        // The board's columns stand closer, leaving its names the room of the summary's.
        var (timeAt, scoreAt, typeAt, playersAt) = dark ? (45, 175, 350, 425) : (60, 220, 400, 510);
        var time = row.Add(Theme.Text("", 38, FontFace.Bold, muted).Left(timeAt).CentreY().Named("Time"));
        var home = row.Add(
            Theme.Text("", 44, FontFace.Black, ink).Left(scoreAt).Wide(60).CentreY().Aligned(TextAlignment.Right)
        );
        var separator = row.Add(Theme.Text("-", 44, FontFace.Black, ink).Left(scoreAt + 70).CentreY());
        var guest = row.Add(
            Theme.Text("", 44, FontFace.Black, ink).Left(scoreAt + 96).Wide(60).CentreY().Aligned(TextAlignment.Left)
        );
        var type = row.Add(Theme.Text("", 36, FontFace.Bold, BLXColor.Yellow).Left(typeAt).CentreY().Named("Strength"));
        var players = row.Add(
            Theme
                .Text("", dark ? BoardNameSize : 36, FontFace.Regular, ink)
                .Left(playersAt)
                .Right(dark ? 40 : 50)
                .Top(10)
                .Bottom(10)
                .Aligned(TextAlignment.Left)
                // A scorer and two assistants fill three short lines on the rink's narrow board, within the row.
                .With(l => (l.MaxLines, l.Overflow) = (3, TextOverflow.Shrink))
                .Named("Players")
        );
        return row.Attach(
            new PeriodEvent
            {
                time = time,
                homeScore = home,
                scoreSeparator = separator,
                guestScore = guest,
                goalType = type,
                players = players,
            }
        );
    }
}
