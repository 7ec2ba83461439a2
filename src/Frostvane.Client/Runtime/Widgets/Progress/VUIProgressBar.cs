using System.Globalization;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>
/// A bar that clips its fill with a panel's right edge and writes its share as a percentage, inside the fill when
/// there is room for it and beside it when there is not.
/// </summary>
public sealed class VUIProgressBar : Component
{
    public float fillValue;
    public Panel? fillPanel;
    public Sprite? foreground;
    public Colour foregroundColor = Colour.White;

    /// <summary>The fill's width, in units, from which the label inside the fill is shown.</summary>
    public float flipWidth;

    public Label? valueLabel1;
    public Label? valueLabel2;

    private Widget? widget;

    public Widget Widget => widget ??= Require<Widget>();

    public float FillValue
    {
        get => fillValue;
        set
        {
            fillValue = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Redraw();
        }
    }

    public Colour ForegroundColor
    {
        get => foregroundColor;
        set
        {
            foregroundColor = value;
            Recolour();
        }
    }

    protected override void OnEnable()
    {
        Recolour();
        Redraw();
    }

    private void Recolour()
    {
        if (foreground is not null)
        {
            foreground.Colour = foregroundColor;
        }
    }

    private void Redraw()
    {
        fillPanel?.RightAnchor.Set(fillValue, 0);
        if (valueLabel1 is null || valueLabel2 is null)
        {
            return;
        }

        var text = fillValue.ToString("#0%", CultureInfo.InvariantCulture);
        valueLabel1.Text = text;
        valueLabel2.Text = text;
        var inside = fillValue * Widget.Width >= flipWidth;
        valueLabel1.Node.SetActive(inside);
        valueLabel2.Node.SetActive(!inside);
    }
}
