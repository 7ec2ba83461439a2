using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>The head of the pick view: its title shows only while the view does.</summary>
public sealed class PickFavoriteTeamHeader : Component
{
    public required TranslationLabel titleLabel { get; init; }

    protected override void Awake() => titleLabel.SetActive(false);
}
