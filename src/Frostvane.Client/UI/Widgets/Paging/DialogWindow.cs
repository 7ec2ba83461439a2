using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>The base of a simple message window.</summary>
public abstract class DialogWindow : Component
{
    public abstract void Activate();

    public abstract void Deactivate();

    public abstract void SetText(string text, bool activate = false);
}
