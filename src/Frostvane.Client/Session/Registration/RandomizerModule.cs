using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Registration;

/// <summary>One thing a display rotator can show.</summary>
public abstract class RandomizerModule : Component
{
    public abstract void EnableModule();

    public abstract void DisableModule();
}
