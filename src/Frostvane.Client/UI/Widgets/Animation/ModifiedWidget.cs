using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>A widget that may be 0 units high, as the marks of coloured blocks are; every widget here may.</summary>
public sealed class ModifiedWidget : Widget;
