/*
 * Builds the node trees of the card dialog in code and attaches the components that later fill
 * them. Build makes the head with title, hexagon, skill name and two level boxes, using Container
 * for each box and Row for its lines. Scroll and Buttons make separate rows, so that the dialog
 * can leave them out when there is nothing to choose. Card makes one entry of the strip. Labels
 * created with an empty key get their text from the component's setup, not here.
 */
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>Builds the card dialog of a special-skill slot and its card and button rows.</summary>
public static class ActivateSpecialSkillCardLayout
{
    /// <summary>
    /// Shared by the head, the card strip and the button row, which keeps their edges in line when
    /// they are stacked in the dialog.
    /// </summary>
    private const int Width = 1160;

    /// <summary>From the dialog's sides to its level boxes and its buttons.</summary>
    private const int SideMargin = 40;

    /// <summary>
    /// Width and height of a card in the strip. The strip is 320 high, so a larger card needs a
    /// higher strip as well.
    /// </summary>
    private const int CardSize = 300;

    public static ActivateSpecialSkillCard Build()
    {
        // The height follows from the level boxes, which start at 490 and are 300 high: 490 + 300
        // = 790. Move or resize them and this has to change too.
        var root = new Widget().Sized(Width, 790).Named("ActivateSpecialSkillCard");
        var title = PlayersLayout.Key(root.Node, Theme.Title("", Theme.Ink).CentreX().Top(10).UpperCase(), "");
        // With a size of 260 and its top at 120 the hexagon ends at 380, which leaves 20 above the
        // skill name at 400.
        var hexagon = SpecialSkillHexagon.Build(root.Node, 260);
        hexagon.Require<Widget>().CentreX().Top(120);
        var name = PlayersLayout.Key(
            root.Node,
            Theme.Heading("", Theme.Ink).CentreX().Top(400),
            "general.special_skill"
        );
        // Column 0 holds the present level and column 1 what the card would give; the card
        // component relies on this order.
        var current = Container(root.Node, 0);
        var upgraded = Container(root.Node, 1);
        return root.Attach(
            new ActivateSpecialSkillCard
            {
                SpecialSkillHexagon = hexagon,
                Title = title,
                TargetSpecialSkillName = name,
                SpecialSkillInformation = current,
                SpecialSkillUpgradeInformation = upgraded,
            }
        );
    }

    public static ScrollSection Scroll()
    {
        var root = new Widget().Sized(Width, 320).Named("ScrollSection");
        var area = root.Add(
            new Widget { Touchable = true }
                .Fill()
                .Named("CardScroll")
        );
        // Cuts off the cards that reach past the strip's sides while it is scrolled.
        var clip = area.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        // The 340 passed here is a card and 40 more, and follows CardSize; the 320 repeats the
        // height of the root and must be changed together with it.
        var (select, view, centre, _) = CardSelectorLayout.Build(area, clip, CardSize + 40, 320);
        // Hangs on the root and not in the clipped scroll area, so it stays centred and does not
        // move with the cards. The card's Setup shows it only when the list is empty.
        var empty = PlayersLayout.Key(
            root.Node,
            Theme.Body("", Theme.MutedInk).CentreX().CentreY().Aligned(TextAlignment.Center),
            "general.player_information.special_skill.out_of_cards"
        );
        return root.Attach(
            new ScrollSection
            {
                ScrollView = view,
                ScrollSelect = select,
                ScrollViewCenterOnObject = centre,
                OutOfCardsLabel = empty,
            }
        );
    }

    public static ButtonSection Buttons()
    {
        var root = new Widget().Sized(Width, 200).Named("ButtonSection");
        // Two buttons of 480 and two margins of 40 take 1040 of the 1160, so 120 stay free between
        // them.
        var (left, leftLabel) = PlayersLayout.KeyButton(root.Node, "general.bidding.cancel", ButtonStyle.Quiet, 480);
        left.Left(SideMargin).CentreY();
        // Has no key yet, because the card's Setup names it after the purpose of the dialog,
        // assign or upgrade.
        var (right, rightLabel) = PlayersLayout.KeyButton(root.Node, "", ButtonStyle.Main, 480);
        right.Right(SideMargin).CentreY();
        return root.Attach(
            new ButtonSection
            {
                LeftButton = left,
                RightButton = right,
                LeftButtonLabel = leftLabel,
                RightButtonLabel = rightLabel,
            }
        );
    }

