/*
 * Checks rules of the club pages that work on plain data and need no stage: which games the
 * history lists, which club a summary leads to, when two jersey colours count as the same and how
 * a new name is cleaned. xUnit makes a new instance for each test, so the constructor sets a fixed
 * clock and the club id "own" each time, and Dispose puts the former ids back. The games are dated
 * relative to that clock.
 */
using Frostvane.Client.Features.Players.Club;
using Frostvane.Engine;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Matches;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Players;

public sealed class ClubRulesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the ids as they were
    /// before "own" replaces them.
    /// </summary>
    private readonly (string? Account, string Team) saved = (
        DataCollection.Account.TeamObjectID,
        DataCollection.TeamManager.MyTeam.TeamGUID
    );

    private static readonly DateTime Now = new(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public ClubRulesTests()
    {
        // The fake clock stands still unless it is advanced, and with no server offset the
        // client's and the server's time are the same.
        Net.Ambient.Time = new FakeTimeProvider(new DateTimeOffset(Now));
        DataCollection.Config.ServerTimeOffset = TimeSpan.Zero;
        DataCollection.Account.TeamObjectID = "own";
        DataCollection.TeamManager.MyTeam.TeamGUID = "own";
    }

    public void Dispose() => (DataCollection.Account.TeamObjectID, DataCollection.TeamManager.MyTeam.TeamGUID) = saved;

    /// <summary>
    /// A negative hoursAgo gives a game that is still to come: -1 starts it an hour after Now.
    /// </summary>
    private static GameData Game(byte number, byte type, double hoursAgo, string home = "own", string guest = "rival")
    {
        var game = new GameData(Guid.NewGuid().ToString())
        {
            GameType = type,
            SeasonGameNumber = number,
            StartTime = Now.AddHours(-hoursAgo),
            GameLengthWithTimeScale = 60,
        };
        game.HomeTeam.SetTeam(home);
        game.GuestTeam.SetTeam(guest);
        return game;
    }

    // Without cup games the list keeps the played league games; while the club's game is on, that game and the games
    // numbered after it. The next game, which is not on yet, limits nothing.
    [Fact]
    public void WithoutCupGamesTheListKeepsTheLeagueGamesAndDuringALiveGameThoseAfterIt()
    {
        var (first, second, cup) = (
            Game(1, GameType.RANKED_LEAGUE_GAME, 4),
            Game(2, GameType.RANKED_LEAGUE_GAME, 2),
            Game(0, GameType.DAILY_CUP_GAME, 3)
        );
        // Its number is higher than those of this season's games, which is why it survives the
        // limit by number below.
        var lastSeason = Game(19, GameType.RANKED_LEAGUE_GAME, 30);
        var next = Game(3, GameType.RANKED_LEAGUE_GAME, -1);
        // 0.005 hours are 18 seconds, so this game has begun and is still on.
        var live = Game(3, GameType.RANKED_LEAGUE_GAME, 0.005);
        List<GameData> played = [first, cup, second, lastSeason];

        // The newest game comes first, whatever the order of the input: 2, 3, 4 and 30 hours ago.
        Assert.Equal([second, cup, first, lastSeason], ClubHistory.Shown(played, false, next));
        Assert.Equal([second, first, lastSeason], ClubHistory.Shown(played, true, next));
        Assert.Equal([second, first, lastSeason], ClubHistory.Shown(played, true, null));
        // The live game has number 3, so games 1 and 2 drop out while 19 stays. The limit looks at
        // the number, not at the date.
        Assert.Equal([live, lastSeason], ClubHistory.Shown([.. played, live], true, live));
        // With cup games included the live game limits nothing.
        Assert.Equal([live, second, cup, first, lastSeason], ClubHistory.Shown([.. played, live], false, live));
    }

    /// <summary>
    /// The home side is shown only when it is the user's club. In the other cases it is the guest,
    /// whether that is the user's club or, in a game between two others, a stranger.
    /// </summary>
    [Theory]
    [InlineData("own", "rival", "own")]
    [InlineData("rival", "own", "own")]
    [InlineData("rival", "third", "third")]
    [InlineData("third", "rival", "rival")]
    public void ASummarySwitchesToTheHomeSideWhenTheUsersClubPlayedAtHomeElseToTheGuests(
        string home,
        string guest,
        string shown
    ) => Assert.Equal(shown, ClubInformationPanel.ClubOfSummary(Game(1, GameType.RANKED_LEAGUE_GAME, 2, home, guest)));

    /// <summary>
    /// The texts are compared with regard to case, so a stored "ffcc00" differs from the edited
    /// FFCC00. A stored text that is no colour does not pass for white, and eight digits are
    /// compared whole.
    /// </summary>
    [Theory]
    [InlineData("ffcc00", "FFCC00", false)]
    [InlineData("FFCC00", "FFCC00", true)]
    [InlineData("FFCC01", "FFCC00", false)]
    [InlineData("", "FFFFFF", false)]
    [InlineData("zzzzzz", "FFFFFF", false)]
    [InlineData("FFCC0080", "FFCC0080", true)]
    public void AStoredColourMatchesTheUpperCaseTextOfTheEditedOne(string stored, string edited, bool same) =>
        Assert.Equal(same, EditJersey.SameColour(stored, Colour.Hex(edited)));

    /// <summary>
    /// The line feed between the words becomes a blank, so they do not run together.
    /// </summary>
    [Fact]
    public void ANewNameLosesItsLineFeedsAndOuterBlanks() =>
        Assert.Equal("Harbour Owls", EditTeamHandler.Clean("  Harbour\nOwls \n"));
}
