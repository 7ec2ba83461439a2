/*
 * Builds the widgets of a member row and connects them to a GroupMemberItem. Member and Search
 * share Build, whose flag picks the right-hand side: crowns, bonus, lock and kick button, or an
 * invite button and the label that replaces it. The returned item still has empty texts;
 * ApplyMember fills them and decides which bonus and invitation parts are seen. Taps on the row
 * and the lock are wired here, while clicks on the kick and invite buttons are left to the caller.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Social.Groups;

/// <summary>The member rows: of the group page and preview, and of the search for teams to invite.</summary>
public static class GroupMemberLayout
{
    public const int RowHeight = 180;
    public const int RowWidth = Stage.Width - 2 * Theme.Margin;

    /// <summary>Position, emblem, names, crowns and bonus, with a kick button for the leader's kick mode.</summary>
    public static GroupMemberItem Member(Node parent) => Build(parent, search: false);

    /// <summary>Emblem and names, with an invite button or what stands in its way.</summary>
    public static GroupMemberItem Search(Node parent) => Build(parent, search: true);

    private static GroupMemberItem Build(Node parent, bool search)
    {
        var row = parent.Add(
            Theme.Card(RowHeight).Sized(RowWidth, RowHeight).Named(search ? "SearchMember" : "GroupMember")
        );
        row.Touchable = true;
        // Running left edge for the next part: the position column moves it from 30 to 130 and the
        // emblem to 270. A search row has no position column, so its names begin at 170.
        var left = 30;
        Label? position = null;
        if (!search)
        {
            position = row.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, Theme.MutedInk)
                    .Aligned(TextAlignment.Center)
                    .Left(left)
                    .CentreY()
                    .Sized(90, 80)
            );
            left += 100;
        }
        var emblem = IdentityLayout.Emblem(row.Node, 110);
        emblem.Require<Widget>().Left(left).CentreY();
        left += 140;
        // The right margins of both name labels keep them clear of what stands there: the crowns
        // reach 200 + 180 = 380 in from the edge, the invite button 360 and its label 390, within
        // 400. Markup is off so that tags typed into a name are not interpreted.
        var team = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .With(label =>
                    (label.SupportsMarkup, label.MaxLines, label.Overflow) = (false, 1, TextOverflow.Ellipsis)
                )
                .Aligned(TextAlignment.Left)
                .Left(left)
                .Right(search ? 400 : 380)
                .Top(30)
                .High(66)
                .Named("TeamName")
        );
        var player = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, Theme.MutedInk)
                .With(label =>
                    (label.SupportsMarkup, label.MaxLines, label.Overflow) = (false, 1, TextOverflow.Ellipsis)
                )
                .Aligned(TextAlignment.Left)
                .Left(left)
                .Right(search ? 400 : 380)
                .Bottom(30)
                .High(56)
        );

        var item = new GroupMemberItem
        {
            emblem = emblem,
            teamNameLabel = team,
            playerNameLabel = player,
            positionLabel = position,
        };
        if (search)
        {
            var invite = row.Add(
                Theme.Button("", ButtonStyle.Main, 330, 120).Right(30).CentreY().Named("InviteButton")
            );
            item.inviteButton = invite;
            item.inviteButtonLabel = invite.Caption.Attach(new TranslationLabel("social_league.invite"));
            // Shares the button's space, so ApplyMember shows one or the other. It needs two lines
            // because the group's name is inserted after a line break, and it has no key until
            // ApplyMember picks one.
            var inviteLabel = row.Add(
                Theme
                    .Text("", Theme.SmallSize - 4, FontFace.Regular, Theme.MutedInk)
                    .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Shrink))
                    .Aligned(TextAlignment.Right)
                    .Right(30)
                    .CentreY()
                    .Sized(360, 130)
            );
            item.inviteLabel = inviteLabel.Attach(new TranslationLabel());
            invite.SetActive(false);
            inviteLabel.SetActive(false);
        }
        else
        {
            item.contributionLabel = row.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                    .Aligned(TextAlignment.Right)
                    .Right(200)
                    .CentreY()
                    .Sized(180, 70)
            );
            item.bonusLabel = row.Add(
                Theme
                    .Text("", Theme.SmallSize, FontFace.Bold, Theme.Ink)
                    .Aligned(TextAlignment.Right)
                    .Right(30)
                    .CentreY()
                    .Sized(160, 70)
            );
            // Covers 60 to 130 from the right edge, inside the bonus label's 30 to 190;
            // ApplyMember switches between the two.
            var lockIcon = row.Add(
                Theme.Icon(MaterialIconKind.Lock, 70, Theme.MutedInk).Right(60).CentreY().Named("BonusLock")
            );
            lockIcon.Touchable = true;
            lockIcon.Attach(new Button()).WhenClicked(() => item.LockClicked());
            item.bonusLock = lockIcon.Node;
            // Takes the same corner as the bonus and the lock, so it overlaps them if shown
            // together. It starts hidden, and kick mode has to reveal it.
            var kick = Theme.IconButton(MaterialIconKind.CloseCircle, BLXColor.Red, 90);
            row.Add(kick.Require<Widget>().Right(30).CentreY().Named("KickButton"));
            item.kickButton = kick;
            kick.SetActive(false);
            item.bonusLabel.SetActive(false);
            lockIcon.SetActive(false);
        }
        row.Attach(item);
        // The handler reads the item's member at the moment of the tap, so it can be wired before
        // ApplyMember has run.
        row.Attach(new Button()).WhenClicked(item.TeamClicked);
        return item;
    }
}
