namespace Frostvane.State.Model.Facilities;

/// <summary>The youth academy.</summary>
public sealed class AcademyFacilityData() : FacilityData(BuildingType.YOUTH_ACADEMY);
