namespace Frostvane.State.Model.Matches;

/// <summary>An assist to a goal.</summary>
public sealed class AssistEvent : GoalEvent
{
    public AssistEvent() => Type = GameEventType.ASSIST;

    public override AssistEvent CreateFrom(byte identifier) => new();
}
