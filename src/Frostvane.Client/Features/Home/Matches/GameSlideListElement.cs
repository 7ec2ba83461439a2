using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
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

    /// <summary>Counts down to the card's time on the card's countdown label.</summary>
    public TimeCountdownComponent? countdown { get; init; }

    public DateTime CountdownEndTime { get; protected set; }

    public virtual void StartCountdown(DateTime endTime)
    {
        StopCountdown();
        if (endTime > DateTimeServer.UtcNow)
            countdown?.StartCountdown(endTime);
        CountdownEndTime = endTime;
    }

    public virtual void StopCountdown() => countdown?.StopCountdown();

    public virtual ListItemType GetListItemType()
    {
        Debug.Log("Base class called. Probably not what you wanted to do.");
        return ListItemType.Undefined;
    }

    public void CountdownSetActive(bool active) => countdownParent?.SetActive(active);

    public void InfoSetActive(bool active) => infoParent?.SetActive(active);

    public void ExtraSetActive(bool active) => extraParent?.SetActive(active);

    /// <summary>The kinds of card in the match slider.</summary>
    public enum ListItemType
    {
        Undefined = 0,
        RankedGame = 1,
        CupGame = 2,
        RoundTwenty = 3,
        EndOfSeason = 255,
    }
}
