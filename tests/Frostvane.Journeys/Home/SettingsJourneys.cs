/*
 * Drives the running game through its settings menu: language and units, vouchers, outside links,
 * the log console, sharing, data consent and account deletion. Each test starts a game of its own
 * with an established club and comes to the menu through OpenSettingsAsync, directly or by way of
 * OpenVoucherAsync. From there it taps by name or shown text, lets the game play on so that sheets
 * and dialogs can settle, and checks what is on screen. Where a tap leads out of the game, a
 * LinkOpener given to the stage beforehand tells what was opened.
 */
using Frostvane.Engine.Platform;
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Home;

public class SettingsJourneys
{
    /// <summary>
    /// Needs a game that stands on the home screen, whose TEAM PREPARATION heading it waits for
    /// before tapping. The menu itself is not checked on the way out, so a caller waits for the
    /// text it needs.
    /// </summary>
    internal static async Task OpenSettingsAsync(Game game)
    {
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.PlayAsync(1);
    }

    // Opens the voucher dialog over the settings, with the code typed in when one is given.
    private static async Task OpenVoucherAsync(Game game, string? code = null)
    {
        // The settings must be up first, since the voucher entry is one of theirs; waiting for the
        // dialog's heading then keeps the typing from starting too early.
        await OpenSettingsAsync(game);
        await game.TapAsync("Redeem voucher");
        await game.WaitForTextAsync("REDEEM VOUCHER");
        // The empty field is found by the XXXXXXXX it shows. With no code given that text stays,
        // and the tests use it to tell whether the dialog is open.
        if (code is not null)
            await game.TypeAsync("XXXXXXXX", code);
    }

