using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.SeasonSummary;

namespace Frostvane.State.Model.Seasons;

/// <summary>How one season went for a club.</summary>
public sealed class SeasonSummaryData
{
    /// <summary>False for the empty summary of a club that has been sent none.</summary>
    public bool ContainsData { get; set; }
    public ushort SeasonNumber { get; set; }
    public GameModeSummaryData RankedSummary { get; } = new(Protocol.Codes.MatchType.RANKED);
    public GameModeSummaryData ChallengeSummary { get; } = new(Protocol.Codes.MatchType.CUP);

    /// <summary>The rewards of both game modes by reward type, without those for a promotion.</summary>
    public Dictionary<byte, List<Reward>> Rewards
    {
        get
        {
            Dictionary<byte, List<Reward>> byType = [];
            Reward.CategoriseRewards(byType, RankedSummary.Rewards.Concat(ChallengeSummary.Rewards));
            return byType;
        }
    }

    public static SeasonSummaryData CreateFrom(IBLXObject source)
    {
        var summary = new SeasonSummaryData();
        summary.Update(source);
        return summary;
    }

    public static List<SeasonSummaryData> CreateFrom(BLXObjectArray summaries) =>
        [.. summaries.Objects.Select(CreateFrom)];

    public void Update(IBLXObject source)
    {
        SeasonNumber = source.GetUInt16(Key.SEASON_NUMBER) ?? SeasonNumber;
        foreach (var element in source.GetObjects(Key.GAME_MODE_SUMMARIES))
        {
            var summary = element.GetByte(Key.GameModeSummary.MATCH_TYPE) switch
            {
                Protocol.Codes.MatchType.CUP => ChallengeSummary,
                Protocol.Codes.MatchType.RANKED => RankedSummary,
                _ => null,
            };
            summary?.Update(element);
        }

        ContainsData = true;
    }
}
