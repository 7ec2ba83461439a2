namespace Frostvane.State.Model.Fans;

/// <summary>Games played and fan points in one season.</summary>
public sealed record SeasonPoints(string SeasonId, int GP, int Points)
{
    public static SeasonPoints Create(string id, int gp, int points) => new(id, gp, points);
}
