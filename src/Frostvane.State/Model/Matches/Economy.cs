/*
 * Stores the attendance and income figures that the server reports for a game. Update can be
 * called again with a partial object, since a missing key keeps the earlier figure.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseMatchSummary.Economy;

namespace Frostvane.State.Model.Matches;

/// <summary>The attendance and income of one home game.</summary>
public sealed class Economy
{
    public uint Crowd { get; set; }
    public uint OccupiedSeats { get; set; }
    public uint OccupiedStands { get; set; }
    public uint OccupiedVIP { get; set; }
    public int SeatsIncome { get; set; }
    public int StandsIncome { get; set; }
    public int VIPIncome { get; set; }
    public int FoodAndBeverageIncome { get; set; }
    public int TotalIncome { get; set; }

    public void Update(IBLXObject source)
    {
        // Crowd figures are read as 16-bit values and widened, so one read yields at most 65535.
        Crowd = source.GetUInt16(Key.ATTENDANCE) ?? Crowd;
        OccupiedSeats = source.GetUInt16(Key.HOME_TEAM_OCCUPIED_SEATS) ?? OccupiedSeats;
        OccupiedStands = source.GetUInt16(Key.HOME_TEAM_OCCUPIED_STANDS) ?? OccupiedStands;
        OccupiedVIP = source.GetUInt16(Key.HOME_TEAM_OCCUPIED_VIP) ?? OccupiedVIP;
        SeatsIncome = source.GetInt32(Key.HOME_TEAM_SEATS_INCOME) ?? SeatsIncome;
        StandsIncome = source.GetInt32(Key.HOME_TEAM_STANDS_INCOME) ?? StandsIncome;
        VIPIncome = source.GetInt32(Key.HOME_TEAM_VIP_INCOME) ?? VIPIncome;
        FoodAndBeverageIncome = source.GetInt32(Key.HOME_TEAM_FOOD_AND_BEVERAGE_INCOME) ?? FoodAndBeverageIncome;
        // Taken from the server as it stands, not added up from the four incomes above; changing
        // one of them does not change the total.
        TotalIncome = source.GetInt32(Key.HOME_TEAM_TOTAL_INCOME) ?? TotalIncome;
    }
}
