using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Clubs;

/// <summary>Makes clubs with a squad of invented players, for managers and for the computer alike.</summary>
public static class ClubFactory
{
    private const int MaxNameTries = 200;
    private const float LeastSkill = 1;
    private const float MostSkill = 99;

    private static ClubBalance Values => ClubBalance.Current;

    /// <summary>Makes and stores a club with a full squad, a line-up and the usual tactics.</summary>
    /// <param name="managerId">The manager's account, or null for a computer-run club.</param>
    /// <param name="level">The skill average around which the squad plays.</param>
    public static Club Found(
        World world,
        string id,
        string name,
        ClubJersey jersey,
        byte region,
        string? managerId,
        float level
    )
    {
        var values = Values;
        Club club = new()
        {
            Id = id,
            ManagerId = managerId,
            Name = name,
            Jersey = jersey,
            Region = region,
            Founded = world.Now,
            EnergyUpdated = world.Now,
            Tactics = ClubTactics.Default(),
            Wallet = managerId is null ? new() : new() { Cash = values.StartingCash, Coins = values.StartingCoins },
        };

        var squad = values.Squad;
        (byte Position, int Count)[] positions =
        [
            (PlayerPosition.GOALIE, squad.Goalies),
            (PlayerPosition.DEFENDER, squad.Defenders),
            (PlayerPosition.LEFT_WING, squad.LeftWings),
            (PlayerPosition.CENTER, squad.Centres),
            (PlayerPosition.RIGHT_WING, squad.RightWings),
            (PlayerPosition.COACH, 1),
        ];
        foreach (var (position, count) in positions)
        {
            for (var index = 0; index < count; index++)
                club.Players.Add(NewPlayer(world, club, position, level));
        }

        FillLineup(club, world.Now);
        club.AllTimeHighSkillAverage = club.LastClaimedSkillAverage = ClubRatings.SkillAverage(club, world.Now);
        club.LastManagerLevelClaimed = (byte)Experience.GetLevel(club.Experience);
        world.Table<Club>()[club.Id] = club;
        return club;
    }

    /// <summary>A club for the computer to run, with an invented name and colours, stored under a new id.</summary>
    public static Club FoundComputerRun(World world, byte region, float level)
    {
        var random = world.Random;
        ClubJersey jersey = new()
        {
            Badge = (byte)random.Next(0, 8),
            // Only the built-in symbols: one from a custom atlas would draw blank on a client without that atlas.
            Symbol = (byte)random.Next(0, 17),
            Colour1 = RandomColour(random),
            Colour2 = RandomColour(random),
            Colour3 = random.Next(2) == 0 ? "" : RandomColour(random),
        };
        return Found(world, world.NewId(), InventClubName(world), jersey, region, managerId: null, level);
    }

