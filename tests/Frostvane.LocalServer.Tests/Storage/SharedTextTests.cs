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
        Assert.Equal(3, entries.Select(entry => entry.ClubId).Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.All(entries, entry => Assert.Same(entries[0].Names[1], entry.Names[1]));
        Assert.All(entries, entry => Assert.Same(entries[0].Names[0], entry.ByName.Keys.Single()));
    }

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
