/*
 * Keeps three indices into a palette and turns them into the colours of three boxes and a jersey.
 * Start builds one clickable box per palette colour and picks the first indices; OnEnable reads
 * them again on later showings. OpenColorPickerPopup records which part is being changed, and
 * CloseColorPickerPopup stores the clicked index for that part and repaints. UpdateJerseyColors
 * then passes all three colours to the jersey editor if there is one, otherwise to the jersey on
 * the page. The boxes must keep the order of the palette, because an index is used for both.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Picks the three jersey colours from a palette, for a new club or for the jersey editor.</summary>
public sealed class ColorPicker : Component
{
    /// <summary>
    /// A limit on the squared distance, so two colours must lie within 0.00001 of each other: a gap
    /// of 0.001 in one channel gives 0.000001 and already counts as different.
    /// </summary>
    private const float SameColour = 1e-10f;

    public enum PartOfJersey
    {
        None = 0,
        Primary = 1,
        Secondary = 2,
        Tertiary = 3,
    }

    public required Widget ColorPickerPopup { get; init; }

    /// <summary>Holds the palette boxes.</summary>
    public required Node paletteGrid { get; init; }

    /// <summary>
    /// The three IDs index both colors and paletteBoxes. They start at 0, and two parts may share
    /// one index.
    /// </summary>
    public int primaryColorID { get; private set; }
    public int secondaryColorID { get; private set; }
    public int tertiaryColorID { get; private set; }

    public required Sprite primaryColorBox { get; init; }
    public required Sprite secondaryColorBox { get; init; }
    public required Sprite tertiaryColorBox { get; init; }

    public required JerseyDisplayer Jersey { get; init; }

    /// <summary>Makes one palette box under the given grid.</summary>
    public required Func<Node, Sprite> paletteBoxArchetype { get; init; }

    /// <summary>The emblem's sprites on the page; set with the component, not drawn by it.</summary>
    public Sprite? emblemBorderBack { get; init; }
    public Sprite? emblemBorderMiddle { get; init; }

    /// <summary>
    /// Needs at least one entry, since the colour getters index it without a check.
    /// </summary>
    public Colour[] colors { get; init; } = EmblemContent.PickerColours;

    /// <summary>
    /// Filled by Start in the order of colors, so that the position of a box is the index of its
    /// colour.
    /// </summary>
    public List<Sprite> paletteBoxes { get; } = [];

    public required Sprite colorPickerSelectionOutline { get; init; }
    public required Sprite colorPickerSelectionFilling { get; init; }

    public required Widget MainContent { get; init; }

    public Label? stageLabel { get; init; }

    /// <summary>The jersey editor that takes the picked colours; none during onboarding.</summary>
    public Club.EditJersey? editJersey { get; init; }

    public bool onboarding { get; init; } = true;

    public int stageNumber { get; init; } = 1;

    /// <summary>
    /// Set when the popup opens and cleared when it closes; in between it decides which index a
    /// palette click changes.
    /// </summary>
    public PartOfJersey currentlyPicked { get; private set; }

    public Colour GetPrimaryColor() => colors[primaryColorID];

    public Colour GetSecondaryColor() => colors[secondaryColorID];

    public Colour GetTertiaryColor() => colors[tertiaryColorID];

    /// <summary>
    /// Recognises the pressed box by its node name, so renaming one of these nodes breaks the
    /// choice. With any other name the popup still opens, but a click in it changes no index.
    /// </summary>
    public void OpenColorPickerPopup(Node buttonPressed)
    {
        currentlyPicked = buttonPressed.Name switch
        {
            "PrimaryColorBox" => PartOfJersey.Primary,
            "SecondaryColorBox" => PartOfJersey.Secondary,
            "TertiaryColorBox" => PartOfJersey.Tertiary,
            _ => PartOfJersey.None,
        };
        // With no part chosen the marker keeps the colour it had.
        colorPickerSelectionFilling.Colour = currentlyPicked switch
        {
            PartOfJersey.Primary => GetPrimaryColor(),
            PartOfJersey.Secondary => GetSecondaryColor(),
            PartOfJersey.Tertiary => GetTertiaryColor(),
            _ => colorPickerSelectionFilling.Colour,
        };
        var current = IndexOf(currentlyPicked);
        // Skips the move when no part is chosen, where the index is -1, or when the palette has no
        // box at that index.
        if (current >= 0 && current < paletteBoxes.Count)
        {
            // The one outline and filling are shared by the whole palette, so they are moved under
            // the box of the current colour.
            colorPickerSelectionOutline.Node.SetParent(paletteBoxes[current].Node);
            colorPickerSelectionFilling.Node.SetParent(paletteBoxes[current].Node);
        }

        MainContent.SetActive(false);
        ColorPickerPopup.SetActive(true);
        if (onboarding)
            SetBumps(false);
    }

    /// <summary>
    /// With null, or a node that is not a palette box, the indices stay as they are; the boxes and
    /// jersey are refreshed all the same.
    /// </summary>
    public void CloseColorPickerPopup(Node? paletteBoxPressed)
    {
        if (paletteBoxPressed is not null)
        {
            var index = paletteBoxes.FindIndex(box => box.Node == paletteBoxPressed);
            if (index >= 0)
                switch (currentlyPicked)
                {
                    case PartOfJersey.Primary:
                        primaryColorID = index;
                        break;
                    case PartOfJersey.Secondary:
                        secondaryColorID = index;
                        break;
                    case PartOfJersey.Tertiary:
                        tertiaryColorID = index;
                        break;
                }
        }

        PaintColourBoxes();
        UpdateJerseyColors();
        // Cleared only now, because the switch above needs it to know which index to change.
        currentlyPicked = PartOfJersey.None;
        MainContent.SetActive(true);
        ColorPickerPopup.SetActive(false);
        if (onboarding)
            SetBumps(true);
    }

    public void UpdateJerseyColors()
    {
        // The editor takes over the colours completely; the jersey on this page is not painted
        // directly in that case.
        if (editJersey is not null)
        {
            editJersey.SetColours(GetPrimaryColor(), GetSecondaryColor(), GetTertiaryColor());
            return;
        }

        Jersey.ApplyColors(GetPrimaryColor(), GetSecondaryColor(), GetTertiaryColor());
    }

    public void GotoNextScene() => OnboardingManager.Instance?.ChooseTeamColorsNextButton(this);

    /// <summary>
    /// Paints the three boxes with the jersey editor's colours, after the editor's reset. The indices follow the
    /// colours too: the next palette pick hands all three indices to the editor, and stale ones would undo the reset
    /// of the two parts that were not picked.
    /// </summary>
    public void ResetColorBoxes()
    {
        if (editJersey is null)
        {
            PaintColourBoxes();
            return;
        }
        Choose(editJersey.color1, editJersey.color2, editJersey.color3);
        // Painted from the editor, not through the indices: a colour outside the palette leaves
        // its index alone, and the getter would then return a different colour.
        primaryColorBox.Colour = editJersey.color1;
        secondaryColorBox.Colour = editJersey.color2;
        tertiaryColorBox.Colour = editJersey.color3;
    }

    /// <summary>
    /// Builds the palette first, then settles the indices, and only then paints, since painting
    /// reads the indices.
    /// </summary>
    protected override void Start()
    {
        stageLabel?.GetComponent<TranslationLabel>()?.SetDynamicValue("number", stageNumber).UpdateLabel();
        foreach (var colour in colors)
        {
            var box = paletteBoxArchetype(paletteGrid);
            // The handler passes the box's own node, which CloseColorPickerPopup looks up to get
            // the index.
            box.GetComponent<Button>()?.WhenClicked(() => CloseColorPickerPopup(box.Node));
            paletteBoxes.Add(box);
        }

        Jersey.ShowFront(null, true);
        if (onboarding)
        {
            Jersey.Emblem?.Node.SetActive(false);
            // Random starting colours for a new club; they remain for each part whose registered
            // colour is not found in the palette, or for all three without a registration.
            primaryColorID = Stage.Random.Next(colors.Length);
            secondaryColorID = Stage.Random.Next(colors.Length);
            tertiaryColorID = Stage.Random.Next(colors.Length);
            ChooseFromRegistration();
        }
        else
            ChooseFromClubJersey();

        for (var i = 0; i < colors.Length; i++)
            paletteBoxes[i].Colour = colors[i];
        PaintColourBoxes();
        currentlyPicked = PartOfJersey.None;
        ColorPickerPopup.SetActive(false);
        UpdateJerseyColors();
    }

    protected override void OnEnable()
    {
        // Before Start has run there are no palette boxes and no chosen indices; Start does this
        // work itself.
        if (!HasStarted)
            return;
        // Reads the stored colours again but draws no random ones, so a part without a match keeps
        // its earlier index.
        if (onboarding)
            ChooseFromRegistration();
        else
            ChooseFromClubJersey();
        PaintColourBoxes();
        UpdateJerseyColors();
    }

    /// <summary>
    /// Gives -1 for None, which the caller must test before indexing.
    /// </summary>
    private int IndexOf(PartOfJersey part) =>
        part switch
        {
            PartOfJersey.Primary => primaryColorID,
            PartOfJersey.Secondary => secondaryColorID,
            PartOfJersey.Tertiary => tertiaryColorID,
            _ => -1,
        };

    private void PaintColourBoxes()
    {
        primaryColorBox.Colour = GetPrimaryColor();
        secondaryColorBox.Colour = GetSecondaryColor();
        tertiaryColorBox.Colour = GetTertiaryColor();
    }

    /// <summary>
    /// Without an onboarding manager or its registration the indices stay unchanged.
    /// </summary>
    private void ChooseFromRegistration()
    {
        if (OnboardingManager.Instance?.regContainer is not { } registration)
            return;
        Choose(registration.primaryJerseyColor, registration.secondaryJerseyColor, registration.tertiaryJerseyColor);
    }

    private void ChooseFromClubJersey()
    {
        if (DataCollection.JerseyManager.Find(CustomJersey.DesignedJerseyID)?.Jersey is not { } jersey)
            return;
        // An unreadable colour is replaced by the part's current one, which keeps the choice: at
        // index 4, colors[4] is searched for and found at 4 again, or at a later duplicate.
        Choose(
            Parse(jersey.Color1) ?? GetPrimaryColor(),
            Parse(jersey.Color2) ?? GetSecondaryColor(),
            Parse(jersey.Color3) ?? GetTertiaryColor()
        );
    }

    /// <summary>
    /// Turns a FormatException into null so the caller can fall back for that part alone; other
    /// exceptions pass through.
    /// </summary>
    private static Colour? Parse(string hex)
    {
        try
        {
            return BLXColor.HexToColor(hex, true);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    // The last palette entry equal to a colour wins; a colour not in the palette keeps the index.
    private void Choose(Colour primary, Colour secondary, Colour tertiary)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            // Three separate tests, because one palette entry may match several parts. With red at
            // 0 and 2, a red primary is set to 0 and then ends at 2.
            if (Same(colors[i], primary))
                primaryColorID = i;
            if (Same(colors[i], secondary))
                secondaryColorID = i;
            if (Same(colors[i], tertiary))
                tertiaryColorID = i;
        }
    }

    private static bool Same(Colour a, Colour b)
    {
        // Alpha counts like the other channels, so colours that differ only in transparency are
        // not the same.
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return r * r + g * g + bl * bl + al * al < SameColour;
    }

    // The bump of each colour box is the interval looper on its grandparent: switched off it stops, and switched on
    // again it starts over from its first delay.
    private void SetBumps(bool playing)
    {
        foreach (var box in new[] { primaryColorBox, secondaryColorBox, tertiaryColorBox })
        {
            // A box without a looper two levels up is skipped, and the others are still switched.
            if (box.Node.Parent?.Parent?.GetComponent<IntervalAnimationLooper>() is not { } bump)
                continue;
            bump.Enabled = playing;
            // A looper stopped in mid-bump could leave its node enlarged, so the scale goes back
            // to 1.
            if (!playing)
                bump.Node.LocalScale = System.Numerics.Vector2.One;
        }
    }
}
