/*
 * Keeps the chosen forechecking system, its marked button and its rink picture in step. Start
 * shows the stored system without sending anything; a button press goes through Press and Change,
 * which update the display first and then send the request.
 */
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Lines.Tactics.Systems;

/// <summary>The forechecking system: four buttons and a rink picture of the chosen system.</summary>
public sealed class ForecheckSystemSelectionHandler : Component
{
    public byte startSelectedOption { get; set; } = 1;

    /// <summary>The node under which the picture is placed.</summary>
    public required Node rinkSprite { get; init; }

    /// <summary>Each makes its picture under the given node: the pictures of the systems 1-3-1, 2-2-1, 2-1-2 zone and 2-1-2 puck.</summary>
    public required Func<Node, Node>[] tacticsSpriteArchetypes { get; init; }

    public Node? currentTacticsObject { get; private set; }

    public byte forecheckingSystemOption { get; private set; }

    protected override void Start()
    {
        startSelectedOption = DataCollection.TeamManager.MyTeam.Tactics.ForecheckingSystem;
        UpdateTactics(startSelectedOption);
    }

    public void UpdateTactics(byte system)
    {
        forecheckingSystemOption = system;
        // The old picture must go, or pictures would pile up under rinkSprite.
        currentTacticsObject?.Destroy();
        // Systems 1 to 4 map to places 0 to 3. Any other value, say 0, shows the first place, but
        // forecheckingSystemOption keeps the raw 0, so a press on the first button still sends 1.
        var index = system is >= 2 and <= 4 ? system - 1 : 0;
        currentTacticsObject = tacticsSpriteArchetypes[index](rinkSprite);
        var group = Require<ToggleButtonSelectionHandler>();
        group.startSelectedButtonIndex = index;
        group.ToggleButton(index);
    }

    public void Forecheck131ButtonPressed() => Press(1);

    public void Forecheck221ButtonPressed() => Press(2);

    public void Forecheck212ZoneButtonPressed() => Press(3);

    public void Forecheck212PuckButtonPressed() => Press(4);

    /// <summary>
    /// Sends even when the system is already chosen, unlike Press, and works out the place from the
    /// system, not from buttonAndSpriteIndex.
    /// </summary>
    public void ButtonPressed(byte system, int buttonAndSpriteIndex) => Change(system);

    private void Press(byte system)
    {
        if (system != forecheckingSystemOption)
            Change(system);
    }

    private void Change(byte system)
    {
        UpdateTactics(system);
        TacticsRequests.RequestChangeForecheckingSystem(system, null);
    }
}
