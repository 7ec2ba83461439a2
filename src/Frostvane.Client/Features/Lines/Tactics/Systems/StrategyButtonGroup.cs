using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Lines.Tactics.Systems;

/// <summary>
/// One choice shown as a fixed group of buttons: marks the button of the shown value through the group's
/// selection handler on the same node and sends the value when the player presses a button.
/// </summary>
public abstract class StrategyButtonGroup : Component
{
    public byte startSelectedOption { get; set; }

    /// <summary>The value of each button, button 0 first.</summary>
    protected abstract byte[] ButtonValues { get; }

    /// <summary>Whether the stored value is read each time the group is enabled, rather than once at start.</summary>
    protected abstract bool ReadsOnEnable { get; }

    protected abstract byte Stored(TacticsData tactics);

    protected abstract void Send(byte value);

    /// <summary>The value the group shows.</summary>
    public byte ShownOption { get; private set; }

    protected static TacticsData Tactics => DataCollection.TeamManager.MyTeam.Tactics;

    public void ButtonPressed(byte value, int buttonIndex)
    {
        ShownOption = value;
        Mark(buttonIndex);
        Send(ShownOption);
    }

    protected override void OnEnable()
    {
        if (ReadsOnEnable)
            Read();
    }

    protected override void Start()
    {
        if (!ReadsOnEnable)
            Read();
    }

    private void Read()
    {
        startSelectedOption = ShownOption = Stored(Tactics);
        var index = Array.IndexOf(ButtonValues, ShownOption);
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
