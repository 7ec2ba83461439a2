namespace Frostvane.State.Model.Matches;

/// <summary>One event of the stream from which a match is played back.</summary>
public sealed class GameEventData
{
    public bool IsHomeTeam { get; set; }
    public byte EventType { get; set; }
    public string? EventSubType { get; set; }

    /// <summary>In game seconds.</summary>
    public ushort GameTime { get; set; }
    public PlayerData? Player { get; set; }
    public GameTeamData? Team { get; set; }
    public int Line { get; set; }
    public byte Value { get; set; }
    public int PenaltyType { get; set; }

    /// <summary>For a speed event, the real seconds per game second from here on.</summary>
    public float TimeSpeed { get; set; }

    /// <summary>Whether the server sent this event last, wherever it stands in playback order.</summary>
    public bool IsLastEvent { get; set; }
}
