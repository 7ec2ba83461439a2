using System.Text;
using System.Text.Json;
using Frostvane.LocalServer.Storage;

namespace Frostvane.LocalServer.Tests.Storage;

public class SharedTextTests
{
    public sealed class Entry
    {
        public string? ClubId { get; set; }
        public List<string?> Names { get; init; } = [];
        public Dictionary<string, int> ByName { get; init; } = [];
    }

    private static readonly JsonSerializerOptions Shared = new() { Converters = { new SharedText() } };

    [Fact]
    public void DocumentsOfATableShareTheTextsTheyRepeat()
    {
        var table = new Table<Entry>(
            Enumerable
                .Range(0, 100)
                .Select(i => new WorldFile.Document(
                    nameof(Entry),
                    $"e{i}",
                    Encoding.UTF8.GetBytes(
                        $$$"""{"ClubId":"c1f0-{{{i % 3}}}","Names":["Martin","Smith"],"ByName":{"Martin":{{{i}}}}}"""
                    )
                )),
            _ => null
        );

        var entries = table.All.ToList();
        Assert.Equal(100, entries.Count);
        // Read apart, each document would hold strings of its own: 100 of each. The table reads on several threads
        // and its slots are shared with every other table of the process, so a text can now and then be read anew
        // while another thread reads it or after another text took its slot; a few copies, not a hundred.
        Assert.InRange(Instances(entries.Select(entry => entry.ClubId)), 3, 9);
        Assert.InRange(Instances(entries.Select(entry => entry.Names[1])), 1, 6);
        Assert.InRange(Instances(entries.SelectMany(entry => entry.ByName.Keys.Append(entry.Names[0]!))), 1, 6);
    }

    private static int Instances(IEnumerable<string?> texts) =>
        texts.Distinct(ReferenceEqualityComparer.Instance).Count();

    // Texts that are escaped, not plain ASCII, long or empty read as they are; writing is unchanged.
    [Theory]
    [InlineData("""{"ClubId":"O\u0027Brien","Names":["Åsa","Ärlig",null,""],"ByName":{"Zoë":1,"":2}}""")]
    [InlineData("""{"ClubId":"a\nb","Names":["x","x"],"ByName":{}}""")]
    [InlineData(
        """{"ClubId":"a text that is far longer than any name or id and so is never shared","Names":[],"ByName":{}}"""
    )]
    public void ReadsAndWritesEveryTextAsTheSerializerDoes(string json)
    {
        for (var time = 0; time < 2; time++)
        {
            var plain = JsonSerializer.Deserialize<Entry>(json)!;
            var shared = JsonSerializer.Deserialize<Entry>(json, Shared)!;

            Assert.Equal(plain.ClubId, shared.ClubId);
            Assert.Equal(plain.Names, shared.Names);
            Assert.Equal(plain.ByName, shared.ByName);
            Assert.Equal(JsonSerializer.Serialize(plain), JsonSerializer.Serialize(shared, Shared));
        }
    }

    [Theory]
    [InlineData("""{"ClubId":5}""")]
    [InlineData("""{"Names":[true]}""")]
    [InlineData("""{"ByName":{"a":"1"}}""")]
    public void RefusesWhatIsNoText(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<Entry>(json));
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<Entry>(json, Shared));
    }
}
