using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Tooltips;

/// <summary>The tooltip: a dim backdrop, a panel for the lifted target, and a white bubble on an arrow.</summary>
public static class ToolTipLayout
{
    /// <summary>Tooltips draw above the screens, the sheet and the reward panels.</summary>
    public const int Depth = 17000;

    /// <summary>The radius of the bubble's corners.</summary>
    public const int BubbleCorner = 40;

    public static ToolTip Build()
    {
        var root = new Panel { Depth = Depth }.Named("ToolTip");
        var backdrop = root.Add(new Panel().Named("Backdrop"));
        var dim = backdrop.Add(
            new Sprite { Touchable = true }
                .Tinted(Colour.Black.WithAlpha(0.7f))
                .Fill()
                .Named("Blocker")
        );
        var overlay = dim.Attach(new Button { Target = null });
        overlay.WhenClicked(PopupManager.CloseAllTooltips);
        // The lifted target hangs in a window that clips it as the list it was taken from did.
        var window = root.Add(new Panel().Named("TargetWindow"));
        var targets = window.Add(new Panel().Named("TargetContainer"));
        targets.Attach(new PanelDepthChanger());
        var press = root.Add(
                new Widget { Touchable = true }
                    .Named("TargetPress")
                    .Hidden()
            )
            .Attach(new Button { Target = null });
        var arrow = root.Add(new Sprite("tooltip_arrow").Sized(80, 44).Pivoted(Pivot.Bottom).Named("Arrow").Hidden());
        var bubble = arrow.Add(
            Theme
                .Shape(Colour.White, BubbleCorner)
                .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.25f))
                .Named("Bubble")
        );
        var label = arrow.Add(
            new Label
            {
                Font = FontFace.Medium,
                FontSize = Theme.BodySize,
                Overflow = TextOverflow.ResizeFreely,
                SpacingY = 14,
            }
                .Aligned(TextAlignment.Center)
                .Named("Text")
        );
        return root.Attach(
            new ToolTip
            {
                arrow = arrow,
                bubble = bubble,
                bubbleLabel = label,
                backgroundPanel = backdrop,
                targetContainer = targets,
                targetWindow = window,
                blockingOverlay = overlay,
                tutorialInputWidget = press,
            }
        );
    }
}
