namespace Frostvane.State.Model.Rewards;

/// <summary>Marks a class that the <see cref="RewardFactory"/> may build.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RewardAttribute : Attribute;
