namespace Frostvane.Protocol.Codes;

/// <summary>The skill brackets of tournaments.</summary>
public enum TournamentSkillRange
{
    DEFAULT = 0,
    LOW = 1,
    MEDIUM = 2,
    HIGH = 3,
}
