/*
 * Checks how sheets, pages and steps open, close and go back, mostly by pressing Escape, and also
 * what a timed-out tap reports and whether a chosen language lasts. Each journey starts a game of
 * its own, and two of them get theirs from OpenSettingsAsync with the settings sheet already open.
 * Where Escape should change nothing, a journey plays on for a second before it asserts, since
 * there is no change to wait for. Where a page should give way to another, the waits mostly ask
 * for the new text and for the absence of the old one.
 */
using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;
using Frostvane.Journeys.Onboarding;

namespace Frostvane.Journeys.Navigation;

public class OverlayJourneys
{
    [Fact]
    public async Task TheSettingsSheetRisesSpringsBackFromAShortPullAndEscapeClosesIt()
    {
        await using var game = await OpenSettingsAsync();
        await game.ShotAsync("ui/journey-sheet");

        // The pull covers 150 units, from 900 to 750, and the second of play after it gives the
        // sheet time to close or spring back before it is checked.
        await game.DragAsync(new Vector2(0, 900), new Vector2(0, 750));
        await game.PlayAsync(1);
        Assert.True(game.Shows("LOG OUT"), "A short pull closed the sheet.");

        // A second panel slides in beside the first, and Back returns to the first.
        await game.TapAsync("Account settings");
        await game.WaitForTextAsync("Delete account");
        await game.ShotAsync("ui/journey-second-panel");
        // LOG OUT belongs to the first panel, so its absence shows that the second panel has
        // replaced it and its return shows that Back worked.
        Assert.False(game.Shows("LOG OUT"));
        await game.TapAsync("Back");
        await game.WaitForTextAsync("LOG OUT");

        await game.PressAsync(Key.Escape);
        await game.PlayAsync(1);
        Assert.False(game.Shows("LOG OUT"));
        Assert.True(game.Shows("TEAM PREPARATION"));
        await game.ShotAsync("ui/journey-sheet-closed");
    }

    [Fact]
    public async Task EscapeLeavesTheMatchPreviewAndTheLiveGameOpenAndTheirCrossLeavesThem()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The fixture is kept for its kick-off time, to which the clock is moved once the preview
        // has closed.
        var fixture = await game.OpenNextPreviewAsync();
        await game.PlayAsync(1.5);
        // The match's page shows neither of the sheet's buttons, so the back key leaves it be.
        await game.PressAsync(Key.Escape);
        await game.PlayAsync(1);
        Assert.NotNull(game.Visible("LeaveMatch"));
        await game.TapAsync("LeaveMatch");
        await game.WaitUntilAsync(() => game.Visible("LeaveMatch") is null, "the preview to close");
        Assert.True(game.Shows("PREVIEW"));

