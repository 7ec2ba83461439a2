using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    /// <summary>A new free dialog in the middle of the screen, in the open-dialog list.</summary>
    public static ModularDialog? CreatePopup() => Instance?.NewDialog(Instance.m_ModularDialogArchetype);

    /// <summary>A free dialog without the card.</summary>
    public static ModularDialog? CreateNoContainerDialog() =>
        Instance?.NewDialog(Instance.NoContainerModularDialogArchetype);

    /// <summary>How many free dialogs are open.</summary>
    public int OpenDialogCount => dialogs.Count(dialog => dialog.IsAlive());

    public void UnregisterDialog(ModularDialog dialog)
    {
        if (!dialogs.Remove(dialog))
        {
            Stage.LogError("Dialog not found in list");
        }
    }

    /// <summary>Closes every free dialog, oldest first, but the sticky ones when asked to keep them.</summary>
    public void CloseDialogs(bool keepStickyDialogs)
    {
        var position = 0;
        while (position < dialogs.Count)
        {
            var dialog = dialogs[position];
            if (!dialog.IsAlive())
            {
                dialogs.RemoveAt(position);
                continue;
            }

            if (keepStickyDialogs && dialog.IsSticky)
            {
                position++;
                continue;
            }

            dialog.CloseDialog();

            // A dialog that stays listed when closed has no animation to end it; it goes at once.
            if (position < dialogs.Count && dialogs[position] == dialog)
            {
                dialogs.RemoveAt(position);
                dialog.Node.Destroy();
            }
        }
    }

    /// <summary>Closes the stack, the separate panels and the dialogs; tooltips stay.</summary>
    public void CloseAll(bool keepStickyDialogs)
    {
        Close();
        CloseSeparatePanels();
        CloseDialogs(keepStickyDialogs);
    }

    /// <summary>
    /// The back key: the oldest dialog first, then the stack's back button, then the stack while its close button
    /// shows. A page without either button stays: the player leaves it by its own controls.
    /// </summary>
    public void HardwareBackButtonPressed()
    {
        dialogs.RemoveAll(dialog => !dialog.IsAlive());
        if (dialogs.Count > 0)
        {
            if (!HeldByTooltip(dialogs[0].Require<Panel>().Depth))
            {
                dialogs[0].CloseDialog();
            }

            return;
        }

        // A separate panel lies over the sheet and does not hear the key itself; the sheet under it is left alone
        // too, as a tap leaves it: a page that waits for an answer otherwise lost the sheet it was opened from.
        if (!isOpen || IsSeparatePanelShown || HeldByTooltip(Require<Panel>().Depth) || TutorialHoldsThePlayer())
        {
            return;
        }

        if (m_CurrentPanelIndex > 0 && previousPanelWithHardwareBackButton)
        {
            BackButtonPressed();
        }
        else if (closeWithHardwareBackButton)
        {
            Close();
        }
    }

    /// <summary>
    /// Whether a tooltip's blocking backdrop lies over what draws at that depth: the key leaves that alone, as a tap
    /// does. The tooltips themselves still do not hear the key; but a sheet or dialog closed under such a tooltip
    /// left its bubble, and the part of the page it had lifted, on the screen below, with nothing left to tap.
    /// </summary>
    private bool HeldByTooltip(int depth) =>
        OpenTooltips.Exists(tooltip =>
            tooltip.IsAlive() && tooltip.blockingOverlay.Node.ActiveInTree && tooltip.backgroundPanel.Depth > depth
        );

    // A tutorial's tooltip blocks the sheet's buttons and holds the player to the control that it lifts out of a page:
    // the back key leaves the page where it is too, rather than closing it under the lifted control.
    private bool TutorialHoldsThePlayer() =>
        OpenTooltips.Exists(tooltip =>
            tooltip.IsAlive() && tooltip.Node.ActiveInTree && tooltip.settings.tutorialInputBlock
        );

    /// <summary>Above the bars, the sheet and the separate panels; the currency and confirmation dialogs lie higher.</summary>
    public const int DialogDepth = 10000;

    private ModularDialog NewDialog(Func<ModularDialog> template)
    {
        var dialog = OverlayParent.Add(template());
        // The scene manager's node has no box of its own: following the parent fills the screen, where anchors on
        // that node would shrink the dialog and its dim layer to a point.
        dialog.Require<Panel>().Fill();
        dialog.SetDepth(DialogDepth);
        dialog.OpenedFrame = Engine.Time.FrameCount;
        dialogs.Add(dialog);
        return dialog;
    }
}
