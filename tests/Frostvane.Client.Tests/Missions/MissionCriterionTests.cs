/*
 * Covers how mission records become criteria, descriptions, ordered lists and popups. Most tests
 * build a record from a wire object through Record, turn it into a criterion with the factory, and
 * read its amounts or text keys. The team readiness and contract tests also depend on the static
 * DataCollection, which they reset and fill before asking for a result. The rest work on missions,
 * achievements and the popup timer directly, with times passed in where they matter.
 */
using Frostvane.Client.Features.Missions;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Objectives;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Rewards;
using Key = Frostvane.Protocol.Identifiers.NET.wMission.MissionCriterion;

namespace Frostvane.Client.Tests.Missions;

[Collection(ClientStatics.Name)]
public class MissionCriterionTests
{
    /// <summary>
    /// Builds a record by way of Update, as the amounts are read from wire fields. The extras are
    /// added to the source before Update runs, so the criterion sees them like the other fields.
    /// </summary>
    private static ObjectiveCriterionData Record(
        ushort type,
        int completed,
        int required,
        byte? subType = null,
        Action<BLXArrayObject>? extras = null
    )
    {
        var source = new BLXArrayObject()
            .Add(Key.CRITERION_TYPE, type)
            .Add(Key.COMPLETED_AMOUNT, completed)
            .Add(Key.REQUIRED_AMOUNT, required);
        extras?.Invoke(source);
        var record = new ObjectiveCriterionData(type, subType);
        record.Update(source);
        return record;
    }

    /// <summary>
    /// The result is marked non-null, so use this for types the factory knows; the unknown types
    /// below call the factory themselves to see its null.
    /// </summary>
    private static MissionCriterion Criterion(
        ushort type,
        int completed,
        int required,
        byte? subType = null,
        Action<BLXArrayObject>? extras = null
    ) => MissionCriterionFactory.CreateFrom(Record(type, completed, required, subType, extras))!;

    /// <summary>
    /// An amount of 1 mostly selects a singular key without a value, while larger amounts pass the
    /// number as value "0". Type 7 shows the sub type's part: with 3 the required 5 appears in the
    /// text, with 2 there is none. For types 10, 20 and 42, match type 1 reads as challenge games
    /// and 2 as ranked ones.
    /// </summary>
    public static TheoryData<ushort, byte?, int, int, string, string?> Descriptions =>
        new()
        {
            // type, sub type, required, match type, key, value "0"
            { 2, 30, 1, 0, "missions.mission.recruit_player", null },
            { 2, 30, 4, 0, "missions.mission.recruit_cardpack_players", "4" },
            { 2, null, 4, 0, "missions.mission.recruit_players", "4" },
            { 6, null, 1, 0, "missions.mission.assign_training", null },
            { 6, 1, 3, 0, "missions.mission.complete_individual_training", "3" },
            { 7, 3, 5, 0, "missions.mission.upgrade_scout_office", "5" },
            { 7, 2, 5, 0, "missions.mission.upgrade_building", null },
            { 10, null, 1, 2, "missions.mission.play_match_ranked", null },
            { 10, null, 3, 0, "missions.mission.play_matches", "3" },
            { 20, null, 2, 1, "missions.mission.win_challenge_games", "2" },
            { 20, null, 1, 0, "missions.mission.win_match", null },
            { 9, null, 3, 0, "missions.mission.win_consecutive_matches", "3" },
            // One game without conceding reads in the singular, which the plural text alone would not.
            { 37, null, 1, 0, "missions.mission.shutout_win_matches", "1" },
            { 37, null, 2, 0, "missions.mission.shutout_win_matches", "2" },
            // The rank criterion names the rank only for the three challenge modes together.
            { 28, null, 1, 14, "missions.mission.finish_challenge_with_rank", "0" },
            { 42, null, 1, 2, "World Cup: Win 1 ranked game", null },
            { 42, null, 4, 1, "World Cup: Win 4 challenge games", null },
        };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void EachKindDescribesItselfByItsTypeSubTypeAndAmounts(
        ushort type,
        byte? subType,
        int required,
        int matchType,
        string key,
        string? value
    )
    {
        // The cast to byte matters, since an extra of another width is not read as its number.
        var criterion = Criterion(type, 0, required, subType, extras => extras.Add(Key.EXTRA_DATA_1, (byte)matchType));
        var description = Assert.IsType<MissionDescription>(criterion.Description);
        Assert.Equal(key, description.DescriptionKey);
        // Gives null both when the description has no values at all and when it has none under
        // "0", so one expected null covers both cases.
        Assert.Equal(value, description.DynamicValues?.GetValueOrDefault("0"));
    }

