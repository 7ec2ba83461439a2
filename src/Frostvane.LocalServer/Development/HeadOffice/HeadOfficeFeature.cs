using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Players;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Seasons;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;
using BoardKey = Frostvane.Protocol.Identifiers.NET.wBoardroom;
using CoachKey = Frostvane.Protocol.Identifiers.NET.RequestChangeCoach;
using SignAnswer = Frostvane.Protocol.Identifiers.NET.ResponseSignPlayer;

namespace Frostvane.LocalServer.Development.HeadOffice;

/// <summary>Who may coach the club next, and until when that list holds.</summary>
public sealed class CoachCandidates
{
    public required string Id { get; init; }
    public DateTime Expires { get; set; }
    public List<ClubPlayer> Candidates { get; init; } = [];
}

/// <summary>
/// The head office: the season's economy, day by day, and the head coach. Coaches are offered in lists that hold for a
/// day; one is appointed for cash and a coin fee through contract talks, and takes the old coach's place.
/// </summary>
internal static class HeadOfficeFeature
{
    private static HeadOfficeBalance Values => DevelopmentBalance.Current.HeadOffice;

    public static void Register(Routes routes, World world)
    {
        world.On<TeamAnswering>(team =>
        {
            if (team.IsOwn)
                WriteGraph(team.Request.Answer, ClubEconomy.Observe(world, team.Club), world.Now);
        });
        world.On<BuildingWriting>(writing =>
        {
            if (writing.Building.Type != BuildingType.HEAD_OFFICE)
                return;
            var (target, building, request) = (writing.Target, writing.Building, writing.Request);

            WriteOffice(target, building, request.World, request.World.Table<Club>()[request.ClubId]);
        });
        routes.On(ClientRequests.CHANGE_COACH, ServerMessageType.CHANGE_COACH, ChangeCoach);
    }

    /// <summary>The list of candidates, renewed when it has run out.</summary>
    public static CoachCandidates CandidatesOf(World world, Club club)
    {
        var list = world.Table<CoachCandidates>().GetOrAdd(club.Id, () => new() { Id = club.Id });
        if (list.Expires <= world.Now)
            Renew(world, club, list);
        return list;
    }

    private static void Renew(World world, Club club, CoachCandidates list)
    {
        var office = FacilityFeature.Of(world, club.Id).Find(BuildingType.HEAD_OFFICE)!;
        var level =
            ClubRatings.SkillAverage(club, world.Now) + DevelopmentBalance.ByLevel(Values.CoachSkill, office.Level);
        list.Candidates.Clear();
        list.Expires = world.Now + TimeSpan.FromHours(Values.CandidateHours);
        for (var index = 0; index < DevelopmentBalance.ByLevel(Values.Candidates, office.Level); index++)
        {
            var coach = ClubFactory.NewPlayer(world, club, PlayerPosition.COACH, level + world.Random.Next(-3, 4));
            coach.Status = PlayerStatus.TRANSFER_OFFER;
            coach.ContractEnd = list.Expires;
            list.Candidates.Add(coach);
        }
    }

    private static void ChangeCoach(Request request)
    {
        var (world, message, answer) = (request.World, request.Message, request.Answer);
        var club = world.Table<Club>()[request.ClubId];
        var list = world.Table<CoachCandidates>().GetOrAdd(club.Id, () => new() { Id = club.Id });

        // Without a coach named it is a request for new candidates, when the old list has run out.
        if (message.GetString(CoachKey.COACH_PLAYER_ID) is not { } id)
        {
            WriteCandidates(answer, CandidatesOf(world, club));
            return;
        }

        var bid = message.GetInt32(CoachKey.COACH_CASH_BID) ?? throw Refusal.Malformed();
        var days = message.GetInt32(CoachKey.CONTRACT_LENGTH_DAYS) ?? throw Refusal.Malformed();
        Refusal.Unless(
            bid >= 0
                && days > 0
                && days % PlayerValues.DaysPerContractSeason == 0
                && days <= 5 * PlayerValues.DaysPerContractSeason,
            ResponseCode.MALFORMED
        );
        if (list.Expires <= world.Now || list.Candidates.Find(coach => coach.Id == id) is not { } candidate)
        {
            // The offer has run out: the answer brings the new list, which is kept.
            request.Code = ResponseCode.EXPIRED;
            WriteCandidates(answer, CandidatesOf(world, club));
            return;
        }

        var now = world.Now;
        answer.Add(SignAnswer.PLAYER_GUID, candidate.Id);
        if (ContractRoutes.Judge(candidate, bid, days, now, newSigning: true) is { } word)
        {
            candidate.Study.Refusals++;
            answer.Add(SignAnswer.PLAYER_RESPONSE_CODE, word);
            request.Code = ResponseCode.REJECTED;
            WriteCandidates(answer, list);
            return;
        }

        // The answer lists the candidates as they were offered, the signed one among them: the client looks him up
        // there, tells a new signing by his status, which he keeps there, and drops him from its list itself.
        WriteCandidates(answer, list);
        var wallet = club.Wallet;
        var fee = (long)ClubBalance.Current.Login.Bytes["SIGN_NEW_COACH_COIN_COST"];
        long cash = bid,
            coins = fee;
        if (wallet.Cash < cash && message.GetBoolean(CoachKey.ALLOW_COIN_TO_CASH_CONVERSION) == true)
        {
            var shop = ShopBalance.Current;
            coins += Conversion.GetCoinsFromCoinToCashConversion(cash - wallet.Cash, shop.MediumPrice, shop.MediumCash);
            cash = wallet.Cash;
        }
        wallet.PayCash(cash);
        wallet.PayCoins(coins);

        club.Players.RemoveAll(player => player.Position == PlayerPosition.COACH);
        var seasons = days / PlayerValues.DaysPerContractSeason;
        candidate.Status = PlayerStatus.ACTIVE_IN_TEAM;
        candidate.Salary = (int)
            Math.Max(1, bid / PlayerValues.SeasonMultiplier(seasons) / seasons / PlayerValues.DaysPerContractSeason);
        candidate.ContractStart = now;
        candidate.ContractEnd = now + TimeSpan.FromDays(days);
        candidate.Study.Refusals = 0;
        club.Players.Add(candidate);
        list.Candidates.Remove(candidate);
        answer
            .Add(SignAnswer.CASH_COST, (int)cash)
            .Add(SignAnswer.COIN_COST, (int)coins)
            .Add(SignAnswer.CONTRACT_END_TIME, candidate.ContractEnd)
            .Add(SignAnswer.ACTIVATION_TIME, candidate.ContractStart)
            .Add(SignAnswer.RETIRE_FLAG, false)
            .Add(SignAnswer.NO_SELL_PROFIT, false)
            .Add(SignAnswer.DYNAMIC_SALARY, candidate.Salary);
    }

