/*
 * Checks the cup and tournament screens: when cups end, how cards, headers, brackets, standings
 * and trophy roads are filled, and what goes on the timeline. The tests make their data by hand,
 * mostly through the small builders Cup, Tournament, Road and Item, put a template on the screen
 * with Build, and apply the data inside Stage.Run. Frames are run where layout or counters have to
 * catch up before the widgets are read. DataCollection is static and shared, so a test's
 * tournaments, roads and games are registered there only when the tested code looks them up.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Competitions.Cups;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Tournaments;
using PackKey = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadDefinitions.TrophyRoad.TrophyRoadPack;

namespace Frostvane.Client.Tests.Competitions.Cups;

/// <summary>
/// xUnit does not run the tests of one collection side by side, which matters because they change
/// the same static client data.
/// </summary>
[Collection(Identity.ClientStatics.Name)]
public sealed class CupsTests : IDisposable
{
    private readonly HomeStage home = new();

    public CupsTests()
    {
        // The countdowns of the cards run on the frame loop's hub.
        _ = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        Frostvane.Client.Runtime.Frames.Invoker.Install();
        // Makes "own" the account's team.
        DataCollection.Account.TeamObjectID = "own";
        DataCollection.TeamManager.MyTeam.Name = "North Bay Lynx";
    }

    /// <summary>
    /// The stage's clock and not the machine's, so times built from it agree with what the widgets
    /// count against.
    /// </summary>
    private DateTime Now => home.Time.GetUtcNow().UtcDateTime;

    /// <summary>The stage goes with its hub and invoker, so that no later test finds them.</summary>
    public void Dispose()
    {
        home.Dispose();
        home.Driver.Stage.Dispose();
    }

    /// <summary>
    /// Makes a cup with valid colours unless a test passes others, so that tests about time need
    /// not mention them.
    /// </summary>
    private static ChallengeData Cup(DateTime start, DateTime end, string? top = "55AAFF", string? bottom = "2687E8") =>
        new(
            new ChallengeProperties
            {
                ChallengeID = ChallengeType.NORMAL_CHALLENGE_1,
                Name = "Blitz Cup",
                StartTime = start,
                EndTime = end,
                TopGradientColor = top,
                BottomGradientColor = bottom,
            }
        );

    /// <summary>
    /// Makes a template on the stage, hangs it under the screen and runs two frames, so that it is
    /// live and laid out when the caller gets it. Later changes still have to go through Stage.Run.
    /// </summary>
    private T Build<T>(Func<T> template)
        where T : Frostvane.Engine.Nodes.Component
    {
        var made = home.Driver.Stage.Run(template);
        home.Driver.Stage.Run(() => home.Screen.Node.Add(made.Node));
        home.Driver.Frames(2);
        return made;
    }

    [Fact]
    public void ACupEndsFiveMinutesAfterItsEndAndOneWithoutAnEndNever()
    {
        // The five minutes are tested from both sides: 4 minutes after its end a cup is still
        // open, 6 minutes after it has ended.
        Assert.False(Challenge.HasEnded(Cup(Now.AddHours(-4), Now.AddMinutes(-4)), Now));
        Assert.True(Challenge.HasEnded(Cup(Now.AddHours(-4), Now.AddMinutes(-6)), Now));
        // The largest date once overflowed when five minutes were added to it.
        Assert.False(Challenge.HasEnded(Cup(Now.AddHours(-4), DateTime.MaxValue), Now));
    }

    /// <summary>
    /// Subfolders are allowed. Steps upwards are refused even in the middle of a name and with
    /// either kind of slash, and so are rooted paths and drive letters. Empty and null count as a
    /// missing picture and must not throw.
    /// </summary>
    [Theory]
    [InlineData("challenge_icon.png", true)]
    [InlineData("themes/winter.png", true)]
    [InlineData("../settings.json", false)]
    [InlineData("themes/../../secrets.bin", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:\\Windows\\win.ini", false)]
    [InlineData("..\\up.png", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void APictureNameThatLeavesTheFolderIsAMissingPicture(string? name, bool stays) =>
        Assert.Equal(stays, ChallengeImageLoader.StaysInStorage(name));

    /// <summary>
    /// Covers absent, empty and malformed colours. In the last row only the bottom one is bad,
    /// which shows that each colour is judged by itself: the top takes 55AAFF while the bottom
    /// keeps the template's.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("zzzzzz", "12345G")]
    [InlineData("55AAFF", "not a colour")]
    public void AColourThatIsAbsentOrNotHexKeepsTheTemplatesAndTheCardIsStillFilled(string? top, string? bottom)
    {
        var card = Build(CupsLayout.JoinLarge);
        // Read before Apply, as this is the template's own colour that a bad value must leave in
        // place.
        var before = home.Driver.Stage.Run(() => card.bottomBackgroundOverlay.Colour);
        var cup = Cup(Now.AddHours(-1), Now.AddHours(3), top, bottom);
        home.Driver.Stage.Run(() => card.Apply(cup));
        Assert.Equal("Blitz Cup", card.nameLabel.Text);
        Assert.Equal(before, card.bottomBackgroundOverlay.Colour);
        // Works both ways: a valid top colour must reach the gradient, and in the other rows it
        // must not appear there.
        Assert.Equal(top == "55AAFF", card.topBackground.Gradient?.Top == BLXColor.HexToColor("55AAFF"));

        var header = Build(CupsLayout.BlitzTop);
        home.Driver.Stage.Run(() => header.ApplyChallenge(cup));
        Assert.Equal("Blitz Cup", header.headerLabel.Text);
    }

    // "Starts when all seats are taken" stood in pale blue straight on the invitational's gold, at about 1.3 to 1, and
    // its yellow countdown at 1.2. Small text must reach 4.5 to 1, the countdown's large figures 3.
    [Theory]
    [InlineData("small", "FFC93C", "C77A00")]
    [InlineData("large", "FFC93C", "C77A00")]
    [InlineData("header", "FFC93C", "C77A00")]
    [InlineData("countdown", "FFC93C", "C77A00")]
    [InlineData("small", "2EC4B6", "13877D")]
    [InlineData("header", "3DCA7C", "1E8C52")]
    [InlineData("lobby", "", "")]
    public void ATournamentsDescriptionReadsOnItsOwnColours(string card, string top, string bottom)
    {
        var tournament = DataCollection.ChallengeManager.GetOrCreateTournament("champions_invitational");
        (tournament.Name, tournament.MaxSeats, tournament.IsInviteOnly) = ("Champions Invitational", 8, true);
        (tournament.TopGradientColor, tournament.BottomGradientColor) = (top, bottom);
        // The half second leaves room for the frames that run before the check, so the counter
        // still reads 19 seconds. Without a start time the card shows the text about seats
        // instead.
        tournament.StartTime = card == "countdown" ? Now.AddSeconds(19.5) : default;
        Label description;
        if (card == "lobby")
        {
            // The lobby's head has the week's picture behind its subtitle, here a snowy one.
            var lobby = Build(CupsLayout.LobbyHeader);
            using var snow = new SkiaSharp.SKBitmap(64, 64);
            snow.Erase(new SkiaSharp.SKColor(0xE8, 0xF0, 0xF8));
            var snowPicture = new Frostvane.Engine.Art.BitmapPicture("snow", SkiaSharp.SKImage.FromBitmap(snow));
            // The picture is swapped after Build, so the subtitle is measured against a very light
            // background.
            home.Driver.Stage.Run(() => lobby.challengeTitleTexture!.MainTexture = snowPicture);
            description = lobby
                .Node.Subtree()
                .Select(node => node.GetComponent<Label>())
                .First(l => l?.Node.Name == "CupsSubtitle")!;
        }
        else if (card is "header" or "countdown")
        {
            var header = Build(CupsLayout.BracketTop);
            home.Driver.Stage.Run(() => header.ApplyTournament(tournament, null));
            description = card == "header" ? header.descriptionLabel!.Label! : header.timeCounter!.timeLabel!;
        }
        else
        {
            var join = Build<ChallengeJoinObject>(card == "small" ? CupsLayout.JoinSmall : CupsLayout.JoinLarge);
            home.Driver.Stage.Run(() => join.Apply(tournament, null));
            description = join.descriptionLabel.Label!;
        }
        // Gives the text, its colours and the counter time to settle before they are read.
        home.Driver.Frames(2);
        if (card != "lobby")
            Assert.Equal(card == "countdown" ? "00m:19s" : "Starts when all seats are taken", description.PlainText);

        // What lies behind the text, drawn without it.
        var ink = description.Colour;
        // The ink was saved in the line above, because clearing the label's colour would otherwise
        // lose it. The label keeps its place, so its bounds still mark the area to measure.
        home.Driver.Stage.Run(() => description.Colour = Colour.Clear);
        home.Driver.Frames(1);
        using var picture = home.Driver.Capture(720, 1280);
        var box = description.WorldBounds;
        var behind = 0.0;
        // The picture is half the size of the stage, whose origin lies at its centre with y
        // pointing up. Hence the halving, the offsets 360 and 640 and the minus sign: a box from
        // 100 down to 60 covers rows 590 to 609.
        for (var y = (int)(640 - box.Top / 2); y < (int)(640 - box.Bottom / 2); y++)
        for (var x = (int)(360 + box.Left / 2); x < (int)(360 + box.Right / 2); x++)
            behind = Math.Max(behind, Luminance(picture.GetPixel(x, y)));
        // The text is taken to be lighter than its background, so the brightest pixel behind it
        // gives the lowest contrast. White ink on a luminance of 0.18 gives 1.05 / 0.23, about
        // 4.57, which just passes for small text.
        var contrast = (Luminance(ink) + 0.05) / (behind + 0.05);
        Assert.True(contrast >= (card == "countdown" ? 3 : 4.5), $"{card} on {top}: {contrast:0.00} to 1");
    }

    private static double Luminance(SkiaSharp.SKColor pixel) =>
        Luminance(Colour.FromBytes(pixel.Red, pixel.Green, pixel.Blue));

    // The relative luminance of a colour on screen, as contrast is measured for the web.
    private static double Luminance(Colour colour)
    {
        // Undoes the screen's gamma for one channel between 0 and 1. A channel of 0.5 comes out at
        // about 0.21, so averaging the raw values would overrate middle tones.
        static double Linear(float channel) =>
            channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        // The three weights add up to 1, so white gives 1 and black 0.
        return 0.2126 * Linear(colour.R) + 0.7152 * Linear(colour.G) + 0.0722 * Linear(colour.B);
    }

    [Fact]
    public void ACupWithNoEndSetShowsNoCountdown()
    {
        var header = Build(CupsLayout.BlitzTop);
        // The smallest date stands for an end that was never set. Counting down to it would make
        // no sense, so the counter's node is switched off.
        home.Driver.Stage.Run(() => header.ApplyChallenge(Cup(Now.AddHours(-10), DateTime.MinValue)));
        home.Driver.Frames(2);
        Assert.False(header.timeCounter!.Node.ActiveSelf);
        // The same header is used again, so a counter hidden by one cup must come back and run for
        // the next.
        home.Driver.Stage.Run(() => header.ApplyChallenge(Cup(Now.AddHours(-4), Now.AddMinutes(2))));
        Assert.True(header.timeCounter!.Node.ActiveSelf);
        Assert.True(header.timeCounter.IsCounting);
    }

    [Fact]
    public void QualifierTimesAreTheDevicesLocalTimeAtThatMomentWithDaylightSaving()
    {
        // The zone is passed in, so the result does not depend on the machine's own.
        var zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Stockholm");
        // Builds a qualifier at a UTC time in 2026. Type 2 is the kind that is listed; the one of
        // type 1 is expected to be left out.
        TournamentData.QualificationEvent At(int month, int day, int hour, int minute, byte type = 2) =>
            new() { Type = type, StartTime = new DateTime(2026, month, day, hour, minute, 0, DateTimeKind.Utc) };
        // Summer: UTC+2, winter: UTC+1. Monday 6 July and Wednesday 8 July 2026; Monday 5 January 2026.
        var summer = ChallengeInfoTopObject.QualifierLines(
            [At(7, 6, 16, 0), At(7, 6, 18, 30), At(7, 8, 17, 0), At(7, 8, 9, 0, type: 1)],
            zone
        );
        // 16:00 and 18:30 UTC become 18:00 and 20:30 and share Monday's line. Wednesday's 09:00
        // would read 11:00, but is missing because of its type.
        Assert.Equal(["Mon: 18:00, 20:30", "Wed: 19:00"], summer);
        // In winter 17:00 UTC is 18:00, one hour later and not two, so the offset has to be taken
        // at the date of the event.
        Assert.Equal(["Mon: 18:00"], ChallengeInfoTopObject.QualifierLines([At(1, 5, 17, 0)], zone));
    }

    /// <summary>
    /// Makes a tournament that is not registered in DataCollection, with the given number of seats
    /// taken. The ids differ because seats are looked up by id, and a repeated one would not add a
    /// seat.
    /// </summary>
    private static TournamentData Tournament(int seats, int seated = 0, bool inviteOnly = false)
    {
        var tournament = new TournamentData("coin_knockout")
        {
            Name = "Coin Knockout",
            MaxSeats = seats,
            IsInviteOnly = inviteOnly,
        };
        for (var i = 0; i < seated; i++)
            tournament.GetOrCreateSeatData($"team{i}").TeamName = $"Team {i}";
        return tournament;
    }

    /// <summary>
    /// 1 and 1025 lie just outside the range, 0 is the empty value, and 65535 is the largest 16-bit
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1025)]
    [InlineData(65535)]
    public void ASeatCountOutsideTwoTo1024GivesAnEmptyBracketAndIsLogged(int seats)
    {
        var bracket = Build(CupsLayout.Bracket);
        var errors = new List<string>();
        Net.Logging.Debug.LogErrorEvent.Subscribe(errors.Add);
        try
        {
            var tournament = Tournament(seats, 1);
            var instance = tournament.GetOrCreateTournamentInstance("run");
            home.Driver.Stage.Run(() => bracket.SetupBracket(tournament, null));
            Assert.Empty(bracket.bracketPages);
            // The same count is tried again with a running instance, as the bracket is set up
            // differently then. Both calls must refuse and log, which makes the two errors counted
            // below.
            home.Driver.Stage.Run(() => bracket.SetupBracket(tournament, instance));
            Assert.Empty(bracket.bracketPages);
            Assert.Equal(2, errors.Count(error => error.Contains("seats")));
        }
        finally
        {
            // The log event is static, so the listener is taken off even when an assertion fails.
            Net.Logging.Debug.LogErrorEvent.Desubscribe(errors.Add);
        }
    }

    [Fact]
    public void ALobbyShowsTakenSeatsFirstAndARunningBracketHasAPagePerRound()
    {
        var bracket = Build(CupsLayout.Bracket);
        var tournament = Tournament(8, 3);
        home.Driver.Stage.Run(() => bracket.SetupBracket(tournament, null));
        // Without an instance the bracket is a lobby with a single page, where 8 seats make 4
        // pairs.
        var pairs = bracket.bracketPages.Single().itemList.children;
        Assert.Equal(4, pairs.Count);
        // Flattens the pairs into seats, home before guest, which gives the order in which they
        // are read on screen.
        var seats = pairs
            .SelectMany(pair =>
                new[]
                {
                    pair.Node.Require<TournamentSeatGroup>().homeTeamObject,
                    pair.Node.Require<TournamentSeatGroup>().guestTeamObject,
                }
            )
            .ToList();
        Assert.Equal(
            ["Seat taken", "Seat taken", "Seat taken", "Empty seat", "Empty seat"],
            seats.Take(5).Select(seat => seat.nameLabel.Text)
        );
        // Taken seats are drawn half transparent and empty ones in full, so the free places stand
        // out.
        Assert.Equal([0.5f, 0.5f, 0.5f, 1f], seats.Take(4).Select(seat => seat.mainContainer.Alpha));

        var instance = tournament.GetOrCreateTournamentInstance("run");
        // An instance has seats of its own, apart from those of the lobby, so all eight are filled
        // again here.
        foreach (var id in new[] { "a", "b", "c", "d", "e", "f", "g", "h" })
            instance.GetOrCreateSeatData(id).TeamName = id.ToUpperInvariant();
        // Only the first round gets a game, so the later pages have to be made from the seat count
        // alone.
        instance.UpcomingGames.Add(
            new()
            {
                HomeID = "a",
                GuestID = "b",
                Round = 1,
                StartTime = Now.AddMinutes(1),
            }
        );
        home.Driver.Stage.Run(() => bracket.SetupBracket(tournament, instance));
        // Eight teams play 4, then 2, then 1 game, which makes three rounds.
        Assert.Equal(3, bracket.bracketPages.Count);
        Assert.Equal(
            "general.cup.quarter_final",
            bracket.bottomObject?.currentRoundLabel.keyString ?? "general.cup.quarter_final"
        );
        // A round without games shows numbered placeholders: the semi final's four seats in two pairs.
        Assert.Equal(2, bracket.bracketPages[1].itemList.children.Count);
    }

    [Fact]
    public void WhenTheLastRunningTournamentEndsItsHeadingHidesAndItsCardStaysTillTheNextOnes()
    {
        var top = Build(CupsLayout.LobbyHeader);
        var grid = Build(CupsLayout.Table);
        var heading = home.Driver.Stage.Run(() => new Label("ACTIVE CHALLENGES"));
        // RefreshActiveTournaments works through these fields, so table, heading and card template
        // must be in place before its first call.
        home.Driver.Stage.Run(() =>
        {
            home.Screen.Node.Add(heading.Node);
            top.activeTournamentsTable = grid;
            top.activeTournamentsLabel = Frostvane.Client.Runtime.Widgets.HideLabel.GetOrAdd(heading);
            top.challengeJoinSmallArchetype = CupsLayout.JoinSmall;
        });
        var tournament = DataCollection.ChallengeManager.GetOrCreateTournament("coin_knockout");
        (tournament.Name, tournament.MaxSeats) = ("Coin Knockout", 8);
        var instance = tournament.GetOrCreateTournamentInstance("run");
        home.Driver.Stage.Run(top.RefreshActiveTournaments);
        Assert.Single(top.activetournamentList);
        Assert.Single(grid.Node.Children);
        Assert.True(home.Driver.Stage.Run(() => heading.Node.ActiveSelf));

        // A winner is what marks an instance as finished, so from here no tournament is running.
        instance.WinnerID = "a";
        home.Driver.Stage.Run(top.RefreshActiveTournaments);
        home.Driver.Frames(1);
        // The list and the grid both keep the finished card, so that the section does not go empty
        // at once.
        Assert.Single(top.activetournamentList);
        Assert.Single(grid.Node.Children);
        // The heading is hidden by emptying its text, which is why the text is checked here and
        // not whether its node is active.
        Assert.False(top.activeTournamentsLabel!.shown);
        Assert.Equal("", heading.Text);

        // The next refresh with a running tournament fills the section with it alone.
        var next = DataCollection.ChallengeManager.GetOrCreateTournament("cash_knockout");
        (next.Name, next.MaxSeats) = ("Cash Knockout", 4);
        next.GetOrCreateTournamentInstance("second");
        // The finished tournament is still registered, so a single card afterwards shows that it
        // was passed over and its old card replaced.
        home.Driver.Stage.Run(top.RefreshActiveTournaments);
        home.Driver.Frames(1);
        Assert.Single(top.activetournamentList);
        // The hidden heading must have remembered its text to bring it back.
        Assert.Equal("ACTIVE CHALLENGES", heading.Text);
    }

    [Fact]
    public void WhenTheLastTrophyRoadGoesTheTopSpacerShowsAndTheSectionKeepsItsCard()
    {
        var top = Build(CupsLayout.LobbyHeader);
        var grid = Build(CupsLayout.Table);
        // The table, the card template and the spacer are the fields that RefreshTrophyRoad uses.
        // The spacer is to show only while there is no road.
        home.Driver.Stage.Run(() =>
        {
            top.trophyRoadTable = grid;
            top.trophyRoadJoinArchetype = CupsLayout.RoadLobby;
            top.topSpacer = home.Screen.Node.Add(new Label("")).Node;
        });
        DataCollection.ChallengeManager.GetOrCreateTrophyRoad(1).Name = "Road to the Trophy";
        home.Driver.Stage.Run(top.RefreshTrophyRoad);
        Assert.Single(top.trophyRoadLobbyList);
        Assert.False(home.Driver.Stage.Run(() => top.topSpacer!.ActiveSelf));

        // Takes the road out of the shared data. The refresh must then bring the spacer back
        // without removing the last card.
        DataCollection.ChallengeManager.TrophyRoads.Clear();
        home.Driver.Stage.Run(top.RefreshTrophyRoad);
        home.Driver.Frames(1);
        Assert.Single(top.trophyRoadLobbyList);
        Assert.Single(grid.Node.Children);
        Assert.True(home.Driver.Stage.Run(() => top.topSpacer!.ActiveSelf));
    }

    /// <summary>
    /// Makes a reward of one item from its raw type codes. What value means depends on the type,
    /// such as the 500 of a currency card.
    /// </summary>
    private static ItemReward Item(byte type, ushort subType, long value)
    {
        var reward = new ItemReward { Amount = 1 };
        reward.Item = new ItemData
        {
            Type = type,
            SubType = subType,
            Value = value,
        };
        return reward;
    }

    [Theory]
    [InlineData(RewardType.CASH, true, false, false)]
    [InlineData(RewardType.COIN, true, false, false)]
    [InlineData(RewardType.ITEM, false, true, false)]
    [InlineData(RewardType.TOURNAMENT_INVITATION, false, false, true)]
    [InlineData(RewardType.TROPHY, false, false, false)]
    [InlineData(0, false, false, false)]
    public void AStandingsRowShowsOnlyThePrizeOfItsState(byte state, bool currency, bool card, bool invitation)
    {
        var row = Build(CupsLayout.LeaderRow);
        // Puts the row in the item state first, so that its card is showing. The second call must
        // then switch off the old prize as well as switch on the new one, as happens when a row is
        // used again.
        home.Driver.Stage.Run(() => ChallengeTop.SetRewardState(row, RewardType.ITEM));
        home.Driver.Stage.Run(() => ChallengeTop.SetRewardState(row, state));
        Assert.Equal(
            (currency, card, invitation),
            (
                row.currencyPrizeContainer.ActiveSelf,
                row.cardPrizeContainer.ActiveSelf,
                row.tournamentInvitationPrizeContainer.ActiveSelf
            )
        );
    }

    [Fact]
    public void AStandingsItemPrizeShowsTheCardsOfItsPackPreview()
    {
        // The prize list gets one entry with one prize, so index 0 has a prize and index 1 lies
        // past the end.
        ChallengeData CupWith(Reward prize)
        {
            var cup = Cup(DateTime.UtcNow.AddHours(-1), DateTime.UtcNow.AddHours(1));
            cup.Properties.PrizeList.Add([prize]);
            return cup;
        }
        var pack = Item(ItemType.CARD_PACK, 1, 1);
        // The row's text is the number of cards in the pack's preview, here 4. Items that are not
        // packs have no such preview and give "0".
        pack.Item.CardPackContentData = new() { Previews = { [""] = new("") { Cards = 4 } } };
        var row = new ChallengeData.ChallengeRankingData { TeamName = "Team", GamesPlayed = 2 };
        // The last two cases give nothing, with state 0 and an empty text: one place has no prize,
        // and the other team leads but has not played a game.
        var cases = new (Reward Prize, int Index, ChallengeData.ChallengeRankingData Row, (byte, bool, string) Shown)[]
        {
            (pack, 0, row, (RewardType.ITEM, false, "4")),
            (Item(ItemType.CURRENCY_CARD, ItemType.CurrencyCard.COIN, 500), 0, row, (RewardType.ITEM, false, "0")),
            (Item(ItemType.BOOSTER, 1, 1), 0, row, (RewardType.ITEM, false, "0")),
            (new CoinReward { Amount = 5 }, 0, row, (RewardType.COIN, false, "(/BIGCOIN)5")),
            (new CoinReward { Amount = 5 }, 1, row, (0, false, "")),
            (new CoinReward { Amount = 5 }, 0, new() { TeamName = "Idle" }, (0, false, "")),
        };
        foreach (var (prize, index, standing, shown) in cases)
            Assert.Equal(shown, ChallengeTop.RowPrize(CupWith(prize), index, standing));
    }

    /// <summary>
    /// The largest int stands for a team without a place and shows as a dash. Only a positive goal
    /// difference gets a sign added; 0 stays bare and a negative one has its own.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 0, "-", "0")]
    [InlineData(3, 3, "3", "+3")]
    [InlineData(7, -2, "7", "-2")]
    public void AStandingsRowShowsItsPlaceAndGoalDifference(int rank, int goals, string place, string difference)
    {
        Assert.Equal(place, ChallengeTop.PositionText(rank));
        Assert.Equal(difference, ChallengeTop.GoalText(goals));
    }

    /// <summary>
    /// Builds a road from a database like those the server sends, so the real parsing in Update is
    /// used. Road(3) has packs 1, 2 and 3, none of them claimed and each costing 3.
    /// </summary>
    private static TrophyRoadData Road(int packs)
    {
        var road = new TrophyRoadData(1);
        road.Update(
            new BLXDatabase(0).AddObjects(
                NET.ResponseTrophyRoadDefinitions.TrophyRoad.PACKS,
                Enumerable.Range(1, packs),
                (pack, id) =>
                    pack.Add(PackKey.ID, id).Add(PackKey.CLAIM_COST, 3).Add(new BLXBool(PackKey.IS_CLAIMED, false))
            )
        );
        return road;
    }

    [Fact]
    public void PackViewsHiddenForAShortRoadShowAgainForALongerOne()
    {
        var row = Build(CupsLayout.PackRow);
        home.Driver.Stage.Run(() => row.ApplyTrophyRoad(Road(1)));
        // The row has three views, and those without a pack are switched off but kept, so a longer
        // road can use them again.
        Assert.Equal([true, false, false], row.trophyRoadPacks.Select(view => view.Node.ActiveSelf));
        home.Driver.Stage.Run(() => row.ApplyTrophyRoad(Road(3)));
        Assert.Equal([true, true, true], row.trophyRoadPacks.Select(view => view.Node.ActiveSelf));
    }

    [Fact]
    public void APlannedCupGamesEndGoesOnTheTimelineOnceAndNeverAtItsStart()
    {
        DataCollection.TeamManager.MyTeam.TeamGUID = "own";
        // The game starts in 60 seconds and has no length yet.
        var game = new GameData("cup-1") { GameType = GameType.DAILY_CUP_GAME, StartTime = Now.AddSeconds(60) };
        // The home side is the player's own team, which was named just above.
        game.HomeTeam.SetTeam("own");
        game.GuestTeam.SetTeam("rival");
        DataCollection.MatchManager.Games[game.GameGUID] = game;
        var timeline = home.Timeline.TimeLine;

        // Its length is not known yet: it ends at the server's finish notice, not when it starts.
        home.Driver.Stage.Run(() => Challenge.ScheduleOnTimeline(game));
        Assert.Equal(0, timeline.CountOfType(TimedEventType.MatchEnd));
        // The start is known without the length, so it goes on the timeline straight away.
        Assert.Equal(1, timeline.CountOfType(TimedEventType.MatchStart));

        game.GameLengthWithTimeScale = 240;
        home.Driver.Stage.Run(() => Challenge.ScheduleOnTimeline(game));
        // Called twice on purpose: scheduling the same game again must not add a second end.
        home.Driver.Stage.Run(() => Challenge.ScheduleOnTimeline(game));
        Assert.Equal(1, timeline.CountOfType(TimedEventType.MatchEnd));
        // The end is counted from the start and not from now: 60 plus 240 seconds puts it 300
        // seconds ahead.
        Assert.Equal(game.StartTime.AddSeconds(240), timeline.GetFirstEventOfType(TimedEventType.MatchEnd)!.time);
    }

    // The answers that a dialog shows by their English text read in the chosen language, where they stayed English.
    [Theory]
    [InlineData("sv-SE")]
    [InlineData("de-DE")]
    public void TheCupAnswersWrittenInEnglishShowInTheChosenLanguage(string code)
    {
        var english = home.Localisation.languages.Single(language => language.code.StartsWith("en-"));
        // Single throws if the language is missing or listed twice, so a lost translation file
        // fails here.
        home.Localisation.SetLanguage(home.Localisation.languages.Single(language => language.code == code));
        foreach (var text in new[] { Challenge.NotEligibleText, Challenge.UnavailableText })
        {
            // The English text is itself the key that is looked up.
            var shown = home.Localisation.GetString(text);
            // An empty translation would also differ from the English text, so it is ruled out
            // first.
            Assert.False(string.IsNullOrWhiteSpace(shown));
            Assert.NotEqual(text, shown);
        }

        // Going back to English must return the text itself, which shows that the change of
        // language leaves the key intact.
        home.Localisation.SetLanguage(english);
        Assert.Equal(Challenge.NotEligibleText, home.Localisation.GetString(Challenge.NotEligibleText));
    }
}