        // The clock stops two seconds short of the kick-off, so the match has yet to begin when
        // the loop starts. The loop plays up to 45 single seconds and ends as soon as the live
        // game shows; if it runs out, the wait after it decides whether the journey fails.
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        for (var left = 45; left > 0 && !game.ShowsLiveGame(); left--)
            await game.PlayAsync(1);
        await game.WaitForLiveGameAsync();
        await game.PressAsync(Key.Escape);
        await game.PlayAsync(1);
        Assert.True(game.ShowsLiveGame());
        await game.TapAsync("LeaveMatch");
        // The cross has to close what Escape left open, so this wait would prove nothing without
        // the check before the tap that the live game still showed.
        await game.WaitUntilAsync(() => !game.ShowsLiveGame(), "the live game to close");
    }

    [Fact]
    public async Task EscapeStepsBackThroughTheClubCreationScreensByTheirStep()
    {
        await using var game = await Game.StartAsync();
        await game.TapAsync("NEW CLUB");
        await game.TapAsync("Next");
        await game.WaitForTextAsync("CHOOSE YOUR EMBLEM");
        await game.PressAsync(Key.Escape);
        // Both halves are needed: the colours must be back and the emblem's title gone, so two
        // steps shown over each other do not pass.
        await game.WaitUntilAsync(
            () => game.Shows("CHOOSE YOUR COLOURS") && !game.Shows("CHOOSE YOUR EMBLEM"),
            "the colours again"
        );
        // An open palette goes with the colours.
        await game.TapAsync("PrimaryColorBox");
        await game.WaitUntilAsync(() => game.Visible("ColorPickerPopup") is not null, "the palette");
        await game.PressAsync(Key.Escape);
        // One Escape must take away both the palette and the step beneath it. Had it closed the
        // palette alone, CHOOSE YOUR COLOURS would still show and this wait would time out.
        await game.WaitUntilAsync(() => game.Shows("NEW CLUB") && !game.Shows("CHOOSE YOUR COLOURS"), "the title");
    }

    // Back from the finished emblem to the colours and on again, the emblem step picks afresh under its own titles.
    [Fact]
    public async Task TheEmblemStepComeBackToFromTheColoursShowsItsOwnStepAndTitle()
    {
        await using var game = await Game.StartAsync();
        await OnboardingSteps.ToTheCreationAsync(game);
        await game.WaitForTextAsync("YOUR CREATION");
        await game.PressAsync(Key.Escape);
        await game.WaitUntilAsync(
            () => game.Shows("CHOOSE YOUR COLOURS") && !game.Shows("YOUR CREATION"),
            "the colours again"
        );
        await game.PlayAsync(1);
        await game.TapAsync("Next");
        // Waits for the shapes and not for the title, so that a wrong title is caught by the
        // assertion below, whose message lists the texts on screen.
        await game.WaitUntilAsync(() => game.Visible("EmblemChoice") is not null, "the emblem's shapes");
        await game.PlayAsync(1);
        Assert.True(game.Shows("CHOOSE YOUR EMBLEM"), string.Join(" | ", game.Texts));
        Assert.True(game.Shows("CREATE YOUR CLUB · STEP 2 OF 6"));
        Assert.False(game.Shows("YOUR CREATION"));
        await game.ShotAsync("onboarding/emblem-again");
    }

    [Fact]
    public async Task TheRegistrationFormsLeaveForTheChoiceByTheirBackButtonAndNotByEscape()
    {
        await using var game = await Game.StartAsync();
        await Onboarding.OnboardingSteps.FoundAsync(game);
        await game.TapAsync("CHOOSE COUNTRY");
        await Onboarding.OnboardingSteps.RevealStarterPackAsync(game);
        await game.TapAsync("NEXT");
        await game.PlayAsync(2);
        await game.TapAsync("NEXT");
        await game.WaitForTextAsync("KEEP YOUR CLUB");
        // The second pass starts from the choice to which BACK returned in the first, so a form
        // that does not close properly also stops the next one from being reached.
        foreach (
            var (choice, form) in new[] { ("REGISTER WITH E-MAIL", "WithEmail"), ("STAY A GUEST", "WithoutEmail") }
        )
        {
            await game.TapAsync(choice);
            await game.WaitUntilAsync(() => game.Visible(form) is not null, form);
            await game.PlayAsync(1);
            await game.PressAsync(Key.Escape);
            await game.PlayAsync(1);
            // The form must outlast Escape here; otherwise BACK would not be what closes it.
            Assert.NotNull(game.Visible(form));
            await game.TapAsync("BACK");
            await game.WaitUntilAsync(
                () => game.Visible(form) is null && game.Shows(choice),
                $"the choice again after {form}",
                5
            );
        }
        await game.ShotAsync("onboarding/registration-back-key");
    }

    [Fact]
    public async Task ATapThatTimesOutSaysWhetherItsControlWasCoveredOrMissing()
    {
        await using var game = await OpenSettingsAsync();

        // The sheet's dim layer lies over the top bar, which still shows the club's experience.
        var covered = await Assert.ThrowsAsync<TimeoutException>(() => game.TapAsync("0 / 100", 1));
        // Both cases throw the same exception type, so the message alone tells them apart. The
        // covered control must therefore also lack the wording used for the missing one.
        Assert.Contains("cannot be tapped", covered.Message);
        Assert.DoesNotContain("not on screen", covered.Message);

        var missing = await Assert.ThrowsAsync<TimeoutException>(() => game.TapAsync("NoSuchControl", 1));
        Assert.Contains("not on screen", missing.Message);
    }

    [Fact]
    public async Task AChangedLanguageRedrawsTheTextsAndSurvivesARestart()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.TapAsync("Language");
        await game.TapAsync("Deutsch");
        await game.PlayAsync(1);
        await game.ShotAsync("ui/journey-language-de");
        await game.PressAsync(Key.Escape);
        await game.PlayAsync(1);
        // Checked before the restart as well as after it: if this passes and the later check
        // fails, the language was applied but not kept.
        Assert.Contains("START", game.Texts);
        await game.ShotAsync("ui/journey-home-de");

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);
        Assert.Contains("START", game.Texts);
    }

    /// <summary>
    /// Hands over a game with the settings sheet open, and the caller has to dispose of it. If a
    /// step fails before the return, no caller holds the game yet, so it is disposed of here and
    /// the same exception goes on to the test.
    /// </summary>
    private static async Task<Game> OpenSettingsAsync()
    {
        var game = await Game.StartAsync(Clubs.Established);
        try
        {
            await game.PlayAsync(1);
            await game.TapAsync("SettingsButton");
            await game.WaitForTextAsync("LOG OUT");
            return game;
        }
        catch
        {
            await game.DisposeAsync();
            throw;
        }
    }
}
