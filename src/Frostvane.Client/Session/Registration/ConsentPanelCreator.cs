using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Registration;

/// <summary>Builds the privacy-policy panel of the overlay; the popup manager holds it as its consent creator.</summary>
public sealed class ConsentPanelCreator : Component
{
    /// <summary>The first creator of the running game that woke.</summary>
    public static ConsentPanelCreator? Instance =>
        Stage.CurrentOrNull?.GetOrCreate<Holder>().Creator is { IsDestroyed: false } creator ? creator : null;

    /// <summary>The two consent toggles with their labels, in the given ink.</summary>
    public Func<Node, Colour, PolicyConsentGroup> PolicyConsentGroupArchetype { get; init; } = ConsentLayout.Group;

    /// <summary>The button that shows the privacy policy.</summary>
    public Func<Node, StyledButton> PrivacyPolicyButtonArchetype { get; init; } = ConsentLayout.PrivacyPolicyButton;

    /// <summary>
    /// The panel, unopened. With <paramref name="policyUpdated"/> it is a page of the panel stack without back or close
    /// button, which the caller opens; without, a full-screen separate panel, with a close button when
    /// <paramref name="enableCloseButton"/> is set, that shows at once.
    /// </summary>
    public ModularPanel? CreatePrivacyPolicyPanel(
        bool policyUpdated,
        bool dataUsageConsentButtonState,
        bool enableCloseButton,
        Action<UserDataUsageConsent> callback
    )
    {
        var panel = policyUpdated
            ? PopupManager.CreatePanel(enableBackButton: false, enableCloseButton: false)
            : PopupManager.CreateSeparatePanel(fullScreen: true, enableCloseButton, instantClose: false);
        if (panel is null)
            return null;

        panel.Node.Name = ConsentLayout.PanelName;
        panel.SetBackgroundPattern(ModularPanel.PatternType.SMALLBLACK, Colour.White);
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        panel.DisableHeadDialog();
        var dialog = panel.AddDialog(useDefaultSpacers: false);
        var consent = ConsentLayout.Content(this, panel, dialog, policyUpdated, dataUsageConsentButtonState);
        consent.OnAnswered = callback;
        return panel;
    }

    protected override void Awake()
    {
        var holder = Stage.GetOrCreate<Holder>();
        if (holder.Creator is not { IsDestroyed: false })
            holder.Creator = this;
    }

    private sealed class Holder
    {
        public ConsentPanelCreator? Creator { get; set; }
    }
}
