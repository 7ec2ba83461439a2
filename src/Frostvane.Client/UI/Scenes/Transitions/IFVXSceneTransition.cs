namespace Frostvane.Client.UI.Scenes.Transitions;

/// <summary>Moves the old and the new screen during a switch.</summary>
public interface IFVXSceneTransition
{
    IFVXScene? CurrentScene { get; set; }
    IFVXScene? NextScene { get; set; }
    Action<IFVXScene?, IFVXScene>? OnTransitionComplete { get; set; }
    bool IsDone { get; set; }

    /// <summary>Seconds.</summary>
    float TransitionTime { get; set; }
    bool Reverse { get; set; }
    void Prepare(IFVXScene? current, IFVXScene? next);
    void Update();
    void Reset();
}
