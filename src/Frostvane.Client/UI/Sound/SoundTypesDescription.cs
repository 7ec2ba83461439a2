using System.Reflection;

namespace Frostvane.Client.UI.Sound;

/// <summary>Says what a sound type is for, to whoever picks the sounds of a control.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SoundTypesDescription(string helperText) : Attribute
{
    public string HelperText { get; } = helperText;

    /// <summary>The text of a member, or none.</summary>
    public static string? GetAttributeHelperText<T>(T value)
        where T : struct, Enum =>
        typeof(T).GetField(value.ToString())?.GetCustomAttribute<SoundTypesDescription>()?.HelperText;
}
