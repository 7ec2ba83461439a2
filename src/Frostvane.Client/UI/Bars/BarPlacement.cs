using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Bars;

/// <summary>Layout words for a screen's panel that stands between the main menu's bars.</summary>
public static class BarPlacement
{
    /// <summary>
    /// Ends the panel at the tab bar and, when asked, starts it under the top bar: at the bars' usual heights at once,
    /// and at the shown bars' own heights whenever the panel is enabled.
    /// </summary>
    public static T BetweenBars<T>(this T panel, bool underTopBar = false)
        where T : Component
    {
        panel.Bottom(Theme.TabBarHeight);
        if (underTopBar)
        {
            panel.Top(Theme.TopBarHeight);
        }

        panel.Node.Attach(new AnchorPanelHeight { anchorToTopBar = underTopBar, anchorToBottomBar = true });
        return panel;
    }
}
