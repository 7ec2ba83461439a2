using System.Numerics;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>A card back that turns over when tapped: its animator's "TriggerFlip" shows what lies under it.</summary>
public sealed class CardBackAnimatorHelper : Component
{
    private const string Idle = "Idle";
    private const string Turn = "Turn";
    private const float Half = 0.15f;

    private Animator? _animator;

    /// <summary>The back's animator: it narrows the back away, then widens the front into its place.</summary>
    public static Animator TurnAnimator(Node back, Node? front)
    {
        var turn = new AnimationClip(Turn, 2 * Half).Track(
            time =>
            {
                back.LocalScale = new Vector2(Math.Max(0, 1 - time / Half), 1);
                front?.LocalScale = new Vector2(Math.Clamp(time / Half - 1, 0, 1), 1);
            },
            Motion.Clock(2 * Half)
        );
        turn.At(Half, () => front?.SetActive(true)).AtEnd(() => back.SetActive(false));
        return new Animator(new AnimationClip(Idle), turn) { DefaultClip = Idle }.On(
            CardAnimatorHelper.TriggerFlip,
            Turn,
            from: Idle
        );
    }

    protected override void Start() => _animator = GetComponent<Animator>();

    public void OnCardClicked() => (_animator ??= GetComponent<Animator>())?.SetTrigger(CardAnimatorHelper.TriggerFlip);
}
