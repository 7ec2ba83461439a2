/*
 * Builds the widget trees of the season objectives page and hands them to the components that
 * drive them. Page makes an empty list and gives its panel component the factories for rows and
 * countdown; the panel calls them when it fills the list. Row and Timer only place the widgets and
 * wire them up: the mission, the texts, the final heights and the end time are set later by the
 * components. Positions here must therefore agree with the constants that
 * MissionInformationComponent uses when it moves things.
 */
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Messaging.Requests;
using Material.Icons;

namespace Frostvane.Client.Features.Missions;

/// <summary>The widgets of the season objectives page: the list, its rows and the season's countdown.</summary>
public static class MissionPanelLayout
{
    /// <summary>
    /// The stage's width less one margin on each side; the page, its rows and the countdown share
    /// it so that their edges line up.
    /// </summary>
    public const int RowWidth = Stage.Width - 2 * Theme.Margin;

    public static MissionPanelComponent Page()
    {
        // The height of 1 is only a start: ReAnchorList replaces it with the height of the list's
        // content.
        var page = new Widget().Sized(RowWidth, 1).Named("MissionList");
        return page.Attach(
            new MissionPanelComponent
            {
                listContentSizeFitter = page.Attach(
                    new ListContentSizeFitter { spacing = Theme.Gap, anchorParent = false }
                ),
                MissionWidgetArchetype = () => Row(false),
                CardpackMissionWidgetArchetype = () => Row(true),
                timerWidget = Timer,
            }
        );
    }

    /// <summary>A mission: its texts on the left, the rewards and the button on the right, the progress under them.</summary>
    public static MissionInformationComponent Row(bool withCardPack)
    {
        // Rows begin at full height; UpdateButtonState later chooses 500, 450 or 250 from the
        // mission's state.
        var row = Theme
            .Card(MissionInformationComponent.RowHeight, Colour.White)
            .Sized(RowWidth, 500)
            .Named(withCardPack ? "CardpackMission" : "Mission");
        // The text hangs on the row itself, not on the active part, because a claimed row hides
        // that part and still shows its text.
        var text = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .Left(50)
                .Right(50)
                .Top(MissionInformationComponent.TextTop)
                .With(label => label.MaxLines = 2)
                .Named("MissionText")
        );
        var active = row.Add(new Widget().Fill().Named("ActiveMission"));
        var rewardChip = active.Add(
            Theme.Shape(Colour.Hex("EEF3F8"), 20).Left(50).Top(190).Sized(560, 96).Named("Rewards")
        );
        var reward = rewardChip.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, BLXColor.Green)
                .Fill(20)
                .Aligned(TextAlignment.Left)
                .With(label => label.MaxLines = 1)
                .Named("MissionReward")
        );
        // Stays null in a plain row, whose rewards are written as tokens into the label instead.
        CardPackSimple? pack = null;
        if (withCardPack)
        {
            // The pack stands at the chip's left, its name beside it; a press shows what it may hold.
            var packArea = rewardChip.Add(
                new Widget { Touchable = true }
                    .Left(16)
                    .Sized(90, 96)
                    .CentreY()
                    .Named("MissionPack")
            );
            var picture = packArea.Add(new TextureWidget { Fit = PictureFit.Contain }.Fill(4));
            pack = packArea.Attach(new CardPackSimple { Texture = picture, Button = packArea.Attach(new Button()) });
            // The pack area ends at 16 + 90 = 106, so a label starting at 120 leaves a gap of 14
            // beside it.
            reward.Left(120).Colour = Theme.Ink;
        }
        // The button spans 175 to 305 from the top and the chip 190 to 286, so their middles, 240
        // and 238, nearly meet.
        var button = active.Add(
            Theme
                .Button("", ButtonStyle.Quiet, MissionInformationComponent.ButtonWidth, 130)
                .Right(50)
                .Top(175)
                .Named("MissionButton")
        );
        var caption = button.Caption;
        // ShowButton looks for this component on the caption's node to switch between the go and
        // claim keys; without it the caption would not change.
        caption.Node.Attach(new TranslationLabel("general.go"));
        caption.Modifier = TextModifier.ToUppercase;
        // The sums stand 60 + 35 = 95 above the row's foot and are 50 high, so they reach up to
        // 145. In a row of 500 that is 355 from the top, 50 below the button's end.
        var progress = active.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Theme.MutedInk)
                .Right(50)
                .Bottom(MissionInformationComponent.BarBottom + MissionInformationComponent.ProgressOverBar)
                .Sized(300, 50)
                .Aligned(TextAlignment.Right)
                .Named("MissionProgress")
        );
        var bar = Theme.Bar(BLXColor.Green, 0, 34);
        active
            .Add(bar.Node.Require<Widget>())
            .FillWidth(50)
            .Bottom(MissionInformationComponent.BarBottom)
            .Named("MissionBar");

        // Covers the same area as the active part and starts hidden; UpdateButtonState shows one
        // of the two and hides the other.
        var finished = row.Add(new Widget().Fill().Named("MissionFinished"));
        finished.Add(Theme.Icon(MaterialIconKind.CheckCircle, 110, BLXColor.Green).Right(60).CentreY());
        finished.SetActive(false);

        // The component must sit on the row's own node, since UpdateButtonState takes that node's
        // box as the row to resize. The row is also its background, so the tint of a claimed
        // mission falls on the whole card.
        var component = row.Attach(
            new MissionInformationComponent
            {
                MissionText = text,
                MissionRewardLabel = reward,
                MissionProgressLabel = progress,
                Button = button,
                ButtonLabel = caption,
                bar = bar,
                activeMissionParent = active,
                missionFinishedVisual = finished,
                background = row,
                CardPack = pack,
            }
        );
        // Wired here once for the life of the row; until the panel gives the component a Mission,
        // a click does nothing.
        button.WhenClicked(component.OnClicked);
        return component;
    }

    /// <summary>The countdown to the end of the season's missions.</summary>
    public static TimeCountdownWithBackground Timer()
    {
        var row = Theme.Shape(BLXColor.DarkBlue, Theme.Corner).Sized(RowWidth, 190).Named("SeasonTimer");
        var head = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                .FillWidth(40)
                .Top(24)
                .High(60)
                .Aligned(TextAlignment.Center)
                .UpperCase()
                .Named("SeasonTimerHeadline")
        );
        var time = row.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, BLXColor.Yellow)
                .FillWidth(40)
                .Bottom(20)
                .High(90)
                .Aligned(TextAlignment.Center)
                .Named("SeasonTimerTime")
        );
        // The time label stays empty until the panel calls StartCountdown. The headline starts
        // with a translated key, which SetCustomText can replace.
        return row.Attach(
            new TimeCountdownWithBackground
            {
                TimeCountdownComponent = time.Attach(new TimeCountdownComponent { timeLabel = time }),
                Headliner = head.Attach(new TranslationLabel("missions.mission.season_ends_in")),
            }
        );
    }
}
