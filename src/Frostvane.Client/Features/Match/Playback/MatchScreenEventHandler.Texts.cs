/*
 * Turns one played event into its statistic rows and its readable text. ShowEvent calls
 * GetDescription first and stores the result on the event, and calls UpdateStatistics last, after
 * the event has been displayed. Both read the same GameEventData. The goals row shares the
 * handler's deferred list, so a period's end can bring it forward.
 */
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Protocol.Codes;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Playback;

// The live statistic rows and the texts of the events.
public sealed partial class MatchScreenEventHandler
{
    private void UpdateStatistics(GameEventData data)
    {
        // The event's value, or 1 when that is 0: a penalty of value 2 adds 2, a shot of value 0
        // adds 1.
        var amount = PeriodScoreContainer.Amount(data);
        void Add(MatchScreenStatSet? row)
        {
            if (row is null)
            {
                return;
            }

            if (data.IsHomeTeam)
            {
                row.AddValue1(amount);
            }
            else
            {
                row.AddValue2(amount);
            }
        }

        var screen = matchScreen;
        switch (data.EventType)
        {
            case GameEventType.GOAL:
                Add(screen?.statShots);
                screen?.statShots.ApplyValues();
                Add(screen?.statGoals);
                // The amount is added at once but applied 2.5 seconds later, which equals the
                // default wait of an unassisted goal (0.5 + 1.5 + 0.5).
                Defer(2.5f, () => screen?.statGoals.ApplyValues());
                break;
            case GameEventType.SHOT:
                Add(screen?.statShots);
                screen?.statShots.ApplyValues();
                break;
            case GameEventType.PENALTY:
                Add(screen?.statPenaltyMinutes);
                screen?.statPenaltyMinutes.ApplyValues();
                break;
            // A value of 0 adds nothing here, so the fallback to 1 in the amount never applies to
            // face-offs.
            case GameEventType.FACEOFF when data.Value != 0:
                Add(screen?.statFaceOffs);
                screen?.statFaceOffs.ApplyValues();
                break;
        }
    }

    public string GetDescription(MatchScreenEvent shown)
    {
        var data = shown.EventData;
        var player = ("player", (string?)(shown.Player?.Name ?? ""));
        var text = data.EventType switch
        {
            GameEventType.GOAL when shown.AssistPlayers.Count == 0 => Text("match_events.goal_solo", player),
            GameEventType.GOAL => string.Join(", ", shown.AssistPlayers.Select(p => p.ShortName)),
            GameEventType.SHOT => Text("match_events.shot.description", player),
            GameEventType.INJURY => Text("match_events.injury.description", player),
            GameEventType.PENALTY => Text(
                "match_events.penalty.description",
                player,
                ("minutes", data.Value.ToString())
            )
                + "\n"
                + EngineUtilities.PenaltyReasonTypeToString(data.PenaltyType),
            GameEventType.PENALTY_SHOT_GOAL => Text("match_events.penalty_shot_goal.description", player),
            GameEventType.PENALTY_SHOT_MISS => Text("match_events.penalty_shot_missed.description", player),
            GameEventType.END_OF_PERIOD => Text("match_events.end_period", ("time", data.Value.ToString())),
            _ => "",
        };
        // Each pattern includes its trailing space, so a placeholder without one stays in the
        // text.
        return data.EventType == GameEventType.GOAL
            ? text.Replace("%{resetColor} ", "[FFFFFF]").Replace("%{score} ", "")
            : text;
    }

    /// <summary>
    /// Falls back to the key itself when there is no translation instance or it returns null.
    /// </summary>
    private static string Text(string key, params (string Name, string? Value)[] values) =>
        Translation.Instance?.GetString(key, values) ?? key;
}
