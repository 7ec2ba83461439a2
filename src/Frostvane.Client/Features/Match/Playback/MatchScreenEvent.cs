/*
 * Pairs a server event with the texts, players and moment that playback needs, and builds the
 * coloured headline for it. An event made with a reference time and a delay knows its title and
 * the moment it is due; one made without them has an empty title and no delay. GetTitle is static
 * and works from the raw event, so a headline can be made before the MatchScreenEvent exists.
 */
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>One event as the match screen shows it: when, with which headline, and whether its moment has passed.</summary>
public sealed class MatchScreenEvent
{
    /// <summary>
    /// GetTitle writes this mark literally into goal headlines because it is not given the score;
    /// it has to be replaced before the headline is shown.
    /// </summary>
    public const string ScorePlaceholder = "<score>";

    public MatchScreenEvent(
        GameEventData eventData,
        DateTime referenceTime,
        float delay,
        string title,
        PlayerData? player
    )
    {
        EventData = eventData;
        Delay = delay;
        // The delay is in seconds and is rounded to whole milliseconds: 2.5 puts the moment 2500
        // ms after the reference time.
        TriggerTime = referenceTime.AddMilliseconds(Math.Round(delay * 1000.0));
        Title = title;
        Player = player;
        GameTime = eventData.GameTime;
    }

    /// <summary>
    /// Leaves Delay at 0 and TriggerTime at the earliest DateTime, so compared with the present
    /// such an event is already due.
    /// </summary>
    public MatchScreenEvent(GameEventData eventData, PlayerData? player)
    {
        EventData = eventData;
        Player = player;
        GameTime = eventData.GameTime;
    }

    public GameEventData EventData { get; }
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
    public List<PlayerData> AssistPlayers { get; } = [];
    public float Delay { get; }
    public DateTime TriggerTime { get; }

    /// <summary>None for an event that the server kept without its player.</summary>
    public PlayerData? Player { get; }
    public int GameTime { get; }
    /// <summary>
    /// True unless someone clears it; for the end of a period this means that EndOfPeriod goes
    /// straight on without the break and its countdown.
    /// </summary>
    public bool Skip { get; set; } = true;

    /// <summary>
    /// Home titles begin with the clock and guest titles end with it, so the two sides mirror each
    /// other; types without a case of their own get name and clock without colour.
    /// </summary>
    public static string GetTitle(GameEventData gameEvent, int currentPeriod, bool isYourTeam)
    {
        // Periods 1 to 3 pass 20 to the formatter, period 4 and later pass 5.
        var clock = EngineUtilities.FormatMatchTime(
            TimeSpan.FromSeconds(gameEvent.GameTime),
            currentPeriod < 4 ? 20 : 5
        );
        var name = EngineUtilities.EventTypeToString(gameEvent.EventType);
        var home = gameEvent.IsHomeTeam;
        switch (gameEvent.EventType)
        {
            case GameEventType.GOAL:
            {
                // The colour follows whose team scored, not the side: a home goal against your
                // team is red.
                var colour = isYourTeam ? "[00c7fb]" : "[ff4844]";
                var headline = Translate("match_events.goal_headline") + GoalSuffix(gameEvent.EventSubType);
                return home
                    ? $"{clock} [-]{colour}{ScorePlaceholder} {headline}"
                    : $"{colour}{ScorePlaceholder} {headline} [-]{clock}";
            }
            case GameEventType.PENALTY
            or GameEventType.PENALTY_TIME_EXPIRED
            or GameEventType.PENALTY_GOAL_EXPIRED
            or GameEventType.MINOR_PENALTY_EXPIRED
            or GameEventType.MAJOR_PENALTY_EXPIRED
            or GameEventType.PERSONAL_PENALTY_EXPIRED:
                return home ? $"{clock} [-][ff4844]{name}" : $"[ff4844]{name} [-]{clock}";
            case GameEventType.SHOT or GameEventType.PASS or GameEventType.PENALTY_SHOT_GOAL or GameEventType.ASSIST:
                return home ? $"{clock} [-][31c274]{name}" : $"[31c274]{name} [-]{clock}";
            default:
                return $"{name} {clock}";
        }
    }

    /// <summary>" (PP)" for a goal on the power play, " (SH)" for one short-handed.</summary>
    public static string GoalSuffix(string? subType) =>
        subType switch
        {
            "pp" or "5v3" => " (PP)",
            "bp" or "3v5" => " (SH)",
            _ => "",
        };

    /// <summary>
    /// Falls back to the key itself when there is no translation table or it returns null, so a
    /// headline is never null.
    /// </summary>
    private static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;
}
