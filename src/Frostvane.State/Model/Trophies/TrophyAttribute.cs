namespace Frostvane.State.Model.Trophies;

/// <summary>Marks the classes that the <see cref="TrophyFactory"/> builds.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TrophyAttribute : Attribute;
