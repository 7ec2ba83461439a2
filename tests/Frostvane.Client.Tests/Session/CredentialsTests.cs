/*
 * Checks where login data is kept and what survives a logout: the account in DataCollection, its
 * saving through GameSave, the Apple record, the e-mail check and the encrypted storage on disk.
 * SessionHost.Enter sets up the two stores the tests look into, Settings for plain values and
 * Secrets for tokens. The account and GameSave are static, so each test that uses them holds a
 * scope from Enter until it ends. The storage test works on real files in a temporary folder
 * instead.
 */
using Frostvane.Client.Services;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Credentials;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;

namespace Frostvane.Client.Tests.Session;

/// <summary>
/// The tests change static account state and stores, so they must not run in parallel with others
/// that use SessionHost; sharing its collection makes xUnit run them one after another.
/// </summary>
[Collection(SessionHost.Collection)]
public class CredentialsTests
{
    [Fact]
    public void ALogoutForgetsTheLoginButKeepsTheGuestIdentityAndTokensNeverReachThePlainSettings()
    {
        using var scope = SessionHost.Enter();
        var account = DataCollection.Account;
        account.Load("anna@example.org", "session-secret", LoginType.EMAIL, "fb", "hw", "apple", null, null, null);
        var (guestEmail, guestToken) = (
            account.UserGeneratedTemporaryRegistrationEmail,
            account.UserGeneratedTemporaryRegistrationSessionToken
        );
        // None of the values given to Load has this form, so the account made the guest address
        // itself: 32 hexadecimal digits.
        Assert.Matches("^[0-9a-f]{32}$", guestEmail);
        // The value is written straight to the settings, so that the clearing below has a stored
        // id to forget.
        SessionHost.Settings.SetString(GameSave.HuaweiIdKey, "hw");

        GameSave.Save();
        Assert.False(SessionHost.Settings.HasKey(GameSave.SessionTokenKey));
        Assert.False(SessionHost.Settings.HasKey(GameSave.TempSessionTokenKey));
        Assert.Equal("session-secret", SessionHost.Secrets.Read(GameSave.SessionTokenKey));

        GameSave.Clear();
        // Loading again after the clear would bring back any login value still in storage. The
        // login fields come back empty or zero, while the guest address and token are the same as
        // before, so the guest account is not lost by a logout.
        GameSave.Load();
        Assert.Equal(
            ("", "", (byte)0, "", "", "", guestEmail, guestToken),
            (
                account.Username,
                account.SessionToken,
                account.LoginType,
                account.FacebookID,
                account.HuaweiID,
                account.AppleID,
                account.UserGeneratedTemporaryRegistrationEmail,
                account.UserGeneratedTemporaryRegistrationSessionToken
            )
        );
    }

    [Fact]
    public void TheLocationIsTakenOnlyWhenAllThreePartsAreStored()
    {
        using var scope = SessionHost.Enter();
        SessionHost.Settings.SetString(GameSave.LocationGeneratedTeamNameKey, "Lynx");
        SessionHost.Settings.SetString(GameSave.LocationCityKey, "North Bay");
        // With two of the three parts present nothing is taken over, so the account does not end
        // up with a half-filled location. Adding the country code completes the set, and the next
        // load accepts it.
        SessionHost.Settings.DeleteKey(GameSave.LocationCountryCodeKey);
        GameSave.LoadLocation();
        Assert.False(DataCollection.Account.HasLocationData);

        SessionHost.Settings.SetString(GameSave.LocationCountryCodeKey, "CA");
        GameSave.LoadLocation();
        Assert.Equal("CA", DataCollection.Account.LocationCountryCode);
    }

    [Fact]
    public void AnEmptyAppleValueDeletesItsKeyWhileTheRecordKeepsIt()
    {
        using var scope = SessionHost.Enter();
        // Setting a property stores it at once, with no separate save. The token goes to the
        // secrets and not to the plain settings.
        var record = new ApplePluginID { Email = "anna@example.org", IdentityToken = "identity" };
        Assert.Equal("identity", SessionHost.Secrets.Read(ApplePluginID.APPLE_USER_IDENTITY_TOKEN_KEY));
        Assert.False(SessionHost.Settings.HasKey(ApplePluginID.APPLE_USER_IDENTITY_TOKEN_KEY));

        // The record itself remembers the empty string, but its key is deleted. A new record reads
        // from storage and so gets null, which means that callers have to handle both.
        record.Email = "";
        Assert.Equal("", record.Email);
        Assert.Null(new ApplePluginID().Email);
        record.Clear();
        Assert.Null(SessionHost.Secrets.Read(ApplePluginID.APPLE_USER_IDENTITY_TOKEN_KEY));
    }

    /// <summary>
    /// The check is deliberately loose in what it accepts: nothing needs to stand before the at
    /// sign or after the point. Two at signs, a point only in front, an empty text or null give
    /// false.
    /// </summary>
    [Theory]
    [InlineData("anna@example.org", true)]
    [InlineData("@example.org", true)]
    [InlineData("anna@example.", true)]
    [InlineData("anna@example", false)]
    [InlineData("anna@@example.org", false)]
    [InlineData("anna.berg", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AnEmailHasOneAtAndAPointAfterIt(string? email, bool valid) =>
        Assert.Equal(valid, UserAccount.CheckIfValidEmail(email));

    [Fact]
    public void ProtectedStorageKeepsSecretsSealedInAnOwnerOnlyFileAndReadsThemBack()
    {
        var folder = Directory.CreateTempSubdirectory("frostvane-secrets-");
        try
        {
            var storage = new DataProtectionStorage(folder.FullName, _ => { });
            storage.Write("SessionToken", "very-secret-token");
            // The file is read directly below, so the written value has to be on disk first.
            storage.Flush();
            var file = Path.Combine(folder.FullName, "credentials.json");
            Assert.DoesNotContain("very-secret-token", File.ReadAllText(file));
            // Unix permission bits do not exist on Windows, where GetUnixFileMode throws.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            // A second instance on the same folder has nothing in memory, so a correct answer
            // shows that the value was read and unsealed from disk.
            Assert.Equal(
                "very-secret-token",
                new DataProtectionStorage(folder.FullName, _ => { }).Read("SessionToken")
            );

            // A damaged file costs the stored values but does not stop the start: the read gives
            // null and exactly one warning is reported.
            File.WriteAllText(file, "{ not json");
            var warnings = new List<string>();
            Assert.Null(new DataProtectionStorage(folder.FullName, warnings.Add).Read("SessionToken"));
            Assert.Single(warnings);

            // Damaged keys are set aside, and the next secret is sealed with new ones that the next start reads.
            foreach (var key in Directory.EnumerateFiles(Path.Combine(folder.FullName, "keys")))
                File.WriteAllText(key, "<key broken");
            var damaged = new DataProtectionStorage(folder.FullName, warnings.Add);
            damaged.Write("SessionToken", "new-token");
            damaged.Flush();
            Assert.Equal("new-token", new DataProtectionStorage(folder.FullName, _ => { }).Read("SessionToken"));
            Assert.True(Directory.Exists(Path.Combine(folder.FullName, "keys.damaged")));
        }
        finally
        {
            // The storage creates a folder of keys inside this one, so the delete has to be
            // recursive. It runs in the finally block so that a failed check leaves no files
            // behind.
            folder.Delete(recursive: true);
        }
    }
}
