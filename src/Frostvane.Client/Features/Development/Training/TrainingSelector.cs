/*
 * Routes taps in the training side panels into the slot container. SetupCallbacks points the
 * panels' actions at this object. A player pick is remembered and starts the item choice for that
 * player; an item pick then goes to the container and brings panel 0 back.
 */
using Frostvane.Client.Features.Development.Training.Slots;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>Carries one pick from the side panels back to the row being filled.</summary>
public sealed class TrainingSelector
{
    public byte trainingType { get; set; }
    public ItemData? item { get; set; }
    public PlayerData? player { get; set; }
    public TrainingSlotTypeContainer? container { get; set; }
    public TrainingManager? trainingManager { get; set; }

    public void SetupCallbacks()
    {
        if (trainingManager is not { } manager)
            return;
        manager.trainingInventory.itemPressedAction = OnItemSelected;
        manager.IndividualTrainingHandler?.cardPressedAction = OnItemSelected;
        manager.playerList?.playerPressedAction = OnPlayerSelected;
    }

    public void OnItemSelected(ItemData selected)
    {
        item = selected;
        // Only individual training passes the player on. For other types the container gets null,
        // even when an earlier pick is still held in player.
        container?.AddSelection(trainingType, selected, trainingType == TrainingType.INDIVIDUAL ? player : null);
        PopupManager.SetCurrentPanel(0);
    }

    public void OnPlayerSelected(PlayerData selected)
    {
        player = selected;
        trainingManager?.InitiateIndividualTrainingItemSelection(selected);
    }
}
