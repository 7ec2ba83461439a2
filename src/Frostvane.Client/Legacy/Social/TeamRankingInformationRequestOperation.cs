/*
 * Flattens the entry lists found at field 2 of each answer element into one dictionary by team id,
 * whatever ranking type they came under.
 */
using Frostvane.Client.Legacy.Ranking;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Social;

/// <summary>The ranking entries of the teams, by team id.</summary>
public sealed class TeamRankingInformationRequestOperation(
    List<string> teamIDs,
    Action<Dictionary<string, RankingObject>?, byte> callback,
    int timeoutMilliseconds
) : TeamInformationRequestOperation<Dictionary<string, RankingObject>>(teamIDs, callback, timeoutMilliseconds)
{
    protected override Dictionary<string, RankingObject> Read(IReadOnlyList<IBLXObject> elements)
    {
        var byTeam = new Dictionary<string, RankingObject>();
        foreach (var element in elements)
        {
            if (element.GetObjectArray(2) is { } entries)
            {
                // A team listed more than once keeps its last entry, across elements as well as
                // within one.
                foreach (var entry in RankingObject.CreateFrom(entries))
                    byTeam[entry.ObjectID] = entry;
            }
        }
        return byTeam;
    }
}
