using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.FanZone.Lists;
using Frostvane.Client.Features.FanZone.Panel;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.FanZone;

/// <summary>The home screen's way into the fan zone; its stripes show the colours of the club's fan club.</summary>
public sealed class FanZoneInstantiate : Component
{
    public const string IntroSeenKey = Onboarding.IntroScreenSettingKeys.FanZone;

    public required Sprite stripe1 { get; init; }
    public required Sprite stripe2 { get; init; }
    public required Sprite stripe3 { get; init; }

    protected override void Start()
    {
        // Before a club is logged in there is no fan club to ask for, and the hub has no connection to send on: the
        // request would throw.
        if (DataCollection.TeamManager.MyTeam.TeamGUID is not { Length: > 0 } teamId)
        {
            HandleStripes("");
            return;
        }

        FansRequests.GetFanClub(
            teamId,
            (code, data) =>
            {
                if (Node.IsAlive())
                    HandleStripes(code == ResponseCode.SUCCEEDED ? data?.ClubData?.ClubId ?? "" : "");
            },
            true
        );
    }

    public void OnClick()
    {
        if (PopupManager.CreateFanZonePanel() is not { } panel)
            return;
        PopupManager.Instance?.Open();
        panel.GetComponent<FanZonePanel>()?.fanZoneInstantiate = this;
        if (FirstVisits.Take(IntroSeenKey))
            _ = ShowIntroductionAsync();
    }

    /// <summary>The stripes take the fan club's colours; without a known fan club they are off.</summary>
    public void HandleStripes(string clubId)
    {
        var known =
            clubId.Length > 0
            && DataCollection.FansManager.FanClubPresentation.TryGetValue(clubId, out var presentation);
        foreach (var stripe in new[] { stripe1, stripe2, stripe3 })
            stripe.SetActive(known);
        if (!known)
            return;
        var club = DataCollection.FansManager.FanClubPresentation[clubId];
        FansTeamRankListItem.Paint(stripe1, club.Color1);
        FansTeamRankListItem.Paint(stripe2, club.Color2);
        FansTeamRankListItem.Paint(stripe3, club.Color3);
    }

    private static async Task ShowIntroductionAsync()
    {
        var loader = QVImageLoader.Instance;
        var picture = loader is null ? null : await loader.GetTextureAsync(loader.QVArenaFanzoneHistoryFVL);
        PopupManager.CreateInfoDialog(
            "fanzone.title",
            "general.info.fanzone.text",
            picture,
            true,
            null,
            TextAlignment.Center,
            false
        );
    }
}
