using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Services;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

// The arena boards beside the ice and the break's sponsor video or ad unit.
public sealed partial class MatchScreen
{
    /// <summary>
    /// Switches the arena boards on when the remote setting "ads_showBetweenPeriods" is true. A setting that has not
    /// arrived yet is applied when it does, as long as the game still plays on this page.
    /// </summary>
    public async Task ApplyBetweenPeriodsSettingAsync(GameData loaded)
    {
        if (Session.RemoteConfig.RemoteConfigManager.Instance is not { } config)
        {
            return;
        }

        if (!config.TryGetBoolValue(Session.RemoteConfig.Strings.Ads.ShowBetweenPeriods, out var shown))
        {
            await Task.WhenAny(config.IsActivatedAsync, destroyed.Task);
            if (IsDestroyed || CurrentPage == MatchPanelState.MATCHSUMMARY)
            {
                return;
            }

            config.TryGetBoolValue(Session.RemoteConfig.Strings.Ads.ShowBetweenPeriods, out shown);
        }

        if (!shown)
        {
            return;
        }

        EnableBillboardAdvertisements();
        preGameBillboard?.Hide();
        if (
            loaded.GameType == GameType.DAILY_CUP_GAME
            && Home.Settings.StoredAppSettings.CreateAndLoadFromStoredSettings().HasEnabledAdvertisments
            && DataCollection.RewardedAdvertisements.IsRewardedAdvertismentAvailableSoon(DateTimeServer.UtcNow)
        )
        {
            _ = Ads.Rewarded.AsyncAdManager.Instance?.RefreshRewardedAdvertisementAsync();
        }
    }

    /// <summary>Chooses the break's screen once per playback: the sponsor's video when it has one, else an ad unit.</summary>
    public async Task SetupPeriodPauseAdvertisementAsync()
    {
        if (!await TryShowSponsorVideoInPeriodPauseAsync() && !IsDestroyed)
        {
            jumbotron.advertisementScreenController?.SelectMenuUnitScreen();
        }
    }

    public async Task<bool> TryShowSponsorVideoInPeriodPauseAsync()
    {
        if (
            DataCollection.Sponsor.SponsorVideoName is not { Length: > 0 } name
            || SponsorLoader.Instance is not { } loader
        )
        {
            return false;
        }

        var path = await loader.GetSponsorVideoPathAsync(name);
        if (path is null || IsDestroyed || jumbotron.advertisementScreenController is not { } controller)
        {
            return false;
        }

        controller
            .SelectSponsorVideoScreen()
            .PrepareVideo(
                path,
                () =>
                    _ = Ads.Tracking.Utilities.CallEventsAsync(
                        DataCollection.Sponsor.Events,
                        Frostvane.Protocol.Codes.Analytics.TriggerLocation.SPONSOR_VIDEO_CLICKED
                    )
            );
        return true;
    }

    /// <summary>The arena boards beside the ice of the live game.</summary>
    public IReadOnlyList<Ads.Units.Billboard> Billboards => Ads.Arena.ArenaBoards.Of(Node)?.Boards ?? [];

    /// <summary>Switches on the ads of the arena boards; the first time also tells the board ads that play began.</summary>
    public void EnableBillboardAdvertisements()
    {
        Ads.Arena.ArenaBoards.Of(Node)?.EnableAll();

        if (!matchStarted)
        {
            matchStarted = true;
            Stage.Find<ISignageAds>()?.GameplayStarted();
        }
    }

    public void DisableBillboardAdvertisements()
    {
        Ads.Arena.ArenaBoards.Of(Node)?.DisableAll();
    }
}
