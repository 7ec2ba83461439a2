using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Registration;

/// <summary>Points at the name field once the name step has slid in.</summary>
public sealed class RegistrationTeamNameTooltipManager : Component
{
    private static RegistrationTeamNameTooltipManager? instance;

    private UI.Widgets.Tooltips.ToolTip? shown;

    public static RegistrationTeamNameTooltipManager? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>What the tooltip points at.</summary>
    public required Node target { get; init; }

    public string textKey { get; init; } = "onboarding.team_name_tooltip";

    public void ShowTooltip()
    {
        if (!target.ActiveInTree || PopupManager.CreateToolTip() is not { } tooltip)
            return;
        shown = tooltip;
        var text = Translation.Instance?.GetString(textKey) ?? textKey;
        var bounds = target.Box?.WorldBounds;
        // Above the field, pointing down at it, so that the name typed meanwhile stays in sight.
        tooltip.SetupToolTip(
            text,
            new System.Numerics.Vector2(bounds?.Centre.X ?? 0, (bounds?.Top ?? 0) + 10),
            new UI.Widgets.Tooltips.ToolTipSettings { block = false, closeTime = 4 }
        );
    }

    protected override void Awake()
    {
        if (Instance is null)
            instance = this;
    }

    // The tooltip lies above every screen, so it would stay over the loading and the country step until its timer ran
    // out: it belongs to the name step and goes with it.
    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => Hide();

    private void Hide()
    {
        if (shown.IsAlive())
            shown.CloseWithoutCloseEvent();
        shown = null;
    }
}
