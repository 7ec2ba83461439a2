/*
 * Builds the settings menu as one widget tree and connects it to the components that run it. Build
 * lays three pages into one root, attaches the LanguageSelector and then the SettingsPageHandler,
 * and last ties the buttons' clicks to the handler, which it returns. The positions of the main
 * page's lower buttons, card and links are only starting places: when the handler starts, it
 * decides what shows and moves them, using the constants here. LanguageButton and ExternalLink are
 * handed over as factories and run later, while the flags and link rows are made during Build.
 */
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session.Legal;
using Frostvane.Client.Session.Login;
using Frostvane.Client.Session.Signin;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>
/// The settings menu as a page of the overlay: rows on white cards for sound, language and the account, the
/// registration block, the logout, share and voucher buttons, the links below and the developer console's switch.
/// </summary>
public static class SettingsMenuLayout
{
    /// <summary>
    /// Also the width of the language list and of a dialog's external link.
    /// </summary>
    private const int Width = 1320;
    private const int RowHeight = 170;
    private const int Height = 2000;

    // Room below the title for the sheet's close button beside it.
    internal const int Head = 110;

    // Clear of the sheet's pull handle and in line with its close button.
    internal const int TitleTop = 58;

    // The logout, share and voucher buttons stand in two columns, this far either side of the middle.
    internal const int ButtonWidth = 600;
    /// <summary>
    /// The columns reach from -650 to -50 and from 50 to 650, which leaves 100 between them and
    /// makes the pair 1300 wide, the same as WideButtonWidth. Change the three numbers together.
    /// </summary>
    internal const int ColumnOffset = 350;
    /// <summary>
    /// 830, which is 20 below the account card: that card starts at 640 and is 170 high.
    /// SettingsPageHandler uses this and the other row constants to place buttons again, so a
    /// change here moves them in both places.
    /// </summary>
    internal const int FirstRowTop = Head + 720;
    internal const int SecondRowTop = FirstRowTop + RowPitch;
    internal const int RowPitch = 180;

    // A button alone in its row is as wide as the social button below.
    internal const int WideButtonWidth = 1300;

    /// <summary>
    /// LanguageSelector's default step between buttons is 170, so this height leaves a gap of 20.
    /// </summary>
    private const int LanguageButtonHeight = 150;

    // A flag's picture for each language's code; a language without one of its own shows the world's.
    private static readonly Dictionary<string, string> LanguageFlags = new()
    {
        ["en-US"] = "gfx_flag_usa",
        ["de-DE"] = "gfx_flag_germany",
        ["sv-SE"] = "gfx_flag_sweden",
    };

