using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Frostvane.Client.Session;
using Frostvane.Desktop.Platform;
using Frostvane.Engine;
using Frostvane.Engine.Sound;
using Frostvane.Engine.Storage;
using Frostvane.LocalServer.Hosting;

namespace Frostvane.Desktop;

/// <summary>Runs the game in a window until it is closed.</summary>
internal static class DesktopHost
{
    private static readonly TimeSpan s_frame = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan s_waitingFrame = TimeSpan.FromMilliseconds(2);

    // How long a still screen sleeps at most before a frame looks at the clock: countdowns and polled timers show
    // within this.
    private static readonly TimeSpan s_stillLook = TimeSpan.FromSeconds(0.25);

    private static readonly TimeSpan s_soundAtLatest = TimeSpan.FromSeconds(1);

    // The window's icon shows only in the system's task bar, and drawing it costs a worker a good tenth of a second of
    // the processor, which the launch's own workers need more: it is drawn once the screen first rests, or at the
    // latest a few seconds after the start.
    private static readonly TimeSpan s_iconAfterRest = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan s_iconAtLatest = TimeSpan.FromSeconds(5);

    /// <summary>Returns the exit code. A watcher, such as a benchmark, sees every frame on the main thread.</summary>
    public static int Run(LaunchOptions options, IFrameWatcher? watcher = null)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
        // The client's first pictures and typefaces are read on workers from the very start: the first frame needs
        // them, and the picture reader's first use is the longest part of that.
        GameClient.Preload();
        FreedMemory.KeepLargeBlocksApart();
        FreedMemory.HoldCollectionsWhileStarting();
        LogFile? log = null;
        Exception? unusable = null;
        try
        {
            log = new LogFile(options.DataFolder, TimeProvider.System);
            CompileAhead(options.DataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            unusable = error;
        }

        // The local server comes up, and the client opens its stored secrets, on worker threads while the window opens.
        var server = log is null ? null : GameLauncher.StartServer(options, log.Write);
        if (log is not null)
            GameClient.PreloadStorage(options.DataFolder, log.Write);
        try
        {
            using var window = GameWindow.Open();
            if (window is null)
            {
                GameLauncher.StopServerAsync(server).GetAwaiter().GetResult();
                Console.Error.WriteLine("Frostvane needs a display, and could not open a window.");
                return 1;
            }

            try
            {
                if (log is null)
                    return Refuse(window, $"Frostvane cannot use its files: {unusable?.Message}");
                Play(window, options, log, server, watcher);
                return 0;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return Refuse(window, $"Frostvane cannot use its files: {error.Message}");
            }
            catch (Exception error) when (error is ServerStartException or InvalidDataException)
            {
                return Refuse(window, error.Message);
            }
        }
        finally
        {
            log?.Dispose();
        }
    }

