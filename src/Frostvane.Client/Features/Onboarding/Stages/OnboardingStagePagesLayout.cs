/*
 * Builds one full-size panel holding a page for each of four onboarding stages: country, joining
 * players, congratulations and game information. Page makes an inactive page tied to its stage,
 * and a builder then fills it with widgets, many of them with empty texts. The builder attaches
 * the stage's component, hands it those widgets, and wires the main button to one of its methods,
 * so the component has to exist before the button is wired. Flags and player rows are not built
 * here at once: their builders are passed on as functions for the components to use.
 */
using System.Numerics;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>The pages that the main scene shows during the stages of a new club, each in its own stage.</summary>
public static class OnboardingStagePagesLayout
{
    /// <summary>Above the home screen and its bars, below the popups.</summary>
    public const int Depth = UI.Navigation.MainNavigatorLayout.BarsDepth + 500;

    public const string Name = "OnboardingStagePages";

    /// <summary>
    /// Tied to TeamCountrySelectionHandler, which puts twelve flags in a container: three columns
    /// by four lines. Flag's position arithmetic and the height of the container in Country rest on
    /// the same four lines, so a change here needs all of them changed together.
    /// </summary>
    private const int FlagColumns = 3;
    private const int FlagWidth = 330;
    private const int FlagHeight = 220;

    // Small enough for four lines of cards, a founded club's defenders, to stand on one page of the players.
    private const float CardScale = 0.72f;

    // Enough for every defender that the server drafts for a new club.
    private const int RowPlaces = 12;

    private const int RowsTop = 500;
    private const int RowHeight = 1680;

    /// <summary>Every country a club can come from, the world's mix last.</summary>
    public static readonly byte[] LocationIDs =
    [
        .. Enumerable.Range(0, 29).Where(id => id != Protocol.Codes.Location.MIXED).Select(id => (byte)id),
        Protocol.Codes.Location.MIXED,
    ];

    /// <summary>
    /// Adds the panel under the scene root and returns it with all four pages inside, each still
    /// inactive.
    /// </summary>
    public static Panel Build(Node sceneRoot)
    {
        var pages = sceneRoot.Add(
            new Panel { Depth = Depth }
                .Fill()
                .Named(Name)
        );
        Country(Page(pages, OnboardingStages.CHOOSE_COUNTRY));
        PlayersJoining(Page(pages, OnboardingStages.PLAYER_SUMMARY));
        Congratulations(Page(pages, OnboardingStages.CONGRATULATIONS));
        GameInfo(Page(pages, OnboardingStages.GAME_INFO));
        return pages;
    }

    private static Widget Page(Panel pages, OnboardingStages stage)
    {
        var page = pages.Add(
            new Widget { Touchable = true }
                .Fill()
                .Named(stage.ToString())
        );
        // The background and the faint pattern are added before any content, so they come first
        // among the page's children.
        page.Add(Theme.Background());
        page.Add(new Sprite("pattern_ice") { Fit = PictureFit.Tiled, Colour = Colour.White.WithAlpha(0.05f) }.Fill());
        page.Attach(OnboardingComponent.ShownIn(stage));
        // Switched off before the builder adds its content, so a page starts hidden whatever stage
        // the onboarding is in.
        page.SetActive(false);
        return page;
    }

    private static (Label Stage, Label Title, Label Text) Heading(Widget page, string titleKey, string textKey) =>
        CreationScreenLayout.Heading(page, titleKey, textKey);

    /// <summary>
    /// The button comes back with its caption set but no action; each builder wires it once its
    /// component exists.
    /// </summary>
    private static StyledButton MainButton(Widget page, string key)
    {
        var button = page.Add(Theme.Button("", ButtonStyle.Main, width: 900, height: 170).CentreX().Bottom(110));
        button.Caption.Key(key);
        return button;
    }

