namespace Frostvane.LocalServer.FanZone;

/// <summary>The fan clubs that managers can support: invented clubs, their colours and their regions.</summary>
public static class FanClubs
{
    /// <summary>One fan club as the client shows it.</summary>
    /// <param name="Crowd">How many points its own supporters bring in a round, before chance.</param>
    public sealed record FanClub(
        string Id,
        string Name,
        string Colour1,
        string Colour2,
        string Colour3,
        byte Region,
        int Crowd
    );

    public static IReadOnlyList<FanClub> All { get; } =
    [
        new("fc-ca-01", "Halifax Harriers", "FF0B3D91", "FFF9B22C", "FFFFFFFF", RegionType.CANADA, 420),
        new("fc-ca-02", "Red Deer Rustlers", "FFB3202A", "FF1C1C1C", "FFF5F5F5", RegionType.CANADA, 380),
        new("fc-ca-03", "Sudbury Nickelbacks", "FF6E7B85", "FF0A468B", "FFFFFFFF", RegionType.CANADA, 310),
        new("fc-ca-04", "Kelowna Orchards", "FF3DCA7C", "FF145CB2", "FFFFFFFF", RegionType.CANADA, 290),
        new("fc-ca-05", "Thunder Bay Lakers", "FF00C7FB", "FF002F64", "FFFFFFFF", RegionType.CANADA, 260),
        new("fc-us-01", "Duluth Iron Rangers", "FF7A1F1F", "FFE4ECEE", "FF323232", RegionType.USA, 400),
        new("fc-us-02", "Bangor Lumberjacks", "FF1E6B36", "FFF9B22C", "FF000000", RegionType.USA, 350),
        new("fc-us-03", "Fargo Blizzard", "FF1770D5", "FFFFFFFF", "FFFE4A4A", RegionType.USA, 330),
        new("fc-us-04", "Tacoma Tidewater", "FF0F5257", "FF8FD3C7", "FFFFFFFF", RegionType.USA, 280),
        new("fc-se-01", "Luleå Norrsken", "FFF9B22C", "FF0A468B", "FFFFFFFF", RegionType.SWEDEN, 410),
        new("fc-se-02", "Gävle Hamnen", "FFFE4A4A", "FFFFFFFF", "FF0A468B", RegionType.SWEDEN, 340),
        new("fc-se-03", "Kiruna Järnet", "FF323232", "FFF9B22C", "FFFFFFFF", RegionType.SWEDEN, 300),
        new("fc-se-04", "Växjö Skogen", "FF3DCA7C", "FF002F64", "FFF9B22C", RegionType.SWEDEN, 270),
        new("fc-fi-01", "Oulu Revontulet", "FF145CB2", "FFFFFFFF", "FF00C7FB", RegionType.FINLAND, 390),
        new("fc-fi-02", "Kuopio Kotkat", "FFB3202A", "FFF9B22C", "FF000000", RegionType.FINLAND, 320),
        new("fc-fi-03", "Rauma Satama", "FF0B3D91", "FFFE4A4A", "FFFFFFFF", RegionType.FINLAND, 250),
        new("fc-cz-01", "Brno Zubři", "FF7A1F1F", "FFF9B22C", "FFFFFFFF", RegionType.CZECH_REPUBLIC, 360),
        new("fc-cz-02", "Olomouc Sokoli", "FF1770D5", "FFFE4A4A", "FFFFFFFF", RegionType.CZECH_REPUBLIC, 300),
        new("fc-cz-03", "Jihlava Medvědi", "FF1E6B36", "FFFFFFFF", "FF323232", RegionType.CZECH_REPUBLIC, 240),
        new("fc-de-01", "Rostock Möwen", "FF00C7FB", "FF0A468B", "FFFFFFFF", RegionType.GERMANY, 330),
        new("fc-de-02", "Kassel Wölfe", "FF323232", "FFB3202A", "FFFFFFFF", RegionType.GERMANY, 290),
        new("fc-ch-01", "Davosia Steinböcke", "FFFE4A4A", "FFFFFFFF", "FF323232", RegionType.SWITZERLAND, 310),
        new("fc-no-01", "Tromsø Isbjørn", "FFFFFFFF", "FF0A468B", "FFFE4A4A", RegionType.NORWAY, 280),
        new("fc-lv-01", "Liepāja Dzintars", "FF8C1D40", "FFFFFFFF", "FFF9B22C", RegionType.LATVIA, 230),
    ];

    public static FanClub? Find(string? id) => All.FirstOrDefault(club => club.Id == id);
}
