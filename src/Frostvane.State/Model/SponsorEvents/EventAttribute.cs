namespace Frostvane.State.Model.SponsorEvents;

/// <summary>Marks a class that the <see cref="EventFactory"/> may build.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventAttribute : Attribute;
