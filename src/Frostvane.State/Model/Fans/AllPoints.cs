namespace Frostvane.State.Model.Fans;

/// <summary>Games played and fan points, over all time.</summary>
public sealed record AllPoints(int GP, int Points)
{
    public static AllPoints Create(int gp, int points) => new(gp, points);
}
