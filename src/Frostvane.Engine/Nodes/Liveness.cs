using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Engine.Nodes;

/// <summary>Lets a stale reference to a destroyed node or component read as missing.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this StageObject? target) => target is { IsDestroyed: false };

    public static T? OrNull<T>(this T? target)
        where T : StageObject => target.IsAlive() ? target : null;
}
