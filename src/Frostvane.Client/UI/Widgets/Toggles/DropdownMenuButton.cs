using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>One option of a dropdown list.</summary>
public sealed class DropdownMenuButton : Component
{
    public int buttonID { get; private set; }

    /// <summary>Receives the tap; its touch area is sized to meet the neighbouring options.</summary>
    public required Widget spriteButton { get; init; }

    public required Node topFiller { get; init; }

    public required Node bottomFiller { get; init; }

    public required TranslationLabel buttonLabel { get; init; }

    public DropdownMenu? Menu { get; private set; }

    public void InitializeButton(int buttonID, string translationKey, DropdownMenu dropdownMenu)
    {
        this.buttonID = buttonID;
        buttonLabel.SetKey(translationKey);
        Menu = dropdownMenu;
    }

    /// <summary>Closes the list, then reports the option.</summary>
    public void ButtonPressed()
    {
        var menu = Menu;
        menu?.CloseDropdownMenu();
        menu?.onItemSelected?.Invoke(buttonID);
    }

    protected override void Awake() => spriteButton.GetComponent<Button>()?.Clicks.Add(ButtonPressed);
}
