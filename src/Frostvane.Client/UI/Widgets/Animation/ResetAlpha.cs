using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Gives the sprite on its node a set alpha whenever it is switched off.</summary>
public sealed class ResetAlpha : Component
{
    private Sprite? _sprite;

    public float OnDisableAlpha;

    protected override void Awake() => _sprite = GetComponent<Sprite>();

    protected override void OnDisable() => _sprite?.Colour = _sprite.Colour.WithAlpha(OnDisableAlpha);
}
