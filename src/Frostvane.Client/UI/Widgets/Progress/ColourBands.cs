namespace Frostvane.Client.UI.Widgets.Progress;

/// <summary>The rule of the bars' colours: above the high mark high, below the low mark low, else (marks included) middle.</summary>
internal static class ColourBands
{
    public static T Pick<T>(float value, float low, float high, T lowColour, T midColour, T highColour) =>
        value > high ? highColour
        : value < low ? lowColour
        : midColour;
}
