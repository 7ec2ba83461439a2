/*
 * Gathers the login's preloads, with one method for each group: loading screen, card packs, trophy
 * roads, buildings and sponsor. All but the first read DataCollection, which must be filled
 * beforehand, and ask the matching loader for each picture. The tasks are returned without being
 * awaited. Roads, buildings and sponsor need no loader when they have nothing to load, but card
 * packs require theirs as soon as preloadTextures is true, even with no packs.
 */
using Frostvane.Client.Content.Caching;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Content.Loaders;

/// <summary>
/// Starts the preloads of the pictures that the first screens show, each with a queued download, and hands them back;
/// the login's content step waits for them, starts the downloads and reads how each ended.
/// </summary>
public sealed class LoginPreloadController
{
    /// <summary>
    /// Without a preloader a finished state takes its place, so the list holds one task either way
    /// and the caller needs no special case.
    /// </summary>
    public List<Task<IAsyncPreloadState>> TryPreloadLoadingAssets() =>
        [
            UI.Loading.DynamicLoadingBackgroundPreloader.Instance?.PreloadDynamicLoadingScreenAsync()
                ?? Task.FromResult<IAsyncPreloadState>(FinishedPreloadState.Instance),
        ];

    /// <exception cref="InvalidOperationException">A pack has no definition, or there is no card-pack loader.</exception>
    public List<Task<IAsyncPreloadState>> TryPreloadCardPacks(bool preloadTextures)
    {
        var owned = DataCollection.Inventory.GetItemList(ItemType.CARD_PACK);
        var onSale = DataCollection.Shop.Packs.Values.ToList();
        if (!preloadTextures)
        {
            return [];
        }

        var loader = Require(CardPackLoader.Instance);
        // The query is lazy: an owned pack without content throws in the loop below, after the
        // preloads of the packs before it have begun. A pack that is both owned and on sale comes
        // up twice and is asked for twice.
        var packs = owned
            .Select(item =>
                item.CardPackContentData ?? throw new InvalidOperationException("An owned pack has no content.")
            )
            .Concat(onSale);
        List<Task<IAsyncPreloadState>> preloads = [];
        foreach (var definition in packs.Select(pack => pack.Definition))
        {
            preloads.Add(loader.PreloadBackgroundAsync(Named(definition.BackgroundSprite), false));
            preloads.Add(loader.PreloadShop3DRenderAsync(Named(definition.Shop3DRenderSprite), false));
        }

        Debug.Log("Card Pack Preload Completed");
        return preloads;
    }

    public List<Task<IAsyncPreloadState>> TryPreloadChallenge()
    {
        var roads = DataCollection.ChallengeManager.TrophyRoads.Values.ToList();
        if (roads.Count == 0)
        {
            return [];
        }

        var loader = Require(ChallengeImageLoader.Instance);
        // The spread runs the query at once, so the preloads have been asked for, and a missing
        // name has thrown, before the list is returned. Two roads give six tasks.
        return
        [
            .. roads.SelectMany(road =>
                new[] { road.BackgroundFileName, road.TrophyFileName, road.IconFileName }.Select(name =>
                    loader.PreloadChallengeResourceAsync(Named(name), false)
                )
            ),
        ];
    }

    /// <summary>Each building at its level, then, except on weak devices, at the next.</summary>
    public List<Task<IAsyncPreloadState>> TryPreloadFacilities()
    {
        var current = new List<(byte Type, byte Level)>();
        var next = new List<(byte Type, byte Level)>();
        // Without a SyncManager the value is null and matches neither class, so the device counts
        // as strong and the next levels are included.
        var weak = SyncManager.Instance?.qualitySetting is Quality.LOW or Quality.ULTRA_LOW;
        foreach (var facility in DataCollection.FacilityManager.FacilityList.Values)
        {
            // Two lists keep the order: buildings at levels 3 and 5 are asked for as 3, 5, 4, 6,
            // so the pictures needed now come before those for later.
            current.Add((facility.FacilityType, facility.Level));
            if (!weak)
            {
                next.Add((facility.FacilityType, (byte)(facility.Level + 1)));
            }
        }

        if (current.Count == 0)
        {
            return [];
        }

        var loader = Require(FacilityLoader.Instance);
        return
        [
            .. current
                .Concat(next)
                .SelectMany(building =>
                    new[]
                    {
                        loader.PreloadHeaderAsync(building.Type, building.Level),
                        loader.PreloadThumbnailAsync(building.Type, building.Level),
                    }
                ),
        ];
    }

    public List<Task<IAsyncPreloadState>> TryPreloadSponsorAssets()
    {
        var sponsor = DataCollection.Sponsor;
        List<Task<IAsyncPreloadState>> preloads = [];
        // Leaving here when nothing is named means that a missing SponsorLoader matters only if
        // there is something to load.
        if (sponsor.RinkImageName is null && sponsor.SponsorVideoName is null && sponsor.CardPackSmallIconName is null)
        {
            return preloads;
        }

        var loader = Require(SponsorLoader.Instance);
        // Each of the three is optional, so from here the list ends with one to three tasks.
        if (sponsor.RinkImageName is { } rink)
        {
            preloads.Add(loader.PreloadSponsorRinkAsync(rink, false));
        }

        if (sponsor.SponsorVideoName is { } video)
        {
            preloads.Add(loader.PreloadSponsorVideoAsync(video, false));
        }

        if (sponsor.CardPackSmallIconName is { } icon)
        {
            preloads.Add(loader.PreloadSponsorCardPackSmallIconAsync(icon, false));
        }

        return preloads;
    }

    /// <summary>
    /// Only null is refused; an empty name goes on to the loader.
    /// </summary>
    private static string Named(string? name) => name ?? throw new InvalidOperationException("A picture has no name.");

    /// <summary>
    /// The type's name goes into the message, as in "There is no CardPackLoader on the stage.", so
    /// the log shows which loader is missing.
    /// </summary>
    private static T Require<T>(T? loader)
        where T : class => loader ?? throw new InvalidOperationException($"There is no {typeof(T).Name} on the stage.");
}
