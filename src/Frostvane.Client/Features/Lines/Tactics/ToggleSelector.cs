using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>
/// A row of toggle buttons over option values of any type, of which one is chosen. Each set-up makes as many buttons
/// as there are options and gives each one change listener that knows its option.
/// </summary>
public class ToggleSelector : Component
{
    private static int lastGroup;

    private bool ready;

    /// <summary>Makes one toggle button under the given row.</summary>
    public required Func<Node, Toggle> buttonArchetype { get; init; }

    /// <summary>The buttons, option 0 first.</summary>
    public List<Toggle> toggleButtons { get; } = [];

    /// <summary>
    /// The radio group of the row's buttons: one of them is on at a time. Each row has its own, below zero, where no
    /// fixed group of the screens (tab strips, menus) stands.
    /// </summary>
    public int toggleGroup { get; init; } = -Interlocked.Increment(ref lastGroup);

    /// <summary>Centres the buttons as one group; without it the buttons share the row's width.</summary>
    public LabelCentering? labelCentering { get; init; }

    /// <summary>The gap between two buttons that share the row's width.</summary>
    public int spacing { get; init; } = ToggleSelectorLayout.Gap;

    /// <summary>Names the chosen value, where the row has such a label.</summary>
    public TranslationLabel? valueLabel { get; init; }

    /// <summary>The chosen option, of the type of the last set-up.</summary>
    public object? currentOption { get; private set; }

    /// <summary>Raised after the player chose an option, once its callback has run.</summary>
    public event Action? OnToggleChanged;

    /// <summary>Whether the buttons take touches; kept across set-ups.</summary>
    public bool enableButtonColliders { get; private set; } = true;

    /// <summary>
    /// Builds the row for the options with <paramref name="startOption"/> on; when no option equals it, no button is
    /// on. The callback hears each later choice of the player, not the set-up itself.
    /// </summary>
    public void Setup<T>(IReadOnlyList<T> options, T startOption, Action<T>? onChangeCallback = null)
    {
        currentOption = startOption;
        ready = false;
        GetOrCreateButtons(options.Count);
        for (var i = 0; i < options.Count; i++)
        {
            var button = toggleButtons[i];
            var option = options[i];
            // Out of the group while its value is set, so that setting it neither switches the others nor reports.
            button.Group = 0;
            button.Changes.Clear();
            var on = EqualityComparer<T>.Default.Equals(option, startOption);
            button.StartsOn = on;
            button.Set(on, notify: false);
            button.Changes.Add(value => OnToggle(option, value, onChangeCallback));
            button.Group = toggleGroup;
        }
        ready = true;
        CenterToggles();
        Node.SetActive(toggleButtons.Count > 0);
        EnableButtonColliders(enableButtonColliders);
    }

    /// <summary>Makes exactly <paramref name="amount"/> buttons: new ones at the end, surplus ones destroyed from it.</summary>
    public void GetOrCreateButtons(int amount)
    {
        while (toggleButtons.Count < amount)
        {
            var button = buttonArchetype(Node);
            button.Node.Name = "Option" + toggleButtons.Count;
            toggleButtons.Add(button);
        }
        while (toggleButtons.Count > amount)
        {
            var button = toggleButtons[^1];
            toggleButtons.RemoveAt(toggleButtons.Count - 1);
            button.Node.Destroy();
        }
        foreach (var button in toggleButtons)
            button.Group = toggleGroup;
    }

    /// <summary>Centres the buttons as one group, or spreads them evenly over the row where nothing centres them.</summary>
    public void CenterToggles()
    {
        var widgets = toggleButtons.Select(button => button.Node.Box).OfType<Widget>().ToList();
        if (labelCentering is { } centering)
        {
            centering.widgetList.Clear();
            centering.widgetList.AddRange(widgets);
            centering.CenterLabelPair();
            return;
        }
        for (var i = 0; i < widgets.Count; i++)
            widgets[i].SpanX((float)i / widgets.Count, (i + 1f) / widgets.Count, spacing / 2);
    }

    /// <summary>The chosen option when it is of the asked type, else <paramref name="defaultOption"/>.</summary>
    public T GetCurrentOption<T>(T defaultOption) => currentOption is T chosen ? chosen : defaultOption;

    /// <summary>Writes the caption of each button that has one, option 0 first.</summary>
    public void SetCaptions(IReadOnlyList<string> keys)
    {
        for (var i = 0; i < toggleButtons.Count && i < keys.Count; i++)
            toggleButtons[i].GetComponentInChildren<TranslationLabel>()?.SetKey(keys[i]);
    }

    public void EnableButtonColliders(bool enabled)
    {
        enableButtonColliders = enabled;
        foreach (var button in toggleButtons)
            if (button.Node.Box is Widget widget)
                widget.Touchable = enabled;
    }

    public void EnableButtonColliders() => EnableButtonColliders(true);

    public void DisableButtonColliders() => EnableButtonColliders(false);

    private void OnToggle<T>(T option, bool value, Action<T>? callback)
    {
        if (!ready || !value || currentOption is T current && EqualityComparer<T>.Default.Equals(current, option))
            return;
        currentOption = option;
        callback?.Invoke(option);
        OnToggleChanged?.Invoke();
    }
}
