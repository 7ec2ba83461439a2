/*
 * Keeps the selected round within a division's first and last rounds and drives the viewer. Start
 * connects the arrows, Initialize loads a division, and each accepted press moves one round,
 * animates it in and refreshes the label and arrows.
 */
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>Steps through a division's rounds, one a press, from its first to its last.</summary>
public sealed class RankingRoundSelectController : Component
{
    public required RankingRoundSelectViewer viewer { get; init; }
    public byte selectedRound;
    public byte firstRound;
    public byte lastRound;
    public DivisionInformationData? divisionInformationData;

    protected override void Start()
    {
        viewer.onLeftArrowPressed = DecrementRound;
        viewer.onRightArrowPressed = IncrementRound;
        UpdateViewer();
    }

    /// <summary>
    /// The viewer needs Info before DisplayRound, as it draws no games without it. The opening
    /// round is the one GetLastUncompletedRound returns.
    /// </summary>
    public void Initialize(DivisionInformationData info)
    {
        divisionInformationData = info;
        viewer.Info = info;
        firstRound = info.GetFirstRound();
        lastRound = info.GetLastRound();
        selectedRound = info.GetLastUncompletedRound();
        viewer.DisplayRound(info.GetGamesByRound(selectedRound));
        UpdateViewer();
    }

    public void UpdateViewer()
    {
        viewer.SetRoundLabel(selectedRound);
        viewer.SetLeftArrowEnabled(firstRound < selectedRound);
        viewer.SetRightArrowEnabled(selectedRound < lastRound);
    }

    public void DecrementRound()
    {
        // Stops at the first round. This also keeps the byte from wrapping below 0, since a round
        // above firstRound is at least 1.
        if (firstRound >= selectedRound || divisionInformationData is not { } info)
            return;
        selectedRound--;
        // Earlier rounds travel rightwards, entering from the left; later ones do the opposite.
        viewer.AnimateRight(info.GetGamesByRound(selectedRound));
        UpdateViewer();
    }

    public void IncrementRound()
    {
        if (selectedRound >= lastRound || divisionInformationData is not { } info)
            return;
        selectedRound++;
        viewer.AnimateLeft(info.GetGamesByRound(selectedRound));
        UpdateViewer();
    }
}