    [Fact]
    public void KindsReadTheirOwnAmountsAndUnknownTypesGiveNoCriterion()
    {
        // The extended amount counts in thousands of millions: 2 × 1,000,000,000 + 5 =
        // 2,000,000,005, far above the 10 required.
        var large = Criterion(24, 5, 10, extras: extras => extras.Add(Key.EXTENDED_COMPLETED_AMOUNT, 2));
        Assert.Equal(2_000_000_005L, large.CompletedAmount);
        Assert.True(large.IsCompleted);

        // A scout office upgrade is shown as one step instead of as levels: level 4 of 5 reads 0
        // of 1, and level 5 of 5 reads 1 of 1. The other sub type supplies no adapted amount.
        var scout = Criterion(7, 4, 5, subType: 3);
        Assert.Equal(0, scout.Description!.AdaptedCompletedAmount!());
        Assert.Equal(1, scout.Description!.AdaptedRequiredAmount!());
        Assert.Equal(1, Criterion(7, 5, 5, subType: 3).Description!.AdaptedCompletedAmount!());
        Assert.Null(Criterion(7, 4, 5, subType: 2).Description!.AdaptedCompletedAmount);

        // A high-scoring minimum sent as a whole number is of the wrong width and reads as 0.
        Assert.Equal(
            "5",
            Criterion(29, 0, 1, extras: extras => extras.Add(Key.EXTRA_DATA_2, (byte)5)).Description!.DynamicValues![
                "0"
            ]
        );
        Assert.Equal(
            "0",
            Criterion(29, 0, 1, extras: extras => extras.Add(Key.EXTRA_DATA_2, 5)).Description!.DynamicValues!["0"]
        );

        // The factory answers an unknown type with null instead of throwing, so a caller must be
        // ready to skip it.
        foreach (ushort unknown in new ushort[] { 15, 16, 17, 99 })
            Assert.Null(MissionCriterionFactory.CreateFrom(Record(unknown, 0, 1)));
        // A single challenge win has no description here, although two of them do in the table
        // above. Its deep link exists all the same, so the two must be checked separately.
        Assert.Null(Criterion(20, 0, 1, extras: extras => extras.Add(Key.EXTRA_DATA_1, (byte)1)).Description);
        Assert.NotNull(Criterion(20, 0, 1, extras: extras => extras.Add(Key.EXTRA_DATA_1, (byte)1)).DeepLink);
    }

    [Fact]
    public void TeamReadyFollowsThePreparationUntilTheServerReportsItReached()
    {
        // Here _ is an ordinary local, not a discard; the stage is created for its setup and not
        // used again.
        var _ = new IdentityStage();
        DataCollection.Reset(true);
        // The reset comes first so that it cannot undo the team id, which is in place before
        // MyTeam is used.
        DataCollection.Account.TeamObjectID = "own";
        DataCollection.TeamManager.MyTeam.Preparation = 100;
        var open = Criterion(26, 80, 100);
        // The record says 80, but the criterion follows the team's preparation of 100. Lowering
        // that to 40 changes the same criterion without an update, so the amount is worked out on
        // each read.
        Assert.Equal(100, open.CompletedAmount);
        DataCollection.TeamManager.MyTeam.Preparation = 40;
        Assert.Equal(40, open.CompletedAmount);
        // Once the record itself reaches the required 100, it wins over the live 40.
        Assert.Equal(100, Criterion(26, 100, 100).CompletedAmount);

        var mission = new ObjectiveData { Type = 7 };
        // The record still says 80 of 100 while the live preparation is 100. CompletedDefinition
        // goes by the criteria and is already true, whereas IsCompleted stays false, so the two
        // are not interchangeable.
        mission.Criteria[new(26)] = Record(26, 80, 100);
        DataCollection.TeamManager.MyTeam.Preparation = 100;
        var wrapped = new Mission(mission);
        Assert.True(wrapped.CompletedDefinition());
        Assert.False(wrapped.IsCompleted);
    }

