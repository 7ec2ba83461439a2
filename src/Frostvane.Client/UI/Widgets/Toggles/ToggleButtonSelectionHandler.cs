/*
 * Keeps one index of a group as the chosen one and shows it through two parallel arrays, marks and
 * buttons. Start clears every button's look and then chooses the start index; after that,
 * ToggleButton moves the choice. Both draw through Show.
 */
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>Marks one button of a fixed group as chosen: its mark shows and its text takes the chosen colour.</summary>
public sealed class ToggleButtonSelectionHandler : Component
{
    public Node[] buttons = [];
    public int startSelectedButtonIndex;
    public bool spriteBehaviourEnabled = true;

    /// <summary>Hide the chosen button's mark and show the others' instead.</summary>
    public bool reversedSpriteBehaviour;

    public bool changeColorOfTextWhenSelected = true;
    public Sprite[] toggledSprites = [];
    public Colour untoggledColor = Colour.White;
    public Colour toggledColor = Colour.White;

    public int toggledButtonIndex { get; private set; } = -1;

    /// <summary>
    /// The old choice is cleared before the new one is shown, so choosing the same index again
    /// leaves it chosen. Passing -1 clears the choice.
    /// </summary>
    public void ToggleButton(int newToggledButtonIndex)
    {
        if (toggledButtonIndex != -1)
        {
            Show(toggledButtonIndex, false);
        }

        Show(newToggledButtonIndex, true);
        toggledButtonIndex = newToggledButtonIndex;
    }

    protected override void Start()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            Show(i, false);
        }

        Show(startSelectedButtonIndex, true);
        toggledButtonIndex = startSelectedButtonIndex;
    }

    private void Show(int index, bool chosen)
    {
        // The two arrays are checked separately, so an index past the end of one still updates the
        // other.
        if (spriteBehaviourEnabled && index >= 0 && index < toggledSprites.Length)
        {
            toggledSprites[index].SetActive(chosen != reversedSpriteBehaviour);
        }

        if (changeColorOfTextWhenSelected && index >= 0 && index < buttons.Length)
        {
            buttons[index].GetComponentInChildren<Label>()?.Colour = chosen ? toggledColor : untoggledColor;
        }
    }
}
