using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>On a click of its toggle or button, sends the message named by <see cref="function"/> with
/// <see cref="index"/> to <see cref="target"/>.</summary>
public sealed class ToggleClick : Component
{
    public Node? target { get; set; }
    public string function { get; init; } = "";
    public int index { get; set; }

    protected override void Awake()
    {
        if (GetComponent<Toggle>() is { } toggle)
            toggle.Changes.Add(on =>
            {
                if (on)
                    OnClick();
            });
        else
            GetComponent<Button>()?.Clicks.Add(OnClick);
    }

    /// <summary>Sends the message; a target that is missing or has no such method is a fault of the layout.</summary>
    public void OnClick()
    {
        if (target?.SendMessage(function, index) != true)
            Stage.LogError($"ToggleClick: no receiver for '{function}' on '{target?.Name ?? "no target"}'");
    }
}
