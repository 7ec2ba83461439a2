using Frostvane.Engine;

namespace Frostvane.Client.Features.Social.Leaderboards;

/// <summary>The look of one reward tier's title on the leaderboard: its gradient, text colour and title.</summary>
public sealed record SocialLeaderboardRewardTierSettings(
    Colour TopGradient,
    Colour BottomGradient,
    Colour TextColor,
    string TitleKey,
    string DefaultText
)
{
    /// <summary>Gold for the winner, silver for the places after, bronze for the rest of the paid places.</summary>
    public static List<SocialLeaderboardRewardTierSettings> Standard =>
        [
            new(Colour.Hex("FFD54A"), Colour.Hex("E8A317"), Colour.Hex("3B2A05"), "social_league.tier.first", "Winner"),
            new(
                Colour.Hex("E3EAF2"),
                Colour.Hex("AAB7C6"),
                Colour.Hex("1E2A3A"),
                "social_league.tier.second",
                "Podium"
            ),
            new(
                Colour.Hex("E7A36B"),
                Colour.Hex("B5692F"),
                Colour.Hex("2E1605"),
                "social_league.tier.third",
                "Top ten"
            ),
        ];

    public static SocialLeaderboardRewardTierSettings NoReward =>
        new(Colour.Hex("3A5C8C"), Colour.Hex("24406A"), Colour.White, "social_league.tier.none", "Everybody else");
}
