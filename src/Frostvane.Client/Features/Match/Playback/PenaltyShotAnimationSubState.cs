using Frostvane.Engine.Animation;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>
/// The hook of the penalty-shot animation: entering it picks one of the shot's variants and raises the bool that the
/// shoot-out waits on; leaving it lowers the bool again.
/// </summary>
public sealed class PenaltyShotAnimationSubState
{
    public const string SubStateBool = "PenaltyShotSubState";
    public const string VariationInteger = "PenaltyShotVariation";

    public string penaltyShotBool { get; init; } = SubStateBool;
    public string penaltyShotAnim { get; init; } = VariationInteger;
    public int shotVariationsCount { get; init; } = 3;

    public Random Random { get; init; } = Random.Shared;

    public void OnStateMachineEnter(Animator animator)
    {
        animator.SetInteger(penaltyShotAnim, Random.Next(Math.Max(1, shotVariationsCount)));
        animator.SetBool(penaltyShotBool, true);
    }

    public void OnStateMachineExit(Animator animator) => animator.SetBool(penaltyShotBool, false);
}
