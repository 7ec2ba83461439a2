namespace Frostvane.State.Model.Matches;

/// <summary>Marks the classes that the <see cref="EventFactory"/> builds.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventAttribute : Attribute;
