using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Onboarding;

public class ClubNameJourneys
{
    [Fact]
    public async Task AMalformedProfaneOrTakenNameShowsItsTextAndCanBeRetried()
    {
        await using var game = await Game.StartAsync();
        await ServerAccounts.RegisterAsync(
            game.Server.Running.Deployment,
            "North Bay Lynx",
            "lina.sund@example.org",
            "another password"
        );
        await OnboardingSteps.ToTheNameStepAsync(game);
        await game.TypeAsync("TeamName", "Harbour Owls");
        await game.TapAsync("TermsSwitch");

        (string Name, string Text, string Shot)[] refused =
        [
            (
                "@@@ ###",
                "That name cannot be used. Use letters, digits and spaces, at most 40 characters.",
                "malformed"
            ),
            ("Bitch Bay Bears", "That club name is not allowed. Please choose another one.", "profane"),
            ("North Bay Lynx", "That club name is taken. Try another one.", "taken"),
        ];
        foreach (var (name, text, shot) in refused)
        {
            await game.TypeAsync("TeamName", name);
            await game.DoubleTapAsync("Next");
            await game.WaitUntilAsync(() => game.Texts.Any(shown => shown.Contains(text)), $"the {shot} text");
            await game.ShotAsync($"onboarding/name-{shot}");
            Assert.Equal(1, OnboardingSteps.FoundedClubs(game));
            await game.TapAsync("OK");
        }

        await game.TypeAsync("TeamName", "Harbour Owls");
        await game.DoubleTapAsync("Next");
        await game.WaitForTextAsync("CHOOSE COUNTRY");
        Assert.Equal(2, OnboardingSteps.FoundedClubs(game));
    }
}
