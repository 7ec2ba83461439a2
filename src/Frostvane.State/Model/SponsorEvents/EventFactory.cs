namespace Frostvane.State.Model.SponsorEvents;

/// <summary>Turns a sponsor's event objects into records of the right class.</summary>
public sealed class EventFactory
{
    private readonly GenericFactory<Event, EventAttribute, IBLXObject, byte> factory = new(
        source => IdentifierExtractors.TryGetByte(source, NET.Analytics.Event.TYPE),
        null
    );

    private EventFactory() { }

    public static EventFactory Instance { get; } = new();

    public void Prepare() => factory.Initialize();

    public Event? CreateFrom(IBLXObject source) => factory.CreateFrom(source);
}
