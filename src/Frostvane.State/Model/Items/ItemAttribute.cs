namespace Frostvane.State.Model.Items;

/// <summary>Marks a class that the <see cref="ItemFactory"/> may build.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ItemAttribute : Attribute;
