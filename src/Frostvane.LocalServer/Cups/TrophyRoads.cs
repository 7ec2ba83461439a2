/*
 * Keeps each club's progress along every configured road and turns finished matches into pucks
 * that buy packs. The state shared by all steps is one RoadProgress record per road and club:
 * ProgressOf creates and fills it, BookGame marks in it which game is being played, and Count, run
 * when a match finishes, uses that mark to write the result. Define sends roads, opponents,
 * results and packs to the client, and Claim trades pucks for a pack's contents. The puck balance
 * is worked out from results and claimed packs whenever it is needed, so those two lists must stay
 * true.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Worlds;
using ClaimCode = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadClaimPuckPack.ResponseCode;
using CupCode = Frostvane.Protocol.Identifiers.NET.ResponseGetNewCupGame.ResponseCode;
using GameKey = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad.TrophyRoadGame;
using PackKey = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad.TrophyRoadPack;
using RoadKey = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad;

namespace Frostvane.LocalServer.Cups;

/// <summary>
/// The trophy road: a fixed row of computer opponents, each a little stronger, played one after the other. A win earns
/// a puck, a big win and a shutout one more each, and the pucks buy the packs along the road.
/// </summary>
public static class TrophyRoads
{
    private static CupBalance Balance => CupBalance.Standard;

    public static void Register(Routes routes, World world, IClubRoster roster)
    {
        // A result is written only through this event; without the subscription a road game could
        // be won and earn nothing.
        world.On<MatchFinished>(finished => Count(world, finished.FixtureId));
        routes.On(
            ClientRequests.TROPHY_ROAD_GET_DEFINITIONS,
            ServerMessageType.TROPHY_ROAD_GET_DEFINITIONS,
            request => Define(request, roster)
        );
        routes.On(ClientRequests.TROPHY_ROAD_CLAIM_PACK, ServerMessageType.TROPHY_ROAD_CLAIM_PACK, Claim);
    }

    /// <summary>The club's way along the road, with its opponents chosen on first sight.</summary>
    public static RoadProgress ProgressOf(World world, CupBalance.Road road, string clubId)
    {
        // The key joins road and club, so a club has separate opponents, results and claimed packs
        // on each road.
        var progress = world
            .Table<RoadProgress>()
            .GetOrAdd(RoadProgress.IdOf(road.Id, clubId), () => new() { RoadId = road.Id, ClubId = clubId });
        // Runs again on a later call while the list is short, for example when too few clubs were
        // available before. Opponents already chosen keep their places, since a game's id is its
        // position in this list.
        if (progress.Opponents.Count < road.Games)
        {
            // A club without a standing is matched as if its strength were 50.
            var strength = world.Table<Standing>().Peek(clubId)?.Strength ?? 50;
            // Takes the unmanaged clubs nearest in strength, three for each game of the road, then
            // sorts them from weak to strong. The id breaks ties, so equal distances do not depend
            // on the table's order.
            var field = world
                .Table<Standing>()
                .All.Where(standing => !standing.Managed && !progress.Opponents.Contains(standing.ClubId))
                .OrderBy(standing => Math.Abs(standing.Strength - strength))
                .ThenBy(standing => standing.ClubId, StringComparer.Ordinal)
                .Take(road.Games * 3)
                .OrderBy(standing => standing.Strength)
                .ToList();
            // Evenly spread from the weakest of the near clubs to the strongest, so each game is a little harder.
            var missing = road.Games - progress.Opponents.Count;
            // With 5 missing games and 15 clubs the positions are 0, 3, 7, 10 and 14, the division
            // rounding down. With fewer clubs than games positions repeat: 3 clubs for 5 games
            // give 0, 0, 1, 1, 2. The Math.Max avoids dividing by zero when one game is missing,
            // and an empty field adds nobody.
            for (var i = 0; i < missing && field.Count > 0; i++)
                progress.Opponents.Add(field[(int)((long)i * (field.Count - 1) / Math.Max(1, missing - 1))].ClubId);
        }
        // Results run parallel to the opponents, one for each position; Define indexes them by
        // opponent without a check.
        while (progress.Results.Count < progress.Opponents.Count)
            progress.Results.Add(new());
        return progress;
    }

    /// <summary>
    /// The balance is not stored: results worth 3 and 1 pucks with one claimed pack costing 2 leave
    /// 2. A claimed pack that is no longer among the road's packs stops counting as spent.
    /// </summary>
    public static int Pucks(CupBalance.Road road, RoadProgress progress) =>
        progress.Results.Sum(result => result.Pucks)
        - road.Packs.Where(pack => progress.ClaimedPacks.Contains(pack.Id)).Sum(pack => pack.Cost);

    /// <summary>Books the club's next game of the road; no other game of it may be played.</summary>
    public static Fixture BookGame(
        World world,
        IClubRoster roster,
        string clubId,
        int roadId,
        int gameId,
        TimeSpan delay,
        bool ignoreConflicts
    )
    {
        var road = Balance.RoadOf(roadId) ?? throw new Refusal(CupCode.FAILED_UNAVAILABLE);
        var progress = ProgressOf(world, road, clubId);
        // The upper bound protects the opponent lookups below, both at the end of the road and
        // when no opponents could be found.
        Refusal.Unless(gameId == progress.NextGame && gameId < progress.Opponents.Count, ResponseCode.REJECTED);
        // A booked fixture blocks the next one only while it exists and is unfinished, so a
        // vanished fixture cannot lock the road.
        Refusal.Unless(
            progress.PlayingFixture is null
                || world.Table<Fixture>().Peek(progress.PlayingFixture) is null or { Finished: true },
            CupCode.FAILED_GAME_IN_PROGRESS
        );
        Refusal.Unless(roster.Exists(world, progress.Opponents[gameId]), CupCode.FAILED_TO_FIND_OPPONENT);
        var game = MatchFeature.BookCupGame(
            world,
            clubId,
            ChallengeType.TROPHY_ROAD,
            delay,
            ignoreConflicts,
            progress.Opponents[gameId]
        );
        // Count finds the record by this fixture id and the result by the game number, so both
        // must be set together. They are set after the booking, so a refused booking leaves the
        // progress as it was.
        progress.PlayingFixture = game.Id;
        progress.PlayingGame = gameId;
        return game;
    }

    private static void Count(World world, string fixtureId)
    {
        // Every finished match arrives here; those without the trophy road tag are ignored.
        if (world.Table<Fixture>().Peek(fixtureId) is not { GameTag: ChallengeType.TROPHY_ROAD } fixture)
            return;
        // The club on the road may be home or guest, so both sides are looked up; a side with no
        // matching progress is skipped.
        foreach (var clubId in new[] { fixture.Home, fixture.Guest })
        {
            var progress = world
                .Table<RoadProgress>()
                .All.FirstOrDefault(progress => progress.ClubId == clubId && progress.PlayingFixture == fixtureId);
            if (progress is null || Balance.RoadOf(progress.RoadId) is not { } road)
                continue;
            // The scan above only tells which road is meant; the record to change is fetched again
            // by its key.
            progress = world.Table<RoadProgress>()[RoadProgress.IdOf(progress.RoadId, clubId)];
            // Cleared before the win is checked, so a lost game is released too. It also makes a
            // second event for the same fixture find nothing to count.
            progress.PlayingFixture = null;
            if (!fixture.Won(clubId) || progress.PlayingGame >= progress.Results.Count)
                continue;
            var (scored, conceded) = fixture.IsHome(clubId)
                ? (fixture.HomeGoals, fixture.GuestGoals)
                : (fixture.GuestGoals, fixture.HomeGoals);
            var result = progress.Results[progress.PlayingGame];
            result.Won = true;
            // These marks are only ever added, so a narrower win cannot take back one already
            // earned. With a margin of 3, a 4:1 win sets the big win alone and a 3:0 win sets
            // both.
            result.BigWin |= scored - conceded >= road.BigWinMargin;
            result.Shutout |= conceded == 0;
        }
    }

    private static void Define(Request request, IClubRoster roster)
    {
        var world = request.World;
        request.Answer.AddObjects(
            NET.ResponseTrophyRoadDefinitions.ROADS,
            Balance.Roads,
            (target, road) =>
            {
                // Asking for the definitions also creates the club's progress and picks its
                // opponents, so the list shown is the one BookGame uses.
                var progress = ProgressOf(world, road, request.ClubId);
                target
                    .Add(RoadKey.TROPHY_ROAD_ID, road.Id)
                    .Add(RoadKey.NAME, road.Name)
                    .Add(RoadKey.DESCRIPTION, road.Description)
                    .Add(RoadKey.LONG_DESCRIPTION, road.LongDescription)
                    .Add(RoadKey.TOP_GRADIENT_COLOR, road.Top)
                    .Add(RoadKey.BOTTOM_GRADIENT_COLOR, road.Bottom)
                    .Add(RoadKey.ICON_FILE_NAME, road.Icon)
                    .Add(RoadKey.BACKGROUND_FILE_NAME, road.Background)
                    .Add(RoadKey.TROPHY_FILE_NAME, road.Trophy)
                    .AddObjects(
                        RoadKey.GAMES,
                        progress.Opponents.Select((opponent, index) => (opponent, index)),
                        (game, entry) =>
                        {
                            var face = roster.FaceOf(world, entry.opponent);
                            var result = progress.Results[entry.index];
                            // The id sent is the position in the opponent list, the same number
                            // that BookGame compares with the next game.
                            game.Add(GameKey.GAME_ID, (byte)entry.index)
                                .Add(GameKey.NAME, face.Name)
                                .Add(GameKey.HAS_WON, result.Won)
                                .Add(GameKey.HAS_BIGWIN, result.BigWin)
                                .Add(GameKey.HAS_SHUTOUT, result.Shutout)
                                .Add(GameKey.BADGE_TYPE, face.Badge)
                                .Add(GameKey.BADGE_MOTIVE_TYPE, face.Motif)
                                .Add(GameKey.JERSEY_COLOR_1, face.Colours[0])
                                .Add(GameKey.JERSEY_COLOR_2, face.Colours[1])
                                .Add(GameKey.JERSEY_COLOR_3, face.Colours[2]);
                        }
                    )
                    .AddObjects(
                        RoadKey.PACKS,
                        road.Packs.Where(pack => ShopBalance.Current.Pack(pack.Pack) is not null),
                        (element, pack) =>
                            element
                                .Add(PackKey.ID, pack.Id)
                                .Add(PackKey.CLAIM_COST, pack.Cost)
                                .Add(PackKey.IS_CLAIMED, progress.ClaimedPacks.Contains(pack.Id))
                                .AddObject(
                                    PackKey.PACK,
                                    content => ShopWire.Pack(content, ShopBalance.Current.Pack(pack.Pack)!)
                                )
                    );
            }
        );
    }

    /// <summary>Opens a road pack for its pucks: money cards go to the wallet, the other cards into the inventory.</summary>
    private static void Claim(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var roadId = message.GetByte(NET.RequestTrophyRoadClaimPuckPack.TROPHY_ROAD_ID);
        var packId = message.GetByte(NET.RequestTrophyRoadClaimPuckPack.PACK_ID);
        // Must come before the ids are used, because the road id is unwrapped right below.
        Refusal.Unless(roadId is not null && packId is not null, ClaimCode.REQUEST_PARAMETER_MISSING);
        var road = Balance.RoadOf(roadId!.Value) ?? throw new Refusal(ClaimCode.UNKNOWN);
        var pack = road.Packs.FirstOrDefault(pack => pack.Id == packId) ?? throw new Refusal(ClaimCode.UNKNOWN);
        var kind = ShopBalance.Current.Pack(pack.Pack) ?? throw new Refusal(ClaimCode.UNKNOWN);
        var club = world.Table<Club>().Find(request.ClubId) ?? throw new Refusal(ClaimCode.SERVER_ERROR);
        var progress = ProgressOf(world, road, club.Id);
        Refusal.Unless(!progress.ClaimedPacks.Contains(pack.Id), ClaimCode.PACK_ALREADY_CLAIMED);
        // The balance already has earlier claims taken off, so pucks cannot be spent twice; having
        // exactly the cost is enough.
        Refusal.Unless(Pucks(road, progress) >= pack.Cost, ClaimCode.NOT_ENOUGH_PUCKS);

        var inventory = ItemFeature.Of(world, club.Id);
        var contents = PackContents.Draw(kind, world.Random);
        // Only limited item types count toward the inventory limit, by amount rather than by
        // number of entries. The contents must therefore be drawn before the check, and reaching
        // the limit exactly is allowed.
        var limited = contents.Where(item => ClubShop.IsLimited(item.Type)).Sum(item => item.Amount);
        Refusal.Unless(
            ShopFeature.LimitedCount(inventory) + limited <= ShopFeature.ItemLimit,
            ClaimCode.TOO_MANY_CARDS
        );
        // This entry is the payment: Pucks subtracts the cost of claimed packs, and the check
        // above refuses the same pack again. It follows all refusals, so a refused claim costs
        // nothing.
        progress.ClaimedPacks.Add(pack.Id);
        ShopFeature.Credit(club, inventory, contents);
        // The answer shows the same drawn contents that were credited; drawing again here would
        // show the player other cards.
        request.Answer.AddObject(
            NET.ResponseTrophyRoadClaimPuckPack.REWARD,
            reward =>
                ShopWire.ItemReward(reward, new StoredItem { Type = ItemType.CARD_PACK, SubType = kind.Id }, contents)
        );
    }
}
