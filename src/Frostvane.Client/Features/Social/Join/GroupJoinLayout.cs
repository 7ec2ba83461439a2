/*
 * Builds the node tree of the join page in code and hands the parts that change later to a
 * GroupJoinManager. Factory creates the screen and passes it to Build, which puts two siblings
 * under one body: the content, with header and group list, and a locked panel that starts hidden.
 * Captions that stay the same get a TranslationLabel with a fixed key, while texts that depend on
 * the team's level stay empty for the manager to write. The two header buttons are wired last,
 * because their handlers are methods of the manager instance.
 */
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Social.Join;

/// <summary>Builds the join page: its title and two buttons over the list of groups, and the locked panel.</summary>
public static class GroupJoinLayout
{
    /// <summary>
    /// The list's top is derived from this (330 + 20 = 350), so a taller header moves the list down
    /// with it.
    /// </summary>
    private const int HeaderHeight = 330;
    /// <summary>
    /// Diameter of both level rings. Their holder is 120 larger (380), so the caption, 80 high at
    /// the bottom, spans 300 to 380 and stays clear of the ring, which ends at 260.
    /// </summary>
    private const int CircleSize = 260;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.FindGroupScreen);
        Build(screen);
    }

    public static GroupJoinManager Build(Panel screen)
    {
        screen.Add(Theme.Background());
        var body = screen.Add(new Widget().FillWidth().BetweenBars(underTopBar: true).Named("Body"));

        var content = body.Add(new Widget().Fill().Named("Content"));
        var header = content.Add(new Widget().FillWidth(Theme.Margin).Top().High(HeaderHeight).Named("Header"));
        header
            .Add(
                Theme
                    .Title("", Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .Left()
                    .Right(InboxRoom)
                    .Top(40)
                    .High(90)
            )
            .Attach(new TranslationLabel("social_league.title"));
        // Starts at 130, just where the title ends (40 + 90); a change to the title's top or
        // height has to be carried over here.
        header
            .Add(
                Theme.Small("", Theme.MutedWhite).Aligned(TextAlignment.Left).Left().Right(InboxRoom).Top(130).High(56)
            )
            .Attach(new TranslationLabel("social_league.join_subtitle"));
        AddInboxButton(header);
        var search = header.Add(
            Theme.Button("", ButtonStyle.Normal, 480, 120).Left().Bottom(10).Named("SearchGroupButton")
        );
        search.Caption.Attach(new TranslationLabel("social_league.search"));
        var create = header.Add(
            Theme.Button("", ButtonStyle.Main, 480, 120).Right().Bottom(10).Named("CreateGroupButton")
        );
        create.Caption.Attach(new TranslationLabel("social_league.create_group"));

        var list = content.Add(Theme.List(spacing: 24).FillWidth().Top(HeaderHeight + 20).Bottom());
        list.View.EndPadding = 60;

        // A child of the body and not of the content, so that the manager can hide the content and
        // still show this panel.
        var locked = body.Add(
            Theme.Card(1100).FillWidth(Theme.Margin).CentreY(60).Named("SocialLeagueUnavailablePanel")
        );
        locked
            .Add(Theme.Title("", Theme.Ink).UpperCase().Aligned(TextAlignment.Center).FillWidth(60).Top(70).High(90))
            .Attach(new TranslationLabel("socialleague.social_league_unavailable.title"));
        var lockIcon = locked.Add(Theme.Icon(MaterialIconKind.Lock, 110, BLXColor.Blue).CentreX().Top(190));
        // OnEnable gives this label one of two explanations, so its length varies with the key and
        // the language: it may take four lines and shrinks beyond that.
        var subLabel = locked.Add(
            Theme
                .Body("", Theme.MutedInk)
                .With(label => (label.MaxLines, label.Overflow) = (4, TextOverflow.Shrink))
                .Aligned(TextAlignment.Center)
                .FillWidth(80)
                .Top(330)
                .High(230)
        );
        // Circle returns ring, holder and label in that order. The manager fills the ring, writes
        // the label and switches the holder, which takes the ring and caption inside it along.
        var (yourCircle, yourLevel, yourLabel) = Circle(locked, -300, "socialleague.your_level", BLXColor.Blue);
        var (levelCircle, availableAt, availableLabel) = Circle(
            locked,
            300,
            "socialleague.available_at_level",
            BLXColor.Yellow
        );
        // Only the state before the manager's OnEnable runs, which sets both this panel and the
        // content in each of its branches.
        locked.SetActive(false);

        // The initialiser fills the fields before Attach is called. That order matters, since the
        // manager reaches them with null checks and would silently skip a part that it lacks. The
        // sub label's TranslationLabel has no key yet, because OnEnable chooses it.
        var manager = screen.Attach(
            new GroupJoinManager
            {
                groupsGrid = list.Rows,
                groupsScroll = list.View,
                groupListHeaderArchetype = parent => GroupRowLayout.Header(parent, ""),
                SocialLeagueUnavailablePanel = locked.Node,
                subLabel = subLabel.Attach(new TranslationLabel()),
                subLabelLock = lockIcon.Node,
                levelCircle = levelCircle,
                yourLevelCircle = yourCircle,
                availableAtLevel = availableAt,
                managerLevel = yourLevel,
                managerLevelLabel = yourLabel,
                availableAtLevelLabel = availableLabel,
                content = content.Node,
            }
        );
        search.WhenClicked(manager.StartGroupSearch);
        create.WhenClicked(manager.CreateGroupPressed);
        return manager;
    }

    /// <summary>Room at the title's right for the inbox button.</summary>
    private const int InboxRoom = 130;

    /// <summary>
    /// The inbox beside the title, where a group's invitations arrive: its badge shows the unread messages, and a tap
    /// opens the inbox and marks the newest pinned message read.
    /// </summary>
    private static void AddInboxButton(Widget header)
    {
        // The size of 100 has to stay below InboxRoom: title and subtitle end 130 before the right
        // edge, which leaves 30 between them and the button.
        var inbox = header.Add(Theme.IconButton(MaterialIconKind.Email, Colour.White, 100));
        inbox.Node.Require<Widget>().Right().Top(35);
        inbox.Node.Name = "GroupsInboxButton";
        var badge = inbox.Node.Add(Theme.Badge().Top(-4).Right(-10));
        inbox.Node.Attach(
            new Home.Notifications.NotificationObject(Home.Notifications.NotificationManager.INBOX) { Dot = badge.Node }
        );
        var pinned = inbox.Node.Attach(new Home.Screen.InboxButtonTriggerNotification());
        inbox.WhenClicked(() =>
        {
            pinned.ButtonPressed();
            Home.Screen.InboxButton.OpenInboxPanel();
        });
    }

    /// <summary>A level in a ring that fills toward the unlock, with its caption under it.</summary>
    private static (Sprite Ring, Node Holder, Label Level) Circle(Widget parent, int x, string captionKey, Colour tint)
    {
        var holder = parent.Add(new Widget().Sized(CircleSize + 120, CircleSize + 120).CentreX(x).Bottom(90));
        // A faint full ring serves as the track. The tinted one has the same size and width, so it
        // covers the track exactly as far as its FillAmount, set in UpdateProgressbar, reaches.
        holder.Add(Theme.Ring(Colour.Hex("8E9BAE").WithAlpha(0.3f), CircleSize, 22).CentreX().Top());
        var ring = holder.Add(Theme.Ring(tint, CircleSize, 22).CentreX().Top());
        ring.FillDirection = FillDirection.Clockwise;
        // Centred in the ring: 60 + 140 / 2 = 130, half of CircleSize. A new ring size needs a new
        // top here.
        var level = holder.Add(
            Theme
                .Text("", Theme.HeadlineSize, FontFace.Black, Theme.Ink)
                .Aligned(TextAlignment.Center)
                .CentreX()
                .Top(60)
                .Sized(CircleSize, 140)
        );
        holder
            .Add(
                Theme
                    .Caption("", Theme.MutedInk)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .FillWidth()
                    .Bottom()
                    .High(80)
            )
            .Attach(new TranslationLabel(captionKey));
        return (ring, holder.Node, level);
    }
}
