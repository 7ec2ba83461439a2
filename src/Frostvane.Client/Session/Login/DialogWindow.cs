using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Login;

/// <summary>The scene manager's simple message window, through which screens show one line of feedback.</summary>
public abstract class DialogWindow : Component
{
    public virtual void Activate() { }

    public virtual void Deactivate() { }

    /// <summary>Puts the text in, and shows the window when <paramref name="activate"/> is set.</summary>
    public virtual void SetText(string text, bool activate) { }
}
