using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Navigation;

/// <summary>One layout of the bottom tab bar: its five tabs from left to right, and the two looks of the shop tab.</summary>
public sealed class Navigator : Component
{
    public Widget? navigatorWidget;
    public Toggle? socialToggle;
    public Toggle? teamToggle;
    public Toggle? mainToggle;
    public Toggle? clubToggle;
    public Toggle? shopToggle;
    public Widget? normalContainer;
    public Widget? highlightedContainer;

    public Toggle?[] Toggles => [socialToggle, teamToggle, mainToggle, clubToggle, shopToggle];

    /// <summary>The tab of a main screen: social for screens 0 and 1, then team, home, club and shop.</summary>
    public static int TabOf(int screenIndex) => Math.Max(0, screenIndex - 1);

    /// <summary>
    /// Lays the tabs side by side across the bar: the selected one takes a share of the width, the others divide the
    /// rest equally.
    /// </summary>
    public void SetAnchors(int index, float selectedSize)
    {
        var selected = TabOf(index);
        var goal = new float[Toggles.Length + 1];
        for (var tab = 0; tab < Toggles.Length; tab++)
        {
            goal[tab + 1] = goal[tab] + (tab == selected ? selectedSize : (1 - selectedSize) / (Toggles.Length - 1));
        }

        Place(goal);
    }

    private void Place(float[] at)
    {
        for (var tab = 0; tab < Toggles.Length; tab++)
        {
            if (Toggles[tab]?.Node.Box is { } box)
            {
                box.LeftAnchor.SetToParent(at[tab]);
                box.RightAnchor.SetToParent(at[tab + 1]);
            }
        }
    }
}
