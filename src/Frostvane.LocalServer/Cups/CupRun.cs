namespace Frostvane.LocalServer.Cups;

/// <summary>One run of a timed cup, stored under "type:start ticks"; its table is in <see cref="CupEntry"/>.</summary>
public sealed class CupRun
{
    public required string Id { get; init; }
    public required byte Type { get; init; }
    public required DateTime Start { get; init; }
    public required DateTime End { get; init; }
    public bool Ended { get; set; }

    /// <summary>The computer clubs that play it beside the managers.</summary>
    public List<string> Rivals { get; init; } = [];

    public static string IdOf(byte type, DateTime start) => $"{type:D3}:{start.Ticks:D19}";
}
