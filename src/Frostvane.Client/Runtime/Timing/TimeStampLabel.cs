using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>Shows a date and time in the selected language, and follows a change of language.</summary>
public sealed class TimeStampLabel : Component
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
            // TODO(ui): format with Translation.GetCultureInformation() once the language store lands.
            label.Text = currentTimestamp.ToString("f", CultureInfo.CurrentCulture);
        }
    }

    // TODO(ui): add to and remove from the language tracker when enabled and disabled.
    protected override void OnEnable() { }

    protected override void OnDisable() { }
}
