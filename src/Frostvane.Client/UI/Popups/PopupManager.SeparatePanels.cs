using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    private const int SeparateDepthBase = 5000;
    private const int SeparateDepthStep = 100;

    /// <summary>The queue of separate panels; only the head shows.</summary>
    public List<ModularPanelAnimation> separatePanels { get; } = [];

    private bool IsSeparatePanelShown =>
        separatePanels.Count > 0 && separatePanels[0].IsAlive() && separatePanels[0].Node.ActiveSelf;

    /// <summary>
    /// A page of its own over a dim backdrop, queued behind the separate panels before it. It opens by itself when it
    /// comes to the head of the queue.
    /// </summary>
    /// <param name="customZAxisPosition">
    /// Taken from callers that give one; nodes here have no depth position, the panels' depths alone order the drawing.
    /// </param>
    public static ModularPanel? CreateSeparatePanel(
        bool fullScreen,
        bool enableCloseButton,
        bool instantClose,
        int? customDepth = null,
        float? customZAxisPosition = null
    ) => Instance?.NewSeparatePanel(fullScreen, enableCloseButton, instantClose, customDepth);

    /// <summary>Shows the head of the queue unless the stack, a separate panel or the match screen is showing.</summary>
    public static void TryShowSeparatePanels()
    {
        if (Instance is not { } manager || manager.IsThereAnyOpenPanels || IsMatchPopupActive())
        {
            return;
        }

        if (manager.separatePanels.Count > 0 && manager.separatePanels[0].IsAlive())
        {
            manager.separatePanels[0].SetActive(true);
        }
    }

    /// <summary>Shows the first holder of the queue that still exists.</summary>
    public static void NextSeparatePanel()
    {
        if (Instance is not { } manager)
        {
            return;
        }

        var queue = manager.separatePanels;
        while (queue.Count > 0)
        {
            if (!queue[0].IsAlive())
            {
                queue.RemoveAt(0);
                continue;
            }

            queue[0].SetActive(true);
            return;
        }
    }

    public static void MoveToFrontOfSeparateQueue(ModularPanel panel)
    {
        if (Instance is { } manager && panel.m_PanelAnimation is { } holder && manager.separatePanels.Remove(holder))
        {
            manager.separatePanels.Insert(0, holder);
        }
    }

    /// <summary>Takes a holder out of the queue; returns whether it was there.</summary>
    public static bool RemoveSeparatePanel(ModularPanelAnimation holder) =>
        Instance?.separatePanels.Remove(holder) ?? false;

    public static void OnSeparatePanelClosed() => NextSeparatePanel();

    /// <summary>Closes every queued page at once and empties the queue; nothing further is shown.</summary>
    public static void CloseSeparatePanels()
    {
        if (Instance is not { } manager)
        {
            return;
        }

        foreach (var holder in manager.separatePanels.ToList())
        {
            if (holder.IsAlive() && holder.instantiatedObject is { } page)
            {
                page.Close(true);
            }
        }

        manager.separatePanels.Clear();
    }

    private ModularPanel NewSeparatePanel(bool fullScreen, bool enableCloseButton, bool instantClose, int? customDepth)
    {
        var holder = m_ModularPanelAnimationArchetype();
        var box = holder.Require<Panel>();
        OverlayParent.Add(holder.Node);
        box.Fill();

        // Off until it is the head of the queue, so that it does not start opening.
        var waits = separatePanels.Count > 0 || IsMatchPopupActive();
        holder.SetActive(!waits);
        var page = holder.CreateModularPanelChild(fullScreen);
        var v = customDepth ?? SeparateDepthBase + SeparateDepthStep * separatePanels.Count;
        box.Depth = v - 2;
        holder.animatedRoot.Depth = v - 1;
        var top = v;
        foreach (var panel in page.GetComponentsInChildren<Panel>(true))
        {
            panel.Depth += v;
            top = Math.Max(top, panel.Depth + 1);
        }

        if (enableCloseButton)
        {
            page.closeButtonPanel = AddCloseButton(page, top, instantClose);
        }

        page.depthOffset = v;
        page.m_IsSeparate = true;
        separatePanels.Add(holder);
        return page;
    }

    private static Panel AddCloseButton(ModularPanel page, int depth, bool instantClose)
    {
        var strip = page.Node.Add(new Panel { Depth = depth }.Named("CloseButtonPanel"));
        strip.LeftAnchor.Set(page.Node, 0, 0);
        strip.RightAnchor.Set(page.Node, 1, 0);
        strip.TopAnchor.Set(page.Node, 1, -50);
        strip.BottomAnchor.Set(page.Node, 1, -175);
        strip.AnchorUpdate = AnchorUpdate.EveryFrame;
        var button = strip.Add(PopupManagerLayout.CloseButton().Right(50).CentreY());
        button.SetClick(instantClose ? page.CloseInstant : page.CloseAnimated);
        return strip;
    }
}
