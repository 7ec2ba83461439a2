using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home;

/// <summary>
/// The one live component of a kind on the running stage. A second one on the same stage destroys its node; a
/// component of an earlier stage is never mistaken for the live one.
/// </summary>
internal static class StageSingleton
{
    public static T? Find<T>()
        where T : Component => Stage.CurrentOrNull?.Find<T>() is { IsDestroyed: false } live ? live : null;

    /// <summary>Makes the component the live one; false when another already is, and the newcomer was destroyed.</summary>
    public static bool Claim<T>(T component)
        where T : Component
    {
        if (component.Stage.Find<T>() is { IsDestroyed: false } other && !ReferenceEquals(other, component))
        {
            component.Node.Destroy();
            return false;
        }
        component.Stage.Provide(component);
        return true;
    }

    /// <summary>Makes the component the live one, in place of any that was live before it.</summary>
    public static void Take<T>(T component)
        where T : Component => component.Stage.Provide(component);
}
