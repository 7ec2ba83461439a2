using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Clubs;

/// <summary>A club's player as the shared rating rules see him.</summary>
internal sealed class RatedPlayer(ClubPlayer player, DateTime now) : IPlayer
{
    public string PlayerID
    {
        get => player.Id;
        set { }
    }

    public byte Status => player.Status;
    public byte Position => player.Position;
    public float SkillAverage => player.SkillAverage;
    public byte Nationality => player.Nationality;
    public IReadOnlyList<ISpecialSkill> ISpecialSkills => player.SpecialSkills;
    public IReadOnlyList<byte> Mentality => player.Mentality;
    public IReadOnlyList<IMatchRating> RatingHistory => [];

    public bool IsInjured(DateTime currentTime) => player.IsInjured(currentTime);

    public Dictionary<byte, float> GetByteSkills() => new(player.Skills);

    public bool HasMentality(byte mentality) => player.Mentality.Contains(mentality);

    /// <summary>Whether he counts in a line at that time: signed, fit and under contract.</summary>
    public bool CanPlay => player.IsAvailable(now) && !player.IsInjured(now);
}
