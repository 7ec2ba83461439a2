using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Material.Icons;

namespace Frostvane.Client.UI.Scenes;

/// <summary>
/// A screen that says what will be shown here, for the screens of features that are not in the game yet. Each use
/// is marked with the issue that replaces it by registering its own scene under the same name.
/// </summary>
public static class PlaceholderScreen
{
    public static Action<Node> Factory(string sceneName, MaterialIconKind icon, string titleKey, string textKey) =>
        container =>
        {
            var screen = SceneScreen.Create(container, sceneName);
            screen.Add(Theme.Background());
            var body = screen.Add(
                new Engine.Widgets.Widget().FillWidth().Top(Theme.TopBarHeight).Bottom(Theme.TabBarHeight)
            );
            body.Add(Theme.RoundIcon(icon, BLXColor.Blue, 260).CentreX().CentreY(260));
            var title = body.Add(Theme.Title("", BLXColor.White).CentreX().CentreY(20));
            title.Attach(new TranslationLabel(titleKey));
            var text = body.Add(
                Theme.Body("", Theme.MutedWhite).FillWidth(Theme.Margin * 2).CentreY(-110).Aligned(TextAlignment.Center)
            );
            text.Attach(new TranslationLabel(textKey));
        };

    /// <summary>A screen with nothing on it, for a scene whose content hangs elsewhere.</summary>
    public static Action<Node> Empty(string sceneName) => container => SceneScreen.Create(container, sceneName);
}
