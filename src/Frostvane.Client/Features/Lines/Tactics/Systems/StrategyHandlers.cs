/*
 * Ties four tactics choices to their button groups. Each class gives StrategyButtonGroup a list of
 * button values, a way to read the stored value and a request to send; its press methods pass a
 * button's place, and the base class looks up the value, marks the button and sends. Power play
 * and box play are read again at each enabling, the two zone choices once at start.
 */
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Lines.Tactics.Systems;

/// <summary>The power-play strategy of both units: many shots, mixed, controlled.</summary>
public sealed class PowerplayStrategySelectionHandler()
    : StrategyButtonGroup(
        [5, 4, 3],
        readsOnEnable: true,
        tactics => tactics.PowerplayStrategy,
        value => TacticsRequests.RequestChangePowerplayStrategy(value, null)
    )
{
    public byte powerplayStrategyOption => ShownOption;

    /// <summary>
    /// Press takes the place in [5, 4, 3], not the value, so place 0 sends 5. A stored 4 marks the
    /// middle button, and a stored value outside the list marks none.
    /// </summary>
    public void ManyShotsButtonPressed() => Press(0);

    public void MixedButtonPressed() => Press(1);

    public void ControlledButtonPressed() => Press(2);
}

/// <summary>The box-play strategy of both units: small box, balanced, large box.</summary>
public sealed class BoxplayStrategySelectionHandler()
    : StrategyButtonGroup(
        [1, 2, 3],
        readsOnEnable: true,
        tactics => tactics.BoxplayStrategy,
        value => TacticsRequests.RequestChangeBoxplayStrategy(value, null)
    )
{
    public byte boxplayStrategyOption => ShownOption;

    /// <summary>
    /// Here the value is the place plus one, so place 0 sends 1.
    /// </summary>
    public void SmallBoxButtonPressed() => Press(0);

    public void BalancedButtonPressed() => Press(1);

    public void LargeBoxButtonPressed() => Press(2);
}

/// <summary>How the team carries the puck into the attacking zone.</summary>
public sealed class ZoneEntryStrategySelectionHandler()
    : StrategyButtonGroup(
        [3, 2, 1],
        readsOnEnable: false,
        tactics => tactics.ZoneEntryStrategy,
        value => TacticsRequests.RequestChangeIntoZone(value, null)
    )
{
    /// <summary>
    /// Places run against the values [3, 2, 1]: place 0 chooses 3 and place 2 chooses 1. The
    /// captions in TacticsScreenLayout follow the same order, so the two must change together.
    /// </summary>
    public const int DumpNChaseIndex = 0;
    public const int MixedIndex = 1;
    public const int ControlledIndex = 2;

    public byte zoneEntryStrategyOption => ShownOption;

    public void DumpNChaseButtonPressed() => Press(DumpNChaseIndex);

    public void MixedButtonPressed() => Press(MixedIndex);

    public void ControlledButtonPressed() => Press(ControlledIndex);
}

/// <summary>How the team brings the puck out of its own zone.</summary>
public sealed class ZoneBreakoutStrategySelectionHandler()
    : StrategyButtonGroup(
        [3, 2, 1],
        readsOnEnable: false,
        tactics => tactics.ZoneBreakoutStrategy,
        value => TacticsRequests.RequestChangeOutOfZone(value, null)
    )
{
    /// <summary>
    /// The values fall as the places rise, so RimIndex 0 sends 3 and PassingIndex 2 sends 1.
    /// </summary>
    public const int RimIndex = 0;
    public const int MixedIndex = 1;
    public const int PassingIndex = 2;

    public byte zoneBreakoutStrategyOption => ShownOption;

    public void RimButtonPressed() => Press(RimIndex);

    public void MixedButtonPressed() => Press(MixedIndex);

    public void PassingButtonPressed() => Press(PassingIndex);
}
