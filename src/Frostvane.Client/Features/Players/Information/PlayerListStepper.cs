using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>How the arrows step through the caller's list of players, passing over its empty places.</summary>
public static class PlayerListStepper
{
    /// <summary>The shown player's place in the list when the list holds it, else the index the caller gave.</summary>
    public static int IndexOf(IReadOnlyList<PlayerData?>? list, PlayerData? shown, int index)
    {
        var found = shown is null || list is null ? -1 : list.ToList().IndexOf(shown);
        return found >= 0 ? found : index;
    }

    /// <summary>The place before the index, from the first wrapping round to the last; -1 with nobody to go to.</summary>
    public static int Previous(IReadOnlyList<PlayerData?>? list, int index) => Step(list, index, -1);

    /// <summary>The place after the index, from the last wrapping round to the first; -1 with nobody to go to.</summary>
    public static int Next(IReadOnlyList<PlayerData?>? list, int index) => Step(list, index, 1);

    // One pass over the list at most, so that a list of empty places only gives up.
    private static int Step(IReadOnlyList<PlayerData?>? list, int index, int step)
    {
        if (list is not { Count: > 0 })
            return -1;
        var at = Math.Clamp(index, 0, list.Count - 1);
        for (var tried = 0; tried < list.Count; tried++)
        {
            at = (at + step + list.Count) % list.Count;
            if (list[at] is not null)
                return at;
        }
        return -1;
    }
}
