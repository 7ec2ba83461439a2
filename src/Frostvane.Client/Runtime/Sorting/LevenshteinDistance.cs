/*
 * Fills a table in which cell [i, j] holds the distance between the first i characters of s and
 * the first j of t, so the last cell is the answer.
 */
namespace Frostvane.Client.Runtime.Sorting;

/// <summary>How many single-character insertions, deletions and substitutions turn one text into another.</summary>
public static class LevenshteinDistance
{
    public static int Compute(string s, string t)
    {
        if (s.Length == 0)
        {
            return t.Length;
        }

        if (t.Length == 0)
        {
            return s.Length;
        }

        var table = new int[s.Length + 1, t.Length + 1];
        for (var i = 0; i <= s.Length; i++)
        {
            table[i, 0] = i;
        }

        for (var j = 0; j <= t.Length; j++)
        {
            table[0, j] = j;
        }

        for (var i = 1; i <= s.Length; i++)
        {
            for (var j = 1; j <= t.Length; j++)
            {
                // For "ab" to "b", cell [2, 1] takes [1, 0] = 1 plus 0 for the matching b, giving
                // 1.
                var substitution = table[i - 1, j - 1] + (s[i - 1] == t[j - 1] ? 0 : 1);
                table[i, j] = Math.Min(Math.Min(table[i - 1, j] + 1, table[i, j - 1] + 1), substitution);
            }
        }

        return table[s.Length, t.Length];
    }
}
