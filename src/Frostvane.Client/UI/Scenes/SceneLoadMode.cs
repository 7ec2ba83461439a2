namespace Frostvane.Client.UI.Scenes;

/// <summary>How the engine is asked to load a scene; every load is additive whatever this says.</summary>
public enum SceneLoadMode
{
    Single = 0,
    Additive = 1,
}
