using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>
/// The jersey editor: three colours and the emblem's border and symbol, which the colour and emblem pickers fill in, a
/// preview, and what it costs.
/// </summary>
public sealed class EditJersey : Component
{
    public required Widget mainContainer { get; init; }
    public required JerseyDisplayer jerseyDisplayer { get; init; }
    public required Button costButton { get; init; }
    public required Label costLabel { get; init; }
    public required Button cancelButton { get; init; }

    public Colour color1 = Colour.White;
    public Colour color2 = Colour.Black;
    public Colour color3 = Colour.White;
    public int emblemID;
    public int symbolID;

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
    }

    /// <summary>
    /// Whether anything differs from the club's jersey. A colour compares as text with the upper-case hex of the edited
    /// one, so a colour stored in lower case counts as edited.
    /// </summary>
    public bool JerseyEdited() =>
        ClubJersey is not { } jersey
        || !SameColour(jersey.Color1, color1)
        || !SameColour(jersey.Color2, color2)
        || !SameColour(jersey.Color3, color3)
        || emblemID != jersey.Badge
        || symbolID != jersey.Symbol;

    public static bool SameColour(string? stored, Colour edited) => stored == BLXColor.ColorToHex(edited);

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
}
