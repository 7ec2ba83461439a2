/*
 * Turns groups into message fields and changes nothing in the world. State writes one group in
 * full for one viewer, List writes short entries for searches and the leaderboard, and Placements
 * writes the prizes for ranges of places. Live members and totals come from GroupFeature, crowns
 * and levels from GroupEvents. The figures follow the shown event, so GroupEvents.CatchUp has to
 * run beforehand, or a finished event's crowns would be missing from the totals.
 */
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Worlds;
using EntryKey = Frostvane.Protocol.Identifiers.NET.ResponseFindSocialGroup.GroupInfo;
using MemberKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState.GroupMember;
using PlacementKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialLeaderboard.PlacementReward;
using RewardKey = Frostvane.Protocol.Identifiers.NET.Rewards.Reward;
using StateKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState;
using ValuableKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState.GroupMember.MostValuablePlayerRewardStatus;
using WindowKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState.EventInformation;

namespace Frostvane.LocalServer.Social.Groups;

/// <summary>Writes groups as the client reads them: in full, as list entries, and the leaderboard's prizes.</summary>
internal static class GroupWire
{
    /// <summary>A group in full, as the club sees it: its prize waits in it when the club has one to claim.</summary>
    public static BLXDatabase State(BLXDatabase target, World world, SocialGroup group, string viewerId)
    {
        // The shown event may not have started yet; then each member has 0 crowns and the group is
        // at the level for 0.
        var (start, end) = GroupEvents.ShownWindow(world.Now);
        // The order matters beyond display, since a member's index decides below whether it is due
        // the bonus. Ties go by club id, so equal members do not swap places between two requests.
        var members = GroupFeature
            .Live(world, group)
            .Select(member => (member, crowns: GroupEvents.CrownsOf(world, member, start)))
            .OrderByDescending(entry => entry.crowns)
            .ThenBy(entry => entry.member.ClubId, StringComparer.Ordinal)
            .ToList();
        var crowns = members.Sum(entry => entry.crowns);
        // A computer club that led an invented group may have handed its slot to a manager.
        var leaderId = members.Exists(entry => entry.member.ClubId == group.LeaderId)
            ? group.LeaderId
            : members.FirstOrDefault().member?.ClubId;
        // The level does double duty: it picks the pack and is also the number of top members who
        // get the bonus.
        var level = GroupEvents.LevelOf(crowns);
        var bonus = (ushort)SocialBalance.MostValuablePlayerBonus;
        // The total takes in past events, while the event's crowns are held within 0 to 65535 to
        // fit their field. The wait after the event is sent as a length in ticks, not as a point
        // in time.
        target
            .Add(StateKey.GROUP_ID, group.Id)
            .Add(StateKey.GROUP_NAME, group.Name)
            .Add(StateKey.TOTAL_CROWNS, GroupFeature.TotalCrowns(world, group))
            .Add(StateKey.EVENT_CROWNS, (ushort)Math.Clamp(crowns, 0, ushort.MaxValue))
            .Add(StateKey.IS_PUBLIC, group.IsPublic)
            .AddObject(
                StateKey.EVENT_INFORMATION,
                window =>
                    window
                        .Add(WindowKey.EVENT_START_TIME, start)
                        .Add(WindowKey.EVENT_END_TIME, end)
                        .Add(WindowKey.EVENT_END_WAIT_TIME, SocialBalance.Current.EndWait.Ticks)
            )
            .AddObjects(
                StateKey.GROUP_MEMBERS,
                members.Index(),
                (element, entry) =>
                {
                    // The index counts from 0 in the order by crowns, and won is what the member
                    // has earned in the shown event.
                    var (index, (member, won)) = entry;
                    element
                        .Add(MemberKey.TEAM_ID, member.ClubId)
                        .Add(MemberKey.IS_GROUP_LEADER, member.ClubId == leaderId)
                        .Add(MemberKey.POINT_CONTRIBUTION, won)
                        .AddObject(
                            MemberKey.MOST_VALUABLE_PLAYER,
                            status =>
                            {
                                // At level 2 the members at index 0 and 1 have the bonus. For the
                                // others the field is left out rather than sent as 0.
                                if (index < level)
                                    status.Add(ValuableKey.MOST_VALUABLE_PLAYER_REWARD, bonus);
                                // One level more rewards one member more: at level 2 the indexes 0
                                // to 2 would have the bonus at level 3, the rest get 0. Qualifying
                                // takes at least one crown, the same condition that Settle sets
                                // for paying the bonus.
                                status
                                    .Add(
                                        ValuableKey.NEXT_LEVEL_MOST_VALUABLE_PLAYER_REWARD,
                                        index <= level ? bonus : (ushort)0
                                    )
                                    .Add(ValuableKey.IS_QUALIFIED, won > 0);
                            }
                        );
                }
            );
        // Shown only to a member of this group, so a club that previews another group does not see
        // its own prize there. There is room for one item, and the pack goes first: a prize with a
        // pack and 500 coins appears as the pack, while Claim pays both.
        if (group.MemberOf(viewerId) is not null && world.Table<GroupPrize>().Peek(viewerId) is { } prize)
            target.AddObject(
                StateKey.AVAILABLE_ITEM,
                item =>
                    ShopWire.Item(
                        item,
                        prize.PackId > 0
                            ? new StoredItem { Type = ItemType.CARD_PACK, SubType = prize.PackId }
                            : new StoredItem
                            {
                                Type = ItemType.CURRENCY_CARD,
                                SubType = ItemType.CurrencyCard.COIN,
                                Value = prize.Coins,
                            }
                    )
            );
        // At level 0 the pack of level 1 is shown, so that the group sees what it can win first.
        // The field is left out if no pack is found.
        if (ShopBalance.Current.Pack(SocialBalance.Current.PackAt(Math.Max(level, 1)) ?? 0) is { } pack)
            target.AddObject(StateKey.GROUP_PACK, info => ShopWire.Pack(info, pack));
        // Handing back the target lets Join append its response code to a pushed state.
        return target;
    }

