using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Lines.Tactics.Systems;

/// <summary>The power-play strategy of both units: many shots, mixed, controlled.</summary>
public sealed class PowerplayStrategySelectionHandler : StrategyButtonGroup
{
    public byte powerplayStrategyOption => ShownOption;

    protected override byte[] ButtonValues => [5, 4, 3];

    protected override bool ReadsOnEnable => true;

    protected override byte Stored(TacticsData tactics) => tactics.PowerplayStrategy;

    protected override void Send(byte value) => TacticsRequests.RequestChangePowerplayStrategy(value, null);

    public void ManyShotsButtonPressed() => ButtonPressed(5, 0);

    public void MixedButtonPressed() => ButtonPressed(4, 1);

    public void ControlledButtonPressed() => ButtonPressed(3, 2);
}

/// <summary>The box-play strategy of both units: small box, balanced, large box.</summary>
public sealed class BoxplayStrategySelectionHandler : StrategyButtonGroup
{
    public byte boxplayStrategyOption => ShownOption;

    protected override byte[] ButtonValues => [1, 2, 3];

    protected override bool ReadsOnEnable => true;

    protected override byte Stored(TacticsData tactics) => tactics.BoxplayStrategy;

    protected override void Send(byte value) => TacticsRequests.RequestChangeBoxplayStrategy(value, null);

    public void SmallBoxButtonPressed() => ButtonPressed(1, 0);

    public void BalancedButtonPressed() => ButtonPressed(2, 1);

    public void LargeBoxButtonPressed() => ButtonPressed(3, 2);
}

/// <summary>How the team carries the puck into the attacking zone.</summary>
public sealed class ZoneEntryStrategySelectionHandler : StrategyButtonGroup
{
    public const int DumpNChaseIndex = 0;
    public const int MixedIndex = 1;
    public const int ControlledIndex = 2;

    public byte zoneEntryStrategyOption => ShownOption;

    protected override byte[] ButtonValues => [3, 2, 1];

    protected override bool ReadsOnEnable => false;

    protected override byte Stored(TacticsData tactics) => tactics.ZoneEntryStrategy;

    protected override void Send(byte value) => TacticsRequests.RequestChangeIntoZone(value, null);

    public void DumpNChaseButtonPressed() => ButtonPressed(3, DumpNChaseIndex);

    public void MixedButtonPressed() => ButtonPressed(2, MixedIndex);

    public void ControlledButtonPressed() => ButtonPressed(1, ControlledIndex);
}

/// <summary>How the team brings the puck out of its own zone.</summary>
public sealed class ZoneBreakoutStrategySelectionHandler : StrategyButtonGroup
{
    public const int RimIndex = 0;
    public const int MixedIndex = 1;
    public const int PassingIndex = 2;

    public byte zoneBreakoutStrategyOption => ShownOption;

    protected override byte[] ButtonValues => [3, 2, 1];

    protected override bool ReadsOnEnable => false;

    protected override byte Stored(TacticsData tactics) => tactics.ZoneBreakoutStrategy;

    protected override void Send(byte value) => TacticsRequests.RequestChangeOutOfZone(value, null);

    public void RimButtonPressed() => ButtonPressed(3, RimIndex);

    public void MixedButtonPressed() => ButtonPressed(2, MixedIndex);

    public void PassingButtonPressed() => ButtonPressed(1, PassingIndex);
}
