using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static Frostvane.Desktop.Platform.X11Native;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>
/// The window's pixels in memory that the X server shares, so that a frame is shown without waiting for the server.
/// The window library's own way sends the drawn rectangle and then waits for the server's answer before the frame
/// goes on; here the rectangle is sent with a request to be told when the server has read it, and only the next frame
/// that writes into the pixels waits for that, by which time it has nearly always come. The rectangles go through a
/// connection to the server of their own, so that the word of each read waits there, and wakes no rest that sleeps
/// on the window's connection for input. Only where the window is on X, on this machine's own display, with shared
/// memory and pixels of four bytes that Skia draws as they stand.
/// </summary>
internal sealed unsafe class X11SharedImage : IDisposable
{
    private const string Xext = "libXext.so.6";

    private const int ZPixmap = 2;
    private const int LsbFirst = 0;
    private const int ShmCompletion = 0;
    private const int IpcPrivate = 0;
    private const int IpcCreat = 0x200;
    private const int IpcRmid = 0;

    // Whether the server refused the last request that was tried under Refused.
    private static bool s_refused;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly nint _visual;
    private readonly int _depth;
    private readonly int _completionType;
    private readonly nint _gc;

    private Segment* _segment;
    private nint _image;
    private long _sent;
    private long _read;

    private X11SharedImage(nint display, nuint window, nint visual, int depth, int completionType)
    {
        (_display, _window, _visual, _depth, _completionType) = (display, window, visual, depth, completionType);
        _gc = XCreateGC(display, window, 0, 0);
        _segment = (Segment*)NativeMemory.AllocZeroed((nuint)sizeof(Segment));
    }

    /// <summary>The pixels, blue, green, red and an unused byte each, at <see cref="Size"/>.</summary>
    public nint Pixels => _segment->Address;

    public int RowBytes { get; private set; }

    public SKSizeI Size { get; private set; }

