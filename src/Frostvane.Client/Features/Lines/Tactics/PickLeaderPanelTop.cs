using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>The title of the pick-a-leader popup.</summary>
public sealed class PickLeaderPanelTop : Component
{
    public required TranslationLabel topLabel { get; init; }
}
