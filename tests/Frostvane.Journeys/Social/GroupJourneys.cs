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
        // The create answer carries no balance; the team's answer that follows brings the server's wallet.
        await game.WaitUntilAsync(() => game.ClientWallet.Coins == coins - 50, "the wallet to show the price paid", 10);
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
        await using var anna = await Game.StartAsync(Clubs.Rich);
        var (groupId, jonasId) = await InviteJonasAsync(anna);

        // The invitation leads the page, above the suggestions, which an invite-only group is never among.
        await using var jonas = await JonasLogsInAsync(anna);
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

        // The inbox is a tap away from the join page, its badge lit by the unread messages.
        Assert.True(
            jonas.Stage.Run(() =>
                jonas
                    .FindAll("GroupsInboxButton")
                    .Any(button => button.Subtree().Any(n => n.Name == "Badge" && n.ActiveInTree))
            ),
            "the join page's inbox badge"
        );
        await jonas.TapAsync("GroupsInboxButton");
        await jonas.WaitForTextAsync("Welcome to the new season of Frostvane");
        await jonas.PlayAsync(1);
        await jonas.ShotAsync("social/join-inbox");
        await jonas.PressAsync(Engine.Input.Key.Escape);
        await jonas.PlayAsync(1);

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

    // The invitation runs out at the end of the week's group cup, when the server deletes it and tells Jonas; here a
    // minute and a half after he has logged in, while his join page lists it.
    [Fact]
    public async Task AnInvitationThatRunsOutLeavesTheJoinPage()
    {
        await using var anna = await Game.StartAsync(Clubs.Rich);
        var (_, jonasId) = await InviteJonasAsync(anna);
        RunOut(anna, jonasId, TimeSpan.FromSeconds(90));

        await using var jonas = await JonasLogsInAsync(anna);
        await jonas.TapAsync("social");
        await jonas.WaitForTextAsync("INVITATIONS");
        await jonas.WaitUntilAsync(() => !jonas.Shows("INVITATIONS"), "the invitation to run out", 120);
        Assert.False(jonas.Shows("Lynx Pack"), "the invite-only group is listed without its invitation");
        await jonas.WaitForTextAsync("SUGGESTED GROUPS");
        await jonas.ShotAsync("social/join-invitation-run-out");

        // Invited again, he finds the invitation when he comes back to the page.
        await InviteRavenholtAsync(anna);
        await jonas.TapAsync("home");
        await jonas.TapAsync("social");
        await jonas.WaitForTextAsync("INVITATIONS");
    }

    // Jonas has read his inbox on this device, and logs in again to an invitation that arrived unread: it lights the
    // inbox badge, which goes out on the home screen when the invitation runs out, where it stayed until the next login.
    [Fact]
    public async Task AnUnreadInvitationThatRunsOutPutsOutTheInboxBadge()
    {
        await using var anna = await Game.StartAsync(Clubs.Rich);
        var (_, jonasId) = await InviteJonasAsync(anna);
        await using var jonas = await JonasLogsInAsync(anna);
        await jonas.WaitUntilAsync(() => jonas.ShowsScene(Game.HomeScene), "the home screen");
        await jonas.PlayAsync(1);
        await jonas.TapAsync("InboxButton");
        await jonas.WaitForTextAsync("Welcome to the new season of Frostvane");
        await jonas.TapAsync("Welcome to your new club");
        await jonas.WaitUntilAsync(() => jonas.FindAll("UnreadIcon").Count == 0, "the welcome's read mark");
        await jonas.PressAsync(Engine.Input.Key.Escape);

        RunOut(anna, jonasId, TimeSpan.FromSeconds(90));
        await jonas.RestartAsync();
        await jonas.WaitUntilAsync(() => jonas.ShowsScene(Game.HomeScene), "the home screen");
        await jonas.WaitUntilAsync(() => InboxBadged(jonas), "the inbox badge of the unread invitation");
        await jonas.ShotAsync("social/inbox-badge-invitation");

        await jonas.WaitUntilAsync(() => !InboxBadged(jonas), "the badge to go with the invitation", 120);
        Assert.True(jonas.ShowsScene(Game.HomeScene), "the home screen stays");
        await jonas.PlayAsync(1);
        await jonas.ShotAsync("social/inbox-badge-invitation-run-out");
    }

    private static bool InboxBadged(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("InboxButton").Any(button => button.Subtree().Any(n => n.Name == "Badge" && n.ActiveInTree))
        );

    private const string JonasEmail = "jonas.ek@example.org";
    private const string JonasPassword = "red line 12";

    /// <summary>Jonas logs in to Ravenholt HC on a device of his own, beside Anna's.</summary>
    private static async Task<Game> JonasLogsInAsync(Game anna)
    {
        var jonas = anna.StartAnotherDevice();
        try
        {
            await jonas.LogInAsync(JonasEmail, JonasPassword);
            return jonas;
        }
        catch
        {
            await jonas.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Anna founds the invite-only group Lynx Pack, Jonas registers Ravenholt HC, which is past the unlock level, and
    /// Anna invites it from her group page.
    /// </summary>
    private static async Task<(string GroupId, string JonasId)> InviteJonasAsync(Game anna)
    {
        await FoundGroupAsync(anna, "Lynx Pack");
        var groupId = GroupOf(anna)!.Id;
        var jonasId = await ServerAccounts.RegisterAsync(
            anna.Server.Running.Deployment,
            "Ravenholt HC",
            JonasEmail,
            JonasPassword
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
        await InviteRavenholtAsync(anna);
        return (groupId, jonasId);
    }

    /// <summary>On the invitation sheet, Anna searches for Ravenholt HC and invites it.</summary>
    private static Task InviteRavenholtAsync(Game anna) => SearchAndInviteAsync(anna, "Raven", "Ravenholt HC");

    /// <summary>On the invitation sheet, the leader searches for clubs, waits for those named and invites the first.</summary>
    internal static async Task SearchAndInviteAsync(Game leader, string search, params string[] found)
    {
        await leader.TapAsync("SEARCH FOR A CLUB");
        await leader.TypeAsync(search);
        await leader.PressAsync(Engine.Input.Key.Enter);
        foreach (var club in found)
            await leader.WaitForTextAsync(club);
        await leader.TapAsync("INVITE");
        await leader.WaitForTextAsync("INVITED");
    }

    /// <summary>
    /// The club's invitations run out so long from the server's now, as if the week's cup ended then; the server
    /// deletes them then and tells the club.
    /// </summary>
    private static void RunOut(Game game, string clubId, TimeSpan fromNow) =>
        game.Server.Running.Game.Run(world =>
        {
            var letters = world.Table<InboxLetter>();
            var invitations = letters
                .All.Where(letter =>
                    letter.ClubId == clubId && letter.Type == Protocol.Codes.InboxMessageType.SOCIAL_INVITE_MESSAGE
                )
                .ToList();
            foreach (var letter in invitations)
            {
                letters[letter.Id] = new InboxLetter
                {
                    Id = letter.Id,
                    ClubId = letter.ClubId,
                    SenderId = letter.SenderId,
                    Sent = letter.Sent,
                    Type = letter.Type,
                    SocialGroupId = letter.SocialGroupId,
                    Expiry = world.Now + fromNow,
                };
                world.At(world.Now + fromNow, new InvitationRunsOut(letter.Id));
            }
        });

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