    private static void WriteCandidates(IBLXContainer target, CoachCandidates list) =>
        target
            .Add(BoardKey.AVAILABLE_COACHES_EXPIRATION_TIME, list.Expires)
            .AddObjects(BoardKey.AVAILABLE_COACHES_ARRAY, list.Candidates, ClubWire.Player);

    /// <summary>The head office's properties, its candidates and the economy series, today last.</summary>
    private static void WriteOffice(IBLXContainer target, StoredBuilding office, World world, Club club)
    {
        var level = office.Level;
        target.AddObject(
            NET.wBuilding.PROPERTY_CONTAINER,
            container =>
                FacilityFeature.Properties(
                    container,
                    new Dictionary<byte, int>
                    {
                        [BoardroomProperty.SPONSOR_CASH_MIN] = DevelopmentBalance.ByLevel(Values.SponsorCashMin, level),
                        [BoardroomProperty.SPONSOR_CASH_MAX] = DevelopmentBalance.ByLevel(Values.SponsorCashMax, level),
                    },
                    new Dictionary<byte, byte>
                    {
                        [BoardroomProperty.SPONSOR_DEAL] = level,
                        [BoardroomProperty.COACH_SELECTION] = DevelopmentBalance.ByLevel(Values.Candidates, level),
                        [BoardroomProperty.COACH_SKILL] = DevelopmentBalance.ByLevel(Values.CoachSkill, level),
                        [BoardroomProperty.SPONSOR_CARDS_MIN] = DevelopmentBalance.ByLevel(
                            Values.SponsorCardsMin,
                            level
                        ),
                        [BoardroomProperty.SPONSOR_CARDS_MAX] = DevelopmentBalance.ByLevel(
                            Values.SponsorCardsMax,
                            level
                        ),
                    }
                )
        );
        // The list is drawn only when the head office asks for it, so that looking at the club draws no dice.
        WriteCandidates(
            target,
            world.Table<CoachCandidates>().Peek(club.Id) ?? new() { Id = club.Id, Expires = DateTime.UnixEpoch }
        );
        var season = SeasonFeature.Current(world);
        target.Add(BoardKey.SEASON_START_DATE, season?.Start ?? club.Founded);
        var economy = ClubEconomy.Observe(world, club);
        var (_, income, expenses) = economy.Series(world.Now);
        // The season's rounds are hours, not days: its result is measured from the balance at its start. The client
        // pads the list at the front with zeros and takes the entry as many places from its end as the rounds that it
        // counts, at most the season's length that the games name, so that balance stands in each of those places.
        Series(
            target,
            BoardKey.SEASON_BALANCE_ARRAY,
            [.. Enumerable.Repeat(economy.SeasonOpeningCash, Leagues.LeagueBalance.Standard.Rounds)]
        );
        Series(target, BoardKey.SEASON_INCOME_ARRAY, income);
        Series(target, BoardKey.SEASON_EXPENSES_ARRAY, expenses);
    }

    private static void Series(IBLXContainer target, ushort key, long[] days) =>
        target.AddObjects(key, days, (element, value) => element.Add(BoardKey.SeasonEconomy.VALUE, value));

    /// <summary>The older chart's points: the cash held every second day back from today, and the last game's takings.</summary>
    private static void WriteGraph(BLXDatabase answer, ClubEconomy economy, DateTime now)
    {
        var balance = economy.Series(now).Balance;
        answer.AddObject(
            NET.ResponseTeam.HEAD_OFFICE_GRAPH,
            graph =>
                graph
                    .Add(NET.wHeadOfficeGraph.LAST_HOME_MATCH_INCOME, economy.LastGameIncome)
                    .AddObjects(
                        NET.wHeadOfficeGraph.ACCOUNT_BALANCE_HISTORY_ARRAY,
                        Enumerable.Range(0, 10),
                        (point, index) =>
                            point
                                .Add(NET.wHeadOfficeGraph.BalanceHistory.INDEX, (byte)index)
                                .Add(NET.wHeadOfficeGraph.BalanceHistory.BALANCE, balance[^(1 + 2 * index)])
                    )
        );
    }
}
