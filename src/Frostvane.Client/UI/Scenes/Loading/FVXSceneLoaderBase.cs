using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>What the loaders share: their place among other loaders, their validators and their events.</summary>
public abstract class FVXSceneLoaderBase(IFVXScene? scene) : IFVXSceneLoader
{
    private IFVXSceneLoader? parentLoader;
    private bool validationCompleted;

    public IFVXScene? Scene { get; set; } = scene;

    /// <summary>A loader without a parent is its own.</summary>
    public IFVXSceneLoader ParentLoader
    {
        get => parentLoader ?? this;
        set => parentLoader = value;
    }

    public Dictionary<string, IFVXSceneLoader> ChildLoaders { get; set; } = [];

    public IFVXSceneTransition? SceneTransition
    {
        get => Scene?.SceneTransition;
        set
        {
            if (Scene is not null && value is not null)
            {
                Scene.SceneTransition = value;
            }
        }
    }

    public List<IFVXSceneValidator> SceneValidators { get; set; } = [];

    public Tasklet? ValidatorRoutine { get; set; }

    public abstract bool IsDone { get; }

    public abstract bool IsLoaded { get; }

    public abstract bool IsValidated { get; }

    public abstract float Progress { get; }

    public Action<IFVXSceneLoader>? OnLoadComplete { get; set; }

    public Action<IFVXSceneLoader>? OnValidationComplete { get; set; }

    /// <summary>Whether the loader has finished all that it does, its hand-over included.</summary>
    internal virtual bool ReadyToComplete => IsDone;

    public virtual void Validate()
    {
        foreach (var validator in SceneValidators.ToList())
        {
            validator.StartValidating();
        }
    }

    public virtual void Cancel(bool startAtParent)
    {
        if (startAtParent && ParentLoader != this)
        {
            ParentLoader.Cancel(true);
            return;
        }

        foreach (var child in ChildLoaders.Values.ToList())
        {
            child.Cancel(false);
        }

        ValidatorRoutine?.Stop();
        ValidatorRoutine = null;
        if (Scene is { } scene)
        {
            scene.LoadingFailed = true;
            FVXSceneManager.Instance?.DestroyScene(scene);
        }
    }

    /// <summary>
    /// Raises <see cref="OnValidationComplete"/> when the loader is ready, and only the first time: several children
    /// and validators may report the same end.
    /// </summary>
    internal void CompleteValidation()
    {
        if (!validationCompleted && ReadyToComplete)
        {
            validationCompleted = true;
            OnValidationComplete?.Invoke(this);
        }
    }
}
