using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>The pick view: a club's name is typed, completed from the fan clubs' names, and confirmed.</summary>
public sealed class FanPickFavoriteTeam : Component
{
    public required Widget container { get; init; }
    public required Label topLabel { get; init; }
    public required Label infoLabel { get; init; }
    public required AutoComplete pickFavoriteTeamField { get; init; }
    public FanZonePanel? manager { get; set; }

    protected override void Awake() => container.SetActive(false);

    /// <summary>Confirms the name that the field shows, which is the completed one when there is a match.</summary>
    public void PickFavoriteTeam() => manager?.RequestSetFavoriteTeam(pickFavoriteTeamField.currentInput);
}
