using System.Text.Json;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;

namespace Frostvane.Client.Runtime;

/// <summary>Typed values by key from a JSON object, as downloaded settings carry them.</summary>
public static class JsonValueReader
{
    /// <summary>"true" or "false" in any case; anything else, 1 among it, is no bool.</summary>
    public static bool TryGetBoolean(JsonElement node, string key, out bool value)
    {
        value = false;
        return TryGetString(node, key, out var text) && bool.TryParse(text, out value);
    }

    public static bool TryGetString(JsonElement node, string key, out string? value)
    {
        value = null;
        if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(key, out var found))
        {
            return false;
        }

        value = found.ValueKind == JsonValueKind.String ? found.GetString() : found.GetRawText();
        return true;
    }

    /// <summary>Six or eight hexadecimal digits; the last pair of eight is the alpha.</summary>
    public static bool TryGetColor(JsonElement node, string key, out Colour value)
    {
        value = new Colour(0, 0, 0, 0);
        if (!TryGetString(node, key, out var text) || text is null)
        {
            return false;
        }

        try
        {
            value = BLXColor.HexToColor(text, useAlpha: true);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
