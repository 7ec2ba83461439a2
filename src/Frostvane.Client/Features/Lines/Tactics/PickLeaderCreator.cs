/*
 * Shows a list of skaters from which the player picks a captain or an assistant.
 * CreatePickLeaderPanel takes an empty panel from PopupManager, adds the title and lets
 * FillPlayerList add a row for each of the Candidates. The two template properties hand the
 * private builders Top and Row to AddWidget, and the new widgets stay blank until SetTopLabel and
 * SetPlayer fill them. A press on a row closes the popup and then passes that row's player to the
 * caller's callback. Nothing is stored here between calls.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Material.Icons;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>Builds the pick-a-leader popup: its title and one row per skater, best leaders first.</summary>
public sealed class PickLeaderCreator
{
    private const int RowWidth = 1320;
    private const int RowHeight = 150;

    /// <summary>
    /// Both assistant slots share one key, so the title does not tell them apart. A value outside
    /// the three cases gives "ERROR", which SetTopLabel passes on as the key.
    /// </summary>
    public static string TitleKey(byte leaderType) =>
        leaderType switch
        {
            (byte)Leader.Captain => "team.tactics.captain",
            (byte)Leader.Assistant1 or (byte)Leader.Assistant2 => "team.tactics.alternate",
            _ => "ERROR",
        };

    /// <summary>
    /// Gives null when PopupManager has no panel to give, so the caller must check before opening.
    /// The panel is only filled here; PopupManager's Open is left to the caller, as in
    /// PickLeadersOnIceOpener.OpenScene.
    /// </summary>
    public ModularPanel? CreatePickLeaderPanel(byte leaderType, Action<PlayerData>? leaderPickedAction)
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "PickLeader";
        panel.HeadDialog.UseDefaultSpacers(false);
        panel.SetBackgroundColor(Colour.FromBytes(228, 236, 238));
        var page = panel.AddDialog(true);
        page.UseDefaultSpacers(false);
        page.AddSpacer(200);
        if (page.AddWidget(topArchetype) is { } top)
            SetTopLabel(leaderType, top);
        page.AddSpacer(30);
        FillPlayerList(page, leaderPickedAction);
        page.AddSpacer(60);
        return panel;
    }

    /// <summary>The popup's title names the role being picked.</summary>
    public static void SetTopLabel(byte leaderType, PickLeaderPanelTop top) =>
        top.topLabel.SetKey(TitleKey(leaderType));

    /// <summary>The template of the popup's top widget.</summary>
    public static Func<PickLeaderPanelTop> topArchetype { get; } = Top;

    /// <summary>The template of one row of the player list.</summary>
    public static Func<PickLeaderListPlayerItem> pickLeaderListItem { get; } = Row;

    /// <summary>The skaters who may lead, with the best leadership first.</summary>
    public static List<PlayerData> Candidates() =>
        [
            .. DataCollection
                .TeamManager.MyTeam.GetActivePlayers()
                .Where(player => !player.IsGoalie)
                .OrderByDescending(player => player.GetSkillValue(21))
                .ThenByDescending(player => player.PlayerScoreAverage),
        ];

    public static void FillPlayerList(UI.Dialogs.ModularDialog dialog, Action<PlayerData>? leaderPickedAction)
    {
        foreach (var player in Candidates())
        {
            var row = dialog.AddWidget(pickLeaderListItem);
            // A row that cannot be made is left out together with its spacer, and the list goes
            // on.
            if (row is null)
                continue;
            row.SetPlayer(player);
            // The popup closes before the callback runs, so a popup that the callback opens is not
            // the one closed here. With a null callback a press only closes the popup.
            row.onClick = picked =>
            {
                PopupManager.Instance?.Close();
                leaderPickedAction?.Invoke(picked);
            };
            dialog.AddSpacer(16);
        }
    }

    private static PickLeaderPanelTop Top()
    {
        var top = new Widget().Sized(RowWidth, 190).Named("PickLeaderTop");
        var label = top.Add(Theme.Title("", Theme.Ink).Aligned(TextAlignment.Center).FillWidth().Top().High(100));
        top.Add(Theme.Caption("", Theme.MutedInk).CentreX().Top(115))
            .Attach(new TranslationLabel("team.tactics.pick_leader_hint"));
        return top.Attach(new PickLeaderPanelTop { topLabel = label.Node.Attach(new TranslationLabel()) });
    }

    private static PickLeaderListPlayerItem Row()
    {
        var row = new Widget().Sized(RowWidth, RowHeight).Named("LeaderRow");
        row.Add(Theme.Card(RowHeight).Fill());
        var position = row.Add(
            Theme.Text("", 44, FontFace.Black, BLXColor.Blue).Aligned(TextAlignment.Center).Left(30).Wide(110).CentreY()
        );
        // The name gets 1320 - 160 - 520 = 640 units between the position and the ratings; a
        // longer one shrinks, as a second line is not allowed.
        var name = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .Left(160)
                .Right(520)
                .CentreY()
        );
        row.Add(Theme.Icon(MaterialIconKind.Crown, 56, BLXColor.Yellow).Right(400).CentreY());
        var leadership = row.Add(Theme.Text("", Theme.BodySize, FontFace.Black, Theme.Ink).Right(310).CentreY());
        row.Add(Theme.Icon(MaterialIconKind.Star, 56, BLXColor.Yellow).Right(170).CentreY());
        var overall = row.Add(Theme.Text("", Theme.BodySize, FontFace.Black, Theme.Ink).Right(80).CentreY());
        row.Touchable = true;
        var item = row.Attach(
            new PickLeaderListPlayerItem
            {
                playerName = name,
                playerPosition = position,
                playerLeadership = leadership,
                playerOverall = overall,
            }
        );
        // The button is bound to the item's method, so the item must exist first. Player and
        // onClick are read only at the press, which lets FillPlayerList set them after the row is
        // built.
        row.Attach(new Button()).Clicks.Add(item.PlayerListItemPressed);
        return item;
    }
}
