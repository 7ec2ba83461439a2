/*
 * Resolves the byte ids stored with a club into border and symbol records. Borders and built-in
 * symbols are indexed once in the constructor and answered at once. An unknown symbol id starts a
 * search of the custom atlases; callers that ask for the same id meanwhile share that search, and
 * a symbol it finds joins the index for later lookups. GetEmblemSymbol offers the same lookup to
 * code that takes a callback instead of awaiting.
 */
using System.Globalization;
using Frostvane.Client.Content.Loaders;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Knows every emblem border and symbol by id, and finds custom symbols in the custom-emblem atlases.</summary>
public sealed class EmblemManager : Component
{
    private static EmblemManager? instance;

    private readonly Dictionary<byte, EmblemSymbol> symbols = [];
    private readonly Dictionary<byte, EmblemBorder> borders = [];
    /// <summary>
    /// Searches still under way, by symbol id; finished ones are taken out by
    /// SearchCustomAtlasAsync.
    /// </summary>
    private Dictionary<byte, Task<(bool Found, EmblemSymbol? Symbol)>>? symbolLoader;

    /// <summary>Takes the content as it is given, and becomes <see cref="Instance"/>.</summary>
    public EmblemManager(List<EmblemSymbol>? emblemSymbols = null, List<EmblemBorder>? emblemBorders = null)
    {
        // Only null brings in the built-in content; an empty list is kept as given.
        this.emblemSymbols = emblemSymbols ?? EmblemContent.Symbols();
        this.emblemBorders = emblemBorders ?? EmblemContent.Borders();
        instance = this;
        // With a repeated id the later entry wins. An id that is not a number from 0 to 255 makes
        // the constructor throw.
        foreach (var symbol in this.emblemSymbols)
            symbols[ParseId(symbol.id)] = symbol;
        foreach (var border in this.emblemBorders)
            borders[ParseId(border.id)] = border;
    }

    public static EmblemManager Instance =>
        instance ?? throw new InvalidOperationException("No emblem manager has been created.");

    /// <summary>The built-in symbols.</summary>
    public List<EmblemSymbol> emblemSymbols { get; }

    /// <summary>All borders; the first is the one for an unknown id.</summary>
    public List<EmblemBorder> emblemBorders { get; }

    /// <summary>Finds the custom-emblem atlas that holds a symbol id; none when no atlas does.</summary>
    public Func<byte, Task<ISpriteAtlas?>> CustomEmblemAtlases { get; set; } =
        id => AtlasLoader.Instance?.GetCustomEmblemAtlasAsync(id) ?? Task.FromResult<ISpriteAtlas?>(null);

    /// <summary>
    /// Needs at least one border, as the first stands in for unknown ids.
    /// </summary>
    public EmblemBorder GetEmblemBorder(byte id) => borders.GetValueOrDefault(id) ?? emblemBorders[0];

    public Task<(bool Found, EmblemSymbol? Symbol)> TryGetEmblemSymbolAsync(byte id)
    {
        if (symbols.TryGetValue(id, out var known))
            return Task.FromResult<(bool, EmblemSymbol?)>((true, known));

        symbolLoader ??= [];
        if (symbolLoader.TryGetValue(id, out var pending))
            return pending;

        // The search may finish before it returns, and has then already removed its own entry.
        // Storing it at that point would leave a finished task in the table for good, and a miss
        // would never be searched again.
        var search = SearchCustomAtlasAsync(id);
        if (!search.IsCompleted)
            symbolLoader[id] = search;
        return search;
    }

    /// <summary>
    /// The callback runs before this returns when the answer is ready, otherwise later, so callers
    /// must not count on either order. If the lookup fails, the failure is logged and the callback
    /// is not called.
    /// </summary>
    public void GetEmblemSymbol(byte id, Action<bool, EmblemSymbol?>? callback)
    {
        var lookup = TryGetEmblemSymbolAsync(id);
        if (lookup.IsCompletedSuccessfully)
        {
            callback?.Invoke(lookup.Result.Found, lookup.Result.Symbol);
            return;
        }

        _ = CallBackAsync(lookup, callback);
    }

    private static async Task CallBackAsync(
        Task<(bool Found, EmblemSymbol? Symbol)> lookup,
        Action<bool, EmblemSymbol?>? callback
    )
    {
        try
        {
            var (found, symbol) = await lookup;
            callback?.Invoke(found, symbol);
        }
        catch (Exception failure)
        {
            Debug.LogFailure("EmblemManager.GetEmblemSymbol", failure);
        }
    }

    private static byte ParseId(string id) => byte.Parse(id, CultureInfo.InvariantCulture);

    private async Task<(bool Found, EmblemSymbol? Symbol)> SearchCustomAtlasAsync(byte id)
    {
        ISpriteAtlas? atlas;
        // Removed on failure too, so the next request for the id tries again instead of getting
        // the failed task.
        try
        {
            atlas = await CustomEmblemAtlases(id);
        }
        finally
        {
            symbolLoader?.Remove(id);
        }

        if (atlas is null)
            return (false, null);

        // The underscores on both sides keep id 1 from matching a sprite marked _12_. If several
        // sprites match, the last is used.
        var mark = $"_{id.ToString(CultureInfo.InvariantCulture)}_";
        var name = atlas.SpriteNames.LastOrDefault(sprite => sprite.Contains(mark, StringComparison.Ordinal));
        if (name is null)
            return (false, null);

        var symbol = new EmblemSymbol
        {
            Atlas = atlas,
            id = id.ToString(CultureInfo.InvariantCulture),
            sprite = name,
            customSymbol = true,
        };
        // Only the index learns the custom symbol; emblemSymbols stays as it was, so the picker
        // does not offer it.
        symbols[id] = symbol;
        return (true, symbol);
    }
}
