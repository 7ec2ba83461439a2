using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Home;

/// <summary>A stage with the home features' services in place, a fresh client state and a manual clock.</summary>
internal sealed class HomeStage : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    private static Stage? s_last;

    public HomeStage()
    {
        // A stage left alive keeps its components alive: a frame-loop hub made on it would stay the one live hub
        // and silence every hub that a later test makes.
        s_last?.Dispose();
        // The hub takes one connection per run; the registration tests' recorder serves every client test.
        Requests = new Registration.RegistrationWorld();
        Time = new FakeTimeProvider(Start);
        Ambient.Time = Time;
        DataCollection.Reset(true);
        UpcomingGameManager.Reset();
        // The menu background's picker is one for the run; each test stage is a run of its own.
        Client.Features.Home.Backgrounds.MainBackgroundManager.ResetForNewRun();
        var stage = new Stage(Time, new Random(3));
        s_last = stage;
        // The countdowns and beats of the cards step on the frame-loop hub: a test run alone, before any other test
        // made one, makes its own.
        if (Client.Session.GameManager.ExistingFrameUpdateHandler is null)
            stage.Run(() => Client.Session.GameManager.StartWithHubOnly());
        Driver = new StageDriver(stage, Time.Advance);
        Settings = stage.Provide(new StoredSettings());
        Screen = stage.Root.Add(new Panel());
        Screen.AddChild("Emblems").Attach(new EmblemManager());
        Screen.AddChild("JerseyColours").Attach(new JerseyColorManager());
        Identity.ShippedJerseys.Install(Screen.Node);
        Localisation = Screen
            .AddChild("Translation")
            .Attach(new Translation { languages = LanguageCatalogue.FromFolder(LanguageCatalogue.BundledFolder) });
        Screen.AddChild("Divisions").Attach(new DivisionManager());
        Timeline = Screen.AddChild("Timeline").Attach(new MainEventTimeLineComponent());
        Hub = Screen.AddChild("Hub").Attach(new NotificationManager());
        Driver.Frames();
    }

    public Registration.RegistrationWorld Requests { get; }

    public FakeTimeProvider Time { get; }

    public Translation Localisation { get; }

    public StageDriver Driver { get; }

    public StoredSettings Settings { get; }

    public Panel Screen { get; }

    public MainEventTimeLineComponent Timeline { get; }

    public NotificationManager Hub { get; }

    /// <summary>Seeds the club and its coming games, builds home on the screen and lets it settle for two frames.</summary>
    public Features.Home.Screen.HomeScreenLayout.HomeScreen SeededHome()
    {
        HomeClub.Seed();
        var home = Features.Home.Screen.HomeScreenLayout.Build(Screen);
        Driver.Frames(2);
        return home;
    }

    /// <summary>Gives the client its clock back, for the tests that follow.</summary>
    public void Dispose()
    {
        Driver.Stage.Dispose();
        Ambient.Time = TimeProvider.System;
        UpcomingGameManager.Reset();
        DataCollection.Reset(true);
    }

    /// <summary>
    /// Answers the last request for the club's games with finished games against one other club, the club at home:
    /// each its id, the two scores and how many days ago it was played.
    /// </summary>
    public void AnswerMatchHistory(
        string teamId,
        string otherId,
        params (string Id, byte Goals, byte Against, int DaysAgo)[] games
    )
    {
        var asked = Requests.Sent.Last(sent =>
            sent.DatabaseIdentifier == ClientRequests.MATCH_HISTORY
            && sent.GetString(NET.RequestMatchHistory.TEAM_OBJECT_ID) == teamId
        );
        Requests.Reply(
            ServerMessageType.MATCH_HISTORY,
            fill: answer =>
                answer
                    .Add(NET.ResponseMatchHistory.TEAM_OBJECT_ID, teamId)
                    .AddObjects(
                        NET.ResponseMatchHistory.MATCHES,
                        games,
                        (line, game) =>
                            line.Add(NET.ResponseMatchHistory.Match.GAME_ID, game.Id)
                                .Add(
                                    NET.ResponseMatchHistory.Match.START_TIME,
                                    Start.UtcDateTime.AddDays(-game.DaysAgo)
                                )
                                .AddObject(
                                    NET.ResponseMatchHistory.Match.HOME_TEAM,
                                    team =>
                                        team.Add(NET.wMatchHistoryTeam.TEAM_OBJECT_ID, teamId)
                                            .Add(NET.wMatchHistoryTeam.GOALS, game.Goals)
                                )
                                .AddObject(
                                    NET.ResponseMatchHistory.Match.GUEST_TEAM,
                                    team =>
                                        team.Add(NET.wMatchHistoryTeam.TEAM_OBJECT_ID, otherId)
                                            .Add(NET.wMatchHistoryTeam.GOALS, game.Against)
                                )
                    ),
            to: asked
        );
    }

    public static string ShotPath(string name) =>
        Path.GetFullPath($"../../../screens/home/{name}.png", AppContext.BaseDirectory);

    public void Shot(string name)
    {
        Driver.Advance(0.5);
        Driver.Shot(ShotPath(name));
    }
}
