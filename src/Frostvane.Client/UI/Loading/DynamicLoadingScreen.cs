/*
 * Paints one loading screen's widgets from a picture and a set of settings, and repaints them for
 * as long as the screen lives. On start it applies what the preloader's container holds at that
 * moment, then loops over the preloader's change task and applies each result. Destroying the
 * component completes a task of its own, which ends the loop.
 */
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Loading;

/// <summary>A loading screen that takes the look of the moment, and redraws whenever it changes.</summary>
public sealed class DynamicLoadingScreen : Component
{
    public TextureWidget? BackgroundTexture;
    public MultiLabelController? FVXName;
    public Sprite? FVXLogo;
    public Label? Tips;

    /// <summary>What the tip stands on, shown and hidden with it.</summary>
    public Widget? TipsPlate;
    public Label? LoadingText;
    public Label? LoadingStage;
    public Label? Version;

    /// <summary>Colours the loading bar's track and fill.</summary>
    public ProgressBarSettings? ProgressBarSettings;

    /// <summary>
    /// Completed by OnDestroy to release FollowAsync from its wait; the option keeps the rest of
    /// that method from running inside OnDestroy.
    /// </summary>
    private readonly TaskCompletionSource destroyed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Ties the background to the whole of its screen again, whatever moved it.</summary>
    public void ReAnchorTexture() => BackgroundTexture?.Fill();

    public void Apply(Picture? picture, LoadingScreenSettings settings)
    {
        BackgroundTexture?.MainTexture = picture;
        FVXName?.SetActive(settings.ShowAppName);
        FVXLogo?.SetActive(settings.ShowAppLogo);
        // Without a tip label the plate is left alone too, whatever the settings say.
        if (Tips is not null)
        {
            Tips.SetActive(settings.ShowLoadingTips);
            TipsPlate?.SetActive(settings.ShowLoadingTips);
            Tips.Colour = settings.LoadingTipsTextColor;
        }

        LoadingText?.Colour = settings.LoadingTextColor;
        LoadingStage?.Colour = settings.LoadingTextColor;
        Version?.Colour = settings.VersionTextColor;
        FVXName?.Color = settings.AppNameTextColor;
        ProgressBarSettings?.SetBackgroundColor(settings.ProgressBarBackgroundColor);
        ProgressBarSettings?.SetFillerColor(settings.ProgressBarColor);
    }

    protected override void Start()
    {
        if (BackgroundTexture is not null && DynamicLoadingBackgroundPreloader.Instance is { } preloader)
        {
            var container = preloader.Settings;
            Apply(
                container.LoadingBackgroundTexture,
                container.LoadingScreenSettings ?? container.DefaultLoadingScreenSettings
            );
            // Runs up to its first await inside this call, so the wait for the next change is in
            // place before Start returns.
            _ = FollowAsync(preloader);
        }
    }

    protected override void OnDestroy() => destroyed.TrySetResult();

    private async Task FollowAsync(DynamicLoadingBackgroundPreloader preloader)
    {
        while (true)
        {
            // Read afresh each round, since a task completes only once and a kept one would end
            // every later wait immediately.
            var change = preloader.OnLoadingScreenSettingsChangedAsync;
            // The flag is checked as well, for a change that completes first on a screen already
            // destroyed.
            if (await Task.WhenAny(change, destroyed.Task) != change || IsDestroyed)
            {
                return;
            }

            var (picture, settings) = await change;
            Apply(picture, settings);
        }
    }
}
