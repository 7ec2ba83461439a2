using System.Collections.Concurrent;
using System.Text.Json;

namespace Frostvane.Engine.Art;

/// <summary>
/// Finds pictures by sprite name. A name is an SVG file's name, a key of one of the JSON alias files beside them, or
/// "icon:" and a stock icon.
/// </summary>
public sealed class ArtLibrary
{
    private const int MaxAliasChain = 8;

    private static readonly Lazy<ArtLibrary> Bundled = new(() =>
        new ArtLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "art"))
    );

    private readonly Dictionary<string, string> _files = [];
    private readonly Dictionary<string, string> _aliases = [];

    // A name that two threads ask for at once is read once: the second waits for the first's picture.
    private readonly ConcurrentDictionary<string, Lazy<Picture?>> _loaded = new();
    private int _filesRead;

    public ArtLibrary(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (var file in FilesIn(folder, "*.svg"))
            _files[Path.GetFileNameWithoutExtension(file)] = file;

        foreach (var file in FilesIn(folder, "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var alias in document.RootElement.EnumerateObject())
                _aliases[alias.Name] = alias.Value.ToString();
        }
    }

    /// <summary>The art that comes with the application.</summary>
    public static ArtLibrary Shared => Bundled.Value;

    /// <summary>Every file and alias name.</summary>
    public IEnumerable<string> Names => _files.Keys.Union(_aliases.Keys);

    /// <summary>How many picture files have been read so far.</summary>
    internal int FilesRead => Volatile.Read(ref _filesRead);

    /// <summary>The picture of that name; null when the name is empty or unknown, or its file is damaged.</summary>
    public Picture? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var entry = _loaded.GetOrAdd(
            name,
            static (key, self) =>
                new Lazy<Picture?>(() => self.Load(key), LazyThreadSafetyMode.ExecutionAndPublication),
            this
        );
        try
        {
            return entry.Value;
        }
        catch
        {
            // A file that could not be read is tried again on the next call.
            _loaded.TryRemove(new KeyValuePair<string, Lazy<Picture?>>(name, entry));
            throw;
        }
    }

    private static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private Picture? Load(string name)
    {
        for (var step = 0; step < MaxAliasChain; step++)
        {
            if (name.StartsWith(Icons.Prefix, StringComparison.Ordinal))
                return Icons.Parse(name[Icons.Prefix.Length..]);
            if (_files.TryGetValue(name, out var file))
            {
                if (step > 0)
                    return Find(name);
                Interlocked.Increment(ref _filesRead);
                return VectorPicture.FromSvg(name, File.ReadAllText(file));
            }
            if (!_aliases.TryGetValue(name, out var target))
                return null;
            name = target;
        }

        return null;
    }
}
