/*
 * Chooses the gradient, text colour and arrow colour by walking ten tiers from diamond down to
 * light blue and stopping at the first one the average reaches. The thresholds come from the
 * config passed in and the colours from the palette. The list is built anew on each call, so
 * changed thresholds count from the next call on.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.State.Model.Configuration;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The top block's colours by the player's skill average: the first tier whose threshold he reaches.</summary>
public static class PlayerBackground
{
    /// <summary>
    /// A null Gradient means that no tier was reached, so the caller must bring its own background
    /// for that case.
    /// </summary>
    public sealed record Look(Gradient? Gradient, Colour Text, Colour Arrow);

    /// <summary>
    /// The first match wins, so the thresholds must fall from the top of the list to the bottom.
    /// With 90 and 80 as the first two, an average of 85 passes over diamond and takes gold 1.
    /// </summary>
    public static Look For(int average, Config config)
    {
        (int Threshold, Colour Top, Colour Bottom, bool Dark)[] tiers =
        [
            (
                config.PlayerBackgroundSkillAverageDiamondThreshold,
                BLXColor.TopGradientDiamond,
                BLXColor.BottomGradientDiamond,
                false
            ),
            (
                config.PlayerBackgroundSkillAverageGold1Threshold,
                BLXColor.TopGradientGold1,
                BLXColor.BottomGradientGold1,
                true
            ),
            (
                config.PlayerBackgroundSkillAverageGold2Threshold,
                BLXColor.TopGradientGold2,
                BLXColor.BottomGradientGold2,
                false
            ),
            (
                config.PlayerBackgroundSkillAverageSilver1Threshold,
                BLXColor.TopGradientSilver1,
                BLXColor.BottomGradientSilver1,
                true
            ),
            (
                config.PlayerBackgroundSkillAverageSilver2Threshold,
                BLXColor.TopGradientSilver2,
                BLXColor.BottomGradientSilver2,
                false
            ),
            (
                config.PlayerBackgroundSkillAverageSilver3Threshold,
                BLXColor.TopGradientSilver3,
                BLXColor.BottomGradientSilver3,
                false
            ),
            (
                config.PlayerBackgroundSkillAverageBronze1Threshold,
                BLXColor.TopGradientBronze1,
                BLXColor.BottomGradientBronze1,
                false
            ),
            (
                config.PlayerBackgroundSkillAverageBronze2Threshold,
                BLXColor.TopGradientBronze2,
                BLXColor.BottomGradientBronze2,
                false
            ),
            (
                config.playerBackgroundSkillAverageDarkBlueThreshold,
                BLXColor.TopGradientDarkBlue,
                BLXColor.BottomGradientDarkBlue,
                false
            ),
            (
                config.playerBackgroundSkillAverageLightBlueThreshold,
                BLXColor.TopGradientLightBlue,
                BLXColor.BottomGradientLightBlue,
                true
            ),
        ];
        foreach (var (threshold, top, bottom, dark) in tiers)
        {
            // An average equal to the threshold already belongs to the tier. The dark flag speaks
            // of the text: black with blue arrows, against white for both.
            if (average >= threshold)
                return dark
                    ? new(new(top, bottom), Colour.Black, BLXColor.Blue)
                    : new(new(top, bottom), Colour.White, Colour.White);
        }
        // Reached when the average lies below all the thresholds.
        return new(null, Colour.Black, BLXColor.Blue);
    }
}
