namespace Frostvane.State.Model.Lineups;

/// <summary>One slot of a line-up.</summary>
public sealed class LineupData(int tag)
{
    public int LineupTag { get; } = tag;
    public Observable<(string? Previous, string? New)> PlayerGUIDObservable { get; } = new();

    /// <summary>Null until the server has named the slot; empty when it has and nobody stands there.</summary>
    public string? PlayerGUID
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                PlayerGUIDObservable.OnChanged((previous, value));
        }
    }
}
