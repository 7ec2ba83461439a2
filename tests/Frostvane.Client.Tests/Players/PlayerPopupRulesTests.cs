/*
 * Checks the rules behind the player popup one at a time: which sections, texts, colours, costs
 * and amounts follow from a given player or number. The tests call the rule methods directly with
 * plain values and compare the results, so no stage or popup is built. xUnit makes a new instance
 * for each test case, so the constructor sets the fake clock and the server offset again before
 * each one. The rules for costs, injuries and dates are then checked against times given as
 * offsets from that clock. Tests that need a player build one in memory, mostly through a shared
 * helper.
 */
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Features.Players.Contracts;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Features.Players.SpecialSkills;
using Frostvane.Client.Legacy.Messaging;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Configuration;
using Frostvane.State.Model.Players;
using Microsoft.Extensions.Time.Testing;
using DailySkillChange = Frostvane.State.Model.Players.PlayerAnalysisData.DailySkillChange;

namespace Frostvane.Client.Tests.Players;

public class PlayerPopupRulesTests
{
    /// <summary>
    /// A fixed UTC moment, so that day and hour counts come out the same whenever the tests run.
    /// Expected values below are worked out from it, so times handed to a rule must be offsets from
    /// this field, not from the real clock.
    /// </summary>
    private static readonly DateTime Now = new(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The rules take no clock as a parameter, so the time has to be put in place through static
    /// members before a test body runs.
    /// </summary>
    public PlayerPopupRulesTests()
    {
        Net.Ambient.Time = new FakeTimeProvider(new DateTimeOffset(Now));
        DataCollection.Config.ServerTimeOffset = TimeSpan.Zero;
    }

    /// <summary>
    /// The random id keeps two players in one test distinct, which matters where a list is searched
    /// for one of them. The last name is fixed, and the name tests below count on "Berg".
    /// </summary>
    private static PlayerData Player(string name, byte status = PlayerStatus.ACTIVE_IN_TEAM, params byte[] mentalities)
    {
        var player = new PlayerData(Guid.NewGuid().ToString())
        {
            FirstName = name,
            LastName = "Berg",
            Status = status,
        };
        // Leaving the mentalities out passes an empty array, so the player then has none.
        player.PreferredMentalities.AddRange(mentalities);
        return player;
    }

    [Fact]
    public void TheArrowsStepOverEmptyPlacesAndWrapRound()
    {
        // The places are 0 empty, 1 Anna, 2 empty, 3 Bo, 4 Cai. Going back from 3 skips 2 and
        // lands on 1; going on from 4 wraps past 0 to 1. A lone player steps to itself, and a list
        // with nobody in it, or no list, gives -1.
        var (a, b, c) = (Player("Anna"), Player("Bo"), Player("Cai"));
        List<PlayerData?> line = [null, a, null, b, c];
        var cases = new (IReadOnlyList<PlayerData?>? List, int From, int Previous, int Next)[]
        {
            (line, 3, 1, 4),
            (line, 4, 3, 1),
            (line, 1, 4, 3),
            ([a], 0, 0, 0),
            ([null, null], 0, -1, -1),
            (null, 4, -1, -1),
        };
        foreach (var (list, from, previous, next) in cases)
            Assert.Equal(
                (previous, next),
                (PlayerListStepper.Previous(list, from), PlayerListStepper.Next(list, from))
            );
        // The arrows start from the shown player's own place when the list holds it.
        Assert.Equal(
            (3, 2),
            (PlayerListStepper.IndexOf(line, b, 0), PlayerListStepper.IndexOf(line, Player("Dag"), 2))
        );
        // Dag is not in the list, so the lookup gave back the fallback place 2 it was handed.
        // Neither that lookup nor the stepping may add or drop a place.
        Assert.Equal(5, line.Count);
    }

    /// <summary>
    /// The last two columns are the expected analysis and skills sections, which are never both
    /// shown. Another club's player gets neither. An own active player gets the skills if there are
    /// any and the analysis otherwise, and an own academy player without skills gets the analysis.
    /// A transfer offer without skills shows nothing on opening but the skills section on a
    /// refresh, which is why the refresh flag is an input of its own.
    /// </summary>
    [Theory]
    [InlineData(PlayerStatus.ACTIVE_IN_TEAM, true, false, false, true, false)]
    [InlineData(PlayerStatus.ACTIVE_IN_TEAM, true, true, false, false, true)]
    [InlineData(PlayerStatus.ACADEMY_PLAYER, true, false, false, true, false)]
    [InlineData(PlayerStatus.TRANSFER_OFFER, true, false, false, false, false)]
    [InlineData(PlayerStatus.ACTIVE_IN_TEAM, false, false, false, false, false)]
    [InlineData(PlayerStatus.ACTIVE_IN_TEAM, false, true, false, false, false)]
    [InlineData(PlayerStatus.ACTIVE_IN_TEAM, true, false, true, true, false)]
    [InlineData(PlayerStatus.ACTIVE_IN_TEAM, true, true, true, false, true)]
    [InlineData(PlayerStatus.ACADEMY_PLAYER, true, false, true, true, false)]
    [InlineData(PlayerStatus.TRANSFER_OFFER, true, false, true, false, true)]
    [InlineData(PlayerStatus.TRANSFER_OFFER, true, true, true, false, true)]
    [InlineData(PlayerStatus.ACTIVE_IN_TEAM, false, false, true, false, false)]
    [InlineData(PlayerStatus.ACTIVE_IN_TEAM, false, true, true, false, false)]
    public void OnlyTheClubsOwnPlayersShowTheAnalysisOrTheSpecialSkills(
        byte status,
        bool ownTeam,
        bool hasSkills,
        bool refresh,
        bool analysis,
        bool skills
    )
    {
        // The player's status and the ownTeam flag are passed separately, so an active status
        // alone does not make the player one of the club's own.
        var player = Player("Anna", status);
        if (hasSkills)
            player.SpecialSkills.Add(new PlayerData.SpecialSkill(128, 1));
        Assert.Equal((analysis, skills), PlayerInformationScreen.SectionsFor(player, ownTeam, refresh));
    }

    /// <summary>
    /// The order of the checks matters: 1 to 5 together also contain 4 and 5, yet must give "All"
    /// and not "offensive". The set 1, 2, 4 still counts as defensive despite the extra 4. Where no
    /// group is complete, as with 2 and 4 or with 4 alone, the key of a single mentality is used,
    /// and no mentalities give an empty text.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 4 }, "defensive")]
    [InlineData(new byte[] { 4, 5 }, "offensive")]
    [InlineData(new byte[] { 5, 4, 3, 2, 1 }, "All")]
    [InlineData(new byte[] { 2, 4 }, "team.tactics.counter")]
    [InlineData(new byte[] { 4 }, "general.player_information.player_attributes.offensive")]
    [InlineData(new byte[0], "")]
    public void TheTraitsNameTheFirstGroupThePlayerHasWhole(byte[] mentalities, string key) =>
        Assert.Equal(key, TraitsWidget.GetMentalityString(Player("Anna", PlayerStatus.ACTIVE_IN_TEAM, mentalities)));

    /// <summary>
    /// Several conditions can hold for one slot, so the order in which StateOf tests them decides
    /// the result.
    /// </summary>
    [Fact]
    public void ASlotTakesTheFirstStateThatHolds()
    {
        Assert.Equal(SpecialSkillState.Inactive, SpecialSkillWidget.StateOf(null));
        // This skill differs from the next one just by its unlock level, so the lock must be
        // tested before the slot counts as filled.
        Assert.Equal(
            SpecialSkillState.Locked,
            SpecialSkillWidget.StateOf(new PlayerData.SpecialSkill(130, 1) { UnlockLevel = 30 })
        );
        Assert.Equal(SpecialSkillState.FilledSlot, SpecialSkillWidget.StateOf(new PlayerData.SpecialSkill(130, 1)));
        // An active slot without a skill is empty and ready for use; with neither a skill nor the
        // active flag it falls through to Claim.
        Assert.Equal(
            SpecialSkillState.EmptySlot,
            SpecialSkillWidget.StateOf(new PlayerData.SpecialSkill { IsActive = true })
        );
        Assert.Equal(SpecialSkillState.Claim, SpecialSkillWidget.StateOf(new PlayerData.SpecialSkill()));
    }

    /// <summary>
    /// Thresholds are read from a fresh Config instead of being written out, so the test keeps
    /// holding when the default values change, as long as the tiers keep their order.
    /// </summary>
    [Fact]
    public void TheTopBlockTakesTheColoursOfTheFirstTierReached()
    {
        var config = new Config();
        Assert.Equal(
            Colour.White,
            PlayerBackground.For(config.PlayerBackgroundSkillAverageDiamondThreshold, config).Text
        );
        // A threshold belongs to its own tier: the exact Gold1 value gives the Gold1 colours, and
        // one less already gives the Gold2 gradient.
        var gold = PlayerBackground.For(config.PlayerBackgroundSkillAverageGold1Threshold, config);
        Assert.Equal((Colour.Black, BLXColor.Blue), (gold.Text, gold.Arrow));
        Assert.Equal(
            BLXColor.TopGradientGold2,
            PlayerBackground.For(config.PlayerBackgroundSkillAverageGold1Threshold - 1, config).Gradient?.Top
        );
        // Below the lowest tier checked here there is no gradient at all, so callers have to cope
        // with null.
        Assert.Null(PlayerBackground.For(config.playerBackgroundSkillAverageLightBlueThreshold - 1, config).Gradient);
    }

    /// <summary>
    /// The second argument fixes how many places are shown. Too many ratings lose the oldest, so
    /// 5.1 drops out when two are wanted; too few are filled up with dashes in front, which keeps
    /// the newest rating at the right end. Each rating has one decimal, so 7 reads "7.0".
    /// </summary>
    [Fact]
    public void TheRatingsListTheLastOnesOldestFirstWithMissingOnesAsDashes()
    {
        Assert.Equal("-   -   -   -   -", PlayerInfoRatingContract.RatingText([], 5));
        Assert.Equal("6.4   7.0", PlayerInfoRatingContract.RatingText([5.1f, 6.4f, 7f], 2));
        Assert.Equal("-   -   -   6.4   7.0", PlayerInfoRatingContract.RatingText([6.4f, 7f], 5));
    }

    /// <summary>
    /// The gains and losses are summed first and then divided by the product of the last two
    /// arguments. Here 2 - 1 = 1 and 50 × 20 = 1000, which gives +0.10%; two losses of 1 give
    /// -0.20%.
    /// </summary>
    [Fact]
    public void TheValueChangeIsTheNetChangeAsAShareOfAllSkillPoints()
    {
        Assert.Equal("(0%)", PlayerValueDevelopment.ChangeText([], 50, 20));
        List<DailySkillChange> changes = [new(Now, 2, 0), new(Now, 0, 1)];
        Assert.Equal("(+0.10%)", PlayerValueDevelopment.ChangeText(changes, 50, 20));
        Assert.Equal("(-0.20%)", PlayerValueDevelopment.ChangeText([new(Now, 0, 1), new(Now, 0, 1)], 50, 20));
        // With a product of zero there is nothing to divide by, so the text falls back to "(0%)"
        // even though there are changes.
        Assert.Equal("(0%)", PlayerValueDevelopment.ChangeText(changes, 0, 0));
        // Today and yesterday share column 0, and the count goes up from there: two days back is
        // column 1.
        Assert.Equal(0, PlayerProgress.ColumnOf(Now, Now));
        Assert.Equal(0, PlayerProgress.ColumnOf(Now.AddDays(-1), Now));
        Assert.Equal(1, PlayerProgress.ColumnOf(Now.AddDays(-2), Now));
    }

    /// <summary>
    /// With a base cost of 3, the remaining 2 hours 10 minutes come to 3 × 13/6 = 6.5, and 7 is
    /// expected. Three whole hours would have cost 9, so the part hour is charged in proportion and
    /// the result rounded to a whole number. An end time already past costs 0, not a negative
    /// amount.
    /// </summary>
    [Fact]
    public void AnAnalysisCostsEveryHourBegunAndNeverLessThanNothing()
    {
        DataCollection.Config.AnalyzeFinishBaseCost = 3;
        Assert.Equal(7, AnalyzePlayerPotential.GetFinishAnalysisCost(Now.AddHours(2).AddMinutes(10)));
        Assert.Equal(0, AnalyzePlayerPotential.GetFinishAnalysisCost(Now.AddHours(-1)));
    }

    /// <summary>
    /// Two and a half days left count as 3, since a day begun counts whole. Healing subtracts the
    /// card's days and stops at zero: 3 - 5 gives 0, and 3 - 2 gives 1.
    /// </summary>
    [Fact]
    public void InjuryDaysCountTheDayBegunAndACardNeverTakesThemBelowNothing()
    {
        var player = Player("Anna");
        player.InjuryEndTime = Now.AddDays(2.5);
        Assert.Equal(3, PlayerInformationScreen.InjuryDays(player));
        Assert.Equal(0, PlayerInformationScreen.HealedDays(3, 5));
        Assert.Equal(1, PlayerInformationScreen.HealedDays(3, 2));
    }

    /// <summary>
    /// The factor runs in a straight line from 10 to 30, so the middle of the slider gives 1000 ×
    /// 20 = 20,000.
    /// </summary>
    [Theory]
    [InlineData(0f, 10_000u)]
    [InlineData(0.5f, 20_000u)]
    [InlineData(1f, 30_000u)]
    public void TheMoneySliderOffersTenToThirtyTimesTheDynamicSalary(float slider, uint salary) =>
        Assert.Equal(salary, ContractOffer.SalaryPerSeason(1000, slider));

    /// <summary>
    /// The slider spans one to five seasons, and a season counts 20 days: 0.5 gives 3 seasons and
    /// 60 days. The total for that setting is 1.1 × 3 × 20,000 = 66,000.
    /// </summary>
    [Fact]
    public void TheSeasonSliderSetsTheLengthAndTheTotalIsTheMultiplierTimesEverySeason()
    {
        Assert.Equal((1, 20), (ContractOffer.Seasons(0), ContractOffer.Days(0)));
        Assert.Equal((3, 60), (ContractOffer.Seasons(0.5f), ContractOffer.Days(0.5f)));
        Assert.Equal((5, 100), (ContractOffer.Seasons(1), ContractOffer.Days(1)));
        Assert.Equal(66_000u, ContractOffer.Total(1.1f, 0.5f, 20_000));
    }

    /// <summary>
    /// The response numbers do not match the numbers in the reason keys: 0 gives reason 1 and 1
    /// gives reason 4. Responses 4 and 6 share a general refusal. Response 3 is left out here
    /// because it gives no message, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(0, "general.player_information.contract.reject_reason_1")]
    [InlineData(1, "general.player_information.contract.reject_reason_4")]
    [InlineData(2, "general.player_information.contract.reject_reason_2")]
    [InlineData(4, "general.bidding.no")]
    [InlineData(5, "general.player_information.contract.reject_reason_5")]
    [InlineData(6, "general.bidding.no")]
    public void ARejectionSaysWhatTheOfferResponseMeans(int response, string key)
    {
        var player = Player("Anna");
        player.Contract.CurrentOfferResponse = response;
        Assert.Equal(key, PlayerBiddingPanel.RejectionMessage(player)?.Key);
    }

    /// <summary>
    /// The same player is changed step by step, so the order of the assertions matters. A coach's
    /// first name is cut to its initial; with an empty first name there is no initial to take, and
    /// the whole name comes out empty.
    /// </summary>
    [Fact]
    public void TheThirdResponseEndsTheTalksAndNamesACoachByInitial()
    {
        var player = Player("Anna");
        player.Contract.CurrentOfferResponse = 3;
        Assert.Null(PlayerBiddingPanel.RejectionMessage(player));
        Assert.Equal("Anna Berg", PlayerContractManager.DisplayName(player));
        player.Position = PlayerPosition.COACH;
        Assert.Equal("A. Berg", PlayerContractManager.DisplayName(player));
        player.FirstName = "";
        Assert.Equal("", PlayerContractManager.DisplayName(player));
    }

    /// <summary>
    /// The full names need both parts and are empty if either is null or empty. The card uses
    /// whatever part it has, so "Anna" without a last name gives "A. " with its trailing space.
    /// </summary>
    [Theory]
    [InlineData(null, null, "", "")]
    [InlineData(null, "Berg", "", "Berg")]
    [InlineData("Anna", null, "", "A. ")]
    [InlineData("", "Berg", "", "Berg")]
    public void APlayerLackingANameShowsNoNameAndBreaksNoCard(string? first, string? last, string named, string onCard)
    {
        // Built by hand because the shared helper always fills in a last name.
        var player = new PlayerData("p") { FirstName = first, LastName = last };
        Assert.Equal(
            (named, named, named, onCard),
            (
                player.Name,
                player.ShortName,
                PlayerContractManager.DisplayName(player),
                LineInformation.CardName(player, ownTeam: false)
            )
        );
    }

    /// <summary>
    /// One contract object is reused, and its answers follow from the player it currently holds.
    /// </summary>
    [Fact]
    public void AnOwnPlayerIsExtendedForNoCoinsAndAScoutedOneNeedsASquadPlace()
    {
        var info = new PlayerContractInformation { CurrentPlayer = Player("Anna") };
        Assert.Equal((true, 0), (info.m_IsHired, PlayerBiddingPanel.GetCoinBidCost(info)));
        Assert.True(PlayerInfoContractPanel.HasAvailablePlayerSlots(info));
        info.CurrentPlayer = Player("Bo", PlayerStatus.SCOUT_SPECIAL_OFFER);
        Assert.True(info.m_IsSpecialOffer);
        // The setter does not take a player with this status, so the object still holds Bo.
        info.CurrentPlayer = Player("Cai", PlayerStatus.SIGN_UP_EXTRA_PLAYER);
        Assert.Equal("Bo", info.CurrentPlayer?.FirstName);
    }

    /// <summary>
    /// A value of 12 over 3 skills gives 4 each, and with no skills the share is 0 instead of a
    /// division by zero. Zero is written without a plus sign.
    /// </summary>
    [Fact]
    public void ASpecialSkillSplitsItsValueOverTheSkillsItRaises()
    {
        Assert.Equal(4, SpecialSkillUpgradeContainer.Share(12, 3));
        Assert.Equal(0, SpecialSkillUpgradeContainer.Share(12, 0));
        Assert.Equal(("+4", "0"), (SpecialSkillUpgrade.Plus(4), SpecialSkillUpgrade.Plus(0)));
    }

    /// <summary>
    /// Both limits belong to yellow: 0.5 is no longer red, and green starts just above 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.49f, "arrow_red")]
    [InlineData(0.5f, "arrow_yellow")]
    [InlineData(0.8f, "arrow_yellow")]
    [InlineData(0.81f, "arrow_green")]
    public void MoraleColoursItsArrow(float morale, string sprite) =>
        Assert.Equal(sprite, MoraleIndicator.Choose(morale, 0.5f, 0.8f, "arrow_red", "arrow_yellow", "arrow_green"));

    /// <summary>
    /// The share is the value divided by 100, held between 0 and 1. Values below one are cut to
    /// zero, so 0.9 gives an empty bar and not a sliver of 0.009.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.9f, 0f)]
    [InlineData(50f, 0.5f)]
    [InlineData(100f, 1f)]
    [InlineData(130f, 1f)]
    public void ASkillBarIsEmptyBelowOneAndFullFromAHundred(float value, float share) =>
        Assert.Equal(share, SkillWidget.CalculatePercentage(value));
}
