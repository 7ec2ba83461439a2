/*
 * Turns the setting of IsDone into a completion request to the loader.
 */
namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>A validator that tells its loader when it is done.</summary>
public class FVXSceneValidatorBase(IFVXSceneLoader? sceneLoader) : IFVXSceneValidator
{
    private bool isDone;

    public IFVXSceneLoader? SceneLoader { get; set; } = sceneLoader;

    public bool IsStarted { get; set; }

    public bool IsDone
    {
        get => isDone;
        set
        {
            if (isDone == value)
            {
                return;
            }

            // Stored before the loader is asked, because its IsValidated may read this value; with
            // two validators on a FVXSceneLoaderValidate, only the second to finish passes.
            isDone = value;
            if (value && SceneLoader is { IsValidated: true } loader)
            {
                loader.CompleteValidation();
            }
        }
    }

    public virtual void StartValidating() => IsStarted = true;
}
