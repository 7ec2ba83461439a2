/*
 * Opens the game's kind of window, draws a made-up table of cards for a fixed number of frames at
 * no more than 60 a second, and reports the results under names that begin with "bare". Goals
 * holds the game's launch, frames and memory against them. Each turn of the loop paints, presents,
 * notes the time, empties the event queue and sleeps until the next frame is due.
 */
using System.Diagnostics;
using Frostvane.Desktop.Platform;
using SkiaSharp;

namespace Frostvane.Window.Benchmarks;

/// <summary>
/// The yardstick: the same window and surface as the game's, drawing a plain screen of cards and text with Skia
/// straight, every frame, with no game behind it.
/// </summary>
internal static class BareWindow
{
    /// <summary>
    /// About five seconds at 60 frames a second. The first frame is reported apart, so 299 go into
    /// the frame times.
    /// </summary>
    private const int Frames = 300;

    /// <param name="firstFrameOnly">Ends after the first frame: a launch that is measured only for its start.</param>
    public static int Run(Results results, bool firstFrameOnly = false)
    {
        using var window = GameWindow.Open() ?? throw new InvalidOperationException("There is no display.");
        using var card = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 28);
        var times = new List<double>();
        for (var frame = 0; frame < Frames; frame++)
        {
            var began = Stopwatch.GetTimestamp();
            var size = window.PixelSize;
            var canvas = window.Surface.Begin(size);
            Paint(canvas, size, card, font, frame);
            window.Surface.Present(new SKRectI(0, 0, size.Width, size.Height));
            if (frame == 0)
            {
                // Counted from the start of the process, so it holds the runtime's start and the
                // window's opening too.
                results.Add("bare.first_frame", Since.ProcessStart(), "ms");
                if (firstFrameOnly)
                    return 0;
            }
            else
                times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            Pump();
            // The frame's time is already noted, so the sleep does not count in it. After a frame
            // of 5 ms about 11.7 ms are left; one that took longer than 16.7 ms is followed by the
            // next at once.
            var rest = TimeSpan.FromSeconds(1.0 / 60) - Stopwatch.GetElapsedTime(began);
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }

        results.AddFrames("bare", times);
        results.Add("bare.memory", Memory.Settled(), "MB");
        return 0;
    }

    /// <summary>
    /// Takes the waiting events off the queue and ignores them, so a request to close the window
    /// does not end the run either.
    /// </summary>
    private static unsafe void Pump()
    {
        SDL.SDL_Event next;
        while (SDL.SDL3.SDL_PollEvent(&next)) { }
    }

    private static void Paint(SKCanvas canvas, SKSizeI size, SKPaint card, SKFont font, int frame)
    {
        var (width, height) = (size.Width, size.Height);
        using var sky = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(0, height),
            [new SKColor(0x0B, 0x3C, 0x7A), new SKColor(0x13, 0x5D, 0xB0)],
            SKShaderTileMode.Clamp
        );
        card.Shader = sky;
        canvas.DrawRect(0, 0, width, height, card);
        // With a shader set, the paint would fill the cards with the gradient and not with the
        // colours below.
        card.Shader = null;
        var rows = 12;
        // In a window 960 pixels high a row is 80, and its card 64 with 8 free above and below.
        var pitch = height / (float)rows;
        for (var row = 0; row < rows; row++)
        {
            // Moves the rows down a pixel a frame, from 0 to 59 and back to 0, so that successive
            // frames differ.
            var top = row * pitch + (frame % 60);
            card.Color = row % 2 == 0 ? SKColors.White : new SKColor(0x1C, 0x2A, 0x44);
            canvas.DrawRoundRect(width * 0.05f, top + 8, width * 0.9f, pitch - 16, 24, 24, card);
            card.Color = new SKColor(0xF9, 0xB2, 0x2C);
            canvas.DrawCircle(width * 0.05f + pitch / 2, top + pitch / 2, pitch / 3, card);
            card.Color = row % 2 == 0 ? SKColors.Black : SKColors.White;
            canvas.DrawText(
                $"{row + 1}. Harbour Owls",
                width * 0.05f + pitch,
                top + pitch / 2,
                SKTextAlign.Left,
                font,
                card
            );
            canvas.DrawText($"{(rows - row) * 3} pts", width * 0.8f, top + pitch / 2, SKTextAlign.Left, font, card);
        }
    }
}
