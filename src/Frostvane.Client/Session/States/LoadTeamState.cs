/*
 * Requests the account's team and, once it arrives, refreshes what reads it before the chain moves
 * on to UpdateSponsorState. Enter starts the inherited limit and watch, then sends the request;
 * OnTeamReceived does the rest. A failed answer refreshes nothing and goes to LoginState, which
 * shows the text and picks the exit.
 */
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
        // An account without a team id still sends the request, with an empty id, so the outcome
        // always comes through the callback.
        TeamRequests.RequestTeam(DataCollection.Account.TeamObjectID ?? "", OnTeamReceived);
    }

    // Handled whenever it arrives, also after the state was left.
    private void OnTeamReceived(byte responseCode, TeamData? team)
    {
        if (responseCode != ResponseCode.SUCCEEDED)
        {
            // Passing true lets the handler change state too: TIME_OUT, for example, ends in the
            // hard reconnect exit.
            LoginState.HandleFailedResponse(responseCode, DataCollection.Account.LoginType, true);
            return;
        }
        LoginChains.Manager.SetupAnalyticsUserProperties();
        RemoteConfigManager.Instance?.FetchAndActivateAsync().Forget();
        Features.Development.Arena.ArenaNameUpdate.UpdateArenaName(team?.ArenaName ?? "");
        Features.Home.Notifications.NotificationManager.Instance?.OneTimeInjuredLineupPlayerCheck();
        Features.Home.Screen.MainScreenManager.Instance?.UpdateHeader();
        Features.Lines.EngineLineupHandler.AreSpecialLineupsValid();
        Features.Home.Notifications.NotificationManager.Instance?.CheckUnopenedItems();
        LoginChains.ChangeState(new UpdateSponsorState());
        GameManager.Instance.BackendPushNotificationManager?.UpdateTokenAndLanguageSettings();
    }
}
