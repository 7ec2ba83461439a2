/*
 * Checks the loading bar's figures, the events and scene changes around a load, and the timing of
 * the spinner. Two tests use the small SceneFixture tree and add a LoadingScreenManager of their
 * own, so they can set its floor or hand it a loader directly. The other three start the full game
 * through GameScenesTests.Start and take the instance that the game made. Time passes through the
 * driver, so the amounts advanced between two checks decide which side of a delay they fall on.
 */
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;

namespace Frostvane.Client.Tests.UI.Scenes;

public class LoadingScreenTests
{
    /// <summary>
    /// The bar gets engine * 0.5 + 0.5, so 0 gives 50% and 0.9 gives 95%. In the last case the
    /// floor of 60 lifts that same 50% to 60%.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "50%", 0.5f)]
    [InlineData(0.9f, 0, "95%", 0.95f)]
    [InlineData(0f, 60, "60%", 0.6f)]
    public void TheBarShowsTheSecondHalfOfTheEnginesProgressAndNeverLessThanItsFloor(
        float engine,
        int floor,
        string shown,
        float fill
    )
    {
        var game = SceneFixture.Standard().Started();
        var (bar, label) = (new Engine.Widgets.Widget(), new Engine.Widgets.Label());
        var screen = game.Stage.Root.Add(new LoadingScreenManager { fakeLoadingStartPercentAmount = floor });
        screen.loadingBarImage = screen.Node.Add(bar);
        // The whole placeholder, its percent sign included, gives way to a figure that brings its
        // own sign: "loading 50%", not "loading %50%".
        screen.displayLabel = screen
            .Node.Add(label)
            .Attach(new Client.UI.Localisation.TranslationLabel("loading %{number}"));

        screen.SetProgress(engine * 0.5f + 0.5f);

        Assert.Equal($"loading {shown}", label.Text);
        // The bar is filled by moving its right anchor, as a fraction of the parent's width.
        Assert.Equal(fill, bar.RightAnchor.Relative, 3);
    }

    [Fact]
    public void APlainLoaderIsWrappedAndItsCallersHearBothEnds()
    {
        var game = SceneFixture.Standard().Started();
        var screen = game.Stage.Root.Add(new LoadingScreenManager());
        var events = new List<string>();

        // Load returns before the loader is done, which leaves time to subscribe; both events come
        // in the frames run below.
        var group = screen.Load(new DummyLoader());
        group.OnLoadComplete += _ => events.Add("loaded");
        group.OnValidationComplete += _ => events.Add("validated");
        game.Driver.Frames(3);

        Assert.Null(group.Scene);
        Assert.Equal(["loaded", "validated"], events);
        // A finished load leaves the screen idle again, with no name and no loader.
        Assert.Equal(("", null), (screen.currentlyLoading, screen.loader));
    }

    [Fact]
    public void TheGamesScreensLoadBehindTheLoadingBar()
    {
        using var game = GameScenesTests.Start();
        var (driver, manager) = (game.Driver, game.Manager);
        var loading = driver.Stage.Run(() => LoadingScreenManager.Instance)!;

        var group = driver.Stage.Run(() => manager.SetActiveScene(GameSceneTree.HomeScenes));
        Assert.Same(group, loading.loader);
        // Home was asked for, but the load is that of the whole game group above it. The loading
        // scene is already active before another frame has run.
        Assert.Equal(
            (GameSceneTree.GameScenes, true),
            (loading.currentlyLoading, manager.GetScene(GameSceneTree.LoadingScreen)?.Active)
        );
        // The first figure is already that of the loading phase, which starts at the half, never 0.
        var figure = loading.displayLabel!.Text.Split(' ')[^1].TrimEnd('%');
        // The last word of a text such as "Loading... 50%" is cut down to 50 before it is parsed.
        Assert.InRange(int.Parse(figure, System.Globalization.CultureInfo.InvariantCulture), 50, 100);
        driver.Frames();
        driver.Shot(GameScenesTests.ShotPath("loading-bar"));
        Assert.Contains(
            driver.Texts(),
            text => text.StartsWith("Loading... ", StringComparison.Ordinal) && text.EndsWith('%')
        );
        // Any value of the language dictionary will do, so the check doesn't depend on which text
        // was picked.
        Assert.Contains(
            driver.Texts(),
            text => Client.UI.Localisation.Translation.Instance!.languageDictionary.ContainsValue(text)
        );
        Assert.Contains("Run your own ice-hockey club", driver.Texts());

        // A look without the name and the tips takes the tagline with the name and the tip's plate with the tip.
        var view = manager
            .GetScene(GameSceneTree.LoadingScreen)!
            .SceneRoot!.GetComponentInChildren<DynamicLoadingScreen>(includeInactive: true)!;
        // The keys left out keep their defaults, so this look differs from the standard one in the
        // name and the tips alone.
        var plain = LoadingScreenSettings.FromJson(
            """{"show_app_name": false, "show_loading_tips": false}""",
            new LoadingScreenSettings()
        );
        driver.Stage.Run(() => view.Apply(null, plain));
        Assert.Equal(
            (false, false, false),
            (
                driver.Texts().Contains("Run your own ice-hockey club"),
                driver.Texts().Contains("FROSTVANE"),
                view.TipsPlate!.Node.ActiveInTree
            )
        );
        // Applying the defaults again must bring the plate back, so hiding it can't be a one-way
        // step.
        driver.Stage.Run(() => view.Apply(null, new LoadingScreenSettings()));
        Assert.True(view.TipsPlate.Node.ActiveInTree);
        driver.Advance(1.5);

        // The switch that the load waited for takes the loading scene off as it lands.
        Assert.Equal(
            (GameSceneTree.HomeScreen, null, false),
            (manager.ActiveScene?.SceneName, loading.loader, manager.GetScene(GameSceneTree.LoadingScreen)?.Active)
        );
        // The shop belongs to the game group that has just loaded, and the switch must end with
        // the loading scene still off.
        driver.Stage.Run(() => manager.SetActiveScene(GameSceneTree.ShopScenes));
        driver.Advance(1);
        Assert.Equal(
            (GameSceneTree.ShopScreen, false),
            (manager.ActiveScene?.SceneName, manager.GetScene(GameSceneTree.LoadingScreen)?.Active)
        );
    }

