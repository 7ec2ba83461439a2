/*
 * Turns clubs, players, line-ups, tactics and wallets into wire objects, and changes none of them.
 * Team builds the whole team answer: it calls Player for each player, Tactics for the orders and
 * Lineup for the slots, and takes the calculated values from ClubRatings. The smaller writers also
 * serve answers that carry just a part, such as the slots that a move has touched. What is vacant
 * goes out as an empty text in the line-up and the roles, which lets the client clear what it held
 * before.
 */
using PlayerKey = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed;
using SlotKey = Frostvane.Protocol.Identifiers.NET.BaseClass.LineupPosition;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Clubs;

/// <summary>Writes clubs and players in the shapes and wire types that the client reads.</summary>
public static class ClubWire
{
    /// <summary>
    /// Lineup writes the slots below this number and no others, so it must cover each slot that
    /// LineupRules.SlotCount lets a manager fill; a player in a higher slot would be missing from
    /// the answer.
    /// </summary>
    private const byte SlotCount = 40;

    /// <summary>A detailed player: into an element of a player array, or flat into a player answer.</summary>
    public static void Player<T>(T target, ClubPlayer player)
        where T : IBLXContainer
    {
        // Energy goes out as stored, as of the club's EnergyUpdated, and not as recharged since;
        // Team sends that time along. The casts cut off fractions after clamping, so 87.9 becomes
        // 87. Special skills are numbered by their place in the list, from 0, so their order
        // matters. The market value drops the fraction of the skill average and divides in whole
        // numbers: an average of 57.8 counts as five seasons' salary, and one below 10 still
        // counts as one.
        target
            .Add(PlayerKey.GUID, player.Id)
            .Add(PlayerKey.FIRST_NAME, player.FirstName)
            .Add(PlayerKey.LAST_NAME, player.LastName)
            .Add(PlayerKey.BIRTHDAY, player.Birthday)
            .Add(PlayerKey.SALARY, player.Salary)
            .Add(PlayerKey.POSITION, player.Position)
            .Add(PlayerKey.ENERGY, (short)Math.Clamp(player.Energy, 0, 100))
            .Add(PlayerKey.MORALE, (byte)Math.Clamp(player.Morale, 0, 100))
            .Add(PlayerKey.JERSEY_NUMBER, player.JerseyNumber)
            .Add(PlayerKey.PHOTO_ID, player.PhotoId)
            .Add(PlayerKey.STATUS, player.Status)
            .AddObjects(
                PlayerKey.SKILLS,
                player.Skills,
                (element, skill) =>
                    element
                        .Add(PlayerKey.Skill.SKILL_TYPE, skill.Key)
                        .Add(PlayerKey.Skill.VALUE, skill.Value)
                        .Add(
                            PlayerKey.Skill.HAS_REACHED_MAX,
                            Development.Training.TrainingFeature.HasReachedMax(player, skill.Value)
                        )
            )
            .Add(PlayerKey.INJURY_TYPE, player.InjuryType)
            .Add(PlayerKey.INJURY_END_TIME, player.InjuryEnd)
            .Add(PlayerKey.CONTRACT_END_TIME, player.ContractEnd)
            .Add(PlayerKey.ACTIVATION_TIME, player.ContractStart)
            .Add(PlayerKey.NATIONALITY, player.Nationality)
            .Add(PlayerKey.MARKET_VALUE, MarketValue(player))
            .Add(PlayerKey.SALARY_DYNAMIC, player.Salary)
            .Add(PlayerKey.RETIRED_FLAG, (byte)0)
            .Add(PlayerKey.POTENTIAL, player.Potential)
            .Add(PlayerKey.CUMULATIVE_ACADEMY_TRAINING_GAIN, player.AcademyGain)
            .AddObjects(
                PlayerKey.SPECIAL_SKILL_ARRAY,
                player.SpecialSkills.Index(),
                (element, slot) =>
                    element
                        .Add(PlayerKey.SpecialSkill.TYPE, slot.Item.Type)
                        .Add(PlayerKey.SpecialSkill.VALUE, slot.Item.Value)
                        .Add(PlayerKey.SpecialSkill.UNLOCK_LEVEL, slot.Item.UnlockLevel)
                        .Add(PlayerKey.SpecialSkill.IS_ACTIVE, slot.Item.IsActive)
                        .Add(PlayerKey.SpecialSkill.SKILL_INDEX, (byte)slot.Index)
            )
            .AddArray(PlayerKey.MENTALITY, player.Mentality);
        // The coin price and the scout slot have a meaning for a scouted star alone; for a player
        // of any other status both keys are left out.
        if (player.Status == PlayerStatus.SCOUT_SPECIAL_OFFER)
            target
                .Add(PlayerKey.SCOUT_COIN_PRICE, player.HireCost)
                .Add(PlayerKey.SCOUT_STAR_PLAYER_IDENTIFIER, player.ScoutSlot);
        Players.PlayerWire.Study(target, player);
    }

