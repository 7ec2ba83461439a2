namespace Frostvane.Client.UI.Scenes;

/// <summary>A scene whose state follows that of others.</summary>
public interface IFVXSceneLink
{
    List<IFVXScene> SourceScenes { get; set; }
    IFVXScene? LinkedScene { get; set; }
    void OnStateSwitch();
}
