using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>The label of the preparation game's number; it waits a frame when shown and changes nothing.</summary>
public sealed class OnboardingPreparationGameNumberLabel : Component
{
    public Label? PreparationGameLabel { get; init; }

    protected override void OnEnable() => StartTasklet(WaitForEndOfFrame());

    private static IEnumerator<Wait> WaitForEndOfFrame()
    {
        yield return Wait.WaitForEndOfFrame;
    }
}
