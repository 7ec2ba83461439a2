/*
 * Extends the engine building record, fixed to the head-office type, with coaches on offer and
 * three season ledgers. It also acts as its own blueprint: it names the head office as its
 * identifier and creates a fresh, empty record on request.
 */
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Wire;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Legacy.Model;

/// <summary>The older head-office record: a facility with the coaches on offer and the season economy.</summary>
public sealed class Boardroom() : EngineBuilding(BuildingType.HEAD_OFFICE, 0)
{
    private const int SeasonDays = 91;

    public List<PlayerData> AvailableCoaches { get; } = [];
    public DateTime AvailableCoachesExpirationTime { get; set; }
    /// <summary>
    /// Starts with 91 zeros, as do the income and expense lists, so indexes 0 to 90 can be assigned
    /// without adding entries first.
    /// </summary>
    public List<long> SeasonBalance { get; } = [.. new long[SeasonDays]];
    public List<long> SeasonIncome { get; } = [.. new long[SeasonDays]];
    public List<long> SeasonExpenses { get; } = [.. new long[SeasonDays]];
    public DateTime CurrentSeasonStartDate { get; set; }

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new Boardroom();

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [BuildingType.HEAD_OFFICE];
}
