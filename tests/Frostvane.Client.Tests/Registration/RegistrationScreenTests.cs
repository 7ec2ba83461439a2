/*
 * Plays the registration screen, the voucher popup and the consent panel as a player would, by
 * tapping texts and filling fields in a RegistrationWorld, and then reads what was sent and shown.
 * RegistrationScreenLayout.Build returns the kit whose panels and fields the tests reach into,
 * while ConsentPanelOf opens the consent panel through its creator. Fill sets a field and runs
 * frames before the next step. The voucher and consent tests add PopupManagerLayout to the root
 * before they open a popup, and a reply always goes to the request sent last.
 */
using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Tests.Registration;

[Collection(ClientStatics.Name)]
public class RegistrationScreenTests
{
    [Fact]
    public void APlayerChoosesEmailFillsTheFormAndGetsTheFaultShownOrTheSignUpSent()
    {
        var world = new RegistrationWorld();
        var screen = world.Stage.Screen.Add(new Panel().Named("Registration"));
        var kit = RegistrationScreenLayout.Build(screen);
        world.Stage.Shot("register-choice");

        world.Stage.Driver.Tap("Register with e-mail");
        Assert.True(kit.registerWithEmailPanel.Node.ActiveInTree);
        Fill(world, kit.firstNameField, "Anna");
        Fill(world, kit.surnameField, "Berg");
        Fill(world, kit.emailField, "anna@example.org");
        Fill(world, kit.repeatEmailField, "anna@example.org");
        // The other four entries are valid, so the length of this one, five characters where eight
        // are wanted, is the only fault left to report.
        Fill(world, kit.passwordField, "short");
        world.Stage.Shot("register-email");
        world.Stage.Driver.Tap("Register");
        Assert.Empty(world.Sent);
        Assert.Equal(
            RegistrationWorld.Text("general.lastbatch.errorfeedback.password_length", ("numer", "8")),
            world.Message.Text
        );

        world.Stage.Driver.Tap("OK");
        // Only the password is filled in again: the refused form has to keep the names and
        // addresses for the second attempt to go out.
        Fill(world, kit.passwordField, "blue line 77");
        world.Stage.Driver.Tap("Register");
        Assert.Equal("blue line 77", Assert.Single(world.Sent).GetString(NET.RequestSignup.PASSWORD));

        // The sign-up is still unanswered at this point, and Back has to lead to the choice panel
        // all the same.
        world.Stage.Driver.Tap("Back");
        Assert.True(kit.choicePanel.Node.ActiveInTree);
        world.Stage.Driver.Tap("Stay a guest");
        world.Stage.Shot("register-guest");
    }

    // Once typed in, the fields showed only what was typed, and the player could not tell which field was which.
    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    public void AFilledFormStillNamesEachFieldAboveIt(string language)
    {
        var world = new RegistrationWorld();
        // The language is set before the screen is built, so that the captions are made in it.
        // RegistrationWorld.Text reads the running Translation, so the expected captions are
        // looked up there as well.
        IdentityStage.Speak(language);
        var screen = world.Stage.Screen.Add(new Panel().Named("Registration"));
        var kit = RegistrationScreenLayout.Build(screen);
        // The panel is opened through its handler, so the test needs no button text in the
        // language being tried.
        kit.RegisterWithEmailClick();
        var fields = new[]
        {
            (kit.firstNameField, "onboarding.registration.first_name"),
            (kit.surnameField, "onboarding.registration.last_name"),
            (kit.emailField, "onboarding.registration.email"),
            (kit.repeatEmailField, "onboarding.registration.repeat_email"),
            (kit.passwordField, "onboarding.registration.password"),
        };
        // Names, addresses and password all get the same long value, so that no field can be
        // recognised by its content.
        foreach (var (field, _) in fields)
            Fill(world, field, "anna.berg@example.org");
        world.Stage.Shot("register-email-filled-" + language);

        var card = kit.registerWithEmailPanel.WorldBounds;
        foreach (var (field, key) in fields)
        {
            var box = field.Require<Widget>().WorldBounds;
            // Single throws when a caption is missing and also when two carry the same text, so
            // each field must have exactly one.
            var caption = kit
                .registerWithEmailPanel.Node.Subtree()
                .Select(node => node.GetComponent<Label>())
                .OfType<Label>()
                .Single(label => label.Node.Name == "FieldCaption" && label.Text == RegistrationWorld.Text(key));
            var above = caption.WorldBounds;
            Assert.False(caption.Overflows, caption.Text);
            // Y runs upwards: the caption stands just above its field, within the card.
            Assert.InRange(above.Bottom - box.Top, 0, 40);
            Assert.True(above.Top <= card.Top && above.Left >= box.Left, caption.Text);
        }
        // Heights count from the middle of the stage, which puts its lower edge at minus half the
        // height.
        Assert.True(card.Bottom >= -Frostvane.Engine.Stage.Height / 2, "the card runs off the screen");

        // A tap on a caption goes to its field.
        world.Stage.Driver.Tap(RegistrationWorld.Text("onboarding.registration.repeat_email"));
        Assert.True(kit.repeatEmailField.IsFocused);
    }

