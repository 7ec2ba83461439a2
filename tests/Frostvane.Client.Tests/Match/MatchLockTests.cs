using Frostvane.Client.Features.Match.Lock;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Match;

public class MatchLockTests
{
    [Fact]
    public void AScreenUnderTheBlockerIsALockableSceneExactlyWhileItShows()
    {
        var stage = new HomeStage();
        var driver = stage.Driver;
        var screen = driver.Stage.Run(() =>
        {
            var node = driver.Stage.Root.Add(new Widget().Named("LockedScreen")).Node;
            MatchLockLayout.Blocker(node);
            return node;
        });
        driver.Frames();
        int Registered() => driver.Stage.Run(() => SceneMatchLock.Registered.Count(locked => locked.Node == screen));

        Assert.Equal(1, Registered());
        driver.Stage.Run(() => screen.SetActive(false));
        Assert.Equal(0, Registered());
        driver.Stage.Run(() => screen.SetActive(true));
        driver.Stage.Run(() => screen.SetActive(false));
        driver.Stage.Run(() => screen.SetActive(true));
        Assert.Equal(1, Registered());
    }
}
