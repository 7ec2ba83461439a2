/*
 * Differs from CallURLEvent only in its class and OPEN_URL code; both take their address check
 * from URLEvent.
 */
namespace Frostvane.State.Model.SponsorEvents;

/// <summary>Opens a web address for the user.</summary>
public sealed class OpenURLEvent() : URLEvent(Analytics.EventType.OPEN_URL)
{
    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new OpenURLEvent();

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [Analytics.EventType.OPEN_URL];
}
