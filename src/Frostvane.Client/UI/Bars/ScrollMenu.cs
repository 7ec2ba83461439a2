using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.UI.Bars;

/// <summary>
/// The strip of tabs at the top of many screens and panels: translated captions, badges, tabs that can be left out,
/// and either equal widths that fit the strip or a strip that scrolls.
/// </summary>
public sealed class ScrollMenu : Component
{
    public Table? scrollTable;
    public Widget? background;

    /// <summary>Covers the strip while it is disabled.</summary>
    public Node? block;

    /// <summary>Makes one tab button.</summary>
    public Func<Node>? scrollMenuButton;

    public List<string> menuList = [];
    public List<string>? notificationConnections;
    public List<int>? notificationMargins;

    /// <summary>The radio group of the tabs' toggles; 0 keeps the template's.</summary>
    public int selectionGroup;

    public bool fitToWidth;
    public Action<int>? onItemSelected;

    /// <summary>Raised once the buttons have been made again, so that a screen can mark its current tab.</summary>
    public Action? onMenuPopulated;

    public readonly List<int> disabledMenuButtons = [];
    public readonly List<Node> buttons = [];

    /// <summary>Whether the tabs made last have been laid out across the strip since.</summary>
    public bool IsLaidOut { get; private set; }

    public void RefreshMenu()
    {
        if (Node.ActiveInTree)
        {
            StartTasklet(RelayOut());
        }
    }

    public void EnableMenuButton(int index, bool enable)
    {
        var changed = enable ? disabledMenuButtons.Remove(index) : !disabledMenuButtons.Contains(index);
        if (!enable && changed)
        {
            disabledMenuButtons.Add(index);
        }

        if (changed)
        {
            PopulateMenu();
        }
    }

    public void PopulateMenu()
    {
        if (scrollTable is null)
        {
            Debug.LogError("ScrollTable was NULL for some reason! Something might be broken!");
            return;
        }

        // Taken out at once, so that the table does not lay out the old buttons beside the new ones.
        foreach (var child in scrollTable.Node.Children)
        {
            child.Destroy();
        }

        buttons.Clear();
        IsLaidOut = false;
        for (var index = 0; index < menuList.Count; index++)
        {
            if (disabledMenuButtons.Contains(index) || scrollMenuButton?.Invoke() is not { } button)
            {
                continue;
            }

            scrollTable.Node.Add(button);
            // Named by its caption's key, so that a tab can be found whatever the language.
            button.Name = menuList[index];
            if (button.Box is { } box)
            {
                box.TopAnchor.Set(Node, 1);
                box.BottomAnchor.Set(Node, 0);
            }

            button.GetComponentInChildren<TranslationLabel>(includeInactive: true)?.SetKey(menuList[index]);
            if (notificationConnections is { } badges && index < badges.Count && badges[index].Length > 0)
            {
                button.GetComponentInChildren<NotificationObject>(includeInactive: true)?.SetIdentifier(badges[index]);
            }

            // A tab chosen before the strip is laid out, by a screen that opens on a page of its own, reports itself
            // and takes the mark from the others already; the layout sets both again.
            var shown = index;
            button.GetComponent<ScrollMenuButton>()?.onClick = () => onItemSelected?.Invoke(shown);
            if (selectionGroup != 0 && button.GetComponent<Toggle>() is { } toggle)
            {
                toggle.Group = selectionGroup;
            }

            buttons.Add(button);
        }

        onMenuPopulated?.Invoke();
        if (Node.ActiveInTree)
        {
            StartTasklet(RelayOut());
        }
    }

    public void EnableMenu(bool enable) => block?.ActiveSelf = !enable;

    /// <summary>Taps the button at a position among the shown ones; a position past them is ignored.</summary>
    public void SelectMenuItem(int index)
    {
        if (index >= 0 && index < buttons.Count)
        {
            // As a tap would: the toggle turns on and the button reports its index.
            buttons[index].GetComponent<Toggle>()?.Set(true);
            buttons[index].GetComponent<ScrollMenuButton>()?.OnClick();
        }
    }

    /// <summary>Marks the tab at a position among the shown ones, and only that one, without telling anybody.</summary>
    public void MarkMenuItem(int index)
    {
        for (var position = 0; position < buttons.Count; position++)
        {
            buttons[position].GetComponent<Toggle>()?.Set(position == index, notify: false);
        }
    }

