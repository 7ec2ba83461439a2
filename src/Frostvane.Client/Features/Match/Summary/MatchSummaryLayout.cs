using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The summary's head, result header, divider and button strip.</summary>
public static class MatchSummaryLayout
{
    public const int BottomHeight = 240;

    /// <summary>The fade at the top of the buttons' band.</summary>
    public const int BottomFade = 50;

    /// <summary>The room above the summary's tabs, for the sheet's grip and close button.</summary>
    public const int HeaderGap = 170;
    public static readonly Colour Night = Colour.Hex("1A2740");

    /// <summary>The width of the room between the result header's emblems.</summary>
    public const int ScoreWidth = 580;

    public static MatchSummaryHeader Header(IEnumerable<string> tabKeys)
    {
        // The sheet's close button keeps the top right corner; the tabs sit clear below it, so that the last tab's
        // mark does not run under the button.
        var root = new Widget().Sized(Stage.Width, ScrollMenuLayout.Height + HeaderGap).Named("SummaryHeader");
        var strip = root.Add(new Widget().FillWidth().Bottom().High(ScrollMenuLayout.Height));
        var menu = ScrollMenuLayout.Build(strip.Node, tabKeys, 73);
        return root.Attach(new MatchSummaryHeader { scrollMenu = menu });
    }

    public static MatchSummaryTop Top()
    {
        var root = new Widget().Sized(Stage.Width, 640).Named("SummaryTop");
        var head = root.Add(Theme.Card(580, Night).CentreX().Top(40));
        head.Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top(36).UpperCase())
            .Attach(new TranslationLabel("match_summary.title"));
        var homeEmblem = IdentityLayout.Emblem(head.Node, 220);
        homeEmblem.Node.Require<Widget>().CentreX(0, 0.17f).Top(100);
        var guestEmblem = IdentityLayout.Emblem(head.Node, 220);
        guestEmblem.Node.Require<Widget>().CentreX(0, 0.83f).Top(100);
        var homeTap = head.Add(
                new Widget { Touchable = true }
                    .Sized(260, 260)
                    .CentreX(0, 0.17f)
                    .Top(80)
            )
            .Named("SummaryHomeEmblem")
            .Attach(new Button());
        var guestTap = head.Add(
                new Widget { Touchable = true }
                    .Sized(260, 260)
                    .CentreX(0, 0.83f)
                    .Top(80)
            )
            .Named("SummaryGuestEmblem")
            .Attach(new Button());
        // One line of a name stands where it always did, centred in the room of two.
        var homeName = head.Add(Name().CentreX(0, 0.17f).Top(NameTop));
        var guestName = head.Add(Name().CentreX(0, 0.83f).Top(NameTop));
        homeName.Require<UI.Widgets.Text.ReadableShrink>().Partner =
            guestName.Require<UI.Widgets.Text.ReadableShrink>();
        // The score keeps to the room between the emblems; a word in its place, such as a forfeit's, shrinks to it.
        var score = head.Add(
            Theme
                .Text("", 150, FontFace.Black, Colour.White)
                .CentreX()
                .Top(110)
                .Wide(ScoreWidth)
                .Aligned(TextAlignment.Center)
                .With(l => l.MaxLines = 1)
                .Named("FinalScore")
        );
        var note = head.Add(
            Theme
                .Small("", Theme.MutedWhite)
                .CentreX()
                .Top(420)
                .Wide(860)
                .Aligned(TextAlignment.Center)
                .With(l => l.MaxLines = 2)
                .Named("SummaryNote")
        );
        var top = root.Attach(
            new MatchSummaryTop
            {
                homeEmblem = homeEmblem,
                guestEmblem = guestEmblem,
                scoreLabel = score,
                homeTeamLabel = homeName,
                guestTeamLabel = guestName,
                noteLabel = note,
            }
        );
        homeTap.WhenClicked(top.OnHomeTeam);
        guestTap.WhenClicked(top.OnGuestTeam);
        return top;
    }

    public static Widget Line() =>
        new Widget().Sized(Stage.Width, 40).Named("Line").With(w => w.Add(Theme.Divider().FillWidth(120).CentreY()));

    public static BottomButtons Bottom()
    {
        // A panel of its own, so that it keeps its place above the pages when the overlay raises their depths.
        var root = new Panel().FillWidth().Bottom().High(BottomHeight).Named("BottomButtons");
        // The pages end beneath a solid band, with a short fade above it: no card shows through behind the buttons.
        root.Add(
            new Sprite { Touchable = true, Colour = Colour.Hex("0E3664") }
                .FillWidth()
                .Bottom()
                .High(BottomHeight - BottomFade)
        );
        root.Add(
            new Sprite
            {
                Touchable = true,
                Gradient = new Gradient(Colour.Hex("0E3664").WithAlpha(0), Colour.Hex("0E3664")),
            }
                .FillWidth()
                .Top()
                .High(BottomFade)
        );
        var single = root.Add(new Widget().Fill().Named("Single"));
        var close = single.Add(Theme.Button("", ButtonStyle.Main, 600).CentreX().CentreY().Named("SummaryClose"));
        close.Caption.Attach(new TranslationLabel("match.close"));
        var combined = root.Add(new Widget().Fill().Named("Combined"));
        var closeToo = combined.Add(Theme.Button("", ButtonStyle.Normal, 420).Left(Theme.Margin).CentreY());
        closeToo.Caption.Attach(new TranslationLabel("match.close"));
        var again = combined.Add(
            Theme.Button("", ButtonStyle.Main, 760).Right(Theme.Margin).CentreY().Named("PlayAgain")
        );
        var againLabel = again.Caption.Attach(new TranslationLabel("general.match.play_again"));
        again.Caption.MaxLines = 1;
        var buttons = root.Attach(
            new BottomButtons
            {
                SingleButtonContainer = single.Node,
                CombinedButtonsContainer = combined.Node,
                CombinedPlayAgainLabel = againLabel,
            }
        );
        close.WhenClicked(buttons.CloseButtonClicked);
        closeToo.WhenClicked(buttons.CloseButtonClicked);
        again.WhenClicked(buttons.PlayAgainButtonClicked);
        combined.Node.SetActive(false);
        return buttons;
    }

    private const int NameHeight = (int)(2 * Theme.SmallSize * UI.Widgets.Text.ReadableShrink.LineHeight) + 1;
    private const int NameTop = 360 - NameHeight / 4;

    // A long club name takes its second line, broken between words, and is cut short only after that, at a size
    // that still reads.
    public static Label Name()
    {
        var name = Theme
            .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
            .UpperCase()
            .Aligned(TextAlignment.Center)
            .Sized(360, NameHeight);
        name.Attach(new UI.Widgets.Text.ReadableShrink { Lines = 2 });
        return name;
    }

    /// <summary>A row of white text on a card: a name on the left and a figure on the right.</summary>
    public static (Label Header, Label Value) PointLine(Node parent, int top)
    {
        var header = parent.Add(Theme.Text("", 42, FontFace.Regular, Theme.Ink).Left(60).Top(top).Named("PointHeader"));
        var value = parent.Add(Theme.Text("", 42, FontFace.Black, Theme.Ink).Right(60).Top(top).Named("PointValue"));
        return (header, value);
    }
}
