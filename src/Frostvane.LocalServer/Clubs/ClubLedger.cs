/*
 * Books experience, the best skill average and the coins that managers claim for them. Register
 * ties two claim requests and the end of a game to their handlers, and a finished game brings
 * experience to those of its two clubs that a manager runs. A claim is refused unless the club has
 * passed the mark left by the last claim; then the mark moves and the wallet is paid.
 */
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Clubs;

/// <summary>Experience and the rewards that it and the squad's growth bring, booked as the client books them.</summary>
public static class ClubLedger
{
    /// <summary>
    /// Reward type n stands at index n - 1, so the order here must follow the types. The names are
    /// keys into the login settings, where the amounts are kept.
    /// </summary>
    private static readonly string[] ExperienceRewards =
    [
        nameof(NET.ResponseLogin.CONFIG_USER_EXPERIENCE_REWARD_TYPE_1),
        nameof(NET.ResponseLogin.CONFIG_USER_EXPERIENCE_REWARD_TYPE_2),
        nameof(NET.ResponseLogin.CONFIG_USER_EXPERIENCE_REWARD_TYPE_3),
        nameof(NET.ResponseLogin.CONFIG_USER_EXPERIENCE_REWARD_TYPE_4),
        nameof(NET.ResponseLogin.CONFIG_USER_EXPERIENCE_REWARD_TYPE_5),
    ];

    // The reward type of a game played, whose experience the match summary shows.
    private const byte GamePlayed = 3;

    internal static void Register(Routes routes, World world)
    {
        routes.On(ClientRequests.CLAIM_MANAGER_LEVEL_UP_REWARD, ServerMessageType.MANAGER_LEVEL_UP, ClaimLevelUp);
        routes.On(ClientRequests.CLAIM_SKILL_AVG_ATH, ServerMessageType.ALL_TIME_HIGH_SKILL_CLAIM, ClaimAllTimeHigh);
        world.On<MatchFinished>(finished =>
        {
            // A fixture that is missing or not yet marked finished brings no experience.
            if (world.Table<Fixture>().Peek(finished.FixtureId) is not { Finished: true } fixture)
                return;
            foreach (var clubId in new[] { fixture.Home, fixture.Guest })
            {
                if (world.Table<Club>().Peek(clubId) is { IsComputerRun: false })
                    AwardExperience(world, world.Table<Club>()[clubId], GamePlayed);
            }
        });
    }

    /// <summary>Adds the experience of a reward type from 1 to 5 and tells the manager, whose client adds the same.</summary>
    public static void AwardExperience(World world, Club club, byte rewardType)
    {
        // The range check also guards the array index below: type 3 reads index 2, and 0 or 6
        // would fall outside the array.
        if (club.IsComputerRun || rewardType is < 1 or > 5)
            return;
        club.Experience += ClubBalance.Current.Login.UInt16s[ExperienceRewards[rewardType - 1]];
        // The message carries the reward type and not the amount, so the client must hold the same
        // amounts for its total to agree.
        world.Push(
            club.Id,
            new BLXDatabase(ServerMessageType.USER_REWARD_NOTIFICATION)
                .Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED)
                .Add(NET.Notification.USER_EXPERIENCE, rewardType)
        );
    }

    /// <summary>Raises the best skill average when the squad has grown past it; its reward waits for a claim.</summary>
    public static void NoteSkillAverage(Club club, DateTime now) =>
        club.AllTimeHighSkillAverage = Math.Max(club.AllTimeHighSkillAverage, ClubRatings.SkillAverage(club, now));

    private static void ClaimLevelUp(Request request)
    {
        var club = request.World.Table<Club>()[request.ClubId];
        var level = Experience.GetLevel(club.Experience);
        Refusal.Unless(level > club.LastManagerLevelClaimed);
        // Levels are paid together: at level 7 with 4 last claimed, three times the coins of one
        // level. The sum is capped at 255 to fit the byte of the answer, and the wallet gets the
        // same capped figure.
        var coins = (byte)
            Math.Min(byte.MaxValue, (level - club.LastManagerLevelClaimed) * ClubBalance.Current.LevelUpCoins);
        club.LastManagerLevelClaimed = (byte)Math.Min(level, byte.MaxValue);
        club.Wallet.Coins += coins;
        request.Answer.Add(NET.ResponseManagerLevelUpReward.CLAIMED_COINS, coins);
    }

    private static void ClaimAllTimeHigh(Request request)
    {
        var club = request.World.Table<Club>()[request.ClubId];
        // Brings the best average up to date first, so that growth nobody has noted yet counts for
        // this claim. The reward is one fixed sum, whether the average rose by one point or by
        // five.
        NoteSkillAverage(club, request.World.Now);
        Refusal.Unless(club.AllTimeHighSkillAverage > club.LastClaimedSkillAverage);
        club.LastClaimedSkillAverage = club.AllTimeHighSkillAverage;
        club.Wallet.Coins += ClubBalance.Current.Login.Int32s[nameof(NET.ResponseLogin.CLAIM_SKILL_AVG_ATH_REWARD)];
        request.Answer.Add(NET.ResponseClaimSkillAvgATH.CLAIMED_SKILL_VALUE, (byte)club.AllTimeHighSkillAverage);
    }
}
