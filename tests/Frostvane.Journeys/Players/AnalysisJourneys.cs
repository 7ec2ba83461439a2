using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using static Frostvane.Journeys.Players.PlayerJourneys;

namespace Frostvane.Journeys.Players;

public class AnalysisJourneys
{
    [Fact]
    public async Task AnAnalysisBlocksASecondIsFinishedForCoinsAndItsLastStageGivesASpecialSkill()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await OpenSquadAsync(game);
        var shown = game.Texts.ToHashSet();
        var (first, second) = game.Server.Running.Game.Run(world =>
        {
            var plain = world
                .Table<Club>()[game.ClubId!]
                .Squad.Where(p => p.IsSkater && p.SpecialSkills.Count == 0)
                .Select(p => (p.Id, Short: $"{p.FirstName[0]}. {p.LastName}"))
                .Where(p => shown.Contains(p.Short))
                .ToList();
            return (plain[0], plain[1]);
        });
        await game.TapAsync(second.Short);
        await WaitForPopupAsync(game);
        await game.TapAsync("Analyse");
        await game.WaitForTextAsync("Finish now");
        await game.ShotAsync("players/journey-analysis-running");
        await game.TapAsync("Close");
        await game.PlayAsync(1);

        await game.TapAsync(first.Short);
        await WaitForPopupAsync(game);
        await game.TapAsync("Analyse");
        await game.PlayAsync(1);
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.ANALYZE_PLAYER_POTENTIAL));
        await game.TapAsync("Close");
        await game.PlayAsync(1);

        await game.TapAsync(second.Short);
        await WaitForPopupAsync(game);
        for (var stage = 1; stage <= 5; stage++)
        {
            if (stage > 1)
            {
                await game.TapAsync("Analyse");
                await game.WaitForTextAsync("Finish now");
            }
            var coins = Coins(game);
            await game.TapAsync("Finish now");
            await TapInDialogAsync(game, "30");
            await game.WaitUntilAsync(() => Coins(game) == coins - 30, "the finish to be paid");
            await game.PlayAsync(1);
        }
        await game.WaitForTextAsync("Claim special skill");
        await game.ShotAsync("players/journey-analysis-complete");
        await game.TapAsync("Claim special skill");
        await game.WaitForTextAsync("CLAIM");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-special-skills");

        var slots = game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].FindPlayer(second.Id)!.SpecialSkills.Count
        );
        Assert.Equal(3, slots);
        await game.TapAsync("CLAIM");
        await game.WaitForTextAsync("Assign");
        await game.TapAsync("Assign");
        await game.WaitForTextAsync("You have no card that fits.");
        await game.ShotAsync("players/journey-assign-special-skill");
        await game.TapAsync("CANCEL");
        await game.PlayAsync(1);
        var filled = game.Stage.Root.Subtree().First(node => node.Name == "SpecialSkillSlot" && node.ActiveInTree);
        await game.TapAsync(filled);
        await game.WaitForTextAsync("SKILL INCREASE");
        await game.ShotAsync("players/journey-upgrade-special-skill");
    }

    private static long Coins(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);

    /// <summary>Taps a text that a free dialog shows, not one of the same text beneath it.</summary>
    internal static async Task TapInDialogAsync(Game game, string text)
    {
        await game.WaitUntilAsync(() => InDialog(game, text) is not null, $"\"{text}\" in a dialog");
        await game.TapAsync(InDialog(game, text)!);
    }

    private static Node? InDialog(Game game, string text) =>
        game
            .Stage.Root.Subtree()
            .LastOrDefault(node =>
                node.ActiveInTree
                && node.GetComponent<Label>()?.PlainText == text
                && Ancestors(node).Any(parent => parent.Name == "ModularDialog")
            );

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }
}
