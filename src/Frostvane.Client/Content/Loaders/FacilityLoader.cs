/*
 * Makes the file names of building pictures from type and level, and loads or preloads them
 * through the loader's resource manager. Prefix gives the part for the type and GetLevelString the
 * number, while the loading methods add the extension, ".jpg" for headers and ".png" for
 * thumbnails. The header and thumbnail getters log a failure and give null; the preloads let it
 * reach the caller.
 */
using Frostvane.Client.Content.Caching;
using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Content.Loaders;

/// <summary>The header and thumbnail pictures of the club's buildings, by type and level.</summary>
public sealed class FacilityLoader : MemoryManagedTextureLoader<FacilityLoader>
{
    public override string Storage => LocalStorage.FACILITIES;

    /// <summary>Three digits at least: level 4 is "004".</summary>
    public static string GetLevelString(byte level) => level.ToString("D3");

    /// <summary>
    /// An arena at level 4 gives "arena_header_004", without an extension. A type that Prefix does
    /// not know gives an empty string.
    /// </summary>
    public static string GetHeaderFileName(byte buildingType, byte level) =>
        Prefix(buildingType, "header") is { } prefix ? prefix + GetLevelString(level) : "";

    public static string GetThumbnailFileName(byte buildingType, byte level) =>
        Prefix(buildingType, "thumbnail") is { } prefix ? prefix + GetLevelString(level) : "";

    public async Task<IReference<Picture>?> GetHeaderAsync(byte buildingType, byte level)
    {
        try
        {
            // The await has to stay inside the try: if the task were returned directly, a load
            // that fails later would miss the catch.
            return await GetTextureAsync(GetHeaderFileName(buildingType, level) + ".jpg");
        }
        catch (Exception failure)
        {
            Debug.LogError($"FacilityLoader GetHeaderAsync exception {failure.Message} {failure.StackTrace}");
            return null;
        }
    }

    public async Task<IReference<Picture>?> GetThumbnailAsync(byte buildingType, byte level)
    {
        try
        {
            return await GetTextureAsync(GetThumbnailFileName(buildingType, level) + ".png");
        }
        catch (Exception failure)
        {
            Debug.LogError($"FacilityLoader GetThumbnailAsync exception {failure.Message} {failure.StackTrace}");
            return null;
        }
    }

    /// <summary>
    /// The full file name, extension included, serves as both arguments of the base method.
    /// </summary>
    public Task<IReference<Picture>?> GetTextureAsync(string filename) => GetTextureAsync(filename, filename);

    public async Task<IAsyncPreloadState> PreloadHeaderAsync(byte buildingType, byte level)
    {
        try
        {
            return await resourceManager.PreloadResourceAsync(
                GetHeaderFileName(buildingType, level) + ".jpg",
                Storage,
                false
            );
        }
        catch (Exception failure)
        {
            Debug.LogError($"FacilityLoader Preload Header exception {failure.Message} {failure.StackTrace}");
            // Rethrown with its stack trace kept, so whoever awaits the preload still sees the
            // failure.
            throw;
        }
    }

    public Task<IAsyncPreloadState> PreloadThumbnailAsync(byte buildingType, byte level) =>
        PreloadTextureAsync(GetThumbnailFileName(buildingType, level) + ".png", false);

    /// <summary>Only the header preload logs its errors; these pass them on as they are.</summary>
    public new Task<IAsyncPreloadState> PreloadTextureAsync(string filename, bool instant) =>
        resourceManager.PreloadResourceAsync(filename, Storage, instant);

    /// <summary>
    /// The art names do not follow the constants: the scout office uses "transfer" and the head
    /// office "office". A new building type needs an arm here, or both file-name methods give an
    /// empty string for it.
    /// </summary>
    private static string? Prefix(byte buildingType, string kind) =>
        buildingType switch
        {
            BuildingType.ARENA => $"arena_{kind}_",
            BuildingType.SCOUT_OFFICE => $"transfer_{kind}_",
            BuildingType.YOUTH_ACADEMY => $"academy_{kind}_",
            BuildingType.TRAINING_FACILITIES => $"training_{kind}_",
            BuildingType.HEAD_OFFICE => $"office_{kind}_",
            _ => null,
        };
}
