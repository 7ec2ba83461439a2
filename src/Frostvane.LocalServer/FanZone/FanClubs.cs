/*
 * Holds the fixed table of fan clubs and the lookup from an id to its entry. The table is built
 * once and only read afterwards; changing figures such as points and titles are kept in
 * FanClubRecord and FanSupport. Those refer to a fan club by id alone, so an id that changes or
 * disappears here would leave stored records without an entry.
 */
namespace Frostvane.LocalServer.FanZone;

/// <summary>
/// The fan clubs that managers can support: invented clubs, their colours (RRGGBBAA) and their regions. Names are in
/// capitals, as the client's name field completes what is typed.
/// </summary>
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

    /// <summary>
    /// Ids must stay unique, because Find returns the first match. Each region's clubs stand
    /// together, from the largest Crowd to the smallest. Colours are eight hex digits with the
    /// opacity last: in 0B3D91FF, red is 0B, green 3D, blue 91, and FF makes it fully opaque.
    /// </summary>
    public static IReadOnlyList<FanClub> All { get; } =
    [
        new("fc-ca-01", "HALIFAX HARRIERS", "0B3D91FF", "F9B22CFF", "FFFFFFFF", RegionType.CANADA, 420),
        new("fc-ca-02", "RED DEER RUSTLERS", "B3202AFF", "1C1C1CFF", "F5F5F5FF", RegionType.CANADA, 380),
        new("fc-ca-03", "SUDBURY NICKELBACKS", "6E7B85FF", "0A468BFF", "FFFFFFFF", RegionType.CANADA, 310),
        new("fc-ca-04", "KELOWNA ORCHARDS", "3DCA7CFF", "145CB2FF", "FFFFFFFF", RegionType.CANADA, 290),
        new("fc-ca-05", "THUNDER BAY LAKERS", "00C7FBFF", "002F64FF", "FFFFFFFF", RegionType.CANADA, 260),
        new("fc-us-01", "DULUTH IRON RANGERS", "7A1F1FFF", "E4ECEEFF", "323232FF", RegionType.USA, 400),
        new("fc-us-02", "BANGOR LUMBERJACKS", "1E6B36FF", "F9B22CFF", "000000FF", RegionType.USA, 350),
        new("fc-us-03", "FARGO BLIZZARD", "1770D5FF", "FFFFFFFF", "FE4A4AFF", RegionType.USA, 330),
        new("fc-us-04", "TACOMA TIDEWATER", "0F5257FF", "8FD3C7FF", "FFFFFFFF", RegionType.USA, 280),
        new("fc-se-01", "LULEÅ NORRSKEN", "F9B22CFF", "0A468BFF", "FFFFFFFF", RegionType.SWEDEN, 410),
        new("fc-se-02", "GÄVLE HAMNEN", "FE4A4AFF", "FFFFFFFF", "0A468BFF", RegionType.SWEDEN, 340),
        new("fc-se-03", "KIRUNA JÄRNET", "323232FF", "F9B22CFF", "FFFFFFFF", RegionType.SWEDEN, 300),
        new("fc-se-04", "VÄXJÖ SKOGEN", "3DCA7CFF", "002F64FF", "F9B22CFF", RegionType.SWEDEN, 270),
        new("fc-fi-01", "OULU REVONTULET", "145CB2FF", "FFFFFFFF", "00C7FBFF", RegionType.FINLAND, 390),
        new("fc-fi-02", "KUOPIO KOTKAT", "B3202AFF", "F9B22CFF", "000000FF", RegionType.FINLAND, 320),
        new("fc-fi-03", "RAUMA SATAMA", "0B3D91FF", "FE4A4AFF", "FFFFFFFF", RegionType.FINLAND, 250),
        new("fc-cz-01", "BRNO ZUBŘI", "7A1F1FFF", "F9B22CFF", "FFFFFFFF", RegionType.CZECH_REPUBLIC, 360),
        new("fc-cz-02", "OLOMOUC SOKOLI", "1770D5FF", "FE4A4AFF", "FFFFFFFF", RegionType.CZECH_REPUBLIC, 300),
        new("fc-cz-03", "JIHLAVA MEDVĚDI", "1E6B36FF", "FFFFFFFF", "323232FF", RegionType.CZECH_REPUBLIC, 240),
        new("fc-de-01", "ROSTOCK MÖWEN", "00C7FBFF", "0A468BFF", "FFFFFFFF", RegionType.GERMANY, 330),
        new("fc-de-02", "KASSEL WÖLFE", "323232FF", "B3202AFF", "FFFFFFFF", RegionType.GERMANY, 290),
        new("fc-ch-01", "DAVOSIA STEINBÖCKE", "FE4A4AFF", "FFFFFFFF", "323232FF", RegionType.SWITZERLAND, 310),
        new("fc-no-01", "TROMSØ ISBJØRN", "FFFFFFFF", "0A468BFF", "FE4A4AFF", RegionType.NORWAY, 280),
        new("fc-lv-01", "LIEPĀJA DZINTARS", "8C1D40FF", "FFFFFFFF", "F9B22CFF", RegionType.LATVIA, 230),
    ];

    /// <summary>
    /// Walks the list and compares ids exactly, including case, so "FC-CA-01" does not find
    /// "fc-ca-01". A null or unknown id gives null, which callers have to handle.
    /// </summary>
    public static FanClub? Find(string? id) => All.FirstOrDefault(club => club.Id == id);
}
