/*
 * Shows one of two button halves and passes a press to the stored action; setup hides the half not
 * wanted, and UpdateButton relies on that to find the one in use.
 */
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>The button above or below the league box that steps the ladder up or down.</summary>
public sealed class SwitchLeague : Component
{
    public required SwitchLeagueButton up { get; init; }
    public required SwitchLeagueButton down { get; init; }
    public Action? switchLeagueAction;

    public void SetupButton(bool isUp, string key, string append, int number, Colour colour, Action? action)
    {
        switchLeagueAction = action;
        (isUp ? down : up).SetActive(false);
        (isUp ? up : down).Setup(key, " " + append, number, colour);
    }

    /// <summary>
    /// The number 0 keeps the button's number and flag hidden until UpdateButton brings a league's
    /// values.
    /// </summary>
    public void SetupWithDefaultValues(bool isUp, Action? action)
    {
        switchLeagueAction = action;
        (isUp ? down : up).SetActive(false);
        (isUp ? up : down).Setup("", "", 0, Colour.Black);
    }

    /// <summary>
    /// Leaves the stored action alone; down is taken unless up is both active and enabled.
    /// </summary>
    public void UpdateButton(string key, string append, int number, Colour colour) =>
        (up.Node.ActiveSelf && up.button.IsEnabled ? up : down).Setup(key, " " + append, number, colour);

    public void OnSwitchLeague() => switchLeagueAction?.Invoke();
}
