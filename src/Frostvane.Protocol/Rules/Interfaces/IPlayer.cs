namespace Frostvane.Protocol.Rules;

/// <summary>A player as the shared rules see him.</summary>
public interface IPlayer
{
    string PlayerID { get; set; }
    byte Status { get; }
    byte Position { get; }
    float SkillAverage { get; }
    byte Nationality { get; }
    IReadOnlyList<ISpecialSkill> ISpecialSkills { get; }

    /// <summary>The strategies that the player prefers, in order.</summary>
    IReadOnlyList<byte> Mentality { get; }

    /// <summary>Most recent last.</summary>
    IReadOnlyList<IMatchRating> RatingHistory { get; }

    bool IsInjured(DateTime currentTime);

    /// <summary>A new map from skill type to value on every call: the rating rules rescale it in place.</summary>
    Dictionary<byte, float> GetByteSkills();

    bool HasMentality(byte mentality);
}
