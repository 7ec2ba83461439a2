using Frostvane.Client.UI.Scenes.Transitions;

namespace Frostvane.Client.UI.Scenes;

/// <summary>A switch that waits for a load to end.</summary>
public sealed class FVXSceneActivationSettings
{
    public string nextScene = "";
    public IFVXScene? previousScene;
    public IFVXSceneTransition? transition;
    public bool reverseTransition;
    public bool pushToStack;
}