    /// <summary>
    /// The clicks are tied at the end because they need the handler, and the handler needs the
    /// finished widgets. No page is hidden here; the handler's SetMainPageActive does that once it
    /// starts.
    /// </summary>
    public static SettingsPageHandler Build()
    {
        var root = new Widget().Sized(Width, Height).Named("SettingsMenu");
        var main = root.Add(new Widget().Fill().Named("MainPage"));
        var title = main.Add(Theme.Title("", Colour.White).CentreX().Top(TitleTop).Keyed("general.settings.title"));
        _ = title;

        // The three cards step by RowHeight + 20, so their tops are 260, 450 and 640.
        var sound = Row(main, Head + 150, MaterialIconKind.VolumeHigh, "general.settings.sound");
        // "On" on the left of the switch, "Off" on its right, as the account page's switches have them.
        var soundSwitch = FVXToggleLayout.Build();
        // The switch has no effect of its own yet: the handler's Start gives it the callback that
        // stores the setting and turns the music on or off, and sets it to the stored state.
        sound.Add(soundSwitch.Node);
        soundSwitch.Require<Widget>().Wide(760).Right(20).CentreY();
        soundSwitch.m_ToggleSprite.Node.Parent!.Name = "SoundSwitch";

        var languageRow = Row(
            main,
            Head + 150 + RowHeight + 20,
            MaterialIconKind.Translate,
            "general.settings.language"
        );
        // Empty until LanguageSelector fills in the selected language's name. The chevron takes
        // the right-hand 110 (80 wide, 30 from the edge), so 120 keeps the text clear of it.
        var current = languageRow.Add(
            Theme.Body("", Theme.MutedInk).Right(120).CentreY().Aligned(TextAlignment.Right).Named("CurrentLanguage")
        );
        languageRow.Add(Theme.Icon(MaterialIconKind.ChevronRight, 80, Theme.MutedInk).Right(30).CentreY());
        var languageButton = languageRow.Attach(new Button());

        var accountRow = Row(
            main,
            Head + 150 + 2 * (RowHeight + 20),
            MaterialIconKind.AccountCog,
            "general.settings.account"
        );
        accountRow.Add(Theme.Icon(MaterialIconKind.ChevronRight, 80, Theme.MutedInk).Right(30).CentreY());
        var accountButton = accountRow.Attach(new Button());

        // The handler shows this card only in the game and while registration is still among the
        // optional onboarding states. It then sets the top anew and moves the links 300 further
        // down, which is the card's 260 and a gap of 40.
        var unregistered = main.Add(
            Theme.Card(260, BLXColor.TopGradientLightBlue).CentreX().Top(Head + 1090).Named("Unregistered")
        );
        // The register button takes 420 from the right edge (380 wide, 40 in), so the text stops
        // at 440 and wraps before it.
        unregistered.Add(
            Theme
                .Body("")
                .Left(40)
                .Right(440)
                .FillHeight(30)
                .Aligned(TextAlignment.Left)
                .With(label => label.BalancedWrap = true)
                .Keyed("general.settings.register_text")
        );
        var register = unregistered.Add(Theme.Button("", ButtonStyle.Main, 380, 140).Right(40).CentreY());
        register.Caption.Keyed("general.settings.register");

        var logout = main.Add(
            Theme.Button("", ButtonStyle.Quiet, ButtonWidth, 150).CentreX(-ColumnOffset).Top(FirstRowTop)
        );
        logout.Node.Name = "LogOut";
        logout.Caption.Keyed("general.settings.log_out");
        // The handler's Logout looks this component up on the logout button and calls it after
        // closing the menu. That is why the click below goes to the handler and not straight to
        // this component.
        logout.Node.Attach(new LogOut { destroyThis = false });

        var share = main.Add(
            Theme.Button("", ButtonStyle.Normal, ButtonWidth, 150).CentreX(-ColumnOffset).Top(SecondRowTop)
        );
        share.Node.Name = "Share";
        share.Caption.Keyed("general.settings.share");
        var redeem = main.Add(
            Theme.Button("", ButtonStyle.Normal, ButtonWidth, 150).CentreX(ColumnOffset).Top(FirstRowTop)
        );
        redeem.Node.Name = "RedeemVoucher";
        redeem.Caption.Keyed("general.settings.redeem_voucher");
        var partner = main.Add(
            Theme.Button("", ButtonStyle.Normal, ButtonWidth, 150).CentreX(ColumnOffset).Top(SecondRowTop)
        );
        partner.Node.Name = "PartnerVoucher";
        partner.Caption.Keyed("general.settings.partner_voucher");

        // One place for both social buttons: the account is either not connected yet or can invite.
        var connect = main.Add(Theme.Button("", ButtonStyle.Normal, WideButtonWidth, 150).CentreX().Top(Head + 1080));
        connect.Node.Name = "connectwithfacebook";
        connect.Caption.Keyed("general.settings.facebook.connect");
        connect.Face.Add(Theme.Icon(MaterialIconKind.Facebook, 90, Colour.White).Left(40).CentreY());
        var invite = main.Add(Theme.Button("", ButtonStyle.Normal, WideButtonWidth, 150).CentreX().Top(Head + 1080));
        invite.Node.Name = "invitefromfacebook";
        invite.Caption.Keyed("general.settings.facebook.invite");
        invite.Face.Add(Theme.Icon(MaterialIconKind.Facebook, 90, Colour.White).Left(40).CentreY());
        var social = main.Attach(
            new ConnectWithFacebook
            {
                connectwithfacebook = connect.Node,
                invitefromfacebook = invite.Node,
                logoutbtn = logout.Node,
            }
        );
        connect.WhenClicked(social.ConnectToFacebook);
        invite.WhenClicked(social.InviteFromFacebook);

        // The children are placed from this container's top, so the handler moves them all by
        // moving it. The two text rows start at 0 and 110, and the icons fill 240 to 350 of the
        // 420.
        var links = main.Add(new Widget().FillWidth().Top(Head + 1400).High(420).Named("Links"));
        // These components sit on the links' own container, and the rows below only borrow their
        // methods as click actions.
        var follow = links.Attach(new SocialMediaFollowUsHandler());
        var eula = links.Attach(new EULAButton());
        var privacy = links.Attach(new PrivacyPolicyButton());
        LinkRow(
            links,
            0,
            ("general.settings.eula", HomeLinks.Eula, eula.Pressed),
            ("general.settings.privacy_policy", HomeLinks.PrivacyPolicy, privacy.Pressed)
        );
        LinkRow(
            links,
            110,
            ("general.settings.faq", HomeLinks.Faq, follow.OpenFrostvaneFAQPage),
            ("general.settings.support", HomeLinks.Support, follow.OpenEmail)
        );
        FollowRow(links, 240, follow);

        // The developer console's switch keeps to the page's corner, below the links.
        var consoleButton = main.Add(
            Theme.IconButton(MaterialIconKind.Console, Theme.MutedWhite, 80).Right(50).Bottom(50).Named("Console")
        );
        consoleButton.Clicks.Add(consoleButton.Node.Attach(new OpenConsole()).Open);

        // This page and the register page fill the same root as the main page, so just one of the
        // three should be active at a time; the handler's page methods see to that.
        var languagePage = root.Add(new Widget().Fill().Named("LanguagePage"));
        languagePage.Add(Theme.Title("", Colour.White).CentreX().Top(TitleTop).Keyed("general.settings.language"));
        // The buttons stand from the centre of the first one, a button's pitch apart.
        var languageList = languagePage.Add(
            new Widget().CentreX().Top(Head + 170).Sized(Width, LanguageButtonHeight).Named("Languages")
        );
        // The flags are read from the Translation now, during Build, whereas the list's buttons
        // are made when the selector starts.
        FlagRow(languagePage);
        var back = languagePage.Add(Theme.Button("", ButtonStyle.Quiet, 500, 140).CentreX().Bottom(40));
        back.Caption.Keyed("general.settings.back");

        // Titled, lettered and left as the language page is.
        var registerPage = root.Add(new Widget().Fill().Named("RegisterPage"));
        registerPage.Add(Theme.Title("", Colour.White).CentreX().Top(TitleTop).Keyed("general.settings.register"));
        registerPage.Add(
            Theme
                .Body("", Colour.White)
                .FillWidth(60)
                .Top(Head + 200)
                .Aligned(TextAlignment.Center)
                .With(label => label.BalancedWrap = true)
                .Keyed("general.settings.register_text")
        );
        var registerNow = registerPage.Add(Theme.Button("", ButtonStyle.Main, 600, 150).CentreX().Top(Head + 500));
        registerNow.Caption.Keyed("general.settings.register");
        var registerBack = registerPage.Add(Theme.Button("", ButtonStyle.Quiet, 500, 140).CentreX().Bottom(40));
        registerBack.Caption.Keyed("general.settings.back");

        // Attached before the handler, which requires it in its initialiser.
        var selector = root.Attach(
            new LanguageSelector
            {
                languageButtonArchetype = LanguageButton,
                languageButtonsParent = languageList.Node,
                currentLanguageLabel = current,
            }
        );
        // The handler gets the buttons' faces because it hides, widens and moves them. The two
        // archetypes are passed as functions: the account page is built when the handler creates
        // its panel, and an external link when the partner voucher dialog opens with a
        // registration address.
        var handler = root.Attach(
            new SettingsPageHandler
            {
                settingsMainPage = main,
                selectLanguagePage = languagePage,
                registerPage = registerPage,
                unregisteredContainer = unregistered,
                linksContainer = links,
                socialButtons = [connect.Face, invite.Face],
                logoutButton = logout.Face,
                shareButton = share.Face,
                partnerVoucherButton = partner.Face,
                redeemCodeButton = redeem.Face,
                soundToggle = soundSwitch,
                languageSelector = selector,
                accountSettingsPageArchetype = AccountSettingsLayout.Build,
                externalLinkButtonArchetype = ExternalLink,
            }
        );
        // The selector and the handler refer to each other, so this half can only be set once both
        // exist. Without it a chosen language would still apply, but the menu would stay on the
        // language page.
        selector.settingsPageHandler = handler;
        languageButton.WhenClicked(handler.SetSelectLanguagePageActive);
        accountButton.WhenClicked(handler.OpenAccountPanel);
        // Registration takes two steps: the card's button opens the register page, and that page's
        // own button closes the menu and goes to the registration screen.
        register.WhenClicked(handler.SetRegisterPageActive);
        registerNow.WhenClicked(handler.OpenRegistration);
        logout.WhenClicked(handler.Logout);
        share.WhenClicked(handler.InitiateShare);
        redeem.WhenClicked(handler.OpenRedeemCodePopup);
        partner.WhenClicked(handler.OpenPartnerVoucherPopup);
        back.WhenClicked(handler.SetMainPageActive);
        registerBack.WhenClicked(handler.SetMainPageActive);
        return handler;
    }