    [Fact]
    public void NoBenefitOfKeepingTheClubLeavesItsLastWordAlone()
    {
        var world = new RegistrationWorld();
        var screen = world.Stage.Screen.Add(new Panel().Named("Registration"));
        RegistrationScreenLayout.Build(screen);
        // Inactive nodes are included because the screen keeps the benefits that are not being
        // shown switched off.
        var benefits = screen
            .Node.Subtree(includeInactive: true)
            .Where(node => node.Name == "Benefit")
            .Select(node => (Label)node.Box!)
            .ToList();
        // The screen shows them one at a time.
        foreach (var benefit in benefits)
        {
            benefit.Node.SetActive(true);
            benefit.Node.Require<ConfigurableTranslationLabelModule>().EnableModule();
        }
        // The line counts below are read only after these frames, when the labels have had time to
        // take their text and wrap it.
        world.Stage.Driver.Frames(2);

        // A greedy wrap left the recovery text's "in." alone on its last line.
        Assert.Equal(3, benefits.Count);
        // Without this, the check on the last lines would pass on an empty selection if no benefit
        // wrapped at all.
        Assert.Contains(benefits, label => label.LineCount > 1);
        // A space in the last line shown means that at least two words stand there; a lone "in."
        // has none.
        Assert.All(benefits.Where(label => label.LineCount > 1), label => Assert.Contains(" ", label.ShownLines[^1]));
    }

    [Fact]
    public void WhereTheSocialNetworksKitIsThereItsButtonSignsTheClubUpWithIt()
    {
        var world = new RegistrationWorld();
        var network = new ScriptedSocialSignIn { Profile = """{"id":"4711","first_name":"Anna","last_name":"Berg"}""" };
        world.Stage.Driver.Stage.Provide<ISocialSignIn>(network);
        var authenticator = new Frostvane.Client.Session.Signin.FacebookAuthenticator();
        // Only the network is scripted. The identity still comes through a real
        // FacebookAuthenticator, working on the ISocialSignIn provided to the stage above.
        OutsideSignIns.SocialIdentityAsync = () => OutsideSignIns.SocialIdentityOfAsync(authenticator);
        var screen = world.Stage.Screen.Add(new Panel().Named("Registration"));
        RegistrationScreenLayout.Build(screen);
        world.Stage.Shot("register-choice-social");
        // The Apple button has to stay on offer beside the network's own.
        Assert.NotNull(world.Stage.Driver.FindText("Sign in with Apple"));

        world.Stage.Driver.Tap("Continue with Facebook");
        // The kit's start-up limit is cancelled on the thread pool, so the sign-up goes out after real time.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // Each turn runs a frame for the client and then sleeps briefly, which gives the thread
        // pool time to work. After five seconds the loop ends without a request, and the Single
        // below fails instead of the test hanging.
        while (world.Sent.Count == 0 && patience.Elapsed < TimeSpan.FromSeconds(5))
        {
            world.Stage.Driver.Frames(1);
            Thread.Sleep(1);
        }
        var sent = Assert.Single(world.Sent);
        // ScriptedSocialSignIn hands out "token-of-4711" once it is signed in, so this value
        // proves that the sign-up carries the network's token.
        Assert.Equal(
            (LoginType.FACEBOOK, "token-of-4711"),
            (sent.GetByte(NET.RequestSignup.LOGIN_TYPE), sent.GetString(NET.RequestSignup.ACCESS_TOKEN))
        );
    }

