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
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Lines.Boosts;

/// <summary>Lets the player choose one of the club's energy, morale or medic cards.</summary>
public static class TeamCardPicker
{
    private const int TileWidth = 300;
    private const int TileHeight = 440;
    private const int Gap = 40;

    /// <summary>The inventory's own card picker when there is one, else a row of the cards in a free dialog.</summary>
    public static ModularDialog? Open(List<ItemData> items, Action<ItemData> chosen, bool closeOnOverlayClick)
    {
        if (items.Count == 0)
            return null;
        // The inventory's picker stays open for its caller, which closes it once a card is chosen.
        ModularDialog? picker = null;
        picker = PopupManager.CreateTeamCardPopup(
            items,
            item =>
            {
                picker?.CloseDialog();
                chosen(item);
            },
            closeOnOverlayClick
        );
        if (picker is not null)
            return picker;
        if (PopupManager.CreatePopup() is not { } dialog)
            return null;

        dialog.SetBackgroundColor(Colour.FromBytes(231, 238, 240));
        dialog.AddSpacer(20);
        dialog.AddText(
            "team.lines.choose_card",
            new LabelSettings
            {
                fontSize = 70,
                fontStyle = FontStyle.Bold,
                modifier = TextModifier.ToUppercase,
            }
        );
        dialog.AddSpacer(40);
        var shown = items.Take(3).ToList();
        dialog.AddWidget(() => Row(shown, item => Choose(dialog, item, chosen)), true);
        dialog.AddSpacer(40);
        dialog.AddMenuButtons([new DialogButton("team.lines.keep_cards")], 200);
        dialog.UseDefaultSpacers(true);
        dialog.EnableCloseOnSceneOverlayClick(closeOnOverlayClick);
        return dialog;
    }

    /// <summary>The picture of a card kind, by the lines screen's picking modes.</summary>
    public static string Picture(ItemData item) =>
        item.Type == ItemType.MEDIC ? "gfx_mediccard"
        : item.SubType == ItemType.Booster.MORALE ? "gfx_moralcard"
        : "gfx_energycard";

    /// <summary>"+20" for a booster, "5 days" for a medic card.</summary>
    public static string ValueText(ItemData item)
    {
        var value = item.Value.ToString(CultureInfo.InvariantCulture);
        return item.Type == ItemType.MEDIC
            ? Translation.Instance?.GetString("team.lineups.days", ("0", value)) ?? value
            : "+" + value;
    }

    private static void Choose(ModularDialog dialog, ItemData item, Action<ItemData> chosen)
    {
        dialog.CloseDialog();
        chosen(item);
    }

    private static Widget Row(List<ItemData> items, Action<ItemData> chosen)
    {
        var width = items.Count * TileWidth + (items.Count - 1) * Gap;
        var row = new Widget().Sized(width, TileHeight).Named("Cards");
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var tile = row.Add(
                Theme
                    .Shape(Colour.White, 28)
                    .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.25f))
                    .Sized(TileWidth, TileHeight)
                    .Left(i * (TileWidth + Gap))
                    .Named("Card" + i)
            );
            tile.Touchable = true;
            tile.Add(
                new Sprite(Picture(item)) { Fit = PictureFit.Contain }
                    .Sized(240, 300)
                    .CentreX()
                    .Top(20)
            );
            tile.Add(
                Theme
                    .Text(ValueText(item), Theme.BodySize, FontFace.Black, Theme.Ink)
                    .Aligned(TextAlignment.Center)
                    .FillWidth(10)
                    .Top(330)
                    .Named("Value")
            );
            tile.Add(
                Theme
                    .Text("x" + item.Amount.ToString(CultureInfo.InvariantCulture), 40, FontFace.Bold, Theme.MutedInk)
                    .Aligned(TextAlignment.Center)
                    .FillWidth(10)
                    .Top(385)
            );
            tile.Attach(new Button()).Clicks.Add(() => chosen(item));
        }
        return row;
    }
}
