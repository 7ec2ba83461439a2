using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Worlds;
using RewardKey = Frostvane.Protocol.Identifiers.NET.Rewards.Reward;
using RowKey = Frostvane.Protocol.Identifiers.NET.BaseClass.Challenge.TeamInfo;
using SeatKey = Frostvane.Protocol.Identifiers.NET.GenericTournamentParticipant;

namespace Frostvane.LocalServer.Cups;

/// <summary>Writes prizes, table rows and seats as the client reads them.</summary>
internal static class CupWire
{
    public static void Prize(IBLXContainer target, CupBalance.Prize prize) =>
        target.Add(RewardKey.REWARD_TYPE, prize.Type).Add(RewardKey.REWARD_AMOUNT, prize.Amount);

    /// <summary>Prizes by placement: an array for each place, the winner's first.</summary>
    public static IEnumerable<BLXArray> PrizeList(IEnumerable<IReadOnlyList<CupBalance.Prize>> places) =>
        places.Select(prizes => BLXArray.From<CupBalance.Prize>(0, prizes, Prize));

    /// <summary>The places of a cup that bring a trophy besides their prizes.</summary>
    public const int TrophyPlaces = 3;

    /// <summary>
    /// A cup's prizes by placement, the winner's first; each of the first three places also brings the cup's trophy
    /// of that place, which the table marks and the club information counts.
    /// </summary>
    public static IEnumerable<BLXArray> CupPrizeList(CupBalance.TimedCup cup) =>
        cup.Prizes.Select(
            (prizes, index) =>
                BLXArray.From<Action<BLXArrayObject>>(
                    0,
                    CupPrizes(cup, index + 1, prizes),
                    (target, fill) => fill(target)
                )
        );

    /// <summary>What one place of a cup hands out, as the elements of a prize list or a prize notice.</summary>
    public static List<Action<BLXArrayObject>> CupPrizes(
        CupBalance.TimedCup cup,
        int place,
        IEnumerable<CupBalance.Prize> prizes
    )
    {
        List<Action<BLXArrayObject>> all =
        [
            .. prizes.Select(prize => (Action<BLXArrayObject>)(target => Prize(target, prize))),
        ];
        if (place is >= 1 and <= TrophyPlaces)
            all.Add(target => Trophy(target, cup, place));
        if (cup.Invites(place))
            all.Add(target => Invitation(target, cup.InvitesTo!));
        return all;
    }

    /// <summary>An invitation to an invitation-only tournament, as a prize.</summary>
    public static void Invitation(IBLXContainer target, string tournamentId) =>
        target
            .Add(RewardKey.REWARD_TYPE, RewardType.TOURNAMENT_INVITATION)
            .Add(RewardKey.REWARD_AMOUNT, 1)
            .Add(NET.Rewards.TournamentInvitationReward.TOURNAMENT_ID, tournamentId);

    private static void Trophy(IBLXContainer target, CupBalance.TimedCup cup, int place) =>
        target
            .Add(RewardKey.REWARD_TYPE, RewardType.TROPHY)
            .Add(RewardKey.REWARD_AMOUNT, 1)
            .AddObject(
                NET.Rewards.TrophyReward.TROPHY,
                trophy =>
                    trophy
                        .Add(NET.BaseClass.Trophy.TROPHY_ID, TrophyType.CHALLENGE)
                        .Add(NET.BaseClass.Trophy.AMOUNT, (ushort)1)
                        .Add(NET.BaseClass.ChallengeTrophy.CHALLENGE_ID, cup.Type)
                        .Add(NET.BaseClass.ChallengeTrophy.PLACEMENT, (byte)place)
                        .Add(NET.BaseClass.ChallengeTrophy.CHALLENGE_NAME, cup.Name)
            );

