using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Features.Home.Matches;

/// <summary>A card of the match slider: a title, a subtitle and optional parts, with a countdown on the server clock.</summary>
public class GameSlideListElement : Component
{
    public TranslationLabel? titleLabel { get; init; }
    public TranslationLabel? subTitleLabel { get; init; }
    public Node? countdownParent { get; init; }
    public Node? infoParent { get; init; }
    public Node? extraParent { get; init; }

    /// <summary>The label that the countdown writes.</summary>
    public Label? countdown { get; init; }

    private Action? onCountdownEnded;
    private bool counting;
    private string shown = "";

    public DateTime CountdownEndTime { get; protected set; }

    public virtual void StartCountdown(DateTime endTime)
    {
        StopCountdown();
        if (endTime > DateTimeServer.UtcNow)
            Count(endTime, null);
        CountdownEndTime = endTime;
    }

    public virtual void StopCountdown()
    {
        counting = false;
        onCountdownEnded = null;
    }

    public virtual ListItemType GetListItemType()
    {
        Debug.Log("Base class called. Probably not what you wanted to do.");
        return ListItemType.Undefined;
    }

    public void CountdownSetActive(bool active) => countdownParent?.SetActive(active);

    public void InfoSetActive(bool active) => infoParent?.SetActive(active);

    public void ExtraSetActive(bool active) => extraParent?.SetActive(active);

    protected void Count(DateTime endTime, Action? ended)
    {
        CountdownEndTime = endTime;
        onCountdownEnded = ended;
        counting = true;
        Show();
    }

    protected override void Update()
    {
        if (counting)
            Show();
    }

    private void Show()
    {
        var left = CountdownEndTime - DateTimeServer.UtcNow;
        // The two highest units, as the game's other countdowns show them.
        var text = Runtime.EngineUtilities.GetStringFromTimespan(
            left > TimeSpan.Zero ? left : TimeSpan.Zero,
            onlyHighest: false
        );
        if (text != shown && countdown is not null)
            countdown.Text = shown = text;
        if (left > TimeSpan.Zero)
            return;
        counting = false;
        var ended = onCountdownEnded;
        onCountdownEnded = null;
        ended?.Invoke();
    }
}
