using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Startup;

namespace Frostvane.Client.Features.Match.Lock;

/// <summary>The lockable scenes that are active now, and the overlay that would cover them while the lock is on.</summary>
public sealed class MatchLockManager(int lockDuration)
{
    private readonly HashSet<SceneMatchLock> activeLockedScenes = [];

    /// <summary>Seconds a lock would last.</summary>
    public int LockDuration { get; } = lockDuration;

    // Nothing switches the lock on: the blockers on the screens follow the match itself.
    private readonly bool lockEnabled = false;

    public bool IsMatchLocked => lockEnabled;

    public IReadOnlyCollection<SceneMatchLock> ActiveLockedScenes => activeLockedScenes;

    public void RegisterActiveMatchLockScene(SceneMatchLock scene)
    {
        activeLockedScenes.Add(scene);
        if (lockEnabled)
        {
            FVXSceneManager.Instance?.MatchLockOverlay?.Node.SetActive(true);
        }
    }

    public void RemoveActiveMatchLockScene(SceneMatchLock scene)
    {
        activeLockedScenes.Remove(scene);
        if (lockEnabled && activeLockedScenes.Count == 0)
        {
            FVXSceneManager.Instance?.MatchLockOverlay?.Node.SetActive(false);
        }
    }
}
