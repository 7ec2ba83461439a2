/*
 * Builds the login screen's nodes in code and attaches a SimpleLogin component that gives them
 * their behaviour. The nodes go onto the given screen from top to bottom, with the two inputs, the
 * login button and the lost-password link inside a card. The component can only be made once the
 * inputs and the status label exist, and the clicks are wired last because they point at its
 * methods. The caller gets the component back, while the back button runs the caller's own action.
 */
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Session.Login;

/// <summary>The login screen: the game's mark, a card with e-mail and password, the yellow login button and the
/// lost-password link, then the Apple and social network buttons.</summary>
internal static class SimpleLoginLayout
{
    public static SimpleLogin Build(Node screen, Action back)
    {
        screen.Add(Theme.Background());
        var backButton = screen
            .Add(Theme.IconButton(MaterialIconKind.ChevronLeft, BLXColor.White, 110).Left(40).Top(90))
            .Named("Back");
        backButton.Clicks.Add(back);
        screen.Add(new Sprite("app_icon").Sized(260).CentreX().Top(220));
        screen.Add(Theme.Headline("", BLXColor.White).UpperCase().Keyed("login.screen.title").CentreX().Top(530));
        screen.Add(Theme.Body("", Theme.MutedWhite).Keyed("login.screen.subtitle").CentreX().Top(660));

        var card = screen.Add(Theme.Card(1060).Top(800));
        var email = CaptionedField.Add(card, 70, "login.screen.email_label", 100).Named("Email");
        // The password field sits one stride plus 30 beyond the e-mail field's 70, so a change of
        // CaptionedField.Stride moves it, while the login button below stays at its fixed 620.
        var password = CaptionedField
            .Add(card, 70 + CaptionedField.Stride + 30, "login.screen.password_label", 100, password: true)
            .Named("Password");
        var login = card.Add(Theme.Button("", ButtonStyle.Main, width: 1100, height: 150).CentreX().Top(620))
            .Named("LogIn");
        login.Caption.UpperCase().Keyed("login.screen.log_in");
        var forgot = card.Add(
                Theme.Heading("", BLXColor.Blue).Keyed("login.screen.forgot_password").CentreX().Bottom(80)
            )
            .With(label => label.TouchMargin = 30);
        var forgotButton = forgot.Attach(new Frostvane.Engine.Widgets.Button());

        var apple = screen.Add(Theme.Button("", ButtonStyle.Quiet, width: 1100).CentreX().Top(1920)).Named("Apple");
        apple.Caption.Keyed("login.screen.apple");
        var social = screen.Add(Theme.Button("", ButtonStyle.Normal, width: 1100).CentreX().Top(2090)).Named("Social");
        social.Caption.Keyed("login.screen.social");

        var status = screen.Add(Theme.Small("", Theme.MutedWhite).CentreX().Bottom(90).Wide(1200).High(60));
        // The component writes the login's stage texts into this label as they arrive, so markup
        // is off and they appear literally.
        status.SupportsMarkup = false;

        var component = screen.Attach(
            new SimpleLogin
            {
                loginNameField = email,
                loginPasswordInput = password,
                loadingStatusLabel = status,
            }
        );
        login.Clicks.Add(component.Login);
        forgotButton.Clicks.Add(component.TriggerLostPasswordPopup);
        apple.Clicks.Add(component.AppleLogin);
        social.Clicks.Add(component.FBLogin);
        // Submitting the password runs the same method as the button, so trimming, the check for
        // empty fields and the throttle apply here too.
        password.Submitted += component.Login;
        return component;
    }
}
