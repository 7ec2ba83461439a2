/*
 * Models a road of games and packs, with a balance that is computed rather than stored. Update
 * reads a server message: it rebuilds the game and pack lists through their CreateFrom methods and
 * keeps any text that the message omits. CurrentCurrency then adds up the points of the games and
 * subtracts the cost of claimed packs, and CanClaim compares that balance with a pack's price. A
 * change to a game's flags or a pack's claim state therefore reaches the balance only through new
 * list entries.
 */
using GameKey = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad.TrophyRoadGame;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad;
using PackKey = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad.TrophyRoadPack;

namespace Frostvane.State.Model.Challenges;

/// <summary>A fixed series of games that earn pucks, and the packs that the pucks buy.</summary>
public sealed class TrophyRoadData(int trophyRoadID)
{
    /// <summary>
    /// Set once by the constructor; Update does not read an ID from the message.
    /// </summary>
    public int TrophyRoadID { get; } = trophyRoadID;
    public string? Name { get; set; }
    public string? Description { get; set; }
    public string? LongDescription { get; set; }
    public string? TopGradientColor { get; set; }
    public string? BottomGradientColor { get; set; }
    public string? IconFileName { get; set; }
    public string? BackgroundFileName { get; set; }
    public string? TrophyFileName { get; set; }
    public List<TrophyRoadGame> Games { get; private set; } = [];
    public List<TrophyRoadPack> Packs { get; private set; } = [];

    /// <summary>The pucks at hand.</summary>
    public int CurrentCurrency =>
        Games.Sum(game => game.Points) - Packs.Where(pack => pack.IsClaimed).Sum(pack => pack.ClaimCost);
    /// <summary>
    /// Takes the first game in list order that is not won, so the order received from the server
    /// matters. Null once all games are won, or while the list is empty.
    /// </summary>
    public TrophyRoadGame? NextGame => Games.Find(game => !game.Won);

    /// <summary>Whether the pack can be claimed: not yet claimed, and the pucks at hand reach its cost.</summary>
    public bool CanClaim(TrophyRoadPack pack) => !pack.IsClaimed && CurrentCurrency >= pack.ClaimCost;

    /// <summary>
    /// A list that is present replaces the old one whole, even when it is empty, so games and packs
    /// obtained earlier are no longer part of the road afterwards. An absent list leaves the
    /// current one in place.
    /// </summary>
    public void Update(IBLXObject source)
    {
        // CreateFrom returns null for a game without an ID, and OfType drops those nulls.
        if (source.GetObjectArray(Key.GAMES) is { } games)
            Games = [.. games.Objects.Select(TrophyRoadGame.CreateFrom).OfType<TrophyRoadGame>()];
        if (source.GetObjectArray(Key.PACKS) is { } packs)
            Packs = [.. packs.Objects.Select(TrophyRoadPack.CreateFrom)];
        Name = source.GetString(Key.NAME) ?? Name;
        Description = source.GetString(Key.DESCRIPTION) ?? Description;
        LongDescription = source.GetString(Key.LONG_DESCRIPTION) ?? LongDescription;
        TopGradientColor = source.GetString(Key.TOP_GRADIENT_COLOR) ?? TopGradientColor;
        BottomGradientColor = source.GetString(Key.BOTTOM_GRADIENT_COLOR) ?? BottomGradientColor;
        IconFileName = source.GetString(Key.ICON_FILE_NAME) ?? IconFileName;
        BackgroundFileName = source.GetString(Key.BACKGROUND_FILE_NAME) ?? BackgroundFileName;
        TrophyFileName = source.GetString(Key.TROPHY_FILE_NAME) ?? TrophyFileName;
    }

    /// <summary>One opponent on the road, and the pucks taken from it.</summary>
    public sealed class TrophyRoadGame
    {
        public int GameID { get; init; }
        public string? TeamName { get; init; }
        public bool Won { get; init; }
        public bool BigWin { get; init; }
        public bool Shutout { get; init; }
        public JerseyData Jersey { get; init; } = new();

        /// <summary>
        /// Each flag adds one on its own, so a game is worth 0 to 3: a win with a shutout but no
        /// big win gives 2.
        /// </summary>
        public int Points => (Won ? 1 : 0) + (BigWin ? 1 : 0) + (Shutout ? 1 : 0);

        /// <summary>
        /// The ID is the only required field. Missing flags count as false and so earn no points.
        /// </summary>
        public static TrophyRoadGame? CreateFrom(IBLXObject source) =>
            source.GetByte(GameKey.GAME_ID) is not { } id
                ? null
                : new()
                {
                    GameID = id,
                    TeamName = source.GetString(GameKey.NAME),
                    Won = source.GetBoolean(GameKey.HAS_WON) ?? false,
                    BigWin = source.GetBoolean(GameKey.HAS_BIGWIN) ?? false,
                    Shutout = source.GetBoolean(GameKey.HAS_SHUTOUT) ?? false,
                    Jersey = source.GetEmblem(
                        GameKey.BADGE_TYPE,
                        GameKey.BADGE_MOTIVE_TYPE,
                        GameKey.JERSEY_COLOR_1,
                        GameKey.JERSEY_COLOR_2,
                        GameKey.JERSEY_COLOR_3
                    ),
                };
    }

    /// <summary>A pack on the road, and its price in pucks.</summary>
    public sealed class TrophyRoadPack
    {
        public int PackID { get; init; }
        public bool IsClaimed { get; init; }
        /// <summary>
        /// Leaves the balance once IsClaimed is true: games worth 3 and 2 points and a claimed pack
        /// costing 4 leave 1.
        /// </summary>
        public int ClaimCost { get; init; }
        public CardPackContentData? Pack { get; init; }

        /// <summary>
        /// Unlike a game, a pack without an ID is kept, with ID 0. The contents go through the
        /// shared shop data, so reading a road also calls into the shop; a pack without contents
        /// has a null Pack.
        /// </summary>
        public static TrophyRoadPack CreateFrom(IBLXObject source) =>
            new()
            {
                PackID = source.GetInt32(PackKey.ID) ?? 0,
                Pack = source.GetObject(PackKey.PACK) is { } pack
                    ? DataCollection.Shop.UpdatePackInformation(pack)
                    : null,
                IsClaimed = source.GetBoolean(PackKey.IS_CLAIMED) ?? false,
                ClaimCost = source.GetInt32(PackKey.CLAIM_COST) ?? 0,
            };
    }
}
