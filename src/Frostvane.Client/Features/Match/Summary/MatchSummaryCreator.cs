using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>Builds the summary panel of a finished match.</summary>
public static class MatchSummaryCreator
{
    public const int Height = 2100;

    /// <summary>A new summary panel; a history game is filled at once for the user's team.</summary>
    public static ModularPanel? CreateMatchSummaryPanels(
        GameData? historyMatch,
        ModularPanel? panelBeforeSummary,
        ModularPanel? panelAfterSummary
    )
    {
        _ = (panelBeforeSummary, panelAfterSummary);
        if (PopupManager.CreatePanel(false, true) is not { } panel)
        {
            return null;
        }

        panel.Node.Name = "MatchSummary";
        panel.SetBackgroundPattern(ModularPanel.PatternType.LARGEWHITE);
        panel.DisableHeadDialog();
        var page = panel.AddDialog(false);
        var main = page.AddWidget(Build, true);
        if (historyMatch is not null)
        {
            main?.SetupPanel(historyMatch, State.DataCollection.TeamManager.MyTeam.TeamGUID, true);
        }

        return panel;
    }

    public static MatchSummaryMain Build()
    {
        var root = new Widget().Sized(Stage.Width, Height).Named("SummaryMain");
        var head = root.Add(Theme.Card(700, Colour.Hex("1A2740")).CentreX().Top(40));
        head.Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top(40).UpperCase())
            .Attach(new TranslationLabel("match_summary.title"));
        var homeEmblem = IdentityLayout.Emblem(head.Node, 220);
        homeEmblem.Node.Require<Widget>().CentreX(0, 0.17f).Top(120);
        var guestEmblem = IdentityLayout.Emblem(head.Node, 220);
        guestEmblem.Node.Require<Widget>().CentreX(0, 0.83f).Top(120);
        var homeName = head.Add(Name().CentreX(0, 0.17f).Top(380));
        var guestName = head.Add(Name().CentreX(0, 0.83f).Top(380));
        var score = head.Add(Theme.Text("", 160, FontFace.Black, Colour.White).CentreX().Top(140).Named("FinalScore"));
        var result = head.Add(Theme.Heading("", BLXColor.Yellow).CentreX().Top(360).UpperCase())
            .Attach(new TranslationLabel());
        var periods = head.Add(Theme.Small("", Theme.MutedWhite).CentreX().Top(440).Named("PeriodScores"));

        var stats = root.Add(Theme.Card(520).CentreX().Top(780));
        stats
            .Add(Theme.Heading("", Theme.Ink).CentreX().Top(34).UpperCase())
            .Attach(new TranslationLabel("match_summary.statistics"));
        var rows = stats.Add(new Widget().FillWidth(60).Top(100).High(440));
        var goals = MatchScreenLayout.StatRow(rows.Node, 0, "match.stats.goals", Theme.Ink);
        var shots = MatchScreenLayout.StatRow(rows.Node, 1, "match.stats.shots", Theme.Ink);
        var faceoffs = MatchScreenLayout.StatRow(rows.Node, 2, "match.stats.faceoffs", Theme.Ink);
        var penalties = MatchScreenLayout.StatRow(rows.Node, 3, "match.stats.penalty_minutes", Theme.Ink);

        var goalCard = root.Add(Theme.Card(720).CentreX().Top(1340));
        goalCard
            .Add(Theme.Heading("", Theme.Ink).CentreX().Top(34).UpperCase())
            .Attach(new TranslationLabel("match_summary.goals"));
        var goalList = goalCard.Add(
            Theme.Small("", Theme.Ink).FillWidth(80).Top(110).Aligned(TextAlignment.Center).Named("GoalList")
        );

        return root.Attach(
            new MatchSummaryMain
            {
                homeEmblem = homeEmblem,
                guestEmblem = guestEmblem,
                homeName = homeName,
                guestName = guestName,
                scoreLabel = score,
                resultLabel = result,
                periodScoresLabel = periods,
                goalsLabel = goalList,
                statGoals = goals,
                statShots = shots,
                statPenaltyMinutes = penalties,
                statFaceOffs = faceoffs,
            }
        );
    }

    private static Label Name() =>
        Theme
            .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
            .UpperCase()
            .Aligned(TextAlignment.Center)
            .With(l => l.MaxLines = 1);
}
