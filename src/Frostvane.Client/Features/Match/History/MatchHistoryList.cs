/*
 * Shows a club's finished games, newest first, and opens a summary for the one pressed. Open makes
 * a popup panel, has Build create the list in it, links the two and calls Show, which requests the
 * games and passes the answer to Fill. Fill replaces the rows and resizes the list. A pressed row
 * leads to OpenSummary, which fetches the summary if the game lacks it, and ShowSummary then puts
 * it in a panel that later presses reuse.
 */
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;
using Material.Icons;

namespace Frostvane.Client.Features.Match.History;

/// <summary>A club's recent games as history rows; a row opens the game's summary in a panel kept for the list.</summary>
public sealed class MatchHistoryList : Component
{
    /// <summary>
    /// The number of games requested; Fill drops the unfinished ones, so fewer rows may appear.
    /// </summary>
    public const byte Count = 20;

    public required Label titleLabel { get; init; }
    public required Widget rows { get; init; }
    public required Node emptyState { get; init; }

    public ModularPanel? Panel { get; set; }
    public string TeamGUID { get; private set; } = "";
    public List<MatchHistoryItem> Items { get; } = [];

    private ModularPanel? summary;

    public void Show(GameTeamData team)
    {
        // Set before the request, because Fill hands it to each row to tell the club's side.
        TeamGUID = team.TeamGUID;
        titleLabel.Text = team.Name;
        emptyState.SetActive(false);
        GameRequests.RequestMatchHistory(
            Count,
            0,
            team.TeamGUID,
            (_, games) =>
            {
                if (!IsDestroyed)
                {
                    // A missing answer counts as an empty list, so the empty state appears instead
                    // of nothing.
                    Fill(games ?? []);
                }
            }
        );
    }

    public void Fill(IReadOnlyList<GameData> games)
    {
        foreach (var item in Items)
        {
            item.Node.Destroy();
        }

        // Must be emptied before the loop, since the count of rows so far gives each new row its
        // place: the first sits at 0, the third at 2 * (230 + gap).
        Items.Clear();
        foreach (var game in games.Where(game => game.IsFinished).OrderByDescending(game => game.StartTime))
        {
            var row = MatchHistoryLayout.Row();
            rows.Node.Add(row.Node);
            row.Require<Box>().CentreX().Top(Items.Count * (MatchHistoryLayout.RowHeight + Theme.Gap));
            row.SetMatchHistory(game, TeamGUID);
            row.AddPressHandler(OpenSummary);
            Items.Add(row);
        }

        // With no games the height stays at 1, as Build set it, and never becomes 0.
        rows.Height = Math.Max(1, Items.Count * (MatchHistoryLayout.RowHeight + Theme.Gap));
        Require<Box>().Height = rows.Height + 260;
        emptyState.SetActive(Items.Count == 0);
        Panel?.UpdateTablesNextUpdate(true);
    }

    private void OpenSummary(GameData game)
    {
        // Events or goal scorers already in the game are enough for the summary and save the
        // request.
        if (game.ContainsEvents || game.HistoryGoalScorers.Count > 0)
        {
            ShowSummary(game);
            return;
        }

        GameRequests.RequestGameSummary(
            game.GameGUID,
            (_, answered) =>
            {
                if (!IsDestroyed)
                {
                    // Without an answer the summary opens with what the list already knew of the
                    // game.
                    ShowSummary(answered ?? game);
                }
            }
        );
    }

    private void ShowSummary(GameData game)
    {
        // Created on the first press and kept; if no panel came back, the next press tries again.
        summary ??= PopupManager.CreateMatchSummaryPanels(true, Panel, null);
        if (summary?.GetComponent<MatchSummaryMain>() is not { } main)
        {
            return;
        }

        main.SetupPanel(game, TeamGUID, true);
        PopupManager.SetCurrentPanel(summary);
    }

    /// <summary>Opens a club's history over the popup, with a way back to the panel it was opened from.</summary>
    public static ModularPanel? Open(GameTeamData team, ModularPanel? from)
    {
        if (PopupManager.CreatePanel(from is not null, true) is not { } panel)
        {
            return null;
        }

        panel.Node.Name = "MatchHistory";
        panel.SetBackgroundPattern(ModularPanel.PatternType.LARGEWHITE);
        panel.SetBackgroundGradient(BLXColor.HexToColor("3674BA"), BLXColor.HexToColor("0E3664"));
        panel.BackButtonColor = Colour.White;
        // Without a panel to return to, going back does nothing here.
        panel.BackFunction = () =>
        {
            if (from is not null)
            {
                PopupManager.SetCurrentPanel(from);
            }
        };
        panel.DisableHeadDialog();
        var page = panel.AddDialog(false);
        var list = page.AddWidget(Build, true);
        if (list is null)
        {
            return panel;
        }

        // The panel is linked before Show, so that Fill can ask it to update its tables once the
        // height has changed.
        list.Panel = panel;
        list.Show(team);
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }

    public static MatchHistoryList Build()
    {
        var root = new Widget().Sized(Stage.Width, 900).Named("HistoryList");
        root.Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top(150))
            .Attach(new TranslationLabel("match_history.title"));
        var title = root.Add(Theme.Title("", Colour.White).CentreX().Top(200).Named("Club"));
        // Starts 1 high and grows in Fill.
        var rows = root.Add(new Widget().FillWidth().Top(320).High(1).Named("Rows"));
        var empty = root.Add(Theme.EmptyState(MaterialIconKind.HockeyPuck, "").Top(340));
        empty.GetComponentInChildren<Label>()?.Attach(new TranslationLabel("match_history.empty"));
        return root.Attach(
            new MatchHistoryList
            {
                titleLabel = title,
                rows = rows,
                emptyState = empty.Node,
            }
        );
    }
}
