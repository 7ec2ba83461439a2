/*
 * Builds the header card, the bracket's text strip and the foot of a competition's page as widget
 * trees, each returned as the component attached to its root. InfoTop does the main work: it lays
 * down what the three kinds share, then a switch adds a kind's own parts and moves or hides shared
 * ones. Parts a kind lacks stay null in the component. Prizes and BracketText serve the
 * tournament's card, the first called at once, the second passed on as a factory. Bottom does not
 * depend on the kind.
 */
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The header cards of a competition's page, the tournament's prizes and text, and the page's foot.</summary>
public static partial class CupsLayout
{
    /// <summary>
    /// Selects the card's height, text plates and optional parts in InfoTop. Road takes the default
    /// arm of the height switch, so a further value would silently get Road's 520 and no parts of
    /// its own.
    /// </summary>
    public enum TopKind
    {
        Cup,
        Tournament,
        Road,
    }

    public static ChallengeInfoTopObject BlitzTop() => InfoTop(TopKind.Cup);

    public static ChallengeInfoTopObject BracketTop() => InfoTop(TopKind.Tournament);

    public static ChallengeInfoTopObject RoadTop() => InfoTop(TopKind.Road);

    /// <summary>The header card of a competition's page.</summary>
    public static ChallengeInfoTopObject InfoTop(TopKind kind)
    {
        // The heights are tied to the fixed offsets used below. In a tournament's 700 the text
        // plate ends at 450, the player count covers 450 to 520 and the prizes 530 to 650, which
        // leaves the divider, 30 above the foot, its own space.
        var height = kind switch
        {
            TopKind.Cup => 760,
            TopKind.Tournament => 700,
            _ => 520,
        };
        var root = new Widget().Sized(Stage.Width, height).Named("ChallengeInfoTop");
        var colour = root.Add(new Sprite().Tinted(BLXColor.DarkBlue).Fill().Named("BackgroundColor"));
        // A cup's picture stops 130 short of the foot, at 760 - 130 = 630, while the other kinds'
        // pictures cover the full height. BackgroundColor fills the whole card behind it, so the
        // remainder is not left bare.
        var background = root.Add(
            new TextureWidget { Fit = PictureFit.Cover }
                .FillWidth()
                .Top()
                .High(height - (kind == TopKind.Cup ? 130 : 0))
                .Named("Background")
        );
        var overlay = root.Add(
            new Sprite().Tinted(BLXColor.DarkBlue.WithAlpha(0.5f)).Fill().Named("BackgroundOverlay")
        );
        var gradient = root.Add(new Sprite().Fill().Named("Gradient").With(s => s.Alpha = 0.55f));
        gradient.Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        var topColour = root.Add(new Sprite().Tinted(BLXColor.DarkBlue).FillWidth().Top().High(20).Named("TopColor"));

        var icon = root.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(200)
                .Left(Theme.Margin)
                .Top(190)
                .Named("Icon")
        );
        var header = root.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, CardInk)
                .Left(300)
                .Right(Theme.Margin)
                .Top(190)
                .High(90)
                .Aligned(TextAlignment.Left)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .UpperCase()
                .Named("Header")
        );
        // The description and the countdown stand on plates that keep them readable on the competition's art: the
        // two share a place beside the icon, but for a cup, whose description runs across the card below.
        var cup = kind == TopKind.Cup;
        // The plate reaches 24 beyond the text at each side: it starts at 276 against 300, and its
        // width of 620 + 48 = 668 ends it at 944 against 920. Road has no such plate, so the
        // variable must be checked for null before use.
        var column =
            kind == TopKind.Road
                ? null
                : root.Add(Plate().Left(276).Wide(TextColumn + 48).Top(280).High(cup ? 160 : 170));
        // The insets of Theme.Margin - 20 here and Theme.Margin + 4 for the text on it give the
        // same 24 of padding.
        var strip = cup ? root.Add(Plate().FillWidth(Theme.Margin - 20).Top(460).High(100)) : null;
        var description = root.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, CardInk)
                .Left(300)
                .Wide(TextColumn)
                .Top(290)
                .High(150)
                .Aligned(TextAlignment.Left)
                .With(l => l.MaxLines = 3)
                .Named("Description")
        );
        // No key is given yet. The component gets this TranslationLabel rather than the Label it
        // sits on, so the text is set through translation.
        var descriptionKey = description.Attach(new TranslationLabel());
        // The box stands exactly where the description does, 290 to 440 from the top, so on a
        // tournament's card only one of the two can be read at a time. Its lines, 60 and 90 high,
        // fill the 150.
        var timeBox = root.Add(new Widget().Left(300).Wide(TextColumn).Top(290).High(150).Named("Time"));
        var queue = timeBox.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, CardInk)
                .FillWidth()
                .Top()
                .High(60)
                .Aligned(TextAlignment.Left)
        );
        var queueKey = queue.Attach(new TranslationLabel());
        var time = timeBox.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, BLXColor.Yellow)
                .FillWidth()
                .Top(60)
                .High(90)
                .Aligned(TextAlignment.Left)
                .Named("Countdown")
        );
        var timer = time.Attach(new TimeCountdownComponent { timeLabel = time });
        // Replaces the place beside the icon that the description was first given; on a cup's card
        // that place belongs to the countdown alone.
        if (cup)
            description.Top(460).FillWidth(Theme.Margin + 4).High(100);
        // The list must name the labels that stand on this plate: a cup's description has moved to
        // the strip, so it is listed there instead.
        if (column is not null)
            root.Attach(new TextPlate { plate = column, labels = cup ? [queue, time] : [description, queue, time] });
        if (strip is not null)
            root.Attach(new TextPlate { plate = strip, labels = [description] });

        // These stay null unless the switch fills them for the kind at hand, so code that reads
        // them from the component must allow for null.
        Label? players = null;
        BracketPrizes? prizes = null;
        Label? pucks = null;
        ScrollMenu? tabs = null;
        Widget? leaders = null;
        Widget? history = null;
        Node? line = null;
        switch (kind)
        {
            case TopKind.Cup:
                tabs = ScrollMenuLayout.Build(
                    root.Node,
                    ["general.cup.standings", "general.cup.past_winners"],
                    TabGroup
                );
                // With Top at 760 - 200 = 560 and Bottom at 70, the tabs are 130 high and end
                // right above the 70-high strip of headings.
                tabs.Node.Require<Widget>().Bottom(70).Top(height - 200);
                tabs.PopulateMenu();
                // The right-hand headings repeat the offsets and widths of LeaderRow's columns,
                // such as 500 and 120 for the games. HeaderColumn adds Theme.Margin, since the
                // strip spans the whole card and not just a row. Move a column in both places, or
                // headings and figures part.
                leaders = HeaderStrip(root, "LeaderHeaders");
                HeaderColumn(leaders, "cups.standings.team", true, 30, 500, TextAlignment.Left);
                HeaderColumn(leaders, "cups.standings.games", false, 500, 120, TextAlignment.Center);
                HeaderColumn(leaders, "cups.standings.goals", false, 360, 120, TextAlignment.Center);
                HeaderColumn(leaders, "cups.standings.points", false, 220, 120, TextAlignment.Center);
                HeaderColumn(leaders, "cups.standings.prize", false, 20, 180, TextAlignment.Right);
                // The three counts follow HistoryRow in the same way: 300, 160 and 20 from the
                // right, each 130 wide.
                history = HeaderStrip(root, "HistoryHeaders");
                HeaderColumn(history, "cups.standings.team", true, 30, 600, TextAlignment.Left);
                HeaderColumn(history, "cups.history.first", false, 300, 130, TextAlignment.Center);
                HeaderColumn(history, "cups.history.second", false, 160, 130, TextAlignment.Center);
                HeaderColumn(history, "cups.history.third", false, 20, 130, TextAlignment.Center);
                // Both strips lie on the same 70 at the foot, so one has to be hidden. The card
                // starts on the standings, and a change of tab must switch the two together.
                history.SetActive(false);
                break;
            case TopKind.Tournament:
                players = root.Add(
                    Theme
                        .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                        .Left(Theme.Margin)
                        .Top(450)
                        .Wide(400)
                        .High(70)
                        .Aligned(TextAlignment.Left)
                        .Named("PlayerCount")
                );
                prizes = Prizes(root);
                prizes.Node.Require<Widget>().FillWidth(Theme.Margin).Top(530).High(120);
                line = root.Add(Theme.Divider().FillWidth(Theme.Margin).Bottom(30).Named("Line")).Node;
                break;
            case TopKind.Road:
                pucks = root.Add(
                    Theme
                        .Text("", Theme.TitleSize, FontFace.Black, BLXColor.Yellow)
                        .Right(Theme.Margin)
                        .Top(380)
                        .Wide(400)
                        .High(100)
                        .Aligned(TextAlignment.Right)
                        .Named("Pucks")
                );
                Keyed(
                    root,
                    Theme
                        .Caption("", Theme.MutedWhite)
                        .Right(Theme.Margin)
                        .Top(470)
                        .Wide(400)
                        .High(50)
                        .Aligned(TextAlignment.Right),
                    "cups.road.pucks"
                );
                // The description leaves its place beside the icon and runs from 380 to 510,
                // ending 480 from the right to make room for the 400-wide puck count that shares
                // its top.
                description.Right(480).Top(380).Left(Theme.Margin).High(130);
                // The countdown is hidden, not left out: its timer and queue label still go to the
                // component, so those two fields are set for every kind.
                timeBox.SetActive(false);
                break;
        }

        return root.Attach(
            new ChallengeInfoTopObject
            {
                backgroundTexture = background,
                topTexture = icon,
                backgroundTextureOverlay = overlay,
                backgroundColorSprite = colour,
                backgroundColorTopSprite = topColour,
                backgroundGradientSprite = gradient,
                headerLabel = header,
                queueEndedLabel = queueKey,
                timeCounter = timer,
                descriptionLabel = descriptionKey,
                line = line,
                scrollMenu = tabs,
                leaderHeaders = leaders?.Node,
                historyHeaders = history?.Node,
                playerCountLabel = players,
                bracketPrizes = prizes,
                bracketTextArchetype = kind == TopKind.Tournament ? BracketText : null,
                pucksCollectedLabel = pucks,
            }
        );
    }

    /// <summary>The width of the description and the countdown beside a header's icon.</summary>
    private const int TextColumn = 620;

    /// <summary>A dark plate that keeps small texts and yellow figures readable on every competition's colours and
    /// art, the golden ones too.</summary>
    internal static Sprite Plate(float alpha = 0.5f) =>
        Theme.Shape(Colour.Black.WithAlpha(alpha), Theme.Corner).Named("Plate");

    /// <summary>
    /// Adds the winner's and the runner-up's prizes to the given parent. The root gets neither size
    /// nor place, so the caller has to set both, as InfoTop does.
    /// </summary>
    private static BracketPrizes Prizes(Widget parent)
    {
        var root = parent.Add(new Widget().Named("BracketPrizes"));
        root.Add(Plate().Fill().Named("PrizePlate"));
        var group = root.Add(new Widget().Sized(800, 100).CentreX().CentreY().Named("Group"));
        // The local functions add to the group as they are called, so the order of the calls below
        // is the order of its children: caption, prize, cards, spacer, then the same three for the
        // runner-up. None is given a horizontal position here.
        TranslationLabel Caption(string key) =>
            group
                .Add(
                    Theme
                        .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                        .Wide(260)
                        .FillHeight()
                        .Aligned(TextAlignment.Center)
                )
                .Attach(new TranslationLabel(key));
        Label Prize() =>
            group.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, BLXColor.Yellow)
                    .Wide(240)
                    .FillHeight()
                    .Aligned(TextAlignment.Center)
            );
        // Icon and count share a box under one CardPrize, so they can be switched together. The
        // icon takes 0 to 60 and the count starts at 70, which leaves it 130 of the 200.
        CardPrize Cards()
        {
            var box = group.Add(new Widget().Sized(200, 100));
            box.Add(Theme.Icon(MaterialIconKind.Cards, 60, BLXColor.Yellow).Left().CentreY());
            var count = box.Add(
                Theme.Text("", Theme.BodySize, FontFace.Black, BLXColor.Yellow).Left(70).Right().FillHeight()
            );
            return box.Attach(new CardPrize { CardCountLabel = count });
        }
        var winner = Caption("cups.tournament.winner");
        var winnerPrize = Prize();
        var winnerCards = Cards();
        var spacer = group.Add(new Widget().Sized(60, 10));
        var runnerUp = Caption("cups.tournament.runner_up");
        var runnerUpPrize = Prize();
        var runnerUpCards = Cards();
        var centring = group.Attach(new LabelCentering { padding = 20 });
        return root.Attach(
            new BracketPrizes
            {
                WinnerLabel = winner,
                WinnerPrizeLabel = winnerPrize,
                WinnerCardPrize = winnerCards,
                Spacer = spacer,
                RunnerUpLabel = runnerUp,
                RunnerUpPrizeLabel = runnerUpPrize,
                RunnerUpCardPrize = runnerUpCards,
                LabelCentering = centring,
            }
        );
    }

    public static BracketTextWidget BracketText()
    {
        var root = new Widget().Sized(Stage.Width, 80).Named("BracketText");
        var background = root.Add(new Sprite().Tinted(BLXColor.DarkBlue).Fill());
        var label = root.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Regular, CardInk).FillWidth(Theme.Margin).FillHeight()
        );
        // Handed out as a node of its own, so the line can be switched off while the text stays.
        var line = root.Add(Theme.Divider().FillWidth(Theme.Margin).Bottom().Named("Line"));
        return root.Attach(
            new BracketTextWidget
            {
                Label = label,
                Background = background,
                Line = line.Node,
            }
        );
    }

    // The bottom bar of a page.

    public static ChallengeInfoBottomObject Bottom()
    {
        var root = new Widget().Sized(Stage.Width, 200).Named("ChallengeInfoBottom");
        var back = root.Add(new Sprite().Tinted(BLXColor.DarkBlue).Fill().Named("BarBackground"));
        back.ShadowColour = Shade;
        var bracket = root.Add(new Sprite().Fill().Named("BracketBackground"));
        bracket.Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        // The arrows hang from the bar's root, not from the bracket's background, so they do not
        // follow its visibility and have to be switched themselves.
        var left = root.Add(Theme.IconButton(MaterialIconKind.ChevronLeft, CardInk, 120).Named("PreviousRound"));
        left.Node.Require<Widget>().Left(Theme.Margin).CentreY();
        var right = root.Add(Theme.IconButton(MaterialIconKind.ChevronRight, CardInk, 120).Named("NextRound"));
        right.Node.Require<Widget>().Right(Theme.Margin).CentreY();
        // The name sits inside the bracket's background and is hidden with it. Its inset of 220
        // keeps it off the 120-wide arrows as long as Theme.Margin stays under 100.
        var round = bracket.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, CardInk)
                .FillWidth(220)
                .FillHeight()
                .Aligned(TextAlignment.Center)
                .UpperCase()
                .Named("Round")
        );
        var roundKey = round.Attach(new TranslationLabel());
        var play = root.Add(Theme.Button("", ButtonStyle.Main, 800, 140).CentreX().CentreY().Named("Play"));
        var playKey = play.Caption.Attach(new TranslationLabel("general.lastbatch.play"));
        play.Caption.Modifier = TextModifier.ToUppercase;
        // The bar starts with the play button alone. That button covers the middle, where the
        // round's name stands, so turning to the round controls means showing the background and
        // the arrows and hiding the button.
        bracket.SetActive(false);
        left.SetActive(false);
        right.SetActive(false);
        return root.Attach(
            new ChallengeInfoBottomObject
            {
                playButton = play,
                playButtonLabel = playKey,
                bracketBackground = bracket,
                leftButton = left,
                rightButton = right,
                currentRoundLabel = roundKey,
            }
        );
    }
}
