/*
 * Walks one club through onboarding in a single test, restarting the game at successive stages and
 * checking which screen it opens on. The stages build on each other: each restart leaves the
 * server's club as the step before made it, so the order of the steps cannot be changed. The
 * private helper restarts, waits for the text that marks the expected screen and takes a picture.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Onboarding;

public class ResumeJourneys
{
    [Fact]
    public async Task QuittingAtEachStageOfOnboardingResumesThere()
    {
        await using var game = await Game.StartAsync();

        // Before the club is founded nothing is stored, so creation starts again from the title.
        await game.TapAsync("NEW CLUB");
        await game.TapAsync("Next");
        await game.WaitForTextAsync("First pick the shape of your emblem.");
        await RestartAsync(game, "NEW CLUB", "resume-before-founding");

        await OnboardingSteps.FoundAsync(game);
        await RestartAsync(game, "CHOOSE COUNTRY", "resume-country");

        await game.TapAsync("CHOOSE COUNTRY");
        await OnboardingSteps.RevealStarterPackAsync(game);
        // The players have signed, so the club resumes at registration, on the guest form as much as on the choice.
        await RestartAsync(game, "KEEP YOUR CLUB", "resume-after-country");
        await game.TapAsync("STAY A GUEST");
        await game.WaitForTextAsync("Tell us your name, so that other managers know who they are playing against.");
        await game.ShotAsync("onboarding/guest-form");
        await RestartAsync(game, "KEEP YOUR CLUB", "resume-registration");

        await game.TapAsync("STAY A GUEST");
        await game.TypeAsync("GuestFirstName", "Mira");
        await game.TypeAsync("GuestLastName", "Holm");
        await game.TapAsync("SAVE");
        await game.WaitForTextAsync("MIRA");
        await game.RestartAsync();
        // The restart came at the manager's welcome, before its pages were tapped through, so
        // reaching home here also shows that the welcome does not hold the club back.
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene) && game.Shows("HOME"), "the home screen");
        await game.PlayAsync(1);
        Assert.DoesNotContain("NEXT", game.Texts);
        await game.ShotAsync("onboarding/resume-after-registration");
    }

    /// <summary>
    /// The text to wait for must belong to the resumed screen alone, or the wait would pass on a
    /// wrong one.
    /// </summary>
    private static async Task RestartAsync(Game game, string resumesAt, string shot)
    {
        await game.RestartAsync();
        await game.WaitForTextAsync(resumesAt);
        await game.ShotAsync($"onboarding/{shot}");
    }
}
