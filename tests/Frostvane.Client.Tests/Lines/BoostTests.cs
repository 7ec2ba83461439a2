/*
 * Plays the booster and medic cards on the lines screen from the button tap to the server's
 * answer. Each test opens a LinesStage, replaces the static inventory with known cards and then
 * taps through the driver. Outgoing requests are read from LinesStage.Sent, and LinesStage.Reply
 * supplies the answer that makes the client update players, bars and inventory. Because the
 * inventory and team are static, EmptyInventory must run after the stage is built and before Hold,
 * and the buttons are refreshed or used only after that.
 */
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Items;
using static Frostvane.State.Model.Lineups.LineupHandler;
using UsedKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem;

namespace Frostvane.Client.Tests.Lines;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which the shared static inventory and
/// team require.
/// </summary>
[Collection(ClientStatics.Name)]
public class BoostTests
{
    private static ItemData Hold(byte type, ushort subType, int value, ushort amount)
    {
        var item = new ItemData
        {
            Type = type,
            SubType = subType,
            Value = value,
            Amount = amount,
        };
        DataCollection.Inventory.AddItem(item);
        return item;
    }

    private static void EmptyInventory()
    {
        // ToList takes a copy, because removing an item's full amount can change the collection
        // while it is being walked.
        foreach (var item in DataCollection.Inventory.Items.ToList())
            DataCollection.Inventory.RemoveItem(item, item.Amount);
    }

    /// <summary>
    /// The tag must belong to a filled slot: the closing ! only silences the compiler, so a missing
    /// player would surface later in the caller.
    /// </summary>
    private static Frostvane.State.Model.Players.PlayerData InSlot(int tag)
    {
        var team = DataCollection.TeamManager.MyTeam;
        return team.GetPlayer(team.LineupHandler.GetLineupPlayerGUID(tag) ?? "")!;
    }

    /// <summary>
    /// Other requests may have gone out in between, so this picks the latest with the given
    /// identifier; Last throws if there is none.
    /// </summary>
    private static BLXDatabase LastSent(ushort request) =>
        LinesStage.Sent.Last(message => message.DatabaseIdentifier == request);

    [Theory]
    [InlineData(ItemType.Booster.ENERGY)]
    [InlineData(ItemType.Booster.MORALE)]
    public void TheBoostButtonsFollowTheInventoryAndTheLastTeamBoosterFillsItsBarsAndTurnsItsButtonOff(ushort kind)
    {
        using var lines = new LinesStage();
        EmptyInventory();
        Hold(ItemType.BOOSTER, kind, 20, 1);
        Hold(ItemType.MEDIC, 0, 5, 1);
        lines.Refresher.UpdateBoostButtons();
        var buttons = lines.Refresher.boostButtons;
        var energy = kind == ItemType.Booster.ENERGY;
        // The buttons stand in the order energy, morale, medic. With an energy booster held the
        // expected row is true, false, true; the booster's kind also serves as its button's index
        // below.
        Assert.Equal([energy, !energy, true], buttons.Select(button => button.IsEnabled));
        var team = DataCollection.TeamManager.MyTeam;
        var card = lines.Slot(10).currentPlayer!;
        var bar = energy ? card.energyBar! : card.moraleBar!;
        var still = energy ? card.moraleBar! : card.energyBar!;
        var (before, stillBefore) = (bar.Value, still.Value);

        lines.Driver.Tap(buttons[kind].boostButton.Node);
        lines.Driver.Frames(2);
        lines.Driver.Tap("USE CARD");
        lines.Driver.Frames(2);
        var sent = LastSent(ClientRequests.ACTIVATE_ITEM);
        Assert.Equal((byte?)ItemType.BOOSTER, sent.GetByte(NET.RequestActivateItem.ITEM_TYPE));
        // A booster works on the whole team, so the request names no target; the medic card's
        // request does.
        Assert.Null(sent.GetString(NET.RequestActivateItem.TARGET_IDENTIFIER));

        LinesStage.Reply(ServerMessageType.ACTIVATE_ITEM, ResponseCode.SUCCEEDED);
        // The stage held one booster, so the successful answer empties that list, which turns the
        // button off and shows its coin.
        Assert.Empty(DataCollection.Inventory.GetItemList(ItemType.BOOSTER));
        Assert.False(buttons[kind].IsEnabled);
        Assert.True(buttons[kind].coinSprite.ActiveSelf);

        // The booster's bar fills over about a second and a half, not at once; the other bar stays.
        var target = energy ? card.Player!.Energy : card.Player!.Morale;
        lines.Driver.Advance(0.5);
        Assert.InRange(bar.Value, before + 0.01f, target - 0.01f);
        lines.Driver.Advance(1.2);
        Assert.Equal(target, bar.Value, 3);
        Assert.Equal(stillBefore, still.Value);
        Assert.False(card.IsFillingBar);
        Assert.InRange(energy ? team.AverageEnergy : team.AverageMorale, 0, 1);
    }

