/*
 * Runs the home scenes and feeds daily claim responses to the mission code, then reads whether the
 * top bar's cash and coin counters are still locked. The constructor brings up the game and the
 * main menu, and each test takes the locks itself before handing over a response. Whether a pack
 * panel can open depends on the shop's static pack table, so each test sets that entry first and
 * Dispose removes it.
 */
using Frostvane.Client.Features.Missions;
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Model.Accounts;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Shopping;

namespace Frostvane.Client.Tests.Missions;

/// <summary>The top bar's cash and coins stay frozen from a daily claim's press until its rewards are shown.</summary>
public sealed class DailyClaimCountersTests : IDisposable
{
    private readonly GameScenesTests.RunningGame game;
    private readonly MainTopSectionInformation top;

    public DailyClaimCountersTests()
    {
        // The account is static state, so a new one is put in place before the scenes start and
        // again in Dispose.
        DataCollection.Account = new Account();
        game = GameScenesTests.Start();
        game.Driver.Stage.Run(() => game.Manager.SetActiveScene(GameSceneTree.HomeScenes));
        game.Driver.Advance(1.5);
        // The main menu is prepared before the top section is fetched, because the tests keep that
        // instance for all their lock checks.
        game.Driver.Stage.Run(MainPanelManager.PrepareMainMenu);
        top = game.Driver.Stage.Run(() => MainTopSectionInformation.Instance)!;
    }

    public void Dispose()
    {
        game.Dispose();
        DataCollection.Shop.Packs.Remove(DailyMission.ChallengePackId);
        DataCollection.Account = new Account();
    }

    /// <summary>
    /// Reads the section that is current at the time of the call, so it must follow the Advance
    /// that lets the response take effect.
    /// </summary>
    private (bool cash, bool coins) Locks() => (top.currentTopSection!.CashLock, top.currentTopSection.CoinLock);

    /// <summary>
    /// Plays a claim from press to answer: both counters are locked as on the press, then the
    /// response is delivered and half a second of game time passes. With withItems false the item
    /// list is null, not empty.
    /// </summary>
    private void Claimed(byte code, bool withItems)
    {
        game.Driver.Stage.Run(() =>
        {
            top.LockCash(true);
            top.LockCoins(true);
            List<ItemData>? items = withItems ? [new ItemData { Type = ItemType.CURRENCY_CARD }] : null;
            (DailyMission.Instance ?? new DailyMission()).RewardResponseReceived(
                code,
                new DailyChallenge { ClaimState = 4 },
                items
            );
        });
        game.Driver.Advance(0.5);
    }

    [Theory]
    [InlineData(ResponseCode.SUCCEEDED, true)] // items, but the shop lacks the challenge pack: no panel opens
    [InlineData(ResponseCode.SUCCEEDED, false)]
    [InlineData(ResponseCode.TOO_MANY_CARDS, true)]
    [InlineData(ResponseCode.FAILED, false)]
    public void WithoutAPackPanelTheCountersAreReleasedAtOnce(byte code, bool withItems)
    {
        DataCollection.Shop.Packs.Remove(DailyMission.ChallengePackId);
        Claimed(code, withItems);
        Assert.Equal((false, false), Locks());
    }

    [Fact]
    public void WithThePackPanelTheCountersWaitForItToClose()
    {
        // The pack entry must exist before the response arrives, as it is what lets the panel
        // open; the same successful answer without it releases the counters.
        DataCollection.Shop.Packs[DailyMission.ChallengePackId] = new CardPackContentData(DailyMission.ChallengePackId)
        {
            Definition = { BackgroundSprite = "pack_daily_back", PackName = "Daily Pack" },
        };
        Claimed(ResponseCode.SUCCEEDED, withItems: true);
        Assert.Equal((true, true), Locks());

        var panel = game.Driver.Stage.Run(() =>
            game
                .Driver.Stage.Root.GetComponentsInChildren<ModularPanel>()
                .FirstOrDefault(p => p.Node.Name == "PackPanel")
        );
        Assert.NotNull(panel);
        // Closing takes game time, so the locks are read again after two seconds.
        game.Driver.Stage.Run(() => panel.Close(false));
        game.Driver.Advance(2);
        Assert.Equal((false, false), Locks());
    }
}
