/*
 * Drives the tactics panel on a lines stage and checks three things together: what the widgets
 * show, what the team's tactics hold and which strategy requests were sent. A press puts a request
 * in the stage's sent log, and the tests play the server by replying that it succeeded or failed.
 * Whatever unfolds or goes back depends on that reply, so the order of press, reply and advancing
 * time matters. The panel already sends requests while it starts, which is why the tests count
 * from a number taken beforehand.
 */
using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.Features.Lines.Tactics.Systems;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using static Frostvane.State.Model.Lineups.LineupHandler;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseTeam.Tactics;

namespace Frostvane.Client.Tests.Lines;

[Collection(ClientStatics.Name)]
public class TacticsPanelTests
{
    /// <summary>
    /// Counts over the whole log, including what the panel sent at its start, so a result means
    /// something as a difference from an earlier count.
    /// </summary>
    private static int CountStrategyChanges() =>
        LinesStage.Sent.Count(message => message.DatabaseIdentifier == ClientRequests.CHANGE_STRATEGY);

    /// <summary>
    /// Sections count from 0, as the selectors do: section 2 belongs to selectors[2].
    /// </summary>
    private static int Height(LinesStage lines, int section) =>
        lines.Tactics!.Node.FindDescendant("LineSection" + section)!.Require<Box>().Height;

    [Fact]
    public void ChoosingAnotherSectionFoldsTheOpenOneInAndChoosingItAgainDoesNothing()
    {
        using var lines = new LinesStage(tactics: true);
        var folds = lines.Tactics!.folds!;
        // Folded sections differ in height, and -1 stands for no open section. Unfolding adds 580
        // to either: 360 becomes 940 for section 0, and 250 becomes 830 for section 2.
        Assert.Equal((360, 250, -1), (Height(lines, 0), Height(lines, 2), folds.selectedSectionIndex));

        folds.IndividualTacticSelected(0);
        // The fold runs over time, so the height is measured after two seconds, when it has come
        // to rest.
        lines.Driver.Advance(2);
        Assert.Equal(940, Height(lines, 0));

        folds.IndividualTacticSelected(2);
        lines.Driver.Advance(2);
        Assert.Equal((360, 830, 2), (Height(lines, 0), Height(lines, 2), folds.selectedSectionIndex));

        folds.IndividualTacticSelected(2);
        // Checked without advancing time: a fold started by the second choice would still be
        // running here.
        Assert.False(folds.Folding);

        // A power-play type names no section: everything folds in.
        folds.IndividualTacticSelected(4);
        lines.Driver.Advance(2);
        Assert.Equal((250, -1), (Height(lines, 2), folds.selectedSectionIndex));
    }

    [Fact]
    public void AnAcceptedMentalityShowsItsRinkAndUnfoldsTheSectionARefusedOneOnlyShowsTheChoice()
    {
        using var lines = new LinesStage(tactics: true);
        var line3 = lines.Tactics!.selectors[2];
        var rink = lines.Tactics.Node.FindDescendant("LineRink2")!;
        string Picture() => rink.FindDescendant("RinkPicture")!.Require<Sprite>().SpriteName!;

        lines.Driver.Tap(line3.toggleButtons[0].Node);
        // The refusal has to leave the section at its folded 250, while the row keeps the tapped
        // option. Button 0 stands for option 1, and the 0 passed to GetCurrentOption is a fallback
        // that would show up if the row held no byte.
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        lines.Driver.Advance(2);
        Assert.Equal((byte)1, line3.GetCurrentOption<byte>(0));
        Assert.Equal(250, Height(lines, 2));

        lines.Driver.Tap(line3.toggleButtons[4].Node);
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        lines.Driver.Advance(2);
        Assert.Equal("tactics_rink_total_attack", Picture());
        Assert.Equal(830, Height(lines, 2));
        // One child under the picture's parent means that the earlier picture was not left lying
        // beneath the new one.
        Assert.Single(rink.FindDescendant("RinkPicture")!.Parent!.Children);
        lines.Shot("tactics-folded");
    }

    /// <summary>
    /// Stored systems count from 1 and buttons from 0, so 3 marks button 2 and 4 marks button 3.
    /// The value 9 has no button of its own and falls back to the button and picture of system 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "tactics_forecheck_131")]
    [InlineData(3, 2, "tactics_forecheck_212zone")]
    [InlineData(4, 3, "tactics_forecheck_212puck")]
    [InlineData(9, 0, "tactics_forecheck_131")]
    public void TheForecheckShowsThePictureAndButtonOfTheStoredSystem(byte stored, int button, string picture)
    {
        using var lines = new LinesStage(tactics: true);
        var handler = lines.Tactics!.forecheck!;
        handler.UpdateTactics(stored);
        Assert.Equal(button, handler.Require<ToggleButtonSelectionHandler>().toggledButtonIndex);
        var rink = lines.Tactics.Node.FindDescendant("ForecheckRink")!;
        Assert.Equal(picture, rink.FindDescendant("RinkPicture")!.Require<Sprite>().SpriteName);
        Assert.Single(rink.Children);
    }

