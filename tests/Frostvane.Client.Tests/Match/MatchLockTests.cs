using Frostvane.Client.Features.Match.Lock;
using Frostvane.Client.Session;
using Frostvane.Client.Tests.Session;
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
}
