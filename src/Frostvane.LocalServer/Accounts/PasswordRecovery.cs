using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Storage;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Accounts;

/// <summary>
/// Resets a forgotten password with a code that goes to an outbox folder in place of e-mail. A code names its account
/// by its first part and proves itself by the rest, so that a guess is checked against one account's code only; a few
/// wrong guesses at it void it, and guesses from one address are limited.
/// </summary>
internal static class PasswordRecovery
{
    private static readonly TimeSpan CodeLifetime = TimeSpan.FromHours(1);

    // Asking for codes, whichever the addresses, before a client has to wait; an answer of its own tells it so. Over all
    // addresses together, letters are written at most this often, far more than players forget their passwords.
    private const int CodesAskedPerAddress = 5;
    private static readonly TimeSpan AskingWindow = TimeSpan.FromMinutes(15);
    private const int CodesSentPerMinute = 30;

    // Codes tried from one address, right or wrong, before it has to wait; and wrong ones that void a code.
    private const int GuessesPerAddress = 10;
    private static readonly TimeSpan GuessingWindow = TimeSpan.FromMinutes(15);
    internal const int WrongGuessesPerCode = 3;

    // The part that names the code's account, and the part that proves it.
    private const int TagLength = 4;
    private const int SecretLength = 8;

    public static void Register(Routes routes, string outbox)
    {
        var asking = new Throttle(CodesAskedPerAddress, AskingWindow);
        var sending = new Throttle(CodesSentPerMinute, TimeSpan.FromMinutes(1));
        var guessing = new Throttle(GuessesPerAddress, GuessingWindow);
        routes
            .On(
                ClientRequests.RECOVERY_CODE,
                ServerMessageType.RECOVERY_CODE,
                request => SendCode(request, outbox, asking, sending)
            )
            .WithoutLogin();
        routes
            .On(ClientRequests.NEW_PASSWORD, ServerMessageType.NEW_PASSWORD, request => Reset(request, guessing))
            .WithoutLogin();
    }

    private static void SendCode(Request request, string outbox, Throttle asking, Throttle sending)
    {
        var world = request.World;
        Refusal.Unless(asking.Allow(request.Session.Address, world.Now), ResponseCode.REJECTED);
        Refusal.Unless(sending.Allows("", world.Now), ResponseCode.REJECTED);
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

        sending.Count("", world.Now);
        var tag = FreeTag(world);
        var secret = Secrets.NewRecoveryCode();
        account.RecoveryTag = tag;
        account.RecoveryHash = Secrets.Digest(secret);
        account.RecoveryMisses = 0;
        account.RecoveryExpiry = world.Now + CodeLifetime;
        var code = $"{tag}-{secret[..4]}-{secret[4..]}";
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

    // A tag that no valid code has.
    private static string FreeTag(World world)
    {
        var taken = world
            .Table<Account>()
            .All.Where(account => account.RecoveryHash is not null && account.RecoveryExpiry > world.Now)
            .Select(account => account.RecoveryTag)
            .ToHashSet();
        while (true)
        {
            var tag = Secrets.NewRecoveryCode()[..TagLength];
            if (!taken.Contains(tag))
                return tag;
        }
    }

    private static void Reset(Request request, Throttle guessing)
    {
        var world = request.World;
        var accounts = world.Table<Account>();
        Refusal.Unless(guessing.Allow(request.Session.Address, world.Now), ResponseCode.REJECTED);
        // As typed, with or without the dashes of the letter.
        var typed = new string([
            .. (request.Message.GetString(NET.RequestNewPassword.RECOVERY_CODE) ?? "")
                .ToUpperInvariant()
                .Where(char.IsAsciiLetterOrDigit),
        ]);
        var password = request.Message.GetString(NET.RequestNewPassword.PASSWORD) ?? "";
        var owner =
            typed.Length == TagLength + SecretLength
                ? accounts.All.FirstOrDefault(account =>
                    account.RecoveryHash is not null
                    && account.RecoveryExpiry > world.Now
                    && account.RecoveryTag == typed[..TagLength]
                )
                : null;
        Refusal.Unless(owner is not null, ResponseCode.INVALID_RECOVERY_CODE);
        var account = accounts[owner.ClubId];
        if (account.RecoveryHash != Secrets.Digest(typed[TagLength..]))
        {
            // Kept, unlike a refusal's changes: the wrong guesses add up, and the last one voids the code.
            if (++account.RecoveryMisses >= WrongGuessesPerCode)
                account.RecoveryHash = null;
            request.Code = ResponseCode.INVALID_RECOVERY_CODE;
            return;
        }
        Refusal.Unless(password.Length >= AccountFeature.MinPasswordLength, ResponseCode.INVALID_EMAIL_OR_PASSWORD);

        account.PasswordHash = Secrets.HashPassword(password);
        account.RecoveryHash = null;
        account.SessionHashes.Clear();
    }
}
