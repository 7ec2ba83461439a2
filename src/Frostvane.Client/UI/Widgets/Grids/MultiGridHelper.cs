using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Grids;

/// <summary>A grid whose items keep their own sizes when they are tied to their neighbours.</summary>
public class MultiGridHelper : GridHelper
{
    /// <summary>Makes one item per template, in order.</summary>
    public virtual void SetNumberOfItems(List<Func<Widget>> templates)
    {
        while (Count > 0)
        {
            RemoveGridItem(false);
        }

        templates.ForEach(CreateNewGridItem);
        onGridSetup?.Invoke();
    }

    /// <summary>Takes existing widgets as the items, in order.</summary>
    public virtual void SetItems(List<Widget> items)
    {
        while (Count > 0)
        {
            RemoveGridItem(false);
        }

        foreach (var item in items)
        {
            gridItemParent.Node.Add(item.Node);
            gridItems.Add(item);
            OnNewItemCreated(item.Node);
        }

        onGridSetup?.Invoke();
    }

    public virtual void SetNumberOfItems<T>(List<T> components)
        where T : Component => SetItems([.. components.Select(component => component.Require<Widget>())]);

    /// <summary>Ties the item's left and right edges for its own width.</summary>
    public override void SetLeftRightAnchors(
        Widget item,
        Node parent,
        float relative,
        float multiplier,
        int offset,
        bool invertedAlignment
    ) => Tie(item.LeftAnchor, item.RightAnchor, parent, relative, item.Width * multiplier, offset, invertedAlignment);

    /// <summary>Ties the item's bottom and top edges for its own height.</summary>
    public override void SetTopBottomAnchors(
        Widget item,
        Node parent,
        float relative,
        float multiplier,
        int offset,
        bool invertedAlignment
    ) =>
        Tie(
            item.BottomAnchor,
            item.TopAnchor,
            parent,
            relative,
            item.Height * multiplier,
            invertedAlignment ? -offset : offset,
            invertedAlignment
        );

    protected override float ExtentOf(Widget item, bool horizontal) => horizontal ? item.Width : item.Height;
}
