/*
 * Builds one stage with a long list of cards and measures what the engine needs to leave it still,
 * to scroll it and to draw it. The constructor sets up the stage, the scroll view and an
 * off-screen surface, which the benchmarks then share. DrawStraightOnSkia draws a screenful of the
 * same cards by hand on that surface, as the baseline for Draw.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Benchmarks;

/// <summary>
/// A scrolling list of 2,000 widgets. The goals: a scrolling frame within 1 ms, drawing within 1.5 times the same
/// shapes drawn straight on Skia, and a still frame that allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class ListScreenBenchmarks
{
    /// <summary>
    /// A row is five widgets, the card and four on it, so 400 rows make 2,000.
    /// </summary>
    private const int Rows = 400;
    /// <summary>
    /// The distance from one card's top to the next: a card of 180 and the table's spacing of 20.
    /// </summary>
    private const int RowPitch = 200;
    private const int PixelWidth = 540;
    private const int PixelHeight = 960;

    private readonly Stage _stage = new();
    private readonly ScrollView _view;
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(PixelWidth, PixelHeight));
    private readonly SKPaint _paint = new() { IsAntialias = true };
    /// <summary>
    /// Made once, so that the baseline does not pay for making the text at each drawing.
    /// </summary>
    private readonly SKTextBlob? _text = SKTextBlob.Create("M. Halvorsen", Fonts.Create(FontFace.Bold, 50));
    private int _frame;

    public ListScreenBenchmarks()
    {
        using var scope = _stage.Enter();
        var panel = _stage.Root.Add(new Panel { Clipping = Clipping.Clip });
        var table = panel.AddChild("Rows").Attach(new Table { Spacing = new Vector2(0, 20) });
        table.Node.LocalPosition = new Vector2(0, Stage.Height / 2);
        for (var row = 0; row < Rows; row++)
        {
            var card = table.Add(new Sprite { CornerRadius = 32 }.Sized(1320, RowPitch - 20));
            card.Add(
                new Sprite { CornerRadius = 60, Colour = Colour.Grey }
                    .Sized(120)
                    .Left(30)
            );
            card.Add(
                new Label("M. Halvorsen")
                {
                    Font = FontFace.Bold,
                    FontSize = 50,
                    Colour = Colour.Black,
                }
                    .Left(200)
                    .Top(20)
            );
            card.Add(
                new Sprite { CornerRadius = 14, Colour = Colour.Grey }
                    .High(28)
                    .Left(200)
                    .Right(420)
                    .Bottom(30)
            );
            card.Add(
                    new Sprite { CornerRadius = 32, Colour = Colour.Grey }
                        .Sized(330, 120)
                        .Right(30)
                )
                .Attach(new Button());
        }

        _view = panel.Attach(new ScrollView());
        // One frame and one drawing come before any measurement, since StillFrame throws if the
        // stage still asks to be drawn.
        _stage.Frame();
        Draw();
    }

    [Benchmark]
    public void StillFrame()
    {
        _stage.Frame();
        // The exception fails the benchmark, and Goals then reports the failure.
        if (_stage.NeedsRedraw)
            throw new InvalidOperationException("A still screen asked to be drawn.");
    }

    [Benchmark]
    public void ScrollingFrame()
    {
        // The remainder is taken before the multiplication, so the position goes 10, 20 and so on
        // up to 49,990, then back to 0. That stays within the 79,980 that the rows take up, and
        // each call moves the list.
        _view.Position = new Vector2(0, ++_frame % 5000 * 10);
        _stage.Frame();
    }

    [Benchmark]
    public void Draw() => _stage.Renderer.Draw(_surface.Canvas, PixelWidth, PixelHeight);

    [Benchmark(Baseline = true)]
    public void DrawStraightOnSkia()
    {
        var canvas = _surface.Canvas;
        canvas.Clear(SKColors.Black);
        canvas.Save();
        // From here on the numbers are in stage units, as in the constructor, and not in pixels.
        canvas.Scale((float)PixelWidth / Stage.Width);
        // Covers only the rows that begin within the stage's height, not all 400.
        for (var top = 0; top < Stage.Height; top += RowPitch)
        {
            _paint.Color = SKColors.White;
            canvas.DrawRoundRect(60, top, 1320, RowPitch - 20, 32, 32, _paint);
            _paint.Color = SKColors.Gray;
            // The places follow from the constructor's margins. The card spans 60 to 1380, so the
            // grey circle begins at 60 + 30 = 90, the bar runs from 60 + 200 = 260 to 1380 - 420 =
            // 960, and the button begins at 1380 - 30 - 330 = 1020. A change to the cards there
            // has to be made here too, or the ratio compares different pictures.
            canvas.DrawRoundRect(90, top + 30, 120, 120, 60, 60, _paint);
            canvas.DrawRoundRect(260, top + 122, 700, 28, 14, 14, _paint);
            canvas.DrawRoundRect(1020, top + 30, 330, 120, 32, 32, _paint);
            _paint.Color = SKColors.Black;
            canvas.DrawText(_text, 260, top + 68, _paint);
        }

        canvas.Restore();
    }
}
