/*
 * Checks the older player widgets: star row, skill panel, month row, player card, editor and
 * special skill hexagon. Each test builds a widget through its layout, gives it data and reads its
 * labels, sprites and active nodes directly. The star row and editor tests run on the bare stage
 * from Open, while the skill list and hexagon tests use an IdentityStage. A widget is often set up
 * several times in one test, so a new setup must also clear what the last one left.
 */
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Features.Players.SpecialSkills;
using Frostvane.Client.Legacy;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Microsoft.Extensions.Time.Testing;
using Month = Frostvane.Client.Features.Players.Information.PlayerInfoStatItem.Month;

namespace Frostvane.Client.Tests.Players;

[Collection(ClientStatics.Name)]
public class OlderPlayerWidgetTests
{
    private static (StageDriver Driver, Node Screen) Open()
    {
        // The driver is handed time.Advance, so the stage's clock moves only when the driver moves
        // it, and the fixed seed gives the same random numbers in every run.
        var time = new FakeTimeProvider();
        var stage = new Stage(time, new Random(1));
        return (new StageDriver(stage, time.Advance), stage.Root.Add(new Panel()));
    }

    private static PlayerData Player()
    {
        var player = new PlayerData(Guid.NewGuid().ToString())
        {
            FirstName = "Per",
            LastName = "Rimdal",
            Status = PlayerStatus.ACTIVE_IN_TEAM,
        };
        // The skills go in as 5, 2 and 1, so a panel that kept this order would fail the test. The
        // fractions show that values are cut, not rounded: 48.75 must read 48.
        foreach (var (type, value, max) in new[] { (5, 61.4f, false), (2, 48.75f, true), (1, 30.05f, false) })
            player.Skills[(byte)type] = new PlayerSkillData
            {
                Type = (byte)type,
                FloatValue = value,
                HasReachedMax = max,
            };
        // Only skill 5 has an analysed value, so it is the one that can show a ceiling.
        player.PlayerAnalysis.AnalyzedSkills[5] = new PlayerSkillData { Type = 5, FloatValue = 72 };
        return player;
    }

    /// <summary>
    /// A rating counts out of 100 and is held within that range: 45 fills 0.45 of the row, -10
    /// fills none and 140 fills all.
    /// </summary>
    [Theory]
    [InlineData(-10, 0f)]
    [InlineData(45, 0.45f)]
    [InlineData(140, 1f)]
    public void TheStarRowFillsToItsRatingAndTurnsRedOnWhiteForAnInjury(int rating, float fill)
    {
        var (_, screen) = Open();
        var stars = OlderWidgetsLayout.StarRating(screen);
        stars.SetRating(rating);
        Assert.Equal(fill, stars.starsSprite.FillAmount, 3);

        stars.SetStarState(injured: true);
        Assert.Equal(
            ("starsrow_white", "starsrow_red"),
            (stars.starsSprite.SpriteName, stars.bgStarsWidget?.SpriteName)
        );
        // Healing must bring back both sprites, since the row is the same one that has just shown
        // an injury.
        stars.SetStarState(injured: false);
        Assert.Equal(
            ("starsrow_filled", "starsrow_empty"),
            (stars.starsSprite.SpriteName, stars.bgStarsWidget?.SpriteName)
        );
    }

