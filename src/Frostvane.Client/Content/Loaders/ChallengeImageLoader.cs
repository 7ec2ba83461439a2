/*
 * Chooses between a downloaded picture and a built-in one for challenges and tournaments, and
 * loads trophy-road pictures by file name. The getters go through ByType or ByReward, which either
 * ask for the named picture or take a kind from BuiltInFor and look it up in Backgrounds or Icons.
 * The Apply methods give those getters to the widget component as its load step. Both tables are
 * filled from the shared art on first use and can be changed by the init properties.
 * StaysInStorage checks a name before GetChallengeResourceAsync or ApplyChallengeTextureAsync acts
 * on it.
 */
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

    /// <summary>
    /// Stays null until Backgrounds is first read or one of the init properties writes to it; the
    /// icons below follow the same rule.
    /// </summary>
    private Dictionary<BuiltIn, Picture>? backgrounds;
    private Dictionary<BuiltIn, Picture>? icons;

    /// <summary>
    /// The built-in backgrounds and icons, by kind; the shipped art unless the scene gives others. They are taken from
    /// the shared art when first asked for, not as the boot scene is built: by then the start's worker has read them.
    /// </summary>
    public Dictionary<BuiltIn, Picture> Backgrounds => backgrounds ??= Shipped("background");

    /// <summary>
    /// Filled apart from the backgrounds, so asking for an icon does not look up any background
    /// art.
    /// </summary>
    public Dictionary<BuiltIn, Picture> Icons => icons ??= Shipped("icon");

    /// <summary>
    /// Setting a picture in an initialiser first fills the whole table from the shipped art and
    /// then replaces this one kind. Setting null removes the kind, and the getter then gives null.
    /// The properties below do the same for their own kind and table.
    /// </summary>
    public Picture? defaultBackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.Default);
        init => Put(Backgrounds, BuiltIn.Default, value);
    }

    public Picture? defaultIconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.Default);
        init => Put(Icons, BuiltIn.Default, value);
    }

    public Picture? easterBackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.Easter);
        init => Put(Backgrounds, BuiltIn.Easter, value);
    }

    public Picture? easterIconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.Easter);
        init => Put(Icons, BuiltIn.Easter, value);
    }

    public Picture? challenge1BackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.Challenge1);
        init => Put(Backgrounds, BuiltIn.Challenge1, value);
    }

    public Picture? challenge1IconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.Challenge1);
        init => Put(Icons, BuiltIn.Challenge1, value);
    }

    public Picture? challenge2BackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.Challenge2);
        init => Put(Backgrounds, BuiltIn.Challenge2, value);
    }

    public Picture? challenge2IconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.Challenge2);
        init => Put(Icons, BuiltIn.Challenge2, value);
    }

    public Picture? challenge3BackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.Challenge3);
        init => Put(Backgrounds, BuiltIn.Challenge3, value);
    }

    public Picture? challenge3IconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.Challenge3);
        init => Put(Icons, BuiltIn.Challenge3, value);
    }

    public Picture? tournamentCoinBackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.TournamentCoin);
        init => Put(Backgrounds, BuiltIn.TournamentCoin, value);
    }

    public Picture? tournamentCoinIconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.TournamentCoin);
        init => Put(Icons, BuiltIn.TournamentCoin, value);
    }

    /// <summary>
    /// Serves a null reward too, since BuiltInFor sends everything but coins to this kind.
    /// </summary>
    public Picture? tournamentDefaultBackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.TournamentDefault);
        init => Put(Backgrounds, BuiltIn.TournamentDefault, value);
    }

    public Picture? tournamentDefaultIconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.TournamentDefault);
        init => Put(Icons, BuiltIn.TournamentDefault, value);
    }

    public Picture? weekendBackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.Weekend);
        init => Put(Backgrounds, BuiltIn.Weekend, value);
    }

    public Picture? weekendIconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.Weekend);
        init => Put(Icons, BuiltIn.Weekend, value);
    }

    public Picture? celebrationBackgroundTexture
    {
        get => Backgrounds.GetValueOrDefault(BuiltIn.Celebration);
        init => Put(Backgrounds, BuiltIn.Celebration, value);
    }

    public Picture? celebrationIconTexture
    {
        get => Icons.GetValueOrDefault(BuiltIn.Celebration);
        init => Put(Icons, BuiltIn.Celebration, value);
    }

    /// <summary>
    /// The names are more than labels: ArtName turns them into parts of art names, so renaming a
    /// member changes which shipped picture is looked up.
    /// </summary>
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

    /// <summary>
    /// The four Easter types share one picture. A type that is not listed falls to Default, so an
    /// unknown type from the server still leads to a built-in picture, provided the table holds one
    /// for Default.
    /// </summary>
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

    /// <summary>A downloaded picture; a name that would lead out of the pictures' folder counts as a missing picture.</summary>
    public Task<IReference<Picture>?> GetChallengeResourceAsync(string fileName) =>
        StaysInStorage(fileName) ? GetTextureAsync(fileName, fileName) : Task.FromResult<IReference<Picture>?>(null);

    /// <summary>Whether a picture name sent by the server names a file inside the storage folder.</summary>
    public static bool StaysInStorage(string? fileName)
    {
        // A rooted path stands on its own and would not lie under the storage folder at all; null,
        // an empty name and one with a NUL character name no usable file.
        if (string.IsNullOrEmpty(fileName) || fileName.Contains('\0') || Path.IsPathRooted(fileName))
        {
            return false;
        }

        // Counted segment by segment, so that the answer is the same on every system.
        var depth = 0;
        // Both separators split the name whatever the system, since a backslash is an ordinary
        // character in file names on some of them.
        foreach (var segment in fileName.Split('/', '\\'))
        {
            // A folder or file name goes one level down, ".." goes one up, and an empty or "."
            // segment stays put: "a/../b.png" counts 1, 0, 1 and is accepted.
            depth += segment switch
            {
                ".." => -1,
                "" or "." => 0,
                _ => 1,
            };
            // The depth is tested at each step, because the end value alone would miss
            // "../a/b.png", which drops to -1 and would finish at 1. A colon is refused because it
            // can mark a drive, as in "C:a.png".
            if (depth < 0 || segment.Contains(':'))
            {
                return false;
            }
        }

        // Zero means that the path ends at the storage folder itself, as "a/.." and "." do, and so
        // names no file in it.
        return depth > 0;
    }

    /// <summary>
    /// The type matters only for the built-in picture; the download goes by the name alone.
    /// </summary>
    public Task<IReference<Picture>?> GetBackgroundAsync(byte challengeType, string? name) =>
        ByType(challengeType, name, Backgrounds);

    public Task<IReference<Picture>?> GetIconAsync(byte challengeType, string? name) =>
        ByType(challengeType, name, Icons);

    /// <summary>
    /// Here the reward takes the place of the challenge type: it picks the coin picture or the
    /// general tournament one when the built-in table is used.
    /// </summary>
    public Task<IReference<Picture>?> GetBackgroundAsync(string? name, Reward? reward) =>
        ByReward(name, reward, Backgrounds);

    public Task<IReference<Picture>?> GetIconAsync(string? name, Reward? reward) => ByReward(name, reward, Icons);

    /// <summary>
    /// The component receives the type, the name and the getter instead of a picture, so the
    /// loading is left to it. Which GetBackgroundAsync is meant follows from the argument types,
    /// here a byte and a string.
    /// </summary>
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

    /// <summary>
    /// A refused name ends in a finished task: the widget is left as it is and onApplied is not
    /// called.
    /// </summary>
    public Task ApplyChallengeTextureAsync(TextureWidget texture, string fileName, Action<Picture>? onApplied) =>
        !StaysInStorage(fileName)
            ? Task.CompletedTask
            : MemoryManagedDynamicTextureComponent.ApplyDynamicTextureAsync<
                DefaultTextureMemoryManagedDynamicTextureComponent,
                string
            >(texture, fileName, GetChallengeResourceAsync, onApplied);

    public Task<IAsyncPreloadState> PreloadChallengeResourceAsync(string filename, bool instant) =>
        PreloadTextureAsync(filename, instant);

    /// <summary>
    /// Serves both argument pairs, (challengeType, name) and (name, reward). The two type
    /// parameters are inferred from the arguments and decide which overload of the getter fits as
    /// the load step.
    /// </summary>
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

    /// <summary>Reads the built-in pictures into the shared art's cache, as a worker can while the game starts.</summary>
    internal static void Preload()
    {
        // The returned tables are dropped on purpose; what counts is that Find has been called for
        // each picture, so that the later fill of Backgrounds and Icons finds the art already
        // read.
        Shipped("background");
        Shipped("icon");
    }

    /// <summary>The art "challenge_background_easter", "challenge_icon_tournament_coin" and so on, by kind.</summary>
    private static Dictionary<BuiltIn, Picture> Shipped(string part)
    {
        Dictionary<BuiltIn, Picture> pictures = [];
        foreach (var kind in Enum.GetValues<BuiltIn>())
        {
            // A kind without shipped art is left out of the table, so a lookup for it gives null
            // and not an exception.
            if (ArtLibrary.Shared.Find($"challenge_{part}_{ArtName(kind)}") is { } picture)
            {
                pictures[kind] = picture;
            }
        }

        return pictures;
    }

    /// <summary>
    /// Kinds of two words need their own line, because lowering alone would give "tournamentcoin"
    /// without the underscore. One-word kinds need none: Easter becomes "easter" and Challenge1
    /// "challenge1". A new kind whose art name has an underscore must be added here, or its picture
    /// is not found.
    /// </summary>
    private static string ArtName(BuiltIn kind) =>
        kind switch
        {
            BuiltIn.TournamentCoin => "tournament_coin",
            BuiltIn.TournamentDefault => "tournament_default",
            _ => kind.ToString().ToLowerInvariant(),
        };

    private static void Put(Dictionary<BuiltIn, Picture> pictures, BuiltIn kind, Picture? picture)
    {
        // Null takes the entry out instead of being stored, so that Fixed can treat a key it finds
        // as a real picture.
        if (picture is null)
        {
            pictures.Remove(kind);
        }
        else
        {
            pictures[kind] = picture;
        }
    }

    /// <summary>
    /// Without a SyncManager the comparison is false, so downloads stay allowed.
    /// </summary>
    private static bool UltraLow => SyncManager.Instance?.qualitySetting == Quality.ULTRA_LOW;

    /// <summary>
    /// The wrapper gives a built-in picture the same type as a downloaded one, so callers handle
    /// both through IReference. A kind that is missing from the table gives null.
    /// </summary>
    private static IReference<Picture>? Fixed(Dictionary<BuiltIn, Picture> pictures, BuiltIn kind) =>
        pictures.TryGetValue(kind, out var picture) ? new NoReference<Picture>(picture) : null;

    private async Task<IReference<Picture>?> ByType(
        byte challengeType,
        string? name,
        Dictionary<BuiltIn, Picture> pictures
    )
    {
        // The quality class and the name are tested before the await, so on the lowest class or
        // without a name no download is asked for. A download that gives null goes on to the
        // built-in picture for the type, while an exception passes to the caller.
        if (!UltraLow && !string.IsNullOrEmpty(name) && await GetChallengeResourceAsync(name) is { } downloaded)
        {
            return downloaded;
        }

        return Fixed(pictures, BuiltInFor(challengeType));
    }

    /// <summary>
    /// The reward's built-in picture is used when the name is null or on the lowest quality class.
    /// With a name on any other class, the result of the download is returned as it comes, null
    /// included.
    /// </summary>
    private async Task<IReference<Picture>?> ByReward(
        string? name,
        Reward? reward,
        Dictionary<BuiltIn, Picture> pictures
    ) => name is not null && !UltraLow ? await GetChallengeResourceAsync(name) : Fixed(pictures, BuiltInFor(reward));
}
