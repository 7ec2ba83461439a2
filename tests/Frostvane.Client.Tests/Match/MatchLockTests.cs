using Frostvane.Client.Features.Match.Lock;
using Frostvane.Client.Session;
using Frostvane.Client.Tests.Session;
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Match;

[Collection(SessionHost.Collection)]
public class MatchLockTests
{
    [Fact]
    public void AScreenUnderTheBlockerIsALockableSceneExactlyWhileItShows()
    {
        using var scope = SessionHost.Enter();
        var driver = SessionHost.Driver;
        var screen = driver.Stage.Run(() =>
        {
            var node = driver.Stage.Root.Add(new Widget().Named("LockedScreen")).Node;
            MatchLockLayout.Blocker(node);
            return node;
        });
        driver.Frames();
        int Registered() =>
            GameManager.Instance.MatchLockManager.ActiveLockedScenes.Count(locked => locked.Node == screen);

        try
        {
            Assert.Equal(1, Registered());
            driver.Stage.Run(() => screen.SetActive(false));
            Assert.Equal(0, Registered());
            driver.Stage.Run(() => screen.SetActive(true));
            driver.Stage.Run(() => screen.SetActive(false));
            driver.Stage.Run(() => screen.SetActive(true));
            Assert.Equal(1, Registered());
        }
        finally
        {
            driver.Stage.Run(screen.Destroy);
        }
    }

    [Fact]
    public void TheOverlayCoversALockableScreenOnlyWhileTheLockIsOnAndOneShows()
    {
        // The lock goes to the home screen, which this tree has beside "SideMain".
        var game = SceneFixture
            .Standard(reshape: tree =>
            {
                tree.Single(entry => entry.sceneName == "Side").childScenes.Add(GameSceneTree.HomeScreen);
                tree.Add(SceneFixture.Scene(GameSceneTree.HomeScreen, "Side"));
            })
            .Started();
        var overlay = game.Stage.Run(() => game.Stage.Root.Add(MatchLockLayout.Overlay()));
        game.Manager.MatchLockOverlay = overlay;
        var locks = new MatchLockManager(60);
        var (first, second) = (new SceneMatchLock(), new SceneMatchLock());
        bool Covered(Action<MatchLockManager> step)
        {
            game.Stage.Run(() => step(locks));
            game.Driver.Advance(1);
            return overlay.Node.ActiveInTree;
        }

        Assert.Equal(
            [false, false, true, true, false, true, false, false, false],
            new[]
            {
                Covered(_ => { }),
                Covered(lockManager => lockManager.RegisterActiveMatchLockScene(first)),
                Covered(lockManager => lockManager.EnableLock()),
                Covered(lockManager => lockManager.RegisterActiveMatchLockScene(second)),
                Covered(lockManager =>
                {
                    lockManager.RemoveActiveMatchLockScene(first);
                    lockManager.RemoveActiveMatchLockScene(second);
                }),
                Covered(lockManager => lockManager.RegisterActiveMatchLockScene(first)),
                Covered(lockManager => lockManager.DisableLock()),
                Covered(lockManager => lockManager.RegisterActiveMatchLockScene(second)),
                Covered(lockManager => lockManager.RemoveActiveMatchLockScene(first)),
            }
        );
        Assert.Equal(GameSceneTree.HomeScreen, game.Manager.ActiveScene?.SceneName);
    }
}
