/*
 * Lays out the group page in code and hands its changing parts to the components that drive it.
 * Factory creates the screen and calls Build, which adds header, challenge card and member table
 * to one scrolling list, then gives the collected widgets to a GroupChallengeContainer and a
 * GroupManager. Several widgets share the same place and represent alternative states; some start
 * hidden, and the manager receives references to switch them. Button handlers are wired last
 * because they are the manager's methods. The remaining methods build separate rows for the leader
 * and the team search, which Build does not add itself.
 */
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Features.Social.Leaderboards;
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

namespace Frostvane.Client.Features.Social.Groups;

/// <summary>Builds the group page: the group's header, the challenge card and the members, all in one scroll.</summary>
public static class GroupPageLayout
{
    private const int Width = Stage.Width - 2 * Theme.Margin;
    private const int HeaderHeight = 290;
    private const int ChallengeHeight = 640;
    /// <summary>
    /// Card width less a margin of 40 on both sides.
    /// </summary>
    private const int Inner = Width - 80;

    /// <summary>
    /// The manager that Build returns is not needed here, since it is already attached to the
    /// screen.
    /// </summary>
    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.SocialGroupScreen);
        Build(screen);
    }

    /// <summary>
    /// Returns the attached manager with its click handlers wired but its labels still empty, apart
    /// from those that have a translation key. The widgets must exist before the manager, as its
    /// initialiser takes them by reference.
    /// </summary>
    public static GroupManager Build(Panel screen)
    {
        screen.Add(Theme.Background());
        var body = screen.Add(new Widget().FillWidth().Top(SocialNavigatorLayout.PagesTop).BetweenBars().Named("Body"));
        var list = body.Add(Theme.List(spacing: 30).Fill().Named("GroupContent"));
        list.View.StartPadding = 30;
        list.View.EndPadding = 60;
        var rows = list.Rows.Node;

        // The group's name and crowns.
        var header = rows.Add(
            Theme.Shape(BLXColor.DarkerBlue, Theme.Corner).Sized(Width, HeaderHeight).Named("GroupHeader")
        );
        // The right margin of 160 leaves 30 units beside the info button, which reaches 40 + 90 =
        // 130 in from the edge. Markup is off so that tags in a group's name are not interpreted,
        // and a long name shrinks to stay on one line.
        var name = header.Add(
            Theme
                .Title("", Colour.White)
                .With(label => (label.SupportsMarkup, label.MaxLines, label.Overflow) = (false, 1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .Left(40)
                .Right(160)
                .Top(36)
                .High(90)
                .Named("GroupName")
        );
        var info = Theme.IconButton(MaterialIconKind.InformationOutline, Colour.White, 90);
        header.Add(info.Require<Widget>().Right(40).Top(36).Named("GroupInfoButton"));
        Caption(header, "social_league.total_crowns", 40, 140, Theme.MutedWhite);
        // Sits below its caption: the caption ends at 140 + 50 = 190, and this label starts at 290
        // - 24 - 66 = 200. The crowns of the week repeat the arrangement from 640, 40 units past
        // this column's end at 600.
        var total = header.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(40)
                .Bottom(24)
                .Sized(560, 66)
        );
        Caption(header, "social_league.week_crowns", 640, 140, Theme.MutedWhite);
        var week = header.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(640)
                .Bottom(24)
                .Sized(560, 66)
        );

        // The weekly challenge.
        var card = rows.Add(Theme.Card(ChallengeHeight).Sized(Width, ChallengeHeight).Named("GroupChallenge"));
        card.Add(Theme.Heading("", Theme.Ink).UpperCase().Aligned(TextAlignment.Left).Left(40).Top(36).Sized(700, 66))
            .Attach(new TranslationLabel("social_league.challenge_title"));
        var timerBox = card.Add(new Widget().Sized(560, 110).Right(40).Top(24).Named("TimerContainer"));
        // Both captions lie on the same spot above the timer, so they would print over each other
        // if shown together. The manager gets this one in activeContainers and the other in
        // passiveContainers. Caption height 50 and timer height 60 use up the box's 110.
        var endsIn = Caption(timerBox, "social_league.ends_in", 0, 0, Theme.MutedInk, right: true);
        var startsIn = Caption(timerBox, "social_league.starts_in", 0, 0, Theme.MutedInk, right: true);
        var timer = timerBox.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, BLXColor.Blue)
                .Aligned(TextAlignment.Right)
                .Right()
                .Bottom()
                .Sized(560, 60)
        );

        var packArea = card.Add(
            new Widget { Touchable = true }
                .Sized(240, 300)
                .Left(40)
                .Top(150)
                .Named("GroupPack")
        );
        packArea.Add(Theme.Shape(BLXColor.LightGray, 24).Fill());
        var packPicture = packArea.Add(new TextureWidget { Fit = PictureFit.Contain }.Fill(16));
        // The button is attached to the pack's area, not to the picture, so the whole 240 by 300
        // tile takes the tap. No click is wired here; the button is passed to CardPackSimple.
        var packButton = packArea.Attach(new Button());
        var cardPack = packArea.Attach(new CardPackSimple { Texture = packPicture, Button = packButton });

        // Left edge of the column beside the pack: the pack ends at 40 + 240 = 280, and 40 more
        // separate the two.
        var right = 320;
        var packLevel = card.Add(
            Theme.Heading("", Theme.Ink).Aligned(TextAlignment.Left).Left(right).Top(160).Sized(520, 66)
        );
        var contribution = card.Add(
            Theme
                .Heading("", Theme.Ink)
                .Aligned(TextAlignment.Right)
                .Right(40)
                .Top(160)
                .Sized(400, 66)
                .Named("Contribution")
        );
        var barHolder = card.Add(new Widget().Left(right).Right(40).Top(240).High(120).Named("ChallengeBar"));
        // The width equals that of the holder: Inner - 320 + 40 is Width - 360, which is the card
        // less 320 on the left and 40 on the right. Changing the holder's margins means changing
        // this sum too.
        var statBar = FacilityLayouts.StatBar(barHolder.Node, 0, Inner - right + 40);
        statBar.dividerColor = Colour.White.WithAlpha(0.6f);
        statBar.Require<Widget>().FillWidth();
        var next = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedInk)
                .Aligned(TextAlignment.Left)
                .Left(right)
                .Top(370)
                .Sized(700, 56)
        );
        // Lies over the next-reward text at the same left and top, so showing it calls for hiding
        // that one. It starts hidden and both go to the manager.
        var maxLevel = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, BLXColor.Green)
                .Aligned(TextAlignment.Left)
                .Left(right)
                .Top(370)
                .Sized(800, 56)
        );
        maxLevel.Attach(new TranslationLabel("social_league.max_level_reached"));
        maxLevel.SetActive(false);
        // Spans the line at 160 that the pack level and the contribution occupy, and therefore
        // starts hidden. Those two are among the manager's activeContainers, while this one is
        // passed separately as finishingMatchesContainer.
        var finishing = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, BLXColor.Blue)
                .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .Left(right)
                .Right(40)
                .Top(160)
                .High(70)
                .Named("FinishingMatches")
        );
        finishing.Attach(new TranslationLabel("social_league.finishing_matches"));
        finishing.SetActive(false);

        // The right margin of 480 keeps the rewards 40 units clear of the play and claim buttons,
        // which reach 40 + 400 = 440 in from the edge.
        var rewards = card.Add(new Widget().Left(right).Right(480).Bottom(50).High(110).Named("GroupRewards"));
        Caption(rewards, "social_league.bonus_coins", 0, 0, Theme.MutedInk);
        var coins = rewards.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .Aligned(TextAlignment.Left)
                .Left()
                .Bottom()
                .Sized(220, 60)
        );
        // Starts at 240, 20 units after the 220 wide coins label, and shares the single caption
        // above them.
        var recipients = rewards.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .Aligned(TextAlignment.Left)
                .Left(240)
                .Bottom()
                .Sized(200, 60)
        );
        var play = card.Add(
            Theme.Button("", ButtonStyle.Main, 400, 130).Right(40).Bottom(40).Named("PlayChallengeButton")
        );
        play.Caption.Attach(new TranslationLabel("social_league.play"));
        // Has the same size and place as the play button, so one of the two must be hidden. The
        // page starts with play visible.
        var claim = card.Add(
            Theme.Button("", ButtonStyle.Main, 400, 130).Right(40).Bottom(40).Named("ClaimRewardButton")
        );
        claim.Caption.Attach(new TranslationLabel("social_league.claim"));
        claim.SetActive(false);

        // The members.
        var membersCaption = rows.Add(new Widget().Sized(Width, 70).Named("MembersCaption"));
        membersCaption
            .Add(Theme.Heading("", Colour.White).UpperCase().Aligned(TextAlignment.Left).Fill())
            .Attach(new TranslationLabel("social_league.members"));
        // The height of 10 is a starting value, as the table is set to fit its widget. Member rows
        // are added later through the manager's memberGrid, one per line and 16 apart.
        var members = rows.Add(new Widget().Sized(Width, 10).Named("GroupMembers"));
        var grid = members.Attach(
            new Table
            {
                Columns = 1,
                Pivot = Pivot.Top,
                FitWidget = true,
                Spacing = new(0, 16),
            }
        );

        // Belongs to the body, not to the scrolling list, so hiding the list's node does not hide
        // it. The manager receives both, the list as content and this panel on its own.
        var unavailable = body.Add(
            Theme.Card(560).FillWidth(Theme.Margin).CentreY(80).Named("SocialLeagueUnavailablePanel")
        );
        unavailable.Add(Theme.Icon(MaterialIconKind.CloudOffOutline, 130, BLXColor.Blue).CentreX().Top(60));
        unavailable
            .Add(Theme.Title("", Theme.Ink).UpperCase().Aligned(TextAlignment.Center).FillWidth(60).Top(220).High(90))
            .Attach(new TranslationLabel("socialleague.social_league_unavailable.title"));
        unavailable
            .Add(Theme.Body("", Theme.MutedInk).Aligned(TextAlignment.Center).FillWidth(80).Top(330).High(160))
            .Attach(new TranslationLabel("socialleague.social_league_unavailable.sub_title"));
        unavailable.SetActive(false);

        // Attached to the card and created before the manager, which takes a reference to it. The
        // contribution label and the bar's holder are shared with the manager: it gets the same
        // holder as challengeBar and the label's node in activeContainers.
        var challenge = card.Attach(
            new GroupChallengeContainer
            {
                timerLabel = timer,
                challengeBarContribution = contribution,
                ProgressBarObject = barHolder.Node,
            }
        );
        var manager = screen.Attach(
            new GroupManager
            {
                groupNameLabel = name,
                totalContributionLabel = total,
                lastWeekContributionsLabel = week,
                totalCoinRewardsLabel = coins,
                totalRecipentsLabel = recipients,
                nextRewardsLabel = next,
                maxLevelReachedLabel = maxLevel,
                packLevelLabel = packLevel.Attach(new TranslationLabel("social_league.pack_level")),
                challengeBar = barHolder,
                challengeStatBar = statBar,
                SocialLeagueUnavailablePanel = unavailable.Node,
                groupChallengeContainer = challenge,
                timerContainer = timerBox.Node,
                finishingMatchesContainer = finishing.Node,
                activeContainers = [endsIn.Node, rewards.Node, packLevel.Node, contribution.Node],
                passiveContainers = [startsIn.Node],
                content = list.Node,
                playButton = play,
                claimButton = claim,
                cardPack = cardPack,
                memberGrid = grid,
            }
        );
        // Wired after the manager exists because the handlers are bound to that instance.
        info.WhenClicked(manager.InfoButtonPressed);
        play.WhenClicked(manager.PlayButtonPressed);
        claim.WhenClicked(manager.ClaimButtonPressed);
        return manager;
    }

    /// <summary>The leader's row under the members: invite a team, and the kick mode's switch.</summary>
    public static GroupLeaderButtonContainer LeaderButtons(Node parent)
    {
        // The two buttons are 620 wide and pinned to opposite ends, so they need a row of at least
        // 1240 to stay apart.
        var row = parent.Add(new Widget().Sized(Width, 150).Named("LeaderButtons"));
        var invite = row.Add(Theme.Button("", ButtonStyle.Normal, 620, 130).Left().CentreY().Named("InviteTeamButton"));
        invite.Caption.Attach(new TranslationLabel("social_league.invite_team"));
        var edit = row.Add(Theme.Button("", ButtonStyle.Quiet, 620, 130).Right().CentreY().Named("EditMembersButton"));
        // Handed to the container along with the button, so the caption can be changed when the
        // mode switches. Neither button's click is wired here.
        var editLabel = edit.Caption.Attach(new TranslationLabel("general.edit"));
        return row.Attach(
            new GroupLeaderButtonContainer
            {
                inviteButton = invite,
                editButton = edit,
                editButtonLabel = editLabel,
            }
        );
    }

    /// <summary>The invite panel's button that asks for a team name.</summary>
    public static Widget SearchButton()
    {
        // The row comes back without a parent and with no click wired, so the caller has to place
        // it and connect the button.
        var row = new Widget().Sized(Width, 150).Named("TeamSearchButton");
        row.Add(Theme.Button("", ButtonStyle.Main, 700, 130).CentreX().CentreY())
            .Caption.Attach(new TranslationLabel("social_league.search_team"));
        return row;
    }

    /// <summary>
    /// Uses the page's width; SearchCaption takes the width as an argument so that other callers
    /// can fit it to theirs.
    /// </summary>
    public static Widget SearchHeader() => SearchCaption(Width, "TeamSearchHeader", "social_league.found_teams");

    /// <summary>The caption over what a search found, on the light panel.</summary>
    internal static Widget SearchCaption(int width, string name, string key)
    {
        // Returned without a parent, like the search button's row. The key is translated by the
        // attached component, which is why the label itself starts empty.
        var row = new Widget().Sized(width, 90).Named(name);
        row.Add(
                Theme
                    .Caption("", Theme.MutedInk)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .Left(Theme.Margin)
                    .CentreY()
                    .Sized(900, 60)
            )
            .Attach(new TranslationLabel(key));
        return row;
    }

    /// <summary>
    /// Adds a translated caption of 560 by 50 to the parent. With right set, the left argument is
    /// measured from the right edge and the text is aligned that way: 0 puts the timer captions
    /// flush right, while 40 in the header is a left margin.
    /// </summary>
    private static Label Caption(Widget parent, string key, int left, int top, Colour colour, bool right = false)
    {
        var label = parent.Add(
            Theme
                .Caption("", colour)
                .UpperCase()
                .Aligned(right ? TextAlignment.Right : TextAlignment.Left)
                .Top(top)
                .Sized(560, 50)
        );
        if (right)
            label.Right(left);
        else
            label.Left(left);
        label.Attach(new TranslationLabel(key));
        return label;
    }
}
