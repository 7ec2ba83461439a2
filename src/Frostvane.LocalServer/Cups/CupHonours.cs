namespace Frostvane.LocalServer.Cups;

/// <summary>How often a club has finished first, second and third in a cup, stored under "type/club id".</summary>
public sealed class CupHonours
{
    public required byte Type { get; init; }
    public required string ClubId { get; init; }
    public int First { get; set; }
    public int Second { get; set; }
    public int Third { get; set; }

    public static string IdOf(byte type, string clubId) => $"{type:D3}/{clubId}";
}
