using Frostvane.Client.Features.Development.Training;
using Frostvane.Client.Features.Development.Training.Slots;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Tests.Identity;
using Frostvane.Net;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using static Frostvane.Client.Tests.Development.Training.TrainingFixture;
using SlotState = Frostvane.Client.Features.Development.Training.Slots.TrainingSlot.State;

namespace Frostvane.Client.Tests.Development.Training;

[Collection(ClientStatics.Name)]
public class TrainingSlotTests
{
    private static SlotState[] States(TrainingSlotTypeContainer row, byte type) =>
        [.. row.slots[type].Select(slot => slot.GetState())];

    [Fact]
    public void OnlyOneEmptySlotOfATypeStandsOpenAndTheLevelLocksTheExtraIndividualSlots()
    {
        // Level 3 unlocks two individual slots of the four: the basic one and the first extra one.
        using var fixture = new TrainingFixture(level: 3);
        var screen = fixture.Screen();
        var (basic, extra) = (screen.basicTraining!, screen.extraTraining!);
        Assert.Equal([SlotState.Enabled], States(basic, TrainingType.INDIVIDUAL));
        Assert.Equal([SlotState.Disabled, SlotState.Locked, SlotState.Locked], States(extra, TrainingType.INDIVIDUAL));
        Assert.Equal([SlotState.Disabled], States(extra, TrainingType.TEAM));

        // A pick in the basic row opens the extra row's slot of that type, and only that one costs coins.
        basic.AddSelection(TrainingType.TEAM, fixture.Basic, null);
        Assert.Equal([SlotState.Enabled], States(extra, TrainingType.TEAM));
        Assert.Equal(0, screen.GetTotalTrainingCost());
        extra.AddSelection(TrainingType.TEAM, fixture.Shooting, null);
        Assert.Equal(10, screen.GetTotalTrainingCost());
        Assert.Equal(
            [TrainingType.TEAM, TrainingType.TEAM],
            screen.containers.SelectMany(row => row.GetAllSelected()).Select(pick => pick.Type)
        );
        Assert.Equal(1, screen.trainingInventory.GetItemCount(fixture.Basic));
        Assert.Equal(2, screen.trainingInventory.GetItemCount(fixture.Shooting));
    }

    // A long drill name shrinks to its title's whole width; the remove mark stays clear of that width.
    [Fact]
    public void ThePickedDrillsRemoveMarkKeepsClearOfItsTitle()
    {
        using var fixture = new TrainingFixture();
        var screen = fixture.Screen();
        screen.basicTraining!.AddSelection(TrainingType.TEAM, fixture.Basic, null);
        fixture.Stage.Driver.Frames(2);
        var slot = screen.basicTraining.slots[TrainingType.TEAM][0];
        var title = slot.selectedContainer.Node.Subtree().First(node => node.Name == "Title").Box!.WorldBounds;
        var mark = slot.cancelButton.WorldBounds;
        Assert.True(slot.cancelButton.Node.ActiveInTree);
        Assert.True(mark.Left >= title.Right || mark.Bottom >= title.Top, $"mark {mark}, title {title}");
    }

