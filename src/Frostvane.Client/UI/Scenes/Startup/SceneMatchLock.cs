using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes.Startup;

/// <summary>Marks a screen that the match lock covers; it is registered exactly while it is enabled.</summary>
public sealed class SceneMatchLock : Component
{
    /// <summary>The screens that are registered now, in the order in which they came.</summary>
    public static IReadOnlyList<SceneMatchLock> Registered =>
        Frostvane.Engine.Stage.Current.GetOrCreate<RegistryList>().Locks;

    protected override void OnEnable()
    {
        Registry.Locks.Add(this);
        // A screen built before the session (a layout alone) has no root to tell.
        Session.GameManager.Existing?.MatchLockManager.RegisterActiveMatchLockScene(this);
    }

    protected override void OnDisable()
    {
        Registry.Locks.Remove(this);
        Session.GameManager.Existing?.MatchLockManager.RemoveActiveMatchLockScene(this);
    }

    private RegistryList Registry => Stage.GetOrCreate<RegistryList>();

    private sealed class RegistryList
    {
        public List<SceneMatchLock> Locks { get; } = [];
    }
}
