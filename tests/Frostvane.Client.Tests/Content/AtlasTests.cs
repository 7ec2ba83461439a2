/*
 * Checks how AtlasLoader finds an emblem symbol by id, fetches atlases from bundles in a fake
 * store, picks the atlas inside a bundle and lets it go again. Bundles are zip archives built in
 * memory by the Bundle helper, where pictures are entries and a ".node" entry describes an atlas
 * as JSON. A "sheet" list gives a SpriteAtlas, whose node is destroyed when it is released, while
 * a "shared" list gives a SharedSpriteAtlas, which a release leaves standing. The last test uses
 * the shipped atlases and draws their symbols to a screenshot.
 */
using System.IO.Compression;
using Frostvane.Client.Content;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Content;

public sealed class AtlasTests : ContentTest
{
    private const string Square =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><path d=\"M0 0h4v4H0z\"/></svg>";

    /// <summary>
    /// Holds names without pictures: the lookup gives null for whatever sprite is asked, which is
    /// enough where a test compares names or identity.
    /// </summary>
    private static SharedSpriteAtlas Atlas(params string[] names) => new(names, _ => null);

    /// <summary>A bundle of the entries: "name=text" holds the text, a bare name a square picture.</summary>
    private static byte[] Bundle(params string[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive needs its own inner scope, because a zip's directory is written when the
        // archive is disposed; reading the bytes earlier would give an unreadable file. ToArray
        // still works after the archive has closed the stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var entry in entries)
            {
                // Splitting into at most two parts keeps later equals signs in the text. An entry
                // without one fails the pattern and gets the square's markup, whatever its
                // extension.
                var (name, text) = entry.Split('=', 2) is [var file, var node] ? (file, node) : (entry, Square);
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The id counts as found just where "_12_" occurs: "symbol_112_eagle" has a digit before the
    /// 12, "symbol_12" lacks the closing underscore and "symbol12_" the opening one.
    /// </summary>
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
        // Symbol 7 is in both atlases, so this proves the order of search; 9 is in the second
        // alone and 8 in neither.
        Assert.Same(loader.customSymbolsAtlas, Finish(Run(() => loader.GetCustomEmblemAtlasAsync(7))));
        Assert.Same(loader.customSymbolsNational1Atlas, Finish(Run(() => loader.GetCustomEmblemAtlasAsync(9))));
        Assert.Null(Finish(Run(() => loader.GetCustomEmblemAtlasAsync(8))));

        // The second loader is destroyed while it is being attached, with no frame run in between,
        // and the static instance stays the first.
        var second = Stage.Root.AddChild("Second").Attach(new AtlasLoader());
        Assert.True(second.Node.IsDestroyed);
        Assert.Same(loader, AtlasLoader.Instance);
    }

    [Fact]
    public void A_downloaded_atlas_is_fetched_at_once_kept_and_a_bundle_of_bare_pictures_is_none()
    {
        var manager = Manager();
        stores["eu-fvx"].Objects["art/assetbundles/android/i_coaches"] = Bundle(
            "coach_1_.svg",
            "coach_2_.svg",
            """coaches.node={"sheet": ["coach_1_", "coach_2_"]}"""
        );
        // Pictures alone carry no atlas.
        stores["eu-fvx"].Objects["art/assetbundles/android/i_custom_emblems"] = Bundle("custom_7_.svg", "readme.txt");
        Stage.Root.AddChild("Downloads").Attach(new Frostvane.Client.Content.Downloads.DownloadPromptController());
        var loader = Stage.Root.AddChild("Atlases").Attach(new AtlasLoader());
        Frame();
        // The store's listing is read after the bundles are put in, since files are looked up
        // through that listing.
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));

        var coaches = Assert.IsType<SpriteAtlas>(Finish(Run(() => loader.GetAtlasAsync(AtlasIdentifier.COACHES))));
        Assert.Equal(["coach_1_", "coach_2_"], coaches.SpriteNames);
        Assert.NotNull(coaches.Find("coach_2_"));
        // The count is taken after the first fetch, so an equal count later proves that the second
        // request came from memory.
        var downloads = stores["eu-fvx"].Downloads;
        Assert.Same(coaches, Finish(Run(() => loader.GetAtlasAsync(AtlasIdentifier.COACHES))));
        Assert.Equal(downloads, stores["eu-fvx"].Downloads);

        // Two ways to get nothing: a listed bundle without a node entry, and a name the store does
        // not hold. Neither may log an error.
        Assert.Null(Finish(Run(() => loader.GetAtlasAsync("i_custom_emblems"))));
        Assert.Null(Finish(Run(() => loader.GetAtlasAsync("i_unlisted"))));
        Assert.Empty(LoggedErrors);

        // Let go, an atlas of the first kind takes its node, and with it its pictures.
        var shown = coaches.Find("coach_1_");
        loader.resourceManager!.Clear();
        Frame();
        Assert.True(coaches.Node.IsDestroyed);
        Assert.True(shown?.IsDestroyed);
        Assert.Null(coaches.Find("coach_1_"));
    }

