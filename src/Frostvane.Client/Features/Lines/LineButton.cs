using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>One of the line buttons along the bottom of the lines screen.</summary>
public sealed class LineButton : Component
{
    /// <summary>The colour of the shown line's button, to which its tween runs from the start colour.</summary>
    public static readonly Colour Chosen = BLXColor.Yellow;
    private bool selected;

    public required Sprite face { get; init; }

    public required Label caption { get; init; }

    public required Sprite badge { get; init; }

    /// <summary>The red dot, bound to the badge of the line that the button shows.</summary>
    public required Home.Notifications.NotificationObject badgeObject { get; init; }

    /// <summary>Sends the button's line to the screen when it is pressed.</summary>
    public required Development.HeadOffice.ToggleClick click { get; init; }

    /// <summary>Runs the face from its start colour to <see cref="Chosen"/> as the button is chosen, and back.</summary>
    public required TweenColour colourTween { get; init; }

    public LineupType Line { get; private set; }

    public bool IsSelected => selected;

    /// <summary>Whether the button is painted red, or goes back to red when another line is chosen.</summary>
    public bool IsAlarmed => colourTween.From == BLXColor.Red;

    /// <summary>Whether the button shows red.</summary>
    public bool ShowsAlarm => face.Colour == BLXColor.Red;

    /// <summary>Gives the button its line and caption; the caption is the same in every language.</summary>
    public void Bind(string text, LineupType line)
    {
        caption.Text = text;
        Line = line;
        click.index = (int)line;
    }

    /// <summary>Binds the dot to the line's chemistry badge, which the lines screen raises while the line needs a
    /// look.</summary>
    public void BindBadge() => badgeObject.SetIdentifier(LineupRefresher.ChemistryBadgeId(Line));

    /// <summary>The toggle: on, the face runs to the chosen colour; off, back to its start colour.</summary>
    public void SetSelected(bool on)
    {
        selected = on;
        colourTween.To = Chosen;
        colourTween.Play(on);
        caption.Colour = on ? Theme.Ink : Colour.White;
    }

    /// <summary>Paints the face at once, as a mode of the screen asks.</summary>
    public void SetColour(Colour colour)
    {
        colourTween.Stop();
        face.Colour = colour;
    }

    /// <summary>The colour that the face goes back to when the button is no longer chosen.</summary>
    public void SetStartColour(Colour colour) => colourTween.From = colour;
}
