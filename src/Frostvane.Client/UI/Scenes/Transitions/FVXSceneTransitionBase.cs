/*
 * Holds the two scenes and the done flag of a switch; derived classes move the scenes in Update
 * and set IsDone there.
 */
namespace Frostvane.Client.UI.Scenes.Transitions;

/// <summary>A transition that does nothing by itself.</summary>
public class FVXSceneTransitionBase(float transitionTime) : IFVXSceneTransition
{
    public IFVXScene? CurrentScene { get; set; }

    public IFVXScene? NextScene { get; set; }

    public Action<IFVXScene?, IFVXScene>? OnTransitionComplete { get; set; }

    public bool IsDone { get; set; }

    public float TransitionTime { get; set; } = transitionTime;

    public bool Reverse { get; set; }

    public virtual void Prepare(IFVXScene? current, IFVXScene? next)
    {
        (CurrentScene, NextScene) = (current, next);
        // Cleared so that an instance that has already finished can run another switch.
        IsDone = false;
    }

    public virtual void Update() { }

    public virtual void Reset() { }
}