    [Fact]
    public void TheSkillListOrdersItsSkillsAndShowsTheSpecialSkillsThatRaiseEach()
    {
        var world = new IdentityStage();
        var (driver, screen) = (world.Driver, world.Screen.Node);
        screen.Add(Theme.Background());
        DataCollection.TeamManager.MyTeam.Jersey.Update(0, 1, "1770D5", "F9B22C", "FFFFFF");
        var player = Player();
        // Four rows for three skills leave one over, which must be hidden.
        var panel = OlderWidgetsLayout.SkillPanel(screen, 4);
        panel.Require<Widget>().CentreX().Top(100);
        var gold = new PlayerData.SpecialSkill(128, 3);
        var bronze = new PlayerData.SpecialSkill(135, 1);
        // The special skills are keyed by the type of the skill they raise. Bronze is passed
        // before gold, so it is the panel that has to put the higher level first.
        panel.SetValues(player, player.Skills.Values, new() { [5] = [bronze, gold] }, myTeam: true);
        panel.SetHeader("general.player_information.skills.attack");

        var rows = panel.skillListItems;
        // Ordered by id: 1, 2, 5; the fourth row has no skill.
        Assert.Equal(["30", "48", "61"], rows.Take(3).Select(row => row.skillValue.Text));
        Assert.False(rows[3].Node.ActiveSelf);
        // Only the analysed skill shows its ceiling; a skill at its maximum shows the crown instead of the bar.
        Assert.Equal("72+", rows[2].potential.Text);
        Assert.Equal("", rows[0].potential.Text);
        Assert.True(rows[1].maxSkillIcon.Node.ActiveSelf);
        Assert.False(rows[1].progressBar.Node.ActiveSelf);
        Assert.True(rows[2].progressBar.Node.ActiveSelf);
        // The highest level first, each in its level's colour; a gold skill gilds the row, and the texts take its gold.
        var icons = rows[2].specialSkillGrid.Node.Children.Select(child => child.GetComponent<Sprite>()!).ToList();
        Assert.Equal(
            [EnginePlayerSpecialSkill.GetSpriteName(128), EnginePlayerSpecialSkill.GetSpriteName(135)],
            icons.Select(icon => icon.SpriteName)
        );
        Assert.Equal(
            [BLXColor.SpecialSkillIconGold, BLXColor.SpecialSkillIconBronze],
            icons.Select(icon => icon.Colour)
        );
        Assert.All(
            new[] { rows[2].skillValue, rows[2].potential, rows[2].skillTitle.Label! },
            label => Assert.Equal(BLXColor.SpecialSkillIconGold, label.Colour)
        );
        Assert.NotNull(rows[2].background.Gradient);
        // He is not of the user's club, so the panel hides the potential and progress titles.
        Assert.False(panel.potentialTitle.Node.ActiveSelf);
        // SetValues was given myTeam as true and playerPotential is set, yet the title above is
        // hidden: the argument alone does not make it show.
        Assert.True(panel.playerPotential);

        var stats = OlderWidgetsLayout.StatRow(screen);
        stats.Require<Widget>().CentreX().Top(800);
        // Assigning Data fills the labels at once; no frame runs before they are read.
        stats.Data = new(2030, Month.march, 18, 7, 9, 16);
        Assert.Equal(("march", "16"), (stats.monthLabel!.Text, stats.pointsLabel!.Text));
        // A value that stands for no month gives a dash, not a number or an exception.
        Assert.Equal("-", PlayerInfoStatItem.MonthName((Month)12));

        var stars = OlderWidgetsLayout.StarRating(screen);
        stars.Require<Widget>().CentreX().Top(950);
        stars.SetRating(64);
        var card = OlderWidgetsLayout.Card(screen);
        card.Require<Widget>().CentreX().Top(1120);
        card.SetPlayer(
            new EnginePlayer
            {
                FirstName = "Per",
                LastName = "Rimdal",
                JerseyNumber = 18,
                Position = PlayerPosition.DEFENDER,
                FloatPlayerScoreAverage = 54.8f,
            }
        );
        // The average is cut to whole points: 54.8 reads 54, not 55.
        Assert.Equal(("Per Rimdal", "54"), (card.playerName.Text, card.startRating.Text));

        driver.Advance(0.5);
        driver.Shot(Path.GetFullPath("../../../screens/players/older-widgets.png", AppContext.BaseDirectory));
        // The audit covers the whole stage with all four widgets on it, so one added to this
        // picture needs a place of its own below or between them.
        Assert.Empty(driver.Audit());
    }

    [Fact]
    public void TheEditorStartsFromTheNameAndNumberHeHas()
    {
        var (_, screen) = Open();
        var editor = EditPlayerPopup.Build();
        screen.Add(editor.Require<Widget>());
        // The popup is already on the screen when Setup fills its inputs, and the number arrives
        // there as text.
        editor.Setup(
            new PlayerData("p")
            {
                FirstName = "Per",
                LastName = "Rimdal",
                JerseyNumber = 7,
            }
        );
        Assert.Equal(
            ("Per", "Rimdal", "7"),
            (editor.firstNameInput.Value, editor.lastNameInput.Value, editor.numberInput.Value)
        );
    }

