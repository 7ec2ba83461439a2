using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>The arena's picture on the arena page: a tap gives it a short dip and opens the arena's details.</summary>
public sealed class ArenaImageContainer : Component
{
    public const string IntroFlag = IntroScreenSettingKeys.Arena;

    public required Node arenaSpriteParent { get; init; }

    /// <summary>The development page, whose entry a tap here skips; the live one unless another is given.</summary>
    public DevelopmentScreenManager? manager { get; set; }
    public bool invoking;

    public void ArenaButtonPressed()
    {
        if (invoking)
            return;
        manager ??= DevelopmentScreenManager.Instance;
        manager?.ClearAnimatedEntry();
        invoking = true;
        arenaSpriteParent.GetComponent<Animator>()?.SetTrigger(DevelopmentScreenManager.ClickTrigger);
        After(Wait.Seconds(0.1f), ShowArenaInformationPopup);
        _ = AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.Development.Arena);
        if (FirstVisits.Take(IntroFlag))
            _ = IntroduceAsync();
    }

    public void ShowArenaInformationPopup()
    {
        invoking = false;
        if (PopupManager.CreateArenaDetailsPanel() is not null)
            PopupManager.Instance?.Open();
    }

    private static async Task IntroduceAsync()
    {
        var picture = QVImageLoader.Instance is { } loader
            ? await loader.GetTextureAsync(loader.QVArenaFanzoneHistoryFVL)
            : null;
        PopupManager.CreateInfoDialog("general.info.arena.title", "general.info.arena.text", picture, false, null);
    }
}
