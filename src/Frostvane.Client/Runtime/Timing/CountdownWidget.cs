using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>
/// A countdown as a screen shows it: the object that holds its clock mark and plate, and the label that the running
/// countdown writes. Hiding the object hides the whole countdown.
/// </summary>
public sealed class CountdownWidget : Component
{
    public Label? TimeLabel { get; init; }
}
