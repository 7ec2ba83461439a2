using System.Numerics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Bars;

/// <summary>A tab strip in the theme: underlined tabs on the dark blue of the screens' headers.</summary>
public static class ScrollMenuLayout
{
    public const int Height = 130;

    /// <summary>
    /// A third of the screen: a strip that scrolls shows three whole tabs, so that centring one leaves its neighbours
    /// whole at the edges, where with four to a screen both edges cut a tab's word in half.
    /// </summary>
    public const int TabWidth = Stage.Width / 3;

    /// <summary>A strip as wide as its parent, at its top unless placed otherwise.</summary>
    public static ScrollMenu Build(Node parent, IEnumerable<string> captionKeys, int group, bool fitToWidth = true)
    {
        var strip = parent.Add(
            new Sprite().Tinted(BLXColor.DarkBlue).High(Height).FillWidth().Top().Named("ScrollMenu")
        );
        var window = strip.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        var row = window.AddChild("Tabs").Attach(new Table { Columns = 0, Pivot = Pivot.Left });
        row.Node.LocalPosition = new Vector2(-Stage.Width / 2f, 0);
        var view = window.Attach(
            new ScrollView
            {
                Axis = ScrollAxis.Horizontal,
                ContentPivot = new Vector2(0, 0.5f),
                RestStep = TabWidth,
            }
        );
        strip.Attach(new DragScrollView { ScrollView = view });
        var block = strip.Add(
            new Sprite { Touchable = true }
                .Tinted(Colour.Black.WithAlpha(0.4f))
                .Fill()
                .Named("Block")
        );
        block.SetActive(false);
        return strip.Attach(
            new ScrollMenu
            {
                scrollTable = row,
                background = strip,
                block = block.Node,
                scrollMenuButton = () => Tab(group),
                menuList = [.. captionKeys],
                selectionGroup = group,
                fitToWidth = fitToWidth,
            }
        );
    }

    /// <summary>One tab of a strip, in the given radio group.</summary>
    public static Node Tab(int group)
    {
        var toggle = Theme.Tab("", group).Wide(TabWidth);
        toggle.GetComponentInChildren<Label>()?.Attach(new TranslationLabel());
        var target = toggle.Node.AddChild("CentreTarget");
        toggle.Node.Add(Theme.Badge().Right(30).Top(20)).Attach(new NotificationObject());
        var item = toggle.Attach(
            new ScrollMenuButton { centerClick = toggle.Attach(new CentreOnClick { Target = target }) }
        );
        toggle.GetComponent<Button>()?.Clicks.Add(item.OnClick);
        return toggle.Node;
    }
}
