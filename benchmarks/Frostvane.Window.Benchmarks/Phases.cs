using System.Diagnostics;
using System.Numerics;
using Frostvane.Desktop;
using Frostvane.Engine.Input;

namespace Frostvane.Window.Benchmarks;

/// <summary>What the game does in its window for the benchmark: one launch each, in a process of its own.</summary>
internal static class Phases
{
    private const string Home = "Main_Portrait";
    private const int Popups = 200;
    private const int Logouts = 20;

    // How long after its launch the measured match begins: time enough to reach the home screen.
    private static readonly TimeSpan LiveLead = TimeSpan.FromSeconds(40);

    /// <summary>Founds the club on the local server, and logs in once in the window, which keeps the session.</summary>
    public static int Found(string data, Results results)
    {
        Club.FoundAsync(data).GetAwaiter().GetResult();
        return Play(
            data,
            async player =>
            {
                await LogInAsync(player);
                await player.Seconds(2);
            }
        );
    }

    /// <summary>Launches as a returning player, and plays the measured scenes.</summary>
    /// <param name="launchOnly">Ends after the launch and the memory on the home screen.</param>
    /// <param name="timeOnly">Ends as soon as the home screen shows, after the launch's steps.</param>
    /// <param name="homeOnly">Ends after the still home screen as well.</param>
    public static int Return(
        string data,
        Results results,
        bool launchOnly,
        bool timeOnly = false,
        bool homeOnly = false
    ) =>
        Play(
            data,
            async player =>
            {
                await player.Until(() => player.ShowsNode(Home) && player.Shows("TEAM PREPARATION"), "the home screen");
                results.Add("game.launch", Since.ProcessStart(), "ms");
                results.Add("launch.jit", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds, "ms");
                results.Add("launch.jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount(), "methods");
                LaunchSteps(data, results);
                if (timeOnly)
                    return;
                await player.Seconds(5);
                results.Add("game.memory", await Memory.SettledAsync(player), "MB");
                if (launchOnly)
                    return;

                var (used, began) = (Cpu.Used(), Stopwatch.GetTimestamp());
                var (allocated, collections) = (GC.GetTotalAllocatedBytes(true), GC.CollectionCount(0));
                var frames = player.FrameCount;
                var drawn = await player.TimeFrames(() => player.Rest(30));
                var cpu = (Cpu.Used() - used) / Stopwatch.GetElapsedTime(began);
                results.Add("still.cpu", 100 * cpu, "%");
                results.Add("still.frames", player.FrameCount - frames, "frames");
                results.Add("still.drawn", drawn.Count, "frames");
                results.Add("still.allocated", (GC.GetTotalAllocatedBytes(true) - allocated) / 1024.0, "KB");
                results.Add("still.collections", GC.CollectionCount(0) - collections, "collections");
                if (homeOnly)
                    return;

                await RankingAsync(player, results);
                await LinesAsync(player, results);
                await PopupsAsync(player, results);
                await LogoutsAsync(player, results);
            }
        );

    // When the launch reached each of its steps, from the game's own log: the window, the local server, the login's
    // start, the club's answer and the home scene's loading.
    private static readonly (string Name, string Line)[] s_steps =
    [
        ("window", "Started on "),
        ("server", "The local server listens"),
        ("login", "startup_loadingStarted"),
        ("club", "Changed state[gameSceneLoad]"),
        ("scene", "startup_loadingEnded"),
    ];

    private static void LaunchSteps(string data, Results results)
    {
        var lines = File.ReadAllLines(Path.Combine(data, "frostvane.log"));
        foreach (var (name, text) in s_steps)
        {
            if (
                lines.FirstOrDefault(line => line.Contains(text, StringComparison.Ordinal)) is not { Length: > 23 } line
            )
                continue;
            var at = DateTime.ParseExact(
                line[..23],
                "yyyy-MM-dd HH:mm:ss.fff",
                System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.AssumeUniversal
                    | System.Globalization.DateTimeStyles.AdjustToUniversal
            );
            results.Add($"launch.{name}", (at - Since.ProcessStartUtc()).TotalMilliseconds, "ms");
        }
    }

    private static async Task RankingAsync(Player player, Results results)
    {
        await player.Tap("DivisionName");
        await player.Seconds(2);
        if (player.Shows("OK"))
            await player.Tap("OK");
        await player.Until(() => player.ShowsNode("LeagueStandingsRow") || player.Shows("108"), "the standings");
        await player.Seconds(2);
        var frames = await player.TimeFrames(async () =>
        {
            for (var pass = 0; pass < 3; pass++)
            {
                await player.Wheel(System.Numerics.Vector2.Zero, -40);
                await player.Wheel(System.Numerics.Vector2.Zero, 40);
            }
        });
        results.AddFrames("ranking", frames);
        await player.Tap("Close");
        await player.Seconds(1);
    }

    private static async Task LinesAsync(Player player, Results results)
    {
        await player.Tap("team");
        await player.Seconds(1.5);
        if (player.Shows("OK"))
            await player.Tap("OK");
        await player.Until(() => player.ShowsNode("LW") && player.ShowsNode("C"), "the lines screen");
        await player.Seconds(1);
        var frames = await player.TimeFrames(async () =>
        {
            for (var swap = 0; swap < 4; swap++)
            {
                await player.Drag("LW", "C", frames: 45);
                await player.Seconds(1);
            }
        });
        results.AddFrames("lines", frames);
        await player.Tap("home");
        await player.Until(() => player.Shows("TEAM PREPARATION"), "the home screen");
        await player.Seconds(1);
    }

    private static async Task PopupsAsync(Player player, Results results)
    {
        var heap = 0.0;
        for (var popup = 1; popup <= Popups; popup++)
        {
            await OpenSettingsAsync(player);
            await player.Press(Key.Escape);
            await player.Until(() => !player.Shows("LOG OUT"), "the settings to close");
            if (popup == 20)
                heap = Memory.Heap();
        }

        await player.Seconds(1);
        results.Add("popups.heap_growth", Memory.Heap() - heap, "MB");
    }

    /// <summary>
    /// Launches as a returning player and only logs out and in again, telling the memory after each time: the loop
    /// for finding what grows. With <paramref name="hold"/> the window stays up at the end, for a tool that records
    /// what is alive when the process is killed.
    /// </summary>
    public static int LogoutsOnly(string data, Results results, int logouts, bool hold) =>
        Play(
            data,
            async player =>
            {
                await player.Until(() => player.ShowsNode(Home) && player.Shows("TEAM PREPARATION"), "the home screen");
                await player.Seconds(5);
                results.Add("logouts.memory_0", await Memory.SettledAsync(player), "MB");
                Footprint.Add(results, "logouts.0");
                await LogoutsAsync(player, results, logouts, everyTime: true);
                if (hold)
                {
                    Console.WriteLine("HOLDING");
                    await player.Rest(3600);
                }
            }
        );

    private static Task LogoutsAsync(Player player, Results results) =>
        LogoutsAsync(player, results, Logouts, everyTime: false);

    private static async Task LogoutsAsync(Player player, Results results, int logouts, bool everyTime)
    {
        var heap = 0.0;
        for (var logout = 1; logout <= logouts; logout++)
        {
            await OpenSettingsAsync(player);
            await player.Tap("LOG OUT");
            await player.Until(() => player.Shows("I HAVE AN ACCOUNT"), "the title screen");
            await LogInAsync(player);
            if (logout == 2)
                heap = Memory.Heap();
            if (everyTime || logout is 2 or 10)
            {
                await player.Seconds(1);
                results.Add($"logouts.memory_{logout}", await Memory.SettledAsync(player), "MB");
                if (everyTime)
                    Footprint.Add(results, $"logouts.{logout}");
            }
        }

        await player.Seconds(1);
        results.Add("logouts.heap_growth", Memory.Heap() - heap, "MB");
        results.Add("logouts.memory", await Memory.SettledAsync(player), "MB");
    }

    // A tap that came while the last panel was still on its way out may be lost; a person taps again.
    private static async Task OpenSettingsAsync(Player player)
    {
        for (var attempt = 0; attempt < 3 && !player.Shows("LOG OUT"); attempt++)
        {
            await player.Tap("SettingsButton");
            var until = DateTime.UtcNow.AddSeconds(5);
            while (!player.Shows("LOG OUT") && DateTime.UtcNow < until)
                await player.NextFrame();
        }

        await player.Until(() => player.Shows("LOG OUT"), "the settings", patience: 1);
    }

    /// <summary>
    /// Brings the club's next league game forward to begin soon, launches as a returning player, and watches the match
    /// that opens by itself at its kick-off: its rink, its list of events, and its summary.
    /// </summary>
    public static int Live(string data, Results results)
    {
        var kickOff = Club.BringNextLeagueGameForwardAsync(data, LiveLead).GetAwaiter().GetResult();
        return Play(
            data,
            async player =>
            {
                await player.Until(
                    () => player.Shows("SHOTS") || player.ShowsNode(Home) && player.Shows("TEAM PREPARATION"),
                    "the home screen"
                );
                var wait = (kickOff - DateTime.UtcNow).TotalSeconds;
                await player.Until(() => player.Shows("SHOTS"), "the match to begin", patience: wait + 60);
                await LiveMatchAsync(player, results);
            }
        );
    }

    // A player watches the rink, looks at the list of events for a while and scrolls it, and goes back to the rink until
    // the final whistle brings the summary. The live match's frames are those of both pages; the list's are also
    // given alone, since it draws only when an event comes.
    private static async Task LiveMatchAsync(Player player, Results results)
    {
        var watch = new Watch();
        await watch.WatchAsync(player, seconds: 60);
        await player.Tap("EVENTS");
        await player.Seconds(1);
        var events = watch.Frames.Count;
        await watch.WatchAsync(player, seconds: 30);
        await player.Wheel(Centre(player, "EventPanel"), -6);
        await player.Wheel(Centre(player, "EventPanel"), 6);
        await watch.WatchAsync(player, seconds: 30);
        var list = watch.Frames[events..];
        await player.Tap("RINK");
        await player.Seconds(1);
        await watch.WatchAsync(player, seconds: 330);
        if (!player.Shows("MATCH SUMMARY"))
            throw new TimeoutException("The match did not end within the time it takes.");

        results.AddFrames("live", watch.Frames);
        results.Add("live_events.frames", list.Count, "frames");
        results.Add("live_events.frame_max", list.DefaultIfEmpty().Max(), "ms");
        results.Add("live.summary_frame", watch.Ending.DefaultIfEmpty().Max(), "ms");
        var quiet = watch.Quietest(TimeSpan.FromSeconds(4));
        results.Add("live.quiet_cpu", quiet.Cpu, "%");
        results.Add("live.quiet_frames", quiet.Frames, "frames/s");

        await player.Rest(3);
        var (used, began) = (Cpu.Used(), Stopwatch.GetTimestamp());
        var drawn = await player.TimeFrames(() => player.Rest(10));
        results.Add("summary.cpu", 100 * ((Cpu.Used() - used) / Stopwatch.GetElapsedTime(began)), "%");
        results.Add("summary.drawn", drawn.Count, "frames");
    }

    private static System.Numerics.Vector2 Centre(Player player, string node) =>
        player.Stage.Root.Subtree().Last(shown => shown.Name == node && shown.ActiveInTree).Box!.WorldBounds.Centre;

    /// <summary>
    /// Watches the live match in short slices, as a person who only looks: the frames that the match draws, and what
    /// each slice cost the processor, until the summary takes over from the live page.
    /// </summary>
    private sealed class Watch
    {
        private static readonly TimeSpan Slice = TimeSpan.FromSeconds(0.25);
        private readonly List<(int Frames, TimeSpan Cpu)> slices = [];

        public List<double> Frames { get; } = [];

        /// <summary>The frames of the slice in which the summary came, its opening among them.</summary>
        public List<double> Ending { get; private set; } = [];

        public async Task WatchAsync(Player player, double seconds)
        {
            for (var left = seconds; left > 0 && !player.Shows("MATCH SUMMARY"); left -= Slice.TotalSeconds)
            {
                var used = Cpu.Used();
                var frames = await player.TimeFrames(() => player.Rest(Slice.TotalSeconds));
                if (player.Shows("MATCH SUMMARY"))
                {
                    Ending = frames;
                    return;
                }

                Frames.AddRange(frames);
                slices.Add((frames.Count, Cpu.Used() - used));
            }
        }

        /// <summary>The stretch of that length in which the fewest frames were drawn: its share of a core, and its
        /// frames a second.</summary>
        public (double Cpu, double Frames) Quietest(TimeSpan length)
        {
            var count = (int)(length / Slice);
            var quietest = Enumerable
                .Range(0, Math.Max(1, slices.Count - count + 1))
                .Select(start => slices.Skip(start).Take(count).ToList())
                .MinBy(stretch => stretch.Sum(slice => slice.Frames))!;
            var time = quietest.Count * Slice;
            return (
                100 * (quietest.Aggregate(TimeSpan.Zero, (sum, slice) => sum + slice.Cpu) / time),
                quietest.Sum(slice => slice.Frames) / time.TotalSeconds
            );
        }
    }

    private static DateTime s_loggedInAt = DateTime.MinValue;

    private static async Task LogInAsync(Player player)
    {
        await player.Tap("I HAVE AN ACCOUNT");
        // The login screen fills its fields as it comes in.
        await player.Until(() => player.Shows("Welcome back, coach."), "the login screen");
        await player.Seconds(1.5);
        await player.Type("Email", Club.Email);
        await player.Type("Password", Club.Password);
        // The login screen holds a press for ten seconds after a successful login, also across a logout.
        var held = s_loggedInAt + TimeSpan.FromSeconds(10.5) - DateTime.UtcNow;
        if (held > TimeSpan.Zero)
            await player.Seconds(held.TotalSeconds);
        await player.Tap("LogIn");
        await player.Until(() => player.ShowsNode(Home) || player.ShowsNode("ConsentPanel"), "the home screen");
        s_loggedInAt = DateTime.UtcNow;
        if (player.ShowsNode("ConsentPanel"))
        {
            await player.Tap("TermsSwitch");
            // In a short window the page puts "NEXT" below its bottom edge; a person scrolls down to it over the
            // page's middle, the stage's origin.
            for (var turn = 0; turn < 10 && !player.Shows("NEXT"); turn++)
            {
                await player.Wheel(Vector2.Zero, -3);
                await player.Seconds(0.5);
            }

            await player.Tap("NEXT");
        }

        await player.Until(() => player.ShowsNode(Home) && player.Shows("TEAM PREPARATION"), "the home screen");
    }

    private static int Play(string data, Func<Player, Task> script)
    {
        var player = new Player(script);
        var code = DesktopHost.Run(new LaunchOptions(data, null), player);
        if (player.Failure is { } failure)
        {
            Console.Error.WriteLine(failure);
            return 2;
        }

        return code;
    }
}
