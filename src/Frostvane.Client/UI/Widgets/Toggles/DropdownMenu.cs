using System.Numerics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>A list of options that opens under a widget, one button per option, and reports the chosen option's id.</summary>
public sealed class DropdownMenu : Component
{
    public string[] translationKeys = [];
    public int[] dropdownOptionIDs = [];

    /// <summary>Makes one option button.</summary>
    public required Func<DropdownMenuButton> dropdownMenuButtonArchetype { get; init; }

    /// <summary>The list's ground; it shows while the list is open.</summary>
    public required Widget dropdownWidget { get; init; }

    public int dropdownWidgetTopBottomPadding = 20;
    public int dropdownItemDistance = 100;

    public List<Node> buttonList { get; private set; } = [];

    public Action<int>? onItemSelected;
    public Action? onDropdownOpen;

    /// <summary>The field's own caption: the option that stands chosen.</summary>
    public TranslationLabel? shownOption { get; init; }

    public bool IsOpen => dropdownWidget.Node.ActiveSelf;

    public void SetShownOption(string translationKey) => shownOption?.SetKey(translationKey);

    /// <summary>A tap on the field: opens the list, or closes it when it is open.</summary>
    public void ToggleDropdownMenu()
    {
        if (IsOpen)
            CloseDropdownMenu();
        else
            OpenDropdownMenu();
    }

    public void SetDropdownOptions(string[] translationKeys, int[] dropdownOptionIDs) =>
        (this.translationKeys, this.dropdownOptionIDs) = (translationKeys, dropdownOptionIDs);

    public void OpenDropdownMenu()
    {
        // Opening an open list again would stack a second set of options over the first.
        buttonList.ForEach(button => button.Destroy());
        buttonList = [];
        dropdownWidget.SetActive(true);
        var n = translationKeys.Length;
        var half = 0;
        if (n > 1)
        {
            var height = n * dropdownItemDistance + 2 * dropdownWidgetTopBottomPadding;
            dropdownWidget.BottomAnchor.Set(dropdownWidget.TopAnchor.Target, 1, -height);
            half = height / 2;
        }

        var sample = dropdownMenuButtonArchetype();
        var optionHeight = sample.Require<Widget>().Height;
        var optionWidth = sample.Require<Widget>().Width;
        sample.Node.Destroy();
        var top = half - optionHeight / 2 - dropdownWidgetTopBottomPadding;
        for (var i = 0; i < n; i++)
        {
            var option = dropdownWidget.Node.Add(dropdownMenuButtonArchetype());
            option.Node.LocalPosition = new Vector2(0, top - i * dropdownItemDistance);
            option.topFiller.SetActive(i == 0);
            option.bottomFiller.SetActive(i > 0 && i == n - 1);
            option.spriteButton.Width = optionWidth;
            option.spriteButton.Height = dropdownItemDistance;
            option.InitializeButton(dropdownOptionIDs[i], translationKeys[i], this);
            buttonList.Add(option.Node);
        }

        onDropdownOpen?.Invoke();
    }

    public void CloseDropdownMenu()
    {
        buttonList.ForEach(button => button.Destroy());
        buttonList = [];
        dropdownWidget.SetActive(false);
    }

    public void DropdownMenuButtonPressed(int ID)
    {
        CloseDropdownMenu();
        onItemSelected?.Invoke(ID);
    }

    protected override void Awake() => buttonList = [];
}
