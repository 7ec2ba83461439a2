/*
 * Runs a club's trainings for the client and keeps the log behind their daily limits. Perform
 * reads the request, has Plan check every training against the log, the cards and the players,
 * takes the coins, and only then lets Train change skills and energy one training at a time. The
 * order matters: limits and price both count today's log entries, so nothing may be logged before
 * the payment. The log, inventory and club records are shared state that Perform changes directly.
 * Old entries leave through a TrainingLogDue event that Prune renews while the log holds anything.
 */
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Code = Frostvane.Protocol.Identifiers.NET.ResponsePerformTraining.ResponseCode;
using EventKey = Frostvane.Protocol.Identifiers.NET.wTrainingEvent;
using Key = Frostvane.Protocol.Identifiers.NET.RequestPerformTraining;

namespace Frostvane.LocalServer.Development.Training;

/// <summary>
/// The training facilities: the day's team, academy and individual trainings with drill cards, their effect on the
/// players' skills and energy, their price and the log that the client shows.
/// </summary>
/// <remarks>
/// The price follows the client's own formula: the first training of each type in a server day is free, every further
/// one costs the type's coin price, so that both wallets stay equal.
/// </remarks>
public static class TrainingFeature
{
    public static void Register(Routes routes, World world)
    {
        // Founding a club is what hands out its first drill cards, so Plan has something to match
        // from the first request on.
        world.On<ClubFounding>(founding => Equip(founding.Request.World, founding.Account.ClubId));
        // Perform schedules this event when it fills an empty log, and Prune schedules the next
        // one, so a club has one chain of events at a time.
        world.On<TrainingLogDue>(due => Prune(world, due.ClubId));
        routes.On(ClientRequests.PERFORM_TRAINING, ServerMessageType.PERFORM_TRAINING, Perform);
        routes.On(ClientRequests.TRAINING_LOG, ServerMessageType.TRAINING_LOG, AnswerLog);
    }

    /// <summary>The club's training log, empty on first use; changes are kept with the transaction.</summary>
    public static TrainingLog LogOf(World world, string clubId) =>
        world.Table<TrainingLog>().GetOrAdd(clubId, () => new() { Id = clubId });

    /// <summary>A new club's drill cards: one permanent general drill and a few single-skill drills.</summary>
    private static void Equip(World world, string clubId)
    {
        var inventory = ItemFeature.Of(world, clubId);
        // The permanent card is built by hand because it needs Sticky set: Perform does not take
        // sticky cards from the inventory, and their use is limited by BasicCardUsesPerDay
        // instead. Amount still has to be above zero, or Plan would not find the card.
        inventory.Items.Add(
            new()
            {
                Type = ItemType.TRAINING_DRILL,
                SubType = TrainingSubType.OVERALL,
                Rarity = ItemRarityType.COMMON,
                Amount = 1,
                Sticky = true,
            }
        );
        // The zero is the card's value. Read also falls back to zero when the client sends no
        // value, so these cards still match in Plan.
        foreach (var (subType, rarity, amount) in StartingDrills)
            inventory.Add(ItemType.TRAINING_DRILL, subType, 0, rarity, amount);
    }

    /// <summary>
    /// These drills are used up one by one: the entry with amount 3 serves three trainings and is
    /// then gone. Rarity matters too, as Train gives 25 percent more gain for each step of it.
    /// </summary>
    private static readonly (ushort SubType, byte Rarity, ushort Amount)[] StartingDrills =
    [
        (TrainingSubType.OFFENSE_SINGLE_SHOOTING, ItemRarityType.COMMON, 3),
        (TrainingSubType.PHYSICAL_SINGLE_SPEED, ItemRarityType.COMMON, 2),
        (TrainingSubType.DEFENSE_SINGLE_CHECKING, ItemRarityType.RARE, 2),
        (TrainingSubType.ATTACK_SKILLS, ItemRarityType.RARE, 1),
        (TrainingSubType.CONDITIONING_SKILLS, ItemRarityType.COMMON, 1),
    ];

    /// <summary>
    /// Sends the whole stored log, not just today's part; how far back it reaches depends on when
    /// Prune last ran.
    /// </summary>
    private static void AnswerLog(Request request)
    {
        var world = request.World;
        var log = LogOf(world, request.ClubId);
        Write(request.Answer, NET.ResponseTrainingLog.TRAINING_EVENTS, log.Trainings);
    }

