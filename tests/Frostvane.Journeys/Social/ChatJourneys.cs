using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Social.Groups;

namespace Frostvane.Journeys.Social;

public class ChatJourneys
{
    private const string GroupScene = "Social_Group_Portrait";
    private const string SecondEmail = "jonas.ek@example.org";
    private const string SecondPassword = "red line 12";

    [Fact]
    public async Task TwoClubsChatALineShowsOnceOnEachTheBadgeCountsAndADownChatSendsNothingUntilTheTabRejoins()
    {
        await using var anna = await Game.StartAsync(Clubs.Rich);
        await GroupJourneys.FoundGroupAsync(anna, "Lynx Pack");

        await using var jonas = await JoinWithSecondClubAsync(anna);
        var group = GroupJourneys.GroupOf(anna)!;
        Assert.Equal(2, group.Members.Count);

        await anna.TapAsync("CHAT");
        await jonas.TapAsync("CHAT");
        await anna.WaitUntilAsync(() => anna.Server.Running.Chat.Present(group.Id) == 2, "both clubs in the room");
        await anna.WaitForTextAsync("No messages yet. Say hello to your group!");
        await anna.ShotAsync("social/chat-empty");

        await SayAsync(anna, "Hello from the Lynx!");
        await jonas.WaitForTextAsync("Hello from the Lynx!");
        await jonas.PlayAsync(1);
        Assert.Equal(1, Count(anna, "Hello from the Lynx!"));
        Assert.Equal(1, Count(jonas, "Hello from the Lynx!"));
        await SayAsync(jonas, "Ravens here, ready for the cup.");
        await anna.WaitForTextAsync("Ravens here, ready for the cup.");
        await anna.PlayAsync(1);
        Assert.Equal(1, Count(jonas, "Ravens here, ready for the cup."));
        await anna.ShotAsync("social/chat");
        await jonas.ShotAsync("social/chat-second");

        // With the chat page closed a line counts on the badge of its tab.
        await jonas.TapAsync("GROUP");
        await jonas.WaitUntilAsync(() => jonas.ShowsScene(GroupScene), "the group page");
        await SayAsync(anna, "Who plays tonight?");
        await jonas.WaitUntilAsync(() => jonas.FindAll("Badge").Count > 0, "the chat badge");
        await jonas.WaitUntilAsync(() => ChatCount(jonas) == "1", "the count on the chat badge");
        await SayAsync(anna, "Us, at eight.");
        await jonas.WaitUntilAsync(() => ChatCount(jonas) == "2", "the count on the chat badge to grow");
        await jonas.ShotAsync("social/chat-badge");

        // Back on the social screen with the chat as its page, what came while he was away is read: no count stays.
        await jonas.TapAsync("CHAT");
        await jonas.WaitUntilAsync(() => ChatCount(jonas) is null, "the chat badge to go");
        await jonas.TapAsync("home");
        await jonas.WaitUntilAsync(() => jonas.ShowsScene(Game.HomeScene), "the home screen");
        await jonas.PlayAsync(1);
        await SayAsync(anna, "See you at the rink.");
        await jonas.WaitUntilAsync(() => UnreadLines(jonas) == 1, "the count of the line that came meanwhile");
        await jonas.TapAsync("social");
        await jonas.WaitForTextAsync("See you at the rink.");
        await jonas.PlayAsync(1);
        Assert.Null(ChatCount(jonas));
        await jonas.ShotAsync("social/chat-read-on-return");

        // With the chat server down nothing is shown as sent.
        anna.Server.Running.Chat.Up = false;
        await anna.WaitUntilAsync(
            () => anna.Log.Any(line => line.Contains("The group chat's connection ended")),
            "the chat's socket to close"
        );
        await SayAsync(anna, "Is anybody there?");
        await anna.WaitForTextAsync("Not sent: the chat cannot be reached right now.");
        Assert.Equal(0, Count(anna, "Is anybody there?"));
        await anna.ShotAsync("social/chat-down");

        // Back up, opening the social tab again rejoins the room, and the history comes with it.
        anna.Server.Running.Chat.Up = true;
        await anna.TapAsync("home");
        await anna.PlayAsync(1);
        await anna.TapAsync("social");
        // The other club's socket was cut too; it rejoins at its next refresh.
        await anna.WaitUntilAsync(() => anna.Server.Running.Chat.Present(group.Id) == 1, "the rejoined room");
        await anna.TapAsync("CHAT");
        await anna.WaitForTextAsync("Who plays tonight?");
        Assert.Equal(1, Count(anna, "Hello from the Lynx!"));
        Assert.Equal(0, Count(anna, "Is anybody there?"));
        await anna.PlayAsync(3);
        await anna.ShotAsync("social/chat-rejoined");
    }

