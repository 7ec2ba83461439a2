using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.Protocol.Rules;
using KickKey = Frostvane.Protocol.Identifiers.NET.RequestKickPlayer;
using SignAnswer = Frostvane.Protocol.Identifiers.NET.ResponseSignPlayer;
using SignKey = Frostvane.Protocol.Identifiers.NET.RequestSignPlayer;

namespace Frostvane.LocalServer.Players;

/// <summary>Contract talks with the club's own players, transfer offers and academy prospects, the signing of
/// scouted stars, and releases.</summary>
/// <remarks>
/// A player asks for his expected salary: the dynamic salary times the days of a contract season, per season, which
/// is where the client's money slider starts. He signs any offer that pays at least that much a season; below it he
/// says how far off it is, and after three refusals he ends the talks for a day.
/// </remarks>
internal static class ContractRoutes
{
    public static void Register(Routes routes)
    {
        routes.On(ClientRequests.SIGN_PLAYER, ServerMessageType.SIGN_PLAYER, Offer);
        routes.On(ClientRequests.KICK_PLAYER, ServerMessageType.KICK_PLAYER, Release);
    }

    /// <summary>The salary a season that the player asks for.</summary>
    public static long Asked(ClubPlayer player) => (long)player.Salary * PlayerValues.DaysPerContractSeason;

    /// <summary>The player's word on an offer of this total for this many days; null when he signs.</summary>
    /// <remarks>The words are the shared contract answers: the client tells the contract-length one as an offer that
    /// is close, and the too-early one as too few days left on the contract to talk.</remarks>
    /// <param name="newSigning">He is not yet the club's: the end of a contract that he does not have does not count.</param>
    public static byte? Judge(ClubPlayer player, long bid, int days, DateTime now, bool newSigning = false)
    {
        var study = player.Study;
        if (study.TalksEnded is { } ended && now < ended + PlayerValues.TalksPause)
            return PlayerContractResponseCode.END_OF_DICUSSION;
        if (!newSigning && (player.ContractEnd - now).TotalDays < PlayerValues.LowestDaysLeftToTalk)
            return PlayerContractResponseCode.TOO_EARLY_TO_DISCUSS_NEW_CONTRACT;
        var seasons = days / PlayerValues.DaysPerContractSeason;
        var multiplier = PlayerValues.SeasonMultiplier(seasons);
        var perSeason = multiplier > 0 ? bid / (multiplier * seasons) : 0;
        var share = perSeason / Math.Max(1, Asked(player));
        // The client rounds its total down, so a cash unit short of the asking price still counts.
        if (perSeason + 1 >= Asked(player))
            return null;
        return share >= 0.85 ? PlayerContractResponseCode.UNSATISFYING_CONTRACT_LENGTH
            : share >= 0.6 ? PlayerContractResponseCode.UNSATISFYING_SALARY
            : PlayerContractResponseCode.UNACCEPTABLE_BID;
    }

    private static void Offer(Request request)
    {
        var (world, message, answer) = (request.World, request.Message, request.Answer);
        var club = world.Table<Club>()[request.ClubId];
        var id = message.GetString(SignKey.PLAYER_GUID) ?? throw Refusal.Malformed();
        var bid = message.GetInt32(SignKey.BID) ?? throw Refusal.Malformed();
        var days = message.GetInt32(SignKey.DAYS_TO_SIGN) ?? throw Refusal.Malformed();
        var player = club.FindPlayer(id) ?? throw new Refusal(ResponseCode.FAILED);
        var now = world.Now;

        // A scouted star signs for his coin price, on a contract of fixed length, without talks.
        if (player.Status == PlayerStatus.SCOUT_SPECIAL_OFFER)
        {
            Refusal.Unless(player.ContractEnd > now && HasRoom(club, player), ResponseCode.FAILED);
            club.Wallet.PayCoins(player.HireCost);
            var length = ClubBalance.Current.Login.Bytes[
                nameof(NET.ResponseLogin.SCOUT_SPECIAL_PLAYER_CONTRACT_LENGTH)
            ];
            Sign(club, player, now, TimeSpan.FromDays(length));
            Missions.MissionFeature.Count(world, club.Id, MissionCriterionType.RECRUIT_PLAYER);
            answer.Add(SignAnswer.PLAYER_GUID, player.Id).Add(SignAnswer.COIN_COST, player.HireCost);
            Signed(answer, player);
            return;
        }

        Refusal.Unless(
            bid >= 0
                && days > 0
                && days % PlayerValues.DaysPerContractSeason == 0
                && days <= 5 * PlayerValues.DaysPerContractSeason,
            ResponseCode.MALFORMED
        );
        // Transfer offers and academy prospects are signed as new players; coaches are appointed in the head office.
        var newSigning = player.Status is PlayerStatus.TRANSFER_OFFER or PlayerStatus.ACADEMY_PLAYER;
        Refusal.Unless(
            (player.Status == PlayerStatus.ACTIVE_IN_TEAM || newSigning) && player.Position != PlayerPosition.COACH
        );
        Refusal.Unless(!newSigning || HasRoom(club, player), ResponseCode.FAILED);
        Refusal.Unless(player.Status != PlayerStatus.TRANSFER_OFFER || player.ContractEnd > now, ResponseCode.FAILED);
        answer.Add(SignAnswer.PLAYER_GUID, player.Id);
        var wallet = club.Wallet;
        // An offer to a new player costs the coins that its button shows, whether he signs or not.
        long coins = 0;
        if (newSigning)
        {
            coins = ClubBalance.Current.Login.Bytes[nameof(NET.ResponseLogin.SCOUT_OFFICE_PLAYER_BID_COST)];
            wallet.PayCoins(coins);
        }

        if (Judge(player, bid, days, now, newSigning) is { } word)
        {
            var study = player.Study;
            if (
                word
                is not (
                    PlayerContractResponseCode.END_OF_DICUSSION
                    or PlayerContractResponseCode.TOO_EARLY_TO_DISCUSS_NEW_CONTRACT
                )
            )
            {
                study.Refusals++;
                if (study.Refusals >= PlayerValues.RefusalsBeforeTheEnd)
                {
                    (study.Refusals, study.TalksEnded, word) = (0, now, PlayerContractResponseCode.END_OF_DICUSSION);
                }
            }
            answer.Add(SignAnswer.PLAYER_RESPONSE_CODE, word);
            if (coins > 0)
                answer.Add(SignAnswer.COIN_COST, (int)coins);
            request.Code = ResponseCode.REJECTED;
            return;
        }

        // Missing cash may be made up with coins, at the shop's middle rate, as the client reckons it: for an
        // extension as for a new signing, since the client offers the exchange for both.
        long cash = bid;
        if (wallet.Cash < cash && message.GetBoolean(SignKey.ALLOW_COIN_TO_CASH_CONVERSION) == true)
        {
            var shop = Shop.ShopBalance.Current;
            var converted = Conversion.GetCoinsFromCoinToCashConversion(
                cash - wallet.Cash,
                shop.MediumPrice,
                shop.MediumCash
            );
            wallet.PayCoins(converted);
            coins += converted;
            cash = wallet.Cash;
        }
        if (coins > 0)
            answer.Add(SignAnswer.COIN_COST, (int)coins);
        wallet.PayCash(cash);
        var seasons = days / PlayerValues.DaysPerContractSeason;
        player.Salary = (int)
            Math.Max(1, bid / PlayerValues.SeasonMultiplier(seasons) / seasons / PlayerValues.DaysPerContractSeason);
        if (newSigning)
        {
            // A prospect was counted as recruited when he came to the academy.
            if (player.Status == PlayerStatus.TRANSFER_OFFER)
                Missions.MissionFeature.Count(world, club.Id, MissionCriterionType.RECRUIT_PLAYER);
            Sign(club, player, now, TimeSpan.FromDays(days));
        }
        else
        {
            player.ContractStart = now;
            player.ContractEnd = (player.ContractEnd > now ? player.ContractEnd : now) + TimeSpan.FromDays(days);
            // The client extends with the signing request, so the extension mission is counted here.
            Missions.MissionFeature.Count(world, club.Id, MissionCriterionType.EXTEND_PLAYER_CONTRACT);
        }
        (player.Study.Refusals, player.Study.TalksEnded) = (0, null);
        answer.Add(SignAnswer.CASH_COST, (int)cash);
        Signed(answer, player);
    }

