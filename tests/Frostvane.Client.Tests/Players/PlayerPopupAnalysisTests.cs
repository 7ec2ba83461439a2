using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Services;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Activities;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.Tests.Lines;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Settings;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Players;

[Collection(ClientStatics.Name)]
public class PlayerPopupAnalysisTests
{
    // The home card of a finished analysis is kept for the player whose analysis is watched, so a refresh of the sheet
    // must not mark a player as watched whose analysis section is hidden.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARefreshMarksTheAnalysisWatchedOnlyWhereTheSheetShowsIt(bool hasSpecialSkills, bool watched)
    {
        using var lines = new LinesStage();
        var team = DataCollection.TeamManager.MyTeam;
        var player = team.Players.Values.First(each => each.Status == PlayerStatus.ACTIVE_IN_TEAM);
        player.SpecialSkills.Clear();
        if (hasSpecialSkills)
            player.SpecialSkills.Add(new PlayerData.SpecialSkill(1, 1));
        var activity = new Activity("analysisActive", new Property("playerID", player.PlayerGUID));

        var before = GameEnvironment.CurrentOrNull;
        var deployment = new Deployment
        {
            LoadBalancerUrl = "wss://127.0.0.1:9",
            Certificates = new("", "", "", ""),
            ObjectStore = new(null, "key", "secret"),
        };
        GameEnvironment.Use(new GameEnvironment(lines.Stage, deployment, Path.GetTempPath(), "1.0.0", _ => { }));
        // The stage's recorder is the message hub's connection.
        var hubElsewhere = GameManager.HubSetUpElsewhere;
        GameManager.HubSetUpElsewhere = true;
        lines.Stage.Provide<IProtectedStorage>(new Session.RecordingSecrets());
        try
        {
            lines.Stage.Run(() => PopupManager.CreatePlayerInfoPanel(player, team, 0, [player]));
            lines.Driver.Frames(3);
            var screen = PlayerInfoCreator._playerInformation!;
            var activities = GameManager.Instance.ActivityManager;
            activities.RemoveActivity(activity);
            lines.Stage.Run(screen.Refresh);

            Assert.Equal(
                (watched, watched),
                (screen.analyzePotential!.Node.ActiveSelf, activities.HasActivity(activity))
            );
        }
        finally
        {
            // The stage goes back to a hub without a root, as it was made.
            lines.Stage.Run(() => GameManager.StartWithHubOnly());
            GameManager.HubSetUpElsewhere = hubElsewhere;
            GameEnvironment.Use(before!);
        }
    }
}
