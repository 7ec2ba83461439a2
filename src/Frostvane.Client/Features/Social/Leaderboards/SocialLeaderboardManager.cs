using System.Globalization;
using Frostvane.Client.Features.Social.Join;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session.Clock;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Model.Groups;

namespace Frostvane.Client.Features.Social.Leaderboards;

/// <summary>
/// The leaderboard page: the groups of the week by crowns, laid out in reward tiers under their title rows, and the
/// groups below the last paid tier under a title of their own.
/// </summary>
public sealed class SocialLeaderboardManager : Component
{
    public const int REFRESH_LIMIT_SECONDS = 20;
    public const string TrophyPrefix = "(/TROPHY)";

    public Table? groupsGrid;
    public ScrollView? scrollView;
    public Func<Node, GroupListItem> socialLeaderboardItemArchetype = GroupRowLayout.Row;
    public Func<Node, SocialLeaderboardRewardTitle> socialLeaderboardRewardTitleArchetype =
        SocialLeaderboardLayout.Title;
    public List<SocialLeaderboardRewardTierSettings> RewardTiers = SocialLeaderboardRewardTierSettings.Standard;
    public SocialLeaderboardRewardTierSettings NoRewardTier = SocialLeaderboardRewardTierSettings.NoReward;
    public DateTime lastUpdated;
    public int enabledTracker;

    protected override void Start() => UpdateLeaderboardAsync().Forget();

    protected override void OnEnable()
    {
        if (enabledTracker <= 2)
        {
            enabledTracker++;
            DelayedResetScrollViewPosition();
            if (enabledTracker == 1)
                return;
        }
        UpdateLeaderboardAsync().Forget();
    }

    public async Task UpdateLeaderboardAsync()
    {
        var now = DateTimeServer.UtcNow;
        var social = DataCollection.SocialManager;
        if (!social.SocialLeagueAvailable)
            return;
        var (code, leaderboard, rewards) = await social.LeaderboardManager.UpdateLeaderboardAsync(
            now,
            social.EventStartTime,
            TimeSpan.FromSeconds(REFRESH_LIMIT_SECONDS)
        );
        if (code != ResponseCode.SUCCEEDED || IsDestroyed)
            return;
        lastUpdated = now;
        PopulateLeaderboardGrid(leaderboard ?? [], rewards);
    }

    public void PopulateLeaderboardGrid(List<SocialGroupData> leaderboard, List<PlacementReward> placementRewards)
    {
        if (groupsGrid is null)
            return;
        foreach (var child in groupsGrid.Node.Children.ToList())
            child.Destroy();
        try
        {
            var plan = LeaderboardPlan.Build(
                leaderboard.Count,
                [.. placementRewards.Select(reward => reward.MaximumPlacement)],
                RewardTiers.Count
            );
            foreach (var entry in plan)
            {
                if (entry.IsTitle)
                {
                    var title = socialLeaderboardRewardTitleArchetype(groupsGrid.Node);
                    if (entry.Tier < plan.PaidTiers)
                        title.Setup(RewardTiers[entry.Tier], placementRewards[entry.Tier].Rewards);
                    else
                        title.Setup(NoRewardTier, []);
                    title.TryEnableParticles(entry.Tier);
                    continue;
                }
                var group = leaderboard[entry.Row];
                var settings = entry.Tier < plan.PaidTiers ? RewardTiers[entry.Tier] : NoRewardTier;
                var row = entry.Trophy ? AddGroupListItem(group, TrophyPrefix) : AddGroupListItem(group, entry.Row + 1);
                EnableBottomLineColor(row, settings.TopGradient);
            }
        }
        catch (Exception error)
        {
            Debug.LogError("The leaderboard could not be built: " + error.Message);
        }
        groupsGrid.Reposition();
        DelayedResetScrollViewPosition();
    }

    /// <summary>A row of a group under its name and a prefix, as the join page's rows are.</summary>
    public GroupListItem AddGroupListItem(SocialGroupData group, string groupNamePrefix)
    {
        var row = socialLeaderboardItemArchetype(groupsGrid!.Node);
        row.ApplyItemData(group, groupNamePrefix, true, false);
        return row;
    }

    /// <summary>A row of a group under its name and its place.</summary>
    public GroupListItem AddGroupListItem(SocialGroupData group, int position)
    {
        var row = socialLeaderboardItemArchetype(groupsGrid!.Node);
        row.ApplyItemData(group, position, true, false);
        return row;
    }

    public void EnableBottomLineColor(GroupListItem item, Colour color) => item.EnableBottomLineColor(color);

    public void DelayedResetScrollViewPosition() =>
        Invoker.Run(
            () =>
            {
                if (!IsDestroyed)
                    scrollView?.ResetPosition();
            },
            1,
            Invoker.DelayType.Frames
        );
}

/// <summary>The order of the leaderboard's rows: a title over each paid tier, then the groups below the last.</summary>
public sealed class LeaderboardPlan : List<LeaderboardPlan.Entry>
{
    /// <summary>
    /// A title of a tier, or the row of the group at that index in a tier. The first group of a paid tier shows the
    /// trophy in place of its place; below the paid tiers every group shows its place.
    /// </summary>
    public readonly record struct Entry(bool IsTitle, int Tier, int Row)
    {
        public bool Trophy { get; init; }
    }

    public int PaidTiers { get; private init; }

    public static LeaderboardPlan Build(int groups, IReadOnlyList<int> maximumPlacements, int tierSettings)
    {
        var plan = new LeaderboardPlan { PaidTiers = Math.Min(maximumPlacements.Count, tierSettings) };
        var row = 0;
        for (var tier = 0; tier < plan.PaidTiers; tier++)
        {
            plan.Add(new Entry(true, tier, -1));
            for (; row < Math.Min(groups, maximumPlacements[tier]); row++)
                plan.Add(new Entry(false, tier, row) { Trophy = row == 0 });
        }
        if (plan.PaidTiers > 0 && row < groups)
            plan.Add(new Entry(true, plan.PaidTiers, -1));
        for (; row < groups; row++)
            plan.Add(new Entry(false, plan.PaidTiers, row));
        return plan;
    }

    public override string ToString() =>
        string.Join(
            " ",
            this.Select(entry =>
                entry.IsTitle ? "T" + entry.Tier.ToString(CultureInfo.InvariantCulture)
                : entry.Trophy ? SocialLeaderboardManager.TrophyPrefix
                : (entry.Row + 1).ToString(CultureInfo.InvariantCulture)
            )
        );
}
