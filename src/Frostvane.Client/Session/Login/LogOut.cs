using Frostvane.Client.Session.States;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Login;

/// <summary>A logout button: logs out and forgets the stored credentials.</summary>
public sealed class LogOut : Component
{
    /// <summary>Whether the button's own node goes away when it is pressed.</summary>
    public bool destroyThis { get; init; } = true;

    public void Logout()
    {
        if (destroyThis)
            Node.Destroy();
        LoginChains.Manager.Logout(true);
    }
}
