namespace Frostvane.State.Model.Fans;

/// <summary>Games played and fan points in one round.</summary>
public sealed record RoundPoints(int Round, int GP, int Points)
{
    public static RoundPoints Create(int round, int gp, int points) => new(round, gp, points);
}
