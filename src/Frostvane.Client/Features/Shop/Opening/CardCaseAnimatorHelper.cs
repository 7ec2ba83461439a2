using System.Numerics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>The closed pack: a tap shakes it, bursts it open and lets the first card out.</summary>
public sealed class CardCaseAnimatorHelper : Component
{
    private bool opening;

    public CardController? MainCardController { get; set; }
    public PackOpeningOverlay? packOpeningOverlay { get; set; }
    public required Label CardCountLabel { get; init; }
    public required Label PackTypeLabel { get; init; }
    public required TextureWidget texture { get; init; }

    public void OnCardCaseClicked()
    {
        if (opening)
            return;
        opening = true;
        if (MainCardController?.infoLabel is { } info)
            info.Node.SetActive(true);
        StartTasklet(Open());
    }

    public void PlayParticles() => packOpeningOverlay?.PlayParticles();

    public void RevealNextCard() => MainCardController?.RevealNextCard();

    public void DestroyCardCase()
    {
        if (!Node.IsDestroyed)
            Node.Destroy();
    }

    // A shake that grows, a swell, the burst, then the case fades as the first card shows.
    private IEnumerator<Wait> Open()
    {
        yield return Wait.For(Motion.Over(0.45f, t => Node.LocalRotation = MathF.Sin(t * 9 * MathF.PI) * 8 * t));
        Node.LocalRotation = 0;
        yield return Wait.For(Motion.Over(0.15f, t => Node.LocalScale = new Vector2(1 + 0.15f * t)));
        PlayParticles();
        RevealNextCard();
        yield return Wait.For(
            Motion.Over(
                0.2f,
                t =>
                {
                    Node.LocalScale = new Vector2(1.15f + 0.5f * t);
                    foreach (var widget in Node.GetComponentsInChildren<Widget>())
                        widget.Colour = widget.Colour.WithAlpha(1 - t);
                }
            )
        );
        DestroyCardCase();
    }
}
