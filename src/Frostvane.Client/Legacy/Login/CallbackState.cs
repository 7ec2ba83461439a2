using Frostvane.Client.Runtime.States;

namespace Frostvane.Client.Legacy.Login;

/// <summary>A state that keeps one object given to it, for its steps to work on.</summary>
public abstract class CallbackState<T>(T callback) : StateV2
{
    public T callback = callback;
}
