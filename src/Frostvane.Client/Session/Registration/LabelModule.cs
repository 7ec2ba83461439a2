/*
 * Switches the labels of its list on or off in one call, and an empty list makes both calls do
 * nothing.
 */
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Registration;

/// <summary>Shows a set of labels together.</summary>
public sealed class LabelModule : RandomizerModule
{
    public List<Label> Labels { get; init; } = [];

    public override void EnableModule() => Labels.ForEach(label => label.SetActive(true));

    public override void DisableModule() => Labels.ForEach(label => label.SetActive(false));
}
