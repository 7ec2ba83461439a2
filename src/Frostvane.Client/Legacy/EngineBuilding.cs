using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Analytics.Strings;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Legacy.Model;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Wire;
using Frostvane.State.Messaging;
using Key = Frostvane.Protocol.Identifiers.NET.wBuilding;

namespace Frostvane.Client.Legacy;

/// <summary>The older client's record of one facility: level, upgrade, components and typed properties. The static
/// lookup gives the translation keys of the three stat bars under a facility's header. The marker lets the keyed
/// factory find it, and the head office's own record beside it.</summary>
[Building]
public class EngineBuilding : IFactoryBlueprint<byte, IBLXObject>
{
    /// <summary>An upgrade time of 0 or above this marks the highest level.</summary>
    private const long LongestUpgrade = 2147483646;

    private static readonly byte[] Types =
    [
        BuildingType.ARENA,
        BuildingType.ARENA_BAR,
        BuildingType.ARENA_LOUNGES,
        BuildingType.ARENA_PARKING_LOTS,
        BuildingType.ARENA_SEATS,
        BuildingType.MEDICAL,
        BuildingType.SCOUT_OFFICE,
        BuildingType.SUPPORTER_FACILITIES,
        BuildingType.TRAINING_FACILITIES,
        BuildingType.YOUTH_ACADEMY,
    ];

    private byte level;
    private DateTime? _UpgradeEndTime = DateTime.MinValue;

    public EngineBuilding()
        : this(255, 0) { }

    // The level goes first, while the type is not yet the arena's: making a record sets no user property.
    public EngineBuilding(byte type, byte level)
    {
        Level = level;
        Type = type;
    }

    public byte Type { get; set; }
    public uint UpgradeCost { get; set; }
    public long UpgradeTime { get; set; }
    public byte[] Stats { get; } = new byte[3];
    public int BaseCapacity { get; set; }
    public uint? eventID;
    public Dictionary<byte, BuildingComponent> components = [];
    public Dictionary<byte, object> properties = [];
    public Dictionary<byte, object> nextLevelProperties = [];

    /// <summary>The facility's own upgrade start, apart from any component's.</summary>
    public DateTime? _UpgradeStartTime { get; set; } = DateTime.MinValue;

    /// <summary>Setting it empties the components; the arena's level also goes to the analytics user properties.</summary>
    public byte Level
    {
        get => level;
        set
        {
            level = value;
            components.Clear();
            if (Type == BuildingType.ARENA)
                AnalyticsManager.Instance?.SetUserProperties([new(UserProperties.ArenaLevel, value.ToString())]);
        }
    }

    public bool IsMaxLevel => UpgradeTime == 0 || UpgradeTime > LongestUpgrade;

    public int Capacity => BaseCapacity + components.Values.Where(part => part.IsCompleted).Sum(part => part.Capacity);

    public BuildingComponent? UpgradingComponent => components.Values.FirstOrDefault(part => part.IsUpgrading);

    public bool IsUpgrading => components.Count > 0 ? UpgradingComponent is not null : OwnUpgradeRuns(_UpgradeEndTime);

    /// <summary>The upgrading component's end, else the facility's own; setting it sets the facility's own.</summary>
    public DateTime? UpgradeEndTime
    {
        get => UpgradingComponent is { } part ? part.UpgradeEndTime : _UpgradeEndTime;
        set =>
            SetEndTime(ref _UpgradeEndTime, value, OwnUpgradeRuns(_UpgradeEndTime), ref eventID, (Type, (byte?)null));
    }

    public TimeSpan UpgradeTimeLeft => (UpgradeEndTime ?? DateTime.MinValue) - DateTimeServer.UtcNow;

    public DateTime UpgradeStartTime => UpgradingComponent?.UpgradeStartTime ?? _UpgradeStartTime ?? DateTime.MinValue;

    /// <summary>Always three entries; none for a building whose header has no stat bars.</summary>
    public static string?[] GetStatBarNames(byte buildingType) =>
        buildingType switch
        {
            BuildingType.SCOUT_OFFICE =>
            [
                "club.scout_office.stat.transfer_list_size",
                "club.scout_office.stat.extra_refresh_cost_reduction",
                "club.scout_office.stat.scouting_quality",
            ],
            BuildingType.YOUTH_ACADEMY =>
            [
                "club.youth_academy.stat.academy_size",
                "club.youth_academy.stat.recruitment_quality",
                "club.youth_academy.stat.recruitment_cost",
            ],
            BuildingType.TRAINING_FACILITIES =>
            [
                "club.training_facilities.stat.training_efficiency",
                "club.training_facilities.stat.individual_training_slots",
                "club.training_facilities.stat.academy_boost",
            ],
            BuildingType.HEAD_OFFICE =>
            [
                "club.board_room.stat.sponsor_deal",
                "club.board_room.stat.coach_selection",
                "club.board_room.stat.coach_skill",
            ],
            BuildingType.SUPPORTER_FACILITIES =>
            [
                "club.supporter_facilities.stat.fan_growth",
                "club.supporter_facilities.stat.match_income",
                "club.supporter_facilities.stat.merchandise",
            ],
            BuildingType.MEDICAL =>
            [
                "club.medical.stat.recovery_speed",
                "club.medical.stat.injury_prevention",
                "club.medical.stat.energy_regeneration",
            ],
            _ => [null, null, null],
        };

