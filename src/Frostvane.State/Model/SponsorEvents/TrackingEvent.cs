/*
 * Adds a name and parameters to the trigger location that every sponsor event carries.
 */
using Key = Frostvane.Protocol.Identifiers.NET.Analytics.TrackingEvent;

namespace Frostvane.State.Model.SponsorEvents;

/// <summary>Logs an analytics event.</summary>
public sealed class TrackingEvent() : Event(Analytics.EventType.TRACKING)
{
    public string? Name { get; set; }
    public List<Parameter>? Parameters { get; set; }

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new TrackingEvent();

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [Analytics.EventType.TRACKING];

    public override bool UpdateFrom(IBLXObject source)
    {
        // The base read comes first because it stores the trigger location; lacking either that or
        // a name, the method returns false and leaves Name and Parameters alone.
        if (!base.UpdateFrom(source) || source.GetString(Key.NAME) is not { } name)
            return false;
        Name = name;
        Parameters = source.GetRecords<Parameter>(Key.PARAMETERS);
        return true;
    }
}
