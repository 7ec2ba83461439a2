namespace Frostvane.LocalServer.Development;

/// <summary>A club's buildings and the upgrade that runs on one of them; stored under the club's id.</summary>
public sealed class ClubBuildings
{
    public required string Id { get; init; }
    public List<StoredBuilding> Buildings { get; init; } = [];

    public StoredBuilding? Find(byte type) => Buildings.Find(building => building.Type == type);

    /// <summary>The building whose upgrade has not been finished yet, whether or not its end has passed.</summary>
    public StoredBuilding? Upgrading => Buildings.Find(building => building.UpgradeEnd is not null);
}

/// <summary>One building: its level and, while it is being upgraded, when that started and when it ends.</summary>
public sealed class StoredBuilding
{
    /// <summary>A <see cref="BuildingType"/>.</summary>
    public byte Type { get; init; }
    public byte Level { get; set; } = 1;
    public DateTime? UpgradeStart { get; set; }
    public DateTime? UpgradeEnd { get; set; }

    public void Finish()
    {
        Level++;
        UpgradeStart = null;
        UpgradeEnd = null;
    }
}
