using Frostvane.Client.Features.Social.Leaderboards;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Social.Chat;

/// <summary>Builds the chat page: the list of lines and the button that writes a new one, and the rows' templates.</summary>
public static class SocialChatLayout
{
    private const int BubbleWidth = 980;
    private const int BubblePadding = 40;
    private const int MinBubbleHeight = 110;
    private const int BarHeight = 190;
    private const int ListWidth = Stage.Width - 2 * Theme.Margin;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.ChatScreen);
        Build(screen);
    }

    public static SocialLeagueChat Build(Panel screen)
    {
        screen.Add(Theme.Background());
        var body = screen.Add(new Widget().FillWidth().Top(SocialNavigatorLayout.PagesTop).BetweenBars().Named("Body"));
        // The area takes the pointer, so that a drag or the wheel anywhere over the lines scrolls them.
        var area = body.Add(
            new Widget { Touchable = true }
                .FillWidth(Theme.Margin)
                .Top(20)
                .Bottom(BarHeight)
        );
        var panel = area.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        var rows = panel.AddChild("Lines").Attach(new Table { Columns = 1, Pivot = Pivot.Top });
        var view = panel.Attach(
            new ScrollView { Axis = ScrollAxis.Vertical, ContentPivot = new System.Numerics.Vector2(0.5f, 1) }
        );
        area.Attach(new DragScrollView { ScrollView = view });

        var empty = body.Add(Theme.EmptyState(MaterialIconKind.ChatOutline, "").CentreY(80));
        empty.Node.Children[1].Attach(new TranslationLabel("social_league.chat.empty"));

        var bar = body.Add(
            new Sprite().Tinted(BLXColor.DarkerBlue).FillWidth().Bottom().High(BarHeight).Named("ChatBar")
        );
        var write = bar.Add(Theme.Button("", ButtonStyle.Main, 760, 130).CentreX().CentreY().Named("WriteButton"));
        write.Caption.Attach(new TranslationLabel("social_league.chat.write"));
        var notSent = body.Add(
            Theme.Shape(BLXColor.Red, 24).Sized(ListWidth, 110).CentreX().Bottom(BarHeight + 20).Named("NotSent")
        );
        notSent
            .Add(Theme.Heading("", Colour.White).Aligned(TextAlignment.Center).FillWidth(30).CentreY().High(70))
            .Attach(new TranslationLabel("social_league.chat.not_sent"));
        notSent.SetActive(false);

        var chat = screen.Attach(
            new SocialLeagueChat
            {
                scrollview = view,
                table = rows,
                myMessageArchetype = () => Bubble(own: true),
                friendMessageArchetype = () => Bubble(own: false),
                usernameArchetype = Name,
                timeStampArchetype = Time,
                notSentNotice = notSent,
                MaxMessages = 50,
            }
        );
        empty.Attach(new ChatEmptyState { chat = chat });
        write.WhenClicked(chat.MessageButtonPressed);
        return chat;
    }

    /// <summary>
    /// A line in a bubble as wide as its text, up to a limit where it wraps; the own ones on the right in blue. The text
    /// is the writer's own, never markup.
    /// </summary>
    public static Widget Bubble(bool own)
    {
        var row = new Widget().Sized(ListWidth, MinBubbleHeight).Named(own ? "MyMessage" : "FriendMessage");
        var bubble = row.Add(
            Theme.Shape(own ? BLXColor.Blue : Colour.White, 36).Wide(BubbleWidth).FillHeight().Named("Bubble")
        );
        if (own)
            bubble.Right();
        else
            bubble.Left();
        var text = bubble.Add(
            Theme
                .Text("", Theme.SmallSize + 4, FontFace.Regular, own ? Colour.White : Theme.Ink)
                .With(label =>
                    (label.SupportsMarkup, label.Overflow, label.MaxLines, label.MaxWidth) = (
                        false,
                        TextOverflow.ResizeFreely,
                        0,
                        BubbleWidth - 2 * BubblePadding
                    )
                )
                .Aligned(TextAlignment.Left)
                .Left(BubblePadding)
                .Top(24)
                .Named("MessageText")
        );
        row.Attach(new SocialLeagueChatMessage { messageLabel = text });
        row.Attach(
            new FitToLabel
            {
                label = text,
                bubble = bubble,
                padding = 48,
                sidePadding = BubblePadding,
            }
        );
        return row;
    }

    /// <summary>
    /// The sender's name over his lines. The row stands between a tenth of the list's width and nine tenths, as the
    /// time's row does; the name reaches out of it to start where the text in the bubbles below starts.
    /// </summary>
    public static Widget Name()
    {
        var row = new Widget().Sized(ListWidth, 60).Named("SenderName");
        var name = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                .With(label =>
                    (label.SupportsMarkup, label.MaxLines, label.Overflow) = (false, 1, TextOverflow.Ellipsis)
                )
                .Aligned(TextAlignment.Left)
                .Left(BubblePadding - ListWidth / 10)
                .Right()
                .FillHeight()
        );
        // Club names are typed by their managers, in any script.
        name.Attach(new TranslationFontPicker());
        return row;
    }

    public static Widget Time()
    {
        var row = new Widget().Sized(ListWidth, 60).Named("TimeStamp");
        row.Add(Theme.Caption("", Theme.MutedWhite).Aligned(TextAlignment.Center).Fill()).Attach(new TimeStampLabel());
        return row;
    }
}

/// <summary>Keeps a row as high as its label's text and its padding, and its bubble as wide as the text.</summary>
public sealed class FitToLabel : Component
{
    private const int MinHeight = 110;
    private const int MinWidth = 160;

    public Label? label;
    public Widget? bubble;
    public int padding;
    public int sidePadding;

    protected override void Update()
    {
        if (label is null || Node.Box is not { } box)
            return;
        var printed = label.PrintedSize;
        var height = Math.Max(MinHeight, (int)MathF.Ceiling(printed.Y) + padding);
        if (box.Height != height)
            box.Height = height;
        if (bubble is null)
            return;
        var limit = label.MaxWidth > 0 ? label.MaxWidth + 2 * sidePadding : box.Width;
        var width = Math.Clamp((int)MathF.Ceiling(printed.X) + 2 * sidePadding, MinWidth, limit);
        if (bubble.Width != width)
            bubble.Width = width;
    }
}

/// <summary>Shows the empty chat's row while the list holds no line.</summary>
public sealed class ChatEmptyState : Component
{
    public SocialLeagueChat? chat;

    protected override void Update()
    {
        var empty = chat is not null && chat.messageLog.Count == 0;
        foreach (var child in Node.Children)
            child.ActiveSelf = empty;
    }
}
