namespace Frostvane.Client.Runtime.Widgets;

/// <summary>How an on/off switch moves and who may refuse a change.</summary>
public class ToggleButtonSettings
{
    public bool useTweenAnimation = true;

    /// <summary>Asked with the proposed state before a tap changes it; false refuses.</summary>
    public Func<bool, bool>? toggleCallback;
}
