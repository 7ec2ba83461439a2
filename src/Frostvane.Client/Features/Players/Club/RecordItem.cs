using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>One row of the club's records: what, and the figure.</summary>
public sealed class RecordItem : Component
{
    public required TranslationLabel nameLabel { get; init; }
    public required Label valueLabel { get; init; }

    public void SetupRecord(string name, string value)
    {
        nameLabel.SetKey(name);
        valueLabel.Text = value;
    }
}
