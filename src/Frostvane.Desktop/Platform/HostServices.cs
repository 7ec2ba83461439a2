using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Platform;

namespace Frostvane.Desktop.Platform;

/// <summary>Gives a stage what the desktop offers: the clipboard, the browser, the folders and the machine's facts.</summary>
internal static class HostServices
{
    public static void Provide(Stage stage, GameWindow window, LaunchOptions options)
    {
        stage.Provide<Clipboard>(new SystemClipboard());
        stage.Provide<LinkOpener>(new SystemLinks());
        stage.Provide(AppFolders.Under(options.DataFolder));
        stage.Provide(
            new DeviceFacts { GraphicsDeviceName = window.Surface.GraphicsName, StartLink = options.StartLink }
        );
    }
}
