/*
 * Turns a press of the ranking button into a chain of requests that ends in the ranking panel.
 * OnClick asks for the team's placement, and OnPlacementResponseReceived then works out which
 * league overviews are absent or expired and requests only those. The answers share one set of
 * outstanding league ids, and whichever empties it opens the panel with the placement captured at
 * the start.
 */
using System.Globalization;
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;

/// <summary>
/// The home screen's way into the league screen, on its ranking button: it asks where the club stands and for a fresh
/// overview of every league, and opens the screen only when all have come. The first time it also introduces the
/// game's own league.
/// </summary>
public sealed class RankingInstantiate : Component
{
    public void OnClick()
    {
        _ = AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.Home.Ranking);
        var team = DataCollection.TeamManager.MyTeam;
        RankingRequests.RequestTeamLeaguePlacement(team.TeamGUID, team.DivisionID, OnPlacementResponseReceived);
    }

    public void OnPlacementResponseReceived(byte code, LeaguePlacementData? placement)
    {
        // A failed or empty placement ends the chain here, since the panel can't be built without
        // one.
        if (code != ResponseCode.SUCCEEDED || placement is null)
            return;
        var leagues = DataCollection.RankingManager.Leagues;
        var missing = new SortedSet<byte>();
        for (var id = LeagueType.QUALIFICATION_LEAGUE; id <= LeagueType.CHAMPIONS_LEAGUE; id++)
            if (!leagues.TryGetValue(id, out var held) || held.HasExpired)
                missing.Add(id);
        if (missing.Count == 0)
        {
            TryCreateAndOpenRankingPanel(placement);
            return;
        }
        // The loop runs over a copy because a callback removes ids from the set, which would break
        // the enumeration if an answer came while the loop was still running.
        foreach (var id in missing.ToList())
        {
            var asked = id;
            RankingRequests.RequestLeagueOverview(
                asked,
                (answer, _) =>
                {
                    // UNAVAILABLE counts as an answer, so a league that has no overview to give
                    // doesn't hold the panel back. After any other failure the id stays in the
                    // set, and this press opens no panel.
                    if (answer is not (ResponseCode.SUCCEEDED or ResponseCode.UNAVAILABLE))
                    {
                        Debug.LogError("DIVISION OVERVIEW ERROR: " + answer.ToString(CultureInfo.InvariantCulture));
                        return;
                    }
                    // Remove returns true only once per id, so a repeated answer can't open the
                    // panel a second time.
                    if (missing.Remove(asked) && missing.Count == 0)
                        TryCreateAndOpenRankingPanel(placement);
                }
            );
        }
        if (FirstVisits.Take(IntroScreenSettingKeys.League))
            _ = ShowIntroductionAsync();
    }

    private static async Task ShowIntroductionAsync()
    {
        var loader = QVImageLoader.Instance;
        var picture = loader is null ? null : await loader.GetTextureAsync(loader.QVStartSocialLeagueCups);
        PopupManager.CreateInfoDialog(
            "general.info.fvl.title",
            "general.info.fvl.text",
            picture,
            false,
            null,
            TextAlignment.Center,
            false
        );
    }

    public static void TryCreateAndOpenRankingPanel(LeaguePlacementData placement)
    {
        if (PopupManager.CreateRankingPanel(placement) is not null)
            PopupManager.Instance?.Open();
    }
}
