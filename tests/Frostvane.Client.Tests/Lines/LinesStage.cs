using Frostvane.Client.Features.Lines;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Connection;
using Frostvane.Net.Events;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Configuration;
using Frostvane.State.Model.Players;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Lines;

/// <summary>The lines screen over a club whose lines are filled as the server would send them.</summary>
internal sealed class LinesStage : IDisposable
{
    private static readonly RecordingConnection Connection = new();

    static LinesStage() => MessageManager.SetupConnection(Connection);

    public LinesStage()
    {
        Time = new FakeTimeProvider(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero));
        Net.Ambient.Time = Time;
        MessageManager.Reset(resetData: true, resetAccount: true);
        Connection.Sent.Clear();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.Config.ChemistryConfiguration = new ChemistryConfiguration
        {
            MatchRatingAmountToUseForTemperatureCalculations = 5,
            MentalityPercentageBonus = 5,
            SpecialSkillPercentageBonus = 5,
            NationalityPercentageBonus = 3,
            ColdRatingThreshold = 4,
            HotRatingThreshold = 8,
        };
        LinesSeed.Fill();

        Stage = new Stage(Time, new Random(5));
        Driver = new StageDriver(Stage, Time.Advance);
        Stage.Provide(new StoredSettings());
        Stage
            .Root.AddChild("Localisation")
            .Attach(new Translation { languages = LanguageCatalogue.FromFolder(LanguageCatalogue.BundledFolder) });
        var screen = Stage.Root.Add(new Panel().Named("Lines"));
        Refresher = LinesScreenLayout.Build(screen);
        Stage.Root.Add(PopupManagerLayout.Build());
        Driver.Frames(3);
        Driver.Advance(1.5);
    }

    public FakeTimeProvider Time { get; }

    public Stage Stage { get; }

    public StageDriver Driver { get; }

    public LineupRefresher Refresher { get; }

    public static List<BLXDatabase> Sent => Connection.Sent;

    public PlayerCardSlot Slot(int id) => Refresher.Slots.First(slot => slot.lineupID == id);

    public PlayerData? At(int id) => Slot(id).currentPlayer?.Player;

    public void Drag(PlayerCardSlot from, PlayerCardSlot to)
    {
        Driver.Drag(from.Node, to.Node);
        Driver.Advance(1);
    }

    /// <summary>Answers the last line-up change as the server would.</summary>
    public static void Answer(byte code)
    {
        var request = Sent.Last(message => message.DatabaseIdentifier == ClientRequests.MOVE_LINEUP);
        var answer = new BLXDatabase(ServerMessageType.MOVE_LINEUP);
        if (request.TryGetUInt16(NET.Default.MESSAGE_NUMBER, out var number))
            answer.Add(NET.Default.MESSAGE_NUMBER, number);
        if (code != ResponseCode.SUCCEEDED)
            answer.Add(NET.Default.RESPONSE_CODE, code);
        Connection.OnMessageReceived.TriggerEvent(answer.GetBytes());
    }

    public void Shot(string name)
    {
        Driver.Advance(0.5);
        Driver.Shot(Path.GetFullPath($"../../../screens/lines/{name}.png", AppContext.BaseDirectory));
    }

    public void Dispose() => Stage.Dispose();

    private sealed class RecordingConnection : IBLXConnection
    {
        public List<BLXDatabase> Sent { get; } = [];
        public SubscribableEvent<byte[]> OnMessageReceived { get; set; } = new();
        public int DefaultMessageTimeoutMilliseconds => 20_000;
        public int LoginMessageTimeoutMilliseconds => 30_000;

        public void Send(bool requireAuthentication, byte[] message) => Sent.Add(new BLXDatabase(message));

        public void SendAuthenticationMessage(byte[] message) => Send(false, message);

        public void SendPing(byte[] message) => Send(false, message);

        public void RepairConnection(byte[] pingMessage) => Send(false, pingMessage);

        public void Reset() { }

        public void Close() { }

        public void ClearMessages() { }

        public void Reconnect() { }

        public void AttachAuthenticator(Func<byte[]?> authenticator) { }
    }
}
