using Frostvane.LocalServer.Content;
using Frostvane.LocalServer.Development;
using SkiaSharp;

namespace Frostvane.LocalServer.Tests.Development;

public sealed class BuildingPictureTests
{
    // The store held levels 1 to 10: a building not yet built, as the client takes it to be until it hears of the
    // club's buildings, and one raised past level 10 showed an empty frame in its screen's header.
    [Fact]
    public void EachBuildingIsDrawnFromLevelZeroToTheHighestWithAPennantForEveryLevel()
    {
        var folder = Directory.CreateTempSubdirectory("buildings");
        try
        {
            var art = Directory.CreateDirectory(Path.Combine(folder.FullName, "art", "buildings")).FullName;
            File.Copy(Path.Combine(ContentBuilder.ArtFolder, "transfer.svg"), Path.Combine(art, "transfer.svg"));
            var bucket = Path.Combine(folder.FullName, "bucket");
            var top = FacilityBalance.Current.MaxLevel;

            var written = ContentBuilder.EnsureBuilt(bucket, art);

            var levels = Enumerable.Range(0, top + 1).ToList();
            Assert.Equal(levels.Select(level => $"art/std/transfer_thumbnail_{level:D3}.png"), Thumbnails(written));
            Assert.Equal(levels.Select(level => $"art/std/transfer_header_{level:D3}.jpg"), Headers(written));
            foreach (var level in (int[])[0, 1, top])
            {
                using var thumbnail = SKBitmap.Decode(
                    Path.Combine(bucket, "art", "std", $"transfer_thumbnail_{level:D3}.png")
                );
                Assert.Equal(level, Pennants(thumbnail));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        static IEnumerable<string> Thumbnails(List<string> keys) => keys.Where(key => key.Contains("_thumbnail_"));

        static IEnumerable<string> Headers(List<string> keys) => keys.Where(key => key.Contains("_header_"));
    }

    /// <summary>The runs of pennant yellow across the row of pennants, which stands one pennant's height down.</summary>
    private static int Pennants(SKBitmap picture)
    {
        var size = picture.Height / 16f;
        var (runs, inside) = (0, false);
        for (var x = 0; x < picture.Width; x++)
        {
            // The smaller pennants of a long row stand a little higher: look at the top of the row.
            var pixel = picture.GetPixel(x, (int)(size * 1.2f));
            var yellow = Math.Abs(pixel.Red - 0xF9) < 12 && Math.Abs(pixel.Green - 0xB2) < 12 && pixel.Blue < 0x50;
            if (yellow && !inside)
                runs++;
            inside = yellow;
        }
        return runs;
    }
}