    [Fact]
    public void TheButtonGroupsMarkTheStoredValueAndSendEveryPress()
    {
        using var lines = new LinesStage(tactics: true);
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        var entry = lines.Tactics!.Node.FindDescendant("ZoneEntry")!;
        var powerplay = lines.Tactics.Node.FindDescendant("Powerplay")!;
        // The array lists the stored values in button order: 3 is at button 0, 2 at button 1 and 1
        // at button 2. IndexOf gives -1 for any other value, which then expects no button to be
        // marked.
        Assert.Equal(
            Array.IndexOf<byte>([3, 2, 1], tactics.ZoneEntryStrategy),
            entry.Require<ToggleButtonSelectionHandler>().toggledButtonIndex
        );
        var sent = CountStrategyChanges();

        // Out of view on the stage, so pressed as their buttons would.
        entry.Require<ZoneEntryStrategySelectionHandler>().DumpNChaseButtonPressed();
        entry.Require<ZoneEntryStrategySelectionHandler>().DumpNChaseButtonPressed();
        powerplay.Require<PowerplayStrategySelectionHandler>().ManyShotsButtonPressed();
        // No reply has been given, so the tactics take the new values at the press itself.
        Assert.Equal((3, 5), (tactics.ZoneEntryStrategy, tactics.PowerplayStrategy));
        Assert.Equal(0, entry.Require<ToggleButtonSelectionHandler>().toggledButtonIndex);
        // Three presses make three requests, although the second repeats the first: these groups
        // do not filter out a value that is already chosen.
        Assert.Equal(sent + 3, CountStrategyChanges());
    }

    [Fact]
    public void ThePulledGoalieDisablesItsOwnButtonAndTheStoredChoiceIsSentAgainAtStart()
    {
        using var lines = new LinesStage(tactics: true);
        var pull = lines.Tactics!.pullGoalie!;
        const ushort pullKey = Key.PULL_GOALIE_AT_MINUTES_LEFT;
        Assert.Equal(PullGoalieContainer.ButtonState.Never, pull.state);
        // Single fails on none as well as on two, so the start sends the stored choice exactly
        // once, with "never" travelling as 0 minutes.
        Assert.Equal((byte?)0, Assert.Single(LinesStage.Sent, message => message.Has(pullKey)).GetByte(pullKey));
        var sent = CountStrategyChanges();

        pull.TwoMinutesButtonClicked();
        // The repeated click must add no request, hence one more than before and not two.
        pull.TwoMinutesButtonClicked();
        Assert.Equal((byte)2, DataCollection.TeamManager.MyTeam.Tactics.PullGoalieAtMinutesLeft);
        Assert.Equal(sent + 1, CountStrategyChanges());
        Assert.Equal((byte?)2, LinesStage.Sent[^1].GetByte(pullKey));
        Assert.Equal((false, true), (pull.twoMinButton.IsEnabled, pull.neverButton.IsEnabled));
    }

    [Fact]
    public void IceTimesOutOfBoundsAreMendedOneLineAfterTheOther()
    {
        // The stage's team never had ice times: every line is out of its bounds.
        using var lines = new LinesStage(tactics: true);
        // Reads the log afresh at each call, so the last element is the newest correction. It
        // relies on the four ice-time keys being consecutive numbers. GetByte gives null for an
        // absent key, which drops the strategy changes that carry no ice times, such as the pulled
        // goalie's.
        List<byte?[]> corrections() =>
            [
                .. LinesStage
                    .Sent.Where(message => message.DatabaseIdentifier == ClientRequests.CHANGE_STRATEGY)
                    .Select(message =>
                        Enumerable
                            .Range(0, 4)
                            .Select(line => message.GetByte((ushort)(Key.ICETIME_LINEUP_1 + line)))
                            .ToArray()
                    )
                    .Where(levels => levels[0] is not null),
            ];
        // Per stage, one correction is sent by each ice-time panel before any answer.
        var first = corrections();
        Assert.All(first, levels => Assert.Equal([2, 0, 0, 0], levels));
        // The pulled goalie's choice, sent when its container starts, took the one pending entry of strategy changes,
        // so that answer completes no correction; the panel's corrections are tried again once it is answered.
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        lines.Tactics!.iceTime!.ContainLineupTactics();
        Assert.Equal([2, 0, 0, 0], corrections()[^1]);

        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        Assert.Equal([0, 2, 0, 0], corrections()[^1]);
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        Assert.Equal([0, 0, 1, 0], corrections()[^1]);
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);

        // A refused level goes back off the row: the team still plays the level that its tactics hold.
        var row = lines.Tactics.iceTime.toggleSelectorLine2;
        row.toggleButtons[2].Set(true);
        // Button 2 stands for level 3, and the row shows it before any answer has come.
        Assert.Equal((byte)3, row.GetCurrentOption<byte>(0));
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        // The fallback 9 is not a level the row offers, so a match with the team's own level shows
        // that the row really holds it again.
        Assert.Equal(
            (MinutesOnIceSliderHandler.IceTime(LineupType.LINE2), false),
            (row.GetCurrentOption<byte>(9), row.toggleButtons[2].Value)
        );
    }

    /// <summary>
    /// A boundary value belongs to the level above it: 0.79 is still High and 0.8 is already
    /// Intense.
    /// </summary>
    [Theory]
    [InlineData(0f, "Low")]
    [InlineData(0.1f, "Medium")]
    [InlineData(0.4f, "High")]
    [InlineData(0.79f, "High")]
    [InlineData(0.8f, "Intense")]
    public void TheIceTimeTooltipNamesTheSlidersLevel(float value, string level)
    {
        using var lines = new LinesStage(tactics: true);
        var node = lines.Stage.Root.AddChild("IceSlider");
        var slider = node.Attach(new Slider { Foreground = node.Add(new Widget()) });
        slider.Value = value;
        var tip = node.Attach(
            new IcetimeSliderToolTip
            {
                slider = slider,
                tooltip = node.Attach(new Client.UI.Widgets.Tooltips.ShowToolTip()),
            }
        );
        Assert.Equal(level, tip.GetSliderLevel());
        // The two end levels use the narrow margin: 0.8 expects 20, where 0.79 expects 110.
        Assert.Equal(level is "Low" or "Intense" ? 20 : 110, tip.tooltip.settings.borderMargin);
    }
}