    [Fact]
    public void TodaysTrainingsFillTheBasicRowFirstAndTickTheirBonus()
    {
        using var fixture = new TrainingFixture();
        Done(TrainingType.TEAM, Noon.AddHours(-2), fixture.Basic);
        Done(TrainingType.TEAM, Noon.AddHours(-1), fixture.Shooting);
        // Yesterday's training counts for nothing today, midnight itself counts for the slots.
        Done(TrainingType.ACADEMY, Noon.AddDays(-1), fixture.Basic);
        Done(TrainingType.ACADEMY, Noon.Date, fixture.Basic);
        Done(TrainingType.INDIVIDUAL, Noon.AddHours(-1), fixture.Speed, Player("dan"));
        var screen = fixture.Screen();
        var (basic, extra) = (screen.basicTraining!, screen.extraTraining!);
        Assert.Equal([SlotState.Disabled], States(basic, TrainingType.TEAM));
        Assert.Equal([SlotState.Disabled], States(extra, TrainingType.TEAM));
        Assert.Equal(TrainingSubType.OVERALL, basic.slots[TrainingType.TEAM][0].SelectionInformation!.Item.SubType);
        Assert.Equal(
            TrainingSubType.OFFENSE_SINGLE_SHOOTING,
            extra.slots[TrainingType.TEAM][0].SelectionInformation!.Item.SubType
        );
        Assert.True(basic.slots[TrainingType.TEAM][0].check.Node.ActiveSelf);
        // A card on a slot stands on its training background, not on the inventory's plain one.
        Assert.True(basic.slots[TrainingType.TEAM][0].TrainingCard!.trainingBackground!.Node.ActiveSelf);
        Assert.Equal([SlotState.Disabled], States(basic, TrainingType.ACADEMY));
        Assert.Equal([SlotState.Enabled], States(extra, TrainingType.ACADEMY));
        // A done individual training's player fades with its card.
        var individual = basic.slots[TrainingType.INDIVIDUAL][0];
        Assert.True(individual.playerInfoContainer.Node.ActiveSelf);
        Assert.Equal(0.5f, individual.playerInfoContainer.Alpha);
        // For the permanent card's uses midnight belongs to yesterday: one use today, one left.
        Assert.Equal(1, screen.trainingInventory.GetItemCount(fixture.Basic));
    }

    [Fact]
    public void CancellingDropsThePressedSlotsOwnPickAndMovesTheNextRowsPickUp()
    {
        using var fixture = new TrainingFixture(level: 4);
        var (anna, ben, cleo) = (Player("anna"), Player("ben"), Player("cleo"));
        var screen = fixture.Screen();
        var (basic, extra) = (screen.basicTraining!, screen.extraTraining!);
        basic.AddSelection(TrainingType.INDIVIDUAL, fixture.Shooting, anna);
        extra.AddSelection(TrainingType.INDIVIDUAL, fixture.Shooting, ben);
        extra.AddSelection(TrainingType.INDIVIDUAL, fixture.Shooting, cleo);
        Assert.Equal(0, screen.trainingInventory.GetItemCount(fixture.Shooting));

        // Two picks on the same card: cancelling Cleo's slot drops Cleo, not Ben.
        var cleosPick = extra.selections[TrainingType.INDIVIDUAL][1];
        extra.slots[TrainingType.INDIVIDUAL][1].CancelButtonPressed();
        Assert.Equal(["ben"], extra.selections[TrainingType.INDIVIDUAL].Select(pick => pick.Player!.PlayerGUID));
        Assert.Equal(1, screen.trainingInventory.GetItemCount(fixture.Shooting));
        // Her pick cancelled again gives no second card back.
        extra.CancelSelection(cleosPick);
        Assert.Equal(1, screen.trainingInventory.GetItemCount(fixture.Shooting));

        // Replacing Ben's pick keeps Anna's, though both use the same card.
        extra.slots[TrainingType.INDIVIDUAL][0].TrainingSlotPressed();
        extra.AddSelection(TrainingType.INDIVIDUAL, fixture.Speed, ben);
        Assert.Equal(["anna"], basic.selections[TrainingType.INDIVIDUAL].Select(pick => pick.Player!.PlayerGUID));
        Assert.Equal(2, screen.trainingInventory.GetItemCount(fixture.Shooting));

        // Cancelling the basic row's pick moves the extra row's up; its card's count stays.
        basic.slots[TrainingType.INDIVIDUAL][0].CancelButtonPressed();
        Assert.Equal(["ben"], basic.selections[TrainingType.INDIVIDUAL].Select(pick => pick.Player!.PlayerGUID));
        Assert.Empty(extra.selections[TrainingType.INDIVIDUAL]);
        Assert.Equal(0, screen.trainingInventory.GetItemCount(fixture.Speed));
        Assert.Equal(SlotState.Enabled, extra.slots[TrainingType.INDIVIDUAL][0].GetState());
        Assert.Equal(["ben"], screen.GetPlayerGuids());
    }