    private static void Country(Widget page)
    {
        var (stage, _, _) = Heading(page, "onboarding.country.title", "onboarding.country.text");
        var card = page.Add(Theme.Card(1500).Top(520));
        var list = card.Add(Theme.List(ScrollAxis.Horizontal, spacing: 0).Fill(20));
        list.Rows.Attach(new CenterOnChild());
        card.Add(Theme.Icon(MaterialIconKind.GestureSwipeHorizontal, 70, Theme.MutedInk).CentreX().Bottom(24));
        // Both archetypes are functions that the handler calls in its Start: the first for a new
        // container whenever twelve flags have filled the last one, the second for each country.
        // Flags appear in the order of LocationIDs, whose 29 or 30 entries take three containers,
        // the last only partly filled.
        var handler = page.Attach(
            new TeamCountrySelectionHandler
            {
                stageLabel = stage,
                grid = list,
                flagScrollContainerArchetype = rows =>
                    rows.Add(
                        new Widget().Sized(Stage.Width - 2 * Theme.Margin - 40, 4 * (FlagHeight + 80)).Named("Flags")
                    ).Node,
                countrySelectableArchetype = Flag,
                locationIDs = LocationIDs,
            }
        );
        // PickCountry sends the location held by the registration data, which a press on a flag
        // updates, and ignores presses while an earlier request is still guarded.
        MainButton(page, "onboarding.country.confirm").WhenClicked(handler.PickCountry);
    }

