using System.Numerics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>
/// The closed pack: a tap sets its animator's trigger "CardCaseClicked", whose clip shakes it, bursts it open, lets
/// the first card out and destroys it.
/// </summary>
public sealed class CardCaseAnimatorHelper : Component
{
    public const string CardCaseClicked = "CardCaseClicked";

    private const string Idle = "Idle";
    private const string Open = "Open";

    // The shake that grows, the swell, and the fade as the first card shows.
    private const float ShakeEnd = 0.45f;
    private const float BurstAt = 0.6f;
    private const float OpenLength = 0.8f;

    private Animator? _animator;

    public CardController? MainCardController { get; set; }
    public PackOpeningOverlay? packOpeningOverlay { get; set; }
    public required Label CardCountLabel { get; init; }
    public required Label PackTypeLabel { get; init; }
    public required TextureWidget texture { get; init; }

    /// <summary>The case's animator: it rests until "CardCaseClicked", then opens the case once.</summary>
    public static Animator OpenAnimator(Node box)
    {
        var open = new AnimationClip(Open, OpenLength).Track(
            time =>
            {
                if (time <= ShakeEnd)
                {
                    var t = time / ShakeEnd;
                    box.LocalRotation = MathF.Sin(t * 9 * MathF.PI) * 8 * t;
                    box.LocalScale = Vector2.One;
                }
                else if (time <= BurstAt)
                {
                    box.LocalRotation = 0;
                    box.LocalScale = new Vector2(1 + 0.15f * (time - ShakeEnd) / (BurstAt - ShakeEnd));
                }
                else
                {
                    var t = (time - BurstAt) / (OpenLength - BurstAt);
                    box.LocalScale = new Vector2(1.15f + 0.5f * t);
                    foreach (var widget in box.GetComponentsInChildren<Widget>())
                        widget.Colour = widget.Colour.WithAlpha(1 - t);
                }
            },
            Motion.Clock(OpenLength)
        );
        open.At(BurstAt, () => box.GetComponent<CardCaseAnimatorHelper>()?.PlayParticles())
            .At(BurstAt, () => box.GetComponent<CardCaseAnimatorHelper>()?.RevealNextCard())
            .AtEnd(() => box.GetComponent<CardCaseAnimatorHelper>()?.DestroyCardCase());
        // A case opens from rest only: a second tap while it bursts lets no second card out.
        return new Animator(new AnimationClip(Idle), open) { DefaultClip = Idle }.On(CardCaseClicked, Open, from: Idle);
    }

    protected override void Start() => _animator = GetComponent<Animator>();

    public void OnCardCaseClicked()
    {
        if (MainCardController?.infoLabel is { } info)
            info.Node.SetActive(true);
        (_animator ??= GetComponent<Animator>())?.SetTrigger(CardCaseClicked);
    }

    public void PlayParticles() => packOpeningOverlay?.PlayParticles();

    public void RevealNextCard() => MainCardController?.RevealNextCard();

    public void DestroyCardCase()
    {
        if (!Node.IsDestroyed)
            Node.Destroy();
    }
}
