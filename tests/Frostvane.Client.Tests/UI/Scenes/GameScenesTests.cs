/*
 * Plays the game's full scene tree on a manual clock and checks which screen a scene group lands
 * on and what the loading screen reads during launch. Start builds the stage, makes its manual
 * clock the ambient one too, registers and starts the scenes and plays a given time before it
 * hands over a RunningGame. Tests hold that in a using declaration, because disposing it ends the
 * stage and puts the earlier clock back. LoadingScreenTests gets its full games through the same
 * method.
 */
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.UI.Scenes;

public class GameScenesTests
{
    [Fact]
    public void TheGameStartsOnItsSplashAndReachesEveryMainScreen()
    {
        using var game = Start();
        var (driver, manager) = (game.Driver, game.Manager);
        Assert.Equal(GameSceneTree.StartScreen, manager.ActiveScene?.SceneName);
        // The match lock's overlay is one of the manager's shared pieces from the start, hidden while the lock is off.
        Assert.False(manager.MatchLockOverlay?.Node.ActiveInTree ?? true);
        driver.Shot(ShotPath("start"));

        // The manager is asked for a group but reports the single screen that the group opens on,
        // so each pair gives both names. One game runs through them all, so every group after the
        // first is entered from the one before.
        foreach (
            var (group, screen) in new[]
            {
                (GameSceneTree.HomeScenes, GameSceneTree.HomeScreen),
                (GameSceneTree.ShopScenes, GameSceneTree.ShopScreen),
                (GameSceneTree.TeamScenes, GameSceneTree.LinesScreen),
                (GameSceneTree.DevelopmentScenes, GameSceneTree.FacilitiesScreen),
                (GameSceneTree.SocialLeagueScenes, GameSceneTree.FindGroupScreen),
                (GameSceneTree.SocialLeagueTeamScenes, GameSceneTree.SocialGroupScreen),
            }
        )
        {
            driver.Stage.Run(() => manager.SetActiveScene(group));
            driver.Advance(1.5);
            Assert.Equal(screen, manager.ActiveScene?.SceneName);
            Assert.Empty(driver.Audit());
        }
    }

    [Fact]
    public void TheLoadingScreenThatTheLaunchShowsFirstReadsItsLowestFigure()
    {
        // The default second ends on the start screen, past the launch's loading figures, so this
        // game is handed over after a single frame and the loop samples the next ones itself.
        using var game = Start(played: StageDriver.FrameTime.TotalSeconds);
        var (driver, manager) = (game.Driver, game.Manager);
        var shown = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            driver.Frames();
            if (manager.GetScene(GameSceneTree.LoadingScreen) is { Active: true })
            {
                shown.Add(LoadingStage(driver));
                Assert.Empty(driver.Audit());
            }
        }

        // One sampled frame with this text is enough; the list holds the label's text for the
        // frames in which the loading scene was active.
        Assert.Contains("Loading... 10%", shown);
        Assert.Equal(GameSceneTree.StartScreen, manager.ActiveScene?.SceneName);
    }

    private static string LoadingStage(StageDriver driver) =>
        driver.Stage.Run(() => Client.UI.Loading.LoadingScreenManager.Instance?.displayLabel?.Text ?? "");

    /// <summary>The game's scenes on a manual clock, with the frame-loop hub; disposing it ends the stage.</summary>
    /// <param name="stored">The stored settings of the device.</param>
    /// <param name="played">The seconds that it plays before it is handed over; the first frame makes the scene manager.</param>
    internal static RunningGame Start(StoredSettings? stored = null, double played = 1)
    {
        var time = new FakeTimeProvider();
        var stage = new Stage(time, new Random(1));
        Client.Features.Home.Backgrounds.MainBackgroundManager.ResetForNewRun();
        stage.Provide(stored ?? new StoredSettings());
        var ambient = Net.Ambient.Time;
        // The stage and the ambient clock share one time provider, so a single advance by the
        // driver moves both.
        Net.Ambient.Time = time;
        stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        var driver = new StageDriver(stage, time.Advance);
        GameScenes.Register(stage);
        GameScenes.Start(stage);
        driver.Advance(played);
        return new RunningGame(
            ambient,
            driver,
            stage.Run(() => FVXSceneManager.Instance) ?? throw new InvalidOperationException("No manager.")
        );
    }

    // The tests run from artifacts/bin/<project>/<configuration>.
    internal static string ShotPath(string name) =>
        Path.GetFullPath($"../../../screens/ui/{name}.png", AppContext.BaseDirectory);

    internal sealed record RunningGame(TimeProvider Ambient, StageDriver Driver, FVXSceneManager Manager) : IDisposable
    {
        public void Dispose()
        {
            // The stage ends while the clock it ran on is still the ambient one; the earlier clock
            // returns after that.
            Driver.Stage.Dispose();
            Net.Ambient.Time = Ambient;
        }
    }
}
