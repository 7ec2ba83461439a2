/*
 * Packs road, game and average into the three low bytes: road 1, game 2 and average 50 make 1 +
 * 512 + 3276800 = 3277313.
 */
namespace Frostvane.Protocol.ValueObjects;

/// <summary>The key of a trophy road's opponent.</summary>
public sealed class TrophyRoadTeamId(int data = 0) : DataContainer(data)
{
    public TrophyRoadTeamId(byte roadId, byte gameId, byte average)
        : this()
    {
        RoadId.Set(roadId);
        GameId.Set(gameId);
        Average.Set(average);
    }

    public SharedProperty RoadId => new(this, 0, byte.MaxValue);
    public SharedProperty GameId => new(this, 8, byte.MaxValue);
    public SharedProperty Average => new(this, 16, byte.MaxValue);
}
