using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Registration;

/// <summary>Builds the privacy-policy panel and waits for the player's answer in it.</summary>
public sealed class ConsentPanelCreator
{
    /// <summary>
    /// Over the overlay's sheet and its separate panels, from whose account settings it is also asked, and under its
    /// free dialogs and the message window.
    /// </summary>
    public const int Depth = UI.Popups.PopupManager.DialogDepth - 500;

    /// <summary>The two consent toggles with their labels, in the given ink.</summary>
    public static Func<Node, Colour, PolicyConsentGroup> PolicyConsentGroupArchetype { get; set; } =
        ConsentLayout.Group;

    /// <summary>The button that shows the privacy policy.</summary>
    public static Func<Node, StyledButton> PrivacyPolicyButtonArchetype { get; set; } =
        ConsentLayout.PrivacyPolicyButton;

    /// <summary>The panel over everything; without a required answer it can be closed, which answers nothing.</summary>
    /// <remarks>It is a full-screen layer of its own above the popups, so that no open panel can hide it.</remarks>
    public ConsentPanel CreatePrivacyPolicyPanel(
        bool policyUpdated,
        bool dataUsageConsentButtonState,
        bool enableCloseButton,
        Action<UserDataUsageConsent> callback
    )
    {
        var host = Stage.Current.Root.Add(
            new Panel { Depth = Depth }
                .Fill()
                .Named("ConsentOverlay")
        );
        var panel = ConsentLayout.Panel(host, policyUpdated, dataUsageConsentButtonState);
        panel.OnAnswered = callback;
        if (enableCloseButton)
        {
            panel
                .Node.Require<Widget>()
                .Add(UI.Styling.Theme.IconButton(Material.Icons.MaterialIconKind.Close).Right(50).Top(60))
                .WhenClicked(panel.Close);
            // It lies over the overlay too, so the back key closes it before anything below.
            Runtime.Widgets.DeviceBackButtonHandler.TakeBackKey(host.Node, panel.Close);
        }
        else
        {
            // It wants an answer, and the back key gives none: nor does it step back in the settings hidden under it.
            Runtime.Widgets.DeviceBackButtonHandler.TakeBackKey(host.Node, () => { });
        }
        return panel;
    }

    public async Task<UserDataUsageConsent> AskAsync(bool requireAnswer, bool dataUsageOn)
    {
        var answered = new TaskCompletionSource<UserDataUsageConsent>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        var panel = CreatePrivacyPolicyPanel(
            requireAnswer,
            dataUsageOn,
            enableCloseButton: !requireAnswer,
            consent => answered.TrySetResult(consent)
        );
        try
        {
            return await answered.Task;
        }
        finally
        {
            panel.Node.Parent?.Destroy();
        }
    }
}
