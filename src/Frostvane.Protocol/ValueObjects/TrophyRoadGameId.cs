/*
 * Packs the road into the low 16 bits and the game into the high 16: road 3, game 2 makes 131075.
 */
namespace Frostvane.Protocol.ValueObjects;

/// <summary>The key of a trophy road's game.</summary>
public sealed class TrophyRoadGameId(int data) : DataContainer(data)
{
    public TrophyRoadGameId(ushort roadId, ushort gameId)
        : this(0)
    {
        RoadId.Set(roadId);
        GameId.Set(gameId);
    }

    public SharedProperty RoadId => new(this, 0, ushort.MaxValue);
    public SharedProperty GameId => new(this, 16, ushort.MaxValue);
}
