using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Tests.Home;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Tests.Match;

public class LoadingTests
{
    // Nothing in these tests answers or times out a request: the chain must still move on by itself.
    private static (HomeStage Stage, StateMachineV2 Machine, List<GameData?> Finished) Load(GameData? given = null)
    {
        var (stage, game) = Home(TimeSpan.FromMinutes(1), given);
        var finished = new List<GameData?>();
        var machine = new StateMachineV2(new IdleState());
        stage.Driver.Stage.Run(() =>
            machine.ChangeState(
                new LoadGameState(
                    game,
                    game.StartTime.AddSeconds(10),
                    TimeSpan.FromSeconds(5),
                    4,
                    new IdleState(),
                    new IdleState(),
                    finished.Add
                )
            )
        );
        return (stage, machine, finished);
    }

    // The club's home with the frames running, and its match against Ravenholt that started that long ago.
    private static (HomeStage Stage, GameData Game) Home(TimeSpan sinceKickOff, GameData? game = null)
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        stage.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        return (stage, game ?? HomeClub.Match("m1", "Ravenholt HC", -sinceKickOff));
    }

    private static int Asked(HomeStage stage) =>
        stage.Requests.Sent.Count(message => message.DatabaseIdentifier == ClientRequests.MATCH);

    [Fact]
    public void ATryWhoseAnswerNeverComesBackCountsAsUnansweredAndTheFourthEndsTheChain()
    {
        var (stage, machine, finished) = Load();
        using var _ = stage;
        var patience = LoadGameDataState.AnswerPatience.TotalSeconds;
        stage.Driver.Frames(1);
        Assert.Equal(1, Asked(stage));

        stage.Driver.Advance(patience - 1);
        Assert.Equal(1, Asked(stage));
        for (var tries = 2; tries <= 4; tries++)
        {
            stage.Driver.Advance(patience);
            Assert.Equal(tries, Asked(stage));
            Assert.Empty(finished);
        }

        stage.Driver.Advance(patience);
        Assert.Equal(4, Asked(stage));
        Assert.Equal([null], finished);
        Assert.IsType<IdleState>(machine.CurrentState);
    }

    // A late answer to a try that was given up on neither completes nor sends again on its own.
    [Fact]
    public void TheLateAnswerOfAGivenUpTryIsIgnored()
    {
        var (stage, machine, _) = Load();
        using var _ = stage;
        stage.Driver.Advance(LoadGameDataState.AnswerPatience.TotalSeconds + 1);
        Assert.Equal(2, Asked(stage));
        var first = stage.Requests.Sent.First(message => message.DatabaseIdentifier == ClientRequests.MATCH);
        first.TryGetUInt16(NET.Default.MESSAGE_NUMBER, out var number);
        var late = new BLXDatabase(ServerMessageType.MATCH);
        late.Add(NET.Default.MESSAGE_NUMBER, number);
        late.Add(NET.Default.RESPONSE_CODE, ResponseCode.FAILED);
        stage.Driver.Stage.Run(() => MessageManager.HandleMessage(late.GetBytes()));
        stage.Driver.Advance(6);
        Assert.Equal(2, Asked(stage));
        Assert.IsType<LoadGameState>(machine.CurrentState);
    }

    // The opponent's club never comes: the page gives up on it and offers its way out.
    [Fact]
    public void AnOpponentWhoseClubNeverArrivesLeavesThePageWithItsCloseButton()
    {
        var (stage, game) = Home(TimeSpan.FromMinutes(1));
        using var home = stage;
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Node);
        stage.Driver.Frames(2);
        stage.Driver.Stage.Run(() => _ = screen.ProcessMatchAsync(game, true, false));
        stage.Driver.Advance(LoadGameDataState.AnswerPatience.TotalSeconds - 1);
        Assert.True(screen.loadingIndicator.ActiveSelf);
        Assert.False(screen.closeButton.ActiveSelf);

        stage.Driver.Advance(2);
        // The time-out comes back through the thread pool to the page's frames, which takes longer on a busy machine.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (screen.loadingIndicator.ActiveSelf && patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            stage.Driver.Frames(1);
        }

        Assert.False(screen.loadingIndicator.ActiveSelf);
        Assert.True(screen.closeButton.ActiveSelf);
    }

    // The page is made and handed its match before its first frame, as the sheet does at a kick-off. Its start lets
    // the filling go on in the stage's own frames: with every thread of the pool busy, as on a loaded machine, it
    // still asks for the opponent's club in the frame in which it starts, where it waited for a free thread while
    // the match played on under its loading text.
    [Fact]
    public void APageHandedItsMatchBeforeItStartsGoesOnInItsFirstFrameWhileThePoolIsBusy()
    {
        var (stage, game) = Home(TimeSpan.FromSeconds(1));
        using var home = stage;
        var (screen, root) = MatchScreenLayout.Build();
        stage.Driver.Stage.Run(() =>
        {
            stage.Screen.Node.Add(root.Node);
            _ = screen.ProcessMatchAsync(game, true, false);
        });
        using (HoldThePool())
        {
            stage.Driver.Frames(1);
            Assert.Contains(stage.Requests.Sent, message => message.DatabaseIdentifier == ClientRequests.TEAM);
        }
    }

    // Keeps every thread of the pool waiting, with more work queued behind it than the pool has threads, so that
    // what is queued meanwhile waits until the hold ends.
    private static IDisposable HoldThePool()
    {
        var release = new ManualResetEventSlim();
        var held = 0;
        var count = ThreadPool.ThreadCount + Environment.ProcessorCount + 8;
        for (var i = 0; i < count; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    Interlocked.Increment(ref held);
                    release.Wait();
                },
                null
            );
        }

        SpinWait.SpinUntil(() => Volatile.Read(ref held) >= ThreadPool.ThreadCount - 1, TimeSpan.FromSeconds(2));
        return new Released(release);
    }

    private sealed class Released(ManualResetEventSlim release) : IDisposable
    {
        public void Dispose() => release.Set();
    }
}