    private static void Perform(Request request)
    {
        var world = request.World;
        // The time is read once, so that the limits, the price, the log entries and the energy of
        // one request all belong to the same server day, even if midnight passes while it runs.
        var now = world.Now;
        var club = world.Table<Club>()[request.ClubId];
        var inventory = ItemFeature.Of(world, club.Id);
        var log = LogOf(world, club.Id);
        // ToList reads every element now, so a malformed training is refused before anything of
        // the club has changed.
        var asked = request.Message.GetObjects(Key.TRAININGS).Select(Read).ToList();
        Refusal.Unless(asked.Count > 0, ResponseCode.MALFORMED);

        // Energy is settled up to now before Train subtracts from it; otherwise the loss would be
        // taken from an outdated value.
        club.SettleEnergy(now, ClubBalance.Current.EnergyRechargePerHour);
        // A club without the facility counts as level 1, which gives it the first entry of the
        // individual training slots.
        var level = FacilityFeature.Of(world, club.Id).Find(BuildingType.TRAINING_FACILITIES)?.Level ?? 1;
        var planned = Plan(asked, log, inventory, club, level, now);
        // Payment comes after all checks and before any training runs, so a refused plan costs
        // nothing and an unpaid one changes nothing. The cost must be worked out before the loop
        // below logs the new trainings, or they would use up their own free allowance.
        club.Wallet.PayCoinsOr(CoinCost(planned, log, now), FirstPaidCode(planned, log, now));

        var done = new List<StoredTraining>();
        foreach (var (training, card, player) in planned)
        {
            // Trainings run in request order on the same players, so a second team training starts
            // from the skills, averages and energy that the first one left.
            var result = Train(world, club, training.Type, card, player, now);
            // Plan has already made sure that the held amount covers all uses in this request, so
            // one card can be taken for each training here.
            if (!card.Sticky)
                inventory.TakeOne(card.Type, card.SubType, card.Value, card.Rarity);
            if (training.Type == TrainingType.TEAM)
            {
                // The first team training of the day sets only LastTraining; a later one sets
                // LastExtraTraining as well. This also works within one request: the second of two
                // team trainings finds the LastTraining that the first has just set.
                if (club.LastTraining >= now.Date)
                    club.LastExtraTraining = now;
                club.LastTraining = now;
            }
            log.Trainings.Add(result);
            done.Add(result);
        }

        // The counts are equal only if the log was empty before this request, so no prune event is
        // pending and a new chain has to start. With older entries left, the existing chain goes
        // on and a second one would only double the work.
        if (log.Trainings.Count == done.Count)
            world.At(now.Date.AddDays(TrainingBalance.Current.LogDays), new TrainingLogDue(club.Id));
        Write(request.Answer, NET.ResponsePerformTraining.TRAINING_EVENTS, done);
        // Worked out after the loop, when the club's training times and its players are up to
        // date.
        request.Answer.Add(NET.ResponsePerformTraining.TEAM_PREPARATION_VALUE, ClubRatings.Preparation(club, now));

        // A locked special-skill slot opens once his skill average reaches its level; he then claims it.
        var unlocked = done.SelectMany(training => training.Players)
            .Select(result => club.FindPlayer(result.PlayerId))
            .OfType<ClubPlayer>()
            .Distinct()
            .Where(UnlockSlots)
            .ToList();
        // UnlockSlots changes the slots while it filters, so the ToList above is needed: running
        // the query again here would find the slots already open and report nobody. The key is
        // left out of the answer when no slot opened.
        if (unlocked.Count > 0)
            request.Answer.AddObjects(
                NET.ResponsePerformTraining.UNLOCKED_PLAYER_SKILL_SLOTS,
                unlocked,
                (element, player) =>
                    Players.PlayerWire.Slots(
                        element.Add(NET.ResponsePerformTraining.Player.PLAYER_ID, player.Id),
                        NET.ResponsePerformTraining.Player.SPECIAL_SKILLS,
                        player
                    )
            );
    }

    /// <summary>Opens the locked slots whose level his skill average has reached; whether any opened.</summary>
    public static bool UnlockSlots(ClubPlayer player)
    {
        var opened = false;
        foreach (var slot in player.SpecialSkills)
        {
            // Level 0 marks a slot that is already open, so it is not reported again. With an
            // average of 61.5 and levels 0, 60 and 70, only the second slot opens here and the
            // method returns true.
            if (slot.UnlockLevel > 0 && player.SkillAverage >= slot.UnlockLevel)
            {
                // The level is overwritten, so the slot stays open even if the average is lower
                // later.
                slot.UnlockLevel = 0;
                opened = true;
            }
        }
        return opened;
    }

