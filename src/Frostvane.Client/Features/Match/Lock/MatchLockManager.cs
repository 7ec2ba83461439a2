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
    private bool lockEnabled;

    public bool IsMatchLocked => lockEnabled;

    public IReadOnlyCollection<SceneMatchLock> ActiveLockedScenes => activeLockedScenes;

    public void RegisterActiveMatchLockScene(SceneMatchLock scene)
    {
        activeLockedScenes.Add(scene);
        if (lockEnabled)
        {
            ShowOverlay(true);
        }
    }

    public void RemoveActiveMatchLockScene(SceneMatchLock scene)
    {
        activeLockedScenes.Remove(scene);
        if (lockEnabled && activeLockedScenes.Count == 0)
        {
            ShowOverlay(false);
        }
    }

    /// <summary>Switches the lock on and goes to the home screen; a lockable screen that shows then is covered.</summary>
    public void EnableLock()
    {
        lockEnabled = true;
        FVXSceneManager.Instance?.SetActiveScene(GameSceneTree.HomeScreen);
        if (activeLockedScenes.Count > 0)
        {
            ShowOverlay(true);
        }
    }

    /// <summary>Switches the lock off and hides the overlay.</summary>
    public void DisableLock()
    {
        lockEnabled = false;
        ShowOverlay(false);
    }

    private static void ShowOverlay(bool show) => FVXSceneManager.Instance?.MatchLockOverlay?.SetActive(show);
}
