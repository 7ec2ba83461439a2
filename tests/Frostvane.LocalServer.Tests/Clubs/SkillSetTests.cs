/*
 * Holds SkillSet to the behaviour of a Dictionary from byte to float, since stored worlds contain
 * skills in that JSON form. The first two tests give the same text to both types and expect equal
 * output or a refusal from both. The others cover order and lookup in memory, and a whole
 * ClubPlayer written and read again.
 */
using System.Text.Json;
using Frostvane.LocalServer.Clubs;

namespace Frostvane.LocalServer.Tests.Clubs;

public class SkillSetTests
{
    // Stored worlds hold skills as a dictionary wrote them; the set must read and write those bytes alike.
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"62":33.3,"1":0.1,"5":100,"33":0,"255":1E-05,"0":-2.5}""")]
    [InlineData("""{"5":1,"3":2,"5":4}""")]
    [InlineData("""{ "007" : 12.5 }""")]
    public void ReadsAndWritesTheSameJsonAsADictionary(string json)
    {
        // The dictionary sets the expected result, odd input included. A repeated key keeps its
        // first place and takes its last value, so 5, 3, 5 becomes {"5":4,"3":2}, and "007" is
        // written back as "7".
        var dictionary = JsonSerializer.Deserialize<Dictionary<byte, float>>(json)!;
        var set = JsonSerializer.Deserialize<SkillSet>(json)!;

        Assert.Equal(JsonSerializer.Serialize(dictionary), JsonSerializer.Serialize(set));
        Assert.Equal(JsonSerializer.Serialize(dictionary), JsonSerializer.Serialize(new SkillSet(dictionary)));
        Assert.Equal(dictionary, set);
    }

    [Theory]
    [InlineData("""{"shooting":1}""")]
    [InlineData("""{"256":1}""")]
    [InlineData("""{"-1":1}""")]
    [InlineData("""{"1":"50"}""")]
    [InlineData("""{"1":null}""")]
    [InlineData("""{"1":{}}""")]
    [InlineData("""[1, 2]""")]
    public void RefusesWhatADictionaryOfSkillsCouldNotHold(string json)
    {
        // The dictionary is asked first, which proves that the case is one it refuses. Keys must
        // fit a byte, so 256 and -1 are both out of range.
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<Dictionary<byte, float>>(json));
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<SkillSet>(json));
    }

    [Fact]
    public void KeepsTheOrderInWhichSkillsWereFirstSetAndChangesThemInPlace()
    {
        var set = new SkillSet { [24] = 50, [1] = 60 };
        // Setting 24 again changes its value to 55 but leaves it in front, while 3 is new and goes
        // to the end. The order is never numeric.
        set[24] = 55;
        set[3] = 70;

        Assert.Equal([24, 1, 3], set.Keys);
        Assert.Equal([55f, 60, 70], set.Values);
        Assert.True(set.TryGetValue(1, out var shooting) && shooting == 60);
        Assert.False(set.ContainsKey(2));
        Assert.Equal(0, set.GetValueOrDefault((byte)2));
        // The indexer throws for an absent skill, whereas GetValueOrDefault just above gives 0.
        Assert.Throws<KeyNotFoundException>(() => set[2]);
    }

    [Fact]
    public void APlayerDocumentKeepsItsSkillsThroughTheWorldFile()
    {
        var player = new ClubPlayer
        {
            Id = "p",
            FirstName = "Ada",
            LastName = "Berg",
            Skills = { [1] = 61.5f, [62] = 40 },
        };

        var read = JsonSerializer.Deserialize<ClubPlayer>(JsonSerializer.SerializeToUtf8Bytes(player))!;

        Assert.Equal(player.Skills, read.Skills);
        // The player just read is written once more, and the raw text is compared to pin down the
        // stored form: an object keyed by number, in the order of setting.
        Assert.Equal(
            """{"1":61.5,"62":40}""",
            JsonDocument.Parse(JsonSerializer.Serialize(read)).RootElement.GetProperty("Skills").GetRawText()
        );
    }
}