    [Fact]
    public void ASpecialSkillLightsAPipForEveryLevelUpToItsOwnAndAnArrowWhileItCanStillGrow()
    {
        var world = new IdentityStage();
        // The thresholds are set here, so the values 5, 15, 25 and 35 below fall one into each
        // level, whatever the configuration held before.
        var config = DataCollection.Config;
        (config.SpecialSkillBronzeThreshold, config.SpecialSkillSilverThreshold, config.SpecialSkillGoldThreshold) = (
            10,
            20,
            30
        );
        // One hexagon goes through all the setups that follow, so each of them is also a test that
        // the previous state is cleared.
        var hexagon = SpecialSkillHexagon.Build(world.Screen.Node, 200);
        bool Arrow() => hexagon.UpgradeIndicator.Node.ActiveSelf;
        // A pip keeps its own active flag when the container around it is hidden, so the container
        // is asked first and a hidden one counts as no pips.
        int Pips() => hexagon.Progress.ActiveSelf ? hexagon.ProgressIcons.Count(pip => pip.Node.ActiveSelf) : 0;
        // Basic, bronze, silver and gold.
        foreach (var (value, pips, arrow) in new[] { (5, 1, true), (15, 2, true), (25, 3, true), (35, 4, false) })
        {
            // There is one pip for the basic level and one for each threshold passed: 25 is past
            // 10 and 20, which makes three. At 35 the last threshold is behind it and the arrow
            // goes.
            hexagon.Setup(128, (byte)value);
            Assert.Equal((pips, arrow), (Pips(), Arrow()));
            // The background is made of two halves, and each filled to 0.5 gives the whole
            // hexagon.
            Assert.Equal((0.5f, 0.5f), (hexagon.BackgroundLeft.FillAmount, hexagon.BackgroundRight.FillAmount));
        }
        // A card shows neither, and an upgrade card is no skill that grows: it shows its own icon instead.
        hexagon.Setup(128, 5);
        // HideProgress comes after Setup, which would otherwise light the pip and arrow of value 5
        // again.
        hexagon.HideProgress();
        Assert.Equal((0, false), (Pips(), Arrow()));
        // The id 0 marks the upgrade card, which has no special skill to look up and so shows
        // UpgradeIcon in place of the skill's icon.
        hexagon.Setup(0, 5);
        Assert.Equal(
            (false, true, false),
            (Arrow(), hexagon.UpgradeIcon.Node.ActiveSelf, hexagon.SpecialSkillIcon.Node.ActiveSelf)
        );
        hexagon.SetupEmpty();
        Assert.Equal((0, false, true), (Pips(), Arrow(), hexagon.Empty.ActiveSelf));
        // An empty hexagon drops its background as well, so its two halves go back to 0.
        Assert.Equal((0f, 0f), (hexagon.BackgroundLeft.FillAmount, hexagon.BackgroundRight.FillAmount));
        // Coming after SetupEmpty, this has to fill the halves again and hide the empty mark, but
        // without bringing back an icon.
        hexagon.SetupBackgroundOnly(Colour.White, Colour.Black);
        Assert.Equal(
            (false, false, 0.5f),
            (hexagon.SpecialSkillIcon.Node.ActiveSelf, hexagon.Empty.ActiveSelf, hexagon.BackgroundLeft.FillAmount)
        );
        // The icon is the special skill's own sprite, which the chief shares with loyalty as on the lines' cards.
        hexagon.Setup(140, 15);
        // The name is written out here because the sprite is shared, so a lookup by id on both
        // sides would not show which one is used.
        Assert.Equal("icon_specialskill_loyalty", hexagon.SpecialSkillIcon.SpriteName);
        hexagon.Setup(145, 15);
        Assert.Equal(EnginePlayerSpecialSkill.GetSpriteName(145), hexagon.SpecialSkillIcon.SpriteName);
    }
}
