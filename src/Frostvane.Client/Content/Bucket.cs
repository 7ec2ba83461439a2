namespace Frostvane.Client.Content;

/// <summary>One object-store bucket and the region of its endpoint.</summary>
public sealed record Bucket(string Name, string Region)
{
    public override string ToString() => $"{Name} ({Region})";
}
