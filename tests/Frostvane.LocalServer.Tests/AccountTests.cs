/*
 * Drives the server's account rules through wire requests: sign-up, login by token or password,
 * recovery codes, deletion and the limits on repeated requests. Each test starts its own
 * TestServer, connects one or more clients and compares the response codes it gets, looking into
 * the world or the data folder where an answer cannot show the result. A recovery code reaches the
 * tests only through the letter file in the outbox, which is written after the answer, so they
 * poll for it. Waiting periods pass by advancing the server's clock, while the polling runs in
 * real time.
 */
using System.Text;

namespace Frostvane.LocalServer.Tests;

public class AccountTests
{
    /// <summary>
    /// The address that SignUp and AskForCode use by default and PasswordLoginAsync uses without
    /// choice. The refused sign-up test spells it out in another case, so the two must change
    /// together.
    /// </summary>
    private const string Email = "anna@example.org";
    /// <summary>
    /// Must be a text that turns up nowhere else in the database file, because the restart test
    /// searches the raw bytes for it.
    /// </summary>
    private const string Password = "blue line 77";

    /// <summary>
    /// Only builds the request; nothing happens until a client sends it. The defaults make a valid
    /// sign-up, so a test that replaces one argument knows which field caused the refusal.
    /// </summary>
    private static BLXDatabase SignUp(string email = Email, string password = Password, string firstName = "Anna") =>
        WireClient.EmailSignUp(email, password, firstName);

    /// <summary>
    /// Always logs in to the account under Email, whichever client is passed, so it can check
    /// Anna's password from a stranger's connection. A session token goes through LogInAsync
    /// without the authentication type instead.
    /// </summary>
    private static async Task<byte?> PasswordLoginAsync(WireClient client, string password) =>
        (await client.LogInAsync(Email, password, AuthenticationType.PASSWORD)).GetByte(NET.Default.RESPONSE_CODE);

    private static BLXDatabase AskForCode(string email = Email) =>
        new BLXDatabase(ClientRequests.RECOVERY_CODE).Add(NET.RequestRecoveryCode.EMAIL, email);

    // The letters, which are written once the request's changes are committed, beside the answer.
    private static string[] Letters(string outbox) =>
        Directory.Exists(outbox) ? Directory.GetFiles(outbox, "*.txt") : [];

    /// <summary>
    /// Returns as soon as any letter exists, so an old letter is read again at once. A test that
    /// expects another account's code deletes the letters first, and one that expects a new code
    /// for the same account polls until the text changes.
    /// </summary>
    private static async Task<string> LetteredCodeAsync(string outbox)
    {
        // At most 500 waits of 10 ms, about five seconds, before the read below fails for want of
        // a letter.
        for (var wait = 0; wait < 500 && Letters(outbox).Length == 0; wait++)
            await Task.Delay(10);
        // Single throws on no letter and on more than one, so every call also checks that exactly
        // one is there. The code is the letter's last line.
        return File.ReadAllLines(Letters(outbox).Single())[^1];
    }

    /// <summary>
    /// The folder may not exist before the first letter, which Letters treats as no letters.
    /// </summary>
    private static string Outbox(TestServer server) => Path.Combine(server.Options.DataFolder, "outbox");

    /// <summary>Anna's club, founded and registered with her e-mail and password, and logged in to.</summary>
    private static async Task<WireClient> RegisteredAsync(TestServer server)
    {
        var anna = await server.ConnectAsync();
        await anna.FoundAsync();
        // The answer is not checked, so a refused sign-up shows only in a later step of the
        // calling test.
        await anna.AskAsync(SignUp());
        return anna;
    }

    /// <summary>
    /// Carries no e-mail: the server must learn from the code itself whose password to change.
    /// </summary>
    private static BLXDatabase NewPassword(string code, string password) =>
        new BLXDatabase(ClientRequests.NEW_PASSWORD)
            .Add(NET.RequestNewPassword.RECOVERY_CODE, code)
            .Add(NET.RequestNewPassword.PASSWORD, password);

    [Fact]
    public async Task AStrangerWhoAsksForAnotherPlayersCodeNeitherVoidsItNorFloodsTheOutbox()
    {
        await using var server = await TestServer.StartAsync();
        using var anna = await RegisteredAsync(server);
        var outbox = Outbox(server);
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(AskForCode()));
        var code = await LetteredCodeAsync(outbox);