    [Fact]
    public void TheDailyRefreshEmptiesTheRowsAndZeroesTheCostButLeavesTheCountsTillTheScreenIsBuiltAgain()
    {
        using var fixture = new TrainingFixture();
        Done(TrainingType.TEAM, Noon.AddHours(-1), fixture.Basic);
        var screen = fixture.Screen();
        var (basic, extra) = (screen.basicTraining!, screen.extraTraining!);
        extra.AddSelection(TrainingType.TEAM, fixture.Basic, null);
        basic.AddSelection(TrainingType.INDIVIDUAL, fixture.Shooting, Player("anna"));
        Assert.Equal(0, screen.trainingInventory.GetItemCount(fixture.Basic));
        Assert.Equal(2, screen.trainingInventory.GetItemCount(fixture.Shooting));
        Assert.Equal("10", screen.startButton!.costLabel.Text[^2..]);

        Ambient.Time = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new DateTimeOffset(Noon.AddDays(1)));
        screen.HandleEvent(TimedEventType.TrainingDailyRefresh, null);
        Assert.False(screen.startButton.costLabel.Node.ActiveSelf);
        Assert.False(basic.slots[TrainingType.TEAM][0].check.Node.ActiveSelf);
        Assert.Equal([SlotState.Enabled], States(basic, TrainingType.TEAM));
        Assert.Empty(basic.GetAllSelected());
        Assert.Empty(extra.GetAllSelected());
        // Neither the permanent card's uses of yesterday nor the dropped picks' cards come back on this screen...
        Assert.Equal(0, screen.trainingInventory.GetItemCount(fixture.Basic));
        Assert.Equal(2, screen.trainingInventory.GetItemCount(fixture.Shooting));

        // ...but the screen built anew counts them from the new day.
        var again = fixture.Screen();
        Assert.Equal(
            Frostvane.Client.Features.Development.Training.Cards.TrainingInventory.MAXIMUM_USAGE_OF_BASIC_CARD,
            again.trainingInventory.GetItemCount(fixture.Basic)
        );
        Assert.Equal(fixture.Shooting.Amount, again.trainingInventory.GetItemCount(fixture.Shooting));
    }

    [Fact]
    public void AFinishedUpgradeUnlocksTheNewLevelsSlots()
    {
        using var fixture = new TrainingFixture(level: 1);
        var screen = fixture.Screen();
        Assert.Equal(SlotState.Locked, screen.extraTraining!.slots[TrainingType.INDIVIDUAL][0].GetState());
        DataCollection.FacilityManager.TrainingFacility.Level = 3;
        screen.HandleEvent(TimedEventType.BuildingUpgradeDone, null);
        Assert.Equal(SlotState.Disabled, screen.extraTraining.slots[TrainingType.INDIVIDUAL][0].GetState());
    }

    // A training that got no answer ends with the hub's time-out code, 10, the server's code for a team training the
    // club cannot pay for; it says that the server could not be reached rather than that coins are short.
    [Theory]
    [InlineData(4, true, "club.training_facilities.headline", "general.lastbatch.errorfeedback.server_error")]
    [InlineData(
        10,
        true,
        "club.training_facilities.training_type.team_training",
        "club.training_facilities.error.cant_afford_training"
    )]
    [InlineData(10, false, "club.training_facilities.headline", "general.errorfeedback.failed_to_connect")]
    [InlineData(
        19,
        true,
        "club.training_facilities.training_type.individual_training",
        "club.training_facilities.error.no_trainable_players_individual"
    )]
    [InlineData(21, true, null, null)]
    [InlineData(23, true, null, null)]
    public void RefusalsShowTheDialogOfTheirCode(byte code, bool answered, string? title, string? text) =>
        Assert.Equal(title is null ? null : (title, text!), TrainingManager.ErrorKeys(code, answered));
}