    /// <summary>Whether another club already has the name, whatever its case.</summary>
    public static bool IsNameTaken(World world, string name, string? exceptClubId = null) =>
        world
            .Table<Club>()
            .All.Any(club => club.Id != exceptClubId && club.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A club name that no club has yet, such as a place and a nickname.</summary>
    public static string InventClubName(World world)
    {
        var names = Values.Names;
        for (var attempt = 0; ; attempt++)
        {
            var place = Pick(world.Random, names.PlaceStems) + Pick(world.Random, names.PlaceEndings);
            var name = $"{place} {Pick(world.Random, names.Nicknames)}";
            if (attempt >= MaxNameTries)
                name += $" {attempt}";
            if (!IsNameTaken(world, name))
                return name;
        }
    }

    /// <summary>A new player under contract with the club, with skills around the level; not yet added.</summary>
    public static ClubPlayer NewPlayer(World world, Club club, byte position, float level)
    {
        var (random, now, values) = (world.Random, world.Now, Values);
        var shape = values.Players;
        var nationality =
            random.Next(2) == 0
                ? club.Region
                : values.Names.Nationalities[random.Next(values.Names.Nationalities.Count)];
        var (first, last) = InventPersonName(random, club, nationality);

        var isCoach = position == PlayerPosition.COACH;
        var age = isCoach
            ? random.Next(shape.CoachYoungest, shape.CoachOldest + 1)
            : random.Next(shape.Youngest, shape.Oldest + 1);
        var contractSeasons = random.Next(shape.ShortestContractSeasons, shape.LongestContractSeasons + 1);
        var ownLevel = level + (isCoach ? shape.CoachLevelOffset : Gaussian(random) * shape.LevelSpread);

        ClubPlayer player = new()
        {
            Id = world.NewId(),
            FirstName = first,
            LastName = last,
            Position = position,
            Nationality = nationality,
            JerseyNumber = isCoach ? (byte)0 : FreeJerseyNumber(random, club, position),
            PhotoId = (short)random.Next(0, 100),
            Birthday = now - values.Season * age - values.Season * random.NextDouble(),
            ContractStart = now,
            ContractEnd = now + values.Season * contractSeasons,
            Morale = shape.Morale,
        };

        var weights = values.SkillWeights.For(position) ?? [];
        var meanWeight = weights.Count == 0 ? 0 : (float)weights.Values.Average(weight => weight);
        foreach (var (skill, weight) in weights)
        {
            var value = ownLevel + (weight - meanWeight) * shape.StrengthPerWeight;
            if (!isCoach)
                value += Gaussian(random) * shape.SkillSpread;
            player.Skills[skill] = MathF.Round(Math.Clamp(value, LeastSkill, MostSkill), 1);
        }
        player.SkillAverage = SkillAverage(position, player.Skills);
        player.Salary = shape.SalaryBase + (int)(shape.SalaryPerSkillPoint * player.SkillAverage);

        // The young may still grow a good deal; the old hardly.
        var room = Math.Max(0, (shape.Oldest - age) * 1.5f) * (float)random.NextDouble();
        player.Potential = (byte)Math.Clamp(player.SkillAverage + room, 0, MostSkill);

        // The better a player, the likelier a special skill of his kind, and the stronger.
        var special = Frostvane.Protocol.Rules.Player.GetSpecialSkillsBasedOnPosition(position);
        if (special.Length > 0 && random.NextDouble() < shape.SpecialSkillShare * player.SkillAverage / MostSkill * 2)
            player.SpecialSkills =
            [
                new()
                {
                    Type = special[random.Next(special.Length)],
                    Value = (byte)Math.Clamp(player.SkillAverage - 15 + Gaussian(random) * 10, 1, MostSkill),
                },
            ];

        if (!isCoach)
        {
            var strategies = Enumerable.Range(StrategyType.OverallStrategy.DEFENSIVE, 5).Select(code => (byte)code);
            player.Mentality = [.. strategies.OrderBy(_ => random.Next()).Take(random.Next(1, 3))];
        }
        return player;
    }

    /// <summary>The weighted mean of the skills that the position needs, as the client works it out.</summary>
    public static float SkillAverage(byte position, IReadOnlyDictionary<byte, float> skills)
    {
        var (sum, total) = (0, 0f);
        foreach (var (skill, weight) in Values.SkillWeights.For(position) ?? [])
        {
            if (!skills.TryGetValue(skill, out var value))
                continue;
            sum += weight;
            total += value * weight;
        }
        return sum == 0 ? 0 : total / sum;
    }

    /// <summary>Puts the best available players in every slot, each at his own position where possible.</summary>
    public static void FillLineup(Club club, DateTime now)
    {
        club.Lineup.Clear();
        var available = club.Players.Where(player => player.IsAvailable(now) && !player.IsInjured(now)).ToList();
        List<ClubPlayer> Best(byte position) =>
            [.. available.Where(player => player.Position == position).OrderByDescending(p => p.SkillAverage)];

        var goalies = Best(PlayerPosition.GOALIE);
        var defenders = Best(PlayerPosition.DEFENDER);
        var left = Best(PlayerPosition.LEFT_WING);
        var centres = Best(PlayerPosition.CENTER);
        var right = Best(PlayerPosition.RIGHT_WING);

        // Forwards who are short at a position are taken from the other forwards who are left over.
        var forwards = left.Take(4).Concat(centres.Take(4)).Concat(right.Take(4)).ToHashSet();
        var spare = available
            .Where(player => player.IsSkater && !forwards.Contains(player) && !defenders.Take(8).Contains(player))
            .OrderByDescending(player => player.SkillAverage)
            .ToList();
        ClubPlayer? Take(List<ClubPlayer> ranked, int index)
        {
            if (index < ranked.Count)
                return ranked[index];
            if (spare.Count == 0)
                return null;
            var standIn = spare[0];
            spare.RemoveAt(0);
            return standIn;
        }

        void Put(byte slot, ClubPlayer? player)
        {
            if (player is not null)
                club.Lineup[slot] = player.Id;
        }

        Put(TeamLineup.GOALIE_1, goalies.ElementAtOrDefault(0));
        Put(TeamLineup.GOALIE_2, goalies.ElementAtOrDefault(1));
        var units = LineupRules.Units;
        for (var line = TeamLineupCategory.LINE1; line <= TeamLineupCategory.LINE4; line++)
        {
            Put(units[line][0], Take(left, line));
            Put(units[line][1], Take(centres, line));
            Put(units[line][2], Take(right, line));
            Put(units[line][3], Take(defenders, 2 * line));
            Put(units[line][4], Take(defenders, 2 * line + 1));
        }

        // The first two lines also play the power play; their wings, centres and defenders the box play.
        for (var unit = 0; unit < 2; unit++)
        {
            var (line, powerplay, boxplay) = (
                units[unit],
                units[TeamLineupCategory.POWERPLAY1 + unit],
                units[TeamLineupCategory.BOXPLAY1 + unit]
            );
            for (var role = 0; role < line.Length; role++)
                Put(powerplay[role], club.PlayerIn(line[role]));
            byte[] boxRoles = [0, 1, 3, 4];
            for (var role = 0; role < boxplay.Length; role++)
                Put(boxplay[role], club.PlayerIn(line[boxRoles[role]]));
        }

        var tactics = club.Tactics;
        var leaders = available
            .Where(player => player.IsSkater && club.Lineup.ContainsValue(player.Id))
            .OrderByDescending(player => player.Skills.GetValueOrDefault(PlayerSkillType.PLAYER_LEADERSHIP))
            .Take(3)
            .ToList();
        var shooters = available
            .Where(player => player.IsSkater && club.Lineup.ContainsValue(player.Id))
            .OrderByDescending(player => player.Skills.GetValueOrDefault(PlayerSkillType.PLAYER_SHOOTING))
            .Take(3)
            .ToList();
        foreach (var type in ClubTactics.RoleTypes)
            tactics.Roles.Remove(type);
        byte[] captains =
        [
            StrategyType.TEAM_CAPTAIN,
            StrategyType.TEAM_ASSISTANT_CAPTAIN_1,
            StrategyType.TEAM_ASSISTANT_CAPTAIN_2,
        ];
        byte[] takers = [StrategyType.PENALTY_TAKER_1, StrategyType.PENALTY_TAKER_2, StrategyType.PENALTY_TAKER_3];
        foreach (var (type, player) in captains.Zip(leaders))
            tactics.Roles[type] = player.Id;
        foreach (var (type, player) in takers.Zip(shooters))
            tactics.Roles[type] = player.Id;

        // The centre of each unit takes its face-offs.
        tactics.FaceOffs.Clear();
        for (var unit = TeamLineupCategory.LINE1; unit < TeamLineupCategory.GOALIES; unit++)
            tactics.FaceOffs[(byte)(unit + 1)] = units[unit][TeamLineupRole.CENTER_FORWARD];
    }

    /// <summary>
    /// A name of the nationality whose shown form, the initial and the surname, no other player of the club has, as
    /// far as the lists allow: two players that the screens would both call "L. Larsson" cannot be told apart.
    /// </summary>
    public static (string First, string Last) InventPersonName(Random random, Club club, byte nationality)
    {
        // A full name that the club already has is drawn again, as worlds have always been drawn, so that the rest
        // of a world comes out as before; a name that only shows like a taken one ("L. Larsson") walks the lists on
        // from where the dice fell to the first free one, which casts no further dice.
        for (var attempt = 0; ; attempt++)
        {
            var pool = PersonNames.For(nationality, random);
            var (drawnFirst, drawnLast) = (random.Next(pool.First.Length), random.Next(pool.Last.Length));
            var (first, last) = (pool.First[drawnFirst], pool.Last[drawnLast]);
            if (attempt < MaxNameTries && club.Players.Any(p => p.FirstName == first && p.LastName == last))
                continue;
            var taken = club
                .Players.Where(player => player.FirstName != "" && player.LastName != "")
                .Select(player => ShownName(player.FirstName, player.LastName))
                .ToHashSet();
            for (var step = 0; step < pool.First.Length * pool.Last.Length; step++)
            {
                var name = (
                    pool.First[(drawnFirst + step / pool.Last.Length) % pool.First.Length],
                    pool.Last[(drawnLast + step % pool.Last.Length) % pool.Last.Length]
                );
                if (!taken.Contains(ShownName(name.Item1, name.Item2)))
                    return name;
            }
            return (first, last);
        }
    }

    private static string ShownName(string first, string last) => $"{first[0]}. {last}";

    private static byte FreeJerseyNumber(Random random, Club club, byte position)
    {
        byte[] goalieNumbers = [1, 30, 31, 35, 33, 29, 40];
        var taken = club.Players.Select(player => player.JerseyNumber).ToHashSet();
        if (position == PlayerPosition.GOALIE && goalieNumbers.FirstOrDefault(n => !taken.Contains(n)) is > 0 and var n)
            return n;
        var free = Enumerable.Range(2, 97).Select(number => (byte)number).Where(number => !taken.Contains(number));
        return free.OrderBy(_ => random.Next()).FirstOrDefault();
    }

    private static string Pick(Random random, string[] choices) => choices[random.Next(choices.Length)];

    private static string RandomColour(Random random) => $"{random.Next(0x1000000):X6}";

    // A standard normal draw.
    private static float Gaussian(Random random) =>
        (float)(Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble()));
}