    private static TeamCountrySelectable Flag(Node container)
    {
        // Read before the new cell is added, so the count of earlier cells is this cell's index,
        // starting at 0. Anything else added to the container would shift the flags.
        var index = container.Children.Count;
        // Columns step by 410 and lines by 300 around the container's middle, with whole-number
        // division choosing the line. Index 0 lands at (-410, 450), index 4 at (0, 150) and index
        // 11 at (410, -450). A thirteenth flag would fall on a fifth line, outside the container's
        // height of 1200.
        var cell = container.Add(
            new Widget { Touchable = true }
                .Sized(FlagWidth + 60, FlagHeight + 80)
                .At((index % FlagColumns - 1) * (FlagWidth + 80), (1.5f - index / FlagColumns) * (FlagHeight + 80))
                .Named("Country")
        );
        // The flag stands a little smaller and higher in its cell, over the country's name.
        const int width = FlagWidth - 40;
        const int height = FlagHeight - 30;
        // The ring is 44 larger than the flag both ways, 334 by 234 around 290 by 190. With the
        // ring at the top and the flag 22 lower, the margin is 22 on every side. The name takes
        // the lowest 56 of the cell's 300, so it starts at 244, just under the ring.
        var border = cell.Add(
            Theme
                .Shape(BLXColor.Yellow, 28)
                .With(ring => ring.StrokeWidth = 12)
                .Sized(width + 44, height + 44)
                .CentreX()
                .Top(0)
                .Named("Chosen")
        );
        var flag = cell.Add(new Sprite().Sized(width, height).CentreX().Top(22).Named("Flag"));
        var name = cell.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold)
                .FillWidth()
                .Bottom(0)
                .High(56)
                .Aligned(TextAlignment.Center)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Named("CountryName")
        );
        // At this point the border is still visible and the flag and name are empty. The handler
        // calls Init right after this method returns, which fills them in and hides the border.
        var selectable = cell.Attach(
            new TeamCountrySelectable
            {
                flagSprite = flag,
                selectionBorder = border,
                nameLabel = name,
            }
        );
        // A press reaches the handler only through the reference that Init stores; before Init,
        // ButtonPressed does nothing.
        cell.Attach(new Button()).WhenClicked(selectable.ButtonPressed);
        return selectable;
    }

    private static void PlayersJoining(Widget page)
    {
        var (stage, title, text) = Heading(page, "onboarding.players_joining.title", "");
        // One position to a page: a sideways drag brings the next row to the middle, and the dots say which it is.
        var area = page.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .Top(RowsTop)
                .High(RowHeight + 70)
                .Named("PlayersRows")
        );
        // The clip covers the upper 1680 of the area's 1750. The remaining 70 lies outside it, so
        // the page marker below is not cut off with the rows.
        var clip = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top()
                .High(RowHeight)
                .Named("Clip")
        );
        var marker = area.Add(PageMarkerLayout.Build().CentreX().Bottom(10));
        // The page size given here is the size PlayersRow gives each row. Keep the two equal, so
        // that one drag moves by exactly one row.
        var select = CardSelectorLayout.Build(area, clip, Stage.Width, RowHeight, marker).Select;
        var joining = page.Attach(
            new OnboardingPlayersJoining
            {
                stageLabel = stage,
                titleLabel = title,
                descriptionLabel = text,
                scrollView = select,
                playersArchetype = PlayersRow,
            }
        );
        MainButton(page, "onboarding.next").WhenClicked(joining.NextButtonClick);
    }

    // Lines of three: the first two places and the sixth on top, then the second line, then as many more lines as a
    // founded club's defenders fill, all within one page of the selector. Forwards and goalies close the first two up
    // around the middle, and what a row does not fill stays hidden.
    private static PlayersJoiningWidget PlayersRow(Node rows)
    {
        var cardHeight = (int)(CardLayout.Height * CardScale);
        // The gap of 60 between cards is scaled along with them, to about 43, while the gap of 40
        // between lines is added after scaling.
        var step = (int)((CardLayout.Width + 60) * CardScale);
        var line = cardHeight + 40;
        var row = rows.Add(new Widget().Sized(Stage.Width, RowHeight).Named("PlayersRow"));
        var caption = row.Add(Theme.Caption("", BLXColor.LightBlue).CentreX().Top(0));
        // The order is a contract with PlayersJoiningWidget, which hides cards by index. Goalies
        // keep places 0 and 1; forwards keep 0 to 4, two on top and three below. That is why the
        // top right place comes sixth. The generated places continue from the third line: the
        // first is at (-step, -2 * line) and the last, index 5, at (step, -3 * line), which makes
        // four lines.
        Vector2[] places =
        [
            new(-step, 0),
            new(0, 0),
            new(-step, -line),
            new(0, -line),
            new(step, -line),
            new(step, 0),
            .. Enumerable
                .Range(0, (RowPlaces - 6))
                .Select(index => new Vector2((index % 3 - 1) * step, -(2 + index / 3) * line)),
        ];
        var cards = new List<PlayerCard>();
        foreach (var place in places)
        {
            // The 70 leaves room for the caption above the first line. If a card were 1000 high,
            // it would shrink to 720 and lose 140 above, so the first line's Top would be 70 - 140
            // = -70 and the visible card would start at 70.
            var holder = row.Add(
                new Widget()
                    .Sized(CardLayout.Width, CardLayout.Height)
                    // A card shrinks about its middle: its place starts higher by what it loses above.
                    .Top(70 + (int)-place.Y - (CardLayout.Height - cardHeight) / 2)
                    .Named("Place")
            );
            // Only the sideways offset goes here, because the top anchor already holds the height;
            // a y taken from the place would count the line twice.
            holder.Node.LocalPosition = new Vector2(place.X, 0);
            holder.Node.LocalScale = new Vector2(CardScale);
            // PlayersJoiningWidget hides and moves a card through its parent node, so each card
            // needs a holder of its own.
            var card = CardLayout.Player(holder);
            cards.Add(card);
        }

        return row.Attach(new PlayersJoiningWidget { players = cards, positionCaption = caption });
    }

    private static void Congratulations(Widget page)
    {
        page.Add(
                new ParticleSystem
                {
                    Colours = [BLXColor.Yellow, BLXColor.LightBlue, Colour.White],
                    Gravity = 0,
                    Speed = 400,
                }
                    .Top(600)
                    .Wide(1200)
            )
            .Play();
        var emblem = IdentityLayout.Emblem(page, 620);
        emblem.Node.Require<Widget>().CentreX().Top(380);
        var title = page.Add(
            Theme.Headline("", Colour.White).Aligned(TextAlignment.Center).FillWidth(Theme.Margin).Top(1160)
        );
        title.With(label => label.MaxLines = 2);
        // Anchored to the title's node, so the title has to be built first.
        var text = page.Add(
            Theme
                .Body("", Theme.MutedWhite)
                .With(label => label.MaxLines = 4)
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin * 2)
                // Under the title with a gap of its own, whether a long club name gives the title one line or two.
                .Below(title.Node, 40)
        );
        var container = page.Attach(
            new CongratulationsContainer
            {
                titleLabel = title,
                descriptionLabel = text,
                teamEmblem = emblem,
            }
        );
        MainButton(page, "onboarding.next").WhenClicked(container.NextButton);
    }

    private static void GameInfo(Widget page)
    {
        // The card hugs its picture and its text; the longest text takes five lines.
        var card = page.Add(Theme.Card(1080).Top(300));
        var manager = card.Add(Theme.Title("").Aligned(TextAlignment.Center).FillWidth(60).Top(60));
        // InfoPage fills both lists in the order it is called, so the calls below fix the order of
        // the pages: introduction, league, development, training.
        var info = new List<Widget>();
        var tips = new List<Label>();
        (Widget Shown, Widget Icon) InfoPage(MaterialIconKind icon, Colour tint)
        {
            // All the pages fill the same rectangle under the manager's name, one over another, so
            // they are meant to be seen one at a time.
            var shown = card.Add(new Widget().FillWidth().Top(200).Bottom(40));
            // The first page gets no tip caption. Four pages therefore give three tips, and
            // tips[i] belongs to info[i + 1].
            if (info.Count > 0)
                tips.Add(shown.Add(Theme.Caption("", BLXColor.Blue).CentreX().Top(0)));
            var picture = shown.Add(Theme.RoundIcon(icon, tint, 360).CentreX().Top(100));
            info.Add(shown);
            return (shown, picture);
        }

        Label Text(Widget shown, string key = "") =>
            shown
                .Add(
                    Theme
                        .Body("", Theme.Ink)
                        .With(label => label.MaxLines = 5)
                        .Aligned(TextAlignment.Center)
                        .FillWidth(90)
                        .Top(520)
                )
                .With(label =>
                {
                    // An empty key leaves the label blank; the league and training labels are made
                    // this way and handed to the container.
                    if (key.Length > 0)
                        label.Key(key);
                });

        // The mentor introduces himself with his own picture.
        var (intro, introIcon) = InfoPage(MaterialIconKind.AccountTieHat, BLXColor.Blue);
        Text(intro, "onboarding.game_info.intro");
        // Spans 90 to 470 from the top, over the round icon at 100 to 460, and ends above the text
        // at 520. MentorPicture receives both.
        var mentor = intro.Add(
            new TextureWidget { Fit = PictureFit.Contain, CornerRadius = 30 }
                .Sized(720, 380)
                .CentreX()
                .Top(90)
                .Named("Mentor")
        );
        intro.Attach(
            new MentorPicture
            {
                picture = mentor,
                standIn = introIcon,
                name = loader => loader.QVStartSocialLeagueCups,
            }
        );
        var league = Text(InfoPage(MaterialIconKind.TrophyVariant, BLXColor.Yellow).Shown);
        Text(InfoPage(MaterialIconKind.OfficeBuilding, BLXColor.Green).Shown, "onboarding.game_info.develop");
        // The club's jersey stands beside the training picture, above the text like the pictures of the other pages.
        var (training, dumbbell) = InfoPage(MaterialIconKind.Dumbbell, BLXColor.Pink);
        // Overrides the centring from InfoPage to make room for the jersey, which is centred as
        // far to the other side.
        dumbbell.CentreX(-220);
        var trainingText = Text(training);
        var jersey = IdentityLayout.Jersey(training, 360);
        jersey.Node.Require<Widget>().CentreX(220).Top(100);
        var container = page.Attach(
            new GameInfoContainer
            {
                managerNameLabel = manager,
                leagueDescriptionLabel = league,
                trainingDescriptionLabel = trainingText,
                jersey = jersey,
                infoContainers = info,
                quillonsTipsLabels = tips,
            }
        );
        MainButton(page, "onboarding.next").WhenClicked(container.NextButton);
    }
}
