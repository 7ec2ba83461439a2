/*
 * Checks the coin, cash, experience and level displays of the top bar against the account. The
 * constructor fills the static account, starts the game, opens the home scenes, prepares the main
 * menu and only then takes the current bar. Tests change the account or call the bar, then advance
 * the driver, because the numbers count towards their goal over time. Dispose puts a new account
 * in place, as the static one would outlive the test.
 */
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Services;
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine.Sound;
using Frostvane.State;
using Frostvane.State.Model.Accounts;

namespace Frostvane.Client.Tests.UI.Bars;

public sealed class TopBarTests : IDisposable
{
    private readonly GameScenesTests.RunningGame game;
    private readonly TopSectionInformation bar;

    public TopBarTests()
    {
        // The wallet is filled before the game starts, so that the bar's first numbers are known
        // and later changes are the tests' own.
        DataCollection.Account = new Account();
        DataCollection.Account.InitiateCoins(245);
        DataCollection.Account.InitiateCash(1_230_000);
        DataCollection.Account.Experience = 1310;
        game = GameScenesTests.Start();
        game.Driver.Stage.Run(() => game.Manager.SetActiveScene(GameSceneTree.HomeScenes));
        game.Driver.Advance(1.5);
        game.Driver.Stage.Run(MainPanelManager.PrepareMainMenu);
        bar = game.Driver.Stage.Run(() => MainTopSectionInformation.Instance)!.currentTopSection!;
    }

    public void Dispose()
    {
        game.Dispose();
        DataCollection.Account = new Account();
    }

    [Fact]
    public void TheBarShowsTheWalletAndTheLevelAndCountsUpAGain()
    {
        // Level 5 begins at 1000 experience and needs 500, so 1310 shows as 310 / 500 and fills
        // the circle to 310 / 500 = 0.62.
        Assert.Equal(
            ("245", "1.23M", "310 / 500", "5"),
            (
                bar.coinLabel!.label!.Text,
                bar.moneyLabel!.label!.Text,
                bar.experienceLabel!.label!.Text,
                bar.levelLabel!.Text
            )
        );
        Assert.Equal(0.62f, bar.levelCircle!.FillAmount, 2);
        game.Driver.Shot(GameScenesTests.ShotPath("top-bar"));

        // Sound is switched on and the counting vibration provided before the gain, or neither
        // effect could be measured.
        game.Driver.Stage.Get<Engine.Storage.StoredSettings>().SetInt(FVXPlayerSettings.S_SOUND_ENABLED, 1);
        var shakes = new CountedVibration();
        game.Driver.Stage.Provide<IVibration>(shakes);
        DataCollection.Account.AddCoins(50, Account.CurrencySource.AutomatedReward);
        game.Driver.Advance(0.3);
        Assert.Contains("+50", game.Driver.Texts());
        Assert.True(Loudness() > 0);

        game.Driver.Shot(GameScenesTests.ShotPath("top-bar-gain"));
        game.Driver.Advance(0.6);
        // Read 0.9 seconds after the gain, when the count must not have reached 295 yet.
        var counting = bar.coinLabel.label.Text;
        game.Driver.Advance(3);

        Assert.NotEqual("295", counting);
        Assert.Equal("295", bar.coinLabel.label.Text);

        // Only a rise in coins shakes the device; cash plays its sound alone.
        DataCollection.Account.AddCash(1000, Account.CurrencySource.AutomatedReward);
        game.Driver.Advance(0.1);
        Assert.Equal(1, shakes.Count);
    }

    [Fact]
    public void ALockedCounterTakesOnlyItsLatestUpdateWhenReleased()
    {
        var top = game.Driver.Stage.Run(() => MainTopSectionInformation.Instance)!;
        top.LockCoins(true);
        DataCollection.Account.Coins = 150;
        DataCollection.Account.Coins = 180;
        game.Driver.Advance(2);
        Assert.Equal("245", bar.coinLabel!.label!.Text);

        // Both changes came while the counter was locked. Releasing it must lead to 180, the later
        // one, with 150 dropped; the label and the target it counts to must agree.
        top.LockCoins(false);
        game.Driver.Advance(4);

        Assert.Equal(("180", 180L), (bar.coinLabel.label.Text, bar.coinLabel.CurrentTarget));
    }

    // A stack panel's top sits under the bar, and its height loses the bar once: the close slide's goal is measured
    // from it. It lost the bar twice, as the sheet's height already had it taken off.
    [Fact]
    public void AStackPanelUnderTheBarIsTheBarShorterThanASeparatePanel()
    {
        var (area, barHeight, stack, separate) = game.Driver.Stage.Run(() =>
        {
            var overlay = Client.UI.Popups.PopupManager.Instance!;
            var stackPanel = Client.UI.Popups.PopupManager.CreatePanel(false, true)!;
            var separatePanel = Client.UI.Popups.PopupManager.CreateSeparatePanel(true, false, true)!;
            return (
                (int)overlay.AreaHeight,
                Client.UI.Popups.PopupManager.TopBarHeight(),
                stackPanel.Height,
                separatePanel.Height
            );
        });
        // A bar of no height would make both panels equal and the next check empty. With an area
        // of 2000 and a bar of 200, the stack panel must be 1800 high, the separate one 2000.
        Assert.True(barHeight > 0);
        Assert.Equal((area - barHeight, area), (stack, separate));
    }

    [Fact]
    public void ExperienceThatCrossesALevelSwitchesTheLevelOnTheWay()
    {
        DataCollection.Config.ExperienceRewardType5 = 250;
        DataCollection.Account.Experience = 1600;
        game.Driver.Frames(3);
        // Level 6 begins at 1500, and after three frames the count up from 1310 has not passed it.
        // At the end, 1600 is 100 into a level that needs 600.
        Assert.Equal("5", bar.levelLabel!.Text);
        game.Driver.Advance(3);
        Assert.Equal(("6", "100 / 600"), (bar.levelLabel.Text, bar.experienceLabel!.label!.Text));

        // The animated count previews the change even when the caller asks for no preview.
        game.Driver.Stage.Run(() => bar.SetExperienceAndLevel(1640, false, false));
        game.Driver.Advance(0.3);
        // While the change slides through, the label itself stands empty.
        Assert.Equal("", bar.experienceLabel.label.Text);
        game.Driver.Advance(3);

        // With true as its second argument the call takes effect at once, so no time is advanced.
        // A level of three digits must use the smaller font.
        bar.SetExperienceAndLevel(Protocol.Rules.Experience.GetExperienceNeeded(100), true, false);
        Assert.Equal(("100", TopSectionInformation.SmallLevelFontSize), (bar.levelLabel.Text, bar.levelLabel.FontSize));
    }

    /// <summary>
    /// Mixes the next 4096 samples and returns the largest absolute value, so 0 means silence and
    /// anything above it a sound that is playing.
    /// </summary>
    private float Loudness()
    {
        var samples = new float[4096];
        game.Driver.Stage.GetOrCreate<AudioMixer>().Mix(samples);
        return samples.Max(Math.Abs);
    }

    private sealed class CountedVibration : IVibration
    {
        public int Count { get; private set; }

        public void Vibrate() => Count++;
    }
}