    [Fact]
    public void AMedicCardHealsThePickedPlayerAndShowsTheHealedPanelOnlyWhenHeIsFit()
    {
        using var lines = new LinesStage();
        EmptyInventory();
        Hold(ItemType.MEDIC, 0, 5, 2);
        lines.Refresher.UpdateBoostButtons();
        var team = DataCollection.TeamManager.MyTeam;
        var hurt = InSlot(15);
        var lingering = InSlot(19);
        // The card takes off five days: three days of injury end at once, while 9.6 days leave
        // 4.6, so one pick heals and the other does not.
        hurt.InjuryEndTime = DateTimeServer.UtcNow.AddDays(3);
        lingering.InjuryEndTime = DateTimeServer.UtcNow.AddDays(9.6);
        lines.Refresher.SetLineup(LineupType.LINE2);
        lines.Driver.Advance(1);

        lines.Driver.Tap(lines.Refresher.boostButtons[2].boostButton.Node);
        lines.Driver.Frames(2);
        lines.Driver.Tap("USE CARD");
        lines.Driver.Advance(1);
        Assert.Equal(LineupState.HEAL, lines.Refresher.currentLineupState);
        // IsAlarmed tells whether the line has an injured player; ShowsAlarm is also false while
        // that line is the one on display.
        Assert.True(lines.Refresher.lineButtons[1].IsAlarmed);
        Assert.False(lines.Refresher.lineButtons[0].IsAlarmed);
        // The shown line keeps its own colour; another line with an injured player turns red.
        Assert.False(lines.Refresher.lineButtons[1].ShowsAlarm);
        lines.Refresher.SetLineup(LineupType.LINE1);
        lines.Driver.Advance(1);
        Assert.True(lines.Refresher.lineButtons[1].ShowsAlarm);
        Assert.False(lines.Refresher.lineButtons[0].ShowsAlarm);
        lines.Refresher.SetLineup(LineupType.LINE2);
        lines.Driver.Advance(1);
        // Slot 11 holds a fit player, whose card dims, while the injured one in slot 15 stays at
        // full strength as a possible pick.
        Assert.True(lines.Slot(11).currentPlayer!.Node.Box!.Alpha < 1);
        Assert.False(lines.Slot(15).currentPlayer!.Node.Box!.Alpha < 1);
        // Only the cards dim while a player is picked; the chains keep their look.
        float ChainAlpha() =>
            lines.Refresher.Chemistries.OfType<EnginePlayerChemistry>().Min(view => view.Node.Box!.Alpha);
        // Min throws on an empty sequence, so this also demands that at least one chain is drawn.
        Assert.Equal(1, ChainAlpha());
        lines.Shot("heal-picking");

        lines.Driver.Tap(lines.Slot(15).currentPlayer!.Node);
        // Picking sends the request and leaves the heal state at once, before the server has
        // answered.
        Assert.Equal(LineupState.DEFAULT, lines.Refresher.currentLineupState);
        Assert.Equal(1, ChainAlpha());
        Assert.Equal(
            hurt.PlayerGUID,
            LastSent(ClientRequests.ACTIVATE_ITEM).GetString(NET.RequestActivateItem.TARGET_IDENTIFIER)
        );
        // The answer names the healed player and the team's new preparation but no number of days,
        // so the five come from the card the client holds.
        LinesStage.Reply(
            ServerMessageType.ACTIVATE_ITEM,
            ResponseCode.SUCCEEDED,
            answer =>
                answer
                    .AddObjects(
                        UsedKey.TARGETS,
                        [hurt.PlayerGUID],
                        (o, guid) => o.Add(UsedKey.Player.PLAYER_GUID, guid)
                    )
                    .Add(UsedKey.TEAM_PREPARATION_VALUE, (byte)64)
        );
        Assert.False(hurt.IsInjured());
        Assert.Equal(64, team.Preparation);
        lines.Driver.Advance(1);
        Assert.Contains("Back on the ice", lines.Driver.Texts());
        Assert.Contains("64%", lines.Driver.Texts());
        lines.Shot("healed");
        lines.Driver.Tap("OK");
        lines.Driver.Advance(1);

        // Nine and a half days less five still leaves him hurt: no panel, and the card is spent all the same.
        lines.Driver.Tap(lines.Refresher.boostButtons[2].boostButton.Node);
        lines.Driver.Frames(2);
        lines.Driver.Tap("USE CARD");
        lines.Driver.Advance(1);
        lines.Driver.Tap(lines.Slot(19).currentPlayer!.Node);
        // The days left are noted at the pick, before the answer shortens the injury; one decimal
        // absorbs the time that has passed since the setup.
        Assert.Equal(9.6, lines.Refresher.injuryDaysLeft, 1);
        LinesStage.Reply(
            ServerMessageType.ACTIVATE_ITEM,
            ResponseCode.SUCCEEDED,
            answer =>
                answer.AddObjects(
                    UsedKey.TARGETS,
                    [lingering.PlayerGUID],
                    (o, guid) => o.Add(UsedKey.Player.PLAYER_GUID, guid)
                )
        );
        lines.Driver.Advance(1);
        Assert.True(lingering.IsInjured());
        Assert.DoesNotContain("Back on the ice", lines.Driver.Texts());
        // Two medic cards were held and both picks succeeded, so none remain and the button goes
        // off.
        Assert.Empty(DataCollection.Inventory.GetItemList(ItemType.MEDIC));
        Assert.False(lines.Refresher.boostButtons[2].IsEnabled);
    }