    /// <summary>
    /// A player from outside needs a place among fewer than a hundred of the squad and the academy; a prospect of the
    /// academy has his already.
    /// </summary>
    private static bool HasRoom(Club club, ClubPlayer player) =>
        player.Status == PlayerStatus.ACADEMY_PLAYER || club.CountActivePlayers() + 1 < 100;

    private static void Sign(Club club, ClubPlayer player, DateTime now, TimeSpan length)
    {
        player.Status = PlayerStatus.ACTIVE_IN_TEAM;
        player.ContractStart = now;
        player.ContractEnd = now + length;
        player.ScoutSlot = 0;
        // He keeps his number unless a team-mate wears it already.
        if (club.Squad.Any(other => other != player && other.JerseyNumber == player.JerseyNumber))
        {
            var taken = club.Squad.Select(other => other.JerseyNumber).ToHashSet();
            player.JerseyNumber = Enumerable
                .Range(2, 97)
                .Select(number => (byte)number)
                .FirstOrDefault(number => !taken.Contains(number), player.JerseyNumber);
        }
    }

    private static void Signed(BLXDatabase answer, ClubPlayer player) =>
        answer
            .Add(SignAnswer.PLAYER_JERSEY_NUMBER, player.JerseyNumber)
            .Add(SignAnswer.CONTRACT_END_TIME, player.ContractEnd)
            .Add(SignAnswer.ACTIVATION_TIME, player.ContractStart)
            .Add(SignAnswer.RETIRE_FLAG, false)
            .Add(SignAnswer.NO_SELL_PROFIT, false)
            .Add(SignAnswer.DYNAMIC_SALARY, player.Salary);

    private static void Release(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var club = world.Table<Club>()[request.ClubId];
        var id = message.GetString(KickKey.PLAYER_GUID) ?? throw Refusal.Malformed();
        var player = club.FindPlayer(id) ?? throw new Refusal(ResponseCode.FAILED);
        var now = world.Now;
        switch (player.Status)
        {
            case PlayerStatus.ACADEMY_PLAYER:
                club.Wallet.PayCoins(PlayerValues.AcademyReleaseCoins);
                break;
            case PlayerStatus.ACTIVE_IN_TEAM:
                club.Wallet.Cash += Refund(player, now);
                break;
            default:
                throw new Refusal(ResponseCode.FAILED);
        }

        foreach (var slot in club.Lineup.Where(entry => entry.Value == player.Id).Select(entry => entry.Key).ToList())
            club.Lineup.Remove(slot);
        club.Tactics.Forget(player.Id);
        club.Players.Remove(player);
        request.Answer.Add(NET.ResponseKickPlayer.PLAYER_GUID, player.Id);
    }

    /// <summary>The share of the salary still owed, as the client reckons it.</summary>
    public static long Refund(ClubPlayer player, DateTime now) =>
        Player.KickPlayerSalaryRefund(player.Salary, player.ContractEnd, now, player.IsInjured(now));
}
