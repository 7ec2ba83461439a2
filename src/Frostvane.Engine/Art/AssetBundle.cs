using System.IO.Compression;

namespace Frostvane.Engine.Art;

/// <summary>
/// Pictures packed in one file, loaded from disk or from bytes: a zip archive of SVG, PNG and JPEG files, each asset
/// named after its file without folder or extension. Its <see cref="Find"/> can serve as a sprite's atlas.
/// </summary>
public sealed class AssetBundle
{
    // A damaged or hostile archive must not fill the memory.
    private const long MaxAssetBytes = 64L * 1024 * 1024;
    private const long MaxBundleBytes = 512L * 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, (byte[] Bytes, bool IsVector)> _files;
    private readonly Dictionary<string, Picture?> _loaded = [];

    private AssetBundle(Dictionary<string, (byte[], bool)> files) => _files = files;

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

    /// <summary>The picture of that name; null when it is unknown or damaged, or the bundle is unloaded.</summary>
    public Picture? LoadAsset(string name)
    {
        lock (_gate)
        {
            if (!IsLoaded || !_files.TryGetValue(name, out var file))
                return null;
            if (!_loaded.TryGetValue(name, out var picture))
                _loaded[name] = picture = Decode(name, file.Bytes, file.IsVector);
            return picture;
        }
    }

    public Task<Picture?> LoadAssetAsync(string name) => Task.Run(() => LoadAsset(name));

    /// <summary>Every picture that can be read, in the order of the names.</summary>
    public Task<List<Picture>> LoadAllAssetsAsync() =>
        Task.Run(() => AssetNames.Select(LoadAsset).OfType<Picture>().ToList());

    /// <summary>The same as <see cref="LoadAsset"/>, for a sprite's atlas.</summary>
    public Picture? Find(string name) => LoadAsset(name);

    /// <summary>
    /// Lets the bundle go. The pictures taken out of it stay on show, unless they are dropped too: then every sprite and
    /// texture shows nothing in their place.
    /// </summary>
    public void Unload(bool dropLoadedAssets)
    {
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
        }

        if (dropLoadedAssets)
            Stage.CurrentOrNull?.Invalidate();
    }

    private static AssetBundle? Read(Stream stream)
    {
        try
        {
            using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
            var files = new Dictionary<string, (byte[], bool)>(StringComparer.Ordinal);
            long total = 0;
            foreach (var entry in archive.Entries)
            {
                var extension = Path.GetExtension(entry.Name).ToLowerInvariant();
                if (extension is not (".svg" or ".png" or ".jpg" or ".jpeg"))
                    continue;
                if (entry.Length > MaxAssetBytes || (total += entry.Length) > MaxBundleBytes)
                    return null;

                using var content = entry.Open();
                var bytes = new byte[entry.Length];
                content.ReadExactly(bytes);
                files.TryAdd(Path.GetFileNameWithoutExtension(entry.Name), (bytes, extension == ".svg"));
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
