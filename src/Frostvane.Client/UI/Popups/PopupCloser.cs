using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>A button that closes the panel stack.</summary>
public sealed class PopupCloser : Component
{
    public void Close() => PopupManager.Instance?.Close();

    protected override void Awake() => GetComponent<Button>()?.Clicks.Add(Close);
}
