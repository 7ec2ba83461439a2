using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>A player during a match.</summary>
internal sealed class Athlete(MatchPlayer player, MatchBalance balance) : IPlayer
{
    public PlayerResult Result { get; } = new(player.Id);
    public float Rating { get; set; } = balance.Ratings.Default;
    public bool InBox { get; set; }
    public bool IsAvailable => !InBox && Result.Injury is null;
    public float Energy => player.Energy - Result.EnergyUsed;
    public float Tiredness => 1 - Energy / 100;

    /// <summary>The rating points that his energy and morale add or take just now.</summary>
    public float Form => balance.Form.Morale * (player.Morale / 100 - 0.5f) - balance.Form.Exhausted * Tiredness;

    public string PlayerID { get; set; } = player.Id;
    public byte Position => player.Position;
    public float SkillAverage => player.SkillAverage;

    // Chemistry arrives worked out, so the rules never ask for what it is made of.
    byte IPlayer.Status => PlayerStatus.ACTIVE_IN_TEAM;
    byte IPlayer.Nationality => 0;
    IReadOnlyList<ISpecialSkill> IPlayer.ISpecialSkills => [];
    IReadOnlyList<byte> IPlayer.Mentality => [];
    IReadOnlyList<IMatchRating> IPlayer.RatingHistory => [];

    bool IPlayer.HasMentality(byte mentality) => false;

    bool IPlayer.IsInjured(DateTime currentTime) => Result.Injury is not null;

    public Dictionary<byte, float> GetByteSkills() => new(player.Skills);

    public float Skill(byte type) => player.Skills.GetValueOrDefault(type, SkillAverage);

    /// <summary>A skill against his own average: above 1 for a strength, below it for a weakness.</summary>
    public float Knack(byte type) => Math.Clamp(Skill(type) / Math.Max(SkillAverage, 1), 0.5f, 1.5f);

    public void Play(int seconds, float energyPerMinute)
    {
        Result.IceSeconds += seconds;
        Result.EnergyUsed = Math.Min(player.Energy, Result.EnergyUsed + energyPerMinute * seconds / 60);
    }

    public PlayerResult Finish()
    {
        Result.Rating = Result.IceSeconds == 0 ? (byte)0 : (byte)Math.Clamp(MathF.Round(Rating * 10), 10, 100);
        return Result;
    }
}
