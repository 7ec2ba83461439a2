namespace Frostvane.Client.UI.Input;

/// <summary>The input categories of the game, by name.</summary>
public sealed class InputController
{
    // Stages that run side by side in one process share the root's controller, and their buttons register at once.
    private readonly Lock gate = new();
    private readonly Dictionary<string, InputCategory> registeredCategories = [];

    public object? ExclusiveInputObject { get; set; }

    public InputCategory RegisterCategory(string name) => RegisterCategory(name, "");

    /// <summary>Registers a category under a parent, which is made first when it is not there; an existing name is kept as it is.</summary>
    /// <exception cref="ArgumentException">The name is empty.</exception>
    public InputCategory RegisterCategory(string name, string parentName)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("Invalid InputCategory name", nameof(name));
        }

        lock (gate)
        {
            if (registeredCategories.TryGetValue(name, out var existing))
            {
                return existing;
            }

            var parent = string.IsNullOrEmpty(parentName)
                ? null
                : GetCategory(parentName) ?? RegisterCategory(parentName);
            return RegisterCategory(new InputCategory(name, parent));
        }
    }

    /// <exception cref="ArgumentException">A category of that name is registered already.</exception>
    public InputCategory RegisterCategory(InputCategory category)
    {
        lock (gate)
        {
            registeredCategories.Add(category.Name, category);
        }

        return category;
    }

    public InputCategory? GetCategory(string name)
    {
        lock (gate)
        {
            return registeredCategories.GetValueOrDefault(name);
        }
    }

    public void Enable(string name) => GetCategory(name)?.Enable();

    public void Enable(string name, bool parentDependent) => GetCategory(name)?.Enable(parentDependent);

    public void Enable(InputCategory? category) => category?.Enable();

    public void Enable(InputCategory? category, bool parentDependent) => category?.Enable(parentDependent);

    public void Disable(string name) => GetCategory(name)?.Disable();

    public void Disable(string name, bool parentDependent) => GetCategory(name)?.Disable(parentDependent);

    public void Disable(InputCategory? category) => category?.Disable();

    public void Disable(InputCategory? category, bool parentDependent) => category?.Disable(parentDependent);

    public bool IsEnabled(string name) => GetCategory(name)?.IsEnabled() ?? false;
}