    public void SelectMenuItem(ItemData item) => SelectMenuItem(item.Type, item.SubType);

    /// <summary>Selects the inventory tab of an item kind.</summary>
    public void SelectMenuItem(byte type, int subType)
    {
        var tab = (type, subType) switch
        {
            (ItemType.BOOSTER, 0) => 2,
            (ItemType.BOOSTER, 1) => 3,
            (ItemType.MEDIC, _) => 4,
            (ItemType.BUILDING_UPGRADE, _) => 5,
            (ItemType.TRAINING_DRILL, _) => 6,
            _ => -1,
        };
        if (tab >= 0)
        {
            SelectMenuItem(tab);
        }
    }

    /// <summary>The index in the menu list of the button at a position among the shown buttons.</summary>
    public int GetModifiedIndex(int position)
    {
        for (var index = 0; index < menuList.Count; index++)
        {
            if (!disabledMenuButtons.Contains(index) && position-- == 0)
            {
                return index;
            }
        }

        return -1;
    }

    public void ResizeMenu()
    {
        if (IsDestroyed || Node.Box is not { } strip || scrollTable is null)
        {
            return;
        }

        HoldStill();
        var width = strip.Width;
        var half = width / 2;
        var content = 0;
        foreach (var button in buttons)
        {
            var toggle = button.GetComponent<Toggle>();
            if (selectionGroup != 0 && toggle is not null)
            {
                toggle.Group = selectionGroup;
            }

            if (fitToWidth && button.Box is { } box && buttons.Count > 0)
            {
                box.Width = width / buttons.Count;
            }

            content += button.Box?.Width ?? 0;
        }

        var offset = 0;
        Node? selected = null;
        for (var position = 0; position < buttons.Count; position++)
        {
            var button = buttons[position];
            var buttonWidth = button.Box?.Width ?? 0;
            var h = buttonWidth / 2;
            var item = button.GetComponent<ScrollMenuButton>();
            if (item?.centerClick is { } centring)
            {
                centring.Enabled = !fitToWidth;

                // Centring on a button near either end scrolls the strip exactly to that end.
                var x =
                    half > offset + h ? half - h - offset
                    : content - half < offset + h ? content - half - offset - h
                    : 0;
                centring.Target?.LocalPosition = new(x, 0);
            }

            var index = GetModifiedIndex(position);
            item?.onClick = () => onItemSelected?.Invoke(index);
            if (button.GetComponent<Toggle>() is { Value: true })
            {
                selected = button;
            }

            offset += buttonWidth;
        }

        scrollTable.Reposition();
        if ((selected ?? buttons.FirstOrDefault()) is { } shown)
        {
            shown.GetComponent<ScrollMenuButton>()?.centerClick?.Centre(instant: true);
        }

        IsLaidOut = true;
    }

    // A strip whose tabs share its width never scrolls: a view left running while it was still empty would spring
    // towards its resting place and keep whatever offset it had reached, pushing the first tab out of sight.
    private void HoldStill()
    {
        if (scrollTable?.GetComponentInParent<ScrollView>() is not { } view)
        {
            return;
        }

        view.Enabled = !fitToWidth;
        if (fitToWidth)
        {
            view.Stop();
            view.Position = System.Numerics.Vector2.Zero;
        }
    }

    protected override void OnEnable()
    {
        HoldStill();
        if (Translation.Instance is { } translation)
        {
            translation.ScrollMenuReference = this;
        }

        StartTasklet(RelayOut());
    }

    // A strip that is off is not laid out on a change of language, so the language lets go of it: a strip of a
    // closed screen would keep that whole screen in memory.
    protected override void OnDisable()
    {
        if (Translation.Instance is { } translation && translation.ScrollMenuReference == this)
        {
            translation.ScrollMenuReference = null;
        }
    }

    // The strip fills a moment after it starts, through the one invoker; a strip gone by then fills nothing.
    protected override void Start()
    {
        Runtime.Frames.Invoker.Install();
        Runtime.Frames.Invoker.Run(
            () => this.OrNull()?.PopulateMenu(),
            0.05f,
            Runtime.Frames.Invoker.DelayType.Seconds
        );
    }

    private IEnumerator<Wait> RelayOut()
    {
        yield return Wait.WaitForEndOfFrame;
        Node.Box?.UpdateAnchors();
        yield return Wait.WaitForEndOfFrame;
        ResizeMenu();
    }
}