    [Fact]
    public void TheSpinnerShowsItsPictureAfterASecondAndOnlyWhileAsked()
    {
        using var game = GameScenesTests.Start();
        var driver = game.Driver;
        var spinner = driver.Stage.Run(() => LoadingSpinner.Instance)!;
        var visuals = spinner.spinnerVisuals!;

        // Asking turns the spinner's node on at once, but half a second is too early for the
        // picture. An empty text keeps the label off.
        spinner.SetSpinnerActive(true, "");
        driver.Advance(0.5);
        Assert.Equal(
            (true, false, false),
            (spinner.Node.ActiveSelf, visuals.ActiveSelf, spinner.loadingTextLabel!.Node.ActiveSelf)
        );
        // The hide must also cancel the waiting picture: the second that follows goes well past
        // the moment at which it would have appeared.
        spinner.SetSpinnerActive(false);
        driver.Advance(1);
        Assert.Equal((false, false), (spinner.Node.ActiveSelf, visuals.ActiveSelf));

        spinner.SetSpinnerActive(true, "Change Lineup");
        driver.Advance(0.6);
        // Asking again must not restart the delay. The two steps add up to 1.2 seconds since the
        // first request but only 0.6 since this one, so a restarted delay would leave the picture
        // hidden below.
        spinner.SetSpinnerActive(true, "Change Lineup");
        driver.Advance(0.6);
        Assert.Equal((true, true), (visuals.ActiveSelf, spinner.IsActive()));
        driver.Shot(GameScenesTests.ShotPath("spinner"));
        Assert.Contains("Change Lineup", driver.Texts());
    }

    [Fact]
    public void AForcedSpinnerIgnoresHidesUntilItsTimeIsUp()
    {
        using var game = GameScenesTests.Start();
        var driver = game.Driver;
        var spinner = driver.Stage.Run(() => LoadingSpinner.Instance)!;

        driver.Stage.Run(() => spinner.EnableForceActive(TimeSpan.FromSeconds(20)));
        spinner.SetSpinnerActive(true, "Registering your club");
        // This hide is ignored because the forced time still runs, and 19 of its 20 seconds later
        // the spinner is still on.
        spinner.SetSpinnerActive(false);
        driver.Advance(19);
        Assert.Equal(
            (true, true, true),
            (spinner.ForceActiveEnabled, spinner.Node.ActiveSelf, spinner.spinnerVisuals!.ActiveSelf)
        );
        // At 20.5 seconds the force has run out and the spinner goes off without another call to
        // hide it.
        driver.Advance(1.5);
        Assert.Equal((false, false), (spinner.ForceActiveEnabled, spinner.Node.ActiveSelf));

        driver.Stage.Run(() => spinner.EnableForceActive(TimeSpan.FromSeconds(20)));
        spinner.SetSpinnerActive(true, "");
        // Ending the force early hides the spinner at once, with no frame in between, although the
        // last request was to show it.
        driver.Stage.Run(spinner.DisableForceActive);
        Assert.Equal((false, false), (spinner.ForceActiveEnabled, spinner.Node.ActiveSelf));
    }
}