        // Another client asks again and again, for Anna and for made-up addresses: the same answer while it may ask,
        // then one that tells it to wait; the code in Anna's letter stays the one that counts.
        using var stranger = await server.ConnectAsync();
        // The elements are evaluated in order, so the refusal must come last. Anna's own request
        // and the first four here make five, as many as the last test sends from one address.
        byte?[] answers =
        [
            await stranger.CodeOfAsync(AskForCode()),
            await stranger.CodeOfAsync(AskForCode("nobody@example.org")),
            await stranger.CodeOfAsync(AskForCode()),
            await stranger.CodeOfAsync(AskForCode()),
            await stranger.CodeOfAsync(AskForCode()),
        ];
        byte? succeeded = ResponseCode.SUCCEEDED;
        Assert.Equal([succeeded, succeeded, succeeded, succeeded, ResponseCode.REJECTED], answers);
        // Besides comparing the code, this fails if a second letter has appeared, for instance for
        // the address without an account.
        Assert.Equal(code, await LetteredCodeAsync(outbox));
        // The code works on a connection that is not Anna's, as it must for a player who has lost
        // the login.
        Assert.Equal(ResponseCode.SUCCEEDED, await stranger.CodeOfAsync(NewPassword(code, "red line 88")));
        Assert.Equal(ResponseCode.SUCCEEDED, await PasswordLoginAsync(stranger, "red line 88"));

