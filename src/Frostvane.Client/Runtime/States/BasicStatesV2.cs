namespace Frostvane.Client.Runtime.States;

/// <summary>States that any <see cref="StateMachineV2"/> may use.</summary>
public static class BasicStatesV2
{
    /// <summary>Where a machine rests before its first real state and after its last.</summary>
    public sealed class IdleState : StateV2
    {
        /// <summary>Where every state of the login chain tells that it was entered; set by the login orchestrator.</summary>
        public static Action<StateV2>? Entered { get; set; }

        public override void Enter() => Entered?.Invoke(this);

        public override void Execute() { }

        public override void Exit() { }
    }
}