    /// <summary>
    /// The order of nodes outweighs the kind: with "shared" in a.node and "sheet" in b.node the
    /// shared atlas wins. The kind decides within one node, where "sheet" goes before "shared".
    /// Nodes that are empty, an array or no JSON are passed over without an error.
    /// </summary>
    [Theory]
    [InlineData("none", "emblem_custom_40_trophy.svg")]
    [InlineData("none", "emblem_custom_40_trophy.svg", "a.node={}", "b.node=[1]", "c.node=not a node")]
    [InlineData("shared", "a.node={}", """b.node={"shared": ["emblem_custom_40_trophy"]}""")]
    [InlineData("sheet", "p.svg", """a.node={"shared": ["emblem_custom_40_trophy"], "sheet": ["p"]}""")]
    [InlineData("shared", """a.node={"shared": ["emblem_custom_40_trophy"]}""", """b.node={"sheet": ["p"]}""", "p.svg")]
    [InlineData("sheet", """a.node={"sheet": ["p"]}""", """b.node={"shared": ["emblem_custom_40_trophy"]}""", "p.svg")]
    public void The_first_node_that_carries_an_atlas_gives_it_the_first_kind_before_the_second(
        string kind,
        params string[] entries
    )
    {
        var (success, atlas) = Finish(
            Run(() => AtlasLoader.TryGetAtlasFromBLXFileAsync(new BLXFile { data = Bundle(entries) }))
        );

        Assert.Equal(kind != "none", success);
        Assert.Equal(
            kind,
            atlas switch
            {
                SpriteAtlas => "sheet",
                SharedSpriteAtlas => "shared",
                _ => "none",
            }
        );
        string[] sprites = kind switch
        {
            "sheet" => ["p"],
            "shared" => ["emblem_custom_40_trophy"],
            _ => [],
        };
        Assert.Equal(sprites, atlas?.SpriteNames ?? []);
        Assert.Empty(LoggedErrors);
    }

    [Fact]
    public void A_lent_atlas_is_left_alone_when_let_go_and_what_is_no_bundle_is_no_atlas()
    {
        var lent = Stage.Root.AddChild("Lent").Attach(Atlas("emblem_custom_40_trophy"));
        AtlasLoader.ReleaseAtlas(lent);
        Assert.False(lent.Node.IsDestroyed);

        // Three bytes are no zip archive, and the answer is a plain failure instead of an
        // exception or a log entry.
        var (success, atlas) = Finish(
            Run(() => AtlasLoader.TryGetAtlasFromBLXFileAsync(new BLXFile { data = [1, 2, 3] }))
        );
        Assert.False(success);
        Assert.Null(atlas);
        Assert.Empty(LoggedErrors);
    }

    [Fact]
    public void The_shipped_atlases_hold_four_symbols_each_and_an_emblem_shows_one()
    {
        var loader = Stage.Root.AddChild("Atlases").Attach(new AtlasLoader());
        Assert.Equal(4, loader.customSymbolsAtlas!.SpriteNames.Count);
        Assert.Equal(4, loader.customSymbolsNational1Atlas!.SpriteNames.Count);
        // The manager is not handed the loader, yet the symbol it returns must point at that
        // loader's atlas.
        var emblems = new EmblemManager();
        var (found, symbol) = Finish(Run(() => emblems.TryGetEmblemSymbolAsync(61)));
        Assert.True(found);
        Assert.True(symbol!.customSymbol);
        Assert.Same(loader.customSymbolsNational1Atlas, symbol.Atlas);

        var sheet = Stage.Root.Add(Theme.ArenaBackground());
        var all = new[] { loader.customSymbolsAtlas, loader.customSymbolsNational1Atlas }
            .SelectMany(atlas => atlas.SpriteNames.Select(name => (Atlas: atlas, Name: name)))
            .ToList();
        // Four symbols to a row, 320 apart from -480 to 480, with rows at 600 and 200. A sprite
        // must find its picture as soon as it is added, before a frame has run.
        for (var i = 0; i < all.Count; i++)
        {
            var sprite = sheet.Node.Add(
                new Sprite(all[i].Name) { Atlas = all[i].Atlas.Find }
                    .Sized(300, 330)
                    .At(-480 + i % 4 * 320, 600 - i / 4 * 400)
            );
            Assert.NotNull(sprite.ShownPicture);
        }

        Frame();
        Driver.Shot(Path.GetFullPath("../../../screens/content/custom-emblems.png", AppContext.BaseDirectory));
    }
}