    /// <summary>
    /// One training as the client asked for it, not yet checked against the club. PlayerId matters
    /// only to individual trainings; team and academy trainings take their players from Group.
    /// </summary>
    private sealed record Asked(byte Type, StoredDrill Card, string? PlayerId);

    private static Asked Read(IBLXObject element)
    {
        // Type, item, item type and sub type must be present, while a missing value or rarity is
        // read as zero.
        var type = element.GetByte(Key.Training.TRAINING_TYPE) ?? throw Refusal.Malformed();
        var item = element.GetObject(Key.Training.ITEM) ?? throw Refusal.Malformed();
        var card = new StoredDrill(
            item.GetByte(Key.Training.Item.TYPE) ?? throw Refusal.Malformed(),
            item.GetUInt16(Key.Training.Item.SUBTYPE) ?? throw Refusal.Malformed(),
            item.GetInt32(Key.Training.Item.VALUE) ?? 0,
            item.GetByte(Key.Training.Item.RARITY) ?? 0
        );
        var player = element
            .GetObjects(Key.Training.PLAYERS)
            .Select(p => p.GetString(Key.Training.Player.GUID))
            .FirstOrDefault();
        // Later code treats whatever is neither team nor academy as individual, so types above
        // that must be stopped here.
        Refusal.Unless(type <= TrainingType.INDIVIDUAL, ResponseCode.MALFORMED);
        return new(type, card, player);
    }

    /// <summary>Checks every asked training against the day's limits, the cards and the players, before any runs.</summary>
    private static List<(Asked Training, HeldItem Card, ClubPlayer? Player)> Plan(
        List<Asked> asked,
        TrainingLog log,
        ClubInventory inventory,
        Club club,
        byte level,
        DateTime now
    )
    {
        var balance = TrainingBalance.Current;
        var slots = ClubBalance.Current.Login.IndividualTrainingSlots;
        // Level 1 takes the first entry, and levels beyond the list take the last. With slots 1,
        // 2, 3, level 2 allows 2 trainings and level 5 allows 3. An empty list allows none.
        var individualLimit = slots.Count == 0 ? 0 : slots[Math.Clamp(level - 1, 0, slots.Count - 1)];
        var planned = new List<(Asked, HeldItem, ClubPlayer?)>();
        var cardUses = new Dictionary<HeldItem, int>();
        var drillUses = new Dictionary<ushort, int>();
        foreach (var training in asked)
        {
            var type = training.Type;
            var limit = type == TrainingType.INDIVIDUAL ? individualLimit : balance.TeamTrainingsPerDay;
            // The log does not yet hold the trainings planned in this request, so they are added
            // to its count. With a limit of 3, one logged and two planned, the next one is refused
            // because 1 + 2 is not below 3.
            var sameType = planned.Count(p => p.Item1.Type == type);
            Refusal.Unless(log.CountToday(type, now) + sameType < limit, NoMoreToday(type));

            var drill = training.Card;
            var card = inventory.Items.Find(item =>
                item.Type == ItemType.TRAINING_DRILL
                && item.IsLike(drill.Type, drill.SubType, drill.Value, drill.Rarity)
                && item.Amount > 0
            );
            // Counts how often this request has already claimed the same card. Nothing is taken
            // during planning, so without this count a card with amount 2 could be planned three
            // times.
            var used = card is null ? 0 : cardUses.GetValueOrDefault(card);
            Refusal.Unless(card is not null && (card.Sticky || used < card.Amount), Code.COULD_NOT_ACTIVATE_ITEM);
            if (card!.Sticky)
            {
                // Uses are counted by sub type, from the log and from this request together. Uses
                // of ordinary cards with the same sub type count as well.
                var uses = log.DrillUsesToday(card.SubType, now) + drillUses.GetValueOrDefault(card.SubType);
                Refusal.Unless(uses < balance.BasicCardUsesPerDay, Code.GENERAL_CARD_OUT_OF_USES);
            }

            ClubPlayer? player = null;
            if (type == TrainingType.INDIVIDUAL)
            {
                Refusal.Unless(TrainsOneSkill(card.SubType), Code.INDIVIDUAL_NO_GENERAL_CARD_ALLOWED);
                player = club.Players.Find(p => p.Id == training.PlayerId && IsTrainable(p));
                Refusal.Unless(player is not null, Code.INDIVIDUAL_NO_TRAINABLE_PLAYERS);
                // Both halves are needed: the log covers earlier requests, and the plan covers the
                // same player named twice in this one.
                Refusal.Unless(
                    !log.TrainedAloneToday(player!.Id, now)
                        && !planned.Exists(p => p.Item1.Type == TrainingType.INDIVIDUAL && p.Item3 == player),
                    Code.INDIVIDUAL_PLAYER_ALREADY_TRAINED
                );
                Refusal.Unless(Improvable(player, card.SubType), Code.INDIVIDUAL_NO_PLAYER_IMPROVED);
            }
            else
            {
                var group = Group(club, type).ToList();
                Refusal.Unless(
                    group.Count > 0,
                    type == TrainingType.TEAM ? Code.TEAM_NO_TRAINABLE_PLAYERS : Code.ACADEMY_NO_TRAINABLE_PLAYERS
                );
                // One player who can still improve is enough. The others take part all the same
                // and pay the energy in Train, even if no skill of theirs rises.
                Refusal.Unless(
                    group.Exists(p => Improvable(p, card.SubType)),
                    type == TrainingType.TEAM ? Code.TEAM_NO_PLAYER_IMPROVED : Code.ACADEMY_NO_PLAYER_IMPROVED
                );
            }

            // The counters move only once a training has passed every check, ready for the next
            // one in the request.
            cardUses[card] = used + 1;
            drillUses[card.SubType] = drillUses.GetValueOrDefault(card.SubType) + 1;
            planned.Add((training, card, player));
        }
        return planned;
    }

