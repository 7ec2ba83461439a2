namespace Frostvane.State.Model.Trophies;

/// <summary>Builds trophies by their type.</summary>
public sealed class TrophyFactory
{
    private readonly GenericFactory<Trophy, TrophyAttribute, IBLXObject, ushort> factory = new(
        source => IdentifierExtractors.TryGetUInt16(source, NET.BaseClass.Trophy.TROPHY_ID),
        null
    );

    public static TrophyFactory Instance { get; } = new();

    public void Prepare() => factory.Initialize();

    /// <summary>Null when the object names no type, or one that this client does not know.</summary>
    public Trophy? CreateFrom(IBLXObject source) => factory.CreateFrom(source);
}
