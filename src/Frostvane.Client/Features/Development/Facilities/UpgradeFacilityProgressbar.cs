using Frostvane.Client.Runtime.Timing;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>The countdown of a building's running upgrade, in the dialog that offers to finish it now.</summary>
public sealed class UpgradeFacilityProgressbar : Component
{
    public required TimeCountdownComponent countdown { get; init; }
    public FacilityData? building { get; private set; }

    /// <summary>Counts down to the end of the part being built, a component or the building itself, with the bar
    /// empty at its start.</summary>
    public void Setup(FacilityData facility)
    {
        building = facility;
        if (facility.CurrentUpgradingData is { } running)
            countdown.StartCountdown(running.UpgradeEndTime, null, running.UpgradeStartTime);
    }
}
