/*
 * Builds the widget trees of the fan zone and returns, for each, the component or control through
 * which other code fills and drives it. Each call makes a new tree, so methods such as TeamRow and
 * TickerItem can be handed over as row templates. Labels start empty: fixed texts come from
 * translation keys set through Key, while names and numbers are written later by the components or
 * by FanZoneList. RankRow, Row, Stripes and Trophy hold what several templates share. Parts that
 * carry a FanZoneDragScrollViewMessenger pass their drags on to the linked scroll.
 */
using System.Numerics;
using Frostvane.Client.Features.FanZone.Lists;
using Frostvane.Client.Features.FanZone.Scrolling;
using Frostvane.Client.Features.FanZone.Ticker;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>
/// The fan zone's templates: the pick view, the fan zone's head with the club's colours, the odds ticker, the figures,
/// the tabs with the season choice, the list area and the rows of the lists.
/// </summary>
public static class FanZoneLayouts
{
    public const int HeaderHeight = 400;
    public const int TickerHeight = 330;
    /// <summary>
    /// Includes the gap above the card, so the card itself is Theme.Gap lower than this;
    /// TitlesHeight works the same way.
    /// </summary>
    public const int InfoHeight = 300;
    public const int TitlesHeight = 220;
    /// <summary>
    /// The 170 under the tabs holds the season choice: 32 of space, the 110 high pill box and 28
    /// below it. Change it together with the numbers in ListHeader.
    /// </summary>
    public const int ListHeaderHeight = ScrollMenuLayout.Height + 170;
    public const int TabGroup = 171;

    /// <summary>
    /// Leaves one Theme.Margin on each side of a centred card. The lists and their rows use the
    /// same width, so they line up with the pick view.
    /// </summary>
    private const int CardWidth = Stage.Width - 2 * Theme.Margin;

    public static readonly Colour HeaderShade = BLXColor.DarkestBlue.WithAlpha(0.75f);

    private static readonly Colour StripeEdge = Colour.Hex("9AA8B4");

