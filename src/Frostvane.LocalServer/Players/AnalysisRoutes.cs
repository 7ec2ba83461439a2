/*
 * Runs timed analyses that reveal a player's potential stage by stage, and gives out the special
 * skill slots that follow. An analysis is a start, an end and a pending flag on the player's
 * Study, and it is settled when a call to Settle finds its end reached. The request handlers fetch
 * their player through Own, which settles him first, so they work on the stage he has reached by
 * now. Start opens an analysis, FinishNow pays to move its end to the present, Result only
 * reports, and Claim fills or opens slots and adds a pack of cards to the inventory.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.Protocol.Rules;
using ClaimAnswer = Frostvane.Protocol.Identifiers.NET.ResponseActivateSpecialSkill;
using CoinAnswer = Frostvane.Protocol.Identifiers.NET.ResponseCoinPlayerPotentialAnalyze;
using ResultAnswer = Frostvane.Protocol.Identifiers.NET.ResponsePlayerPotentialAnalyzeResult;
using StartAnswer = Frostvane.Protocol.Identifiers.NET.ResponsePlayerPotentialAnalyze;

namespace Frostvane.LocalServer.Players;

/// <summary>Potential analyses, one player of a club at a time, and the special skills that a full one unlocks.</summary>
internal static class AnalysisRoutes
{
    // The first special skill's strength, and how far above the player's rating the third slot opens.
    private const int FirstSkillLow = 10;
    /// <summary>
    /// Inclusive: Claim adds one because the upper bound of Random.Next is exclusive, so strengths
    /// run from 10 to 30.
    /// </summary>
    private const int FirstSkillHigh = 30;
    private const int LockedSlotMargin = 5;

    public static void Register(Routes routes)
    {
        routes.On(ClientRequests.ANALYZE_PLAYER_POTENTIAL, ServerMessageType.ANALYZE_PLAYER_POTENTIAL, Start);
        routes.On(ClientRequests.COIN_PLAYER_ANALYZE, ServerMessageType.COIN_PLAYER_POTENTIAL_ANALYZE, FinishNow);
        routes.On(
            ClientRequests.GET_PLAYER_ANALYZE_RESULT,
            ServerMessageType.GET_PLAYER_POTENTIAL_ANALYZE_RESULT,
            Result
        );
        routes.On(ClientRequests.ACTIVATE_SPECIAL_SKILL, ServerMessageType.ACTIVATE_SPECIAL_SKILL, Claim);
    }

    /// <summary>Settles the club's analyses whose time has come, before its players are written.</summary>
    public static void Settle(Club club, DateTime now)
    {
        foreach (var player in club.Players)
            Settle(player, now);
    }

    /// <summary>Settles an analysis whose time has come: its stage's skills become known.</summary>
    public static void Settle(ClubPlayer player, DateTime now)
    {
        // An end equal to now counts as reached, which FinishNow relies on. Clearing Pending makes
        // a second call do nothing, so one analysis advances Revealed by one stage, however late
        // it is settled.
        var study = player.Study;
        if (study.Pending && study.End <= now)
        {
            study.Revealed = Potential.NextStage(study.Revealed);
            study.Comment = Potential.Comment(player);
            (study.Start, study.Pending) = (study.End, false);
        }
    }

    /// <summary>
    /// Finds the player named under the key: a missing id is malformed, an unknown one fails, and
    /// only squad and academy players pass. Settling comes last, so callers must fetch the player
    /// here before they read his Study.
    /// </summary>
    private static (Club Club, ClubPlayer Player) Own(Request request, ushort key)
    {
        var club = request.World.Table<Club>()[request.ClubId];
        var id = request.Message.GetString(key) ?? throw Refusal.Malformed();
        var player = club.FindPlayer(id) ?? throw new Refusal(ResponseCode.FAILED);
        Refusal.Unless(player.Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER);
        Settle(player, request.World.Now);
        return (club, player);
    }

    private static void Start(Request request)
    {
        var now = request.World.Now;
        var (club, player) = Own(request, NET.RequestPlayerPotentialAnalyze.PLAYER_ID);
        // Own has settled only the named player, but the next check looks at the whole club, so
        // the others are settled too.
        Settle(club, now);
        Refusal.Unless(!club.Players.Any(other => other.Study.IsRunning(now)));
        // A fully revealed player has no stage left to analyse.
        Refusal.Unless(player.Study.Revealed < PlayerAnalysis.PlayerSkillCount);
        (player.Study.Start, player.Study.End, player.Study.Pending) = (now, now + PlayerValues.AnalysisTime, true);
        request
            .Answer.Add(StartAnswer.ANALYZE_START_TIME, player.Study.Start)
            .Add(StartAnswer.ANALYZE_END_TIME, player.Study.End);
    }

    private static void FinishNow(Request request)
    {
        var now = request.World.Now;
        var (club, player) = Own(request, NET.RequestCoinPlayerPotentialAnalyze.PLAYER_ID);
        Refusal.Unless(player.Study.IsRunning(now));
        // Worked out before End is moved, because the price is reckoned from the study as it
        // stands.
        var cost = PlayerValues.FinishCost(player.Study, now);
        club.Wallet.PayCoins(cost);
        // With End at now, Settle reveals the stage within this request, and Results then writes
        // the new knowledge.
        player.Study.End = now;
        Settle(player, now);
        Results(request.Answer, player);
        // The answer holds the price in one byte, so a cost of 300 is paid in full but reported as
        // 255.
        request
            .Answer.Add(CoinAnswer.COIN_PRICE, (byte)Math.Min(cost, byte.MaxValue))
            .Add(CoinAnswer.ANALYSIS_END_TIME, player.Study.End);
    }

    private static void Result(Request request)
    {
        var (_, player) = Own(request, NET.RequestPlayerPotentialAnalyzeResult.PLAYER_ID);
        Results(request.Answer, player);
        request.Answer.Add(CoinAnswer.ANALYSIS_END_TIME, player.Study.End);
    }

    private static void Results(BLXDatabase answer, ClubPlayer player)
    {
        var (min, max) = PlayerWire.Range(player);
        answer
            .Add(ResultAnswer.PLAYER_ID, player.Id)
            .Add(ResultAnswer.SKILL_AVERAGE_MIN, min)
            .Add(ResultAnswer.SKILL_AVERAGE_MAX, max);
        PlayerWire.Ceilings(answer, ResultAnswer.PLAYER_POTENTIAL_DEVELOPMENT, player);
        PlayerWire.Slots(answer, ResultAnswer.SPECIAL_SKILL_SLOTS, player);
        answer.AddArray(ResultAnswer.MENTALITY, player.Mentality);
    }

    /// <summary>Slot 0 of a fully analysed player gets his first special skill; a later open slot is made ready.</summary>
    private static void Claim(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var (_, player) = Own(request, NET.RequestActivateSpecialSkill.PLAYER_ID);
        // A request without an index counts as a claim of slot 0.
        var index = message.GetByte(NET.RequestActivateSpecialSkill.SKILL_INDEX) ?? 0;
        if (index == 0)
        {
            // The empty list lets this first claim succeed only once, since the claim fills it.
            Refusal.Unless(player.Study.Revealed >= PlayerAnalysis.PlayerSkillCount && player.SpecialSkills.Count == 0);
            var types = Player.GetSpecialSkillsBasedOnPosition(player.Position);
            Refusal.Unless(types.Length > 0);
            // The first slot is active at once, the second waits for a later claim, and the third
            // carries an unlock level: a rating of 80 gives 85, while 97 is capped at 99.
            player.SpecialSkills =
            [
                new SpecialSkillSlot
                {
                    Type = types[world.Random.Next(types.Length)],
                    Value = (byte)world.Random.Next(FirstSkillLow, FirstSkillHigh + 1),
                },
                new SpecialSkillSlot { IsActive = false },
                new SpecialSkillSlot
                {
                    IsActive = false,
                    UnlockLevel = (byte)Math.Min(99, (int)player.SkillAverage + LockedSlotMargin),
                },
            ];
        }
        else
        {
            Refusal.Unless(index < player.SpecialSkills.Count);
            var slot = player.SpecialSkills[index];
            // Only a closed slot with neither level nor type may be opened. Before slot 0 is
            // claimed the list is empty, so the index check above refuses every later slot.
            Refusal.Unless(!slot.IsActive && slot.UnlockLevel == 0 && slot.Type == 0);
            slot.IsActive = true;
        }

        // The analysis pack goes into the inventory even when it is full: the claim cannot be had again.
        var cards = SpecialSkillCards.AnalysisPack(player, index == 0, world.Random);
        var inventory = ItemFeature.Of(world, request.ClubId);
        foreach (var card in cards)
            inventory.Add(card.Type, card.SubType, (int)card.Value, card.Rarity);

        var answer = request.Answer.Add(ClaimAnswer.PLAYER_ID, player.Id);
        PlayerWire.Slots(answer, ClaimAnswer.SPECIAL_SKILL_SLOTS, player);
        answer.AddObjects(ClaimAnswer.REWARD_ITEMS, cards, ShopWire.Item);
    }
}
