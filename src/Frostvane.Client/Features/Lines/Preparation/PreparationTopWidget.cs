using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Lines.Preparation;

/// <summary>Shows the team's preparation as a percentage wherever a layout puts it.</summary>
public sealed class PreparationTopWidget : Component
{
    /// <summary>The widget's title.</summary>
    public UI.Localisation.TranslationLabel? preparationTopLabel { get; init; }

    public required Label preparationValueLabel { get; init; }

    protected override void Start() =>
        preparationValueLabel.Text =
            DataCollection.TeamManager.MyTeam.Preparation.ToString(CultureInfo.InvariantCulture) + "%";
}
