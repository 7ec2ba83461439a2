using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The players that the arrows step through: a copy of the caller's list without its empty places.</summary>
public sealed class PlayerListStepper
{
    private readonly List<PlayerData> players;

    /// <summary>The caller's list is left as it is; the index is the shown player's place in the copy.</summary>
    public PlayerListStepper(IEnumerable<PlayerData?>? list, PlayerData? shown, int index)
    {
        players = [.. (list ?? []).OfType<PlayerData>()];
        var found = shown is null ? -1 : players.IndexOf(shown);
        Index = found >= 0 ? found : Math.Clamp(index, 0, Math.Max(0, players.Count - 1));
    }

    public IReadOnlyList<PlayerData> Players => players;
    public int Index { get; private set; }
    public bool CanStep => players.Count > 0;

    /// <summary>The previous player, from the first wrapping round to the last; -1 on an empty list.</summary>
    public int Previous() => players.Count == 0 ? -1 : (Index - 1 + players.Count) % players.Count;

    /// <summary>The next player, from the last wrapping round to the first; -1 on an empty list.</summary>
    public int Next() => players.Count == 0 ? -1 : (Index + 1) % players.Count;

    public PlayerData? MoveTo(int index)
    {
        if (index < 0 || index >= players.Count)
            return null;
        Index = index;
        return players[index];
    }
}
