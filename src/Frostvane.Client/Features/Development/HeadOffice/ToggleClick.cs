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

    public void OnClick() => target?.SendMessage(function, index);
}
