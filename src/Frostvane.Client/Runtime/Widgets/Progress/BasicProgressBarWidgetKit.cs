using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>A bar that shows its value as the fill of a sprite, found when the bar is created.</summary>
public sealed class BasicProgressBarWidgetKit : ProgressBar
{
    public Sprite? fillImage;

    public override float FillAmount
    {
        get => fillImage?.FillAmount ?? 0;
        set
        {
            if (fillImage is not null)
            {
                fillImage.FillAmount = value;
            }
        }
    }

    protected override void Awake() => fillImage ??= ProgressBarFill.Find<Sprite>(Node);
}
