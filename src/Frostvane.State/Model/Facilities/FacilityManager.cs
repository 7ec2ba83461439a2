/*
 * Owns the building objects and finds them by type. The main buildings are the same instances in
 * both dictionaries, but the dictionaries themselves are separate: a building added by GetOrCreate
 * appears only in AllFacilities.
 */
namespace Frostvane.State.Model.Facilities;

/// <summary>The club's buildings by building type.</summary>
public sealed class FacilityManager
{
    public FacilityManager()
    {
        // Property initializers run before the constructor body, so the buildings already exist
        // here.
        FacilityData[] main = [BoardRoomFacility, TrainingFacility, ArenaFacility, AcademyFacility, TransferFacility];
        FacilityList = main.ToDictionary(facility => facility.FacilityType);
        AllFacilities = new(FacilityList);
    }

    /// <summary>The five main buildings.</summary>
    public Dictionary<byte, FacilityData> FacilityList { get; }
    public Dictionary<byte, FacilityData> AllFacilities { get; }
    public BoardRoomFacilityData BoardRoomFacility { get; } = new();
    public TrainingFacilityData TrainingFacility { get; } = new();
    public ArenaFacilityData ArenaFacility { get; } = new();
    public AcademyFacilityData AcademyFacility { get; } = new();
    public TransferFacilityData TransferFacility { get; } = new();
    public LastUpgradeData LastUpgrade { get; set; } = new();

    /// <summary>
    /// Looks only at the main buildings; an upgrade of one added by GetOrCreate is not found.
    /// </summary>
    public FacilityData? UpgradingFacility => FacilityList.Values.FirstOrDefault(facility => facility.IsUpgrading);

    public FacilityData GetOrCreate(byte facilityType) =>
        AllFacilities.GetOrAdd(facilityType, type => new FacilityData(type));
}