    /// <summary>A line of a cup's table.</summary>
    public static void Row(
        IBLXContainer target,
        World world,
        IClubRoster roster,
        CupEntry? entry,
        string clubId,
        int place,
        CupBalance.TimedCup? cup = null
    )
    {
        var face = roster.FaceOf(world, clubId);
        // A place that brings an invitation shows it, once the club has played.
        if (cup is not null && cup.Invites(place) && entry is { Games: > 0 })
            target.AddObject(RowKey.TOURNAMENT_INVITATION, invitation => Invitation(invitation, cup.InvitesTo!));
        target
            .Add(RowKey.TEAM_OBJECT_ID, clubId)
            .Add(RowKey.TEAM_NAME, face.Name)
            .Add(RowKey.GAMES_PLAYED, entry?.Games ?? 0)
            .Add(RowKey.TOTAL_POINTS, entry?.Points ?? 0)
            .Add(RowKey.GOAL_DIFF, entry?.GoalDifference ?? 0)
            .Add(RowKey.MY_PLACEMENT, place)
            .AddObject(RowKey.JERSEY, jersey => Jersey(jersey, face));
    }

    public static void Jersey(IBLXContainer target, ClubFace face) =>
        target
            .Add(NET.BaseClass.Jersey.BADGE_TYPE, face.Badge)
            .Add(NET.BaseClass.Jersey.BADGE_MOTIVE_TYPE, face.Motif)
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR1, face.Colours[0])
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR2, face.Colours[1])
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR3, face.Colours[2]);

    /// <summary>A seat of a lobby or a bracket: the club's name and emblem.</summary>
    public static void Seat(IBLXContainer target, World world, IClubRoster roster, string clubId, DateTime entered)
    {
        var face = roster.FaceOf(world, clubId);
        target
            .Add(SeatKey.ID, clubId)
            .Add(SeatKey.ENTRY_TIME, entered)
            .Add(SeatKey.NAME, face.Name)
            .Add(SeatKey.BADGE_TYPE, face.Badge)
            .Add(SeatKey.BADGE_MOTIF_TYPE, face.Motif)
            .Add(SeatKey.JERSEY_COLOR_1, face.Colours[0])
            .Add(SeatKey.JERSEY_COLOR_2, face.Colours[1])
            .Add(SeatKey.JERSEY_COLOR_3, face.Colours[2]);
    }

    /// <summary>The notice of a finished cup or tournament that brought the club a prize.</summary>
    public static BLXDatabase PrizeNotice(
        int place,
        int games,
        int points,
        int goalDifference,
        IEnumerable<CupBalance.Prize> prizes
    ) =>
        PrizeNotice(
            place,
            games,
            points,
            goalDifference,
            prizes.Select(prize => (Action<BLXArrayObject>)(target => Prize(target, prize)))
        );

    /// <summary>The notice of a finished cup or tournament, with its prizes already written out.</summary>
    public static BLXDatabase PrizeNotice(
        int place,
        int games,
        int points,
        int goalDifference,
        IEnumerable<Action<BLXArrayObject>> prizes
    ) =>
        new BLXDatabase(ServerMessageType.CHALLENGE_REWARD)
            .Add(NET.ChallengeRewardMessage.MY_PLACEMENT, (byte)Math.Clamp(place, 0, byte.MaxValue))
            .Add(NET.ChallengeRewardMessage.GAMES_PLAYED, (ushort)Math.Clamp(games, 0, ushort.MaxValue))
            .Add(NET.ChallengeRewardMessage.TOTAL_POINTS, (ushort)Math.Clamp(points, 0, ushort.MaxValue))
            .Add(
                NET.ChallengeRewardMessage.GOAL_DIFF,
                (short)Math.Clamp(goalDifference, short.MinValue, short.MaxValue)
            )
            .AddObjects(NET.ChallengeRewardMessage.REWARDS, prizes, (target, fill) => fill(target))
            .Add(NET.ChallengeRewardMessage.SHOULD_CONGRATULATE, true);
}
