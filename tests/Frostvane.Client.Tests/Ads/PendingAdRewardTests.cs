/*
 * Checks that the game whose ad was watched is written to the stored settings under
 * PendingGameKey, and that a newly built GameRewardedAdvertisements reads it back as the reward
 * still owed.
 */
using Frostvane.Client.Features.Ads.Rewarded;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Tests.Runtime;

namespace Frostvane.Client.Tests.Ads;

public sealed class PendingAdRewardTests : RuntimeTest
{
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("game-1", "game-1", "game-1")]
    [InlineData("", "Err01", null)]
    public void A_watched_game_is_stored_as_a_setting_and_owed_again_after_a_restart(
        string? watched,
        string? stored,
        string? owedAfterRestart
    )
    {
        var ads = new GameRewardedAdvertisements();
        ads.WatchedRewardedAdvertismentForGameID(watched);

        // HasKey is asked first so that a missing entry shows up as null, which is what the null
        // row expects.
        var store = StoredSettingsUtilities.Store;
        Assert.Equal(
            stored,
            store.HasKey(GameRewardedAdvertisements.PendingGameKey)
                ? store.GetString(GameRewardedAdvertisements.PendingGameKey)
                : null
        );
        // The second instance plays the restart. A stored Err01 comes back as null, so nothing is
        // owed for it.
        Assert.Equal(owedAfterRestart, new GameRewardedAdvertisements().PendingRewardedGameID);
    }
}