    [Fact]
    public async Task TheLeaderInvitesAndKicksTheLeaderboardShowsItsTiersAndALeavingLeaderIsBackOnTheJoinPage()
    {
        await using var anna = await Game.StartAsync(Clubs.Rich);
        await GroupJourneys.FoundGroupAsync(anna, "Lynx Pack");
        await using var jonas = await JoinWithSecondClubAsync(anna);
        var third = await ServerAccounts.RegisterAsync(
            anna.Server.Running.Deployment,
            "Polar Bears",
            "eva.lund@example.org",
            "white ice 34"
        );
        anna.Server.Running.Game.Run(world => world.Table<Club>()[third].Experience = 1500);
        // Back on the group page a while later, the page asks for the group again.
        await anna.PlayAsync(6);
        await anna.TapAsync("LEADERBOARD");
        await anna.PlayAsync(1);
        await anna.TapAsync("GROUP");
        await anna.WaitForTextAsync("Ravenholt HC");

        // The leader finds a club in no group and invites it; the one already in the group shows where it plays.
        await anna.TapAsync("InviteTeamButton");
        await GroupJourneys.SearchAndInviteAsync(anna, "o", "Polar Bears", "Lynx Pack");
        Assert.Contains(third, GroupJourneys.GroupOf(anna)!.Invited);
        await anna.ShotAsync("social/invite");

        // A second search starts its list where the first did, with none of the first one's gaps above it.
        var firstRowTop = TopOfFirstRow(anna);
        await anna.TapAsync("SEARCH FOR A CLUB");
        await anna.TypeAsync("Raven");
        await anna.PressAsync(Engine.Input.Key.Enter);
        await anna.WaitUntilAsync(() => !anna.Shows("Polar Bears"), "the second search's results");
        await anna.PlayAsync(1);
        Assert.Single(anna.FindAll("SearchMember"));
        // The found club's note names its group in bold under its words.
        Assert.Contains(anna.Texts, text => text.Contains("\nLynx Pack", StringComparison.Ordinal));
        Assert.Equal(firstRowTop, TopOfFirstRow(anna), 1f);
        await anna.ShotAsync("social/invite-searched-again");

        // Her own club is none to invite: a search that finds it alone shows the header over an empty list.
        var own = anna.Server.Running.Game.Run(world => world.Table<Club>()[anna.ClubId!].Name);
        await anna.TapAsync("SEARCH FOR A CLUB");
        await anna.TypeAsync(own);
        await anna.PressAsync(Engine.Input.Key.Enter);
        await anna.WaitUntilAsync(() => anna.FindAll("SearchMember").Count == 0, "the search for the own club");
        await anna.PlayAsync(1);
        Assert.True(anna.Shows("CLUBS FOUND"));
        Assert.False(anna.Shows("Nothing found by that name"));
        await anna.ShotAsync("social/invite-found-nothing");
        await anna.TapAsync("Close");
        await anna.PlayAsync(1);

        // Kick mode is open between two challenges: the week's cup ends on Thursday.
        await anna.RestartAsync(away: TimeSpan.FromDays(3));
        await AwayAsync(anna);
        await anna.TapAsync("social");
        await anna.WaitForTextAsync("NEXT CUP STARTS IN");
        await anna.PlayAsync(1);
        await anna.ShotAsync("social/challenge-waiting");
        await anna.TapAsync("EditMembersButton");
        await anna.TapAsync("KickButton");
        await anna.WaitForTextAsync("Do you want to remove Ravenholt HC from your group?");
        await anna.ShotAsync("social/kick");
        await anna.TapAsync("YES");
        await anna.WaitUntilAsync(() => GroupJourneys.GroupOf(anna)!.Members.Count == 1, "the kick");
        await anna.WaitUntilAsync(() => !anna.Shows("Ravenholt HC"), "the member list without the kicked club");

        await anna.TapAsync("LEADERBOARD");
        await anna.WaitForTextAsync("WINNER");
        await anna.PlayAsync(1);
        Assert.True(anna.Shows("PODIUM"));
        await anna.ShotAsync("social/leaderboard");

        // Leaving the group leads back to the join page.
        await anna.TapAsync("GROUP");
        await anna.PlayAsync(1);
        await anna.TapAsync("GroupInfoButton");
        await anna.WaitForTextAsync("GROUP INFORMATION");
        // The leader's club is named as it is written, not in the capitals of the title.
        Assert.DoesNotContain("NORTH BAY LYNX", anna.Texts);
        await anna.ShotAsync("social/group-info");
        await anna.TapAsync("LeaveGroupButton");
        await anna.WaitUntilAsync(() => anna.ShowsScene("Social_Find_Group_Portrait"), "the join page");
        // It slides in over the group page, which goes only when the slide is over.
        Assert.True(anna.ShowsScene(GroupScene));
        Assert.Null(GroupJourneys.GroupOf(anna));
        await anna.WaitForTextAsync("SUGGESTED GROUPS");
    }

