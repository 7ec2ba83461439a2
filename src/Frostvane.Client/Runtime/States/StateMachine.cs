namespace Frostvane.Client.Runtime.States;

/// <summary>The older state machine: its owner steps it each frame, and every state shares one callback object.</summary>
public sealed class StateMachine<TCallback, TState>
    where TState : State<TCallback>
{
    private readonly TCallback callback;

    public StateMachine(TCallback callback) => this.callback = callback;

    /// <summary>Enters the default state at once.</summary>
    public StateMachine(TCallback callback, TState defaultState)
        : this(callback) => ChangeState(defaultState);

    public TState? CurrentState { get; private set; }

    public void ChangeState(TState newState)
    {
        CurrentState?.Exit();
        newState.Callback = callback;
        CurrentState = newState;
        newState.Enter();
    }

    public void Update() => CurrentState?.Execute();
}
