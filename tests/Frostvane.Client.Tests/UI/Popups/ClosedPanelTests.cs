/*
 * Opens and closes the settings panel 41 times and checks that the first one can be garbage
 * collected, holding it only through a weak reference.
 */
using System.Runtime.CompilerServices;
using Frostvane.Engine.Input;

namespace Frostvane.Client.Tests.UI.Popups;

[Collection(OverlayCollection.Name)]
public class ClosedPanelTests
{
    // Every translated label registers for changes of language; a closed panel's labels must not keep it alive.
    [Fact]
    public void ClosedSettingsPanelsAreLetGo()
    {
        using var overlay = new Overlay();
        var first = OpenAndClose(overlay);
        for (var panel = 0; panel < 40; panel++)
            OpenAndClose(overlay);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Collects what the finalizers have just released.
        GC.Collect();
        Assert.False(first.IsAlive);
    }

    /// <summary>
    /// Inlining could leave `panel` alive in the test's own frame, and the node would then never be
    /// collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference OpenAndClose(Overlay overlay)
    {
        overlay.Manager.OpenSettingsMenu(true);
        overlay.Driver.Advance(1);
        var panel = overlay.Manager.Panels[0].Node;
        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.Empty(overlay.Manager.Panels);
        return new WeakReference(panel);
    }
}
