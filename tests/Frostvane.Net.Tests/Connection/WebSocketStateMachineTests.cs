using Frostvane.Net.Connection;
using Frostvane.Net.Connection.States;
using Frostvane.Protocol.Wire;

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

    [Theory]
    [InlineData(true, 4001, "Going away")]
    [InlineData(false, CloseCode.Abnormal, null)]
    public async Task TheStateLearnsHowTheSocketEnded(bool closedByServer, int code, string? reason)
    {
        using ScriptedListener server = new();
        server.CloseAfter[500] = ((System.Net.WebSockets.WebSocketCloseStatus)4001, "Going away");
        var pinned = server.CertificateText;
        using SocketManager2 container = new("wss://x", "1.0", _ => { }, [pinned], pinned, pinned, TimeProvider.System);
        Recording recording = new($"wss://127.0.0.1:{server.Port}");
        lock (container.LockObject)
            _ = new WebSocketStateMachine(container, recording);

        Assert.True(recording.Opened.Wait(TimeSpan.FromSeconds(30)), "The socket never opened.");
        if (closedByServer)
            lock (container.LockObject)
                recording.Machine.WebSocket!.Send(new BLXDatabase(500).GetBytes());
        else
            server.DropClients();

        var closed = await recording.Closed.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(((ushort)code, reason), (closed.Code, closed.Reason));
    }

    private sealed class Recording(string address) : WebSocketState
    {
        public ManualResetEventSlim Opened { get; } = new();
        public TaskCompletionSource<CloseEventArgs> Closed { get; } = new();
        public WebSocketStateMachine Machine => StateMachine;

        public override void Enter() => StateMachine.CreateWebSocket(address).ConnectAsync();

        public override void OnClose(object? sender, CloseEventArgs e) => Closed.TrySetResult(e);

        public override void OnMessage(object? sender, MessageEventArgs e) { }

        public override void OnError(object? sender, SocketErrorEventArgs e) { }

        public override void OnOpen(object? sender, EventArgs e) => Opened.Set();
    }

    private sealed class Sending : WebSocketState
    {
        public ManualResetEventSlim Failed { get; } = new();

        public override void Enter() => StateMachine.SendDirectly([0, 1], Failed.Set);

        public override void OnClose(object? sender, CloseEventArgs e) { }

        public override void OnMessage(object? sender, MessageEventArgs e) { }

        public override void OnOpen(object? sender, EventArgs e) { }
    }
}
