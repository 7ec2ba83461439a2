/*
 * Builds the nodes of a group row and the captions that stand over a run of rows. Row adds a card
 * to the given parent, leaves its labels empty and hands them to a GroupListItem on the same node;
 * the caller then fills that item, as the leaderboard does through ApplyItemData. The join
 * buttons, the locked text and the bottom line start inactive, so a new row shows none of them
 * until other code turns them on. Clicks are wired last, because their handlers are methods of the
 * finished item.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Social.Join;

/// <summary>The group row of the join page, the search and the leaderboard, and the header over a run of rows.</summary>
public static class GroupRowLayout
{
    /// <summary>
    /// The two text lines hang from opposite edges: the name ends at 28 + 70 = 98 from the top, and
    /// the amounts begin at 190 - 30 - 56 = 104. Below a height of 184 they would overlap.
    /// </summary>
    public const int RowHeight = 190;
    public const int RowWidth = Stage.Width - 2 * Theme.Margin;

    public static GroupListItem Row(Node parent)
    {
        var row = parent.Add(Theme.Card(RowHeight).Sized(RowWidth, RowHeight).Named("GroupRow"));
        // The card itself has to take touches, because the Button for the whole row is attached to
        // it at the end.
        row.Touchable = true;
        row.Add(Theme.RoundIcon(MaterialIconKind.AccountGroup, BLXColor.Blue, 120).Left(36).CentreY());
        var prefix = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Theme.Ink)
                .Aligned(TextAlignment.Left)
                .Left(185)
                .Top(28)
                .Sized(110, 70)
                .Named("Prefix")
        );
        // Markup is off so that a name holding markup is shown as it is written. The right inset
        // of 330 keeps a long name clear of the buttons, which reach 30 + 270 = 300 in from that
        // edge, and of the locked text, which reaches 320.
        var name = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .With(label =>
                    (label.MaxLines, label.Overflow, label.SupportsMarkup) = (1, TextOverflow.Ellipsis, false)
                )
                .Aligned(TextAlignment.Left)
                .Left(185)
                .Right(330)
                .Top(28)
                .High(70)
                .Named("GroupName")
        );
        // Right-aligned and ending at 185 + 120 = 305, exactly where the left-aligned maximum
        // begins, so the two amounts stay joined however many digits they have. Move one and the
        // other has to follow.
        var current = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedInk)
                .Aligned(TextAlignment.Right)
                .Left(185)
                .Bottom(30)
                .Sized(120, 56)
        );
        var max = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, Theme.MutedInk)
                .Aligned(TextAlignment.Left)
                .Left(305)
                .Bottom(30)
                .Sized(110, 56)
        );
        var crowns = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.Ink)
                .Aligned(TextAlignment.Left)
                .Left(440)
                .Bottom(30)
                .Sized(260, 56)
        );

        // Both buttons fill this holder and so lie on top of each other; GroupJoinButton receives
        // the two nodes to tell them apart.
        var buttons = row.Add(new Widget().Sized(270, 120).Right(30).CentreY().Named("JoinButton"));
        // Both looks are blue: a search lists its results in the invitation look, and a page of rows keeps its one
        // yellow button for its own main action.
        var invitation = buttons.Add(Theme.Button("", ButtonStyle.Normal, 270, 120).Fill());
        invitation.Caption.Attach(new TranslationLabel("social_league.join"));
        var suggestion = buttons.Add(Theme.Button("", ButtonStyle.Normal, 270, 120).Fill());
        suggestion.Caption.Attach(new TranslationLabel("social_league.join"));
        // Covers nearly the same area as the buttons, so the two would be drawn over each other if
        // both were active.
        var locked = row.Add(
            Theme
                .Text("", Theme.SmallSize - 4, FontFace.Bold, Theme.MutedInk)
                .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Shrink))
                .Aligned(TextAlignment.Right)
                .Right(40)
                .CentreY()
                .Sized(280, 110)
                .Named("Locked")
        );
        locked.SetActive(false);
        var bottomLine = row.Add(Theme.Shape(BLXColor.Blue, 4).FillWidth(40).Bottom(6).High(8).Named("BottomLine"));
        bottomLine.SetActive(false);

        var join = buttons.Attach(
            new GroupJoinButton { inviteButton = invitation.Node, suggestionButton = suggestion.Node }
        );
        // Switching off the holder hides both looks at once, without touching the state of either
        // button.
        buttons.SetActive(false);
        var item = row.Attach(
            new GroupListItem
            {
                prefixLabel = prefix,
                groupNameLabel = name,
                groupCurrentAmountLabel = current,
                groupMaxAmountLabel = max,
                groupContributionAmountLabel = crowns,
                button = join,
                lockedLabel = locked.Attach(new TranslationLabel()),
                bottomLine = bottomLine,
            }
        );
        row.Attach(new Button()).WhenClicked(item.GroupClicked);
        // Both looks run the same handler, so a click joins in the same way whichever one shows.
        invitation.WhenClicked(item.GroupJoinClicked);
        suggestion.WhenClicked(item.GroupJoinClicked);
        return item;
    }

    /// <summary>The caption over the search's groups, on the light panel.</summary>
    public static Widget SearchHeader() =>
        Groups.GroupPageLayout.SearchCaption(Stage.Width, "GroupSearchHeader", "social_league.found_groups");

    /// <summary>A caption over a run of rows, such as the invitations.</summary>
    public static Widget Header(Node parent, string key)
    {
        // The caption sits at the bottom of the header, near the rows it names: 110 - 70 - 10
        // leaves 30 free above it.
        var header = parent.Add(new Widget().Sized(RowWidth, 110).Named("GroupListHeader"));
        header
            .Add(
                Theme
                    .Heading("", Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .FillWidth(10)
                    .Bottom(10)
                    .High(70)
            )
            .Attach(new TranslationLabel(key));
        return header;
    }
}
