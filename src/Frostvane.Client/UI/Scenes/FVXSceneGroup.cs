/*
 * Keeps the children of a group and a trail to the one shown last, which a switch to the group can
 * follow down. AddScene and RemoveScene keep the list and the trail in step, while showing and
 * hiding stay with the base class.
 */
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes;

/// <summary>A group of screens and groups, which remembers the child that was shown last.</summary>
public class FVXSceneGroup(string sceneName, SceneLoadMode sceneMode, Node? sceneRoot = null)
    : FVXSceneBase(sceneName, sceneMode, sceneRoot)
{
    private IFVXScene? lastActiveScene;

    public List<IFVXScene> SceneChildren { get; } = [];

    public int Count => SceneChildren.Count;

    /// <summary>Setting it also makes this group the last active child of every group above.</summary>
    public IFVXScene? LastActiveScene
    {
        get => lastActiveScene;
        set
        {
            lastActiveScene = value;
            // Writes the parents' fields, each with its direct child: setting a page in Tab, which
            // is in Menu, leaves Tab pointing at the page and Menu at Tab.
            for (IFVXScene child = this; child.SceneParent is FVXSceneGroup parent; child = parent)
            {
                parent.lastActiveScene = child;
            }
        }
    }

    public override Bounds Bounds =>
        SceneChildren.Aggregate(
            Bounds.Around(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero),
            (bounds, child) => bounds.Union(child.Bounds)
        );

    public void AddScene(IFVXScene scene)
    {
        if (SceneChildren.Contains(scene))
        {
            return;
        }

        SceneChildren.Add(scene);
        scene.SceneParent = this;
        if (scene.ActivateFirstInGroup)
        {
            LastActiveScene = scene;
        }
    }

    public void RemoveScene(IFVXScene scene)
    {
        // Only this group's pointer is cleared; the groups above still point at this group.
        if (SceneChildren.Remove(scene) && lastActiveScene == scene)
        {
            lastActiveScene = null;
        }
    }

    public override void Refresh()
    {
        foreach (var child in SceneChildren)
        {
            child.Refresh();
        }
    }
}
