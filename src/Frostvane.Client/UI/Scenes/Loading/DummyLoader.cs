namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>A loader that has nothing to do, for a switch that needed no load.</summary>
public sealed class DummyLoader() : FVXSceneLoaderBase(null)
{
    public override bool IsLoaded => true;

    public override bool IsValidated => true;

    public override bool IsDone => true;

    public override float Progress => 1;

    public override void Cancel(bool startAtParent) { }
}
