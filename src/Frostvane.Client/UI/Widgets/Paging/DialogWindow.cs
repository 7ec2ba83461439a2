using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>
/// The base of a simple message window: the scene manager holds one, through which screens show one line of feedback.
/// </summary>
public abstract class DialogWindow : Component
{
    public abstract void Activate();

    public abstract void Deactivate();

    /// <summary>Puts the text in, and shows the window when <paramref name="activate"/> is set.</summary>
    public abstract void SetText(string text, bool activate = false);
}
