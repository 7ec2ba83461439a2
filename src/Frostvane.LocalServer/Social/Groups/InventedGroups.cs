using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Social.Groups;

/// <summary>The groups that a new world starts with, so that a manager alone finds some to join.</summary>
/// <remarks>Computer clubs fill them; they win crowns from the dice and never write in the chat.</remarks>
internal static class InventedGroups
{
    public static void Register(World world) => world.On<WorldStarted>(_ => Found(world));

    // Their own dice, so that founding them leaves the world's dice as they were.
    private const int Seed = 1907;

    private static void Found(World world)
    {
        var dice = new Random(Seed);
        var groups = world.Table<SocialGroup>();
        if (groups.All.Any(group => group.Invented))
            return;
        var free = new Queue<string>(
            world
                .Table<Club>()
                .All.Where(club => club.IsComputerRun && world.Table<GroupMembership>().Peek(club.Id) is null)
                .Select(club => club.Id)
                .OrderBy(_ => dice.Next())
        );
        var start = GroupEvents.CurrentStart(world.Now);
        foreach (var invented in SocialBalance.Current.Invented)
        {
            if (free.Count == 0)
                return;
            var group = new SocialGroup
            {
                Id = NewId(dice),
                Name = invented.Name,
                IsPublic = invented.Public,
                LeaderId = free.Peek(),
                PastCrowns = invented.Crowns,
                Invented = true,
            };
            for (var i = 0; i < Math.Min(invented.Members, SocialBalance.MaxMembers) && free.Count > 0; i++)
            {
                var clubId = free.Dequeue();
                group.Members.Add(new GroupMember { ClubId = clubId, EventStart = start });
                world.Table<GroupMembership>()[clubId] = new GroupMembership { Id = clubId, GroupId = group.Id };
            }
            groups[group.Id] = group;
        }
    }

    private static string NewId(Random dice)
    {
        Span<byte> bytes = stackalloc byte[16];
        dice.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }
}