    /// <summary>The players of a team or academy training: the squad's or the academy's players on the ice.</summary>
    public static IEnumerable<ClubPlayer> Group(Club club, byte type) =>
        club.Players.Where(player =>
            IsTrainable(player)
            && player.Status
                == (type == TrainingType.ACADEMY ? PlayerStatus.ACADEMY_PLAYER : PlayerStatus.ACTIVE_IN_TEAM)
        );

    /// <summary>
    /// Any other status, or a position numbered above RIGHT_WING, keeps a player out of individual
    /// and group trainings alike.
    /// </summary>
    private static bool IsTrainable(ClubPlayer player) =>
        player.Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER
        && player.Position <= PlayerPosition.RIGHT_WING;

    /// <summary>A drill for one player trains a few skills; one that trains every skill is for the team.</summary>
    public static bool TrainsOneSkill(ushort subType) =>
        subType <= byte.MaxValue
        && Protocol.Rules.Training.GetEligibleSkillsFromTrainingSubType((byte)subType).Length <= 15;

    /// <summary>
    /// The ceiling for every player: with potential 97 and a headroom of 5, SkillMax gives 99 and
    /// not 102.
    /// </summary>
    private const float MostSkill = 99;

    /// <summary>The highest value that a skill of his may reach by training.</summary>
    public static float SkillMax(ClubPlayer player) =>
        Math.Min(
            MostSkill,
            Math.Max(player.Potential, player.SkillAverage) + TrainingBalance.Current.HeadroomAbovePotential
        );

    public static bool HasReachedMax(ClubPlayer player, float value) => value >= SkillMax(player);

    /// <summary>
    /// Skips skills that the player does not have and those already at their maximum. The query is
    /// lazy and reads the player's current skills, so Train turns it into a list before it changes
    /// them.
    /// </summary>
    private static IEnumerable<byte> TrainedSkills(ClubPlayer player, ushort subType) =>
        Protocol
            .Rules.Training.GetEligibleSkillsFromTrainingSubType((byte)Math.Min(subType, byte.MaxValue))
            .Where(skill => player.Skills.TryGetValue(skill, out var value) && !HasReachedMax(player, value));

    private static bool Improvable(ClubPlayer player, ushort subType) => TrainedSkills(player, subType).Any();

