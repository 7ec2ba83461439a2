using Frostvane.Client.Legacy.Items;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older facility upgrade request.</summary>
public sealed class BuildingUpgradeManager : IMessageManager
{
    public Action<BLXDatabase?, byte>? Callback { get; private set; }

    public BLXDatabase? LastBuilt { get; private set; }

    public void Init() { }

    /// <summary>A build card goes with its subtype, the low eight bits of its value and its rarity.</summary>
    public void RequestUpgradeBuilding(
        byte accountType,
        byte buildingType,
        byte? componentType,
        BaseItem? item,
        bool allowCoinToCashConversion,
        Action<BLXDatabase?, byte>? callback
    )
    {
        var request = new BLXDatabase(ClientRequests.UPGRADE_BUILDING).Add(0, accountType).Add(1, buildingType);
        if (item is not null)
            request.Add(2, item.subType).Add(4, (byte)item.value).Add(6, item.rarity);
        request.Add(3, componentType);
        if (allowCoinToCashConversion)
            request.Add(5, true);
        LastBuilt = request;
        Callback = callback;
    }
}
