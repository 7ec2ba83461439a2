namespace Frostvane.Client.UI.Scenes;

/// <summary>One entry of the switch history.</summary>
public sealed class FVXSceneSwitch(IFVXScene? lastScene, IFVXScene nextScene)
{
    public IFVXScene? LastScene => lastScene;

    public IFVXScene NextScene => nextScene;
}
