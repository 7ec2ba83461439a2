/*
 * Checks the match lock from three sides: which screens count as lockable, whether the blocker
 * really lies over a card, and when the overlay shows. The first two tests enter the shared
 * session, build a throwaway screen under its stage root, let frames pass, and destroy the screen
 * in a finally block. The third starts a game of its own and drives a separate lock manager
 * through a chain of steps, each building on the state the last one left. Tree changes go through
 * the stage's Run.
 */
using Frostvane.Client.Features.Match.Lock;
using Frostvane.Client.Session;
using Frostvane.Client.Tests.Session;
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Match;

/// <summary>
/// Both session tests use the one static driver, and xUnit does not run tests of the same
/// collection in parallel, so their screens cannot meet on its stage.
/// </summary>
[Collection(SessionHost.Collection)]
public class MatchLockTests
{
    [Fact]
    public void AScreenUnderTheBlockerIsALockableSceneExactlyWhileItShows()
    {
        // Disposed at the end of the method, so the finally block below still destroys the screen
        // inside the session.
        using var scope = SessionHost.Enter();
        var driver = SessionHost.Driver;
        var screen = driver.Stage.Run(() =>
        {
            var node = driver.Stage.Root.Add(new Widget().Named("LockedScreen")).Node;
            MatchLockLayout.Blocker(node);
            return node;
        });
        driver.Frames();
        // Counts only entries for this test's own node, since the manager belongs to the shared
        // game and may hold other scenes. A count rather than a yes or no also exposes a double
        // registration.
        int Registered() =>
            GameManager.Instance.MatchLockManager.ActiveLockedScenes.Count(locked => locked.Node == screen);

        try
        {
            Assert.Equal(1, Registered());
            driver.Stage.Run(() => screen.SetActive(false));
            Assert.Equal(0, Registered());
            driver.Stage.Run(() => screen.SetActive(true));
            // A second hide and show: an entry left behind by hiding, or added twice by showing,
            // would make the final count 2 instead of 1.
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
    public void TheBlockerAndItsMessageLieOverTheCardsOfTheScreenItCovers()
    {
        using var scope = SessionHost.Enter();
        var driver = SessionHost.Driver;
        // A screen of its own layer with a card as the line-up lays it: every widget on a card draws at a depth of its
        // own, numbered upwards, and one that was dragged or comes back from a drag stands higher still.
        var (screen, card, message) = driver.Stage.Run(() =>
        {
            var layer = driver.Stage.Root.Add(new Panel { Depth = 10 }.Named("LockedScreen"));
            var face = layer.Add(
                new Widget { Touchable = true }
                    .Sized(600, 800)
                    .Centre()
                    .Named("Card")
            );
            var top = face.Add(
                new Widget { Touchable = true }
                    .Sized(500, 200)
                    .CentreX()
                    .Top(0)
                    .Named("CardTop")
            );
            var middle = face.Add(
                new Widget { Touchable = true }
                    .Sized(500, 200)
                    .CentreX()
                    .Named("CardMiddle")
            );
            (face.Depth, top.Depth, middle.Depth) = (1, 2, Features.Lines.LineInformation.ReturningDepth + 30);
            var blocker = MatchLockLayout.Blocker(layer.Node);
            // Shown as a match that is on shows it, without the lock's own look at the games, which this club has none of.
            blocker.Enabled = false;
            blocker.Node.SetActive(true);
            var text = blocker.Node.Subtree().Single(node => node.GetComponent<TranslationLabel>() is not null);
            return (layer.Node, face.Node, text);
        });
        driver.Frames();

        try
        {
            var shown = driver.Stage.Run(driver.Stage.Renderer.ShownWidgets);
            // Position of the last shown widget under the node, where a higher index is drawn
            // later. Last throws when nothing under the node is shown, so an undrawn message fails
            // the test too.
            int Front(Node under) =>
                shown.Select((item, index) => (item, index)).Last(pair => pair.item.Widget.Node.IsUnder(under)).index;
            var cover = screen.FindDescendant("MatchLock")!;
            // The cover takes every tap over the card, and the lock's text is drawn after everything on the card.
            foreach (var part in card.Subtree())
            {
                var centre = part.Box!.WorldBounds.Centre;
                var hit = driver.Stage.Run(() => driver.Stage.Renderer.HitTest(centre));
                // A tap that hits nothing gives null, which is not true and so fails as well: the
                // cover has to take the tap, not merely keep it from the card.
                Assert.True(
                    hit?.Node.IsUnder(cover) == true,
                    $"{part.Name} is hit through the cover: {hit?.Node.Path}"
                );
            }

            Assert.True(Front(message) > Front(card));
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
                // The home screen goes in twice, as a child name of "Side" and as an entry of its
                // own. Single throws unless the tree has exactly one "Side".
                tree.Single(entry => entry.sceneName == "Side").childScenes.Add(GameSceneTree.HomeScreen);
                tree.Add(SceneFixture.Scene(GameSceneTree.HomeScreen, "Side"));
            })
            .Started();
        var overlay = game.Stage.Run(() => game.Stage.Root.Add(MatchLockLayout.Overlay()));
        // The overlay is handed to the game's manager, not to the lock manager below, and must be
        // set before the first step runs.
        game.Manager.MatchLockOverlay = overlay;
        var locks = new MatchLockManager(60);
        var (first, second) = (new SceneMatchLock(), new SceneMatchLock());
        // Applies one step, lets a second pass, then reads whether the overlay is showing, so each
        // result describes the settled state.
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
                    // With both scenes gone the overlay hides although the lock stays on, which is
                    // why registering the first again, with no new EnableLock, covers the screen
                    // at once.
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
