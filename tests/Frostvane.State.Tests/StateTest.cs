using Microsoft.Extensions.Time.Testing;

namespace Frostvane.State.Tests;

/// <summary>A logged-in client with the real hub and handlers, an empty store and a manual clock.</summary>
public abstract class StateTest
{
    protected const string MyTeamID = "mine";

    private static readonly RecordingConnection Connection = new();

    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero));

    static StateTest() => MessageManager.SetupConnection(Connection);

    protected StateTest()
    {
        Ambient.Time = clock;
        MessageManager.Reset(resetData: true, resetAccount: true);
        Sent.Clear();
        DataCollection.Account.TeamObjectID = MyTeamID;
    }

    protected static List<BLXDatabase> Sent => Connection.Sent;
    protected static TeamData MyTeam => DataCollection.TeamManager.MyTeam;
    protected static DateTime Now => DateTimeServer.UtcNow;

    protected static int CountSent(ushort request) => Sent.Count(message => message.DatabaseIdentifier == request);

    /// <summary>Delivers a message that carries no request number.</summary>
    protected static void Push(ushort id, Action<BLXDatabase>? fill = null, byte code = ResponseCode.SUCCEEDED)
    {
        var message = new BLXDatabase(id);
        fill?.Invoke(message);
        if (code != ResponseCode.SUCCEEDED)
            message.Add(NET.Default.RESPONSE_CODE, code);
        Connection.OnMessageReceived.TriggerEvent(message.GetBytes());
    }

    /// <summary>Answers the last request sent, or the last one with the given id.</summary>
    protected static void Reply(
        ushort id,
        Action<BLXDatabase>? fill = null,
        byte code = ResponseCode.SUCCEEDED,
        ushort? to = null
    )
    {
        var request = Sent.Last(message => to is null || message.DatabaseIdentifier == to);
        Push(
            id,
            message =>
            {
                fill?.Invoke(message);
                if (request.TryGetUInt16(NET.Default.MESSAGE_NUMBER, out var number))
                    message.Add(NET.Default.MESSAGE_NUMBER, number);
            },
            code
        );
    }

    /// <summary>Files a request for the answer and returns the codes with which it gets completed.</summary>
    protected static List<byte> Await(ushort answer)
    {
        List<byte> codes = [];
        MessageManager.AddResponseData(answer, new ResponseData(new Action<byte>(codes.Add)));
        return codes;
    }

    protected void Advance(TimeSpan time)
    {
        clock.Advance(time);
        MessageManager.RemoveExpiredCallbacks();
    }
}
