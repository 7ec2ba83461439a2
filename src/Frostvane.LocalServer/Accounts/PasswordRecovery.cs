using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Storage;

namespace Frostvane.LocalServer.Accounts;

/// <summary>Resets a forgotten password with a code that goes to an outbox folder in place of e-mail.</summary>
internal static class PasswordRecovery
{
    private static readonly TimeSpan CodeLifetime = TimeSpan.FromHours(1);

    // Asking for codes, whichever the addresses, before a client has to wait; an answer of its own tells it so.
    private const int CodesAskedPerAddress = 5;
    private static readonly TimeSpan AskingWindow = TimeSpan.FromMinutes(15);

    public static void Register(Routes routes, string outbox)
    {
        var asking = new Throttle(CodesAskedPerAddress, AskingWindow);
        routes
            .On(
                ClientRequests.RECOVERY_CODE,
                ServerMessageType.RECOVERY_CODE,
                request => SendCode(request, outbox, asking)
            )
            .WithoutLogin();
        routes.On(ClientRequests.NEW_PASSWORD, ServerMessageType.NEW_PASSWORD, Reset).WithoutLogin();
    }

    private static void SendCode(Request request, string outbox, Throttle asking)
    {
        var world = request.World;
        Refusal.Unless(asking.Allow(request.Session.Address, world.Now), ResponseCode.REJECTED);
        // An unknown address gets the same answer, so that nobody can probe for accounts.
        if (
            AccountFeature.FindByEmail(world, request.Message.GetString(NET.RequestRecoveryCode.EMAIL))
            is not { } account
        )
            return;
        // Anyone may ask for anyone's code: asking again while one is valid neither voids it nor sends another, and
        // the letter with it stays in the outbox.
        if (account.RecoveryHash is not null && account.RecoveryExpiry > world.Now)
            return;

        var code = Secrets.NewRecoveryCode();
        account.RecoveryHash = Secrets.Digest(code);
        account.RecoveryExpiry = world.Now + CodeLifetime;
        var (letter, text) = (
            $"recovery-{account.ClubId}.txt",
            $"To: {account.Email}\n\nYour Frostvane recovery code, valid for one hour:\n{code}\n"
        );
        // A letter that could not be written leaves no code behind, so that the next request sends one.
        var clubId = account.ClubId;
        world.Outside(
            () => PrivateFiles.Write(Path.Combine(PrivateFiles.CreateFolder(outbox), letter), text),
            undo: later =>
            {
                if (later.Table<Account>().Peek(clubId) is not null)
                    later.Table<Account>()[clubId].RecoveryHash = null;
            }
        );
    }

    private static void Reset(Request request)
    {
        var accounts = request.World.Table<Account>();
        var hash = Secrets.Digest(
            (request.Message.GetString(NET.RequestNewPassword.RECOVERY_CODE) ?? "").Trim().ToUpperInvariant()
        );
        var password = request.Message.GetString(NET.RequestNewPassword.PASSWORD) ?? "";
        var owner = accounts.All.FirstOrDefault(account =>
            account.RecoveryHash == hash && account.RecoveryExpiry > request.World.Now
        );
        Refusal.Unless(owner is not null, ResponseCode.INVALID_RECOVERY_CODE);
        Refusal.Unless(password.Length >= AccountFeature.MinPasswordLength, ResponseCode.INVALID_EMAIL_OR_PASSWORD);

        var account = accounts[owner.ClubId];
        account.PasswordHash = Secrets.HashPassword(password);
        account.RecoveryHash = null;
        account.SessionHashes.Clear();
    }
}
