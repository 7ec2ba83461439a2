using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>A toggle of a tactics row that shows the option's mentality icon, or plain elements instead.</summary>
public sealed class TacticsToggleButton : Component
{
    /// <summary>The icon in the toggle's on look.</summary>
    public required Sprite activeIcon { get; init; }

    /// <summary>The icon in the toggle's off look.</summary>
    public Sprite? disabledIcon { get; init; }

    /// <summary>What the button shows when it has no icon.</summary>
    public List<Node> elementsToDisable { get; init; } = [];

    private bool _iconSet;

    protected override void Awake()
    {
        if (!_iconSet)
            SetIconsActive(false);
    }

    public void SetIcon(string spriteName)
    {
        _iconSet = true;
        activeIcon.SpriteName = spriteName;
        if (disabledIcon is not null)
            disabledIcon.SpriteName = spriteName;
        SetIconsActive(true);
    }

    public void HideIcon() => SetIconsActive(false);

    public void SetIconsActive(bool active)
    {
        activeIcon.SetActive(active);
        disabledIcon?.SetActive(active);
        foreach (var element in elementsToDisable)
            element.SetActive(!active);
    }
}