    /// <summary>The pick view's head: the fan zone picture under its title.</summary>
    public static PickFavoriteTeamHeader PickHeader()
    {
        var root = new Widget().Sized(Stage.Width, HeaderHeight).Named("PickFavoriteTeamHeader");
        // Added first so that the title and its subtitle lie over the picture.
        Picture(root);
        var title = Key(
            root.Add(
                Theme
                    .Headline("", Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .FillWidth(120)
                    .Top(140)
                    .High(120)
                    .Named("PickTitle")
            ),
            "fanzone.title"
        );
        // The line under the title belongs to it, and shows and hides with it.
        Key(
            title.Node.Add(
                Theme.Body("", Theme.MutedWhite).Aligned(TextAlignment.Center).FillWidth(0).Top(125).High(70)
            ),
            "fanzone.pick.subtitle"
        );
        return root.Attach(new PickFavoriteTeamHeader { titleLabel = title });
    }

    /// <summary>The fan zone's head: the club's colours as a flag, its name and the round.</summary>
    public static FanZoneHeader Header()
    {
        var root = new Widget().Sized(Stage.Width, HeaderHeight).Named("FanZoneHeader");
        Picture(root);
        // The shade fills the lowest 260 of the 400, so it starts at 140, level with the club's
        // name, and gives the name and the round a darker ground. It has to come after the picture
        // and before the texts.
        root.Add(
            new Sprite { Gradient = new Gradient(Colour.Black.WithAlpha(0), HeaderShade) }
                .FillWidth()
                .Bottom()
                .High(260)
        );
        var flag = root.Add(Theme.Shape(Colour.White.WithAlpha(0.15f), 24).Left(Theme.Margin).Top(120).Sized(250, 220));
        // The stripes start at 28, 92 and 156 and are 66 wide, so the last ends at 222 and leaves
        // 28 of the 250 wide flag free on the right, as on the left.
        var (one, two, three) = Stripes(flag, 28, 66, 180);
        // A long club name takes a second line and then shrinks, so it is not cut off as the names
        // in the list rows are.
        var name = root.Add(
            Theme
                .Title("", Colour.White)
                .UpperCase()
                .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .Left(360)
                .Right(Theme.Margin)
                .Top(140)
                .High(130)
                .Named("FanClubName")
        );
        var day = root.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow)
                .UpperCase()
                .Aligned(TextAlignment.Left)
                .Left(360)
                .Top(285)
                .High(56)
        );
        // The header is given the translation and not the bare label, so that the round can be set
        // as a value within the translated text.
        var round = day.Attach(new TranslationLabel("fanzone.round"));
        return root.Attach(
            new FanZoneHeader
            {
                topLabel = name,
                day = round,
                stripe1 = one,
                stripe2 = two,
                stripe3 = three,
            }
        );
    }

    /// <summary>The pick view: a name is typed, completed and confirmed with the screen's one yellow button.</summary>
    public static FanPickFavoriteTeam PickFavoriteTeam()
    {
        var root = new Widget().Sized(CardWidth, 980).Named("PickFavoriteTeam");
        // The card is separate from the root because it becomes the container, which
        // FanPickFavoriteTeam switches off in Awake. The root, which carries that component, stays
        // on, and the view is hidden until the container is switched on.
        var card = root.Add(Theme.Card(980).Fill().Named("PickCard"));
        var top = Key(
            card.Add(
                Theme.Title("", Theme.Ink).UpperCase().Aligned(TextAlignment.Center).FillWidth(60).Top(70).High(90)
            ),
            "fanzone.pick.title"
        );
        var info = Key(
            card.Add(
                Theme
                    .Body("", Theme.MutedInk)
                    .Aligned(TextAlignment.Center)
                    .With(label => label.MaxLines = 4)
                    .FillWidth(80)
                    .Top(190)
                    .High(250)
            ),
            "fanzone.pick.info"
        );
        var field = card.Add(Theme.Input("", 40).CentreX().Top(480).Named("FavoriteTeamInput"));
        // The field made by Theme.Input must carry a TextInput on its own node; without one,
        // hooking Submitted below would throw.
        var input = field.GetComponent<TextInput>()!;
        var shown = field.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .With(label => (label.SupportsMarkup, label.MaxLines) = (true, 1))
                .Aligned(TextAlignment.Left)
                .FillWidth(40)
                .FillHeight()
                .Named("FavoriteTeamCompletion")
        );
        // Sits on the same node as the TextInput. Confirming reads currentInput from this
        // component and not the raw text of the input, so a completed name is the one that is
        // sent.
        var complete = field.Attach(new AutoComplete { m_AutoCompleteLabel = shown });
        var confirm = Theme.Button("", ButtonStyle.Main, 700, 150);
        Key(confirm.Caption, "fanzone.pick.confirm");
        card.Add(confirm.Face.CentreX().Top(730).Named("PickFavoriteTeamButton"));
        var pick = root.Attach(
            new FanPickFavoriteTeam
            {
                container = card,
                topLabel = top.Label!,
                infoLabel = info.Label!,
                pickFavoriteTeamField = complete,
            }
        );
        // The button and the input's Submitted event end in the same method, so both ways of
        // confirming behave alike. The pick's manager is not set here, and until it is, both do
        // nothing.
        confirm.WhenClicked(pick.PickFavoriteTeam);
        input.Submitted += pick.PickFavoriteTeam;
        return pick;
    }

    /// <summary>The club's figures on a card.</summary>
    public static FanZoneFanTabSubHeaderInfo Info()
    {
        var root = Row(InfoHeight, "FanZoneInfo");
        // The card is one gap lower than its row and starts one gap down, so it ends level with
        // the row's foot and the space lies above it.
        var card = root.Add(Theme.Card(InfoHeight - Theme.Gap).CentreX().Top(Theme.Gap));
        (Label Value, TranslationLabel Caption) Figure(int column, string key, MaterialIconKind icon, Colour tint)
        {
            // The division must be in floats: column 1 spans 0.25 to 0.5 of the card, while whole
            // numbers would give 0 as the left edge of all four columns.
            var cell = card.Add(new Widget().SpanX(column / 4f, (column + 1) / 4f).FillHeight());
            cell.Add(Theme.Icon(icon, 64, tint).CentreX().Top(34));
            // Markup is needed for the "(/BADGE)" that SetValues puts before the points. A large
            // number shrinks to stay on one line within its quarter.
            var value = cell.Add(
                Theme
                    .Text("", Theme.TitleSize - 6, FontFace.Black, Theme.Ink)
                    .With(label =>
                        (label.SupportsMarkup, label.MaxLines, label.Overflow) = (true, 1, TextOverflow.Shrink)
                    )
                    .Aligned(TextAlignment.Center)
                    .FillWidth(10)
                    .Top(106)
                    .High(80)
            );
            var caption = Key(
                cell.Add(
                    Theme
                        .Caption("", Theme.MutedInk)
                        .UpperCase()
                        .Aligned(TextAlignment.Center)
                        .With(label => label.MaxLines = 2)
                        .FillWidth(8)
                        .Top(192)
                        .High(70)
                ),
                key
            );
            return (value, caption);
        }
        var fans = Figure(0, "fanzone.info.fans", MaterialIconKind.AccountGroup, BLXColor.Blue);
        var place = Figure(1, "fanzone.info.position", MaterialIconKind.PodiumGold, BLXColor.Yellow);
        var total = Figure(2, "fanzone.info.total", MaterialIconKind.ShieldStar, BLXColor.LightBlue);
        var own = Figure(3, "fanzone.info.collected", MaterialIconKind.StarCircle, BLXColor.Green);
        // Only the captions of the two point figures are handed out, because SetValues sets a
        // value in them. The other two keep their plain translation.
        return root.Attach(
            new FanZoneFanTabSubHeaderInfo
            {
                numberOfFans = fans.Value,
                yourPos = place.Value,
                total = total.Value,
                yourCollected = own.Value,
                totalTranslation = total.Caption,
                yourCollectedTranslation = own.Caption,
            }
        );
    }

    /// <summary>The fan club's titles, each beside a trophy.</summary>
    public static FanZoneFanTabSubHeaderTitles Titles()
    {
        var root = Row(TitlesHeight, "FanZoneTitles");
        var card = root.Add(Theme.Card(TitlesHeight - Theme.Gap).CentreX().Top(Theme.Gap));
        // Builds one half of the card and returns only the number's label, since SetTitles changes
        // nothing else.
        Label Title(int column, string key)
        {
            // Column 0 takes the left half and column 1 spans 0.5 to 1; the float divisor keeps
            // the halves from collapsing to 0.
            var cell = card.Add(new Widget().SpanX(column / 2f, (column + 1) / 2f).FillHeight());
            cell.Add(Trophy().Left(60).CentreY().Sized(110, 120));
            var value = cell.Add(
                Theme
                    .Text("", Theme.TitleSize, FontFace.Black, Theme.Ink)
                    .Aligned(TextAlignment.Left)
                    .Left(200)
                    .Top(30)
                    .High(84)
            );
            Key(
                cell.Add(
                    Theme
                        .Caption("", Theme.MutedInk)
                        .UpperCase()
                        .Aligned(TextAlignment.Left)
                        .Left(200)
                        .Right(20)
                        .Top(112)
                        .High(52)
                ),
                key
            );
            return value;
        }
        var world = Title(0, "fanzone.titles.world");
        var region = Title(1, "fanzone.titles.region");
        return root.Attach(new FanZoneFanTabSubHeaderTitles { world = world, region = region });
    }

    /// <summary>The three tabs over the season choice.</summary>
    public static FanZoneListHeader ListHeader()
    {
        var root = new Sprite()
            .Tinted(BLXColor.LightGray)
            .Sized(Stage.Width, ListHeaderHeight)
            .Named("FanZoneListHeader");
        // Lets the header's empty ground take touches, so that a drag that starts beside the tabs
        // or pills also reaches the messenger.
        root.Touchable = true;
        root.Attach(new FanZoneDragScrollViewMessenger());
        // The first of the three tabs has no key, so it stays blank until its owner gives it a
        // text; the other two are translated from the start.
        var tabs = ScrollMenuLayout.Build(root.Node, ["", "fanzone.tab.world", "fanzone.tab.fans"], TabGroup);
        tabs.Require<Widget>().Named("FanZoneTabs");
        var current = SeasonToggle("fanzone.season.current", "CurrentSeasonToggle");
        var all = SeasonToggle("fanzone.season.all", "AllSeasonsToggle");
        // The two choices read as a pair: where a language's words are long, both take the size of the longer.
        current.label.Attach(new ReadableShrink()).Partner = all.label.Attach(new ReadableShrink());
        var pills = root.Add(
            Theme.Shape(Colour.White, 40).Sized(1000, 110).CentreX().Top(ScrollMenuLayout.Height + 32)
        );
        // Each choice is 494 wide and 6 from its side, so the two meet at 500, the middle of the
        // 1000 wide box. The height works out as 6 + 98 + 6 = 110.
        pills.Add(current.Require<Widget>().Left(6).Top(6).Sized(494, 98));
        pills.Add(all.Require<Widget>().Right(6).Top(6).Sized(494, 98));
        return root.Attach(
            new FanZoneListHeader
            {
                scrollMenu = tabs,
                background = root,
                currentSeasonToggleButton = current,
                allSeasonsToggleButton = all,
            }
        );
    }

    /// <summary>
    /// Makes one season choice without place, size or click: the caller places it, and the button
    /// is handed out for the click to be set. Button and component sit on the face's own node,
    /// which is why the caller can reach the pill with Require&lt;Widget&gt;().
    /// </summary>
    private static FanZoneSeasonToggleButton SeasonToggle(string key, string name)
    {
        var face = Theme.Shape(Colour.White, 36).Named(name);
        // The choice's text keeps clear of the pill's round ends.
        var label = face.Add(
            Theme.Heading("", Colour.Black).UpperCase().Aligned(TextAlignment.Center).FillWidth(28).FillHeight(10)
        );
        Key(label, key);
        var button = face.Attach(new Button());
        button.Target = face;
        return face.Attach(
            new FanZoneSeasonToggleButton
            {
                button = button,
                background = face,
                label = label,
            }
        );
    }

    /// <summary>The area of the lists: rows in a table that scrolls within it.</summary>
    public static ScrollList ListScroll()
    {
        // The caller gets the list and not this frame, so placing or resizing the frame means
        // going through the list's parent.
        var root = new Widget().Sized(Stage.Width, 1000).Named("FanZoneListScroll");
        var list = Theme.List(ScrollAxis.Vertical, 0);
        root.Add(list.Require<Widget>());
        list.Require<Widget>().Attach(new FanZoneDragScrollViewMessenger());
        // The list's own drag handling is turned off because the messenger above takes the drags;
        // with both on, one drag would be handled twice.
        list.GetComponent<DragScrollView>()?.Enabled = false;
        list.View.EndPadding = Theme.Margin;
        // FanZoneList spaces its rows itself with its margin, so the table adds nothing between
        // its children.
        list.Rows.Spacing = Vector2.Zero;
        return list;
    }

    /// <summary>A list, as wide as a card; its rows are placed under its top, and are team rows unless set.</summary>
    public static FanZoneList List() =>
        new Widget().Sized(CardWidth, 10).Named("FanZoneList").Attach(new FanZoneList { fansListitem = TeamRow });

    /// <summary>A row of a fan club top list.</summary>
    public static FansTeamRankListItem ClubRow()
    {
        // The points end 40 from the right edge and are 300 wide, so they reach 340. The trophy
        // takes 350 to 430 from that edge, and the name, which ends at 450, stays clear of both.
        var (row, number, trophy, points) = RankRow(FanZoneList.SIZE_OF_LIST_ITEM, "FanClubRow", 350, 300);
        // Both arrows share one spot, from 130 to 180, between the place and the stripes. They
        // can't show together, as SetArrow asks for a smaller or a larger position, and equal
        // positions show neither.
        var up = row.Add(
            new Sprite("fanzone_arrow_up") { Fit = PictureFit.Contain }
                .Left(130)
                .CentreY()
                .Sized(50)
                .Named("UpArrow")
        );
        var down = row.Add(
            new Sprite("fanzone_arrow_down") { Fit = PictureFit.Contain }
                .Left(130)
                .CentreY()
                .Sized(50)
                .Named("DownArrow")
        );
        // The stripes start at 200, 232 and 264 and are 34 wide, so the last ends at 298 and its
        // edge at 301, before the name at 330.
        var (one, two, three) = Stripes(row, 200, 34, 110);
        // The right side is set for the first row, with its trophy; Apply sets it again for each
        // row by position.
        var name = row.Add(
            Theme
                .Heading("", Theme.Ink)
                .UpperCase()
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Ellipsis))
                .Aligned(TextAlignment.Left)
                .Left(330)
                .Right(450)
                .CentreY()
                .High(70)
        );
        // Apply doesn't touch the arrows, so they start off and stay so until SetArrow turns one
        // on.
        up.SetActive(false);
        down.SetActive(false);
        return row.Attach(
            new FansTeamRankListItem
            {
                nrLabel = number,
                teamName = name,
                pointsLabel = points,
                stripe1 = one,
                stripe2 = two,
                stripe3 = three,
                upArrow = up,
                downArrow = down,
                trophySprite = trophy,
            }
        );
    }

    /// <summary>How far from a supporting club's row's right edge its name and manager end: clear of the points, and
    /// on the first row of the trophy beside them too.</summary>
    public const int TeamNameRight = 330,
        TeamNameRightBesideTrophy = 430;

    /// <summary>A row of the clubs that support the fan club; a tap shows the club.</summary>
    public static FansRankListItem TeamRow()
    {
        // The points reach 40 + 280 = 320 from the right edge and the trophy takes 330 to 410.
        // That is where the two name limits come from: 330 clears the points by 10, and 430 clears
        // the trophy by 20.
        var (row, place, trophy, points) = RankRow(FanZoneList.SIZE_OF_TEAM_LIST_ITEM, "FanTeamRow", 330, 280);
        var emblem = IdentityLayout.Emblem(row.Node, 150);
        // The emblem is 150 wide and so spans 140 to 290, between the place, which ends at 130,
        // and the texts, which start at 320.
        emblem.Require<Widget>().Left(140).CentreY();
        // Name and manager start with the narrower limit; RefreshFansList sets both again for each
        // row, wider on those after the first.
        var name = row.Add(
            Theme
                .Heading("", Theme.Ink)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Ellipsis))
                .Aligned(TextAlignment.Left)
                .Left(320)
                .Right(TeamNameRightBesideTrophy)
                .Top(48)
                .High(70)
        );
        var manager = row.Add(
            Theme
                .Small("", Theme.MutedInk)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Ellipsis))
                .Aligned(TextAlignment.Left)
                .Left(320)
                .Right(TeamNameRightBesideTrophy)
                .Top(122)
                .High(56)
        );
        // The row itself is handed over as the background, so that the list can lower the alpha of
        // the card that belongs to the player's own club.
        var item = row.Attach(
            new FansRankListItem
            {
                placement = place,
                points = points,
                manager = manager,
                teamName = name,
                emblem = emblem,
                background = row,
                trophySprite = trophy,
            }
        );
        // Attached after the item, whose method is the click. The whole card is the button, not
        // just the name or emblem.
        row.Attach(new Button()).WhenClicked(item.FansRankListItemPressed);
        return item;
    }

    /// <summary>The white button under the club's own list.</summary>
    public static StyledButton LeaveButton()
    {
        // No click is set here; the caller gets the styled button and wires the leaving itself.
        var button = Theme.Button("", ButtonStyle.Quiet, 1100, 150);
        Key(button.Caption, "ranking.fans_cat.fans_club.leave_fan_league");
        // With the messenger on the button's face, a drag that starts on the button can still move
        // the linked scroll.
        button.Face.Named("LeaveFanClubButton").Attach(new FanZoneDragScrollViewMessenger());
        return button;
    }

    /// <summary>The odds ticker: the games in a sideways list over the sponsor's bar with its register button.</summary>
    public static FanZoneLiveScoreHeader Ticker()
    {
        var root = new Sprite().Tinted(BLXColor.LightGray).Sized(Stage.Width, TickerHeight).Named("FanZoneLiveScore");
        root.Touchable = true;
        root.Attach(new FanZoneDragScrollViewMessenger());
        // As high as one TickerItem card, 200. With the bar's 90 this leaves 40 of the ticker's
        // 330 for the gap above and the space between, so a higher card needs a change here and in
        // TickerHeight.
        var strip = root.Add(new Widget().FillWidth().Top(Theme.Gap).High(200).Named("TickerGames"));
        var list = Theme.List(ScrollAxis.Horizontal, 24);
        strip.Add(list.Require<Widget>());
        var bar = root.Add(
            new Sprite { Gradient = new Gradient(BLXColor.SemiDarkBlue, BLXColor.DarkBlue) }
                .FillWidth()
                .Bottom()
                .High(90)
                .Named("TickerBar")
        );
        var sponsor = bar.Add(
            Theme
                .Caption("", Colour.White)
                .UpperCase()
                .Aligned(TextAlignment.Left)
                .Left(Theme.Margin)
                .Right(420)
                .CentreY()
                .High(56)
        );
        // The sponsor's name is read once, while the ticker is built; a later change shows only
        // when the value is set again. A missing name leaves that part of the text empty.
        Key(sponsor, "fanzone.ticker.sponsor").SetDynamicValue("name", State.DataCollection.Sponsor.Name ?? "");
        // Wide enough for the longer words of other languages.
        var register = Theme.Button("", ButtonStyle.Quiet, 400, 70);
        Key(register.Caption, "fanzone.ticker.register");
        bar.Add(register.Face.Right(Theme.Margin).CentreY().Named("TickerRegisterButton"));
        // The archetype is the TickerItem method and not a finished item, so each call gives the
        // header a fresh card. The register button is handed over as a node, with no click set
        // here.
        return root.Attach(
            new FanZoneLiveScoreHeader
            {
                scrollView = list.View,
                table = list.Rows,
                liveScoreItemArchetype = TickerItem,
                background = root,
                lowerBar = bar,
                registerButton = register.Face.Node,
            }
        );
    }

    /// <summary>One game of the ticker: two sides with their odds, under the live banner while it is played.</summary>
    public static FanZoneLiveScoreItem TickerItem()
    {
        // Two parts side by side, whose widths make the item's: the sides, and their odds.
        var card = Theme.Card(200).Sized(TeamsWidth + OddsWidth, 200).Named("TickerGame");
        var teams = card.Add(new Widget().Left(0).FillHeight().Wide(TeamsWidth).Named("TickerTeams"));
        var odds = card.Add(new Widget().Right(0).FillHeight().Wide(OddsWidth).Named("TickerOdds"));
        // The live text is a child of the banner, so switching the banner's node shows or hides
        // picture and text together. It is left on here.
        var banner = teams.Add(new Widget().Left(0).Top(0).Sized(200, 56).Named("LiveBanner"));
        banner.Add(new Sprite("fanzone_live") { Fit = PictureFit.Stretch }.Fill());
        Key(
            banner.Add(
                Theme
                    .Text("", 34, FontFace.Black, Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .Left(60)
                    .Right(20)
                    .FillHeight()
            ),
            "fanzone.ticker.live"
        );
        // Spans 250 to 430 in the 440 wide part, clear of the banner, which ends at 200, so both
        // can show at once.
        var period = teams.Add(
            Theme.Caption("", Theme.MutedInk).Aligned(TextAlignment.Right).Right(10).Top(10).Wide(180).High(44)
        );
        (Label Name, Label Value) Side(int top)
        {
            var name = teams.Add(
                Theme
                    .Text("", 42, FontFace.Bold, Theme.Ink)
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Ellipsis))
                    .Aligned(TextAlignment.Left)
                    .Left(30)
                    .Right(10)
                    .Top(top)
                    .High(56)
            );
            // The pill starts 4 above the name and is 8 higher, so both share one centre line: for
            // a top of 62 the name spans 62 to 118 and the pill 58 to 122, both centred on 90.
            var pill = odds.Add(Theme.Shape(BLXColor.LightGray, 20).Right(24).Top(top - 4).Sized(150, 64));
            var value = pill.Add(
                Theme.Text("", 42, FontFace.Black, BLXColor.DarkBlue).Aligned(TextAlignment.Center).Fill()
            );
            return (name, value);
        }
        var home = Side(62);
        // The second pill spans 126 to 190, which leaves 4 under the first pill and 10 above the
        // card's foot.
        var away = Side(130);
        return card.Attach(
            new FanZoneLiveScoreItem
            {
                liveBanner = banner.Node,
                homeTeamNameLabel = home.Name,
                awayTeamNameLabel = away.Name,
                homeTeamValueLabel = home.Value,
                awayTeamValueLabel = away.Value,
                periodLabel = period,
            }
        );
    }

    /// <summary>
    /// The two widths add up to the card's 620, so the parts meet without a gap. A change to either
    /// also changes the width of the item in the ticker.
    /// </summary>
    private const int TeamsWidth = 440;
    private const int OddsWidth = 180;

    /// <summary>
    /// What the rows of both kinds of list share: a card that hands its drags to the linked scroll, the place on the
    /// left, the points on the right and the leader's trophy beside them.
    /// </summary>
    private static (Sprite Row, Label Place, Sprite Trophy, Label Points) RankRow(
        int height,
        string name,
        int trophyRight,
        int pointsWidth
    )
    {
        // Only the left side is fixed here; FanZoneList.Place sets the top from the row's index.
        // The height should be the same constant that the list passes as its pitch, or rows would
        // overlap or drift apart.
        var row = Theme.Card(height).Sized(CardWidth, height).Left().Named(name);
        row.Touchable = true;
        row.Attach(new FanZoneDragScrollViewMessenger());
        var place = row.Add(
            Theme
                .Text("", Theme.TitleSize - 10, FontFace.Black, Theme.Ink)
                .Aligned(TextAlignment.Center)
                .Left(20)
                .Wide(110)
                .CentreY()
                .High(80)
        );
        // Left on here; the code that fills the row shows it for the first place only. Keep
        // trophyRight above 40 + pointsWidth, or the trophy would lie over the points.
        var trophy = row.Add(Trophy().Right(trophyRight).CentreY().Sized(80, 88).Named("Trophy"));
        // Markup is on because both kinds of row write "(/BADGE)" before the number.
        var points = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Theme.Ink)
                .With(label => label.SupportsMarkup = true)
                .Aligned(TextAlignment.Right)
                .Right(40)
                .Wide(pointsWidth)
                .CentreY()
                .High(70)
        );
        return (row, place, trophy, points);
    }

    /// <summary>
    /// The three colour stripes of a fan club, side by side with a small gap, centred in height, on a thin grey edge
    /// so that a white or pale stripe still shows on a white row.
    /// </summary>
    private static (Sprite, Sprite, Sprite) Stripes(Widget parent, int left, int width, int height)
    {
        const int Edge = 3;
        Sprite Stripe(int index, int grow, Colour? tint = null)
        {
            // Each stripe starts width - 2 after the one before. Growing moves the left side out
            // by grow and adds twice that to both sizes, so the edge shows evenly: a 34 by 110
            // stripe at 200 gets a 40 by 116 edge at 197.
            var stripe = new Sprite("fanzone_stripe") { Fit = PictureFit.Stretch }
                .Left(left + index * (width - 2) - grow)
                .CentreY()
                .Sized(width + 2 * grow, height + 2 * grow);
            if (tint is { } colour)
                stripe.Tinted(colour).Named("StripeEdge");
            return parent.Add(stripe);
        }
        // All edges are added before any colour stripe. Added in pairs, the second edge would
        // cover the end of the first stripe: with a width of 34 from 200, that stripe ends at 234
        // and the next edge starts at 229.
        for (var index = 0; index < 3; index++)
            Stripe(index, Edge, StripeEdge);
        // Only the colour stripes are returned, so painting a club's colours leaves the grey edges
        // as they are.
        return (Stripe(0, 0), Stripe(1, 0), Stripe(2, 0));
    }

    /// <summary>
    /// Has no size of its own: the callers use 110 by 120 and 80 by 88, and Contain keeps the
    /// picture's proportions in both.
    /// </summary>
    private static Sprite Trophy() => new("fanzone_trophy") { Fit = PictureFit.Contain };

    /// <summary>A full-width row with room above its card.</summary>
    private static Widget Row(int height, string name)
    {
        // Touchable over the full width, so that drags beside the card or in the gap above it
        // reach the messenger too.
        var row = new Widget { Touchable = true }
            .Sized(Stage.Width, height)
            .Named(name);
        row.Attach(new FanZoneDragScrollViewMessenger());
        return row;
    }

    /// <summary>
    /// Fills the root and crops the picture to fit. Call it before adding anything else to the
    /// head, or it would cover what is already there.
    /// </summary>
    private static void Picture(Widget root) =>
        root.Add(
            new Sprite("fanzone_header") { Fit = PictureFit.Cover }
                .Fill()
                .Named("FanZoneHeaderArt")
        );

    /// <summary>
    /// Returns the attached translation so that a caller can keep it to set values in the text or
    /// to reach its label; where the text is fixed, the result is dropped.
    /// </summary>
    private static TranslationLabel Key(Label label, string key) => label.Attach(new TranslationLabel(key));
}
