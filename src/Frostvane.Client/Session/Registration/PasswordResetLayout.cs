/*
 * Builds the three cards of the password reset at fixed heights and offsets. Each step method
 * makes its card through Card, adds what the player fills in or presses, and attaches a dialog
 * component that hands those controls to whoever drives the reset. The buttons get no click
 * handler here, so a card does nothing on its own until its user wires them.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Session.Registration;

/// <summary>The three steps of the password reset, each a card of the panel's width.</summary>
public static class PasswordResetLayout
{
    /// <summary>
    /// The caption stands at 540 and its field at 600. The buttons start at 800 and are 160 high,
    /// which leaves 100 of the 1060 below them.
    /// </summary>
    public static PasswordResetDialogOne StepOne()
    {
        var card = Card(
            1060,
            MaterialIconKind.LockReset,
            "onboarding.password_reset.title",
            "onboarding.password_reset.email_text"
        );
        var email = CaptionedField.Add(card, 540, "onboarding.registration.email", 100).Named("ResetEmail");
        var (ok, cancel) = Buttons(card, 800, "onboarding.password_reset.send");
        return card.Attach(
            new PasswordResetDialogOne
            {
                emailInputField = email,
                okButton = ok,
                cancelButton = cancel,
            }
        );
    }

    /// <summary>
    /// The captions stand one stride apart at 540, 770 and 1000, with their fields 60 lower. The
    /// buttons at 1260 keep the gap of step one: 30 below the end of the last stride, at 1230.
    /// Another field would move the buttons and the card's height by 230.
    /// </summary>
    public static PasswordResetDialogTwo StepTwo()
    {
        var card = Card(
            1500,
            MaterialIconKind.Numeric,
            "onboarding.password_reset.title",
            "onboarding.password_reset.code_text"
        );
        var code = CaptionedField.Add(card, 540, "onboarding.password_reset.code", 20).Named("RecoveryCode");
        var password = CaptionedField
            .Add(card, 540 + CaptionedField.Stride, "onboarding.password_reset.password", 100, password: true)
            .Named("NewPassword");
        // Has the same limit of 100 as the field above, so that both can hold the same password.
        var repeat = CaptionedField
            .Add(
                card,
                540 + 2 * CaptionedField.Stride,
                "onboarding.password_reset.repeat_password",
                100,
                password: true
            )
            .Named("RepeatNewPassword");
        var (ok, cancel) = Buttons(card, 1260, "onboarding.password_reset.reset");
        return card.Attach(
            new PasswordResetDialogTwo
            {
                confirmationCodeInputField = code,
                passwordInputField = password,
                repeatPasswordInputField = repeat,
                okButton = ok,
                cancelButton = cancel,
            }
        );
    }

    /// <summary>
    /// With no field to fill, the single button follows the text directly: it runs from 580 to 740
    /// on a card of 800.
    /// </summary>
    public static PasswordResetDialogThree StepThree()
    {
        var card = Card(
            800,
            MaterialIconKind.CheckCircle,
            "onboarding.password_reset.done_title",
            "onboarding.password_reset.done_text"
        );
        var ok = card.Add(Theme.Button("", ButtonStyle.Main, width: 700, height: 160).CentreX().Top(580));
        ok.Caption.Key("onboarding.ok");
        return card.Attach(new PasswordResetDialogThree { okButton = ok });
    }

    private static Sprite Card(int height, MaterialIconKind icon, string titleKey, string textKey)
    {
        var card = Theme.Card(height).Named("PasswordResetStep");
        card.Add(Theme.RoundIcon(icon, BLXColor.Blue, 180).CentreX().Top(50));
        card.Add(Theme.Title("").Key(titleKey).Aligned(TextAlignment.Center).FillWidth(60).Top(260));
        // The text starts at 370 and the first caption of steps one and two at 540, so its three
        // lines at most have 170 to fit in.
        card.Add(
            Theme
                .Body("", Theme.MutedInk)
                .Key(textKey)
                .With(label => label.MaxLines = 3)
                .Aligned(TextAlignment.Center)
                .FillWidth(80)
                .Top(370)
        );
        return card;
    }

    /// <summary>
    /// Both are placed from the card's edges by the same inset. Their widths add up to 1040, so an
    /// input width below that would make them overlap.
    /// </summary>
    private static (StyledButton Ok, StyledButton Cancel) Buttons(Sprite card, int top, string okKey)
    {
        // The two buttons span the fields above them, edge to edge.
        var inset = (card.Width - Theme.InputWidth) / 2;
        var ok = card.Add(Theme.Button("", ButtonStyle.Main, width: 560, height: 160).Right(inset).Top(top));
        ok.Caption.Key(okKey);
        var cancel = card.Add(Theme.Button("", ButtonStyle.Quiet, width: 480, height: 160).Left(inset).Top(top));
        cancel.Caption.Key("onboarding.password_reset.cancel");
        return (ok, cancel);
    }
}
