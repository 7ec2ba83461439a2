namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>Lets any loader be completed through the same once-only path.</summary>
internal static class SceneLoaderCompletion
{
    public static void CompleteValidation(this IFVXSceneLoader loader)
    {
        if (loader is FVXSceneLoaderBase known)
        {
            known.CompleteValidation();
        }
        else if (loader.IsDone)
        {
            loader.OnValidationComplete?.Invoke(loader);
        }
    }
}