    // The runtime notes the methods that a run compiles, and the next launch compiles them on threads of its own from
    // the start, before the main thread and the server's workers ask for them: the game's generic code over its own
    // types, which the ahead-compiled image does not hold. A damaged or missing file only means none are compiled
    // ahead; the runtime writes it anew as the game ends.
    private static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("launch.profile");
    }

    // A player who started the game from a menu sees no console, so the reason also shows in the window's own box.
    private static int Refuse(GameWindow window, string reason)
    {
        Console.Error.WriteLine(reason);
        window.ShowError(reason);
        return 1;
    }

    private static void Play(
        GameWindow window,
        LaunchOptions options,
        LogFile log,
        Task<LocalDeployment>? server,
        IFrameWatcher? watcher
    )
    {
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write($"[Error] {crash.ExceptionObject}");
        var settings = new StoredSettings(Path.Combine(options.DataFolder, "settings.json"), log.Write);
        using var stage = new Stage();
        // The library's own lines come labelled already.
        stage.ErrorLogged += message =>
            log.Write(message.StartsWith("[Error]", StringComparison.Ordinal) ? message : $"[Error] {message}");
        stage.Provide(settings);
        HostServices.Provide(stage, window, options);
        log.Write($"Started on {window.Surface.GetType().Name}.");

        // Listened for before the server starts, so that a signal during the start still ends the game cleanly.
        var running = true;
        stage.QuitRequested += () => running = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        try
        {
            var launcher = GameLauncher.StartAsync(stage, options, server, log.Write).GetAwaiter().GetResult();
            try
            {
                RunFrames(window, stage, launcher, () => running, watcher, log.Write);
                stage.NotifyQuit();
            }
            finally
            {
                launcher.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        catch (Exception error)
        {
            stage.LogError(error);
            throw;
        }
        finally
        {
            settings.Save();
        }

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stage.Post(stage.RequestQuit);
        }
    }

    private static void RunFrames(
        GameWindow window,
        Stage stage,
        GameLauncher launcher,
        Func<bool> running,
        IFrameWatcher? watcher,
        Action<string> log
    )
    {
        var events = new EventPump(window, stage);
        using var scope = stage.Enter();
        var (lastInput, lastChange) = (stage.TimeProvider.GetTimestamp(), stage.TimeProvider.GetTimestamp());
        var started = lastInput;
        var frames = 0;
        SoundDevice? sound = null;
        try
        {
            while (running())
            {
                var began = stage.TimeProvider.GetTimestamp();
                window.TakeFinishedWork();
                // The local server reads its world while the first frames are drawn; a damaged one ends the game.
                launcher.ThrowIfServerFailed();
                launcher.Client.Frame();
                var changed = false;
                if (stage.NeedsRedraw && !events.IsMinimised)
                {
                    var size = window.PixelSize;
                    var canvas = window.Surface.Begin(size);
                    if (window.Surface.LostFrame)
                        stage.Invalidate();
                    var drawn = window.Surface.Memory is { } memory
                        ? stage.Renderer.DrawChanges(memory, size.Width, size.Height)
                        : stage.Renderer.DrawChanges(canvas, size.Width, size.Height);
                    window.Surface.Present(drawn);
                    changed = !drawn.IsEmpty;
                }

                watcher?.Watched(stage, stage.TimeProvider.GetElapsedTime(began), changed);

                // Opening the sound device takes a frame's time, and nothing plays before the first screens: it
                // opens once the first frame is shown, in a frame that only waits on the server, or after a second.
                if (
                    sound is null
                    && ++frames > 1
                    && (
                        launcher.Client.IsWaitingOnNetwork
                        || stage.TimeProvider.GetElapsedTime(started) > s_soundAtLatest
                    )
                )
                    sound = OpenSound(stage, log);
                if (stage.TimeProvider.GetElapsedTime(started) > s_iconAtLatest)
                    window.DrawIcon();

                // Memory is given back while the player only looks at a screen that nothing moves on, even when
                // work that they do not see, such as the connection's, keeps frames coming.
                if (events.HadInput)
                    lastInput = began;
                if (changed || events.HadInput)
                    lastChange = began;
                else
                {
                    if (stage.TimeProvider.GetElapsedTime(lastChange) >= s_iconAfterRest)
                        window.DrawIcon();
                    FreedMemory.ReturnWhenStill(
                        stage,
                        stage.TimeProvider.GetElapsedTime(lastInput),
                        stage.TimeProvider.GetElapsedTime(lastChange)
                    );
                }

                // While anything moves, frames come at the display's pace, and at once when another thread posts
                // work, which would otherwise wait up to a frame for each of its steps. While the game waits on the
                // server they come every few milliseconds: the steps of a login that each wait for a frame then follow
                // each other at once, not a display frame apart. On a still screen the loop sleeps until input,
                // posted work or a timed wait, and looks in now and then for code that watches the clock.
                var rest = s_frame - stage.TimeProvider.GetElapsedTime(began);
                if (launcher.Client.IsWaitingOnNetwork && rest > s_waitingFrame)
                    rest = s_waitingFrame;
                if (changed || events.HadInput || stage.WantsFrame && !events.IsMinimised)
                    events.Rest(rest);
                else
                {
                    var due = stage.SecondsToNextTasklet is { } seconds ? TimeSpan.FromSeconds(seconds) : s_stillLook;
                    events.Wait(TimeSpan.Compare(due, s_stillLook) < 0 ? due : s_stillLook);
                }
            }
        }
        finally
        {
            events.Detach();
            sound?.Dispose();
        }
    }

    private static SoundDevice OpenSound(Stage stage, Action<string> log)
    {
        var sound = new SoundDevice(stage.GetOrCreate<AudioMixer>());
        log(sound.IsOpen ? "The sound device plays." : $"Without sound ({sound.Missing}).");
        return sound;
    }
}