    /// <summary>A card of the strip: its skill's hexagon and name.</summary>
    public static Node Card(Node parent, ItemData item)
    {
        // Inside the 300 square the hexagon takes 20 to 200 from the top, and the name stands 20
        // above the bottom edge.
        var card = parent.Add(Theme.Card(CardSize, Colour.White).Sized(CardSize, CardSize).Named("SpecialSkillCard"));
        var hexagon = SpecialSkillHexagon.Build(card.Node, 180);
        hexagon.Require<Widget>().CentreX().Top(20);
        var name = PlayersLayout.Key(
            card.Node,
            Theme.Caption("", Theme.Ink).FillWidth(10).Bottom(20).Aligned(TextAlignment.Center),
            ""
        );
        card.Attach(new SpecialSkillCard { SpecialSkillHexagon = hexagon, SpecialSkillNameLabel = name }).Setup(item);
        // The node is handed back, not the component, because the dialog uses it to find the item
        // again when the scroller reports it.
        return card.Node;
    }

    /// <summary>
    /// Only columns 0 and 1 fit: each box spans half the width, from column * 0.5 to (column + 1) *
    /// 0.5.
    /// </summary>
    private static SpecialSkillUpgradeContainer Container(Node parent, int column)
    {
        // The boxes share the dialog's width inside the buttons' margins, and stand clear below the skill's name.
        var box = parent.Add(
            Theme
                .Card(300, BLXColor.LightGray)
                .SpanX(column * 0.5f, (column + 1) * 0.5f, SideMargin / 2)
                .Top(490)
                .High(300)
                .Named("Level" + column)
        );
        // The outer side takes the full margin of 40, in line with the buttons. The inner side
        // keeps half of it, so the gap between the boxes is 20 + 20 = 40.
        if (column == 0)
            box.Left(SideMargin);
        else
            box.Right(SideMargin);
        var title = PlayersLayout.Key(
            box.Node,
            Theme.Caption("", Theme.MutedInk).Left(30).Top(20),
            "general.player_information.level"
        );
        var level = PlayersLayout.Key(box.Node, Theme.Heading("", Theme.Ink).Left(30).Top(70), "");
        // Stands at 160, within the first row's space from 150 to 210, so the dash and that row
        // would overlap if both were visible.
        var empty = box.Add(Theme.Caption("-", Theme.MutedInk).Left(30).Top(160));
        return box.Attach(
            new SpecialSkillUpgradeContainer
            {
                UpgradeLevelTitle = title,
                UpgradeLevel = level,
                EmptySkillIncreaseLabel = empty,
                SkillUpgrade1 = Row(box.Node, 150),
                SkillUpgrade2 = Row(box.Node, 220),
            }
        );
    }

    /// <summary>
    /// Rows are 60 high and placed at 150 and 220, which leaves 10 between them and ends the second
    /// at 280 in a box of 300; a third would not fit.
    /// </summary>
    private static SpecialSkillUpgrade Row(Node parent, int top)
    {
        var row = parent.Add(new Widget().FillWidth(30).Top(top).High(60).Named("SkillUpgrade"));
        // Limited to 300 wide and one line, so a long name cannot wrap into the next row.
        var name = PlayersLayout.Key(
            row.Node,
            Theme
                .Caption("", Theme.Ink)
                .Left()
                .CentreY()
                .Wide(300)
                .Aligned(TextAlignment.Left)
                .With(l => l.MaxLines = 1),
            ""
        );
        // The figures keep to the right, clear of a long skill name.
        var current = row.Add(Theme.Text("", 40, FontFace.Bold).Right(130).CentreY());
        var arrow = row.Add(Theme.Text("»", 40, FontFace.Bold, Theme.MutedInk).Right(88).CentreY());
        // Held at the right edge, it has the 88 up to the arrow for its digits; a larger font or
        // longer figures need the arrow and the current value moved left.
        var upgraded = row.Add(Theme.Text("", 40, FontFace.Bold).Right().CentreY());
        return row.Attach(
            new SpecialSkillUpgrade
            {
                SkillNameLabel = name,
                CurrentValue = current,
                UpgradeArrow = arrow,
                UpgradedValue = upgraded,
            }
        );
    }
}
