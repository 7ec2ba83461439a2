/*
 * Checks on a real world file that a sample copy and a write warm-up change neither the table's
 * documents nor the stored bytes, and that a later commit still writes a true change.
 */
using System.Text;
using Frostvane.LocalServer.Storage;

namespace Frostvane.LocalServer.Tests.Storage;

public class WarmUpTests
{
    [Fact]
    public void WarmingUpWorksOnACopyAndLeavesTheTableAndTheFileAsTheyWere()
    {
        var folder = Directory.CreateTempSubdirectory("frostvane-warm-");
        try
        {
            // Closes the file before the folder is deleted.
            using (WorldFile file = new(Path.Combine(folder.FullName, "world.db")))
            {
                var stored = Encoding.UTF8.GetBytes("""{"Text":"first","Count":1}""");
                file.Write([new(nameof(Note), "a", stored), new(nameof(Note), "b", stored)]);
                var store = new Store(file);
                var notes = store.Table<Note>();

                var copy = notes.SampleCopy()!;
                copy.Text = "changed";
                // The first call returns the work and the second runs it.
                store.WarmUpWriting()();

                Assert.Null(notes.SampleCopy());
                Assert.All(notes.All, note => Assert.Equal("first", note.Text));
                notes["a"].Count = 2;
                store.Commit();
                // Only the other note was changed, so this one must keep its exact bytes.
                Assert.Equal(stored, file.Read(nameof(Note), "b"));
                Assert.Equal("""{"Text":"first","Count":2}""", Encoding.UTF8.GetString(file.Read(nameof(Note), "a")!));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public sealed class Note
    {
        public string Text { get; set; } = "";
        public int Count { get; set; }
    }
}
