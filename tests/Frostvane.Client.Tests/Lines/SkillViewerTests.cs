/*
 * Checks how the lines screen picks a target skill, by hand through the star menu or by the way
 * from an empty leader slot to the reserves. Both paths end in the static
 * LineupRefresher.TargetSkill, which decides what the cards show, and resetting the top menu
 * clears it.
 */
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Features.Lines.Skills;
using Frostvane.Client.Tests.Identity;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Tests.Lines;

/// <summary>
/// TargetSkill and DataCollection are static, so these tests must not run beside others that use
/// them.
/// </summary>
[Collection(ClientStatics.Name)]
public class SkillViewerTests
{
    [Fact]
    public void AChosenSkillShowsOnEveryCardWithTheBlueStarUntilTheMenuIsReset()
    {
        using var lines = new LinesStage();
        var viewer = lines.Refresher.skillViewer!;
        Assert.False(viewer.IsOpen);
        Assert.Equal(SkillViewer.PlainStar, viewer.starIcon.Text);

        lines.Driver.Tap(viewer.starIcon.Node.Parent!);
        Assert.True(viewer.IsOpen);
        lines.Driver.Tap(viewer.categoryList[1].Node);
        // The chosen category fills the skill buttons in this order, so the first button tapped
        // below stands for skill 5.
        Assert.Equal([5, 14, 16, 61], viewer.currentSkills);
        Assert.True(viewer.categoryList[1].IsSelected);
        Assert.False(viewer.categoryList[0].IsSelected);
        // Defence has four skills: the other two buttons stay empty and do nothing.
        Assert.True(viewer.skillList[5].Node.ActiveSelf);
        Assert.Equal("", viewer.skillList[5].label.Label!.Text);
        lines.Driver.Tap(viewer.skillList[5].Node);
        Assert.True(viewer.IsOpen);
        lines.Shot("skill-viewer");

        lines.Driver.Tap(viewer.skillList[0].Node);
        Assert.False(viewer.IsOpen);
        Assert.Equal((byte?)5, LineupRefresher.TargetSkill);
        Assert.Equal(SkillViewer.TargetStar, viewer.starIcon.Text);
        // One card stands for the rest: with a target its star turns blue and its value is the
        // text for that skill instead of the average score.
        var card = lines.Slot(10).currentPlayer!;
        Assert.Equal(
            ("(/BIGBLUESTAR)", LineInformation.TargetSkillText(card.Player!, 5)),
            (card.ratingStar!.Text, card.ratingValue.Text)
        );
        lines.Shot("skill-target");

        lines.Refresher.ResetTopMenu();
        Assert.Null(LineupRefresher.TargetSkill);
        Assert.Equal(SkillViewer.PlainStar, viewer.starIcon.Text);
        // Fetched again, so that the check reads the card the slot holds after the reset.
        card = lines.Slot(10).currentPlayer!;
        Assert.Equal(
            ("(/BIGSTAR)", card.Player!.PlayerScoreAverage.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (card.ratingStar!.Text, card.ratingValue.Text)
        );
    }

    [Fact]
    public void AnEmptyLeaderSlotLeadsToTheReservesRankedByLeadership()
    {
        using var lines = new LinesStage();
        var tactics = Frostvane.State.DataCollection.TeamManager.MyTeam.Tactics;
        // Without a captain the leader slot -2 has no card and offers "Find one" instead.
        tactics.TeamCaptain = "";
        lines.Refresher.SetLineup(LineupType.LEADERS);
        lines.Refresher.UpdateLineButtons(LineupType.LEADERS);
        lines.Driver.Advance(1);
        Assert.Null(lines.Slot(-2).currentPlayer);

        lines.Driver.Tap("Find one");
        lines.Driver.Advance(1);
        Assert.Equal(LineupType.RESERVE, lines.Refresher.currentLineup);
        Assert.True(lines.Refresher.isSpecialLineup);
        // The search sets the target skill by itself, without the skill menu being opened.
        Assert.Equal((byte?)21, LineupRefresher.TargetSkill);
        Assert.False(lines.Refresher.skillViewer!.IsOpen);
    }
}
