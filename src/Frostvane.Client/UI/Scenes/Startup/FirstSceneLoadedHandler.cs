using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes.Startup;

/// <summary>Takes over once the start scene shows: the client's start-up derives from it.</summary>
public abstract class FirstSceneLoadedHandler : Component
{
    /// <summary>Called exactly once, by the scene manager.</summary>
    public abstract void OnFirstSceneLoaded();

    /// <summary>Called once, by the scene manager, as the switch to the start scene begins.</summary>
    public virtual void OnFirstSceneShowing() { }
}
