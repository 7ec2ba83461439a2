namespace Frostvane.Client.UI.Input;

/// <summary>A named group of controls that can be switched off together, under a parent group.</summary>
public sealed class InputCategory(string name, InputCategory? parent = null)
{
    public bool isEnabled = true;

    public string Name { get; } = name;

    /// <summary>When true, the category counts as off while its parent does.</summary>
    public bool IsParentDependent { get; set; } = true;

    public InputCategory? Parent { get; } = parent;

    public void Enable() => isEnabled = true;

    public void Enable(bool parentDependent) => (isEnabled, IsParentDependent) = (true, parentDependent);

    public void Disable() => isEnabled = false;

    public void Disable(bool parentDependent) => (isEnabled, IsParentDependent) = (false, parentDependent);

    public void DisableParent() => Parent?.Disable();

    public bool IsEnabled() => (!IsParentDependent || Parent is null || Parent.IsEnabled()) && isEnabled;
}