    /// <summary>
    /// The card is named by the last part of its key, so "general.settings.sound" gives "sound". It
    /// has no click action yet; Build attaches a Button to the language and account rows, while the
    /// sound row carries the switch.
    /// </summary>
    private static Sprite Row(Widget page, int top, MaterialIconKind icon, string key)
    {
        var row = page.Add(Theme.Card(RowHeight).CentreX().Top(top).Named(key.Split('.')[^1]));
        row.Touchable = true;
        row.Add(Theme.RoundIcon(icon, BLXColor.Blue, 110).Left(30).CentreY());
        row.Add(Theme.Heading("").Left(170).CentreY().Aligned(TextAlignment.Left).Keyed(key));
        return row;
    }

    /// <summary>
    /// Called by LanguageSelector's Start once per language. The label is left empty here; the
    /// selector fills in the text, the code, its own reference and the position.
    /// </summary>
    private static LanguageObject LanguageButton(Node parent)
    {
        // Unanchored: the selector places each button.
        var face = parent.Add(Theme.Card(LanguageButtonHeight).Named("Language"));
        face.Touchable = true;
        var label = face.Add(Theme.Heading("").Centre().Aligned(TextAlignment.Center));
        var language = face.Attach(
            new LanguageObject
            {
                label = label,
                background = face,
                SelectedButtonColor = BLXColor.Blue,
                SelectedLabelColor = Colour.White,
                DeselectedButtonColor = Colour.White,
                DeselectedLabelColor = Theme.Ink,
            }
        );
        face.Attach(new Button()).WhenClicked(language.OnClick);
        return language;
    }

