/*
 * Builds the inbox panel's widget trees in code and returns them detached, so the caller parents
 * and places them. Row and Pinned both go through Build, which creates the labels, icons and
 * delete button, hands them to the row component's fields and wires the presses to that
 * component's methods. Label texts start out empty and are filled once the component is
 * initialised with a message. The panel creator takes these methods as its default factories.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Social.Inbox;

/// <summary>The inbox panel's templates: the pinned row, the list, a message row and the empty inbox's row.</summary>
public static class InboxLayouts
{
    public const int RowWidth = Stage.Width - 2 * Theme.Margin;
    public const int RowHeight = 250;
    public const int PinnedHeight = 270;
    /// <summary>
    /// Distance of the body from the row's top edge. The title ends at 96 + 120 = 216, so the body
    /// starts 14 below it, and the pinned row's open height is worked out from this anchor.
    /// </summary>
    private const int BodyTop = 230;

    public static readonly Colour RowColour = Colour.Black.WithAlpha(0.28f);
    public static readonly Colour PinnedColour = Colour.Hex("1567BB");

    public static InboxMessageComponent Row() =>
        Build<InboxMessageComponent>("InboxMessage", RowHeight, RowColour, false);

    public static PinnedInboxMessageComponent Pinned() =>
        Build<PinnedInboxMessageComponent>("PinnedInboxMessage", PinnedHeight, PinnedColour, true);

    /// <summary>
    /// The height of 10 is only a start value: InboxContent.Arrange anchors the list's bottom edge
    /// to the sum of its rows' heights.
    /// </summary>
    public static Widget List() =>
        new Widget()
            .Sized(RowWidth, 10)
            .Named("InboxMessageList")
            .With(list => list.Attach(new ListContentSizeFitter { spacing = Theme.Gap, anchorParent = false }));

    public static Widget Empty()
    {
        var row = Theme.Shape(RowColour).Sized(RowWidth, 420).Named("EmptyInbox");
        row.Add(Theme.Icon(MaterialIconKind.EmailOpenOutline, 150, Theme.MutedWhite).Top(60).CentreX());
        // Balanced, so that a sentence a little too long for one line never leaves its last word alone on the next.
        row.Add(
                Theme
                    .Body("", Theme.MutedWhite)
                    .Aligned(TextAlignment.Center)
                    .FillWidth(60)
                    .Top(240)
                    .High(120)
                    .With(label => label.BalancedWrap = true)
            )
            .Attach(new TranslationLabel("inbox.empty"));
        return row;
    }

    /// <summary>
    /// The generic type lets one layout serve both row kinds, so a change made here shows in the
    /// list and in the pinned row alike.
    /// </summary>
    private static T Build<T>(string name, int height, Colour colour, bool pinned)
        where T : InboxMessageComponent, new()
    {
        var row = Theme.Shape(colour).Sized(RowWidth, height).Named(name);
        // The pinned row's texts start further right to leave room for the pin icon and the unread
        // dot beside it.
        var left = pinned ? 130 : 90;
        if (pinned)
            row.Add(Theme.Icon(MaterialIconKind.Pin, 70, BLXColor.Yellow).Left(40).Top(34).Named("PinIcon"));
        var unread = row.Add(Theme.Circle(BLXColor.Red, 28).Left(pinned ? 92 : 40).Top(50).Named("UnreadIcon"));
        var category = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(left)
                .Right(520)
                .Top(30)
                .High(56)
        );
        var time = row.Add(
                Theme
                    .Text("", Theme.SmallSize - 4, FontFace.Regular, Theme.MutedWhite)
                    .Aligned(TextAlignment.Right)
                    .Right(50)
                    .Top(32)
                    .Sized(460, 52)
            )
            .Attach(new TranslationLabel());
        var title = row.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                    .Aligned(TextAlignment.Left)
                    .Left(left)
                    .Right(170)
                    .Top(96)
                    .High(120)
                    .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Ellipsis))
            )
            .Attach(new TranslationLabel());
        // The body starts at 230 inside a closed row of 250 or 270, so it is built with alpha 0;
        // otherwise its first line would show before the row is opened. ResizeHeight lets the
        // label grow with its text.
        var body = row.Add(
            Theme
                .Text("", Theme.SmallSize + 2, FontFace.Regular, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(left)
                .Right(60)
                .Top(BodyTop)
                .With(label => (label.Overflow, label.MaxLines, label.Alpha) = (TextOverflow.ResizeHeight, 0, 0))
                .Named("Body")
        );
        var fade = body.Attach(
            new TweenAlpha
            {
                From = 0,
                To = 1,
                Duration = 0.2f,
            }
        );
        // The fade stays disabled until the component plays it forward on opening or backward on
        // closing.
        fade.Enabled = false;
        var delete = Theme.IconButton(MaterialIconKind.TrashCanOutline, Colour.White, 80);
        row.Add(delete.Require<Widget>().Right(50).Top(110).Named("DeleteButton"));
        delete.DisabledColour = Colour.White.WithAlpha(0.3f);

        // The height the row was built with becomes its startHeight, so closing brings it back to
        // exactly 250 or 270.
        var component = row.Attach(
            new T
            {
                timeLabel = time,
                categoryLabel = category,
                titleLabel = title,
                bodyLabel = body.Attach(new TranslationLabel()),
                unreadMessageIcon = unread,
                contentContainerAlphaTween = fade,
                deleteButton = delete,
                startHeight = height,
                bottomMargin = 50,
                duration = 0.25f,
            }
        );
        // The presses are wired last because their handlers are methods of the component created
        // just above.
        row.Attach(new Button()).WhenClicked(component.InboxMessagePressed);
        delete.WhenClicked(component.DeleteButtonPressed);
        return component;
    }
}
