namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>A loader that loads nothing and waits only for its validators.</summary>
public sealed class FVXSceneLoaderValidate(IFVXScene? scene) : FVXSceneLoaderBase(scene)
{
    public override bool IsLoaded => true;

    public override bool IsValidated => SceneValidators.TrueForAll(validator => validator.IsDone);

    public override bool IsDone => IsValidated;

    public override float Progress => 1;
}