    /// <summary>
    /// The flags above the back button, one per language, each a node named by its code; a tap switches the language
    /// at once, and the selected flag is the white one.
    /// </summary>
    private static void FlagRow(Widget page)
    {
        var languages = UI.Localisation.Translation.Instance?.languages ?? [];
        // Each flag is 180 wide with a gap of 60, so three languages give 3 * 240 - 60 = 660. With
        // no languages the sum would be -60, which Math.Max turns into 0.
        var row = page.Add(
            new Widget().CentreX().Bottom(260).Sized(Math.Max(0, languages.Count * 240 - 60), 120).Named("Flags")
        );
        var flags = row.Attach(new toggleCountry());
        foreach (var language in languages)
        {
            var code = language.code;
            // "de-DE" gives the German flag, while a code missing from the table, such as "fr-FR",
            // gives gfx_flag_world.
            var picture = LanguageFlags.GetValueOrDefault(code, "gfx_flag_world");
            // The atlas answers to the plain code and to the code with the selected suffix, with
            // the same picture for both, so the two states differ by colour and not by image. Any
            // other name gets null. The library is looked up at each request: the stage's own if
            // it has one, else the shared one.
            var flag = row.Add(
                new Sprite(code)
                {
                    Colour = toggleCountry.UnselectedColour,
                    Atlas = name =>
                        name == code || name == code + toggleCountry.SelectedSuffix
                            ? (Stage.Current.Find<ArtLibrary>() ?? ArtLibrary.Shared).Find(picture)
                            : null,
                }.Sized(180, 120)
            );
            flag.Node.Name = code;
            flag.Touchable = true;
            flag.Attach(new Button()).WhenClicked(() => flags.setLang(code));
        }
        // This spacing must agree with the 60 in the row's width above.
        row.Attach(new VUIHorizontalLayoutGroup { spacing = 60 });
    }

