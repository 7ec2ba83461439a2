/*
 * Packs small zip archives in memory, opens them as asset bundles and checks which entries become
 * pictures, which become nodes, and which come out as null. The two Pack methods build the bytes:
 * one from given names and texts, the other a fixed mix of good, duplicate, damaged and unrelated
 * entries. Nodes are loaded through Finish, which starts the load in the stage and runs frames
 * until it ends. The unloading tests put sprites on the stage first, unload a bundle, and then
 * look at what the sprites still show and what the audit reports.
 */
using System.IO.Compression;
using System.Text;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tests.Core;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Art;

public class AssetBundleTests : StageTest
{
    /// <summary>
    /// The path fills the whole view box, so the picture measures 4 by 2, which tells it from the 8
    /// by 8 picture of the same name in the mixed archive.
    /// </summary>
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 2"><path d="M0 0h4v2H0z" fill="#fff"/></svg>""";

    [Fact]
    public async Task PicturesComeOutByNameAndDamagedOnesAsNothing()
    {
        var bundle = await AssetBundle.LoadFromBytesAsync(Pack());

        Assert.NotNull(bundle);
        // Names lose their folder and extension and come in sorted order. A damaged picture is
        // still listed, since its name is known without decoding it, while notes.txt is left out.
        Assert.Equal(["broken", "emblem", "photo"], bundle.AssetNames);
        Assert.Equal((4f, 2f), (bundle.LoadAsset("emblem")?.Width, bundle.LoadAsset("emblem")?.Height));
        Assert.IsType<BitmapPicture>(await bundle.LoadAssetAsync("photo"));
        Assert.Null(bundle.LoadAsset("broken"));
        Assert.Null(bundle.LoadAsset("notes"));
        // Three names are listed but two assets load: broken yields nothing and is dropped, not
        // returned as null.
        Assert.Equal(2, (await bundle.LoadAllAssetsAsync()).Count);
        // Repeated loads must give one shared instance, not a fresh decode for each call.
        Assert.Same(bundle.LoadAsset("emblem"), bundle.LoadAsset("emblem"));
    }

    [Fact]
    public async Task WhatIsNotABundleGivesNone()
    {
        Assert.Null(AssetBundle.LoadFromBytes(Encoding.UTF8.GetBytes("not a zip")));
        Assert.Null(AssetBundle.LoadFromBytes([]));
        Assert.Null(await AssetBundle.LoadFromFileAsync(Path.Combine(AppContext.BaseDirectory, "no-such.bundle")));
    }

    [Fact]
    public void AnUnloadedBundleKeepsWhatIsOnShowUnlessItDropsIt()
    {
        // Two bundles from equal bytes, so that unloading one cannot touch the pictures of the
        // other.
        var (kept, dropped) = (AssetBundle.LoadFromBytes(Pack()), AssetBundle.LoadFromBytes(Pack()));
        Assert.NotNull(kept);
        Assert.NotNull(dropped);
        var first = Root.Add(new Sprite("emblem") { Atlas = kept.Find });
        var second = Root.Add(new Sprite("emblem") { Atlas = dropped.Find });
        Driver.Frames();
        Assert.NotNull(first.ShownPicture);
        Assert.NotNull(second.ShownPicture);

        kept.Unload(dropLoadedAssets: false);
        dropped.Unload(dropLoadedAssets: true);

        // An unloaded bundle hands out nothing more, even for a picture it was never asked for
        // before; only what was already loaded lives on.
        Assert.Null(kept.LoadAsset("photo"));
        Assert.NotNull(first.ShownPicture);
        Assert.Null(second.ShownPicture);
        // Assert.Single also proves that the sprite of the kept bundle raises no complaint of its
        // own.
        Assert.Contains("missing picture \"emblem\"", Assert.Single(Driver.Audit()));
    }

    [Fact]
    public void NodesComeOutBesidePicturesWithTheAtlasesTheyCarry()
    {
        // The last three entries are bad in different ways: a list where an object is expected, a
        // number where a picture's name belongs, and JSON that breaks off.
        var bundle = AssetBundle.LoadFromBytes(
            Pack(
                ("emblem.svg", Square),
                ("bare.node", "{}"),
                ("sheet.node", """{"sheet": ["emblem", "missing"]}"""),
                ("lent.node", """{"shared": ["lent_1", "lent_2"]}"""),
                ("both.node", """{"shared": ["lent_1"], "sheet": []}"""),
                ("list.node", "[]"),
                ("names.node", """{"sheet": [7]}"""),
                ("torn.node", "{\"sheet\": [")
            )
        );
        Assert.NotNull(bundle);

        var assets = Finish(bundle.LoadAllAssetsAsync);

        // What is no node of the format is no asset, as a damaged picture is none.
        Assert.Equal(
            ["bare", "both", "emblem", "lent", "sheet"],
            assets.Select(asset => asset is Node node ? node.Name : ((Picture)asset).Name)
        );
        var nodes = assets.OfType<Node>().ToDictionary(node => node.Name);
        Assert.Empty(nodes["bare"].Components);
        // Loaded nodes are not active in the tree until someone places them, so loading alone
        // shows nothing.
        Assert.All(nodes.Values, node => Assert.False(node.ActiveInTree));
        var sheet = nodes["sheet"].Require<SpriteAtlas>();
        // The name "missing" has no picture in the bundle and is left out of the atlas; it does
        // not spoil the node.
        Assert.Equal(["emblem"], sheet.SpriteNames);
        Assert.Same(bundle.LoadAsset("emblem"), sheet.Find("emblem"));
        var lent = nodes["lent"].Require<SharedSpriteAtlas>();
        Assert.Equal(["lent_1", "lent_2"], lent.SpriteNames);
        // The bundle does hold an emblem, but a shared atlas answers only for the names on its own
        // list.
        Assert.Null(lent.Find("emblem"));
        // An empty sheet still makes an atlas, so this node carries one component for each of its
        // two keys.
        Assert.Equal(2, nodes["both"].Components.Count);
        // LoadAsset finds pictures only; a node's name gives null here although LoadAllAssetsAsync
        // returns the node.
        Assert.Null(bundle.LoadAsset("sheet"));
    }

