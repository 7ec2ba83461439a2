/*
 * Runs the password reset in three phases. A submitted address requests a recovery code, and the
 * server's answer opens phase 2; the code and new password are then sent, and success opens phase
 * 3. Input is checked before each request, and a failed check or a refusal that is reported shows
 * a message and leaves the phase as it is. Phase starts at 1 and nothing here sets it back, so a
 * new reset needs a new component.
 */
using System.Globalization;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session.Registration;

/// <summary>The password reset's behaviour: send a recovery code to the address, then change the password with it.</summary>
public sealed class PasswordResetPopup : Component
{
    /// <summary>
    /// The input fields are set from outside; one that is missing reads as empty text and so fails
    /// the checks.
    /// </summary>
    public TextInput? emailField { get; set; }
    public TextInput? confirmCodeField { get; set; }
    public TextInput? passwordField { get; set; }
    public TextInput? repeatPasswordField { get; set; }

    /// <summary>Which step shows: 1, 2 or 3.</summary>
    public int Phase { get; private set; } = 1;

    public void OnSubmitEmailButton(Node? clicked)
    {
        var typed = emailField?.Value ?? "";
        if (
            typed.Length == 0
            || !typed.Contains('@', StringComparison.Ordinal)
            || !typed.Contains('.', StringComparison.Ordinal)
        )
        {
            RegistrationFeedback.ShowKey("general.lastbatch.retrieve_headline");
            return;
        }

        AccountRequests.RequestConfirmRecoveryCode(
            typed.Replace("\n", " ", StringComparison.Ordinal).Trim(),
            HandleResponseEmail
        );
    }

    public void OnResetPasswordButton(Node? clicked)
    {
        var code = confirmCodeField?.Value ?? "";
        // The login screen trims what it sends, so a new password is kept without blanks around it too.
        var password = (passwordField?.Value ?? "").Trim();
        var repeat = (repeatPasswordField?.Value ?? "").Trim();
        // The first check that fails decides the message, and the request goes out only when none
        // does. Lengths are taken after trimming, so blanks around a password do not count towards
        // the minimum.
        if (code.Length == 0)
            RegistrationFeedback.ShowKey("general.lastbatch.retrieve_codefail");
        else if (password.Length == 0 || repeat.Length == 0)
            RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.INVALID_EMAIL_OR_PASSWORD");
        else if (password.Length < RegistrationMessageManager.MINIMUM_PASSWORD_LENGTH)
            ShowPasswordLength();
        else if (password != repeat)
            RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.INVALID_EMAIL_OR_PASSWORD");
        else
            AccountRequests.RequestPasswordReset(code, password, HandlePasswordReset);
    }

    public void ClosePopup(Node? clicked) => PopupManager.Instance?.Close();

    /// <summary>
    /// Dialogs are counted from 0 and phases from 1, so phase 2 shows dialog 1. Without a panel on
    /// this node the phase still changes.
    /// </summary>
    public void GoToPhase2()
    {
        Phase = 2;
        GetComponent<UI.Popups.ModularPanel>()?.SetCurrentDialog(1);
    }

    public void GoToPhase3()
    {
        Phase = 3;
        GetComponent<UI.Popups.ModularPanel>()?.SetCurrentDialog(2);
    }

    private void HandleResponseEmail(byte code)
    {
        switch (code)
        {
            case ResponseCode.INVALID_EMAIL_OR_PASSWORD:
                RegistrationFeedback.ShowKey("general.lastbatch.retrieve_fail");
                break;
            // UNAVAILABLE opens the code step just as success does.
            case ResponseCode.SUCCEEDED or ResponseCode.UNAVAILABLE:
                GoToPhase2();
                break;
            case ResponseCode.TIME_OUT:
                RegistrationFeedback.Show("TIMEOUT");
                break;
            default:
                RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.server_error");
                break;
        }
    }

    private void HandlePasswordReset(byte code)
    {
        Debug.Log("Password reset answered " + code.ToString(CultureInfo.InvariantCulture));
        switch (code)
        {
            // The request carries no address, so here this code is reported as a password of the
            // wrong length.
            case ResponseCode.INVALID_EMAIL_OR_PASSWORD:
                ShowPasswordLength();
                break;
            case ResponseCode.SUCCEEDED:
                GoToPhase3();
                break;
            case ResponseCode.INVALID_RECOVERY_CODE:
                RegistrationFeedback.ShowKey("general.lastbatch.retrieve_codefail");
                break;
        }
    }

    /// <summary>
    /// The number comes from the constant that the check before sending uses, so message and rule
    /// stay in step.
    /// </summary>
    private static void ShowPasswordLength() =>
        RegistrationFeedback.ShowKey(
            "general.lastbatch.errorfeedback.password_length",
            ("numer", RegistrationMessageManager.MINIMUM_PASSWORD_LENGTH.ToString(CultureInfo.InvariantCulture))
        );
}