    /// <summary>Every slot from 0 to 39, an empty one with an empty id, so that no slot is left as it was.</summary>
    public static void Lineup(IBLXContainer target, ushort key, Club club) =>
        target.AddObjects(
            key,
            Enumerable.Range(0, SlotCount).Select(slot => (byte)slot),
            (element, slot) =>
                element.Add(SlotKey.POSITION, slot).Add(SlotKey.PLAYER_GUID, club.Lineup.GetValueOrDefault(slot, ""))
        );

    /// <summary>The given slots as they now stand.</summary>
    public static void Slots(IBLXContainer target, ushort key, Club club, IEnumerable<byte> slots) =>
        target.AddObjects(
            key,
            slots,
            (element, slot) =>
                element.Add(SlotKey.POSITION, slot).Add(SlotKey.PLAYER_GUID, club.Lineup.GetValueOrDefault(slot, ""))
        );

    /// <summary>The tactics object, each setting under its strategy code.</summary>
    public static void Tactics(BLXObject target, ClubTactics tactics)
    {
        // A dictionary promises no order, so sorting by code makes equal tactics give equal
        // messages. A setting that the club doesn't hold is not sent.
        foreach (var (type, value) in tactics.Settings.OrderBy(setting => setting.Key))
            target.Add(type, value);
        // Goes through the list of roles rather than the roles held, so that a vacant one is sent
        // as an empty text. When an assistant becomes captain, GiveRole removes his old entry, and
        // the client learns of it from this empty value.
        foreach (var type in ClubTactics.RoleTypes)
            target.Add(type, tactics.RoleHolder(type) ?? "");
        // Face-offs get an object of their own because their keys are unit numbers from 1 to 8,
        // which would otherwise mix with the strategy codes used as keys around them.
        target.AddObject(
            TeamKey.Tactics.FACE_OFF_POSITIONS,
            positions =>
            {
                // A unit without a chosen taker is left out, so a club that has chosen none sends
                // an empty object.
                foreach (var (unit, slot) in tactics.FaceOffs.OrderBy(pair => pair.Key))
                    positions.Add(unit, slot);
            }
        );
    }

    /// <summary>What every team answer holds, for the user's own club or any other.</summary>
    public static void Team(BLXDatabase answer, Club club, DateTime now, string firstName, string lastName)
    {
        // Worked out once for the three ratings below. Empty slots and players who can't play at
        // this time go in as null.
        var ratings = ClubRatings.Ratings(club, now);
        // The manager's names come from the caller. The skill average counts the players available
        // now, while the preparation counts active skaters and goalies even if their contracts
        // have ended.
        answer
            .Add(TeamKey.NAME, club.Name)
            .Add(TeamKey.LOCATION, club.Region)
            .AddObject(TeamKey.JERSEY, club.Jersey.Fill)
            .AddObjects(TeamKey.PLAYERS, club.Players, Player)
            .AddObject(TeamKey.TACTICS, tactics => Tactics(tactics, club.Tactics))
            .Add(TeamKey.TEAM_PREPARATION, ClubRatings.Preparation(club, now))
            .Add(TeamKey.ARENA_NAME, club.ArenaName)
            .Add(TeamKey.CURRENT_SKILL_AVG, ClubRatings.SkillAverage(club, now))
            .Add(TeamKey.LAST_USED_OVERALL_STRATEGY, club.Tactics.Get(StrategyType.OVERALL_STRATEGY))
            .Add(TeamKey.USER_FIRSTNAME, firstName)
            .Add(TeamKey.USER_LASTNAME, lastName)
            .Add(TeamKey.ATTACK_VALUE, ratings.AttackRating)
            .Add(TeamKey.DEFENSE_VALUE, ratings.DefenseRating)
            .Add(TeamKey.GOALIE_VALUE, ratings.GoalkeeperRating)
            .Add(TeamKey.LAST_ENERGY_UPDATE_TIME, club.EnergyUpdated);
        // Sends all 40 slots, also for a club whose line-up is empty.
        Lineup(answer, TeamKey.LINEUPS, club);
    }

    /// <summary>The wallet: coins and cash.</summary>
    public static void Wallet(IBLXContainer target, ushort key, Wallet wallet) =>
        target.AddObjects(
            key,
            [(AccountType.COIN, wallet.Coins), (AccountType.CASH, wallet.Cash)],
            (element, account) =>
                element.Add(TeamKey.Account.ACCOUNT_TYPE, account.Item1).Add(TeamKey.Account.AMOUNT, account.Item2)
        );

    // What another club would pay for him: a season's salary for every ten points of skill.
    private static int MarketValue(ClubPlayer player) =>
        player.Salary * ClubBalance.Current.SeasonLengthDays * Math.Max(1, (int)player.SkillAverage / 10);
}
