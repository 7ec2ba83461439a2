/*
 * Builds the widget tree of the card strip and hands it to a MainScreenNotificationsContainer.
 * Build lays out the sliding area, the clipped scroll view, the grid and the page dots, and passes
 * a builder function for each kind of card; a card comes into being when its function is called
 * with a parent node. The builders start from Frame, add their own picture and texts, and attach
 * the component that later fills them. Some parts lie on top of one another, so that component has
 * to show the right ones.
 */
using System.Numerics;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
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

namespace Frostvane.Client.Features.Home.Cards.Strip;

/// <summary>
/// The strip of home cards: a paged row of gradient cards, each with its picture on the left, a header, its texts
/// or countdown, and a dismiss cross, with page dots below.
/// </summary>
public static class CardStripLayout
{
    /// <summary>
    /// The area around the cards is 10 higher, 300 in all, and the page dots start at 312; both are
    /// worked out from this value.
    /// </summary>
    public const int CardHeight = 290;
    /// <summary>
    /// Pictures start at 50 and are 230 wide, so they end at 280 and leave 50 free before the
    /// texts; the wider arena frame ends at 300 and leaves 30.
    /// </summary>
    private const int TextLeft = 330;
    /// <summary>
    /// A card is the stage less one margin on each side. The grid adds both margins back to its
    /// cell width, so one cell is exactly one stage width and a page holds one card.
    /// </summary>
    private static readonly int Width = Stage.Width - 2 * Theme.Margin;

    /// <summary>
    /// Adds the row and its dots to the given strip and returns the container attached to that same
    /// strip. The content node starts without cards, and the parts that scroll, centre and select
    /// refer to one another, so they are made in the order in which they are needed.
    /// </summary>
    public static MainScreenNotificationsContainer Build(Widget strip)
    {
        var area = strip.Add(
            new Widget { Touchable = true }
                .Left()
                .Wide(Stage.Width)
                .Top()
                .High(CardHeight + 10)
                .Named("CardStrip")
        );
        // Each time the home screen shows, the row slides in from the right edge; its width is the home screen's
        // content panel's, which the home screen sets.
        Tweener[] slideIn =
        [
            area.Attach(
                new TweenAnchor
                {
                    AnchorType = TweenAnchor.AnchorSide.Left,
                    from = Stage.Width,
                    to = 0,
                    Duration = 0.35f,
                    Curve = Curve.EaseOut,
                }
            ),
        ];
        // Fills the area and cuts off what lies outside it, so the cards waiting on either side
        // are not drawn beyond the row.
        var panel = area.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        var content = panel.AddChild("HomeCards");
        // One card a cell, a margin on either side of it: the card in the middle keeps the screen's margins.
        var grid = content.Attach(
            new Grid
            {
                Direction = GridDirection.Horizontal,
                CellWidth = Width + Theme.Margin * 2,
                CellHeight = CardHeight,
                Pivot = Pivot.Left,
            }
        );
        // The strip's cards are a screen wide: a flick is judged by where it carries, so the strip keeps the
        // engine's centring rather than the card selectors' nearest-card snap.
        var centre = content.Attach(new CenterOnChild { SpringStrength = 8 });
        var view = panel.Attach(new ScrollView { Axis = ScrollAxis.Horizontal });
        area.Attach(new DragScrollView { ScrollView = view });
        var markers = PageMarkerLayout.Build(600);
        // The dots belong to the strip and not to the area, so they neither slide in with the row
        // nor get cut off by its panel. At 312 they start 12 below the area's height of 300.
        strip.Add(markers.Node.Require<Widget>()).CentreX().Top(CardHeight + 22);
        // The m_DragScrollView field takes the area's widget and not the DragScrollView component;
        // that component sits on the same widget.
        var select = area.Attach(
            new ScrollSelect
            {
                m_ScrollView = view,
                m_Grid = grid,
                m_DragScrollView = area,
                m_PageMarker = markers,
            }
        );
        // The archetypes are functions, not finished cards: each takes the node to build under and
        // returns the new card's component. Buildings and arenas share one builder and differ in
        // the flag passed to it.
        return strip.Attach(
            new MainScreenNotificationsContainer
            {
                scrollSelect = select,
                ScrollView = view,
                Content = content,
                Grid = grid,
                Centre = centre,
                PositionTween = slideIn,
                PlayerNotificationArchetype = Player,
                BuildingNotificationArchetype = holder => Facility(holder, arena: false),
                ArenaNotificationArchetype = holder => Facility(holder, arena: true),
                TrainingNotificationArchetype = Training,
                ChallengeNotificationArchetype = Challenge,
                SocialNotificationArchetype = Social,
            }
        );
    }

