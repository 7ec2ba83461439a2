/*
 * Sizes or scales a foreground fill and an optional preview fill by fractions of their full
 * length, and recolours the bar to match. A caller hands in a fraction, which is stored; Size or
 * Scale then changes the fill along the orientation's axis and ends by picking colours through
 * ColourBands. Start hooks the widget's size change, so that Resized can measure the full length
 * again and lay out both fills from the stored fractions. One fraction picks the band for the
 * whole bar, so of two calls the later one decides the colours.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Progress;

/// <summary>
/// A bar with a fill and an optional preview fill behind it, sized or scaled by percentages and coloured low,
/// middle or high by its marks, with a label.
/// </summary>
public sealed class AdvancedProgressBar : Component
{
    public required Sprite background { get; init; }
    public required Sprite foregroundSprite { get; init; }
    public Sprite? backgroundShadow { get; init; }
    public Sprite? middlegroundSprite { get; init; }
    public required Widget foregroundWidget { get; init; }
    public Widget? middlegroundWidget { get; init; }
    public Label? label { get; init; }

    public Colour lowBackgroundColor = Colour.White;
    public Colour midBackgroundColor = Colour.White;
    public Colour highBackgroundColor = Colour.White;
    public Colour lowMiddlegroundColor = Colour.White;
    public Colour midMiddlegroundColor = Colour.White;
    public Colour highMiddlegroundColor = Colour.White;
    public Colour lowForegroundColor = Colour.White;
    public Colour midForegroundColor = Colour.White;
    public Colour highForegroundColor = Colour.White;
    /// <summary>
    /// These marks are fractions of 1. With 0.5 and 0.8, a value of 0.49 is low, 0.5 and 0.8 are
    /// both middle, and 0.81 is high.
    /// </summary>
    public float lowPercentage = 0.5f;
    public float highPercentage = 0.8f;
    public BarOrientation orientation;

    /// <summary>The length of a full fill; it follows the bar's width.</summary>
    public float fillingFullSize = 960;

    /// <summary>
    /// Kept so that Resized can work out the fill again at a new width; the starting value shows at
    /// Start unless a caller has applied another.
    /// </summary>
    public float middlegroundPercentage { get; private set; } = 0.75f;

    public float foregroundPercentage { get; private set; } = 0.5f;

    public void ApplyText(string text) => label?.Text = text;

    public void ApplyTranslationKey(string key, params (string Name, string Value)[] dynamicValues)
    {
        if (Translated is not { } translated)
        {
            return;
        }

        translated.SetKey(key);
        ApplyDynamicValues(dynamicValues);
    }

    /// <summary>
    /// Fills in values under the key already set. An empty list leaves the label untouched, without
    /// even attaching a TranslationLabel.
    /// </summary>
    public void ApplyDynamicValues(params (string Name, string Value)[] dynamicValues)
    {
        foreach (var (name, value) in dynamicValues)
        {
            Translated?.SetDynamicValue(name, value);
        }
    }

    public void ApplyForegroundSizeBasedOnPercentage(float perc)
    {
        foregroundPercentage = perc;
        Size(foregroundWidget, perc);
    }

    /// <summary>
    /// The fraction is stored even on a bar without a preview fill, but Size then returns before it
    /// changes any colour.
    /// </summary>
    public void ApplyMiddlegroundSizeBasedOnPercentage(float perc)
    {
        middlegroundPercentage = perc;
        Size(middlegroundWidget, perc);
    }

    public void ApplyForegroundScaleBasedOnPercentage(float perc)
    {
        foregroundPercentage = perc;
        Scale(foregroundWidget, perc);
    }

    public void ApplyMiddlegroundScaleBasedOnPercentage(float perc)
    {
        middlegroundPercentage = perc;
        Scale(middlegroundWidget, perc);
    }

    public void ChangeColorBasedOnPercentage(float perc)
    {
        background.Colour = ColourBands.Pick(
            perc,
            lowPercentage,
            highPercentage,
            lowBackgroundColor,
            midBackgroundColor,
            highBackgroundColor
        );
        foregroundSprite.Colour = GetColorBasedOnPercentage(perc);
        middlegroundSprite?.Colour = ColourBands.Pick(
            perc,
            lowPercentage,
            highPercentage,
            lowMiddlegroundColor,
            midMiddlegroundColor,
            highMiddlegroundColor
        );
        // The shadow has no colours of its own and follows the foreground, so this must come after
        // the foreground is coloured.
        backgroundShadow?.Colour = foregroundSprite.Colour;
    }

    public Colour GetColorBasedOnPercentage(float perc) =>
        ColourBands.Pick(
            perc,
            lowPercentage,
            highPercentage,
            lowForegroundColor,
            midForegroundColor,
            highForegroundColor
        );

    protected override void Start()
    {
        var own = Require<Widget>();
        own.SizeChanged += () => Resized(own);
        // Fractions applied before this point were measured against the preset full length; this
        // run replaces those lengths with ones from the real width.
        Resized(own);
    }

    /// <summary>
    /// Null only when the bar has no label; otherwise the first use attaches the translation
    /// component.
    /// </summary>
    private TranslationLabel? Translated => label?.GetOrAttach<TranslationLabel>();

    private void Resized(Widget own)
    {
        fillingFullSize = own.Width;
        // The fills start half a width left of the centre: a width of 960 gives -480.
        var left = -(int)(fillingFullSize / 2);
        if (middlegroundWidget is { } middle)
        {
            middle.Node.LocalPosition = middle.Node.LocalPosition with { X = left };
            Size(middle, middlegroundPercentage);
        }

        foregroundWidget.Node.LocalPosition = foregroundWidget.Node.LocalPosition with { X = left };
        // Sized after the preview, so the foreground's fraction has the last word on the colours.
        Size(foregroundWidget, foregroundPercentage);
    }

    private void Size(Widget? fill, float perc)
    {
        if (fill is null)
        {
            return;
        }

        // The cast drops the fraction of a unit, and perc is not clamped: at a full size of 960,
        // 0.33 gives 316 and 1.5 gives 1440.
        var length = (int)(fillingFullSize * perc);
        switch (orientation)
        {
            case BarOrientation.Horizontal:
                fill.Width = length;
                break;
            case BarOrientation.Vertical:
                fill.Height = length;
                break;
            default:
                Stage.LogError("INVALID ORIENTATION");
                // Leaves before the recolouring, though the caller has already stored the new
                // fraction.
                return;
        }

        ChangeColorBasedOnPercentage(perc);
    }

    private void Scale(Widget? fill, float perc)
    {
        if (fill is null)
        {
            return;
        }

        // Only the filling axis is replaced below; the other axes keep the scale they had.
        var scale = fill.Node.LocalScale;
        switch (orientation)
        {
            case BarOrientation.Horizontal:
                fill.Node.LocalScale = scale with { X = perc };
                break;
            case BarOrientation.Vertical:
                fill.Node.LocalScale = scale with { Y = perc };
                break;
            default:
                Stage.LogError("INVALID ORIENTATION");
                return;
        }

        ChangeColorBasedOnPercentage(perc);
    }

    /// <summary>The way a bar fills.</summary>
    public enum BarOrientation
    {
        Horizontal,
        Vertical,
    }
}
