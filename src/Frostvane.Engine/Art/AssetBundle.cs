using System.IO.Compression;
using System.Text.Json;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Art;

/// <summary>
/// Assets packed in one file, loaded from disk or from bytes: a zip archive of SVG, PNG and JPEG pictures and of
/// scene nodes, each asset named after its file without folder or extension. Its <see cref="Find"/> can serve as a
/// sprite's atlas.
/// </summary>
/// <remarks>
/// A node is a ".node" file of JSON that names the atlases the node carries: <c>"sheet"</c>, a list of pictures of
/// this bundle that become the node's own <see cref="SpriteAtlas"/>, and <c>"shared"</c>, a list of the application's
/// art names that the node lends as a <see cref="SharedSpriteAtlas"/>. Either may be left out; <c>{}</c> is a bare node.
/// </remarks>
public sealed class AssetBundle
{
    // A damaged or hostile archive must not fill the memory.
    private const long MaxAssetBytes = 64L * 1024 * 1024;
    private const long MaxBundleBytes = 512L * 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, (byte[] Bytes, Kind Kind)> _files;
    private readonly Dictionary<string, Picture?> _loaded = [];
    private readonly List<Node> _nodes = [];

    private AssetBundle(Dictionary<string, (byte[], Kind)> files) => _files = files;

    private enum Kind
    {
        Bitmap,
        Vector,
        Node,
    }

    /// <summary>The names of the assets, in ordinal order.</summary>
    public IReadOnlyList<string> AssetNames { get; private set; } = [];

    /// <summary>False after <see cref="Unload"/>: then nothing more can be taken out of it.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>Null when the file is missing or unreadable, or is not a bundle.</summary>
    public static Task<AssetBundle?> LoadFromFileAsync(string path) =>
        Task.Run(() =>
        {
            try
            {
                using var file = File.OpenRead(path);
                return Read(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        });

    /// <inheritdoc cref="LoadFromFileAsync"/>
    public static Task<AssetBundle?> LoadFromBytesAsync(byte[] bytes) => Task.Run(() => LoadFromBytes(bytes));

    /// <summary>Null when the bytes are not a bundle.</summary>
    public static AssetBundle? LoadFromBytes(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream);
    }

    /// <summary>The picture of that name; null when it is unknown, damaged or no picture, or the bundle is unloaded.</summary>
    public Picture? LoadAsset(string name)
    {
        lock (_gate)
        {
            if (!IsLoaded || !_files.TryGetValue(name, out var file) || file.Kind == Kind.Node)
                return null;
            if (!_loaded.TryGetValue(name, out var picture))
                _loaded[name] = picture = Decode(name, file.Bytes, file.Kind == Kind.Vector);
            return picture;
        }
    }

    public Task<Picture?> LoadAssetAsync(string name) => Task.Run(() => LoadAsset(name));

    /// <summary>
    /// Every asset that can be read, in the order of the names: pictures, and nodes off the stage. The pictures are
    /// decoded on a worker; the nodes are made where the caller resumes, on the caller's stage.
    /// </summary>
    public async Task<List<object>> LoadAllAssetsAsync()
    {
        var names = AssetNames;
        var pictures = await Task.Run(() => names.Select(name => (name, LoadAsset(name))).ToList());
        List<object> assets = [];
        foreach (var (name, picture) in pictures)
        {
            if (picture is not null)
                assets.Add(picture);
            else if (MakeNode(name) is { } node)
                assets.Add(node);
        }

        return assets;
    }

    /// <summary>The same as <see cref="LoadAsset"/>, for a sprite's atlas.</summary>
    public Picture? Find(string name) => LoadAsset(name);

    /// <summary>
    /// Lets the bundle go. The pictures taken out of it stay on show, unless they are dropped too: then every sprite and
    /// texture shows nothing in their place.
    /// </summary>
    public void Unload(bool dropLoadedAssets)
    {
        List<Node> nodes;
        lock (_gate)
        {
            IsLoaded = false;
            _files.Clear();
            if (dropLoadedAssets)
            {
                foreach (var picture in _loaded.Values)
                    picture?.Release();
            }

            _loaded.Clear();
            nodes = [.. _nodes];
            _nodes.Clear();
        }

        if (dropLoadedAssets)
        {
            // The nodes made from it go too, and with them what their atlases hold.
            nodes.ForEach(node => node.Destroy());
            Stage.CurrentOrNull?.Invalidate();
        }
    }

    /// <summary>The node of that name with its atlases; null when it is no node or damaged, or the bundle is gone.</summary>
    private Node? MakeNode(string name)
    {
        byte[] bytes;
        lock (_gate)
        {
            if (!IsLoaded || !_files.TryGetValue(name, out var file) || file.Kind != Kind.Node)
                return null;
            bytes = file.Bytes;
        }

        if (ReadNode(bytes) is not var (sheet, shared))
            return null;

        var node = new Node(name);
        if (sheet is not null)
            SpriteAtlas.On(node, sheet.Select(LoadAsset).OfType<Picture>());
        if (shared is not null)
        {
            var art = node.Stage.Find<ArtLibrary>() ?? ArtLibrary.Shared;
            node.Attach(new SharedSpriteAtlas(shared, art.Find));
        }

        lock (_gate)
        {
            if (IsLoaded)
            {
                _nodes.Add(node);
                return node;
            }
        }

        // Unloaded while the node was made: it goes as the bundle's other assets went.
        node.Destroy();
        return null;
    }

    private static (List<string>? Sheet, List<string>? Shared)? ReadNode(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            return (Names(document.RootElement, "sheet"), Names(document.RootElement, "shared"));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }

        static List<string>? Names(JsonElement node, string member) =>
            node.TryGetProperty(member, out var list)
                ? [.. list.EnumerateArray().Select(name => name.GetString() ?? throw new InvalidOperationException())]
                : null;
    }

    private static AssetBundle? Read(Stream stream)
    {
        try
        {
            using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
            var files = new Dictionary<string, (byte[], Kind)>(StringComparer.Ordinal);
            long total = 0;
            foreach (var entry in archive.Entries)
            {
                var extension = Path.GetExtension(entry.Name).ToLowerInvariant();
                if (extension is not (".svg" or ".png" or ".jpg" or ".jpeg" or ".node"))
                    continue;
                if (entry.Length > MaxAssetBytes || (total += entry.Length) > MaxBundleBytes)
                    return null;

                using var content = entry.Open();
                var bytes = new byte[entry.Length];
                content.ReadExactly(bytes);
                var kind = extension switch
                {
                    ".svg" => Kind.Vector,
                    ".node" => Kind.Node,
                    _ => Kind.Bitmap,
                };
                files.TryAdd(Path.GetFileNameWithoutExtension(entry.Name), (bytes, kind));
            }

            return new AssetBundle(files) { AssetNames = [.. files.Keys.Order(StringComparer.Ordinal)] };
        }
        catch (Exception error) when (error is InvalidDataException or IOException or EndOfStreamException)
        {
            return null;
        }
    }

    private static Picture? Decode(string name, byte[] bytes, bool isVector)
    {
        if (!isVector)
            return BitmapPicture.Decode(bytes, name);

        try
        {
            return VectorPicture.FromSvg(name, System.Text.Encoding.UTF8.GetString(bytes));
        }
        catch (Exception error) when (error is ArgumentException or FormatException)
        {
            return null;
        }
    }
}
