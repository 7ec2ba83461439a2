namespace Frostvane.Engine;

/// <summary>A vertical run of colour.</summary>
public readonly record struct Gradient(Colour Top, Colour Bottom);