    [Fact]
    public async Task ALongChatIsReadBackWithTheWheelAndByDraggingItsLines()
    {
        await using var anna = await Game.StartAsync(Clubs.Rich);
        await GroupJourneys.FoundGroupAsync(anna, "Lynx Pack");
        await anna.TapAsync("CHAT");
        await anna.WaitForTextAsync("No messages yet. Say hello to your group!");
        for (var line = 1; line <= 16; line++)
            await SayAsync(anna, $"Line number {line}");
        await anna.PlayAsync(1);
        Assert.True(anna.Shows("Line number 16"));
        Assert.False(anna.Shows("Line number 1"));

        // The wheel over the lines goes back to the older ones; a drag down goes further back, to the first.
        await anna.WheelAsync(System.Numerics.Vector2.Zero, 6);
        await anna.PlayAsync(1);
        Assert.False(anna.Shows("Line number 16"));
        await anna.ShotAsync("social/chat-read-back");
        for (var drag = 0; drag < 4 && !anna.Shows("Line number 1"); drag++)
        {
            await anna.DragAsync(new System.Numerics.Vector2(0, 300), new System.Numerics.Vector2(0, -300));
            await anna.PlayAsync(0.5);
        }
        Assert.True(anna.Shows("Line number 1"));
        // Past the first line the list stops at its top, where the time of the first lines stands.
        await anna.DragAsync(new System.Numerics.Vector2(0, 300), new System.Numerics.Vector2(0, -300));
        await anna.PlayAsync(1);
        Assert.True(anna.Shows("Line number 1"));
        await anna.ShotAsync("social/chat-read-back-first");
    }

    [Fact]
    public async Task AChatSocketThatOpensBeforeTheGroupIsKnownJoinsTheRoomWhenTheGroupComes()
    {
        await using var anna = await Game.StartAsync(Clubs.Rich);
        await GroupJourneys.FoundGroupAsync(anna, "Lynx Pack");
        var group = GroupJourneys.GroupOf(anna)!;
        await anna.TapAsync("CHAT");
        await anna.WaitForTextAsync("No messages yet. Say hello to your group!");
        await SayAsync(anna, "A line from before the restart");

        // The login's group answer is slow: the social tab opens the chat's socket while no group is known.
        anna.Hold(Protocol.Identifiers.ClientRequests.SOCIAL_REQUEST_GROUP_STATE);
        await anna.RestartAsync();
        await anna.WaitUntilAsync(() => anna.ShowsScene(Game.HomeScene), "the home screen");
        await anna.TapAsync("social");
        await anna.PlayAsync(2);
        Assert.Equal(0, anna.Server.Running.Chat.Present(group.Id));

        // Once the group is known the socket joins its room, and what is said there is kept and shown.
        anna.Allow(Protocol.Identifiers.ClientRequests.SOCIAL_REQUEST_GROUP_STATE);
        await anna.WaitUntilAsync(() => anna.Server.Running.Chat.Present(group.Id) == 1, "the room joined");
        await anna.TapAsync("home");
        await anna.PlayAsync(1);
        await anna.TapAsync("social");
        await anna.WaitUntilAsync(() => anna.ShowsScene(GroupScene), "the group page");
        await anna.TapAsync("CHAT");
        await anna.WaitForTextAsync("A line from before the restart");
        await SayAsync(anna, "A line after the restart");
        await anna.WaitUntilAsync(
            () =>
                anna.Server.Running.Game.Run(world =>
                    world.Table<LocalServer.Social.Chat.ChatLog>().Peek(group.Id)?.Lines.Count
                ) == 2,
            "the new line kept"
        );
        await anna.ShotAsync("social/chat-joined-late");
    }

