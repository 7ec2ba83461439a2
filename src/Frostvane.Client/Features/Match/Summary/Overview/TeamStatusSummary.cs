using Frostvane.Client.Features.Home.Settings;
using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The user's preparation after the match and, after a cup game, the boost cards or the energy offer.</summary>
public sealed class TeamStatusSummary : Component
{
    public required Node cards { get; init; }
    public required Node ads { get; init; }
    public required Button adsButton { get; init; }
    public required ProgressBar preparationBar { get; init; }
    public required TranslationLabel preparationLabel { get; init; }
    public required TranslationLabel energyRecoveryLabel { get; init; }
    public required Label adsLeftLabel { get; init; }
    public required SummaryBoostCard[] summaryCards { get; init; }

    private readonly List<IDisposable> subscriptions = [];
    private readonly TaskCompletionSource destroyed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Setup(GameData game, string targetTeamID)
    {
        _ = targetTeamID;
        if (!game.IsMyGame)
        {
            Node.SetActive(false);
            return;
        }

        // The match's rewards may show in the top bar from now on.
        SetCurrencyLock(false);
        Node.SetActive(true);
        UpdatePreparation();
        if (game.GameType == GameType.DAILY_CUP_GAME)
        {
            _ = SetupAdsOrCardsAsync(game);
        }
        else
        {
            cards.SetActive(false);
            ads.SetActive(false);
        }
    }

    public void UpdatePreparation()
    {
        var preparation = DataCollection.TeamManager.MyTeam.Preparation;
        preparationBar.Value = preparation / 100f;
        preparationLabel.SetDynamicValue("value", preparation.ToString()).UpdateLabel();
    }

    public void SetupCards()
    {
        foreach (var card in summaryCards)
        {
            card.ClearRefreshed();
            card.OnRefreshed += UpdatePreparation;
            card.RefreshState();
        }
    }

    public async Task SetupAdsOrCardsAsync(GameData game)
    {
        ads.SetActive(false);
        cards.SetActive(true);
        SetupCards();
        var settings = StoredAppSettings.CreateAndLoadFromStoredSettings();
        var showAds =
            settings.HasEnabledAdvertisments
            && RemoteConfigManager.Instance?.TryGetBoolValue("ads_showBetweenPeriods", out var enabled) == true
            && enabled
            && game.GameType == GameType.DAILY_CUP_GAME
            && DataCollection.RewardedAdvertisements.IsRewardedAdvertismentAvailableSoon(DateTimeServer.UtcNow);
        if (!showAds)
        {
            return;
        }

        if (game.IsFinishedOnServerThisSession)
        {
            await SetupAdvertisementsStage2Async(game);
        }
        else
        {
            subscriptions.Add(game.IsFinishedOnServerThisSessionObservable.Subscribe(_ => StartStage2(game)));
        }
    }

    private void StartStage2(GameData game) => _ = SetupAdvertisementsStage2Async(game);

    public Task SetupAdvertisementsStage2Async(GameData game)
    {
        _ = game;
        if (destroyed.Task.IsCompleted)
        {
            return Task.CompletedTask;
        }

        // TODO(ads): ask the server whether an ad may be offered for game.GameGUID, load the rewarded ad, show the
        // offer (energyRecoveryLabel, adsLeftLabel, adsButton) until it expires, play it and claim the reward.
        return Task.CompletedTask;
    }

    public void SkipAds()
    {
        ads.SetActive(false);
        cards.SetActive(true);
    }

    public static void SetCurrencyLock(bool locked)
    {
        if (MainTopSectionInformation.Instance is not { } top)
        {
            return;
        }

        top.LockCash(locked);
        top.LockCoins(locked);
        top.LockExperience(locked);
    }

    protected override void OnDestroy()
    {
        foreach (var subscription in subscriptions)
        {
            subscription.Dispose();
        }

        subscriptions.Clear();
        destroyed.TrySetResult();
    }
}
