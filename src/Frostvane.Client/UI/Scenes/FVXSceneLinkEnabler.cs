namespace Frostvane.Client.UI.Scenes;

/// <summary>Shows the linked scene exactly while at least one of the source scenes is shown.</summary>
public sealed class FVXSceneLinkEnabler : IFVXSceneLink
{
    public List<IFVXScene> SourceScenes { get; set; } = [];

    public IFVXScene? LinkedScene { get; set; }

    public void OnStateSwitch() => LinkedScene?.Active = SourceScenes.Exists(scene => scene.Active);
}
