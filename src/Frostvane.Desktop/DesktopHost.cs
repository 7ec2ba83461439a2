using System.Globalization;
using System.Runtime.InteropServices;
using Frostvane.Client.Session;
using Frostvane.Desktop.Platform;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Sound;
using Frostvane.Engine.Storage;
using Frostvane.LocalServer.Hosting;

namespace Frostvane.Desktop;

/// <summary>Runs the game in a window until it is closed.</summary>
internal static class DesktopHost
{
    private static readonly TimeSpan s_frame = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>Returns the exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
        using var window = GameWindow.Open();
        if (window is null)
        {
            Console.Error.WriteLine("Frostvane needs a display, and could not open a window.");
            return 1;
        }

        try
        {
            Play(window, options);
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

    // A player who started the game from a menu sees no console, so the reason also shows in the window's own box.
    private static int Refuse(GameWindow window, string reason)
    {
        Console.Error.WriteLine(reason);
        window.ShowError(reason);
        return 1;
    }

    private static void Play(GameWindow window, LaunchOptions options)
    {
        using var log = new LogFile(options.DataFolder, TimeProvider.System);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write($"[Error] {crash.ExceptionObject}");
        var settings = new StoredSettings(Path.Combine(options.DataFolder, "settings.json"), log.Write);
        using var stage = new Stage();
        stage.ErrorLogged += message => log.Write($"[Error] {message}");
        stage.Provide(settings);
        HostServices.Provide(stage, window, options.DataFolder);
        using var sound = new SoundDevice(stage.GetOrCreate<AudioMixer>());
        log.Write($"Started on {window.Surface.GetType().Name}, {(sound.IsOpen ? "with" : "without")} sound.");

        // Listened for before the server starts, so that a signal during the start still ends the game cleanly.
        var running = true;
        stage.QuitRequested += () => running = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        try
        {
            var launcher = GameLauncher.StartAsync(stage, options, log.Write).GetAwaiter().GetResult();
            try
            {
                RunFrames(window, stage, launcher.Client, () => running);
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

    private static void RunFrames(GameWindow window, Stage stage, GameClient client, Func<bool> running)
    {
        var events = new EventPump(window, stage);
        using var scope = stage.Enter();
        while (running())
        {
            var began = stage.TimeProvider.GetTimestamp();
            events.Drain();
            client.Frame();
            if (stage.NeedsRedraw && !events.IsMinimised)
            {
                var size = window.PixelSize;
                stage.Renderer.Draw(window.Surface.Begin(size), size.Width, size.Height);
                window.Surface.Present();
            }

            if (s_frame - stage.TimeProvider.GetElapsedTime(began) is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
        }
    }
}