        // Once the address has waited, it may ask again; a used code gives way to a new one.
        server.Clock.Advance(TimeSpan.FromMinutes(15));
        Assert.Equal(ResponseCode.SUCCEEDED, await stranger.CodeOfAsync(AskForCode()));
        // The letter is named after the club, so the new one replaces the old under the same name.
        // Waiting for a file to exist would return the used code; only a changed text shows that
        // the new letter is there.
        for (var wait = 0; wait < 500 && await LetteredCodeAsync(outbox) == code; wait++)
            await Task.Delay(10);
        Assert.NotEqual(code, await LetteredCodeAsync(outbox));
    }

    [Fact]
    public async Task ALetterThatCouldNotBeWrittenLeavesNoCodeThatStandsInTheWayOfTheNext()
    {
        await using var server = await TestServer.StartAsync();
        using var anna = await RegisteredAsync(server);
        // A file where the outbox should be: no letter can go there.
        var outbox = Outbox(server);
        // Directory.Exists is false for a plain file, so Letters reports no letters while it
        // stands here.
        File.WriteAllText(outbox, "");

        // The request still succeeds, because the letter is written only after the answer's
        // changes are committed. The failure shows in the server's errors, which the loop below
        // waits for.
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(AskForCode()));
        for (var wait = 0; wait < 500 && server.Errors.IsEmpty; wait++)
            await Task.Delay(10);
        Assert.Contains(
            server.Errors,
            error => error.Contains("Work after a request failed", StringComparison.Ordinal)
        );
        server.Errors.Clear();

        File.Delete(outbox);
        // The clock has not moved since the first request. A code still in force would keep a new
        // letter from being written, as in the test above, so the letter read next shows that the
        // failed one left none behind.
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(AskForCode()));
        var code = await LetteredCodeAsync(outbox);
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(NewPassword(code, "red line 88")));
    }

    [Fact]
    public async Task AGuestsAddressReservesNothingAndItsOwnerCanStillRegisterIt()
    {
        await using var server = await TestServer.StartAsync();
        using var squatter = await server.ConnectAsync();
        // A guest names its own temporary address and token when it founds a club, and here it
        // names Anna's address.
        var taken = await squatter.AskAsync(
            WireClient
                .Founding("Squatters")
                .Add(NET.RequestTempSignup.USER_GENERATED_TEMP_EMAIL, Email)
                .Add(NET.RequestTempSignup.USER_GENERATED_SESSION_TOKEN, "squatters-own-token-0001")
        );
        Assert.Equal(Email, taken.GetString(NET.ResponseTempSignup.EMAIL));
        var squattersClub = (await squatter.LogInAsync(Email, "squatters-own-token-0001")).GetString(
            NET.ResponseLogin.TEAM_OBJECT_ID
        );

        using var anna = await server.ConnectAsync();
        var annasClub = (await anna.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID);
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(SignUp()));

        // Each logs in as before: the guest with its token, Anna with her password; codes go to Anna.
        using var later = await server.ConnectAsync();
        // Without an authentication type the login goes by token and finds the guest's club; the
        // password login below, with the same e-mail, finds Anna's.
        Assert.Equal(
            squattersClub,
            (await later.LogInAsync(Email, "squatters-own-token-0001")).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)
        );
        var login = await later.LogInAsync(Email, Password, AuthenticationType.PASSWORD);
        Assert.Equal(annasClub, login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID));
        await later.AskAsync(AskForCode());
        // Called only to wait for the letter; the code is not needed.
        await LetteredCodeAsync(Outbox(server));
        // The file name holds the club's id, which tells whose account the code was made for, and
        // Single rules out another letter for the guest.
        Assert.Equal($"recovery-{annasClub}.txt", Path.GetFileName(Letters(Outbox(server)).Single()));
    }

    [Fact]
    public async Task AnAccountSurvivesARestartAndStoresNoSecretInTheClear()
    {
        await using var server = await TestServer.StartAsync();
        using var first = await server.ConnectAsync();
        var clubId = (await first.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID);
        var token = (await first.AskAsync(SignUp())).GetString(NET.ResponseSignup.SESSION_TOKEN);
        Assert.NotNull(token);

        await server.StopAsync();
        // Latin-1 turns each byte into one character, so plain text inside the binary file can be
        // searched for without decoding errors.
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(server.Options.DataFolder, "world.db")));
        // Finding the e-mail proves that the search can see stored text; without it, the two
        // checks below could pass on an empty or unreadable file.
        Assert.Contains(Email, stored);
        Assert.DoesNotContain(Password, stored);
        Assert.DoesNotContain(token, stored);

        await server.RestartAsync();
        using var second = await server.ConnectAsync();
        Assert.Equal(clubId, (await second.LogInAsync(Email, token)).GetString(NET.ResponseLogin.TEAM_OBJECT_ID));
        Assert.Equal(ResponseCode.SESSION_EXPIRED_OR_INVALID, (await second.LogInAsync(Email, "stale")).GetByte(0));
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await PasswordLoginAsync(second, "wrong"));
        // This connection was logged in by the token a few steps up. The refusal shows that a
        // failed login leaves it logged out, and the password login that follows shows that the
        // account was not deleted.
        Assert.Equal(
            ResponseCode.SESSION_EXPIRED_OR_INVALID,
            await second.CodeOfAsync(new(ClientRequests.DELETE_ACCOUNT))
        );
        Assert.Equal(ResponseCode.SUCCEEDED, await PasswordLoginAsync(second, Password));
    }

    [Fact]
    public async Task ARefusedSignUpSaysWhyAndCanBeRetried()
    {
        await using var server = await TestServer.StartAsync();
        using var anna = await server.ConnectAsync();
        using var other = await server.ConnectAsync();
        await anna.FoundAsync();
        await other.FoundAsync("South Bay Owls");

        // Each refused request differs from the valid one in a single field, and all come from the
        // same club, so the success further down shows that no refusal leaves anything behind.
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await anna.CodeOfAsync(SignUp(email: "anna")));
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await anna.CodeOfAsync(SignUp(password: "short")));
        Assert.Equal(
            NET.ResponseSignup.ResponseCode.FIRST_NAME_PROFANITY_DETECTED,
            await anna.CodeOfAsync(SignUp(firstName: "Bastard"))
        );
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(SignUp()));
        // The other club has signed up with nothing yet, so only the address can be the reason: it
        // counts as taken whatever its case.
        Assert.Equal(ResponseCode.EMAIL_ALREADY_REGISTERED, await other.CodeOfAsync(SignUp(email: "ANNA@example.org")));
    }

    [Fact]
    public async Task ARecoveryCodeWorksOnceAndTheNewLoginDisplacesTheOldDevice()
    {
        await using var server = await TestServer.StartAsync();
        using var phone = await server.ConnectAsync();
        await phone.FoundAsync();
        await phone.AskAsync(SignUp());

        using var laptop = await server.ConnectAsync();
        await laptop.AskAsync(AskForCode());
        var outbox = Path.Combine(server.Options.DataFolder, "outbox");
        var code = await LetteredCodeAsync(outbox);
        var letter = Letters(outbox).Single();
        // File.GetUnixFileMode is not supported on Windows.
        if (!OperatingSystem.IsWindows())
        {
            // The mask keeps the listed bits alone: a file of mode 0600 leaves none, while 0644
            // leaves GroupRead and OtherRead and fails.
            const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(outbox) & others);
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(letter) & others);
        }
        Task<byte?> ResetAsync(string typed) => laptop.CodeOfAsync(NewPassword(typed, "red line 88"));

        // The wrong code goes first, to show that one bad guess does not use up the real one.
        Assert.Equal(ResponseCode.INVALID_RECOVERY_CODE, await ResetAsync("AAAAAAAA"));
        Assert.Equal(ResponseCode.SUCCEEDED, await ResetAsync(code));
        Assert.Equal(ResponseCode.INVALID_RECOVERY_CODE, await ResetAsync(code));
        Assert.Equal(ResponseCode.SUCCEEDED, await PasswordLoginAsync(laptop, "red line 88"));

        // Deleting the account serves as a request that needs a login; the phone, logged in until
        // the laptop's login, is now refused.
        Assert.Equal(
            ResponseCode.SESSION_EXPIRED_OR_INVALID,
            await phone.CodeOfAsync(new(ClientRequests.DELETE_ACCOUNT))
        );
        var notice = phone.Pushes.Single(push => push.DatabaseIdentifier == ServerMessageType.NETWORK_CONNECTION);
        Assert.Equal(NET.NetworkConnection.ResponseCode.CONNECTION_CLOSED_MULTIPLE_DEVICE_LOGIN, notice.GetByte(0));
    }

    [Fact]
    public async Task ADeletedAccountCannotLogInAgainAndLeavesItsClubToTheComputer()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var token = (await client.AskAsync(SignUp())).GetString(NET.ResponseSignup.SESSION_TOKEN);

        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(new(ClientRequests.DELETE_ACCOUNT)));

        Assert.Equal(
            ResponseCode.SESSION_EXPIRED_OR_INVALID,
            await client.CodeOfAsync(new(ClientRequests.DELETE_ACCOUNT))
        );
        // A wrong token for an existing account answers SESSION_EXPIRED_OR_INVALID, as in the
        // restart test; this code shows that the account itself is gone.
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, (await client.LogInAsync(Email, token)).GetByte(0));
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await PasswordLoginAsync(client, Password));
        // Read straight from the world, since nobody can log in to the club any more. The row
        // stays and only its manager is cleared.
        var club = server.Running.Game.Run(world => world.Table<Frostvane.LocalServer.Clubs.Club>().Find(clubId));
        Assert.NotNull(club);
        Assert.Null(club.ManagerId);
    }

    // Before a code named its account, 16 sockets guessed 20,000 codes a second, and a guess that matched any account's
    // valid code reset that account.
    [Fact]
    public async Task ARecoveryCodeIsGuessedOnlyAgainstItsOwnAccountAFewTimesAndFromOneAddressAFewTimes()
    {
        await using var server = await TestServer.StartAsync();
        var outbox = Outbox(server);
        using var anna = await RegisteredAsync(server);
        using var jonas = await server.ConnectAsync();
        await jonas.FoundAsync("Ravenholt HC");
        await jonas.AskAsync(SignUp("jonas@example.org", Password, "Jonas"));
        await anna.AskAsync(AskForCode());
        var annas = await LetteredCodeAsync(outbox);
        // Jonas's letter will be a second file beside Anna's, so hers has to go before
        // LetteredCodeAsync can read a single one.
        foreach (var letter in Letters(outbox))
            File.Delete(letter);
        await jonas.AskAsync(AskForCode("jonas@example.org"));
        var jonass = await LetteredCodeAsync(outbox);
        Assert.Matches("^[A-Z2-9]{4}-[A-Z2-9]{4}-[A-Z2-9]{4}$", annas);

        // Jonas's secret under Anna's name is a wrong guess at Anna's code, and so is a second one; a third voids it.
        using var stranger = await server.ConnectAsync(Loopback.Address(1));
        // The first five characters are the group that names the account, with its dash. From
        // ABCD-EFGH-JKLM and NPQR-STUV-WXYZ the first guess is ABCD-STUV-WXYZ.
        string[] guesses = [annas[..5] + jonass[5..], annas[..5] + "AAAA-AAAA", annas[..5] + "BBBB-BBBB"];
        foreach (var guess in guesses)
            Assert.Equal(
                ResponseCode.INVALID_RECOVERY_CODE,
                await stranger.CodeOfAsync(NewPassword(guess, "red line 88"))
            );
        // Even the right code from Anna's own connection is refused after three wrong guesses, and
        // her old password stays in force.
        Assert.Equal(ResponseCode.INVALID_RECOVERY_CODE, await anna.CodeOfAsync(NewPassword(annas, "red line 88")));
        Assert.Equal(ResponseCode.SUCCEEDED, await PasswordLoginAsync(anna, Password));
        // Jonas's own code still works, typed in any case and without its dashes.
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await jonas.CodeOfAsync(NewPassword(jonass.Replace("-", "").ToLowerInvariant(), "red line 88"))
        );

        // Ten guesses from one address in a quarter of an hour, however many sockets, and then code 12.
        var sockets = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => server.ConnectAsync(Loopback.Address(2))));
        List<byte?> codes = [];
        // The guesses take turns on the four sockets, four each, so a limit counted by socket
        // would refuse none of them. For n = 7 the code is 0007AAAABBBB; a zero never occurs in a
        // real code, so no guess can hit an account.
        for (var n = 0; n < 16; n++)
            codes.Add(await sockets[n % 4].CodeOfAsync(NewPassword($"{n:0000}AAAABBBB", "red line 88")));
        Assert.Equal(10, codes.Count(code => code == ResponseCode.INVALID_RECOVERY_CODE));
        Assert.Equal(6, codes.Count(code => code == ResponseCode.REJECTED));
        // The stranger's address has made only three guesses, so the other address's limit does
        // not touch it.
        Assert.Equal(ResponseCode.INVALID_RECOVERY_CODE, await stranger.CodeOfAsync(NewPassword("AAAAAAAAAAAA", "x")));
        server.Clock.Advance(TimeSpan.FromMinutes(15));
        Assert.Equal(
            ResponseCode.INVALID_RECOVERY_CODE,
            await sockets[0].CodeOfAsync(NewPassword("AAAAAAAAAAAA", "x"))
        );
        foreach (var socket in sockets)
            socket.Dispose();

        // A voided code gives way to a new one.
        foreach (var letter in Letters(outbox))
            File.Delete(letter);
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(AskForCode()));
        Assert.NotEqual(annas, await LetteredCodeAsync(outbox));
    }

    // Before guests were limited over all addresses, 300 from 300 addresses were all founded in 15 s.
    [Fact]
    public async Task GuestsFromManyAddressesAreFoundedOnlySoManyAMinute()
    {
        await using var server = await TestServer.StartAsync();
        List<byte?> codes = [];
        for (var n = 0; n < 32; n++)
        {
            // A new address for each guest keeps any limit by address out of play, leaving the one
            // over all addresses to refuse the last two.
            using var guest = await server.ConnectAsync(Loopback.Address(n));
            codes.Add(await guest.CodeOfAsync(WireClient.Founding($"Guests {n}")));
        }
        // The order is compared too: the refusals must begin at the thirty-first guest.
        Assert.Equal(
            [
                .. Enumerable.Repeat<byte?>(ResponseCode.SUCCEEDED, 30),
                ResponseCode.UNAVAILABLE,
                ResponseCode.UNAVAILABLE,
            ],
            codes
        );
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        // The loop used addresses 0 to 31, so this one is new and only the passed minute matters.
        using var later = await server.ConnectAsync(Loopback.Address(40));
        Assert.Equal(ResponseCode.SUCCEEDED, await later.CodeOfAsync(WireClient.Founding("Guests 40")));
    }

    [Fact]
    public async Task RecoveryLettersAreWrittenOnlySoManyAMinuteOverAllAddresses()
    {
        await using var server = await TestServer.StartAsync();
        // The accounts are written straight into the world, because founding 31 clubs over the
        // wire would run into the limit on guests.
        server.Running.Game.Run(world =>
        {
            for (var n = 0; n < 31; n++)
                world.Table<Frostvane.LocalServer.Accounts.Account>()[$"account-{n}"] = new()
                {
                    ClubId = $"account-{n}",
                    Email = $"manager{n}@example.org",
                    PasswordHash = "00:00",
                };
        });
        // Five from each address, from seven addresses: thirty letters, and then code 12 for the thirty-first.
        List<byte?> codes = [];
        // Integer division gives requests 0 to 4 address 0 and request 30 address 6. That last
        // address has asked only once, so its refusal can come only from the limit over all
        // addresses.
        for (var n = 0; n < 31; n++)
        {
            using var client = await server.ConnectAsync(Loopback.Address(n / 5));
            codes.Add(await client.CodeOfAsync(AskForCode($"manager{n}@example.org")));
        }
        Assert.Equal([.. Enumerable.Repeat<byte?>(ResponseCode.SUCCEEDED, 30), ResponseCode.REJECTED], codes);
        for (var wait = 0; wait < 500 && Letters(Outbox(server)).Length < 30; wait++)
            await Task.Delay(10);
        // Exactly thirty files: the refused request has written none.
        Assert.Equal(30, Letters(Outbox(server)).Length);
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        using var later = await server.ConnectAsync(Loopback.Address(20));
        // The manager refused above gets through once the minute is over.
        Assert.Equal(ResponseCode.SUCCEEDED, await later.CodeOfAsync(AskForCode("manager30@example.org")));
    }
}
