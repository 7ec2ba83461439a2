using Frostvane.Engine.Scenes;

namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>
/// The load of one screen. It counts as loaded only once the screen has been handed over to the tree, and as
/// validated only once the validators found in it have been gathered and are all done.
/// </summary>
public sealed class FVXSceneLoaderSingle(Scene operation, IFVXScene scene) : FVXSceneLoaderBase(scene)
{
    public Scene Operation => operation;

    public override bool IsLoaded => Failed || (operation.IsDone && HandedOver);

    public override bool IsValidated => Failed || (ValidatorsGathered && SceneValidators.TrueForAll(v => v.IsDone));

    public override bool IsDone => IsLoaded && IsValidated;

    public override float Progress => operation.Progress;

    /// <summary>The screen's root is in the tree.</summary>
    internal bool HandedOver { get; set; }

    /// <summary>The validators of the screen's components have been added to the list.</summary>
    internal bool ValidatorsGathered { get; set; }

    /// <summary>The screen could not be built; the load ends without it, so that nothing waits for ever.</summary>
    internal bool Failed { get; set; }
}
