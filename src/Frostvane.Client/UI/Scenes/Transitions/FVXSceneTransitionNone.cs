namespace Frostvane.Client.UI.Scenes.Transitions;

/// <summary>A switch without movement; it is done at its first update.</summary>
public sealed class FVXSceneTransitionNone() : FVXSceneTransitionBase(0)
{
    public override void Update() => IsDone = true;
}
