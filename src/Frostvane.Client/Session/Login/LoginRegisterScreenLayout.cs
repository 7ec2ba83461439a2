using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Login;

/// <summary>The title screen of a player without a login: found a new club, or log in to an existing one.</summary>
internal static class LoginRegisterScreenLayout
{
    public static void Build(Node screen, Action newClub, Action haveAccount)
    {
        screen.Add(Theme.ArenaBackground());
        screen.Add(new Sprite("app_icon").Sized(420).CentreX().Top(520));
        screen.Add(Theme.Headline("FROSTVANE", BLXColor.White).CentreX().Top(1000));
        screen.Add(Theme.Body("", Theme.MutedWhite).Keyed("login.title.tagline").CentreX().Top(1130));

        var found = screen.Add(Theme.Button("", ButtonStyle.Main, width: 1000, height: 170).CentreX().Bottom(520));
        found.Node.Name = "NewClub";
        found.Caption.UpperCase().Keyed("login.title.new_club");
        found.Clicks.Add(newClub);

        var existing = screen.Add(Theme.Button("", ButtonStyle.Normal, width: 1000, height: 150).CentreX().Bottom(320));
        existing.Node.Name = "HaveAccount";
        existing.Caption.UpperCase().Keyed("login.title.have_account");
        existing.Clicks.Add(haveAccount);

        // Sound and language can be set before there is a club: the limited settings menu.
        var settings = screen.Add(Theme.IconButton(Material.Icons.MaterialIconKind.Cog, BLXColor.White, 110));
        settings.Node.Require<Widget>().Right(Theme.Margin).Top(Theme.Margin + 40);
        settings.Node.Name = "LimitedSettingsButton";
        var opener = settings.Node.Attach(new Features.Home.Settings.SettingsButton());
        settings.WhenClicked(opener.OpenLimitedSettings);
    }
}
