using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Players;

/// <summary>How far each skill of a player can grow: fixed by his potential and his id, so every analysis agrees.</summary>
public static class Potential
{
    /// <summary>The skills that the finished analyses have revealed, lowest id first.</summary>
    public static IEnumerable<byte> Revealed(ClubPlayer player) =>
        player.Skills.Keys.Order().Take(Math.Min(player.Study.Revealed, player.Skills.Count));

    /// <summary>The value the skill can reach: its current value plus a share of the room above it.</summary>
    public static int Ceiling(ClubPlayer player, byte skill)
    {
        var value = player.Skills.GetValueOrDefault(skill);
        var spread = (Hash(player.Id, skill) % 31 - 15) / 100f;
        var share = Math.Clamp(player.Potential / 100f + spread, 0.05f, 1);
        return (int)Math.Clamp(Math.Ceiling(value + (100 - value) * share * 0.6f), value, 100);
    }

    /// <summary>The next stage of an analysis: the number of skills known after it.</summary>
    public static int NextStage(int revealed) =>
        PlayerAnalysis.AnalyzedSkillCountStages.FirstOrDefault(
            mark => mark > revealed,
            PlayerAnalysis.PlayerSkillCount
        );

    /// <summary>The coach's verdict from 1 (little to come) to 9 (a future star).</summary>
    public static byte Comment(ClubPlayer player) => (byte)Math.Clamp(1 + player.Potential * 9 / 101, 1, 9);

    private static int Hash(string id, byte skill)
    {
        var hash = skill * 31;
        foreach (var c in id)
            hash = unchecked(hash * 17 + c);
        return Math.Abs(hash % 1000);
    }
}
