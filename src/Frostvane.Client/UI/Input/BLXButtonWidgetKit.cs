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

    private bool registered;
    private bool lastAccepted = true;

    // A category once registered stays under its name, so the button keeps the one of its name and asks the
    // controller again only when the name changes.
    private string? categoryName;
    private InputCategory? category;

    /// <summary>Until the button has registered its category, the category does not hold it back.</summary>
    protected override bool AcceptsInput => !registered || Category()?.IsEnabled() == true;

    private InputCategory? Category()
    {
        if (category is null || !ReferenceEquals(categoryName, inputCategory))
        {
            categoryName = inputCategory;
            category = Controller.GetCategory(inputCategory);
        }

        return category;
    }

    /// <exception cref="ArgumentException">The button has no category.</exception>
    protected override void Awake()
    {
        base.Awake();
        Controller.RegisterCategory(inputCategory, parentCategory);
        registered = true;
        Follow(instant: true);
    }

    // Categories are switched from anywhere without telling their buttons, so each button looks every frame: a switched
    // off category dims it and takes its touch area away, and taps go through it as through any disabled button.
    protected override void Update()
    {
        base.Update();
        Follow(instant: false);
    }

    private void Follow(bool instant)
    {
        var accepted = AcceptsInput;
        if (accepted != lastAccepted)
        {
            lastAccepted = accepted;
            ShowAcceptance(instant);
        }
    }
}
