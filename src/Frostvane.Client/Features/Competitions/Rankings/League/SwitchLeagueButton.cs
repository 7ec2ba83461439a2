using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>One half of a league switch: the next league's name, its points threshold and its flag.</summary>
public sealed class SwitchLeagueButton : Component
{
    public required Label nr { get; init; }
    public required TranslationLabel leagueName { get; init; }
    public required Sprite flag { get; init; }
    public required Button button { get; init; }

    /// <summary>A number below 1, or the open top's 65535, hides the number and the flag.</summary>
    public void Setup(string key, string append, int number, Colour colour)
    {
        leagueName.appendingString = append;
        leagueName.SetKey(key);
        var shown = number >= 1 && number != ushort.MaxValue;
        nr.SetActive(shown);
        flag.SetActive(shown);
        if (!shown)
            return;
        nr.Text = " " + number.ToString(CultureInfo.InvariantCulture);
        flag.Colour = colour;
    }
}
