using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development.Training;
using Frostvane.LocalServer.Items;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using TrainingRefusals = Frostvane.Protocol.Identifiers.NET.ResponsePerformTraining.ResponseCode;

namespace Frostvane.Journeys.Development;

public class TrainingJourneys
{
    [Fact]
    public async Task AfterALoginTheTrainingsInfoShowsTheMentorsPicture()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await OpenTrainingAsync(game);
        // After a restart the mentor's picture is not at hand when the page comes up, as the first visit's
        // introduction does not show again; the header's info shows it above its text all the same.
        await LogInAgainToTrainingAsync(game);
        await game.TapAsync("FacilityInfo");
        await game.PlayAsync(1);
        Assert.Contains(
            game.FindAll("Picture"),
            node => game.Stage.Run(() => node.ActiveInTree && node.Box is TextureWidget { MainTexture: not null })
        );
        await game.ShotAsync("development/training-info");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-after-info");
    }

    [Fact]
    public async Task OnTheDrillsTabHeSwipesThroughEveryDrillCardTheClubHolds()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await OpenTrainingAsync(game);
        await game.TapAsync("Drills");
        await game.PlayAsync(1.5);
        await game.WaitForTextAsync("YOUR DRILLS");
        await game.ShotAsync("development/training-your-drills");

        var held = game.Server.Running.Game.Run(world =>
            Shop.ShopPlay.Inventory(world, game.ClubId!)
                .Items.Where(item => item.Type == ItemType.TRAINING_DRILL)
                .Select(item => "Card_2_" + item.SubType)
                .ToList()
        );
        Assert.True(held.Count > 2, $"{held.Count} drills");
        Assert.Equal(held.Order(), StripCards(game).Select(card => card.Name).Order());
        // The first card is the chosen one, and the only one not dimmed.
        Assert.Equal([0], ChosenCards(game));

        // A swipe to the left brings a later card to the middle and chooses it.
        var middle = game.Stage.Run(() => game.FindAll("DrillScroll")[0].Box!.WorldBounds.Centre);
        await game.DragAsync(
            middle + new System.Numerics.Vector2(300, 0),
            middle - new System.Numerics.Vector2(300, 0)
        );
        await game.PlayAsync(1.5);
        var chosen = Assert.Single(ChosenCards(game));
        Assert.True(chosen > 0, $"card {chosen} chosen");
        var centre = game.Stage.Run(() => StripCards(game)[chosen].Box!.WorldBounds.Centre.X);
        Assert.InRange(centre, middle.X - 20, middle.X + 20);
        await game.ShotAsync("development/training-your-drills-swiped");
    }

    // The start footer belongs to the trainings: the log and the drills show their own pages whole, under nothing.
    [Fact]
    public async Task TheStartFooterStandsUnderTheTrainingsAloneAndNotOverTheLogOrTheDrills()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await OpenTrainingAsync(game);
        Assert.True(game.ShowsScene("TrainingFooter"));
        foreach (var (tab, shot) in new[] { ("Log", "training-tab-log"), ("Drills", "training-tab-drills") })
        {
            await game.TapAsync(tab);
            await game.PlayAsync(1.5);
            await game.ShotAsync("development/" + shot);
            Assert.False(game.ShowsScene("TrainingFooter"), $"the start footer over the {tab} tab");
            Assert.False(game.ShowsScene("StartTrainingButton"), $"the start button over the {tab} tab");
        }
        await game.WaitForTextAsync("YOUR DRILLS");
        await game.TapAsync("Training");
        await game.PlayAsync(1.5);
        await game.ShotAsync("development/training-tab-training");
        Assert.True(game.ShowsScene("TrainingFooter"));
    }

    [Fact]
    public async Task TheTrapPlayDrillFromAPackShowsItsTacticsBoard()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        // Only the trap play beside the basic drill, so that its card stands first among the drills to choose.
        game.Server.Running.Game.Run(world =>
        {
            var inventory = Shop.ShopPlay.Inventory(world, game.ClubId!);
            inventory.Items.RemoveAll(item =>
                item.Type == ItemType.TRAINING_DRILL && item.SubType != TrainingSubType.OVERALL
            );
            inventory.Add(ItemType.TRAINING_DRILL, TrainingSubType.DEFENSE_TRAP_PLAY, 0, 1);
        });
        await LogInAgainToTrainingAsync(game);
        await game.TapAsync("BasicTrainingTeam1");
        await game.PlayAsync(1.5);
        // The drill has no picture of its own, which the card reports as it shows the board.
        game.ForgetErrors("Sprite name missing for training card 11");
        await game.ShotAsync("development/training-trap-play");
        Assert.True(game.Shows("Trap play"), string.Join(" | ", game.Texts));
    }

    [Fact]
    public async Task HePlansTheDaysTrainingsPaysForTheExtraRowSeesTheResultsAndFindsThemInTheLogAfterALogin()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        var coins = Wallet(game).Coins;
        await OpenTrainingAsync(game);
        await game.ShotAsync("development/training-screen");

        // The daily team training with the basic drill.
        await game.TapAsync("BasicTrainingTeam1");
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-drills");
        await game.TapAsync(BasicCard(game));
        await game.PlayAsync(1);

        // An individual training for the first player who can train.
        await game.TapAsync("BasicTrainingIndividual1");
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-players");
        await game.TapAsync(game.Stage.Run(() => FirstPlayerRow(game)));
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-individual");
        await game.TapAsync(game.Stage.Run(() => FirstFittingCard(game)));
        await game.PlayAsync(1);

        // The extra team training costs its coins, which the footer shows. The extra row lies below the fold.
        await game.DragAsync(new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(0, 500));
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-extra-row");
        await PickTheBasicDrillAsync(game, "ExtraTrainingTeam1");
        await game.WaitUntilAsync(() => FooterCost(game) == "10", "the extra training's price");
        await game.ShotAsync("development/training-planned");
        await game.DragAsync(new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(0, 500));
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-planned-extra");

        await game.TapAsync("StartTrainingButton");
        await game.WaitUntilAsync(() => game.ShowsScene("TrainingResultCard"), "the result cards");
        // A skill that passes a whole point sends a "+1" floating off its value.
        await game.WaitUntilAsync(() => game.ShowsScene("PointEffect"), "a point floating off", 10);
        await game.PlayAsync(0.3);
        await game.ShotAsync("development/training-results-counting");
        await game.PlayAsync(6);
        Assert.False(game.ShowsScene("PointEffect"));
        await game.ShotAsync("development/training-results");
        var log = Log(game);
        Assert.Equal(3, log.Count);
        Assert.Equal(coins - 10, Wallet(game).Coins);
        Assert.All(log.SelectMany(training => training.Players), player => Assert.NotEmpty(player.Skills));
        // Each new training is logged with its number among the day's trainings of its kind.
        Assert.Equal(
            ["training_teamTraining 1", "training_individualTraining 1", "training_teamTraining 2"],
            TrainingAnalytics(game)
        );
        // The individual one names its player's kind by the status word of the analytics.
        Assert.Contains(
            File.ReadLines(Path.Combine(game.DeviceFolder, "analytics.log")),
            line =>
                line.Contains("training_individualTraining", StringComparison.Ordinal)
                && line.Contains("playerStatus=active", StringComparison.Ordinal)
        );

        // After a new login the log page lists them.
        await LogInAgainToTheLogAsync(game);
        await game.ShotAsync("development/training-log");

        // The individual training's line opens its one result card, finished at once, in the middle of the page.
        await game.TapAsync(game.FindAll("TrainingLogLine")[1]);
        await game.WaitUntilAsync(() => game.ShowsScene("TrainingResultCard"), "the result card");
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-log-result");

        // A player of the first team training, not the one trained alone, leaves the club and keeps his trainings in
        // the log: after the next login that training's results have a card for every other player and none for him.
        var first = log[0];
        var alone = log.Single(training => training.Type == TrainingType.INDIVIDUAL).Players.Single().PlayerId;
        var gone = first.Players.First(player => player.PlayerId != alone).PlayerId;
        game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[game.ClubId!];
            foreach (var slot in club.Lineup.Where(entry => entry.Value == gone).Select(entry => entry.Key).ToList())
                club.Lineup.Remove(slot);
            club.Tactics.Forget(gone);
            club.Players.RemoveAll(player => player.Id == gone);
        });
        await LogInAgainToTheLogAsync(game);
        await game.TapAsync(game.FindAll("TrainingLogLine")[2]);
        await game.WaitUntilAsync(() => game.ShowsScene("TrainingResultCard"), "the result cards");
        await game.PlayAsync(1);
        Assert.Equal(
            first.Players.Count - 1,
            game.Stage.Run(() => game.Stage.Root.Subtree().Count(node => node.Name == "TrainingResultCard"))
        );
        await game.ShotAsync("development/training-log-left-player");
    }

    [Fact]
    public async Task ThePreparationAndTheTeamSlotsPromiseOneGainAndTheTeamTrainingsBringIt()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await game.TapAsync("Preparation");
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.ShotAsync("development/preparation-before-training");
        var promised = PreparationAmounts(game);

        // The preparation's training button opens the training screen, whose team slots carry the same figures.
        await TrainingJourneys.OpenTrainingFromThePreparationAsync(game);
        await game.ShotAsync("development/preparation-training-slots");
        Assert.Equal(["+20%", "+5%"], SlotBadges(game));
        Assert.Equal(SlotBadges(game), promised);

        // The daily and the extra team training, each with the basic drill.
        await PickTheBasicDrillAsync(game, "BasicTrainingTeam1");
        await game.DragAsync(new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(0, 500));
        await game.PlayAsync(1);
        await PickTheBasicDrillAsync(game, "ExtraTrainingTeam1");
        await StartAndSeeTheResultsAsync(game);
        Assert.Equal(2, Log(game).Count(training => training.Type == TrainingType.TEAM));

        // Each training adds the points that its slot and the preparation promised.
        var (basic, extra) = TrainingGains(game);
        Assert.Equal(promised, [$"+{basic}%", $"+{extra}%"]);

        // The results close onto the training screen, which closes onto home.
        while (game.FindAll("Close").Count > 0)
        {
            await game.TapAsync("Close");
            await game.PlayAsync(1.5);
        }
        await game.TapAsync("Preparation");
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(2);
        await game.ShotAsync("development/preparation-after-training");
        Assert.True(
            game.Stage.Run(() => game.FindAll("Check0")[0].Subtree().Concat(game.FindAll("Check1")[0].Subtree()))
                .Where(node => node.Name == "Done")
                .All(node => node.ActiveInTree),
            "both trainings checked"
        );
        // The figure at the top of the sheet is the server's.
        var shown = game.Stage.Run(() =>
            game.FindAll("Value")
                .Single(node => node.Path.Contains("PreparationTop", StringComparison.Ordinal))
                .Require<Label>()
                .Text
        );
        Assert.Equal($"{Preparation(game)}%", shown);
    }

    [Fact]
    public async Task APlayerTrainedTodaySaysSoAndARefusedOrLostTrainingKeepsThePicksAndShowsItsDialog()
    {
        // At level 3 the training facilities have a second individual slot.
        await using var game = await Game.StartAsync(Clubs.Rich);
        game.Server.Running.Game.Run(world =>
            world
                .Table<Frostvane.LocalServer.Development.ClubBuildings>()[game.ClubId!]
                .Find(BuildingType.TRAINING_FACILITIES)!
                .Level = 3
        );
        await LogInAgainToTrainingAsync(game);

        await game.TapAsync("BasicTrainingIndividual1");
        await game.PlayAsync(1);
        await game.TapAsync(game.Stage.Run(() => FirstPlayerRow(game)));
        await game.PlayAsync(1);
        await game.TapAsync(game.Stage.Run(() => FirstFittingCard(game)));
        await game.PlayAsync(1);
        await game.TapAsync("StartTrainingButton");
        await game.WaitUntilAsync(() => game.ShowsScene("TrainingResultCard"), "the result card");
        await game.PlayAsync(5);
        var trained = Log(game).Single().Players.Single().PlayerId;
        var name = game.Server.Running.Game.Run(world =>
        {
            var player = world.Table<Club>()[game.ClubId!].Players.Find(p => p.Id == trained)!;
            return $"{player.FirstName[0]}. {player.LastName}";
        });
        await game.TapAsync("Back");
        await game.PlayAsync(1);

        // The next individual slot lists him last, and he answers with a tooltip.
        await game.DragAsync(new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(0, 500));
        await game.PlayAsync(1);
        await game.TapAsync("ExtraTrainingIndividual1");
        await game.PlayAsync(1);
        await game.DragAsync(new System.Numerics.Vector2(0, -900), new System.Numerics.Vector2(0, 900));
        await game.DragAsync(new System.Numerics.Vector2(0, -900), new System.Numerics.Vector2(0, 900));
        await game.PlayAsync(1);
        await game.TapAsync(name);
        await game.WaitForTextAsync("He has had his individual training today.");
        await game.ShotAsync("development/training-trained-tooltip");
        await game.PlayAsync(3);
        await game.TapAsync("Back");
        await game.PlayAsync(1);

        // A refusal shows the dialog of its code, and the picked training stays.
        await game.TapAsync("Log");
        await game.TapAsync("Training");
        await game.PlayAsync(1);
        await PickTheBasicDrillAsync(game, "BasicTrainingTeam1");
        game.Refuse(ClientRequests.PERFORM_TRAINING, TrainingRefusals.TEAM_NO_MORE_TRAININGS_TODAY);
        await game.TapAsync("StartTrainingButton");
        await game.WaitForTextAsync("There are no more trainings of this kind today. Come back tomorrow!");
        await game.ShotAsync("development/training-refused");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        Assert.True(game.Shows("GENERAL DRILL"));
        Assert.Single(Log(game));

        // An answer that never comes says that the server could not be reached; the pick stays again.
        game.Allow(ClientRequests.PERFORM_TRAINING);
        game.Stall(ClientRequests.PERFORM_TRAINING);
        await game.TapAsync("StartTrainingButton");
        await game.WaitUntilAsync(
            () => game.Shows("The game server cannot be reached. Please try again."),
            "the connection message",
            60
        );
        // The hub's time-out shares its code with a refusal for want of coins, which this is not.
        Assert.False(game.Shows("You do not have enough coins for this training."));
        await game.ShotAsync("development/training-timed-out");
        game.Allow(ClientRequests.PERFORM_TRAINING);
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        Assert.True(game.Shows("GENERAL DRILL"));
    }

    [Fact]
    public async Task ATrainingThatChangedNobodyShowsTheHeadCoachsFaceInItsResults()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        // Yesterday's team training moved no skill of the one player it trained.
        var yesterday = game.Clock.GetUtcNow().UtcDateTime.AddDays(-1);
        game.Server.Running.Game.Run(world =>
        {
            var player = world.Table<Club>()[game.ClubId!].Squad.First().Id;
            world.Table<TrainingLog>()[game.ClubId!] = new TrainingLog
            {
                Id = game.ClubId!,
                Trainings =
                [
                    new StoredTraining
                    {
                        Type = TrainingType.TEAM,
                        Date = yesterday,
                        Card = new StoredDrill(ItemType.TRAINING_DRILL, TrainingSubType.OVERALL, 1, 0),
                        Players = [new PlayerResult { PlayerId = player }],
                    },
                ],
            };
        });
        await LogInAgainToTrainingAsync(game);
        await game.TapAsync("Log");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(() => game.FindAll("TrainingLogLine").Count == 1, "the one line in the log");
        await game.TapAsync(game.FindAll("TrainingLogLine")[0]);
        await game.WaitUntilAsync(() => game.ShowsScene("TrainingNoResultCard"), "the no-result card");
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-no-result");
        // The card shows the club's coach's face from the coaches' faces, as the head office does: his photo number
        // is positive, and the faces hold "1" for one they do not have; the training's own stand-ins are gone.
        var face = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree(true)
                .First(node => node.Name == "TrainingNoResultCard" && node.ActiveInTree)
                .Subtree(true)
                .First(node => node.Name == "Coach")
                .Subtree(true)
                .Select(node => node.GetComponent<Sprite>())
                .Last(sprite => sprite is not null)!
                .SpriteName
        );
        Assert.Equal("1", face);
    }

    [Fact]
    public async Task TheBasicDrillUsedTwiceTodaySaysSoOnAnArrowThatPointsAtIt()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        // This morning's academy training used the basic drill once already.
        var morning = game.Clock.GetUtcNow().UtcDateTime.AddHours(-1);
        game.Server.Running.Game.Run(world =>
            world.Table<TrainingLog>()[game.ClubId!] = new TrainingLog
            {
                Id = game.ClubId!,
                Trainings =
                [
                    new StoredTraining
                    {
                        Type = TrainingType.ACADEMY,
                        Date = morning,
                        Card = new StoredDrill(ItemType.TRAINING_DRILL, TrainingSubType.OVERALL, 1, 0),
                    },
                ],
            }
        );
        await LogInAgainToTrainingAsync(game);
        await PickTheBasicDrillAsync(game, "BasicTrainingTeam1");
        await game.ShotAsync("development/training-basic-planned");
        // With both of today's uses taken, the drill asked for once more says why it is not taken.
        await game.DragAsync(new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(0, 500));
        await game.PlayAsync(1);
        await game.TapAsync("ExtraTrainingTeam1");
        await game.PlayAsync(1);
        await game.TapAsync(BasicCard(game));
        await game.WaitUntilAsync(() => game.ShowsScene("ToolTip"), "the basic drill's tooltip");
        await game.PlayAsync(0.5);
        if (JourneyLanguage.Code is null)
            Assert.True(game.Shows("General drill can be used 2 times a day."), string.Join(" | ", game.Texts));
        await game.ShotAsync("development/training-basic-limit");
        var (arrow, bubble, card) = game.Stage.Run(() =>
        {
            var tooltip = game.Stage.Root.Subtree().First(node => node.Name == "ToolTip" && node.ActiveInTree);
            Frostvane.Engine.Bounds Box(Frostvane.Engine.Nodes.Node root, string name) =>
                root.Subtree().First(node => node.Name == name && node.ActiveInTree).Box!.WorldBounds;
            return (Box(tooltip, "Arrow"), Box(tooltip, "Bubble"), Box(game.Stage.Root, BasicCard(game)));
        });
        // The bubble stands 50 above the middle of the basic drill's card, and its arrow points down into the card.
        Assert.True(
            arrow.Height > 20 && arrow.Bottom < bubble.Bottom && arrow.Top >= bubble.Bottom - 10,
            $"arrow {arrow}, bubble {bubble}"
        );
        Assert.InRange(arrow.Centre.X, card.Left, card.Right);
        Assert.InRange(arrow.Bottom, card.Bottom, card.Top);
    }

    [Fact]
    public async Task ATrainingThatLiftsAPlayerToHisLockedSlotsLevelLetsHimClaimIt()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        // Every skater holds two special skills, and his third slot opens at the average he has now.
        var skaters = game.Server.Running.Game.Run(world =>
        {
            var squad = world.Table<Club>()[game.ClubId!].Squad.Where(player => player.IsSkater).ToList();
            foreach (var player in squad)
            {
                var kinds = Frostvane.Protocol.Rules.Player.GetSpecialSkillsBasedOnPosition(player.Position);
                player.SpecialSkills =
                [
                    new SpecialSkillSlot { Type = kinds[0], Value = 30 },
                    new SpecialSkillSlot { Type = kinds[1], Value = 30 },
                    new SpecialSkillSlot { IsActive = false, UnlockLevel = (byte)player.SkillAverage },
                ];
            }
            return squad.Select(player => (player.Id, Short: $"{player.FirstName[0]}. {player.LastName}")).ToList();
        });
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(2);

        await TrainWithTheBasicDrillAsync(game, "BasicTrainingTeam1");

        await Players.PlayerJourneys.OpenSquadAsync(game);
        var shown = game.Texts.ToHashSet();
        var (id, name) = skaters.First(skater => shown.Contains(skater.Short));
        Assert.Equal(
            0,
            game.Server.Running.Game.Run(world =>
                world.Table<Club>()[game.ClubId!].FindPlayer(id)!.SpecialSkills[2].UnlockLevel
            )
        );
        await game.TapAsync(name);
        await Players.PlayerJourneys.WaitForPopupAsync(game);
        await game.WaitForTextAsync("CLAIM");
        await game.ShotAsync("development/training-slot-opened");
    }

    [Fact]
    public async Task ASquadWithLessEnergyLeftThanATrainingTakesSeesWhatItReallyLost()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        // 4 points each: less than the 6 of a team training.
        await game.ComeBackWithATiredSquadAsync(4);
        await game.PlayAsync(2);

        await OpenTrainingAsync(game);
        await PickTheBasicDrillAsync(game, "BasicTrainingTeam1");
        await StartAndSeeTheResultsAsync(game);
        Assert.True(game.Shows("-4%"));
        Assert.False(game.Shows("-6%"));
        await game.ShotAsync("development/training-tired-results");
        await game.TapAsync("Close");
        await game.PlayAsync(1.5);

        await game.TapAsync("TrainingTile");
        await game.PlayAsync(2);
        await game.TapAsync("Log");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(() => game.FindAll("TrainingLogLine").Count == 1, "the one line in the log");
        Assert.True(game.Shows("-4%"));
        Assert.False(game.Shows("-6%"));
        await game.ShotAsync("development/training-tired-log");
    }

    /// <summary>Picks a slot and the basic drill for it.</summary>
    internal static async Task PickTheBasicDrillAsync(Game game, string slot)
    {
        await game.TapAsync(slot);
        await game.PlayAsync(1);
        await game.TapAsync(BasicCard(game));
        await game.PlayAsync(1);
    }

    /// <summary>Starts the picked trainings and watches their results come.</summary>
    internal static async Task StartAndSeeTheResultsAsync(Game game)
    {
        await game.TapAsync("StartTrainingButton");
        await game.WaitUntilAsync(() => game.ShowsScene("TrainingResultCard"), "the result cards");
        await game.PlayAsync(6);
    }

    /// <summary>Opens the training page, trains one slot with the basic drill, watches the results and leaves.</summary>
    internal static async Task TrainWithTheBasicDrillAsync(Game game, string slot)
    {
        await OpenTrainingAsync(game);
        await PickTheBasicDrillAsync(game, slot);
        await StartAndSeeTheResultsAsync(game);
        await game.TapAsync("Close");
        await game.PlayAsync(1.5);
    }

    // A new login, and the training facility opened from home.
    private static async Task LogInAgainToTrainingAsync(Game game)
    {
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(2);
        await OpenTrainingAsync(game);
    }

    // A new login, and the training's log page with its three lines.
    private static async Task LogInAgainToTheLogAsync(Game game)
    {
        await LogInAgainToTrainingAsync(game);
        await game.TapAsync("Log");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(() => game.FindAll("TrainingLogLine").Count == 3, "three lines in the log");
    }

    /// <summary>Opens the training screen through the team preparation's training button, past its introduction.</summary>
    internal static async Task OpenTrainingFromThePreparationAsync(Game game)
    {
        await game.TapAsync("TRAIN");
        await game.WaitForTextAsync("TRAINING FACILITIES");
        await game.PlayAsync(1);
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
    }

    internal static async Task OpenTrainingAsync(Game game)
    {
        await game.TapAsync("club");
        await game.PlayAsync(2);
        if (game.Shows("YOUR CLUB"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.TapAsync("TrainingTile");
        await game.PlayAsync(2);
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
    }

    // The cards of the drill strip on the training's third page, in their order.
    private static List<Frostvane.Engine.Nodes.Node> StripCards(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("DrillScroll")[0]
                .Subtree()
                .First(node => node.Name == "Grid")
                .Children.Where(card => card.ActiveSelf)
                .ToList()
        );

    // The strip dims every card but the chosen one.
    private static List<int> ChosenCards(Game game) =>
        game.Stage.Run(() =>
            StripCards(game)
                .Select((card, index) => (card, index))
                .Where(pair => pair.card.Children.Any(child => child.Name == "Overlay" && !child.ActiveSelf))
                .Select(pair => pair.index)
                .ToList()
        );

    internal static string BasicCard(Game game) => "BasicTiles";

    // Players who can train come first in the list.
    internal static Frostvane.Engine.Nodes.Node FirstPlayerRow(Game game) =>
        game.Stage.Root.Subtree().First(node => node.ActiveInTree && node.Name == "TrainingPlayerRow");

    internal static Frostvane.Engine.Nodes.Node FirstFittingCard(Game game) =>
        game
            .Stage.Root.Subtree()
            .First(node =>
                node.ActiveInTree
                && node.Name.StartsWith("Card_", StringComparison.Ordinal)
                && node.Path.Contains("FittingDrills", StringComparison.Ordinal)
            );

    // The footer's cost follows its label.
    internal static string? FooterCost(Game game)
    {
        var texts = game.Texts;
        var caption = JourneyLanguage.Candidates("START TRAINING").ToList();
        var start = texts.FindLastIndex(text => caption.Contains(text, StringComparer.OrdinalIgnoreCase));
        return start >= 0 && start + 1 < texts.Count ? texts[start + 1] : null;
    }

    private static List<string> TrainingAnalytics(Game game)
    {
        var file = Path.Combine(game.DeviceFolder, "analytics.log");
        return File.Exists(file)
            ?
            [
                .. File.ReadLines(file)
                    .Where(line => line.Contains("training_", StringComparison.Ordinal))
                    .Select(line =>
                        (
                            line.Contains("training_teamTraining", StringComparison.Ordinal) ? "training_teamTraining"
                            : line.Contains("training_individualTraining", StringComparison.Ordinal)
                                ? "training_individualTraining"
                            : "training_academyTraining"
                        )
                        + " "
                        + System.Text.RegularExpressions.Regex.Match(line, "numOfTimes\\D+(\\d+)").Groups[1].Value
                    ),
            ]
            : [];
    }

    // The preparation's figures for the daily and the extra team training.
    private static List<string> PreparationAmounts(Game game) =>
        game.Stage.Run(() =>
            new[] { "Check0", "Check1" }
                .Select(name => game.FindAll(name)[0].GetComponentInChildren<Label>()!.Text)
                .ToList()
        );

    // The badges of the basic and the extra row's team slot.
    private static List<string> SlotBadges(Game game) =>
        game.Stage.Run(() =>
            new[] { "BasicTrainingTeam1", "ExtraTrainingTeam1" }
                .Select(name =>
                    game.FindAll(name)[0]
                        .Subtree()
                        .First(node => node.Name == "PrepBonus")
                        .GetComponentInChildren<Label>()!
                        .Text
                )
                .ToList()
        );

    private static byte Preparation(Game game) =>
        game.Server.Running.Game.Run(world => ClubRatings.Preparation(world.Table<Club>()[game.ClubId!], world.Now));

    // What the day's daily and extra team training each add to the server's preparation as the squad stands now.
    private static (int Basic, int Extra) TrainingGains(Game game) =>
        game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[game.ClubId!];
            var (daily, extra) = (club.LastTraining, club.LastExtraTraining);
            var both = ClubRatings.Preparation(club, world.Now);
            club.LastExtraTraining = default;
            var one = ClubRatings.Preparation(club, world.Now);
            club.LastTraining = default;
            var none = ClubRatings.Preparation(club, world.Now);
            (club.LastTraining, club.LastExtraTraining) = (daily, extra);
            return (one - none, both - one);
        });

    internal static Wallet Wallet(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet);

    internal static List<StoredTraining> Log(Game game) =>
        game.Server.Running.Game.Run(world => TrainingFeature.LogOf(world, game.ClubId!).Trainings.ToList());
}
