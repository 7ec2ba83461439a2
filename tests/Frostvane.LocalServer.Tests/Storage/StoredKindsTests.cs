/*
 * Founds a club on a running server, stops it and passes each stored document through two formats:
 * the one its table uses and a copy that finds the members by reflection. Both must write the same
 * text, so generated readers cannot change how a world is stored. The kinds are taken from the
 * file itself, so a new kind is covered once founding a club stores it.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Frostvane.LocalServer.Storage;

namespace Frostvane.LocalServer.Tests.Storage;

public class StoredKindsTests
{
    [Fact]
    public async Task EveryKindOfAFoundedWorldIsReadAndWrittenAsItsMembersFoundAtRunTimeWouldBe()
    {
        await using var server = await TestServer.StartAsync();
        using (var client = await server.ConnectAsync())
            await client.FoundAsync();
        // The file is opened only after the server has stopped, so the test reads a finished
        // world.
        await server.StopAsync();

        using WorldFile file = new(Path.Combine(server.Options.DataFolder, "world.db"));
        var types = Store.ByName(typeof(Store).Assembly.GetTypes());
        var kinds = file.ReadAll()
            .Where(document => document.Body is not null)
            .GroupBy(document => document.Kind)
            .ToList();
        // Keeps the loop from passing on an empty or nearly empty file.
        Assert.True(kinds.Count >= 10, $"A founded world holds only {kinds.Count} kinds.");
        foreach (var kind in kinds)
        {
            var type = types[kind.Key];
            // The type is known only at run time, so the table's options are fetched by
            // reflection. Format must remain a non-public static field of that name, or this
            // fails.
            var format = (JsonSerializerOptions)
                typeof(Table<>)
                    .MakeGenericType(type)
                    .GetField("Format", BindingFlags.NonPublic | BindingFlags.Static)!
                    .GetValue(null)!;
            // How the world was written before its kinds had readers of their own: the members found at run time.
            var byReflection = new JsonSerializerOptions(format)
            {
                TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
            };
            // A kind that the generated readers miss is still read, by the members found at run time, only slower.
            Assert.True(StoredKinds.Default.GetTypeInfo(type) is not null, $"{kind.Key} has no generated reader.");
            foreach (var document in kind)
            {
                var written = JsonSerializer.SerializeToUtf8Bytes(
                    JsonSerializer.Deserialize(document.Body, type, format),
                    type,
                    format
                );
                var before = JsonSerializer.SerializeToUtf8Bytes(
                    JsonSerializer.Deserialize(document.Body, type, byReflection),
                    type,
                    byReflection
                );
                // Compared as text rather than bytes, so that a failure shows the JSON that
                // differs.
                Assert.Equal(System.Text.Encoding.UTF8.GetString(before), System.Text.Encoding.UTF8.GetString(written));
            }
        }
    }
}
