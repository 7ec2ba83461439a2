using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Social;
using Frostvane.LocalServer.Social.Groups;

namespace Frostvane.Journeys.Social;

public class GroupJourneys
{
    private const string JoinScene = "Social_Find_Group_Portrait";
    private const string GroupScene = "Social_Group_Portrait";

    [Fact]
    public async Task BelowTheUnlockLevelTheJoinPageShowsTheLockAndAboveItListsGroupsToSearchAndCreate()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await game.TapAsync("social");
        await game.WaitUntilAsync(() => game.ShowsScene(JoinScene), "the join page");
        await game.WaitForTextAsync("UNLOCKS AT LEVEL");
        await game.PlayAsync(1);
        Assert.True(game.Shows("4"));
        await game.ShotAsync("social/join-locked");

        Promote(game);
        await game.RestartAsync();
        await game.TapAsync("social");
        await game.WaitForTextAsync("SUGGESTED GROUPS");
        await game.PlayAsync(1);
        Assert.True(game.Shows("Northern Lights"));
        await game.ShotAsync("social/join-suggestions");

        // The box's cancel button takes it away and searches nothing.
        await game.TapAsync("SearchGroupButton");
        await game.TypeAsync("e");
        await game.TapAsync("KeyboardCancel");
        await game.PlayAsync(1);
        Assert.Empty(game.FindAll("KeyboardOk"));
        Assert.False(game.ShowsScene("GroupSearchPanel"), "nothing was searched");

