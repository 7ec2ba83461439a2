using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>Shows a date and time in the selected language, and follows a change of language.</summary>
public sealed class TimeStampLabel : Component, ITranslationLabel
{
    private DateTime currentTimestamp;

    public Label? Label => field ??= GetComponent<Label>();

    public string Text => Label?.Text ?? "";

    public void SetTimeStamp(DateTime time)
    {
        currentTimestamp = time;
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        if (Label is { } label)
        {
            var culture = Translation.Instance?.GetCultureInformation() ?? CultureInfo.InvariantCulture;
            // The narrow no-break space that some cultures put before the hour's mark is not in the font.
            label.Text = currentTimestamp.ToString("f", culture).Replace('\u202F', ' ');
        }
    }

    bool ITranslationLabel.IsAlive => this.IsAlive();

    protected override void OnEnable()
    {
        Translation.Instance?.labelTracker.AddLabel(this);
        UpdateLabel();
    }

    protected override void OnDisable() => Translation.Instance?.labelTracker.RemoveLabel(this);

    protected override void OnDestroy() => Translation.Instance?.labelTracker.ForgetLabel(this);
}
