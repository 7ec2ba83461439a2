namespace Frostvane.Protocol.Codes;

/// <summary>The tournament formats.</summary>
public enum TournamentType
{
    DEFAULT = 0,
}
