/*
 * Takes the founding of a club through its name step: names refused and tried again, a proposed
 * name typed over, and names of the greatest length followed through the pages up to home.
 * OnboardingSteps brings each journey to the step it needs, and the outcome is then read from the
 * screen, from the count of founded clubs or from the server's table. AssertNamedWhole looks at
 * the lines a label really shows and not just at its text, so a name that is cut or overflows
 * fails even when the text behind it is complete.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Onboarding;

public class ClubNameJourneys
{
    [Fact]
    public async Task AMalformedProfaneOrTakenNameShowsItsTextAndCanBeRetried()
    {
        await using var game = await Game.StartAsync();
        // This club makes the name North Bay Lynx taken. It is also the one club counted while
        // names are being refused; the accepted name brings the count to two.
        await ServerAccounts.RegisterAsync(
            game.Server.Running.Deployment,
            "North Bay Lynx",
            "lina.sund@example.org",
            "another password"
        );
        await OnboardingSteps.ToTheNameStepAsync(game);
        await game.TypeAsync("TeamName", "Harbour Owls");
        // The switch is tapped once for the whole journey, so the later tries rely on it keeping
        // its state through a refusal.
        await game.TapAsync("TermsSwitch");

        (string Name, string Text, string Shot)[] refused =
        [
            ("@@@ ###", "That name cannot be used. Use letters, digits, spaces and hyphens.", "malformed"),
            ("Bitch Bay Bears", "That club name is not allowed. Please choose another one.", "profane"),
            ("North Bay Lynx", "That club name is taken. Try another one.", "taken"),
        ];
        foreach (var (name, text, shot) in refused)
        {
            await game.TypeAsync("TeamName", name);
            await game.DoubleTapAsync("Next");
            // The text may have several wordings, and any of them will do, also as part of a
            // longer text. The list is made once because the wait may check its condition many
            // times.
            var said = JourneyLanguage.Candidates(text).ToList();
            await game.WaitUntilAsync(
                () => game.Texts.Any(shown => said.Any(one => shown.Contains(one, StringComparison.OrdinalIgnoreCase))),
                $"the {shot} text"
            );
            await game.ShotAsync($"onboarding/name-{shot}");
            Assert.Equal(1, OnboardingSteps.FoundedClubs(game));
            // The refusal has to be dismissed before the next name is typed.
            await game.TapAsync("OK");
        }

        await game.TypeAsync("TeamName", "Harbour Owls");
        // A quick second press must not found a second club: the count after it is two, not three.
        await game.DoubleTapAsync("Next");
        await game.WaitForTextAsync("CHOOSE COUNTRY");
        Assert.Equal(2, OnboardingSteps.FoundedClubs(game));
    }

    [Fact]
    public async Task TypingOverTheProposedNameReplacesItAndTheHintLeavesTheFieldInSight()
    {
        await using var game = await Game.StartAsync();
        await OnboardingSteps.ToTheCreationAsync(game);
        await game.TapAsync("Next");
        await game.WaitUntilAsync(() => game.Texts.Any(text => text.StartsWith("Frostvik ")), "the proposed name");
        await game.WaitForTextAsync("Type your club's name here");
        await game.ShotAsync("onboarding/name-proposed");
        var field = game.Stage.Run(() =>
            game.Stage.Root.Subtree().Last(node => node.Name == "TeamName").Box!.WorldBounds
        );
        // Single demands exactly one active label with the hint's text; none or two would throw
        // here, before any bounds are compared.
        var hint = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Where(node =>
                    node.ActiveInTree
                    && node.Box is Frostvane.Engine.Widgets.Label { PlainText: var plain }
                    && JourneyLanguage.Candidates("Type your club's name here").Contains(plain)
                )
                .Select(node => node.Box!.WorldBounds)
                .Single()
        );
        // Edges that touch pass: a hint whose Bottom equals the field's Top still leaves the field
        // in sight.
        Assert.True(hint.Bottom >= field.Top, $"The hint {hint} covers the name field {field}.");

        // The typing below names no field, so this tap has to give the name field the focus first,
        // and the short play gives the tap time to take effect.
        await game.TapAsync("TeamName");
        await game.PlayAsync(0.1);
        await game.TypeAsync("Harbour Owls");
        Assert.Contains("Harbour Owls", game.Texts);
        // Without the trailing space of the earlier wait, this also catches a leftover that is
        // just the first word of the proposal.
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("Frostvik"));
        await game.TapAsync("TermsSwitch");
        await game.TapAsync("Next");
        await game.ShotAsync("onboarding/name-confirmed");
        await game.WaitForTextAsync("CHOOSE COUNTRY");
        Assert.False(game.Shows("Type your club's name here"), "The hint outlives the name step.");
        // Asks the server as well, since a name shown on screen need not have reached it. Clubs
        // run by the computer are left out, so one of them bearing the name would not count.
        Assert.Contains(
            "Harbour Owls",
            game.Server.Running.Game.Run(world =>
                world
                    .Table<LocalServer.Clubs.Club>()
                    .All.Where(club => !club.IsComputerRun)
                    .Select(club => club.Name)
                    .ToList()
            )
        );
    }

    // Forty letters, the longest name that the founding takes: every page that greets the club names it whole.
    [Theory]
    [InlineData("Grand Southern Valley Ice Hockey Club YY", "long-name")]
    [InlineData("Wolfsburg Grizzly Mountain Rangers IceWW", "wide-name")] // wide letters: more lines in German
    public async Task TheLongestNameIsGreetedWholeFromTheFoundingToHome(string name, string shots)
    {
        await using var game = await Game.StartAsync(tutorial: true);
        await OnboardingSteps.ToTheNameStepAsync(game);
        // The notice must be absent first, so that its appearance below can be put down to the
        // letter past the limit.
        Assert.False(game.Shows("A club name can be up to 40 characters long."));
        // The field takes no letter past the fortieth, and says why.
        await game.TypeAsync("TeamName", name + "Z");
        // The name is compared with whole texts, so a field that had taken all 41 letters, with
        // the Z at the end, would not match.
        Assert.Contains(name, game.Texts);
        Assert.True(game.Shows("A club name can be up to 40 characters long."));
        await game.ShotAsync($"onboarding/{shots}-limit");
        await game.TapAsync("TermsSwitch");
        await game.TapAsync("Next");
        await game.WaitForTextAsync("CHOOSE COUNTRY");
        await game.TapAsync("CHOOSE COUNTRY");
        await OnboardingSteps.RevealStarterPackAsync(game);
        await game.ShotAsync($"onboarding/{shots}-players");
        AssertNamedWhole(game, name);
        await game.TapAsync("NEXT");
        await game.PlayAsync(2);
        await game.ShotAsync($"onboarding/{shots}-congratulations");
        AssertNamedWhole(game, name);
        await game.TapAsync("NEXT");
        await OnboardingSteps.StayAGuestAsync(game);
        // There are four pages, numbered 0 to 3 in the shots, and NEXT on the last one leads home.
        // A change in the number of pages needs a change of this count.
        for (var page = 0; page < 4; page++)
        {
            await game.ShotAsync($"onboarding/{shots}-info-{page}");
            AssertNamedWhole(game, name);
            await game.TapAsync("NEXT");
        }
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(2);
        await game.ShotAsync($"onboarding/{shots}-home");
        // Home greets the club and names it in its header; the match card's narrow columns cut names short.
        AssertNamedWhole(game, name, "Welcome", "ClubName");
    }

    // A label on screen names the club whole, on lines that it does not overflow; where labels are named, each of them.
    internal static void AssertNamedWhole(Game game, string name, params string[] only)
    {
        // The first twelve letters, such as "Grand Southe", also find a label whose name is cut
        // further on. The name must have at least twelve letters, or the range throws.
        var start = name[..12];
        // The shown lines are trimmed and joined by single spaces, so "Grand Southern Valley"
        // above "Ice Hockey Club YY" reads as the whole name. A line break inside a word would
        // leave a space there and not match.
        var labels = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Where(node => node.ActiveInTree && (only.Length == 0 || only.Contains(node.Name)))
                .Select(node => node.Box as Frostvane.Engine.Widgets.Label)
                .OfType<Frostvane.Engine.Widgets.Label>()
                .Where(label => label.PlainText.Contains(start, StringComparison.OrdinalIgnoreCase))
                .Select(label =>
                    (Shown: string.Join(" ", label.ShownLines.Select(line => line.Trim())), label.Overflows)
                )
                .ToList()
        );
        Assert.NotEmpty(labels);
        // A page names the club in its text; home's header parts each name it.
        if (only.Length == 0)
            labels = [.. labels.Where(label => label.Shown.Contains(name, StringComparison.OrdinalIgnoreCase))];
        // Asked again because the filter may have emptied the list, and Assert.All passes on an
        // empty one.
        Assert.NotEmpty(labels);
        Assert.All(
            labels,
            label =>
            {
                // Case is ignored, so a page that sets the name in capitals passes too. For labels
                // picked by node name this is the check that catches a cut name, as the filter
                // above does not run for them.
                Assert.Contains(name, label.Shown, StringComparison.OrdinalIgnoreCase);
                Assert.False(label.Overflows, label.Shown);
            }
        );
    }
}
