/*
 * Drives the password reset popup through a RegistrationWorld, tapping its buttons and answering
 * its requests by hand. Open builds the popup with the account's address already set, and each
 * test then moves it on: the answer to the recovery code request brings phase 2 with the code and
 * password fields, and an accepted new password brings phase 3. What went out is read from
 * world.Sent and what the player is told from world.Message. A reply must come after the request
 * it answers, because Reply copies the number of the last one sent.
 */
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;

namespace Frostvane.Client.Tests.Registration;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which these need: DataCollection.Account
/// and PopupManager.Instance are static and shared between them.
/// </summary>
[Collection(ClientStatics.Name)]
public class PasswordResetTests
{
    private static (RegistrationWorld World, PasswordResetPopup Popup) Open()
    {
        var world = new RegistrationWorld();
        world.Stage.Driver.Stage.Root.Add(PopupManagerLayout.Build());
        var creator = world.Stage.Screen.Node.Children[0].Attach(new PasswordResetPopupCreator { Enabled = false });
        // Set before the panel is made: the first test sends this address without typing anything
        // into the e-mail field.
        DataCollection.Account.Username = "anna@example.org";
        world.Stage.Driver.Frames(2);
        var panel = creator.CreatePasswordResetPanel() ?? throw new InvalidOperationException("No panel.");
        PopupManager.Instance?.Open();
        world.Stage.Driver.Advance(1);
        world
            .Stage.Driver.Stage.Root.GetComponentInChildren<Frostvane.Client.UI.Widgets.Paging.DialogWindow>(true)
            ?.Deactivate();
        return (world, panel.Require<PasswordResetPopup>());
    }

    [Fact]
    public void ACreatorThatIsOnWhenItStartsBuildsOnePanelAndAnOffOneNone()
    {
        var world = new RegistrationWorld();
        world.Stage.Driver.Stage.Root.Add(PopupManagerLayout.Build());
        world.Stage.Driver.Frames();
        // Counted after the manager has had its first frames, so that the later counts differ only
        // by what the two creators add.
        var before = PopupManager.Instance!.Panels.Count;
        world.Stage.Screen.Node.Children[0].Attach(new PasswordResetPopupCreator { Enabled = false });
        world.Stage.Driver.Frames(2);
        Assert.Equal(before, PopupManager.Instance.Panels.Count);

        world.Stage.Screen.Node.Children[0].Attach(new PasswordResetPopupCreator());
        world.Stage.Driver.Frames(2);
        Assert.Equal(before + 1, PopupManager.Instance.Panels.Count);
    }

    [Fact]
    public void ARecoveryCodeAndANewPasswordChangeThePasswordInThreeSteps()
    {
        var (world, popup) = Open();
        world.Stage.Shot("reset-email");
        world.Stage.Driver.Tap("Send code");
        Assert.Equal("anna@example.org", Assert.Single(world.Sent).GetString(NET.RequestRecoveryCode.EMAIL));
        // The answer is UNAVAILABLE, not a success, and the popup still has to go on to phase 2.
        world.Reply(ServerMessageType.RECOVERY_CODE, ResponseCode.UNAVAILABLE);
        world.Stage.Driver.Advance(1);
        Assert.Equal(2, popup.Phase);

        // The code is empty, the password has seven characters and the repeat is untouched, yet
        // the one text expected is the code's, the same that a code refused by the server gets
        // further down.
        popup.confirmCodeField!.Value = "";
        popup.passwordField!.Value = "1234567";
        world.Stage.Driver.Tap("Change password");
        Assert.Equal(RegistrationWorld.Text("general.lastbatch.retrieve_codefail"), world.Message.Text);
        world.Stage.Driver.Tap("OK");

        popup.confirmCodeField.Value = "K7PQ2M9X";
        // Only the first entry has outer spaces. The two must still count as equal, and the
        // request must carry the trimmed form.
        popup.passwordField.Value = " new blue line ";
        popup.repeatPasswordField!.Value = "new blue line";
        world.Stage.Driver.Frames();
        world.Stage.Shot("reset-code");
        world.Stage.Driver.Tap("Change password");
        var reset = world.Sent[^1];
        Assert.Equal(
            ("K7PQ2M9X", "new blue line"),
            (reset.GetString(NET.RequestNewPassword.RECOVERY_CODE), reset.GetString(NET.RequestNewPassword.PASSWORD))
        );

        world.Reply(ServerMessageType.NEW_PASSWORD, ResponseCode.INVALID_RECOVERY_CODE);
        Assert.Equal(
            (2, RegistrationWorld.Text("general.lastbatch.retrieve_codefail")),
            (popup.Phase, world.Message.Text)
        );
        world.Stage.Driver.Tap("OK");
        // Nothing is typed again after the refusal, so this attempt relies on the popup keeping
        // its three fields in phase 2.
        world.Stage.Driver.Tap("Change password");
        // Reply leaves RESPONSE_CODE out for a success, so the popup has to take a missing code as
        // one.
        world.Reply(ServerMessageType.NEW_PASSWORD);
        world.Stage.Driver.Advance(1);
        Assert.Equal(3, popup.Phase);
        world.Stage.Shot("reset-done");
    }

