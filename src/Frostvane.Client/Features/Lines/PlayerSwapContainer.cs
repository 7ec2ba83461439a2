using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines;

/// <summary>The parking row where cards wait while the player switches lines.</summary>
public sealed class PlayerSwapContainer : Component
{
    public List<PlayerCardSlot> slots { get; init; } = [];

    public bool HasCards => slots.Exists(slot => slot.currentPlayer is not null);

    public IEnumerable<LineInformation> Cards => slots.Select(slot => slot.currentPlayer).OfType<LineInformation>();

    public PlayerCardSlot? FirstEmptySlot() => slots.Find(slot => slot.currentPlayer is null);

    public void UpdateSlots()
    {
        foreach (var slot in slots)
            slot.EnableVisuals(true);
    }

    /// <summary>Drops every parked card; the line rebuild shows those players where the model has them.</summary>
    public void ClearSlots()
    {
        foreach (var slot in slots)
        {
            if (slot.currentPlayer is { } card)
            {
                card.StopAnimation();
                card.Node.Destroy();
            }
            slot.SetPlayer(null);
        }
    }

    public void RemovePlayer(Frostvane.State.Model.Players.PlayerData player)
    {
        foreach (var slot in slots)
        {
            if (slot.currentPlayer is { } card && card.Player == player)
            {
                card.Node.Destroy();
                slot.SetPlayer(null);
            }
        }
    }

    public bool IsParked(Frostvane.State.Model.Players.PlayerData player) => Cards.Any(card => card.Player == player);
}
