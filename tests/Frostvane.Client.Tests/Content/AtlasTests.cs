using System.IO.Compression;
using Frostvane.Client.Content;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Content;

public sealed class AtlasTests : ContentTest
{
    private static EmblemAtlas Atlas(params string[] names) => new(names, _ => null);

    private static byte[] Bundle(params string[] pictures)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in pictures)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(
                    "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><path d=\"M0 0h4v4H0z\"/></svg>"
                );
            }
        }

        return bytes.ToArray();
    }

    [Theory]
    [InlineData("symbol_12_eagle", true)]
    [InlineData("_12_", true)]
    [InlineData("symbol_112_eagle", false)]
    [InlineData("symbol_12", false)]
    [InlineData("symbol12_", false)]
    public void A_symbol_is_found_by_its_id_between_two_underscores(string sprite, bool found) =>
        Assert.Equal(found, AtlasLoader.TryFindCustomEmblemInAtlas(12, Atlas("other_1_", sprite)));

    [Fact]
    public void The_general_atlas_answers_first_and_a_symbol_in_neither_gets_none()
    {
        var loader = Stage
            .Root.AddChild("Atlases")
            .Attach(
                new AtlasLoader
                {
                    customSymbolsAtlas = Atlas("custom_7_star"),
                    customSymbolsNational1Atlas = Atlas("national_7_leaf", "national_9_cross"),
                }
            );
        Assert.Same(loader.customSymbolsAtlas, Finish(Run(() => loader.GetCustomEmblemAtlasAsync(7))));
        Assert.Same(loader.customSymbolsNational1Atlas, Finish(Run(() => loader.GetCustomEmblemAtlasAsync(9))));
        Assert.Null(Finish(Run(() => loader.GetCustomEmblemAtlasAsync(8))));

        var second = Stage.Root.AddChild("Second").Attach(new AtlasLoader());
        Assert.True(second.Node.IsDestroyed);
        Assert.Same(loader, AtlasLoader.Instance);
    }

    [Fact]
    public void A_downloaded_atlas_is_fetched_at_once_kept_and_a_bundle_without_pictures_is_none()
    {
        var manager = Manager();
        // A second picture of one name, in a folder of its own, is no second sprite.
        stores["eu-fvx"].Objects["art/assetbundles/android/i_coaches"] = Bundle(
            "coach_1_.svg",
            "coach_2_.svg",
            "old/coach_2_.svg"
        );
        stores["eu-fvx"].Objects["art/assetbundles/android/i_custom_emblems"] = Bundle("readme.txt");
        Stage.Root.AddChild("Downloads").Attach(new Frostvane.Client.Content.Downloads.DownloadPromptController());
        var loader = Stage.Root.AddChild("Atlases").Attach(new AtlasLoader());
        Frame();
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));

        var coaches = Finish(Run(() => loader.GetAtlasAsync(AtlasIdentifier.COACHES)));
        Assert.Equal(["coach_1_", "coach_2_"], coaches?.SpriteNames);
        Assert.NotNull(coaches!.Find("coach_2_"));
        var downloads = stores["eu-fvx"].Downloads;
        Assert.Same(coaches, Finish(Run(() => loader.GetAtlasAsync(AtlasIdentifier.COACHES))));
        Assert.Equal(downloads, stores["eu-fvx"].Downloads);

        Assert.Null(Finish(Run(() => loader.GetAtlasAsync("i_custom_emblems"))));
        Assert.Null(Finish(Run(() => loader.GetAtlasAsync("i_unlisted"))));
        Assert.Empty(LoggedErrors);
    }

    [Fact]
    public void Of_two_pictures_of_one_name_the_first_is_the_atlases()
    {
        Picture Square(string name, float side) => new VectorPicture(name, side, side, _ => { });
        var first = Square("coach_1_", 4);

        var atlas = AtlasLoader.TryGetAtlasFromAssetBundleObjects([
            first,
            Square("coach_2_", 4),
            Square("coach_1_", 8),
        ]);

        Assert.Equal(["coach_1_", "coach_2_"], atlas?.SpriteNames);
        Assert.Same(first, atlas!.Find("coach_1_"));
    }

    [Fact]
    public void The_shipped_atlases_hold_four_symbols_each_and_an_emblem_shows_one()
    {
        var loader = Stage.Root.AddChild("Atlases").Attach(new AtlasLoader());
        Assert.Equal(4, loader.customSymbolsAtlas!.SpriteNames.Count);
        Assert.Equal(4, loader.customSymbolsNational1Atlas!.SpriteNames.Count);
        var emblems = new EmblemManager();
        var (found, symbol) = Finish(Run(() => emblems.TryGetEmblemSymbolAsync(61)));
        Assert.True(found);
        Assert.True(symbol!.customSymbol);
        Assert.Same(loader.customSymbolsNational1Atlas, symbol.Atlas);

        var sheet = Stage.Root.Add(Theme.ArenaBackground());
        var all = loader.customSymbolsAtlas.SpriteNames.Concat(loader.customSymbolsNational1Atlas.SpriteNames).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            var sprite = sheet.Node.Add(
                new Sprite(all[i]) { Atlas = ArtLibrary.Shared.Find }
                    .Sized(300, 330)
                    .At(-480 + i % 4 * 320, 600 - i / 4 * 400)
            );
            Assert.NotNull(sprite.ShownPicture);
        }

        Frame();
        Driver.Shot(Path.GetFullPath("../../../screens/content/custom-emblems.png", AppContext.BaseDirectory));
    }
}
