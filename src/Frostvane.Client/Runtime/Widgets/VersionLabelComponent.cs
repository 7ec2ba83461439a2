using Frostvane.Client.Session;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Writes the application's version into the "s" value of its label's text.</summary>
public sealed class VersionLabelComponent : Component
{
    protected override void Start() =>
        GetComponent<TranslationLabel>()?.SetDynamicValue("s", GameEnvironment.CurrentOrNull?.Version ?? "");
}
