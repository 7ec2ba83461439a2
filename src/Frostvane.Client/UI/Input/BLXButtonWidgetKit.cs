using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Input;

/// <summary>A button that belongs to an input category, and counts as enabled only while the category is.</summary>
public class BLXButtonWidgetKit : Button
{
    public string inputCategory = "";
    public string parentCategory = "";

    /// <summary>The category's own flag joined with the button's touch area.</summary>
    public bool isEnabled
    {
        get => Enabled && Controller.IsEnabled(inputCategory) && IsEnabled && (Node.Box as Widget)?.Touchable == true;
        set
        {
            if (value == isEnabled)
            {
                return;
            }

            foreach (var button in GetComponents<Button>())
            {
                button.IsEnabled = value;
            }
        }
    }

    // A static of the root's class: reading it does not make the root.
    private static InputController Controller => Session.GameManager.inputController;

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
