using System.Globalization;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Net.Async;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Session.States;

/// <summary>Loads the player's own team and refreshes what depends on it.</summary>
public sealed class LoadTeamState : StateV2
{
    private CountingTimer? timer;

    internal static float LimitSeconds => (GameManager.Instance.DefaultMessageTimeoutMilliseconds + 10000) / 1000f;

    public override void Enter()
    {
        timer = new CountingTimer();
        timer.SetTime(LimitSeconds);
        GameManager.Instance.FrameUpdateHandler.RegisterUpdate(this, Execute);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
        TeamRequests.RequestTeam(DataCollection.Account.TeamObjectID ?? "", OnTeamReceived);
    }

    public override void Execute()
    {
        if (timer is null)
            return;
        LoginChains.SetStage(
            string.Format(CultureInfo.InvariantCulture, "Loading team {0:###0.0}s", Math.Max(timer.TimeLeft - 10, 0))
        );
        if (timer.IsFinished)
            LoginChains.ChangeState(LoginChains.ReconnectExit());
    }

    public override void Exit()
    {
        LoginChains.SetStage("");
        timer = null;
        GameManager.Instance.FrameUpdateHandler.RemoveUpdate(this);
        DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnectionMessageReceived);
    }

    public void OnConnectionMessageReceived(byte responseCode, BLXDatabase message)
    {
        if (responseCode == ConnectionCode.CONNECTED)
            return;
        LoginState.HandleFailedResponse(responseCode, DataCollection.Account.LoginType, false);
        LoginChains.ChangeState(LoginChains.ReconnectExit());
    }

    // Handled whenever it arrives, also after the state was left.
    private void OnTeamReceived(byte responseCode, TeamData? team)
    {
        if (responseCode != ResponseCode.SUCCEEDED)
        {
            LoginState.HandleFailedResponse(responseCode, DataCollection.Account.LoginType, true);
            return;
        }
        LoginChains.Manager.SetupAnalyticsUserProperties();
        RemoteConfigManager.Instance?.FetchAndActivateAsync().Forget();
        // TODO(development): ArenaNameUpdate.UpdateArenaName(team.ArenaName).
        // TODO(home): NotificationManager.OneTimeInjuredLineupPlayerCheck(), and MainScreenManager.UpdateHeader().
        // TODO(lines): EngineLineupHandler.AreSpecialLineupsValid.
        // TODO(home): finish the badge "INVENTORY_SHOPITEMS" unless the inventory holds card packs or currency cards.
        LoginChains.ChangeState(new UpdateSponsorState());
        // TODO(home): BackendPushNotificationManager.UpdateTokenAndLanguageSettings().
    }
}
