using Frostvane.Client.Features.Home.Settings;
using Frostvane.Client.Session;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Platform;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Settings;
using Frostvane.State;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public class SettingsMenuTests
{
    // The game's menu shows the share and partner buttons whatever links the deployment has; with the share button
    // moved up beside the voucher, the partner voucher stands alone in the second row and spans it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShareAndPartnerButtonsAlwaysShowAndAButtonAloneInItsRowSpansTheRow(bool registered)
    {
        var world = new IdentityStage();
        var before = GameEnvironment.CurrentOrNull;
        // A deployment with an invite link but no partner registration.
        var deployment = new Deployment
        {
            LoadBalancerUrl = "wss://127.0.0.1:9",
            Certificates = new("", "", "", ""),
            ObjectStore = new(null, "key", "secret"),
            Links = { [HomeLinks.AppInvite] = "https://example.com/invite" },
        };
        GameEnvironment.Use(new GameEnvironment(world.Driver.Stage, deployment, Path.GetTempPath(), "1.0.0", _ => { }));
        try
        {
            Check(world, registered);
        }
        finally
        {
            GameEnvironment.Use(before!);
        }
    }

    private static void Check(IdentityStage world, bool registered)
    {
        var states = DataCollection.ObjectiveManager.OnboardingStates.OptionalOnboardingStates;
        states.Clear();
        if (!registered)
            states.Add(OnboardingState.REGISTRATION);
        var handler = SettingsMenuLayout.Build();
        world.Screen.Node.Add(handler.Node);
        handler.Node.Require<Widget>().CentreX().Top(40);
        handler.SetMainPageActive();
        world.Driver.Frames(2);
        world.Shot(registered ? "settings-buttons" : "settings-buttons-guest");

        Assert.True(handler.shareButton.Node.ActiveInTree && handler.partnerVoucherButton.Node.ActiveInTree);
        var share = handler.shareButton.WorldBounds;
        var partner = handler.partnerVoucherButton.WorldBounds;
        var redeem = handler.redeemCodeButton.WorldBounds;
        if (registered)
        {
            var logout = handler.logoutButton.WorldBounds;
            Assert.Equal((logout.Top, logout.Left, redeem.Right), (redeem.Top, share.Left, partner.Right));
            Assert.Equal(share.Top, partner.Top);
            Assert.True(share.Top < logout.Bottom);
        }
        else
        {
            Assert.Equal(redeem.Top, share.Top);
            Assert.True(share.Right < redeem.Left);
            Assert.Equal((share.Left, redeem.Right), (partner.Left, partner.Right));
            Assert.True(partner.Top < share.Bottom);
        }

        // Y runs upwards. The social button follows the lowest row with the rows' own gap, and the registration
        // card and the links follow it.
        var social = handler.socialButtons[0].WorldBounds;
        Assert.Equal(handler.socialButtons[0].WorldBounds, handler.socialButtons[1].WorldBounds);
        Assert.Equal(30, partner.Bottom - social.Top, 1f);
        var next = registered ? handler.linksContainer!.WorldBounds : handler.unregisteredContainer.WorldBounds;
        Assert.Equal(40, social.Bottom - next.Top, 1f);
        if (!registered)
            Assert.Equal(
                40,
                handler.unregisteredContainer.WorldBounds.Bottom - handler.linksContainer!.WorldBounds.Top,
                1f
            );
    }

    // The language page: a button per language, each a step of the vector below the one before; and a flag per
    // language, named by its code, whose tap switches the game and lights that flag alone.
    [Fact]
    public void TheLanguagePageStepsItsButtonsAndItsFlagsSwitchTheLanguage()
    {
        var world = new IdentityStage();
        IdentityStage.Speak("en-US");
        var handler = SettingsMenuLayout.Build();
        world.Screen.Node.Add(handler.Node);
        handler.Node.Require<Widget>().CentreX().Top(40);
        world.Driver.Frames(2);
        handler.SetSelectLanguagePageActive();
        world.Driver.Frames(2);
        world.Shot("settings-languages");

        var step = handler.languageSelector.distanceBetweenButtons;
        var buttons = handler.languageSelector.Buttons;
        Assert.Equal(3, buttons.Count);
        for (var i = 0; i < buttons.Count; i++)
            Assert.Equal(new System.Numerics.Vector2(step.X, step.Y) * i, buttons[i].Node.LocalPosition);

        var flags = handler.selectLanguagePage.Node.FindDescendant("Flags")!;
        var flag = (string code) => flags.FindChild(code)!.Require<Sprite>();
        Assert.All(new[] { "en-US", "de-DE", "sv-SE" }, code => Assert.NotNull(flag(code).ShownPicture));
        world.Driver.Tap(flags.FindChild("de-DE")!);
        world.Driver.Frames(1);
        Assert.Equal("de-DE", Client.UI.Localisation.Translation.Instance!.selectedLanguage!.code);
        Assert.Equal(
            ("en-US", toggleCountry.UnselectedColour, "de-DE_over", Engine.Colour.White),
            (flag("en-US").SpriteName, flag("en-US").Colour, flag("de-DE").SpriteName, flag("de-DE").Colour)
        );
    }

    // The legal pages open at the address they are given, whatever language the game speaks.
    [Theory]
    [InlineData("en-US", "https://example.com/pages/eula")]
    [InlineData("sv-SE", "https://example.com/pages/eula")]
    [InlineData("de-DE", "https://example.com/legal?page=eula")]
    public void TheLegalLinksOpenTheirAddressInEveryLanguage(string code, string url)
    {
        var world = new IdentityStage();
        IdentityStage.Speak(code);
        var links = world.Driver.Stage.Provide(new LinkOpener());
        world.Screen.Node.Attach(new EULAButton { url = url }).Pressed();
        world.Screen.Node.Attach(new PrivacyPolicyButton { url = url }).Pressed();
        Assert.Equal([url, url], links.Opened.Select(link => link.OriginalString));
    }

    // A granted partner voucher brings its dialog back as a refused one does.
    [Theory]
    [InlineData(ResponseCode.SUCCEEDED)]
    [InlineData(ResponseCode.TEAM_ALREADY_REGISTERED)]
    public void EveryPartnerVoucherAnswerBringsItsDialogBack(byte answer)
    {
        var world = new Tests.Registration.RegistrationWorld();
        world.Stage.Driver.Stage.Root.Add(Client.UI.Popups.PopupManagerLayout.Build());
        var handler = SettingsMenuLayout.Build();
        world.Stage.Screen.Node.Add(handler.Node);
        world.Stage.Driver.Frames(2);
        handler.OpenPartnerVoucherPopup();
        world.Stage.Driver.Advance(0.5);
        Assert.NotNull(world.Stage.Driver.FindText("XXXXXXXX"));
        world.Stage.Driver.Tap("Redeem");
        world.Stage.Driver.Advance(1);
        Assert.Equal(ClientRequests.CLAIM_VOUCHER, world.Sent[^1].DatabaseIdentifier);
        Assert.Null(world.Stage.Driver.FindText("XXXXXXXX"));
        world.Reply(ServerMessageType.CLAIM_VOUCHER, answer);
        world.Stage.Driver.Advance(1);
        Assert.NotNull(world.Stage.Driver.FindText("XXXXXXXX"));
    }
}
