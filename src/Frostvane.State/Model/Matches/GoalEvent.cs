/*
 * Adds the goal's strength code to a player event and gives the type set in its constructor as its
 * factory identifier.
 */
namespace Frostvane.State.Model.Matches;

/// <summary>A goal, with the strengths at which it was scored.</summary>
public class GoalEvent : PlayerEvent
{
    public GoalEvent() => Type = GameEventType.GOAL;

    public byte GoalType { get; set; }

    public override GoalEvent CreateFrom(byte identifier) => new();

    /// <summary>
    /// A subclass that sets another Type is listed under that one.
    /// </summary>
    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [Type];

    public override bool UpdateFrom(IBLXObject source)
    {
        GoalType = source.GetByte(NET.GamePlayer.GoalEvent.GOAL_TYPE) ?? GoalType;
        return base.UpdateFrom(source);
    }
}
