using System.Globalization;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Net.Async;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Session.States;

/// <summary>Re-signs the sponsor when the regional remote setting disagrees with the current one.</summary>
public sealed class UpdateSponsorState : StateV2
{
    private const byte RegionalSponsor = 3;
    private const byte DefaultSponsor = 0;

    private CountingTimer? timer;

    public override void Enter()
    {
        timer = new CountingTimer();
        timer.SetTime(LoadTeamState.LimitSeconds);
        LoginChains.Post(this);
        GameManager.Instance.FrameUpdateHandler.RegisterUpdate(this, Execute);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
        UpdateSponsorAsync().Forget();
    }

    public override void Execute()
    {
        if (timer is null)
            return;
        LoginChains.SetStage(
            string.Format(CultureInfo.InvariantCulture, "Loading sponsor {0:###0.0}s", Math.Max(timer.TimeLeft - 10, 0))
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

    private async Task UpdateSponsorAsync()
    {
        var regional =
            RemoteConfigManager.Instance?.TryGetBoolValue(Strings.Ads.CanadianPlayer, out var value) == true && value;
        var hasRegionalSponsor = DataCollection.Sponsor.SponsorID == RegionalSponsor;
        if (regional != hasRegionalSponsor)
        {
            await SponsorRequests.RequestSignSponsorAsync(regional ? RegionalSponsor : DefaultSponsor);
            if (!LoginChains.IsCurrent(this))
                return;
        }
        LoginChains.ChangeState(new SetupLoadContentState(LoginChains.Manager.OnPreloadFinished));
    }
}
