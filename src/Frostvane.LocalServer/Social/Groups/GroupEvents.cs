using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Social.Groups;

/// <summary>The weekly group event: its window, the crowns that members win in the group cup, and its settling.</summary>
/// <remarks>Computer clubs play the event too, from the dice: their crowns grow with the event's progress.</remarks>
public static class GroupEvents
{
    private const string CalendarId = "calendar";

    private static SocialBalance Balance => SocialBalance.Current;

    /// <summary>
    /// The window that clients are shown: the event on now or the next one, but an ended event until it is settled.
    /// </summary>
    public static (DateTime Start, DateTime End) ShownWindow(DateTime now)
    {
        var start = CurrentStart(now);
        if (now >= start + Balance.Length + Balance.EndWait)
            start += Balance.Cadence;
        return (start, start + Balance.Length);
    }

    /// <summary>The start of the latest event that has begun by now.</summary>
    public static DateTime CurrentStart(DateTime now) =>
        Balance.Epoch + Balance.Cadence * Math.Floor((now - Balance.Epoch) / Balance.Cadence);

    public static bool IsRunning(DateTime now)
    {
        var start = CurrentStart(now);
        return now >= start && now < start + Balance.Length;
    }

    /// <summary>A member's crowns in the event that started at the given time.</summary>
    public static int CrownsOf(World world, GroupMember member, DateTime eventStart)
    {
        if (world.Table<Club>().Peek(member.ClubId) is { IsComputerRun: true })
        {
            var progress = Math.Clamp((world.Now - eventStart) / Balance.Length, 0, 1);
            var seed = (uint)HashCode.Combine(member.ClubId.GetHashCode(StringComparison.Ordinal), eventStart.Ticks);
            return (int)(seed % 45 * progress);
        }
        return member.EventStart == eventStart ? member.EventCrowns : 0;
    }

    public static int GroupCrowns(World world, SocialGroup group, DateTime eventStart) =>
        group.Members.Sum(member => CrownsOf(world, member, eventStart));

    /// <summary>The group's pack level for the crowns of the event.</summary>
    public static int LevelOf(int crowns) =>
        Protocol.Codes.Social.GetLevel(SocialBalance.Thresholds, crowns, out _, out _, out _);

    public static void Register(World world) =>
        world.On<MatchFinished>(finished =>
        {
            if (
                world.Table<Fixture>().Peek(finished.FixtureId) is
                { GameType: GameType.DAILY_CUP_GAME, GameTag: ChallengeType.SOCIAL_WEEKEND } fixture
            )
                Count(world, fixture);
        });

    /// <summary>Books the crowns of a group cup game: a win in regular time 3, after overtime 2, an overtime loss 1.</summary>
    private static void Count(World world, Fixture fixture)
    {
        var start = CurrentStart(fixture.KickOff);
        if (fixture.KickOff >= start + Balance.Length)
            return;
        var late = fixture.Decision is MatchDecision.Overtime or MatchDecision.ShootOut;
        foreach (var clubId in new[] { fixture.Home, fixture.Guest })
        {
            if (GroupFeature.GroupOf(world, clubId) is not { } group || group.MemberOf(clubId) is not { } member)
                continue;
            var won = fixture.Won(clubId);
            var crowns = won ? (late ? 2 : 3) : (late ? 1 : 0);
            if (member.EventStart != start)
                (member.EventStart, member.EventCrowns) = (start, 0);
            member.EventCrowns += crowns;
            world.Table<SocialGroup>()[group.Id] = group;
        }
    }

    /// <summary>
    /// Settles the events that have ended since the last look, and tells the members of a new start. It runs at every
    /// group request rather than at a booked time, so that the world's dice stay as they were for everything else.
    /// </summary>
    public static void CatchUp(World world)
    {
        var calendar = world.Table<GroupCalendar>().Peek(CalendarId);
        var start = CurrentStart(world.Now);
        var lastDue = world.Now >= start + Balance.Length + Balance.EndWait ? start : start - Balance.Cadence;
        if (calendar is null)
        {
            // A new world settles nothing from before it began.
            world.Table<GroupCalendar>()[CalendarId] = new GroupCalendar
            {
                Id = CalendarId,
                SettledThrough = lastDue,
                LastStart = start,
            };
            return;
        }
        if (calendar.SettledThrough < lastDue)
        {
            var stored = world.Table<GroupCalendar>()[CalendarId];
            stored.SettledThrough = lastDue;
            Settle(world, lastDue);
        }
        if (calendar.LastStart < start && world.Now >= start)
        {
            world.Table<GroupCalendar>()[CalendarId].LastStart = start;
            PushAll(world, ServerMessageType.SOCIAL_EVENT_STARTED);
        }
    }

    /// <summary>Pays every group of the ended event: its pack level's pack, its most valuable players' bonus and
    /// the leaderboard's placement prizes, to be claimed by each manager.</summary>
    private static void Settle(World world, DateTime eventStart)
    {
        var groups = world.Table<SocialGroup>();
        var prizes = world.Table<GroupPrize>();
        var ranked = GroupFeature.Ranked(world, eventStart);
        foreach (var (group, place) in ranked.Select((group, index) => (group, index + 1)))
        {
            var crowns = GroupCrowns(world, group, eventStart);
            var level = LevelOf(crowns);
            var placement = crowns > 0 ? Balance.PlacementOf(place) : null;
            var top = group
                .Members.OrderByDescending(member => CrownsOf(world, member, eventStart))
                .Select((member, index) => (member, index))
                .ToList();
            foreach (var (member, index) in top)
            {
                if (world.Table<Club>().Peek(member.ClubId) is not { IsComputerRun: false })
                    continue;
                var bonus =
                    index < level && CrownsOf(world, member, eventStart) > 0
                        ? SocialBalance.MostValuablePlayerBonus
                        : 0;
                var pack = placement is { Pack: > 0 } ? placement.Pack : Balance.PackAt(level);
                if (pack is null && bonus == 0 && placement is null)
                    continue;
                prizes[member.ClubId] = new GroupPrize
                {
                    Id = member.ClubId,
                    PackId = pack ?? 0,
                    Coins = bonus + (placement?.Coins ?? 0),
                    EventStart = eventStart,
                };
            }
            var stored = groups[group.Id];
            stored.PastCrowns += crowns;
        }
        PushAll(world, ServerMessageType.SOCIAL_EVENT_FINISHED);
    }

    private static void PushAll(World world, ushort messageId)
    {
        foreach (var membership in world.Table<GroupMembership>().All.ToList())
            world.Push(
                membership.Id,
                new BLXDatabase(messageId).Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED)
            );
    }
}

/// <summary>How far the events are settled, and the latest start that members were told of.</summary>
public sealed class GroupCalendar
{
    public required string Id { get; init; }

    /// <summary>The start of the latest event that has been settled.</summary>
    public DateTime SettledThrough { get; set; }
    public DateTime LastStart { get; set; }
}
