using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>Reports the progress and the end of the load of a scene, a group or several of them.</summary>
public interface IFVXSceneLoader
{
    IFVXScene? Scene { get; set; }
    IFVXSceneLoader ParentLoader { get; set; }
    Dictionary<string, IFVXSceneLoader> ChildLoaders { get; set; }
    IFVXSceneTransition? SceneTransition { get; set; }
    List<IFVXSceneValidator> SceneValidators { get; set; }
    Tasklet? ValidatorRoutine { get; set; }
    bool IsDone { get; }
    bool IsLoaded { get; }
    bool IsValidated { get; }
    float Progress { get; }
    Action<IFVXSceneLoader>? OnLoadComplete { get; set; }
    Action<IFVXSceneLoader>? OnValidationComplete { get; set; }
    void Validate();
    void Cancel(bool startAtParent);
}
