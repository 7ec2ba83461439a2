using Frostvane.Engine.Nodes;
using EngineProgressBar = Frostvane.Engine.Controls.ProgressBar;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Hides a bar's thumb once the bar is nearly full, where the thumb would stick out past its end.</summary>
public sealed class ProgressBarHelper : Component
{
    private const float ThumbLimit = 0.8f;

    public bool HideThumbIfFull;

    public EngineProgressBar? progressBar;

    /// <summary>Bound to the bar's changes.</summary>
    public void HelpProgressBar()
    {
        if (HideThumbIfFull && progressBar?.Thumb is { } thumb)
        {
            thumb.Node.SetActive(progressBar.Value < ThumbLimit);
        }
    }

    protected override void OnEnable() => progressBar ??= GetComponent<EngineProgressBar>();
}
