namespace Frostvane.State.Model.Rewards;

/// <summary>Turns reward objects into records of the right kind.</summary>
public sealed class RewardFactory
{
    private readonly GenericFactory<Reward, RewardAttribute, IBLXObject, byte> factory = new(
        source => IdentifierExtractors.TryGetByte(source, NET.Rewards.Reward.REWARD_TYPE),
        null
    );

    private RewardFactory() { }

    public static RewardFactory Instance { get; } = new();

    public void Prepare() => factory.Initialize();

    /// <summary>The reward, or null when there is no object or it names no known kind.</summary>
    public Reward? CreateFrom(IBLXObject? source) => source is null ? null : factory.CreateFrom(source);

    /// <summary>One reward per element, in order; an element of no known kind adds none.</summary>
    public List<Reward> CreateFrom(BLXObjectArray sources) => CreateFrom(sources.Objects);

    public List<Reward> CreateFrom(IEnumerable<IBLXObject> sources) => [.. sources.Select(CreateFrom).OfType<Reward>()];

    /// <summary>
    /// Reads an array of reward arrays: the prizes of each placement, the winner's first. An inner array that holds no
    /// objects, being empty or of another kind, adds no entry.
    /// </summary>
    internal List<List<Reward>> CreatePrizeList(IEnumerable<BLXArray> placements) =>
        [
            .. placements
                .Select(prizes =>
                    prizes.TryGetObjects(out var objects) && objects.Count > 0 ? CreateFrom(objects) : null
                )
                .OfType<List<Reward>>(),
        ];
}
