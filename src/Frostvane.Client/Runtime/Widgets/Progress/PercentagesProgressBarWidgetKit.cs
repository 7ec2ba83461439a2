/*
 * Setting FillAmount updates the fill sprite and both percentage labels together, each only if it
 * is present. Awake looks up by name whatever was left unset, so a value set before then reaches
 * only the widgets already assigned.
 */
using System.Globalization;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>A bar split between two sides, each side's share written as a whole percentage.</summary>
public sealed class PercentagesProgressBarWidgetKit : ProgressBar
{
    public Sprite? fillImage;
    public Label? primaryPercentage;
    public Label? secondaryPercentage;

    public override float FillAmount
    {
        get => fillImage?.FillAmount ?? 0;
        set
        {
            if (fillImage is not null)
            {
                fillImage.FillAmount = value;
            }

            // The fraction is cut off, not rounded, and the other side takes the remainder so that
            // the two add up to 100: 0.456 gives 45% and 55%.
            var primary = (int)Math.Truncate(value * 100);
            if (primaryPercentage is not null)
            {
                primaryPercentage.Text = Percent(primary);
            }

            if (secondaryPercentage is not null)
            {
                secondaryPercentage.Text = Percent(100 - primary);
            }
        }
    }

    protected override void Awake()
    {
        fillImage ??= ProgressBarFill.Find<Sprite>(Node);
        primaryPercentage ??= ProgressBarFill.Find<Label>(Node, "PrimaryPercentage");
        secondaryPercentage ??= ProgressBarFill.Find<Label>(Node, "SecondaryPercentage");
    }

    private static string Percent(int number) => number.ToString(CultureInfo.InvariantCulture) + "%";
}
