/*
 * Holds the login chain until the data-usage consent call completes, then switches to
 * LoadTeamState. Enter starts that wait without blocking and listens to connection messages in the
 * meantime; Exit ends the listening and clears the stage text. A connection message with any code
 * but CONNECTED goes through LoginState's failure handling and on to the reconnect screen.
 */
using Frostvane.Client.Runtime.States;
using Frostvane.Net.Async;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Session.States;

/// <summary>Waits until the player's data-usage consent is known, asking when it is not.</summary>
public sealed class PrivacyPolicyConsentState : StateV2
{
    public override void Enter()
    {
        LoginChains.Post(this);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
        AwaitConsentAsync().Forget();
    }

    public override void Execute() { }

    public override void Exit()
    {
        LoginChains.SetStage("");
        DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnectionMessageReceived);
    }

    public void OnConnectionMessageReceived(byte responseCode, BLXDatabase message)
    {
        if (responseCode == ConnectionCode.CONNECTED)
            return;
        LoginState.HandleFailedResponse(responseCode, DataCollection.Account.LoginType, false);
        LoginState.GotoReconnectScreen();
    }

    private async Task AwaitConsentAsync()
    {
        await Registration.UserDataUsageConsentManager.GetOrRequestUserDataConsentFromUserAsync();
        // The wait lasts as long as the player takes, and a connection message may have moved the
        // chain on by then; without this check a state already left would still switch to
        // LoadTeamState.
        if (!LoginChains.IsCurrent(this))
            return;
        HandUserToSignageAsync(DataCollection.Account.UserID).Forget();
        LoginChains.ChangeState(new LoadTeamState());
    }

    // The in-game ads may still be starting: the id waits for them rather than being lost.
    private static async Task HandUserToSignageAsync(string? userID) =>
        (await Features.Ads.Signage.SignageManager.InstanceAsync()).SetUserID(userID);
}
