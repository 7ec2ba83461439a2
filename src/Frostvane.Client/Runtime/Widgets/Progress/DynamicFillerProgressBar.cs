using System.Numerics;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>A bar whose fill turns from the low to the medium to the high colour as it grows.</summary>
public sealed class DynamicFillerProgressBar : ProgressBar
{
    public Sprite? fillImage;
    public Colour lowColor = BLXColor.Red;
    public Colour mediumColor = BLXColor.Yellow;
    public Colour highColor = BLXColor.Green;
    public float lowLimit = 0.5f;
    public float highLimit = 0.8f;

    /// <summary>Shows the fill by moving the sprite's right anchor rather than by scaling it across.</summary>
    public bool UseAnchor;

    public override float FillAmount
    {
        get => fillImage?.FillAmount ?? 0;
        set
        {
            if (fillImage is null)
            {
                return;
            }

            var fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            fillImage.FillAmount = fill;
            fillImage.Colour =
                fill > highLimit ? highColor
                : fill < lowLimit ? lowColor
                : mediumColor;
            if (!UseAnchor)
            {
                fillImage.Node.LocalScale = new Vector2(fill, 1);
                return;
            }

            fillImage.Enabled = fill != 0;
            if (fill != 0)
            {
                fillImage.RightAnchor.Relative = fill;
            }
        }
    }

    protected override void Awake() => fillImage ??= ProgressBarFill.Find<Sprite>(Node, includeInactive: true);
}
