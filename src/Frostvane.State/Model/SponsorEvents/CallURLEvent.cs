/*
 * Supplies a blank event for the CALL_URL code; the inherited UpdateFrom reads its trigger
 * location and address.
 */
namespace Frostvane.State.Model.SponsorEvents;

/// <summary>Requests a web address in the background.</summary>
public sealed class CallURLEvent() : URLEvent(Analytics.EventType.CALL_URL)
{
    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new CallURLEvent();

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [Analytics.EventType.CALL_URL];
}
