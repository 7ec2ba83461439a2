/*
 * Builds the node trees of the older player widgets and returns the component attached to each
 * root. Each public method adds its root under the given parent, creates the child widgets and
 * hands them to the component. SkillPanel calls Element once for each row. No state is kept
 * between calls, so calling a method twice adds a second widget. Shared pieces come from Theme,
 * PlayersLayout and IdentityLayout.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The templates of the older player widgets: the star row, the skill list, a statistics row and the card.</summary>
public static class OlderWidgetsLayout
{
    private static readonly Colour Ink = Theme.Ink;

    public static SkillStarRating StarRating(Node parent, int width = 500)
    {
        // The height is a fifth of the width, so the default of 500 gives a row of 500 by 100.
        var root = parent.Add(new Widget().Sized(width, width / 5).Named("StarRating"));
        var back = root.Add(new Sprite(SkillStarRating.emptyStars).Fill().Named("BackgroundStars"));
        // Covers the same area as the empty stars and fills from the left, so a partial fill is
        // cut off on its right side.
        var stars = root.Add(
            new Sprite(SkillStarRating.filledStars) { FillDirection = FillDirection.LeftToRight }
                .Fill()
                .Named("Stars")
        );
        return root.Attach(new SkillStarRating { backgroundStars = back.Node, starsSprite = stars });
    }

    /// <summary>A card with a header, the three column titles and a row for each of the rows asked for.</summary>
    public static PlayerInfoSkillPanel SkillPanel(Node parent, int rows)
    {
        const int row = 110;
        // Three rows give 200 + 3 * 110 = 530. The first row then starts at 190, and the last
        // starts at 410 and ends at 510, which leaves 20 below it. With no rows the card holds
        // just its header and column titles.
        var card = parent.Add(Theme.Card(200 + rows * row).Sized(PlayersLayout.CardWidth, 200 + rows * row));
        card.Node.Name = "SkillListPanel";
        var header = PlayersLayout.Key(card.Node, Theme.Title("", Ink).Left(50).Top(40).UpperCase(), "");
        // Titles are placed from the right edge, as are the matching values in Element, so moving
        // a column means changing its offset in both places.
        Label Column(int right, string text) =>
            card.Add(Theme.Caption(text, Theme.MutedInk).Right(right).Top(130).UpperCase());
        var potential = Column(50, "");
        potential.Node.Attach(new UI.Localisation.TranslationLabel("general.player_information.potential"));
        var value = Column(200, "");
        value.Node.Attach(new UI.Localisation.TranslationLabel("general.player_information.skill"));
        var progress = Column(340, "");
        progress.Node.Attach(new UI.Localisation.TranslationLabel("general.player_information.progress"));
        var elements = new List<PlayerInfoSkillListElement>();
        // Rows are 110 apart but 100 high, which leaves a gap of 10 between them.
        for (var i = 0; i < rows; i++)
            elements.Add(Element(card.Node, 190 + i * row, row - 10));
        return card.Attach(
            new PlayerInfoSkillPanel
            {
                panelHeader = header,
                potentialTitle = potential,
                starTitle = value,
                progressTitle = progress,
                skillListItems = elements,
            }
        );
    }

    private static PlayerInfoSkillListElement Element(Node parent, int top, int height)
    {
        var line = parent.Add(new Widget().FillWidth(30).Top(top).High(height).Named("SkillRow"));
        var background = line.Add(Theme.Shape(Colour.White, 16).Fill());
        var title = PlayersLayout.Key(line.Node, Theme.Body("", Ink).Left(20).CentreY(), "");
        var grid = line.Add(new Widget().Left(330).Sized(200, 60).CentreY().Named("SpecialSkillIcons"));
        var bar = PlayersLayout.TwoPartBar(line.Node, BLXColor.Blue, Colour.Hex("9CC6F2"), 30);
        bar.Require<Widget>().Right(300).Wide(200).CentreY();
        var max = line.Add(Theme.Icon(MaterialIconKind.Crown, 56, BLXColor.Yellow).Right(380).CentreY());
        var value = line.Add(Theme.Text("", 40, FontFace.Bold, Ink).Right(190).CentreY());
        var potential = line.Add(Theme.Text("", 36, FontFace.Bold, BLXColor.Blue).Right(30).CentreY());
        // The specialSkillIconArchetype is a function, not a widget: each call adds a new sprite
        // of size 56 to the holder it is given, so the grid starts without icons.
        return line.Attach(
            new PlayerInfoSkillListElement
            {
                skillTitle = title,
                specialSkillGrid = grid,
                potential = potential,
                skillValue = value,
                progressBar = bar,
                maxSkillIcon = max,
                background = background,
                specialSkillIconArchetype = holder => holder.Add(new Sprite().Sized(56)),
            }
        );
    }

    public static PlayerInfoStatItem StatRow(Node parent)
    {
        var row = parent.Add(Theme.Card(120).Sized(PlayersLayout.CardWidth, 120).Named("StatRow"));
        // Cells share the size, colour and vertical centre; only the horizontal position and the
        // font face differ, with year and points in bold.
        Label Cell(float at, FontFace face) =>
            row.Add(Theme.Text("", Theme.BodySize, face, Ink).CentreX(0, at).CentreY().Aligned(TextAlignment.Center));
        return row.Attach(
            new PlayerInfoStatItem
            {
                yearLabel = Cell(0.08f, FontFace.Bold),
                monthLabel = Cell(0.28f, FontFace.Regular),
                gamesPlayedLabel = Cell(0.5f, FontFace.Regular),
                goalsLabel = Cell(0.65f, FontFace.Regular),
                assistsLabel = Cell(0.8f, FontFace.Regular),
                pointsLabel = Cell(0.93f, FontFace.Bold),
            }
        );
    }

    public static PlayerCardWidget Card(Node parent)
    {
        var card = parent.Add(Theme.Card(520).Sized(380, 520).Named("LegacyPlayerCard"));
        var jersey = IdentityLayout.Jersey(card.Node, 260);
        jersey.Node.Require<Widget>().CentreX().Top(30);
        // The name is kept to one line, so that a long one does not wrap into the space of the
        // jersey or the info line.
        var name = card.Add(
            Theme.Heading("", Ink).FillWidth(20).Bottom(120).Aligned(TextAlignment.Center).With(l => l.MaxLines = 1)
        );
        var info = card.Add(Theme.Caption("", Theme.MutedInk).CentreX().Bottom(70));
        var rating = card.Add(Theme.Heading("", BLXColor.Blue).Right(30).Top(30));
        return card.Attach(
            new PlayerCardWidget
            {
                jersey = jersey,
                playerName = name,
                playerInfo = info,
                startRating = rating,
            }
        );
    }
}
