/*
 * Moves the player between three panels, a choice of how to register and two forms, and hands what
 * was typed to one RegistrationMessageManager. Awake shows the choice; RegisterWithEmailClick and
 * RegisterLaterClick each open a form, which OnRegisterClick or OnRegisterLaterClick then submits,
 * while the Apple and Facebook buttons send straight from the choice. The voucher popup runs
 * beside this and fills nordelVoucherCode, which is read when the Apple, Facebook or e-mail
 * request starts, so a code entered afterwards does not reach a request already begun.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Analytics.Strings;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session.Registration;

/// <summary>The registration screen: how to keep the club, then the form with e-mail or the guest's name.</summary>
public sealed class SimpleRegistrationWidgetKitnew : Component
{
    public const string VoucherPlaceholder = "XXXX-XXXX-XXXX";
    /// <summary>
    /// The placeholder pattern is 14 characters long, so with 50 allowed it is a hint to the player
    /// and not a length rule.
    /// </summary>
    public const int VoucherLimit = 50;

    public required TextInput firstNameField { get; init; }
    public required TextInput surnameField { get; init; }
    public required TextInput emailField { get; init; }
    public required TextInput repeatEmailField { get; init; }
    public required TextInput passwordField { get; init; }
    public required TextInput firstNameNoEmail { get; init; }
    public required TextInput surnameNoEmail { get; init; }

    public required Widget choicePanel { get; init; }
    public required Widget registerWithEmailPanel { get; init; }
    public required Widget registerWithoutEmailPanel { get; init; }

    /// <summary>The partner voucher entered in the voucher popup, sent with every sign-up from here.</summary>
    public string nordelVoucherCode { get; private set; } = "";

    public RegistrationMessageManager messageManager { get; } = new();

    public void onAppleRegClick()
    {
        LogSaveAccount(Onboarding.Parameters.APPLE);
        // The result is discarded, so the click returns without waiting and the outcome is not
        // seen in this class.
        _ = messageManager.RegisterWithAppleIdAsync(nordelVoucherCode);
    }

    public void onFbRegClick()
    {
        LogSaveAccount(Onboarding.Parameters.Facebook);
        _ = messageManager.RegisterWithFacebook(nordelVoucherCode);
    }

    public void RegisterWithEmailClick()
    {
        SetPanelState(true);
        // Runs at each opening of the form, so a name edited before going back is replaced by the
        // account's name if there is one.
        SetNames();
        LogSaveAccount(Onboarding.Parameters.Email);
    }

    public void RegisterLaterClick()
    {
        SetPanelState(false);
        LogSaveAccount(Onboarding.Parameters.Guest);
    }

    public void OnRegisterClick()
    {
        // Both e-mail entries go on as typed; they are not compared here.
        messageManager.RegisterWithEmail(
            emailField.Value,
            repeatEmailField.Value,
            passwordField.Value,
            firstNameField.Value,
            surnameField.Value,
            nordelVoucherCode
        );
        // Logged as soon as the call returns, so it counts a press of the button and not a
        // completed registration.
        Log(Onboarding.EmailName);
    }

    public void OnRegisterLaterClick()
    {
        messageManager.RegisterName(firstNameNoEmail.Value, surnameNoEmail.Value);
        Log(Onboarding.GuestName);
    }

    /// <summary>
    /// Changes only which panel is active; the typed fields and the voucher code are not cleared
    /// here.
    /// </summary>
    public void BackButtonClick()
    {
        registerWithEmailPanel.SetActive(false);
        registerWithoutEmailPanel.SetActive(false);
        choicePanel.SetActive(true);
    }

    public void SetPanelState(bool registerNow)
    {
        // The two forms get opposite states, so exactly one is active: true gives the e-mail form,
        // false the name-only form.
        registerWithEmailPanel.SetActive(registerNow);
        registerWithoutEmailPanel.SetActive(!registerNow);
        choicePanel.SetActive(false);
    }

    public void SetNames()
    {
        var account = DataCollection.Account;
        // Each name is judged by itself. With first name "Ada" and no last name, the first field
        // shows "Ada" without a placeholder and the surname field stays as it was.
        if (!string.IsNullOrEmpty(account.FirstName))
            (firstNameField.Value, firstNameField.Placeholder) = (account.FirstName, "");
        if (!string.IsNullOrEmpty(account.LastName))
            (surnameField.Value, surnameField.Placeholder) = (account.LastName, "");
    }

    protected override void Awake() => BackButtonClick();

    public void OpenNordelVoucherPopup()
    {
        // Without a popup nothing opens and the voucher code keeps its value.
        if (PopupManager.CreatePopup() is not { } popup)
            return;
        popup.SetBackgroundColor(BLXColor.LightGray);
        // With the default spacers off, the gaps come from the explicit spacers of 75, 25 and 50.
        popup.UseDefaultSpacers(false);
        popup.EnableCloseOnSceneOverlayClick(false);
        popup.AddSpacer(75);
        popup.AddText(
            "onboarding.redeem_nordel_voucher.header",
            new LabelSettings { fontSize = 70, fontStyle = FontStyle.Bold }
        );
        popup.AddSpacer(25);
        var input = popup.AddInput(VoucherPlaceholder, VoucherLimit);
        popup.AddSpacer(50);
        // Accept reads the input at the moment of the click, with a missing input giving an empty
        // code; refuse does nothing here, so a code entered earlier stays.
        popup.AddMenuButtons(
            [
                new DialogButton("onboarding.redeem_nordel_voucher.accept", () => AcceptVoucher(input?.Value ?? "")),
                new DialogButton("onboarding.redeem_nordel_voucher.refuse", () => { }),
            ],
            200
        );
    }

    private void AcceptVoucher(string code)
    {
        // Stored before the request goes out, so a registration started while the answer is
        // pending already carries this code.
        nordelVoucherCode = code;
        AccountRequests.RequestValidateVoucherCode(
            code,
            answer =>
            {
                // A refused code is asked for again; until another is accepted, the code typed stays the one sent.
                if (answer != ResponseCode.INVALID_RECOVERY_CODE)
                    return;
                // Accepting in the reopened popup leads back to AcceptVoucher, so the round
                // repeats until a different answer comes or the player refuses.
                OpenNordelVoucherPopup();
                RegistrationFeedback.ShowKey("onboarding.redeem_voucher.invalid");
            }
        );
    }

    private void LogSaveAccount(string loginType) =>
        AnalyticsEvents.Log(Onboarding.SaveAccount, new AnalyticsParameter(Onboarding.Parameters.LoginType, loginType));

    private static void Log(string name) => AnalyticsEvents.Log(name);
}
