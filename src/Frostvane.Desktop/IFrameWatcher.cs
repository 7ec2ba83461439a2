using Frostvane.Engine;

namespace Frostvane.Desktop;

/// <summary>Sees each frame of the window as it ends, on the main thread.</summary>
internal interface IFrameWatcher
{
    /// <param name="stage">The game's stage.</param>
    /// <param name="work">How long the frame took, drawing and showing included, sleeping not.</param>
    /// <param name="drawn">Whether anything on screen changed.</param>
    void Watched(Stage stage, TimeSpan work, bool drawn);
}