    // Both clubs of the group on the social screen three days on: kick mode is open between two challenges, and the
    // week's cup ends on Thursday.
    private static async Task BothOnTheSocialScreenBetweenChallengesAsync(Game founder, Game member)
    {
        await founder.RestartAsync(away: TimeSpan.FromDays(3));
        await AwayAsync(founder);
        await founder.TapAsync("social");
        await founder.WaitForTextAsync("NEXT CUP STARTS IN");
        await member.RestartAsync();
        await AwayAsync(member);
        await member.TapAsync("social");
        await member.WaitForTextAsync("NEXT CUP STARTS IN");
    }

    [Fact]
    public async Task AClubKickedWhileItsLeaderboardShowsIsTakenToTheJoinPageNotLeftOnTheLeaderboard()
    {
        await using var anna = await Game.StartAsync(Clubs.Rich);
        await GroupJourneys.FoundGroupAsync(anna, "Lynx Pack");
        await using var jonas = await JoinWithSecondClubAsync(anna);
        await TheSecondOnAPageBetweenChallengesAsync(anna, jonas, "LEADERBOARD", "Social_Leaderboards_Portrait");
        await jonas.WaitForTextAsync("WINNER");
        await jonas.PlayAsync(1);
        await jonas.ShotAsync("social/leaderboard-before-kick");
        var group = GroupJourneys.GroupOf(anna)!.Id;
        await anna.WaitUntilAsync(() => anna.Server.Running.Chat.Present(group) == 2, "both clubs in the chat's room");

        await KickSecondAsync(anna);
        // The kicked club is put out of the chat's room at once, whatever page it shows.
        Assert.Equal(1, anna.Server.Running.Chat.Present(group));

        // Nothing is tapped: the social screen of a club in a group gives way to the join page from each of its pages.
        await jonas.PlayAsync(6);
        await jonas.ShotAsync("social/kicked-from-leaderboard");
        await OnTheJoinPageAsync(jonas);
        Assert.False(jonas.ShowsScene("Social_Leaderboards_Portrait"));
        Assert.False(jonas.ShowsScene(GroupScene));
        await jonas.ShotAsync("social/kicked-join-page");
    }

    [Fact]
    public async Task AClubKickedWhileItsChatShowsIsTakenToTheJoinPageNotLeftInAnEmptyChat()
    {
        await using var anna = await Game.StartAsync(Clubs.Rich);
        await GroupJourneys.FoundGroupAsync(anna, "Lynx Pack");
        await using var jonas = await JoinWithSecondClubAsync(anna);
        await TheSecondOnAPageBetweenChallengesAsync(anna, jonas, "CHAT", "Social_Chat_Portrait");
        await jonas.PlayAsync(1);
        await jonas.ShotAsync("social/chat-before-kick");

        await KickSecondAsync(anna);

        // Nothing is tapped: the chat of a group that is no longer his gives way to the join page by itself.
        await OnTheJoinPageAsync(jonas);
        Assert.False(jonas.ShowsScene("Social_Chat_Portrait"));
        await jonas.ShotAsync("social/kicked-from-chat-join-page");
    }

    /// <summary>Both clubs on the social screen between two challenges, the second on the page that a tab shows.</summary>
    private static async Task TheSecondOnAPageBetweenChallengesAsync(Game first, Game second, string tab, string scene)
    {
        await BothOnTheSocialScreenBetweenChallengesAsync(first, second);
        await second.TapAsync(tab);
        await second.WaitUntilAsync(() => second.ShowsScene(scene), $"the {tab.ToLowerInvariant()} page");
    }

    /// <summary>The join page has come, with its suggested groups.</summary>
    private static async Task OnTheJoinPageAsync(Game game)
    {
        await game.WaitUntilAsync(() => game.ShowsScene("Social_Find_Group_Portrait"), "the join page");
        await game.WaitForTextAsync("SUGGESTED GROUPS");
        await game.PlayAsync(1);
    }

    /// <summary>The leader, on her group page between two challenges, kicks the second club.</summary>
    private static async Task KickSecondAsync(Game leader)
    {
        await leader.TapAsync("EditMembersButton");
        await leader.TapAsync("KickButton");
        await leader.TapAsync("YES");
        await leader.WaitUntilAsync(() => GroupJourneys.GroupOf(leader)!.Members.Count == 1, "the kick");
    }

