/*
 * Fills popups for contract matters: the contract dialog with its tab, or a negotiation dialog
 * with its bidding panel. Both paths first ask PopupManager for a popup and give up with null when
 * there is none. The tab and the bidding panel are each handed the contract dialog they belong to,
 * which for a negotiation may be null.
 */
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>
/// Builds the contract dialog around its tab, and the two negotiation dialogs. A component of the popup layer, which
/// gives it its templates when the layer is built.
/// </summary>
public sealed class PlayerContractDialogCreator : Component
{
    public const int Depth = 2000;

    /// <summary>The contract tab that the contract dialog holds.</summary>
    public required Func<PlayerInfoContractPanel> ContractPopupArchetype { get; init; }

    /// <summary>The row of a negotiation dialog, which carries its bidding panel.</summary>
    public required Func<PlayerBiddingPanel> ContractBiddingDialogController { get; init; }

    /// <summary>
    /// Returns the dialog even when its tab could not be added; SetupPlayerContractDialog is the
    /// one that reports a missing tab.
    /// </summary>
    public ModularDialog? CreatePlayerContractDialog(PlayerData player, PlayerContractSettings? settings)
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return null;
        SetupPlayerContractDialog(dialog, player, settings);
        return dialog;
    }

    public PlayerInfoContractPanel? SetupPlayerContractDialog(
        ModularDialog dialog,
        PlayerData player,
        PlayerContractSettings? settings
    )
    {
        settings ??= new PlayerContractSettings { ClosePopupOnPlayerFired = true, ShowPlayerSignedPopup = true };
        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.SetDepth(Depth);
        dialog.UseDefaultSpacers(true, false);
        var tab = dialog.AddWidget(ContractPopupArchetype, true);
        // Has to come before UpdateContractScreen, which reads Settings to find the rating section
        // to refresh.
        tab?.Settings = settings;
        dialog.AddSpacer(50);
        dialog.AddMenuButtons([new DialogButton("onboarding.ok") { width = 200 }], 200, false);
        // Checked only after the spacer and the ok button are in, so a dialog without its tab
        // still has its button.
        if (tab is null)
            return null;
        tab.mainPopup = dialog;
        // The hired flag is only a starting value: once the tab assigns the player, SetPlayer
        // derives it from the status, for example false for a transfer offer.
        tab.UpdateContractScreen(player, new PlayerContractInformation { m_IsHired = true });
        return tab;
    }

    public ModularDialog? CreatePlayerContractBiddingDialog(
        PlayerContractInformation info,
        PlayerContractSettings settings,
        ModularDialog? mainDialog
    ) => Bidding(info, settings, mainDialog, special: false);

    public ModularDialog? CreatePlayerContractSpecialOfferBiddingDialog(
        PlayerContractInformation info,
        PlayerContractSettings settings,
        ModularDialog? mainDialog
    ) => Bidding(info, settings, mainDialog, special: true);

    private ModularDialog? Bidding(
        PlayerContractInformation info,
        PlayerContractSettings settings,
        ModularDialog? mainDialog,
        bool special
    )
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return null;
        dialog.SetDepth(Information.PlayersLayout.DialogDepth);
        var panel = dialog.AddWidget(ContractBiddingDialogController);
        // A missing panel still yields the popup, without a row, so null from here means only that
        // no popup could be made.
        if (panel is null)
            return dialog;
        panel.MainDialog = mainDialog;
        if (special)
            panel.SetupShowSpecialOfferDialog(dialog, info, settings);
        else
            panel.SetupPlayerBiddingModularDialog(dialog, info, settings);
        return dialog;
    }
}
