/*
 * Reads short JSON documents into fixtures and club players with the options the tables use,
 * writes them back and compares single members as raw text. The other tests look at the objects in
 * memory: empty collections are one shared instance, a line-up is copied when it is assigned, and
 * one that was read takes no more room than needed. Nothing here needs a server or a world file.
 */
using System.Text.Json;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Storage;

namespace Frostvane.LocalServer.Tests.Storage;

/// <summary>Fixtures and players that hold their lists compactly write the JSON that the world file already holds.</summary>
public class SharedEmptiesTests
{
    // As the tables read and write their documents.
    private static JsonSerializerOptions Format => Table<Fixture>.Format;

    /// <summary>
    /// Compared as raw text, so the members must stand in the order in which the serializer writes
    /// them, without spaces.
    /// </summary>
    private const string Person =
        """{"Id":"p1","FirstName":"Ada","LastName":"Berg","JerseyNumber":7,"Position":2,"Nationality":3,"SkillAverage":55,"Energy":90,"Morale":70}""";

    /// <summary>
    /// Differs from the other person in form by the mark at its end, which must be written only
    /// when it is true.
    /// </summary>
    private const string Prospect =
        """{"Id":"p2","FirstName":"Bo","LastName":"Lind","JerseyNumber":8,"Position":3,"Nationality":3,"SkillAverage":40,"Energy":80,"Morale":60,"IsProspect":true}""";

    /// <summary>
    /// Returns the member's text exactly as written, so a change in order or spacing shows up; a
    /// member that is missing throws.
    /// </summary>
    private static string Member(string json, string name) =>
        JsonDocument.Parse(json).RootElement.GetProperty(name).GetRawText();

    [Theory]
    [InlineData("{}", "[]")]
    [InlineData("""{"1":"p1","9":"p2"}""", "[" + Person + "]")]
    // Only a prospect of the academy carries his mark, which earlier world files lack.
    [InlineData("""{"1":"p1"}""", "[" + Person + "," + Prospect + "]")]
    public void AFixtureWritesItsSidesAsItReadThem(string lineup, string people)
    {
        // The guests' people stay empty in each row, so a filled list is also tested beside an
        // empty one.
        var json =
            $$"""{"Id":"f","GameType":1,"Home":"a","Guest":"b","KickOff":"2026-01-01T00:00:00","HomeLineup":{{lineup}},"GuestLineup":{{lineup}},"HomePeople":{{people}},"GuestPeople":[]}""";

        var fixture = JsonSerializer.Deserialize<Fixture>(json, Format)!;
        var written = JsonSerializer.Serialize(fixture, Format);

        Assert.Equal(lineup, Member(written, "HomeLineup"));
        Assert.Equal(lineup, Member(written, "GuestLineup"));
        Assert.Equal(people, Member(written, "HomePeople"));
        Assert.Equal("[]", Member(written, "GuestPeople"));
        // The input leaves out members that the fixture writes, so the whole document is compared
        // only from the first writing on.
        Assert.Equal(written, JsonSerializer.Serialize(JsonSerializer.Deserialize<Fixture>(written, Format), Format));
    }

    [Fact]
    public void FixturesYetToPlayShareTheirEmptySidesAndKickOffWithTheirOwn()
    {
        const string json = """{"Id":"f","GameType":1,"Home":"a","Guest":"b","KickOff":"2026-01-01T00:00:00"}""";
        // The text has a single closing brace, so the replacement adds members at its end. One
        // fixture thus reads its empty sides from the document and the other never sees them, yet
        // both must end up with the same instances.
        var (first, second) = (
            JsonSerializer.Deserialize<Fixture>(json.Replace("}", ""","HomeLineup":{},"HomePeople":[]}"""), Format)!,
            JsonSerializer.Deserialize<Fixture>(json, Format)!
        );
        Assert.Same(first.HomeLineup, second.HomeLineup);
        Assert.Same(first.HomeLineup, first.GuestLineup);
        Assert.Same(first.HomePeople, second.GuestPeople);

        // At kick-off a fixture keeps a copy of the side's line-up, which the club may change afterwards.
        var lineup = new Dictionary<byte, string> { [9] = "p9", [1] = "p1" };
        first.HomeLineup = lineup;
        // Changes the source after the assignment; had the fixture kept the reference, slot 2
        // would appear in it.
        lineup[2] = "p2";
        Assert.Equal(new Dictionary<byte, string> { [9] = "p9", [1] = "p1" }, first.HomeLineup);
        Assert.Empty(second.HomeLineup);
        // Equality of dictionaries ignores order, so the text is checked too: slot 9 must stay
        // ahead of slot 1.
        Assert.Equal("""{"9":"p9","1":"p1"}""", Member(JsonSerializer.Serialize(first, Format), "HomeLineup"));
    }

