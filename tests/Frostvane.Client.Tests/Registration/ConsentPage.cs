using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Testing;

namespace Frostvane.Client.Tests.Registration;

internal static class ConsentPage
{
    /// <summary>Brings the foot of the consent page into sight, as a player scrolls down to "NEXT": at their full
    /// height the page's spacers hold it below the screen's bottom.</summary>
    public static void ScrollToFoot(this StageDriver driver)
    {
        foreach (var scroll in driver.Stage.Root.GetComponentsInChildren<ScrollView>())
        {
            if (scroll.CanScroll)
                scroll.Progress = 1;
        }

        driver.Frames();
    }
}
