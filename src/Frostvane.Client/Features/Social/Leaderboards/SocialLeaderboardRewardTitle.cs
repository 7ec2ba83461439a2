/*
 * Fills a tier's title row with its look and the pack it pays. SocialLeaderboardLayout.Title
 * builds the nodes and sets the fields, then the leaderboard manager calls Setup and
 * TryEnableParticles once for each new title.
 */
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Social.Leaderboards;

/// <summary>The title row over one reward tier: its gradient, its name and the pack that it pays.</summary>
public sealed class SocialLeaderboardRewardTitle : Component
{
    public Sprite? Background;
    public TranslationLabel? TitleLabel;
    public CardPackSimple? CardPack;
    public List<Reward> Rewards = [];
    public List<Node> Particles = [];

    public void Setup(SocialLeaderboardRewardTierSettings settings, List<Reward> rewards)
    {
        Background?.Gradient = new(settings.TopGradient, settings.BottomGradient);
        if (TitleLabel is not null)
        {
            // The default goes in before the key: a translation then replaces it, and a missing
            // one leaves it standing. The other way round, the default would overwrite the
            // translation.
            TitleLabel.Label?.Text = settings.DefaultText;
            TitleLabel.SetKey(settings.TitleKey);
            TitleLabel.Label?.Colour = settings.TextColor;
        }
        Rewards = rewards;
        if (CardPack is null)
            return;
        // Looks at the first reward alone; an empty list, another kind of reward or an item
        // without pack content hides the pack.
        if (rewards.FirstOrDefault() is ItemReward { Item: var item } && Pack(item) is { } pack)
        {
            // Set before the call below, which is handed the item and not the content.
            item.CardPackContentData = pack;
            CardPack.Show();
            CardPack.ApplyCardpackAsync(item, true).Forget();
        }
        else
            CardPack.Hide();
    }

    public bool TryEnableParticles(int index)
    {
        // An index past the last glow is refused: with four glows, 3 is lit and 4 returns false.
        if (Particles.Count < index + 1)
            return false;
        Particles[index].ActiveSelf = true;
        return true;
    }

    // A card pack whose content the answer left out has the content of the shop's pack of its kind.
    private static State.Model.Items.CardPackContentData? Pack(State.Model.Items.ItemData item) =>
        item.CardPackContentData
        ?? (
            item.Type == Protocol.Codes.ItemType.CARD_PACK
                ? DataCollection.Shop.Packs.GetValueOrDefault(item.SubType)
                : null
        );
}