    // The code and both new passwords showed only what was typed, two of them as dots: which was which?
    [Fact]
    public void AFilledResetFormStillNamesEachFieldAboveIt()
    {
        var (world, popup) = Open();
        world.Stage.Driver.Tap("Send code");
        world.Reply(ServerMessageType.RECOVERY_CODE, ResponseCode.UNAVAILABLE);
        world.Stage.Driver.Advance(1);
        var fields = new[]
        {
            (popup.confirmCodeField!, "onboarding.password_reset.code"),
            (popup.passwordField!, "onboarding.password_reset.password"),
            (popup.repeatPasswordField!, "onboarding.password_reset.repeat_password"),
        };
        // The same value goes into all three, so nothing but the captions can tell the fields
        // apart.
        foreach (var (field, _) in fields)
            field.Value = "new blue line";
        world.Stage.Driver.Frames();

        var captions = world
            .Stage.Driver.Stage.Root.GetComponentsInChildren<Frostvane.Engine.Widgets.Label>()
            .Where(label => label.Node.Name == "FieldCaption" && label.Node.ActiveInTree)
            .ToList();
        foreach (var (field, key) in fields)
        {
            var box = field.Require<Frostvane.Engine.Widgets.Widget>().WorldBounds;
            var caption = Assert.Single(captions, label => label.Text == RegistrationWorld.Text(key));
            Assert.False(caption.Overflows, caption.Text);
            // Y runs upwards: the caption stands just above its field.
            Assert.InRange(caption.WorldBounds.Bottom - box.Top, 0, 40);
        }

        // The tap lands on the caption's text, not on the field, and must still give the field the
        // focus.
        world.Stage.Driver.Tap(RegistrationWorld.Text("onboarding.password_reset.repeat_password"));
        Assert.True(popup.repeatPasswordField!.IsFocused);
    }

    /// <summary>
    /// The check before sending looks only for the two characters: "anna" has neither and is
    /// stopped with a message, while "@." has nothing else and still goes out.
    /// </summary>
    [Theory]
    [InlineData("anna", "general.lastbatch.retrieve_headline", false)]
    [InlineData("@.", "", true)]
    public void AnAddressNeedsAnAtAndADotBeforeItIsSent(string typed, string text, bool sent)
    {
        var (world, popup) = Open();
        popup.emailField!.Value = typed;
        popup.OnSubmitEmailButton(null);
        Assert.Equal(sent, world.Sent.Count == 1);
        if (!sent)
            Assert.Equal(RegistrationWorld.Text(text), world.Message.Text);
        else
        {
            // An address that passes the local check can still be refused by the server, which
            // shows a different text from the local one.
            world.Reply(ServerMessageType.RECOVERY_CODE, ResponseCode.INVALID_EMAIL_OR_PASSWORD);
            Assert.Equal(RegistrationWorld.Text("general.lastbatch.retrieve_fail"), world.Message.Text);
        }
    }
}
