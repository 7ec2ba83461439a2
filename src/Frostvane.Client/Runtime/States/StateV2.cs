namespace Frostvane.Client.Runtime.States;

/// <summary>A state of a <see cref="StateMachineV2"/>. One that needs a step registers it with the hub while current.</summary>
public abstract class StateV2
{
    /// <summary>The machine that entered this state last; none before its first entry.</summary>
    public StateMachineV2? StateMachine { get; internal set; }

    public abstract void Enter();

    public abstract void Execute();

    public abstract void Exit();
}
