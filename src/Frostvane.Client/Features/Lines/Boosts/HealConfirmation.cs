/*
 * Builds a pop-up panel from top to bottom: the heal card's picture, the healed player's card and
 * the team's preparation bar. Show creates the panel, adds the rows through small factory methods
 * and opens it last. The figures are read from the team's state while the rows are built, so the
 * panel is a snapshot and does not follow later changes.
 */
using System.Globalization;
using Frostvane.Client.UI.Dialogs;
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

namespace Frostvane.Client.Features.Lines.Boosts;

/// <summary>The panel that shows a player back from injury, and how ready the team now is.</summary>
public static class HealConfirmation
{
    /// <summary>
    /// Returns the opened panel, or null when none could be created; in that case nothing is shown.
    /// </summary>
    public static ModularPanel? Show(PlayerData player)
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "HealedPlayer";
        panel.HeadDialog.UseDefaultSpacers(false);
        // A fully transparent head lets the panel's own background show behind it.
        panel.HeadDialog.SetBackgroundColor(Colour.White.WithAlpha(0));
        panel.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
        var page = panel.AddDialog(true);
        var white = new LabelSettings { colorTint = Colour.White };

        // Dialog rows are made by callbacks that return a component, so the plain sprite is sized
        // and given a Marker to return.
        page.AddWidget(
            () =>
                new Sprite(GetCardPicture()) { Fit = PictureFit.Contain }
                    .Sized(320, 400)
                    .Attach(new Marker()),
            false
        );
        page.AddSpacer(50);
        page.AddText(
            "team.lineups.healed_player",
            new LabelSettings
            {
                fontSize = 100,
                fontStyle = FontStyle.Bold,
                colorTint = Colour.White,
            }
        );
        page.AddSpacer(50);
        page.AddText("team.lineups.healed_player_info", white);
        page.AddSpacer(75);
        page.AddWidget(() => PlayerCard(player), false);
        page.AddSpacer(100);
        page.AddText("team.lineups.prepared", white);
        page.AddSpacer(50);
        page.AddWidget(PreparationBar, true);
        page.AddSpacer(100);
        page.AddButton(new DialogButton("onboarding.ok", () => PopupManager.Instance?.Close()).SetupBigBlue());
        // Opened only once every row has been added.
        PopupManager.Instance?.Open();
        return panel;
    }

    /// <summary>The team's preparation as a share of the bar, at most full.</summary>
    public static float PreparationFraction(byte preparation) => Math.Min(preparation / 100f, 1);

    private static string GetCardPicture() => LineupRefresher.GetBoostSpriteName(LineupState.HEAL);

    /// <summary>
    /// The holder gives the row the card's fixed size, and the card is built inside its node.
    /// </summary>
    private static Marker PlayerCard(PlayerData player)
    {
        var holder = new Widget().Sized(Players.Cards.CardLayout.Width, Players.Cards.CardLayout.Height);
        var card = LinesScreenLayout.Card(holder.Node);
        // The card is for display here, so the dragging and clicking it offers elsewhere are
        // turned off.
        card.EnableDrag(false);
        card.EnableClick(false);
        card.SetPlayer(player, showEnergyAndMorale: true, 0);
        return holder.Attach(new Marker());
    }

    private static Marker PreparationBar()
    {
        // A preparation of 80 gives 0.8; 130 gives 1.3, capped to 1. A byte cannot be negative, so
        // the share stays within 0 to 1.
        var fraction = PreparationFraction(DataCollection.TeamManager.MyTeam.Preparation);
        var row = new Widget().Sized(1200, 120).Named("Preparation");
        // Starts empty; it is handed to the bar as the label beside it.
        var value = row.Add(Theme.Text("", Theme.TitleSize, FontFace.Black, Colour.White).Right(60).CentreY());
        var bar = Players.Information.PlayersLayout.TwoPartBar(
            row.Node,
            BLXColor.Green,
            BLXColor.Green,
            40,
            besideLabel: value
        );
        // The wider right margin, 260 against the label's 60, keeps room for the label.
        bar.Node.Box?.Left(60).Right(260).CentreY();
        // The bar has two parts; the middle one is set to nothing, so the foreground alone shows
        // the share.
        bar.ApplyMiddlegroundSizeBasedOnPercentage(0);
        bar.ApplyForegroundSizeBasedOnPercentage(fraction);
        // The text uses the capped share, so 80 reads "80" and 130 reads "100", in step with the
        // bar. The invariant culture keeps the digits the same in every locale.
        bar.ApplyTranslationKey(
            "team.lineups.prepared_value",
            ("value", (fraction * 100).ToString("0", CultureInfo.InvariantCulture))
        );
        return row.Attach(new Marker());
    }

    /// <summary>Lets a plain widget be a dialog row.</summary>
    private sealed class Marker : Component;
}
