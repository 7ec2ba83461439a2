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
    private readonly GameWindow window;
    private readonly Stage stage;
    private readonly SDL_EventType wakeType;
    private int wakePending;

    public EventPump(GameWindow window, Stage stage)
    {
        (this.window, this.stage) = (window, stage);
        wakeType = (SDL_EventType)SDL_RegisterEvents(1);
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
        var input = false;
        while (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), end).TotalMilliseconds is var left and >= 1)
        {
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

    // Called on any thread; one wake event at a time is enough.
    private void Wake()
    {
        if (Interlocked.Exchange(ref wakePending, 1) != 0)
            return;
        var wake = new SDL_Event { type = (uint)wakeType };
        SDL_PushEvent(&wake);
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