    // The game shows its own legal texts as they ship, in every language; the translated folders are the server's
    // web pages.
    private static string LegalTitle(string file) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "assets", "legal", file)).First();

    /// <summary>
    /// Changes both settings in one run and restarts once, so that each is read back from what was
    /// kept: the German texts show the language, the side of the knob shows the units.
    /// </summary>
    [Fact]
    public async Task TheLanguageAndTheUnitsSurviveARestart()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenSettingsAsync(game);
        await game.TapAsync("Account settings");
        await game.WaitForTextAsync("Metric");
        await game.PlayAsync(1);
        // The page's title stands in line with the sheet's back and close buttons, as the menu's title does.
        var title = game.Stage.Root.Subtree().Last(node => node.Name == "AccountTitle").Box!.WorldBounds;
        // An inactive Close button may not be taken for the sheet's, so only nodes active in the
        // tree count, and the last of them in the tree's order is used.
        var close = game.Stage.Root.Subtree().Last(node => node.Name == "Close" && node.ActiveInTree);
        // The centres may lie up to 25 apart, both ends included: a title at 800 passes with a
        // button anywhere from 775 to 825.
        Assert.InRange(title.Centre.Y - close.Box!.WorldBounds.Centre.Y, -25, 25);
        await game.ShotAsync("home/account-settings");
        // Both units stand beside the switch; its knob rests beside the one in use.
        bool Imperial() => game.Stage.Run(() => game.FindAll("UnitsSwitch")[^1].Children[0].LocalPosition.X > 0);
        // The start has to be metric, with the knob at zero or left of it. Otherwise the wait
        // after the tap could pass on a switch that had stood on imperial all along.
        Assert.False(Imperial());
        await game.TapAsync("UnitsSwitch");
        await game.WaitUntilAsync(Imperial, "the units to turn imperial");
        // Leaves the account page for the menu, where the Language entry is.
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        await game.TapAsync("Language");
        await game.WaitForTextAsync("Deutsch");
        await game.ShotAsync("home/settings-languages");
        await game.TapAsync("Deutsch");
        await game.PlayAsync(1);
        await game.WaitForTextAsync("Einstellungen");
        await game.ShotAsync("home/settings-german");

        // From here on the texts are German from the home screen on, so the steps of
        // OpenSettingsAsync are written out with the German heading; its wait for TEAM PREPARATION
        // would find nothing.
        await game.RestartAsync();
        await game.WaitForTextAsync("TEAMVORBEREITUNG");
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.WaitForTextAsync("Einstellungen");
        await game.TapAsync("Konto-Einstellungen");
        // The word Imperial stands on the page whichever unit is in use, so this wait only shows
        // that the page is up. The knob's side, asked next, is the proof.
        await game.WaitForTextAsync("Imperial");
        await game.WaitUntilAsync(Imperial, "the units to stay imperial");
        await game.ShotAsync("home/account-after-restart");
    }

    /// <summary>
    /// Two presses take off two layers. The voucher field's XXXXXXXX stands for the dialog and the
    /// Account settings entry for the menu, so after the first press one must be gone and the other
    /// still there.
    /// </summary>
    [Fact]
    public async Task EachEscapeClosesOneThingADialogOverTheSettingsFirstAndThenTheSettingsWithTheirSheet()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenVoucherAsync(game);
        await game.PlayAsync(1);

        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.False(game.Shows("XXXXXXXX"), "the voucher dialog is closed");
        Assert.True(game.Shows("Account settings"), "the menu is still up under the closed dialog");

        // The menu slides down with its sheet; the sheet is never up without it.
        game.Driver.Press(Frostvane.Engine.Input.Key.Escape);
        // Nothing is played between the key press and this check, so it sees the menu at the start
        // of its way down. Only after the play that follows must both texts be gone.
        Assert.True(game.Shows("Account settings"), "the menu goes down with its sheet");
        await game.PlayAsync(1);
        Assert.False(game.Shows("Account settings"));
        Assert.False(game.Shows("SETTINGS"));
        // Opening the menu once more shows that closing it by key leaves the button working.
        await game.TapAsync("SettingsButton");
        await game.WaitForTextAsync("Account settings");
    }

    /// <summary>
    /// Typing the code leaves the field in use, so the first press is spent on the field alone.
    /// CANCEL tells that the dialog is still up, and WINTER25 that the text was not thrown away;
    /// the second press then takes the dialog and leaves the settings.
    /// </summary>
    [Fact]
    public async Task EscapeInTheVoucherFieldLeavesTheFieldWithTheCodeAndOnlyTheNextOneClosesTheDialog()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenVoucherAsync(game, "WINTER25");

        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.True(game.Shows("CANCEL"), "the dialog stays while the field lets go");
        Assert.True(game.Shows("WINTER25"), "the typed code is kept");
        await game.ShotAsync("home/voucher-field-left");

        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.False(game.Shows("WINTER25"), "the next press closes the dialog");
        Assert.True(game.Shows("Account settings"), "and only the dialog");
    }

    /// <summary>
    /// Tries an unknown code, a good one and the good one again. The good code pays 25 coins and
    /// 50,000 cash: a wallet of 100 coins and 200,000 cash must read 125 and 250,000 after it, and
    /// still the same after the repeat.
    /// </summary>
    [Fact]
    public async Task AWrongVoucherReopensTheDialogWithItsMessageAndAGoodOnePaysOnce()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenVoucherAsync(game, "NOSUCHCODE");
        await game.TapAsync("Redeem");
        await game.WaitForTextAsync("That voucher code is not valid. Check it and try again.");
        await game.WaitForTextAsync("REDEEM VOUCHER");
        await game.ShotAsync("home/voucher-refused");
        await game.TapAsync("OK");

        // Read just before the good code is entered, so the expected sums hold whatever the club
        // starts with.
        var before = game.ClientWallet;
        await game.TypeAsync("XXXXXXXX", "FROSTVANE");
        await game.TapAsync("Redeem");
        await game.PlayAsync(1);
        Assert.False(game.Shows("XXXXXXXX"), "a good code closes the dialog");
        Assert.Equal((before.Coins + 25, before.Cash + 50_000), (game.ClientWallet.Coins, game.ClientWallet.Cash));

        await game.TapAsync("Redeem voucher");
        // The same code in small letters is met as one already used, not as an unknown one, so a
        // change of case earns no second payment.
        await game.TypeAsync("XXXXXXXX", "frostvane");
        await game.TapAsync("Redeem");
        await game.WaitForTextAsync("This code has already been used.");
        await game.WaitForTextAsync("REDEEM VOUCHER");
        Assert.Equal((before.Coins + 25, before.Cash + 50_000), (game.ClientWallet.Coins, game.ClientWallet.Cash));
    }

    [Fact]
    public async Task TheLinksBelowTheButtonsOpenTheServersPagesAndThePartnerVoucherLinksItsRegistration()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // Has to be in place before the first link is tapped, because the checks below read its
        // Opened list.
        var links = game.Stage.Run(() => game.Stage.Provide(new LinkOpener()));
        await OpenSettingsAsync(game);
        await game.ShotAsync("home/settings-links");
        await game.TapAsync("Licence agreement");
        await game.TapAsync("Write to support");
        // A desktop has no network apps: the page opens in the browser.
        await game.TapAsync("facebook");
        await game.PlayAsync(1);
        await game.TapAsync("PartnerVoucher");
        await game.WaitForTextAsync("Get a partner code");
        await game.ShotAsync("home/partner-voucher");
        await game.TapAsync("Get a partner code");

        // Copied on the stage, so that the checks afterwards work on a list that no longer
        // changes.
        var opened = game.Stage.Run(() => links.Opened.ToList());
        // The entries follow the order of the taps: the licence at 0, the support mail at 1, the
        // network's page at 2 and the partner registration at 3. A new tap among them shifts the
        // indexes below.
        Assert.Equal(4, opened.Count);
        using HttpClient http = new();
        // The licence comes in the game's language where the game has its text, as the in-game copy does.
        Assert.StartsWith(
            LegalTitle("eula.txt") + "\n",
            await http.GetStringAsync(opened[0]),
            StringComparison.Ordinal
        );
        Assert.Equal("mailto", opened[1].Scheme);
        Assert.Contains("FVX%20Issue%20", opened[1].OriginalString, StringComparison.Ordinal);
        Assert.EndsWith("/pages/follow-facebook", opened[2].AbsolutePath, StringComparison.Ordinal);
        // Skipping two leaves the network's page and the partner registration. The licence was
        // fetched above, where a failed request would have thrown, and a mail link cannot be
        // fetched over HTTP.
        foreach (var page in opened.Skip(2))
            Assert.True((await http.GetAsync(page)).IsSuccessStatusCode, $"{page} is served");
    }

    /// <summary>
    /// Opens, closes and opens the console again, so that a cross which closed it but left the
    /// switch stuck would fail the last check.
    /// </summary>
    [Fact]
    public async Task TheConsoleSwitchInTheSettingsCornerOpensTheLogOverTheGameAndClosesIt()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenSettingsAsync(game);
        await game.TapAsync("Console");
        await game.PlayAsync(0.5);
        Assert.True(game.ShowsScene("DeveloperConsole"), "the console is open");
        // It shows the latest lines of the log, the login's among them.
        await game.WaitUntilAsync(() => game.Texts.Exists(text => text.Contains("Changed state[")), "the log's lines");
        await game.ShotAsync("home/settings-console");
        await game.TapAsync("X");
        await game.PlayAsync(0.5);
        Assert.False(game.ShowsScene("DeveloperConsole"), "the console is closed");
        Assert.True(game.Shows("Account settings"), "the settings are as they were");
        await game.TapAsync("Console");
        await game.PlayAsync(0.5);
        Assert.True(game.ShowsScene("DeveloperConsole"), "the console opens again");
    }

    [Fact]
    public async Task SharingOffersTheInvitationByMailOrCopiedWithItsLink()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var links = game.Stage.Run(() => game.Stage.Provide(new LinkOpener()));
        await OpenSettingsAsync(game);
        await game.TapAsync("Share");
        await game.WaitForTextAsync("Share with");
        await game.ShotAsync("home/share");
        await game.TapAsync("E-mail");
        // Exactly one link may have been opened by now. The list is read before the copy is tried,
        // so the mail is judged by itself.
        var mail = Assert.Single(game.Stage.Run(() => links.Opened.ToList()));
        // The greeting is looked up by its key and escaped as a mail link needs it, so the check
        // follows the text in use. The %0A after it is the escaped line break that ends the first
        // line.
        var greeting = Uri.EscapeDataString(JourneyLanguage.Text("general.settings.share_line_1"));
        Assert.StartsWith("mailto:?body=" + greeting + "%0A", mail.OriginalString, StringComparison.Ordinal);

        await game.TapAsync("Share");
        await game.TapAsync("Copy");
        await game.WaitForTextAsync("The invitation is copied. Paste it wherever you like.");
        var copied = game.Stage.Run(() => game.Stage.GetOrCreate<Frostvane.Engine.Controls.Clipboard>().Text);
        // The link is whatever follows the last space, so the invitation must end with it: "Come
        // and play LINK" gives LINK.
        var invite = copied.Split(' ')[^1];
        using HttpClient http = new();
        Assert.Contains("Join me in Frostvane", await http.GetStringAsync(invite), StringComparison.Ordinal);
    }

    /// <summary>
    /// The sheet's switch shows the answer given in the panel, not the tap on itself. It must stay
    /// off while the panel is open and after the panel is closed by its cross, and turn on only
    /// once the panel has been answered.
    /// </summary>
    [Fact]
    public async Task TheDataUsageSwitchAsksThroughTheConsentPanelAndThenFollowsTheAnswer()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenSettingsAsync(game);
        await game.TapAsync("Account settings");
        await game.WaitForTextAsync("Data usage");
        // On, the knob rests beside "On", left of the track's centre.
        bool On() => game.Stage.Run(() => game.FindAll("ConsentSwitch")[0].Children[0].LocalPosition.X < 0);
        Assert.False(On());

        await game.TapAsync("ConsentSwitch");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.ConsentPanel), "the consent panel");
        await game.PlayAsync(1);
        await game.ShotAsync("home/account-consent-asked");
        Assert.False(On());
        // Its privacy policy opens over it, and its cross closes only that.
        await game.TapInSightAsync("PrivacyPolicyButton");
        // Knows the policy by a shown text that begins with the first line of the shipped file, so
        // a new title in that file needs no change here. It is a function because it is asked both
        // before and after the policy closes.
        bool ShowsPolicy() =>
            game.Texts.Exists(text => text.StartsWith(LegalTitle("privacy_policy.txt"), StringComparison.Ordinal));
        await game.WaitUntilAsync(ShowsPolicy, "the privacy policy");
        await game.ShotAsync("home/account-consent-policy");
        // The name Close serves twice in this test: here it reaches the policy on top, later the
        // consent panel's own cross.
        await game.TapAsync("Close");
        await game.PlayAsync(1);
        Assert.False(ShowsPolicy());
        Assert.True(game.ShowsScene(Game.ConsentPanel));
        // The back key leaves the consent panel, which lies over the sheet, and the settings under it alike.
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.True(game.ShowsScene(Game.ConsentPanel));
        // Its cross closes it, answering nothing, and leaves the settings under it.
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => !game.ShowsScene(Game.ConsentPanel), "the consent panel to close");
        await game.PlayAsync(1);
        Assert.True(game.Shows("Data usage"));
        Assert.False(On());
        await game.TapAsync("ConsentSwitch");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.ConsentPanel), "the consent panel again");
        await game.PlayAsync(1);
        // The panel's switch is set first and NEXT then hands in the answer. Closing by the cross,
        // as above, would have left the sheet's switch off.
        await game.TapInSightAsync("DataUsageSwitch");
        await game.TapInSightAsync("NEXT");
        await game.WaitUntilAsync(() => !game.ShowsScene(Game.ConsentPanel), "the consent panel to close");
        await game.PlayAsync(1);
        Assert.True(On());
        await game.ShotAsync("home/account-consent-given");
    }

    /// <summary>
    /// Presses Delete once without the tick, which brings only a message, and once with it. The
    /// login screen's I HAVE AN ACCOUNT marks the end.
    /// </summary>
    [Fact]
    public async Task DeletingTheAccountNeedsTheTickAndEndsAtTheLoginScreen()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenSettingsAsync(game);
        await game.TapAsync("Account settings");
        await game.TapAsync("Delete account");
        await game.WaitForTextAsync("ACCOUNT DELETION");
        await game.ShotAsync("home/deletion-confirm");
        await game.TapAsync("Delete");
        await game.WaitForTextAsync("Please confirm that you want to delete your account");
        await game.ShotAsync("home/deletion-needs-tick");
        await game.TapAsync("OK");
        // The refused attempt must leave the dialog up, since the tick is set in that same dialog
        // next.
        Assert.True(game.Shows("ACCOUNT DELETION"));

        await game.TapAsync("Yes, delete my club and my account for good.");
        await game.TapAsync("Delete");
        await game.WaitForTextAsync("I HAVE AN ACCOUNT");
        await game.ShotAsync("home/deleted");
    }
}
