using System.Text.Json;

namespace Frostvane.Engine.Storage;

/// <summary>The device's key-value settings: texts and whole numbers, written to disk by <see cref="Save"/>.</summary>
public sealed class StoredSettings
{
    private readonly Lock gate = new();
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Action<string>? warn;
    private bool changed;

    /// <summary>Settings that live in memory only.</summary>
    public StoredSettings() { }

    /// <summary>Reads the file if there is one. A damaged file is set aside, and the settings start empty.</summary>
    public StoredSettings(string path, Action<string>? warn = null)
    {
        this.path = Path.GetFullPath(path);
        this.warn = warn;
        if (!File.Exists(path))
            return;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] =
                    entry.Value.ValueKind == JsonValueKind.String ? entry.Value.ToString() : entry.Value.GetInt32();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            File.Move(path, path + ".damaged", overwrite: true);
            warn?.Invoke($"The settings file was damaged and has been set aside as {path}.damaged.");
        }
    }

    public bool HasKey(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (gate)
            changed |= values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            changed |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>Writes any changes. False when the disk refused them; they are then kept for the next save.</summary>
    public bool Save()
    {
        lock (gate)
        {
            if (!changed || path is null)
                return true;

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
                using (var file = File.Create(path + ".tmp"))
                    Write(file);
                File.Move(path + ".tmp", path, overwrite: true);
                changed = false;
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                warn?.Invoke($"The settings could not be saved: {error.Message}");
                return false;
            }
        }
    }

    private void Write(Stream file)
    {
        using var writer = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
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
        lock (gate)
            return values.GetValueOrDefault(key) is T value ? value : fallback;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            changed |= !value.Equals(values.GetValueOrDefault(key));
            values[key] = value;
        }
    }
}
