/*
 * Drives the preparation sheet that opens from the lines screen and checks its bars, buttons,
 * tooltips and the readability of its texts. Most tests build a LinesStage first, because its
 * constructor fills the static DataCollection, then change the club's items, injuries or energy
 * there, and only then call Open, so that the grid is built from the changed data. After that they
 * tap, give the server's answers by hand and advance the fake clock to see a value part way and at
 * rest. The caption test needs no club: it puts a single training row on an IdentityStage.
 */
using Frostvane.Client.Features.Lines.Preparation;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.Tests.Registration;
using Frostvane.Client.UI.Styling;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Tests.Lines;

/// <summary>
/// The tests share static state, such as DataCollection and the recorder behind LinesStage, and
/// xUnit doesn't run the tests of one collection in parallel with each other.
/// </summary>
[Collection(ClientStatics.Name)]
public class PreparationTests
{
    /// <summary>
    /// Leaves the inventory with one stack of the given item, so that a test knows which boost
    /// button can be on. It must run after the LinesStage is built and before Open.
    /// </summary>
    private static void Hold(byte type, ushort subType, int value, ushort amount)
    {
        // ToList walks a copy, since the loop takes entries out of the collection it reads; each
        // goes with its whole amount.
        foreach (var item in DataCollection.Inventory.Items.ToList())
            DataCollection.Inventory.RemoveItem(item, item.Amount);
        DataCollection.Inventory.AddItem(
            new ItemData
            {
                Type = type,
                SubType = subType,
                Value = value,
                Amount = amount,
            }
        );
    }

    /// <summary>
    /// Opens the sheet by a tap, as a player would, and gives it 1.5 seconds to settle. The last
    /// energy update is set to the present moment first, so that the sheet doesn't count energy
    /// regained since an older one.
    /// </summary>
    private static PreparationGrid Open(LinesStage lines)
    {
        DataCollection.Config.PlayerRechargeRate = 0.04f;
        DataCollection.TeamManager.MyTeam.LastEnergyUpdateTime = DateTimeServer.UtcNow;
        lines.Driver.Tap("Energy");
        lines.Driver.Advance(1.5);
        // IsType fails on null too, so a sheet that did not open stops the test here.
        return Assert.IsType<PreparationGrid>(lines.Stage.Root.GetComponentInChildren<PreparationGrid>());
    }

    /// <summary>
    /// Using up the only booster must do two things: raise the energy bar gradually to the team's
    /// new average, and turn the boost button off with its coin showing.
    /// </summary>
    [Fact]
    public void TheLastEnergyBoosterFillsTheBarAndTurnsTheButtonOff()
    {
        using var lines = new LinesStage();
        Hold(ItemType.BOOSTER, ItemType.Booster.ENERGY, 20, 1);
        DataCollection.TeamManager.UpdatePreparation(58);
        var grid = Open(lines);
        Assert.Contains("58%", lines.Driver.Texts());
        Assert.Equal(0.58f, grid.preparationBar.Value, 2);
        Assert.Null(grid.medicContainer);
        var energy = grid.energyContainer!;
        Assert.True(energy.boost!.IsEnabled);
        // Read before the card is used, as the floor for the checks of the moving bar.
        var before = energy.bar!.Value;
        Assert.Contains("Full energy in", lines.Driver.Texts());
        lines.Shot("preparation");

        lines.Driver.Tap(energy.button.Node);
        lines.Driver.Advance(1);
        lines.Driver.Tap("USE CARD");
        lines.Driver.Advance(0.5);
        // The test answers in the server's place; the button is checked once this success has been
        // handled.
        LinesStage.Reply(ServerMessageType.ACTIVATE_ITEM, ResponseCode.SUCCEEDED);
        Assert.False(energy.boost.IsEnabled);
        Assert.True(energy.boost.coinSprite.ActiveSelf);
        lines.Driver.Frames(3);
        // After three frames the bar may stand anywhere from its old value to the new average, but
        // not beyond; a second later it must have arrived.
        Assert.InRange(energy.bar.Value, before, DataCollection.TeamManager.MyTeam.AverageEnergy);
        lines.Driver.Advance(1);
        Assert.Equal(DataCollection.TeamManager.MyTeam.AverageEnergy, energy.bar.Value, 3);
        Assert.True(energy.bar.Value > before);
        lines.Shot("preparation-boosted");
    }

