using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Missions;

/// <summary>The text of one criterion: its translated description with its values, and the progress after it.</summary>
public sealed class MissionText : Component
{
    public required TranslationLabel TextLabel { get; init; }

    public Label? ProgressLabel { get; init; }

    /// <summary>The height of the printed text, in whole units.</summary>
    public int ExpectedHeight => (int)(TextLabel.Label?.PrintedSize.Y ?? 0);

    public int FontHeight => TextLabel.Label?.FontSize ?? 0;

    public void SetTextKey(string key) => TextLabel.SetKey(key);

    public void UpdateText(MissionDescription? description)
    {
        if (description is null)
            return;
        // The key shows until its translation is written over it.
        TextLabel.Label?.Text = description.DescriptionKey;
        TextLabel.SetKey(description.DescriptionKey);
        TextLabel.AppendText(null);
        foreach (var (name, value) in description.DynamicValues ?? [])
            TextLabel.SetDynamicValue(name, value);
    }

    public void UpdateMissionProgress(long current, long max) => TextLabel.AppendText($" ({current}/{max})");

    public void UpdateText(MissionDescription? description, long completed, long required)
    {
        UpdateText(description);
        UpdateMissionProgress(completed, required);
    }
}
