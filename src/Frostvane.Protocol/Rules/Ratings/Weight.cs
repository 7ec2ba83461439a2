namespace Frostvane.Protocol.Rules;

/// <summary>How much one thing, such as a skill, counts.</summary>
public readonly record struct Weight<TType, TValue>(TType Type, TValue Value);
