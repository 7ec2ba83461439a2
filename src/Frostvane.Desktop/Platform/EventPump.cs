using System.Diagnostics;
using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>Hands the window's events to the stage.</summary>
internal sealed unsafe class EventPump
{
    // The window library finishes some of the server's events only a moment after they come, in a later look at
    // them (a change of focus, a fifth of a second later): for this long after events came, its own wait serves.
    private static readonly long s_finishing = Stopwatch.Frequency / 4;

    private readonly GameWindow window;
    private readonly Stage stage;
    private readonly SDL_EventType wakeType;
    private readonly X11Watch? watch;
    private int wakePending;

    public EventPump(GameWindow window, Stage stage)
    {
        (this.window, this.stage) = (window, stage);
        wakeType = (SDL_EventType)SDL_RegisterEvents(1);
        watch = window.Watch;
        stage.Woken += Wake;
    }

    public bool IsMinimised { get; private set; }

    /// <summary>Whether the last drain or wait brought anything from the user or the system.</summary>
    public bool HadInput { get; private set; }

    public void Drain()
    {
        HadInput = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        window.TakesText = stage.Keyboard.Focus is not null;
    }

    /// <summary>
    /// Sleeps until an event comes, the stage is woken, or the time is up; then drains. The event that ended the
    /// sleep counts as input as much as those drained after it.
    /// </summary>
    public void Wait(TimeSpan longest)
    {
        SDL_Event next;
        Volatile.Write(ref wakePending, 0);
        var input = false;
        if (!stage.HasPostedWork && SDL_WaitEventTimeout(&next, Math.Max(1, (int)longest.TotalMilliseconds)))
        {
            input = next.Type != wakeType;
            Handle(next);
        }
        Drain();
        HadInput |= input;
    }

    /// <summary>
    /// Sleeps out the rest of a frame while the screen moves, handling the events that come meanwhile. It ends as soon
    /// as another thread posts work, so that an answer or an awaited step waits for no frame to be handled, however
    /// many of them follow each other; work that the frame itself left waits for the next, as ever. Then drains,
    /// unless the wait ran out.
    /// </summary>
    public void Rest(TimeSpan longest)
    {
        var end = Stopwatch.GetTimestamp() + (long)(longest.TotalSeconds * Stopwatch.Frequency);
        // The wakes of the frame's own posts are behind it; only those that come from now on count. They are dropped
        // from the queue as it stands: the wait below gathers the window's events itself before it sleeps, so a
        // gathering here would only do that work twice a frame.
        SDL_FlushEvent((uint)wakeType);
        Volatile.Write(ref wakePending, 0);
        watch?.TakeWakes();
        var input = false;
        while (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), end).TotalMilliseconds is var left and >= 1)
        {
            if (WatchesAlone())
            {
                var outcome = watch!.Wait((int)left);
                if (outcome is X11Watch.Outcome.TimedOut)
                {
                    // Nothing came from the server, and the window library holds nothing: there is nothing to drain.
                    HadInput = input;
                    window.TakesText = stage.Keyboard.Focus is not null;
                    return;
                }

                if (outcome is X11Watch.Outcome.Woken)
                {
                    Volatile.Write(ref wakePending, 0);
                    SDL_FlushEvent((uint)wakeType);
                    if (stage.HasPostedWork)
                        break;
                    continue;
                }

                // The server's events go through the window library's own wait, which returns them at once.
            }

            SDL_Event next;
            if (!SDL_WaitEventTimeout(&next, (int)left))
            {
                // A wait that runs out has just gathered the window's events and found none: a drain would find
                // none either.
                HadInput = input;
                window.TakesText = stage.Keyboard.Focus is not null;
                return;
            }
            if (next.Type != wakeType)
            {
                Handle(next);
                input = true;
            }
            else if (stage.HasPostedWork)
                break;
            else
                Volatile.Write(ref wakePending, 0);
        }
        Drain();
        HadInput |= input;
    }

    public void Detach() => stage.Woken -= Wake;

    // Whether the rest may sleep on the X connection itself, and leave the window library alone: not while the window
    // library holds events (other than the mark that ends its last look), or may still finish some that came, nor while
    // text is typed, which an input method may
    // send by other ways than the X connection.
    private bool WatchesAlone() =>
        watch is not null
        && !window.TakesText
        && Stopwatch.GetTimestamp() - X11EventHook.LastEvent >= s_finishing
        && !SDL_HasEvents((uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_POLL_SENTINEL - 1)
        && !SDL_HasEvents((uint)SDL_EVENT_POLL_SENTINEL + 1, (uint)SDL_EVENT_LAST);

    // Called on any thread; one wake event at a time is enough. It reaches a rest on the X connection as well as the
    // window library's own wait.
    private void Wake()
    {
        if (Interlocked.Exchange(ref wakePending, 1) != 0)
            return;
        var wake = new SDL_Event { type = (uint)wakeType };
        SDL_PushEvent(&wake);
        watch?.Wake();
    }

    private static Key? Translate(SDL_KeyboardEvent key) =>
        (
            key.key,
            Shortcut: (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
                && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0
        ) switch
        {
            (SDL_Keycode.SDLK_ESCAPE, _) when !key.repeat => Key.Escape,
            (SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER, _) when !key.repeat => Key.Enter,
            (SDL_Keycode.SDLK_SPACE, _) => Key.Space,
            (SDL_Keycode.SDLK_TAB, _) => Key.Tab,
            (SDL_Keycode.SDLK_BACKSPACE, _) => Key.Backspace,
            (SDL_Keycode.SDLK_DELETE, _) => Key.Delete,
            (SDL_Keycode.SDLK_LEFT, _) => Key.Left,
            (SDL_Keycode.SDLK_RIGHT, _) => Key.Right,
            (SDL_Keycode.SDLK_HOME, _) => Key.Home,
            (SDL_Keycode.SDLK_END, _) => Key.End,
            (SDL_Keycode.SDLK_A, true) => Key.SelectAll,
            (SDL_Keycode.SDLK_X, true) => Key.Cut,
            (SDL_Keycode.SDLK_C, true) => Key.Copy,
            (SDL_Keycode.SDLK_V, true) => Key.Paste,
            _ => null,
        };

    private void Handle(SDL_Event e)
    {
        if (e.Type == wakeType)
            return;
        HadInput = true;
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                stage.Pointer.MoveTo(window.ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Pointer.MoveTo(window.ToCanvas(e.button.x, e.button.y));
                stage.Pointer.Press();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Pointer.Release();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                stage.Pointer.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN when Translate(e.key) is { } key:
                stage.Keyboard.Press(key, (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EVENT_TEXT_INPUT:
                stage.Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                stage.NotifyFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.Pointer.Cancel();
                stage.NotifyFocus(false);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED when !IsMinimised:
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED when IsMinimised:
                IsMinimised = !IsMinimised;
                stage.NotifyPause(IsMinimised);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.NoteNewPixelSize();
                stage.Invalidate();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                stage.Invalidate();
                break;
            case SDL_EVENT_LOW_MEMORY:
                stage.NotifyLowMemory();
                break;
            case SDL_EVENT_QUIT:
                stage.RequestQuit();
                break;
        }
    }
}
