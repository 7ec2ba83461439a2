using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Legacy;

/// <summary>The translation keys of the three stat bars under a facility's header.</summary>
public static class EngineBuilding
{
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
}
