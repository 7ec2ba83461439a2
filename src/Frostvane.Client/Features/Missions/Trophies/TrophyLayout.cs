/*
 * Builds the widget trees that show trophies, as cards for a sideways strip and as rows for the
 * trophy room. Strip lays out the scrolling area and hands the card builders to a TrophyContainer,
 * which calls them with the grid's node as it fills the strip. Row makes one row without a parent,
 * for a dialog to take in. Both forms attach the widget type that suits the kind of trophy. Texts
 * and pictures stay empty until that widget's Initialize receives a trophy.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Missions.Trophies;

/// <summary>The trophy widgets as the strip's cards and the trophy room's rows, and the strip itself.</summary>
public static class TrophyLayout
{
    /// <summary>
    /// The grid cell is 20 wider than the card, 340 + 20 = 360, which leaves the gap between
    /// neighbours.
    /// </summary>
    public const int CardWidth = 340;
    /// <summary>
    /// Sizes the card, the grid cell and the clipping panel alike, so that a card fits the panel
    /// exactly.
    /// </summary>
    public const int CardHeight = 360;
    /// <summary>
    /// The icon of a row: 170 in a height of 230 leaves 30 above and below. The row's texts are
    /// placed from this value and move with it.
    /// </summary>
    public const int IconSize = 170;
    /// <summary>
    /// The smaller icon of a card. The title's top is derived from it, so a larger icon pushes the
    /// title down.
    /// </summary>
    public const int CardIconSize = 120;
    /// <summary>
    /// The visible part of a row. Its slot is 20 higher, 250 in all, so the centred card keeps 10
    /// free above and below.
    /// </summary>
    public const int RowHeight = 230;

    /// <summary>The strip of the club information: cards that slide sideways, with page dots under them.</summary>
    public static TrophyContainer Strip(Widget area)
    {
        // Cards are children of this panel, which cuts off those that have slid past its edges.
        var clip = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top()
                .High(CardHeight)
                .Named("Trophies")
        );
        var view = clip.Attach(new ScrollView { Axis = ScrollAxis.Horizontal, ContentPivot = new(0f, 0.5f) });
        var grid = clip.AddChild("Grid")
            .Attach(
                new Grid
                {
                    Direction = GridDirection.Horizontal,
                    CellWidth = CardWidth + 20,
                    CellHeight = CardHeight,
                    Pivot = Pivot.Left,
                }
            );
        area.Attach(new DragScrollView { ScrollView = view });
        // The dots belong to the area and not to the clipping panel, because they hang 40 below
        // the lower edge and would be cut off inside it.
        var marker = area.Add(PageMarkerLayout.Build().CentreX().Bottom(-40));
        // Ties together the view, grid and marker made above. TrophyContainer reaches the grid
        // through it and calls its InitializeScrollSelect after each fill.
        var select = area.Attach(
            new ScrollSelect
            {
                m_ScrollView = view,
                m_Grid = grid,
                m_PageMarker = marker,
            }
        );
        // The three builders are passed as methods, so the strip has no cards until SetUpTrophies
        // picks a builder by each trophy's type.
        return area.Attach(
            new TrophyContainer
            {
                trophyScroll = select,
                trophyWidgetArchetype = Plain,
                leagueTrophyWidgetArchetype = League,
                fansTrophyWidgetArchetype = Fans,
            }
        );
    }

    /// <summary>A row of the trophy room: the icon at the left, the title and description beside it.</summary>
    public static TrophyWidget Row() => Row(RowKind.Plain);

    /// <summary>The kinds of row: league trophies name their league, fans' trophies show the club's colours.</summary>
    public enum RowKind
    {
        Plain,
        League,
        Fans,
    }

    /// <summary>
    /// Makes the parts that the kinds share, then adds those of the kind asked for. The widget is
    /// attached to the slot, the outermost node, so destroying the widget's node removes the whole
    /// row with its spacing.
    /// </summary>
    public static TrophyWidget Row(RowKind kind)
    {
        var slot = new Widget().FillWidth().High(RowHeight + 20).Named("TrophyRow");
        var row = slot.Add(Theme.Card(RowHeight).FillWidth(Theme.Margin).CentreY());
        var icon = row.Add(new Sprite().Sized(IconSize).Left(30).CentreY().Named("TrophyIcon"));
        // TrophyPanel passes a count of 0, which keeps the badge hidden in its rows, but the
        // widget types require both parts.
        var (badge, count) = Badge(icon);
        // The icon ends at 30 + 170 = 200 and the texts start at 170 + 70 = 240, which leaves 40
        // between them.
        var title = row.Add(
            Theme
                .Text("", 46, FontFace.Bold, Theme.Ink)
                .With(label => (label.MaxLines, label.Alignment) = (2, TextAlignment.Left))
                .Left(IconSize + 70)
                .Right(40)
                .CentreY(25)
                .Named("TrophyTitle")
        );
        var description = row.Add(
            Theme
                .Body("", Theme.MutedInk)
                .With(label => label.Alignment = TextAlignment.Left)
                .Left(IconSize + 70)
                .Right(40)
                .CentreY(-45)
                .Named("TrophyDescription")
        );
        var (titleLabel, descriptionLabel) = (
            title.Node.Attach(new TranslationLabel()),
            description.Node.Attach(new TranslationLabel())
        );
        switch (kind)
        {
            // The league's name takes the same place as the description. They do not collide,
            // because a league trophy's description has no DescriptionKey and Initialize then
            // switches the description label off.
            case RowKind.League:
                var league = row.Add(
                    Theme
                        .Body("", BLXColor.Gold)
                        .With(label => label.Alignment = TextAlignment.Left)
                        .Left(IconSize + 70)
                        .Right(40)
                        .CentreY(-45)
                        .Named("TrophyLeague")
                );
                return slot.Attach(
                    new LeagueTrophyWidget
                    {
                        Icon = icon,
                        countSprite = badge,
                        countLabel = count,
                        TitleLabel = titleLabel,
                        DescriptionLabel = descriptionLabel,
                        LeagueLabel = league.Node.Attach(new TranslationLabel()),
                    }
                );
            case RowKind.Fans:
                // Each stripe is a child that fills the icon, so the three lie over the same
                // picture and can be tinted separately.
                Sprite Stripe(string name) => icon.Add(new Sprite().Fill().Named(name));
                return slot.Attach(
                    new FansTrophyWidget
                    {
                        Icon = icon,
                        countSprite = badge,
                        countLabel = count,
                        TitleLabel = titleLabel,
                        DescriptionLabel = descriptionLabel,
                        Icon2 = Stripe("Stripe1"),
                        Icon3 = Stripe("Stripe2"),
                        Icon4 = Stripe("Stripe3"),
                    }
                );
            // Takes RowKind.Plain and also any value that has no case of its own.
            default:
                return slot.Attach(
                    new TrophyWidget
                    {
                        Icon = icon,
                        countSprite = badge,
                        countLabel = count,
                        TitleLabel = titleLabel,
                        DescriptionLabel = descriptionLabel,
                    }
                );
        }
    }

    /// <summary>
    /// Carries the parts of a finished card to the builder that will attach its widget.
    /// </summary>
    private sealed record CardParts(
        Sprite Card,
        Sprite Icon,
        Sprite Badge,
        Label Count,
        TranslationLabel Title,
        TranslationLabel Description
    );

    /// <summary>
    /// Lays out a card but attaches no trophy widget. The caller does that on the returned Card, so
    /// that destroying the widget's node removes the whole card.
    /// </summary>
    private static CardParts Card(Node parent)
    {
        var card = parent.Add(Theme.Shape(BLXColor.DarkBlueGray).Sized(CardWidth, CardHeight).Named("TrophyCard"));
        var icon = card.Add(new Sprite().Sized(CardIconSize).CentreX().Top(20).Named("TrophyIcon"));
        var (badge, count) = Badge(icon);
        // The icon ends at 20 + 120 = 140 and the title starts at 120 + 35 = 155, 15 below it.
        var title = card.Add(
            Theme
                .Text("", 34, FontFace.Bold, Colour.White)
                .With(label => (label.MaxLines, label.Alignment) = (2, TextAlignment.Center))
                .FillWidth(16)
                .Top(CardIconSize + 35)
                .Named("TrophyTitle")
        );
        var description = card.Add(
            Theme
                .Caption("", Theme.MutedWhite)
                .With(label => label.Alignment = TextAlignment.Center)
                .FillWidth(16)
                .Bottom(20)
                .Named("TrophyDescription")
        );
        return new CardParts(
            card,
            icon,
            badge,
            count,
            title.Node.Attach(new TranslationLabel()),
            description.Node.Attach(new TranslationLabel())
        );
    }

    private static TrophyWidget Plain(Node parent)
    {
        var card = Card(parent);
        return card.Card.Attach(
            new TrophyWidget
            {
                Icon = card.Icon,
                countSprite = card.Badge,
                countLabel = card.Count,
                TitleLabel = card.Title,
                DescriptionLabel = card.Description,
            }
        );
    }

    private static LeagueTrophyWidget League(Node parent)
    {
        var card = Card(parent);
        // Shares the description's place at the foot of the card, which is free because Initialize
        // hides the description of a league trophy.
        var league = card.Card.Add(
            Theme
                .Caption("", BLXColor.Gold)
                .With(label => label.Alignment = TextAlignment.Center)
                .FillWidth(16)
                .Bottom(20)
                .Named("TrophyLeague")
        );
        return card.Card.Attach(
            new LeagueTrophyWidget
            {
                Icon = card.Icon,
                countSprite = card.Badge,
                countLabel = card.Count,
                TitleLabel = card.Title,
                DescriptionLabel = card.Description,
                LeagueLabel = league.Node.Attach(new TranslationLabel()),
            }
        );
    }

    private static FansTrophyWidget Fans(Node parent)
    {
        var card = Card(parent);
        // Added under the icon rather than the card, so that the stripes take the icon's size and
        // position.
        Sprite Stripe(string name) => card.Icon.Add(new Sprite().Fill().Named(name));
        return card.Card.Attach(
            new FansTrophyWidget
            {
                Icon = card.Icon,
                countSprite = card.Badge,
                countLabel = card.Count,
                TitleLabel = card.Title,
                DescriptionLabel = card.Description,
                Icon2 = Stripe("Stripe1"),
                Icon3 = Stripe("Stripe2"),
                Icon4 = Stripe("Stripe3"),
            }
        );
    }

    // The badge sits on the icon's top right corner.
    private static (Sprite Badge, Label Count) Badge(Sprite icon)
    {
        // The negative offsets let the circle stand out 10 beyond the icon's top and right edges.
        var badge = icon.Add(Theme.Circle(BLXColor.Red, 70).Top(-10).Right(-10).Named("TrophyBadge"));
        var count = badge.Add(Theme.Text("", 36, FontFace.Bold, Colour.White).Centre());
        // Hidden from the start; Initialize shows it for a count of two or more.
        badge.SetActive(false);
        return (badge, count);
    }
}
