namespace Frostvane.Client.Session.Activities;

/// <summary>One thing the player is doing, such as "analysisActive" with the property "playerID".</summary>
public sealed class Activity(string name, params Property[] properties)
{
    private readonly List<Property> properties = [.. properties];

    public string Name { get; } = name;

    /// <summary>Whether the other has this name and, for each property here, one of that name holding the very same
    /// object. The other may carry more.</summary>
    public bool IsSameAs(Activity other) =>
        Name == other.Name
        && properties.TrueForAll(mine =>
            other.properties.Exists(theirs => theirs.Name == mine.Name && ReferenceEquals(theirs.Object, mine.Object))
        );
}