    [Fact]
    public void ARefusedVoucherIsAskedForAgainAndEveryCodeTypedGoesWithTheSignUpsThatFollow()
    {
        var world = new RegistrationWorld();
        world.Stage.Driver.Stage.Root.Add(PopupManagerLayout.Build());
        var screen = world.Stage.Screen.Add(new Panel().Named("Registration"));
        var kit = RegistrationScreenLayout.Build(screen);
        world.Stage.Driver.Frames(2);
        var invalid = RegistrationWorld.Text("onboarding.redeem_voucher.invalid");

        (string Code, byte Answer, string Sent)[] vouchers =
        [
            // Refused, asked for again and left: the code typed is still the one the sign-up carries.
            ("NOPE-0000-0000", ResponseCode.INVALID_RECOVERY_CODE, "NOPE-0000-0000"),
            ("FVX-2030-0001", ResponseCode.SUCCEEDED, "FVX-2030-0001"),
        ];
        // Both rounds use the same screen and kit, so the second one also shows that a later code
        // replaces an earlier one: its sign-up must carry FVX-2030-0001 and no longer
        // NOPE-0000-0000.
        foreach (var (code, answer, kept) in vouchers)
        {
            world.Stage.Driver.Tap("I have a partner voucher");
            // The popup gets half a second to open, since VoucherInput throws if its field is not
            // in the tree yet.
            world.Stage.Driver.Advance(0.5);
            VoucherInput(world).Value = code;
            world.Stage.Driver.Tap("Redeem");
            Assert.Equal(code, world.Sent[^1].GetString(NET.RequestValidateVoucher.VOUCHER_CODE));
            // The request sent last is the validation checked just above, so this reply carries
            // its number. It must be sent before the sign-up below adds a newer request.
            world.Reply(ServerMessageType.VALIDATE_VOUCHER, answer);
            world.Stage.Driver.Advance(1);
            if (answer == ResponseCode.INVALID_RECOVERY_CODE)
            {
                // The refusal is the message window's text, over the voucher popup that opened again.
                Assert.Equal(invalid, world.Message.Text);
                world.Stage.Shot("register-voucher-invalid");
                world.Stage.Driver.Tap("OK");
                world.Stage.Driver.Advance(0.5);
                // The lookup itself is the real check, as it throws when the popup has not opened
                // again after the refusal.
                Assert.NotNull(VoucherInput(world));
                world.Stage.Driver.Tap("Not now");
                world.Stage.Driver.Advance(1);
            }
            // This holds in both rounds: the first has closed the refusal with OK, and the second,
            // with its accepted code, must not show one.
            Assert.Null(world.Stage.Driver.FindText(invalid));

            world.Stage.Driver.Tap("Register with e-mail");
            Fill(world, kit.firstNameField, "Anna");
            Fill(world, kit.surnameField, "Berg");
            Fill(world, kit.emailField, "anna@example.org");
            Fill(world, kit.repeatEmailField, "anna@example.org");
            Fill(world, kit.passwordField, "blue line 77");
            world.Stage.Driver.Tap("Register");
            Assert.Equal(ClientRequests.SIGNUP, world.Sent[^1].DatabaseIdentifier);
            Assert.Equal(kept, world.Sent[^1].GetString(NET.RequestSignup.VOUCHER_CODE));
            // Back leads from the e-mail form to the choice panel, where the next round looks for
            // the voucher button. The sign-up just sent stays unanswered.
            world.Stage.Driver.Tap("Back");
        }
    }

