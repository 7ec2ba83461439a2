/*
 * Passes text straight to and from SDL's clipboard, holding no copy; a null read becomes empty.
 */
using Frostvane.Engine.Controls;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>The operating system's clipboard.</summary>
internal sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
