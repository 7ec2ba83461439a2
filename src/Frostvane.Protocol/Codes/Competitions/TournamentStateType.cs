namespace Frostvane.Protocol.Codes;

/// <summary>The phases of a tournament.</summary>
public enum TournamentStateType : byte
{
    LOBBY = 1,
    INPLAY = 2,
    ENDED = 3,
}
