using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>The jersey editor: three colours, the emblem's border and symbol, a preview, and what it costs.</summary>
public sealed class EditJersey : Component
{
    public required Widget mainContainer { get; init; }
    public required JerseyDisplayer jerseyDisplayer { get; init; }
    public required Button costButton { get; init; }
    public required Label costLabel { get; init; }
    public required Button cancelButton { get; init; }
    public required List<List<Sprite>> paletteRows { get; init; }

    public Colour color1 = Colour.White;
    public Colour color2 = Colour.Black;
    public Colour color3 = Colour.White;
    public int emblemID;
    public int symbolID;

    public static IReadOnlyList<Colour> Palette => EmblemContent.PickerColours;

    /// <summary>The club's own jersey: the designed one of the wardrobe.</summary>
    public static JerseyData? ClubJersey =>
        DataCollection.JerseyManager.Find(CustomJersey.DesignedJerseyID)?.Jersey
        ?? DataCollection.TeamManager.MyTeam.Jersey;

    protected override void Start()
    {
        ResetJersey();
        costLabel.Text = "(/BIGCOIN)" + DataCollection.Config.EditTeamJerseyCost;
    }

    public void ResetJersey()
    {
        if (ClubJersey is not { } jersey)
            return;
        jerseyDisplayer.ShowFront(jersey, true);
        color1 = Parse(jersey.Color1) ?? Colour.White;
        color2 = Parse(jersey.Color2) ?? Colour.Black;
        color3 = Parse(jersey.Color3) ?? Colour.White;
        (emblemID, symbolID) = (jersey.Badge, jersey.Symbol);
        MarkPalette();
    }

    public void UpdateJersey()
    {
        jerseyDisplayer.ApplyColors(color1, color2, color3);
        jerseyDisplayer.Emblem?.ApplyColor(color1, color2);
        var border = EmblemManager.Instance.GetEmblemBorder((byte)emblemID);
        EmblemManager.Instance.GetEmblemSymbol(
            (byte)symbolID,
            (found, symbol) =>
            {
                if (found && symbol is not null && this.IsAlive())
                    jerseyDisplayer.Emblem?.Apply(border, symbol, true);
            }
        );
        MarkPalette();
    }

    /// <summary>
    /// Whether anything differs from the club's jersey. Colours compare by value, so that a colour stored in lower-case
    /// hex is not taken, and charged, for a change when the player kept it.
    /// </summary>
    public bool JerseyEdited() =>
        ClubJersey is not { } jersey
        || !SameColour(jersey.Color1, color1)
        || !SameColour(jersey.Color2, color2)
        || !SameColour(jersey.Color3, color3)
        || emblemID != jersey.Badge
        || symbolID != jersey.Symbol;

    public static bool SameColour(string? stored, Colour edited) =>
        Parse(stored) is { } colour && BLXColor.ColorToHex(colour) == BLXColor.ColorToHex(edited);

    /// <summary>A stored colour text in either case; none when it is empty or no colour.</summary>
    public static Colour? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length < 6)
            return null;
        try
        {
            return BLXColor.HexToColor(text, true);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Picks a colour of the palette for one of the three parts.</summary>
    public void SetColour(int part, int paletteIndex)
    {
        var colour = Palette[paletteIndex];
        switch (part)
        {
            case 0:
                color1 = colour;
                break;
            case 1:
                color2 = colour;
                break;
            default:
                color3 = colour;
                break;
        }
        UpdateJersey();
    }

    /// <summary>The colours that a picker chose, as the pickers hand them over.</summary>
    public void SetColours(Colour primary, Colour secondary, Colour tertiary)
    {
        (color1, color2, color3) = (primary, secondary, tertiary);
        UpdateJersey();
    }

    public void SetEmblem(int emblem, int symbol)
    {
        (emblemID, symbolID) = (emblem, symbol);
        UpdateJersey();
    }

    public void StepBorder(int step) =>
        SetEmblem(Wrap(emblemID + step, EmblemManager.Instance.emblemBorders.Count), symbolID);

    public void StepSymbol(int step) =>
        SetEmblem(emblemID, Wrap(symbolID + step, EmblemManager.Instance.emblemSymbols.Count));

    /// <summary>Hides the editor while the emblem picker is open.</summary>
    public void EmblemButtonClick() => mainContainer.SetActive(false);

    public string Hex(int part) =>
        BLXColor.ColorToHex(
            part switch
            {
                0 => color1,
                1 => color2,
                _ => color3,
            }
        );

    private static int Wrap(int value, int count) => count <= 0 ? 0 : ((value % count) + count) % count;

    private void MarkPalette()
    {
        var chosen = new[] { color1, color2, color3 };
        for (var part = 0; part < paletteRows.Count && part < chosen.Length; part++)
        {
            for (var i = 0; i < paletteRows[part].Count; i++)
            {
                var swatch = paletteRows[part][i];
                var on = BLXColor.ColorToHex(Palette[i]) == BLXColor.ColorToHex(chosen[part]);
                swatch.StrokeWidth = on ? 10 : 0;
                swatch.ShadowColour = on ? Theme.Ink : Colour.White.WithAlpha(0);
            }
        }
    }
}
