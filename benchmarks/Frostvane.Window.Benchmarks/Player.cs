using System.Diagnostics;
using System.Numerics;
using Frostvane.Desktop;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Window.Benchmarks;

/// <summary>
/// Plays a script in the real window, as a person with a mouse would, and times the frames that it asks for. The
/// script runs on the main thread between frames; each of its awaits lets frames go on.
/// </summary>
internal sealed class Player(Func<Player, Task> script) : IFrameWatcher
{
    private TaskCompletionSource _frame = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private List<double>? _recording;
    private bool _started;

    public Stage Stage { get; private set; } = null!;

    public Exception? Failure { get; private set; }

    /// <summary>The frames run so far, drawn or not.</summary>
    public long FrameCount { get; private set; }

    public void Watched(Stage stage, TimeSpan work, bool drawn)
    {
        if (!_started)
        {
            (Stage, _started) = (stage, true);
            stage.Post(Play);
        }

        FrameCount++;
        if (drawn)
            _recording?.Add(work.TotalMilliseconds);
        var ended = _frame;
        _frame = new(TaskCreationOptions.RunContinuationsAsynchronously);
        ended.SetResult();
    }

    public Task NextFrame() => _frame.Task;

    /// <summary>The work of every frame that changed the screen while the action ran, in milliseconds.</summary>
    public async Task<List<double>> TimeFrames(Func<Task> action)
    {
        _recording = [];
        try
        {
            await action();
            return _recording;
        }
        finally
        {
            _recording = null;
        }
    }

    public async Task Seconds(double seconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until)
            await NextFrame();
    }

    /// <summary>
    /// Waits as a person who only looks at the screen does: without asking for frames, so that the game runs only the
    /// frames that it wants itself. Each await of a frame would post work, and so keep frames coming.
    /// </summary>
    public async Task Rest(double seconds) => await Task.Delay(TimeSpan.FromSeconds(seconds));

    public async Task Until(Func<bool> condition, string what, double patience = 60)
    {
        var until = Stopwatch.GetTimestamp() + (long)(patience * Stopwatch.Frequency);
        while (!condition())
        {
            if (Stopwatch.GetTimestamp() > until)
                throw new TimeoutException($"Waited {patience} s for {what}.");
            await NextFrame();
        }
    }

    public bool Shows(string text) => FindText(text) is not null;

    public bool ShowsNode(string name) => FindNode(name) is not null;

    public async Task Tap(string textOrName, double patience = 60)
    {
        await Until(() => Target(textOrName) is not null, textOrName, patience);
        // A screen that slides in is still moving under the pointer; the tap waits for it to rest.
        await Frames(6);
        var at = Target(textOrName) ?? throw new InvalidOperationException($"{textOrName} went away.");
        await Tap(at);
    }

    public async Task Tap(Vector2 at)
    {
        Touch();
        Stage.Pointer.MoveTo(at);
        Stage.Pointer.Press();
        await Frames(2);
        Stage.Pointer.Release();
        await Frames(2);
    }

    /// <summary>Presses on one node, moves to another over some frames, and lets go.</summary>
    public async Task Drag(string from, string to, int frames = 30)
    {
        await Until(() => Target(from) is not null && Target(to) is not null, $"{from} and {to}");
        var (start, end) = (Target(from)!.Value, Target(to)!.Value);
        Touch();
        Stage.Pointer.MoveTo(start);
        Stage.Pointer.Press();
        for (var step = 1; step <= frames; step++)
        {
            await NextFrame();
            Touch();
            Stage.Pointer.MoveTo(Vector2.Lerp(start, end, (float)step / frames));
        }

        await NextFrame();
        Stage.Pointer.Release();
        await Frames(2);
    }

    /// <summary>Turns the mouse wheel at a point, a notch a frame; down is negative.</summary>
    public async Task Wheel(Vector2 at, int notches)
    {
        Stage.Pointer.MoveTo(at);
        for (var notch = 0; notch < Math.Abs(notches); notch++)
        {
            Touch();
            Stage.Pointer.Wheel(new Vector2(0, Math.Sign(notches)));
            await NextFrame();
        }
    }

    public async Task Type(string field, string text)
    {
        await Tap(field);
        Stage.Keyboard.Press(Key.End, false);
        for (var i = 0; i < 80; i++)
            Stage.Keyboard.Press(Key.Backspace, false);
        Stage.Keyboard.Type(text);
        Touch();
        await Frames(2);
    }

    public async Task Press(Key key)
    {
        Touch();
        Stage.Keyboard.Press(key, false);
        await Frames(2);
    }

    public async Task Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Touch();
            await NextFrame();
        }
    }

    private async void Play()
    {
        try
        {
            await script(this);
        }
        catch (Exception error)
        {
            Failure = error;
            Snapshot(Path.Combine(Path.GetTempPath(), "frostvane-benchmark-failure.png"));
        }
        finally
        {
            Stage.RequestQuit();
        }
    }

    private void Snapshot(string path)
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
        Stage.Renderer.Draw(surface.Canvas, 540, 960);
        using var image = surface.Snapshot();
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, png.ToArray());
        Console.Error.WriteLine($"What the screen showed is in {path}.");
    }

    // What a person does comes through the window as events, which keep frames coming; so does what this does.
    private void Touch() => Stage.RequestFrame();

    private Vector2? Target(string textOrName)
    {
        if (FindText(textOrName) is { } label)
            return label.VisibleBounds.Centre;
        return FindNode(textOrName)?.Box is { } box ? box.WorldBounds.Centre : null;
    }

    private Frostvane.Engine.Drawing.ShownWidget? FindText(string text)
    {
        foreach (var shown in Stage.Renderer.ShownWidgets().Reverse())
        {
            if (shown.Widget is Label { PlainText: var plain } && plain == text && !shown.VisibleBounds.IsEmpty)
                return shown;
        }

        return null;
    }

    private Node? FindNode(string name) =>
        Stage.Root.Subtree().LastOrDefault(node => node.Name == name && node.ActiveInTree);
}
