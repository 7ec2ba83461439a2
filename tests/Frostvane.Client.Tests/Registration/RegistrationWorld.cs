using Frostvane.Client.Session.Login;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Net.Connection;
using Frostvane.Net.Events;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Tests.Registration;

/// <summary>A client with the real hub on a connection that keeps what is sent, and a message window to read.</summary>
internal sealed class RegistrationWorld
{
    private static readonly Recorder Connection = new();

    static RegistrationWorld() => MessageManager.SetupConnection(Connection);

    public RegistrationWorld()
    {
        // The test before may have left a request unanswered: it times out here, on that test's stage.
        MessageManager.Reset(resetData: true, resetAccount: true);
        Connection.Sent.Clear();
        Stage = new IdentityStage();
        OutsideSignIns.SaveCredentials = () => { };
        OutsideSignIns.SetupEvents = () => { };
    }

    public IdentityStage Stage { get; }

    /// <summary>What the message window shows.</summary>
    public Label Message => Stage.Message;

    public List<BLXDatabase> Sent => Connection.Sent;

    /// <summary>The English text of a key; a key that the language files lack fails the test.</summary>
    public static string Text(string key, params (string Name, string? Value)[] values)
    {
        var translation = Translation.Instance ?? throw new InvalidOperationException("No localisation is running.");
        Assert.True(translation.languageDictionary.ContainsKey(key), $"No English text for {key}.");
        return translation.GetString(key, values);
    }

    /// <summary>Answers the last request sent, or the one given, carrying its number.</summary>
    public void Reply(
        ushort answerId,
        byte code = ResponseCode.SUCCEEDED,
        Action<BLXDatabase>? fill = null,
        BLXDatabase? to = null
    )
    {
        var request = to ?? Sent[^1];
        var message = new BLXDatabase(answerId);
        fill?.Invoke(message);
        if (request.TryGetUInt16(NET.Default.MESSAGE_NUMBER, out var number))
            message.Add(NET.Default.MESSAGE_NUMBER, number);
        if (code != ResponseCode.SUCCEEDED)
            message.Add(NET.Default.RESPONSE_CODE, code);
        Connection.OnMessageReceived.TriggerEvent(message.GetBytes());
        Stage.Driver.Frames();
    }

    private sealed class Recorder : IBLXConnection
    {
        public List<BLXDatabase> Sent { get; } = [];
        public SubscribableEvent<byte[]> OnMessageReceived { get; set; } = new();
        public int DefaultMessageTimeoutMilliseconds => 20_000;
        public int LoginMessageTimeoutMilliseconds => 30_000;

        public void Send(bool requireAuthentication, byte[] message) => Sent.Add(new BLXDatabase(message));

        public void SendAuthenticationMessage(byte[] message) => Send(false, message);

        public void SendPing(byte[] message) { }

        public void RepairConnection(byte[] pingMessage) { }

        public void Reset() { }

        public void Close() { }

        public void ClearMessages() { }

        public void Reconnect() { }

        public void AttachAuthenticator(Func<byte[]?> authenticator) { }
    }
}
