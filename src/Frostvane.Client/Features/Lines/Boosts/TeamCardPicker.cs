using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Lines.Boosts;

/// <summary>Lets the player choose one of the club's energy, morale or medic cards in the inventory's picker.</summary>
public static class TeamCardPicker
{
    /// <summary>Opens the picker; nothing when there is no card to choose.</summary>
    public static ModularDialog? Open(List<ItemData> items, Action<ItemData> chosen, bool closeOnOverlayClick)
    {
        if (items.Count == 0)
            return null;
        // The inventory's picker stays open for its caller, which closes it once a card is chosen.
        ModularDialog? picker = null;
        picker = PopupManager.CreateTeamCardPopup(
            items,
            item =>
            {
                picker?.CloseDialog();
                chosen(item);
            },
            closeOnOverlayClick
        );
        return picker;
    }
}