        // The search lists what it finds by crowns, the most first. The box's OK button confirms as Enter does.
        await game.TapAsync("SearchGroupButton");
        await game.TypeAsync("e");
        await game.ShotAsync("social/join-search-keyboard");
        await game.TapAsync("KeyboardOk");
        await game.WaitUntilAsync(() => game.ShowsScene("GroupSearchPanel"), "the search results");
        await game.PlayAsync(1);
        Assert.True(game.Shows("GROUPS FOUND"));
        await game.ShotAsync("social/join-search");
    }

    [Fact]
    public async Task AGroupIsCreatedForCoinsButNotWithAMarkInItsNameAndTheFounderLandsOnTheGroupPage()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        Promote(game);
        await game.RestartAsync();
        await game.TapAsync("social");
        await game.WaitForTextAsync("SUGGESTED GROUPS");

        await game.TapAsync("CreateGroupButton");
        await game.WaitUntilAsync(() => game.ShowsScene("CreateGroupDialog"), "the create dialog");
        await game.PlayAsync(1);
        await game.TypeAsync("GroupNameInput", "Lynx Pack!");
        await game.ShotAsync("social/create-group");
        await game.TapAsync("50");
        await game.WaitForTextAsync("That name cannot be used. Use letters, digits, spaces and hyphens.");
        Assert.Null(GroupOf(game));
        await game.TapAsync("OK");

        await game.TypeAsync("GroupNameInput", "Lynx Pack");
        var coins = Coins(game);
        await game.TapAsync("50");
        await game.WaitUntilAsync(() => game.ShowsScene(GroupScene), "the group page");
        Assert.Equal("Lynx Pack", GroupOf(game)?.Name);
        Assert.Equal(coins - 50, Coins(game));
        await game.PlayAsync(1);
        await game.ShotAsync("social/created");
    }

    [Fact]
    public async Task OneEscapeClosesTheKeyboardOverTheInviteSheetAndTheNextClosesTheSheet()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await FoundGroupAsync(game, "Lynx Pack");
        await game.PlayAsync(1);
        await game.TapAsync("InviteTeamButton");
        await game.TapAsync("SEARCH FOR A CLUB");
        await game.TypeAsync("Polar");

        await game.ShotAsync("social/invite-keyboard-typed");

        // The keyboard goes with its field at the first press, and the sheet under it stays.
        await game.PressAsync(Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.False(game.Shows("Polar"), "the keyboard is gone");
        Assert.True(game.Shows("SEARCH FOR A CLUB"), "the invitation sheet is still up under the keyboard");
        await game.ShotAsync("social/invite-keyboard-cancelled");

        await game.PressAsync(Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.False(game.Shows("SEARCH FOR A CLUB"), "the sheet is closed");
    }

    [Fact]
    public async Task AnInvitedClubFindsTheInvitationAtopItsJoinPageAndJoinsTheInviteOnlyGroupThroughIt()
    {
        const string email = "jonas.ek@example.org";
        const string password = "red line 12";
        await using var anna = await Game.StartAsync(Clubs.Rich);
        await FoundGroupAsync(anna, "Lynx Pack");
        var groupId = GroupOf(anna)!.Id;
        var jonasId = await ServerAccounts.RegisterAsync(
            anna.Server.Running.Deployment,
            "Ravenholt HC",
            email,
            password
        );
        anna.Server.Running.Game.Run(world =>
        {
            world.Table<SocialGroup>()[groupId].IsPublic = false;
            world.Table<LocalServer.Onboarding.OnboardingProgress>()[jonasId] = new()
            {
                ClubId = jonasId,
                Required = 0,
            };
            world.Table<Club>()[jonasId].Experience = 1500;
        });

        await anna.PlayAsync(1);
        await anna.TapAsync("InviteTeamButton");
        await anna.TapAsync("SEARCH FOR A CLUB");
        await anna.TypeAsync("Raven");
        await anna.PressAsync(Engine.Input.Key.Enter);
        await anna.WaitForTextAsync("Ravenholt HC");
        await anna.TapAsync("INVITE");
        await anna.WaitForTextAsync("INVITED");

        // The invitation leads the page, above the suggestions, which an invite-only group is never among.
        await using var jonas = anna.StartAnotherDevice();
        await jonas.LogInAsync(email, password);
        await jonas.TapAsync("social");
        await jonas.WaitForTextAsync("INVITATIONS");
        await jonas.WaitForTextAsync("SUGGESTED GROUPS");
        await jonas.PlayAsync(1);
        var rows = jonas.Stage.Run(() =>
            jonas
                .FindAll("GroupRow")
                .Select(row => row.Subtree().Any(node => node.Box is Label { Text: "Lynx Pack" }))
                .ToList()
        );
        Assert.Equal(1, rows.Count(invited => invited));
        Assert.True(rows[0]);
        await jonas.ShotAsync("social/join-invitation");

        var join = jonas.Stage.Run(() =>
            jonas.FindAll("GroupRow")[0].Subtree().First(node => node.Name == "JoinButton")
        );
        await jonas.TapAsync(join);
        await jonas.WaitUntilAsync(() => jonas.ShowsScene(GroupScene), "the group page");
        Assert.Equal(groupId, jonas.Server.Running.Game.Run(world => GroupFeature.GroupOf(world, jonasId)?.Id));
        // The invitation has done its work and leaves the inbox.
        await jonas.WaitUntilAsync(
            () =>
                !jonas.Server.Running.Game.Run(world =>
                    InboxFeature.Of(world, jonasId).Any(letter => letter.SocialGroupId == groupId)
                ),
            "the invitation to leave the inbox"
        );
    }

    /// <summary>Lifts the club over the unlock level and founds a group from the join page.</summary>
    internal static async Task FoundGroupAsync(Game game, string name)
    {
        Promote(game);
        await game.RestartAsync();
        await game.TapAsync("social");
        await game.WaitForTextAsync("SUGGESTED GROUPS");
        await game.TapAsync("CreateGroupButton");
        await game.TypeAsync("GroupNameInput", name);
        await game.TapAsync("50");
        await game.WaitUntilAsync(() => game.ShowsScene(GroupScene), "the group page");
    }

    internal static void Promote(Game game)
    {
        var id = game.ClubId!;
        game.Server.Running.Game.Run(world => world.Table<Club>()[id].Experience = 1500);
    }

    internal static SocialGroup? GroupOf(Game game) =>
        game.Server.Running.Game.Run(world => GroupFeature.GroupOf(world, game.ClubId!));

    private static long Coins(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);
}
