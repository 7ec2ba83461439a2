using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Net.Async;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session.States;

/// <summary>Re-signs the sponsor when the regional remote setting disagrees with the current one.</summary>
public sealed class UpdateSponsorState : LimitedLoadState
{
    private const byte RegionalSponsor = 3;
    private const byte DefaultSponsor = 0;

    protected override string StageFormat => "Loading sponsor {0:###0.0}s";

    public override void Enter()
    {
        StartLimit();
        LoginChains.Post(this);
        Watch();
        UpdateSponsorAsync().Forget();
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
