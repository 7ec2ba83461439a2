using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Material.Icons;

namespace Frostvane.Client.Session.Home;

/// <summary>The scene that the session ends in until the home screen exists: it says so, and offers the logout.</summary>
// TODO(home): the home screen replaces this scene, and the logout button moves to the settings page.
internal static class HomePlaceholderLayout
{
    public static void Factory(Node container)
    {
        PlaceholderScreen.Factory(
            LoginManager.MainSceneName,
            MaterialIconKind.Home,
            "login.home.placeholder_title",
            "login.home.placeholder_text"
        )(container);
        var screen = container.Children[^1];
        var button = screen.Add(
            Theme.Button("", ButtonStyle.Quiet, width: 520).CentreX().Bottom(Theme.TabBarHeight + 120)
        );
        button.Node.Name = "LogOut";
        button.Caption.UpperCase().Keyed("login.home.log_out");
        var logout = button.Node.Attach(new LogOut { destroyThis = false });
        button.Clicks.Add(logout.Logout);
    }
}
