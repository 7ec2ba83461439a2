using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Testing;

/// <summary>Plays a stage without a window, on a manual clock, with only the input that a player has.</summary>
public sealed class StageDriver
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(166_667);

    private readonly Action<TimeSpan> _advanceClock;

    public StageDriver(Stage stage, Action<TimeSpan> advanceClock)
    {
        (Stage, _advanceClock) = (stage, advanceClock);
        stage.ErrorLogged += Errors.Add;
    }

    public Stage Stage { get; }

    /// <summary>What the stage has logged. A test that expects an error takes it out.</summary>
    public List<string> Errors { get; } = [];

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _advanceClock(FrameTime);
            Stage.Frame();
        }
    }

    public void Advance(double seconds) => Frames((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>The texts on screen, from the back to the front.</summary>
    public List<string> Texts() => [.. VisibleLabels().Select(found => found.Label.PlainText)];

    /// <summary>The frontmost label on screen with that text, in any case.</summary>
    public Label? FindText(string text) => LabelsReading(text).FirstOrDefault().Label;

    /// <summary>Taps the frontmost control that shows the text and is not covered.</summary>
    public void Tap(string text)
    {
        foreach (var (label, centre) in LabelsReading(text))
        {
            if (Reaches(label, centre))
            {
                Tap(centre);
                return;
            }
        }

        throw new InvalidOperationException($"\"{text}\" cannot be tapped. On screen: {string.Join(" | ", Texts())}");
    }

    /// <summary>Taps the middle of a node; fails when it is hidden or covered there.</summary>
    public void Tap(Node node)
    {
        var centre = CentreOf(node);
        if (!node.ActiveInTree || !Reaches(node, centre))
        {
            throw new InvalidOperationException(
                $"{node} cannot be tapped; the pointer meets {Stage.Renderer.HitTest(centre)?.Node.Path ?? "nothing"}."
            );
        }

        Tap(centre);
    }

    public void Tap(Vector2 point) => Drag(point, point, frames: 0);

    public void Drag(Node from, Node to) => Drag(CentreOf(from), CentreOf(to));

    /// <summary>Drags in a straight line. Unless it is a flick, the pointer rests before it lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12, bool flick = false)
    {
        Stage.Pointer.MoveTo(from);
        Stage.Pointer.Press();
        Frames();
        for (var i = 1; i <= frames; i++)
        {
            Stage.Pointer.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Frames();
        }

        Frames(flick || frames == 0 ? 0 : 12);
        Stage.Pointer.Release();
        // A finger that lets go is over nothing: what the screen then puts under the spot is not hovered.
        Stage.Pointer.Leave();
        Frames();
    }

    /// <summary>Turns the wheel over a point; negative notches scroll further down.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Stage.Pointer.MoveTo(point);
        Stage.Pointer.Wheel(new Vector2(0, notches));
        Frames();
    }

    public void Type(string text)
    {
        Stage.Keyboard.Type(text);
        Frames();
    }

    public void Press(Key key, bool shift = false)
    {
        Stage.Keyboard.Press(key, shift);
        Frames();
    }

    /// <summary>The screen as pixels, owned by the caller.</summary>
    public SKBitmap Capture(int width = 540, int height = 960)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        Stage.Renderer.Draw(canvas, width, height);
        return bitmap;
    }

    /// <summary>Writes the screen to a PNG file, and then fails if the audit finds anything.</summary>
    public void Shot(string path, int width = 540, int height = 960)
    {
        using var bitmap = Capture(width, height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, png.AsSpan());
        if (Audit() is [_, ..] faults)
        {
            throw new InvalidOperationException($"The screen in {path} is wrong:\n{string.Join('\n', faults)}");
        }
    }

    /// <summary>What is wrong on screen, and the errors logged so far.</summary>
    public List<string> Audit() =>
        [.. Stage.Run(() => ScreenAudit.Inspect(Stage)), .. Errors.Select(error => $"Logged error: {error}")];

    private static Vector2 CentreOf(Node node) => node.Box?.WorldBounds.Centre ?? node.WorldPosition;

    private IEnumerable<(Label Label, Vector2 Centre)> VisibleLabels()
    {
        foreach (var shown in Stage.Run(Stage.Renderer.ShownWidgets))
        {
            if (shown is { Widget: Label { PlainText.Length: > 0 } label, VisibleBounds.IsEmpty: false })
            {
                yield return (label, shown.VisibleBounds.Centre);
            }
        }
    }

    private IEnumerable<(Label Label, Vector2 Centre)> LabelsReading(string text) =>
        VisibleLabels()
            .Where(found => found.Label.PlainText.Trim().Equals(text, StringComparison.OrdinalIgnoreCase))
            .Reverse();

    // A caption may be the child of its control or lie beside it; a backdrop over it is neither.
    private bool Reaches(Node node, Vector2 point) =>
        Stage.Run(() => Stage.Renderer.HitTest(point)) is { Node: var hit }
        && (
            node.IsUnder(hit)
            || hit.IsUnder(node)
            || (node.Box is Label && hit.Parent == node.Parent && hit.Box?.Width < Stage.Width)
        );
}
