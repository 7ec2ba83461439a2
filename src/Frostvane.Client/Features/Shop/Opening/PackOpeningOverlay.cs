/*
 * Holds what the opening's steps share: the factories for the closed case, the card controller and
 * the burst. ShowPack adds a case and hands it the links it needs, the case's clip calls back into
 * PlayParticles, and CardController.Finish ends the burst through StopParticles.
 */
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>The dark ground of a pack opening: it makes the closed case, regular or the sponsor's, and the burst.</summary>
public sealed class PackOpeningOverlay : Component
{
    public required Func<Widget> CardCase { get; init; }
    public required Func<Widget> CardCaseSponsor { get; init; }
    public required CardController CardController { get; init; }
    public required ParticleSystem ParticleSystem { get; init; }
    /// <summary>
    /// Not cleared when the case destroys itself after its clip, so a reader checks IsDestroyed
    /// first, as StarterPack does.
    /// </summary>
    public Node? CurrentCardCase { get; private set; }

    public void ShowPack(bool useSponsorCase)
    {
        var root = (useSponsorCase ? CardCaseSponsor : CardCase)();
        Node.Add(root);
        CurrentCardCase = root.Node;
        if (root.GetComponent<CardCaseAnimatorHelper>() is { } helper)
        {
            // Without these links a tap would still play the clip and destroy the case, but no
            // burst would play and no card would show.
            helper.MainCardController = CardController;
            helper.packOpeningOverlay = this;
        }
    }

    public void PlayParticles() => ParticleSystem.Play();

    public void StopParticles()
    {
        ParticleSystem.Stop();
        ParticleSystem.Clear();
    }
}
