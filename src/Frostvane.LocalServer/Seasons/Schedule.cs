namespace Frostvane.LocalServer.Seasons;

/// <summary>Draws a group's league games: everyone meets everyone in turn, home and away alternating.</summary>
public static class Schedule
{
    /// <summary>The pairings of every round, from 1, in the order of the clubs given. An odd group rests one a round.</summary>
    public static IEnumerable<(byte Round, string Home, string Guest)> Draw(IReadOnlyList<string> clubs, byte rounds)
    {
        if (clubs.Count < 2)
            yield break;

        List<string?> circle = [.. clubs];
        if (circle.Count % 2 == 1)
            circle.Add(null);
        var size = circle.Count;
        var perPass = size - 1;
        for (var round = 0; round < rounds; round++)
        {
            var (pass, turn) = Math.DivRem(round, perPass);

            // The circle method: the first club stays, the others turn by one place a round.
            string? At(int place) => place == 0 ? circle[0] : circle[1 + (place - 1 + turn) % perPass];
            for (var pair = 0; pair < size / 2; pair++)
            {
                var (first, second) = (At(pair), At(size - 1 - pair));
                if (first is null || second is null)
                    continue;
                var swap = (turn + pair + pass) % 2 == 1;
                yield return ((byte)(round + 1), swap ? second : first, swap ? first : second);
            }
        }
    }
}
