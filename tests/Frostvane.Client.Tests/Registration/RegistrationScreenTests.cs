using Frostvane.Client.Session.Registration;
using Frostvane.Client.Tests.Identity;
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
        Fill(world, kit.passwordField, "short");
        world.Stage.Shot("register-email");
        world.Stage.Driver.Tap("Register");
        Assert.Empty(world.Sent);
        Assert.Equal(
            RegistrationWorld.Text("general.lastbatch.errorfeedback.password_length", ("numer", "8")),
            world.Message.Text
        );

        world.Stage.Driver.Tap("OK");
        Fill(world, kit.passwordField, "blue line 77");
        world.Stage.Driver.Tap("Register");
        Assert.Equal("blue line 77", Assert.Single(world.Sent).GetString(NET.RequestSignup.PASSWORD));

        world.Stage.Driver.Tap("Back");
        Assert.True(kit.choicePanel.Node.ActiveInTree);
        world.Stage.Driver.Tap("Stay a guest");
        world.Stage.Shot("register-guest");
    }

    [Fact]
    public async Task TheConsentPanelWantsTheTermsBeforeItAnswers()
    {
        var world = new RegistrationWorld();
        var panel = ConsentLayout.Panel(world.Stage.Screen, policyUpdated: true, dataUsageOn: true);
        world.Stage.Shot("consent-policy-update");

        world.Stage.Driver.Tap("NEXT");
        Assert.Equal("You must agree to the Terms of Service to continue", world.Message.Text);
        Assert.False(panel.Answer.IsCompleted);
        world.Stage.Driver.Tap("OK");
        world.Stage.Driver.Tap(panel.Group.TermsOfServiceToggleButton.Node);
        world.Stage.Driver.Tap(panel.Group.DataUsageConsentToggleButton.Node);
        world.Stage.Driver.Tap("NEXT");
        Assert.Equal(UserDataUsageConsent.DENIED, await panel.Answer);
    }

    private static void Fill(RegistrationWorld world, Frostvane.Engine.Controls.TextInput field, string text)
    {
        field.Value = text;
        world.Stage.Driver.Frames();
    }
}
