using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>Opens the pick-a-leader popup for the slot whose button was pressed.</summary>
public sealed class PickLeadersOnIceOpener : Component
{
    public Leader currentlyPickedLeader { get; private set; } = Leader.Captain;

    /// <summary>The slot comes from the button's name: "Captain", else "1", else "2"; else the last one.</summary>
    public static Leader SlotOf(string name, Leader last) =>
        name.Contains("Captain", StringComparison.Ordinal) ? Leader.Captain
        : name.Contains('1', StringComparison.Ordinal) ? Leader.Assistant1
        : name.Contains('2', StringComparison.Ordinal) ? Leader.Assistant2
        : last;

    public void OpenScene(Node buttonPressed)
    {
        currentlyPickedLeader = SlotOf(buttonPressed.Name, currentlyPickedLeader);
        if (PopupManager.CreatePickLeaderPanel((byte)currentlyPickedLeader, LeaderPicked) is not null)
            PopupManager.Instance?.Open();
    }

    public void LeaderPicked(PlayerData leader) =>
        GetComponent<IceLeaderHandler>()?.ButtonPressed(currentlyPickedLeader, leader.PlayerGUID);
}
