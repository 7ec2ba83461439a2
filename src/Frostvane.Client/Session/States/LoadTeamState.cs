using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Net.Async;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Session.States;

/// <summary>Loads the player's own team and refreshes what depends on it.</summary>
public sealed class LoadTeamState : LimitedLoadState
{
    protected override string StageFormat => "Loading team {0:###0.0}s";

    public override void Enter()
    {
        StartLimit();
        Watch();
        TeamRequests.RequestTeam(DataCollection.Account.TeamObjectID ?? "", OnTeamReceived);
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
        Features.Lines.EngineLineupHandler.AreSpecialLineupsValid();
        // TODO(home): finish the badge "INVENTORY_SHOPITEMS" unless the inventory holds card packs or currency cards.
        LoginChains.ChangeState(new UpdateSponsorState());
        // TODO(home): BackendPushNotificationManager.UpdateTokenAndLanguageSettings().
    }
}
