namespace Frostvane.LocalServer.Development;

/// <summary>A club's buildings and the upgrade that runs on one of them; stored under the club's id.</summary>
public sealed class ClubBuildings
{
    public required string Id { get; init; }
    public List<StoredBuilding> Buildings { get; init; } = [];

    public StoredBuilding? Find(byte type) => Buildings.Find(building => building.Type == type);

    /// <summary>The building whose upgrade, or whose component's, has not been finished yet, whether or not its
    /// end has passed.</summary>
    public StoredBuilding? Upgrading => Buildings.Find(building => building.RunningEnd is not null);
}

/// <summary>One building: its level and, while it is being upgraded, when that started and when it ends.</summary>
/// <remarks>The arena is raised piece by piece: its components are upgraded one by one, and when the last of a level
/// is done the arena stands a level higher with a new set.</remarks>
public sealed class StoredBuilding
{
    /// <summary>A <see cref="BuildingType"/>.</summary>
    public byte Type { get; init; }
    public byte Level { get; set; } = 1;
    public DateTime? UpgradeStart { get; set; }
    public DateTime? UpgradeEnd { get; set; }

    /// <summary>The components of the current level, in the order of the balance file.</summary>
    public List<StoredComponent> Components { get; init; } = [];

    /// <summary>The component being built, whether or not its end has passed.</summary>
    public StoredComponent? BuildingComponent => Components.Find(component => component.UpgradeEnd is not null);

    /// <summary>The end of the building's own upgrade or its component's.</summary>
    public DateTime? RunningEnd => UpgradeEnd ?? BuildingComponent?.UpgradeEnd;

    public void Finish()
    {
        Level++;
        UpgradeStart = null;
        UpgradeEnd = null;
    }
}

/// <summary>One piece of the arena at its current level.</summary>
public sealed class StoredComponent
{
    /// <summary>Its number within the level, from 1.</summary>
    public byte Type { get; init; }
    public bool Completed { get; set; }
    public DateTime? UpgradeStart { get; set; }
    public DateTime? UpgradeEnd { get; set; }
}
