/*
 * Keeps the head office's state current from server messages. Update applies the general building
 * fields first and then calls UpdateBoardroom, which can also be called alone for the boardroom
 * part. Dates, candidates and series that a message leaves out keep their earlier values.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wBoardroom;

namespace Frostvane.State.Model.Facilities;

/// <summary>The head office, with the season's economy and the head-coach candidates.</summary>
public sealed class BoardRoomFacilityData() : FacilityData(BuildingType.HEAD_OFFICE)
{
    private const int SeriesLength = 91;

    public long LastHomeGameIncome { get; set; }
    public DateTime CurrentSeasonStartDate { get; set; }
    public DateTime AvailableCoachesExpirationTime { get; set; }
    public Dictionary<byte, long> GraphObjects { get; } = [];
    public OrderedDictionary<string, PlayerData> AvailableCoaches { get; } = [];
    public List<long> SeasonBalance { get; } = [];
    public List<long> SeasonIncome { get; } = [];
    public List<long> SeasonExpenses { get; } = [];

    public override void Update(IBLXObject source)
    {
        base.Update(source);
        UpdateBoardroom(source);
    }

    public void UpdateBoardroom(IBLXObject source)
    {
        AvailableCoachesExpirationTime =
            source.GetDateTime(Key.AVAILABLE_COACHES_EXPIRATION_TIME) ?? AvailableCoachesExpirationTime;
        CurrentSeasonStartDate = source.GetDateTime(Key.SEASON_START_DATE) ?? CurrentSeasonStartDate;

        // An array that is present replaces the list, so an empty one clears it; an absent one
        // changes nothing.
        if (source.TryGetObjectArray(Key.AVAILABLE_COACHES_ARRAY, out _))
        {
            // Copied before the clear, so that a candidate who is still listed keeps the same
            // PlayerData object.
            var known = AvailableCoaches.ToDictionary();
            AvailableCoaches.Clear();
            foreach (var (guid, element) in source.GetIdentified(Key.AVAILABLE_COACHES_ARRAY, NET.wPlayerDetailed.GUID))
                AvailableCoaches
                    .GetOrAdd(guid, _ => known.GetValueOrDefault(guid) ?? new PlayerData(guid))
                    .Update(element);
        }

        ReadSeries(source.GetObjectArray(Key.SEASON_BALANCE_ARRAY), SeasonBalance);
        ReadSeries(source.GetObjectArray(Key.SEASON_INCOME_ARRAY), SeasonIncome);
        ReadSeries(source.GetObjectArray(Key.SEASON_EXPENSES_ARRAY), SeasonExpenses);
    }

    private static void ReadSeries(BLXObjectArray? days, List<long> series)
    {
        if (days is null)
            return;
        series.Clear();
        series.AddRange(days.Objects.Select(day => day.GetInt64(Key.SeasonEconomy.VALUE)).OfType<long>());
        // Zeros go in front so that the received values stay at the end: 30 values get 61 zeros
        // before them. A series longer than 91 is not cut.
        series.InsertRange(0, new long[Math.Max(0, SeriesLength - series.Count)]);
    }
}
