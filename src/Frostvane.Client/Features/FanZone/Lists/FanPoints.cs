using Frostvane.State.Model.Fans;

namespace Frostvane.Client.Features.FanZone.Lists;

/// <summary>The points of a fan club or of a supporting team under the season choice, and before the latest round.</summary>
public static class FanPoints
{
    public static int Of(Statistics? statistics, bool isCurrent) =>
        (isCurrent ? statistics?.SeasonPoints?.Points : statistics?.AllPoints.Points) ?? 0;

    public static int BeforeRound(Statistics? statistics, bool isCurrent) =>
        Of(statistics, isCurrent) - (statistics?.RoundPoints?.Points ?? 0);
}
