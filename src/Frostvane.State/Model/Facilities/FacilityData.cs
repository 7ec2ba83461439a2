/*
 * Merges server messages into one building and answers questions about its upgrade. Update applies
 * level, bars, cost and times, then components, then properties. The upgrade getters look for an
 * upgrading component first and fall back to the building's own values, so the countdown inherited
 * from FacilityBase follows the component too. GetPropertySum adds up int values only and throws
 * for a property stored in another width.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wBuilding;

namespace Frostvane.State.Model.Facilities;

/// <summary>One building of the club. While one of its components is being built, it shows that component's times.</summary>
public class FacilityData(byte facilityType) : FacilityBase(facilityType)
{
    /// <summary>Raised with the building type and the level on every assignment of <see cref="Level"/>.</summary>
    public SubscribableEvent<byte, byte> FacilityLevelEvent { get; } = new();

    public byte Level
    {
        get;
        set
        {
            field = value;
            FacilityLevelEvent.TriggerEvent(FacilityType, value);
        }
    }

    /// <summary>The level of each bar, by <see cref="FacilityCategory"/>.</summary>
    public byte[] Stats { get; } = [5, 5, 3];
    public FacilityPropertyContainer NextLevelPropertyContainer { get; } = new();
    public Dictionary<byte, FacilityComponentData> Components { get; } = [];
    public Observable<bool> IsUpgradingServerConfirmedObservable { get; } = new();

    public FacilityComponentData? UpgradingComponent
    {
        get
        {
            // Countdowns read this on every frame, so it allocates nothing.
            foreach (var component in Components.Values)
            {
                if (component.IsUpgrading)
                    return component;
            }
            return null;
        }
    }

    /// <summary>
    /// Null when nothing is being built, also when components exist but none of them is upgrading.
    /// </summary>
    public FacilityBase? CurrentUpgradingData => (FacilityBase?)UpgradingComponent ?? (IsUpgrading ? this : null);

    /// <summary>
    /// Only the getters are overridden. An assignment still stores the building's own value in the
    /// base, so reading it back can give the component's value instead.
    /// </summary>
    public override TimeSpan UpgradeTime => UpgradingComponent?.UpgradeTime ?? base.UpgradeTime;
    public override DateTime UpgradeStartTime => UpgradingComponent?.UpgradeStartTime ?? base.UpgradeStartTime;
    public override DateTime UpgradeEndTime => UpgradingComponent?.UpgradeEndTime ?? base.UpgradeEndTime;
    /// <summary>
    /// Once there are components, the building's own end time no longer decides.
    /// </summary>
    public override bool IsUpgrading => Components.Count > 0 ? UpgradingComponent is not null : base.IsUpgrading;

    /// <summary>
    /// A completed component whose end time is still recorded counts here, though not in
    /// IsUpgrading.
    /// </summary>
    public override bool IsUpgradingServerConfirmed =>
        Components.Count > 0
            ? Components.Values.Any(component => component.IsUpgradingServerConfirmed)
            : base.IsUpgradingServerConfirmed;

    /// <summary>A 32-bit property of the building plus that of every completed component.</summary>
    public int GetPropertySum(byte property) =>
        Components
            .Values.Where(component => component.Completed)
            .Append<FacilityBase>(this)
            .Sum(part => part.PropertyContainer.GetProperty(property, out int value) ? value : 0);

    public virtual void Update(IBLXObject source)
    {
        var previousLevel = Level;
        // This raises the level event at once, so its handlers still see the earlier cost, times
        // and components.
        if (source.GetByte(Key.BUILDING_LEVEL) is { } level)
            Level = level;
        // Take keeps a longer list from running past the array; a shorter one leaves the remaining
        // bars as they were.
        foreach (var (category, bar) in source.GetByteList(Key.BUILDING_BARS_CATEGORIES).Take(Stats.Length).Index())
            Stats[category] = bar;
        UpgradeCost = source.GetUInt32(Key.UPGRADE_COST) ?? UpgradeCost;
        if (source.GetUInt32(Key.UPGRADE_TIME) is { } seconds)
            UpgradeTime = TimeSpan.FromSeconds(seconds);
        // Missing times mean no upgrade, so they are reset rather than kept.
        UpgradeStartTime = source.GetDateTime(Key.UPGRADE_START_TIME) ?? default;
        UpgradeEndTime = source.GetDateTime(Key.UPGRADE_END_TIME) ?? default;
        Capacity = (int?)source.GetUInt32(Key.BUILDING_CAPACITY) ?? Capacity;

        // Must come before the component array is read: otherwise completed components of the
        // previous level would keep adding to GetPropertySum. At an unchanged level, components
        // that the message leaves out stay.
        if (Level != previousLevel)
            Components.Clear();
        foreach (var element in source.GetObjects(Key.BUILDING_COMPONENT_ARRAY))
        {
            if (element.GetByte(Key.BuildingComponent.COMPONENT_TYPE) is { } number)
                Components.GetOrAdd(number, _ => new FacilityComponentData(FacilityType, number)).Update(element);
        }

        if (source.GetObject(Key.PROPERTY_CONTAINER) is { } properties)
            PropertyContainer.Update(properties);
        if (source.GetObject(Key.NEXT_LEVEL_PROPERTY_CONTAINER) is { } nextProperties)
            NextLevelPropertyContainer.Update(nextProperties);
    }
}
