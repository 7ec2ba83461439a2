using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Textures;
using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Content.Loaders;

/// <summary>Challenge, tournament and trophy-road pictures, with built-in pictures where a download gives none.</summary>
public sealed class ChallengeImageLoader : MemoryManagedTextureLoader<ChallengeImageLoader>
{
    public override string Storage => LocalStorage.CHALLENGES;

    /// <summary>The built-in backgrounds and icons, by kind.</summary>
    public Dictionary<BuiltIn, Picture> Backgrounds { get; } = [];

    public Dictionary<BuiltIn, Picture> Icons { get; } = [];

    public enum BuiltIn
    {
        Default,
        Easter,
        Challenge1,
        Challenge2,
        Challenge3,
        TournamentCoin,
        TournamentDefault,
        Weekend,
        Celebration,
    }

    public static BuiltIn BuiltInFor(byte challengeType) =>
        challengeType switch
        {
            ChallengeType.NORMAL_CHALLENGE_1 => BuiltIn.Challenge1,
            ChallengeType.CHALLENGE_4H => BuiltIn.Challenge2,
            ChallengeType.CHALLENGE_8H => BuiltIn.Challenge3,
            ChallengeType.SOCIAL_WEEKEND => BuiltIn.Weekend,
            ChallengeType.EASTER_CHICKEN
            or ChallengeType.EASTER_BUNNY
            or ChallengeType.EASTER_EGG
            or ChallengeType.EASTER_CHAMP => BuiltIn.Easter,
            ChallengeType.SEASON_50_CELEBRATION => BuiltIn.Celebration,
            _ => BuiltIn.Default,
        };

    /// <summary>A coin reward, or a coin card, takes the coin picture.</summary>
    public static BuiltIn BuiltInFor(Reward? reward) =>
        reward switch
        {
            { Type: RewardType.COIN } => BuiltIn.TournamentCoin,
            ItemReward { Item: { Type: ItemType.CURRENCY_CARD, SubType: ItemType.CurrencyCard.COIN } } =>
                BuiltIn.TournamentCoin,
            _ => BuiltIn.TournamentDefault,
        };

    public Task<IReference<Picture>?> GetChallengeResourceAsync(string fileName) => GetTextureAsync(fileName, fileName);

    public Task<IReference<Picture>?> GetBackgroundAsync(byte challengeType, string? name) =>
        ByType(challengeType, name, Backgrounds);

    public Task<IReference<Picture>?> GetIconAsync(byte challengeType, string? name) =>
        ByType(challengeType, name, Icons);

    public Task<IReference<Picture>?> GetBackgroundAsync(string? name, Reward? reward) =>
        ByReward(name, reward, Backgrounds);

    public Task<IReference<Picture>?> GetIconAsync(string? name, Reward? reward) => ByReward(name, reward, Icons);

    public Task ApplyBackgroundTextureAsync(
        TextureWidget texture,
        byte challengeType,
        string? name,
        Action<Picture>? onApplied
    ) => Apply(texture, challengeType, name, GetBackgroundAsync, onApplied);

    public Task ApplyIconTextureAsync(
        TextureWidget texture,
        byte challengeType,
        string? name,
        Action<Picture>? onApplied
    ) => Apply(texture, challengeType, name, GetIconAsync, onApplied);

    public Task ApplyBackgroundTextureAsync(
        TextureWidget texture,
        string? name,
        Reward? reward,
        Action<Picture>? onApplied
    ) => Apply(texture, name, reward, GetBackgroundAsync, onApplied);

    public Task ApplyIconTextureAsync(
        TextureWidget texture,
        string? name,
        Reward? reward,
        Action<Picture>? onApplied
    ) => Apply(texture, name, reward, GetIconAsync, onApplied);

    public Task ApplyChallengeTextureAsync(TextureWidget texture, string fileName, Action<Picture>? onApplied) =>
        MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
            DefaultTextureMemoryManagedDynamicTextureComponent,
            string
        >(texture, fileName, GetChallengeResourceAsync, onApplied);

    public Task<IAsyncPreloadState> PreloadChallengeResourceAsync(string filename, bool instant) =>
        PreloadTextureAsync(filename, instant);

    private static Task Apply<TFirst, TSecond>(
        TextureWidget texture,
        TFirst first,
        TSecond second,
        Func<TFirst, TSecond, Task<IReference<Picture>?>> load,
        Action<Picture>? onApplied
    ) =>
        MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
            DefaultTextureMemoryManagedDynamicTextureComponent,
            TFirst,
            TSecond
        >(texture, first, second, load, onApplied);

    private static bool UltraLow => SyncManager.Instance?.qualitySetting == Quality.ULTRA_LOW;

    private static IReference<Picture>? Fixed(Dictionary<BuiltIn, Picture> pictures, BuiltIn kind) =>
        pictures.TryGetValue(kind, out var picture) ? new NoReference<Picture>(picture) : null;

    private async Task<IReference<Picture>?> ByType(
        byte challengeType,
        string? name,
        Dictionary<BuiltIn, Picture> pictures
    )
    {
        if (!UltraLow && !string.IsNullOrEmpty(name) && await GetChallengeResourceAsync(name) is { } downloaded)
        {
            return downloaded;
        }

        return Fixed(pictures, BuiltInFor(challengeType));
    }

    private async Task<IReference<Picture>?> ByReward(
        string? name,
        Reward? reward,
        Dictionary<BuiltIn, Picture> pictures
    ) => name is not null && !UltraLow ? await GetChallengeResourceAsync(name) : Fixed(pictures, BuiltInFor(reward));
}