    private static StoredTraining Train(
        World world,
        Club club,
        byte type,
        HeldItem card,
        ClubPlayer? single,
        DateTime now
    )
    {
        var balance = TrainingBalance.Current;
        var players = single is not null ? [single] : Group(club, type).ToList();
        var training = new StoredTraining
        {
            Type = type,
            Date = now,
            Card = new(card.Type, card.SubType, card.Value, card.Rarity),
        };
        foreach (var player in players)
        {
            var skills = TrainedSkills(player, card.SubType).ToList();
            // A group training picks random skills for each player separately. The maxed ones are
            // already filtered out, so no pick is wasted; with fewer than GroupSkills left, all of
            // them are trained.
            if (single is null)
                skills = [.. skills.OrderBy(_ => world.Random.Next()).Take(balance.GroupSkills)];
            var most = single is null ? balance.GroupGain : balance.IndividualGain;
            // Rarer cards and players with more room to grow gain more.
            var rarity = 1 + card.Rarity * 0.25f;
            // The maximum depends on SkillAverage, which is updated only after the loop, so all
            // skills of this training share one limit and ReachedMax below agrees with it.
            var max = SkillMax(player);
            var before = player.SkillAverage;
            var changes = new List<SkillChange>();
            foreach (var skill in skills)
            {
                var value = player.Skills[skill];
                // A skill 20 or more points below the maximum gains in full, one 10 below gains
                // half, and from 5 points on the factor stays at a quarter.
                var room = Math.Clamp((max - value) / 20f, 0.25f, 1);
                // The random factor lies between 0.5 and 1. With most 1, rarity 2, room 0.5 and a
                // factor of 0.75, the gain is 1 × 1.5 × 0.5 × 0.75 = 0.5625, rounded to 0.56.
                var gain = MathF.Round(most * rarity * room * (0.5f + 0.5f * (float)world.Random.NextDouble()), 2);
                // The least gain of 0.01 keeps a small result from being rounded away, and the
                // maximum cuts off the excess: 76.9 plus 0.25 with a maximum of 77 ends at 77.
                var after = Math.Min(max, MathF.Round(value + Math.Max(0.01f, gain), 2));
                player.Skills[skill] = after;
                changes.Add(new(skill, value, after, HasReachedMax(player, after)));
            }
            // Must follow the skill loop, as it is derived from the new values; UnlockSlots later
            // compares this average with the slot levels.
            player.SkillAverage = ClubFactory.SkillAverage(player.Position, player.Skills);
            // Records the points really gained, after the cut at the maximum.
            player.Study.Record(now, changes.Sum(change => change.After - change.Before), 0);
            if (type == TrainingType.ACADEMY)
                player.AcademyGain += changes.Sum(change => change.After - change.Before);
            var energyBefore = player.Energy;
            player.Energy = Math.Max(
                0,
                energyBefore - (single is null ? balance.GroupEnergyLoss : balance.IndividualEnergyLoss)
            );
            // A tired player loses only what he had left, and the result says so.
            var loss = (byte)Math.Round(energyBefore - player.Energy);
            training.Players.Add(
                new()
                {
                    PlayerId = player.Id,
                    Skills = changes,
                    AverageBefore = before,
                    AverageAfter = player.SkillAverage,
                    EnergyLoss = loss,
                    AcademyGain = player.AcademyGain,
                }
            );
        }
        return training;
    }

    /// <summary>The coins of the trainings: those of each type beyond the day's free ones, at the type's price.</summary>
    public static long CoinCost(IEnumerable<byte> types, Func<byte, int> doneToday)
    {
        var login = ClubBalance.Current.Login.Bytes;
        long CostOf(byte type, string free, string price)
        {
            // Free trainings already used today are subtracted, never below zero. With 1 free,
            // none done and 3 asked, 2 are paid; with 2 done, all 3 are paid.
            var freeLeft = Math.Max(0, login[free] - doneToday(type));
            return Math.Max(0, types.Count(t => t == type) - freeLeft) * (long)login[price];
        }
        // Each type has its own allowance, so an unused free team training does not make an
        // academy one cheaper.
        return CostOf(TrainingType.TEAM, "FACILITY_TRAINING_MAX_FREE_TEAM_PER_DAY", "FACILITY_TRAINING_COIN_COST_TEAM")
            + CostOf(
                TrainingType.ACADEMY,
                "FACILITY_TRAINING_MAX_FREE_ACADEMY_PER_DAY",
                "FACILITY_TRAINING_COIN_COST_ACADEMY"
            )
            + CostOf(
                TrainingType.INDIVIDUAL,
                "FACILITY_TRAINING_MAX_FREE_INDIVIDUAL_PER_DAY",
                "FACILITY_TRAINING_COIN_COST_INDIVIDUAL"
            );
    }

    private static long CoinCost(
        List<(Asked Training, HeldItem, ClubPlayer?)> planned,
        TrainingLog log,
        DateTime now
    ) => CoinCost(planned.Select(p => p.Training.Type).ToList(), type => log.CountToday(type, now));