    /// <summary>The end-time rule of facilities and components: a future end puts an upgrade-done event on the
    /// timeline (one held earlier stays), a past end fires the held event at once, and no end takes it off.</summary>
    internal static void SetEndTime(
        ref DateTime? stored,
        DateTime? value,
        bool upgradingBefore,
        ref uint? heldEvent,
        (byte Building, byte? Component) payload
    )
    {
        if (stored == value)
            return;
        var timeline = MainEventTimeLineComponent.Instance;
        if (value is not { } end)
        {
            stored = null;
            if (heldEvent is { } id)
                timeline?.RemoveEvent(id);
            return;
        }

        if (end >= DateTimeServer.UtcNow)
        {
            if (timeline is not null)
                heldEvent = timeline.AddEvent(TimedEventType.BuildingUpgradeDone, end, payload);
        }
        else if (upgradingBefore && heldEvent is { } id)
        {
            timeline?.RemoveAndTriggerEvent(id);
        }
        stored = end;
    }

    public virtual IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new EngineBuilding(identifier, 0);

    public virtual IReadOnlyList<byte> GetBlueprintIdentifiers() => Types;

    /// <summary>Absent fields keep their values, except the end time, which then becomes the earliest date.</summary>
    public virtual bool UpdateFrom(IBLXObject data)
    {
        if (data.TryGetByte(Key.BUILDING_LEVEL, out var newLevel))
            Level = newLevel;
        UpgradeCost = data.GetUInt32(Key.UPGRADE_COST) ?? UpgradeCost;
        UpgradeTime = data.GetUInt32(Key.UPGRADE_TIME) ?? UpgradeTime;
        _UpgradeStartTime = data.GetDateTime(Key.UPGRADE_START_TIME) ?? _UpgradeStartTime;
        UpgradeEndTime = data.GetDateTime(Key.UPGRADE_END_TIME) ?? DateTime.MinValue;
        BaseCapacity = data.GetUInt32(Key.BUILDING_CAPACITY) is { } capacity ? (int)capacity : BaseCapacity;
        if (data.GetObjectArray(Key.BUILDING_COMPONENT_ARRAY) is { } parts)
        {
            foreach (var element in parts.Objects)
            {
                if (!element.TryGetByte(Key.BuildingComponent.COMPONENT_TYPE, out var partType))
                    continue;
                if (components.TryGetValue(partType, out var held))
                    held.UpdateFrom(element);
                else if (BuildingComponent.CreateFrom(this, element) is { } made)
                    components[partType] = made;
            }
        }
        if (Property.GetProperties(data, Key.PROPERTY_CONTAINER) is { } current)
            properties = current;
        if (Property.GetProperties(data, Key.NEXT_LEVEL_PROPERTY_CONTAINER) is { } next)
            nextLevelProperties = next;
        return true;
    }

    public Property? GetProperty(byte type) => Property.Find(properties, type);

    public byte GetPropertyByte(byte type) => properties.GetValueOrDefault(type) is byte value ? value : (byte)0;

    public ushort GetPropertyUInt16(byte type) =>
        properties.GetValueOrDefault(type) is ushort value ? value : (ushort)0;

    public int GetPropertyInt32(byte type) => properties.GetValueOrDefault(type) is int value ? value : 0;

    public long GetPropertyInt64(byte type) => properties.GetValueOrDefault(type) is long value ? value : 0;

    /// <summary>None while this level has no properties at all.</summary>
    public Property? GetNextLevelProperty(byte type) =>
        properties.Count == 0 ? null : Property.Find(nextLevelProperties, type);

    public byte GetNextLevelPropertyByte(byte type) =>
        GetNextLevelProperty(type)?.Value is byte value ? value : (byte)0;

    public ushort GetNextLevelPropertyUInt16(byte type) =>
        GetNextLevelProperty(type)?.Value is ushort value ? value : (ushort)0;

    public int GetNextLevelPropertyInt32(byte type) => GetNextLevelProperty(type)?.Value is int value ? value : 0;

    public long GetNextLevelPropertyInt64(byte type) => GetNextLevelProperty(type)?.Value is long value ? value : 0;

    /// <summary>The facility's own 32-bit value plus that of every completed component that has the property.</summary>
    public int GetPropertySum(byte property) =>
        GetPropertyInt32(property)
        + components
            .Values.Where(part => part.IsCompleted)
            .Sum(part => part.GetPropertyValue(property) is int value ? value : 0);

    /// <summary>Property type 0 counts for nothing.</summary>
    public int GetPropertySum(IEnumerable<byte> properties) =>
        properties.Where(property => property != 0).Sum(GetPropertySum);

    private static bool OwnUpgradeRuns(DateTime? end) =>
        end is { } time && time != DateTime.MinValue && time > DateTimeServer.UtcNow;
}
