using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Lines.Tactics.Systems;

/// <summary>
/// One choice shown as a fixed group of buttons: marks the button of the shown value through the group's
/// selection handler on the same node and sends the value when the player presses a button.
/// </summary>
/// <param name="buttonValues">The value of each button, button 0 first.</param>
/// <param name="readsOnEnable">Whether the stored value is read each time the group is enabled, rather than once at start.</param>
/// <param name="stored">The stored value of the choice.</param>
/// <param name="send">Sends a chosen value.</param>
public abstract class StrategyButtonGroup(
    byte[] buttonValues,
    bool readsOnEnable,
    Func<TacticsData, byte> stored,
    Action<byte> send
) : Component
{
    public byte startSelectedOption { get; set; }

    /// <summary>The value the group shows.</summary>
    public byte ShownOption { get; private set; }

    protected static TacticsData Tactics => DataCollection.TeamManager.MyTeam.Tactics;

    public void ButtonPressed(byte value, int buttonIndex)
    {
        ShownOption = value;
        Mark(buttonIndex);
        send(ShownOption);
    }

    /// <summary>The press of a button: its own value is chosen.</summary>
    protected void Press(int buttonIndex) => ButtonPressed(buttonValues[buttonIndex], buttonIndex);

    protected override void OnEnable()
    {
        if (readsOnEnable)
            Read();
    }

    protected override void Start()
    {
        if (!readsOnEnable)
            Read();
    }

    private void Read()
    {
        startSelectedOption = ShownOption = stored(Tactics);
        var index = Array.IndexOf(buttonValues, ShownOption);
        if (index >= 0)
            Mark(index);
    }

    protected void Mark(int index)
    {
        var group = Require<ToggleButtonSelectionHandler>();
        group.startSelectedButtonIndex = index;
        group.ToggleButton(index);
    }
}
