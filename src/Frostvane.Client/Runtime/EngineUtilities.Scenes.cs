using Frostvane.Client.UI.Scenes.Loading;

namespace Frostvane.Client.Runtime;

public static partial class EngineUtilities
{
    /// <summary>Runs an action once the loader's scenes are loaded and validated.</summary>
    public static void AttachValidatorToLoader(IFVXSceneLoader loader, Action<IFVXSceneLoader> action)
    {
        var validator = new FVXSceneValidatorGeneric(loader, null);
        // It does nothing but let the load finish; one that nobody finishes would hold the scene for ever.
        validator.Task = () => validator.IsDone = true;
        loader.SceneValidators.Add(validator);
        loader.OnValidationComplete += action;
    }
}
