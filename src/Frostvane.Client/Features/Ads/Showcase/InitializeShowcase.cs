using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Ads.Showcase;

/// <summary>Starts the second in-game ad service with its key and the player's consent.</summary>
public sealed class InitializeShowcase : Component
{
    /// <summary>The camera of the game's scenes.</summary>
    public string GameCamera { get; init; } = "GameCamera";

    /// <summary>The key that the service's provider issued for this game, a build setting.</summary>
    public string SdkKey { get; init; } = AdKeys.ShowcaseSdkKey;

    private IShowcaseAds? Sdk => Stage.Find<IShowcaseAds>();

    public void SetDataUsageConsent(UserDataUsageConsent consent) =>
        Sdk?.SetRestrictedUserData(consent != UserDataUsageConsent.AUTHORIZED);

    public async Task InitializeAsync()
    {
        if (Sdk is not { } sdk)
            return;
        sdk.SetMainCamera(GameCamera);
        sdk.SetPlatformMode(ShowcasePlatformMode.Mobile);
        sdk.SetSandboxMode(false);
        sdk.SetLogs(false);
        var consent = await UserDataUsageConsentManager.GetOrWaitForUserDataConsentFromUserAsync();
        var restricted = consent != UserDataUsageConsent.AUTHORIZED;
        sdk.Initialize(
            SdkKey,
            ShowcasePlatformMode.Mobile,
            restricted,
            new ShowcaseUserData(ShowcaseAgeSegment.Unspecified, ShowcaseGender.Unspecified)
        );
        while (!IsDestroyed)
            SetDataUsageConsent(await UserDataUsageConsentManager.OnUserDataUsageConsentChangedAsync());
    }

    protected override void Start() => _ = InitializeAsync();
}

/// <summary>The older, smaller start of the second in-game ad service, for scenes that carry it.</summary>
public sealed class InitializeShowcaseSDK : Component
{
    public string GameCamera { get; init; } = "GameCamera";

    protected override void Start()
    {
        if (Stage.Find<IShowcaseAds>() is not { } sdk)
            return;
        sdk.SetMainCamera(GameCamera);
        sdk.Initialize(new ShowcaseUserData(ShowcaseAgeSegment.Unspecified, ShowcaseGender.Unspecified));
    }
}
