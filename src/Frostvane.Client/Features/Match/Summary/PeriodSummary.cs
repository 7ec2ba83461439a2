using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The goals of one period, shown on the rink during the break after it.</summary>
public sealed class PeriodSummary : Component
{
    public required Label headline { get; init; }
    public required Label goals { get; init; }

    public List<string> Lines { get; } = [];

    public void ApplyGame(GameData game, int period)
    {
        Lines.Clear();
        Lines.AddRange(GoalLines(game, period));
        headline.Text = MatchScreenEventHandler.PeriodHeader(period);
        goals.Text =
            Lines.Count == 0
                ? Translation.Instance?.GetString("match_events.no_goals") ?? ""
                : string.Join("\n", Lines);
    }

    /// <summary>"mm:ss  scorer  home-guest" for each goal of the period, the running score counted from the start.</summary>
    public static IEnumerable<string> GoalLines(GameData game, int period)
    {
        var (home, guest) = (0, 0);
        foreach (var item in game.GameEvents.Where(e => e.EventType == GameEventType.GOAL && e.EventSubType != "sog"))
        {
            if (item.IsHomeTeam)
            {
                home++;
            }
            else
            {
                guest++;
            }

            if (SequenceCreator.PeriodOf(item.GameTime) == period)
            {
                var clock = EngineUtilities.FormatMatchTime(TimeSpan.FromSeconds(item.GameTime), period < 4 ? 20 : 5);
                var scorer = item.Player?.ShortName ?? "";
                yield return $"{clock}   {home}-{guest}   {scorer}".TrimEnd();
            }
        }
    }
}
