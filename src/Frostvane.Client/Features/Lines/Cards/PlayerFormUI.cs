using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines.Cards;

/// <summary>The flame or snowflake of a player in hot or cold form, and the colours that his figures take then.</summary>
public sealed class PlayerFormUI : Component
{
    public Sprite? formIcon { get; init; }

    public Colour hotTop { get; init; } = new(1, 0.792f, 0.404f, 1);

    public Colour hotBottom { get; init; } = new(1, 0.396f, 0.169f, 1);

    public Colour coldTop { get; init; } = new(0.62f, 0.831f, 0.886f, 1);

    public Colour coldBottom { get; init; } = new(0.808f, 0.961f, 1, 1);

    public enum Form
    {
        Normal,
        Hot,
        Cold,
    }

    /// <summary>Hot at or above the hot threshold, cold above zero and at or below the cold one.</summary>
    public static Form GetForm(PlayerData? player, float rating) =>
        player.IsHot(rating) ? Form.Hot
        : player.IsCold(rating) ? Form.Cold
        : Form.Normal;

    public void SetForm(PlayerData player, float rating)
    {
        if (formIcon is null)
            return;
        var form = GetForm(player, rating);
        formIcon.SpriteName = form switch
        {
            Form.Hot => "icon_hot",
            Form.Cold => "icon_cold",
            _ => "",
        };
        formIcon.SetActive(form != Form.Normal);
    }

    public void SetFormColor(Label? label, PlayerData player, Colour normalColor, float rating)
    {
        if (label is null)
            return;
        switch (GetForm(player, rating))
        {
            case Form.Hot:
                label.Colour = Colour.White;
                label.Gradient = new Gradient(hotTop, hotBottom);
                break;
            case Form.Cold:
                label.Colour = Colour.White;
                label.Gradient = new Gradient(coldTop, coldBottom);
                break;
            default:
                label.Gradient = null;
                label.Colour = normalColor;
                break;
        }
    }

    /// <summary>The top or the bottom colour of a form's gradient; white for the normal form.</summary>
    public Colour GetGradient(Form form, bool top) =>
        form switch
        {
            Form.Hot => top ? hotTop : hotBottom,
            Form.Cold => top ? coldTop : coldBottom,
            _ => Colour.White,
        };
}