    [Fact]
    public void AMissionListsOnlyKnownCriteriaSortsByWeightAndFindsItsCardPack()
    {
        var mission = new ObjectiveData { Type = 3, Weight = 5 };
        // Type 16 has no criterion. It is left out of the list, and its 0 of 5 does not keep the
        // mission from counting as completed through type 3's 1 of 1.
        mission.Criteria[new(16)] = Record(16, 0, 5);
        mission.Criteria[new(3)] = Record(3, 1, 1);
        var wrapped = new Mission(mission);
        Assert.IsType<BasicMissionCriterion>(Assert.Single(wrapped.CriteriaToList));
        Assert.True(wrapped.CompletedDefinition());
        // A mission without criteria counts as completed.
        Assert.True(new Mission(new ObjectiveData()).CompletedDefinition());

        var heavier = new Mission(new ObjectiveData { Weight = 9 });
        // A negative result puts the heavier mission first, so an ascending sort yields descending
        // weights.
        Assert.True(heavier.CompareTo(wrapped) < 0);

        Assert.Equal(
            [9, 5, 2],
            MissionPanelComponent
                .Ordered([
                    new() { Type = 1, Weight = 2 },
                    new() { Type = 2, Weight = 9 },
                    new() { Type = 3, Weight = 5 },
                ])
                .Select(each => (int)each.Weight)
        );
        var claimedSeason = new ObjectiveData
        {
            Type = 4,
            IsClaimed = true,
            Category = MissionCategory.SEASONAL,
        };
        var claimedOther = new ObjectiveData
        {
            Type = 5,
            IsClaimed = true,
            Category = MissionCategory.REGULAR,
        };
        // Of the two claimed missions, the regular one is dropped and the seasonal one is kept,
        // placed after the unclaimed mission even though it came earlier in the input.
        Assert.Equal(
            [1, 4],
            MissionPanelComponent
                .Ordered([claimedOther, claimedSeason, new() { Type = 1 }])
                .Select(each => (int)each.Type)
        );
    }

    /// <summary>
    /// The description key is the name key with "_desc" added. Type 12 shows that a type may get
    /// the placeholder name and still have an icon.
    /// </summary>
    [Theory]
    [InlineData(1, "general.team_information.achievements.matches_played", "icon_achievment_allstar")]
    [InlineData(8, "general.team_information.achievements.cash_earned", "icon_achievment_winner")]
    [InlineData(12, "general.team_information.achievements.placeholder", "icon_achievment_cupwinner")]
    public void AchievementsAreNamedByTheirType(ushort type, string name, string icon)
    {
        var description = new Achievement(new ObjectiveData { Type = type }).Description;
        Assert.Equal(name, description.NameKey);
        Assert.Equal(name + "_desc", description.DescriptionKey);
        Assert.Equal(icon, description.IconSpriteName);
    }

    [Fact]
    public void TheContractLinkSkipsExpiredContractsAndTakesTheEarliestOfTheRest()
    {
        var _ = new IdentityStage();
        DataCollection.Reset(true);
        DataCollection.Account.TeamObjectID = "own";
        var now = DateTime.UtcNow;
        var team = DataCollection.TeamManager.MyTeam;
        // Players differ in id and expiry alone, so the contract time decides which one is picked.
        PlayerData Player(string id, DateTime expires)
        {
            var player = new PlayerData(id) { Status = PlayerStatus.ACTIVE_IN_TEAM, Position = PlayerPosition.CENTER };
            player.Contract.ExpireTime = expires;
            return player;
        }
        // Both a team without players and a team whose contracts have all expired give null.
        Assert.Null(GotoPlayerWithLowestContractTimeLeft.GetPlayerWithLowestContractTime(now));
        team.Players["expired"] = Player("expired", now.AddDays(-1));
        Assert.Null(GotoPlayerWithLowestContractTimeLeft.GetPlayerWithLowestContractTime(now));
        team.Players["later"] = Player("later", now.AddDays(9));
        team.Players["soon"] = Player("soon", now.AddDays(2));
        // "soon" ends in 2 days and beats "later" with 9, though it was added last. "expired" has
        // the earliest date of the three and is still passed over.
        Assert.Equal("soon", GotoPlayerWithLowestContractTimeLeft.GetPlayerWithLowestContractTime(now)!.PlayerGUID);
    }

    [Fact]
    public void TheCompletedPopupOfAMissionShowsAtMostOnceInTenSeconds()
    {
        var manager = new MissionManager();
        var now = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        // The time is passed in, so no waiting is needed. Each mission type has its own window:
        // type 13 shows at 9 seconds while type 6 is still held back. The limit is inclusive, as
        // type 6 shows again at exactly 10, and the refused call at 9 did not restart its window.
        Assert.True(manager.ShowMissionCompletedPopup(6, now));
        Assert.False(manager.ShowMissionCompletedPopup(6, now.AddSeconds(9)));
        Assert.True(manager.ShowMissionCompletedPopup(13, now.AddSeconds(9)));
        Assert.True(manager.ShowMissionCompletedPopup(6, now.AddSeconds(10)));
    }
}
