using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Social.Groups;

/// <summary>The "social" section of the balance file, which explains the values, and the group values of the login.</summary>
public sealed record SocialBalance(
    DateTime Epoch,
    int Hours,
    int EveryHours,
    int EndWaitMinutes,
    int NameLength,
    IReadOnlyList<ushort> Packs,
    IReadOnlyList<SocialBalance.Placement> Placements,
    IReadOnlyList<SocialBalance.InventedGroup> Invented
)
{
    public static SocialBalance Current => Balance.Section<SocialBalance>("social");

    public TimeSpan Length => TimeSpan.FromHours(Hours);
    public TimeSpan Cadence => TimeSpan.FromHours(Math.Max(Hours, EveryHours));
    public TimeSpan EndWait => TimeSpan.FromMinutes(EndWaitMinutes);

    public static int MaxMembers => Login("SOCIAL_GROUP_MAX_SIZE");
    public static int UnlockLevel => Login("SOCIAL_UNLOCK_LVL");
    public static int CreationCost => Login("SOCIAL_GROUP_CREATION_COST");
    public static int MostValuablePlayerBonus => Login("SOCIAL_GROUP_MOST_VALUABLE_PLAYER_BONUS");
    public static IReadOnlyList<int> Thresholds =>
        [.. ClubBalance.Current.Login.SocialPackThresholds.Select(t => (int)t)];

    /// <summary>The pack won at a pack level; none at level 0.</summary>
    public ushort? PackAt(int level) => level < 1 ? null : Packs[Math.Min(level, Packs.Count) - 1];

    public Placement? PlacementOf(int place) => Placements.FirstOrDefault(p => p.From <= place && place <= p.To);

    private static int Login(string name) => ClubBalance.Current.Login.Bytes[name];

    /// <summary>What every member of a group at these places of the week's leaderboard is paid; pack 0 is none.</summary>
    public sealed record Placement(int From, int To, int Coins, ushort Pack);

    public sealed record InventedGroup(string Name, int Members, int Crowns, bool Public);
}
