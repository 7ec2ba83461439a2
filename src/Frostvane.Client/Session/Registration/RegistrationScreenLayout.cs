/*
 * Builds the whole registration screen in one call and returns the SimpleRegistrationWidgetKitnew
 * that runs it. Three panels are made on the same screen: the choice of route, the e-mail form and
 * the guest's name form. The fields and panels must exist before the kit, which takes them as it
 * is created, and the clicks are wired last because their handlers are the kit's own methods.
 * Build hides none of the three panels itself; the kit is handed them all.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Services;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Session.Registration;

/// <summary>The registration screen: a choice of how to keep the club, the e-mail form and the guest's form.</summary>
public static class RegistrationScreenLayout
{
    public static SimpleRegistrationWidgetKitnew Build(Node screen)
    {
        screen.Add(Theme.ArenaBackground());
        screen.Add(Theme.RoundIcon(MaterialIconKind.ShieldAccount, BLXColor.Blue, 260).CentreX().Top(160));
        screen.Add(Theme.Title("", Colour.White).Key("onboarding.registration.title").CentreX().Top(470));

        var choice = screen.Add(new Widget().FillWidth().Top(600).Bottom(0).Named("Choice"));
        choice.Add(
            Theme
                .Body("", Theme.MutedWhite)
                .Key("onboarding.registration.text")
                .With(label => (label.MaxLines, label.BalancedWrap) = (4, true))
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin * 2)
                .Top(0)
        );
        var rotator = choice.Add(Theme.Well(240).Top(250));
        // What keeping the club brings, one at a time; the line above already says where it can be played.
        var benefits = new[]
        {
            "onboarding.registration.benefit_safe",
            "onboarding.registration.benefit_recover",
            "onboarding.registration.guest_text",
        };
        // The labels fill the same well and lie on top of one another, so they are readable only
        // because the Randomizer leaves one of them on. ToList matters: the Select adds widgets as
        // it runs, so a query left lazy would add them again each time it was walked.
        var modules = benefits
            .Select(key =>
                (RandomizerModule)
                    rotator
                        .Add(
                            Theme
                                .Body("", Colour.White)
                                .With(label => (label.MaxLines, label.BalancedWrap) = (3, true))
                                .Aligned(TextAlignment.Center)
                                .Fill(40)
                                .Named("Benefit")
                        )
                        .Attach(new ConfigurableTranslationLabelModule { Key = key })
            )
            .ToList();
        // The order of the list decides what is seen first: the rotator starts with benefit_safe
        // and draws the others at random.
        rotator.Attach(new Randomizer { Modules = modules });
        var withEmail = choice.Add(Theme.Button("", ButtonStyle.Main, width: 1000, height: 170).CentreX().Top(560));
        withEmail.Caption.Key("onboarding.registration.with_email");
        var apple = choice.Add(Theme.Button("", ButtonStyle.Quiet, width: 1000).CentreX().Named("Apple"));
        apple.Caption.Key("onboarding.registration.apple");
        var facebook = choice.Add(Theme.Button("", ButtonStyle.Normal, width: 1000).CentreX().Named("Facebook"));
        facebook.Caption.Key("onboarding.registration.facebook");
        var later = choice.Add(Theme.Button("", ButtonStyle.Normal, width: 1000).CentreX());
        later.Caption.Key("onboarding.registration.later");
        // The social network is offered only where this device has its kit. Apple is always offered: where the
        // platform has no Sign in with Apple, its sign-in fails and says so.
        facebook.Node.SetActive(Stage.Current.Find<ISocialSignIn>()?.IsAvailable == true);
        // Starts 40 below the main button, which runs from 560 to 730.
        var top = 770;
        // Buttons that are switched off take no place, so Facebook's state has to be set before
        // this loop. With all three, Apple stands at 770, Facebook at 950 and later at 1130, which
        // puts the voucher line at 1340; without Facebook, later moves up to 950 and the voucher
        // line to 1160.
        foreach (var offered in new[] { apple, facebook, later }.Where(button => button.Node.ActiveSelf))
        {
            offered.Top(top);
            top += 180;
        }
        var voucher = choice.Add(
            Theme.Heading("", BLXColor.LightBlue).Key("onboarding.registration.voucher").CentreX().Top(top + 30)
        );
        voucher.With(label => label.TouchMargin = 30);

        // The card reaches far enough below its back button that the button's shadow stands clear of its edge.
        var emailPanel = screen.Add(Theme.Card(1670).Top(620).Named("WithEmail"));
        // Row n of the form, counted from 0, stands at 40 + n * Stride. The buttons below and the
        // card's height are fixed numbers, so a further row means moving those as well.
        var first = CaptionedField.Add(emailPanel, 40, "onboarding.registration.first_name", 40).Named("FirstName");
        var last = CaptionedField
            .Add(emailPanel, 40 + CaptionedField.Stride, "onboarding.registration.last_name", 40)
            .Named("LastName");
        var email = CaptionedField
            .Add(emailPanel, 40 + 2 * CaptionedField.Stride, "onboarding.registration.email", 100)
            .Named("Email");
        var repeat = CaptionedField
            .Add(emailPanel, 40 + 3 * CaptionedField.Stride, "onboarding.registration.repeat_email", 100)
            .Named("RepeatEmail");
        var password = CaptionedField
            .Add(emailPanel, 40 + 4 * CaptionedField.Stride, "onboarding.registration.password", 100, password: true)
            .Named("Password");
        // Ends at 1410, which leaves 50 above the back button at 1460.
        var register = emailPanel.Add(Theme.Button("", ButtonStyle.Main, width: 900, height: 170).CentreX().Top(1240));
        register.Caption.Key("onboarding.registration.register");
        var emailBack = emailPanel.Add(Theme.Button("", ButtonStyle.Quiet, width: 600).CentreX().Top(1460));
        emailBack.Caption.Key("onboarding.registration.back");

        // Starts at the same 620 as the e-mail card and so covers the same place; the two are
        // meant to be seen one at a time.
        var guestPanel = screen.Add(Theme.Card(1200).Top(620).Named("WithoutEmail"));
        guestPanel.Add(
            Theme
                .Body("", Theme.MutedInk)
                .Key("onboarding.registration.guest_text")
                .With(label => (label.MaxLines, label.BalancedWrap) = (3, true))
                .Aligned(TextAlignment.Center)
                .FillWidth(80)
                .Top(50)
        );
        // The rows start at 270, and not at 40 as in the e-mail form, to leave room for the text
        // above them.
        var guestFirst = CaptionedField
            .Add(guestPanel, 270, "onboarding.registration.first_name", 40)
            .Named("GuestFirstName");
        var guestLast = CaptionedField
            .Add(guestPanel, 270 + CaptionedField.Stride, "onboarding.registration.last_name", 40)
            .Named("GuestLastName");
        // Keeps the spacing of the e-mail card: it ends at 950, and the back button follows 50
        // lower.
        var save = guestPanel.Add(Theme.Button("", ButtonStyle.Main, width: 900, height: 170).CentreX().Top(780));
        save.Caption.Key("onboarding.registration.save_name");
        var guestBack = guestPanel.Add(Theme.Button("", ButtonStyle.Quiet, width: 600).CentreX().Top(1000));
        guestBack.Caption.Key("onboarding.registration.back");

        var kit = screen.Attach(
            new SimpleRegistrationWidgetKitnew
            {
                firstNameField = first,
                surnameField = last,
                emailField = email,
                repeatEmailField = repeat,
                passwordField = password,
                firstNameNoEmail = guestFirst,
                surnameNoEmail = guestLast,
                choicePanel = choice,
                registerWithEmailPanel = emailPanel,
                registerWithoutEmailPanel = guestPanel,
            }
        );
        // Both forms share BackButtonClick, while each has its own handler for sending.
        withEmail.WhenClicked(kit.RegisterWithEmailClick);
        later.WhenClicked(kit.RegisterLaterClick);
        apple.WhenClicked(kit.onAppleRegClick);
        facebook.WhenClicked(kit.onFbRegClick);
        // The voucher line is a plain heading, so it needs a Button attached before it can be
        // clicked.
        voucher.Attach(new Button()).WhenClicked(kit.OpenNordelVoucherPopup);
        register.WhenClicked(kit.OnRegisterClick);
        // Submitting the last field of a form does the same as its main button, here and for the
        // guest's last name, so both ways run the same checks.
        password.Submitted += kit.OnRegisterClick;
        save.WhenClicked(kit.OnRegisterLaterClick);
        guestLast.Submitted += kit.OnRegisterLaterClick;
        emailBack.WhenClicked(kit.BackButtonClick);
        guestBack.WhenClicked(kit.BackButtonClick);
        return kit;
    }
}
