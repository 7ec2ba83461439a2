/*
 * Runs the emblem reel on an IdentityStage and checks where it stops, what a restart resets and
 * how its awaitable form ends. Each test builds the reel, lets the driver run its frames, starts
 * the animation and only then moves time on.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine.Layout;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Tests.Identity;

[Collection(ClientStatics.Name)]
public class EmblemSlotMachineTests
{
    private static JerseyData Opponent()
    {
        var jersey = new JerseyData();
        jersey.Update(3, 9, "9B1B30", "F5F5F5", "");
        return jersey;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void TheReelTurnsItsCountAndStopsWithTheOpponentOnTheCentre(int spins)
    {
        var world = new IdentityStage();
        var reel = IdentityLayout.SlotMachine(world.Screen, 300, spins);
        world.Driver.Frames();
        var stops = 0;
        reel.StartAnimation(Opponent(), () => stops++);
        world.Driver.Advance(6);

        // Either of the two displayers may hold the opponent at the stop, so the one that has a
        // jersey is taken.
        var shown = reel.emblem1.Jersey is not null ? reel.emblem1 : reel.emblem2;
        Assert.Equal((1, spins, EmblemSlotMachine.AnimationState.Stopped), (stops, reel.spinIndex, reel.state));
        Assert.Equal("emblem_heater_back", shown.borderBack.SpriteName);
        Assert.Equal(reel.centerObject.Node.WorldPosition.Y, shown.Node.WorldPosition.Y, 0.5);
    }

    [Fact]
    public async Task ARestartSpinsTheFullCountAgainAndClosingTheScreenEndsTheWait()
    {
        var world = new IdentityStage();
        var reel = IdentityLayout.SlotMachine(world.Screen, 300, 6);
        world.Driver.Frames();
        reel.StartAnimation(Opponent(), null);
        world.Driver.Advance(0.4);
        reel.StartAnimation(Opponent(), null);
        Assert.Equal((0, EmblemSlotMachine.AnimationState.Spinning), (reel.spinIndex, reel.state));

        var waiting = reel.StartAnimationAsync(Opponent());
        world.Driver.Frames(2);
        Assert.False(waiting.IsCompleted);
        // Destroying the node must complete the pending wait. The five-second limit below makes a
        // wait that never ends fail with a TimeoutException instead of hanging the run.
        reel.Node.Destroy();
        world.Driver.Frames();
        await waiting.WaitAsync(TimeSpan.FromSeconds(5));
    }
}
