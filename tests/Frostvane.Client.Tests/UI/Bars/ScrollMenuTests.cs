/*
 * Checks a tab strip inside a running game: which tabs it shows, which index a choice reports, how
 * widths and captions follow, and where scrolling comes to rest. Each test gets its strip from
 * Strip, which lays it on a panel above the scene. Where a test taps or reads boxes and texts, it
 * advances the driver first, so that layout has run. xUnit makes a new instance for each test, so
 * the game in the field belongs to one test and ends with Dispose.
 */
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Bars;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.UI.Bars;

public sealed class ScrollMenuTests : IDisposable
{
    private readonly GameScenesTests.RunningGame game = GameScenesTests.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void DisabledTabsAreLeftOutAndTheOthersReportTheirOwnIndex()
    {
        var strip = Strip(
            ["general.navigation.team", "general.navigation.home", "general.navigation.shop"],
            fitToWidth: true
        );
        var chosen = new List<int>();
        strip.onItemSelected = chosen.Add;
        strip.EnableMenuButton(0, false);
        game.Driver.Advance(0.5);
        // The list holds only enabled tabs, so position 0 is now the home tab, which must report
        // its own index 1. Once that is disabled too, the same position holds the shop tab, index
        // 2.
        game.Driver.Tap(strip.buttons[0]);
        strip.EnableMenuButton(1, false);
        game.Driver.Advance(0.5);
        game.Driver.Tap(strip.buttons[0]);

        Assert.Equal([1, 2], chosen);
        Assert.Equal(["SHOP"], game.Driver.Texts().Where(text => text is "TEAM" or "HOME" or "SHOP"));
    }

    [Fact]
    public void TabsThatFitShareTheWidthAndARepeatedChangeRebuildsNothing()
    {
        var strip = Strip(
            ["general.navigation.team", "general.navigation.home", "general.navigation.shop"],
            fitToWidth: true,
            width: 1000
        );
        game.Driver.Advance(0.5);
        // A third of 1000 is cut to a whole 333.
        Assert.Equal([333, 333, 333], strip.buttons.Select(button => button.Box!.Width));

        strip.EnableMenuButton(2, false);
        // Copied after the first change, which may replace buttons; the repeated call must leave
        // the same ones in place.
        var buttons = strip.buttons.ToList();
        strip.EnableMenuButton(2, false);
        Assert.Equal(buttons, strip.buttons);

        // No tab has index 7: the call must neither throw nor keep the next valid choice from
        // working.
        strip.SelectMenuItem(7);
        strip.SelectMenuItem(1);
        Assert.True(strip.buttons[1].GetComponent<Toggle>()!.Value);
    }

    [Fact]
    public void ATabChosenBeforeTheStripIsLaidOutReportsItselfAndTakesTheMarkFromTheOther()
    {
        // As a dialog row makes it: the template's tabs in no group, the strip's group given afterwards.
        var strip = Strip(["general.navigation.team", "general.navigation.home"], fitToWidth: true, group: 0);
        strip.selectionGroup = 40;
        var chosen = new List<int>();
        strip.onItemSelected = chosen.Add;
        // Builds the tabs again so that they join group 40; no time passes before the choices
        // below.
        strip.PopulateMenu();

        strip.SelectMenuItem(0);
        strip.SelectMenuItem(1);

        Assert.Equal([0, 1], chosen);
        Assert.Equal([false, true], strip.buttons.Select(button => button.GetComponent<Toggle>()!.Value));
    }

    [Fact]
    public void AChangeOfLanguageRewritesTheCaptionsAndLaysTheStripOutAgain()
    {
        var strip = Strip(["general.navigation.social", "general.navigation.home"], fitToWidth: false);
        game.Driver.Advance(0.5);
        Assert.Contains("SOCIAL", game.Driver.Texts());

        var translation = Client.UI.Localisation.Translation.Instance!;
        translation.SetLanguage(translation.languages.Single(language => language.code == "de-DE"));
        game.Driver.Advance(0.5);

        Assert.Contains("SOZIAL", game.Driver.Texts());
        Assert.Same(strip, translation.ScrollMenuReference);
        game.Driver.Shot(GameScenesTests.ShotPath("tab-strip-de"));
    }

    // Four tabs to the screen left half a word at each edge once a middle one was centred; a drag left cut words too.
    [Fact]
    public void AStripThatScrollsShowsOnlyWholeTabsWithTheChosenOneInView()
    {
        // The inventory's eight tabs.
        var strip = Strip(InventoryCreator.Tabs, fitToWidth: false);
        game.Driver.Advance(0.5);
        var window = strip.Node.Box!.WorldBounds;
        // Half a unit of rounding is allowed at the edges. A tab that starts 100 before the left
        // edge and ends 380 past it is neither inside nor outside, so it counts as cut.
        bool Inside(Engine.Bounds tab) => tab.Left >= window.Left - 0.5f && tab.Right <= window.Right + 0.5f;
        bool Outside(Engine.Bounds tab) => tab.Right <= window.Left + 0.5f || tab.Left >= window.Right - 0.5f;
        void AssertWholeTabs(int chosen)
        {
            var tabs = strip.buttons.Select(button => button.Box!.WorldBounds).ToList();
            Assert.All(tabs, tab => Assert.True(Inside(tab) || Outside(tab), $"{tab} is cut by {window}"));
            Assert.Equal(3, tabs.Count(Inside));
            Assert.True(Inside(tabs[chosen]));
        }

        // Covers middle tabs, the last of the eight and a return to the first; the end tabs have
        // no neighbour on one side.
        foreach (var chosen in new[] { 2, 4, 7, 0 })
        {
            strip.SelectMenuItem(chosen);
            game.Driver.Advance(0.5);
            AssertWholeTabs(chosen);
        }

        // With tab 3 centred, tabs 2 to 4 are in view. A drag of 0.6 of a tab must settle on whole
        // tabs at least one further on; springing back would leave tab 5 out of view.
        strip.SelectMenuItem(3);
        game.Driver.Drag(
            window.Centre,
            window.Centre - new System.Numerics.Vector2(ScrollMenuLayout.TabWidth * 0.6f, 0)
        );
        game.Driver.Advance(1);
        AssertWholeTabs(5);
    }

    private ScrollMenu Strip(string[] keys, bool fitToWidth, int width = 1440, int group = 40)
    {
        var screen = game.Driver.Stage.Root.Add(new Panel { Depth = 50_000 });
        screen.Add(new Sprite().Tinted(Client.UI.Styling.BLXColor.DarkestBlue).Fill());
        var strip = ScrollMenuLayout.Build(screen, keys, group, fitToWidth).Top(300);
        strip.Node.Box!.Width = width;
        // Without its side anchors the box keeps the width just set.
        strip.Node.Box.LeftAnchor.Clear();
        strip.Node.Box.RightAnchor.Clear();
        return strip;
    }
}
