namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>A validator that runs a task when it starts; whoever holds it sets it done.</summary>
public sealed class FVXSceneValidatorGeneric(IFVXSceneLoader? sceneLoader, Action? task)
    : FVXSceneValidatorBase(sceneLoader)
{
    public Action? Task { get; set; } = task;

    public override void StartValidating()
    {
        base.StartValidating();
        Task?.Invoke();
    }
}
