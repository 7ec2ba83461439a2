/*
 * Checks how the reward panel queues its popups and what its welcome popup contains. Each test
 * attaches a panel to a node under the overlay's root, asks it for popups and runs two frames
 * before looking at CurrentDialog. The queue moves on through taps on OK, each followed by frames
 * that bring up the next popup. The welcome popup takes its coach from the static DataCollection,
 * which its test resets before and after.
 */
using Frostvane.Client.Features.Onboarding.Stages;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Onboarding;

[Collection(OverlayCollection.Name)]
public class OnboardingRewardPanelTests
{
    // Queued popups come one at a time: each OK runs its own action and brings the next, and only the last one's OK
    // runs what waits for the end, once.
    [Fact]
    public void QueuedPopupsShowOneAtATimeAndTheLastEndsTheQueueOnce()
    {
        using var overlay = new Overlay();
        var panel = overlay.Stage.Root.AddChild("Onboarding").Attach(new OnboardingRewardPanel());
        var pressed = new List<int>();
        var ended = 0;
        for (var i = 0; i < 3; i++)
        {
            // The lambda needs a copy made in each pass: the loop variable is shared by the
            // closures, so every OK would add 3.
            var number = i;
            // The end action comes with the first popup, yet it must wait for the last OK, so the
            // panel has to hold it for the whole queue.
            panel.ShowRegisterPopup(() => pressed.Add(number), i == 0 ? () => ended++ : null);
        }
        overlay.Driver.Frames(2);

        for (var i = 0; i < 3; i++)
        {
            // The count includes the popup on screen, so it reads 3, 2 and 1 before the taps.
            Assert.Equal(3 - i, panel.QueuedCount);
            var shown = panel.CurrentDialog!;
            Assert.True(shown.Node.ActiveInTree);
            Assert.Single(overlay.Driver.Texts(), text => text == "OK");
            // Checked before the tap, so even the third popup is open while the end action has not
            // yet run.
            Assert.Equal(0, ended);
            overlay.Driver.Tap(overlay.Driver.FindText("OK")!);
            overlay.Driver.Frames(2);
        }

        Assert.Equal([0, 1, 2], pressed);
        Assert.Equal(1, ended);
        Assert.Null(panel.CurrentDialog);
        Assert.Equal(0, panel.QueuedCount);
    }

    // The welcome popup holds the card row whether or not the club has a coach; only a coach puts a card on it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWelcomePopupKeepsItsCardRowAndShowsTheCoachOnlyWhenThereIsOne(bool hasCoach)
    {
        using var overlay = new Overlay();
        DataCollection.Reset(resetAccount: true);
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Coach = hasCoach
            ? new PlayerData("coach-1")
            {
                FirstName = "Greta",
                LastName = "Holm",
                Position = PlayerPosition.COACH,
            }
            : null;
        try
        {
            var panel = overlay.Stage.Root.AddChild("Onboarding").Attach(new OnboardingRewardPanel());
            panel.ShowCoachPopup();
            overlay.Driver.Frames(2);

            var shown = panel.CurrentDialog!.Node;
            // The search includes inactive nodes, so it asks whether the row was built, not
            // whether it can be seen.
            Assert.NotNull(shown.GetComponentInChildren<ScrollSelect>(includeInactive: true));
            Assert.Equal(hasCoach, shown.GetComponentInChildren<PlayerCardBase>(includeInactive: true) is not null);
            overlay.Driver.Frames(40);
            overlay.Shot(hasCoach ? "onboarding-welcome-coach" : "onboarding-welcome-no-coach");
        }
        finally
        {
            // The data is static, so it is reset even when an assertion fails. Otherwise the coach
            // and the club id would reach the next test.
            DataCollection.Reset(resetAccount: true);
        }
    }
}
