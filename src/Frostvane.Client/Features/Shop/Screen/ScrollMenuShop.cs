using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime.Widgets.Devices;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>The strip of section buttons at the top of the shop; a button scrolls the content to its section.</summary>
public sealed class ScrollMenuShop : Component
{
    public required List<string> menuList { get; init; }
    public List<int> disabledMenuButtons { get; } = [];
    public List<string>? notificationConnections { get; init; }
    public required Widget scrollTable { get; init; }
    public required Func<Toggle> scrollMenuButton { get; init; }
    public int selectionGroup { get; init; }
    public bool fitToWidth { get; init; } = true;
    public required ScrollView panelParent { get; init; }

    /// <summary>The view the strip scrolls in, when it is wider than the menu; it scrolls only without fitting.</summary>
    public ScrollView? stripScrollView { get; init; }

    /// <summary>Covers the strip while the menu takes no taps.</summary>
    public Node? block { get; init; }
    public List<Node> scrollTargets { get; } = [];
    public ShopManager? shopManager { get; set; }
    public Action<int>? onItemSelected { get; set; }
    public List<Toggle> buttons { get; } = [];
    public int currentSelection { get; private set; }

    public void PopulateMenu()
    {
        scrollTable.Node.DestroyChildren();
        buttons.Clear();
        for (var index = 0; index < menuList.Count; index++)
        {
            if (disabledMenuButtons.Contains(index))
                continue;
            var button = scrollMenuButton();
            scrollTable.Add(button.Require<Widget>()).FillHeight();
            button.GetComponentInChildren<TranslationLabel>()?.SetKey(menuList[index]);
            if (notificationConnections is { } ids && index < ids.Count)
                button.GetComponentInChildren<NotificationObject>()?.SetIdentifier(ids[index]);
            buttons.Add(button);
        }
        // The buttons get their click actions at once too: the tour picks a section in the same frame as the menu is
        // made, and a button without its action would take that pick and do nothing.
        ResizeMenu();
        RefreshMenu();
    }

    /// <summary>Binds the badge of each button whose position has an entry again to that entry's id.</summary>
    public void UpdateNotificationConnections()
    {
        if (notificationConnections is not { } ids)
            return;
        for (var position = 0; position < buttons.Count && position < ids.Count; position++)
            buttons[position].GetComponentInChildren<NotificationObject>(true)?.SetIdentifier(ids[position]);
    }

    public void ResizeMenu()
    {
        var menuWidth = (int)Require<Widget>().Width;
        var half = menuWidth * 0.5f;
        stripScrollView?.Enabled = !fitToWidth;

        var sum = 0;
        foreach (var button in buttons)
        {
            if (selectionGroup != 0)
                button.Group = selectionGroup;
            var widget = button.Require<Widget>();
            if (fitToWidth)
                widget.Wide(menuWidth / buttons.Count);
            sum += (int)widget.Width;
        }

        var before = 0;
        Toggle? remembered = null;
        for (var position = 0; position < buttons.Count; position++)
        {
            var button = buttons[position];
            var widget = button.Require<Widget>();
            var width = (int)widget.Width;
            var halfWidth = width / 2;
            if (button.GetComponent<CentreOnClick>() is { } centring)
            {
                if (fitToWidth)
                    centring.Enabled = false;
                // A button near an end scrolls the strip only as far as that end.
                if (centring.Target?.GetComponent<Widget>() is { } point)
                {
                    if (before + halfWidth < half)
                        point.CentreX((int)(half - halfWidth - before));
                    else if (before + halfWidth > sum - half)
                        point.CentreX((int)(sum - half - before - halfWidth));
                }
            }
            // The strip is no table of its own: the buttons are set side by side here, in their order.
            if (scrollTable.GetComponent<Arrangement>() is null)
                widget.Left(before);
            var selection = GetModifiedIndex(position);
            button
                .Require<Button>()
                .SetClick(() =>
                {
                    onItemSelected?.Invoke(selection);
                    SelectMenuButton(selection);
                });
            if (button.Value)
                remembered = button;
            before += width;
        }

        scrollTable.GetComponent<Arrangement>()?.Reposition();
        if ((remembered ?? buttons.FirstOrDefault()) is { } chosen && stripScrollView is { } view)
        {
            var target = chosen.GetComponent<CentreOnClick>()?.Target ?? chosen.Node;
            view.Position = view.PositionCentring(target);
            view.PullInsideBounds();
        }
    }

    public int GetModifiedIndex(int position) => position + disabledMenuButtons.Count(index => index <= position);

    /// <summary>Lays the buttons out once the strip has its size: at the end of the frame after the next.</summary>
    public void RefreshMenu()
    {
        if (Node.ActiveInTree)
            StartTasklet("ResizeMenu", ResizeAtEndOfFrame());
    }

    public void EnableMenu(bool enable) => block?.SetActive(!enable);

    public void EnableMenuButton(int index, bool enabled)
    {
        var disabled = disabledMenuButtons.Contains(index);
        if (enabled == !disabled)
            return;
        if (enabled)
            disabledMenuButtons.Remove(index);
        else
            disabledMenuButtons.Add(index);
        PopulateMenu();
        ResizeMenu();
    }

    public void SelectMenuButton(int buttonIndex) => shopManager?.ScrollShopDivList(panelParent, buttonIndex);

    public void SelectMenuItem(int index)
    {
        if (index >= buttons.Count)
            return;
        currentSelection = index;
        buttons[index].Set(true);
        buttons[index].Require<Button>().OnClick();
    }

    public void ScrollToTarget(int index)
    {
        if (index >= 0 && index < scrollTargets.Count && scrollTargets[index].ActiveInTree)
            MoveScrollView.MoveTargetToTop(scrollTargets[index], panelParent, 8, null);
    }

    public void UpdateScrollPositions() => panelParent.ResetPosition();

    private IEnumerator<Wait> ResizeAtEndOfFrame()
    {
        yield return Wait.WaitForEndOfFrame;
        Require<Widget>().UpdateAnchors();
        yield return Wait.WaitForEndOfFrame;
        ResizeMenu();
    }

    protected override void Start()
    {
        UpdateScrollPositions();
        After(Wait.Seconds(0.05f), PopulateMenu);
    }

    // A notched phone's strip stands lower, clear of the notch; elsewhere it keeps the anchors of its layout.
    protected override void OnEnable()
    {
        RefreshMenu();
        if (DeviceSpecificManager.Current == Device.iPhoneX && Node.Box is { } strip)
        {
            strip.TopAnchor.Set(1, -231);
            strip.BottomAnchor.Set(1, -531);
            strip.UpdateAnchors();
        }
    }
}
