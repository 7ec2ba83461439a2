namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>The side texts, colours and cases of a labelled switch, with the switch's own behaviour.</summary>
// TODO(runtime): derive from ToggleButtonSettings, which holds useTweenAnimation and toggleCallback.
public sealed class LabeledToggleButtonSettings : FVXToggleSettings;
