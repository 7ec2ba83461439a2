using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Scenes;

/// <summary>The root of a screen as a scene factory builds it.</summary>
public static class SceneScreen
{
    /// <summary>
    /// A root with the marker first, so that it switches off before anything under it wakes, and a panel of the
    /// screen's size at the given depth.
    /// </summary>
    public static Panel Create(Node container, string sceneName, int? depth = null)
    {
        var root = container.AddChild(sceneName);
        root.Attach(new FVXSceneObject());
        var panel = root.Attach(new Panel());
        if (depth is { } value)
        {
            panel.Depth = value;
        }

        return panel;
    }
}
