using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes;

/// <summary>
/// Marks the root of a screen. It switches its node off as it wakes, before anything under it does, so that a
/// freshly loaded screen never shows before the scene manager has placed it.
/// </summary>
public sealed class FVXSceneObject : Component
{
    /// <summary>Read by nothing; the flag of the scene settings is the one that counts.</summary>
    public bool clearStackOnExit;

    /// <summary>False for a marker that the manager adds to a root that it has already placed.</summary>
    public bool switchOffOnWake = true;

    protected override void Awake()
    {
        if (switchOffOnWake)
        {
            SetActive(false);
        }
    }
}
