/*
 * Shows a player's contract and starts the two actions on it, release and negotiation.
 * UpdateContractScreen must run first: it stores the negotiation state and, for the statuses it
 * handles, puts the player into it, and both buttons do nothing useful without that player. A
 * button hides the contract dialog instead of closing it, so that a later step can bring it back
 * or close it for good. A release goes from CreateTerminateDialog through FirePlayer to the
 * server, and FireSucceeded tidies the screens when the answer is positive. Negotiation goes
 * through the static TryShowPlayerBiddingPanel, which needs no tab.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Legacy.Messaging;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>The contract tab: the figures of a contract, release on the left, extend or sign on the right.</summary>
public sealed class PlayerInfoContractPanel : Component
{
    /// <summary>
    /// The squad, counted with the newcomer, must stay below this: with 98 active players 99 &lt;
    /// 100 passes, with 99 the test 100 &lt; 100 fails.
    /// </summary>
    public const int MaximumSquad = 100;

    public required Node m_SignedContainer { get; init; }
    public required Label m_LengthLabel { get; init; }
    public required Label m_ContractValueLabel { get; init; }
    public required Node m_UnsignedContainer { get; init; }
    public required Label m_UnsignedMarketValueLabel { get; init; }
    public required Label m_ExpectedContractValueLabel { get; init; }
    public required TranslationLabel rightLabel { get; init; }
    public required Button m_LeftButton { get; init; }
    public required Button m_RightButton { get; init; }

    /// <summary>
    /// The dialog around this tab, set by the dialog creator. While it is null, the steps that
    /// hide, show or close it are skipped.
    /// </summary>
    public ModularDialog? mainPopup;

    /// <summary>
    /// Replaced by each UpdateContractScreen call; the same object is passed on to the release and
    /// bidding dialogs, so they share its player and offer.
    /// </summary>
    public PlayerContractInformation ContractInformation { get; set; } = new();
    public PlayerContractSettings? Settings { get; set; }

    /// <summary>
    /// Writes the three money labels for any status, then lets the status decide the rest. A status
    /// without a case, such as DISABLED, leaves containers and buttons as they were and puts no
    /// player into the info.
    /// </summary>
    public void UpdateContractScreen(PlayerData player, PlayerContractInformation info)
    {
        ContractInformation = info;
        var contract = player.Contract;
        m_ContractValueLabel.Text = "(/DOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(contract.Salary);
        m_UnsignedMarketValueLabel.Text = "(/DOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(contract.MarketValue);
        m_ExpectedContractValueLabel.Text =
            "(/DOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(contract.DynamicSalary);
        switch (player.Status)
        {
            case PlayerStatus.ACTIVE_IN_TEAM:
                // The tab may be gone by the time an update arrives; stopping here keeps the
                // containers, the buttons and the rating section untouched.
                if (IsDestroyed)
                    return;
                Show(
                    player,
                    info,
                    "general.player_information.contract.extend_contract",
                    leftEnabled: true,
                    signed: true
                );
                // Must follow Show, which enables the right button unconditionally; a player with
                // the retire flag cannot be extended.
                m_RightButton.IsEnabled = !player.RetireFlag;
                // The section belongs to another popup that may have closed since, hence the check
                // that it is alive.
                if (Settings?.PlayerInfoPanel is { } section && section.IsAlive())
                    section.SetValues(player, true);
                break;
            // Has to stand above the general transfer case, which would otherwise match coaches
            // too.
            case PlayerStatus.TRANSFER_OFFER when player.Position == PlayerPosition.COACH:
                Show(player, info, "general.player_information.contract.sign_coach", leftEnabled: false, signed: false);
                // The plain text stands until the label next reads its key, on a change of language.
                rightLabel.Label?.Text = "sign coach";
                break;
            case PlayerStatus.TRANSFER_OFFER or PlayerStatus.SCOUT_SPECIAL_OFFER:
                Show(
                    player,
                    info,
                    "general.player_information.contract.sub_headline",
                    leftEnabled: false,
                    signed: false
                );
                break;
            // A prospect counts as signed for the layout, with days left and an enabled release
            // button, although SetPlayer marks him as not hired.
            case PlayerStatus.ACADEMY_PLAYER:
                Show(player, info, "general.player_information.contract.sub_headline", leftEnabled: true, signed: true);
                break;
        }
    }

    /// <summary>The whole days from now to the end of the contract, rounded toward zero.</summary>
    public static int DaysLeft(PlayerData player) =>
        (int)(player.Contract.ExpireTime - DateTimeServer.UtcNow).TotalDays;

    /// <summary>
    /// Hides the contract dialog while the question is open; the answer No shows it again, ok
    /// closes it.
    /// </summary>
    public void LeftButtonClick()
    {
        mainPopup?.SetActive(false);
        CreateTerminateDialog(ContractInformation);
    }

    public void RightButtonClick()
    {
        mainPopup?.SetActive(false);
        TryShowPlayerBiddingPanel(ContractInformation, Settings, mainPopup);
    }

    /// <summary>
    /// Asks for confirmation, and returns null when there is no player or no popup. An academy
    /// player costs coins to release, so that branch can end early with a notice; anyone else may
    /// bring a refund. Both branches otherwise end in the same ok and No buttons.
    /// </summary>
    public ModularDialog? CreateTerminateDialog(PlayerContractInformation info)
    {
        if (info.CurrentPlayer is not { } player || PopupManager.CreatePopup() is not { } dialog)
            return null;
        dialog.SetDepth(Information.PlayersLayout.DialogDepth);
        dialog.UseDefaultSpacers(true, false);
        dialog.SetBackgroundColor(BLXColor.LightGray);
        var title = new LabelSettings { fontStyle = FontStyle.Bold, fontSize = 90 };
        // Takes text that is already translated, so the label must not look it up as a key; the
        // title above is passed as a key.
        var text = new LabelSettings { fontSize = 45, useTranslation = false };
        dialog.AddText("general.player_information.contract.terminate_contract", title);
        dialog.AddSpacer(50);
        if (player.Status == PlayerStatus.ACADEMY_PLAYER)
        {
            var cost = DataCollection.Config.AcademyFirePlayerCost;
            // Too few coins: the dialog gets only an ok button that returns to the contract
            // dialog, and no release can be sent from it.
            if (!EngineUtilities.CanAffordTransaction(AccountType.COIN, cost, false))
            {
                dialog.AddText("upgrades.insufficient_funds", new LabelSettings { fontSize = 45 });
                dialog.AddSpacer(100);
                dialog.AddMenuButtons(
                    [new DialogButton("onboarding.ok", () => mainPopup?.SetActive(true)) { width = 200 }],
                    200,
                    false
                );
                dialog.EnableCloseOnSceneOverlayClick(true);
                dialog.SceneOverlayCloseButton?.Clicks.Add(CloseMainPopup);
                return dialog;
            }
            dialog.AddText(
                Translate("general.player_information.contract.sure_release")
                    + " "
                    + Translate("club.youth_academy.fire_cost"),
                text
            );
            dialog.AddSpacer(50);
            dialog.AddText(
                "(/BIGCOIN)" + EngineUtilities.GetShortenedMonetaryValue(cost),
                new LabelSettings
                {
                    fontStyle = FontStyle.Bold,
                    fontSize = 90,
                    useTranslation = false,
                }
            );
        }
        else
        {
            var question =
                player.Position == PlayerPosition.COACH
                    ? Translation.Instance?.GetString(
                        "general.player_information.contract.sure_release_coach",
                        "Are you sure you want to release the coach from its contract?"
                    ) ?? ""
                    : Translate("general.player_information.contract.sure_release");
            var refund = player.Contract.RefundValue;
            // A refund below 1 leaves the bare question. From 1 up, a sentence and the amount are
            // added unless HasNoSellProfit is set: a refund of 5000 shows both without the flag
            // and neither with it.
            if (refund < 1)
            {
                dialog.AddText(question, text);
                dialog.AddSpacer(50);
            }
            else
            {
                if (!player.Contract.HasNoSellProfit)
                    question +=
                        " "
                        + Translate(
                            player.IsInjured()
                                ? "general.player_information.contract.refund_injured"
                                : "general.player_information.contract.refund"
                        );
                dialog.AddText(question, text);
                dialog.AddSpacer(50);
                if (!player.Contract.HasNoSellProfit)
                    dialog.AddText(
                        "(/BIGDOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(refund),
                        new LabelSettings
                        {
                            fontStyle = FontStyle.Bold,
                            fontSize = 90,
                            useTranslation = false,
                        }
                    );
            }
        }
        dialog.AddSpacer(100);
        // Held in a local for the button's callback, because OnDestroy clears Settings and closing
        // the contract dialog may destroy this tab before the server answers.
        var settings = Settings ?? new PlayerContractSettings();
        dialog.AddMenuButtons(
            [
                new DialogButton(
                    "onboarding.ok",
                    () =>
                    {
                        // The contract dialog is closed before the request goes out, whatever the
                        // answer turns out to be.
                        CloseMainPopup();
                        FirePlayer(settings, info);
                    }
                )
                {
                    width = 200,
                },
                new DialogButton("general.No", () => mainPopup?.SetActive(true)) { width = 200 },
            ],
            200,
            false
        );
        dialog.EnableCloseOnSceneOverlayClick(true);
        // A click beside the question sends nothing but closes the hidden contract dialog as well,
        // whereas No shows it again.
        dialog.SceneOverlayCloseButton?.Clicks.Add(CloseMainPopup);
        return dialog;
    }

    /// <summary>
    /// Sends the release and returns at once; the outcome arrives in the callback.
    /// </summary>
    public void FirePlayer(PlayerContractSettings settings, PlayerContractInformation info)
    {
        if (info.CurrentPlayer is not { } player)
            return;
        PlayerRequests.RequestFirePlayer(
            player,
            code =>
            {
                // The screens are tidied first, so FireResponseAction runs after the list or popup
                // has changed. On a failure code that action is the only reaction.
                if (code == ResponseCode.SUCCEEDED)
                    FireSucceeded(settings, info);
                settings.FireResponseAction?.Invoke(code);
            }
        );
    }

    /// <summary>
    /// An open academy page takes precedence over ClosePopupOnPlayerFired: its list is rebuilt and
    /// the popup stays, even if the setting asks for closing.
    /// </summary>
    public void FireSucceeded(PlayerContractSettings settings, PlayerContractInformation info)
    {
        var playerGUID = info.CurrentPlayer?.PlayerGUID ?? "";
        // In the academy the sheet stays open on its first page, the academy, with the prospect gone.
        if (Development.Academy.Academy.Instance is { } academy)
        {
            academy.CreatePlayerList();
            if (academy.panel is { } page)
                PopupManager.SetCurrentPanel(page);
        }
        else if (settings.ClosePopupOnPlayerFired)
            PopupManager.Instance?.Close();
        // Runs on both paths, since the released player's contract notification has no subject
        // left; its key is the prefix followed by the player's GUID.
        NotificationManager.Instance?.FinishNotify(NotificationManager.PROFILE_CONTRACT_PREFIX + playerGUID);
    }

    /// <summary>Opens the negotiation that fits; false when the talks are over or the squad is full.</summary>
    public static bool TryShowPlayerBiddingPanel(
        PlayerContractInformation info,
        PlayerContractSettings? settings,
        ModularDialog? mainPopup
    )
    {
        // Checks run in a fixed order: a player, talks still open, coins for a special offer, then
        // a free place.
        if (info.CurrentPlayer is not { } player)
            return false;
        settings ??= new PlayerContractSettings();
        if (
            player.Status == PlayerStatus.DISABLED
            || player.Contract.CurrentOfferResponse == PlayerContractResponseCode.END_OF_DICUSSION
        )
        {
            PlayerContractManager.ShowEndOfDiscussionDialog(player);
            return false;
        }
        if (info.m_IsSpecialOffer)
        {
            // Returns true although no negotiation opens, so true does not prove that a dialog
            // exists; false is kept for ended talks, a full squad or a missing player.
            if (!EngineUtilities.CanAffordTransaction(AccountType.COIN, player.HireCost, true))
                return true;
            if (HasAvailablePlayerSlots(info))
            {
                PopupManager.Instance?.PlayerContractDialogCreator?.CreatePlayerContractSpecialOfferBiddingDialog(
                    info,
                    settings,
                    mainPopup
                );
                return true;
            }
        }
        else if (HasAvailablePlayerSlots(info))
        {
            PopupManager.Instance?.PlayerContractDialogCreator?.CreatePlayerContractBiddingDialog(
                info,
                settings,
                mainPopup
            );
            return true;
        }
        // Reached from both kinds of offer, only when the squad has no place left.
        Feedback.ShowKey("generalpopup.too_many_players");
        return false;
    }

    /// <summary>A player to sign needs a place in a squad of fewer than a hundred; the others have theirs.</summary>
    public static bool HasAvailablePlayerSlots(PlayerContractInformation info) =>
        info.CurrentPlayer?.Status is not (PlayerStatus.TRANSFER_OFFER or PlayerStatus.SCOUT_SPECIAL_OFFER)
        || ActivePlayers() + 1 < MaximumSquad;

    /// <summary>
    /// Does nothing when the dialog is missing or already destroyed, so the callbacks can call it
    /// without checking.
    /// </summary>
    public void CloseMainPopup()
    {
        if (mainPopup is not { } main || !main.IsAlive())
            return;
        // The dialog was hidden by the button that led here, so it is made active again before it
        // is closed.
        main.SetActive(true);
        main.CloseOnce();
    }

    /// <summary>
    /// Lets go of the caller's callbacks and rating section; callbacks already created keep the
    /// settings they captured.
    /// </summary>
    protected override void OnDestroy() => Settings = null;

    private static int ActivePlayers() => DataCollection.TeamManager.MyTeam.GetActivePlayers().Count;

    /// <summary>
    /// Applies what the handled statuses have in common; callers adjust the right button or its
    /// text afterwards.
    /// </summary>
    private void Show(PlayerData player, PlayerContractInformation info, string rightKey, bool leftEnabled, bool signed)
    {
        // The assignment runs SetPlayer, which resets the hired, academy and special offer flags
        // from the status; TryShowPlayerBiddingPanel later relies on them.
        info.CurrentPlayer = player;
        rightLabel.SetKey(rightKey);
        m_LeftButton.IsEnabled = leftEnabled;
        m_RightButton.IsEnabled = true;
        // An unsigned player has no running contract to count down, so the label keeps its former
        // text.
        if (signed)
            m_LengthLabel.Text = DaysLeft(player).ToString(CultureInfo.InvariantCulture);
        m_SignedContainer.SetActive(signed);
        m_UnsignedContainer.SetActive(!signed);
    }

    /// <summary>
    /// Falls back to the key itself, so a missing translation shows up as its key instead of blank
    /// text.
    /// </summary>
    private static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;
}
