using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Sound;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>
/// The settings menu: the main page (sound, language, account, registration, logout, sharing, vouchers and links),
/// the language page, the registration page and the account panel beside it.
/// </summary>
public sealed class SettingsPageHandler : Component
{
    public required Widget settingsMainPage { get; init; }
    public required Widget selectLanguagePage { get; init; }
    public required Widget registerPage { get; init; }
    public required Widget unregisteredContainer { get; init; }
    public required Widget logoutButton { get; init; }

    /// <summary>The text links and the follow-us buttons, placed below whatever the page shows above them.</summary>
    public Widget? linksContainer { get; init; }

    /// <summary>The connect and invite buttons, which share one place below the rows of buttons.</summary>
    public IReadOnlyList<Widget> socialButtons { get; init; } = [];
    public required Widget shareButton { get; init; }
    public required Widget partnerVoucherButton { get; init; }
    public required Widget redeemCodeButton { get; init; }
    public required FVXToggle soundToggle { get; init; }
    public required LanguageSelector languageSelector { get; init; }
    public required Func<AccountSettingsHandler> accountSettingsPageArchetype { get; init; }
    public Func<ExternalLinkButton>? externalLinkButtonArchetype { get; init; }

    public ModularPanel? accountSettingsPanel { get; private set; }
    public ModularPanel? settingsPopupPanel { get; private set; }
    public bool inGameSettings { get; private set; } = true;
    public string voucherCode { get; private set; } = "";

    private bool ready;

    /// <summary>Run when the menu goes away, for a holder of its own.</summary>
    public Action? Closed { get; set; }

    /// <summary>The popup layer hands the menu its panel and variant before it starts.</summary>
    public void Setup(ModularPanel? panel, bool inGame)
    {
        settingsPopupPanel = panel;
        inGameSettings = inGame;
        if (ready)
            SetMainPageActive();
    }

    protected override void Start()
    {
        soundToggle.settings = new FVXToggleSettings
        {
            leftLabelColor = Theme.Ink,
            rightLabelColor = Theme.Ink,
            // Always accepts: the switch only hears the tap first.
            toggleCallback = value =>
            {
                FVXPlayerSettings.SetSoundEnabled(value);
                StoredSettingsUtilities.Store.Save();
                SoundManager.Instance?.toggleBackgroundMusic(value);
                return true;
            },
        };
        soundToggle.ToggleState(FVXPlayerSettings.GetSoundEnabled(), true);
        accountSettingsPanel = CreateAccountPanel(inGameSettings);
        ready = true;
        SetMainPageActive();
    }

    protected override void Update()
    {
        if (Stage.Keyboard.WasPressed(Engine.Input.Key.Escape))
            LeaveByBackKey();
    }

    /// <summary>
    /// The back key removes the menu. One press closes one thing: a press that the overlay takes, for a dialog over
    /// the menu or for the sheet that the menu lies in, is left to it, and a menu in the sheet goes with the sheet,
    /// so that the sheet is never left up and empty.
    /// </summary>
    private void LeaveByBackKey()
    {
        if (settingsPopupPanel is not null || Runtime.Widgets.DeviceBackButtonHandler.OverlayHearsPress(Stage))
            return;
        var closed = Closed;
        Node.Destroy();
        closed?.Invoke();
    }

    public void SetMainPageActive()
    {
        selectLanguagePage.SetActive(false);
        registerPage.SetActive(false);
        settingsMainPage.SetActive(true);
        logoutButton.SetActive(true);
        unregisteredContainer.SetActive(false);
        if (!inGameSettings)
        {
            logoutButton.SetActive(false);
            shareButton.SetActive(false);
            partnerVoucherButton.SetActive(false);
            redeemCodeButton.SetActive(false);
            CloseUpBelowTheButtons();
            return;
        }
        shareButton.SetActive(true);
        partnerVoucherButton.SetActive(true);
        redeemCodeButton.SetActive(true);
        if (
            DataCollection.ObjectiveManager.OnboardingStates.OptionalOnboardingStates.Contains(
                OnboardingState.REGISTRATION
            )
        )
        {
            unregisteredContainer.SetActive(true);
            logoutButton.SetActive(false);
            // Without the logout the share button takes its place beside the voucher button.
            shareButton.CentreX(-SettingsMenuLayout.ColumnOffset).Top(SettingsMenuLayout.FirstRowTop);
            redeemCodeButton.CentreX(SettingsMenuLayout.ColumnOffset).Top(SettingsMenuLayout.FirstRowTop);
        }
        WidenALoneSecondRowButton();
        CloseUpBelowTheButtons();
    }

