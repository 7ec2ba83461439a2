namespace Frostvane.Client.Runtime.States;

/// <summary>A state of the older <see cref="StateMachine{TCallback, TState}"/>, given the machine's callback object.</summary>
public abstract class State<TCallback>
{
    public TCallback? Callback { get; set; }

    public virtual void Enter() { }

    public virtual void Execute() { }

    public virtual void Exit() { }
}
