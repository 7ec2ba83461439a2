using Frostvane.Client.Runtime.Timing;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Loading;

/// <summary>
/// Shows that the client waits for the server. Its object is on while it is asked for, and its visible part comes
/// only after a second, so that a quick answer shows nothing.
/// </summary>
public sealed class LoadingSpinner : Component
{
    public const float VISUAL_ACTIVATION_DELAY = 1.0f;

    public Node? spinnerVisuals;
    public Label? loadingTextLabel;

    /// <summary>When set, the spinner ignores every show and hide.</summary>
    public bool disableSpinner;

    private bool isActive;
    private Tasklet? activationTasklet;
    private TimeoutHandler? disableForceActive;

    public static LoadingSpinner? Instance =>
        Stage.CurrentOrNull?.Find<LoadingSpinner>() is { IsDestroyed: false } spinner ? spinner : null;

    public bool IsActive() => isActive;

    /// <summary>Whether a force-active period runs, in which hides are ignored.</summary>
    public bool ForceActiveEnabled => disableForceActive?.IsActive ?? false;

    /// <summary>Records this spinner as the one the client uses, unless there is one already.</summary>
    public void Initialize()
    {
        if (Instance is null)
        {
            Stage.Provide(this);
        }
    }

    /// <summary>
    /// Keeps the spinner from being hidden for at most a time; arming it again restarts the period. It does not show
    /// the spinner by itself. At the time-out the period ends first, so that its hide takes effect.
    /// </summary>
    public void EnableForceActive(TimeSpan maximumActiveTime)
    {
        disableForceActive ??= new TimeoutHandler(() => SetSpinnerActive(false));
        disableForceActive.Activate(maximumActiveTime);
    }

    /// <summary>Ends a running force-active period early and hides the spinner.</summary>
    public void DisableForceActive()
    {
        if (disableForceActive is { IsActive: true } period)
        {
            period.Stop();
            SetSpinnerActive(false);
        }
    }

    public void SetSpinnerActive(bool setActive, string? loadingText = null)
    {
        if ((ForceActiveEnabled && !setActive) || disableSpinner)
        {
            return;
        }

        SetActive(setActive);
        loadingTextLabel?.SetActive(!string.IsNullOrEmpty(loadingText));
        loadingTextLabel?.Text = loadingText ?? "";
        isActive = setActive;
        if (!setActive)
        {
            spinnerVisuals?.ActiveSelf = false;
            activationTasklet?.Stop();
            activationTasklet = null;
        }
        else if (activationTasklet is null)
        {
            activationTasklet = After(Wait.Seconds(VISUAL_ACTIVATION_DELAY), () => spinnerVisuals?.ActiveSelf = true);
        }
    }
}
