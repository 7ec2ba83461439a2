namespace Frostvane.LocalServer.Development.Arena;

/// <summary>What each arena level is built from, and the figures that the finished pieces add up to.</summary>
public static class ArenaPlan
{
    /// <summary>The capacity types whose places also count toward the arena's total capacity.</summary>
    private static readonly byte[] PlaceTypes =
    [
        ArenaProperty.STANDS_CAPACITY,
        ArenaProperty.SEATS_CAPACITY,
        ArenaProperty.VIP_SEATS_CAPACITY,
        ArenaProperty.SUITES_CAPACITY,
    ];

    private static ArenaBalance Values => DevelopmentBalance.Current.Arena;

    /// <summary>The kind of piece that a component of a level is.</summary>
    public static ArenaPiece Piece(byte level, byte component)
    {
        var index = (Math.Max(0, level - 1) * Values.PerLevel + component - 1) % Values.Pieces.Count;
        return Values.Pieces[index];
    }

    /// <summary>A component's cash price at its level.</summary>
    public static long Cost(byte level, byte component) =>
        (long)Math.Round(Piece(level, component).Cost * Math.Pow(Values.CostGrowth, Math.Max(0, level - 1)));

    public static TimeSpan Time(byte level, byte component) =>
        TimeSpan.FromMinutes(
            Math.Round(Piece(level, component).Minutes * Math.Pow(Values.TimeGrowth, Math.Max(0, level - 1)))
        );

    /// <summary>The components of a level, none finished; the highest level has none.</summary>
    public static List<StoredComponent> NewComponents(byte level) =>
        level >= FacilityBalance.Current.MaxLevel
            ? []
            : [.. Enumerable.Range(1, Values.PerLevel).Select(number => new StoredComponent { Type = (byte)number })];

    /// <summary>What one component adds: its figure and, for places, their number, which the total counts too.</summary>
    public static Dictionary<byte, int> PropertiesOf(byte level, byte component)
    {
        var piece = Piece(level, component);
        var properties = new Dictionary<byte, int> { [piece.Property] = piece.Value };
        if (piece.Capacity > 0 && Array.IndexOf(PlaceTypes, piece.CapacityProperty) >= 0)
        {
            properties[ArenaProperty.CAPACITY] = piece.Capacity;
            properties[piece.CapacityProperty] = piece.Capacity;
        }
        return properties;
    }

    /// <summary>The arena's own figures: its first capacity with its places and everything that the levels below its own
    /// added.</summary>
    public static Dictionary<byte, int> BaseProperties(byte level)
    {
        var totals = new Dictionary<byte, int> { [ArenaProperty.CAPACITY] = Values.BaseCapacity };
        foreach (var (type, places) in Values.BasePlaces)
            totals[type] = totals.GetValueOrDefault(type) + places;
        for (byte below = 1; below < level; below++)
        {
            for (byte component = 1; component <= Values.PerLevel; component++)
                Add(totals, PropertiesOf(below, component));
        }
        return totals;
    }

    /// <summary>The capacity with every finished piece, which a home game fills.</summary>
    public static int Capacity(StoredBuilding arena)
    {
        var totals = BaseProperties(arena.Level);
        foreach (var component in arena.Components.Where(component => component.Completed))
            Add(totals, PropertiesOf(arena.Level, component.Type));
        return totals.GetValueOrDefault(ArenaProperty.CAPACITY);
    }

    /// <summary>Gives an arena the components of its level when it has none yet.</summary>
    public static void Equip(StoredBuilding arena)
    {
        if (arena.Type == BuildingType.ARENA && arena.Components.Count == 0)
            arena.Components.AddRange(NewComponents(arena.Level));
    }

    /// <summary>Finishes the running component; after the last one of its level the arena rises with a new set.</summary>
    public static void FinishComponent(StoredBuilding arena)
    {
        if (arena.BuildingComponent is not { } component)
            return;
        component.Completed = true;
        component.UpgradeStart = null;
        component.UpgradeEnd = null;
        if (arena.Components.All(piece => piece.Completed))
        {
            arena.Finish();
            arena.Components.Clear();
            arena.Components.AddRange(NewComponents(arena.Level));
        }
    }

    private static void Add(Dictionary<byte, int> totals, Dictionary<byte, int> more)
    {
        foreach (var (type, value) in more)
            totals[type] = totals.GetValueOrDefault(type) + value;
    }
}
