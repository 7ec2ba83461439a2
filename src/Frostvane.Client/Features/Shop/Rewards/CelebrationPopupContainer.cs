/*
 * Holds references to the widgets of one celebration popup and has no behaviour of its own.
 * RewardsPanelCreator gets an instance from a template, writes its title and subtitle, and
 * switches parts such as the picture, jersey or division sprite on or off to suit the event.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Rewards;

/// <summary>The parts of a celebration: its title, subtitle, picture, jersey and burst.</summary>
public sealed class CelebrationPopupContainer : Component
{
    public required TextureWidget texture { get; init; }
    public required Node jersey { get; init; }
    public JerseyDisplayer? jerseyDisplay { get; init; }
    public required Sprite division { get; init; }
    public Sprite? coin { get; init; }
    public Sprite? cash { get; init; }
    public Sprite? cards { get; init; }
    public required TranslationLabel title { get; init; }
    public required TranslationLabel subTitle { get; init; }
    public required TranslationLabel valueLabel { get; init; }
    public List<Label> ValueLabels { get; init; } = [];
    public required ParticleSystem particles { get; init; }
}
