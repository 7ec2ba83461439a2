using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>Where a bar finds the widget it fills when its template leaves it unset.</summary>
internal static class ProgressBarFill
{
    public const string FillName = "ProgressBarFillImage";

    public static T? Find<T>(Node bar, string name = FillName, bool includeInactive = false)
        where T : class => EngineUtilities.GetComponentInChildren<T>(bar, name, includeInactive);
}
