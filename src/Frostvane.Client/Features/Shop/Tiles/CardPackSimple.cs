using Frostvane.Client.Content.Loaders;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>
/// A small pack picture with a button, for the rewards of missions and leaderboards. The pack is a reward, so its
/// preview shows what it holds without the shop's price button.
/// </summary>
public sealed class CardPackSimple : Component
{
    public required TextureWidget Texture { get; init; }
    public required Button Button { get; init; }

    public Task ApplyCardpackAsync(ItemData cardpackItem, bool showPreviewWhenPressed)
    {
        var pack = cardpackItem.CardPackContentData;
        var applied = PackPicture.ShowShop3DRenderAsync(Texture, pack?.Definition.Shop3DRenderSprite);
        // The preview shows the background: it is decoded now, so that a press finds it ready.
        if (pack?.Definition.BackgroundSprite is { Length: > 0 } background)
            CardPackLoader.Instance?.PrepareBackgroundAsync(background).Forget();
        Button.Clicks.Clear();
        if (showPreviewWhenPressed && pack is not null)
            Button.Clicks.Add(() => PopupManager.ConfirmCardDialog(null, pack, false, false));
        return applied;
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        Texture.SetActive(shown);
        Button.Enabled = shown;
    }
}