    [Fact]
    public void InjuredLinePlayersAddTheMedicRowAndAHigherPreparationFillsFromTheShownValue()
    {
        using var lines = new LinesStage();
        Hold(ItemType.MEDIC, 0, 5, 1);
        var team = DataCollection.TeamManager.MyTeam;
        // The seed must have put a player in slot 14: with an empty slot the lookup would find
        // nobody and the next line would throw.
        var hurt = team.GetPlayer(team.LineupHandler.GetLineupPlayerGUID(14) ?? "")!;
        hurt.InjuryEndTime = DateTimeServer.UtcNow.AddDays(2);
        DataCollection.TeamManager.UpdatePreparation(40);
        var grid = Open(lines);
        Assert.NotNull(grid.medicContainer);
        Assert.Equal("1", grid.medicContainer!.injuredAmountLabel!.Text);
        Assert.True(grid.medicContainer!.boost!.IsEnabled);

        // The bar shows 40 when 70 arrives. Two frames later it must lie between 0.4 and 0.69,
        // which rules out both a restart from zero and a jump to the end.
        DataCollection.TeamManager.PreparationManager.OnPreparationReceived.TriggerEvent(70);
        lines.Driver.Frames(2);
        Assert.InRange(grid.preparationBar.Value, 0.4f, 0.69f);
        lines.Driver.Advance(1);
        Assert.Equal(0.7f, grid.preparationBar.Value, 2);
        // A lower value is not given a second to slide: three frames after 30 arrives the bar
        // already stands at 0.3.
        DataCollection.TeamManager.PreparationManager.OnPreparationReceived.TriggerEvent(30);
        lines.Driver.Frames(3);
        Assert.Equal(0.3f, grid.preparationBar.Value, 2);
    }

    // The energy and the morale tooltips explain their row's bar, which stands above the tooltip's backdrop while it
    // is open and goes back to the sheet's depth when it closes, still in sight; the other rows' tooltips leave their
    // rows alone.
    [Fact]
    public void TheEnergyAndMoraleBarsRiseAboveTheirTooltipsBackdropWhileItIsOpen()
    {
        using var lines = new LinesStage();
        var grid = Open(lines);
        var (energy, morale) = (grid.energyContainer!.barLayer!, grid.moraleContainer!.barLayer!);
        // Both bars rest at the same depth, so the morale bar's serves as the measure for the
        // energy bar as well.
        var resting = morale.Depth;
        lines.Driver.Tap(grid.energyContainer.tooltipButton.Node);
        lines.Driver.Advance(0.5);
        var tooltip = Assert.Single(Frostvane.Client.UI.Popups.PopupManager.Instance!.OpenTooltips);
        Assert.Equal(PreparationGrid.TooltipBarDepth, energy.Depth);
        Assert.Equal(resting, morale.Depth);
        lines.Shot("preparation-energy-tooltip");

        lines.Stage.Run(tooltip.Close);
        lines.Driver.Advance(0.5);
        Assert.Equal(resting, energy.Depth);
        Assert.True(energy.Node.ActiveInTree);
        lines.Shot("preparation-energy-tooltip-closed");

        lines.Stage.Run(grid.TrainingWidgetPressed);
        lines.Driver.Advance(0.5);
        Assert.Equal(resting, energy.Depth);
        Assert.Equal(resting, morale.Depth);
    }

    // A row's tooltip is about the row; the preparation's, opened by a tap on its bar, about the bar.
    [Fact]
    public void EachTooltipTargetsWhatItExplainsAndTheBarOpensThePreparations()
    {
        using var lines = new LinesStage();
        var grid = Open(lines);
        var popups = Frostvane.Client.UI.Popups.PopupManager.Instance!;
        lines.Driver.Tap(grid.energyContainer!.tooltipButton.Node);
        lines.Driver.Advance(0.5);
        var row = Assert.Single(popups.OpenTooltips);
        Assert.Same(grid.energyContainer.Node, row.settings.targetedObject);
        // Closed before the next tap, because Assert.Single accepts exactly one open tooltip.
        lines.Stage.Run(row.Close);
        lines.Driver.Advance(0.5);

        lines.Driver.Tap(grid.preparationBar.Node);
        lines.Driver.Advance(0.5);
        var preparation = Assert.Single(popups.OpenTooltips);
        Assert.Same(grid.preparationBar.Node, preparation.settings.targetedObject);
        Assert.Contains(RegistrationWorld.Text("tooltip.preparation_screen.preparation"), lines.Driver.Texts());
    }

