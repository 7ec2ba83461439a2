using System.Buffers.Binary;
using Material.Icons;

namespace Frostvane.Engine.Art;

/// <summary>
/// The path data of the stock icons. The icon library keeps every path in one method of thousands of branches, and
/// running it once compiles all of them, which costs the game some 20 MB for a dozen icons; so the path of an icon is
/// read out of that method's code, where each branch loads its text and leaves. Where the code is not of that shape,
/// the library is asked.
/// </summary>
internal static class IconPaths
{
    private const byte LoadArgument1 = 0x03;
    private const byte Switch = 0x45;
    private const byte LoadString = 0x72;

    private static readonly Lazy<Func<MaterialIconKind, string?>> s_reader = new(Reader);

    public static string Get(MaterialIconKind icon) => Read(icon) ?? MaterialIconDataProvider.GetData(icon);

    /// <summary>The path as the library's code holds it; null where that code cannot be read.</summary>
    internal static string? Read(MaterialIconKind icon) => s_reader.Value(icon);

    private static Func<MaterialIconKind, string?> Reader()
    {
        var provider = typeof(MaterialIconDataProvider);
        if (
            MaterialIconDataProvider.Instance.GetType() != provider
            || provider.GetMethod(nameof(MaterialIconDataProvider.ProvideData))?.GetMethodBody()?.GetILAsByteArray()
                is not [LoadArgument1, Switch, ..] code
        )
            return _ => null;

        var module = provider.Module;
        var branches = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(2));
        var afterSwitch = 6 + 4 * (long)branches;
        return icon =>
        {
            var index = (int)icon;
            if (index < 0 || index >= branches || afterSwitch > code.Length)
                return null;
            var at = afterSwitch + BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(6 + 4 * index));
            if (at < 0 || at + 5 > code.Length || code[at] != LoadString)
                return null;
            try
            {
                return module.ResolveString(BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan((int)at + 1)));
            }
            catch (ArgumentException)
            {
                return null;
            }
        };
    }
}
