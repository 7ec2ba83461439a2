using Frostvane.Net.Connection;
using Frostvane.Net.Connection.States;

namespace Frostvane.Net.Tests.Connection;

public sealed class WebSocketStateMachineTests
{
    [Fact]
    public void ALateSendFailureReachesOnlyTheStateThatIsStillCurrent()
    {
        using SocketManager2 container = new("wss://127.0.0.1:9", "1.0", _ => { }, [], null, null, TimeProvider.System);
        WebSocketStateMachine machine = new(container, new IdleState());
        Sending left = new();
        Sending current = new();
        lock (container.LockObject)
        {
            // A socket that never connects fails every send, a while later on a pool thread, and never closes, so
            // it stays the current one; its sends fail in the order they were made.
            machine.CreateWebSocket("wss://127.0.0.1:9");
            machine.ChangeState(left);
            machine.ChangeState(current);
        }

        Assert.True(current.Failed.Wait(TimeSpan.FromSeconds(30)), "The current state's send never failed.");
        Assert.False(left.Failed.IsSet, "A state that was left heard of its failed send.");
    }

    private sealed class Sending : WebSocketState
    {
        public ManualResetEventSlim Failed { get; } = new();

        public override void Enter() => StateMachine.SendDirectly([0, 1], Failed.Set);
    }
}
