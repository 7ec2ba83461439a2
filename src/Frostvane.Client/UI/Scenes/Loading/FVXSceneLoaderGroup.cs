using System.Globalization;

namespace Frostvane.Client.UI.Scenes.Loading;

/// <summary>The load of several scenes together: a group's, or the one that a switch returns to its caller.</summary>
public sealed class FVXSceneLoaderGroup(IFVXScene? scene) : FVXSceneLoaderBase(scene)
{
    /// <summary>The scene whose request started the load.</summary>
    public string activationScene = "";

    public override bool IsLoaded => ChildLoaders.Values.All(child => child.IsLoaded);

    /// <summary>The group's own validators do not count.</summary>
    public override bool IsValidated => ChildLoaders.Values.All(child => child.IsValidated);

    public override bool IsDone => IsLoaded && IsValidated;

    public override float Progress =>
        ChildLoaders.Count == 0 ? 1 : ChildLoaders.Values.Sum(child => child.Progress) / ChildLoaders.Count;

    /// <summary>A group with a node has also been handed over and has passed its own validator wait.</summary>
    internal override bool ReadyToComplete => IsDone && (Scene is null || Ready);

    internal bool Ready { get; set; }

    /// <summary>
    /// A load whose master is a scene at the top of the tree has no group node to hand over, so it completes by itself
    /// once its scenes are validated; left waiting, it would hold every later load that joins it.
    /// </summary>
    internal bool CompletesByItself { get; init; }

    private bool HandingOver { get; set; }

    public void AddChildLoader(IFVXSceneLoader subLoader)
    {
        var key = subLoader.Scene?.SceneName ?? subLoader.GetHashCode().ToString(CultureInfo.InvariantCulture);
        ChildLoaders[key] = subLoader;
        subLoader.ParentLoader = this;
        subLoader.OnValidationComplete += ChildValidated;
    }

    private void ChildValidated(IFVXSceneLoader child)
    {
        child.OnValidationComplete -= ChildValidated;
        if (IsValidated && Scene is { } node && !HandingOver)
        {
            HandingOver = true;
            FVXSceneManager.Instance?.HandOver(node);
        }
        else if (Scene is null && CompletesByItself)
        {
            CompleteValidation();
        }
    }
}
