using System.Runtime.InteropServices;
using SDL;
using static Frostvane.Desktop.Platform.X11Native;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>
/// Sleeps on the window's X connection and on a wake of the game's own, so that a rest between two frames looks at
/// the window's events only when the server has sent some. The window library's own wait looks for them several
/// times over before and after each sleep, each look a read that finds nothing.
/// </summary>
internal sealed unsafe class X11Watch : IDisposable
{
    private const int QueuedAlready = 0;
    private const int QueuedAfterReading = 1;
    private const short PollIn = 1;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    private readonly nint _display;
    private readonly int _connection;
    private readonly int _wake;
    private int _woken;

    private X11Watch(nint display, int connection, int wake) =>
        (_display, _connection, _wake) = (display, connection, wake);

    public enum Outcome
    {
        /// <summary>The time ran out, and nothing came.</summary>
        TimedOut,

        /// <summary><see cref="Wake"/> was called.</summary>
        Woken,

        /// <summary>The server sent events, which wait in the connection's queue for the window library.</summary>
        Events,
    }

    /// <summary>One for the window where it is on X, otherwise null, and the window library's own wait serves.</summary>
    public static X11Watch? TryCreate(SDL_Window* window)
    {
        var display = DisplayOf(window);
        if (display == 0)
            return null;
        try
        {
            var connection = XConnectionNumber(display);
            var wake = eventfd(0, NonBlocking | CloseOnExec);
            if (connection < 0 || wake < 0)
                return null;
            X11EventHook.Install();
            return new X11Watch(display, connection, wake);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Ends a <see cref="Wait"/>, or the next one; called on any thread.</summary>
    public void Wake()
    {
        Volatile.Write(ref _woken, 1);
        ulong one = 1;
        _ = write(_wake, &one, sizeof(ulong));
    }

    /// <summary>Forgets the wakes so far; a look that costs nothing where there were none.</summary>
    public void TakeWakes()
    {
        if (Interlocked.Exchange(ref _woken, 0) != 0)
            ReadWakes();
    }

    /// <summary>
    /// Sleeps until the server sends events, <see cref="Wake"/> is called, or <paramref name="milliseconds"/> are
    /// up.
    /// </summary>
    public Outcome Wait(int milliseconds)
    {
        // What the window library asked of the server since its last look waits in the connection's buffer.
        XFlush(_display);
        var end = Environment.TickCount64 + milliseconds;
        var watched = stackalloc PollFd[2];
        while (true)
        {
            if (XEventsQueued(_display, QueuedAlready) > 0)
                return Outcome.Events;

            watched[0] = new PollFd { Fd = _connection, Events = PollIn };
            watched[1] = new PollFd { Fd = _wake, Events = PollIn };
            var left = (int)Math.Max(0, end - Environment.TickCount64);
            var ready = poll(watched, 2, left);
            if (ready == 0)
                return Outcome.TimedOut;
            if (ready < 0)
            {
                // A signal broke the sleep: it goes on for the time that is left.
                if (left == 0)
                    return Outcome.TimedOut;
                continue;
            }

            if ((watched[1].Returned & PollIn) != 0)
            {
                // Read whatever the mark says: a wake that came as the last was forgotten is counted, but unmarked.
                Volatile.Write(ref _woken, 0);
                ReadWakes();
                return Outcome.Woken;
            }

            // What the server sent is read, and looked at on the way round.
            XEventsQueued(_display, QueuedAfterReading);
        }
    }

    public void Dispose() => close(_wake);

    private void ReadWakes()
    {
        ulong count;
        _ = read(_wake, &count, sizeof(ulong));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [DllImport(X11)]
    private static extern int XConnectionNumber(nint display);

    [DllImport(X11)]
    private static extern int XEventsQueued(nint display, int mode);

    [DllImport(C)]
    private static extern int eventfd(uint initial, int flags);

    [DllImport(C)]
    private static extern nint write(int fd, void* buffer, nuint count);

    [DllImport(C)]
    private static extern nint read(int fd, void* buffer, nuint count);

    [DllImport(C)]
    private static extern int close(int fd);

    [DllImport(C)]
    private static extern int poll(PollFd* fds, nuint count, int timeout);
}
