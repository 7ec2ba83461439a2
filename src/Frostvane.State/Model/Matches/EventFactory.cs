namespace Frostvane.State.Model.Matches;

/// <summary>Builds a player's match events by their type.</summary>
public sealed class EventFactory
{
    private readonly GenericFactory<PlayerEvent, EventAttribute, IBLXObject, byte> factory = new(
        source => IdentifierExtractors.TryGetByte(source, NET.GamePlayer.Event.TYPE),
        new PlayerEvent()
    );

    public static EventFactory Instance { get; } = new();

    public void Prepare() => factory.Initialize();

    /// <summary>Null when the object names no type.</summary>
    public PlayerEvent? CreateFrom(IBLXObject source) => factory.CreateFromOrDefault(source);
}
