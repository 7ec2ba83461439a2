using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>Builds the contract dialog around its tab, and the two negotiation dialogs.</summary>
public sealed class PlayerContractDialogCreator
{
    public const int Depth = 2000;

    public static Func<PlayerInfoContractPanel> ContractPopupArchetype { get; set; } = ContractLayout.ContractTab;
    public static Func<PlayerBiddingPanel> ContractBiddingDialogController { get; set; } = ContractLayout.BiddingRow;

    public ModularDialog? CreatePlayerContractDialog(PlayerData player, PlayerContractSettings? settings)
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return null;
        SetupPlayerContractDialog(dialog, player, settings);
        return dialog;
    }

    public static PlayerInfoContractPanel? SetupPlayerContractDialog(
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
        tab?.Settings = settings;
        dialog.AddSpacer(50);
        dialog.AddMenuButtons([new DialogButton("onboarding.ok") { width = 200 }], 200, false);
        if (tab is null)
            return null;
        tab.mainPopup = dialog;
        tab.UpdateContractScreen(player, new PlayerContractInformation { m_IsHired = true });
        return tab;
    }

    public static ModularDialog? CreatePlayerContractBiddingDialog(
        PlayerContractInformation info,
        PlayerContractSettings settings,
        ModularDialog? mainDialog
    ) => Bidding(info, settings, mainDialog, special: false);

    public static ModularDialog? CreatePlayerContractSpecialOfferBiddingDialog(
        PlayerContractInformation info,
        PlayerContractSettings settings,
        ModularDialog? mainDialog
    ) => Bidding(info, settings, mainDialog, special: true);

    private static ModularDialog? Bidding(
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
