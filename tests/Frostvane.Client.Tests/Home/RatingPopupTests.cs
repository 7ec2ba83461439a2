/*
 * Checks when the rating question is asked and what an answer to it does. The constructor seeds
 * the club, has the server offer the rating and attaches the RatingPopupManager; the tests then
 * add finished games with LastGame, move the clock with Wait and call CheckAndShowPopup. The first
 * call after a win only stores the time, and a later one asks once 48 hours have passed, so each
 * test needs a win and a first call before it waits.
 */
using Frostvane.Client.Features.Home.Rating;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public sealed class RatingPopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so stage and manager are not shared
    /// between tests.
    /// </summary>
    private readonly HomeStage home = new();
    private readonly RatingPopupManager rating;

    public RatingPopupTests()
    {
        HomeClub.Seed();
        DataCollection.ObjectiveManager.OnboardingStates = new()
        {
            OptionalOnboardingStates = [OnboardingState.RATE_GAME],
        };
        rating = home.Screen.AddChild("Rating").Attach(new RatingPopupManager());
        home.Driver.Frames();
    }

    public void Dispose() => home.Dispose();

    /// <summary>The club's last finished game, at home, with the given score.</summary>
    private static void LastGame(byte mine, byte theirs)
    {
        // The id is joined as text from left to right: 4 and 0 give "g40", not a sum.
        var game = HomeClub.Match("g" + mine + theirs, "Ravenholt HC", TimeSpan.FromHours(-3));
        game.HomeTeam.GameTeamStats.TotalGoals = mine;
        game.GuestTeam.GameTeamStats.TotalGoals = theirs;
        game.IsFinished = true;
        DataCollection.MatchManager.GetOrCreateMatchHistory("lynx")[game.StartTime] = game;
    }

    private void Wait(double hours) => home.Time.Advance(TimeSpan.FromHours(hours));

    [Fact]
    public void TheFirstWinStartsTheClockAndTheQuestionComesFortyEightHoursLater()
    {
        LastGame(3, 1);
        Assert.False(rating.CheckAndShowPopup());
        var started = rating.StoredSettings.LastPopupTime.Value;
        Assert.NotNull(started);

        // 47 hours are too few and 47 + 1 = 48 are enough, so the limit itself already counts.
        Wait(47);
        Assert.False(rating.CheckAndShowPopup());
        Wait(1);
        Assert.True(rating.CheckAndShowPopup());
        // Showing the question stores nothing: the clock is only moved by an answer.
        Assert.Equal(started, rating.StoredSettings.LastPopupTime.Value);
    }

    [Theory]
    [InlineData(1, 3, false)]
    [InlineData(2, 2, false)]
    [InlineData(4, 0, true)]
    [InlineData(4, 0, false)]
    public void OnlyAWonMatchWhileTheServerStillOffersTheRatingAsks(byte mine, byte theirs, bool withdrawn)
    {
        // This win starts the clock and the 49 hours outlast the wait, which leaves the second
        // game and the server's offer alone to decide the outcome.
        LastGame(4, 0);
        rating.CheckAndShowPopup();
        Wait(49);
        LastGame(mine, theirs);
        if (withdrawn)
            DataCollection.ObjectiveManager.OnboardingStates = new();
        Assert.Equal(mine > theirs && !withdrawn, rating.CheckAndShowPopup());
        // Only the withdrawn case tests anything here; for the others the condition is false from
        // the start.
        Assert.False(withdrawn && rating.UserShouldSeePopup());
    }

    [Fact]
    public void ARatedDeviceIsNeverAskedAgainAndItsAnswersSurviveASettingsWipe()
    {
        LastGame(5, 2);
        rating.CheckAndShowPopup();
        rating.StoredSettings.UserHasRated.Value = true;
        Wait(100);
        Assert.False(rating.CheckAndShowPopup());

        // Loaded afresh from what was stored, these settings must hold both the rating and the
        // time of the first win.
        var carried = RatingPopupManager.GlobalStoredSettings;
        carried.LoadFromStoredSettings();
        Assert.True(carried.UserHasRated.Value);
        Assert.NotNull(carried.LastPopupTime.Value);
    }

    [Theory]
    [InlineData("YES!", "https://play.example.org/frostvane")]
    [InlineData("NOT REALLY", "mailto:help@example.org")]
    public void AYesToTheFollowUpOpensTheStoreOrTheFeedbackMailAndEndsTheQuestion(string first, string opened)
    {
        var links = home.Driver.Stage.Provide(new Frostvane.Engine.Platform.LinkOpener());
        home.Driver.Stage.Root.Add(Frostvane.Client.UI.Popups.PopupManagerLayout.Build());
        home.Driver.Frames(2);
        rating.androidRatingUrl = "https://play.example.org/frostvane";
        rating.iosRatingUrl = "https://apps.example.org/frostvane";
        rating.feedbackEmail = "help@example.org";
        LastGame(3, 1);
        rating.CheckAndShowPopup();
        Wait(48);
        Assert.True(rating.CheckAndShowPopup());
        home.Driver.Frames(30);
        home.Driver.Tap(first);
        home.Driver.Frames(30);
        home.Driver.Tap("SURE");
        home.Driver.Frames(30);

        // Only the beginning is compared, so the link may carry more after the address, such as a
        // mail subject.
        Assert.StartsWith(opened, Assert.Single(links.Opened).ToString(), StringComparison.Ordinal);
        // Both answers end the question for good, the feedback mail as much as the store.
        Assert.True(rating.StoredSettings.UserHasRated.Value);
        Assert.False(rating.UserShouldSeePopup());
    }
}