    [Fact]
    public void AnAtlasOfItsOwnPicturesTakesThemWithItsNodeAndALentOneFreesNothing()
    {
        // A fresh GUID in the folder name keeps runs at the same time from sharing or deleting
        // each other's art.
        var art = Path.Combine(Path.GetTempPath(), $"art-{Guid.NewGuid():N}");
        Directory.CreateDirectory(art);
        File.WriteAllText(Path.Combine(art, "lent_1.svg"), Square);
        try
        {
            // lent_1 is in no bundle, only in this folder, so the shared atlas depends on the
            // library provided here.
            Stage.Provide(new ArtLibrary(art));
            var nodes = Pack(
                ("emblem.svg", Square),
                ("sheet.node", """{"sheet": ["emblem"]}"""),
                ("lent.node", """{"shared": ["lent_1"]}""")
            );
            var (kept, dropped) = (AssetBundle.LoadFromBytes(nodes), AssetBundle.LoadFromBytes(nodes));
            var keptNodes = Finish(kept!.LoadAllAssetsAsync).OfType<Node>().ToList();
            var droppedNodes = Finish(dropped!.LoadAllAssetsAsync).OfType<Node>().ToList();
            kept.Unload(dropLoadedAssets: false);
            // Assets come sorted by name, so with the picture filtered out index 0 is lent and
            // index 1 is sheet.
            var (lent, sheet) = (keptNodes[0].Require<SharedSpriteAtlas>(), keptNodes[1].Require<SpriteAtlas>());
            var own = Root.Add(new Sprite("emblem") { Atlas = sheet.Find });
            var borrowed = Root.Add(new Sprite("lent_1") { Atlas = lent.Find });
            Driver.Frames();
            Assert.NotNull(own.ShownPicture);
            var lentPicture = borrowed.ShownPicture;
            Assert.NotNull(lentPicture);

            // Only the node of the sheet owns its pictures. Destroying it must empty its atlas,
            // while destroying the lent node must leave the library's picture on show.
            Stage.Run(keptNodes[1].Destroy);
            Stage.Run(keptNodes[0].Destroy);
            Driver.Frames();

            Assert.Null(own.ShownPicture);
            Assert.Null(sheet.Find("emblem"));
            Assert.Same(lentPicture, borrowed.ShownPicture);
            Assert.False(lentPicture.IsDestroyed);

            // A bundle let go with its assets takes the nodes made from it, and what their atlases hold.
            var droppedPicture = droppedNodes[1].Require<SpriteAtlas>().Find("emblem");
            // The picture was fetched before this call, because the test needs a reference to it
            // to see that it is destroyed.
            Stage.Run(() => dropped.Unload(dropLoadedAssets: true));
            Driver.Frames();
            Assert.All(droppedNodes, node => Assert.True(node.IsDestroyed));
            // A null picture fails this check too, so a lookup that found nothing cannot pass as a
            // destroyed picture.
            Assert.True(droppedPicture?.IsDestroyed);
            Assert.Contains("missing picture \"emblem\"", Assert.Single(Driver.Audit()));
        }
        finally
        {
            Directory.Delete(art, recursive: true);
        }
    }

    /// <summary>Runs frames until the stage's game code has finished the task; its awaits resume in them.</summary>
    private T Finish<T>(Func<Task<T>> start)
    {
        var task = Stage.Run(start);
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // The ten seconds bound a load that hangs. The short sleep gives work on other threads
        // time to finish between frames.
        while (!task.IsCompleted && patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            Driver.Frames();
            Thread.Sleep(1);
        }

        // A failed task counts as completed as well; its exception then surfaces from Result on
        // the next line.
        Assert.True(task.IsCompleted, "The load did not end.");
        return task.Result;
    }

    /// <summary>
    /// A call without arguments binds to the other Pack, since C# prefers a method that needs no
    /// expansion of params.
    /// </summary>
    private static byte[] Pack(params (string Name, string Text)[] entries)
    {
        using var stream = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before the
        // bytes are taken. ToArray still works on the stream that the archive has closed.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        }

        return stream.ToArray();
    }

    private static byte[] Pack()
    {
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.Red);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            Add("art/emblem.svg", Encoding.UTF8.GetBytes(Square));
            // A second picture of one name is passed over: the first one in the archive is the asset.
            Add("old/emblem.svg", Encoding.UTF8.GetBytes(Square.Replace("0 0 4 2", "0 0 8 8")));
            // The capitals in the extension check that its case does not matter.
            Add("photo.PNG", png.ToArray());
            Add("broken.jpg", [1, 2, 3]);
            Add("notes.txt", Encoding.UTF8.GetBytes("not art"));

            // Each entry is closed before the next is created, as an archive in Create mode allows
            // only one open entry at a time.
            void Add(string name, byte[] bytes)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return stream.ToArray();
    }
}
