using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Challenges;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The row of packs along the trophy road.</summary>
public sealed class TrophyRoadPackContainer : Component
{
    public required List<TrophyRoadPack> trophyRoadPacks { get; init; }

    /// <summary>Fills a view for each pack of the road, shown again if an earlier road had hidden it, and hides the rest.</summary>
    public void ApplyTrophyRoad(TrophyRoadData trophyRoad)
    {
        for (var i = 0; i < trophyRoadPacks.Count; i++)
        {
            if (i < trophyRoad.Packs.Count)
            {
                var pack = trophyRoad.Packs[i];
                trophyRoadPacks[i].Setup(pack, trophyRoad, (_, _) => Claim(trophyRoad, pack));
            }
            else
                trophyRoadPacks[i].SetActive(false);
        }
    }

    /// <summary>The claim of a pack: nothing once claimed or while the road holds too few pucks.</summary>
    public static void Claim(TrophyRoadData trophyRoad, TrophyRoadData.TrophyRoadPack pack)
    {
        if (!trophyRoad.CanClaim(pack))
            return;
        Challenge.Instance?.RequestTrophyRoadClaimPack(trophyRoad.TrophyRoadID, pack);
    }
}
