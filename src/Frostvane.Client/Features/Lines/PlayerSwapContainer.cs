using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines;

/// <summary>The parking row where cards wait while the player switches lines.</summary>
public sealed class PlayerSwapContainer : Component
{
    public List<PlayerCardSlot> slots { get; init; } = [];

    public bool HasCards => IsContainingCards();

    public IEnumerable<LineInformation> Cards => slots.Select(slot => slot.currentPlayer).OfType<LineInformation>();

    public bool IsContainingCards() => slots.Exists(slot => slot.currentPlayer is not null);

    public PlayerCardSlot? GetFirstEmptySlot() => slots.Find(slot => slot.currentPlayer is null);

    public PlayerCardSlot? FirstEmptySlot() => GetFirstEmptySlot();

    /// <summary>
    /// The occupied slots first, in their order, then the empty ones; each stands 250 units right of the one before,
    /// and only the occupied ones and the first empty one show.
    /// </summary>
    public void UpdateSlots()
    {
        var ordered = slots
            .Where(slot => slot.currentPlayer is not null)
            .Concat(slots.Where(slot => slot.currentPlayer is null))
            .ToList();
        slots.Clear();
        slots.AddRange(ordered);
        var open = true;
        for (var i = 0; i < slots.Count; i++)
        {
            var holder = Holder(slots[i]);
            holder.LocalPosition = new Vector2(-600 + 250 * i, 0);
            holder.SetActive(open);
            slots[i].EnableVisuals(true);
            open = slots[i].currentPlayer is not null;
        }
    }

    /// <summary>Drops every parked card; the line rebuild shows those players where the model has them.</summary>
    public bool ClearSlots()
    {
        var cleared = false;
        foreach (var slot in slots)
        {
            if (slot.currentPlayer is { } card)
            {
                card.StopAnimation();
                card.Node.Destroy();
                cleared = true;
            }
            slot.SetPlayer(null);
        }
        if (cleared)
        {
            UpdateSlots();
            Cleared?.Invoke();
        }
        return cleared;
    }

    /// <summary>Bound to the row's clear button.</summary>
    public void ClearSlotEvent() => ClearSlots();

    /// <summary>Raised when the row's cards were cleared, so that the screen shows those players where the lines hold them.</summary>
    public event Action? Cleared;

    /// <summary>Takes the player's card off the row; the lines go back to their menu once the row is empty.</summary>
    public bool RemovePlayer(PlayerData player)
    {
        if (slots.Find(slot => slot.currentPlayer?.Player == player) is not { } slot)
            return false;
        slot.currentPlayer!.Node.Destroy();
        slot.SetPlayer(null);
        UpdateSlots();
        if (!IsContainingCards())
            LineupRefresher.Instance?.SetTopMenuItem(0);
        return true;
    }

    public bool IsParked(PlayerData player) => Cards.Any(card => card.Player == player);

    /// <summary>A slot hangs under a holder of its own, which the row places.</summary>
    private static Node Holder(PlayerCardSlot slot) => slot.Node.Parent ?? slot.Node;
}
