/*
 * Walks through a password reset, from a failed login to a login with the new password. The
 * account is registered directly on the server, and the recovery code comes from the mail that the
 * server writes to its outbox folder, which MailedCodeAsync waits for and reads. A wrong code is
 * tried before the right one on the same page, so the journey also shows that a refusal does not
 * end the reset.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class PasswordResetJourneys
{
    [Fact]
    public async Task AForgottenPasswordIsResetWithTheMailedCodeAndTheNewOneLogsIn()
    {
        await using var game = await Game.StartAsync();
        await ServerAccounts.RegisterAsync(game.Server.Running.Deployment, "North Bay Lynx", Game.Email, Game.Password);
        await game.TapAsync("I HAVE AN ACCOUNT");
        await game.TypeAsync("Email", Game.Email);
        await game.TypeAsync("Password", "not my password");
        await game.TapAsync("LogIn");
        await game.WaitForTextAsync("Wrong e-mail or password.");
        await game.TapAsync("OK");

        // The reset's page shows neither of the sheet's buttons: the back key leaves it, and its cancel button
        // closes it and leaves the login screen where it was.
        await game.TapAsync("Forgot your password?");
        await game.WaitUntilAsync(() => game.Visible("ResetEmail") is not null, "the reset page");
        await game.PlayAsync(1);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        // The back key must not close the page, so it is checked after some play time.
        Assert.NotNull(game.Visible("ResetEmail"));
        await game.TapAsync("CANCEL");
        await game.WaitUntilAsync(() => game.Visible("ResetEmail") is null, "the reset page to close");
        Assert.NotNull(game.Visible("LogIn"));

        await game.TapAsync("Forgot your password?");
        await game.TypeAsync("ResetEmail", Game.Email);
        await game.ShotAsync("login/reset-email");
        await game.TapAsync("SEND CODE");
        var code = await MailedCodeAsync(game);

        // The two new passwords match here, so the code is the thing left to refuse.
        await game.TypeAsync("RecoveryCode", "WRONG-CODE");
        await game.TypeAsync("NewPassword", "frozen pond 12");
        await game.TypeAsync("RepeatNewPassword", "frozen pond 12");
        await game.TapAsync("CHANGE PASSWORD");
        await game.WaitForTextAsync("That recovery code is not right. Check it and try again.");
        await game.ShotAsync("login/reset-wrong-code");
        await game.TapAsync("OK");

        // A blank typed around the new password is trimmed, as the login screen trims it.
        await game.TypeAsync("RecoveryCode", code);
        await game.TypeAsync("NewPassword", " frozen pond 12 ");
        await game.TypeAsync("RepeatNewPassword", " frozen pond 12 ");
        await game.TapAsync("CHANGE PASSWORD");
        await game.WaitForTextAsync("PASSWORD CHANGED");
        await game.ShotAsync("login/reset-done");
        await game.TapAsync("OK");

        // The reset ends on the login screen and does not log in by itself, so the login is typed
        // in full. The password is typed without blanks, which works only if the reset trimmed
        // them.
        await game.TypeAsync("Email", Game.Email);
        await game.TypeAsync("Password", "frozen pond 12");
        await game.TapAsync("LogIn");
        // This is the device's first login that succeeds, so the consent panel comes before the
        // home screen.
        await game.WaitUntilAsync(() => game.ShowsScene(Game.ConsentPanel), "the consent panel");
        await game.GiveConsentAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
    }

    /// <summary>
    /// Takes the code from the last line of the mail. It reads whichever file the folder lists
    /// first, so it suits an outbox that holds a single mail.
    /// </summary>
    private static async Task<string> MailedCodeAsync(Game game)
    {
        string? mail = null;
        // The folder may not exist until a mail is written, so its absence counts as no mail yet
        // and the wait goes on. The condition also stores the text that it finds, for use after
        // the wait.
        await game.WaitUntilAsync(
            () =>
                (
                    mail = Directory.Exists(game.Server.Outbox)
                        ? Directory.GetFiles(game.Server.Outbox).Select(File.ReadAllText).FirstOrDefault()
                        : null
                )
                    is not null,
            "the recovery mail"
        );
        // Trailing line breaks are trimmed first, or the last piece would be empty: "Hello\nABC\n"
        // gives "ABC".
        return (mail ?? "").TrimEnd().Split('\n')[^1];
    }
}