    /// <summary>One for the window where its display allows, otherwise null, and the window library shows the frames.</summary>
    public static X11SharedImage? TryCreate(SDL_Window* window)
    {
        var windows = DisplayOf(window);
        var id = (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (windows == 0 || id == 0)
            return null;
        nint display = 0;
        try
        {
            var name = XDisplayString(windows);
            if (!OnThisMachine(Marshal.PtrToStringUTF8(name)) || (display = XOpenDisplay(name)) == 0)
                return null;
            if (!XShmQueryExtension(display))
            {
                XCloseDisplay(display);
                return null;
            }

            var attributes = stackalloc byte[256];
            var visual = XGetWindowAttributes(display, id, attributes) == 0 ? 0 : *(nint*)(attributes + 24);
            var depth = *(int*)(attributes + 20);
            // Skia draws blue, green, red in the bytes' order, the red in the highest of the pixel's 32 bits.
            if (
                visual == 0
                || depth is not (24 or 32)
                || (*(ulong*)(visual + 24), *(ulong*)(visual + 32), *(ulong*)(visual + 40)) != (0xff0000, 0xff00, 0xff)
            )
            {
                XCloseDisplay(display);
                return null;
            }

            var shared = new X11SharedImage(display, id, visual, depth, XShmGetEventBase(display) + ShmCompletion);
            if (shared.Resize(new SKSizeI(1, 1)))
                return shared;
            shared.Dispose();
            return null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a display name is of a server on this machine, which alone can share memory with the game: a name
    /// that begins with a colon, or with "unix:".
    /// </summary>
    public static bool OnThisMachine(string? name) =>
        name is not null
        && (name.StartsWith(':') || name.StartsWith("unix:", StringComparison.Ordinal))
        && name.IndexOf(':', 1 + name.IndexOf(':')) < 0;

    /// <summary>
    /// Makes the pixels as large as <paramref name="size"/>, which loses what they held; false when the server would
    /// not share them, and the window library must show the frames from then on.
    /// </summary>
    public bool Resize(SKSizeI size)
    {
        WaitUntilRead();
        Release();
        var image = XShmCreateImage(
            _display,
            _visual,
            (uint)_depth,
            ZPixmap,
            0,
            _segment,
            (uint)size.Width,
            (uint)size.Height
        );
        if (image == 0)
            return false;
        var info = (Image*)image;
        var rowBytes = info->BytesPerLine;
        if (info->BitsPerPixel != 32 || info->ByteOrder != LsbFirst || rowBytes < size.Width * 4)
        {
            XDestroyImage(image);
            return false;
        }

        var id = shmget(IpcPrivate, (nuint)rowBytes * (nuint)size.Height, IpcCreat | 0x180);
        if (id < 0)
        {
            XDestroyImage(image);
            return false;
        }

        var address = shmat(id, 0, 0);
        if (address == -1)
        {
            shmctl(id, IpcRmid, 0);
            XDestroyImage(image);
            return false;
        }

        (_segment->Id, _segment->Address, _segment->ReadOnly) = (id, address, 0);
        info->Data = address;
        // A server that cannot reach the memory answers with an error that would otherwise end the game.
        s_refused = false;
        var previous = XSetErrorHandler(&Refused);
        var attached = XShmAttach(_display, _segment);
        XSync(_display, false);
        XSetErrorHandler(previous);
        // Marked for removal at once: it goes when the last of the game and the server lets go of it.
        shmctl(id, IpcRmid, 0);
        if (!attached || s_refused)
        {
            info->Data = 0;
            XDestroyImage(image);
            shmdt(address);
            _segment->Address = 0;
            return false;
        }

        (_image, RowBytes, Size) = (image, rowBytes, size);
        return true;
    }

    /// <summary>Sends the pixels in <paramref name="drawn"/> to the window, without waiting for the server.</summary>
    public void Put(SKRectI drawn)
    {
        drawn.Intersect(new SKRectI(0, 0, Size.Width, Size.Height));
        if (drawn.IsEmpty)
            return;
        XShmPutImage(
            _display,
            _window,
            _gc,
            _image,
            drawn.Left,
            drawn.Top,
            drawn.Left,
            drawn.Top,
            (uint)drawn.Width,
            (uint)drawn.Height,
            true
        );
        _sent++;
        XFlush(_display);
    }

    /// <summary>
    /// Waits until the server has read the pixels of the last <see cref="Put"/>, so that they may be written again.
    /// The server's word of it has nearly always come by the next frame.
    /// </summary>
    public void WaitUntilRead()
    {
        var happening = stackalloc byte[192];
        while (_read < _sent && XCheckTypedWindowEvent(_display, _window, _completionType, happening))
            _read++;
        if (_read >= _sent)
            return;
        // The server handles requests in order: once it has answered this one, it has read the pixels and sent word
        // of each read before it. Word that never comes (the window went away) waits no longer than this.
        XSync(_display, false);
        while (XCheckTypedWindowEvent(_display, _window, _completionType, happening))
            continue;
        _read = _sent;
    }

    public void Dispose()
    {
        WaitUntilRead();
        Release();
        XFreeGC(_display, _gc);
        XCloseDisplay(_display);
        NativeMemory.Free(_segment);
        _segment = null;
    }

    private void Release()
    {
        if (_image == 0)
            return;
        XShmDetach(_display, _segment);
        ((Image*)_image)->Data = 0;
        XDestroyImage(_image);
        XSync(_display, false);
        shmdt(_segment->Address);
        _segment->Address = 0;
        (_image, RowBytes, Size) = (0, 0, default);
    }

    [UnmanagedCallersOnly]
    private static int Refused(nint display, nint error)
    {
        s_refused = true;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Segment
    {
        public nuint Server;
        public int Id;
        public nint Address;
        public int ReadOnly;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Image
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    [DllImport(X11)]
    private static extern nint XDisplayString(nint display);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [DllImport(X11)]
    private static extern int XFreeGC(nint display, nint gc);

    [DllImport(X11)]
    private static extern int XGetWindowAttributes(nint display, nuint window, byte* attributes);

    [DllImport(X11)]
    private static extern int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XCheckTypedWindowEvent(nint display, nuint window, int type, byte* happening);

    [DllImport(X11)]
    private static extern int XDestroyImage(nint image);

    [DllImport(X11)]
    private static extern nint XSetErrorHandler(nint handler);

    private static nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler) =>
        XSetErrorHandler((nint)handler);

    [DllImport(Xext)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XShmQueryExtension(nint display);

    [DllImport(Xext)]
    private static extern int XShmGetEventBase(nint display);

    [DllImport(Xext)]
    private static extern nint XShmCreateImage(
        nint display,
        nint visual,
        uint depth,
        int format,
        nint data,
        Segment* segment,
        uint width,
        uint height
    );

    [DllImport(Xext)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XShmAttach(nint display, Segment* segment);

    [DllImport(Xext)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XShmDetach(nint display, Segment* segment);

    [DllImport(Xext)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XShmPutImage(
        nint display,
        nuint drawable,
        nint gc,
        nint image,
        int sourceX,
        int sourceY,
        int x,
        int y,
        uint width,
        uint height,
        [MarshalAs(UnmanagedType.Bool)] bool tellWhenRead
    );

    [DllImport(C, SetLastError = true)]
    private static extern int shmget(int key, nuint size, int flags);

    [DllImport(C, SetLastError = true)]
    private static extern nint shmat(int id, nint address, int flags);

    [DllImport(C)]
    private static extern int shmdt(nint address);

    [DllImport(C)]
    private static extern int shmctl(int id, int command, nint buffer);
}