    // The time to full energy is written in the bar's colour, or in white where the bar is green; either reads on
    // what lies under it, which on the white card was not so: a nearly full team showed "Full energy in" and no time.
    [Theory]
    [InlineData(0.9f, "[FFFFFF]")]
    [InlineData(0.2f, "[")]
    public void TheTimeToFullEnergyIsWhiteWhereTheBarIsGreen(float energy, string prefix)
    {
        using var lines = new LinesStage();
        // Every active player gets the same energy before the sheet opens, so the team's average,
        // and with it the bar's colour, is known.
        foreach (var player in DataCollection.TeamManager.MyTeam.GetActivePlayers())
            player.Energy = energy;
        var grid = Open(lines);
        var label = grid.energyContainer!.timerLabel!;
        var timer = label.Text;
        Assert.StartsWith(prefix, timer);
        // The prefix "[" matches any colour tag, so the low case gets its real check here: its
        // colour must differ from the full energy colour.
        Assert.Equal(prefix == "[FFFFFF]", grid.currentEnergyTimerColorHex == PreparationGrid.FullEnergyColour);

        using var picture = lines.Driver.Capture(720, 1280);
        // Turns stage units into pixels of the 720 by 1280 picture. The stage's origin lies in the
        // middle with y upwards, so it falls on pixel (360, 640) and y is subtracted.
        var scale = 720f / Engine.Stage.Width;
        var bounds = label.WorldBounds;
        // The text stands at the label's left; its right end shows the ground.
        var ground = picture.GetPixel((int)(360 + (bounds.Right - 4) * scale), (int)(640 - bounds.Centre.Y * scale));
        // The label starts with a tag such as "[FFFFFF]"; the six characters after the bracket are
        // the colour.
        var text = SkiaSharp.SKColor.Parse(timer.Substring(1, 6));
        // The contrast ratio of WCAG, the lighter over the darker, so the order of the arguments
        // doesn't matter: white on black gives 1.05 / 0.05 = 21, equal colours give 1.
        double Contrast(double one, double other) => (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);
        Assert.True(Contrast(Luminance(ground), Luminance(text)) >= 3, $"the time in {text} on {ground}");
    }

    /// <summary>
    /// Relative luminance from 0 for black to 1 for white; the three weights add up to 1.
    /// </summary>
    private static double Luminance(SkiaSharp.SKColor pixel)
    {
        // Undoes the sRGB curve, which is straight near black: 10 / 255 is about 0.039 and is
        // divided by 12.92, while 11 / 255 is about 0.043 and takes the power.
        static double Linear(byte channel) =>
            channel / 255.0 <= 0.04045 ? channel / 255.0 / 12.92 : Math.Pow((channel / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(pixel.Red) + 0.7152 * Linear(pixel.Green) + 0.0722 * Linear(pixel.Blue);
    }

    // The training row's button is narrower than the other yellow buttons and can't grow: its caption filled it to
    // the edges in every language.
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void TheTrainButtonsCaptionKeepsClearOfItsEdges(string language)
    {
        var world = IdentityStage.Speaking(language);
        var row = PreparationRowLayout.Training();
        row.Node.SetParent(world.Screen.Node);
        world.Driver.Frames(1);
        world.Shot("preparation-training-" + language);
        var caption = row.Node.FindChild("Go")!.Require<StyledButton>().Caption;
        var printed = caption.PrintedSize.X;
        Assert.False(caption.Overflows, caption.PlainText);
        // The padding counts on both sides. The lower bound of 40 catches a caption that is empty
        // or has shrunk to almost nothing.
        Assert.InRange(printed, 40, PreparationRowLayout.GoWidth - 2 * PreparationRowLayout.GoPadding);
    }
}
