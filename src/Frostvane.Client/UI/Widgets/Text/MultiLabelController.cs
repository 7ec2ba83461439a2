using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>Sets the colour of a group of labels at once.</summary>
public sealed class MultiLabelController : Component
{
    public List<Label>? Labels { get; init; }

    public Colour Color
    {
        set => Labels?.ForEach(label => label.Colour = value);
    }
}
