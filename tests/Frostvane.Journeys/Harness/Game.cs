using System.Diagnostics;
using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Journeys.Harness;

/// <summary>A fresh real client against the real local server, played only as a player can: taps, drags and typing
/// at screen positions. The clock is manual and stands still while the client waits for the server.</summary>
public sealed class Game : IAsyncDisposable
{
    public const string DefaultVersion = "1.0.0";

    // The holder of the coach's message strip.
    private const string CoachStrip = "NotificationBar";

    // A loopback answer takes milliseconds; one that takes longer than this is stuck, and the clock moves on.
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(5);

    // The clock never stands still for long, so only a frame that never ends takes this long. A host under a heavy
    // load plays slowly but must play the whole time that a journey asks for.
    private static readonly TimeSpan RealPatience = TimeSpan.FromMinutes(5);

    // Long enough for a message that the server sends unasked to arrive on a host that is busy with other journeys;
    // a wait with a long patience, such as a download that runs beside the frames, gets up to twice as long.
    private static readonly TimeSpan PushPatience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan LongPushPatience = TimeSpan.FromSeconds(30);

    private readonly bool ownsServer;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("frostvane-journey-client-");
    private readonly List<string> log = [];
    private readonly Stopwatch waitingOnNetwork = new();
    private readonly List<WeakReference> endedClients = [];
    private Stage? stage;
    private LoadedClient? client;
    private StageDriver? driver;

    private Game(JourneyServer server, bool ownsServer, string version)
    {
        (Server, this.ownsServer, Version) = (server, ownsServer, version);
    }

    public JourneyServer Server { get; }

    /// <summary>The application version that this client reports.</summary>
    public string Version { get; private set; }

    public FakeTimeProvider Clock => Server.Clock;

    /// <summary>What the client wrote to its log, oldest first.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>The texts on screen, from the back to the front.</summary>
    public List<string> Texts => Driver.Texts();

    public Stage Stage => stage ?? throw new InvalidOperationException("The client is not running.");

    internal StageDriver Driver => driver ?? throw new InvalidOperationException("The client is not running.");

    /// <summary>The errors that the client logged and nobody forgot.</summary>
    public IReadOnlyList<string> Errors => Driver.Errors;

    /// <summary>The club that the client is logged in with, and its copy of that club's wallet.</summary>
    public (string? Club, long Coins, long Cash) ClientWallet =>
        Stage.Run(() =>
            (
                Client.Peek("Frostvane.State.DataCollection", "Account", "TeamObjectID") as string,
                (long)(Client.Peek("Frostvane.State.DataCollection", "Account", "Coins") ?? 0L),
                (long)(Client.Peek("Frostvane.State.DataCollection", "Account", "Cash") ?? 0L)
            )
        );

    /// <summary>A value of the client's state, reached from a static type through its members, on the stage.</summary>
    public object? PeekClient(string typeName, params string[] members) =>
        Stage.Run(() => Client.Peek(typeName, members));

    /// <summary>Forgets the logged errors that hold the text, for journeys that cause such errors on purpose.</summary>
    public void ForgetErrors(string text) => Driver.Errors.RemoveAll(error => error.Contains(text));

    /// <summary>The load contexts of the clients that this game has ended, alive until they are unloaded and nothing
    /// holds them.</summary>
    internal IReadOnlyList<WeakReference> EndedClients => endedClients;

    private LoadedClient Client => client ?? throw new InvalidOperationException("The client is not running.");