    [Fact]
    public void APlayedFixtureKeepsItsLineupInTheRoomItsSlotsNeed()
    {
        var slots = Enumerable.Range(1, 20).ToDictionary(slot => (byte)slot, slot => $"p{slot}");
        var json =
            $$"""{"Id":"f","GameType":1,"Home":"a","Guest":"b","KickOff":"2026-01-01T00:00:00","HomeLineup":{{JsonSerializer.Serialize(slots)}}}""";

        var fixture = JsonSerializer.Deserialize<Fixture>(json, Format)!;

        Assert.Equal(slots, fixture.HomeLineup);
        // Dictionary capacities are primes. A copy of 20 entries asks for its room at once and
        // gets 23, while one filled entry by entry grows through 3, 7 and 17 to 37.
        Assert.Equal(
            new Dictionary<byte, string>(slots).Capacity,
            ((Dictionary<byte, string>)fixture.HomeLineup).Capacity
        );
        // Shows that plain reading does leave spare room, so the check above would notice if the
        // trimming were lost.
        Assert.True(
            JsonSerializer.Deserialize<Dictionary<byte, string>>(JsonSerializer.Serialize(slots))!.Capacity > 23
        );
    }

    /// <summary>
    /// The serializer writes a byte array as Base64 text by default, so the number lists expected
    /// here depend on the tables' options.
    /// </summary>
    [Theory]
    [InlineData("[]", "[]")]
    [InlineData("[2]", """[{"Type":128,"Value":20,"UnlockLevel":0,"IsActive":true}]""")]
    [InlineData(
        "[4,1]",
        """[{"Type":128,"Value":20,"UnlockLevel":0,"IsActive":true},{"Type":0,"Value":0,"UnlockLevel":60,"IsActive":false}]"""
    )]
    public void APlayersListsAreWrittenAsTheyWereRead(string mentality, string specialSkills)
    {
        var json =
            $$"""{"Id":"p","FirstName":"Ada","LastName":"Berg","SpecialSkills":{{specialSkills}},"Mentality":{{mentality}}}""";

        var player = JsonSerializer.Deserialize<ClubPlayer>(json, Format)!;
        var written = JsonSerializer.Serialize(player, Format);

        // IsType accepts only the exact type, so a List with the same content would fail.
        Assert.IsType<byte[]>(player.Mentality);
        Assert.IsType<SpecialSkillSlot[]>(player.SpecialSkills);
        Assert.Equal(mentality, Member(written, "Mentality"));
        Assert.Equal(specialSkills, Member(written, "SpecialSkills"));
    }

    [Fact]
    public void PlayersWithoutSpecialSkillsShareOneEmptyListAndGainTheirOwn()
    {
        const string json = """{"Id":"p","FirstName":"Ada","LastName":"Berg","SpecialSkills":[]}""";
        var (first, second) = (
            JsonSerializer.Deserialize<ClubPlayer>(json, Format)!,
            JsonSerializer.Deserialize<ClubPlayer>(json, Format)!
        );
        Assert.Same(first.SpecialSkills, second.SpecialSkills);

        // Assigns a new list instead of adding to the present one, which both players share; the
        // second player must stay without skills.
        first.SpecialSkills = [new SpecialSkillSlot { Type = 128, Value = 20 }];
        Assert.Equal(128, Assert.Single(first.SpecialSkills).Type);
        Assert.Empty(second.SpecialSkills);
    }
}
