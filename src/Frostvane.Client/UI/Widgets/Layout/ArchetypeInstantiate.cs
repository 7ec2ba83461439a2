using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Layout;

/// <summary>Puts a screen-filling copy of a template under the root of its scene.</summary>
public sealed class ArchetypeInstantiate : Component
{
    public Func<Node>? archetype;

    public void Instatiate()
    {
        if (archetype is null)
        {
            return;
        }

        var root = Node;
        while (root.Parent is { } parent && parent != Stage.Root)
        {
            root = parent;
        }

        var copy = root.Add(archetype());
        copy.Box?.SetAnchors(root);
    }
}
