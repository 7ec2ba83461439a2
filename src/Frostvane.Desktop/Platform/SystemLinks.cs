using Frostvane.Engine.Platform;
using static SDL.SDL3;

namespace Frostvane.Desktop.Platform;

/// <summary>Opens links in the system's browser.</summary>
internal sealed class SystemLinks : LinkOpener
{
    protected override bool Launch(Uri link) => SDL_OpenURL(link.AbsoluteUri);
}
