namespace Frostvane.Net.Connection.States;

/// <summary>One state of a state machine.</summary>
public abstract class State
{
    public virtual void Enter() { }

    public virtual void Execute() { }

    public virtual void Exit() { }
}
