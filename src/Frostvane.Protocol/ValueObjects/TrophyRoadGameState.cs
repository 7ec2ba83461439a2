/*
 * Keeps the results in one long: game n takes three bits from bit 3n, with win as 4, shutout as 2
 * and big win as 1. The object is its own enumerator, so foreach works on it directly and all
 * walks share one position.
 */
using System.Numerics;

namespace Frostvane.Protocol.ValueObjects;

/// <summary>The results of a whole road, three bits to a game. A second walk needs <see cref="Reset"/>.</summary>
public sealed class TrophyRoadGameState(long data = 0)
{
    private const int game_size = 3;
    private const long game_mask = 7;
    private const long win_mask = 4;
    private const long shutout_mask = 2;
    private const long bigwin_mask = 1;
    private const int enumerator_max = 18;

    private long data = data;
    private int position = -1;

    public GameState Current => this[position];

    public GameState this[int gameId]
    {
        get => GetGameState(gameId);
        set => SetGameState(gameId, value);
    }

    public static implicit operator TrophyRoadGameState(long data) => new(data);

    public static implicit operator long(TrophyRoadGameState state) => state.data;

    public GameState GetGameState(int gameId)
    {
        // Game 2 starts at bit 6; bits 110 there mean a win with a shutout but no big win.
        var bits = Get(gameId * game_size, game_mask);
        return new((bits & win_mask) != 0, (bits & shutout_mask) != 0, (bits & bigwin_mask) != 0);
    }

    public void SetGameState(int gameId, GameState state) =>
        Set(
            gameId * game_size,
            game_mask,
            (state.Win ? win_mask : 0) | (state.ShutoutBonus ? shutout_mask : 0) | (state.BigWin ? bigwin_mask : 0)
        );

    public long Get(int shift, long mask) => (data >> shift) & mask;

    public void Set(int shift, long mask, long value) => data = (data & ~(mask << shift)) | (value << shift);

    /// <summary>
    /// Each feat is one bit, so the set bits are the pucks.
    /// </summary>
    public int CountCollectedPucks() => BitOperations.PopCount((ulong)data);

    public TrophyRoadGameState GetEnumerator() => this;

    /// <summary>
    /// Starting from -1, it yields positions 0 to 18, which is 19 games or 57 bits.
    /// </summary>
    public bool MoveNext() => position++ < enumerator_max;

    public void Reset() => position = -1;
}
