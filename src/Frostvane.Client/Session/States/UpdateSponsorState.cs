/*
 * Brings the signed sponsor in line with a remote flag before content loads: Enter starts the time
 * limit and the check, which sends a signing request only on a mismatch and then switches to
 * SetupLoadContentState.
 */
using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session.States;

/// <summary>Re-signs the sponsor when the regional remote setting disagrees with the current one.</summary>
public sealed class UpdateSponsorState : LimitedLoadState
{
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
        // A missing manager or a setting that cannot be read counts as false, which asks for the
        // standard sponsor.
        var regional =
            RemoteConfigManager.Instance?.TryGetBoolValue(Strings.Ads.CanadianPlayer, out var value) == true && value;
        var hasRegionalSponsor = DataCollection.Sponsor.SponsorID == Sponsors.BETTING_SPONSOR;
        if (regional != hasRegionalSponsor)
        {
            await SponsorRequests.RequestSignSponsorAsync(regional ? Sponsors.BETTING_SPONSOR : Sponsors.BLX_STANDARD);
            // The chain may have left this state during the request.
            if (!LoginChains.IsCurrent(this))
                return;
        }
        LoginChains.ChangeState(new SetupLoadContentState(LoginChains.Manager.OnPreloadFinished));
    }
}