    /// <summary>Starts a server and a client with the given club, and plays until the client's first screen is up.</summary>
    /// <param name="publishStatus">A maintenance message that the status file carries before the client starts.</param>
    /// <param name="seasonMissions">
    /// Whether clubs get the season's missions, whose completed popups would stand in the way of other journeys.
    /// </param>
    /// <param name="tutorial">
    /// Whether a new club is led through the guided tutorial after registering; without it, it starts past it.
    /// </param>
    public static async Task<Game> StartAsync(
        Clubs club = Clubs.New,
        string version = DefaultVersion,
        string? publishStatus = null,
        bool seasonMissions = false,
        bool tutorial = false
    )
    {
        var server = await JourneyServer.StartAsync(new FakeTimeProvider(new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero)));
        if (!tutorial)
            server.Running.Game.Run(world =>
                world.Table<LocalServer.Missions.TutorialSettings>()[LocalServer.Missions.TutorialSettings.Key] = new()
                {
                    Guided = false,
                }
            );
        if (!seasonMissions)
            server.Running.Game.Run(world =>
                world.Table<LocalServer.Missions.MissionSettings>()[LocalServer.Missions.MissionSettings.Key] = new()
                {
                    SeasonMissions = false,
                }
            );
        if (publishStatus is not null)
            server.Running.PublishStatus(publishStatus);
        Game game = new(server, ownsServer: true, version);
        return await game.OrEndedAsync(async () =>
        {
            if (club != Clubs.New)
                await game.FoundAsync(club);
            await game.LaunchAsync();
            if (club != Clubs.New)
                await game.LogInAsync();
        });
    }

    /// <summary>Plays a journey's first steps on this game, and ends it when they fail, so that a failed start leaves
    /// no client playing that its journey never ends.</summary>
    public async Task<Game> OrEndedAsync(Func<Task> steps)
    {
        try
        {
            await steps();
            return this;
        }
        catch
        {
            try
            {
                await DisposeAsync();
            }
            // What ending it finds wrong tells less than the failure itself.
            catch (Exception) { }
            throw;
        }
    }

    /// <summary>The e-mail address of the ready-made club's manager.</summary>
    public const string Email = "anna.berg@example.org";

    /// <summary>The password of the ready-made club's manager.</summary>
    public const string Password = "blue line 77";

    /// <summary>The device's own folder, where the client keeps its settings and stored files.</summary>
    public string DeviceFolder => folder.FullName;

    /// <summary>The id of the ready-made club; none for a new player.</summary>
    public string? ClubId { get; private set; }

    /// <summary>Whether the scene of that name is on screen.</summary>
    public bool ShowsScene(string sceneName) => FindNodeOrNull(sceneName) is not null;

    /// <summary>Whether a row of a dialog of that name shows; a dialog puts its row's place before the name.</summary>
    public bool ShowsRow(string rowName) =>
        Stage.Run(() => Stage.Root.Subtree().Any(node => node.Name.EndsWith("_" + rowName) && node.ActiveInTree));

    /// <summary>Logs in from the title screen with the ready-made club's e-mail and password, and waits for home.</summary>
    public async Task LogInAsync(string email = Email, string password = Password)
    {
        await TapAsync("I HAVE AN ACCOUNT");
        await TypeAsync("Email", email);
        await TypeAsync("Password", password);
        await TapAsync("LogIn");
        // A device that has not been asked yet asks for consent before the club loads.
        await WaitUntilAsync(() => ShowsScene(HomeScene) || ShowsScene(ConsentPanel), "the home screen");
        if (ShowsScene(ConsentPanel))
            await GiveConsentAsync();
        await WaitUntilAsync(() => ShowsScene(HomeScene), "the home screen");
        await WaitForHomeScreenLoadedAsync();
    }

    /// <summary>
    /// Whether the home screen is ready: its loading screen has finished and the main menu has shown what waits at
    /// login and stored the time of this visit, which the next visit reads to find the games played meanwhile.
    /// </summary>
    public bool HomeScreenLoaded =>
        PeekClient("Frostvane.Client.Features.Home.Screen.MainScreenManager", "loadedMainScene") is true;

    /// <summary>
    /// Waits until the home screen is ready. Its scene is there from the start of its loading, and on a busy host the
    /// loading can end later than a journey's next steps: a player who quit then would come back to no summary of
    /// the games played while away, as the time he left was never stored.
    /// </summary>
    public Task WaitForHomeScreenLoadedAsync() => WaitUntilAsync(() => HomeScreenLoaded, "the home screen to load");

    /// <summary>The full-screen panel that asks for consent to the terms and the use of data.</summary>
    public const string ConsentPanel = "ConsentPanel";

    /// <summary>Agrees to the terms on the consent panel and goes on.</summary>
    public async Task GiveConsentAsync()
    {
        await TapInSightAsync("TermsSwitch");
        await TapInSightAsync("NEXT");
    }

    /// <summary>Scrolls the page until the control is in its window, as a player drags a tall page, and taps it.</summary>
    public async Task TapInSightAsync(string textOrName)
    {
        await WaitUntilAsync(() => InTree(textOrName) is not null, $"\"{textOrName}\"", 60);
        await this.ScrollIntoViewAsync(InTree(textOrName)!);
        await TapAsync(textOrName);
    }

    /// <summary>The scene of the home screen.</summary>
    public const string HomeScene = "Main_Portrait";

    private async Task FoundAsync(Clubs club)
    {
        ClubId = await ServerAccounts.RegisterAsync(Server.Running.Deployment, "North Bay Lynx", Email, Password);
        var founded = ClubId;
        // A club that has played a while is through its first steps.
        Server.Running.Game.Run(world =>
            world.Table<LocalServer.Onboarding.OnboardingProgress>()[founded] = new() { ClubId = founded, Required = 0 }
        );
        if (club is Clubs.Champion)
            Server.Running.Game.Run(world => LocalServer.Leagues.LeagueFeature.MoveIntoDivision(world, founded, 12, 1));
        if (club is Clubs.Rich or Clubs.Broke)
        {
            var id = ClubId;
            Server.Running.Game.Run(world =>
            {
                var wallet = world.Table<Club>()[id].Wallet;
                (wallet.Coins, wallet.Cash) = club == Clubs.Rich ? (50_000L, 25_000_000L) : (0L, 0L);
            });
        }
    }

    /// <summary>Another device on the same server and clock.</summary>
    public Game StartAnotherDevice()
    {
        Game other = new(Server, ownsServer: false, DefaultVersion);
        other.Launch(alone: false);
        return other;
    }

    public bool Shows(string text) => ShownText(text) is not null;

    // What the screen shows for a text that a journey names, in the language that the journeys play in.
    private string? ShownText(string text) =>
        JourneyLanguage.Candidates(text).FirstOrDefault(candidate => Driver.FindText(candidate) is not null);

    /// <summary>Taps the control that shows the text or, failing that, the active node of that name. Waits for it
    /// to appear first.</summary>
    public Task TapAsync(string textOrName, double patienceSeconds = 60) =>
        // A screen that still slides in is not under the pointer yet; the tap waits for it.
        TapOnceReachableAsync(
            () =>
            {
                if (ShownText(textOrName) is { } shown)
                    TapOrBesideCoachStrip(() => Driver.Tap(shown), Driver.FindText(shown)?.Node);
                else if (FindNodes(textOrName) is [_, ..] nodes)
                    TapFirstReachable(nodes);
                else
                    return false;
                return true;
            },
            $"\"{textOrName}\"",
            "not on screen",
            patienceSeconds
        );

    /// <summary>Taps a control twice in a row, a frame apart, as an impatient player does; the second tap lands
    /// on the same spot whatever covers it by then.</summary>
    public async Task DoubleTapAsync(string textOrName)
    {
        await WaitUntilAsync(() => Tappable(textOrName) is not null, $"\"{textOrName}\"", 60);
        var node = FindNode(textOrName);
        var centre = Stage.Run(() => node.Box?.WorldBounds.Centre ?? node.WorldPosition);
        Driver.Tap(centre);
        Driver.Tap(centre);
        await PlayAsync(0.1);
    }

    /// <summary>Taps a node that a journey has found itself, such as one of several with the same name. Waits, as
    /// a tap on a text does, until the pointer reaches its middle: a page that still slides or settles may hold it
    /// outside its scroll's window for a moment.</summary>
    public Task TapAsync(Node node, double patienceSeconds = 60) =>
        TapOnceReachableAsync(
            () =>
            {
                TapOrBesideCoachStrip(() => Driver.Tap(node), node);
                return true;
            },
            node.ToString(),
            "not tried",
            patienceSeconds
        );

    // Tries a tap each frame until one is taken; a tap that is refused (the pointer would meet something else) is
    // tried again, and only the last try's refusal says why, when the patience runs out.
    private async Task TapOnceReachableAsync(Func<bool> tryTap, string what, string untried, double patienceSeconds)
    {
        InvalidOperationException? refused = null;
        await WaitUntilAsync(
            () =>
            {
                refused = null;
                try
                {
                    return tryTap();
                }
                catch (InvalidOperationException error)
                {
                    refused = error;
                    return false;
                }
            },
            () => $"{what} to be tappable ({refused?.Message ?? untried})",
            patienceSeconds
        );
        await PlayAsync(0.1);
    }

    /// <summary>Taps a point of the canvas (origin at the centre, y up), whatever lies there.</summary>
    public async Task TapAtAsync(System.Numerics.Vector2 point)
    {
        Driver.Tap(point);
        await PlayAsync(0.1);
    }

    /// <summary>Taps a node at a share of its width from its left edge, as on a slider.</summary>
    public async Task TapAlongAsync(Node node, float share)
    {
        var bounds =
            Stage.Run(() => node.Box?.WorldBounds) ?? throw new InvalidOperationException($"{node} has no box.");
        Driver.Tap(new System.Numerics.Vector2(bounds.Left + bounds.Width * share, bounds.Centre.Y));
        await PlayAsync(0.1);
    }

    /// <summary>Drags between two points of the canvas (origin at the centre, y up), resting before letting go.</summary>
    public async Task DragAsync(System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        Driver.Drag(from, to);
        await PlayAsync(0.1);
    }

    /// <summary>Turns the mouse wheel over a point of the canvas by notches; above 0 is towards the top.</summary>
    public async Task WheelAsync(System.Numerics.Vector2 at, float notches)
    {
        Driver.Wheel(at, notches);
        await PlayAsync(0.1);
    }

    /// <summary>A quick swipe between two points of the canvas, let go while still moving, as a finger flicks a strip
    /// of cards or pages on; a drag that rests first only moves on when it goes past half a page.</summary>
    public async Task SwipeAsync(System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        Driver.Drag(from, to, frames: 8, flick: true);
        await PlayAsync(0.1);
    }

    public async Task DragAsync(string from, string to)
    {
        await WaitUntilAsync(() => Tappable(from) is not null && Tappable(to) is not null, $"{from} and {to}", 60);
        Driver.Drag(FindNode(from), FindNode(to));
        await PlayAsync(0.1);
    }

    /// <summary>
    /// Lifts what lies on one node and holds it while the screen answers the lift (a row that it calls up slides in),
    /// then carries it to the other node, which may only show once the lift began, rests and lets go.
    /// </summary>
    public async Task CarryAsync(string from, string to)
    {
        await WaitUntilAsync(() => Tappable(from) is not null, from, 60);
        await CarryAsync(
            Stage.Run(() => CentreOf(FindNode(from))),
            async () =>
            {
                await WaitUntilAsync(() => Tappable(to) is not null, to, 60);
                return Stage.Run(() => CentreOf(FindNode(to)));
            }
        );
    }

    private static System.Numerics.Vector2 CentreOf(Node node) => node.Box?.WorldBounds.Centre ?? node.WorldPosition;

    /// <summary>Lifts at a point by a short move up, holds a second, then carries to where the target then is.</summary>
    public async Task CarryAsync(System.Numerics.Vector2 from, Func<Task<System.Numerics.Vector2>> to)
    {
        var lifted = from + new System.Numerics.Vector2(0, 120);
        Stage.Pointer.MoveTo(from);
        Stage.Pointer.Press();
        Driver.Frames(1);
        for (var i = 1; i <= 6; i++)
        {
            Stage.Pointer.MoveTo(System.Numerics.Vector2.Lerp(from, lifted, i / 6f));
            Driver.Frames(1);
        }
        await PlayAsync(1);
        var end = await to();
        for (var i = 1; i <= 24; i++)
        {
            Stage.Pointer.MoveTo(System.Numerics.Vector2.Lerp(lifted, end, i / 24f));
            Driver.Frames(1);
        }
        Driver.Frames(12);
        Stage.Pointer.Release();
        Stage.Pointer.Leave();
        Driver.Frames(1);
        await PlayAsync(0.1);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public async Task TypeAsync(string text)
    {
        Driver.Type(text);
        await PlayAsync(0.05);
    }

    /// <summary>Taps a field, clears it and types into it.</summary>
    public async Task TypeAsync(string field, string text)
    {
        await TapAsync(field);
        // The tap puts the caret where it lands, which is inside a text that the field holds already.
        Driver.Press(Key.End);
        for (var i = 0; i < 200; i++)
            Driver.Press(Key.Backspace);
        await TypeAsync(text);
    }

    public async Task PressAsync(Key key)
    {
        Driver.Press(key);
        await PlayAsync(0.05);
    }

    /// <summary>Writes artifacts/screens/{name}.png and fails on anything that the screen audit finds.</summary>
    public async Task ShotAsync(string name)
    {
        await PlayAsync(0.5);
        // The tests run from artifacts/bin/<project>/<configuration>.
        var screens = Path.GetFullPath("../../../screens", AppContext.BaseDirectory);
        if (JourneyLanguage.Code is not { } language)
        {
            Driver.Shot(Path.Combine(screens, $"{name}.png"));
            return;
        }

        // In another language the shots go to a folder of their own, and what the audit finds is listed beside them
        // for a person to look at, so that one long text does not end the journey before its other screens.
        var path = Path.Combine(screens, language, $"{name}.png");
        using (var bitmap = Driver.Capture())
        using (var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? screens);
            File.WriteAllBytes(path, png.AsSpan());
        }
        if (Driver.Audit() is [_, ..] faults)
            lock (JourneyLanguage.AuditGate)
                File.AppendAllText(
                    Path.Combine(screens, language, "audit.txt"),
                    $"{name}:\n  {string.Join("\n  ", faults)}\n"
                );
    }

    public Task WaitForTextAsync(string text, double patienceSeconds = 60) =>
        WaitUntilAsync(() => Shows(text), $"\"{text}\"", patienceSeconds);

    /// <summary>Plays until the condition holds; fails after that many seconds of game time.</summary>
    /// <remarks>
    /// What the server sends unasked, such as a chat line or the end of a socket, does not hold the clock, and on a
    /// busy host it can take longer to arrive than the frames take to use up the patience. So a wait that has used up
    /// its game time goes on slowly, a frame at a time with real time between, until it has lasted a while.
    /// </remarks>
    public Task WaitUntilAsync(Func<bool> condition, string what, double patienceSeconds = 60) =>
        WaitUntilAsync(condition, () => what, patienceSeconds);

    /// <summary>Waits as above; what was awaited is told as it stands when the patience runs out, so that it can say
    /// what the last try met.</summary>
    public async Task WaitUntilAsync(Func<bool> condition, Func<string> what, double patienceSeconds = 60)
    {
        var until = Clock.GetUtcNow().AddSeconds(patienceSeconds);
        var push = TimeSpan.FromSeconds(
            Math.Clamp(patienceSeconds / 2, PushPatience.TotalSeconds, LongPushPatience.TotalSeconds)
        );
        var real = Stopwatch.StartNew();
        while (!Stage.Run(condition))
        {
            var outOfGameTime = Clock.GetUtcNow() > until;
            if (outOfGameTime && real.Elapsed > push || real.Elapsed > RealPatience)
                throw new TimeoutException(
                    $"Waited {patienceSeconds} s ({real.Elapsed.TotalSeconds:0} s real) for {what()}. On screen: {string.Join(" | ", Texts)}\nErrors:\n{string.Join('\n', Driver.Errors)}\nLog:\n{string.Join('\n', Log.TakeLast(30))}"
                );
            if (outOfGameTime)
                await Task.Delay(20);
            await StepAsync();
        }
    }

    /// <summary>
    /// Lets the server clock run in strides of nearly a second, with frames between them, as a viewer who waits would,
    /// for as many strides as the seconds or until the condition holds.
    /// </summary>
    public async Task WatchAsync(double seconds, Func<bool>? until = null)
    {
        for (var left = seconds; left > 0 && !(until?.Invoke() ?? false); left -= 1)
        {
            Clock.Advance(TimeSpan.FromSeconds(0.9));
            await PlayAsync(0.1);
        }
    }

    /// <summary>Lets game time pass, waiting for the server wherever the client does.</summary>
    public async Task PlayAsync(double seconds)
    {
        var until = Clock.GetUtcNow().AddSeconds(seconds);
        var real = Stopwatch.StartNew();
        while (Clock.GetUtcNow() < until)
        {
            if (real.Elapsed > RealPatience)
                throw new TimeoutException($"Played less than {seconds} s in {RealPatience.TotalMinutes} min.");
            await StepAsync();
        }
    }

    /// <summary>The server answers this request with the code and does nothing else, until <see cref="Allow"/>.</summary>
    public void Refuse(ushort request, byte code) => Server.Interferences[request] = new Interference.Refuse(code);

    /// <summary>The server never answers this request, until <see cref="Allow"/>.</summary>
    public void Stall(ushort request) => Server.Interferences[request] = new Interference.Stall();

    /// <summary>The server closes the socket in place of answering this request, until <see cref="Allow"/>.</summary>
    public void Drop(ushort request) => Server.Interferences[request] = new Interference.Drop();

    /// <summary>The server does what this request asks but answers only at <see cref="Allow"/>.</summary>
    public void Hold(ushort request) => Server.Interferences[request] = new Interference.Hold();

    /// <summary>The server behaves again on this request, and sends the answers that it held.</summary>
    public void Allow(ushort request)
    {
        if (Server.Interferences.TryRemove(request, out var removed) && removed is Interference.Hold hold)
            Server.Running.Game.Release(hold);
    }

    /// <summary>Quits the client as a player would, and starts it again on the same device; the server's time runs
    /// on for as long as the player stays away, and the device's files can be changed meanwhile.</summary>
    public async Task RestartAsync(string? version = null, TimeSpan away = default, Action? whileAway = null)
    {
        Quit();
        if (away > TimeSpan.Zero)
            Clock.Advance(away);
        whileAway?.Invoke();
        Version = version ?? Version;
        await LaunchAsync();
        await PlayAsync(0.1);
    }

    public async ValueTask DisposeAsync()
    {
        Quit();
        if (ownsServer)
        {
            await Server.DisposeAsync();
            Assert.Empty(Server.Errors);
        }
        folder.Delete(recursive: true);
    }

    // A device of a journey that plays another beside it starts at once: the journey would not end the other while
    // this one waited for a round of ended clients to unload, which waits for the other.
    private async Task LaunchAsync()
    {
        if (Server.Devices > 0)
            ClientUnloading.Enter();
        else
            await ClientUnloading.EnterAsync();
        Launch(alone: true);
    }

    private void Launch(bool alone)
    {
        if (!alone)
            ClientUnloading.Enter();
        Server.Devices++;
        JourneyLanguage.Seed(folder.FullName);
        stage = new Stage(Clock, new Random(11));
        driver = new StageDriver(stage, Advance);
        client = new LoadedClient(stage, Server.Running.Deployment, folder.FullName, Version, Write);
    }

    private void Quit()
    {
        if (stage is null)
            return;
        stage.Run(() =>
        {
            stage.NotifyQuit();
            Client.Dispose();
            stage.Find<StoredSettings>()?.Save();
        });
        stage.Dispose();
        Server.Devices--;
        endedClients.Add(Client.Context);
        ClientUnloading.Leave(Client);
        (stage, client, driver) = (null, null, null);
    }

    private void Write(string line)
    {
        lock (log)
            log.Add(line);
    }

    private async Task StepAsync()
    {
        if (Client.IsWaitingOnNetwork)
            await Task.Delay(1);
        Driver.Frames();
    }

    // The clock stands still while the client waits for an answer, unless the server was told to stall.
    private void Advance(TimeSpan frame)
    {
        if (Server.Stalls || !Client.IsWaitingOnNetwork)
        {
            waitingOnNetwork.Reset();
            Clock.Advance(frame);
            return;
        }
        waitingOnNetwork.Start();
        if (waitingOnNetwork.Elapsed > NetworkPatience)
            Clock.Advance(frame);
    }

    private Node? Tappable(string textOrName) =>
        ShownText(textOrName) is { } shown && Driver.FindText(shown) is { } label
            ? label.Node
            : FindNodeOrNull(textOrName);

    private Node FindNode(string textOrName) =>
        Tappable(textOrName) ?? throw new InvalidOperationException($"Nothing on screen is called \"{textOrName}\".");

    // Several nodes can share a name (the choices on a page); the frontmost one that the pointer reaches is tapped.
    private void TapFirstReachable(List<Node> nodes)
    {
        InvalidOperationException? last = null;
        foreach (var node in Enumerable.Reverse(nodes))
        {
            try
            {
                TapOrBesideCoachStrip(() => Driver.Tap(node), node);
                return;
            }
            catch (InvalidOperationException refused)
            {
                last = refused;
            }
        }
        throw last ?? new InvalidOperationException("Nothing to tap.");
    }

    /// <summary>Taps the coach's words away one by one, as a player reads them, and comes back home if they led
    /// elsewhere.</summary>
    /// <remarks>His words come one at a time, and those after a login (an injured line player) depend on the club's
    /// world; a journey that waits for a later word taps the earlier ones away first. The injured player's word
    /// leads to the team's lines.</remarks>
    public async Task ReadCoachAsync()
    {
        var read = false;
        for (var words = 0; words < 5 && CoachSpeaks(); words++)
        {
            await TapAsync("CoachMessage");
            await PlayAsync(2);
            // The screen that a word leads to may introduce itself first.
            if (Shows("OK"))
                await TapAsync("OK");
            read = true;
        }
        if (read && !ShowsScene(HomeScene))
        {
            await TapAsync("home");
            await PlayAsync(2);
        }
    }

    // The strip waits above the top of the screen while it has nothing to say.
    private bool CoachSpeaks() =>
        Stage.Run(() =>
            Stage.Root.Subtree().FirstOrDefault(node => node.Name == "CoachMessage" && node.ActiveInTree)?.Box
                is { } strip
            && strip.WorldBounds.Overlaps(Bounds.Screen)
        );

    private void TapOrBesideCoachStrip(Action tap, Node? target)
    {
        try
        {
            tap();
        }
        catch (InvalidOperationException)
        {
            if (target is null || PointBesideCoachStrip(target) is not { } point)
                throw;
            Driver.Tap(point);
        }
    }

    // The coach's strip stays over the top of the screen until it is tapped, and its tap leads to the lines. Whether
    // it shows depends on the club's world (an injured line player brings it), so a control that it covers in part
    // is tapped where it shows, as a player would; one that it covers whole is not reached.
    private Vector2? PointBesideCoachStrip(Node target) =>
        Stage.Run(() =>
        {
            var strip = Stage.Root.Subtree().FirstOrDefault(node => node.Name == CoachStrip && node.ActiveInTree);
            var centre = target.Box?.WorldBounds.Centre ?? target.WorldPosition;
            if (strip is null || Stage.Renderer.HitTest(centre)?.Node.IsUnder(strip) != true)
                return null;
            // What the tap means is what the pointer would meet there without the strip.
            if (Stage.Renderer.HitTest(centre, ignored: strip) is not { } meant)
                return null;
            var bounds = meant.WorldBounds;
            const int Steps = 12;
            for (var row = 1; row < Steps; row++)
            {
                for (var column = 1; column < Steps; column++)
                {
                    var point = new Vector2(
                        bounds.Left + bounds.Width * column / Steps,
                        bounds.Bottom + bounds.Height * row / Steps
                    );
                    if (Stage.Renderer.HitTest(point)?.Node.IsUnder(meant.Node) == true)
                        return point;
                }
            }
            return (Vector2?)null;
        });

    /// <summary>The nodes of that name on screen, in tree order.</summary>
    public IReadOnlyList<Node> FindAll(string name) => FindNodes(name);

    private List<Node> FindNodes(string name) =>
        Stage.Run(() => Stage.Root.Subtree().Where(node => node.Name == name && node.ActiveInTree).ToList());

    // The label that reads the text, or the node of that name, also where its page holds it out of sight.
    private Node? InTree(string textOrName)
    {
        var texts = JourneyLanguage.Candidates(textOrName).ToList();
        return Stage.Run(() =>
            Stage
                .Root.Subtree()
                .LastOrDefault(node =>
                    node.ActiveInTree
                    && (
                        node.Box is Frostvane.Engine.Widgets.Label label
                            ? texts.Exists(text =>
                                label.PlainText.Trim().Equals(text, StringComparison.OrdinalIgnoreCase)
                            )
                            : node.Name == textOrName
                    )
                )
        );
    }

    private Node? FindNodeOrNull(string name) =>
        Stage.Run(() => Stage.Root.Subtree().LastOrDefault(node => node.Name == name && node.ActiveInTree));
}
