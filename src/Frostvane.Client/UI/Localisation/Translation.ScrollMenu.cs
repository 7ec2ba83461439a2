using Frostvane.Client.UI.Bars;

namespace Frostvane.Client.UI.Localisation;

public sealed partial class Translation
{
    /// <summary>The tab strip that was enabled last; a change of language lays it out again.</summary>
    public ScrollMenu? ScrollMenuReference { get; set; }

    partial void RefreshScrollMenu()
    {
        if (ScrollMenuReference is { IsDestroyed: false, IsActiveAndEnabled: true } menu)
        {
            menu.RefreshMenu();
        }
    }
}