    [Fact]
    public void CancellingThePickForgetsTheCardAndARefusedUseChangesNothing()
    {
        using var lines = new LinesStage();
        EmptyInventory();
        Hold(ItemType.MEDIC, 0, 5, 1);
        InSlot(15).InjuryEndTime = DateTimeServer.UtcNow.AddDays(3);
        lines.Refresher.BoostHeal();
        lines.Driver.Frames(2);
        lines.Driver.Tap("USE CARD");
        lines.Driver.Advance(1);
        // The chosen card is kept in selectedItem while the player is being picked; cancelling
        // must clear it.
        Assert.NotNull(lines.Refresher.selectedItem);

        lines.Driver.Tap("Cancel");
        Assert.Null(lines.Refresher.selectedItem);
        Assert.Equal(LineupState.DEFAULT, lines.Refresher.currentLineupState);
        // Counting after the cancel limits the check to messages caused by the later tap on the
        // injured player, who would have been a valid target a moment before.
        var sent = LinesStage.Sent.Count;
        lines.Refresher.SetLineup(LineupType.LINE2);
        lines.Driver.Advance(1);
        lines.Driver.Tap(lines.Slot(15).currentPlayer!.Node);
        Assert.DoesNotContain(
            LinesStage.Sent.Skip(sent),
            message => message.DatabaseIdentifier == ClientRequests.ACTIVATE_ITEM
        );
    }
}
