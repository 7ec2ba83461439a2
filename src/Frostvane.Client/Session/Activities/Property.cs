namespace Frostvane.Client.Session.Activities;

/// <summary>A named object of an activity; two are the same only when they hold the same object.</summary>
public sealed class Property(string name, object? value)
{
    public string Name { get; } = name;

    public object? Object { get; } = value;
}
