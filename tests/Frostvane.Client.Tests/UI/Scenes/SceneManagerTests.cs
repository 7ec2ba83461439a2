/*
 * Runs a whole stage through start-up, loads, switches and slides, and checks which scenes the
 * manager shows, builds and keeps in its history. The tests build a fixture with SceneFixture, ask
 * for switches by scene name and then move time on through the driver, because loads and slides go
 * forward only as frames run. Results are read from the scenes' own state, from events and from
 * the active and previous scene. Subscriptions come before the frames that could raise their
 * events, or a count would miss some. Near the end stand the helpers that leave the shop's screens
 * for later, and small components that record or hold back a step.
 */
using System.Numerics;
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Client.UI.Scenes.Transitions;

namespace Frostvane.Client.Tests.UI.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Start-up is already over when Started returns, so the fixture's own records tell what was
    /// true at each moment: AtShowing as the switch began, AtHandOver as the handler ran.
    /// </summary>
    [Fact]
    public void StartUpLoadsTheFrameShowsTheStartSceneAndHandsOverOnce()
    {
        var game = SceneFixture.Standard().Started();

        Assert.Equal(
            ("Start", true, false),
            (game.Manager.ActiveScene?.SceneName, game.Get("Start").Active, game.Get("Loading").Active)
        );
        Assert.Equal(1, game.FirstSceneCalls);
        // It is told once as the switch begins, over the loading scene, before it is handed over to.
        Assert.Equal((1, "Loading", 0), game.AtShowing);
        // The handler runs once the slide to the start scene has ended and the loading scene has gone.
        Assert.False(game.AtHandOver.Transition);
        Assert.Equal(["Start"], game.AtHandOver.Shown);
        // The game's screens are not known yet at this point; a switch into their group has to
        // load them first.
        Assert.False(game.Manager.SceneExists("Main"));
        // One more second of frames shows that the handler is not called again later.
        game.Driver.Advance(1);
        Assert.Equal(1, game.FirstSceneCalls);
    }

    [Fact]
    public void TheFirstSceneHandlerRunsEvenWhenTheStartSceneIsShownByTheLoadItself()
    {
        // The load's own switch shows "Loading", which is then the start scene: the second switch changes nothing.
        var game = SceneFixture.Standard(startScene: "Loading").Started();

        Assert.Equal(("Loading", 1), (game.Manager.ActiveScene?.SceneName, game.FirstSceneCalls));
        Assert.Equal((1, "Loading", 0), game.AtShowing);
    }

    /// <summary>
    /// A pending preloader holds start-up on "Loading" with no hand-over, and a preloader that
    /// fails ends the wait just as one that is done.
    /// </summary>
    [Fact]
    public void TheFirstScreenWaitsForThePreloaders()
    {
        // Set inside the callback that fills the fixture before it starts, which is why it is
        // nullable here and read with "!" below.
        Client.UI.Scenes.Startup.AsyncAssetPreloaderImplementation? preloader = null;
        var game = SceneFixture.Standard(before: fixture => fixture.Preloaders.Add(preloader = new())).Started();
        Assert.Equal(("Loading", 0), (game.Manager.ActiveScene?.SceneName, game.FirstSceneCalls));

        // The task ends with an exception on purpose: start-up must still reach "Start" and call
        // the handler once, not stay on the loading scene.
        preloader!.AssetPreloadedTaskCompletionSource.SetException(new IOException("no disk"));
        game.Driver.Advance(0.5);

        Assert.Equal(("Start", 1), (game.Manager.ActiveScene?.SceneName, game.FirstSceneCalls));
    }

    /// <summary>
    /// "Home" is a group in the unloaded game, so the switch hands back a loader, and the slide
    /// given here runs only after the load. One second covers both the load and the quarter second
    /// of the slide.
    /// </summary>
    [Fact]
    public void ASwitchToAnUnloadedGroupLoadsItsParentThenSwitchesWithTheCallersTransition()
    {
        var game = SceneFixture.Standard().Started();
        var shown = new List<string>();
        game.Manager.OnSceneActive += scene => shown.Add(scene.SceneName);

        var loader = game.Manager.SetActiveScene("Home", new FVXSceneTransitionSlide(0.25f, new Vector2(1, 0)));

        Assert.NotNull(loader);
        Assert.True(game.Manager.IsSceneLoading);
        game.Driver.Advance(1);
        // The group's name ends at its screen: "Home" gives a single event, for "Main", and none
        // for the groups around it.
        Assert.Equal(["Main"], shown);
        Assert.Equal(("Main", "Start"), (game.Manager.ActiveScene?.SceneName, game.Manager.PreviousScene?.SceneName));
        Assert.Equal(
            (true, true, false, true),
            (game.Get("Main").Active, game.Get("Game").Active, game.Get("Start").Active, game.Get("Bar").Active)
        );
        // The load builds the shop's screens and the bar too, not just the screen that was asked
        // for.
        Assert.All(new[] { "Bar", "Main", "ShopMain", "Offers" }, name => Assert.NotNull(game.Get(name).SceneRoot));
    }

    /// <summary>
    /// A second request during a load joins the loader that is already running and replaces the
    /// target of the first. Both calls therefore return the same object, one completion is counted,
    /// and "Main" is built but never announced.
    /// </summary>
    [Fact]
    public void ScenesThatFinishTogetherCompleteTheirLoadOnceAndTheLastRequestWins()
    {
        var game = SceneFixture.Standard().Started();
        var completions = 0;
        var shown = new List<string>();

        var first = game.Manager.SetActiveScene("Home");
        // Subscribed before any frame runs, so a completion raised once per finished scene would
        // be counted as more than one.
        first!.OnValidationComplete += _ => completions++;
        var second = game.Manager.SetActiveScene("Side");
        game.Manager.OnSceneActive += scene => shown.Add(scene.SceneName);
        game.Driver.Advance(1.5);

        Assert.Same(first, second);
        Assert.Equal((1, false), (completions, game.Manager.IsSceneLoading));
        Assert.Equal(["SideMain"], shown);
        Assert.Equal("SideMain", game.Manager.ActiveScene?.SceneName);
        Assert.All(new[] { "Main", "ShopMain", "SideMain" }, name => Assert.NotNull(game.Get(name).SceneRoot));
    }

    /// <summary>
    /// While a load runs, the wanted switch is parked. A switch that needs no load picks up the
    /// parked target, so the end is "Main" and not the "Loading" named in the later call.
    /// </summary>
    [Fact]
    public void ASwitchDuringALoadTakesTheParkedRequestInstead()
    {
        var game = SceneFixture.Standard().Started();
        game.Manager.SetActiveScene("Home");

        // "Loading" is loaded already, so this switch needs no load and carries out the parked one.
        Assert.Null(game.Manager.SetActiveScene("Loading", new FVXSceneTransitionNone()));
        game.Driver.Advance(1);

        Assert.Equal("Main", game.Manager.ActiveScene?.SceneName);
    }

    /// <summary>
    /// Follows one group through three cases: its first showing, its return after another child was
    /// shown, and its going off together with the whole game.
    /// </summary>
    [Fact]
    public void GroupsShowTheirLastChildAndStayOnOnlyForChildrenThatAreNotAlwaysOn()
    {
        var game = SceneFixture.Standard().Started();
        game.Manager.SetActiveScene("Shop", new FVXSceneTransitionNone());
        game.Driver.Advance(1);
        Assert.Equal("ShopMain", game.Manager.ActiveScene?.SceneName);

        // "Offers" is shown but kept off the history: "ShopMain" goes off and yet stays the active
        // scene by name.
        game.Manager.SetActiveScene("Offers", new FVXSceneTransitionNone());
        game.Driver.Frames(2);
        Assert.Equal(
            ("ShopMain", true, false),
            (game.Manager.ActiveScene?.SceneName, game.Get("Offers").Active, game.Get("ShopMain").Active)
        );

        // The shop is left and entered again by its group name. It comes back with "Offers", the
        // child it showed last, and not with its first screen.
        game.Manager.SetActiveScene("Home", new FVXSceneTransitionNone());
        game.Manager.SetActiveScene("Shop", new FVXSceneTransitionNone());
        game.Driver.Frames(2);
        Assert.True(game.Get("Offers").Active);

        // Leaving the game's screens: the stay-active bar does not hold its group on.
        game.Manager.SetActiveScene("Start", new FVXSceneTransitionNone());
        game.Driver.Frames(2);
        Assert.Equal(
            (false, true, false),
            (game.Get("Game").Active, game.Get("Bar").Active, game.Get("Offers").Active)
        );
        // Active is the scene's own state, while ActiveInTree also depends on the nodes above. The
        // bar stays on by itself but cannot be seen, because its group "Game" is off.
        Assert.False(game.Get("Bar").SceneRoot!.ActiveInTree);
    }

    /// <summary>
    /// Start-up makes two switches, from nothing to "Loading" and from there to "Start". A request
    /// for "Start" must add no third entry, raise no event and return no loader.
    /// </summary>
    [Fact]
    public void SwitchingToTheSceneThatIsShownChangesNothing()
    {
        var game = SceneFixture.Standard().Started();
        var events = 0;
        game.Manager.OnSceneActive += _ => events++;
        game.Manager.OnSceneTransitionEnd += () => events++;

        Assert.Null(game.Manager.SetActiveScene("Start"));
        game.Driver.Frames(3);

        Assert.Equal(
            (0, "Start", "Loading"),
            (events, game.Manager.ActiveScene?.SceneName, game.Manager.PreviousScene?.SceneName)
        );
        // The newest switch is printed first and carries the highest number.
        Assert.Equal(
            "[SCENE MANAGER] Scene stack, 2 switches:\n2: Loading -> Start\n1: (none) -> Loading",
            game.Manager.DebugPrintSceneStack()
        );
    }

    /// <summary>
    /// With a loading bar the loading scene covers the screen during a load. It must be gone after
    /// the switch, and must not turn up in the history as the scene that was left.
    /// </summary>
    [Fact]
    public void TheSwitchThatALoadWaitedForTakesTheLoadingSceneOffAndTheNextSwitchToItsScreenChangesNothing()
    {
        var game = SceneFixture.Standard(loadingBar: true).Started();
        var loading = game.Get("Loading");

        game.Manager.SetActiveScene("Home", new FVXSceneTransitionSlide(0.25f, new Vector2(1, 0)));
        // One frame is enough to bring the loading scene in, but not to finish the load.
        game.Driver.Frames();
        Assert.Equal((true, true), (loading.Active, game.Manager.IsSceneLoading));
        game.Driver.Advance(1);
        // The switch goes from the screen that showed before the loading scene came in.
        Assert.Equal(
            ("Main", "Start", false),
            (game.Manager.ActiveScene?.SceneName, game.Manager.PreviousScene?.SceneName, loading.Active)
        );

        // As the tab bar's start on home after a login: the screen stays in place, with no slide and no event.
        var (main, events) = (game.Get("Main"), 0);
        game.Manager.OnSceneActive += _ => events++;
        Assert.Null(game.Manager.SetActiveScene("Home", new FVXSceneTransitionSlide(0.25f, new Vector2(-1, 0))));
        // The offset is looked at after every frame, since a slide puts it back to zero at its end
        // and a single look afterwards would miss the movement. Twenty frames are about a third of
        // a second, longer than the quarter second of the slide.
        var moved = false;
        for (var frame = 0; frame < 20; frame++)
        {
            game.Driver.Frames();
            moved |= main.PositionOffset != Vector2.Zero;
        }

        Assert.Equal(
            (false, 0, true, false, "Start"),
            (moved, events, main.Active, loading.Active, game.Manager.PreviousScene?.SceneName)
        );
    }

    /// <summary>
    /// The component sits on a button beside the layer, not inside it, and still takes the layer
    /// away. The slide to its scene has only begun after that first frame, so the end state is read
    /// a second later.
    /// </summary>
    [Fact]
    public void AnAdditiveChangeTakesItsLayerAwayAndSlidesToItsScene()
    {
        var game = SceneFixture.Standard().Started();
        var layer = game.Stage.Root.AddChild("AdditiveCanvas");
        var change = game.Stage.Root.AddChild("Button").Attach(new LoadSceneAdditive { sceneName = "Loading" });

        change.ChangeSceneAdditive();
        game.Driver.Frames();
        Assert.Equal((true, true), (layer.IsDestroyed, game.Manager.IsSceneTransitionInProgress));
        game.Driver.Advance(1);

        Assert.Equal(
            ("Loading", true, false),
            (game.Manager.ActiveScene?.SceneName, game.Get("Loading").Active, game.Get("Start").Active)
        );
    }

    // A switch by name leaves the loading scene only once a running slide from it has ended: chosen during the slide,
    // the loading scene that the slide takes off was the one to leave, and the screen that came in stayed on.
    [Fact]
    public void ASwitchByNameDuringASlideFromTheLoadingSceneLeavesTheScreenThatCameIn()
    {
        // The game is loaded and shown once first, so that the switches below need no load and
        // only the order of the slides matters.
        var game = SceneFixture.Standard().Started();
        game.Manager.SetActiveScene("Home", new FVXSceneTransitionNone());
        game.Driver.Advance(1);
        // Puts the loading scene over a game that is already loaded, which gives the next slide a
        // loading scene to leave.
        game.Manager.SetActiveLoadingScene();
        game.Driver.Frames(3);
        Assert.Equal((true, false), (game.Get("Loading").Active, game.Get("Main").Active));

        game.Manager.SetActiveScene("Home", new FVXSceneTransitionSlide(0.25f, new Vector2(1, 0)));
        // Three frames are about 0.05 of the slide's 0.25 seconds, so the switch to the shop falls
        // in the middle of it.
        game.Driver.Frames(3);
        Assert.True(game.Manager.IsSceneTransitionInProgress);
        game.Manager.SetActiveScene("Shop", new FVXSceneTransitionNone());
        game.Driver.Advance(1);

        // "Main" as the previous scene proves that the slide was brought to its end first. Both
        // "Loading" and "Main" have to be off, or two screens would lie over each other.
        Assert.Equal(
            ("ShopMain", "Main", false, false, true),
            (
                game.Manager.ActiveScene?.SceneName,
                game.Manager.PreviousScene?.SceneName,
                game.Get("Loading").Active,
                game.Get("Main").Active,
                game.Get("ShopMain").Active
            )
        );
    }

    /// <summary>
    /// "Loading" is off after start-up, so setting StayActive is what turns it on, and the later
    /// Active = false has no effect. OnSceneEnable stays silent, so code that waits for that event
    /// does not learn of this showing.
    /// </summary>
    [Fact]
    public void StayActiveShowsAtOnceWithoutTellingTheScene()
    {
        var game = SceneFixture.Standard().Started();
        var loading = game.Get("Loading");
        var enabled = 0;
        loading.OnSceneEnable += () => enabled++;

        loading.StayActive = true;
        loading.Active = false;

        Assert.Equal((true, 0), (loading.Active, enabled));
    }

    /// <summary>
    /// Screens are 1440 wide here. The slide moves the groups "Home" and "Shop", not the screens
    /// inside them, because these are the subtrees that differ.
    /// </summary>
    [Fact]
    public void ASlideMovesBothScreensAndASecondSwitchFinalizesTheFirstAtOnce()
    {
        var game = SceneFixture.Standard().Started();
        game.Manager.SetActiveScene("Home", new FVXSceneTransitionNone());
        game.Driver.Advance(1);
        var (home, shop) = (game.Get("Home"), game.Get("Shop"));
        var ended = 0;

        game.Manager.SetActiveScene("Shop", new FVXSceneTransitionSlide(1, new Vector2(-1, 0)));
        // The callback waits for the end of the running transition, and the second switch does not
        // set it off at once: it is still uncalled right after that switch, and has run once when
        // everything is over.
        game.Manager.CheckTransition(() => ended++);
        game.Driver.Advance(0.5);
        // Halfway through, both are on their way: the old one going out to the left, the new one not yet in.
        Assert.True(
            home.PositionOffset.X is < -500 and > -1440 && shop.PositionOffset.X is > 0 and < 1440,
            $"{home.PositionOffset} {shop.PositionOffset}"
        );
        Assert.True(game.Manager.IsSceneTransitionInProgress);

        game.Manager.SetActiveScene("Home", new FVXSceneTransitionSlide(1, new Vector2(1, 0)) { Reverse = false });
        // No frame has run since the second call. The first slide has jumped to its end, with home
        // fully out at -1440 and the shop at 0, so the second starts from a settled position and
        // not from the middle.
        Assert.Equal((-1440f, 0f, 0), (home.PositionOffset.X, shop.PositionOffset.X, ended));
        game.Driver.Advance(1.5);

        Assert.Equal((1, "Main"), (ended, game.Manager.ActiveScene?.SceneName));
        // Both offsets are back at zero, also that of the group that went off, so its next showing
        // does not begin out of place.
        Assert.Equal(
            (Vector2.Zero, Vector2.Zero, false),
            (home.PositionOffset, shop.PositionOffset, game.Get("Shop").Active)
        );
    }

    [Fact]
    public void ASlideComesToItsEndInFramesThatTheStageAsksFor()
    {
        // As a window's host runs it: a frame follows only one that drew something or after which the stage wants
        // another. The frame in which a slide finds its time up moves nothing; the switch ends in the next.
        var game = SceneFixture.Standard().Started();
        var shown = new List<string>();
        game.Manager.OnSceneActive += scene => shown.Add(scene.SceneName);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(90, 160));
        // Draws what start-up left to draw, so that the frames counted below belong to the switch
        // alone.
        game.Stage.Renderer.DrawChanges(surface, 90, 160);

        game.Manager.SetActiveScene("Loading");
        // drawn begins as true to let the first frame run. The limit of 60 turns a stage that
        // never comes to rest into a failed range instead of an endless loop.
        var (frames, drawn) = (0, true);
        while ((drawn || game.Stage.WantsFrame) && frames < 60)
        {
            game.Driver.Frames(1);
            drawn = !game.Stage.Renderer.DrawChanges(surface, 90, 160).IsEmpty;
            frames++;
        }

        Assert.Equal(["Loading"], shown);
        Assert.False(game.Manager.IsSceneTransitionInProgress);
        // A quarter of a second of frames, the one that finds it over and the one that ends the switch.
        Assert.InRange(frames, 16, 19);
    }

    /// <summary>
    /// A slide of one second on a straight curve has covered half of 1440 after half a second,
    /// which gives 720. The sign follows the direction, and Reverse turns it round: x = 1 reversed
    /// gives -720.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 720f)]
    [InlineData(true, 1, -720f)]
    [InlineData(false, -1, -720f)]
    public void ASlideFollowsItsDirectionAndReverse(bool reverse, float x, float halfway)
    {
        var game = SceneFixture.Standard().Started();
        var (from, to) = (game.Get("Start"), game.Get("Loading"));
        var slide = new FVXSceneTransitionSlide(1, new Vector2(x, 0))
        {
            Reverse = reverse,
            transitionCurve = Engine.Animation.Curve.Linear,
        };
        // Prepare and Update are called by hand without the manager, so no other switch or load
        // can touch the two offsets.
        slide.Prepare(from, to);

        slide.Update();
        game.Driver.Advance(0.5);
        slide.Update();

        // At 1440 a second, one frame of a sixtieth moves 24, so a margin of 30 allows for about
        // one frame of difference.
        Assert.InRange(from.PositionOffset.X, halfway - 30, halfway + 30);
        // The new screen keeps one full width behind the old one. With the old at 720 the new is
        // at -720, so the difference is -1440 and no gap opens between them.
        Assert.Equal(-1440 * Math.Sign(halfway), to.PositionOffset.X - from.PositionOffset.X, 1f);
        // A slide of no length is done after its first Update, even without Prepare, so a zero
        // duration cannot leave a switch hanging.
        Assert.True(new FVXSceneTransitionSlide(0, Vector2.UnitX).With(zero => zero.Update()).IsDone);
    }

    /// <summary>
    /// The result is the part of the first scene's branch that has to move against the second
    /// scene. "Main" and "ShopMain" meet in the game's group, so the whole of "Home" moves.
    /// </summary>
    [Fact]
    public void TransitionParentsAreTheSubtreesBelowTheSharedGroup()
    {
        var game = SceneFixture.Standard().Started();
        game.Manager.SetActiveScene("Home");
        game.Driver.Advance(1);

        Assert.Equal("Home", FVXSceneManager.TransitionParent(game.Get("Main"), game.Get("ShopMain")).SceneName);
        // Both screens sit directly in "Shop", so the screen itself is the part that moves.
        Assert.Equal("ShopMain", FVXSceneManager.TransitionParent(game.Get("ShopMain"), game.Get("Offers")).SceneName);
        // "Start" lies outside the game and shares no group with "Main", and then the scene comes
        // back as it is.
        Assert.Equal("Main", FVXSceneManager.TransitionParent(game.Get("Main"), game.Get("Start")).SceneName);
        // When the second scene lies inside the first, there is nothing between them to choose,
        // and the first is returned.
        Assert.Equal("Shop", FVXSceneManager.TransitionParent(game.Get("Shop"), game.Get("Offers")).SceneName);
    }

    /// <summary>
    /// The validator is attached while "Main" is being built, so the load finds it on the finished
    /// screen and waits for it.
    /// </summary>
    [Fact]
    public void AValidatorHoldsTheLoadUntilItIsDone()
    {
        TestValidator? validator = null;
        var game = SceneFixture
            .Standard(before: fixture =>
                fixture.Contents["Main"] = root => validator = root.Attach(new TestValidator())
            )
            .Started();

        game.Manager.SetActiveScene("Home");
        // Other tests finish this load within one second. After two, only the validator can be
        // what keeps it open and "Start" on screen.
        game.Driver.Advance(2);
        Assert.NotNull(validator);
        Assert.Equal(
            (true, true, "Start"),
            (validator.IsStarted, game.Manager.IsSceneLoading, game.Manager.ActiveScene?.SceneName)
        );
        // The load has to hand its own loader to the validator, and not merely start it.
        Assert.Same(game.Get("Main").SceneLoader, validator.SceneLoader);

        validator.IsDone = true;
        game.Driver.Advance(0.5);

        Assert.Equal((false, "Main"), (game.Manager.IsSceneLoading, game.Manager.ActiveScene?.SceneName));
    }

    /// <summary>
    /// The second load matters as much as the first: if the one without a group failed to finish
    /// cleanly, the manager would stay in its loading state and "Shop" would never show.
    /// </summary>
    [Fact]
    public void ALoadOfASceneAtTheTopOfTheTreeCompletesAndLaterLoadsStillHappen()
    {
        // A name without settings is a scene without a parent: its load has no group node to hand over.
        var game = SceneFixture
            .Standard(before: fixture => fixture.Stage.Scenes.Register("Lonely", c => SceneScreen.Create(c, "Lonely")))
            .Started();

        Assert.NotNull(game.Manager.SetActiveScene("Lonely"));
        game.Driver.Advance(1);
        Assert.Equal(("Lonely", false), (game.Manager.ActiveScene?.SceneName, game.Manager.IsSceneLoading));

        game.Manager.SetActiveScene("Shop");
        game.Driver.Advance(1);
        Assert.Equal(
            ("ShopMain", false, false),
            (game.Manager.ActiveScene?.SceneName, game.Manager.IsSceneLoading, game.Get("Lonely").Active)
        );
    }

    /// <summary>
    /// One broken screen must not stop the others in its group: "ShopMain" still shows, while
    /// "Offers" is marked as failed and the error is logged.
    /// </summary>
    [Fact]
    public void AScreenThatCannotBeBuiltEndsItsLoadWithoutIt()
    {
        var errors = new List<string>();
        // The log event is static and outlives the test, hence the finally below. The second
        // errors.Add makes a new delegate, but delegates with the same target and method are
        // equal, so it can be found and removed.
        Net.Logging.Debug.LogErrorEvent.Subscribe(errors.Add);
        try
        {
            var game = SceneFixture
                .Standard(before: fixture =>
                    fixture.Contents["Offers"] = _ => throw new InvalidOperationException("broken")
                )
                .Started();
            game.Driver.Errors.Clear();

            game.Manager.SetActiveScene("Shop");
            game.Driver.Advance(1);

            Assert.Equal(("ShopMain", true), (game.Manager.ActiveScene?.SceneName, game.Get("Offers").LoadingFailed));
            // The failed scene still has its name, but a switch to it starts no new load and
            // leaves the shown screen alone.
            Assert.Null(game.Manager.SetActiveScene("Offers"));
            Assert.Equal("ShopMain", game.Manager.ActiveScene?.SceneName);
            Assert.Contains(errors, error => error.Contains("The scene Offers could not be built"));
        }
        finally
        {
            Net.Logging.Debug.LogErrorEvent.Desubscribe(errors.Add);
        }
    }

    /// <summary>
    /// Both scenes are loaded straight from the stage, behind the manager's back. One report is
    /// expected for "Stray" and none for the start-up scene, whose name the manager knows.
    /// </summary>
    [Fact]
    public void AnEngineSceneLoadedBesideTheManagerIsReportedUnlessItIsTheBootstrap()
    {
        var errors = new List<string>();
        Net.Logging.Debug.LogErrorEvent.Subscribe(errors.Add);
        try
        {
            var game = SceneFixture.Standard().Started();
            game.Stage.Scenes.Register("Stray", _ => { });
            game.Stage.Scenes.Register(FVXSceneManager.StartupSceneName, _ => { });
            game.Stage.Scenes.Load("Stray");
            game.Stage.Scenes.Load(FVXSceneManager.StartupSceneName);
            game.Driver.Frames();

            Assert.Single(
                errors,
                error => error.Contains("A scene called Stray is maybe not loaded through FVXSceneManager")
            );
            Assert.DoesNotContain(errors, error => error.Contains(FVXSceneManager.StartupSceneName));
        }
        finally
        {
            Net.Logging.Debug.LogErrorEvent.Desubscribe(errors.Add);
        }
    }

    // "Shop"'s two screens wait for later when a switch to home loads the game's group; what the shop's screens were
    // when "Main" first showed is kept.
    private static (SceneFixture Game, List<string> AtShow) WithShopLater()
    {
        var atShow = new List<string>();
        // Declared ahead because the callback below reads it. The callback runs only when "Main"
        // is enabled, long after the assignment, since start-up does not load the game.
        SceneFixture? made = null;
        made = SceneFixture
            .Standard(
                before: fixture =>
                    fixture.Contents["Main"] = root =>
                        root.Attach(
                            new OnEnabled(() =>
                                atShow.AddRange(
                                    from name in new[] { "ShopMain", "Offers" }
                                    select $"{name} {(made!.Get(name).SceneRoot is null ? "not built" : "built")}"
                                )
                            )
                        ),
                reshape: tree =>
                {
                    // The entries are changed before the fixture starts, so the manager never sees
                    // the two screens as part of the first load.
                    foreach (var entry in tree.Where(entry => entry.sceneName is "ShopMain" or "Offers"))
                    {
                        entry.loadLater = true;
                    }
                }
            )
            .Started();
        return (made, atShow);
    }

    // Switches to home and runs frames until home shows.
    private static SceneFixture HomeShown((SceneFixture Game, List<string> AtShow) made)
    {
        var (game, atShow) = made;
        game.Manager.SetActiveScene("Home");
        // Stops at the first frame in which "Main" reports itself, while the shop's screens are
        // still unbuilt; the tests that call this depend on that. The limit keeps a switch that
        // never ends from looping for good.
        for (var frame = 0; frame < 60 && atShow.Count == 0; frame++)
        {
            game.Driver.Frames();
        }

        return game;
    }

    /// <summary>
    /// Between the switch and the later builds a scene has a name and a place in its group, but no
    /// SceneRoot. Code that walks the groups must be ready for that state.
    /// </summary>
    [Fact]
    public void ScreensLeftForLaterAreNamedAtOnceAndBuiltOnlyOnceTheSwitchHasShownItsScreen()
    {
        var (game, atShow) = WithShopLater();
        var built = new List<string>();
        var frames = new List<long>();
        // Keeps the order of the builds and the frame of each, because the point is when they
        // happen and not just that they do.
        game.Stage.Scenes.Loaded += scene =>
        {
            built.Add(scene.Name);
            frames.Add(game.Stage.Clock.FrameCount);
        };

        var loader = game.Manager.SetActiveScene("Home");
        Assert.NotNull(loader);
        Assert.True(game.Manager.SceneExists("Offers"));
        // The group already knows which child it will show, although that child is not built yet.
        Assert.True(game.Get("Shop") is FVXSceneGroup { LastActiveScene.SceneName: "ShopMain" });
        game.Driver.Advance(1);

        Assert.Equal(["ShopMain not built", "Offers not built"], atShow);
        Assert.Equal(["Bar", "Main", "ShopMain", "Offers"], built);
        // One a frame, after the frame that showed home.
        Assert.Equal([frames[0], frames[0], frames[0] + 2, frames[0] + 3], frames);
        Assert.False(game.Manager.IsLoadingLater);
        Assert.Equal(
            ("Main", true, false, false),
            (
                game.Manager.ActiveScene?.SceneName,
                game.Get("Main").Active,
                game.Get("ShopMain").Active,
                game.Get("Offers").Active
            )
        );
        // The screens are off, so the search has to include inactive nodes. Finding the content
        // proves more than a bare root would.
        Assert.All(
            new[] { "ShopMain", "Offers" },
            name => Assert.NotNull(game.Get(name).SceneRoot!.FindDescendant($"{name} content", includeInactive: true))
        );
    }

    // A screen kept off the history shows without becoming the active scene.
    [Theory]
    [InlineData("Shop", "ShopMain", "ShopMain Main")]
    [InlineData("Offers", "Offers", "Main Start")]
    public void ASwitchToAScreenNotBuiltYetWaitsForItAndIsMadeOnce(string target, string shownScreen, string history)
    {
        var made = WithShopLater();
        var game = made.Game;
        var enabled = 0;
        // Set after start-up but before the game loads, which is early enough, as the content is
        // looked up when the screen is built.
        game.Contents[shownScreen] = root => root.Attach(new OnEnabled(() => enabled++));
        HomeShown(made);
        // Makes sure that the case is the intended one: had the screen been built by now, the
        // switch would have nothing to wait for.
        Assert.Null(game.Get(shownScreen).SceneRoot);

        // No loader comes back although the screen is missing, so null does not mean that the
        // switch has been made already.
        Assert.Null(game.Manager.SetActiveScene(target, new FVXSceneTransitionNone()));
        game.Driver.Advance(1);

        // One enabling in all shows that the switch is not made a second time when the build ends.
        // For "Offers" the history still reads "Main Start", as it was before.
        Assert.Equal(
            (history, true, false, 1),
            (
                $"{game.Manager.ActiveScene?.SceneName} {game.Manager.PreviousScene?.SceneName}",
                game.Get(shownScreen).Active,
                game.Get("Main").Active,
                enabled
            )
        );
        Assert.NotNull(
            game.Get(shownScreen).SceneRoot!.FindDescendant($"{shownScreen} content", includeInactive: true)
        );
    }

    /// <summary>
    /// Only one switch can wait. Once "ShopMain" is built, its old request must not pull the player
    /// away from "SideMain".
    /// </summary>
    [Fact]
    public void AWaitingSwitchGivesWayToALaterOne()
    {
        var game = HomeShown(WithShopLater());

        game.Manager.SetActiveScene("Shop", new FVXSceneTransitionNone());
        game.Manager.SetActiveScene("Side", new FVXSceneTransitionNone());
        game.Driver.Advance(1);

        Assert.Equal(("SideMain", false), (game.Manager.ActiveScene?.SceneName, game.Get("ShopMain").Active));
    }

    /// <summary>
    /// The group is destroyed while its screens are still queued and a switch waits for one of
    /// them. Neither may act on the new group that takes the old one's place.
    /// </summary>
    [Fact]
    public void ScreensLeftForLaterThatGoBeforeTheirTurnLeaveNothingBehindAndLoadAfreshNextTime()
    {
        var errors = new List<string>();
        Net.Logging.Debug.LogErrorEvent.Subscribe(errors.Add);
        try
        {
            var game = HomeShown(WithShopLater());

            game.Manager.SetActiveScene("Shop", new FVXSceneTransitionNone());
            game.Manager.DestroyScene(game.Get("Game"));
            game.Manager.CreateMissingSceneGroups();
            game.Driver.Advance(1);

            Assert.False(game.Manager.IsLoadingLater);
            // A build that still ran for the destroyed group would leave its content somewhere
            // under the stage's root, so the whole tree is searched, with inactive nodes.
            Assert.DoesNotContain(
                game.Stage.Root.Subtree(includeInactive: true),
                node => node.Name is "ShopMain content" or "Offers content"
            );

            game.Manager.SetActiveScene("Shop");
            game.Driver.Advance(1);

            Assert.Equal("ShopMain", game.Manager.ActiveScene?.SceneName);
            // Checked last, so that errors from the dropped builds and from the fresh load would
            // both be seen.
            Assert.Empty(errors);
        }
        finally
        {
            Net.Logging.Debug.LogErrorEvent.Desubscribe(errors.Add);
        }
    }

    /// <summary>
    /// Recreating brings back the empty group alone; its screens are unknown until the next switch
    /// loads them again.
    /// </summary>
    [Fact]
    public void DestroyingTheGameGroupAndRecreatingItLoadsItsScreensAfresh()
    {
        var game = SceneFixture.Standard().Started();
        game.Manager.SetActiveScene("Home");
        game.Driver.Advance(1);
        // Taken before the group goes, as the name will lead to a different root afterwards.
        var oldRoot = game.Get("Main").SceneRoot!;
        game.Manager.SetActiveScene("Start");
        game.Driver.Advance(1);

        game.Manager.DestroyScene(game.Get("Game"));
        game.Manager.CreateMissingSceneGroups();
        Assert.True(oldRoot.IsDestroyed);
        Assert.False(game.Manager.SceneExists("Main"));

        game.Manager.SetActiveScene("Home");
        game.Driver.Advance(1);

        Assert.Equal(("Main", true), (game.Manager.ActiveScene?.SceneName, game.Get("Main").Active));
        // Exactly one node called "Game" among its siblings means that the old group's node left
        // the tree and was not doubled.
        Assert.Single(game.Get("Game").SceneRoot!.Parent!.Children, node => node.Name == "Game");
    }

    /// <summary>
    /// The history and finished slides hold scenes, and through them could keep a whole destroyed
    /// screen in memory. A weak reference tells whether anything still does.
    /// </summary>
    [Fact]
    public void ADestroyedGroupsScreensAreLetGoThoughTheHistoryAndTheSlidesNamedThem()
    {
        var game = SceneFixture.Standard().Started();
        // All use of the old screen stays inside the helper, which is kept from being inlined, so
        // no local or temporary value in this method can hold the screen.
        var oldScreen = PlayAndDestroyTheGame(game);
        game.Manager.SetActiveScene("Home", new FVXSceneTransitionSlide(0.25f, new Vector2(1, 0)));
        game.Driver.Advance(1);

        // Objects with finalizers, and whatever they refer to, outlive the first collection. The
        // second one takes them after their finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(oldScreen.IsAlive);
        Assert.Equal("Main", game.Manager.ActiveScene?.SceneName);
    }

    // As a logout does: the screens are shown and left with slides, then their group goes and comes back empty.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndDestroyTheGame(SceneFixture game)
    {
        // The first pass loads the game and the second finds it loaded. Together they name "Main"
        // several times in the history, both as the screen coming in and as the one going out.
        for (var pass = 0; pass < 2; pass++)
        {
            game.Manager.SetActiveScene("Home", new FVXSceneTransitionSlide(0.25f, new Vector2(1, 0)));
            game.Driver.Advance(1);
            game.Manager.SetActiveScene("Start", new FVXSceneTransitionSlide(0.25f, new Vector2(-1, 0)));
            game.Driver.Advance(1);
        }

        // Only the weak reference leaves this method; returning the root itself would keep it
        // alive and make the test fail.
        var screen = new WeakReference(game.Get("Main").SceneRoot!);
        game.Manager.DestroyScene(game.Get("Game"));
        game.Manager.CreateMissingSceneGroups();
        return screen;
    }

    /// <summary>
    /// Has to be a Component to sit on a screen's node, so it passes the validator's state on to an
    /// inner object instead of deriving from it. It stays unfinished until the test sets IsDone.
    /// </summary>
    private sealed class TestValidator : Engine.Nodes.Component, IFVXSceneValidator
    {
        private readonly FVXSceneValidatorBase state = new(null);

        public IFVXSceneLoader? SceneLoader
        {
            get => state.SceneLoader;
            set => state.SceneLoader = value;
        }

        public bool IsStarted
        {
            get => state.IsStarted;
            set => state.IsStarted = value;
        }

        public bool IsDone
        {
            get => state.IsDone;
            set => state.IsDone = value;
        }

        public void StartValidating() => state.StartValidating();
    }

    /// <summary>
    /// Runs the callback each time its node is enabled, so a count of calls is a count of showings.
    /// </summary>
    private sealed class OnEnabled(Action enabled) : Engine.Nodes.Component
    {
        protected override void OnEnable() => enabled();
    }
}

internal static class TransitionExtensions
{
    /// <summary>
    /// Changes a transition within an expression and gives the same one back. The type parameter
    /// keeps the concrete type for the caller; a struct would be changed only as a copy, so this
    /// suits classes.
    /// </summary>
    public static T With<T>(this T transition, Action<T> change)
        where T : IFVXSceneTransition
    {
        change(transition);
        return transition;
    }
}
