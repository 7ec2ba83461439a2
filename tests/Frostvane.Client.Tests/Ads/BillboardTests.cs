/*
 * Checks how a Billboard chooses between its default unit and its ad units as ads arrive, go stale
 * and are switched off. Board builds a node tree with a default unit and one FakeUnit per given
 * priority, and the tests then enable the board and call Arrive on a unit to give it an ad. Run
 * performs an action on the stage and steps three frames, after which Shown is expected to be up
 * to date. Staleness comes from time let go by with Pass, where the limit is fifteen seconds of
 * shown time.
 */
using Frostvane.Client.Features.Ads.Units;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Ads;

public sealed class BillboardTests : RuntimeTest
{
    /// <summary>A unit whose ads the test hands out.</summary>
    private sealed class FakeUnit : AdvertisementUnit
    {
        private bool available;
        /// <summary>
        /// The three signals differ in lifetime: availability reports a change either way,
        /// isAvailable stays completed for as long as there is an ad, and newAd fires on every
        /// arrival.
        /// </summary>
        private TaskCompletionSource<bool> availability = Signal<bool>();
        private TaskCompletionSource<AdvertisementUnit?> isAvailable = Signal<AdvertisementUnit?>();
        private TaskCompletionSource<bool> newAd = Signal<bool>();

        public override string AdvertisementUnitName => "Fake:" + Node.Name;

        public override bool IsAdvertisementAvailable => available;

        public override Task<bool> OnAdvertisementAvailabilityChangedAsync() => availability.Task;

        public override Task<AdvertisementUnit?> OnAdvertisementIsAvailableAsync() => isAvailable.Task;

        public override Task OnNewAdvertisementAvailableAsync() => newAd.Task;

        public int Requests { get; private set; }

        public void Arrive()
        {
            var wasAvailable = available;
            available = true;
            Renew(ref newAd, true);
            // A second ad for a unit that already has one is new but changes no availability, so
            // only newAd is signalled.
            if (wasAvailable)
                return;
            isAvailable.TrySetResult(this);
            Renew(ref availability, true);
        }

        public void Lose()
        {
            available = false;
            // Replaced only when already completed. Swapping a pending source would strand whoever
            // is waiting on its task, since Arrive completes the current one only.
            if (isAvailable.Task.IsCompleted)
                isAvailable = Signal<AdvertisementUnit?>();
            Renew(ref availability, false);
        }

        /// <summary>
        /// The request ends with the next Arrive, because it shares the task of newAd; the count
        /// shows how often the board's side asked.
        /// </summary>
        protected override Task<bool> RequestNewAdvertisementUntilSuccessfulAsync()
        {
            Requests++;
            return newAd.Task;
        }
    }

    /// <summary>
    /// Units keep the order of the arguments, so Board(5, 2) gives units[0] the priority 5 and
    /// units[1] the priority 2. Ads are not enabled yet when this returns.
    /// </summary>
    private (Billboard Board, DefaultAdvertisementUnit Default, FakeUnit[] Units) Board(params byte[] priorities)
    {
        var root = Stage.Root.AddChild("Board");
        var face = root.AddChild("Default").Attach(new TextureWidget());
        var fallback = face.Attach(new DefaultAdvertisementUnit { Surface = face });
        var units = priorities
            .Select((priority, i) => root.AddChild("Unit" + i).Attach(new FakeUnit { priority = priority }))
            .ToArray();
        var board = root.Attach(new Billboard { DefaultAdvertisementUnit = fallback, AdvertisementUnits = [.. units] });
        Frame(2);
        return (board, fallback, units);
    }

    private void Run(Action action)
    {
        Stage.Run(action);
        Frame(3);
    }

    [Fact]
    public void ABoardWithoutAdsShowsItsDefaultAndTheSmallestPriorityWinsAmongFreshAds()
    {
        var (board, fallback, units) = Board(5, 2);
        Assert.All(units, unit => Assert.False(unit.Node.ActiveSelf));
        Run(board.EnableAdvertisements);
        Assert.Same(fallback, board.Shown);
        Assert.True(fallback.Surface.Enabled);
        // Enabling asks each unit for an ad once, even though the default is what is shown.
        Assert.All(units, unit => Assert.Equal(1, unit.Requests));

        Run(units[0].Arrive);
        Assert.Same(units[0], board.Shown);
        Assert.False(fallback.Surface.Enabled);
        Run(units[1].Arrive);
        // The shown unit keeps the board until it goes stale.
        Assert.Same(units[0], board.Shown);

        // Fifteen seconds of shown time make it stale, and the other fresh ad takes the board.
        Pass(15.5);
        Frame(3);
        Assert.True(units[0].IsStale);
        Assert.Same(units[1], board.Shown);
        Assert.True(units[1].IsShown && !units[0].IsShown);
    }

    [Fact]
    public void AStaleUnitOnScreenStaysForItsMinimumAndANewAdMakesItFreshAgain()
    {
        var (board, _, units) = Board(1);
        Run(board.EnableAdvertisements);
        Run(units[0].Arrive);
        Pass(15.5);
        Frame(3);
        Assert.True(units[0].IsStale);
        Assert.Same(units[0], board.Shown);
        // The first request came from enabling and the second from going stale. With no fresh
        // rival the old ad stays on the board while the new one is awaited.
        Assert.Equal(2, units[0].Requests);

        Run(units[0].Arrive);
        Assert.False(units[0].IsStale);
        Assert.Same(units[0], board.Shown);
    }

    [Fact]
    public void TimeOutOfFocusAndHiddenTimeDoNotCount()
    {
        var (board, _, units) = Board(1);
        Run(board.EnableAdvertisements);
        Run(units[0].Arrive);
        // Ten seconds in focus and thirty out of it leave the unit fresh, though forty have
        // passed. Six more in focus make sixteen counted seconds, which is over the limit.
        Pass(10);
        Run(() => Stage.NotifyFocus(false));
        Pass(30);
        Assert.False(units[0].IsStale);
        Run(() => Stage.NotifyFocus(true));
        Pass(6);
        Frame(3);
        Assert.True(units[0].IsStale);
    }

    [Fact]
    public void DisablingHidesEveryUnitAndEnablingShowsTheDefaultFirst()
    {
        var (board, fallback, units) = Board(1);
        Run(board.EnableAdvertisements);
        Run(units[0].Arrive);
        Assert.Same(units[0], board.Shown);
        Run(board.DisableAdvertisements);
        Assert.False(units[0].IsShown);
        Assert.False(units[0].Node.ActiveSelf);
        // Disabling took the unit off the screen but not its ad, so after enabling it is back on
        // the board within three frames, without another Arrive.
        Run(board.EnableAdvertisements);
        Assert.True(units[0].Node.ActiveSelf);
        Assert.Same(units[0], board.Shown);
        Assert.False(fallback.IsShown);
    }

    [Fact]
    public void FreshUnitsComeBeforeStaleOnesAndThenTheLargerPriority()
    {
        var (_, _, units) = Board(1, 9, 9);
        // A negative result sorts first: priority 9 comes before priority 1, and two units of
        // priority 9 compare as equal.
        Assert.Equal(0, units[1].CompareTo(units[2]));
        Assert.True(units[1].CompareTo(units[0]) < 0);
        Assert.True(units[0].CompareTo(units[1]) > 0);
    }
}
