using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Tests.Lines;

[Collection(ClientStatics.Name)]
public class TacticsScreenTests
{
    private static int CountStrategyChanges() =>
        LinesStage.Sent.Count(message => message.DatabaseIdentifier == ClientRequests.CHANGE_STRATEGY);

    [Fact]
    public void EveryChoiceSendsOneRequestAndShowsAtOnce()
    {
        using var lines = new LinesStage(tactics: true);
        var screen = lines.Tactics!;
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        // The pulled-goalie choice is sent again whenever the panel starts.
        var atStart = CountStrategyChanges();

        var line2 = screen.selectors[1];
        lines.Driver.Tap(line2.toggleButtons[0].Node);
        Assert.Equal(1, tactics.Line2Strategy);
        Assert.Equal(atStart + 1, CountStrategyChanges());
        Assert.Equal((byte)1, line2.GetCurrentOption<byte>(0));

        // Below the fold of the stage, so pressed as its button would.
        screen.forecheck!.Forecheck212ZoneButtonPressed();
        Assert.Equal(3, tactics.ForecheckingSystem);
        Assert.Equal(atStart + 2, CountStrategyChanges());

        // Pressing the chosen system again sends nothing.
        screen.forecheck.Forecheck212ZoneButtonPressed();
        Assert.Equal(atStart + 2, CountStrategyChanges());
        lines.Shot("tactics");
    }

    [Fact]
    public void TheLinesScreenSelectorFollowsTheShownLine()
    {
        using var lines = new LinesStage();
        var selector = lines.Refresher.Node.FindDescendant("MentalityRow")!.GetComponent<TacticsSelector>()!;

        Assert.Equal(LineupType.LINE1, selector.CurrentLineupType);
        Assert.Equal(5, selector.toggleButtons.Count);
        var first = selector.toggleButtons[0];
        lines.Refresher.SetLineup(LineupType.PP1);
        // The row keeps its first three buttons, and a power-play set-up leaves their pictures as they are.
        Assert.Equal(3, selector.toggleButtons.Count);
        Assert.Same(first, selector.toggleButtons[0]);
        Assert.Equal(
            ["icon_mentality_defensive", "icon_mentality_counter", "icon_mentality_balanced"],
            selector.toggleButtons.Select(button => button.Require<TacticsToggleButton>().activeIcon.SpriteName)
        );

        lines.Refresher.SetLineup(LineupType.LINE3);
        lines.Driver.Advance(1);
        lines.Driver.Tap(selector.toggleButtons[4].Node);
        Assert.Equal(5, DataCollection.TeamManager.MyTeam.Tactics.Line3Strategy);
        Assert.Contains("Total attack", lines.Driver.Texts());
    }

    // The pictures that a row's buttons show, button 0 first: an icon or, where a button has none, its strategy.
    private static List<string?> Shown(TacticsSelector selector) =>
        [
            .. selector.toggleButtons.Select(button =>
                button
                    .Node.Children.Select(child => child.Box)
                    .OfType<Sprite>()
                    .SingleOrDefault(sprite => sprite.Node.ActiveInTree && sprite.SpriteName is not null)
                    ?.SpriteName
            ),
        ];

    [Fact]
    public void ASpecialTeamsNewButtonsPictureItsStrategiesFromThePowerPlayToTheBoxPlay()
    {
        using var lines = new LinesStage();
        var selector = lines.Refresher.Node.FindDescendant("MentalityRow")!.GetComponent<TacticsSelector>()!;
        // The leaders have no tactics: the row has no buttons, and the power play's are new.
        lines.Refresher.SetLineup(LineupType.LEADERS);
        Assert.Empty(selector.toggleButtons);
        lines.Refresher.SetLineup(LineupType.PP1);
        lines.Driver.Frames(2);
        Assert.Equal(["icon_powerplay_shots", "icon_powerplay_mixed", "icon_powerplay_controlled"], Shown(selector));
        lines.Shot("power-play-strategies");

        // The box play keeps the three buttons, which picture its own strategies.
        lines.Refresher.SetLineup(LineupType.BP2);
        lines.Driver.Frames(2);
        Assert.Equal(["icon_boxplay_small_box", "icon_boxplay_balanced", "icon_boxplay_large_box"], Shown(selector));
        lines.Shot("box-play-strategies");

        // A line's buttons show their mentalities' icons in the strategies' place.
        lines.Refresher.SetLineup(LineupType.LINE2);
        lines.Driver.Frames(2);
        Assert.Equal(
            [
                "icon_mentality_defensive",
                "icon_mentality_counter",
                "icon_mentality_balanced",
                "icon_mentality_offensive",
                "icon_mentality_total_attack",
            ],
            Shown(selector)
        );
    }
}