    /// <summary>
    /// The social buttons, the registration card and the links follow the last row of buttons that shows, so that
    /// an empty row leaves no gap above them.
    /// </summary>
    private void CloseUpBelowTheButtons()
    {
        var social =
            SecondRow().Count > 0 ? SettingsMenuLayout.SecondRowTop + SettingsMenuLayout.RowPitch
            : redeemCodeButton.Node.ActiveSelf ? SettingsMenuLayout.FirstRowTop + SettingsMenuLayout.RowPitch
            : SettingsMenuLayout.FirstRowTop;
        foreach (var button in socialButtons)
            button.Top(social);
        // The screens before login show no social button, and the links close up to the rows above.
        var below =
            social + (socialButtons.Any(button => button.Node.ActiveSelf) ? SettingsMenuLayout.RowPitch : 0) + 10;
        if (unregisteredContainer.Node.ActiveSelf)
        {
            unregisteredContainer.Top(below);
            below += 300;
        }
        linksContainer?.Top(below);
    }

    /// <summary>
    /// The buttons stand two by two; a button left alone in the second row (the share button without a partner
    /// voucher, or the partner voucher once the share button has moved up) spans the whole row.
    /// </summary>
    private void WidenALoneSecondRowButton()
    {
        var secondRow = SecondRow();
        foreach (var button in new[] { shareButton, partnerVoucherButton })
        {
            var alone = secondRow.Count == 1 && secondRow[0] == button;
            button.Wide(alone ? SettingsMenuLayout.WideButtonWidth : SettingsMenuLayout.ButtonWidth);
            if (alone)
                button.CentreX();
            else if (!InFirstRow(button))
                button.CentreX(
                    button == shareButton ? -SettingsMenuLayout.ColumnOffset : SettingsMenuLayout.ColumnOffset
                );
        }
    }

    private List<Widget> SecondRow() =>
        [.. new[] { shareButton, partnerVoucherButton }.Where(button => button.Node.ActiveSelf && !InFirstRow(button))];

    private bool InFirstRow(Widget button) => button == shareButton && !logoutButton.Node.ActiveSelf;

    public void SetSelectLanguagePageActive()
    {
        settingsMainPage.SetActive(false);
        languageSelector.SetLanguageListItemsColorState();
        selectLanguagePage.SetActive(true);
    }

    public void SetRegisterPageActive()
    {
        settingsMainPage.SetActive(false);
        registerPage.SetActive(true);
    }

    public void OpenRegistration()
    {
        PopupManager.Instance?.Close();
        FVXSceneManager.Instance?.SetActiveScene(GameSceneTree.RegistrationScreen);
    }

    public void OpenAccountPanel()
    {
        if (accountSettingsPanel is { } panel)
            PopupManager.SetCurrentPanel(panel);
    }

    public ModularPanel? CreateAccountPanel(bool inGame)
    {
        var panel = PopupManager.CreatePanel(true, true);
        if (panel is null)
            return null;
        panel.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
        panel.HeadDialog.UseDefaultSpacers(false);
        panel.HeadDialog.SetBackgroundColor(Colour.White.WithAlpha(0));
        panel.m_EnableBackButton = true;
        panel.BackButtonColor = Colour.White;
        var page = panel.AddDialog(true);
        var handler = page.AddWidget(accountSettingsPageArchetype, true);
        handler?.inGameSettings = inGame;
        return panel;
    }

    public void SetLogoutButtonActive(bool active) => logoutButton.SetActive(active);

    /// <summary>Closes the menu first, so that the login screen is not left under it.</summary>
    public void Logout()
    {
        var logout = logoutButton.GetComponent<LogOut>();
        PopupManager.Instance?.Close();
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
        logout?.Logout();
    }

