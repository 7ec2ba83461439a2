/*
 * Fills the preview of one pack from its definition and its optional preview data. ApplyData does
 * all the work in one pass: picture and texts, one new grid row per promised player, the money
 * line, then the scale and intro that depend on whether there are players. A missing preview
 * counts as zero cards, no players and no money. The button state is applied last and can only
 * hide the button.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>The preview of a pack: its picture, name, how many cards and how many of them rare or epic, its players
/// and its money, and a button whose visibility follows a button state.</summary>
public sealed class CardCasePromo : Component
{
    public enum ShowButton
    {
        Dynamic = 0,
        Visible = 1,
        Hidden = 2,
    }

    public required TextureWidget texture { get; init; }
    /// <summary>
    /// Called once per player, so it must return a new row each time.
    /// </summary>
    public required Func<Widget> playerArchetype { get; init; }
    public required Grid playerGrid { get; init; }
    public required Label packNameLabel { get; init; }
    public required Label countLabel { get; init; }
    public required Label raresLabel { get; init; }
    public required Label epicLabel { get; init; }
    public required Label cashCoinLabel { get; init; }
    public required Widget cardImageContainer { get; init; }
    public Button? button { get; init; }
    public List<Node> upgradeCards { get; init; } = [];

    public void ApplyData(
        CardPackContentData.DefinitionData definition,
        CardPackContentData.PreviewData? preview,
        ShowButton buttonState
    )
    {
        // The picture loads without being awaited; the texts below do not wait for it.
        PackPicture.ShowBackgroundAsync(texture, definition.BackgroundSprite).Forget();
        packNameLabel.Text = definition.PackName ?? "";
        // A pack may come without a preview: it then promises nothing that can be shown.
        countLabel.Text = Number(preview?.Cards ?? 0);
        // The rarity words stay English in every language.
        raresLabel.Text = Number(preview?.RareMin ?? 0) + " RARE";
        epicLabel.Text = Number(preview?.EpicMin ?? 0) + " EPIC";

        var players = preview?.Players ?? [];
        // Rows are added to whatever the grid already holds, so it should be empty when ApplyData
        // is called.
        foreach (var player in players)
        {
            var row = playerArchetype();
            playerGrid.Node.Add(row);
            // A row without a PlayerGridItem stays in the grid with nothing filled in.
            if (row.GetComponent<PlayerGridItem>() is not { } view)
                continue;
            view.jersey?.ShowFront(DataCollection.TeamManager.MyTeam.Jersey, true);
            if (player.TryGetNationality(out var nationality))
                view.flagSprite?.SpriteName = RegionUtilities.GetFlagFromNationality(nationality);
            view.flagSprite?.SetActive(player.Nationality.HasValue);
            // Only the lower skill is shown, as in "3+"; when both bounds are 0 the line is left
            // empty.
            view.starValueLabel.Text =
                player.SkillMin != 0 || player.SkillMax != 0 ? "(/BIGSTAR)" + Number(player.SkillMin) + "+" : "";
            var season = DataCollection.Config.SeasonLength;
            // Whole seasons, rounded down: a contract of 70 with a season of 28 shows 2. The check
            // for 0 avoids a division by zero before the season length is known.
            var seasons = season == 0 ? 0 : player.ContractLength / season;
            TranslationCombinationLabel.Show(
                view.seasonsLabel,
                ("", Number(seasons) + " "),
                ("shop.card_packs.seasons", "")
            );
        }
        // One or two players get wide cells, three or more get narrow ones. The width must be set
        // before Reposition, which places the rows.
        playerGrid.CellWidth = players.Count <= 2 ? 600 : 400;
        playerGrid.Reposition();

        // The first match wins, so cash goes before coins and the two are never shown together. A
        // CashMin of 0 skips the cash line even if CashMax is higher. Equal bounds show a single
        // amount, and a missing preview shows nothing.
        cashCoinLabel.Text = preview switch
        {
            { CashMin: >= 1 } p => "(/BIGDOLLAR)"
                + EngineUtilities.GetShortenedMonetaryValue(p.CashMin)
                + (p.CashMin < p.CashMax ? "-" + EngineUtilities.GetShortenedMonetaryValue(p.CashMax) : ""),
            { Coins: > 0 } p => "(/BIGCOIN)" + EngineUtilities.GetShortenedMonetaryValue(p.Coins),
            _ => "",
        };
        var upgrades = preview?.GuaranteedItems.Exists(item => item.Type == ItemType.SPECIAL_SKILL_CARD) ?? false;
        foreach (var card in upgradeCards)
            card.SetActive(upgrades);
        // The cards' picture shrinks to 0.44 to make room for the player rows.
        cardImageContainer.Node.LocalScale = new(players.Count > 0 ? 0.44f : 1);
        GetComponent<Frostvane.Engine.Animation.Animator>()
            ?.SetTrigger(players.Count > 0 ? "IntroWPlayer" : "IntroWOPlayer");

        // When the preview sits on an inventory tile, that tile is told the card count as well.
        if (GetComponent<InventoryShopItem>() is { } tile)
            tile.packCardCount = preview?.Cards ?? 0;
        // Visible, and Dynamic with a coin price, match no case and leave the button as it was;
        // nothing here turns it on.
        switch (buttonState)
        {
            case ShowButton.Hidden:
                button?.Node.SetActive(false);
                break;
            case ShowButton.Dynamic when !definition.TryGetCoinPrice(out _):
                button?.Node.SetActive(false);
                break;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
