namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>Holds a scene back until the data that it shows is there.</summary>
public interface IFVXSceneValidator
{
    IFVXSceneLoader? SceneLoader { get; set; }
    bool IsStarted { get; set; }
    bool IsDone { get; set; }
    void StartValidating();
}