    // These notices are the game's own English, which stays as it is whatever the language.
    [Theory]
    [InlineData("sv-SE")]
    [InlineData("de-DE")]
    public void TheConsentPageAndTheSignUpNoticesStandInEnglishInEveryLanguage(string language)
    {
        var world = new RegistrationWorld();
        IdentityStage.Speak(language);
        ConsentPanelOf(world, policyUpdated: true, dataUsageOn: false);
        foreach (var text in (string[])["PRIVACY POLICY UPDATE", "We have made changes to our privacy policy"])
            Assert.NotNull(world.Stage.Driver.FindText(text));

        world.Stage.Driver.ScrollToFoot();
        // The terms have not been agreed to, so NEXT must bring up the notice and not close the
        // page.
        world.Stage.Driver.Tap("NEXT");
        Assert.Equal("You must agree to the Terms of Service to continue", world.Message.Text);
        // The answer is handed to a manager directly, without a request, and its notice replaces
        // the one about the terms that is still in the window.
        new RegistrationMessageManager().HandleRegisterTeamResponse(
            ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL
        );
        Assert.Equal("ACCOUNT ALREADY REGISTERED", world.Message.Text);
    }

    /// <summary>
    /// The registration form has text inputs of its own, so the voucher's is picked out by its
    /// placeholder. Single throws when there is none or more than one, so each call also checks
    /// that exactly one voucher field is there.
    /// </summary>
    private static Frostvane.Engine.Controls.TextInput VoucherInput(RegistrationWorld world) =>
        world
            .Stage.Driver.Stage.Root.GetComponentsInChildren<Frostvane.Engine.Controls.TextInput>()
            .Single(input => input.Placeholder == SimpleRegistrationWidgetKitnew.VoucherPlaceholder);

    [Fact]
    public async Task TheConsentPanelWantsTheTermsBeforeItAnswers()
    {
        var world = new RegistrationWorld();
        var panel = ConsentPanelOf(world, policyUpdated: true, dataUsageOn: true);
        world.Stage.Shot("consent-policy-update");

        world.Stage.Driver.ScrollToFoot();
        world.Stage.Driver.Tap("NEXT");
        Assert.Equal("You must agree to the Terms of Service to continue", world.Message.Text);
        // A refused NEXT must leave the answer open, so that the player can still agree and go on
        // in the same panel.
        Assert.False(panel.Answer.IsCompleted);
        world.Stage.Driver.Tap("OK");
        world.Stage.Driver.Tap(panel.Group.TermsOfServiceToggleButton.Node);
        // The panel was made with dataUsageOn true, and this one tap on the toggle has to turn the
        // answer into DENIED.
        world.Stage.Driver.Tap(panel.Group.DataUsageConsentToggleButton.Node);
        world.Stage.Driver.ScrollToFoot();
        world.Stage.Driver.Tap("NEXT");
        // The task completes only through the second NEXT, once the terms are agreed to, and its
        // result is the choice about data usage.
        Assert.Equal(UserDataUsageConsent.DENIED, await panel.Answer);
    }

    // The panel as the consent manager shows it: a page of the panel stack when the policy changed, else a panel of its own.
    private static ConsentPanel ConsentPanelOf(RegistrationWorld world, bool policyUpdated, bool dataUsageOn)
    {
        world.Stage.Driver.Stage.Root.Add(PopupManagerLayout.Build());
        var creator = world.Stage.Screen.Node.Children[0].Attach(new ConsentPanelCreator());
        // The creator gets its first frames before it is asked for a panel.
        world.Stage.Driver.Frames(2);
        // A creator that returns null is turned into an exception here, so a test stops at the
        // cause and not at a later lookup.
        var panel =
            creator.CreatePrivacyPolicyPanel(policyUpdated, dataUsageOn, !policyUpdated, _ => { })
            ?? throw new InvalidOperationException("No panel.");
        if (policyUpdated)
            PopupManager.Instance?.Open();
        world.Stage.Driver.Advance(1);
        return panel.Require<ConsentPanel>();
    }

    /// <summary>
    /// Sets the value outright, without focus or key strokes, and runs frames so that the screen
    /// has seen it before the next tap.
    /// </summary>
    private static void Fill(RegistrationWorld world, Frostvane.Engine.Controls.TextInput field, string text)
    {
        field.Value = text;
        world.Stage.Driver.Frames();
    }
}
