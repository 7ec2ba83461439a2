using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>One of the line buttons along the bottom of the lines screen.</summary>
public sealed class LineButton : Component
{
    private static readonly Gradient Idle = new(BLXColor.TopGradientShopBlue, BLXColor.Blue);
    private static readonly Gradient Chosen = new(Colour.Hex("FFD45C"), BLXColor.Yellow);
    private static readonly Gradient Alarm = new(Colour.Hex("F0585E"), BLXColor.Red);
    private bool selected;
    private bool alarm;

    public required Sprite face { get; init; }

    public required Label caption { get; init; }

    public required Sprite badge { get; init; }

    /// <summary>The red dot, bound to the badge of the line that the button shows.</summary>
    public required Home.Notifications.NotificationObject badgeObject { get; init; }

    /// <summary>Sends the button's line to the screen when it is pressed.</summary>
    public required Development.HeadOffice.ToggleClick click { get; init; }

    public LineupType Line { get; private set; }

    public bool IsSelected => selected;

    public bool IsAlarmed => alarm;

    /// <summary>Whether the button is painted red.</summary>
    public bool ShowsAlarm => face.Gradient == Alarm;

    /// <summary>
    /// Gives the button its line and caption. A caption that is a text key ("G", "PK1") shows the language's letters
    /// for it and follows a change of language; a number shows itself.
    /// </summary>
    public void Bind(string text, LineupType line)
    {
        caption.GetOrAttach<TranslationLabel>().SetKey(text);
        Line = line;
        click.index = (int)line;
    }

    /// <summary>Gives the button its width; the row's centring places it.</summary>
    public void Resize(int width)
    {
        if (Node.Box is Widget box)
            box.Width = width;
    }

    public void SetSelected(bool on)
    {
        selected = on;
        Paint();
    }

    /// <summary>Red while a heal card is chosen and the line holds an injured player.</summary>
    public void SetAlarm(bool on)
    {
        alarm = on;
        Paint();
    }

    /// <summary>Binds the dot to the line's chemistry badge, which the lines screen raises while the line needs a
    /// look.</summary>
    public void BindBadge() => badgeObject.SetIdentifier(LineupRefresher.ChemistryBadgeId(Line));

    private void Paint()
    {
        face.Colour = Colour.White;
        // The shown line's button keeps its own colour while its line is alarmed.
        face.Gradient =
            alarm && !selected ? Alarm
            : selected ? Chosen
            : Idle;
        caption.Colour = selected ? Theme.Ink : Colour.White;
    }
}
