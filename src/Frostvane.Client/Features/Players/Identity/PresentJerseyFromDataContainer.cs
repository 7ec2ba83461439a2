/*
 * Paints a jersey from the onboarding registration when the component is enabled, and does nothing
 * when there is no registration. The jersey is first shown with null data, then the three
 * ShouldLoad flags decide which of colours, emblem border and symbol are laid on it. The symbol is
 * applied in a callback, the rest directly in OnEnable.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Shows on a jersey what the new club has chosen so far: colours, border, symbol.</summary>
public sealed class PresentJerseyFromDataContainer : Component
{
    public bool ShouldLoadColors { get; init; }

    public bool ShouldLoadEmblem { get; init; }

    public bool ShouldLoadSymbol { get; init; }

    public required JerseyDisplayer Jersey { get; init; }

    protected override void OnEnable()
    {
        if (OnboardingManager.Instance?.regContainer is not { } registration)
            return;

        Jersey.ShowFront(null, true);
        if (ShouldLoadColors)
            Jersey.ApplyColors(
                registration.primaryJerseyColor,
                registration.secondaryJerseyColor,
                registration.tertiaryJerseyColor
            );
        // Colours need no emblem, so they are applied before this exit; border and symbol both
        // need one.
        if (Jersey.Emblem is not { } emblem)
            return;
        if (ShouldLoadEmblem)
        {
            emblem.ApplyWithoutSymbol(EmblemManager.Instance.GetEmblemBorder((byte)registration.emblemID), true);
            emblem.ApplyColor(registration.primaryJerseyColor, registration.secondaryJerseyColor);
        }

        if (ShouldLoadSymbol)
            EmblemManager.Instance.GetEmblemSymbol(
                (byte)registration.symbolID,
                (found, symbol) =>
                {
                    if (found && symbol is not null)
                        emblem.ApplySymbol(symbol);
                }
            );
    }
}
