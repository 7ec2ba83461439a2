using Frostvane.Client.Runtime;
using Frostvane.Engine;
using Frostvane.Protocol.Wire;
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.Jersey;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>An emblem resolved to its border, symbol and colours, for screens that build emblems themselves.</summary>
public sealed class EngineTeamJersey
{
    public EngineTeamJersey() { }

    public EngineTeamJersey(byte border, byte symbol, Colour color1, Colour color2, Colour color3)
    {
        SetBorder(border);
        SetSymbol(symbol);
        (Color1, Color2, Color3) = (color1, color2, color3);
    }

    public EmblemBorder? Border { get; private set; }

    /// <summary>For a custom symbol this may arrive after construction.</summary>
    public EmblemSymbol? Symbol { get; private set; }

    public Colour Color1 { get; set; }
    public Colour Color2 { get; set; }
    public Colour Color3 { get; set; }

    /// <summary>None when the object lacks any of the five values.</summary>
    public static EngineTeamJersey? CreateFrom(IBLXObject jersey) =>
        jersey.TryGetByte(Key.BADGE_TYPE, out var border)
        && jersey.TryGetByte(Key.BADGE_MOTIVE_TYPE, out var symbol)
        && jersey.TryGetString(Key.JERSEY_COLOR1, out var color1)
        && jersey.TryGetString(Key.JERSEY_COLOR2, out var color2)
        && jersey.TryGetString(Key.JERSEY_COLOR3, out var color3)
            ? new EngineTeamJersey(
                border,
                symbol,
                EngineUtilities.StringToColor(color1),
                EngineUtilities.StringToColor(color2),
                EngineUtilities.StringToColor(color3)
            )
            : null;

    /// <summary>A jersey of its own with the same emblem and colours, so that a change to one leaves the other.</summary>
    public EngineTeamJersey Copy() =>
        new()
        {
            Border = Border,
            Symbol = Symbol,
            Color1 = Color1,
            Color2 = Color2,
            Color3 = Color3,
        };

    public void SetBorder(byte id) => Border = EmblemManager.Instance.GetEmblemBorder(id);

    public void SetSymbol(byte id) =>
        EmblemManager.Instance.GetEmblemSymbol(
            id,
            (found, symbol) =>
            {
                if (found)
                    Symbol = symbol;
            }
        );
}
