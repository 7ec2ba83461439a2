using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Loading;

/// <summary>Switches to a scene from a control of a screen, after taking away the screen's additive layer.</summary>
public sealed class LoadSceneAdditive : Component
{
    public string sceneName = "";

    public void ChangeSceneAdditive()
    {
        Stage.Root.FindDescendant("AdditiveCanvas", includeInactive: true)?.Destroy();
        FVXSceneManager.Instance?.SetActiveScene(sceneName);
    }
}
