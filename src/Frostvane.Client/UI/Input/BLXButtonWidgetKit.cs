using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Input;

/// <summary>A button that belongs to an input category, and counts as enabled only while the category is.</summary>
public class BLXButtonWidgetKit : Button
{
    public string inputCategory = "";
    public string parentCategory = "";

    /// <summary>Replaces the kit button's own flag: false while the component is off or its category is; otherwise
    /// whether the button's touch area takes touches, and false without one.</summary>
    public bool isEnabled
    {
        get => Enabled && Controller.IsEnabled(inputCategory) && (Node.Box as Widget)?.Touchable == true;
        set
        {
            if (value == isEnabled)
            {
                return;
            }

            // With a touch area, the area is switched and every button here fades to normal or disabled; without
            // one, the component itself.
            if (Node.Box is Widget area)
            {
                area.Touchable = value;
                foreach (var button in GetComponents<Button>())
                {
                    button.SetEnabled(value, instant: false);
                }
            }
            else
            {
                Enabled = value;
            }
        }
    }

    // A static of the root's class: reading it does not make the root.
    private static InputController Controller => Session.GameManager.InputController;

    /// <exception cref="ArgumentException">The button has no category.</exception>
    protected override void Awake()
    {
        base.Awake();
        Controller.RegisterCategory(inputCategory, parentCategory);
    }

    public override void OnClick()
    {
        if (Controller.IsEnabled(inputCategory))
        {
            base.OnClick();
        }
    }
}
