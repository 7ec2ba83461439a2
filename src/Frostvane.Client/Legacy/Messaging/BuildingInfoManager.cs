/*
 * RequestBuildingInfo builds a request and keeps it for reading without sending it; each call
 * replaces the last request but adds to the callbacks.
 */
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older facility information request; its callbacks are kept together.</summary>
public sealed class BuildingInfoManager : IMessageManager
{
    public Action<BLXDatabase?, byte>? Callback { get; private set; }

    public BLXDatabase? LastBuilt { get; private set; }

    public void Init() { }

    public void RequestBuildingInfo(byte buildingType, byte? componentType, Action<BLXDatabase?, byte>? callback)
    {
        LastBuilt = new BLXDatabase(ClientRequests.BUILDING_INFO).Add(1, buildingType).Add(2, componentType);
        // Adding null leaves the chain unchanged, so a call without a callback drops nobody's.
        Callback += callback;
    }
}
