using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>A bar that shows its value as the fill of one picture or shape, found when the bar starts.</summary>
public sealed class BasicProgressBar : ProgressBar
{
    public Graphic? fillImage;

    private float pending;

    public override float FillAmount
    {
        get => fillImage?.FillAmount ?? pending;
        set
        {
            pending = Math.Clamp(value, 0, 1);
            if (fillImage is not null)
            {
                fillImage.FillAmount = value;
            }
        }
    }

    protected override void Start()
    {
        if (fillImage is null)
        {
            fillImage = ProgressBarFill.Find<Graphic>(Node);
            if (fillImage is not null)
            {
                fillImage.FillAmount = pending;
            }
        }
    }
}
