using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>One country to choose: its flag and name, and a border while it is chosen.</summary>
public sealed class TeamCountrySelectable : Component
{
    private TeamCountrySelectionHandler? countrySelectionHandler;

    public required Sprite flagSprite { get; init; }

    public required Sprite selectionBorder { get; init; }

    /// <summary>The country's name under its flag, when the layout has one.</summary>
    public Label? nameLabel { get; init; }

    public byte LocationID { get; private set; }

    public void Init(byte location, TeamCountrySelectionHandler handler)
    {
        (LocationID, countrySelectionHandler) = (location, handler);
        flagSprite.SpriteName = RegionUtilities.GetFlagFromNationality(location);
        nameLabel?.Text = RegionUtilities.GetNationalityString(location);
        selectionBorder.SetActive(false);
    }

    public void SetActiveSelection(bool active) => selectionBorder.SetActive(active);

    public void ButtonPressed() => countrySelectionHandler?.SelectTeamCountry(this);
}