    public void InitiateShare() => (GetComponent<ShareHandler>() ?? Attach(new ShareHandler())).InitiateShare();

    public void OpenPartnerVoucherPopup() => OpenVoucherDialog(partner: true);

    public void OpenRedeemCodePopup() => OpenVoucherDialog(partner: false);

    private void OpenVoucherDialog(bool partner)
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return;
        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.UseDefaultSpacers(false);
        dialog.AddSpacer(75);
        var header = partner
            ? Text("general.redeem_partner_voucher_code.header")
            : Text("general.vouchers.redeem_voucher", "Redeem Voucher").ToUpperInvariant();
        dialog.AddText(
            header,
            new LabelSettings
            {
                fontSize = 70,
                fontStyle = FontStyle.Bold,
                modifier = Engine.Text.TextModifier.ToUppercase,
                useTranslation = false,
                colorTint = Theme.Ink,
            }
        );
        dialog.AddSpacer(25);
        var input = dialog.AddInput("XXXXXXXX", 50);
        dialog.AddSpacer(50);
        if (
            partner
            && HomeLinks.Address(HomeLinks.PartnerRegistration) is { } registration
            && dialog.AddWidget(externalLinkButtonArchetype, true) is { } link
        )
        {
            link.url = registration;
            link.analyticsEvent = Analytics.Strings.Settings.PartnerLinkUsed;
            link.SetText(Text("general.redeem_partner_voucher_code.link"));
            link.SetColor(new Colour(0, 0, 0, 1));
        }
        dialog.AddSpacer(75);
        dialog.AddMenuButtons([
            new DialogButton("onboarding.redeem_partner_voucher.refuse", (Action?)null),
            new DialogButton(
                "onboarding.redeem_partner_voucher.accept",
                () =>
                {
                    voucherCode = input?.Value ?? "";
                    if (partner)
                        AccountRequests.RequestClaimVoucher(voucherCode, (code, rewards) => PartnerAnswered(code));
                    else
                        _ = ClaimCodeAsync(voucherCode);
                }
            ),
        ]);
    }

    /// <summary>Every answer, a granted voucher too, brings the dialog back; a refusal also says why.</summary>
    private void PartnerAnswered(byte code)
    {
        OpenPartnerVoucherPopup();
        ShowVoucherMessage(code, codeDialog: false);
    }

    private async Task ClaimCodeAsync(string code)
    {
        var (answer, rewards) = await AccountRequests.RequestClaimVoucherAsync(code);
        if (answer == ResponseCode.SUCCEEDED)
        {
            // A code that granted nothing has no list.
            foreach (var reward in rewards ?? [])
                if (TryGotoRewardItem(reward))
                    break;
            return;
        }
        OpenRedeemCodePopup();
        ShowVoucherMessage(answer, codeDialog: true);
    }

    private bool TryGotoRewardItem(Reward reward)
    {
        return Shop.Screen.ShopManager.TryGotoRewardItem(reward, true, settingsPopupPanel);
    }

    /// <summary>The message window's text for a refused voucher, or none.</summary>
    public static string? VoucherMessageKey(byte code, bool codeDialog) =>
        code switch
        {
            ResponseCode.SERVER_ERROR => "general.lastbatch.errorfeedback.server_error",
            ResponseCode.FAILED => "general.lastbatch.errorfeedback.failed",
            ResponseCode.TEAM_ALREADY_REGISTERED => "general.partner.redeem_voucher_code.already_used",
            ResponseCode.TEAM_MATCH_LOCK => "onboarding.redeem_voucher.invalid",
            ResponseCode.EXPIRED when codeDialog => "general.vouchers.voucher_code_expired",
            _ => null,
        };

    private static void ShowVoucherMessage(byte code, bool codeDialog)
    {
        if (VoucherMessageKey(code, codeDialog) is { } key)
            FVXSceneManager
                .Instance?.dialogWindow?.GetComponent<DialogWindow>()
                ?.SetText(
                    Text(key, key == "general.vouchers.voucher_code_expired" ? "Voucher Code Expired" : null),
                    true
                );
    }

    private static string Text(string key, string? fallback = null) =>
        Translation.Instance?.GetString(key, fallback) ?? fallback ?? key;
}
