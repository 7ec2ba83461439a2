using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Loading;

/// <summary>
/// Shows that the client waits for the server. Its object is on while it is asked for, and its visible part comes
/// only after a second, so that a quick answer shows nothing.
/// </summary>
public sealed partial class LoadingSpinner : Component
{
    public const float VISUAL_ACTIVATION_DELAY = 1.0f;

    public Node? spinnerVisuals;
    public Label? loadingTextLabel;

    /// <summary>When set, the spinner ignores every show and hide.</summary>
    public bool disableSpinner;

    private bool isActive;
    private Tasklet? activationTasklet;

    public static LoadingSpinner? Instance =>
        Stage.CurrentOrNull?.Find<LoadingSpinner>() is { IsDestroyed: false } spinner ? spinner : null;

    public bool IsActive() => isActive;

    public bool ForceActiveEnabled => false;

    /// <summary>Records this spinner as the one the client uses, unless there is one already.</summary>
    public void Initialize()
    {
        if (Instance is null)
        {
            Stage.Provide(this);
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
