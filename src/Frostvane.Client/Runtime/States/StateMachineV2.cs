namespace Frostvane.Client.Runtime.States;

/// <summary>Holds one current state and switches by exiting it and entering the next. It has no step of its own.</summary>
public sealed class StateMachineV2(StateV2 defaultState)
{
    /// <summary>The default state counts as current from the start, without having been entered.</summary>
    public StateV2 CurrentState { get; private set; } = defaultState;

    /// <summary>The new state is current before it is entered, so it may change state again from its <c>Enter</c>.</summary>
    public void ChangeState(StateV2 newState)
    {
        CurrentState.Exit();
        CurrentState = newState;
        newState.StateMachine = this;
        newState.Enter();
    }
}