    /// <summary>A text link of a dialog, underlined, as wide as the dialog.</summary>
    private static ExternalLinkButton ExternalLink()
    {
        var face = new Widget().Sized(Width, 120).Named("ExternalLink");
        face.Touchable = true;
        var label = face.Add(
            Theme.Text("", Theme.BodySize, FontFace.Bold).Aligned(TextAlignment.Center).FillWidth(40).CentreY()
        );
        // No underscore widget is given, so SetText underlines the text with [u] tags instead.
        // Text, colour, address and event are still blank; the voucher dialog sets them after it
        // has added the link.
        var link = face.Attach(new ExternalLinkButton { label = label });
        face.Attach(new Button()).WhenClicked(link.Pressed);
        return link;
    }

    /// <summary>Two text links side by side, white on the sheet; a link without an address is not shown.</summary>
    private static void LinkRow(Widget parent, int top, params (string Key, string Link, Action Press)[] links)
    {
        // Each link takes half the width: the first spans 0 to 0.5, the second 0.5 to 1. A third
        // would start at 1, beyond the parent's right edge, so a row holds two at most.
        for (var i = 0; i < links.Length; i++)
        {
            var (key, name, press) = links[i];
            var link = parent.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                    .Aligned(TextAlignment.Center)
                    .SpanX(i / 2f, (i + 1) / 2f, 20)
                    .Top(top)
                    .High(90)
                    .Keyed(key)
                    .Named(name)
            );
            link.Touchable = true;
            link.Attach(new Button()).WhenClicked(press);
            // The name is also the key of the address. A link without one is still built and wired
            // but inactive, and its neighbour keeps its own half.
            link.Node.SetActive(HomeLinks.Has(name));
        }
    }

    private static void FollowRow(Widget parent, int top, SocialMediaFollowUsHandler follow)
    {
        (MaterialIconKind Icon, string Link, Action Press)[] networks =
        [
            (MaterialIconKind.Facebook, HomeLinks.Facebook, follow.OpenFacebookPage),
            (MaterialIconKind.Instagram, HomeLinks.Instagram, follow.OpenInstagramPage),
            (MaterialIconKind.MessageText, HomeLinks.Discord, follow.OpenDiscordPage),
        ];
        // One row of the networks' icons, centred, a button's width apart; every store's build shows it.
        var row = parent.Add(new Widget().CentreX().Top(top).Sized(networks.Length * 220 - 110, 110).Named("Follow"));
        foreach (var (icon, name, press) in networks)
        {
            var button = row.Add(Theme.IconButton(icon, Colour.White, 110));
            button.Node.Name = name;
            button.WhenClicked(press);
            // Only the web address counts here. An app link alone does not show the button, and
            // FollowAsync likewise does nothing without a page.
            button.Node.SetActive(HomeLinks.Has(name));
        }

        row.Attach(new VUIHorizontalLayoutGroup { spacing = 110 });
        row.Attach(
            new PlatformSpecificObject
            {
                Android = true,
                iOS = true,
                Huawei = true,
            }
        );
    }
}
