/*
 * Keeps strings and integers in one sorted dictionary, filled from a JSON object by the
 * constructor and written back when a save is asked for. The typed getters and setters go through
 * Get and Set, which take the gate, as saving and deleting do. Changes raise a flag that TrySave
 * checks before it touches the disk and clears once the new file is in place.
 */
using System.Text.Json;

namespace Frostvane.Engine.Storage;

/// <summary>The device's key-value settings: texts and whole numbers, written to disk by <see cref="Save"/>.</summary>
public sealed class StoredSettings
{
    private readonly Lock _gate = new();
    /// <summary>
    /// Values are boxed ints or strings, which the cast in Write relies on; ordinal order keeps the
    /// file's key order the same on any culture.
    /// </summary>
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string>? _warn;
    private bool _changed;

    /// <summary>Settings that live in memory only.</summary>
    public StoredSettings() { }

    /// <summary>Reads the file if there is one. A damaged file is set aside, and the settings start empty.</summary>
    public StoredSettings(string path, Action<string>? warn = null)
    {
        _path = Path.GetFullPath(path);
        _warn = warn;
        if (!File.Exists(path))
            return;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            // A repeated name keeps its last value. A number outside the int range, or a value
            // such as true, throws here and condemns the whole file.
            foreach (var entry in document.RootElement.EnumerateObject())
                _values[entry.Name] =
                    entry.Value.ValueKind == JsonValueKind.String ? entry.Value.ToString() : entry.Value.GetInt32();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            // Entries read before the bad one are dropped too, so a half-read file never shows.
            _values.Clear();
            File.Move(path, path + ".damaged", overwrite: true);
            warn?.Invoke($"The settings file was damaged and has been set aside as {path}.damaged.");
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (_gate)
            _changed |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _changed |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes any changes. False when the disk refused them; they are then kept for the next save.</summary>
    public bool Save() => TrySave(out _);

    /// <summary>As <see cref="Save"/>, and hands out why the disk refused the changes.</summary>
    public bool TrySave(out Exception? failure)
    {
        failure = null;
        lock (_gate)
        {
            // Settings without a path report success and write nothing.
            if (!_changed || _path is null)
                return true;

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path) ?? ".");
                // The text goes to a temporary file first, so a failed write leaves the old
                // settings intact; the block closes the stream before the move.
                using (var file = File.Create(_path + ".tmp"))
                    Write(file);
                File.Move(_path + ".tmp", _path, overwrite: true);
                _changed = false;
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _warn?.Invoke($"The settings could not be saved: {error.Message}");
                failure = error;
                return false;
            }
        }
    }

    private void Write(Stream file)
    {
        using var writer = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            if (value is int number)
                writer.WriteNumber(key, number);
            else
                writer.WriteString(key, (string)value);
        }
        writer.WriteEndObject();
    }

    private T Get<T>(string key, T fallback)
    {
        // A key stored as the other type also gives the fallback: GetInt on the text "5" does not
        // parse it.
        lock (_gate)
            return _values.GetValueOrDefault(key) is T value ? value : fallback;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            // Compares by value, so storing 5 over 5 causes no write, while a missing key compares
            // as null and counts as a change.
            _changed |= !value.Equals(_values.GetValueOrDefault(key));
            _values[key] = value;
        }
    }
}