    /// <summary>A second club on another device joins the first club's group from its row.</summary>
    internal static async Task<Game> JoinWithSecondClubAsync(Game first)
    {
        var deployment = first.Server.Running.Deployment;
        var id = await ServerAccounts.RegisterAsync(deployment, "Ravenholt HC", SecondEmail, SecondPassword);
        first.Server.Running.Game.Run(world =>
        {
            world.Table<LocalServer.Onboarding.OnboardingProgress>()[id] = new() { ClubId = id, Required = 0 };
            world.Table<Club>()[id].Experience = 1500;
        });
        var second = first.StartAnotherDevice();
        await second.LogInAsync(SecondEmail, SecondPassword);
        await second.TapAsync("social");
        await second.WaitForTextAsync("SUGGESTED GROUPS");
        await SearchAsync(second, "Lynx");
        await second.TapAsync("Lynx Pack");
        await second.WaitUntilAsync(() => second.ShowsScene("GroupPreviewPanel"), "the group's preview");
        await second.PlayAsync(1);
        await second.ShotAsync("social/preview");
        await second.TapAsync("Close");
        await second.PlayAsync(1);
        // The sheet switches the page below off, so the search's row holds the only join button.
        await SearchAsync(second, "Lynx");
        await second.TapAsync("JOIN");
        await second.WaitUntilAsync(() => second.ShowsScene(GroupScene), "the group page");
        Assert.Equal(
            GroupJourneys.GroupOf(first)?.Id,
            first.Server.Running.Game.Run(world => GroupFeature.GroupOf(world, id)?.Id)
        );
        return second;
    }

    /// <summary>Taps away what waits for a player who was away for days: the season's end and the games played.</summary>
    internal static async Task AwayAsync(Game game)
    {
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        // The season's end is titled with its number, in the language that the game plays in.
        var seasonOver = JourneyLanguage.Text("reward.season.title").Split("%{number}");
        bool SeasonOver(string text) =>
            text.StartsWith(seasonOver[0], StringComparison.OrdinalIgnoreCase)
            && text.EndsWith(seasonOver[^1], StringComparison.OrdinalIgnoreCase);
        // What the login brings comes one after another, each once the one before has gone and its own answers are
        // in: it is put away until nothing more has come for a few seconds.
        for (double quiet = 0, played = 0; quiet < 4 && played < 90; played += 0.5)
        {
            var handled = true;
            if (game.Shows("CLAIM"))
                await game.TapAsync("CLAIM");
            // The season's end and its promotion are celebrations, which go on with their one button.
            else if (game.Shows("PROMOTED!") || game.Texts.Any(SeasonOver))
                await game.TapAsync("OK");
            else if (game.Shows("CLOSE"))
                await game.TapAsync("CLOSE");
            // The coach's message about an injured player stands over the tabs until it is tapped, and under what
            // the login brings: it is tapped once that has been quiet a while.
            else if (quiet >= 2 && game.Shows("One of your line players is injured. Tap to find him in your lines."))
                await game.TapAsync("CoachMessage");
            else if (game.Shows("YOUR TEAM"))
                await game.TapAsync("OK");
            else
                handled = false;
            quiet = handled ? 0 : quiet + 0.5;
            await game.PlayAsync(0.5);
        }
    }

    private static async Task SearchAsync(Game game, string text)
    {
        await game.TapAsync("SearchGroupButton");
        await game.TypeAsync(text);
        await game.PressAsync(Engine.Input.Key.Enter);
        await game.WaitUntilAsync(() => game.ShowsScene("GroupSearchPanel"), "the search results");
        await game.PlayAsync(1);
    }

    /// <summary>The number on the chat tab's badge, when it shows.</summary>
    private static string? ChatCount(Game game) =>
        game.FindAll("ChatCount") is [var count]
            ? game.Stage.Run(() => count.GetComponent<Frostvane.Engine.Widgets.Label>()?.Text)
            : null;

    /// <summary>The chat's count of lines that came while its page was not showing.</summary>
    private static int? UnreadLines(Game game) =>
        game.PeekClient("Frostvane.Client.Session.GameManager", "Existing", "ChatNetworkManager", "NewChatMessages")
        as int?;

    private static async Task SayAsync(Game game, string line)
    {
        await game.TapAsync("WriteButton");
        await game.PlayAsync(0.3);
        await game.TypeAsync(line);
        await game.PressAsync(Engine.Input.Key.Enter);
        await game.PlayAsync(0.5);
    }

    /// <summary>The top edge of the invite sheet's first found club.</summary>
    private static float TopOfFirstRow(Game game) =>
        game.FindAll("SearchMember") is [var row, ..]
            ? game.Stage.Run(() => row.Box!.WorldBounds.Top)
            : throw new InvalidOperationException("The invite sheet lists no club.");

    private static int Count(Game game, string text) => game.Texts.Count(shown => shown == text);
}
