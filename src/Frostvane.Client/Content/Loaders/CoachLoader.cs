/*
 * Gives coach portraits by index through the texture loader base, and turns a failed load into a
 * logged error and null, so callers have to expect null but no exception from the load.
 */
using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Loaders;

/// <summary>Coach portraits by coach index: coach 7 is "7.png".</summary>
public sealed class CoachLoader : MemoryManagedTextureLoader<CoachLoader>
{
    public override string Storage => LocalStorage.COACHES;

    public async Task<IReference<Picture>?> GetCoachAsync(int coachIndex)
    {
        try
        {
            // The fixed culture keeps the key and the file name the same whatever the language of
            // the device.
            var key = coachIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return await GetTextureAsync(key, key + ".png");
        }
        catch (Exception failure)
        {
            Debug.LogError($"CoachLoader GetCoachAsync exception {failure.Message} {failure.StackTrace}");
            return null;
        }
    }
}
