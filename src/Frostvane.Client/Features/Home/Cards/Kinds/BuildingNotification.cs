using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.State;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A card about one of the club's buildings, stored by its building type.</summary>
public abstract class BuildingNotification : Notification
{
    protected BuildingNotification(NotificationType kind, FacilityData? building = null)
        : base(kind)
    {
        Building = building;
        if (building is not null)
            Initialize();
    }

    public List<IDisposable> Subscriptions { get; } = [];

    /// <summary>None until known, or when the stored type is not among the club's buildings.</summary>
    public FacilityData? Building { get; private set; }

    public virtual void Initialize() { }

    public void Initialize(byte buildingType)
    {
        if (DataCollection.FacilityManager.FacilityList.GetValueOrDefault(buildingType) is not { } building)
            return;
        Building = building;
        Initialize();
    }

    public virtual bool IsSameNotificationInternal(Notification other) =>
        other is BuildingNotification { Building: { } theirs } && Building?.FacilityType == theirs.FacilityType;

    public override bool IsSameNotification(Notification? other) =>
        base.IsSameNotification(other) && IsSameNotificationInternal(other!);

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        writer.Write(Building?.FacilityType ?? 0);
    }

    public override void Deserialize(BinaryReader reader)
    {
        base.Deserialize(reader);
        var buildingType = reader.ReadByte();
        DeserializeOwnFields(reader);
        Initialize(buildingType);
    }

    /// <summary>The fields a kind stores after the building type, read before the card binds to its building.</summary>
    protected virtual void DeserializeOwnFields(BinaryReader reader) { }

    public override void Dispose()
    {
        foreach (var subscription in Subscriptions)
            subscription.Dispose();
        Subscriptions.Clear();
    }

    /// <summary>Every building of the club below its highest level.</summary>
    protected static IEnumerable<FacilityData> UpgradableBuildings =>
        DataCollection.FacilityManager.FacilityList.Values.Where(building => !building.IsMaxLevel);
}
