using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>The holder of a separate panel: a backdrop and the root that slides the page in.</summary>
public static class ModularPanelAnimationLayout
{
    public static ModularPanelAnimation Build()
    {
        var root = new Panel().Named("SeparatePanel");
        var backdrop = root.Add(Theme.Backdrop().Tinted(Colour.Black).Named("Backdrop"));
        var sliding = root.Add(new Panel().Named("AnimatedRoot"));
        return root.Attach(new ModularPanelAnimation { staticBackgroundBlack = backdrop, animatedRoot = sliding });
    }
}
