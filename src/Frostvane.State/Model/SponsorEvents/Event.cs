namespace Frostvane.State.Model.SponsorEvents;

/// <summary>Something that the sponsor has the client do at a fixed place of the game.</summary>
[Event]
public abstract class Event(byte type) : IFactoryBlueprint<byte, IBLXObject>
{
    public byte Type { get; } = type;
    public byte TriggerLocation { get; set; }

    public abstract IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier);

    /// <summary>The event types that the class stands for.</summary>
    public abstract IReadOnlyList<byte> GetBlueprintIdentifiers();

    public virtual bool UpdateFrom(IBLXObject source)
    {
        if (source.GetByte(NET.Analytics.Event.TRIGGER_LOCATION) is not { } location)
            return false;
        TriggerLocation = location;
        return true;
    }
}
