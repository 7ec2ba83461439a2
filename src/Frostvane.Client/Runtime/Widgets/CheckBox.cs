using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>A box whose background and mark take one pair of colours when checked and another when not.</summary>
public sealed class CheckBox : Component
{
    public required Sprite Background { get; init; }

    public required Label CheckMark { get; init; }

    public Colour CheckedBackgroundColor;
    public Colour CheckedMarkColor;
    public Colour UncheckedBackgroundColor = Colour.White;
    public Colour UncheckedMarkColor = Colour.Clear;

    public bool state = true;

    public bool isInitialized { get; private set; }

    public void SetState(bool isChecked)
    {
        state = isChecked;
        if (!isInitialized)
        {
            return;
        }

        Background.Colour = isChecked ? CheckedBackgroundColor : UncheckedBackgroundColor;
        CheckMark.Colour = isChecked ? CheckedMarkColor : UncheckedMarkColor;
    }

    protected override void Awake()
    {
        // The colours the template gives it are the checked look.
        CheckedBackgroundColor = Background.Colour;
        CheckedMarkColor = CheckMark.Colour;
        isInitialized = true;
    }

    protected override void Start() => SetState(state);
}