    /// <summary>What every card has: the gradient, the press, the header and the dismiss cross.</summary>
    private sealed record Shell(Sprite Card, Button Main, Button Dismiss, Sprite Cross, TranslationLabel Header);

    /// <summary>
    /// Lays the common base under a card and returns the pieces its builder must pass on to the
    /// component. The header and cross start out white, so a builder with a pale background has to
    /// recolour them, as Player does. The name also goes into the dismiss button's name, giving
    /// "PlayerCardDismiss" for "PlayerCard".
    /// </summary>
    private static Shell Frame(Node parent, string name)
    {
        var card = parent.Add(
            Theme
                .Shape(Colour.White)
                .With(sprite => sprite.ShadowColour = Colour.Black.WithAlpha(0.22f))
                .Sized(Width, CardHeight)
                .Named(name)
        );
        card.Touchable = true;
        // The button sits on the card's own node, so the card's whole surface is the press target,
        // while the cross is a child with a button of its own.
        var main = card.Node.Attach(new Button());
        // The right inset of 130 keeps the header off the cross: the cross is 70 wide and stands
        // 34 from the edge, 104 together, which leaves 26 between them. Names in the other
        // builders use the same inset.
        var header = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Colour.White)
                .UpperCase()
                .Left(TextLeft)
                .Right(130)
                .Top(34)
                .With(label => (label.MaxLines, label.Alignment) = (1, TextAlignment.Left))
                .Named("Header")
        );
        var headerLabel = header.Attach(new TranslationLabel());
        var dismiss = card.Add(Theme.IconButton(MaterialIconKind.Close, Colour.White, 70).Named(name + "Dismiss"));
        var cross = dismiss.Node.Require<Sprite>();
        cross.Right(34).Top(30);
        return new Shell(card, main, dismiss, cross, headerLabel);
    }

    /// <summary>
    /// Builds the timer row shared by the player, facility and challenge cards, in the colour that
    /// suits the card. The holder is 80 high and 10 from the bottom, so on a card of 290 it covers
    /// 200 to 280.
    /// </summary>
    private static PlayerWidget.Progress Progress(Node card, Colour ink)
    {
        var holder = card.Add(new Widget().Left(TextLeft).Right(60).Bottom(10).High(80).Named("Progress"));
        var icon = holder.Add(Theme.Icon(MaterialIconKind.TimerOutline, 50, ink).Left().Top(0));
        var timer = holder.Add(Theme.Text("", Theme.BodySize, FontFace.Black, ink).Left(64).Top(-4).Named("Timer"));
        // Starts at the left edge where the timer icon stands, so it lies over the icon and the
        // time; a card shows either the running parts or this text. The chain ends at the
        // TranslationLabel, which is what the component keeps.
        var finished = holder.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, ink)
                .UpperCase()
                .Left()
                .Top(-4)
                .Attach(new TranslationLabel("notifications.home_notification.finished"))
        );
        var cost = holder.Add(
            Theme.Text("", Theme.BodySize, FontFace.Bold, ink).Right().Top(-4).Aligned(TextAlignment.Right)
        );
        var bar = Theme.FillBar(BLXColor.Green, 26);
        holder.Add(bar.Node.Require<Widget>()).FillWidth().Bottom().Named("ProgressBar");
        // The time label and the bar go to one countdown, so a single end time drives both.
        var countdown = holder.Attach(new TimeCountdownComponent { timeLabel = timer, progressbar = bar });
        return holder.Attach(
            new PlayerWidget.Progress
            {
                TimerIcon = icon.Node,
                TimerLabel = timer,
                CountdownComponent = countdown,
                FinishedLabel = finished,
                FinishCostLabel = cost,
            }
        );
    }

    /// <summary>
    /// One layout serves the injury, contract, analysis and skill-bonus cards. The parts for each
    /// are built together, several in the same place, and PlayerHomeNotification receives them all;
    /// a new part has to be handed to it as well, or nothing can switch that part on or off.
    /// </summary>
    private static MainScreenNotificationComponent Player(Node parent)
    {
        var shell = Frame(parent, "PlayerCard");
        var card = shell.Card;
        var jersey = IdentityLayout.Jersey(card, 230);
        jersey.Node.Require<Widget>().Left(50).CentreY();
        // Has the same size and place as the jersey, so the two are alternatives for one picture
        // spot.
        var coach = card.Add(new TextureWidget().Sized(230, 230).Left(50).CentreY().Named("Coach"));
        var name = card.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Theme.Ink)
                .Left(TextLeft)
                .Right(130)
                .Top(86)
                .With(label => (label.MaxLines, label.Alignment) = (1, TextAlignment.Left))
                .Named("PlayerName")
        );
        var position = card.Add(Theme.Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedInk).Left(TextLeft).Top(146));
        // Shares the row of the position text and starts 110 further right, at 440; a position
        // text wider than 110 would run into it.
        var skill = card.Add(Theme.Text("", Theme.SmallSize, FontFace.Bold, Theme.Ink).Left(TextLeft + 110).Top(146));

        // Covers 208 to 268 on a card of 290, inside the 200 to 280 of the analysis timer row, so
        // the two cannot be shown together.
        var information = card.Add(new Widget().Left(TextLeft).Right(60).Bottom(22).High(60).Named("Information"));
        // This row and the contract row both fill the information box, one over the other, so one
        // of them has to be hidden.
        var injuryRow = information.Add(new Widget().Fill().Named("Injury"));
        injuryRow.Add(Theme.Icon(MaterialIconKind.MedicalBag, 50, Colour.White).Left().CentreY());
        // Attach returns the TranslationLabel, so the chain goes back through its node to the
        // Label before adding it. No field keeps this label, since its text comes from a fixed
        // key.
        injuryRow.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
                .Left(66)
                .CentreY()
                .Attach(new TranslationLabel("notifications.home_notification.back_in"))
                .Node.Require<Label>()
        );
        var injuryLeft = injuryRow.Add(
            Theme.Text("", Theme.BodySize, FontFace.Black, Colour.White).Right().CentreY().Named("InjuryTimeLeft")
        );
        var contractRow = information.Add(new Widget().Fill().Named("Contract"));
        contractRow.Add(Theme.Icon(MaterialIconKind.FileDocumentEditOutline, 50, BLXColor.Red).Left().CentreY());
        contractRow.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedInk)
                .Left(66)
                .CentreY()
                .Attach(new TranslationLabel("notifications.home_notification.contract_ends_in"))
                .Node.Require<Label>()
        );
        var contractLeft = contractRow.Add(
            Theme.Text("", Theme.BodySize, FontFace.Black, BLXColor.Red).Right().CentreY().Named("ContractTimeLeft")
        );
        var injury = injuryRow.Attach(new PlayerWidget.Injury { InjuryTimeLeft = injuryLeft });
        // The contract's time gets a TranslationLabel and can be written through a key, while the
        // injury's time is a bare Label that takes finished text.
        var contract = contractRow.Attach(
            new PlayerWidget.Contract { ContractTimeLeft = contractLeft.Attach(new TranslationLabel()) }
        );
        var info = information.Attach(new PlayerWidget.PlayerInformation { Injury = injury, Contract = contract });
        // Under the position and skill row, which the analysis cards show too.
        var analysis = Progress(card, Theme.Ink);

        // Stands where the jersey and coach stand, with its own disc and star as the picture, and
        // carries its text along as a child, so switching this one node shows or hides both.
        var special = card.Add(new Widget().Sized(230, 230).Left(50).CentreY().Named("SpecialSkill"));
        special.Add(Theme.Circle(BLXColor.Yellow, 200).Centre());
        special.Add(Theme.Icon(MaterialIconKind.StarShooting, 130, Colour.White).Centre());
        // Positions here count from the holder, which is itself 50 from the card's left: TextLeft
        // - 50 is 280, which puts the text at 330 on the card like the other texts. The width
        // leaves 130 free on the right for the cross.
        special.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .Left(TextLeft - 50)
                .Wide(Width - TextLeft - 130)
                .Top(66)
                .With(label => (label.MaxLines, label.Alignment) = (2, TextAlignment.Left))
                .Attach(new TranslationLabel("notifications.home_notification.skill_bonus_text"))
                .Node.Require<Label>()
        );

        var header = shell.Header;
        // Frame made the header and the cross white; the name and skill on this card are in ink,
        // so both are changed to match.
        header.Label?.Colour = Theme.Ink;
        shell.Cross.Colour = Theme.Ink;
        return card.Attach(
            new PlayerWidget.PlayerHomeNotification
            {
                MainButton = shell.Main,
                DismissButton = shell.Dismiss,
                DismissButtonSprite = shell.Cross,
                Background = card,
                Header = header,
                PlayerName = name,
                playerPosition = position,
                playerSkill = skill,
                Jersey = jersey,
                CoachTexture = coach,
                Analysis = analysis,
                SpecialSkill = special.Attach(new PlayerWidget.SpecialSkill()),
                PlayerInformation = info,
            }
        );
    }

    /// <summary>
    /// Builds the building card and the arena card; the flag changes the card's name and the width
    /// of the picture frame. The value text starts at 160 and runs towards the timer row at 200, so
    /// FacilityNotification shows one of them and hides the other.
    /// </summary>
    private static MainScreenNotificationComponent Facility(Node parent, bool arena)
    {
        var shell = Frame(parent, arena ? "ArenaCard" : "BuildingCard");
        var card = shell.Card;
        var pictureFrame = card.Add(
            Theme.Shape(Colour.White.WithAlpha(0.14f), 24).Sized(arena ? 250 : 230, 230).Left(50).CentreY()
        );
        // Left without a texture here; FacilityNotification loads the building's thumbnail into
        // it, and the inset of 10 leaves a rim of the frame visible.
        var picture = pictureFrame.Add(new TextureWidget().Fill(10).Named("FacilityImage"));
        var description = card.Add(
            Theme.Text("", Theme.BodySize, FontFace.Bold, Theme.MutedWhite).Left(TextLeft).Top(86).Named("Description")
        );
        var value = card.Add(
            Theme.Text("", Theme.TitleSize, FontFace.Black, BLXColor.Yellow).Left(TextLeft).Top(160).Named("Value")
        );
        // The timer row of a player card, a line's room below the description.
        var progress = Progress(card, Colour.White);
        return card.Attach(
            new FacilityWidget.FacilityNotification
            {
                MainButton = shell.Main,
                DismissButton = shell.Dismiss,
                DismissButtonSprite = shell.Cross,
                Background = card,
                Header = shell.Header,
                DescriptionLabel = description.Attach(new TranslationLabel()),
                Progress = progress,
                ValueLabel = value.Attach(new TranslationLabel()),
                FacilityImage = picture,
            }
        );
    }

    /// <summary>
    /// Has no timer row: the card shows a fixed title, the training type and a fixed hint, and the
    /// type and the sprite are the parts its component receives to fill in.
    /// </summary>
    private static MainScreenNotificationComponent Training(Node parent)
    {
        var shell = Frame(parent, "TrainingCard");
        var card = shell.Card;
        var disc = card.Add(Theme.Circle(Colour.White.WithAlpha(0.12f), 230).Left(50).CentreY());
        var sprite = disc.Add(new Sprite("puck").Sized(150, 150).Centre().Named("TrainingSprite"));
        // Takes the exact place of the shell's header, in yellow and with a fixed key, which is
        // why that header is hidden further down.
        card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow)
                .UpperCase()
                .Left(TextLeft)
                .Right(130)
                .Top(34)
                .Aligned(TextAlignment.Left)
                .Attach(new TranslationLabel("notifications.home_notification.training_ready"))
                .Node.Require<Label>()
        );
        var type = card.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, Colour.White)
                .Left(TextLeft)
                .Right(60)
                .Top(96)
                .With(label => (label.MaxLines, label.Alignment) = (1, TextAlignment.Left))
                .Named("TrainingType")
        );
        card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, Theme.MutedWhite)
                .Left(TextLeft)
                .Right(60)
                .Top(196)
                .With(label => (label.MaxLines, label.Alignment) = (1, TextAlignment.Left))
                .Attach(new TranslationLabel("notifications.home_notification.training_hint"))
                .Node.Require<Label>()
        );
        // Hidden so that it does not lie over the yellow title. It is still passed on as Header,
        // so code that writes to a card's header finds one here too.
        shell.Header.Node.SetActive(false);
        return card.Attach(
            new TrainingWidget.TrainingNotification
            {
                MainButton = shell.Main,
                DismissButton = shell.Dismiss,
                DismissButtonSprite = shell.Cross,
                Background = card,
                Header = shell.Header,
                TrainingType = type.Attach(new TranslationLabel()),
                TrainingCardSprite = sprite,
            }
        );
    }

    /// <summary>
    /// Uses a drawn trophy as its picture, so nothing has to be loaded; its component fills in the
    /// name, the header and the countdown.
    /// </summary>
    private static MainScreenNotificationComponent Challenge(Node parent)
    {
        var shell = Frame(parent, "ChallengeCard");
        var card = shell.Card;
        var disc = card.Add(Theme.Circle(Colour.White.WithAlpha(0.16f), 230).Left(50).CentreY());
        disc.Add(Theme.Icon(MaterialIconKind.TrophyVariant, 140, Colour.White).Centre());
        // Gets a TranslationLabel below but no key: ChallengeNotification writes the challenge's
        // own name straight into the text.
        var name = card.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .Left(TextLeft)
                .Right(130)
                .Top(90)
                .With(label => (label.MaxLines, label.Alignment) = (1, TextAlignment.Left))
                .Named("ChallengeName")
        );
        // The timer row of a player card, a line's room below the challenge's name.
        var progress = Progress(card, Colour.White);
        return card.Attach(
            new ChallengeWidget.ChallengeNotification
            {
                MainButton = shell.Main,
                DismissButton = shell.Dismiss,
                DismissButtonSprite = shell.Cross,
                Background = card,
                Header = shell.Header,
                Progress = progress,
                ChallengeLabel = name.Attach(new TranslationLabel()),
            }
        );
    }

    /// <summary>
    /// Like the training card it has no timer row; points and rank take up the space below the
    /// header.
    /// </summary>
    private static MainScreenNotificationComponent Social(Node parent)
    {
        var shell = Frame(parent, "SocialCard");
        var card = shell.Card;
        var disc = card.Add(Theme.Circle(Colour.White.WithAlpha(0.16f), 230).Left(50).CentreY());
        disc.Add(Theme.Icon(MaterialIconKind.AccountGroup, 140, Colour.White).Centre());
        // A bare Label without a key, for a number written as plain text, while the ranking below
        // starts from a translated text.
        var points = card.Add(
            Theme.Text("", Theme.TitleSize, FontFace.Black, Colour.White).Left(TextLeft).Top(96).Named("Points")
        );
        var ranking = card.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                .Left(TextLeft)
                .Top(196)
                .Attach(new TranslationLabel("notifications.home_notification.social_rank"))
                .Node.Require<Label>()
        );
        // The ranking's TranslationLabel was attached to this very node a few lines above, so the
        // lookup finds it and the "!" holds.
        return card.Attach(
            new SocialWidget.SocialNotification
            {
                MainButton = shell.Main,
                DismissButton = shell.Dismiss,
                DismissButtonSprite = shell.Cross,
                Background = card,
                Header = shell.Header,
                Points = points,
                Ranking = ranking.GetComponent<TranslationLabel>()!,
            }
        );
    }
}