    /// <summary>
    /// The caller chooses which crowns to show: searches pass the total, the leaderboard those of
    /// its event alone. Entries keep the order of the groups given, so ranking them is the caller's
    /// task. The count covers live members only and stops at 255, the most its byte can hold.
    /// </summary>
    public static void List(
        BLXDatabase target,
        ushort key,
        World world,
        IEnumerable<SocialGroup> groups,
        Func<World, SocialGroup, int> crownsOf
    ) =>
        target.AddObjects(
            key,
            groups,
            (entry, group) =>
                entry
                    .Add(EntryKey.GROUP_ID, group.Id)
                    .Add(EntryKey.NAME, group.Name)
                    .Add(EntryKey.CROWNS, crownsOf(world, group))
                    .Add(EntryKey.MEMBER_COUNT, (byte)Math.Min(GroupFeature.Live(world, group).Count, byte.MaxValue))
                    .Add(EntryKey.IS_PUBLIC, group.IsPublic)
        );

    /// <summary>
    /// One entry covers a whole range of places: a placement from 4 to 10 is sent once with both
    /// bounds, not seven times.
    /// </summary>
    public static void Placements(BLXDatabase target, IEnumerable<SocialBalance.Placement> placements) =>
        target.AddObjects(
            NET.ResponseSocialLeaderboard.PLACEMENT_REWARDS,
            placements,
            (entry, placement) =>
                entry
                    .Add(PlacementKey.MINIMUM_PLACEMENT, placement.From)
                    .Add(PlacementKey.MAXIMUM_PLACEMENT, placement.To)
                    .AddObjects(PlacementKey.REWARDS, Rewards(placement), (reward, write) => write(reward))
        );

    /// <summary>
    /// Gives one writer for each part of the prize, the pack before the coins, and skips a part
    /// that is 0. A placement with neither therefore has an empty list of rewards.
    /// </summary>
    private static IEnumerable<Action<BLXArrayObject>> Rewards(SocialBalance.Placement placement)
    {
        if (placement.Pack > 0)
            yield return reward =>
                ShopWire.ItemReward(reward, new StoredItem { Type = ItemType.CARD_PACK, SubType = placement.Pack }, []);
        if (placement.Coins > 0)
            yield return reward =>
                reward.Add(RewardKey.REWARD_TYPE, RewardType.COIN).Add(RewardKey.REWARD_AMOUNT, placement.Coins);
    }
}