    // The code names the first type, in request order, whose trainings cost coins.
    private static byte FirstPaidCode(
        List<(Asked Training, HeldItem, ClubPlayer?)> planned,
        TrainingLog log,
        DateTime now
    )
    {
        foreach (var type in planned.Select(p => p.Training.Type).Distinct())
        {
            // Prices this type alone, so that a type still within its free allowance is passed
            // over and not blamed for the missing coins.
            var ofType = planned.Where(p => p.Training.Type == type).Select(p => p.Training.Type).ToList();
            if (CoinCost(ofType, t => log.CountToday(t, now)) == 0)
                continue;
            return type switch
            {
                TrainingType.TEAM => Code.TEAM_CANT_AFFORD_TRAINING,
                TrainingType.ACADEMY => Code.ACADEMY_CANT_AFFORD_TRAINING,
                _ => Code.INDIVIDUAL_CANT_AFFORD_TRAINING,
            };
        }
        // Reached only when every training is free; the cost is then zero.
        return ResponseCode.FAILED;
    }

    private static void PayCoinsOr(this Wallet wallet, long amount, byte code)
    {
        // The check comes before the payment, so a refused request leaves the wallet as it was.
        Refusal.Unless(wallet.Coins >= amount, code);
        wallet.PayCoins(amount);
    }

    private static byte NoMoreToday(byte type) =>
        type switch
        {
            TrainingType.TEAM => Code.TEAM_NO_MORE_TRAININGS_TODAY,
            TrainingType.ACADEMY => Code.ACADEMY_NO_MORE_TRAININGS_TODAY,
            _ => Code.INDIVIDUAL_NO_MORE_TRAININGS_TODAY,
        };

    /// <summary>Drops the trainings older than the log keeps, and looks again a day later while any are left.</summary>
    private static void Prune(World world, string clubId)
    {
        var log = LogOf(world, clubId);
        // With LogDays 3, a training on day 10 is kept by the prune on day 13, whose limit is the
        // start of day 10, and dropped on day 14.
        var oldest = world.Now.Date.AddDays(-TrainingBalance.Current.LogDays);
        log.Trainings.RemoveAll(training => training.Date < oldest);
        // An empty log ends the chain; the next training starts it again in Perform.
        if (log.Trainings.Count > 0)
            world.At(world.Now.Date.AddDays(1), new TrainingLogDue(clubId));
    }

    /// <summary>
    /// Both the training answer and the log answer use this layout, so a change here reaches both.
    /// </summary>
    private static void Write(BLXDatabase answer, ushort key, IEnumerable<StoredTraining> trainings) =>
        answer.AddObjects(
            key,
            trainings,
            (element, training) =>
                element
                    .Add(EventKey.EVENT_TYPE, training.Type)
                    .Add(EventKey.DATE, training.Date)
                    .AddObject(
                        EventKey.ITEM,
                        item =>
                            item.Add(EventKey.Item.TYPE, training.Card.Type)
                                .Add(EventKey.Item.SUBTYPE, training.Card.SubType)
                                .Add(EventKey.Item.VALUE, training.Card.Value)
                                .Add(EventKey.Item.RARITY, training.Card.Rarity)
                    )
                    .AddObjects(
                        EventKey.PLAYERS,
                        training.Players,
                        (named, player) =>
                            named
                                .Add(EventKey.Player.GUID, player.PlayerId)
                                .AddObjects(
                                    EventKey.Player.SKILLS,
                                    player.Skills,
                                    (skill, change) =>
                                        skill
                                            .Add(EventKey.Player.Skill.TYPE, change.Skill)
                                            .Add(EventKey.Player.Skill.VALUE_BEFORE, change.Before)
                                            .Add(EventKey.Player.Skill.VALUE_AFTER, change.After)
                                            .Add(EventKey.Player.Skill.HAS_REACHED_MAX, change.ReachedMax)
                                )
                                .Add(EventKey.Player.AVERAGE_BEFORE, player.AverageBefore)
                                .Add(EventKey.Player.AVERAGE_AFTER, player.AverageAfter)
                                .Add(EventKey.Player.ENERGY_LOSS, player.EnergyLoss)
                                .Add(EventKey.Player.CUMULATIVE_ACADEMY_TRAINING_GAIN, player.AcademyGain)
                    )
        );
}

/// <summary>A club's training log is due to drop its oldest days.</summary>
public sealed record TrainingLogDue(string ClubId);
