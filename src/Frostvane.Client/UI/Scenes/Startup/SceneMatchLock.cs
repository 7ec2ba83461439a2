using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes.Startup;

/// <summary>Marks a screen that the match lock covers; it is registered exactly while it is enabled.</summary>
public sealed class SceneMatchLock : Component
{
    // A screen built before the session (a layout alone) has no root to tell.
    protected override void OnEnable() =>
        Session.GameManager.Existing?.MatchLockManager.RegisterActiveMatchLockScene(this);

    protected override void OnDisable() =>
        Session.GameManager.Existing?.MatchLockManager.RemoveActiveMatchLockScene(this);
}
